/*
 * Replays a pop, rise and fade on one score label, restarting from the same resting position on
 * each call.
 */
using System.Numerics;
using Shringar.Engine;
using Shringar.Engine.Tweening;

namespace Shringar.Game.Match;

/// <summary>The points of the item just put on, rising from the total and fading.</summary>
public sealed class FlyingScore : MonoBehaviour
{
    public Text? Score;
    public float Rise = 90f;

    private Vector2 _home;
    private bool _homeKnown;

    public void ShowScoreAdding()
    {
        if (Score is null || Score.rectTransform is not { } rt) return;
        // Read only once: a call during a rise would otherwise take the lifted position as home.
        if (!_homeKnown) { _home = rt.anchoredPosition; _homeKnown = true; }
        rt.DOKill();
        Score.DOKill();
        Score.gameObject.SetActive(true);
        rt.anchoredPosition = _home;
        rt.localScale = new Vector3(0.6f, 0.6f, 1f);
        Score.alpha = 1f;
        rt.DOScale(Vector3.One, 0.3f).SetEase(Ease.OutBack);
        rt.DOAnchorPos(_home + new Vector2(0, Rise), 0.9f).SetEase(Ease.OutQuad);
        // Fading starts at 0.6 s and ends at 1.0 s, just after the 0.9 s rise.
        Score.DOFade(0f, 0.4f).SetDelay(0.6f);
    }
}
