using System.Collections;
using Shringar.Engine;
using Shringar.Game.Core;
using Shringar.Game.Services;

namespace Shringar.Game.Monetization;

/// <summary>
/// The one ads object, kept across scene loads: banner, MREC, interstitial, rewarded and app-open
/// requests with their pacing, and the start-up sequence (consent, remote settings, analytics, networks).
/// </summary>
public sealed partial class AdsManager : MonoBehaviour
{
    public const string Version = "2.5.2";

    private static AdsManager? s_instance { get => GameRun.Live<AdsManager>(); set => GameRun.SetLive(value); }

    /// <summary>The live ads object, or null before the first scene made one.</summary>
    public static AdsManager? Instance => s_instance != null ? s_instance : null;

    public bool IsForFamily;
    public bool TestAds;
    public AdNetworkAdmob? Admob;
    public AdNetworkAppLovin? Applovin;

    public string BannerID = "bl-admob-banner", MrecID = "bl-admob-mrec", InterstitialID = "bl-admob-inter",
        RewardedID = "bl-admob-rewarded", AppOpenID = "bl-admob-appopen";
    public string MaxBanner = "bl-max-banner", MaxInterstitial = "bl-max-inter", MaxRewarded = "bl-max-rewarded",
        MaxAppOpen = "bl-max-appopen";

    public string PrivacyPolicy = StartupContent.Current.PrivacyPolicy;
    public string StorePage = StartupContent.Current.StorePage;

    public BannerWidth BannerSize = BannerWidth.Full;
    public AdPosition BannerPos = AdPosition.Bottom;
    public AdPosition MrecPos = AdPosition.BottomLeft;

    public bool BannerStatus { get; private set; }
    public bool MrecStatus { get; private set; }
    public bool BannerWasActive { get; private set; }
    public bool MrecWasActive { get; private set; }

    public Action? OnMaxBannerLoaded, OnMaxBannerFailed;

    /// <summary>The reward waiting for a video or its interstitial stand-in.</summary>
    public UserReward? OnRewardComplete { get; private set; }
    public string PlacementName => AnalyticsManager.PlacementName ?? "";

    public float InterstitialTimer, AppOpenTimer;
    public int NextAppOpenDelay = 3;
    public float RamSize = -1f;

    /// <summary>Consent, remote settings, analytics and networks have been asked to start in this run.</summary>
    public bool NetworksStarted { get; private set; }
    /// <summary>The mediation network was started (it is skipped on small devices when the settings say so).</summary>
    public bool MediationStarted { get; private set; }

    public AdNetworkSettings Networks { get; private set; } = null!;
    public AdsOverlay Overlay { get; private set; } = null!;

    public string RateUsLink => StorePage;

    private static float GameClock => Time.time;

    protected override void Awake()
    {
        if (s_instance != null && s_instance != this)
        {
            // A second start-up scene brings its own copy; the first one stays in charge.
            Destroy(gameObject);
            return;
        }
        s_instance = this;
        DontDestroyOnLoad(gameObject);
        if (AdConstants.IsDebugBuild) Log.ConsoleEnabled = true;
        Networks = new AdNetworkSettings(Runtime.Current.Services.Settings);
        Overlay = AdsOverlay.Get();
        PersistentServices.Build();
        Admob ??= gameObject.AddComponent<AdNetworkAdmob>();
        Applovin ??= gameObject.AddComponent<AdNetworkAppLovin>();
        gameObject.AddComponent<TestAds>();
    }

    protected override void OnEnable()
    {
        var first = !Profile.HasKey(StoreKeys.FirstTimeHack);
        if (first) Profile.SetInt(StoreKeys.FirstTimeHack, 1);
        if ((first && Input.multiTouchEnabled) || AdConstants.IsDebugBuild) StartCoroutine(DebugGestureWatch());
    }

