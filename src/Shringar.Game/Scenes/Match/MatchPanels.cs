/*
 * Builds the match screen's UI around the wardrobe: coins, clock, rival badge, hand-in and preview
 * buttons, photo, waiting, judging, message popups and the versus screen. Build runs once per
 * scene, after the match objects, their sounds and the character exist, and calls one builder per
 * panel. The builders create nodes under the match canvas and store references in UIControler,
 * GameManager, AdManager or a component on the panel; the rules behind the buttons live in those
 * classes. Rival and avatar arrays have to be filled before the versus screen is built, because it
 * copies the references. Creation order matters too, since later siblings are drawn over earlier
 * ones.
 */
using System.Globalization;
using System.Numerics;
using Shringar.Engine;
using Shringar.Game.Effects;
using Shringar.Game.Match;
using Shringar.Game.Monetization;
using Shringar.Game.Opponent;
using Shringar.Game.Scenes.Shared;
using Shringar.Game.Services;
using Shringar.Game.Unlock;
using static Shringar.Game.Scenes.Shared.Palette;
using static Shringar.Game.Scenes.Shared.UiKit;

namespace Shringar.Game.Scenes.Match;

/// <summary>Builds the clock, versus, time-up, extra-time, preview, photo, quit and coin panels of the match.</summary>
internal static class MatchPanels
{
    /// <summary>
    /// Size of the player's avatar set: Build loads "Avatar/1" to "Avatar/10", so raising it needs
    /// a picture for each added number.
    /// </summary>
    private const int Avatars = 10;
    /// <summary>
    /// Tint laid on a white picture to darken the screen behind a panel, at 72 percent opacity.
    /// </summary>
    private static readonly Color Dim = DeepMaroon.WithAlpha(0.72f);

    /// <summary>
    /// Hides the UiKit.Label that the static import brings in, so a plain Label call gets the match
    /// outline. Text on light cards that should have no outline calls UiKit.Label by its full name
    /// and then sets outlineWidth to 0.
    /// </summary>
    private static Text Label(Transform parent, string name, string text, int size, Color color, Vector2 anchor, Vector2 pos, Vector2 box) =>
        UiKit.Label(parent, name, text, size, color, anchor, pos, box, MatchOutline);

    /// <summary>
    /// Needs a scene whose Canvas, Game, Ui and Wardrobe.character are already set, and whose
    /// Game.Sounds is assigned, as the photo builder hands it on. A null scene throws before
    /// anything is created.
    /// </summary>
    public static void Build(MatchScene scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        var root = scene.Canvas.transform;
        var gm = scene.Game;
        var ui = scene.Ui;

        // Every screen of the match names and shows the rival from the one roster.
        var rivals = OpponentRoster.Default.Opponents;
        // Portraits, flags and names are projected from the same list in the same order, so one
        // index means one rival in Icons_Array, CountryIcon_Array and Id_Array. Filtering or
        // sorting one of them alone would pair a name with the wrong face.
        ui.Icons_Array = [.. rivals.Select(r => Resources.Load(r.Avatar))];
        ui.CountryIcon_Array = [.. rivals.Select(r => Resources.Load(r.Flag))];
        ui.MyProfilePhotos = Enumerable.Range(1, Avatars).Select(i => Resources.Load($"Avatar/{i}")).ToArray();
        ui.Id_Array = [.. rivals.Select(r => r.Name)];
        // Hands the figure the wardrobe dresses to the game manager; MatchSceneBuilder assigns it
        // before calling this method.
        gm.DressUpObj = scene.Wardrobe.character;

        new GameObject("GeneralScript").AddComponent<GeneralScript>();
        // Created ahead of the panels because BuildAdCountdown needs the component to attach its
        // two objects to.
        var ads = new GameObject("AdManager").AddComponent<AdManager>();

        BuildCoins(root, ui);
        BuildClock(root, ui);
        BuildOpponentBadge(root, ui, gm);
        // The style-scored events hand the look in with Done and judge it by its style score.
        Action handIn = scene.IsReveal ? gm.Submitbtnclick : gm.DoneBtn;
        // The same handIn action goes to this button and to the one on the review bar, so a look
        // handed in from either place takes the same path.
        BuildPlayButtons(root, gm, ui, handIn, scene.IsReveal);
        BuildReviewBar(root, gm, ui, handIn, scene.IsReveal);
        BuildPhoto(root, gm, ui);
        BuildAdCountdown(root, ads, ui);
        BuildWaiting(root, ui);
        BuildJudging(root, gm);
        // Time-up uses its own hand-in for reveal events, SubmitPanelActive instead of
        // Submitbtnclick. The other events go through DoneBtn here as they do elsewhere.
        ui.TimesUpPanel = BuildTimesUp(root, gm, scene.IsReveal ? gm.SubmitPanelActive : gm.DoneBtn);
        gm.UndressedPanel = BuildUndressed(root, gm);
        ui.WantToSubmitPanelBeforeTime = BuildSubmitBeforeTime(root, gm);
        ui.FailedPopUpAfterTime = BuildFailedAfterTime(root, gm);
        ui.NeedMoreCoinsPanel = BuildNeedCoins(root, gm);
        // Both controllers hold the same quit panel, so showing or hiding it through one is seen
        // by the other.
        gm.QuitPanel = ui.BackPanel = BuildQuit(root, gm);
        // Has to follow the array assignments above, since NewMatchPanel receives those array
        // references while it is being built. Coming last also puts the versus cover over the
        // other panels made here.
        BuildVersus(root, gm, ui);
    }

