/*
 * Lays out two scenes in code: each public method makes the camera, canvas and backdrop, adds the
 * scene's controller component, then fills that controller's fields with the labels, buttons and
 * panels it works on. BuildHub hands its MainSelection instance to helpers that store objects in
 * it and bind callbacks to it, so that component has to exist before they run. EventCard,
 * AddModeLock and Popup are the shared pieces. Cards follow the order of the registry's lists, and
 * the index-linked arrays in ModeSelection, EventScroll and UnlockEventPanel depend on that order.
 */
using System.Globalization;
using System.Numerics;
using Shringar.Engine;
using Shringar.Game.Effects;
using Shringar.Game.Events;
using Shringar.Game.Scenes.Shared;
using Shringar.Game.Services;
using static Shringar.Game.Scenes.Shared.Palette;
using static Shringar.Game.Scenes.Shared.UiKit;

namespace Shringar.Game.Hub;

/// <summary>Builds the hub ("MainSelection") and the princess event selection ("EventSelection").</summary>
internal static class HubScenes
{
    /// <summary>
    /// The order of this list decides a card's place in both hub layouts and also its lock slot,
    /// because each layout numbers the events that need matches as it walks the list.
    /// </summary>
    private static IReadOnlyList<EventRecord> MatchEvents => EventRegistry.Default.HubMatches;
    /// <summary>
    /// EventScroll.ScrollKeys is made from the same list, so index i means the same event in the
    /// scroll keys, the scroll positions and the announcement cards. Filtering or sorting in one
    /// place alone would break that match.
    /// </summary>
    private static IReadOnlyList<EventRecord> DecorationEvents => EventRegistry.Default.HubDecorations;

    /// <summary>
    /// Pictures are numbered from 1, so this count covers "Avatar/1" to "Avatar/8".
    /// </summary>
    public const int AvatarCount = 8;

    /// <summary>
    /// The partly transparent tint laid over locked cards; at 0.62 alpha the picture beneath still
    /// shows through.
    /// </summary>
    private static readonly Color Veil = new(0.16f, 0.03f, 0.09f, 0.62f);

    /// <summary>A sprite by name, or a stand-in when the art kit has no such picture.</summary>
    private static Sprite? Art(string name, string fallback) => Resources.Load(name) ?? Resources.Load(fallback);

    /// <summary>
    /// Makes three sources with the same clip and volume. EventSelection picks one at random for
    /// each sound, so a quick second press can play on another source while the first is still
    /// sounding.
    /// </summary>
    private static AudioSource[] ClickSounds(Transform parent)
    {
        var go = new GameObject("Sounds", parent);
        return [.. Enumerable.Range(0, 3).Select(i => new GameObject("Click" + i, go.transform).AddComponent<AudioSource>(a => { a.clip = "click"; a.volume = 0.8f; }))];
    }

    // ---------------------------------------------------------------- hub

