/*
 * Assembles the complete scene of one decoration game from its MiniGameDefinition. Build puts the
 * controller chosen by s_games on a logic object, then passes it through a run of builders that
 * create the UI and store the pieces in the controller's fields. Their order matters: Layers
 * allocates the per-category arrays that Scrollers fills, and later siblings draw over earlier
 * ones, so panels follow the frame and the item rows. Taps on tabs, unlocked items and most panel
 * buttons call the controller. Locked items and the purchase panel call the DecorLocker, which is
 * looked up at the tap because it is added near the end.
 */
using System.Globalization;
using System.Numerics;
using Shringar.Engine;
using Shringar.Game.Effects;
using Shringar.Game.MiniGames;
using Shringar.Game.MiniGames.Lockers;
using Shringar.Game.Scenes.Shared;
using Shringar.Game.Services;
using static Shringar.Game.Scenes.Shared.Palette;
using static Shringar.Game.Scenes.Shared.UiKit;

namespace Shringar.Game.Scenes.MiniGames;

/// <summary>
/// Builds any decoration game from its definition: the scene's layers on the shared 1080×1200 frame (at y 120
/// of the canvas), the tab bar and item scrollers below it, the preview, photo, locker and leaving panels.
/// </summary>
public static class MiniGameScene
{
    /// <summary>
    /// The frame covers 120 to 1320 from the canvas top. The tabs, centred at 1340 and 160 tall,
    /// run from 1260 to 1420. The item row is measured from the bottom instead: centred at 340 and
    /// 310 tall, it reaches up to 495, which on a 1920 canvas is 1425 from the top, 5 below the
    /// tabs. A change to one of these numbers needs the others checked.
    /// </summary>
    private const float FrameTop = 120f, FrameW = 1080f, FrameH = 1200f;
    // The bottom strip under the frame, from the screen's bottom: room for the banner, the item row, then the tabs
    // (which overlap the frame's lowest 60 pixels).
    private const float RowCentre = 340f, RowHeight = 310f, TabsCentre = 1340f, TabsHeight = 160f;
    /// <summary>
    /// Laid over locked item cards; at 0.55 alpha the item can still be seen through it.
    /// </summary>
    private static readonly Color Veil = new(0.16f, 0.03f, 0.09f, 0.55f);

    /// <summary>Each game's controller and locker.</summary>
    private static readonly Dictionary<string, (Func<GameObject, DecorationGame> Game, Action<GameObject> Locker)> s_games = new(StringComparer.Ordinal)
    {
        ["Cake"] = (g => g.AddComponent<CakeDecoration>(), g => g.AddComponent<CakeLocker>()),
        ["Mehndi"] = (g => g.AddComponent<PlateDecoration>(), g => g.AddComponent<MehndiLocker>()),
        ["Card"] = (g => g.AddComponent<CardMaking>(), g => g.AddComponent<CardsLocker>()),
        ["Box"] = (g => g.AddComponent<BoxDecoration>(), g => g.AddComponent<CoinBaseLocking>()),
        ["Car"] = (g => g.AddComponent<CarDecoration>(), g => g.AddComponent<CarLocker>()),
        ["Stage"] = (g => g.AddComponent<StageDecoration>(), g => g.AddComponent<StageLocker>()),
    };

    public static bool Has(string scene) => MiniGameDefinition.All.ContainsKey(scene);

    /// <summary>
    /// An unknown name is not handled here, so ask Has first.
    /// </summary>
    public static void Build(string scene) => Build(MiniGameDefinition.All[scene]);