    protected override void Start()
    {
        ThreadDispatcher.Initialize();
        AdsRemoteSettings.Initialize();
        MonetizationLogger.Debug("GameAnalytics started");
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(s_instance, this)) s_instance = null;
    }

    protected override void OnApplicationPause(bool paused)
    {
        // Coming back to the foreground may show an app-open ad; the reaction runs from the queue.
        if (!paused) ThreadDispatcher.Enqueue(ShowAppOpen);
    }

    private static void Record(string op, string placement = "") =>
        Runtime.Current.Services.Reports.Ad(op, placement, shown: false, personalised: ConsentManager.isPersonalized);

    private static void MarkShown(string op) => Runtime.Current.Services.Reports.MarkShown(op);

    // ---- start-up

    public void Initialize_AdNetworks()
    {
        Record(nameof(Initialize_AdNetworks));
        // Once per run, however often the first scene's popup is created.
        if (NetworksStarted) return;
        NetworksStarted = true;
        var queue = ThreadDispatcher.Current;
        ConsentManager.GatherConsent(TestAds, IsForFamily, (status, message) => queue.Enqueue(() =>
        {
            MonetizationLogger.Log($"UMP Response | Status : {status}, Message : {message}");
            StartCoroutine(Initialize_Routine());
        }));
    }

    private IEnumerator Initialize_Routine()
    {
        while (!AdConstants.InternetAvailable) yield return new WaitForSecondsRealtime(5f);
        if (ConsentManager.ConsentStillRequired) yield return Retry_Consent();
        PassAdjustConsentParameters();
        yield return new WaitForSeconds(1f);
        FetchAdsRemoteSettings.Initialize();
        yield return new WaitForSeconds(1f);
        FirebaseManager.Initialize();
        yield return new WaitForSeconds(1f);
        if (Ram() > 2.0f || AdsRemoteSettings.Instance.ShowMediationOn2GB)
        {
            MediationStarted = true;
            Applovin!.Initialize();
            // The second network serves the MREC only; it starts with the mediation.
            Admob!.Initialize();
        }
        OnMaxBannerLoaded = () =>
        {
            if (Admob is { bannerView: true }) Admob.DestroyBanner();
            if (BannerStatus) Applovin!.ShowBanner(); else Applovin!.HideBanner();
        };
        OnMaxBannerFailed = () =>
        {
            Applovin!.HideBanner();
            if (BannerStatus) Applovin.ShowBanner(); else Applovin.HideBanner();
        };
        ReportDeviceInfo();
    }

    private IEnumerator Retry_Consent()
    {
        var queue = ThreadDispatcher.Current;
        ConsentManager.GatherConsent(TestAds, IsForFamily, (status, message) =>
            queue.Enqueue(() => MonetizationLogger.Log($"Retry UMP Response | Status : {status}, Message : {message}")));
        while (ConsentManager.IsFetching) yield return null;
    }

    public float Ram()
    {
        if (RamSize != -1f) return RamSize;
        var mb = Runtime.Current.Services.Device.SystemMemoryMb;
        RamSize = MathF.Ceiling(mb / 102.4f) / 10f;
        return RamSize;
    }

    public void ReportDeviceInfo()
    {
        var n = Math.Clamp((int)MathF.Ceiling(Ram()), 0, 8);
        var dimension = n.ToString(System.Globalization.CultureInfo.InvariantCulture) + "GB";
        if (ConsentManager.isEurArea)
            AnalyticsManager.ReportCustomEvent(AnalyticsType.Extras, ["Consent", ConsentManager.isPersonalized ? "Accepted" : "Denied"]);
        LocalAnalytics.Send(LocalAnalytics.GameAnalytics, "custom_dimension_01", new Dictionary<string, object?> { ["value"] = dimension });
        LocalAnalytics.Send(LocalAnalytics.GameAnalytics, "custom_dimension_02", new Dictionary<string, object?> { ["value"] = ConsentManager.Status.ToString() });
    }

    public static void PassAdjustConsentParameters()
    {
        LocalAnalytics.Send(LocalAnalytics.Adjust, "third_party_sharing", new Dictionary<string, object?>
        {
            ["partner"] = "google_dma",
            ["eea"] = ConsentManager.isEurArea ? "1" : "0",
            ["ad_personalization"] = ConsentManager.isPersonalized ? "1" : "0",
            ["ad_user_data"] = ConsentManager.isPersonalized ? "1" : "0",
        });
    }

    /// <summary>
    /// The player changed her consent answer: ads filled under the old answer and not yet shown are dropped and
    /// asked for again, and banners that are up are asked for again, so every ad from now on follows the new one.
    /// </summary>
    public void ConsentChanged()
    {
        Record(nameof(ConsentChanged));
        foreach (var sdk in new[] { Applovin?.Sdk, Admob?.Sdk }) sdk?.DropWaitingFills();
        Applovin?.HasInterstitial(true);
        Applovin?.HasRewarded(true);
        if (BannerStatus && Applovin is { isInitialized: true })
        {
            Applovin.DestroyBanner();
            ShowBanner();
        }
        if (MrecStatus)
        {
            DestroyMREC();
            ShowMREC();
        }
    }

    /// <summary>The desktop has no advertising id.</summary>
    public static string? GetAdvertisingID() => null;

    // ---- banner and MREC

    public void ShowBanner()
    {
        BannerStatus = true;
        Record(nameof(ShowBanner));
        if (Applovin is { isInitialized: true, bannerCreated: false }) Applovin.InitializeBannerAds();
        Applovin?.ShowBanner();
    }

    public void HideBanner()
    {
        BannerStatus = false;
        Record(nameof(HideBanner));
        Applovin?.HideBanner();
    }

    public void DestroyBanner()
    {
        BannerStatus = false;
        Applovin?.DestroyBanner();
    }

    public void ShowMREC()
    {
        MrecStatus = true;
        Record(nameof(ShowMREC));
        Admob?.ShowMREC();
    }

    public void HideMREC()
    {
        MrecStatus = false;
        Record(nameof(HideMREC));
        Admob?.HideMREC();
    }

    public void DestroyMREC()
    {
        MrecStatus = false;
        Admob?.DestroyMREC();
    }

    public void RepositionMREC(AdPosition position)
    {
        Record(nameof(RepositionMREC), position.ToString());
        if (position == MrecPos) return;
        MrecPos = position;
        DestroyMREC();
    }

    public void HideAllBanners()
    {
        BannerWasActive = BannerStatus;
        MrecWasActive = MrecStatus;
        Record(nameof(HideAllBanners));
        HideBanner();
        HideMREC();
    }

    public void ResumeAllBanners()
    {
        Record(nameof(ResumeAllBanners));
        if (BannerWasActive) ShowBanner();
        if (MrecWasActive) ShowMREC();
    }

    // ---- interstitials and pacing

    public void ExtendInterstitialTime() => InterstitialTimer = GameClock + AdsRemoteSettings.Instance.NextInterstitialDelay;

    public bool ReadyForNextInterstitial => GameClock > InterstitialTimer;

    public bool HasInterstitial =>
        ((Applovin?.HasInterstitial(false) ?? false) || (Admob?.HasInterstitial(false) ?? false)) && ReadyForNextInterstitial;

    public bool HasRewarded => (Applovin?.HasRewarded(false) ?? false) || (Admob?.HasRewarded(false) ?? false);

    public AdFormat InterstitialType => OnRewardComplete is null ? AdFormat.Interstitial : AdFormat.RewardedInt;

    /// <summary>A full-screen ad is up, or its reward is still on its way to the main thread.</summary>
    public bool FullScreenBusy => Overlay.FullScreenShowing || (Applovin?.ShowingFullScreen ?? false);

    public void ShowInterstitial(string placementName)
    {
        Record(nameof(ShowInterstitial), placementName);
        // While a video plays its pending reward belongs to it; nothing here may drop it.
        if (FullScreenBusy) return;
        if (!HasInterstitial)
        {
            Applovin?.HasInterstitial(true);
            return;
        }
        AnalyticsManager.PlacementName = placementName;
        // Only an interstitial that will really show drops a reward nobody earned.
        OnRewardComplete = null;
        ShowStep(nameof(ShowInterstitial));
    }

    /// <summary>The rewarded stand-in: pacing is bypassed and closing the interstitial pays.</summary>
    public void ShowInterstitial(UserReward onReward, string placementName)
    {
        AnalyticsManager.PlacementName = placementName;
        OnRewardComplete = onReward;
        InterstitialTimer = 0f;
        if (!HasInterstitial)
        {
            Applovin?.HasInterstitial(true);
            return;
        }
        ShowStep(nameof(ShowRewarded));
    }

    private void ShowStep(string op)
    {
        AppOpenTimer = GameClock + NextAppOpenDelay;
        ExtendInterstitialTime();
        if (Applovin is not null && Applovin.HasInterstitial(true))
        {
            Applovin.ShowInterstitial();
            MarkShown(op);
        }
        // What counts as ready is shown: the second network's interstitial stands in for the first's.
        else if (Admob is not null && Admob.HasInterstitial(false))
        {
            Admob.ShowInterstitial();
            MarkShown(op);
        }
    }

    public void ShowRewarded(UserReward reward, string placementName)
    {
        Record(nameof(ShowRewarded), placementName);
        if (!AdConstants.InternetAvailable)
        {
            MobileToast.Show("Sorry, No Internet Connection!", true);
            return;
        }
        if (FullScreenBusy) return;
        OnRewardComplete = reward;
        AnalyticsManager.PlacementName = placementName;
        var mediation = Applovin is not null && Applovin.HasRewarded(true);
        var second = !mediation && Admob is not null && Admob.HasRewarded(false);
        if (!mediation && !second)
        {
            ShowInterstitial(reward, placementName);
            return;
        }
        AppOpenTimer = GameClock + NextAppOpenDelay;
        ExtendInterstitialTime();
        if (mediation) Applovin!.ShowRewardedAd(); else Admob!.ShowRewardedAd();
        MarkShown(nameof(ShowRewarded));
    }

    /// <summary>Pays the pending reward once, on the main thread; the network adapters call it.</summary>
    public void InvokeReward()
    {
        // Cleared before the call, so a reward that throws is never paid twice.
        var reward = OnRewardComplete;
        OnRewardComplete = null;
        if (reward is null) return;
        try { reward(); }
        catch (Exception e) { Log.Exception(e, $"{Path} reward for \"{PlacementName}\""); }
    }

    // ---- app-open

    public void ShowAppOpen()
    {
        Record(nameof(ShowAppOpen));
        if (IsForFamily || FullScreenBusy) return;
        if (GameClock <= AppOpenTimer) return;
        AppOpenTimer = GameClock + NextAppOpenDelay;
        if (Applovin?.Sdk is { } sdk && sdk.IsReady(Applovin.AppOpenID))
        {
            Applovin.ShowAppOpen();
            MarkShown(nameof(ShowAppOpen));
        }
    }

    public void SetAppOpenAutoShow(bool value)
    {
        if (Applovin is not null) Applovin.ShowAppOpenOnLoad = value;
    }

    public void VisitPrivacyPolicy()
    {
        AppOpenTimer = GameClock + NextAppOpenDelay;
        if (string.IsNullOrEmpty(PrivacyPolicy))
        {
            MobileToast.Show("PrivacyPolicy is missing!", false);
            return;
        }
        Application.OpenURL(PrivacyPolicy);
    }

    // ---- debug gesture: three fingers held for three seconds in the first ten seconds

    private IEnumerator DebugGestureWatch()
    {
        float timer = 0f, touchTimer = 0f;
        while (timer < 1f)
        {
            timer += Time.deltaTime / 10f;
            if (Input.touchCount >= 3)
            {
                touchTimer += Time.deltaTime;
                if (touchTimer > 3f)
                {
                    SwitchToDebugMode();
                    yield break;
                }
            }
            yield return null;
        }
    }

    public static void SwitchToDebugMode()
    {
        if (Profile.GetInt(StoreKeys.DevMode) == 1) return;
        Profile.SetInt(StoreKeys.DevMode, 1);
        MobileToast.Show("Debug Mode Enabled", false);
        Profile.Save();
        Application.Quit();
    }
}
