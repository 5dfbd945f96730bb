using System.Globalization;
using System.Numerics;
using Shringar.Engine;
using Shringar.Engine.Tweening;
using Shringar.Game.Core;
using Shringar.Game.Economy;
using Shringar.Game.MiniGames.Lockers;
using Shringar.Game.Monetization;
using Shringar.Game.Services;

namespace Shringar.Game.MiniGames;

/// <summary>
/// The decoration mini-game pattern, once for all six games: category tabs with their status dots, one item
/// scroller per category, choosing and clearing items on the decorated object, step navigation, preview,
/// photo, finish and leaving, with the ads and analytics at their fixed points. Each game is a
/// <see cref="MiniGameDefinition"/> plus a small subclass for what only it does.
/// </summary>
public abstract partial class DecorationGame : MonoBehaviour
{
    /// <summary>The controller of the open decoration scene; each game's own <c>instance</c> reads it.</summary>
    public static DecorationGame? Current => GameRun.Live<DecorationGame>();

    public MiniGameDefinition Definition = new();

    public GameObject? MainGrid, Grid;
    public GameObject[] Scrollers = [];
    public Image?[] MainGridGlows = [], MainClickState = [], MainIcon = [], MainTick = [];
    public int MainScrollerNum;
    public GameObject? MainScrollerIs;
    public int Gridno;

    /// <summary>Per category: the displays its item goes on (first its own), the item buttons' highlights, the highlighted index.</summary>
    public Image[][] Displays = [];
    public Image?[][] Glows = [];
    public int[] GlowNo = [];
    /// <summary>The selection flags of the categories.</summary>
    public bool[] Check = [];
    /// <summary>The number shown on the object per category (0: nothing chosen); the locker reverts to it.</summary>
    public int[] Shown = [];
    public ParticleSystem?[] Particles = [];
    public Button?[][] ItemButtons = [];
    public Dictionary<string, Image> Layers = new(StringComparer.Ordinal);

    public Sprite? GreyDot, GreenDot, SelectedBtn_img, UnselectedBtn_img;
    public AudioSource[] TaskArray = [], SoundsArray = [];
    public AudioSource? Camerasound;

    public GameObject? PreviewPanel, PhotoFrame, CoinBar, Home_btn, QuitPanel, NextBtn, PurchasingPanel, Previewbtn,
        ParticleToMove_Deduct, CoinDeductor, NeedMoreCoinsPanel, PanelForCapture, Frame;
    public Button? NextGridBtn, Backwardbtn;
    public Text? CoinsAre;
    public Image? CaptureImage;

    protected string Game => Definition.Game;

    protected override void Awake() => GameRun.SetLive<DecorationGame>(this);

    protected override void OnDestroy() => GameRun.ClearLive<DecorationGame>(this);

    protected override void Start()
    {
        GameRun.SetLive<DecorationGame>(this);
        Array.Fill(Check, false);
        Array.Fill(Shown, 0);
        OnSceneStart();
        // The leave dialog and the finished piece's preview are no place for the 30-second interstitial.
        QuitPanel?.AddComponent<AdTimerHold>();
        PreviewPanel?.AddComponent<AdTimerHold>();
        var d = Definition;
        if (d.StartInterstitial) AdManager.instance?.ShowInterstitial("MiniGame_GamePlayStart");
        AdManager.instance?.StartAdTime();
        AdManager.instance?.StartTime();
        if (d.StartEvents)
        {
            AppMetrica_Calling_Orvel.SendEvent_OtherEvents(d.Analytics, "Start");
            SendEvents.FireBaseEvent(d.FirebaseStart ?? d.Analytics + "_Start");
        }
        if (OpensTabAtStart) MainSelectionButton(0);
        if (d.Banner) AdsManager.Instance?.ShowBanner();
        UpgradeCoins();
    }

    /// <summary>The game's own start steps, before the pattern's ads and first tab.</summary>
    protected virtual void OnSceneStart() { }

    /// <summary>False where the tabs appear only after an intro (the box).</summary>
    protected virtual bool OpensTabAtStart => true;

    /// <summary>The coin label follows the balance while the game's own scene is open.</summary>
    public void UpgradeCoins()
    {
        if (SceneManager.GetActiveScene().name == Definition.Scene) BalanceLabel.Attach(CoinsAre);
    }

