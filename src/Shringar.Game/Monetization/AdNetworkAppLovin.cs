
/*
 * Runs the mediation network, which the façade tries first for every full-screen ad and uses for
 * its banner. Initialize copies the unit ids, creates the simulated SDK and listens to it; when
 * the SDK reports back, OnSdkInitialized loads one ad of each format. The Has methods tell the
 * façade whether a unit is ready, and the Show methods put it on screen. OnSdkEvent closes the
 * loop: a closed full-screen ad is reported and replaced, and a failed load is tried again after
 * RetrySeconds, for app-open ads only while reqAppOpen is set.
 */
namespace Shringar.Game.Monetization;

/// <summary>The mediation network: banner, interstitial, rewarded video and app-open ad.</summary>
public sealed partial class AdNetworkAppLovin : AdNetworkBase
{
    public string BannerID = "", InterstitialID = "", RewardedID = "", AppOpenID = "";
    public bool reqInterstitialOnFail = true;
    public bool reqRewardedOnFail = true;
    /// <summary>
    /// Set when the banner load is requested, not when it succeeds; bannerLoaded tracks the fill. A
    /// banner that is created but not loaded is either loading or waiting for its retry.
    /// </summary>
    public bool bannerCreated;
    public bool bannerLoaded;
    public bool reqAppOpen;
    public bool ShowAppOpenOnLoad;
    public string[] TestDeviceIds = [];

    /// <summary>
    /// The last visibility asked of this adapter. It decides whether a loaded banner is displayed
    /// when no façade exists to decide that.
    /// </summary>
    private bool _bannerShown;

    /// <summary>The façade's position mapped to the mediation SDK's nine positions.</summary>
    public static int MapPosition(AdPosition pos) => pos switch
    {
        AdPosition.Top => 1,
        AdPosition.Bottom => 7,
        AdPosition.TopLeft => 0,
        AdPosition.TopRight => 2,
        AdPosition.BottomLeft => 6,
        AdPosition.BottomRight => 8,
        AdPosition.Center => 3,
        _ => 7,
    };

    public override void Initialize()
    {
        // A second call would otherwise create another SDK and register the event handler again.
        if (Sdk is not null) return;
        MonetizationLogger.Log("Initializing Applovin...");
        var ads = Ads;
        // GetAdvertisingID returns null on the desktop, so the pattern does not match and
        // TestDeviceIds stays empty even with TestAds on.
        if (ads.TestAds && AdsManager.GetAdvertisingID() is { } id) TestDeviceIds = [id];
        // The ids have to be in place before the SDK starts, because OnSdkInitialized passes them
        // straight to the loads.
        AssignIDs(ads);
        var sdk = new SimulatedAdNetwork("AppLovin", ads.Networks.Tuning, ads.Overlay);
        Sdk = sdk;
        Listen(sdk);
        var queue = ThreadDispatcher.Current;
        // Deferred to the dispatcher's queue, so the first loads run there and not inside the
        // SDK's own callback.
        sdk.Initialize(() => queue.Enqueue(OnSdkInitialized));
    }

    /// <summary>
    /// Copies the ids once per start. Later changes to the façade's fields do not reach this
    /// adapter, so loading, readiness checks and showing keep using the same unit.
    /// </summary>
    private void AssignIDs(AdsManager ads)
    {
        InterstitialID = ads.MaxInterstitial;
        RewardedID = ads.MaxRewarded;
        BannerID = ads.MaxBanner;
        AppOpenID = ads.MaxAppOpen;
    }

    private void OnSdkInitialized()
    {
        // Set before the loads, since HasInterstitial, HasRewarded and the façade's ShowBanner
        // treat the adapter as unusable until then.
        isInitialized = true;
        InitializeRewardedAds();
        InitializeBannerAds();
        InitializeInterstitialAds();
        InitializeAppOpenAds();
    }

    protected override void OnDisable()
    {
        if (isInitialized) Sdk?.RemoveHandlers();
    }

    // ---- banner