    // ---- shared pieces

    private static GameObject Cover(Transform root, string name)
    {
        // Full-screen dimmed base for a modal panel, sized to the 1080 by 1920 reference canvas.
        // It is returned active, so a caller that wants it closed at the start must hide it, as
        // Popup does. BuildQuit relies on the ModalPanel added here to set its back action.
        var panel = Node(root, name, Center, Vector2.Zero, new Vector2(1080, 1920));
        Picture(panel, "UI/White", hits: true).color = Dim;
        panel.AddComponent<CoverParent>();
        panel.AddComponent<ModalPanel>();
        return panel;
    }

    /// <summary>
    /// The offset is measured from the middle of the parent, so (0, 60) sets the card slightly
    /// above the centre of the screen.
    /// </summary>
    private static GameObject Card(Transform parent, string sprite, Vector2 pos, Vector2 size)
    {
        var card = Node(parent, "Card", Center, pos, size);
        Picture(card, sprite, sliced: true, hits: true);
        return card;
    }

    /// <summary>A popup of the match: while it is up the player's clock stands still.</summary>
    private static GameObject Popup(GameObject panel, GameManager gm)
    {
        // Hiding comes first, so popupopen is added to a panel that is already down and the match
        // does not begin with its clock held. The same panel is returned, which lets a builder end
        // with this call.
        panel.SetActive(false);
        panel.AddComponent<popupopen>(p => p.gamecontroler = gm);
        return panel;
    }

    /// <summary>
    /// An empty caption makes no label at all, as with the share and extra-time buttons. A caption
    /// hangs from the button's bottom edge, shifted 22 units down, so the space under the button
    /// has to be left free for it.
    /// </summary>
    private static GameObject RoundButton(Transform parent, string name, string sprite, string caption, Vector2 anchor, Vector2 pos, float size, Action onClick)
    {
        var go = Node(parent, name, anchor, pos, new Vector2(size, size));
        Press(go, Picture(go, sprite), onClick);
        if (caption.Length > 0) Label(go.transform, "Caption", caption, 30, Ivory, Bottom, new Vector2(0, -22), new Vector2(220, 44));
        return go;
    }

    /// <summary>
    /// Common layout of the message popups. Both objects come back because callers treat them
    /// differently: buttons are added to the card, while the panel is what gets hidden and stored.
    /// Icon, title and body are placed from the card's top and the buttons from its bottom, so a
    /// different height changes the gap between body and buttons.
    /// </summary>
    private static (GameObject Panel, GameObject Card) Message(Transform root, string name, string icon, string title, string body, float height = 760)
    {
        var panel = Cover(root, name);
        var card = Card(panel.transform, "UI/PanelIvory", new Vector2(0, 60), new Vector2(860, height));
        Image(card.transform, "Icon", icon, Top, new Vector2(0, -150), new Vector2(220, 220)).preserveAspect = true;
        Label(card.transform, "Title", title, 64, Rani, Top, new Vector2(0, -310), new Vector2(760, 90));
        // The full name skips this class's outlined Label, and the zero width below leaves the
        // maroon text plain on the ivory card.
        var text = UiKit.Label(card.transform, "Body", body, 40, Maroon, Top, new Vector2(0, -410), new Vector2(720, 120));
        text.outlineWidth = 0f;
        return (panel, card);
    }

    /// <summary>
    /// A horizontal progress bar that starts empty. The moving part is 12 units smaller each way,
    /// leaving a 6 unit rim: a 320 by 44 bar gets a 308 by 32 fill. The inner image is returned, so
    /// callers drive the bar through its fillAmount.
    /// </summary>
    private static Image Fill(Transform parent, string name, Vector2 pos, Vector2 size)
    {
        var back = Image(parent, name + "Back", "UI/ProgressBack", Center, pos, size, sliced: true);
        var fill = Image(back.transform, name, "UI/ProgressFill", Center, Vector2.Zero, size - new Vector2(12, 12));
        fill.type = ImageType.Filled;
        fill.fillMethod = FillMethod.Horizontal;
        fill.fillAmount = 0f;
        return fill;
    }

    // ---- the play screen

    private static void BuildCoins(Transform root, UIControler ui)
    {
        // The node's name is also a lookup key: MatchSceneBuilder finds "CoinsPanel", "TimerObj"
        // and "OpponentBadge" under the canvas by name for the wide layout, and a name it can't
        // find is dropped silently. Rename them in both places.
        var coins = Node(root, "CoinsPanel", new Vector2(0, 1), new Vector2(190, -205), new Vector2(250, 84));
        Picture(coins, "UI/ScoreBar", sliced: true);
        Image(coins.transform, "Coin", "UI/Coin", new Vector2(0, 0.5f), new Vector2(42, 2), new Vector2(70, 70));
        ui.CoinsAre = Label(coins.transform, "CoinsAre", "00", 44, Haldi, Center, new Vector2(30, 2), new Vector2(160, 64));
        ui.CoinsPanel = coins;
    }

