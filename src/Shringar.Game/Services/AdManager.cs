using Shringar.Engine;
using Shringar.Game.Core;
using Shringar.Game.Monetization;

namespace Shringar.Game.Services;

/// <summary>
/// The in-game ad timer's calls as the decoration games make them. A minimal stand-in: the flags and the
/// interstitial request only; the 30-second countdown belongs to the full timer.
/// </summary>
public sealed class AdManager : MonoBehaviour
{
    public static AdManager? instance { get => GameRun.Live<AdManager>(); set => GameRun.SetLive(value); }

    public bool timestart = true;

    protected override void Awake() => instance = this;

    protected override void OnDestroy() => GameRun.ClearLive(this);

    public void StartAdTime() => timestart = true;

    public void StartTime()
    {
        timestart = true;
        GameConstants.hastoshowAd = true;
    }

    public void StopTime()
    {
        timestart = false;
        GameConstants.hastoshowAd = false;
    }

    public void ResetTime()
    {
        timestart = true;
        GameConstants.hastoshowAd = true;
        GameConstants.timeElapsed = 0;
    }

    public void ShowInterstitial(string placement) => AdsManager.Instance?.ShowInterstitial(placement);
}
