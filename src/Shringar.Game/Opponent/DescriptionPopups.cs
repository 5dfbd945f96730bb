using Shringar.Engine;
using Shringar.Engine.Tweening;

namespace Shringar.Game.Opponent;

/// <summary>
/// A description popup that slows the game to a hundredth while it is read: its leave button comes
/// after 2 s of real time, and the game runs at full speed again when it closes.
/// </summary>
public sealed class DesciptionPanelOpen : MonoBehaviour
{
    public GameObject? Levebtn;

    protected override void OnEnable()
    {
        Levebtn?.SetActive(false);
        if (transform.childCount > 0) transform.GetChild(0).DOScale(0.95f, 0.6f).SetEase(Ease.OutBack);
        Invoke(nameof(LeaveCome), 0.02f);
        Time.timeScale = 0.01f;
    }

    public void LeaveCome() => Levebtn?.SetActive(true);

    public void DisablePop() => Time.timeScale = 1f;

    protected override void OnDisable() => Time.timeScale = 1f;
}

/// <summary>The free-mode description: its leave button comes after 3 s.</summary>
public sealed class DescriptionFreeMode : MonoBehaviour
{
    public GameObject? Levebtn;

    protected override void OnEnable()
    {
        Levebtn?.SetActive(false);
        Invoke(nameof(LeaveCome), 3f);
    }

    public void LeaveCome() => Levebtn?.SetActive(true);
}
