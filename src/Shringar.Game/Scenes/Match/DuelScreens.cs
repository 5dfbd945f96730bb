/*
 * Creates the duel's screens and connects them to the components that run them. Build is the entry
 * point: it makes the hidden judging stage, puts AIChar and KeysGenerator on it, fills their
 * references, and then calls a helper for each further panel. The panels are children of the same
 * canvas as the stage and start inactive. Per-slot arrays are indexed by wardrobe slot, while the
 * opponent-items panel is indexed by position in Cards. What happens later runs through the
 * references and button callbacks stored here on AIChar, the game manager and the UI controller.
 */
using System.Globalization;
using System.Numerics;
using Shringar.Engine;
using Shringar.Game.Core;
using Shringar.Game.Match;
using Shringar.Game.Monetization;
using Shringar.Game.Opponent;
using static Shringar.Game.Scenes.Shared.Palette;
using static Shringar.Game.Scenes.Shared.UiKit;

namespace Shringar.Game.Scenes.Match;

/// <summary>
/// Builds the duel around the wardrobe: the judging stage with the opponent (dressed from the same art as
/// the player), the point cards and flying labels, the result, the opponent-items panel, the event
/// description with its versus header, the failed panel and the photo moment.
/// </summary>
internal static class DuelScreens
{
    /// <summary>Card titles of the seven scored slots, in card order.</summary>
    private static readonly (int Slot, string Title)[] Cards =
    [
        (AIChar.Dress, "Dress"), (AIChar.Shoes, "Shoes"), (AIChar.Hair, "Hair"), (AIChar.EyeShade, "Eyes"),
        (AIChar.Lips, "Lips"), (AIChar.Earrings, "Earrings"), (AIChar.Necklace, "Necklace"),
    ];