    /// <summary>
    /// The definition's Game must be one of the s_games keys, matched by exact case, since both the
    /// controller and the locker are taken from that table. A new game therefore needs an entry
    /// there as well as a definition.
    /// </summary>
    public static void Build(MiniGameDefinition d)
    {
        Camera(DeepMaroon);
        var canvas = Canvas("Canvas");
        var root = canvas.transform;
        if (d.Backdrop is { } backdrop) Backdrop(root, "Scene", backdrop).GetComponent<CoverParent>()!.KeepTop = true;
        // Made before Frame, so the screen-wide layers lie behind the framed ones wherever they
        // come in the definition's layer list.
        var screens = Node(root, "Screens");
        var frame = Node(root, "Frame", Top, new Vector2(0, -(FrameTop + FrameH / 2)), new Vector2(FrameW, FrameH));

        // One object carries the ads, the general script, the controller and later the locker; the
        // sound sources become its children.
        var logic = new GameObject("MiniGame");
        var ads = logic.AddComponent<AdManager>();
        logic.AddComponent<GeneralScript>();
        var game = s_games[d.Game].Game(logic);
        // Set before the builders run, because Panels reads game.Definition to find out which
        // scene comes next.
        game.Definition = d;
        game.Frame = frame;
        Layers(d, game, screens.transform, frame.transform);
        Sounds(logic, game);
        TopBar(root, game, d);
        Tabs(root, game, d);
        Scrollers(root, game, d);
        Steps(root, game, d);
        // The box game alone gets a chest. It is built before Panels so that the panels draw above
        // it.
        if (game is BoxDecoration box) box.ChestBox = Chest(root, game);
        Panels(root, game);
        Locker(root, logic, game, d);
        AdCountdown(root, ads);
    }

    /// <summary>"Loading Ad in 3 … 0" over the piece, above the panels, before the timer's interstitial.</summary>
    private static void AdCountdown(Transform root, AdManager ads)
    {
        // The middle of the frame, 720 below the canvas top. The backing and the text are siblings
        // rather than parent and child, so hiding one does not hide the other; both start hidden
        // and both are handed to the AdManager.
        var y = -(FrameTop + FrameH / 2);
        var bg = Node(root, "LoadIngTextBg", Top, new Vector2(0, y), new Vector2(660, 130));
        Picture(bg, "UI/Toast", sliced: true);
        var text = Label(root, "LoadingAdText", "Loading Ad in 3", 58, Ivory, Top, new Vector2(0, y + 4), new Vector2(600, 90));
        bg.SetActive(false);
        text.gameObject.SetActive(false);
        ads.loadIngTextBg = bg;
        ads.loadingAdText = text.gameObject;
    }

    /// <summary>
    /// Makes one Image per name in d.Layers, in that order, so within the same parent a later name
    /// covers an earlier one. Each name must belong to a category or to d.Fixed; a name found in
    /// neither fails at the screen lookup below.
    /// </summary>
    private static void Layers(MiniGameDefinition d, DecorationGame game, Transform screens, Transform frame)
    {
        var n = d.Categories.Count;
        // One slot per category in every array. The inner arrays of Displays are filled at the end
        // of this method, those of Glows and ItemButtons in Scrollers.
        game.Displays = new Image[n][];
        game.Check = new bool[n];
        game.Shown = new int[n];
        game.GlowNo = new int[n];
        game.Glows = new Image?[n][];
        game.ItemButtons = new Button?[n][];
        game.Particles = new ParticleSystem?[n];
        foreach (var name in d.Layers)
        {
            // Gives -1 for a name outside the categories. A name may also be in both lists: the
            // category then decides the Screen flag and the sprite, while the fixed entry can
            // still supply the rectangle.
            var cat = d.Categories.FindIndex(c => c.LayerNames.Contains(name));
            var fix = d.Fixed.Find(f => f.Name == name);
            var screen = cat >= 0 ? d.Categories[cat].Screen : fix!.Screen;
            GameObject go;
            if (screen) go = Backdrop(screens, name, "UI/White").gameObject;
            else if (fix?.Rect is [var x, var y, var w, var h]) go = Node(frame, name, new Vector2(0, 1), new Vector2(x + w / 2, -(y + h / 2)), new Vector2(w, h));
            else go = Node(frame, name);
            // Reuses the Image that a backdrop brings along and adds one where there is none. The
            // next line clears the sprite, so the white picture used to create a backdrop does not
            // stay.
            var img = go.GetComponent<Image>() ?? Picture(go, null);
            img.sprite = null;
            img.preserveAspect = fix?.Rect is not null;
            game.Layers[name] = img;
            if (cat >= 0)
            {
                var c = d.Categories[cat];
                // A category with a Plain number starts out showing that item. Its first layer
                // asks ItemSprite for the path; further layers use their own name as the folder,
                // so Plain 2 on layer "Top" of game "Cake" loads "Decor/Cake/Top/2". Without a
                // Plain number the layer starts hidden.
                if (c.Plain > 0) img.sprite = Resources.Load(name == c.LayerNames[0] ? c.ItemSprite(d.Game, c.Plain) : $"Decor/{d.Game}/{name}/{c.Plain}");
                else go.SetActive(false);
            }
            else
            {
                if (fix!.Sprite is { } s) img.sprite = Resources.Load(s);
                if (fix.Hidden) go.SetActive(false);
            }
        }
        for (var k = 0; k < n; k++)
        {
            var c = d.Categories[k];
            // Needs all layers to exist, hence the second loop: a category's layers may be spread
            // anywhere in the drawing order. Every one of its LayerNames must also be in d.Layers,
            // or this lookup fails.
            game.Displays[k] = [.. c.LayerNames.Select(l => game.Layers[l])];
            // Screen categories get no burst, so their Particles slot stays null.
            if (c.Screen) continue;
            var burst = Node(frame, "Particle" + k, Center, Vector2.Zero, new Vector2(10, 10));
            game.Particles[k] = burst.AddComponent<ParticleSystem>(ParticlePresets.PutOn(320, Sparkles, false, 26, "UI/Sparkle"));
        }
    }

