/*
 * Draws the simulated ads on one canvas per run, which Get builds on first use and returns
 * afterwards. The banner and the MREC box are switched on and off by SetBannerView. The
 * full-screen views share one slot: ShowFullScreen fills it and holds game time, Update counts a
 * rewarded video down and pays it, and CloseFullScreen empties it, releases the time and runs the
 * caller's closed callback. The builders and Fill are tied together by child names such as "Card"
 * and "Network", so a rename must be made on both sides.
 */
using System.Globalization;
using System.Numerics;
using Shringar.Engine;
using Shringar.Game.Core;
using static Shringar.Game.Scenes.Shared.Palette;
using static Shringar.Game.Scenes.Shared.UiKit;

namespace Shringar.Game.Monetization;

/// <summary>
/// The persistent canvas the simulated networks and the consent form draw on, above every scene.
/// Its creatives are our own house ads for the game's events, each marked as an advertisement.
/// </summary>
public sealed class AdsOverlay : MonoBehaviour
{
    public const int SortingOrder = 900;
    /// <summary>
    /// Both the start of the countdown and the divisor of the bar in UpdateCountdown, so a new
    /// length needs no other change.
    /// </summary>
    public const float RewardedSeconds = 15f;

    /// <summary>
    /// Card does two jobs: it is the sprite path, and its last segment is the word CreativeFor
    /// looks for in the chosen event. Scene is the key PlayAdvertised looks up and loads.
    /// </summary>
    private sealed record Creative(string Card, string Title, string Tagline, string Scene);

    /// <summary>
    /// The order counts twice: it is the turn order for non-personalised ads, and the first match
    /// wins for personalised ones. The last segment of a new card path should occur in its own
    /// scene name, as "Mehndi" does in "MehndiPlate-Decoration".
    /// </summary>
    private static readonly Creative[] Creatives =
    [
        new("Icon/Event/Lehnga", "Lehnga Duel", "Out-dress your rival in a royal lehnga!", "Multi-Indian Lehnga"),
        new("Icon/Event/Sari", "Sari Showdown", "Drape the perfect silk sari and win the crowd.", "Multi-Indian Sari"),
        new("Icon/Event/Princess", "Indian Princess", "Crown jewels, gold and a palace to shine in.", "Indian Princess"),
        new("Icon/Event/Mehndi", "Mehndi Night", "Paint a mehndi plate fit for the bride.", "MehndiPlate-Decoration"),
        new("Icon/Event/Cake", "Wedding Cake", "Bake and decorate a three-tier masterpiece.", "CakeMaking"),
        new("Icon/Event/Basant", "Basant Festival", "Spring colours, kites and marigold looks.", "Multi-Indian Basant"),
    ];

    private sealed class RunState { public AdsOverlay? Overlay; }

    /// <summary>
    /// The views are created inactive by Build, which leaves ConsentForm unset, so readers of these
    /// fields check for null first.
    /// </summary>
    public GameObject? Banner, Mrec, Interstitial, Rewarded, AppOpen, ConsentForm;
    public Text? Countdown;
    public Image? RewardBar;
    public Button? RewardedClose;

    private int _next;
    /// <summary>
    /// Outlives the close of its ad, until the next ShowFullScreen replaces it.
    /// </summary>
    private Creative? _onScreen;
    /// <summary>
    /// Each is cleared before it is invoked, so one showing runs either callback once at most.
    /// </summary>
    private Action? _closed, _rewarded;
    /// <summary>
    /// Non-null exactly while an ad opened by ShowFullScreen waits to be closed.
    /// </summary>
    private GameObject? _fullScreen;
    private float _rewardLeft;

    /// <summary>The run's overlay, made on first use and kept across scene loads.</summary>
    public static AdsOverlay Get()
    {
        var s = GameRun.Current.Local<RunState>();
        // An overlay whose object was destroyed still leaves a reference in the run state, so
        // IsAlive decides whether a new one must be built.
        if (s.Overlay != null && s.Overlay.IsAlive) return s.Overlay;
        return s.Overlay = Build();
    }