    public static void BuildHub()
    {
        Camera(DeepMaroon);
        new GameObject("Analytics").AddComponent<AppMetrica_Calling_Orvel>();
        FocusRingView.Build();
        new GameObject("Firebase").AddComponent<InitializeFirebase_CB>();
        new GameObject("GameAnalytics").AddComponent<StartGameAnalytics>();
        new GameObject("ABTesting").AddComponent<ABTestingScript>();
        new GameObject("HubMusic").AddComponent<AudioSource>(a => { a.clip = "hub_loop"; a.loop = true; a.playOnAwake = true; a.volume = 0.45f; });

        var canvas = Canvas("HubCanvas");
        var root = canvas.transform;
        Backdrop(root, "Bg", "Bg/Hub");
        var sparkle = new GameObject("Sparkles", root, rect: true);
        sparkle.AddComponent<ParticleSystem>(ParticlePresets.HubSparkles);

        // Added before the builders below run, since they write to its fields and bind its methods
        // to buttons.
        var hub = canvas.AddComponent<MainSelection>();
        hub.SoundsArray = ClickSounds(root);
        // Index 0 holds "Avatar/1" and index 7 holds "Avatar/8". A missing picture becomes the
        // heart instead of being dropped, so the later indices do not shift.
        hub.Photos = [.. Enumerable.Range(1, AvatarCount).Select(n => Art("Avatar/" + n.ToString(CultureInfo.InvariantCulture), "UI/Heart"))];
        hub.OnS = Resources.Load("UI/SoundOn");
        hub.OffS = Resources.Load("UI/SoundOff");

        BuildTopBar(root, hub);
        var title = Image(root, "Title", "Logo/Title", Top, new Vector2(0, -330), new Vector2(700, 252));
        title.gameObject.AddComponent<Pulse>(p => { p.Amount = 0.025f; p.Period = 1.4f; });

        var selection = Node(root, "Selection");
        // Both layouts are built on every visit, each with its own cards and locks, and handed to
        // this component. A change to how a match event is shown usually has to be made in both
        // builders.
        var ab = selection.AddComponent<SelectionAb_Test>();
        ab.default_Selection = BuildGridLayout(selection.transform, hub);
        ab.abtest_Selection = BuildCarouselLayout(selection.transform, hub);

        // Bottom row: the princess event and the decoration events.
        var princess = Button(root, "PrincessButton", "UI/ButtonGold", "Princess", Bottom, new Vector2(-250, 250), new Vector2(470, 150),
            () => hub.SceneSelection("EventSelection"));
        princess.gameObject.AddComponent<Pulse>(p => { p.Amount = 0.04f; p.Period = 0.9f; });

        // The callback reads hub.EventsPanel when pressed, not now, which is why the button can be
        // made before the panel that is assigned a few statements below.
        var decorations = Button(root, "EventsButton", "UI/ButtonPink", "Decorations", Bottom, new Vector2(250, 250), new Vector2(470, 150),
            () => hub.OpenPanel(hub.EventsPanel!));
        decorations.gameObject.AddComponent<ScaleBreathing>();
        // Popups come last so they draw over everything else on the hub.
        hub.EventsPanel = BuildEventsPanel(root, hub);

        // Call order matters under this root: a later child is drawn over an earlier one, so
        // moving one of these calls changes which panel covers which.
        Scenes.Economy.HubRewards.BuildStrip(root, hub);
        Scenes.Economy.HubRewards.BuildDailyGiftPanel(root, hub);
        hub.PopUPDailyReward = Scenes.Economy.HubRewards.BuildFirstMatchPopup(root, hub);
        hub.KeyReward_Panel = Scenes.Economy.HubRewards.BuildKeyChestPanel(root, hub);
        BuildWelcomeBack(root, hub);
        BuildUnlockAnnouncement(root);
        Scenes.PlayerProfile.ProfileScreens.Build(root, hub);
        hub.SettingsPanel = SettingsScreen.Build(root, hub);
        hub.QuitQuestion = SettingsScreen.BuildQuitQuestion(root, hub);
    }