    protected override void Update()
    {
        if (!Input.GetKeyUp(KeyCode.Escape) || QuitPanel == null) return;
        // An open panel (the reward screen, the question itself) takes the key; nothing opens behind it.
        if (Effects.ModalPanel.Top() is { } open) open.Back?.Invoke();
        else
        {
            QuitPanel.SetActive(true);
            SoundsPlay();
        }
    }

    // ---- tabs ----

    public void MainSelectionButton(int num)
    {
        if (num < 0 || num >= Scrollers.Length) return;
        SoundsPlay();
        ShowGrid(num);
        for (var c = 0; c < Glows.Length; c++) Highlight(c, GlowNo[c], false);
        OnTabOpened(num);
        if (GameRun.Live<DecorLocker>() is { PanelOn: true } locker)
        {
            locker.CrossLockedPanel();
            PurchasingPanel?.SetActive(false);
        }
    }

    private void SetTab(int k, bool open)
    {
        if (k < 0 || k >= MainClickState.Length) return;
        if (MainClickState[k] is { } pressed) pressed.enabled = open;
        if (MainGridGlows[k] is { } glow) glow.enabled = !open;
    }

    /// <summary>What a game does beyond the pattern when a tab opens (the cake moves its tray for the box tab).</summary>
    protected virtual void OnTabOpened(int num) { }

    // ---- choosing and clearing ----

    /// <summary>Chooses item <paramref name="num"/> (1-based) of category <paramref name="cat"/>: shown, highlighted, dot green, particle, flag.</summary>
    public void Select(int cat, int num)
    {
        var c = Definition.Categories[cat];
        if (num < 1 || num > Math.Max(c.Items, c.Plain)) return;
        TaskPlay();
        foreach (var layer in Displays[cat])
        {
            layer.sprite = Resources.Load(ItemSprite(cat, layer, num));
            layer.gameObject.SetActive(true);
            if (!c.Screen) Pop(layer);
        }
        Highlight(cat, GlowNo[cat], false);
        Highlight(cat, num - 1, true);
        GlowNo[cat] = num - 1;
        Shown[cat] = num;
        Dot(cat, true);
        Particles[cat]?.Play();
        if (c.SetsFlag) Check[cat] = true;
        OnSelected(cat, num);
    }

    /// <summary>Clears a category: its display hides (or shows its plain item), un-highlighted, dot grey, flag off.</summary>
    public void Clear(int cat)
    {
        var c = Definition.Categories[cat];
        foreach (var layer in Displays[cat])
        {
            if (c.Plain > 0) layer.sprite = Resources.Load(ItemSprite(cat, layer, c.Plain));
            else layer.gameObject.SetActive(false);
        }
        SoundsPlay();
        Highlight(cat, GlowNo[cat], false);
        Dot(cat, false);
        Check[cat] = false;
        Shown[cat] = 0;
        OnCleared(cat);
    }

    public void Select(string category, int num) => Select(CategoryIndex(category), num);

    public void Clear(string category) => Clear(CategoryIndex(category));

    public int CategoryIndex(string name) =>
        Definition.Categories.FindIndex(c => c.Name == name) is var i and >= 0 ? i : throw new ArgumentException($"No category '{name}' in {Game}.");

    /// <summary>A category layer's picture of item n: the category's own display takes the item, other layers their own art.</summary>
    private string ItemSprite(int cat, Image layer, int n)
    {
        var c = Definition.Categories[cat];
        return layer == Displays[cat][0] ? c.ItemSprite(Game, n) : $"Decor/{Game}/{layer.gameObject.name}/{n.ToString(CultureInfo.InvariantCulture)}";
    }

    protected virtual void OnSelected(int cat, int num) { }

    protected virtual void OnCleared(int cat) { }

    /// <summary>Called by the locker when a tried-on item has been bought.</summary>
    public virtual void OnBought(int cat, int num) { }

    /// <summary>Free, or bought by the player.</summary>
    public bool IsOwned(int cat, int num) => !Definition.IsLocked(cat, num) || Profile.GetInt(Definition.LockKey(cat, num), 0) == 1;