    public bool FullScreenShowing => _fullScreen != null && _fullScreen.activeSelf;

    public void SetBannerView(AdFormat format, bool visible, string network, bool personalised)
    {
        var view = format == AdFormat.MREC ? Mrec : Banner;
        if (view == null) return;
        // A new creative is picked only when the view goes from hidden to visible. Repeated calls
        // with visible set keep the current ad and don't use up a turn of the rotation.
        if (visible && !view.activeSelf) Fill(view, CreativeFor(personalised), network, personalised);
        view.SetActive(visible);
    }

    /// <summary>Places the MREC box at one of the seven anchored positions.</summary>
    public void PlaceMrec(AdPosition pos)
    {
        if (Mrec == null) return;
        // Offsets lead from the anchor into the screen, hence negative x on the right and negative
        // y at the top. The lower positions use 220 to clear the banner strip, which is 180 high.
        var (anchor, offset) = pos switch
        {
            AdPosition.Top => (new Vector2(0.5f, 1f), new Vector2(0, -40)),
            AdPosition.TopLeft => (new Vector2(0f, 1f), new Vector2(40, -40)),
            AdPosition.TopRight => (new Vector2(1f, 1f), new Vector2(-40, -40)),
            AdPosition.BottomLeft => (new Vector2(0f, 0f), new Vector2(40, 220)),
            AdPosition.BottomRight => (new Vector2(1f, 0f), new Vector2(-40, 220)),
            AdPosition.Center => (new Vector2(0.5f, 0.5f), Vector2.Zero),
            // Bottom and anything unknown sit just above the banner strip.
            _ => (new Vector2(0.5f, 0f), new Vector2(0, 220)),
        };
        Mrec.GetRect().Place(anchor, offset, MrecSize, anchor);
    }

    public void ShowFullScreen(AdFormat format, string network, bool personalised, Action rewarded, Action closed)
    {
        // Formats without a view of their own, RewardedInt among them, are shown as an
        // interstitial, and line up with the test below that keeps the reward callback for
        // Rewarded alone.
        var view = format switch
        {
            AdFormat.Rewarded => Rewarded,
            AdFormat.AppOpen => AppOpen,
            _ => Interstitial,
        };
        if (view == null) return;
        // The ad already showing is closed first so that its closed callback runs; the assignments
        // below would otherwise overwrite it, and its view would stay on screen.
        if (_fullScreen != null) CloseFullScreen();
        _onScreen = CreativeFor(personalised);
        Fill(view, _onScreen, network, personalised);
        _closed = closed;
        // Null for the other formats, which is how Update knows there is nothing to count down.
        _rewarded = format == AdFormat.Rewarded ? rewarded : null;
        _rewardLeft = RewardedSeconds;
        _fullScreen = view;
        // Runs before the view appears, so a second rewarded video opens on "Reward in 15 s" with
        // an empty bar instead of the previous "Reward earned!".
        UpdateCountdown();
        view.SetActive(true);
        // A full-screen ad takes the player away from the game, as it does on a phone: the match clock,
        // the rival and the ad timer wait for it.
        Runtime.Current.Time.Hold(this);
    }

    /// <summary>The close button of every full-screen ad; a rewarded video closed early pays nothing.</summary>
    public void CloseFullScreen()
    {
        // The close button, the back key, "PLAY NOW" and a following ad all end up here; a call
        // with no ad open does nothing, so time is not released and the caller not told a second
        // time.
        if (_fullScreen == null) return;
        _fullScreen.SetActive(false);
        _fullScreen = null;
        Runtime.Current.Time.Release(this);
        // Drops a reward still pending. After a full countdown Update has already cleared it.
        _rewarded = null;
        // The callback is taken out of the field and runs last, when the slot is empty. It may
        // therefore call ShowFullScreen itself, and the closed callback of that new ad is not
        // wiped by this one.
        var closed = _closed;
        _closed = null;
        closed?.Invoke();
    }

