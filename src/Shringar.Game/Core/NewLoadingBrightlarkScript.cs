using System.Numerics;
using Shringar.Engine;
using Shringar.Engine.Tweening;

namespace Shringar.Game.Core;

/// <summary>The studio logo: the backdrop slides in, the gold mark pops, the letters pop one by one, then the studio line.</summary>
public sealed class NewLoadingBrightlarkScript : MonoBehaviour
{
    public GameObject? BlueBackGround;
    public GameObject? Girl;
    /// <summary>The logo letters, popped in this order.</summary>
    public GameObject?[] Letters = [];
    public GameObject? LogoText;

    protected override void Awake()
    {
        if (BlueBackGround == null) { PopMark(); return; }
        BlueBackGround.transform.DOLocalMove(Vector3.Zero, 1f).SetEase(Ease.OutBack).OnComplete(PopMark);
    }

    private void PopMark()
    {
        if (Girl == null) { PopLetter(0); return; }
        Girl.transform.DOScale(1f, 0.4f).SetEase(Ease.OutBack).OnComplete(() => PopLetter(0));
    }

    private void PopLetter(int i)
    {
        if (i >= Letters.Length)
        {
            if (LogoText != null) LogoText.SetActive(true);
            return;
        }
        var letter = Letters[i];
        if (letter == null) { PopLetter(i + 1); return; }
        letter.transform.DOScale(1f, 0.3f).SetEase(Ease.OutBack).OnComplete(() => PopLetter(i + 1));
    }
}
