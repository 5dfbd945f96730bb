using System.Globalization;
using Shringar.Engine;
using Shringar.Game.Core;
using Random = Shringar.Engine.Random;

namespace Shringar.Game.Match;

/// <summary>
/// The match screen's wardrobe side: the two canvases and the category buttons that open the grids, the
/// camera moves that follow the category, the panels and bars of the match, and the coin counter. The grid
/// marks are <see cref="GridNavigation"/>, the score bar <see cref="ScoreDisplay"/> and the purchasing
/// panels' picture <see cref="Unlock.PurchasePreview"/>; each follows the wardrobe model.
/// </summary>
public sealed partial class UIControler : MonoBehaviour
{
    /// <summary>The reward screen's canvas that the payout opens (the gift box in reveal events).</summary>
    public GameObject? ChestCanvas;

    /// <summary>Opens the reward screen after the payout.</summary>
    public void ChestPanelShow() => ChestCanvas?.SetActive(true);

    public DressUpManager? dressUpManager;
    private GridNavigation? _navigation;
    private ScoreDisplay? _score;
    /// <summary>The grids on screen and their marks.</summary>
    public GridNavigation Navigation => _navigation ??= GetComponent<GridNavigation>() ?? gameObject.AddComponent<GridNavigation>();
    /// <summary>The score bar.</summary>
    public ScoreDisplay Score => _score ??= GetComponent<ScoreDisplay>() ?? gameObject.AddComponent<ScoreDisplay>();
    public WardrobeModel Model { get; private set; } = new(0);

    /// <summary>The player switched canvas (true: to make-up); the match controller follows with its phase.</summary>
    public event Action<bool>? PhaseSwitched;

    /// <summary>No camera move on the first grid opening after a canvas switch.</summary>
    public bool FromStart = true;
    /// <summary>The camera is already at the hair from the make-up side.</summary>
    public bool AlreadyZoom;

    /// <summary>Takes the match's wardrobe model; the pieces of the screen follow it.</summary>
    public void Use(WardrobeModel model, Points points)
    {
        Model = model;
        pointClass = points;
        Navigation.Use(model);
        Score.Use(model);
        Score.effects = dressUpManager;
    }

    public Grids?[] AllGridBtns { get => Navigation.AllGridBtns; set => Navigation.AllGridBtns = value; }
    public Points? pointClass;
    public GameObject? DressUpScroller, MakeUpScroller;
    public GameObject? DressItem, MakeUpIItem;
    public GameObject? CanvasDressUpMainCanvse, CanvasMakeUpMainCanvse;
    public GameObject? TempSubGridHolder { get => Navigation.TempSubGridHolder; set => Navigation.TempSubGridHolder = value; }
    public int TempMainGridSelectedBtn { get => Navigation.TempMainGridSelectedBtn; set => Navigation.TempMainGridSelectedBtn = value; }
    public Image? TempMainGridBtnColor { get => Navigation.TempMainGridBtnColor; set => Navigation.TempMainGridBtnColor = value; }
    public Image? tempMainGridIcon { get => Navigation.tempMainGridIcon; set => Navigation.tempMainGridIcon = value; }

    public Sprite? ColorTick { get => Navigation.ColorTick; set => Navigation.ColorTick = value; }
    public Sprite? NonColorTick { get => Navigation.NonColorTick; set => Navigation.NonColorTick = value; }
    public Sprite? SelectedMainGridBtns { get => Navigation.SelectedMainGridBtns; set => Navigation.SelectedMainGridBtns = value; }
    public Sprite? UnSelectedMainGridBtns { get => Navigation.UnSelectedMainGridBtns; set => Navigation.UnSelectedMainGridBtns = value; }
    public Sprite? SelectedSubGridBtn { get => Navigation.SelectedSubGridBtn; set => Navigation.SelectedSubGridBtn = value; }
    public Sprite? UnSelectedSubGridBtn { get => Navigation.UnSelectedSubGridBtn; set => Navigation.UnSelectedSubGridBtn = value; }
    public Sprite? CommonTag, HotTag, PremuimTag;