    /// <summary>
    /// Builds the avatar, level, coin and key displays inside the bar, and the round buttons below
    /// it directly under the root. Whatever has to change later is stored in a hub field; the rest
    /// is only decoration.
    /// </summary>
    private static void BuildTopBar(Transform root, MainSelection hub)
    {
        var bar = Image(root, "TopBar", "UI/PanelMaroon", Top, new Vector2(0, -125), new Vector2(1040, 190), sliced: true);
        var t = bar.transform;

        // Stacked circles make the ring: the gold disc is 160 wide and the ivory one 144, which
        // leaves 8 units of gold all round, and the 132-wide picture sits inside both.
        var frame = Image(t, "AvatarFrame", "UI/Circle", new Vector2(0, 0.5f), new Vector2(100, 0), new Vector2(160, 160));
        frame.color = Gold;
        var inner = Image(frame.transform, "AvatarBack", "UI/Circle", Center, Vector2.Zero, new Vector2(144, 144));
        inner.color = Ivory;
        hub.MyPic = Image(frame.transform, "MyPic", "UI/Heart", Center, Vector2.Zero, new Vector2(132, 132));
        hub.MyPic.preserveAspect = true;
        // One unit in size and inactive, so it draws nothing until something activates it.
        hub.MyPic2 = Image(root, "MyPic2", "UI/Heart", Top, new Vector2(0, 0), new Vector2(1, 1));
        hub.MyPic2.gameObject.SetActive(false);

        var star = Image(t, "LevelStar", "UI/Star", new Vector2(0, 0.5f), new Vector2(215, 38), new Vector2(84, 84));
        hub.LevelNo = Label(star.transform, "LevelNo", "0", 40, Ivory, Center, new Vector2(0, -2), new Vector2(60, 50));
        Label(t, "LevelCaption", "Level", 34, Haldi, new Vector2(0, 0.5f), new Vector2(330, 38), new Vector2(150, 50));
        var back = Image(t, "LevelBar", "UI/ProgressBack", new Vector2(0, 0.5f), new Vector2(300, -35), new Vector2(260, 44), sliced: true);
        var fill = Image(back.transform, "Fill", "UI/ProgressFill", Center, Vector2.Zero, new Vector2(0, 0), sliced: true);
        // Created with zero size and then stretched to the bar with a margin of 4, so inside the
        // 260 by 44 bar it covers 252 by 36. Resizing the bar needs no change here.
        fill.rectTransform!.Stretch(4, 4, 4, 4);
        fill.type = ImageType.Sliced;
        fill.gameObject.AddComponent<SlicedFill>();
        hub.fillbar = fill;

        var coins = Image(t, "CoinBar", "UI/ProgressBack", Center, new Vector2(160, 0), new Vector2(250, 84), sliced: true);
        Image(coins.transform, "Coin", "UI/Coin", new Vector2(0, 0.5f), new Vector2(20, 0), new Vector2(96, 96));
        hub.CoinsAre = Label(coins.transform, "CoinsAre", "00", 42, Haldi, Center, new Vector2(25, 0), new Vector2(150, 60));

        // Measured from the bar's centre, the coin display covers x 35 to 285 and this one 295 to
        // 465. Only 10 units lie between them, so widening either means moving the other.
        var keys = Image(t, "KeyBar", "UI/ProgressBack", Center, new Vector2(380, 0), new Vector2(170, 84), sliced: true);
        Image(keys.transform, "Key", "UI/Key", new Vector2(0, 0.5f), new Vector2(14, 0), new Vector2(84, 84)).gameObject.AddComponent<ScaleBreathing>();
        hub.KeysText = Label(keys.transform, "KeysText", "0/3", 38, Ivory, Center, new Vector2(22, 0), new Vector2(90, 56));

        var sound = Image(root, "SoundButton", "UI/SoundOn", Top, new Vector2(455, -420), new Vector2(110, 110));
        // The button gets presses through its picture, so the picture has to be a raycast target.
        sound.raycastTarget = true;
        sound.gameObject.AddComponent<Button>(b => b.targetGraphic = sound).onClick.AddListener(hub.soundsclick);
        hub.Soundbtn = sound;

        RoundButton(root, "RateButton", "UI/Star", Top, new Vector2(-455, -300), hub.YesRateApp);
        // The privacy policy's link is in the settings, beside the privacy choices.
        RoundButton(root, "MoreGamesButton", "UI/Heart", Top, new Vector2(-455, -420), hub.MoreGames);
        var gear = Image(root, "SettingsButton", "UI/Gear", Top, new Vector2(455, -300), new Vector2(110, 110));
        Press(gear.gameObject, gear, hub.OpenSettings);
    }

    /// <summary>
    /// The disc is both the visible button and the area that takes the press; the smaller icon is
    /// its child and moves with it.
    /// </summary>
    private static void RoundButton(Transform parent, string name, string icon, Vector2 anchor, Vector2 pos, Action onClick)
    {
        var disc = Image(parent, name, "UI/Circle", anchor, pos, new Vector2(96, 96));
        disc.color = Ivory;
        disc.raycastTarget = true;
        Image(disc.transform, "Icon", icon, Center, Vector2.Zero, new Vector2(64, 64));
        disc.gameObject.AddComponent<Button>(b => b.targetGraphic = disc).onClick.AddListener(onClick);
    }

    /// <summary>The default hub: two columns of event cards.</summary>
    private static GameObject BuildGridLayout(Transform parent, MainSelection hub)
    {
        var layout = Node(parent, "DefaultSelection");
        var modes = layout.AddComponent<ModeSelection>();
        // Counts only the events that need matches, so it can lag behind i. If the first event is
        // open and the next two are locked, those two get slots 0 and 1.
        var mode = 0;
        for (var i = 0; i < MatchEvents.Count; i++)
        {
            // Declared inside the loop so that each card's callback keeps its own event; a
            // callback reading MatchEvents[i] would see the final value of i.
            var e = MatchEvents[i];
            var col = i % 2 == 0 ? -255f : 255f;
            // The integer division i / 2 gives two cards the same row. For i = 3 the row is 330 -
            // 1 * 370 = -40, so that card is centred at (255, -100). Cards are 350 high, which
            // leaves 20 units between rows.
            var row = 330f - i / 2 * 370f;
            var card = EventCard(layout.transform, "Card_" + e.Title, e.Title, e.Art, Center, new Vector2(col, row - 60), new Vector2(470, 350), () => hub.SceneSelection(e.Scene));
            if (e.MatchesNeeded > 0) AddModeLock(card, modes, mode++);
        }
        return layout;
    }

