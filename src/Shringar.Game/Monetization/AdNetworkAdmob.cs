/*
 * Adapts a second simulated ad SDK to the ads façade, which falls back on its interstitial and
 * rewarded units when the mediation network has none ready. Initialize creates the SDK, hooks up
 * its events and, once the SDK reports back, loads one rewarded ad and one interstitial; MREC and
 * banner wait until they are asked for. Each request picks a unit id, stores an impression record
 * and starts a load. The outcome comes back through OnSdkEvent, which shows or drops the ad, pays
 * the pending reward, loads a successor or reports revenue against the stored record.
 */
namespace Shringar.Game.Monetization;

/// <summary>
/// The second network. The façade shows only its MREC; its interstitial and rewarded units load so that
/// the façade's readiness checks can count them, and a failed load waits for the next request.
/// </summary>
public sealed class AdNetworkAdmob : AdNetworkBase
{
    /// <summary>
    /// Whether the banner is wanted on screen, as opposed to bannerView, which says that one was
    /// requested and not yet destroyed. A banner that finishes loading is shown or hidden by this
    /// flag.
    /// </summary>
    public bool BannerStatus;
    /// <summary>
    /// True from the request until the MREC is destroyed, so it can be true while the ad is still
    /// loading or is hidden.
    /// </summary>
    public bool mrecView;
    public bool bannerView;
    public AdImpressionData? bannerImp, mrecImp, interImp, rewardedImp;
    public string interAdUnitId = "", rewardAdUnitId = "";

    /// <summary>Whether requests carry the non-personalised flag ("npa" "1").</summary>
    public static string CreateAdRequest() => ConsentManager.isPersonalized ? "0" : "1";

    public override void Initialize()
    {
        // An existing SDK marks an earlier call, so a repeated start neither creates a second one
        // nor registers the events twice.
        if (Sdk is not null) return;
        var ads = Ads;
        var sdk = new SimulatedAdNetwork("AdMob", ads.Networks.Tuning, ads.Overlay);
        Sdk = sdk;
        Listen(sdk);
        // The SDK's callback only queues its work, so isInitialized changes and the first loads
        // start when the dispatcher runs the queue.
        var queue = ThreadDispatcher.Current;
        sdk.Initialize(() => queue.Enqueue(() =>
        {
            isInitialized = true;
            RequestRewardedAd();
            RequestInterstitial();
            AdsManager.RaiseAdmobInitSuccess();
        }));
    }

    /// <summary>
    /// Picks the id at request time, so a change of TestAds counts from the next load. A format
    /// without a sample unit gives an empty id, which makes the request methods return without
    /// loading.
    /// </summary>
    private string UnitOf(AdFormat format)
    {
        var ads = Ads;
        if (ads.TestAds) return AdConstants.GetAdmobTestID(format == AdFormat.MREC ? AdFormat.Banner : format) ?? "";
        return format switch
        {
            AdFormat.Banner => ads.BannerID,
            AdFormat.MREC => ads.MrecID,
            AdFormat.Interstitial => ads.InterstitialID,
            AdFormat.Rewarded => ads.RewardedID,
            _ => ads.AppOpenID,
        };
    }

    // ---- MREC

    public void ShowMREC()
    {
        if (!isInitialized || Sdk is null) return;
        // mrecImp cannot be null here, because RequestMREC sets it together with mrecView. If the
        // ad is still loading, the Loaded event settles its visibility again from the façade's
        // MrecStatus.
        if (mrecView) Sdk.Display(mrecImp!.AdUnit, true);
        else RequestMREC();
    }

    public void RequestMREC()
    {
        if (Sdk is null) return;
        var id = UnitOf(AdFormat.MREC);
        if (string.IsNullOrEmpty(id)) return;
        // Has to run before mrecImp is replaced, since the old record names the unit to destroy.
        // The empty id was ruled out above, so a missing unit leaves an existing MREC alone.
        DestroyMREC();
        mrecImp = new AdImpressionData(id, AdFormat.MREC);
        mrecView = true;
        Ads.Overlay.PlaceMrec(Ads.MrecPos);
        Sdk.Load(id, AdFormat.MREC, CreateAdRequest());
    }

    /// <summary>
    /// Keeps the unit and mrecView, so the next ShowMREC displays it again without a new load.
    /// </summary>
    public void HideMREC()
    {
        if (mrecView && mrecImp is not null) Sdk?.Display(mrecImp.AdUnit, false);
    }

    /// <summary>
    /// Leaves mrecImp in place, so a revenue event that is handled after the removal still finds
    /// its record.
    /// </summary>
    public void DestroyMREC()
    {
        if (!mrecView || mrecImp is null) return;
        Sdk?.Destroy(mrecImp.AdUnit);
        mrecView = false;
    }

    // ---- banner (the mediation banner replaces it once that one loads)

    public void ShowBanner()
    {
        if (!isInitialized) return;
        BannerStatus = true;
        if (bannerView && bannerImp is not null) Sdk?.Display(bannerImp.AdUnit, true);
        else RequestBanner();
    }

    public void RequestBanner()
    {
        if (Sdk is null) return;
        var id = UnitOf(AdFormat.Banner);
        if (string.IsNullOrEmpty(id)) return;
        DestroyBanner();
        // Set again because DestroyBanner has just cleared it; without this the new banner would
        // be hidden as soon as it loaded.
        BannerStatus = true;
        bannerImp = new AdImpressionData(id, AdFormat.Banner);
        bannerView = true;
        Sdk.Load(id, AdFormat.Banner, CreateAdRequest());
    }

