/*
 * Assembles a whole match scene in code from the catalogue's rows for that scene. Build creates
 * the logic objects and the shared wardrobe model, then the canvas with backdrop, character,
 * effects and top bar, then the two wardrobe canvases, and finally passes a MatchScene to the
 * builders of the surrounding screens. Each catalogue row becomes a script on a character layer, a
 * grid of items and a category button, tied together by the row's slot number. The order matters:
 * sprites, layers and effects must exist before the rows that use them, and the wide layout comes
 * last because it needs buttons made by the panels.
 */
using System.Numerics;
using Shringar.Engine;
using Shringar.Game.Match;
using Shringar.Game.Scenes.Shared;
using static Shringar.Game.Scenes.Shared.Palette;
using static Shringar.Game.Scenes.Shared.UiKit;

namespace Shringar.Game.Scenes.Match;

/// <summary>
/// Builds a match scene from the wardrobe catalogue: the backdrop, the character with every layer, the
/// dress-up and make-up canvases with their category rows and item grids, the running total and the
/// wardrobe's scripts, all wired to each other. The rules live in the components.
/// </summary>
public static class MatchSceneBuilder
{
    // Layout on the reference canvas: the character's view above, the wardrobe below, the banner strip free.
    public const float BannerStrip = 150f;
    /// <summary>
    /// Together with the neighbouring heights this fills the reference canvas: 150 + 610 + 1160 =
    /// 1920. Changing one without another leaves a gap or an overlap between wardrobe and
    /// character.
    /// </summary>
    public const float WardrobeHeight = 610f;
    public const float CharacterViewHeight = 1160f;
    /// <summary>
    /// Column width in the category row, used for the length of the scrolling content as well as
    /// for each button's position, so the two stay in step.
    /// </summary>
    private const float CategoryWidth = 150f;

    /// <summary>Match labels draw the heavier outline of the wardrobe's small text.</summary>
    private static Text Label(Transform parent, string name, string text, int fontSize, Color color, Vector2 anchor, Vector2 pos, Vector2 size) =>
        UiKit.Label(parent, name, text, fontSize, color, anchor, pos, size, MatchOutline);

    /// <summary>The script of a category: the main dresses have their own, every other category the row-driven one.</summary>
    private static DressUp AddScript(GameObject go, myDress c) => c switch
    {
        myDress.Lahnga => go.AddComponent<Lahnga>(),
        myDress.Suit or myDress.Sari => go.AddComponent<DrapedDress>(),
        _ => go.AddComponent<CategoryScript>(),
    };

    /// <summary>Item n's picture on the character.</summary>
    public static string ItemPicture(string family, int n, string tier) =>
        family == "Skin" ? $"Char/Body/{n}" : $"Item/{family}/{n}/{tier}";

    /// <summary>
    /// Unlike ItemPicture this has no special case for skin: ("Skin", 3, "Hot") gives
    /// "Icon/Skin/3/Hot", while the picture on the character is "Char/Body/3".
    /// </summary>
    public static string IconPicture(string family, int n, string tier) => $"Icon/{family}/{n}/{tier}";

    /// <summary>
    /// Maps a tier to its badge. The match is case-sensitive, and any tier not listed gives an
    /// empty path, which is passed on to the item card as it is.
    /// </summary>
    public static string TagPicture(string tier) => tier switch
    {
        "Common" => "UI/TagCommon",
        "Hot" => "UI/TagHot",
        "Premium" => "UI/TagPremium",
        _ => "",
    };