    public void InitializeBannerAds()
    {
        // Lets the façade call this freely: once a banner has been requested, further calls do
        // nothing until DestroyBanner clears bannerCreated.
        if (bannerCreated || Sdk is null) return;
        Sdk.Load(BannerID, AdFormat.Banner, AdNetworkAdmob.CreateAdRequest());
        bannerCreated = true;
    }

    /// <summary>
    /// The wish is recorded even while no SDK exists, in which case the display call is skipped.
    /// </summary>
    public void ShowBanner()
    {
        _bannerShown = true;
        Sdk?.Display(BannerID, true);
    }

    public void HideBanner()
    {
        if (!isInitialized || !bannerCreated) return;
        _bannerShown = false;
        Sdk?.Display(BannerID, false);
    }

    /// <summary>
    /// Clearing bannerCreated is what allows a new load: the façade's next ShowBanner sees it false
    /// and calls InitializeBannerAds. ConsentChanged relies on this to replace a banner filled
    /// under the old answer.
    /// </summary>
    public void DestroyBanner()
    {
        if (!isInitialized) return;
        bannerLoaded = false;
        if (!bannerCreated) return;
        bannerCreated = false;
        _bannerShown = false;
        Sdk?.Destroy(BannerID);
    }

    // ---- interstitial and rewarded

    public void InitializeInterstitialAds() => RequestInterstitial();

    public void InitializeRewardedAds() => RequestRewardedAd();

    public void InitializeAppOpenAds() => RequestAppOpen();

    /// <summary>
    /// Does nothing until Initialize has made the SDK. The consent flag is computed for each load,
    /// so a request after a changed answer carries the new one.
    /// </summary>
    public void RequestInterstitial() => Sdk?.Load(InterstitialID, AdFormat.Interstitial, AdNetworkAdmob.CreateAdRequest());

    public void RequestRewardedAd() => Sdk?.Load(RewardedID, AdFormat.Rewarded, AdNetworkAdmob.CreateAdRequest());

    public void RequestAppOpen() => Sdk?.Load(AppOpenID, AdFormat.AppOpen, AdNetworkAdmob.CreateAdRequest());

    public override bool HasInterstitial(bool doRequest)
    {
        if (!isInitialized || Sdk is null) return false;
        if (Sdk.IsReady(InterstitialID))
        {
            reqInterstitialOnFail = true;
            return true;
        }
        // The load has only been started here, so this call still answers false; a later one finds
        // the ad once it has filled.
        if (doRequest) RequestInterstitial();
        return false;
    }

    public override bool HasRewarded(bool doRequest)
    {
        if (!isInitialized || Sdk is null) return false;
        if (Sdk.IsReady(RewardedID))
        {
            reqRewardedOnFail = true;
            return true;
        }
        if (doRequest) RequestRewardedAd();
        return false;
    }

    public void ShowInterstitial() => Sdk?.ShowFullScreen(InterstitialID);

    public void ShowRewardedAd() => Sdk?.ShowFullScreen(RewardedID);

    /// <summary>
    /// The façade checks that the unit is ready, and that its own delay has passed, before it calls
    /// this.
    /// </summary>
    public void ShowAppOpen() => Sdk?.ShowFullScreen(AppOpenID);

    /// <summary>A full-screen ad of this network is on screen.</summary>
    public bool ShowingFullScreen => Sdk is { } s && (s.IsOnScreen(AdFormat.Interstitial) || s.IsOnScreen(AdFormat.Rewarded) || s.IsOnScreen(AdFormat.AppOpen));

    // Seconds of game time before a failed load is tried again.
    private const float RetrySeconds = 2f;