    /// <summary>The alternative hub: one large card at a time in a sideways list.</summary>
    private static GameObject BuildCarouselLayout(Transform parent, MainSelection hub)
    {
        var layout = Node(parent, "AbTestSelection");
        // This layout has its own ModeSelection, but its slots match the grid's because both loops
        // walk the same list with the same test and start from 0.
        var modes = layout.AddComponent<ModeSelection>();
        var view = GameObject.CreateUI("Viewport", layout.transform);
        var vrt = view.GetRect();
        // The list spans the whole width, so wide windows show more cards instead of a cut-off strip.
        vrt.anchorMin = new Vector2(0, 0.5f); vrt.anchorMax = new Vector2(1, 0.5f);
        // A width of 0 is relative to the anchors set above, which span the parent, so the
        // viewport is as wide as the parent and 1020 high.
        vrt.sizeDelta = new Vector2(0, 1020); vrt.anchoredPosition = new Vector2(0, -110);
        view.AddComponent<Image>(i => i.color = Color.clear);
        view.AddComponent<RectMask2D>();
        var content = GameObject.CreateUI("Content", view.transform);
        var crt = content.GetRect();
        crt.anchorMin = new Vector2(0, 0); crt.anchorMax = new Vector2(0, 1); crt.pivot = new Vector2(0, 0.5f);
        // Each card takes 640 units: 600 of card and 40 of gap. The extra 140 completes the end
        // margins: with 3 events the content is 2060 wide, the first card starts at 90 and the
        // last ends at 1970, again 90 from the edge.
        crt.sizeDelta = new Vector2(MatchEvents.Count * 640 + 140, 0);
        // A scroll sensitivity of 640 equals the distance from one card to the next, so change it
        // together with the card spacing.
        view.AddComponent<ScrollRect>(s => { s.content = crt; s.horizontal = true; s.vertical = false; s.scrollSensitivity = 640; });
        var mode = 0;
        for (var i = 0; i < MatchEvents.Count; i++)
        {
            var e = MatchEvents[i];
            var card = EventCard(content.transform, "Card_" + e.Title, e.Title, e.Art, new Vector2(0, 0.5f), new Vector2(390 + i * 640, 0), new Vector2(600, 940), () => hub.SceneSelection(e.Scene));
            if (e.MatchesNeeded > 0) AddModeLock(card, modes, mode++);
        }
        return layout;
    }

    /// <summary>
    /// Builds a card whose whole face is the button. The children are made in the order Glow, Art,
    /// Ribbon, and the event selection reaches the picture as child 1, so nothing may be inserted
    /// before it. Locks and ticks are added afterwards and therefore lie on top.
    /// </summary>
    private static Button EventCard(Transform parent, string name, string title, string art, Vector2 anchor, Vector2 pos, Vector2 size, Action onClick)
    {
        var card = Image(parent, name, "UI/PanelIvory", anchor, pos, size, sliced: true);
        card.raycastTarget = true;
        var glow = Image(card.transform, "Glow", "UI/Glow", Center, new Vector2(0, 30), size * 0.9f);
        glow.color = Color.Hex("#FFC83D").WithAlpha(0.55f);
        // The picture area shrinks with the card: a 470 by 350 card leaves 400 by 210 for it, and
        // the 30-unit lift makes room for the ribbon.
        var pic = Image(card.transform, "Art", "UI/Heart", Center, new Vector2(0, 30), size - new Vector2(70, 140));
        pic.sprite = Art(art, "UI/Heart");
        pic.preserveAspect = true;
        var ribbon = Image(card.transform, "Ribbon", "UI/ButtonPink", Bottom, new Vector2(0, 58), new Vector2(size.X - 60, 88), sliced: true);
        Label(ribbon.transform, "Title", title, 46, Ivory, Center, new Vector2(0, 3), new Vector2(size.X - 110, 64));
        var button = card.gameObject.AddComponent<Button>(b => b.targetGraphic = card);
        button.onClick.AddListener(onClick);
        return button;
    }

