/*
 * Builds the two reward screens from a common frame and connects their parts to a RewardScreen
 * component. Frame makes the inactive root, adds the component, then creates the top strip, the
 * box, the level bar, the coin card, the multiplier, the coin bursts and two popups, storing each
 * in a field of the screen. Congratulations only adds its coin range to that, while GiftBox adds
 * the match to read from and the key parts. The root must stay inactive until these methods
 * return, so that the visit begins with its fields set.
 */
using System.Globalization;
using System.Numerics;
using Shringar.Engine;
using Shringar.Game.Economy;
using Shringar.Game.Effects;
using Shringar.Game.Hub;
using Shringar.Game.Match;
using static Shringar.Game.Scenes.Shared.Palette;
using static Shringar.Game.Scenes.Shared.UiKit;

namespace Shringar.Game.Scenes.Economy;

/// <summary>
/// Builds the two end-of-scene reward screens. Each comes back inactive; activating it starts the visit.
/// A decoration game ends on <c>RewardScreenBuilder.Congratulations(canvas.transform).gameObject.SetActive(true)</c>.
/// </summary>
public static class RewardScreenBuilder
{
    /// <summary>Draws over every other canvas of the scene.</summary>
    public const int SortingOrder = 80;

    /// <summary>The congratulations screen under <paramref name="parent"/> (any scene).</summary>
    public static CongratulationsREward Congratulations(Transform parent)
    {
        // The coin range comes from the economy content, so the limits of this prize are changed
        // there and not here.
        var range = EconomyContent.Default.Congratulations;
        var (root, screen) = Frame<CongratulationsREward>(parent, giftBox: false);
        screen.MinRange = range.MinRange;
        screen.MaxRange = range.MaxRange;
        return screen;
    }

    /// <summary>The gift box screen of an event match, reading its result from <paramref name="game"/>.</summary>
    public static GiftBoxScript GiftBox(Transform parent, GameManager game)
    {
        // The frame must come first: it creates the coin card that the key card below is put into.
        var (root, screen) = Frame<GiftBoxScript>(parent, giftBox: true);
        screen.gamecontroler = game;
        var t = root.transform;

        var (bar, keys) = EconomyUi.KeyBar(t, Top, new Vector2(300, -120));
        screen.KeyBar = bar;
        screen.KeysToActive = keys;
        // One unit in size and inactive, this label holds the key number as text for the screen;
        // the player reads the count from the key pictures.
        screen.KeyValue = Label(bar.transform, "KeyValue", "0", 1, Ivory, Center, Vector2.Zero, Vector2.One);
        screen.KeyValue.gameObject.SetActive(false);

        // A child of the coin card, so it shows only while both are active. It fills the right
        // side, which Frame leaves free by moving the pile and the amount to the left for a gift
        // box.
        var keyCard = Node(screen.CoinCard!.transform, "KeyCard", Center, new Vector2(210, 0), new Vector2(180, 160));
        Image(keyCard.transform, "Key", "Reward/KeySmall", Center, new Vector2(-30, 0), new Vector2(110, 110));
        Label(keyCard.transform, "Plus", "+1", 54, Ivory, Center, new Vector2(50, -4), new Vector2(90, 70));
        keyCard.SetActive(false);
        screen.KeyCard = keyCard;
        // Hangs on the root and not on the card, so it does not depend on the card being active
        // and is placed in the same space as the key bar.
        var move = Image(t, "KeyMove", "Reward/KeySmall", Center, new Vector2(210, -400), new Vector2(64, 64));
        move.gameObject.SetActive(false);
        screen.KeyMove = move.gameObject;

        // No close action is given, so the Open Chest button is the way on from this popup.
        var (panel, box) = EconomyUi.Popup(t, "KeysPanel", "Key Chest", new Vector2(900, 860), null);
        var glow = Image(box, "Glow", "UI/Glow", Center, new Vector2(0, 120), new Vector2(440, 440));
        glow.color = Haldi.WithAlpha(0.8f);
        var chest = Image(box, "Chest", "Chest/BoxClosed", Center, new Vector2(0, 130), new Vector2(300, 300));
        chest.gameObject.AddComponent<Pulse>(p => { p.Amount = 0.05f; p.Period = 0.8f; });
        for (var i = 0; i < 3; i++) Image(box, "Key" + i, "Reward/KeySmall", Center, new Vector2(-110 + 110 * i, -60), new Vector2(96, 96));
        Label(box, "Message", "Three keys! The key chest is waiting.", 44, Ivory, Center, new Vector2(0, -160), new Vector2(780, 90));
        Button(box, "OpenButton", "UI/ButtonGreen", "Open Chest", Bottom, new Vector2(0, 130), new Vector2(480, 140), screen.OpenChestRoom);
        screen.KeysPanel = panel;
        return screen;
    }

