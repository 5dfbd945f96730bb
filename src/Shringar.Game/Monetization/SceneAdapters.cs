using Shringar.Engine;
using Shringar.Game.Core;

namespace Shringar.Game.Monetization;

/// <summary>A scene button that asks for a rewarded video; what it pays is bound in the scene.</summary>
public sealed partial class RewardedAdAdapter : MonoBehaviour
{
    public string PlacementName = "";
    public readonly List<Action> OnRewardComplete = [];
}

/// <summary>A cover that hides itself, and stops the app-open ad on load, at the first touch after a second.</summary>
public sealed class AppOpenAdapter : MonoBehaviour
{
    private sealed class RunState { public bool flag = true; }

    public static bool flag => GameRun.Current.Local<RunState>().flag;

    public float timer;

    protected override void Awake() => gameObject.SetActive(flag);

    protected override void Update()
    {
        timer += Time.unscaledDeltaTime;
        if (!flag || Input.touchCount < 1 || timer <= 1f) return;
        GameRun.Current.Local<RunState>().flag = false;
        gameObject.SetActive(false);
        AdsManager.Instance?.SetAppOpenAutoShow(false);
    }
}

/// <summary>A second, scene-bound privacy panel.</summary>
public sealed partial class PrivacyPanel_CB : MonoBehaviour
{
    public GameObject? PPPanel;
    public readonly List<Action> OnAcceptPolicy = [];

    protected override void Awake()
    {
        var accepted = AdConstants.PolicyAccepted;
        if (accepted) Fire();
        if (PPPanel != null) PPPanel.SetActive(!accepted);
    }

    // The address goes through the safe opener, which refuses anything but http and https.
    public void VisitWebsite() => Application.OpenURL(AdsManager.Instance?.PrivacyPolicy ?? "");

    public void LoadScene() => Invoke(nameof(LoadHub), 1f);

    private void LoadHub() => SceneManager.LoadScene("MainSelection");

    private void Fire()
    {
        foreach (var handler in OnAcceptPolicy) handler();
    }
}

public sealed class PrivacyPolicyBtn : MonoBehaviour
{
    public void VisitWebsite() => AdsManager.Instance?.VisitPrivacyPolicy();
}

/// <summary>Lets the player revise consent once it has been obtained.</summary>
public sealed class ConsentPreferences : MonoBehaviour
{
    public GameObject? LoadingPanel;
    public Button? SettingsBtn;

    protected override void Start() => ShowButton();

    public void ShowButton()
    {
        if (SettingsBtn != null) SettingsBtn.gameObject.SetActive(ConsentManager.Status == ConsentStatus.Obtained);
    }

    public void OpenSettings()
    {
        if (LoadingPanel != null) LoadingPanel.SetActive(true);
        ConsentService.Current.Reset();
        var queue = ThreadDispatcher.Current;
        var ads = AdsManager.Instance;
        ConsentManager.GatherConsent(ads?.TestAds ?? false, ads?.IsForFamily ?? false, (_, _) => queue.Enqueue(() =>
        {
            if (LoadingPanel != null) LoadingPanel.SetActive(false);
            ShowButton();
            AnswerChanged();
        }));
    }

    /// <summary>A revised answer reaches the services that read it, and the next ad asked for follows it.</summary>
    public static void AnswerChanged()
    {
        AdsManager.PassAdjustConsentParameters();
        FirebaseManager.UpdateConsentStatus();
        AdsManager.Instance?.ConsentChanged();
    }
}