    /// <summary>
    /// "PLAY NOW" of a full-screen ad: the ad closes and the advertised event starts through the loading
    /// screen; an event the player has not opened yet says so instead.
    /// </summary>
    public void PlayAdvertised()
    {
        // Read before closing, because the closed callback may show another ad and so replace
        // _onScreen.
        var scene = _onScreen?.Scene;
        CloseFullScreen();
        // A scene the registry doesn't know ends here, with the ad closed and nothing loaded.
        if (scene is null || Events.EventRegistry.Default.Find(scene) is not { } e) return;
        if (!e.IsOpen)
        {
            MobileToast.Show(e.Title + " is still locked: keep playing to open it!", false);
            return;
        }
        // Both are set before the loading scene starts. EventSelected also steers CreativeFor, so
        // the next personalised ad follows the event started here.
        GameManagerM.Instance.EventSelected = scene;
        GameManagerM.Instance.ScenetoLoad = scene;
        SceneManager.LoadScene("Loading2");
    }

    /// <summary>
    /// Gives the hold back if the overlay is destroyed with an ad still open. The runtime may be
    /// gone by then, hence CurrentOrNull.
    /// </summary>
    protected override void OnDestroy() => Runtime.CurrentOrNull?.Time.Release(this);

    protected override void Update()
    {
        // Counts only while the rewarded view is up and its reward unpaid. Once paid, _rewarded is
        // null and the label keeps its last text.
        if (_fullScreen == null || _fullScreen != Rewarded || _rewarded is null) return;
        // Ads play on in real time even while the game below is paused.
        _rewardLeft -= Time.unscaledDeltaTime;
        if (_rewardLeft <= 0f)
        {
            // Clamped so that the bar ends at exactly 1 and the text test in UpdateCountdown
            // holds.
            _rewardLeft = 0f;
            // Cleared before the call, so the next frame can't pay again and the callback is free
            // to close this ad. The view otherwise stays up until the player closes it, so the
            // reward comes before the closed callback.
            var earned = _rewarded;
            _rewarded = null;
            earned();
        }
        UpdateCountdown();
    }

    private void UpdateCountdown()
    {
        if (Countdown == null) return;
        // Rounded up, so 14.2 seconds left reads 15 and 0.3 reads 1; a pending reward never shows
        // 0.
        var seconds = (int)MathF.Ceiling(_rewardLeft);
        // Both tests are needed: _rewarded is also null for an interstitial, whose _rewardLeft is
        // still the full 15.
        Countdown.text = _rewarded is null && _rewardLeft <= 0f
            ? "Reward earned!"
            : "Reward in " + seconds.ToString(CultureInfo.InvariantCulture) + " s";
        // Grows from 0 to 1 as time runs out: with 3.75 of 15 seconds left it stands at 0.75.
        if (RewardBar != null) RewardBar.fillAmount = 1f - _rewardLeft / RewardedSeconds;
    }

    /// <summary>A personalised ad follows the player's own play (the event she chose last); a non-personalised
    /// one knows nothing of her and takes the next house ad in turn.</summary>
    private Creative CreativeFor(bool personalised)
    {
        if (personalised)
        {
            var played = GameManagerM.Instance.EventSelected;
            // Takes the part after the last slash, so "Icon/Event/Cake" gives "Cake", which is
            // found in "CakeMaking". The match is case-sensitive. If no card fits, the rotation
            // below serves personalised ads too.
            foreach (var c in Creatives)
                if (played.Contains(c.Card[(c.Card.LastIndexOf('/') + 1)..], StringComparison.Ordinal)) return c;
        }
        // The count is used first and raised after: with six creatives, 0 to 5 show each once and
        // 6 starts over at the first.
        return Creatives[_next++ % Creatives.Length];
    }

    public const string NonPersonalisedMark = "not personalised";