    /// <summary>
    /// Clearing BannerStatus also covers a banner that is still loading: its Loaded event then
    /// hides it.
    /// </summary>
    public void HideBanner()
    {
        if (bannerView && bannerImp is not null) Sdk?.Display(bannerImp.AdUnit, false);
        BannerStatus = false;
    }

    public void DestroyBanner()
    {
        if (bannerView && bannerImp is not null) Sdk?.Destroy(bannerImp.AdUnit);
        bannerView = false;
        BannerStatus = false;
    }

    // ---- interstitial and rewarded

    public void RequestInterstitial()
    {
        if (Sdk is null) return;
        // The id is kept in a field because HasInterstitial and ShowInterstitial must ask about
        // the same unit that was loaded, even if the configured ids change in between.
        interAdUnitId = UnitOf(AdFormat.Interstitial);
        if (string.IsNullOrEmpty(interAdUnitId)) return;
        interImp = new AdImpressionData(interAdUnitId, AdFormat.Interstitial);
        Sdk.Load(interAdUnitId, AdFormat.Interstitial, CreateAdRequest());
    }

    public void RequestRewardedAd()
    {
        if (Sdk is null) return;
        rewardAdUnitId = UnitOf(AdFormat.Rewarded);
        if (string.IsNullOrEmpty(rewardAdUnitId)) return;
        rewardedImp = new AdImpressionData(rewardAdUnitId, AdFormat.Rewarded);
        Sdk.Load(rewardAdUnitId, AdFormat.Rewarded, CreateAdRequest());
    }

    public override bool HasInterstitial(bool doRequest)
    {
        if (!isInitialized || Sdk is null) return false;
        // Readiness is read before the request, so a call that starts a load still returns false
        // and a later call sees the result.
        var ready = Sdk.IsReady(interAdUnitId);
        if (!ready && doRequest) RequestInterstitial();
        return ready;
    }

    public override bool HasRewarded(bool doRequest)
    {
        if (!isInitialized || Sdk is null) return false;
        var ready = Sdk.IsReady(rewardAdUnitId);
        if (!ready && doRequest) RequestRewardedAd();
        return ready;
    }

    public void ShowInterstitial() => Sdk?.ShowFullScreen(interAdUnitId);

    public void ShowRewardedAd() => Sdk?.ShowFullScreen(rewardAdUnitId);

    /// <summary>
    /// Reached through the queue set up in Listen, so the façade may be gone by the time an event
    /// is handled; hence the null checks on ads.
    /// </summary>
    protected override void OnSdkEvent(AdEventArgs e)
    {
        var ads = AdsManager.Instance;
        switch (e.Format, e.Kind)
        {
            case (AdFormat.MREC, AdEvent.Loaded):
                // The MREC may have been hidden while it was loading, so the façade's current wish
                // decides, not the one at request time. Without a façade it stays hidden.
                if (ads is { MrecStatus: true }) Sdk?.Display(e.AdUnit, true);
                else Sdk?.Display(e.AdUnit, false);
                break;
            case (AdFormat.MREC, AdEvent.LoadFailed):
                // Goes through the façade so that its MrecStatus is cleared along with mrecView;
                // the next ShowMREC then starts a fresh request.
                ads?.DestroyMREC();
                break;
            case (AdFormat.Banner, AdEvent.Loaded):
                Sdk?.Display(e.AdUnit, BannerStatus);
                break;
            case (AdFormat.Banner, AdEvent.LoadFailed):
                DestroyBanner();
                break;
            case (AdFormat.Interstitial, AdEvent.Displayed):
                AnalyticsManager.ReportPlacementEvent(AdNetwork.Admob, ads?.InterstitialType ?? AdFormat.Interstitial);
                break;
            case (AdFormat.Interstitial, AdEvent.Hidden):
                // Pays when the interstitial stood in for a video. A plain one has no pending
                // reward, and InvokeReward then does nothing.
                ads?.InvokeReward();
                RequestInterstitial();
                break;
            case (AdFormat.Rewarded, AdEvent.Displayed):
                AnalyticsManager.ReportPlacementEvent(AdNetwork.Admob, AdFormat.Rewarded);
                break;
            case (AdFormat.Rewarded, AdEvent.RewardReceived):
                // A video pays on this event and not on Hidden, so closing it without having
                // earned the reward pays nothing.
                ads?.InvokeReward();
                break;
            case (AdFormat.Rewarded, AdEvent.Hidden):
                RequestRewardedAd();
                break;
            case (_, AdEvent.RevenuePaid):
                // Finds the record made at request time; formats other than the three named use
                // the rewarded one. The amount is then scaled to whole micro-units, so 0.0015
                // becomes 1500.
                var imp = e.Format switch
                {
                    AdFormat.MREC => mrecImp,
                    AdFormat.Banner => bannerImp,
                    AdFormat.Interstitial => interImp,
                    _ => rewardedImp,
                };
                // AdMob pays in the account's currency, in micro-units.
                if (imp is not null) AnalyticsManager.ReportRevenue_Admob(new AdValue((long)Math.Round(e.Revenue * 1_000_000), "EUR"), imp);
                break;
        }
    }
}