    /// <summary>
    /// Fills the scene for one event. The scene name selects the catalogue rows and later decides
    /// whether the event is a reveal. A null catalogue throws before any object is made.
    /// </summary>
    public static void Build(WardrobeCatalogue catalogue, string sceneName)
    {
        ArgumentNullException.ThrowIfNull(catalogue);
        var dressUp = catalogue.CanvasFor(sceneName, makeUp: false);
        var makeUp = catalogue.CanvasFor(sceneName, makeUp: true);
        // Slots are used as array indexes, so the arrays need the highest slot plus one: if the
        // highest is 6, the size is 7. A number missing between them leaves a null entry. A scene
        // with no rows on either canvas fails here, because Max has nothing to compare.
        var slots = dressUp.Concat(makeUp).Max(e => e.Slot) + 1;

        new GameObject("Main Camera") { tag = "MainCamera" }.AddComponent<Camera>(c => c.backgroundColor = DeepMaroon);

        // The four scripts of the match live on this one object, and the lines below connect them
        // before any UI is built.
        var logic = new GameObject("Match");
        var gm = logic.AddComponent<GameManager>();
        var ui = logic.AddComponent<UIControler>();
        var manager = logic.AddComponent<DressUpManager>();
        var points = logic.AddComponent<Points>();
        // The match's wardrobe state: the wardrobe changes it, the screen follows it.
        var model = new WardrobeModel(slots);
        // Publishes the model as the current run's wardrobe. The same instance goes to the points,
        // the UI and the dress-up manager, so a change made by one is what the others read; giving
        // any of them its own copy would split the score from the look.
        Core.GameRun.Current.Wardrobe = model;
        points.Use(model);
        gm.uIControler = ui;
        gm.dressUpManager = manager;
        gm.Sounds = logic.AddComponent<AudioSource>(a => a.volume = 0.8f);
        ui.dressUpManager = manager;
        ui.Use(model, points);
        // Created empty here and filled by slot in BuildCanvas, as is DressUpHolder below. Entries
        // for unused slots remain null.
        ui.AllGridBtns = new Grids?[slots];
        // Phase changes, clicks and cues reach the game manager through events, so DressUpManager
        // needs no reference to it.
        ui.PhaseSwitched += gm.FollowPhase;
        manager.Model = model;
        manager.Navigation = ui.Navigation;
        manager.DressUpHolder = new DressUp?[slots];
        manager.Clicked += gm.SoundsPlay;
        manager.Cued += gm.TaskPlay;
        new GameObject("Checker").AddComponent<Checker>(c => { c.gamecontroler = gm; c.uIControler = ui; c.dressUpManager = manager; });
        new GameObject("lockedItemsValues").AddComponent<lockedItemsValues>(l => { l.gamecontroler = gm; l.uIControler = ui; });

        // Sprites for the selected and unselected states. The grids and category buttons read the
        // unselected ones while being built, so these assignments must stay ahead of BuildCanvas.
        ui.ColorTick = Resources.Load("UI/Tick");
        ui.NonColorTick = null;
        ui.SelectedMainGridBtns = Resources.Load("UI/CategoryGlow");
        ui.UnSelectedMainGridBtns = Resources.Load("UI/CategoryButton");
        ui.SelectedSubGridBtn = Resources.Load("UI/ItemGlow");
        ui.UnSelectedSubGridBtn = Resources.Load("UI/ItemCard");
        ui.CommonTag = Resources.Load("UI/TagCommon");
        ui.HotTag = Resources.Load("UI/TagHot");
        ui.PremuimTag = Resources.Load("UI/TagPremium");

        var canvas = GameObject.CreateUI("MatchCanvas", null);
        canvas.AddComponent<Canvas>();

        // Backdrop: the background category's picture behind everything.
        var backdrop = Node(canvas.transform, "Backdrop", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(1080, 1920));
        Picture(backdrop, "Bg/Dressup");
        backdrop.AddComponent<Effects.CoverParent>();
        // A hidden second backdrop directly over the first. It is passed to the background
        // category as its Fade, so one picture can be blended over the other.
        var backdropFade = Node(canvas.transform, "BackdropFade", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(1080, 1920));
        Picture(backdropFade, "Bg/Dressup");
        backdropFade.AddComponent<Effects.CoverParent>();
        backdropFade.SetActive(false);

        // The character's view: the upper part of the screen, clipped so close-ups never spill onto the wardrobe.
        var view = GameObject.CreateUI("CharacterView", canvas.transform);
        var vr = Rect(view);
        // Anchored to the full width of the top edge with its pivot there too: a width delta of 0
        // means as wide as the canvas, and the height runs downward from the top.
        vr.anchorMin = new Vector2(0, 1);
        vr.anchorMax = new Vector2(1, 1);
        vr.pivot = new Vector2(0.5f, 1);
        vr.sizeDelta = new Vector2(0, CharacterViewHeight);
        vr.anchoredPosition = Vector2.Zero;
        view.AddComponent<RectMask2D>();
        // The figure is built before its layers and emitters are requested in the lines below.
        var ch = new CharacterBuilder();
        var character = ch.Build(view.transform);
        manager.character = character;
        manager.DefaultDress = ch.Layer("DefaultDress");
        gm.MainCharacter = character;
        gm.SubCharObj = character; // the figure the reveal lends to its stage

        // Effects of putting items on, by name for the category rows.
        var effects = new Dictionary<string, GameObject>(StringComparer.Ordinal);
        // Registers an emitter under its object name and returns it, so one expression fills both
        // the manager's field and the lookup. A catalogue row names its effect by this key with
        // exact case, for example "DressParticle2", not the field name DressParticle2Obj.
        GameObject Effect(GameObject emitter) => effects[emitter.name] = emitter;
        manager.DressesParticle1 = Effect(ch.Emitter("DressesParticle1", CharacterBuilder.Waist, 240, Sparkles));
        // This emitter and the next start inactive with playOnAwake set, so switching the object
        // on is what fires the burst.
        manager.DressParticle2Obj = Effect(ch.Emitter("DressParticle2", CharacterBuilder.Shoulders, 200, GoldSparkles, active: false, playOnAwake: true, burst: 34));
        manager.DressParticle3Obj = Effect(ch.Emitter("DressParticle3", CharacterBuilder.Feet + new Vector2(0, 0.2f), 260, Sparkles, active: false, playOnAwake: true, burst: 34));
        manager.SmallShapParticle = Effect(ch.Emitter("SmallShapParticle", CharacterBuilder.Waist, 80, Sparkles, burst: 12));
        manager.MakeUpParticle = Effect(ch.Emitter("MakeUpParticle", CharacterBuilder.Face, 70, Sparkles, burst: 16));
        manager.BagParticle = Effect(ch.Emitter("BagParticle", CharacterBuilder.BagPoint, 70, GoldSparkles));
        manager.KairleParticles = Effect(ch.Emitter("KairleParticles", CharacterBuilder.Hands, 200, GoldSparkles));
        manager.ShoesParticles = Effect(ch.Emitter("ShoesParticles", CharacterBuilder.Feet, 120, Sparkles));
        manager.BangelAndMehndiParticles = Effect(ch.Emitter("BangelAndMehndiParticles", CharacterBuilder.Hands, 210, Sparkles));
        manager.EaringParticle = Effect(ch.Emitter("EaringParticle", CharacterBuilder.Face, 90, GoldSparkles, burst: 18));
        manager.BindiAndMathaPatiParticle = Effect(ch.Emitter("BindiAndMathaPatiParticle", CharacterBuilder.Head, 50, GoldSparkles, burst: 14));
        manager.HairParticle = Effect(ch.Emitter("HairParticle", CharacterBuilder.Head, 150, Sparkles));
        manager.NecklaceParticle = Effect(ch.Emitter("NecklaceParticle", CharacterBuilder.Neck, 80, GoldSparkles));

        var top = BuildTopBar(canvas.transform, ui, manager);
        ui.ScoreBar = top;

        // The wardrobe.
        var wardrobe = GameObject.CreateUI("Wardrobe", canvas.transform);
        var wr = Rect(wardrobe);
        // Anchored along the bottom edge and raised by the banner strip. The width delta of -24
        // leaves 12 units on each side, and the top edge lands at 150 + 610 = 760, where the
        // character's view ends.
        wr.anchorMin = new Vector2(0, 0);
        wr.anchorMax = new Vector2(1, 0);
        wr.pivot = new Vector2(0.5f, 0);
        wr.sizeDelta = new Vector2(-24, WardrobeHeight);
        wr.anchoredPosition = new Vector2(0, BannerStrip);
        Picture(wardrobe, "UI/GridPanel", sliced: true, hits: true);
        ui.WardrobePanel = wardrobe;

        // Gathers what the category builders share. It can't be created earlier, since it carries
        // the finished character, both backdrops and the filled effect table.
        var context = new SceneContext(catalogue, sceneName, ui, manager, ch, backdrop, backdropFade, effects);
        ui.CanvasDressUpMainCanvse = BuildCanvas(context, wardrobe.transform, "CanvasDressUpMainCanvse", "Dress Up", dressUp, makeUp: false);
        ui.CanvasMakeUpMainCanvse = BuildCanvas(context, wardrobe.transform, "CanvasMakeUpMainCanvse", "Make Up", makeUp, makeUp: true);
        // Hidden only after it is built, so the match opens on the dress-up canvas with the
        // make-up grids ready behind it.
        ui.CanvasMakeUpMainCanvse.SetActive(false);
        // Takes the slot of the first make-up row in catalogue order, which is not necessarily the
        // lowest number. Without make-up rows it falls back to 0.
        ui.FirstMakeUpSlot = makeUp.Count > 0 ? makeUp[0].Slot : 0;

        // The screens around the wardrobe, each built by its own file over the same handle.
        var scene = new MatchScene(sceneName, catalogue, canvas, gm, ui, manager, points, ch);
        // Runs before the wide layout below, which needs the submit and preview buttons created
        // here.
        MatchPanels.Build(scene);
        DuelScreens.Build(scene);
        RewardScreens.Build(scene);
        LockScreens.Build(scene);
        MakeUpTools.Build(scene);
        canvas.AddComponent<WideLayout>(w =>
        {
            w.View = vr;
            w.Wardrobe = wr;
            w.Submit = ui.submitBtn?.transform as RectTransform;
            w.Preview = ui.PreviewDressupBtn?.transform as RectTransform;
            // Looks the bars up by object name directly under the canvas. A name that isn't found
            // yields null and is filtered out without an error, so a renamed panel would simply
            // stop being arranged.
            w.TopBar = [.. new[] { "Homebtn", "ScoreBar", "CoinsPanel", "TimerObj", "OpponentBadge" }
                .Select(n => canvas.transform.Find(n) as RectTransform).OfType<RectTransform>()];
        });
    }

