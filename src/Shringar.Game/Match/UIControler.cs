using System.Globalization;
using Shringar.Engine;
using Random = Shringar.Engine.Random;
using Shringar.Game.Core;

namespace Shringar.Game.Match;

/// <summary>
/// The match screen's wardrobe side: the grids of both canvases, the category buttons with their glows
/// and ticks, item tiers and points, the purchasing-panel preview and the player's running total.
/// </summary>
public sealed class UIControler : MonoBehaviour
{
    /// <summary>The reward screen's canvas that the payout opens (the gift box in reveal events).</summary>
    public GameObject? ChestCanvas;

    /// <summary>Opens the reward screen after the payout.</summary>
    public void ChestPanelShow() => ChestCanvas?.SetActive(true);

    public GameManager? gamecotroler;
    public DressUpManager? dressUpManager;

    public Grids?[] AllGridBtns = [];
    public Points? pointClass;
    public GameObject? DressUpScroller, MakeUpScroller;
    public GameObject? DressItem, MakeUpIItem;
    public GameObject? CanvasDressUpMainCanvse, CanvasMakeUpMainCanvse;
    public GameObject? TempSubGridHolder;
    public int TempMainGridSelectedBtn;
    public Image? TempMainGridBtnColor;
    public Image? tempMainGridIcon;

    public Sprite? ColorTick, NonColorTick;
    public Sprite? SelectedMainGridBtns, UnSelectedMainGridBtns;
    public Sprite? SelectedSubGridBtn, UnSelectedSubGridBtn;
    public Sprite? CommonTag, HotTag, PremuimTag;

    public float PointsBarValue;
    public Text? TotalScore;
    public FlyingScore? KeyGenraterOnPointsBar;
    /// <summary>The purchasing panels' item picture, badge and points.</summary>
    public Unlock.PurchasePreview? purchasePreview;

    public GameObject? CoinsPanel, ScoreBar, ReviewActionBar, LoadingPanel, submitBtn, Homebtn;

    // The match's panels and bars.
    public GameObject? TimerObj, ReviewActionCanvas, CanvasChestPanle, TakePhotoPanel, PhotoFrame, MainObj, SubmittingPanel;
    public GameObject? DescriptionPanel, NewCompititionPanle, NeedMoreCoinsPanel, CoinsBarNeedMoreCoinsPanel, BackPanel;
    public GameObject? TimesUpPanel, WantToSubmitPanelBeforeTime, FailedPopUpAfterTime, FailedPanel, LeaveItBtn, LoadingAdText;
    /// <summary>The opponent's waiting panel after an early submission, with its remaining seconds.</summary>
    public GameObject? WaitingPanel;
    public Text? WaitTimeText;
    public Text? sec, Min;

    // Opponent and player identity.
    public Sprite?[] Icons_Array = [], CountryIcon_Array = [], MyProfilePhotos = [];
    public string[] Id_Array = [], MyIds_Arary = [];
    public Text? Id, MyId;
    public Image? SceneOtherIcon, SceneFlagIcon, ScoreOtherIcon, ScoreFlagIcon, MyScoreIcon, MyPhoto, versesOtherImg, countryIcon;
    public GameObject? LoadingAnim, SceneOtherTick, WaitLoading, WaitTick, OponentDotsAnim;
    public Text? OponentTotalScore;
    public GameObject? PreviewDressupBtn, PreviewMakeupBtn, CoinBarPos;
    public Text? CoinsAre, BuyValueToShow;
    public GameObject? ParticleToMove_Deduct, CoinDeductor;

    public static readonly Color CommonTint = Color.Hex("#FFF8E7");
    public static readonly Color HotTint = Color.Hex("#FF8FB8");
    public static readonly Color PremiumTint = Color.Hex("#FFDF00");
    private static readonly Color IconOff = new(0, 0, 0, 1);
    private static readonly Color IconOn = new(1, 1, 1, 1);

