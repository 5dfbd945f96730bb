using System.Numerics;
using Shringar.Engine;
using Shringar.Engine.Tweening;

namespace Shringar.Game.Effects;

/// <summary>Turns steadily in real time (loading indicators keep turning while the game is paused).</summary>
public sealed class Spin : MonoBehaviour
{
    public float DegreesPerSecond = -240f;

    protected override void Update() =>
        transform.localEulerAngles = transform.localEulerAngles with { Z = (transform.localEulerAngles.Z + DegreesPerSecond * Time.unscaledDeltaTime) % 360f };
}

/// <summary>A gentle breathing scale that draws the eye (hints, ready buttons).</summary>
public sealed class Pulse : MonoBehaviour
{
    public float Amount = 0.08f;
    public float Period = 0.7f;
    private Vector3 _base = Vector3.One;

    protected override void OnEnable()
    {
        _base = transform.localScale;
        transform.DOScale(_base * (1f + Amount), Period).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo).SetUpdate(true);
    }

    protected override void OnDisable()
    {
        transform.DOKill();
        transform.localScale = _base;
    }
}

/// <summary>
/// A nine-sliced bar whose length follows its image's fill amount, so the rounded ends keep their
/// shape instead of being cut or stretched.
/// </summary>
public sealed class SlicedFill : MonoBehaviour
{
    public float MinimumVisible = 0.02f;
    private Image? _image;
    private float _shownFill = -1f;

    protected override void Awake() => _image = GetComponent<Image>();

    protected override void LateUpdate()
    {
        if (_image == null || rectTransform is not { } rt) return;
        var f = Math.Clamp(_image!.fillAmount, 0f, 1f);
        if (f == _shownFill) return;
        _shownFill = f;
        rt.anchorMin = new Vector2(0f, 0f);
        rt.anchorMax = new Vector2(f, 1f);
        _image.color = _image.color.WithAlpha(f < MinimumVisible ? 0f : 1f);
    }
}

/// <summary>Fades a canvas group in from nothing whenever the object is shown.</summary>
public sealed class FadeIn : MonoBehaviour
{
    public float Duration = 0.35f;

    protected override void OnEnable()
    {
        if (GetComponent<CanvasGroup>() is not { } g) return;
        g.alpha = 0f;
        g.DOFade(1f, Duration).SetEase(Ease.OutQuad);
    }
}