    /// <summary>
    /// The fixed inputs of one Build call, shared by both canvases so the category builders don't
    /// need long parameter lists.
    /// </summary>
    private sealed record SceneContext(WardrobeCatalogue Catalogue, string Scene, UIControler Ui, DressUpManager Manager,
        CharacterBuilder Character, GameObject Backdrop, GameObject BackdropFade, IReadOnlyDictionary<string, GameObject> Effects);

    private static GameObject BuildTopBar(Transform canvas, UIControler ui, DressUpManager manager)
    {
        var home = Node(canvas, "Homebtn", new Vector2(0, 1), new Vector2(85, -85), new Vector2(110, 110));
        // The game manager is looked up at the moment of the press; if there is none, the button
        // does nothing. Leaving goes through AskToLeave and does not change the scene directly.
        Press(home, Picture(home, "UI/Back"), () => GameManager.instance?.AskToLeave());
        ui.Homebtn = home;

        var bar = Node(canvas, "ScoreBar", new Vector2(0.5f, 1), new Vector2(0, -85), new Vector2(440, 110));
        Picture(bar, "UI/ScoreBar", sliced: true);
        Image(bar.transform, "Star", "UI/Star", new Vector2(0, 0.5f), new Vector2(62, 4), new Vector2(78, 78));
        var total = Label(bar.transform, "TotalScore", " 0", 60, Haldi, new Vector2(0.5f, 0.5f), new Vector2(30, 2), new Vector2(300, 90));
        // The bounce sits on the text object itself, so the number moves while the bar and star
        // stay still.
        total.gameObject.AddComponent<Animator>(a => a.runtimeAnimatorController = MatchAnimations.Bounce());
        ui.TotalScore = total;

        var burst = Node(bar.transform, "ParticleTotalScore", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(10, 10));
        burst.AddComponent<ParticleSystem>(ParticlePresets.TotalScoreBurst);
        manager.ParticleTotalScore = burst;

        // The tier of the item just counted, with its own sparkle, and its points rising under it: beside the
        // bride's head, right of the bar's middle, never on her.
        var tier = Label(bar.transform, "TierLabel", "", 30, ScoreDisplay.CommonTint, new Vector2(0.5f, 0), new Vector2(225, -70), new Vector2(200, 44));
        // The three tier effects are children of the tier label, so they appear where the tier is
        // written. They differ in palette alone and start switched off.
        manager.commonScoreParticle = TierEffect(tier.transform, "commonScoreParticle", [Color.Hex("#FFF8E7"), Color.Hex("#FADADD")]);
        manager.HotScoreParticle = TierEffect(tier.transform, "HotScoreParticle", [Color.Hex("#FF8FB8"), Color.Hex("#E91E63")]);
        manager.PremiumScoreParticle = TierEffect(tier.transform, "PremiumScoreParticle", GoldSparkles);

        // Starts at -165 below the tier label at -70. A rise of 40 brings its centre to -125 and
        // its top edge to -93, just under the label's lower edge at -92, so the two texts don't
        // collide.
        var adding = Node(bar.transform, "ScoreAdding", new Vector2(0.5f, 0), new Vector2(225, -165), new Vector2(220, 64));
        var score = Label(adding.transform, "Score", "", 44, Haldi, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(220, 64));
        // Invisible until FlyingScore shows it, while the object stays active so its script can
        // work.
        score.alpha = 0f;
        ui.KeyGenraterOnPointsBar = adding.AddComponent<FlyingScore>(f => { f.Score = score; f.Rise = 40f; });
        return bar;
    }

