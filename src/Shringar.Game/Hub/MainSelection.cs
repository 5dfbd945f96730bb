using System.Collections;
using System.Globalization;
using Shringar.Engine;
using Shringar.Engine.Tweening;
using Shringar.Game.Core;
using Shringar.Game.Economy;
using Shringar.Game.Events;
using Shringar.Game.Monetization;
using Shringar.Game.Services;

namespace Shringar.Game.Hub;

/// <summary>The hub: coins, level, avatar and keys, the offers waiting for the player, and the door to every event.</summary>
public sealed class MainSelection : MonoBehaviour
{
    public static MainSelection? Instance { get => GameRun.Live<MainSelection>(); set => GameRun.SetLive(value); }

    public const string DeveloperPage = "https://brightlark.games";

    public AudioSource[] SoundsArray = [];
    public Text? CoinsAre;
    public Text? LevelNo;
    public Image? fillbar;
    public Sprite?[] Photos = [];
    public Image? MyPic;
    public Image? MyPic2;
    public GameObject? PopUPDailyReward;
    public GameObject? KeyReward_Panel;
    public GameObject? EventsPanel;
    public Image? Soundbtn;
    public Sprite? OnS;
    public Sprite? OffS;
    /// <summary>Key counter of the top bar ("n/3").</summary>
    public Text? KeysText;
    public GameObject? SettingsPanel;
    /// <summary>What the back key asks on the hub: whether to leave the game.</summary>
    public GameObject? QuitQuestion;

    private bool _starting;

    protected override void Awake()
    {
        Instance = this;
        Input.multiTouchEnabled = false;
        AdsManager.Instance?.ShowBanner();
        Invoke(nameof(AppOpenCheck), 3f);

        var daily = Profile.GetInt(StoreKeys.isDailyRewardAvelable);
        if (daily == 1)
        {
            PopUPDailyReward?.SetActive(true);
            Profile.SetInt(StoreKeys.isDailyRewardAvelable, 2);
        }

        GameManagerM.Instance.FromMainSelection = false;

        var photo = Profile.GetInt(StoreKeys.PicTrue) == 1 ? Profile.GetInt(StoreKeys.PicNo) - 1 : 0;
        var sprite = photo >= 0 && photo < Photos.Length ? Photos[photo] : Photos.Length > 0 ? Photos[0] : null;
        if (MyPic != null) { MyPic.sprite = sprite; MyPic.enabled = true; }
        if (MyPic2 != null) MyPic2.sprite = sprite;

        if (LevelNo != null) LevelNo.text = Profile.GetInt(StoreKeys.XplevelNo).ToString(CultureInfo.InvariantCulture);
        if (fillbar != null)
        {
            fillbar.fillAmount = 0f;
            fillbar.DOFillAmount(Profile.GetInt(StoreKeys.XpAmount) / 100f, 0.3f);
        }

        BalanceLabel.Attach(KeysText, Currency.Keys, "{0}/3", KeyChestRoom.KeysPerSet);
        var keys = Wallet.Balance(Currency.Keys);
        // Three or more: a key won past the third never locks the room out.
        if (keys >= 3) KeyReward_Panel?.SetActive(true);

        Profile.SetInt(StoreKeys.check, 1);

        WelcomeBack();

        if (GameManagerM.Instance.FromEvents)
        {
            GameManagerM.Instance.FromEvents = false;
            EventsPanel?.SetActive(true);
        }

        BalanceLabel.Attach(CoinsAre);
        ShowSoundSwitch();
    }

    protected override void Update()
    {
        // A popup's own way back takes the key first; with none open the hub asks whether to leave.
        if (Input.GetKeyUp(KeyCode.Escape) && QuitQuestion != null && !QuitQuestion.activeSelf) OpenPanel(QuitQuestion);
    }

    public void OpenSettings()
    {
        if (SettingsPanel != null) OpenPanel(SettingsPanel);
    }

    /// <summary>The sound switch shows the kept mute.</summary>
    public void ShowSoundSwitch()
    {
        if (Soundbtn != null) Soundbtn.sprite = PlayerSettings.Muted ? OffS : OnS;
    }

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    private void AppOpenCheck()
    {
        var v = Profile.GetInt(StoreKeys.Show_AppOpen_);
        if (v != 1) return;
        Log.Info("Showed app open" + v.ToString(CultureInfo.InvariantCulture));
        AdsManager.Instance?.ShowAppOpen();
        Profile.SetInt(StoreKeys.Show_AppOpen_, 2);
    }

    public void SoundsPlay()
    {
        if (SoundsArray.Length == 0) return;
        var s = SoundsArray[Engine.Random.Range(0, SoundsArray.Length)];
        if (s != null) s.Play();
    }

    public void SceneSelection(string SceneName)
    {
        SoundsPlay();
        GameManagerM.Instance.EventSelected = SceneName;
        LoadButton();
    }

    public void LoadButton()
    {
        // One start per visit: a second tap while the loading scene comes up would start it twice.
        if (_starting) return;
        _starting = true;
        StartCoroutine(StartSequence());
    }

    private IEnumerator StartSequence()
    {
        yield return null;
        var gm = GameManagerM.Instance;
        gm.ScenetoLoad = gm.EventSelected;
        SceneManager.LoadSceneAsync("Loading2");
        gm.FromMainSelection = true;
        if (EventRegistry.Default.Find(gm.ScenetoLoad) is { SelectionName: { } selection, StartEvent: { } start })
        {
            AppMetrica_Calling_Orvel.SendEvent_MainSelection(selection, "Start");
            SendEvents.FireBaseEvent(start);
        }
    }

    /// <summary>The sound switch is also the settings' mute, so it is remembered across launches.</summary>
    public void soundsclick()
    {
        var off = GameManagerM.Instance.SoundOn;
        AudioListener.volume = off ? 0f : 1f;
        PlayerSettings.SetMuted(off);
        ShowSoundSwitch();
    }

    public void YesRateApp()
    {
        SoundsPlay();
        Application.OpenURL(AdsManager.Instance?.RateUsLink ?? StartupContent.Current.StorePage);
    }

    public void VisitSite()
    {
        Application.OpenURL(AdsManager.Instance?.PrivacyPolicy ?? StartupContent.Current.PrivacyPolicy);
    }

    public void MoreGames()
    {
        SoundsPlay();
        Application.OpenURL(DeveloperPage);
    }

    public void ReloadScene() => SceneManager.LoadScene("MainSelection");

    public void OpenPanel(GameObject panel)
    {
        SoundsPlay();
        panel.SetActive(true);
    }

    /// <summary>A player back after two days or more is welcomed with coins, once per return.</summary>
    public const double WelcomeBackHours = 48;

    public GameObject? WelcomeBackPanel;

    private void WelcomeBack()
    {
        var now = Runtime.Current.Services.Clock.UtcNow;
        var last = Profile.GetString(StoreKeys.LastHubVisit);
        Profile.SetString(StoreKeys.LastHubVisit, now.ToString("o", CultureInfo.InvariantCulture));
        if (DateTime.TryParse(last, CultureInfo.InvariantCulture, DateTimeStyles.RoundtripKind, out var seen)
            && (now - seen.ToUniversalTime()).TotalHours >= WelcomeBackHours)
            WelcomeBackPanel?.SetActive(true);
    }

    public void ClosePanel(GameObject panel)
    {
        SoundsPlay();
        panel.SetActive(false);
    }
}