    private static int S => GameConstants.SelectedState;
    private Grids? Open => Grid(S);
    public Grids? Grid(int slot) => slot >= 0 && slot < AllGridBtns.Length ? AllGridBtns[slot] : null;
    public Grids? GetAllGridBtns(int num) => Grid(num);
    public GameObject? GetSubmitBtn() => submitBtn;
    public GameObject? GetCanvasDressUpMainCanvse() => CanvasDressUpMainCanvse;
    public GameObject? GetLoadingPanel() => LoadingPanel;
    public GameObject? GetMakeUpIItem() => MakeUpIItem;
    public GameObject? GetNeedMoreCoinsPanel() => NeedMoreCoinsPanel;
    public GameObject? GetTimesUpPanel() => TimesUpPanel;
    public GameObject? GetReviewActionCanvas() => ReviewActionCanvas;
    public GameObject? GetLeaveItBtn() => LeaveItBtn;
    public GameObject? GetLoadingAdText() => LoadingAdText;
    public Text? Oponenttotalscore => OponentTotalScore;
    public Image? GetTempICon => tempMainGridIcon;
    public GameObject? coinBarPos => CoinBarPos;
    public GameObject? scoreBar => ScoreBar;
    public Text? FatchCoinsAre => CoinsAre;

    // ---- match start

    public void StartUiControler()
    {
        TempSubGridHolder = Grid(0)?.SubScroller;
        MainSelectionButtonDressup(0);
        SetTagPoints();
        InvokeRepeating(nameof(SetCoins), 0.03f, 0.03f);
    }

    private int _coinsShown = -1;

    /// <summary>Polled every 0.03 s; the text is only rebuilt when the balance changed.</summary>
    public void SetCoins()
    {
        if (CoinsAre is null) return;
        var coins = Profile.GetInt(StoreKeys.TotalCoins);
        if (coins == _coinsShown && CoinsAre.text.Length > 0) return;
        _coinsShown = coins;
        CoinsAre.text = coins.ToString("00", CultureInfo.InvariantCulture);
    }

    // ---- opening grids

    private void MainSelectionBtnCommonFunctionality(int num)
    {
        if (GameConstants.isLockedClicked)
        {
            gamecotroler?.CloseGridBtn();
            GameConstants.isLockedClicked = false;
        }
        gamecotroler?.SoundsPlay();
        TempSubGridHolder?.SetActive(false);
        var grid = Grid(num);
        grid?.SubScroller?.SetActive(true);
        TempSubGridHolder = grid?.SubScroller;
        GameConstants.SelectedState = num;

        if (Grid(TempMainGridSelectedBtn) is { } before) MarkMainButton(before, false);
        if (grid is not null) MarkMainButton(grid, true);
        TempMainGridSelectedBtn = num;
    }