    private static void Sounds(GameObject logic, DecorationGame game)
    {
        AudioSource Clip(string clip, float volume) => new GameObject(clip, logic.transform).AddComponent<AudioSource>(a => { a.clip = clip; a.volume = volume; });
        game.TaskArray = [Clip("task1", 0.7f), Clip("task2", 0.7f), Clip("task3", 0.7f), Clip("sparkle", 0.6f), Clip("whoosh", 0.5f)];
        // Four separate sources with the same clip, each on its own child object, rather than one
        // source listed four times.
        game.SoundsArray = [.. Enumerable.Range(0, 4).Select(_ => Clip("click", 0.8f))];
        game.Camerasound = Clip("shutter", 0.9f);
    }

    private static void TopBar(Transform root, DecorationGame game, MiniGameDefinition d)
    {
        var home = Image(root, "Home_btn", "UI/Circle", new Vector2(0, 1), new Vector2(88, -64), new Vector2(108, 108));
        home.color = Maroon;
        Image(home.transform, "Icon", "UI/Back", Center, Vector2.Zero, new Vector2(70, 70));
        // QuitPanel is read at the tap, not now: Panels has not created it yet when this button is
        // built.
        Press(home.gameObject, home, () => { game.QuitPanel?.SetActive(true); game.SoundsPlay(); });
        game.Home_btn = home.gameObject;

        var title = Image(root, "Title", "UI/PanelMaroon", Top, new Vector2(0, -64), new Vector2(520, 100), sliced: true);
        Label(title.transform, "Label", d.Title, 50, Haldi, Center, new Vector2(0, 2), new Vector2(470, 76));

        var bar = Image(root, "CoinBar", "UI/PanelMaroon", new Vector2(1, 1), new Vector2(-160, -64), new Vector2(270, 96), sliced: true);
        Image(bar.transform, "Coin", "UI/Coin", new Vector2(0, 0.5f), new Vector2(48, 0), new Vector2(76, 76));
        game.CoinsAre = Label(bar.transform, "CoinsAre", "00", 46, Haldi, Center, new Vector2(30, 2), new Vector2(170, 70));
        game.CoinBar = bar.gameObject;

        game.Previewbtn = PillButton(root, "Previewbtn", "UI/ButtonGold", "Preview", new Vector2(1, 1), new Vector2(-150, -190), new Vector2(250, 100),
            game.PreviewBtnClicked).gameObject;
    }