    private static void BuildClock(Transform root, UIControler ui)
    {
        // Minutes and seconds are separate texts with a fixed colon between them, spaced 48 units
        // apart at x 8, 56 and 104, so a change of digits doesn't shift the colon. The badge
        // starts hidden and UIControler gets the references to show and fill it.
        var clock = Node(root, "TimerObj", new Vector2(1, 1), new Vector2(-168, -85), new Vector2(300, 112));
        Picture(clock, "Duel/ClockBadge");
        ui.Min = Label(clock.transform, "Min", "02", 56, Ivory, Center, new Vector2(8, 2), new Vector2(80, 70));
        Label(clock.transform, "Colon", ":", 56, Ivory, Center, new Vector2(56, 6), new Vector2(30, 70));
        ui.sec = Label(clock.transform, "sec", "00", 56, Ivory, Center, new Vector2(104, 2), new Vector2(80, 70));
        clock.SetActive(false);
        ui.TimerObj = clock;
    }

    private static void BuildOpponentBadge(Transform root, UIControler ui, GameManager gm)
    {
        var badge = Node(root, "OpponentBadge", new Vector2(1, 1), new Vector2(-110, -262), new Vector2(160, 160));
        // The first rival's portrait fills the badge until the reference in UIControler is used to
        // set another. It is created before the frame so that the frame's rim lies over its edge.
        ui.SceneOtherIcon = Image(badge.transform, "SceneOtherIcon", "Opponent/1", Center, Vector2.Zero, new Vector2(132, 132));
        // The rival's picture opens the event's description again: who she is and what the duel asks.
        var frame = Image(badge.transform, "Frame", "Duel/PortraitFrameRival", Center, Vector2.Zero, new Vector2(160, 160));
        Press(frame.gameObject, frame, gm.DescriptionOpen);
        ui.SceneFlagIcon = Image(badge.transform, "SceneFlagIcon", "Flag/1", new Vector2(0, 0), new Vector2(22, 22), new Vector2(58, 40));
        // The pulsing "getting ready" mark and the tick below share the same corner position, so
        // they are meant to be swapped, not shown together. The mark starts visible and the tick
        // hidden.
        var getting = Image(badge.transform, "LoadingAnim", "Duel/GettingReady", new Vector2(1, 0), new Vector2(-20, 20), new Vector2(64, 64));
        getting.gameObject.AddComponent<Pulse>();
        ui.LoadingAnim = getting.gameObject;
        var tick = Image(badge.transform, "SceneOtherTick", "UI/Tick", new Vector2(1, 0), new Vector2(-20, 20), new Vector2(60, 60));
        tick.gameObject.SetActive(false);
        ui.SceneOtherTick = tick.gameObject;
        ui.Id = Label(badge.transform, "Id", "", 32, Ivory, Bottom, new Vector2(0, -22), new Vector2(220, 44));
    }

    private static void BuildPlayButtons(Transform root, GameManager gm, UIControler ui, Action handIn, bool reveal)
    {
        // The wardrobe's top edge measured from the bottom of the screen: 150 + 610 = 760. The
        // submit button is centred at 830 and is 104 high, so its lower edge is at 778, 18 units
        // clear of the wardrobe. Using the shared constants keeps the buttons above it if its
        // height changes.
        var wardrobeTop = MatchSceneBuilder.BannerStrip + MatchSceneBuilder.WardrobeHeight;
        ui.submitBtn = PillButton(root, reveal ? "SubmitBtn" : "DoneBtn", "UI/ButtonGreen", reveal ? "Submit" : "Done", new Vector2(1, 0), new Vector2(-170, wardrobeTop + 70), new Vector2(290, 104), handIn).gameObject;
        ui.PreviewDressupBtn = RoundButton(root, "PreviewBtn", "Duel/Preview", "Preview", new Vector2(0, 0), new Vector2(100, wardrobeTop + 96), 120, gm.CameraZoomingOfchar);
        // One preview button serves both canvases, so hiding it through either reference hides it
        // for both.
        ui.PreviewMakeupBtn = ui.PreviewDressupBtn;
    }

