using Shringar.Engine;
using Shringar.Game.Core;

namespace Shringar.Game.Monetization;

/// <summary>
/// The one ads object, kept across scene loads. Until the ad networks are wired in it is in the
/// "no network started" state: every request is accepted, recorded and shows nothing.
/// </summary>
public sealed class AdsManager : MonoBehaviour
{
    private static AdsManager? s_instance { get => GameRun.Live<AdsManager>(); set => GameRun.SetLive(value); }

    /// <summary>The live ads object, or null before the first scene made one.</summary>
    public static AdsManager? Instance => s_instance != null ? s_instance : null;

    public string PrivacyPolicy = StartupContent.Current.PrivacyPolicy;
    public string StorePage = StartupContent.Current.StorePage;

    public BannerWidth BannerSize = BannerWidth.Full;
    public AdPosition BannerPos = AdPosition.Bottom;
    public AdPosition MrecPos = AdPosition.BottomLeft;

    /// <summary>Whether the banner and the MREC are wanted right now.</summary>
    public bool BannerStatus { get; private set; }
    public bool MrecStatus { get; private set; }
    public bool BannerWasActive { get; private set; }
    public bool MrecWasActive { get; private set; }

    /// <summary>The reward waiting for a video or its interstitial stand-in.</summary>
    public UserReward? OnRewardComplete { get; private set; }
    public string PlacementName { get; private set; } = "";
    public bool NetworksStarted { get; private set; }

    public string RateUsLink => StorePage;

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
        if (Profile.GetInt(StoreKeys.DevMode) == 1) Log.ConsoleEnabled = true;
    }

    /// <summary>Forgets the previous run's ads object (a new launch in the same process).</summary>
    protected override void OnDestroy()
    {
        if (ReferenceEquals(s_instance, this)) s_instance = null;
    }

    private static void Record(string op, string placement = "") =>
        Runtime.Current.Services.Reports.Ad(op, placement, shown: false);

    public void ShowBanner()
    {
        BannerStatus = true;
        Record(nameof(ShowBanner));
    }

    public void HideBanner()
    {
        BannerStatus = false;
        Record(nameof(HideBanner));
    }

    public void ShowMREC()
    {
        MrecStatus = true;
        Record(nameof(ShowMREC));
    }

    public void HideMREC()
    {
        MrecStatus = false;
        Record(nameof(HideMREC));
    }

    public void RepositionMREC(AdPosition position)
    {
        MrecPos = position;
        Record(nameof(RepositionMREC), position.ToString());
    }

    public void ShowInterstitial(string placementName)
    {
        // An interstitial asked for on its own drops a reward that was still waiting.
        OnRewardComplete = null;
        PlacementName = placementName;
        Record(nameof(ShowInterstitial), placementName);
    }

    public void ShowRewarded(UserReward reward, string placementName)
    {
        Record(nameof(ShowRewarded), placementName);
        if (!AdConstants.InternetAvailable)
        {
            MobileToast.Show("Sorry, No Internet Connection!", true);
            return;
        }
        OnRewardComplete = reward;
        PlacementName = placementName;
        // No network has a video or an interstitial ready, so the reward stays pending.
    }

    public void ShowAppOpen() => Record(nameof(ShowAppOpen));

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

    public void VisitPrivacyPolicy()
    {
        if (string.IsNullOrEmpty(PrivacyPolicy))
        {
            MobileToast.Show("PrivacyPolicy is missing!", false);
            return;
        }
        Application.OpenURL(PrivacyPolicy);
    }

    public void Initialize_AdNetworks()
    {
        Record(nameof(Initialize_AdNetworks));
        // The start-up sequence (consent, remote settings, analytics, networks) comes with the networks.
    }

    /// <summary>Pays the pending reward once, on the main thread; the network layer calls it.</summary>
    public void InvokeReward()
    {
        var reward = OnRewardComplete;
        OnRewardComplete = null;
        if (reward is null) return;
        try { reward(); }
        catch (Exception e) { Log.Exception(e, $"{Path} reward for \"{PlacementName}\""); }
    }
}