    /// <summary>
    /// Creates one tier's burst, coloured by the palette and switched off, so the manager decides
    /// when it plays.
    /// </summary>
    private static GameObject TierEffect(Transform label, string name, Color[] palette)
    {
        var go = Node(label, name, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(10, 10));
        go.AddComponent<ParticleSystem>(ParticlePresets.TierBurst(palette));
        go.SetActive(false);
        return go;
    }

    /// <summary>
    /// Builds one of the two wardrobe pages from its rows: a header with the switch to the other
    /// page, the row of categories and the area where their grids lie. The makeUp flag selects
    /// names, button actions and the UIControler fields to fill, so both pages share one layout.
    /// </summary>
    private static GameObject BuildCanvas(SceneContext ctx, Transform wardrobe, string name, string title, IReadOnlyList<CategoryEntry> entries, bool makeUp)
    {
        var ui = ctx.Ui;
        var root = Node(wardrobe, name);

        // Header: the canvas title and the switch to the other canvas.
        var header = Node(root.transform, "Header", new Vector2(0.5f, 1), new Vector2(0, -48), new Vector2(1000, 90));
        Label(header.transform, "Title", title, 46, Haldi, new Vector2(0, 0.5f), new Vector2(170, 0), new Vector2(320, 70));
        PillButton(header.transform, makeUp ? "DressUpBtn" : "MakeUpBtn", "UI/ButtonPink", makeUp ? "Dress Up" : "Make Up",
            new Vector2(1, 0.5f), new Vector2(-160, 0), new Vector2(300, 84), makeUp ? ui.ShowDressUpGrids : ui.ShowMakeUpGrids);

        // The category row.
        var row = Node(root.transform, "MainButtons", new Vector2(0.5f, 1), new Vector2(0, -180), new Vector2(1030, 176));
        row.AddComponent<CanvasGroup>();
        row.AddComponent<Animator>(a => a.runtimeAnimatorController = MatchAnimations.Row("MainGridBack"));
        // The content is as wide as its columns plus 10 units at each end. Eight categories give 8
        // x 150 + 20 = 1220, more than the 1030 wide row, so the list has to scroll.
        var rowContent = HorizontalList(row, entries.Count * CategoryWidth + 20, CategoryWidth);
        // Stores the object that holds the list's content, not the content itself, and so depends
        // on HorizontalList giving its content a parent.
        if (makeUp) ui.MakeUpIItem = rowContent.parent!.gameObject; else ui.DressItem = rowContent.parent!.gameObject;

        // The grids.
        var scroller = Node(root.transform, makeUp ? "MakeUpScroller" : "DressUpScroller");
        var sr = Rect(scroller);
        sr.anchorMin = new Vector2(0, 0);
        sr.anchorMax = new Vector2(1, 0);
        sr.pivot = new Vector2(0.5f, 0);
        sr.sizeDelta = new Vector2(-20, 338);
        sr.anchoredPosition = new Vector2(0, 10);
        scroller.AddComponent<CanvasGroup>();
        scroller.AddComponent<Animator>(a => a.runtimeAnimatorController = MatchAnimations.Row("GridBack"));
        if (makeUp) ui.MakeUpScroller = scroller; else ui.DressUpScroller = scroller;

        // Each step needs the one before it: the grid's cards call the script, and the button
        // stores its tick and icon in the grid. The loop index decides just the button's place in
        // the row, whereas the arrays use the row's slot, which also covers the other page's
        // categories.
        for (var i = 0; i < entries.Count; i++)
        {
            var e = entries[i];
            var script = BuildCategory(ctx, e);
            var grid = BuildGrid(ctx, scroller.transform, e, script);
            BuildCategoryButton(ctx, rowContent, i, e, grid, makeUp);
            ui.AllGridBtns[e.Slot] = grid;
            ctx.Manager.DressUpHolder[e.Slot] = script;
        }
        return root;
    }