    private static void BuildReviewBar(Transform root, GameManager gm, UIControler ui, Action handIn, bool reveal)
    {
        // Tall enough that the round buttons' captions sit inside it, above the banner.
        var bar = Node(root, "ReviewActionBar", Bottom, new Vector2(0, MatchSceneBuilder.BannerStrip + 145), new Vector2(1000, 260));
        // With its centre at 150 + 145 = 295 and a height of 260, the bar runs from 165 to 425 and
        // leaves 15 units above the banner strip. It covers part of the wardrobe while it is up.
        Picture(bar, "UI/PanelMaroon", sliced: true, hits: true);
        Label(bar.transform, "Title", "Happy with the look?", 44, Haldi, Top, new Vector2(0, -48), new Vector2(700, 60));
        RoundButton(bar.transform, "BackBtn", "UI/Back", "Restyle", new Vector2(0, 0.5f), new Vector2(135, -8), 96, gm.BackBtnClicked);
        RoundButton(bar.transform, "CameraBtn", "Duel/Camera", "Photo", Center, new Vector2(-90, -8), 96, gm.GoForSS);
        PillButton(bar.transform, reveal ? "SubmitBtn" : "DoneBtn", "UI/ButtonGreen", reveal ? "Submit" : "Done", new Vector2(1, 0.5f), new Vector2(-190, -20), new Vector2(300, 104), handIn);
        bar.SetActive(false);
        // Two names for one object: a change of visibility made through either property affects
        // the same bar.
        ui.ReviewActionBar = ui.ReviewActionCanvas = bar;
    }

    private static void BuildPhoto(Transform root, GameManager gm, UIControler ui)
    {
        // This is the frame shown on the match screen itself, separate from the result panel
        // below. PhotoSession receives both, this one as PanelObj and the result panel as
        // PanelForCapture.
        var frame = Node(root, "PhotoFrame", Top, new Vector2(0, -640), new Vector2(900, 1140));
        Picture(frame, "Duel/PhotoFrame", sliced: false);
        // On the frame's caption strip, so the plate in the picture carries the bride's name.
        var plate = Label(frame.transform, "NamePlate", "", 48, Ivory, Center, new Vector2(0, -465), new Vector2(520, 76));
        plate.gameObject.AddComponent<PhotoNamePlate>();
        // The pop-in animator sits on the frame itself, which is hidden on the next line and
        // handed to UIControler to be shown.
        frame.AddComponent<Animator>(a => a.runtimeAnimatorController = MatchAnimations.PopIn("PhotoFrame"));
        frame.SetActive(false);
        ui.PhotoFrame = frame;

        var panel = Cover(root, "TakePhotoPanel");
        // A second dark layer over the one Cover already has. Two layers at 72 percent let 0.28 x
        // 0.28, about 8 percent, of the scene through, so the photo stands out more than a popup
        // does.
        var dim = Node(panel.transform, "Dim", Center, Vector2.Zero, new Vector2(1080, 1920));
        Picture(dim, "UI/White").color = Dim;
        dim.AddComponent<CoverParent>();
        Label(panel.transform, "Title", "Saved to your album!", 64, Haldi, Top, new Vector2(0, -190), new Vector2(900, 90));
        // Stays in the hierarchy as the parent and position of the photo. Switching off the image
        // component below hides the frame's picture but leaves the object and its child active.
        var photoFrame = Image(panel.transform, "Frame", "Duel/PhotoFrame", Center, new Vector2(0, 40), new Vector2(640, 1060));
        // The picture is framed already (the photo is cut to the frame on screen): it shows without a second frame.
        photoFrame.enabled = false;
        var capture = Image(photoFrame.transform, "CaptureImage", "UI/White", Center, new Vector2(0, 0), new Vector2(640, 1000));
        // Fits the photo inside its 640 by 1000 box without stretching it, whatever proportions
        // the capture has.
        capture.preserveAspect = true;
        capture.transform.SetSiblingIndex(0);
        photoFrame.transform.SetSiblingIndex(photoFrame.transform.GetSiblingIndex());
        PillButton(panel.transform, "DoneBtn", "UI/ButtonPink", "Done", Bottom, new Vector2(-120, 250), new Vector2(300, 104), gm.ClosePhoto);
        RoundButton(panel.transform, "ShareBtn", "Duel/Share", "", Bottom, new Vector2(150, 250), 120, gm.ShareAutoImage);
        // The returned panel is the one already held, so the result is ignored. The call is made
        // for its effects: it closes the panel and makes it hold the clock while it is open.
        Popup(panel, gm);
        ui.TakePhotoPanel = panel;
        // On an object that is always up, so the capture finds it while the panel is hidden.
        new GameObject("PhotoSession").AddComponent<PhotoSession>(p =>
        {
            // Shares the match's audio source, which must therefore be assigned before the panels
            // are built.
            p.CameraSound = gm.Sounds;
            p.CaptureImage = capture;
            p.PanelForCapture = panel;
            p.PanelObj = frame;
        });
    }

    private static void BuildAdCountdown(Transform root, AdManager ads, UIControler ui)
    {
        // Background and text are siblings under the canvas root, not parent and child, so showing
        // or hiding one leaves the other as it was. Both start hidden, and the text is created
        // second so that it lies on top.
        var bg = Node(root, "LoadIngTextBg", Center, new Vector2(0, 240), new Vector2(660, 130));
        Picture(bg, "UI/Toast", sliced: true);
        var text = Label(root, "LoadingAdText", "Loading Ad in 3", 58, Ivory, Center, new Vector2(0, 244), new Vector2(600, 90));
        bg.SetActive(false);
        text.gameObject.SetActive(false);
        ads.loadIngTextBg = bg;
        ads.loadingAdText = text.gameObject;
        // UIControler gets the text object alone; the background is reachable through AdManager.
        ui.LoadingAdText = text.gameObject;
    }