    private void MarkMainButton(Grids grid, bool lit)
    {
        if (grid.MainGridGlowBtn?.GetComponent<Image>() is { } btn)
        {
            btn.sprite = lit ? SelectedMainGridBtns : UnSelectedMainGridBtns;
            if (lit) TempMainGridBtnColor = btn;
        }
        if (grid.MainGridIcons?.GetComponent<Image>() is { } icon)
        {
            icon.color = lit ? IconOn : IconOff;
            if (lit) tempMainGridIcon = icon;
        }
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
        var gc = gamecotroler;
        if (gc is null) return;
        gc.AlreadyZoom = false;
        if (gc.FromStart)
        {
            gc.FromStart = false;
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
        var gc = gamecotroler;
        if (gc is null) return;
        if (gc.FromStart)
        {
            gc.FromStart = false;
            return;
        }
        var gm = GameManagerM.Instance;
        if (ZoomsToHair(num))
        {
            if (gc.AlreadyZoom) return;
            CharacterAnimator()?.Play("CharMakeupToHairZooming");
            gm.HairSelected = true;
            gc.AlreadyZoom = true;
        }
        else if (gm.HairSelected)
        {
            CharacterAnimator()?.Play("CharHairToMakeUp");
            gm.HairSelected = false;
            gc.AlreadyZoom = false;
        }
    }

    // ---- switching canvases

    /// <summary>First slot of the make-up canvas (from the wardrobe data).</summary>
    public int FirstMakeUpSlot;

    private bool ZoomsToHair(int slot) => dressUpManager?.Script(slot)?.ZoomsToHair ?? false;

    public void ShowMakeUpGrids()
    {
        if (gamecotroler is null) return;
        if (Unlock.LockingDressup.instance is { PanelOn: true } locks) locks.CrossLockedPanel();
        // Leave the dress-up grid before the make-up one opens, so its try-on is the one taken back.
        gamecotroler.CloseGridBtn();
        gamecotroler.FromStart = true;
        MainSelectionButtonMakeup(FirstMakeUpSlot);
        HideReviewBar();
        gamecotroler.FirstTimeSpawnMakeUp();
    }

    public void ShowDressUpGrids()
    {
        if (gamecotroler is null) return;
        if (Unlock.LockingMakeUp.instance is { MakeUpPanelOn: true } locks) locks.CrossLockedPanel();
        gamecotroler.FromStart = true;
        MainSelectionButtonDressup(0);
        HideReviewBar();
        gamecotroler.FirstTimeSpawnDressUp();
    }

    /// <summary>The dress-up phase's canvas: after the first time the camera moves back out as well.</summary>
    public void DressUpCanvasSwitch()
    {
        if (gamecotroler is { isFirstTime: true } gc)
        {
            gc.CameraMoveToDressUp();
            DeActiveMakeUp();
        }
        else CanvasDressUpMainCanvse?.SetActive(true);
        if (gamecotroler is not null) gamecotroler.isFirstTime = true;
    }

    public void DeActiveMakeUp() => ShowCanvas(CanvasDressUpMainCanvse);
    public void MakeDressup() => ShowCanvas(CanvasDressUpMainCanvse);
    public void DeActiveDressUp() => ShowCanvas(CanvasMakeUpMainCanvse);
    public void SingleMakeUp() => ShowCanvas(CanvasMakeUpMainCanvse);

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

    public void showDressUpAndMakeUpGrid()
    {
        WardrobePanel?.SetActive(true);
        CanvasDressUpMainCanvse?.SetActive(true);
        CanvasMakeUpMainCanvse?.SetActive(true);
    }

    public void HideDressUpAndMakeUpGrid()
    {
        WardrobePanel?.SetActive(false);
        CanvasDressUpMainCanvse?.SetActive(false);
        CanvasMakeUpMainCanvse?.SetActive(false);
    }

    public void HideReviewBar() => ReviewActionBar?.SetActive(false);
    public void PreviewBarShow() => ReviewActionBar?.SetActive(true);
    public void ShowSamiGrid() => ReviewActionBar?.SetActive(true);
    public void ChestPanelShowCanvas() => CanvasChestPanle?.SetActive(true);
    public void TakePhotoPanelShow() => TakePhotoPanel?.SetActive(true);
    public void ShowHeartDetectionAnim() => SetCoins();

    public void ActivateNewCompititionPanle()
    {
        NewCompititionPanle?.SetActive(true);
        DescriptionPanel?.SetActive(false);
    }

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

    public void AnimateScreen()
    {
        ScoreBar?.SetActive(true);
        PlayState(ScoreBar, "scoreBarAnim");
        Restart(CoinsPanel);
    }

    public void SetBackBtnUi()
    {
        CoinsPanel?.SetActive(true);
        HideDressUpAndMakeUpGrid();
        ScoreBar?.SetActive(true);
        PlayState(ScoreBar, "scoreBarAnim");
    }

    public void ShowMultiMakeUp()
    {
        PlayState(MakeUpIItem?.transform.parent?.gameObject, "MainGridBack");
        PlayState(MakeUpScroller, "GridBack");
        Invoke(nameof(DeActiveDressUp), 1f);
    }

    public void showMultiModeMakeUp()
    {
        PlayState(dressUpManager?.GetBg(), "CharFaceZoom");
        ShowMultiMakeUp();
    }

    // ---- grid marks

    private void ShowTick(Grids? grid, bool on)
    {
        if (grid?.Tick?.GetComponent<Image>() is not { } tick) return;
        var picture = on ? ColorTick : NonColorTick;
        // Without an "off" picture the tick simply disappears.
        tick.enabled = picture is not null;
        tick.sprite = picture;
    }

    public void SetMainBtns()
    {
        var p = pointClass;
        ShowTick(Open, p is not null && S < p.Checks.Length && p.Checks[S]);
    }

    public void SetOnGridTotal()
    {
        ShowTick(Open, false);
        Unlight(Open);
    }

    private void Unlight(Grids? grid)
    {
        if (grid?.SelectedGlow is { } lit) lit.sprite = UnSelectedSubGridBtn;
    }

    public void SetSelectedGlow(int num)
    {
        if (Open is not { } grid || num < 1 || num > grid.ObjectGlows.Length) return;
        Unlight(grid);
        grid.SelectedGlow = grid.ObjectGlows[num - 1];
        grid.SelectedGlow.sprite = SelectedSubGridBtn;
    }

    public void DellGlows()
    {
        Unlight(Open);
        ShowTick(Open, false);
        DetectPoints();
    }

    public void DetectPoints()
    {
        if (PointsBarValue > 0)
        {
            ClearSlot(S);
        }
        // The tick follows the slot: after a removal it is off.
        SetMainBtns();
        ShowTotal();
    }

    public GameObject? setCurrentGlow(int index)
    {
        var grid = Open;
        return grid is not null && index >= 0 && index < grid.ObjectGlows.Length ? grid.ObjectGlows[index].gameObject : null;
    }

    // ---- points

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

    public void setTages(int num)
    {
        if (Open is not { } grid || num < 1 || num > grid.Tags.Length) return;
        SendTag(grid.Tags[num - 1]);
        ItemsPoints(num - 1 < grid.GivenImagePoints.Length ? grid.GivenImagePoints[num - 1] : 0);
    }

    public void SendTag(string tag)
    {
        var m = dressUpManager;
        GameObject? effect = tag switch
        {
            "Common" => m?.commonScoreParticle,
            "Hot" => m?.HotScoreParticle,
            "Premium" => m?.PremiumScoreParticle,
            _ => null,
        };
        if (tag is "Common" or "Hot" or "Premium")
        {
            if (effect?.transform.parent?.gameObject.GetComponent<Text>() is { } label)
            {
                label.color = tag == "Common" ? CommonTint : tag == "Hot" ? HotTint : PremiumTint;
                label.text = tag;
            }
            foreach (var e in new[] { m?.commonScoreParticle, m?.HotScoreParticle, m?.PremiumScoreParticle })
                if (e != effect) e?.SetActive(false);
            if (effect != null)
            {
                effect.SetActive(false); // a repeat of the same tier shows again
                DressUpManager.Burst(effect);
            }
            if (pointClass is { } p && S < p.lasttag.Length) p.lasttag[S] = tag;
        }
    }

    public void ItemsPoints(int point)
    {
        DetectPointsGivePoints();
        if (pointClass is not { } p || S >= p.lastPoints.Length) return;
        p.lastPoints[S] = point;
        p.Checks[S] = true;
        PointsBarValue += point;
        itemsPointsShowOnUnlockPanel(point);
        if (KeyGenraterOnPointsBar is { } presenter)
        {
            if (presenter.Score is not null) presenter.Score.text = p.lastPoints[S].ToString(CultureInfo.InvariantCulture);
            presenter.ShowScoreAdding();
        }
        SetMainBtns();
        ShowTotalScoreAnim();
    }

    public void DetectPointsGivePoints()
    {
        if (PointsBarValue > 0) ClearSlot(S);
    }

    private void ClearSlot(int slot)
    {
        if (pointClass is not { } p || slot < 0 || slot >= p.lastPoints.Length) return;
        p.Checks[slot] = false;
        PointsBarValue -= p.lastPoints[slot];
        p.lastPoints[slot] = 0;
    }

    /// <summary>Takes a slot that is not open out of the total (a dress replaced by another dress).</summary>
    public void TakeSlotOut(int slot)
    {
        if (pointClass is not { } p || slot < 0 || slot >= p.Checks.Length || !p.Checks[slot]) return;
        ClearSlot(slot);
        var grid = Grid(slot);
        ShowTick(grid, false);
        Unlight(grid);
        ShowTotal();
    }

    private void ShowTotal()
    {
        if (TotalScore is not null) TotalScore.text = " " + PointsBarValue.ToString(CultureInfo.InvariantCulture);
    }

    public void ShowTotalScoreAnim()
    {
        ShowTotal();
        if (TotalScore?.GetComponent<Animator>() is { } a)
        {
            a.Rebind();
            a.enabled = true;
        }
        showTotalScoreEffect();
    }

    public void showTotalScoreEffect()
    {
        var ps = dressUpManager?.ParticleTotalScore?.GetComponent<ParticleSystem>();
        if (ps is not null && !ps.isPlaying) ps.Play();
    }

    // ---- purchasing-panel preview

    public void setDataForLockedObect(int num)
    {
        SetMainBtns();
        if (Open is { } grid) purchasePreview?.Show(grid, num);
    }

    public void itemsPointsShowOnUnlockPanel(int point) => purchasePreview?.itemsPointsShowOnUnlockPanel(point);
    public void TargetShowOnUnlockPanel(Sprite? sprite) => purchasePreview?.TargetShowOnUnlockPanel(sprite);
    public void TagSetOnUnlockPanel(string tag) => purchasePreview?.TagSetOnUnlockPanel(tag);
    public void SetPostionAndScale(GameObject target) => purchasePreview?.SetPostionAndScale(target);
}