    private void Highlight(int cat, int index, bool on)
    {
        if (index < 0 || index >= Glows[cat].Length || Glows[cat][index] is not { } glow) return;
        glow.sprite = on ? SelectedBtn_img : UnselectedBtn_img;
        glow.enabled = true;
    }

    private void Dot(int k, bool green)
    {
        if (k < MainTick.Length && MainTick[k] is { } dot) dot.sprite = green ? GreenDot : GreyDot;
    }

    public Image Layer(string name) => Layers[name];

    protected RectTransform LayerRect(string name) => (RectTransform)Layers[name].transform;

    // ---- step navigation ----
    // Every step is optional: the Next arrow stays live whether or not the step's category has a pick.

    public void NextGrids()
    {
        var d = Definition;
        if (d.Steps == 0) return;
        if (Gridno >= d.LastGrid)
        {
            // Past the last step the piece is done, as from the preview's finish.
            Log.Info(d.DoneLog);
            Finish();
            if (d.DoneEvent) AppMetrica_Calling_Orvel.SendEvent_OtherEvents(d.Analytics, "Complete");
            return;
        }
        Gridno += 1;
        ShowGrid(Gridno);
        if (Backwardbtn != null) { Backwardbtn.interactable = true; Backwardbtn.gameObject.SetActive(true); }
        OnGridShown(Gridno);
    }

    public void BackWardGrids()
    {
        if (Gridno <= 0)
        {
            Backwardbtn?.gameObject.SetActive(false);
            Log.Info("no Decoration Remaining");
            return;
        }
        Gridno -= 1;
        ShowGrid(Gridno);
        if (Gridno == 0) Backwardbtn?.gameObject.SetActive(false);
        OnGridShown(Gridno);
    }

    /// <summary>One scroller at a time, tabs and steps alike, so the tab bar follows the steps.</summary>
    private void ShowGrid(int k)
    {
        foreach (var s in Scrollers) s.SetActive(false);
        SetTab(MainScrollerNum, false);
        SetTab(k, true);
        MainScrollerNum = k;
        MainScrollerIs = Scrollers[k];
        MainScrollerIs.SetActive(true);
        Replay(Grid);
    }

    protected virtual void OnGridShown(int grid) { }

    /// <summary>The step arrows belong to decorating: the preview, the picture and the final look go without them.</summary>
    private void ShowSteps(bool on)
    {
        NextGridBtn?.gameObject.SetActive(on);
        Backwardbtn?.gameObject.SetActive(on && Gridno > 0);
    }

    // ---- preview, photo, finish ----

    public void PreviewBtnClicked()
    {
        Grid?.SetActive(false);
        MainGrid?.SetActive(false);
        Previewbtn?.SetActive(false);
        ShowSteps(false);
        SoundsPlay();
        if (Definition.PreviewDelay > 0) Invoke(nameof(PreviewZoomIn), Definition.PreviewDelay);
        else PreviewZoomIn();
    }

    private void PreviewZoomIn()
    {
        if (Frame != null && Definition.PreviewZoom != 1f) Frame.transform.DOScale(Definition.PreviewZoom, 0.4f).SetEase(Ease.OutQuad);
        PreviewPanel?.SetActive(true);
        if (Definition.PreviewParticle) ParticleToMove_Deduct?.GetComponent<ParticleSystem>()?.Play();
        TaskPlay();
    }

    public void BackBtnClick()
    {
        if (Definition.ResetTimeOnBack) AdManager.instance?.ResetTime();
        CancelInvoke(nameof(PreviewZoomIn));
        Frame?.transform.DOScale(1f, 0.3f);
        Grid?.SetActive(true);
        MainGrid?.SetActive(true);
        Previewbtn?.SetActive(true);
        ShowSteps(true);
        PreviewPanel?.SetActive(false);
        CoinBar?.SetActive(true);
        Home_btn?.SetActive(true);
        SoundsPlay();
    }

    public void GoForSS()
    {
        SoundsPlay();
        PhotoFrame?.SetActive(true);
        PreviewPanel?.SetActive(false);
        CoinBar?.SetActive(false);
        Home_btn?.SetActive(false);
    }