    /// <summary>
    /// Covers a card with a veil that has its own button, and files the pieces in the ModeSelection
    /// arrays under one index. The mode must be a valid index in Thresholds and in those arrays, so
    /// adding an event that needs matches also needs a slot there.
    /// </summary>
    private static void AddModeLock(Button card, ModeSelection modes, int mode)
    {
        // One more than the stored threshold: a threshold of 4 gives "Play 5 matches". The same
        // number goes to LockedModePressed, so the hint and the response to a press agree.
        var matches = ModeSelection.Thresholds[mode] + 1;
        card.interactable = false;
        // Cards are anchored to a single point, so sizeDelta is their real size. A 470 by 350 card
        // gets a 446 by 326 veil, which leaves a 12-unit border uncovered.
        var size = card.rectTransform!.sizeDelta;
        var veil = Image(card.transform, "Locked", "UI/RoundRect", Center, Vector2.Zero, size - new Vector2(24, 24), sliced: true);
        veil.color = Veil;
        // The veil must take the press itself, so that a locked card answers through lockButton
        // and not through the card's own callback.
        veil.raycastTarget = true;
        Image(veil.transform, "Lock", "UI/Lock", Center, new Vector2(0, size.Y * 0.2f), new Vector2(120, 120));
        Label(veil.transform, "Hint", string.Create(CultureInfo.InvariantCulture, $"Play {matches} matches"), 38, Ivory, Center, new Vector2(0, -size.Y * 0.05f), new Vector2(size.X - 80, 60));
        var lockButton = veil.gameObject.AddComponent<Button>(b => b.targetGraphic = veil);
        lockButton.onClick.AddListener(() => modes.LockedModePressed(matches));
        // A child of the card and not of the veil, so it can be shown while the veil is hidden. It
        // starts hidden.
        var tick = Image(card.transform, "Open", "UI/Tick", new Vector2(1, 1), new Vector2(-48, -48), new Vector2(76, 76)).gameObject;
        tick.SetActive(false);
        modes.Locked_Modes[mode] = veil.gameObject;
        modes.Modes_btn[mode] = card;
        modes.GreenCircle[mode] = tick;
        modes.LockedCircle[mode] = lockButton;
    }

    /// <summary>
    /// Builds the common popup frame and leaves it inactive. Callers put their content in Box, so
    /// that it pops in and shrinks with the frame, and keep Panel to open the popup or to add a
    /// controller.
    /// </summary>
    internal static (GameObject Panel, Transform Box) Popup(Transform root, MainSelection hub, string name, string title, Vector2 size)
    {
        var panel = Node(root, name, active: false);
        var dim = Image(panel.transform, "Dim", "UI/White", Center, Vector2.Zero, Vector2.Zero);
        // The negative margins carry the dimming 400 units past the panel on each side, so it
        // still covers the edges when the window's shape differs from the layout.
        dim.rectTransform!.Stretch(-400, -400, -400, -400);
        dim.color = new Color(0.1f, 0.02f, 0.06f, 0.7f);
        dim.raycastTarget = true;
        panel.AddComponent<CanvasGroup>();
        panel.AddComponent<FadeIn>();
        // The name "Box" is also given to Popuphide.Closing below; rename both together or the
        // closing animation no longer has its target.
        var box = Image(panel.transform, "Box", "UI/PanelMaroon", Center, Vector2.Zero, size, sliced: true);
        box.gameObject.AddComponent<PopIn>();
        var header = Image(box.transform, "Header", "UI/ButtonGold", Top, new Vector2(0, 0), new Vector2(size.X * 0.7f, 120), sliced: true);
        Label(header.transform, "Title", title, 56, Ivory, Center, new Vector2(0, 4), new Vector2(size.X * 0.6f, 84));
        var close = Image(box.transform, "Close", "UI/Close", new Vector2(1, 1), new Vector2(-20, -20), new Vector2(110, 110));
        close.raycastTarget = true;
        // The close button shrinks the box away first; the closing state's last event puts the panel away.
        panel.AddComponent<Animator>(a => a.runtimeAnimatorController = Popuphide.Closing("Box"));
        var hide = panel.AddComponent<Popuphide>();
        box.gameObject.AddComponent<ClosePanel>();
        // Closing goes through Popuphide and does not deactivate the panel here, as that would cut
        // off the shrinking animation.
        close.gameObject.AddComponent<Button>(b => b.targetGraphic = close).onClick.AddListener(() => { hub.SoundsPlay(); hide.PopupDisapear(); });
        close.gameObject.AddComponent<BackKey>();
        return (panel, box.transform);
    }

