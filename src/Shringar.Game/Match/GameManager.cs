using System.Collections;
using System.Globalization;
using System.Numerics;
using Shringar.Engine;
using Shringar.Engine.Tweening;
using Random = Shringar.Engine.Random;
using Shringar.Game.Core;
using Shringar.Game.Economy;
using Shringar.Game.Monetization;
using Shringar.Game.Opponent;
using Shringar.Game.Services;

namespace Shringar.Game.Match;

/// <summary>
/// The match controller: the versus hand-over, the player's clock and the opponent's getting-ready time,
/// the dress-up and make-up phases, submission and its dress check, time-up and extra time, preview,
/// photo and leaving. The result side is in GameManager.Scoring.cs.
/// </summary>
public sealed partial class GameManager : MonoBehaviour
{
    public static GameManager? instance { get => GameRun.Live<GameManager>(); set => GameRun.SetLive(value); }

    public const int ExtraTimePrice = 300;

    public UIControler? uIControler;
    public DressUpManager? dressUpManager;
    public AIChar? otherChareterData;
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

    // The player's clock; 61-second minutes, as the match has always counted.
    public int minute = 1, second = 60;
    public bool TimePause = true;
    public bool mb = true;
    public int oppotime, oppoMin;
    public bool Othercheck;
    public bool SubmitTrue;
    public bool Undressed = true;
    public bool AlreadyGetTime;
    public bool TimesUpPanelShow;
    public bool Makeupcheck;
    public bool DressGridCheck = true;
    public bool isFirstTime;
    /// <summary>The grids' camera follow: no move on the first opening after a canvas switch (kept by the match UI).</summary>
    public bool FromStart { get => UI?.FromStart ?? true; set { if (UI is { } ui) ui.FromStart = value; } }
    public bool AlreadyZoom { get => UI?.AlreadyZoom ?? false; set { if (UI is { } ui) ui.AlreadyZoom = value; } }
    public bool IsFromBackBtn;
    public bool GamePlay = true, GamePlay1st = true, GamePlayed = true;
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
    private bool _playStarted;

    private UIControler? UI => uIControler;

    // ---- lifecycle

    protected override void Awake()
    {
        instance = this;
        AdsManager.Instance?.ShowBanner();
        Makeupcheck = false;
        DressGridCheck = true;
        GameConstants.isLockedClicked = false;
        TimePause = true;
        AlreadyGetTime = SubmitTrue = winingtrue = Winner = TimesUpPanelShow = TimeStart = isFirstTime = false;
        GamePlay = Undressed = GamePlayed = GamePlay1st = mb = true;
    }

    protected override void OnEnable()
    {
        Input.multiTouchEnabled = false;
        UI?.SetCoins();
        GameConstants.ResetValues();
    }