    /// <summary>
    /// Puts a category's script on the object it changes: the shared backdrop for the background
    /// category, otherwise a layer of the character. Pictures for the whole family are loaded up
    /// front.
    /// </summary>
    private static DressUp BuildCategory(SceneContext ctx, CategoryEntry e)
    {
        var family = ctx.Catalogue.Family(e.Family);
        var target = e.Layer == CategoryEntry.BackdropLayer ? ctx.Backdrop : ctx.Character.Layer(e.Layer);
        var script = AddScript(target, e.Kind);
        script.Category = e.Kind;
        script.dressUpManager = ctx.Manager;
        script.ZoomsToHair = e.ZoomsToHair;
        script.targetChObject = target;
        // Items are numbered from 1 and the array from 0, so item n's picture is at n - 1.
        script.TargetChObjectShapesAssign = Enumerable.Range(1, family.Count)
            .Select(n => Resources.Load(ItemPicture(e.Family, n, family.Tier(n)))).ToArray();
        // A hidden layer already holds item 1, so showing it never flashes an empty picture.
        if (!target.activeSelf && target.GetComponent<Image>() is { } img) img.sprite = script.TargetChObjectShapesAssign[0];

        // The animator is added switched off, so the layer stays still until its script starts the
        // motion. An animation name that isn't known here stops the build with the category's name
        // in the message.
        if (e.Animation is { } motion)
            target.AddComponent<Animator>(a =>
            {
                a.runtimeAnimatorController = motion switch
                {
                    "shine" => MatchAnimations.Shine(),
                    "sway" => MatchAnimations.Sway(),
                    _ => throw new InvalidDataException($"Category \"{e.Category}\": no animation \"{motion}\"."),
                };
                a.enabled = false;
            });

        // Back pieces exist for some dresses only, so these lists are compact. If Items is 2 and
        // 5, the first tier belongs to dress 2 and the second to dress 5, and BackItems keeps
        // those numbers for finding a dress's place in the list.
        if (script is Lahnga l && family.Backs is { } backs)
        {
            var tiers = backs.Items.Select(family.Tier).ToList();
            l.DressesBack = ctx.Character.BackPieces(backs.Family, tiers);
            l.BackItems = [.. backs.Items];
            l.HiddenBackItems = [.. backs.Hidden];
        }
        if (script is CategoryScript c) DressFromRow(ctx, e, family, c);
        return script;
    }