    private static GameObject BuildEventsPanel(Transform root, MainSelection hub)
    {
        var (panel, box) = Popup(root, hub, "EventsPanel", "Decorations", new Vector2(1000, 1080));
        Label(box, "Subtitle", "Decorate for the big day", 40, Haldi, Top, new Vector2(0, -160), new Vector2(820, 60));
        var view = GameObject.CreateUI("List", box);
        view.GetRect().Place(Center, new Vector2(0, -60), new Vector2(920, 760));
        view.AddComponent<Image>(i => i.color = Color.clear);
        view.AddComponent<RectMask2D>();
        var content = GameObject.CreateUI("Content", view.transform);
        var crt = content.GetRect();
        crt.anchorMin = new Vector2(0, 0); crt.anchorMax = new Vector2(0, 1); crt.pivot = new Vector2(0, 0.5f);
        // Together these give a step of 430 from card to card. The content width, scroll step,
        // scroll positions and card placement all use them, so a new card size needs changing here
        // first; the picture, ribbon and label sizes are fixed numbers.
        const float cardW = 400f, gap = 30f;
        crt.sizeDelta = new Vector2(DecorationEvents.Count * (cardW + gap) + gap, 0);
        view.AddComponent<ScrollRect>(s => { s.content = crt; s.horizontal = true; s.vertical = false; s.scrollSensitivity = cardW + gap; });
        // How far the content can move before its right edge meets the 920-wide view. Five events
        // give 5 * 430 + 30 = 2180, so 1260. The clamp below needs this to be at least 0, which
        // takes three events or more: two give -30, and Math.Clamp throws when its maximum is
        // below its minimum.
        var maxScroll = crt.sizeDelta.X - 920f;
        view.AddComponent<EventScroll>(e =>
        {
            // The content hangs from its left edge, so x = -460 lines it up with the left of the
            // view. EndPos lies 200 units beyond the far end of the scroll, and from there
            // EventScroll slides the list in. With five events, event 2 stops at -460 - 630 =
            // -1090, while event 4 would need 1490 and is held at 1260, giving -1720.
            e.EndPos = new Vector3(-460 - maxScroll - 200, 0, 0);
            e.Pos = new Vector3(-460, 0, 0);
            // Each event's card comes to the middle of the list, as far as the list can scroll.
            e.Position_To_Event = [.. Enumerable.Range(0, DecorationEvents.Count).Select(i =>
                new Vector3(-460 - Math.Clamp(gap + i * (cardW + gap) + cardW / 2 - 460, 0, maxScroll), 0, 0))];
        });
        for (var i = 0; i < DecorationEvents.Count; i++)
        {
            // Copied into locals for each pass, because the button callback below runs long after
            // the loop has ended.
            var (scene, title, art) = (DecorationEvents[i].Scene, DecorationEvents[i].Title, DecorationEvents[i].Art);
            var card = Image(content.transform, "Event_" + title.Replace(" ", "", StringComparison.Ordinal), "UI/PanelIvory", new Vector2(0, 0.5f),
                new Vector2(gap + cardW / 2 + i * (cardW + gap), 0), new Vector2(cardW, 700), sliced: true);
            card.raycastTarget = true;
            var pic = Image(card.transform, "Art", "UI/Heart", Center, new Vector2(0, 60), new Vector2(320, 380));
            pic.sprite = Art(art, "UI/Heart");
            pic.preserveAspect = true;
            var ribbon = Image(card.transform, "Ribbon", "UI/ButtonPink", Bottom, new Vector2(0, 70), new Vector2(340, 96), sliced: true);
            Label(ribbon.transform, "Title", title, 44, Ivory, Center, new Vector2(0, 3), new Vector2(300, 64));
            var button = card.gameObject.AddComponent<Button>(b => b.targetGraphic = card);
            // Added after the picture and ribbon so that it covers them. DecorationCard shows or
            // hides it whenever the card is enabled, so an event unlocked in the meantime loses
            // its veil when the panel is next opened.
            var veil = Image(card.transform, "Locked", "UI/RoundRect", Center, Vector2.Zero, new Vector2(cardW - 24, 676), sliced: true);
            veil.color = Veil;
            Image(veil.transform, "Lock", "UI/Lock", Center, new Vector2(0, 50), new Vector2(130, 130));
            Label(veil.transform, "Hint", UnlockHint(scene), 34, Ivory, Center, new Vector2(0, -80), new Vector2(340, 110));
            // The unlock key must be set for each hub decoration, as DecorationCard reads the
            // profile with it.
            var key = DecorationEvents[i].UnlockKey!;
            var deco = card.gameObject.AddComponent<DecorationCard>(d => { d.Key = key; d.Lock = veil.gameObject; d.Card = button; });
            button.onClick.AddListener(() =>
            {
                // Asked at the moment of the press, so the answer follows the profile and not the
                // state at build time. A press on a locked card does nothing.
                if (deco.IsOpen) hub.SceneSelection(scene);
            });
        }
        return panel;
    }