    // ---- submission

    private static void BuildWaiting(Transform root, UIControler ui)
    {
        // A plain node, not a Cover, so the rest of the screen is neither dimmed nor modal.
        // Centred at 150 + 300 = 450 with a height of 420, it spans 240 to 660, inside the
        // wardrobe's 150 to 760, and leaves the character in view.
        var panel = Node(root, "WaitingPanel", Bottom, new Vector2(0, MatchSceneBuilder.BannerStrip + 300), new Vector2(960, 420));
        Picture(panel, "UI/PanelIvory", sliced: true, hits: true);
        var face = Image(panel.transform, "Opponent", "Opponent/1", new Vector2(0, 0.5f), new Vector2(150, 10), new Vector2(170, 170));
        // RivalBadge is handed the portrait image, so the picture loaded above is just what it
        // starts with.
        panel.AddComponent<RivalBadge>(b => b.Portrait = face);
        Image(panel.transform, "Frame", "Duel/PortraitFrameRival", new Vector2(0, 0.5f), new Vector2(150, 10), new Vector2(200, 200));
        Label(panel.transform, "Title", "Your rival is getting ready", 46, Rani, Center, new Vector2(120, 70), new Vector2(520, 70));
        ui.WaitTimeText = Label(panel.transform, "WaitTime", "00:03", 64, Maroon, Center, new Vector2(110, -20), new Vector2(300, 80));
        // Loading mark and tick occupy the same place; the tick starts hidden, and UIControler
        // holds both so they can be exchanged.
        var loading = Image(panel.transform, "WaitLoading", "Duel/GettingReady", Center, new Vector2(330, -20), new Vector2(100, 100));
        loading.gameObject.AddComponent<Pulse>();
        var tick = Image(panel.transform, "WaitTick", "UI/Tick", Center, new Vector2(330, -20), new Vector2(90, 90));
        tick.gameObject.SetActive(false);
        ui.WaitLoading = loading.gameObject;
        ui.WaitTick = tick.gameObject;
        ui.SubmittingPanel = null;
        panel.SetActive(false);
        ui.WaitingPanel = panel;
    }

    /// <summary>Until the reveal takes the screen: the look is with the judges.</summary>
    private static void BuildJudging(Transform root, GameManager gm)
    {
        // Placed like the waiting panel, over the wardrobe and below the character, spanning 215
        // to 685. GameManager holds this one instead of UIControler. It has no buttons, so it
        // stays up until code hides it.
        var panel = Node(root, "JudgingPanel", Bottom, new Vector2(0, MatchSceneBuilder.BannerStrip + 300), new Vector2(940, 470));
        Picture(panel, "UI/PanelMaroon", sliced: true, hits: true);
        Image(panel.transform, "Trophy", "Duel/Trophy", new Vector2(0, 0.5f), new Vector2(170, 10), new Vector2(230, 230)).preserveAspect = true;
        Label(panel.transform, "Title", "Judging...", 70, Haldi, Center, new Vector2(120, 80), new Vector2(600, 100));
        Label(panel.transform, "Body", "The judges are comparing both looks", 38, Ivory, Center, new Vector2(120, -10), new Vector2(620, 60));
        var ring = Image(panel.transform, "Spinner", "UI/LoadingRing", Center, new Vector2(120, -110), new Vector2(90, 90));
        ring.gameObject.AddComponent<Spin>();
        panel.SetActive(false);
        gm.JudgingPanel = panel;
    }

    private static GameObject BuildUndressed(Transform root, GameManager gm)
    {
        // The one button leads back to dressing through GameManager, and Popup holds the clock
        // while the message is read.
        var (panel, card) = Message(root, "UndressedPanel", "Duel/Undressed", "Not dressed yet!", "Put on a dress before the judges see your look.");
        PillButton(card.transform, "OkBtn", "UI/ButtonPink", "Dress Up", Bottom, new Vector2(0, 110), new Vector2(360, 110), gm.UndressedDressUp);
        return Popup(panel, gm);
    }

    private static GameObject BuildSubmitBeforeTime(Transform root, GameManager gm)
    {
        var (panel, card) = Message(root, "WantToSubmitPanelBeforeTime", "Duel/GettingReady", "Submit now?", "Your rival is still getting ready. There is time to add more sparkle.");
        // Fills the gap between body text and buttons. Measured from the card's top, the body ends
        // at 470, the list takes 475 to 595, and the buttons begin at 760 - 165 = 595, so there is
        // no room for a taller list without a taller card.
        OutfitChecklist(card.transform, gm);
        PillButton(card.transform, "RestyleBtn", "UI/ButtonPink", "Keep Styling", Bottom, new Vector2(-200, 110), new Vector2(360, 110), gm.RestyleClicked);
        PillButton(card.transform, "SubmitBtn", "UI/ButtonGreen", "Submit", Bottom, new Vector2(200, 110), new Vector2(360, 110), gm.SubmitBeforeTime);
        return Popup(panel, gm);
    }