    private static void Tabs(Transform root, DecorationGame game, MiniGameDefinition d)
    {
        var n = d.Categories.Count;
        var bar = Image(root, "MainGrid", "UI/PanelMaroon", Top, new Vector2(0, -TabsCentre), new Vector2(1080, TabsHeight), sliced: true);
        game.MainGrid = bar.gameObject;
        // Tabs are 150 wide until the row would pass 1040, then they shrink to fit: six tabs keep
        // 150, eight get 130.
        var w = Math.Min(TabsHeight - 10f, 1040f / n);
        game.MainGridGlows = new Image?[n];
        game.MainClickState = new Image?[n];
        game.MainIcon = new Image?[n];
        game.MainTick = new Image?[n];
        game.GreyDot = Resources.Load("Decor/UI/GreyDot");
        game.GreenDot = Resources.Load("Decor/UI/GreenDot");
        for (var k = 0; k < n; k++)
        {
            // The lambda below needs its own copy. A for loop has a single k, so capturing that
            // would make every tab select index n, one past the last category.
            var tab = k;
            var c = d.Categories[k];
            // Spreads the tabs evenly around the bar's centre: four tabs of 150 sit at -225, -75,
            // 75 and 225.
            var node = Node(bar.transform, "Tab" + k.ToString(CultureInfo.InvariantCulture), Center, new Vector2((k - (n - 1) / 2f) * w, 0), new Vector2(w, w));
            // Drawn first and larger than the face (1.1 against 0.92 of the tab), so its rim shows
            // around it.
            game.MainGridGlows[k] = Image(node.transform, "Glow", "Decor/UI/TabGlow", Center, Vector2.Zero, new Vector2(w * 1.1f, w * 1.1f));
            var face = Image(node.transform, "Face", "Decor/UI/Tab", Center, Vector2.Zero, new Vector2(w * 0.92f, w * 0.92f));
            var pressed = Image(node.transform, "Pressed", "Decor/UI/TabPressed", Center, Vector2.Zero, new Vector2(w * 0.92f, w * 0.92f));
            // Lies over the face and under the icon, switched off until it is wanted; the face
            // remains the button's target.
            pressed.enabled = false;
            game.MainClickState[k] = pressed;
            var icon = Image(node.transform, "Icon", "DecorIcon/" + d.Game + "/" + c.Art, Center, Vector2.Zero, new Vector2(w * 0.72f, w * 0.72f));
            icon.preserveAspect = true;
            game.MainIcon[k] = icon;
            game.MainTick[k] = Image(node.transform, "Dot", "Decor/UI/GreyDot", new Vector2(1, 0), new Vector2(-w * 0.16f, w * 0.16f), new Vector2(w * 0.26f, w * 0.26f));
            Press(node, face, () => game.MainSelectionButton(tab));
        }
    }

    /// <summary>
    /// Builds one item row per category on a shared panel and stores the rows in category order, so
    /// a category's index also finds its row, glows and buttons.
    /// </summary>
    private static void Scrollers(Transform root, DecorationGame game, MiniGameDefinition d)
    {
        var grid = Image(root, "Grid", "UI/PanelIvory", Bottom, new Vector2(0, RowCentre), new Vector2(1080, RowHeight), sliced: true);
        game.Grid = grid.gameObject;
        game.SelectedBtn_img = Resources.Load("Decor/UI/ItemSelected");
        game.UnselectedBtn_img = Resources.Load("Decor/UI/ItemUnselected");
        var face = Resources.Load("UI/ItemCard");
        var scrollers = new List<GameObject>();
        for (var k = 0; k < d.Categories.Count; k++)
        {
            var cat = k;
            var c = d.Categories[k];
            var (row, content) = ItemGrid.Row(grid.transform, "Scroller" + k.ToString(CultureInfo.InvariantCulture), c.Items);
            // The card that clears the category goes in ahead of the items. It is kept out of
            // Glows and ItemButtons, so it does not shift their indexes.
            ItemGrid.RemoveCard(content, face, () => game.Clear(cat));
            game.Glows[k] = new Image?[c.Items];
            game.ItemButtons[k] = new Button?[c.Items];
            for (var n = 1; n <= c.Items; n++)
            {
                // A copy for the tap handler, for the same reason as cat. Items count from 1, as
                // the sprites and lock keys do, while the arrays count from 0: item 1 is stored at
                // index 0.
                var num = n;
                var tier = MiniGameDefinition.Tier(n);
                // The lock key passed here also names a child of the card, which is found again by
                // that key when the item is locked.
                var item = ItemGrid.Item(content, c.Button, n, face, c.Icon(d.Game, n), Match.MatchSceneBuilder.TagPicture(tier),
                    d.LockKey(k, n), () => game.Select(cat, num));
                item.Card.tag = c.Tag;
                var glow = Image(item.Card.transform, "Glow", "Decor/UI/ItemUnselected", Center, new Vector2(0, 30), new Vector2(214, 214));
                game.Glows[k][n - 1] = glow;
                var button = item.Card.GetComponent<Button>()!;
                game.ItemButtons[k][n - 1] = button;
                var star = item.Card.transform.Find("Star")!.gameObject;
                // An open item hides its star and is finished. A locked one goes on: the star
                // becomes a coin, the points text shows the price, and the lock child is set up to
                // take the taps.
                if (!d.IsLocked(k, n))
                {
                    star.SetActive(false);
                    continue;
                }
                star.GetComponent<Image>()!.sprite = Resources.Load("UI/Coin");
                item.Points.text = d.Price.ToString(CultureInfo.InvariantCulture);
                Lock(item.Card.transform.Find(d.LockKey(k, n))!.gameObject, button, d.Price);
            }
            scrollers.Add(row);
        }
        game.Scrollers = [.. scrollers];
    }