    protected override void OnSdkEvent(AdEventArgs e)
    {
        var ads = AdsManager.Instance;
        switch (e.Format, e.Kind)
        {
            case (AdFormat.Banner, AdEvent.Loaded):
                bannerLoaded = true;
                // The façade's callback drops the second network's banner and then shows or hides
                // this one according to its BannerStatus.
                ads?.OnMaxBannerLoaded?.Invoke();
                if (ads is null && _bannerShown) Sdk?.Display(BannerID, true);
                break;
            case (AdFormat.Banner, AdEvent.LoadFailed):
                // ReloadBanner looks at this flag after the delay, so it must be false for the
                // retry to load anything.
                bannerLoaded = false;
                ads?.OnMaxBannerFailed?.Invoke();
                // The banner refreshes itself: a failed fill is asked for again.
                Invoke(nameof(ReloadBanner), RetrySeconds);
                break;
            case (AdFormat.Banner, AdEvent.RevenuePaid):
                AnalyticsManager.ReportRevenue_Applovin(Info(e), AdFormat.Banner);
                break;

            case (AdFormat.Interstitial, AdEvent.Hidden):
                // Placements of this network are counted when the ad closes, while the second
                // network counts them when it appears.
                AnalyticsManager.ReportPlacementEvent(AdNetwork.Applovin, AdFormat.Interstitial);
                // Closing the rewarded stand-in pays its reward; a plain interstitial has none pending.
                ads?.InvokeReward();
                RequestInterstitial();
                break;
            case (AdFormat.Interstitial, AdEvent.LoadFailed):
                // Retried whenever none is ready and none is loading, not only once.
                reqInterstitialOnFail = false;
                // A load that fails at game time 10 is requested again at 12, and a further
                // failure schedules the next try the same way.
                Invoke(nameof(RequestInterstitial), RetrySeconds);
                break;
            case (AdFormat.Interstitial, AdEvent.RevenuePaid):
                AnalyticsManager.ReportRevenue_Applovin(Info(e), AdFormat.Interstitial);
                break;

            case (AdFormat.Rewarded, AdEvent.RewardReceived):
                // The reward is paid here, while Hidden below only reports and reloads. A video
                // closed before it was earned therefore pays nothing.
                ads?.InvokeReward();
                break;
            case (AdFormat.Rewarded, AdEvent.Hidden):
                AnalyticsManager.ReportPlacementEvent(AdNetwork.Applovin, AdFormat.Rewarded);
                // Requested as soon as the video closes, because a shown ad is used up and the
                // next one needs time to load.
                RequestRewardedAd();
                break;
            case (AdFormat.Rewarded, AdEvent.LoadFailed):
                reqRewardedOnFail = false;
                Invoke(nameof(RequestRewardedAd), RetrySeconds);
                break;
            case (AdFormat.Rewarded, AdEvent.RevenuePaid):
                AnalyticsManager.ReportRevenue_Applovin(Info(e), AdFormat.Rewarded);
                break;

            case (AdFormat.AppOpen, AdEvent.Hidden):
                AnalyticsManager.ReportPlacementEvent(AdNetwork.Applovin, AdFormat.AppOpen);
                RequestAppOpen();
                break;
            case (AdFormat.AppOpen, AdEvent.LoadFailed):
                // Unlike the other formats, app-open ads are retried only while this flag is set.
                // It is cleared first, so setting it once buys a single retry and a second failure
                // ends the chain.
                if (reqAppOpen)
                {
                    reqAppOpen = false;
                    Invoke(nameof(RequestAppOpen), RetrySeconds);
                }
                break;
            case (AdFormat.AppOpen, AdEvent.RevenuePaid):
                AnalyticsManager.ReportRevenue_Applovin(Info(e), AdFormat.AppOpen);
                break;
        }
    }

    /// <summary>
    /// Checks the state again because the banner may have been destroyed, or filled by another
    /// load, during the delay. Loading without the check would bring back a banner that was
    /// dropped.
    /// </summary>
    private void ReloadBanner()
    {
        if (bannerCreated && !bannerLoaded) Sdk?.Load(BannerID, AdFormat.Banner, AdNetworkAdmob.CreateAdRequest());
    }

    private static MaxAdInfo Info(AdEventArgs e) => new(e.Revenue, "AppLovin", e.AdUnit, "house");
}