    /// <summary>The look's checklist under the question (a mark per part, row by row) and its status mark by the icon.</summary>
    private static void OutfitChecklist(Transform card, GameManager gm)
    {
        // The list node carries CheckItems, which receives the dress-up manager and, in the loop
        // below, a pair of marks for every row.
        var list = Node(card, "CheckItems", Top, new Vector2(0, -535), new Vector2(780, 120));
        var check = list.AddComponent<CheckItems>(c => c.dressUpManager = gm.dressUpManager);
        // The order is a contract with CheckItems: position i here is index i in its
        // GreenIndication and RedIndication arrays. Reordering the words without changing that
        // component would put the marks under the wrong part.
        string[] rows = ["Dress", "Shoes", "Make-up", "Hair", "Bag", "Jewels"];
        for (var i = 0; i < rows.Length; i++)
        {
            // Centres six columns 130 units apart: i = 0 gives -325 and i = 5 gives 325, and with
            // a width of 126 the row takes 776 of the list's 780 units. The 2.5 is half of (6 -
            // 1), so another row needs a new midpoint and a narrower step.
            var row = Node(list.transform, "Row" + i.ToString(CultureInfo.InvariantCulture), Center, new Vector2((i - 2.5f) * 130f, 0), new Vector2(126, 120));
            row.AddComponent<Animator>(a => a.runtimeAnimatorController = MatchAnimations.PopIn("Show"));
            var label = UiKit.Label(row.transform, "Label", rows[i], 28, Maroon, Top, new Vector2(0, -18), new Vector2(126, 36));
            label.outlineWidth = 0f;
            var green = Image(row.transform, "Green", "UI/Tick", Bottom, new Vector2(0, 34), new Vector2(60, 60));
            var red = Image(row.transform, "Red", "UI/Close", Bottom, new Vector2(0, 34), new Vector2(56, 56));
            // Both marks share one spot and start hidden, so a row shows no verdict until
            // CheckItems switches one of them on.
            green.gameObject.SetActive(false);
            red.gameObject.SetActive(false);
            check.GreenIndication[i] = green.gameObject;
            check.RedIndication[i] = red.gameObject;
        }

        // A line leading into a circle with a tick inside, beside the card's icon. Line and circle
        // are filled images, so they can be drawn in gradually through fillAmount; that is left to
        // ShowItemsStatus, which gets the three parts.
        var mark = Node(card, "ItemsStatus", Top, new Vector2(190, -110), new Vector2(100, 100));
        var line = Image(mark.transform, "Line", "UI/White", Center, new Vector2(-70, 0), new Vector2(60, 8));
        line.color = Gold;
        line.type = ImageType.Filled;
        line.fillMethod = FillMethod.Horizontal;
        var circle = Image(mark.transform, "Circle", "UI/Circle", Center, Vector2.Zero, new Vector2(96, 96));
        circle.color = Gold;
        circle.type = ImageType.Filled;
        circle.fillMethod = FillMethod.Radial360;
        var icon = Image(mark.transform, "Icon", "UI/Tick", Center, Vector2.Zero, new Vector2(70, 70));
        mark.AddComponent<ShowItemsStatus>(st => { st.line = line; st.circle = circle; st.Icon = icon.gameObject; });
    }

    private static GameObject BuildFailedAfterTime(Transform root, GameManager gm)
    {
        var (panel, card) = Message(root, "FailedPopUpAfterTime", "Duel/Undressed", "Out of time", "Time ran out before a dress was on.");
        PillButton(card.transform, "OkBtn", "UI/ButtonPink", "Try Again", Bottom, new Vector2(0, 110), new Vector2(360, 110), gm.GoToMultiEventsSelection);
        // Hidden by hand instead of through Popup, so this panel has no popupopen and does not
        // hold the clock the way the other messages do.
        panel.SetActive(false);
        return panel;
    }

    private static GameObject BuildNeedCoins(Transform root, GameManager gm)
    {
        // The price comes from the constant that also feeds the price tag on the time-up panel, so
        // the two can't disagree. The invariant culture keeps the number's format independent of
        // the device's language.
        var (panel, card) = Message(root, "NeedMoreCoinsPanel", "Duel/NeedCoins", "Need more coins",
            $"Extra time costs {GameManager.ExtraTimePrice.ToString(CultureInfo.InvariantCulture)} coins, items their price. Win matches and open gifts to earn more!");
        PillButton(card.transform, "OkBtn", "UI/ButtonPink", "OK", Bottom, new Vector2(0, 110), new Vector2(300, 110), gm.HideNeedMoreCoinsPanel);
        return Popup(panel, gm);
    }