    /// <summary>
    /// Children are found by name at any depth, and a view that lacks one is simply skipped. A
    /// child that is found must carry the expected Image or Text component.
    /// </summary>
    private static void Fill(GameObject view, Creative c, string network, bool personalised)
    {
        if (!personalised) network += " · " + NonPersonalisedMark;
        if (view.transform.FindDeep("Card") is { } card) card.GetComponent<Image>()!.SetSprite(c.Card);
        if (view.transform.FindDeep("Title") is { } title) title.GetComponent<Text>()!.text = c.Title;
        if (view.transform.FindDeep("Tagline") is { } tag) tag.GetComponent<Text>()!.text = c.Tagline;
        // The object name set in BuildMrec picks the wording. For a network "X" without
        // personalisation the box reads "Sponsored · X · not personalised", the other views
        // "Advertisement · X · not personalised".
        if (view.transform.FindDeep("Network") is { } n) n.GetComponent<Text>()!.text = (view.name == "MREC" ? "Sponsored · " : "Advertisement · ") + network;
    }

    // ---- building

    private static readonly Vector2 MrecSize = new(750, 625);

    private static AdsOverlay Build()
    {
        var root = Canvas("AdsCanvas", SortingOrder);
        root.GetComponent<Canvas>()!.inPhotos = false;
        // Without this a scene load would destroy the canvas, along with any ad on it and its
        // pending callbacks.
        DontDestroyOnLoad(root);
        var o = root.AddComponent<AdsOverlay>();
        o.Banner = BuildBanner(root.transform);
        o.Mrec = BuildMrec(root.transform);
        o.Interstitial = BuildFullScreen(root.transform, "Interstitial", o, rewarded: false);
        o.Rewarded = BuildFullScreen(root.transform, "Rewarded", o, rewarded: true);
        o.AppOpen = BuildAppOpen(root.transform, o);
        // Replaces the position BuildMrec gave the box, so the default is 220 up from the bottom,
        // not 40.
        o.PlaceMrec(AdPosition.BottomLeft);
        return o;
    }

    /// <summary>
    /// All measures scale with the text size: 30 gives a plate of 66 by 42 around a label area of
    /// 60 by 36.
    /// </summary>
    private static Image Badge(Transform parent, Vector2 anchor, Vector2 pos, int size = 40)
    {
        var badge = Image(parent, "AdBadge", "UI/ButtonGold", anchor, pos, new Vector2(size * 2.2f, size * 1.4f), sliced: true);
        var t = Label(badge.transform, "Label", "Ad", size, DeepMaroon, Center, new Vector2(0, 2), new Vector2(size * 2f, size * 1.2f));
        t.outlineWidth = 0f;
        return badge;
    }

    private static GameObject BuildBanner(Transform canvas)
    {
        var strip = Image(canvas, "Banner", "UI/PanelMaroon", Bottom, new Vector2(0, 90), new Vector2(1080, 180), sliced: true);
        strip.raycastTarget = true; // a tap on the banner must not reach the scene below
        var go = strip.gameObject;
        // Card, Title, Tagline and Network are the names Fill writes to; it does so before each
        // showing, so the values given here are not what the player sees.
        Image(go.transform, "Card", "Icon/Event/Lehnga", new Vector2(0f, 0.5f), new Vector2(100, 0), new Vector2(160, 160));
        var title = Label(go.transform, "Title", "", 50, Haldi, new Vector2(0f, 0.5f), new Vector2(450, 26), new Vector2(520, 64));
        title.alignment = TextAnchor.MiddleLeft;
        var tag = Label(go.transform, "Tagline", "", 30, Ivory, new Vector2(0f, 0.5f), new Vector2(450, -30), new Vector2(520, 44));
        tag.alignment = TextAnchor.MiddleLeft;
        tag.outlineWidth = 0f;
        var net = Label(go.transform, "Network", "", 22, Ivory.WithAlpha(0.8f), new Vector2(0f, 0.5f), new Vector2(450, -70), new Vector2(520, 30));
        net.alignment = TextAnchor.MiddleLeft;
        net.outlineWidth = 0f;
        var cta = Image(go.transform, "Play", "UI/ButtonGreen", new Vector2(1f, 0.5f), new Vector2(-140, 0), new Vector2(220, 100), sliced: true);
        Label(cta.transform, "Label", "PLAY", 42, Ivory, Center, new Vector2(0, 3), new Vector2(180, 70));
        Badge(go.transform, new Vector2(0f, 1f), new Vector2(50, -26), 26);
        go.SetActive(false);
        return go;
    }