    /// <summary>
    /// Makes the part both screens share and returns the inactive root with its component. The flag
    /// picks the gift box or the chest look and shifts a few positions to leave room for keys.
    /// </summary>
    private static (GameObject Root, T Screen) Frame<T>(Transform parent, bool giftBox) where T : RewardScreen, new()
    {
        var root = Node(parent, "ChestCanvas", active: false);
        // A canvas inside another canvas follows its parent's order unless overrideSorting is set,
        // so SortingOrder needs both values.
        root.AddComponent<Canvas>(c => { c.sortingOrder = SortingOrder; c.overrideSorting = true; });
        // The screen is the player's until its own buttons lead on: the back key opens nothing behind it.
        root.AddComponent<ModalPanel>();
        var t = root.transform;
        var dim = Image(t, "Dim", "UI/White", Center, Vector2.Zero, Vector2.Zero);
        dim.rectTransform!.Stretch(-400, -400, -400, -400);
        // Opaque: nothing of the screens behind reads through.
        dim.color = new Color(0.2f, 0.03f, 0.11f, 1f);
        dim.raycastTarget = true;
        var backGlow = Image(t, "BackGlow", "UI/Glow", Center, new Vector2(0, 200), new Vector2(1300, 1300));
        backGlow.color = Rani.WithAlpha(0.35f);

        // Added ahead of the visible parts, because they are stored in its fields and the buttons
        // bind to its methods.
        var screen = root.AddComponent<T>();
        // Avatar numbers start at 1 and the array at 0, so index k holds avatar k + 1.
        screen.profilePics = [.. Enumerable.Range(1, HubScenes.AvatarCount).Select(Avatar)];
        screen.FreeAvatars = HubScenes.AvatarCount - PlayerProfile.ProfileScreens.LockedAvatars;
        // Range takes a start and a count, so this runs from the last free avatar up to the final
        // one. With 10 avatars of which 4 are locked, FreeAvatars is 6 and the array holds avatars
        // 6 to 10: index 0 is the last free one, and index k is the k-th locked one.
        screen.AvatarImgs = [.. Enumerable.Range(screen.FreeAvatars, HubScenes.AvatarCount - screen.FreeAvatars + 1).Select(Avatar)];

        // Top strip: the player, the level, the coins.
        var frame = Image(t, "ProfileFrame", "UI/Circle", Top, new Vector2(-430, -120), new Vector2(150, 150));
        // Gold disc of 150 under an ivory one of 134, which leaves a gold rim 8 wide around the
        // picture.
        frame.color = Gold;
        Image(frame.transform, "Back", "UI/Circle", Center, Vector2.Zero, new Vector2(134, 134)).color = Ivory;
        screen.profileImge = Image(frame.transform, "Profile", "Avatar/1", Center, Vector2.Zero, new Vector2(124, 124));
        screen.profileImge.preserveAspect = true;
        // With a gift box the counter moves left to x = -90 and ends at 55, clear of the key bar
        // that GiftBox places from 135 on.
        var (coinBar, coinText, coinIcon) = EconomyUi.CoinBar(t, Top, new Vector2(giftBox ? -90 : 120, -120));
        screen.CoinBarCoinText = coinText;

        var banner = Image(t, "Congratulation_Banner", "Reward/CongratsBanner", Top, new Vector2(0, -330), new Vector2(860, 272));
        banner.gameObject.AddComponent<Pulse>(p => { p.Amount = 0.03f; p.Period = 1.2f; });
        screen.Congratulation_Banner = banner.gameObject;

        // The box.
        var boxAt = new Vector2(0, 250);
        // Made before the box so that the rays turn behind it.
        var rays = Image(t, "BoxRays", "Reward/GiftBoxRays", Center, boxAt + new Vector2(0, 30), new Vector2(980, 980));
        rays.gameObject.AddComponent<Spin>(s => s.DegreesPerSecond = 18f);
        rays.gameObject.SetActive(false);
        screen.BoxRays = rays.gameObject;
        var boxNode = Node(t, "Box", Center, boxAt, new Vector2(560, 560));
        // Box and ChestBox are the same node, so moving, scaling or hiding one does it to the
        // other.
        screen.Box = boxNode;
        screen.ChestBox = boxNode;
        var size = giftBox ? new Vector2(560, 560) : new Vector2(440, 440);
        screen.BoxClosedPic = Image(boxNode.transform, "Closed", giftBox ? "Reward/GiftBoxClosed" : "Chest/BoxClosed", Center, Vector2.Zero, size).gameObject;
        // Closed and open pictures share one place and size, so swapping which is active does not
        // make the box jump.
        screen.BoxOpenPic = Image(boxNode.transform, "Open", giftBox ? "Reward/GiftBoxOpen" : "Chest/BoxOpen", Center, Vector2.Zero, size).gameObject;
        screen.BoxOpenPic.SetActive(false);
        // Only the gift box has a separate lid. For the congratulations screen BoxLid is left
        // unset.
        if (giftBox)
        {
            screen.BoxLid = Image(boxNode.transform, "Lid", "Reward/GiftBoxLid", Center, Vector2.Zero, size).gameObject;
            screen.BoxLid.SetActive(false);
        }
        // The hit is a single burst close to the box, and the fireworks loop over a wider area
        // above it. Both wait inactive for the screen to start them.
        var hit = EconomyUi.Sparkles(t, "BoxHitParticle", boxAt + new Vector2(0, 60), 120, 40, loop: false);
        hit.gameObject.SetActive(false);
        screen.BoxHitParticle = hit.gameObject;
        var fireworks = EconomyUi.Sparkles(t, "FireWorks", boxAt + new Vector2(0, 200), 420, 24, loop: true);
        fireworks.gameObject.SetActive(false);
        screen.FireWorks_Obj = fireworks.gameObject;

        // Level and experience.
        var level = Node(t, "Level", Center, new Vector2(0, -150), new Vector2(900, 120));
        var star = Image(level.transform, "LevelStar", "UI/Star", Center, new Vector2(-330, 0), new Vector2(120, 120));
        screen.LevelNo = Label(star.transform, "LevelNo", "0", 50, Ivory, Center, new Vector2(0, -4), new Vector2(80, 64));
        var back = Image(level.transform, "LevelBar", "UI/ProgressBack", Center, new Vector2(-20, 0), new Vector2(440, 56), sliced: true);
        var fill = Image(back.transform, "Fill", "UI/ProgressFill", Center, Vector2.Zero, Vector2.Zero, sliced: true);
        // Leaves 5 of the bar's back visible on each side as a border.
        fill.rectTransform!.Stretch(5, 5, 5, 5);
        fill.gameObject.AddComponent<SlicedFill>();
        screen.fillbar = fill;
        Image(level.transform, "XpStar", "Reward/XpStar", Center, new Vector2(280, 0), new Vector2(110, 110));
        screen.XPValueText = Label(level.transform, "XPValueText", "", 46, Haldi, Center, new Vector2(390, 0), new Vector2(130, 64));
        screen.fillParticle = EconomyUi.Sparkles(back.transform, "FillParticle", Vector2.Zero, 200, 16, loop: false);
        // The level-up text is a field of the gift box screen only, so the type is tested before
        // it is made.
        if (screen is GiftBoxScript gift)
        {
            gift.LevelUpTextAnimated = Label(level.transform, "LevelUp", "", 40, Haldi, Center, new Vector2(-20, 60), new Vector2(300, 50));
        }

        // The coin card.
        var card = Image(t, "CoinCard", "UI/PanelMaroon", Center, new Vector2(0, -330), new Vector2(640, 200), sliced: true);
        card.gameObject.SetActive(false);
        screen.CoinCard = card.gameObject;
        // The gift box puts the pile at -200 and the amount at 0, which keeps the right side for
        // the key; otherwise the two are set around the middle.
        Image(card.transform, "Pile", "Reward/CoinPile", Center, new Vector2(giftBox ? -200 : -140, 0), new Vector2(210, 140));
        screen.PanleCoinsText = Label(card.transform, "PanleCoinsText", "0", 78, Haldi, Center, new Vector2(giftBox ? 0 : 90, 0), new Vector2(260, 110));

        // Multiply by video: the needle swings over the dial until the button is pressed.
        var dbl = Node(t, "DoubleRewardObject", Center, new Vector2(0, -560), new Vector2(960, 300));
        dbl.SetActive(false);
        screen.DoubleRewardObject = dbl;
        var dial = Image(dbl.transform, "Dial", "Reward/NeedleDial", Center, new Vector2(-300, 0), new Vector2(280, 280));
        // As large as the dial and on the same centre, so turning the picture about its middle
        // sweeps the pointer round the dial.
        var needle = Image(dial.transform, "Needle", "Reward/Needle", Center, Vector2.Zero, new Vector2(280, 280));
        var btnImg = Image(dbl.transform, "DoubleRewardBtn", "UI/ButtonGreen", Center, new Vector2(140, 0), new Vector2(520, 170), sliced: true);
        Image(btnImg.transform, "Video", "Reward/VideoBadge", new Vector2(0, 0.5f), new Vector2(80, 0), new Vector2(100, 100));
        screen.DoubleRewardTxt = Label(btnImg.transform, "Label", "Collect x2", 54, Ivory, Center, new Vector2(50, 4), new Vector2(340, 100));
        var needleC = dbl.AddComponent<RewardNeedle>(n => { n.Screen = screen; n.Needle = needle.transform; });
        // The needle is stopped before the offer is made, so it stands still while the offer runs.
        screen.DoubleRewardBtn = Press(btnImg.gameObject, btnImg, () =>
        {
            needleC.Stop();
            screen.OfferDoubleReward();
        });
        btnImg.gameObject.AddComponent<Pulse>(p => { p.Amount = 0.05f; p.Period = 0.7f; });
        var collect = screen.DoubleRewardTxt;
        // Put on the offer's own node, so the label is kept up to date only while the offer is
        // active.
        dbl.AddComponent<MultiplierLabel>(m => { m.Text = collect; m.Screen = screen; });

        var no = PillButton(t, "NothanksBtn", "UI/ButtonPink", "No Thanks", Bottom, new Vector2(0, 200), new Vector2(380, 110), screen.Continue);
        no.gameObject.SetActive(false);
        screen.NothanksBtn = no.gameObject;

        // The coins fly from the box into the counter.
        screen.CoinsGenraterCanvace = Burst(t, "CoinsGenraterCanvace", boxAt, coinIcon, boxNode.transform);
        // A second burst that springs from the coin card at y = -330. Both bursts end at the coin
        // of the counter.
        screen.CoinsGenraterCanvace1 = Burst(t, "CoinsGenraterCanvace1", new Vector2(0, -330), coinIcon, card.transform);
        screen.CoinAddSound = root.AddComponent<AudioSource>(a => a.clip = "coin");

        // The popups are made after the rest of the frame, so they draw over it.
        BuildAvatarPanel(t, screen);
        BuildUnlockEventPanel(t, screen);
        root.AddComponent<AddCoinsAsReward>();
        root.AddComponent<CoinCard>();
        return (root, screen);
    }