    /// <summary>The player's running total.</summary>
    public float PointsBarValue => Model.Total;
    public Text? TotalScore { get => Score.TotalScore; set => Score.TotalScore = value; }
    public FlyingScore? KeyGenraterOnPointsBar { get => Score.KeyGenraterOnPointsBar; set => Score.KeyGenraterOnPointsBar = value; }
    /// <summary>The purchasing panels' item picture, badge and points.</summary>
    public Unlock.PurchasePreview? purchasePreview;

    public GameObject? CoinsPanel, ScoreBar, ReviewActionBar, LoadingPanel, submitBtn, Homebtn;

    // The match's panels and bars.
    public GameObject? TimerObj, ReviewActionCanvas, TakePhotoPanel, PhotoFrame, MainObj, SubmittingPanel;
    public GameObject? DescriptionPanel, NewCompititionPanle, NeedMoreCoinsPanel, CoinsBarNeedMoreCoinsPanel, BackPanel;
    public GameObject? TimesUpPanel, WantToSubmitPanelBeforeTime, FailedPopUpAfterTime, FailedPanel, LeaveItBtn, LoadingAdText;
    /// <summary>The opponent's waiting panel after an early submission, with its remaining seconds.</summary>
    public GameObject? WaitingPanel;
    public Text? WaitTimeText;
    public Text? sec, Min;

    // Opponent and player identity.
    public Sprite?[] Icons_Array = [], CountryIcon_Array = [], MyProfilePhotos = [];
    public string[] Id_Array = [];
    public Text? Id, MyId;
    public Image? SceneOtherIcon, SceneFlagIcon, ScoreOtherIcon, ScoreFlagIcon, MyScoreIcon, MyPhoto, versesOtherImg, countryIcon;
    public GameObject? LoadingAnim, SceneOtherTick, WaitLoading, WaitTick, OponentDotsAnim;
    public Text? OponentTotalScore;
    public GameObject? PreviewDressupBtn, PreviewMakeupBtn, CoinBarPos;
    public Text? CoinsAre, BuyValueToShow;
    public GameObject? ParticleToMove_Deduct, CoinDeductor;

    public Grids? Grid(int slot) => Navigation.Grid(slot);
    public Grids? GetAllGridBtns(int num) => Grid(num);
    public Text? Oponenttotalscore => OponentTotalScore;
    public Image? GetTempICon => tempMainGridIcon;
    public GameObject? scoreBar => ScoreBar;

    // ---- following the match

    private MatchFlow? _flow;

    /// <summary>The screen follows the match: the clock's text and the panels of <see cref="MatchFlow.Panels"/>.</summary>
    public void Follow(MatchFlow flow)
    {
        if (_flow is not null)
        {
            _flow.ClockTicked -= ShowClock;
            _flow.PhaseChanged -= ShowPhase;
        }
        _flow = flow;
        flow.ClockTicked += ShowClock;
        flow.PhaseChanged += ShowPhase;
    }

    private void ShowClock(int secondsLeft)
    {
        if (Min is { } m) m.text = MatchFlow.TwoDigits(secondsLeft / 60);
        if (sec is { } s) s.text = MatchFlow.TwoDigits(secondsLeft % 60);
    }

    private GameObject? PhasePanel(string name) => name switch
    {
        "TimesUpPanel" => TimesUpPanel,
        "WaitingPanel" => WaitingPanel,
        "TimerObj" => TimerObj,
        _ => null,
    };

    // Only a panel whose place in the table differs between the two phases is touched: within a phase the
    // preview and the photo may hide or show it.
    private void ShowPhase(MatchPhase from, MatchPhase to)
    {
        foreach (var name in MatchFlow.Panels.Keys)
        {
            var on = MatchFlow.Shows(name, to);
            if (on != MatchFlow.Shows(name, from)) PhasePanel(name)?.SetActive(on);
        }
    }

    // ---- match start

    public void StartUiControler()
    {
        Navigation.Reset();
        MainSelectionButtonDressup(0);
        SetTagPoints();
        SetCoins();
    }

    /// <summary>The coin text follows the wallet's changes from here on.</summary>
    public void SetCoins() => Economy.BalanceLabel.Attach(CoinsAre);

    // ---- opening grids