    /// <summary>
    /// Turns a card's lock child into a veil that takes taps in the card's place. The item's own
    /// button is disabled, and a tap hands this overlay and its price to the locker.
    /// </summary>
    private static void Lock(GameObject overlay, Button itemButton, int price)
    {
        itemButton.interactable = false;
        var veil = Picture(overlay, "UI/RoundRect", sliced: true);
        veil.color = Veil;
        // The glow was added to the card after its lock child, so without this it would draw over
        // the veil.
        overlay.transform.SetAsLastSibling();
        // The locker does not exist yet when the rows are built, so it is looked up at the tap;
        // with none alive, the tap does nothing.
        Press(overlay, veil, () => DecorationLockerOf()?.LockedItems(overlay, price));
        overlay.AddComponent<CoinLocker>();
        // Activated last, once the picture, the button and the CoinLocker are in place.
        overlay.SetActive(true);
    }

    private static DecorLocker? DecorationLockerOf() => Core.GameRun.Live<DecorLocker>();

    private static void Steps(Transform root, DecorationGame game, MiniGameDefinition d)
    {
        // A game without steps gets no arrows, and this method leaves both button fields unset.
        if (d.Steps == 0) return;
        // 1170 below the top. The 130-tall arrows end at 1235, clear of the tabs that begin at
        // 1260.
        var y = -(FrameTop + FrameH - 150);
        // On the frame's edges, so a wide window keeps them beside the piece rather than at its far corners.
        var back = Image(root, "Backwardbtn", "Decor/UI/Prev", Top, new Vector2(-FrameW / 2 + 90, y), new Vector2(130, 130));
        game.Backwardbtn = Press(back.gameObject, back, game.BackWardGrids);
        // Hidden at the start, while the forward arrow is shown.
        back.gameObject.SetActive(false);
        var next = Image(root, "NextGridBtn", "Decor/UI/Next", Top, new Vector2(FrameW / 2 - 90, y), new Vector2(130, 130));
        game.NextGridBtn = Press(next.gameObject, next, game.NextGrids);
    }

