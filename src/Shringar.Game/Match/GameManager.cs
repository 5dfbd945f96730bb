using Shringar.Engine;
using Shringar.Game.Core;
using Shringar.Game.Monetization;
using Shringar.Game.Opponent;
using Random = Shringar.Engine.Random;

namespace Shringar.Game.Match;

/// <summary>
/// The match controller: the versus hand-over, the player's clock and the opponent's getting-ready time,
/// the dress-up and make-up phases, submission and its dress check, time-up and extra time, preview,
/// photo and leaving. The clock is in GameManager.Clock.cs, handing in in GameManager.Submission.cs, the wardrobe
/// phases and the preview in GameManager.Stage.cs, the result side in GameManager.Scoring.cs.
/// </summary>
public sealed partial class GameManager : MonoBehaviour
{
    public static GameManager? instance { get => GameRun.Live<GameManager>(); set => GameRun.SetLive(value); }

    public const int ExtraTimePrice = 300;

    public UIControler? uIControler;
    public DressUpManager? dressUpManager;
    /// <summary>The opponent of a reveal scene; it reports up through its events (<see cref="UseOpponent"/>).</summary>
    public AIChar? otherChareterData { get; private set; }
    public TimesUpPanel? timesUpPanel;
    public GameObject? MainCharacter, SubCharObj, DressUpObj, UndressedPanel, Verses_Panel, FailedPanelOfMulti, QuitPanel;
    /// <summary>The hand-over shown once the look is submitted, until the reveal takes the screen.</summary>
    public GameObject? JudgingPanel;
    public AudioSource? Sounds;
    public string CloseSound = "whoosh", CelebrationSound = "celebrate", CameraSound = "shutter";
    public string failSound1 = "fail1", failSound2 = "fail2", ConfettiSound = "sparkle", CompletionSound = "celebrate";
    public string[] SoundsArray = ["click"];
    public string[] TaskArray = ["task1", "task2", "task3"];
    public ParticleSystem? confettiParticle;

    /// <summary>The match's phase, clock and events; the screen follows it.</summary>
    public MatchFlow Flow { get; } = new();

    // The player's clock hands; 61-second minutes, as the match has always counted.
    public int minute { get => Flow.Minute; set => Flow.Minute = value; }
    public int second { get => Flow.Second; set => Flow.Second = value; }
    public bool TimePause = true;
    public bool mb = true;
    public int oppotime, oppoMin;
    public bool Othercheck;
    public bool SubmitTrue;
    public bool Undressed = true;
    public bool AlreadyGetTime;
    /// <summary>The clock has run out in this match (the time's-up panel has shown).</summary>
    public bool TimesUpPanelShow => Flow.TimeWasUp;
    /// <summary>The player is on, or goes back to, the make-up side.</summary>
    public bool Makeupcheck => Flow.OnMakeUp;
    public bool isFirstTime;
    /// <summary>The grids' camera follow: no move on the first opening after a canvas switch (kept by the match UI).</summary>
    public bool FromStart { get => UI?.FromStart ?? true; set { if (UI is { } ui) ui.FromStart = value; } }
    public bool AlreadyZoom { get => UI?.AlreadyZoom ?? false; set { if (UI is { } ui) ui.AlreadyZoom = value; } }
    public bool IsFromBackBtn;
    public bool GamePlay = true, GamePlay1st = true;
    /// <summary>The look is not with the judges: the match has not been submitted, or resumed after a lost reveal.</summary>
    public bool GamePlayed => Flow.Phase is not (MatchPhase.Reveal or MatchPhase.Result or MatchPhase.Rewards);
    public bool isChestPanelApper;
    public bool TimeStart;
    public bool DesrcriptionTrue = true, jestOneTime;
    public int rr;
    public Scene? scene;

    /// <summary>The lock controllers close their purchasing panels here (make-up first) before time-up shows.</summary>
    public event Action? CloseLockedPanels;

    private static readonly WaitForSeconds OneSecond = new(1f);
    private Coroutine? _clock;
    private Coroutine? _opponentClock;
    private bool _clockMayRun;   // false once time is up or the judging began
    private bool _extraTime;     // the clock counts bought or granted seconds
    private bool PlayStarted => Flow.Phase != MatchPhase.Versus;

    private UIControler? UI => uIControler;

    // ---- lifecycle

    protected override void Awake()
    {
        instance = this;
        AdsManager.Instance?.ShowBanner();
        GameConstants.isLockedClicked = false;
        TimePause = true;
        AlreadyGetTime = SubmitTrue = winingtrue = Winner = TimeStart = isFirstTime = false;
        GamePlay = Undressed = GamePlay1st = mb = true;
    }

    protected override void OnEnable()
    {
        Input.multiTouchEnabled = false;
        UI?.SetCoins();
        GameConstants.ResetValues();
    }