    /// <summary>
    /// Wraps the shared burst for this screen: one starting point, and the burst's own object as
    /// the one to switch off. It returns the object, since that is what the screen's fields hold.
    /// </summary>
    private static GameObject Burst(Transform t, string name, Vector2 at, Transform target, Transform from)
    {
        var b = EconomyUi.Burst<FinalReward>(t, name, at, target, [from]);
        b.Obj_To_be_Off = b.gameObject;
        return b.gameObject;
    }

    /// <summary>
    /// Loads an avatar by its number, with the heart as the picture when that one is missing; the
    /// result is null only if both are. The invariant culture keeps the digits in the resource name
    /// the same in any language setting.
    /// </summary>
    private static Sprite? Avatar(int n) => Resources.Load("Avatar/" + n.ToString(CultureInfo.InvariantCulture)) ?? Resources.Load("UI/Heart");

    /// <summary>
    /// Builds the avatar offer with two layouts, one disc in the middle or two side by side, and
    /// gives the screen both so it can choose by how many avatars it unlocks. The single one is
    /// active to begin with.
    /// </summary>
    private static void BuildAvatarPanel(Transform t, RewardScreen screen)
    {
        var (panel, box) = EconomyUi.Popup(t, "AvatarPanel", "New Look!", new Vector2(900, 900), null);
        Label(box, "Message", "Unlock a new avatar for your profile", 42, Ivory, Top, new Vector2(0, -170), new Vector2(780, 70));
        var one = Node(box, "AvatarImg1", Center, new Vector2(0, 40), new Vector2(300, 300));
        screen.AvtarImgToBeUnlocked = AvatarDisc(one.transform, Vector2.Zero);
        var two = Node(box, "AvatarImg2", Center, new Vector2(0, 40), new Vector2(640, 300));
        screen.AvtarImgToBeUnlocked1 = AvatarDisc(two.transform, new Vector2(-170, 0));
        screen.AvtarImgToBeUnlocked2 = AvatarDisc(two.transform, new Vector2(170, 0));
        two.SetActive(false);
        screen.AvatarImg1 = one;
        screen.AvatarImg2 = two;
        // Unlocking goes through the screen's offer, while the button below leaves for the
        // selection at once.
        var unlock = Button(box, "UnlockButton", "UI/ButtonGreen", "Unlock", Bottom, new Vector2(0, 220), new Vector2(480, 140), screen.OfferAvatars);
        Image(unlock.transform, "Video", "Reward/VideoBadge", new Vector2(0, 0.5f), new Vector2(70, 0), new Vector2(90, 90));
        var no = PillButton(box, "AvatarNoThanks", "UI/ButtonPink", "No Thanks", Bottom, new Vector2(0, 80), new Vector2(340, 100), screen.GoBackToSelection);
        // Starts hidden; the screen holds it in AvatarNoThanks and has to show it.
        no.gameObject.SetActive(false);
        screen.AvatarNoThanks = no.gameObject;
        screen.AvatarPanel = panel;
    }