    /// <summary>How a locked decoration opens: the level of the congratulations screen or the duels of the gift box.</summary>
    private static string UnlockHint(string scene) =>
        Economy.EconomyContent.Default.Announcements.FirstOrDefault(a => a.Event == scene) is { } a
            ? string.Create(CultureInfo.InvariantCulture, $"Reach level {a.Level}\nor play {a.Matches} duels")
            : "Locked";

    /// <summary>
    /// The texts and the button are stored in WelComeBackPanel, while hub keeps the panel itself.
    /// Nothing here opens it.
    /// </summary>
    private static void BuildWelcomeBack(Transform root, MainSelection hub)
    {
        var (panel, box) = Popup(root, hub, "WelcomeBackPanel", "Welcome Back!", new Vector2(900, 860));
        var welcome = panel.AddComponent<WelComeBackPanel>();
        Image(box, "Coins", "UI/Coin", Center, new Vector2(0, 120), new Vector2(220, 220));
        welcome.PanleCoinsText = Label(box, "Reward", "100", 70, Haldi, Center, new Vector2(0, -40), new Vector2(400, 100));
        Label(box, "Message", "Coins to welcome you back!", 38, Ivory, Center, new Vector2(0, -120), new Vector2(760, 60));
        Label(box, "BalanceCaption", "Your coins:", 32, Ivory, Center, new Vector2(-70, -185), new Vector2(220, 50));
        welcome.CoinsAre = Label(box, "Balance", "00", 32, Haldi, Center, new Vector2(90, -185), new Vector2(160, 50));
        // The doubling is passed to the ad manager as a callback and is not run by the press
        // itself. Without an ad manager the press does nothing.
        welcome.DoubleReward_Btn = Button(box, "DoubleButton", "UI/ButtonGold", "Double it!", Bottom, new Vector2(0, 120), new Vector2(480, 140),
            () => Monetization.AdsManager.Instance?.ShowRewarded(welcome.DoubleRewardAfterVideo, "MainSelection: Welcome Double Reward"));
        welcome.Coins_Obj = Node(box, "FlyingCoins", active: false);
        hub.WelcomeBackPanel = panel;
    }

    /// <summary>
    /// Makes one hidden card for each decoration event, all at the same spot, so only one should be
    /// active at a time. The panel is opened at the end, once its cards and buttons exist.
    /// </summary>
    private static void BuildUnlockAnnouncement(Transform root)
    {
        var panel = Node(root, "UnlockEventPanel", active: false);
        var dim = Image(panel.transform, "Dim", "UI/White", Center, Vector2.Zero, Vector2.Zero);
        dim.rectTransform!.Stretch(-400, -400, -400, -400);
        dim.color = new Color(0.1f, 0.02f, 0.06f, 0.88f);
        dim.raycastTarget = true;
        // Index i is the event's place in DecorationEvents; UnlockEventPanel receives the array
        // and must use the same numbering.
        var cards = new GameObject?[DecorationEvents.Count];
        for (var i = 0; i < DecorationEvents.Count; i++)
        {
            var (title, art) = (DecorationEvents[i].Title, DecorationEvents[i].Art);
            var card = Image(panel.transform, "Card_" + i.ToString(CultureInfo.InvariantCulture), "UI/PanelIvory", Center, new Vector2(0, 80), new Vector2(620, 780), sliced: true);
            var pic = Image(card.transform, "Art", "UI/Heart", Center, new Vector2(0, 60), new Vector2(480, 480));
            pic.sprite = Art(art, "UI/Heart");
            pic.preserveAspect = true;
            Label(card.transform, "Title", title + " unlocked!", 44, Maroon, Bottom, new Vector2(0, 90), new Vector2(560, 80)).outlineWidth = 0;
            card.gameObject.SetActive(false);
            cards[i] = card.gameObject;
        }
        var announce = panel.AddComponent<UnlockEventPanel>(u => u.Event_Cards = cards);
        Button(panel.transform, "PlayButton", "UI/ButtonGreen", "Play now", Center, new Vector2(0, -440), new Vector2(480, 140), announce.SceneSelection)
            .gameObject.AddComponent<ButtonAnim>();
        // Only hides the panel; no profile value is written by this press.
        PillButton(panel.transform, "LaterButton", "UI/ButtonGrey", "Later", Center, new Vector2(0, -600), new Vector2(300, 96), () => panel.SetActive(false));
        // An event a reward screen has just unlocked is announced the next time the hub opens.
        if (UnlockEventPanel.Due) panel.SetActive(true);
    }