    private static GameObject BuildMrec(Transform canvas)
    {
        var box = Image(canvas, "MREC", "UI/PanelIvory", new Vector2(0f, 0f), new Vector2(40, 40), MrecSize, sliced: true);
        // As with the banner, taps on the box stop here.
        box.raycastTarget = true;
        var go = box.gameObject;
        // The network line sits inside this header, one level below the box, which is why Fill
        // needs a deep search.
        var header = Image(go.transform, "Header", "UI/PanelMaroon", Top, new Vector2(0, -58), new Vector2(710, 96), sliced: true);
        Badge(header.transform, new Vector2(0f, 0.5f), new Vector2(62, 0), 30);
        var net = Label(header.transform, "Network", "", 30, Ivory, Center, new Vector2(40, 2), new Vector2(520, 50));
        net.outlineWidth = 0f;
        var glow = Image(go.transform, "Glow", "UI/Glow", new Vector2(0f, 0.5f), new Vector2(200, -40), new Vector2(420, 420));
        glow.color = Gold.WithAlpha(0.4f);
        Image(go.transform, "Card", "Icon/Event/Lehnga", new Vector2(0f, 0.5f), new Vector2(200, -40), new Vector2(330, 330));
        var title = Label(go.transform, "Title", "", 50, Maroon, new Vector2(1f, 0.5f), new Vector2(-205, 90), new Vector2(330, 130));
        title.outlineWidth = 0f;
        var tag = Label(go.transform, "Tagline", "", 30, DeepMaroon, new Vector2(1f, 0.5f), new Vector2(-210, -40), new Vector2(320, 130));
        tag.outlineWidth = 0f;
        var cta = Image(go.transform, "Play", "UI/ButtonPink", new Vector2(1f, 0.5f), new Vector2(-200, -175), new Vector2(330, 100), sliced: true);
        Label(cta.transform, "Label", "PLAY NOW", 40, Ivory, Center, new Vector2(0, 3), new Vector2(290, 66));
        go.SetActive(false);
        return go;
    }