    public void PicTake()
    {
        SoundsPlay();
        GeneralScript.instance?.TakeAutoScreenShot(null, null);
    }

    /// <summary>The photo panel of this game: the screenshot service shows the saved picture here.</summary>
    public void ShowCapture(Sprite? picture)
    {
        Camerasound?.Play();
        PhotoFrame?.SetActive(false);
        if (CaptureImage != null) CaptureImage.sprite = picture;
        PanelForCapture?.SetActive(true);
    }

    public void AfterPicTake()
    {
        PanelForCapture?.SetActive(false);
        PreviewPanel?.SetActive(true);
        CoinBar?.SetActive(true);
        Home_btn?.SetActive(true);
    }

    public void ShareAutoImage()
    {
        SoundsPlay();
        GeneralScript.instance?.ShareAutoImage();
    }

    /// <summary>The piece is done (from the preview's finish or past the last step); not every game reports that to analytics.</summary>
    public bool Finished { get; private set; }

    public void ShowFinalScene()
    {
        Finish();
        var d = Definition;
        if (d.CompleteEvents)
        {
            AppMetrica_Calling_Orvel.SendEvent_OtherEvents(d.CompleteName, "Complete");
            SendEvents.FireBaseEvent(d.CompleteName + "_Complete");
        }
    }

    private void Finish()
    {
        Finished = true;
        if (Definition.StopTimeOnFinish) AdManager.instance?.StopTime();
        Grid?.SetActive(false);
        MainGrid?.SetActive(false);
        PreviewPanel?.SetActive(false);
        Previewbtn?.SetActive(false);
        ShowSteps(false);
        SoundsPlay();
        TaskPlay();
        NextBtn?.SetActive(true);
        OnFinished();
    }

    protected virtual void OnFinished() { }

    /// <summary>The reward screen a finished piece opens; it leads on from there.</summary>
    public GameObject? RewardScreen;

    /// <summary>"Continue" under the finished piece: its reward, or on where the scene has none.</summary>
    public void ShowReward()
    {
        if (RewardScreen == null) NextSceneLoad();
        else if (!RewardScreen.activeSelf)
        {
            // The reward screen leads to the hub; it opens where this game's way on would have.
            if (Definition.Next.FromEvents) GameManagerM.Instance.FromEvents = true;
            RewardScreen.SetActive(true);
        }
    }

    public void NextSceneLoad() => Leave(Definition.Next);

    /// <summary>The quit panel's "leave": back where the game has a way back, on otherwise.</summary>
    public void QuitGame() => Leave(Definition.Back ?? Definition.Next);

    private static void Leave(MiniGameExit exit)
    {
        if (exit.FromEvents) GameManagerM.Instance.FromEvents = true;
        if (exit.Ad is { } ad) AdsManager.Instance?.ShowInterstitial(ad);
        SceneManager.LoadSceneAsync(exit.Scene);
    }

    // ---- sounds and motion ----

    public void TaskPlay() => PlayOne(TaskArray, 5);

    public void SoundsPlay() => PlayOne(SoundsArray, 4);

    private static void PlayOne(AudioSource[] sources, int used)
    {
        var n = Math.Min(used, sources.Length);
        if (n > 0) sources[Engine.Random.Range(0, n)].Play();
    }

    private static void Replay(GameObject? grid)
    {
        if (grid == null) return;
        grid.SetActive(true);
        grid.transform.localScale = new Vector3(0.96f, 0.96f, 1f);
        grid.transform.DOScale(1f, 0.2f).SetEase(Ease.OutBack);
    }

    public float EffectSeconds = 0.6f;

    /// <summary>A backdrop's change effect: the new picture fades in over the old, which then takes it.</summary>
    protected void ChangeEffect(Image effect, Action after)
    {
        effect.DOKill();
        effect.color = Color.white.WithAlpha(0f);
        effect.DOFade(1f, EffectSeconds).OnComplete(after);
    }

    /// <summary>The display's "animation restarted": a short pop of the new item.</summary>
    protected static void Pop(Graphic g)
    {
        g.transform.DOKill();
        g.transform.localScale = new Vector3(0.94f, 0.94f, 1f);
        g.transform.DOScale(1f, 0.25f).SetEase(Ease.OutBack);
    }
}
