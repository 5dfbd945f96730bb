using System.Collections;
using Shringar.Engine;
using Shringar.Game.Core;
using Shringar.Game.Monetization;

namespace Shringar.Game.Services;

/// <summary>
/// The in-game ad timer: after every 30 seconds of play a visible 3-2-1-0 countdown announces an
/// interstitial; the placement calls forward named interstitial requests to the ads object.
/// </summary>
public sealed class AdManager : MonoBehaviour
{
    public static AdManager? instance { get => GameRun.Live<AdManager>(); set => GameRun.SetLive(value); }

    public const float PlaySeconds = 30f;
    public const string Placement = "30Sec_InGameAd";

    public GameObject? loadIngTextBg;
    public GameObject? loadingAdText;
    public bool timestart = true;

    private static readonly WaitForSeconds OneSecond = new(1f);
    private static readonly WaitForSeconds Fifth = new(0.2f);
    private static readonly string[] Counts = ["Loading Ad in 3", "Loading Ad in 2", "Loading Ad in 1", "Loading Ad in 0"];
    private Text? _label;
    private sealed class Holds { public readonly HashSet<object> By = new(ReferenceEqualityComparer.Instance); }

    /// <summary>A pausing popup (the leave dialog, a decoration preview) is up: the count and a countdown
    /// under way wait for it, so no interstitial ever lands on it. Popups may wake before the timer does.</summary>
    public static bool Held => GameRun.Current.Local<Holds>().By.Count > 0;
    public static void Hold(object by) => GameRun.Current.Local<Holds>().By.Add(by);
    public static void Release(object by) => GameRun.Current.Local<Holds>().By.Remove(by);

    protected override void Start()
    {
        instance = this;
        _label = loadingAdText?.GetComponent<Text>();
    }

    protected override void OnDestroy() => GameRun.ClearLive(this);

    /// <summary>Starts one more timer sequence; a running one goes on as well.</summary>
    public void StartAdTime()
    {
        timestart = true;
        StartCoroutine(TimerSequence());
    }

    public void StartTime()
    {
        timestart = true;
        GameConstants.hastoshowAd = true;
    }

    /// <summary>The timer sequences end at their next step; a countdown under way still finishes.</summary>
    public void StopTime()
    {
        timestart = false;
        GameConstants.hastoshowAd = false;
    }

    public void ResetTime()
    {
        timestart = true;
        GameConstants.hastoshowAd = true;
        GameConstants.timeElapsed = 0f;
        GameConstants.clickCounter = 0;
    }

    public void ShowInterstitial(string placement) => AdsManager.Instance?.ShowInterstitial(placement);

    public void OnClick()
    {
        if (GameConstants.timeElapsed < PlaySeconds) return;
        GameConstants.clickCounter++;
        Log.Info("clickCounter=" + GameConstants.clickCounter);
    }

    public void PlayingAdOnAnyBtnAndRest(string placement)
    {
        if (GameConstants.timeElapsed <= 15f) return;
        GameConstants.timeElapsed = 0f;
        GameConstants.clickCounter = 0;
        ShowInterstitial(placement);
    }

    public void StartLoadingAdText() => StartCoroutine(Countdown());

    private IEnumerator TimerSequence()
    {
        while (timestart)
        {
            if (GameConstants.hastoshowAd && !Held)
            {
                GameConstants.timeElapsed += Time.deltaTime;
                if (GameConstants.timeElapsed >= PlaySeconds) StartCoroutine(Countdown());
            }
            yield return null;
        }
    }

    private IEnumerator Countdown()
    {
        GameConstants.hastoshowAd = false;
        loadingAdText?.SetActive(true);
        loadIngTextBg?.SetActive(true);
        for (var i = 0; i < Counts.Length; i++)
        {
            while (Held) yield return null;
            if (_label is not null) _label.text = Counts[i];
            yield return i < Counts.Length - 1 ? OneSecond : Fifth;
        }
        while (Held) yield return null;
        ShowInterstitial(Placement);
        GameConstants.timeElapsed = 0f;
        GameConstants.clickCounter = 0;
        GameConstants.hastoshowAd = true;
        loadingAdText?.SetActive(false);
        loadIngTextBg?.SetActive(false);
    }
}

/// <summary>On a popup that pauses play: the in-game ad timer waits while it is up.</summary>
public sealed class AdTimerHold : MonoBehaviour
{
    protected override void OnEnable() => AdManager.Hold(this);
    protected override void OnDisable() => AdManager.Release(this);
    protected override void OnDestroy() => AdManager.Release(this);
}