    /// <summary>
    /// Serves both the interstitial and the rewarded view. With rewarded set it also stores the
    /// bar, the countdown label and the close button on the overlay, so only one such view can be
    /// driven at a time.
    /// </summary>
    private static GameObject BuildFullScreen(Transform canvas, string name, AdsOverlay o, bool rewarded)
    {
        var screen = Node(canvas, name);
        var dim = screen.AddComponent<Image>(i => { i.sprite = Resources.Load("UI/White"); i.color = DeepMaroon.WithAlpha(0.94f); });
        // Covers the whole screen for input, so taps beside the buttons don't reach the scene
        // below.
        dim.raycastTarget = true;
        Backdrop(screen.transform, "Backdrop", "Bg/Events").color = Color.white.WithAlpha(0.55f);

        var marker = Label(screen.transform, "Advertisement", "ADVERTISEMENT", 36, Haldi, Top, new Vector2(0, -80), new Vector2(600, 56));
        marker.outlineWidth = 0f;
        Badge(screen.transform, new Vector2(0f, 1f), new Vector2(90, -80), 34);

        var glow = Image(screen.transform, "Glow", "UI/Glow", Center, new Vector2(0, 260), new Vector2(1100, 1100));
        glow.color = Gold.WithAlpha(0.45f);
        Image(screen.transform, "Card", "Icon/Event/Lehnga", Center, new Vector2(0, 260), new Vector2(760, 760));
        Label(screen.transform, "Title", "", 104, Haldi, Center, new Vector2(0, -230), new Vector2(960, 140));
        Label(screen.transform, "Tagline", "", 48, Ivory, Center, new Vector2(0, -340), new Vector2(940, 80));
        var cta = Image(screen.transform, "Play", "UI/ButtonGreen", Center, new Vector2(0, -500), new Vector2(560, 150), sliced: true);
        Label(cta.transform, "Label", "PLAY NOW", 60, Ivory, Center, new Vector2(0, 4), new Vector2(480, 100));
        cta.gameObject.AddComponent<Effects.Pulse>();
        cta.raycastTarget = true;
        // The handler reads _onScreen when clicked, so this single listener serves whichever
        // creative is showing.
        cta.gameObject.AddComponent<Button>(b => { b.targetGraphic = cta; b.onClick.AddListener(o.PlayAdvertised); });
        var net = Label(screen.transform, "Network", "", 30, Ivory, Bottom, new Vector2(0, 70), new Vector2(800, 46));
        net.outlineWidth = 0f;

        if (rewarded)
        {
            var back = Image(screen.transform, "CountdownBar", "UI/ProgressBack", Bottom, new Vector2(0, 230), new Vector2(860, 60), sliced: true);
            var fill = Image(back.transform, "Fill", "UI/ProgressFill", Center, Vector2.Zero, Vector2.Zero);
            fill.rectTransform!.Stretch(8, 8, 8, 8);
            // fillAmount, which UpdateCountdown sets, takes effect only on an image of the Filled
            // type.
            fill.type = ImageType.Filled;
            fill.fillMethod = FillMethod.Horizontal;
            fill.fillAmount = 0f;
            o.RewardBar = fill;
            o.Countdown = Label(screen.transform, "Countdown", "", 54, Haldi, Bottom, new Vector2(0, 320), new Vector2(800, 80));
        }

        // Works from the first second, even on a rewarded video.
        var close = Button(screen.transform, "Close", "UI/Close", "", new Vector2(1f, 1f), new Vector2(-90, -90), new Vector2(120, 120), o.CloseFullScreen);
        if (rewarded) o.RewardedClose = close;
        // The back key takes the same path as the close button, so the time hold is released and
        // the caller is told.
        screen.AddComponent<Services.BackKeyAnswer>(b => b.Answer = o.CloseFullScreen);
        screen.SetActive(false);
        return screen;
    }

    private static GameObject BuildAppOpen(Transform canvas, AdsOverlay o)
    {
        var screen = Node(canvas, "AppOpen");
        var dim = screen.AddComponent<Image>(i => { i.sprite = Resources.Load("UI/White"); i.color = Indigo.WithAlpha(0.92f); });
        dim.raycastTarget = true;
        Backdrop(screen.transform, "Backdrop", "Bg/Splash").color = Color.white.WithAlpha(0.35f);
        // The local is called card but the object is "Panel"; the object named "Card", which Fill
        // looks for, is the picture inside it.
        var card = Image(screen.transform, "Panel", "UI/PanelIvory", Center, new Vector2(0, 40), new Vector2(900, 1180), sliced: true);
        Badge(card.transform, new Vector2(0f, 1f), new Vector2(80, -60), 32);
        Label(card.transform, "Advertisement", "Advertisement", 32, Maroon, Top, new Vector2(0, -60), new Vector2(500, 50)).outlineWidth = 0f;
        Image(card.transform, "Card", "Icon/Event/Lehnga", Top, new Vector2(0, -420), new Vector2(600, 600));
        Label(card.transform, "Title", "", 84, Maroon, Bottom, new Vector2(0, 400), new Vector2(820, 110)).outlineWidth = 0f;
        Label(card.transform, "Tagline", "", 42, DeepMaroon, Bottom, new Vector2(0, 310), new Vector2(820, 70)).outlineWidth = 0f;
        var net = Label(card.transform, "Network", "", 26, DeepMaroon, Bottom, new Vector2(0, 40), new Vector2(700, 40));
        net.outlineWidth = 0f;
        // The way out of this view besides the back key; it has no "PLAY NOW", so PlayAdvertised
        // is not reached from here.
        Button(card.transform, "Continue", "UI/ButtonPink", "Continue to app", Bottom, new Vector2(0, 160), new Vector2(620, 140), o.CloseFullScreen);
        screen.AddComponent<Services.BackKeyAnswer>(b => b.Answer = o.CloseFullScreen);
        screen.SetActive(false);
        return screen;
    }
}