    /// <summary>What the row says beyond the grid: the sparkle, the animation's restart, the rest picture and the look.</summary>
    private static void DressFromRow(SceneContext ctx, CategoryEntry e, ItemFamily family, CategoryScript c)
    {
        var m = ctx.Manager;
        // The order of cases matters: the two reserved effect names are tested before the lookup
        // by emitter name, and a name found in neither place throws, so a misspelt row fails while
        // the scene is built and not when an item is worn.
        c.Sparkle = e.Effect switch
        {
            null => null,
            CategoryEntry.MakeUpEffect => m.PlayMakeUpParticles,
            CategoryEntry.DressEffect => m.DressUpParticles,
            var name when ctx.Effects.TryGetValue(name, out var effect) => () => m.PlayParticle(effect),
            var name => throw new InvalidDataException($"Category \"{e.Category}\": no effect \"{name}\"."),
        };
        c.Restarts = e.Animation is not null;
        c.RestPicture = e.Rest is { } rest ? Resources.Load(rest) : null;
        c.StandIn = e.StandIn is { } standIn ? ctx.Character.Layer(standIn) : null;
        // A missing look means Plain. A name is matched without regard to case, and an unknown one
        // makes Enum.Parse throw.
        c.Look = e.Look is { } look ? Enum.Parse<CategoryLook>(look, ignoreCase: true) : CategoryLook.Plain;
        switch (c.Look)
        {
            case CategoryLook.Hair:
                c.RestBack = Resources.Load("Char/DefaultHairBack");
                c.BackLayer = ctx.Character.Layer("HairBack").GetComponent<Image>();
                // One scale per item, all at normal size, so the array matches the family's count.
                c.ItemScales = Enumerable.Repeat(Vector3.One, family.Count).ToArray();
                // BackPictures is indexed by position in the list of backs, not by hair number:
                // with items 1 and 4, hair 4's back is at index 1. The tier comes from the hair
                // family, since the backs have no tiers of their own in this path.
                if (family.Backs is { } hb)
                    c.BackPictures = hb.Items.Select(n => Resources.Load($"Item/{hb.Family}/{n}/{family.Tier(n)}")).ToArray();
                c.targetChObject!.AddComponent<Hair_Index>();
                break;
            case CategoryLook.Necklace:
                c.ItemScales = Enumerable.Repeat(Vector3.One, family.Count).ToArray();
                c.targetChObject!.AddComponent<NeclaceIndex>();
                break;
            case CategoryLook.Backdrop:
                // Lets the background script use the hidden second backdrop.
                c.Fade = ctx.BackdropFade;
                break;
        }
    }