    private static GameObject BuildQuit(Transform root, GameManager gm)
    {
        // Stay and the back action both just close the panel, and the match goes on; Leave hands
        // over to GameManager. The back action is set on the ModalPanel that Cover added, so
        // building this panel on another base would fail at that lookup.
        var (panel, card) = Message(root, "QuitPanel", "Duel/Leave", "Leave the match?", "Your look will not be judged.");
        PillButton(card.transform, "StayBtn", "UI/ButtonGreen", "Stay", Bottom, new Vector2(-200, 110), new Vector2(340, 110), () => panel.SetActive(false));
        // A second press of the back key answers "Stay".
        panel.GetComponent<ModalPanel>()!.Back = () => panel.SetActive(false);
        PillButton(card.transform, "LeaveBtn", "UI/ButtonPink", "Leave", Bottom, new Vector2(200, 110), new Vector2(340, 110), gm.NextSelection);
        return Popup(panel, gm);
    }

    private static GameObject BuildTimesUp(Transform root, GameManager gm, Action handIn)
    {
        // Built from Cover and Card directly because it needs a larger card than Message lays out.
        // It offers extra time for coins or a video, handing the look in, or leaving. The handIn
        // action is chosen by Build from the kind of event.
        var panel = Cover(root, "TimesUpPanel");
        var card = Card(panel.transform, "UI/PanelIvory", new Vector2(0, 40), new Vector2(960, 1320));
        Image(card.transform, "Alarm", "Duel/TimesUp", Top, new Vector2(0, -30), new Vector2(260, 260)).preserveAspect = true;
        Label(card.transform, "Title", "Time's Up!", 84, Rani, Top, new Vector2(0, -240), new Vector2(800, 110));

        // The look so far, small, on the left.
        // The look and the offers each keep clear of the card's rim.
        var look = Node(card.transform, "Look", new Vector2(0, 0.5f), new Vector2(255, -40), new Vector2(390, 760));
        // On the 960 wide card the look spans x 60 to 450 and the offers 475 to 915, which leaves
        // 25 units between them and at least 45 to the rim.
        Picture(look, "UI/RoundRect", sliced: true).color = Color.Hex("#FADADD");
        // Cuts off whatever is placed under the holder at the edge of the pink box, so a figure
        // larger than the box doesn't run over the offers.
        look.AddComponent<RectMask2D>();
        var holder = Node(look.transform, "MycharObj", Center, new Vector2(0, -60), new Vector2(10, 10));

        var offers = Node(card.transform, "Offers", new Vector2(1, 0.5f), new Vector2(-265, -20), new Vector2(440, 760));
        var coins = RoundButton(offers.transform, "ExtraTimeCoins", "Duel/ExtraTimeCoins", "", Top, new Vector2(-110, -110), 180, gm.GetMoreTimes);
        // The seconds are fixed text here and on the video offer, not read from GameManager. If
        // the time granted by GetMoreTimes or GetTimeByVideo changes, these words have to be
        // changed with it.
        Label(offers.transform, "CoinsOffer", "+20 sec", 44, Maroon, Top, new Vector2(100, -80), new Vector2(200, 60)).outlineWidth = 0f;
        var price = Node(offers.transform, "Price", Top, new Vector2(100, -150), new Vector2(200, 64));
        Image(price.transform, "Coin", "UI/Coin", new Vector2(0, 0.5f), new Vector2(34, 0), new Vector2(56, 56));
        Label(price.transform, "Amount", GameManager.ExtraTimePrice.ToString(CultureInfo.InvariantCulture), 44, Haldi, Center, new Vector2(24, 0), new Vector2(120, 60));
        _ = coins;
        // The ad service is looked up when the button is pressed, not while the panel is built.
        // With no instance the press does nothing; otherwise GetTimeByVideo is passed along as the
        // callback for the extra time.
        RoundButton(offers.transform, "ExtraTimeVideo", "Duel/ExtraTimeVideo", "", Top, new Vector2(-110, -340), 180,
            () => AdsManager.Instance?.ShowRewarded(gm.GetTimeByVideo, "TimesUp_ExtraTime"));
        Label(offers.transform, "VideoOffer", "+90 sec", 44, Maroon, Top, new Vector2(100, -310), new Vector2(200, 60)).outlineWidth = 0f;
        Label(offers.transform, "VideoHint", "Watch a video", 32, Rani, Top, new Vector2(100, -370), new Vector2(200, 50)).outlineWidth = 0f;
        PillButton(offers.transform, "SubmitBtn", "UI/ButtonGreen", "Submit Look", Bottom, new Vector2(0, 150), new Vector2(400, 110), handIn);
        // Kept in a variable because TimesUpPanel needs the button object itself.
        var noThanks = PillButton(offers.transform, "NoThanksBtn", "UI/ButtonGrey", "Leave", Bottom, new Vector2(0, 20), new Vector2(300, 90), gm.GoToMultiEventsSelection).gameObject;

        // Closed before its component is added, and without Popup, so nothing here holds the
        // clock. GameManager gets the component, while the returned object goes to UIControler.
        panel.SetActive(false);
        var component = panel.AddComponent<TimesUpPanel>(t =>
        {
            t.MycharObj = holder;
            t.NoThanksBtn = noThanks;
        });
        gm.timesUpPanel = component;
        return panel;
    }