    /// <summary>
    /// Draws a framed avatar and returns the innermost picture, so the caller can swap the sprite
    /// and leave the frame alone. The sizes 280, 256 and 240 give a gold rim of 12 and an ivory one
    /// of 8.
    /// </summary>
    private static Image AvatarDisc(Transform parent, Vector2 at)
    {
        var frame = Image(parent, "Frame", "UI/Circle", Center, at, new Vector2(280, 280));
        frame.color = Gold;
        Image(frame.transform, "Back", "UI/Circle", Center, Vector2.Zero, new Vector2(256, 256)).color = Ivory;
        var pic = Image(frame.transform, "Avatar", "Avatar/1", Center, Vector2.Zero, new Vector2(240, 240));
        pic.preserveAspect = true;
        return pic;
    }

    /// <summary>
    /// Builds the notice of a newly opened event. The title starts empty and must be filled in by
    /// the screen, since the fixed message under it reads on from the event's name.
    /// </summary>
    private static void BuildUnlockEventPanel(Transform t, RewardScreen screen)
    {
        var (panel, box) = EconomyUi.Popup(t, "UnlockEvent_Panel", "New Event!", new Vector2(900, 820), null);
        var glow = Image(box, "Glow", "UI/Glow", Center, new Vector2(0, 110), new Vector2(420, 420));
        glow.color = Haldi.WithAlpha(0.8f);
        var icon = Image(box, "Icon", "UI/Star", Center, new Vector2(0, 110), new Vector2(230, 230));
        icon.gameObject.AddComponent<Pulse>(p => { p.Amount = 0.06f; p.Period = 0.8f; });
        screen.UnlockEventTitle = Label(box, "EventTitle", "", 56, Haldi, Center, new Vector2(0, -90), new Vector2(760, 80));
        Label(box, "Message", "is now open on the hub!", 42, Ivory, Center, new Vector2(0, -170), new Vector2(760, 70));
        // The popup has no cross, so this button is its way out, and it leaves the reward screen
        // as well.
        Button(box, "ContinueButton", "UI/ButtonGreen", "Continue", Bottom, new Vector2(0, 110), new Vector2(480, 140), screen.GoBackToSelection);
        screen.UnlockEvent_Panel = panel;
    }
}