    /// <summary>
    /// Builds the item cards of one category. The per-item arrays have the family's count as their
    /// length and hold item k at k - 1, so a card's points, icon, glow, tag and lock key are found
    /// with the same index.
    /// </summary>
    private static Grids BuildGrid(SceneContext ctx, Transform scroller, CategoryEntry e, DressUp script)
    {
        var family = ctx.Catalogue.Family(e.Family);
        var n = family.Count;
        var (go, content) = ItemGrid.Row(scroller, "Grid" + e.Slot.ToString(System.Globalization.CultureInfo.InvariantCulture), n);
        var grid = go.AddComponent<Grids>(g =>
        {
            g.Tags = [.. family.Tiers];
            g.GivenImagePoints = new int[n];
            g.pointsText = new Text[n];
            g.GridIcons = new GameObject[n];
            g.ObjectGlows = new Image[n];
            // Must be filled before the cards are made, because each card below is given its lock
            // key from this array.
            g.LockedBtnRef = Enumerable.Range(1, n).Select(family.LockKeyOf).ToArray();
            g.SubScroller = go;
        });

        // The card that takes the item off comes ahead of the numbered ones and has no entry in
        // the arrays.
        ItemGrid.RemoveCard(content, ctx.Ui.UnSelectedSubGridBtn, script.DellItems);
        for (var k = 1; k <= n; k++)
        {
            var tier = family.Tier(k);
            // A copy for the press handler. The loop variable is shared by all the lambdas, so
            // capturing k would make every card apply number n + 1 once the loop has ended.
            var num = k;
            var item = ItemGrid.Item(content, e.Prefix, k, ctx.Ui.UnSelectedSubGridBtn, IconPicture(e.Family, k, tier), TagPicture(tier),
                grid.LockedBtnRef[k - 1], () => script.ApplyDress(num));
            item.Card.tag = e.Tag;
            grid.pointsText[k - 1] = item.Points;
            grid.GridIcons[k - 1] = item.Icon.gameObject;
            // The card's face doubles as its glow: Grids is given this image so that the selected
            // and unselected sprites can be swapped on it.
            grid.ObjectGlows[k - 1] = item.Face;
        }
        return grid;
    }