    protected override void Start()
    {
        UI?.Follow(Flow);
        TimeStart = true;
        ShowOpponent();
        ShowVersus();
        scene = SceneManager.GetActiveScene();
        DesrcriptionTrue = true;
        ShowPlayerName();
        UI?.StartUiControler();
        GameConstants.isLockedClicked = false;
        // The match opens in its dress-up phase; every later return to it moves the camera back out.
        FirstTimeSpawnDressUp();
    }

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    /// <summary>Takes the reveal's opponent and follows what it reports.</summary>
    public void UseOpponent(AIChar ai)
    {
        otherChareterData = ai;
        ai.Flow = Flow;
        ai.RevealBegan += RevealStarted;
        ai.StyleBarsDue += ScoringAddingAfterSubmission;
        ai.Decided += won =>
        {
            winingtrue = won;
            Flow.Fire(MatchEvent.Decided);
        };
        ai.PayoutAsked += NextbtnClicked;
        ai.ExtraTimeAsked += () =>
        {
            SubmitTrue = false;
            GetTimeByVideoAfterLose();
        };
    }

    /// <summary>The opponent as matchmaking drew it; read whenever it is drawn, never remembered from before.</summary>
    public void ShowOpponent()
    {
        if (UI is not { } ui) return;
        rr = Math.Clamp(GameManagerM.Instance.OtherOpponent, 0, Math.Max(0, ui.Id_Array.Length - 1));
        var icon = rr < ui.Icons_Array.Length ? ui.Icons_Array[rr] : null;
        var flag = rr < ui.CountryIcon_Array.Length ? ui.CountryIcon_Array[rr] : null;
        if (ui.Id is not null && rr < ui.Id_Array.Length) ui.Id.text = ui.Id_Array[rr];
        SetSprite(ui.SceneOtherIcon, icon);
        SetSprite(ui.SceneFlagIcon, flag);
        SetSprite(ui.ScoreFlagIcon, flag);
        SetSprite(ui.ScoreOtherIcon, icon);
        SetSprite(ui.versesOtherImg, icon);
    }

    private void ShowVersus()
    {
        if (UI is not { } ui) return;
        var photo = PlayerPhoto();
        SetSprite(ui.MyPhoto, photo);
        SetSprite(ui.MyScoreIcon, photo);
        if (ui.MyPhoto is { } p)
        {
            p.enabled = true;
            if (p.transform.parent?.gameObject.GetComponent<Image>() is { } frame) frame.enabled = false;
        }
        Verses_Panel?.SetActive(true);
        ui.LoadingAnim?.SetActive(true);
    }

    public Sprite? PlayerPhoto()
    {
        var photos = UI?.MyProfilePhotos ?? [];
        if (photos.Length == 0) return null;
        var i = Profile.GetInt(StoreKeys.PicTrue) == 1 ? Profile.GetInt(StoreKeys.PicNo) - 1 : 0;
        return photos[Math.Clamp(i, 0, photos.Length - 1)];
    }

    private void ShowPlayerName()
    {
        if (UI is not { } ui) return;
        if (ui.MyId is not null) ui.MyId.text = Opponent.OpponentRoster.Default.PlayerName();
    }

    private static void SetSprite(Image? image, Sprite? sprite)
    {
        if (image is not null && sprite is not null) image.sprite = sprite;
    }

    // ---- leaving

    public void GoToMultiEventsSelection() => After(0.2f, LoadViaLoading2);

    public void LoadViaLoading2()
    {
        GameManagerM.Instance.ScenetoLoad = "EventSelection";
        SceneManager.LoadScene("Loading2");
        SoundsPlay();
    }

    public void Next()
    {
        SoundsPlay();
        SceneManager.LoadScene(GameConstants.ScenetoLoad);
    }

    public void NextSelection()
    {
        AdsManager.Instance?.ShowInterstitial("ExitLevel");
        GameConstants.ScenetoLoad = "MainSelection";
        SceneManager.LoadScene("Loading");
    }

    /// <summary>Leaving the match for the hub.</summary>
    public void GoToMainSelection() => SceneManager.LoadScene("MainSelection");

    // ---- coin panels

    public void ShowNeedMoreCoinsPanel() => UI?.NeedMoreCoinsPanel?.SetActive(true);
    public void HideNeedMoreCoinsPanel() => UI?.NeedMoreCoinsPanel?.SetActive(false);

    // ---- sounds

    public void TaskPlay()
    {
        if (TaskArray.Length == 0) return;
        var r = Random.Range(0, TaskArray.Length);
        Sounds?.PlayOneShot(TaskArray[r]);
    }

    public void SoundsPlay()
    {
        if (SoundsArray.Length > 0) Sounds?.PlayOneShot(SoundsArray[Random.Range(0, SoundsArray.Length)]);
    }

    // ---- what the opponent and reveal read of the match screen and the wardrobe

    public Points? PointsGetClass() => UI?.pointClass;
    public Grids? GetAllGridBtns(int num) => UI?.Grid(num);
    public GameObject? GetBg() => dressUpManager?.GetBg();
    public GameObject? GetRequiredItem(myDress category) => dressUpManager?.GetRequiredTargetItem(category);
    public Image? sceneOtherIcon() => UI?.SceneOtherIcon;
    public Image? sceneFlagIcon() => UI?.SceneFlagIcon;
    public GameObject? oponentDotsAnim() => UI?.OponentDotsAnim;
    public Text? Oponenttotalscore() => UI?.OponentTotalScore;

    // Steps of the preview, run a moment after it starts.
    public void HideDressUpAndMakeUpGrid() => UI?.HideDressUpAndMakeUpGrid();
    public void ShowSamiGrid() => UI?.ShowSamiGrid();
}