    /// <summary>
    /// Needs a scene whose game, canvas, points, UI, wardrobe and catalogue are already set up,
    /// since all of them are read here. A null scene throws before anything is created. The stage
    /// is built before the panels, so that panels added later to the same canvas draw over it.
    /// </summary>
    public static void Build(MatchScene scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        var gm = scene.Game;
        // One lookup supplies the opponent for both the score header and the versus header, so the
        // two show the same rival.
        var rival = OpponentRoster.Default.Rival(GameManagerM.Instance.OtherOpponent);
        // This length sizes the per-slot arrays below, so the slot numbers in the card groups must
        // be smaller than it.
        var slots = scene.Points.lastPoints.Length;

        var stage = Node(scene.Canvas.transform, "JudgingStage", active: false);
        Stretch(stage);
        var ai = stage.AddComponent<AIChar>();
        ai.Points = scene.Points;
        ai.Screen = scene.Ui;
        ai.Wardrobe = scene.Wardrobe;
        ai.PlayerFigure = gm.SubCharObj;
        ai.Sounds = gm.Sounds;
        gm.UseOpponent(ai);
        // The stage stays hidden until the opponent is dressed at submission.
        ai.Stage = stage;

        Backdrop(stage.transform, "StageBg", "Bg/Stage");
        Image(stage.transform, "Shade", "UI/White", Center, Vector2.Zero, new Vector2(1080, 1920)).color = DeepMaroon.WithAlpha(0.35f);
        var lights = Node(stage.transform, "Lights", active: false);
        Stretch(lights);
        Image(lights.transform, "SpotMine", "Duel/Spotlight", Center, new Vector2(-260, 260), new Vector2(560, 1120)).color = Color.white.WithAlpha(0.7f);
        Image(lights.transform, "SpotOther", "Duel/Spotlight", Center, new Vector2(260, 260), new Vector2(560, 1120)).color = Color.white.WithAlpha(0.7f);
        ai.Lights = lights;

        // The two figures: the player's own (lent to the stage) on the left, the opponent's on the right.
        var mine = Node(stage.transform, "MyCharEmptyObj", Center, new Vector2(-250, 60), new Vector2(650, 1040));
        ai.MyCharEmptyObj = mine;
        // The opponent walks in from the right edge.
        var otherStand = Node(stage.transform, "OtherStand", Center, new Vector2(900, 60), new Vector2(650, 1040));
        // The opponent gets a separate builder because each one keeps a single layer per name.
        // Reusing the player's builder would replace its layer entries and its Frame.
        var figure = new CharacterBuilder();
        var other = figure.Build(otherStand.transform);
        // Build puts the zoom Animator on the frame. Left enabled, it could drive the figure away
        // from the position and scale set just below.
        if (other.GetComponent<Animator>() is { } oa) oa.enabled = false;
        // Replaces the full-view offset that Build gave the frame, so the figure now sits relative
        // to its stand.
        Rect(other).anchoredPosition = new Vector2(0, -40);
        other.transform.localScale = new Vector3(0.8f, 0.8f, 1);
        ai.OtherSlots = new Image?[slots];
        // Pairs each wardrobe slot with the opponent's layer by the name of the player's target
        // object. A slot with no script, no target or a name outside Layers keeps a null entry, so
        // readers of OtherSlots must allow for null. Renaming a character layer on one side only
        // would silently break its pairing.
        for (var s = 0; s < slots; s++)
            if (scene.Wardrobe.Script(s)?.targetChObject is { } target && CharacterBuilder.Layers.Contains(target.name))
                ai.OtherSlots[s] = figure.Layer(target.name).GetComponent<Image>();
        // Back pieces are built only when slot 0 holds a Lahnga that has some of its own. The
        // family lookup below relies on this check when it treats Backs as present.
        if (scene.Wardrobe.Script(0) is Lahnga l && l.DressesBack.Length > 0)
        {
            var family = scene.Catalogue.Family(scene.Catalogue.CanvasFor(scene.Name, false)[0].Family);
            // The tiers keep the order of the family's back items, so entry i of OtherBacks
            // belongs to item i. The first piece, for example, loads from "Item/", the family
            // name, "/1/" and its tier.
            ai.OtherBacks = figure.BackPieces(family.Backs!.Family, [.. family.Backs.Items.Select(family.Tier)]);
        }
        // Handed over on its own, besides any slot pairing above. Build leaves this layer
        // inactive.
        ai.OtherKarily = figure.Layer("Kalire");
        // Marks where the opponent ends up: x 250 mirrors the player's -250. The stand itself
        // starts at 900 and is 650 wide, so its left edge is at 900 - 325 = 575, beyond the 540
        // half-width of the 1080-wide shade.
        var spot = Node(stage.transform, "OtherSpot", Center, new Vector2(250, 60), Vector2.One);
        ai.OtherSpot = spot;
        ai.OtherCharacter = otherStand;
        // The dimming is attached to the two holders rather than the figures, so it covers
        // whatever stands inside them, including the player's figure while it is lent to the
        // stage.
        ai.GreyImgMy = Dim(stage.transform, "GreyImgMy", mine);
        ai.GreyImgOther = Dim(stage.transform, "GreyImgOther", otherStand);

        // The score header: both players, their totals and the versus medallion.
        var bar = Node(stage.transform, "ScoreBar", Top, new Vector2(0, -190), new Vector2(1040, 300));
        ai.ScoreBar = bar;
        // The null flag marks this as the player's side: ScoreSide then adds neither a flag nor a
        // RivalBadge.
        ai.YourTotalScoreText = ScoreSide(bar.transform, "Mine", -270, "Duel/PortraitFramePlayer", "Duel/NamePlatePlayer",
            PlayerPhoto(), OpponentRoster.Default.PlayerName(), null);
        ai.OponetTotalScoreText = ScoreSide(bar.transform, "Other", 270, "Duel/PortraitFrameRival", "Duel/NamePlateRival",
            rival.Avatar, rival.Name, rival.Flag);
        // Added after both sides so that the medallion draws over their inner edges.
        Image(bar.transform, "Vrs", "Duel/Versus", Center, new Vector2(0, 10), new Vector2(170, 170));

        // Point cards along the bottom: each group shows its own cards, the same cards for both players.
        var row = Node(stage.transform, "PointCards", Bottom, new Vector2(0, 330), new Vector2(1040, 230));
        // These arrays span all slots, not just those with a card. Slots outside the three groups
        // below keep null entries.
        ai.PointTexts = new Text?[slots];
        ai.OponentTagsShow = new GameObject?[slots];
        ai.OponentLine = new Image?[slots];
        ai.OponentCircle = new Image?[slots];
        // KeysGenerator and AIChar refer to each other, so both must exist before either reference
        // is set.
        var keys = stage.AddComponent<KeysGenerator>();
        keys.gamecontroler = gm;
        keys.aiChar = ai;
        keys.Sounds = gm.Sounds;
        keys.Templates = new GameObject?[slots];
        keys.StartPoints = new Transform?[slots];
        ai.SCORGenrater = keys;
        // Both colours are loaded up front for AIChar to use. The cards themselves begin with the
        // green marks.
        ai.GreenLine = Resources.Load("Duel/MarkGreenLine");
        ai.RedLine = Resources.Load("Duel/MarkRedLine");
        ai.GreenCircle = Resources.Load("Duel/MarkGreenCircle");
        ai.RedCircle = Resources.Load("Duel/MarkRedCircle");
        // Only the slot group of each pair is used; the number beside it is discarded. A slot
        // should appear in one group only, because a second card would overwrite the first one's
        // array entries.
        foreach (var (group, _) in new[] { (new[] { AIChar.Dress }, 0), (AIChar.MakeUpGroup, 1), (AIChar.AccessoryGroup, 2) })
            for (var i = 0; i < group.Length; i++)
            {
                var slot = group[i];
                // Centres the group in the row with 330 between cards. Three cards land at -330, 0
                // and 330, and a single card at 0. The division by 2f keeps the half step for even
                // counts: two cards land at -165 and 165.
                var x = (i - (group.Length - 1) / 2f) * 330f;
                var card = Node(row.transform, "Card" + slot.ToString(CultureInfo.InvariantCulture), Center, new Vector2(x, 0), new Vector2(300, 210));
                Picture(card, "UI/PanelMaroon", sliced: true);
                Label(card.transform, "Title", Title(slot), 36, Ivory, Top, new Vector2(0, -42), new Vector2(240, 50));
                Image(card.transform, "Star", "UI/Star", Center, new Vector2(-95, -12), new Vector2(58, 58));
                var pts = Label(card.transform, "Points", "0", 56, Haldi, Center, new Vector2(25, -12), new Vector2(200, 70));
                ai.OponentLine[slot] = Image(card.transform, "Line", "Duel/MarkGreenLine", Bottom, new Vector2(0, 34), new Vector2(200, 26));
                ai.OponentCircle[slot] = Image(card.transform, "Circle", "Duel/MarkGreenCircle", new Vector2(1, 1), new Vector2(-28, -28), new Vector2(48, 48));
                ai.PointTexts[slot] = pts;
                ai.OponentTagsShow[slot] = card;
                // The points text doubles as the template for this slot's labels, and the card
                // marks where they start. Changing the text's font or size therefore affects the
                // template too.
                keys.Templates[slot] = pts.gameObject;
                keys.StartPoints[slot] = card.transform;
                // The groups share one row and would overlap, so each card starts hidden.
                card.SetActive(false);
            }

        // Built after the cards on the same stage, so the result draws over them.
        BuildResult(stage.transform, ai);
        BuildItemsPanel(scene.Canvas.transform, scene, ai);
        BuildDescription(scene.Canvas.transform, scene, rival);
        gm.FailedPanel = BuildFailed(scene.Canvas.transform, gm);
        BuildPhoto(scene.Canvas.transform, gm, scene.Ui);
    }