    // ---- versus and matchmaking

    private static void BuildVersus(Transform root, GameManager gm, UIControler ui)
    {
        // Unlike the other covers this one is left active, so the match opens on the versus
        // screen.
        var panel = Cover(root, "Verses_Panel");
        // An inner node carries the fade group, the animator and both scripts, so the closing
        // animation works on the content while GameManager keeps the outer panel.
        var versus = Node(panel.transform, "Versus", Center, Vector2.Zero, new Vector2(1080, 1920));
        versus.AddComponent<CanvasGroup>();
        var bg = Node(versus.transform, "bg", Center, new Vector2(0, 40), new Vector2(980, 1240));
        Picture(bg, "UI/PanelMaroon", sliced: true, hits: true);
        Label(bg.transform, "Title", "Style Battle", 84, Haldi, Top, new Vector2(0, -120), new Vector2(800, 110));
        var status = Label(bg.transform, "Status", "Finding a rival stylist...", 40, Ivory, Top, new Vector2(0, -230), new Vector2(800, 60));

        // Lays out one contestant. Portrait, name and bar come back through out parameters because
        // NewMatchPanel has to fill them, while the frame and plate stay fixed. Creation order
        // puts the frame over the portrait and the name over its plate.
        GameObject Side(string name, string frame, string plate, float x, out Image portrait, out Text id, out Image bar)
        {
            var side = Node(bg.transform, name, Center, new Vector2(x, -60), new Vector2(400, 640));
            portrait = Image(side.transform, "Portrait", "UI/White", Top, new Vector2(0, -160), new Vector2(260, 260));
            portrait.preserveAspect = true;
            Image(side.transform, "Frame", frame, Top, new Vector2(0, -160), new Vector2(320, 320));
            Image(side.transform, "Plate", plate, Top, new Vector2(0, -370), new Vector2(360, 108));
            id = Label(side.transform, "Name", "", 44, Ivory, Top, new Vector2(0, -366), new Vector2(320, 64));
            Label(side.transform, "BarLabel", "Style level", 32, Haldi, Top, new Vector2(0, -460), new Vector2(300, 44));
            bar = Fill(side.transform, "Bar", new Vector2(0, -210), new Vector2(320, 44));
            return side;
        }

        // Sides 400 units wide centred at -230 and 230 span -430 to -30 and 30 to 430, so they
        // leave a 60 unit gap within the 980 wide background. The versus emblem is created
        // afterwards and overlaps both.
        var mine = Side("MyPanel", "Duel/PortraitFramePlayer", "Duel/NamePlatePlayer", -230, out var myPhoto, out var myId, out var myBar);
        var theirs = Side("OtherPanel", "Duel/PortraitFrameRival", "Duel/NamePlateRival", 230, out var icon, out var id, out var otherBar);
        var flag = Image(theirs.transform, "Flag", "Flag/1", Top, new Vector2(110, -270), new Vector2(84, 58));
        var vs = Image(bg.transform, "Vrs", "Duel/Versus", Center, new Vector2(0, 60), new Vector2(240, 240));

        // The press action is empty because the script that closes the screen doesn't exist yet;
        // it is attached as a listener below. The button starts hidden and is handed to
        // NewMatchPanel as Indi_Cards_Obj.
        var play = PillButton(bg.transform, "PlayBtn", "UI/ButtonGreen", "Let's Style!", Bottom, new Vector2(0, 110), new Vector2(460, 124), () => { });
        play.gameObject.SetActive(false);

        ui.MyPhoto = myPhoto;
        ui.versesOtherImg = icon;
        ui.countryIcon = flag;

        var closer = versus.AddComponent<VersesPanel>();
        // The animation refers to ActiveFalsePanel by its name, and nameof keeps that text correct
        // when the method is renamed. Animator and VersesPanel are put on the same object.
        versus.AddComponent<Animator>(a => a.runtimeAnimatorController = MatchAnimations.Closing(VersesPanel.ClosingState, nameof(VersesPanel.ActiveFalsePanel)));
        play.onClick.AddListener(closer.CloseTheVerses);
        versus.AddComponent<NewMatchPanel>(n =>
        {
            // The images given here are the same objects stored in UIControler above, so a
            // portrait or flag set through either one appears on this screen. The three rival
            // arrays must stay parallel, since name, face and flag belong together by index.
            n.MyPanel = mine;
            n.OtherPanel = theirs;
            n.Vrs = vs.gameObject;
            n.bg = bg;
            n.MyBar = myBar;
            n.OtherBar = otherBar;
            n.MyPhoto = myPhoto;
            n.MyProfilePhotos = ui.MyProfilePhotos;
            n.MyId = myId;
            n.Id = id;
            n.Icon = icon;
            n.countryIcon = flag;
            n.Id_Array = ui.Id_Array;
            n.Icons_Array = ui.Icons_Array;
            n.CountryIcon_Array = ui.CountryIcon_Array;
            n.Indi_Cards_Obj = play.gameObject;
            n.verses = closer;
            n.Status = status;
        });
        gm.Verses_Panel = panel;
    }
}