    // ---------------------------------------------------------------- event selection

    public static void BuildEventSelection()
    {
        Camera(DeepMaroon);
        var canvas = Canvas("EventCanvas");
        var root = canvas.transform;
        Backdrop(root, "Bg", "Bg/Events");
        // Added early because the buttons below bind to its methods; its labels and panels are
        // filled in as they are made.
        var sel = canvas.AddComponent<EventSelection>();
        sel.SoundsArray = ClickSounds(root);

        var bar = Image(root, "TopBar", "UI/PanelMaroon", Top, new Vector2(0, -125), new Vector2(1040, 190), sliced: true);
        var home = Image(bar.transform, "HomeButton", "UI/Back", new Vector2(0, 0.5f), new Vector2(95, 0), new Vector2(120, 120));
        home.raycastTarget = true;
        home.gameObject.AddComponent<Button>(b => b.targetGraphic = home).onClick.AddListener(sel.Home);
        home.gameObject.AddComponent<BackKey>();
        Label(bar.transform, "Title", "Princess", 60, Haldi, Center, new Vector2(-40, 0), new Vector2(460, 100));
        var coins = Image(bar.transform, "CoinBar", "UI/ProgressBack", new Vector2(1, 0.5f), new Vector2(-170, 0), new Vector2(260, 84), sliced: true);
        Image(coins.transform, "Coin", "UI/Coin", new Vector2(0, 0.5f), new Vector2(20, 0), new Vector2(96, 96));
        sel.CoinsAre = Label(coins.transform, "CoinsAre", "00", 42, Haldi, Center, new Vector2(25, 0), new Vector2(150, 60));

        // Despite its name, this holds the whole registry, from which the solo and duel events are
        // read.
        var princess = EventRegistry.Default;
        var solo = EventCard(root, "SinglePlayer", princess.PrincessSolo.Title, princess.PrincessSolo.Art, Center, new Vector2(0, 330), new Vector2(820, 620), sel.LoadNewScene);
        solo.gameObject.AddComponent<PopIn>();

        var multi = EventCard(root, "MultiPlayer", princess.PrincessDuel.Title, princess.PrincessDuel.Art, Center, new Vector2(0, -390), new Vector2(820, 620), sel.LoadMultiplyarScene);
        // The multiplayer card starts locked. EventSelection.Awake makes it interactable and hides
        // the veil when the duel's unlock key is 1.
        multi.interactable = false;
        var veil = Image(multi.transform, "Locked", "UI/RoundRect", Center, Vector2.Zero, new Vector2(796, 596), sliced: true);
        veil.color = Veil;
        Image(veil.transform, "Lock", "UI/Lock", Center, new Vector2(0, 50), new Vector2(150, 150));
        Label(veil.transform, "Hint", "Unlocks with your royal rank", 40, Ivory, Center, new Vector2(0, -90), new Vector2(700, 70));
        // Child 1 is the picture made by EventCard. Its Pulse stays off until EventSelection finds
        // the duel unlocked and enables it through the same child index.
        multi.transform.GetChild(1).gameObject.AddComponent<Pulse>(p => { p.enabled = false; p.Amount = 0.05f; });
        sel.MultiIndiabtn = multi;
        sel.MultiIndiaLock = veil.gameObject;

        // Stays inactive unless EventSelection finds the duel's popup key at 1. It is built after
        // the cards, so it draws over them.
        var congo = Node(root, "CongratsPanel", active: false);
        var dim = Image(congo.transform, "Dim", "UI/White", Center, Vector2.Zero, Vector2.Zero);
        dim.rectTransform!.Stretch(-400, -400, -400, -400);
        dim.color = new Color(0.1f, 0.02f, 0.06f, 0.7f);
        dim.raycastTarget = true;
        var box = Image(congo.transform, "Box", "UI/PanelMaroon", Center, Vector2.Zero, new Vector2(880, 720), sliced: true);
        box.gameObject.AddComponent<PopIn>();
        Image(box.transform, "Star", "UI/Star", Center, new Vector2(0, 130), new Vector2(220, 220));
        Label(box.transform, "Message", princess.PrincessDuel.Title + " unlocked!", 56, Haldi, Center, new Vector2(0, -50), new Vector2(780, 100));
        Button(box.transform, "OkButton", "UI/ButtonGreen", "Great!", Bottom, new Vector2(0, 110), new Vector2(440, 140), sel.CloseCongrats);
        sel.congoUnlockPanel = congo;
    }
}
