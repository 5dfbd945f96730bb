using Shringar.Game.Core;

namespace Shringar.Game.Monetization;

/// <summary>Members kept by name that nothing in this build calls yet.</summary>
public sealed partial class AdsManager
{
    /// <summary>
    /// The AdMob adapter has started. Each running game has its own listeners, so a test's game never hears
    /// another's adapter.
    /// </summary>
    public static event Action? OnAdmobInitSuccess
    {
        add => GameRun.Current.Local<AdmobStarted>().Listeners += value;
        remove
        {
            if (GameRun.CurrentOrNull is { } run) run.Local<AdmobStarted>().Listeners -= value;
        }
    }

    /// <summary>Raised by the AdMob adapter on the main thread once its SDK is ready.</summary>
    internal static void RaiseAdmobInitSuccess() => GameRun.CurrentOrNull?.Local<AdmobStarted>().Listeners?.Invoke();

    private sealed class AdmobStarted
    {
        public Action? Listeners;
    }

    public const string Release_Date = "March 11, 2024";

    public void RepositionBanner(AdPosition pos, BannerWidth width)
    {
        if (pos == BannerPos && width == BannerSize) return;
        BannerPos = pos;
        BannerSize = width;
        Applovin?.DestroyBanner();
    }

    public int MaxBannerPos => AdNetworkAppLovin.MapPosition(BannerPos);

    public void ResetInterstitialTime() => InterstitialTimer = 0f;

    public bool HasAnyRewarded => HasRewarded
        || (Applovin?.HasInterstitial(false) ?? false) || (Admob?.HasInterstitial(false) ?? false);

    public void ExtendAppOpenTime() => AppOpenTimer = GameClock + NextAppOpenDelay;
}