    private static void BuildCategoryButton(SceneContext ctx, RectTransform content, int index, CategoryEntry e, Grids grid, bool makeUp)
    {
        var ui = ctx.Ui;
        // Centre of the column, after a 10 unit margin: index 0 gives 85 and index 1 gives 235.
        // CategoryWidth is a float, so halving it loses nothing for odd widths.
        var x = 10 + index * CategoryWidth + CategoryWidth / 2;
        var holder = Node(content, "Category" + e.Slot.ToString(System.Globalization.CultureInfo.InvariantCulture), new Vector2(0, 0.5f), new Vector2(x, 0), new Vector2(CategoryWidth, 176));
        var btn = Node(holder.transform, "Button", new Vector2(0.5f, 1), new Vector2(0, -68), new Vector2(132, 132));
        var face = btn.AddComponent<Image>(i => { i.sprite = ui.UnSelectedMainGridBtns; i.type = ImageType.Sliced; });
        var slot = e.Slot;
        // The press reports the category's slot, not its place in the row, because the controller
        // finds grids and scripts by slot.
        Press(btn, face, makeUp ? () => ui.MainSelectionButtonMakeup(slot) : () => ui.MainSelectionButtonDressup(slot));
        var icon = Image(btn.transform, "Icon", $"Icon/Category/{e.Family}", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(96, 96));
        icon.preserveAspect = true;
        var tick = Image(btn.transform, "Tick", "UI/Tick", new Vector2(1, 1), new Vector2(-12, -12), new Vector2(50, 50));
        // Just the image is switched off and its object stays active, so showing the tick means
        // enabling the component.
        tick.enabled = false;
        Label(holder.transform, "Label", e.Label, 26, Ivory, new Vector2(0.5f, 0), new Vector2(0, 18), new Vector2(146, 34));
        // Hands the button's parts to the grid, which completes it: from here on one Grids object
        // gives access to a category's items and to its button, icon and tick.
        grid.Tick = tick.gameObject;
        grid.MainGridGlowBtn = btn;
        grid.MainGridIcons = icon.gameObject;
    }
}