    /// <summary>
    /// Creates the overlays that come up over the scene and hands them to the controller. The
    /// preview bar takes the same place as the item row and, being created later, covers it.
    /// Preview, photo frame, capture, continue button and leaving dialog all start hidden.
    /// </summary>
    private static void Panels(Transform root, DecorationGame game)
    {
        var preview = Node(root, "PreviewPanel", Bottom, new Vector2(0, RowCentre), new Vector2(1080, RowHeight));
        var back = Image(preview.transform, "Bar", "UI/PanelMaroon", Center, Vector2.Zero, new Vector2(1040, 250), sliced: true);
        PillButton(back.transform, "BackBtn", "UI/ButtonGrey", "Decorate", Center, new Vector2(-340, 0), new Vector2(300, 130), game.BackBtnClick);
        PillButton(back.transform, "PhotoBtn", "UI/ButtonPink", "Photo", Center, new Vector2(0, 0), new Vector2(300, 130), game.GoForSS);
        PillButton(back.transform, "DoneBtn", "UI/ButtonGreen", "Finish", Center, new Vector2(340, 0), new Vector2(300, 130), game.ShowFinalScene);
        preview.SetActive(false);
        game.PreviewPanel = preview;

        var photo = Node(root, "PhotoFrame");
        // Built with an empty action because the real handler needs the button itself, which
        // exists only once this call returns; the listener is added further down.
        var take = PillButton(photo.transform, "TakePhoto", "UI/ButtonPink", "Take Photo", Bottom, new Vector2(0, RowCentre), new Vector2(460, 140), () => { });
        // Four bars, 24 thick, outline the picture area. Their centres are set in by half that
        // thickness, so the outer edges fall on the frame's top and bottom (120 and 1320) and at
        // 520 either side of the middle.
        foreach (var (name, pos, size) in (ValueTuple<string, Vector2, Vector2>[])[
            ("EdgeTop", new Vector2(0, -(FrameTop + 12)), new Vector2(1040, 24)), ("EdgeBottom", new Vector2(0, -(FrameTop + FrameH - 12)), new Vector2(1040, 24)),
            ("EdgeLeft", new Vector2(-508, -(FrameTop + FrameH / 2)), new Vector2(24, FrameH)), ("EdgeRight", new Vector2(508, -(FrameTop + FrameH / 2)), new Vector2(24, FrameH))])
            Image(photo.transform, name, "UI/White", Top, pos, size).color = Gold;
        take.onClick.AddListener(() => { game.SoundsPlay(); GeneralScript.instance?.TakeAutoScreenShot(take.gameObject, null); });
        photo.SetActive(false);
        game.PhotoFrame = photo;

        var capture = Node(root, "PanelForCapture");
        var dim = Picture(capture, "UI/White");
        dim.color = DeepMaroon.WithAlpha(0.8f);
        var card = Image(capture.transform, "Card", "UI/PanelIvory", Center, new Vector2(0, 90), new Vector2(640, 1100), sliced: true);
        // 576×1024 has the same 9:16 shape as the 1080×1920 canvas; preserveAspect keeps a capture
        // of another shape from being stretched.
        game.CaptureImage = Image(card.transform, "CaptureImage", "UI/White", Center, new Vector2(0, 20), new Vector2(576, 1024));
        game.CaptureImage.preserveAspect = true;
        PillButton(capture.transform, "ShareBtn", "UI/ButtonGold", "Share", Bottom, new Vector2(-190, RowCentre), new Vector2(320, 130), game.ShareAutoImage);
        PillButton(capture.transform, "OkBtn", "UI/ButtonGreen", "Lovely!", Bottom, new Vector2(190, RowCentre), new Vector2(320, 130), game.AfterPicTake);
        capture.SetActive(false);
        game.PanelForCapture = capture;

        game.NextBtn = Button(root, "NextBtn", "UI/ButtonGreen", "Continue", Bottom, new Vector2(0, RowCentre), new Vector2(560, 170), game.ShowReward).gameObject;
        // A child of the button, 200 above it, so the praise appears and disappears together with
        // it.
        Label(game.NextBtn.transform, "Praise", "Looks wonderful!", 72, Haldi, Center, new Vector2(0, 200), new Vector2(900, 110));
        game.NextBtn.SetActive(false);

        // A finished piece is rewarded on the congratulations screen, which then leads on.
        var reward = Economy.RewardScreenBuilder.Congratulations(root);
        reward.LeadsToBoxGame = game.Definition.Next.Scene == "Box-Decoration";
        game.RewardScreen = reward.gameObject;

        var quit = Popup(root, "QuitPanel", "Leave this decoration?", out var box);
        // Stay first, as in the match's leaving dialog.
        PillButton(box, "No", "UI/ButtonGreen", "Stay", Center, new Vector2(-180, -90), new Vector2(300, 120), () => { quit.SetActive(false); game.SoundsPlay(); });
        PillButton(box, "Yes", "UI/ButtonPink", "Leave", Center, new Vector2(180, -90), new Vector2(300, 120), game.QuitGame);
        game.QuitPanel = quit;
        // The panel's Back action just hides the dialog, with the same outcome as Stay, so going
        // back does not leave the game.
        quit.AddComponent<Effects.ModalPanel>(m => m.Back = () => quit.SetActive(false));

        game.ParticleToMove_Deduct = Node(root, "ParticleToMove_Deduct", Center, Vector2.Zero, new Vector2(10, 10));
        game.ParticleToMove_Deduct.AddComponent<ParticleSystem>(ParticlePresets.TierBurst(GoldSparkles));
        game.CoinDeductor = Node(root, "CoinDeductor", active: false);
    }

    /// <summary>
    /// A hidden dialog over the whole canvas. Its dim backing takes raycasts, so taps do not fall
    /// through to the scene. The box is handed out so that callers can place their buttons relative
    /// to it, below the text.
    /// </summary>
    private static GameObject Popup(Transform root, string name, string text, out Transform box)
    {
        var panel = Node(root, name);
        Picture(panel, "UI/White", hits: true).color = DeepMaroon.WithAlpha(0.7f);
        var frame = Image(panel.transform, "Box", "UI/PanelIvory", Center, new Vector2(0, 100), new Vector2(860, 420), sliced: true);
        Label(frame.transform, "Text", text, 56, Maroon, Center, new Vector2(0, 80), new Vector2(760, 120));
        panel.SetActive(false);
        box = frame.transform;
        return panel;
    }

