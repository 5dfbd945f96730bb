using System.Collections;
using Shringar.Engine;
using Shringar.Game.Services;

namespace Shringar.Game.Match;

/// <summary>The versus panel's close: the character shows, the panel slides away, play and the ad timer begin.</summary>
public sealed class VersesPanel : MonoBehaviour
{
    public const string ClosingState = "versespanelClosing";

    private bool _closing;

    public void CloseTheVerses()
    {
        // The tap and the panel's own timer may both ask; the match starts once.
        if (_closing) return;
        _closing = true;
        StartCoroutine(Closing());
    }

    private IEnumerator Closing()
    {
        GameManager.instance?.MainCharacter?.SetActive(true);
        yield return new WaitForSeconds(1.2f);
        if (GetComponent<Animator>() is { } a)
        {
            a.enabled = true;
            a.Play(ClosingState);
        }
        else ActiveFalsePanel();
        AdManager.instance?.ShowInterstitial("GamePlayStart");
        AdManager.instance?.StartAdTime();
        AdManager.instance?.StartTime();
    }

    /// <summary>The closing animation's end: play starts and the panel goes.</summary>
    public void ActiveFalsePanel()
    {
        GameManager.instance?.DescriptionCross();
        (transform.parent?.gameObject ?? gameObject).SetActive(false);
    }
}