    private void MainSelectionBtnCommonFunctionality(int num)
    {
        if (GameConstants.isLockedClicked)
        {
            dressUpManager?.CloseGridBtn();
            GameConstants.isLockedClicked = false;
        }
        dressUpManager?.SoundsPlay();
        Model.Open(num);
    }

    private static void Restart(GameObject? go)
    {
        if (go == null) return;
        go.SetActive(true);
        if (go.GetComponent<Animator>() is { } a)
        {
            a.Rebind();
            a.enabled = true;
        }
    }

    private Animator? CharacterAnimator()
    {
        var a = dressUpManager?.character?.GetComponent<Animator>();
        if (a is null) return null;
        a.enabled = true;
        a.Rebind();
        return a;
    }

    public void MainSelectionButtonDressup(int num)
    {
        if (Unlock.LockingDressup.instance is { PanelOn: true } locks) locks.CrossLockedPanel();
        MainSelectionBtnCommonFunctionality(num);
        Restart(DressUpScroller);
        AlreadyZoom = false;
        if (FromStart)
        {
            FromStart = false;
            return;
        }
        var gm = GameManagerM.Instance;
        if (ZoomsToHair(num))
        {
            CharacterAnimator()?.Play("CharHairZooming");
            gm.HairSelected = true;
        }
        else if (gm.HairSelected)
        {
            CharacterAnimator()?.Play("CharHairToDressUpZooming");
            gm.HairSelected = false;
        }
    }

    public void MainSelectionButtonMakeup(int num)
    {
        if (Unlock.LockingMakeUp.instance is { MakeUpPanelOn: true } locks) locks.CrossLockedPanel();
        MainSelectionBtnCommonFunctionality(num);
        Restart(MakeUpScroller);
        if (FromStart)
        {
            FromStart = false;
            return;
        }
        var gm = GameManagerM.Instance;
        if (ZoomsToHair(num))
        {
            if (AlreadyZoom) return;
            CharacterAnimator()?.Play("CharMakeupToHairZooming");
            gm.HairSelected = true;
            AlreadyZoom = true;
        }
        else if (gm.HairSelected)
        {
            CharacterAnimator()?.Play("CharHairToMakeUp");
            gm.HairSelected = false;
            AlreadyZoom = false;
        }
    }

    // ---- switching canvases

    /// <summary>First slot of the make-up canvas (from the wardrobe data).</summary>
    public int FirstMakeUpSlot;

    private bool ZoomsToHair(int slot) => dressUpManager?.Script(slot)?.ZoomsToHair ?? false;

    public void ShowMakeUpGrids()
    {
        if (Unlock.LockingDressup.instance is { PanelOn: true } locks) locks.CrossLockedPanel();
        // Leave the dress-up grid before the make-up one opens, so its try-on is the one taken back.
        dressUpManager?.CloseGridBtn();
        FromStart = true;
        MainSelectionButtonMakeup(FirstMakeUpSlot);
        HideReviewBar();
        PhaseSwitched?.Invoke(true);
    }

    public void ShowDressUpGrids()
    {
        if (Unlock.LockingMakeUp.instance is { MakeUpPanelOn: true } locks) locks.CrossLockedPanel();
        FromStart = true;
        MainSelectionButtonDressup(0);
        HideReviewBar();
        PhaseSwitched?.Invoke(false);
    }

    public void DeActiveMakeUp() => ShowCanvas(CanvasDressUpMainCanvse);
    public void DeActiveDressUp() => ShowCanvas(CanvasMakeUpMainCanvse);

    private void ShowCanvas(GameObject? canvas)
    {
        WardrobePanel?.SetActive(true);
        CanvasDressUpMainCanvse?.SetActive(false);
        CanvasMakeUpMainCanvse?.SetActive(false);
        canvas?.SetActive(true);
        CoinsPanel?.SetActive(true);
        ScoreBar?.SetActive(true);
    }

    /// <summary>The panel both wardrobe canvases sit on; it goes with them when the look is previewed.</summary>
    public GameObject? WardrobePanel;

    public void showDressUpAndMakeUpGrid() => ShowWardrobe(true);
    public void HideDressUpAndMakeUpGrid() => ShowWardrobe(false);