    /// <summary>Dark text on the ivory boards reads best without the light labels' outline.</summary>
    private static void Plain(Text t) => t.outlineWidth = 0;

    /// <summary>
    /// Returns the object it was given, so a node can be created, hidden and assigned in one
    /// expression.
    /// </summary>
    private static GameObject Hidden(GameObject go)
    {
        go.SetActive(false);
        return go;
    }

    /// <summary>
    /// With no match, Array.Find returns a default tuple whose Title is null. Each slot used in a
    /// card group therefore needs an entry in Cards.
    /// </summary>
    private static string Title(int slot) => Array.Find(Cards, c => c.Slot == slot).Title;

    /// <summary>
    /// Anchors at opposite corners with zero size and offset make the rectangle equal to its
    /// parent's and keep it so when the parent is resized.
    /// </summary>
    private static void Stretch(GameObject go)
    {
        var r = Rect(go);
        r.anchorMin = Vector2.Zero;
        r.anchorMax = Vector2.One;
        r.sizeDelta = Vector2.Zero;
        r.anchoredPosition = Vector2.Zero;
    }

    /// <summary>The player's chosen picture (picture 1 until one is chosen).</summary>
    public static string PlayerPhoto()
    {
        // Pictures are numbered from 1, while the check takes an index from 0, hence the shift
        // down and back up. A stored 3 is checked as 2 and, if it comes back unchanged, gives
        // "Avatar/3". Unless the PicTrue flag is 1, the stored number is ignored and picture 1 is
        // used.
        var n = Profile.GetInt(StoreKeys.PicTrue) == 1 ? Profile.GetInt(StoreKeys.PicNo) : 1;
        n = OpponentRoster.Checked(n - 1, Hub.HubScenes.AvatarCount, "avatar") + 1;
        return "Avatar/" + n.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// Creates an inactive node whose DimFigure refers to the figure's CanvasGroup. An existing
    /// group is reused so that the figure does not end up with two.
    /// </summary>
    private static GameObject Dim(Transform stage, string name, GameObject figure)
    {
        var go = Node(stage, name);
        var group = figure.GetComponent<CanvasGroup>() ?? figure.AddComponent<CanvasGroup>();
        go.AddComponent<DimFigure>(d => d.Figure = group);
        go.SetActive(false);
        return go;
    }

    /// <summary>
    /// Builds one half of the header and returns its total text. The sign of x selects the mirrored
    /// layout: the portrait goes to the outer side and the total to the inner. At x -270 the
    /// portrait lies at -270 - 130 = -400 and the total plate at -270 + 105 = -165; at 270 they lie
    /// at 400 and 165.
    /// </summary>
    private static Text ScoreSide(Transform bar, string side, float x, string frame, string plate, string portrait, string name, string? flag)
    {
        var root = Node(bar, side, Center, new Vector2(x, 0), new Vector2(480, 300));
        var photo = Image(root.transform, "Photo", portrait, Center, new Vector2(x < 0 ? -130 : 130, 30), new Vector2(170, 170));
        photo.preserveAspect = true;
        Image(root.transform, "Frame", frame, Center, new Vector2(x < 0 ? -130 : 130, 30), new Vector2(200, 200));
        var flagImg = flag is null ? null : Image(root.transform, "Flag", flag, Center, new Vector2(60, 90), new Vector2(90, 63));
        var plateImg = Image(root.transform, "NamePlate", plate, Center, new Vector2(x < 0 ? -130 : 130, -95), new Vector2(240, 64), sliced: true);
        var nameText = Label(plateImg.transform, "Name", name, 34, Ivory, Center, new Vector2(0, 2), new Vector2(210, 50));
        // The flag's presence decides whether this side gets a RivalBadge, which holds the
        // portrait, flag and name so they can be updated together.
        if (flagImg is not null) root.AddComponent<RivalBadge>(b => (b.Portrait, b.Flag, b.Name) = (photo, flagImg, nameText));
        var score = Image(root.transform, "Total", "Duel/ScorePlate", Center, new Vector2(x < 0 ? 105 : -105, 20), new Vector2(250, 96), sliced: true);
        // The player's plate runs in under the versus badge: its number keeps to the part left uncovered, so a
        // five-digit total shrinks to fit instead of running under the badge.
        var total = x < 0
            ? Label(score.transform, "Score", " 0", 46, Haldi, Center, new Vector2(12, 2), new Vector2(128, 64))
            : Label(score.transform, "Score", "0", 46, Haldi, Center, new Vector2(30, 2), new Vector2(160, 64));
        total.gameObject.AddComponent<Animator>(a => a.runtimeAnimatorController = MatchAnimations.Bounce());
        return total;
    }

    /// <summary>
    /// Builds the win and lose displays at the same spot on the stage. Both start hidden, and
    /// showing both would stack them.
    /// </summary>
    private static void BuildResult(Transform stage, AIChar ai)
    {
        var win = Hidden(Node(stage, "FinalWinnerObj", Center, new Vector2(0, 80), new Vector2(900, 600)));
        Image(win.transform, "Rays", "Duel/WinnerRays", Center, new Vector2(0, 40), new Vector2(760, 760)).gameObject
            .AddComponent<Effects.Spin>();
        Image(win.transform, "Trophy", "Duel/Trophy", Center, new Vector2(0, 120), new Vector2(300, 300));
        Image(win.transform, "Banner", "Duel/WinBanner", Center, new Vector2(0, -120), new Vector2(800, 252));
        ai.FinalWinnerObj = win;
        // Two fields hold the same object, so activating or hiding it through one also affects the
        // other. The lose display below is shared in the same way.
        ai.WinerTextMy = win;

        var lose = Hidden(Node(stage, "FinalLoseObj", Center, new Vector2(0, 80), new Vector2(900, 600)));
        ai.LoseBanner = Image(lose.transform, "Banner", "Duel/LoseBanner", Center, new Vector2(0, -60), new Vector2(800, 252));
        ai.FinalLoseObj = lose;
        ai.LoseText = lose;
    }

    /// <summary>
    /// Builds the panel showing the opponent's look, with one card per entry in Cards, and the
    /// buttons that follow a win or a loss. ItemsToUnlock receives the card parts, and AIChar the
    /// panel, captions and buttons.
    /// </summary>
    private static void BuildItemsPanel(Transform canvas, MatchScene scene, AIChar ai)
    {
        var panel = Hidden(Node(canvas, "ItemsToUnlockPanel", Center, new Vector2(0, 40), new Vector2(1000, 1300)));
        Picture(panel, "UI/PanelMaroon", sliced: true, hits: true);
        var ribbon = Image(panel.transform, "Ribbon", "Reward/Ribbon", Top, new Vector2(0, -20), new Vector2(820, 216));
        Label(ribbon.transform, "Title", "Her Look", 64, Ivory, Center, new Vector2(0, 10), new Vector2(560, 100));
        var items = panel.AddComponent<ItemsToUnlock>();
        items.HotTag = Resources.Load("UI/TagHot");
        items.PremiumTag = Resources.Load("UI/TagPremium");
        ai.ItemsToUnlockPanel = panel;
        ai.itemsToUnlock = items;

        var cards = Node(panel.transform, "Cards", Center, new Vector2(0, 140), new Vector2(960, 640));
        ai.Cards = cards;
        // The four arrays run in parallel: index k is the position in Cards, not the slot number.
        // Reordering Cards changes which item belongs to each index.
        var n = Cards.Length;
        items.itemsImages = new Image[n];
        items.Tag = new Image[n];
        items.Unlocked = new GameObject[n];
        items.ItemsPoints = new Text[n];
        for (var k = 0; k < n; k++)
        {
            // Puts four cards in the upper row and three in the lower, 230 apart. Cards 0 to 3
            // land at x -345, -115, 115 and 345, and cards 4 to 6 at -230, 0 and 230. The numbers
            // suit exactly seven entries: an eighth would be centred at 460 and reach 565, past
            // the holder's half-width of 480.
            var (x, y) = k < 4 ? ((k - 1.5f) * 230f, 150f) : ((k - 5f) * 230f, -160f);
            var card = Node(cards.transform, "Card" + k.ToString(CultureInfo.InvariantCulture), Center, new Vector2(x, y), new Vector2(210, 290));
            Picture(card, "UI/ItemCard", sliced: true);
            var icon = Image(card.transform, "Icon", "UI/ItemCard", Center, new Vector2(0, 30), new Vector2(170, 170));
            // Keeps item art of differing proportions undistorted inside the square icon.
            icon.preserveAspect = true;
            items.itemsImages[k] = icon;
            items.Tag[k] = Image(card.transform, "Tag", "UI/TagCommon", Top, new Vector2(0, -8), new Vector2(150, 54));
            Label(card.transform, "Title", Cards[k].Title, 28, Ivory, Bottom, new Vector2(0, 76), new Vector2(190, 40));
            items.ItemsPoints[k] = Label(card.transform, "Points", "0", 36, Haldi, Bottom, new Vector2(0, 34), new Vector2(190, 50));
            var unlocked = Image(card.transform, "Unlocked", "UI/Tick", new Vector2(1, 0), new Vector2(-30, 110), new Vector2(70, 70));
            unlocked.gameObject.SetActive(false);
            items.Unlocked[k] = unlocked.gameObject;
        }

        // The win and lose captions occupy the same place and neither is hidden here, so only one
        // should be visible when the panel is shown.
        var inWin = Label(panel.transform, "InWin", "You won! Take her look for your wardrobe too", 40, Haldi, Center, new Vector2(0, -250), new Vector2(900, 70));
        ai.InWin = inWin.gameObject;
        var inLose = Label(panel.transform, "InLose", "She won this time. Take her items and try again!", 40, Haldi, Center, new Vector2(0, -250), new Vector2(900, 70));
        ai.InLose = inLose.gameObject;

        // The ads manager is looked up at the tap, not while building. If there is none, the tap
        // does nothing; otherwise the unlock method is passed along as the callback.
        var take = PillButton(panel.transform, "UnlockAllItemsBtn", "UI/ButtonGreen", "Take All", Center, new Vector2(0, -340), new Vector2(520, 120),
            () => AdsManager.Instance?.ShowRewarded(ai.UnlockAllItemsImage, "Unlock All Opponent Items"));
        Image(take.transform, "Video", "Reward/VideoBadge", new Vector2(0, 0.5f), new Vector2(60, 4), new Vector2(80, 80));
        ai.UnlockAllItemsBtn = take;

        // Next is an alternative to the More Time and No Thanks pair, not an addition. It spans x
        // -210 to 210 on the same line, while they span -430 to -10 and 30 to 410, so it would
        // overlap both.
        ai.NextbtnMultiEvent = PillButton(panel.transform, "NextbtnMultiEvent", "UI/ButtonPink", "Next", Center, new Vector2(0, -480), new Vector2(420, 120),
            ai.NextBtnClicked).gameObject;
        // The leading spaces in the caption make room for the video badge at the button's left
        // edge.
        var extra = PillButton(panel.transform, "GetExtraTimeBtn", "UI/ButtonGold", "   More Time", Center, new Vector2(-220, -480), new Vector2(420, 120),
            () => AdsManager.Instance?.ShowRewarded(ai.GetExtraTime, "GetExtraTimeAfterLose"));
        Image(extra.transform, "Video", "Reward/VideoBadge", new Vector2(0, 0.5f), new Vector2(58, 4), new Vector2(76, 76));
        ai.GetExtraTimeBtn = extra.gameObject;
        // Both fields point to the same button, so hiding it through one hides it for the other as
        // well.
        ai.GetNintySecBtn = extra.gameObject;
        ai.GetExtraTimeTitle = Label(panel.transform, "GetExtraTimeTitle", "Watch a video for five more minutes to restyle", 32, Ivory, Center, new Vector2(0, -575), new Vector2(900, 50)).gameObject;
        // Declining runs the same handler as Next, so a change to NextBtnClicked affects both
        // buttons.
        ai.lostIt = PillButton(panel.transform, "lostIt", "UI/ButtonGrey", "No Thanks", Center, new Vector2(220, -480), new Vector2(380, 120),
            ai.NextBtnClicked).gameObject;
    }

    /// <summary>
    /// Builds the event introduction and stores it, still inactive, on the UI controller.
    /// MultiDescriptionPanel gets both player sides, their bars and the versus header.
    /// </summary>
    private static void BuildDescription(Transform canvas, MatchScene scene, Rival rival)
    {
        var panel = Node(canvas, "DescriptionPanel", active: false);
        scene.Ui.DescriptionPanel = panel;
        Stretch(panel);
        Image(panel.transform, "Shade", "UI/White", Center, Vector2.Zero, new Vector2(1080, 1920)).color = DeepMaroon.WithAlpha(0.8f);
        // Gives the panel itself a picture with no sprite that takes hits, so taps beside the
        // board do not reach the wardrobe behind.
        Picture(panel, null, hits: true);
        var title = Registry(scene.Name);
        var board = Image(panel.transform, "Board", "UI/PanelIvory", Center, new Vector2(0, 0), new Vector2(980, 1240), sliced: true);
        var header = Image(board.transform, "Header", "Duel/VersusHeader", Top, new Vector2(0, -150), new Vector2(900, 248));
        var d = panel.AddComponent<MultiDescriptionPanel>();
        // Side returns the panel and passes its progress bar out straight into the component's
        // field, which must therefore stay a field: a property cannot be an out argument.
        d.MyPanel = Side(board.transform, "MyPanel", -250, DuelScreens.PlayerPhoto(), "Duel/PortraitFramePlayer", "Duel/NamePlatePlayer",
            OpponentRoster.Default.PlayerName(), out d.MyBar);
        d.OtherPanel = Side(board.transform, "OtherPanel", 250, rival.Avatar, "Duel/PortraitFrameRival", "Duel/NamePlateRival", rival.Name, out d.OtherBar, rival: true);
        d.Vrs = header.gameObject;
        Plain(Label(board.transform, "Event", title, 72, Maroon, Center, new Vector2(0, -190), new Vector2(860, 90)));
        Plain(Label(board.transform, "Task", "Dress her for the wedding before the clock runs out.\nThe higher points total wins the duel!",
            40, DeepMaroon, Center, new Vector2(0, -310), new Vector2(860, 130)));
        // The panel is hidden before the game manager is told, so DescriptionCross runs with the
        // introduction already closed.
        PillButton(board.transform, "Play", "UI/ButtonPink", "Play", Bottom, new Vector2(0, 110), new Vector2(440, 130), () =>
        {
            panel.SetActive(false);
            scene.Game.DescriptionCross();
        });
    }

    /// <summary>
    /// Falls back to the raw scene name when the event is not registered or has no title, so the
    /// heading is never null for a named scene.
    /// </summary>
    private static string Registry(string scene) => Events.EventRegistry.Default.Find(scene)?.Title ?? scene;

    /// <summary>
    /// Builds one player's half of the versus board, with portrait, name plate and an empty
    /// progress bar. The rival flag adds a RivalBadge; no flag picture exists here, so only the
    /// portrait and name are given to it.
    /// </summary>
    private static GameObject Side(Transform board, string name, float x, string portrait, string frame, string plate, string who, out Image bar, bool rival = false)
    {
        var root = Node(board, name, Center, new Vector2(x, 150), new Vector2(380, 500));
        var photo = Image(root.transform, "Photo", portrait, Center, new Vector2(0, 70), new Vector2(230, 230));
        photo.preserveAspect = true;
        Image(root.transform, "Frame", frame, Center, new Vector2(0, 70), new Vector2(270, 270));
        var p = Image(root.transform, "NamePlate", plate, Center, new Vector2(0, -100), new Vector2(300, 76), sliced: true);
        var whoText = Label(p.transform, "Name", who, 40, Ivory, Center, new Vector2(0, 2), new Vector2(260, 60));
        if (rival) root.AddComponent<RivalBadge>(b => (b.Portrait, b.Name) = (photo, whoText));
        var back = Image(root.transform, "BarBack", "UI/ProgressBack", Center, new Vector2(0, -180), new Vector2(320, 44), sliced: true);
        // The fill is 12 smaller than its 320 by 44 back in each direction, leaving an even border
        // of 6 all round.
        bar = Image(back.transform, "Fill", "UI/ProgressFill", Center, Vector2.Zero, new Vector2(308, 32));
        // The Filled type makes fillAmount control how much is drawn while the rectangle keeps its
        // size. From 0 it shows nothing; at 0.5 it would show 154 of the 308 width.
        bar.type = ImageType.Filled;
        bar.fillMethod = FillMethod.Horizontal;
        bar.fillAmount = 0;
        return root;
    }

    /// <summary>
    /// Builds the notice for a look without a dress and returns it inactive, for Build to store on
    /// the game manager. The Okay button only calls FailedPanelOkay, so closing the panel is up to
    /// that method.
    /// </summary>
    private static GameObject BuildFailed(Transform canvas, GameManager gm)
    {
        var panel = Node(canvas, "FailedPanel", active: false);
        Stretch(panel);
        Image(panel.transform, "Shade", "UI/White", Center, Vector2.Zero, new Vector2(1080, 1920)).color = DeepMaroon.WithAlpha(0.7f);
        Picture(panel, null, hits: true);
        var board = Image(panel.transform, "Board", "UI/PanelIvory", Center, Vector2.Zero, new Vector2(860, 820), sliced: true);
        Image(board.transform, "Icon", "Duel/Undressed", Center, new Vector2(0, 170), new Vector2(260, 260));
        Plain(Label(board.transform, "Text", "Her look is not finished!\nPut on a dress before the judges see her.", 42, DeepMaroon, Center,
            new Vector2(0, -60), new Vector2(760, 140)));
        PillButton(board.transform, "Okay", "UI/ButtonPink", "Okay", Bottom, new Vector2(0, 110), new Vector2(400, 120), gm.FailedPanelOkay);
        panel.AddComponent<FailedPanel>();
        return panel;
    }

    /// <summary>
    /// Builds the camera moment shown when the look is photographed. Its sibling position depends
    /// on the UI controller's PhotoFrame already being placed; without one, the node stays last on
    /// the canvas.
    /// </summary>
    private static void BuildPhoto(Transform canvas, GameManager gm, UIControler ui)
    {
        var photo = Node(canvas, "PhotoFocus", active: false);
        Stretch(photo);
        // Over the game rather than in it: the photo holds the look, never the camera's flash or caption.
        photo.AddComponent<Canvas>(c => c.inPhotos = false);
        // Just above the photo frame, under the panel the picture shows in.
        if (ui.PhotoFrame is { } photoFrame) photo.transform.SetSiblingIndex(photoFrame.transform.GetSiblingIndex() + 1);
        // The wardrobe gives way to the photo's caption while the camera focuses.
        var caption = Image(photo.transform, "Caption", "UI/PanelMaroon", Bottom, new Vector2(0, 455), new Vector2(1080, 630), sliced: true);
        // Lets the caption take taps, so they do not fall through to the wardrobe it covers.
        caption.raycastTarget = true;
        var ribbon = Image(caption.transform, "Ribbon", "Reward/Ribbon", Top, new Vector2(0, 40), new Vector2(760, 200));
        Label(ribbon.transform, "Title", "Photo Time!", 62, Ivory, Center, new Vector2(0, 10), new Vector2(520, 90));
        Image(caption.transform, "Camera", "Duel/Camera", Center, new Vector2(0, 10), new Vector2(170, 170));
        Label(caption.transform, "Text", "Hold still, bride! Your look is going in the album.", 40, Haldi, Center, new Vector2(0, -160), new Vector2(920, 70));
        var frame = Image(photo.transform, "Frame", "Duel/FocusFrame", Center, new Vector2(0, 330), new Vector2(820, 1000));
        // Shares the focus frame's centre but is larger, 1400 square against 820 by 1000, and
        // comes later, so the flash covers the whole frame.
        var flash = Image(photo.transform, "FlashLight", "Duel/Flash", Center, new Vector2(0, 330), new Vector2(1400, 1400));
        flash.gameObject.AddComponent<Animator>(a => a.runtimeAnimatorController = MatchAnimations.Flash());
        flash.gameObject.SetActive(false);
        // The text "Frame" has to match the name of the child created above. Using nameof ties the
        // other argument to PhotoFocusEnd's method, so a rename there cannot leave an outdated
        // name behind.
        photo.AddComponent<Animator>(a => a.runtimeAnimatorController = MatchAnimations.CameraFocus("Frame", nameof(PhotoFocusEnd.FocusEnd)));
        photo.AddComponent<PhotoFocusEnd>(p =>
        {
            p.gamecotroler = gm;
            p.Frame = frame.gameObject;
            p.FlashLight = flash.gameObject;
            p.PhotoFrame = ui.PhotoFrame;
        });
        ui.MainObj = photo;
    }
}