    /// <summary>
    /// Builds the purchase panel over the item row, then the "not enough coins" dialog, which draws
    /// above it, and finally adds the locker and gives it the dialog and the price label.
    /// </summary>
    private static void Locker(Transform root, GameObject logic, DecorationGame game, MiniGameDefinition d)
    {
        var panel = Node(root, "PurchasingPanel", Bottom, new Vector2(0, RowCentre), new Vector2(1080, RowHeight));
        var box = Image(panel.transform, "Box", "UI/PanelMaroon", Center, Vector2.Zero, new Vector2(1040, RowHeight), sliced: true);
        Label(box.transform, "Title", "Try it on! Unlock it for", 48, Ivory, Top, new Vector2(0, -60), new Vector2(900, 80));
        Image(box.transform, "Coin", "UI/Coin", Center, new Vector2(-300, -50), new Vector2(90, 90));
        var price = Label(box.transform, "btn_On_Price", d.Price.ToString(CultureInfo.InvariantCulture), 64, Haldi, Center, new Vector2(-170, -50), new Vector2(180, 90));
        PillButton(box.transform, "BuyBtn", "UI/ButtonGreen", "Buy", Center, new Vector2(200, -50), new Vector2(300, 130), () => GameLocker()?.BuyItems());
        var close = Image(box.transform, "Close", "UI/Close", new Vector2(1, 1), new Vector2(-50, -50), new Vector2(90, 90));
        Press(close.gameObject, close, () => GameLocker()?.CrossLockedPanel());
        panel.SetActive(false);
        game.PurchasingPanel = panel;

        var need = Popup(root, "NeedMoreCoinsPanel", "Not enough coins yet!", out var needBox);
        PillButton(needBox, "Ok", "UI/ButtonGreen", "OK", Center, new Vector2(0, -90), new Vector2(300, 120), () => need.SetActive(false));
        game.NeedMoreCoinsPanel = need;

        s_games[d.Game].Locker(logic);
        // The table adds a game-specific component, found here through its base type. Every locker
        // in s_games must therefore derive from DecorLocker, or the assignments below fail on
        // null.
        var locker = logic.GetComponent<DecorLocker>()!;
        locker.NeedMoreCoinsPanel = need;
        locker.btn_On_Price = price;
    }

    /// <summary>
    /// Looked up at each tap, since the panel's buttons are wired before the locker is added.
    /// </summary>
    private static DecorLocker? GameLocker() => Core.GameRun.Live<DecorLocker>();

    /// <summary>
    /// The box game's closing screen, returned hidden. Tapping the chest runs the click listeners
    /// of NextBtn instead of calling ShowReward itself, so both ways on stay the same if that
    /// button's action changes. NextBtn is read at the tap because Panels creates it after this.
    /// </summary>
    private static GameObject Chest(Transform root, DecorationGame game)
    {
        var chest = Node(root, "ChestBox");
        Picture(chest, "UI/White").color = DeepMaroon.WithAlpha(0.55f);
        Image(chest.transform, "Glow", "UI/Glow", Center, new Vector2(0, 160), new Vector2(900, 900)).color = Haldi.WithAlpha(0.8f);
        var pic = Image(chest.transform, "Chest", "Decor/Box/Chest", Center, new Vector2(0, 160), new Vector2(560, 560));
        pic.gameObject.AddComponent<Effects.Pulse>(p => { p.Amount = 0.04f; p.Period = 0.9f; });
        // The gift opens as "Continue" does: the way on that the finished piece leads to.
        Press(pic.gameObject, pic, () => game.NextBtn?.GetComponent<Button>()?.onClick.Invoke());
        Label(chest.transform, "Text", "Your gift is ready!", 70, Haldi, Center, new Vector2(0, -220), new Vector2(900, 110));
        Label(chest.transform, "Hint", "Tap the chest to open it", 40, Ivory, Center, new Vector2(0, -310), new Vector2(900, 64));
        var sparkle = Node(chest.transform, "Sparkles", Center, new Vector2(0, 160), new Vector2(10, 10));
        sparkle.AddComponent<ParticleSystem>(ParticlePresets.HubSparkles);
        chest.SetActive(false);
        return chest;
    }
}