    private void ShowWardrobe(bool on)
    {
        WardrobePanel?.SetActive(on);
        CanvasDressUpMainCanvse?.SetActive(on);
        CanvasMakeUpMainCanvse?.SetActive(on);
    }

    public void HideReviewBar() => ReviewActionBar?.SetActive(false);
    public void PreviewBarShow() => ReviewActionBar?.SetActive(true);
    public void ShowSamiGrid() => ReviewActionBar?.SetActive(true);

    public void ShowUI()
    {
        CoinsPanel?.SetActive(true);
        TimerObj?.SetActive(true);
        ScoreBar?.SetActive(true);
    }

    private static void PlayState(GameObject? go, string state)
    {
        if (go?.GetComponent<Animator>() is not { } a) return;
        a.Rebind();
        a.enabled = true;
        a.Play(state);
    }

    /// <summary>The wardrobe rows slide away (before a panel that needs the screen).</summary>
    public void AnimateBackScreen()
    {
        CoinsPanel?.SetActive(false);
        if (CanvasDressUpMainCanvse is { activeSelf: true })
        {
            PlayState(DressItem?.transform.parent?.gameObject, "MainGridBack");
            PlayState(DressUpScroller, "GridBack");
        }
        if (CanvasMakeUpMainCanvse is { activeSelf: true })
        {
            PlayState(MakeUpIItem?.transform.parent?.gameObject, "MainGridBack");
            PlayState(MakeUpScroller, "GridBack");
        }
    }

    public void SetBackBtnUi()
    {
        CoinsPanel?.SetActive(true);
        HideDressUpAndMakeUpGrid();
        ScoreBar?.SetActive(true);
        PlayState(ScoreBar, "scoreBarAnim");
    }

    // ---- grid marks, counting and the preview: the pieces that own them

    public void SetMainBtns() => Navigation.RefreshTick();
    public void SetOnGridTotal() => Navigation.ClearMarks();
    public void SetSelectedGlow(int num) => Navigation.LightCard(num);
    public GameObject? setCurrentGlow(int index) => Navigation.Glow(index);

    public void DellGlows() => Navigation.Remove();

    public void SetTagPoints()
    {
        foreach (var grid in AllGridBtns)
        {
            if (grid is null) continue;
            if (grid.GivenImagePoints.Length < grid.Tags.Length) Array.Resize(ref grid.GivenImagePoints, grid.Tags.Length);
            for (var j = 0; j < grid.Tags.Length; j++)
            {
                switch (grid.Tags[j])
                {
                    case "Common": grid.GivenImagePoints[j] = Random.Range(GameConstants.CommonMinValue, GameConstants.CommonMaxValue); break;
                    case "Hot": grid.GivenImagePoints[j] = Random.Range(GameConstants.HotMinValue, GameConstants.HotMaxValue); break;
                    case "Premium": grid.GivenImagePoints[j] = Random.Range(GameConstants.PremiumMinValue, GameConstants.PremiumMaxValue); break;
                }
            }
        }
        SetPointsOnCards();
    }

    public void SetPointsOnCards()
    {
        foreach (var grid in AllGridBtns)
        {
            if (grid is null) continue;
            var n = Math.Min(grid.pointsText.Length, grid.GivenImagePoints.Length);
            for (var j = 0; j < n; j++) grid.pointsText[j].text = grid.GivenImagePoints[j].ToString(CultureInfo.InvariantCulture);
        }
    }

    /// <summary>Item <paramref name="num"/> (1-based) of the open grid counts with its tier and points.</summary>
    public void setTages(int num) => Navigation.Count(num);

    public void ItemsPoints(int point) => Model.Count("", point);

    public void setDataForLockedObect(int num) => dressUpManager?.setDataForLockedObect(num);

    public void itemsPointsShowOnUnlockPanel(int point) => purchasePreview?.itemsPointsShowOnUnlockPanel(point);
    public void TargetShowOnUnlockPanel(Sprite? sprite) => purchasePreview?.TargetShowOnUnlockPanel(sprite);
    public void TagSetOnUnlockPanel(string tag) => purchasePreview?.TagSetOnUnlockPanel(tag);
    public void SetPostionAndScale(GameObject target) => purchasePreview?.SetPostionAndScale(target);
}