    protected override void Start()
    {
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

    // ---- start of play

    public void DescriptionOpen()
    {
        UI?.DescriptionPanel?.SetActive(true);
        if (!DesrcriptionTrue) return;
        DesrcriptionTrue = false;
        // Once play has begun, closing the description only closes it.
        if (!_playStarted) TimeStart = true;
    }

    /// <summary>The versus or description panel closed: 0.05 s later the match screen comes up.</summary>
    public void DescriptionCross()
    {
        Sounds?.PlayOneShot(CloseSound);
        Invoke(nameof(SceneTransition), 0.05f);
    }

    public void LoadTimeScene()
    {
        if (jestOneTime) return;
        jestOneTime = true;
        DescriptionCross();
    }

    public void SceneTransition()
    {
        MainCharacter?.SetActive(true);
        UI?.ShowUI();
        if (!TimeStart || _playStarted) return;
        TimeStart = false;
        _playStarted = true;
        ShowOpponent();
        if (!isFirstTime) FirstTimeSpawnDressUp();
        StartOpponentTime();
        StartPlayerClock();
    }

    // ---- the player's clock

    /// <summary>Time is left on the clock (at 1:00 there still is).</summary>
    public bool ClockRunning => minute > 0 || (minute == 0 && second > 0);

    /// <summary>The look is being dressed: the clock may be started again after a pause.</summary>
    public bool Dressing => _clockMayRun;

    private void StartPlayerClock()
    {
        ShowClock();
        _clockMayRun = true;
        _extraTime = false;
        RunClock();
    }

    private void StartExtraClock()
    {
        _clockMayRun = true;
        _extraTime = true;
        RunClock();
    }

    // One clock sequence at a time, whoever asks.
    private void RunClock()
    {
        if (_clock is { IsRunning: true }) return;
        _clock = StartCoroutine(ClockSequence());
    }

    /// <summary>A popup closed: the clock goes on from where it stood, while the player is still dressing.</summary>
    public void CallTimerAgain()
    {
        if (_clockMayRun) RunClock();
    }

    public void StartTimeFunction() => CallTimerAgain();

    private IEnumerator ClockSequence()
    {
        while (TimePause)
        {
            yield return OneSecond;
            if (_extraTime)
            {
                if (second > 0)
                {
                    second--;
                    ShowClock();
                    continue;
                }
                ExtraTimeOver();
                yield break;
            }
            if (second > 0)
            {
                second--;
                ShowClock();
            }
            else if (minute < 0)
            {
                minute = 0;
                second = 0;
                ShowClock();
                StopEverything();
                yield break;
            }
            else
            {
                minute--;
                second = 60;
                ShowClock();
            }
        }
    }

    private static readonly string[] TwoDigits = Enumerable.Range(0, 100).Select(i => i.ToString("00", CultureInfo.InvariantCulture)).ToArray();
    private static string Digits(int v) => v >= 0 && v < TwoDigits.Length ? TwoDigits[v] : v.ToString("00", CultureInfo.InvariantCulture);

    /// <summary>
    /// The clock counts minutes of 61 ticks (its seconds run 60 down to 0); it is shown as a player reads
    /// time, so 1 and 60 reads 02:00 and 0 and 90 reads 01:30. A minute's turn holds one reading twice.
    /// </summary>
    private void ShowClock()
    {
        var left = Math.Max(0, minute) * 60 + Math.Max(0, second);
        if (UI?.Min is { } m) m.text = Digits(left / 60);
        if (UI?.sec is { } s) s.text = Digits(left % 60);
    }

    /// <summary>Ends the clock, the extra time and the opponent's time at once.</summary>
    private void StopEverything()
    {
        StopAllCoroutines();
        _clockMayRun = false;
    }

    protected override void FixedUpdate()
    {
        if (minute < 0 && mb && !SubmitTrue) TimeUp();
        else if (oppotime == 0 && mb && SubmitTrue)
        {
            mb = false;
            SubmitTrue = false;
            minute = 0;
            ShowClock();
            StopEverything();
            if (GameConstants.isSumittedPanle && !isChestPanelApper) UI?.WaitingPanel?.SetActive(false);
            SubmittedPanelFunction();
        }
    }

    protected override void Update()
    {
        // Read every frame: a key released between two physics steps is seen exactly once.
        if (!Input.GetKeyUp(KeyCode.Escape)) return;
        if (Effects.ModalPanel.Top() is { } open) open.Back?.Invoke();
        else AskToLeave();
    }

    /// <summary>The back key and the back arrow both ask before the match is left, on top of the screen.</summary>
    public void AskToLeave()
    {
        if (QuitPanel is null || QuitPanel.activeSelf || Effects.ModalPanel.Top() is not null) return;
        QuitPanel.transform.SetAsLastSibling();
        QuitPanel.SetActive(true);
        SoundsPlay();
    }

    private void TimeUp()
    {
        mb = false;
        minute = 0;
        second = 0;
        ShowClock();
        if (UI?.CanvasDressUpMainCanvse != null) CloseLockedPanels?.Invoke();
        UI?.HideReviewBar();
        UI?.TimesUpPanel?.SetActive(true);
        StopEverything();
    }

    // ---- the opponent's time

    private void StartOpponentTime()
    {
        if (_opponentClock is { IsRunning: true }) return;
        oppotime = Random.Range(40, 60);
        _opponentClock = StartCoroutine(OpponentTime());
    }

    private IEnumerator OpponentTime()
    {
        while (true)
        {
            yield return OneSecond;
            oppoMin = 0;
            if (Othercheck) yield break;
            if (oppotime <= 0)
            {
                Othercheck = true;
                if (UI is { } ui)
                {
                    ui.LoadingAnim?.SetActive(false);
                    ui.SceneOtherTick?.SetActive(true);
                    ui.WaitLoading?.SetActive(false);
                    ui.WaitTick?.SetActive(true);
                }
                yield break;
            }
            oppotime--;
            if (GameConstants.isSumittedPanle && UI?.WaitTimeText is { } t) t.text = "00:" + Digits(oppotime);
        }
    }

    // ---- phases

    /// <summary>The dress-up phase: after the first time the camera moves back out to the full figure as well.</summary>
    public void FirstTimeSpawnDressUp()
    {
        Makeupcheck = false;
        DressGridCheck = true;
        if (UI is not { } ui) return;
        if (isFirstTime)
        {
            CameraMoveToDressUp();
            ui.DeActiveMakeUp();
        }
        else
        {
            // The preview put the panel under both canvases away too; a canvas on a hidden panel is not seen.
            ui.WardrobePanel?.SetActive(true);
            ui.CanvasDressUpMainCanvse?.SetActive(true);
        }
        isFirstTime = true;
    }

    /// <summary>The player switched the wardrobe's canvas; the phase follows.</summary>
    public void FollowPhase(bool makeUp)
    {
        if (makeUp) FirstTimeSpawnMakeUp();
        else FirstTimeSpawnDressUp();
    }

    public void FirstTimeSpawnMakeUp()
    {
        Makeupcheck = true;
        DressGridCheck = false;
        var gm = GameManagerM.Instance;
        if (gm.HairSelected)
        {
            CharacterAnimator()?.Play("CharHairToMakeUp");
            gm.HairSelected = false; // the camera has left the hair
        }
        else CharacterAnimator()?.Play("CharFaceZooming");
        UI?.DeActiveDressUp();
    }

    /// <summary>Back out to the full figure for dressing.</summary>
    public void CameraMoveToDressUp()
    {
        var gm = GameManagerM.Instance;
        if (IsFromBackBtn)
        {
            IsFromBackBtn = false;
            CharacterAnimator()?.Play("CharZoomingOutForDressUp");
        }
        else if (gm.HairSelected)
        {
            CharacterAnimator()?.Play("CharHairToDressUpZooming");
            gm.HairSelected = false;
        }
        else CharacterAnimator()?.Play("CharFaceZoomingOut");
    }

    private void OpenCurrentPhase()
    {
        if (Makeupcheck) FirstTimeSpawnMakeUp();
        else FirstTimeSpawnDressUp();
    }

    private Animator? CharacterAnimator()
    {
        var a = (MainCharacter != null ? MainCharacter : dressUpManager?.character)?.GetComponent<Animator>();
        if (a is null) return null;
        a.enabled = true;
        a.Rebind();
        return a;
    }

    private static void PlayOn(GameObject? go, string state)
    {
        if (go?.GetComponent<Animator>() is not { } a) return;
        a.enabled = true;
        a.Play(state);
    }

    // ---- submitting

    private bool Dressed => dressUpManager?.isThatDressupApplyed(0) ?? false;

    public void Submitbtnclick()
    {
        SoundsPlay();
        AdManager.instance?.StopTime();
        UI?.HideReviewBar();
        if (ClockRunning)
        {
            PlayOn(UI?.CoinsPanel, "CoinBarOut");
            if (!Dressed)
            {
                UndressedPanel?.SetActive(true);
                return;
            }
            Undressed = false;
            if (oppotime > 0)
            {
                UI?.WantToSubmitPanelBeforeTime?.SetActive(true);
                return;
            }
        }
        SubmitPanelActive();
    }

    /// <summary>
    /// "Dress Up" on the not-dressed panel. A submission from the preview put the wardrobe away; with the
    /// clock still running the player goes back to it rather than to a bare stage.
    /// </summary>
    public void UndressedDressUp()
    {
        UndressedPanel?.SetActive(false);
        AdManager.instance?.StartAdTime();
        var wardrobeUp = UI?.CanvasDressUpMainCanvse?.activeInHierarchy == true || UI?.CanvasMakeUpMainCanvse?.activeInHierarchy == true;
        if (ClockRunning && !wardrobeUp && !SubmitTrue) BackBtnClicked();
        else SoundsPlay();
    }

    public void RestyleClicked()
    {
        SoundsPlay();
        AdManager.instance?.ResetTime();
        AdManager.instance?.StartAdTime();
        UI?.CoinsPanel?.SetActive(true);
        if (UI?.WantToSubmitPanelBeforeTime is { } panel)
        {
            PlayOn(panel, "RestyleMoveBack");
            panel.SetActive(false);
        }
        IsFromBackBtn = true;
        SoundsPlay();
        OpenCurrentPhase();
    }

    public void CanvasSubmitPnaelFun()
    {
        UI?.WantToSubmitPanelBeforeTime?.SetActive(false);
        UI?.showDressUpAndMakeUpGrid();
        UI?.submitBtn?.SetActive(false);
        UI?.SubmittingPanel?.SetActive(true);
    }

    /// <summary>The submit-before-time panel's "Submit": the look goes to the judges now.</summary>
    public void SubmitBeforeTime()
    {
        CanvasSubmitPnaelFun();
        SubmitPanelActive();
    }

    public void SubmitPanelActive()
    {
        SubmitTrue = true;
        UI?.TimesUpPanel?.SetActive(false);
        SoundsPlay();
        AdManager.instance?.ShowInterstitial("JudgeScene");
        AdManager.instance?.StopTime();
        UI?.SubmittingPanel?.SetActive(true);

        if (!ClockRunning || AlreadyGetTime)
        {
            if (Dressed)
            {
                Undressed = false;
                SubmittedPanelFunction();
            }
            else
            {
                // Refused: the watch stays armed, so time can still run out.
                SubmitTrue = false;
                UI?.SubmittingPanel?.SetActive(false);
                // Out of time with nothing on is the end of this match, whatever an earlier round's dressed
                // submission left in Undressed: the dressing panel would lead back to a stopped clock.
                if (!ClockRunning && TimesUpPanelShow) UI?.FailedPopUpAfterTime?.SetActive(true);
                else UndressedPanel?.SetActive(true);
                return;
            }
        }
        else if (Othercheck)
        {
            UI?.WaitingPanel?.SetActive(false);
            SubmittedPanelFunction();
            HideClockAndOpponent();
        }
        else
        {
            GameConstants.isSumittedPanle = true;
            if (UI is { } ui)
            {
                ui.WaitingPanel?.SetActive(true);
                ui.WaitLoading?.SetActive(true);
                if (ui.WaitTimeText is { } t) t.text = "00:" + Digits(oppotime);
            }
            HideClockAndOpponent();
            if (oppotime > 4) oppotime = 3;
            if (minute < 0) SubmittedPanelFunction();
        }
        UI?.HideDressUpAndMakeUpGrid();
        UI?.submitBtn?.SetActive(false);
    }

    private void HideClockAndOpponent()
    {
        UI?.TimerObj?.SetActive(false);
        UI?.SceneOtherIcon?.transform.parent?.gameObject.SetActive(false);
    }

    public void SubmittedPanelFunction()
    {
        if (Undressed)
        {
            UndressedPanel?.SetActive(true);
            return;
        }
        // The watch has done its work: the physics step must not run this a second time.
        mb = false;
        ScoringChecking();
        if (GamePlay1st)
        {
            Log.Info("char is getting ready");
            TaskPlay();
            isChestPanelApper = true;
            otherChareterData?.OtherCharacterGettingReady();
            GamePlay1st = false;
        }
        FailedPanelOfMulti?.SetActive(false);
        UI?.WaitingPanel?.SetActive(false);
        UI?.SubmittingPanel?.SetActive(false);
        SubmitTrue = true;
        Sounds?.PlayOneShot(CompletionSound);
        StopEverything();
        UI?.TimesUpPanel?.SetActive(false);
        UI?.TimerObj?.SetActive(false);
        GamePlayed = false;
        UI?.HideDressUpAndMakeUpGrid();
        UI?.submitBtn?.SetActive(false);
        UI?.PreviewDressupBtn?.SetActive(false);
        if (otherChareterData == null) JudgingPanel?.SetActive(true); // the hand-over of a scene without a reveal
    }

    // ---- extra time

    public void GetMoreTimes()
    {
        if (!Wallet.TryCharge(Currency.Coins, ExtraTimePrice, Economy.WalletSource.ExtraTime))
        {
            SoundsPlay();
            ShowNeedMoreCoinsPanel();
            return;
        }
        GrantExtraTime(0, 20);
        StartExtraClock();
    }

    public void GetTimeByVideo()
    {
        Makeupcheck = !DressGridCheck;
        GrantExtraTime(0, 90);
        StartExtraClock();
        Invoke(nameof(AfterVideoTime), 0.1f);
    }

    public void GetTimeByVideoAfterLose()
    {
        Makeupcheck = !DressGridCheck;
        AdManager.instance?.ResetTime();
        AdManager.instance?.StartAdTime();
        GrantExtraTime(5, 0);
        GamePlay1st = true;
        mb = true;
        // Back to dressing: the earlier submission no longer holds the time-up watch.
        SubmitTrue = false;
        GamePlayed = true;
        JudgingPanel?.SetActive(false);
        UI?.TimerObj?.SetActive(true);
        // The submission hid these; restyling for five minutes with no way to hand the look in early would
        // leave the player waiting out the clock.
        UI?.submitBtn?.SetActive(true);
        UI?.PreviewDressupBtn?.SetActive(true);
        StartPlayerClock();
        Invoke(nameof(SceneTransition), 0.1f);
    }

    private void GrantExtraTime(int minutes, int seconds)
    {
        UI?.TimesUpPanel?.SetActive(false);
        OpenCurrentPhase();
        AlreadyGetTime = true;
        minute = minutes;
        second = seconds;
        ShowClock();
        TaskPlay();
    }

    public void AfterVideoTime()
    {
        AdManager.instance?.ResetTime();
        AdManager.instance?.StartAdTime();
        SceneTransition();
    }

    private void ExtraTimeOver()
    {
        if (SubmitTrue)
        {
            minute = 0;
            second = 0;
            ShowClock();
            SubmitTrue = false;
            mb = false;
            UI?.WaitingPanel?.SetActive(false);
            SubmittedPanelFunction();
            Log.Info("Call Charcter To Compare");
            return;
        }
        second = 0;
        StopEverything();
        Log.Info("Times Up of More");
        CloseLockedPanels?.Invoke();
        UI?.TimesUpPanel?.SetActive(true);
    }

    // ---- preview and photo

    private bool AnythingOn => dressUpManager is { } d && (d.isThatDressupApplyed(0) || d.isThatDressupApplyed(1) || d.isThatDressupApplyed(2));

    public void CameraZoomingOfchar()
    {
        UI?.PreviewDressupBtn?.SetActive(false);
        UI?.CoinsPanel?.SetActive(false);
        UI?.Homebtn?.SetActive(false);
        UI?.submitBtn?.SetActive(false);
        if (AnythingOn)
        {
            PlayOn(DressUpObj, "FullCharShow");
            Invoke(nameof(HideDressUpAndMakeUpGrid), 0.7f);
            Invoke(nameof(ShowSamiGrid), 3f);
        }
        else
        {
            UI?.PreviewBarShow();
            PlayOn(UI?.ScoreBar, "backScoreBar");
        }
    }

    public void BackBtnClicked()
    {
        IsFromBackBtn = true;
        SoundsPlay();
        AdManager.instance?.ResetTime();
        AdManager.instance?.StartAdTime();
        UI?.SetBackBtnUi();
        Invoke(nameof(BackToPhase), 0.1f);
    }

    public void BackToPhase()
    {
        UI?.HideReviewBar();
        UI?.submitBtn?.SetActive(true);
        UI?.Homebtn?.SetActive(true);
        UI?.PreviewDressupBtn?.SetActive(true);
        if (!Makeupcheck)
        {
            isFirstTime = false;
            UI?.MainSelectionButtonDressup(0);
            FirstTimeSpawnDressUp();
            if (IsFromBackBtn)
            {
                IsFromBackBtn = false;
                PlayOn(DressUpObj, "FullCharHide");
            }
        }
        else
        {
            UI?.MainSelectionButtonDressup(UI.FirstMakeUpSlot);
            FirstTimeSpawnMakeUp();
        }
    }

    public void OkaybtnOfFailed()
    {
        if (!Makeupcheck)
        {
            IsFromBackBtn = true;
            UI?.MainSelectionButtonMakeup(0);
            FirstTimeSpawnDressUp();
        }
        else
        {
            UI?.MainSelectionButtonMakeup(UI.FirstMakeUpSlot);
            FirstTimeSpawnMakeUp();
        }
    }

    public void OkBtnClickCameraOn()
    {
        Invoke(nameof(ShowReviewOnly), 0.1f);
        CharacterAnimator()?.Play("CharZoomingOutForDressUp");
        PlayOn(UI?.CoinsPanel, "CoinBarOut");
        PlayOn(UI?.ScoreBar, "backScoreBar");
        confettiParticle?.Play();
        Sounds?.PlayOneShot(ConfettiSound);
        if (dressUpManager is { } d) d.clickedObjForScore = null;
    }

    public void ShowReviewOnly()
    {
        UI?.HideDressUpAndMakeUpGrid();
        UI?.PreviewBarShow();
    }

    public void PreviewBarShow()
    {
        UI?.TakePhotoPanel?.SetActive(false);
        UI?.PreviewBarShow();
    }

    public void GoForSS()
    {
        SoundsPlay();
        UI?.HideReviewBar();
        PlayOn(UI?.CoinsPanel, "CoinBarOut");
        PlayOn(UI?.ScoreBar, "backScoreBar");
        HideClockAndOpponent();
        // The picture is of the look: the bars leave the screen for it.
        UI?.CoinsPanel?.SetActive(false);
        UI?.ScoreBar?.SetActive(false);
        if (UI?.PhotoFrame is { } frame)
        {
            frame.SetActive(true);
            PlayOn(frame, "PhotoFrame");
        }
        // The camera focuses; its end flashes and takes the picture.
        UI?.MainObj?.SetActive(true);
        PlayOn(UI?.MainObj, "CameraFocus");
        // The whole look, feet included, steps into the frame's window before the picture.
        PlayOn(DressUpObj, "PhotoShow");
    }

    public void PicTake()
    {
        SoundsPlay();
        GeneralScript.instance?.TakeAutoScreenShot(null, null);
    }

    /// <summary>The photo panel closed: the clock and the opponent come back with the preview bar.</summary>
    public void ClosePhoto()
    {
        UI?.PhotoFrame?.SetActive(false);
        PlayOn(DressUpObj, "PhotoHide");
        UI?.ScoreBar?.SetActive(true);
        if (GamePlayed)
        {
            UI?.TimerObj?.SetActive(true);
            UI?.SceneOtherIcon?.transform.parent?.gameObject.SetActive(true);
        }
        PreviewBarShow();
    }

    public void ShareScreen()
    {
        SoundsPlay();
        GeneralScript.instance?.TakeScreenShot(null, null);
    }

    public void ShareAutoImage()
    {
        SoundsPlay();
        GeneralScript.instance?.ShareAutoImage();
    }

    public void CrossScreenShot() => SoundsPlay();

    // ---- leaving

    public void ShowBackPanel()
    {
        if (!GameConstants.isBackBtnClicked) UI?.BackPanel?.SetActive(true);
    }

    public void ShowLeveItBtn() => UI?.LeaveItBtn?.transform.DOScale(1f, 0.5f);

    public void LeaveItFunctionality()
    {
        SoundsPlay();
        Invoke(nameof(LoadEventSelection), 0.2f);
    }

    public void LoadEventSelection() => SceneManager.LoadSceneAsync("EventSelection");

    public void GoToMultiEventsSelection() => Invoke(nameof(LoadViaLoading2), 0.2f);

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

    public void ShowDiamondsPanel()
    {
        UI?.AnimateBackScreen();
        Invoke(nameof(DiamondsPanelUp), 0.1f);
    }

    public void DiamondsPanelUp()
    {
        mb = false;
        UI?.CoinsBarNeedMoreCoinsPanel?.SetActive(true);
    }

    public void Hidediamondspanel()
    {
        mb = true;
        UI?.CoinsBarNeedMoreCoinsPanel?.SetActive(false);
    }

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
