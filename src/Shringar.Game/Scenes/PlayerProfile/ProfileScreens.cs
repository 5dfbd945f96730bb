/*
 * Builds two full-screen overlays on the hub, a profile panel and an avatar chooser, and wires the
 * presses that show and hide them. Both start inactive: pressing the hub's avatar shows the
 * profile, its Change button swaps in the chooser, and the chooser's Closed event brings the
 * profile back. The two halves share local variables captured by the callbacks in Build, while
 * pictures and the current avatar image come from the hub. The builders mostly create objects and
 * hand them to ProfilePanel and PictureSelection through their fields.
 */
using System.Globalization;
using System.Numerics;
using Shringar.Engine;
using Shringar.Game.Hub;
using Shringar.Game.Opponent;
using static Shringar.Game.Scenes.Shared.Palette;
using static Shringar.Game.Scenes.Shared.UiKit;

namespace Shringar.Game.Scenes.PlayerProfile;

/// <summary>The hub's profile panel, opened from its avatar, and the avatar chooser it leads to.</summary>
internal static class ProfileScreens
{
    /// <summary>Pictures won by rewards rather than free from the start: the last ones, in the order they are won.</summary>
    public const int LockedAvatars = 3;

    /// <summary>
    /// Expects hub.Photos to be filled already, since the chooser creates its slots and sizes its
    /// arrays from it here, once. hub.MyPic should be set too, as the chooser copies that reference
    /// and the avatar press hangs on its parent.
    /// </summary>
    public static void Build(Transform root, MainSelection hub)
    {
        // The chooser opens over the panel, so it is built after it.
        // One panel at a time: the chooser takes the profile's place, and the profile comes back after it
        // showing the picture just chosen.
        GameObject? chooser = null;
        // True only while the chooser stands in for the profile. Without it, closing a chooser
        // that was opened some other way would bring up the profile as well.
        var fromProfile = false;
        // The callback below is handed to BuildPanel before that method has returned a panel, so
        // it captures this variable, which is filled right afterwards.
        GameObject? panelRef = null;
        var panel = BuildPanel(root, hub, () =>
        {
            fromProfile = true;
            panelRef?.SetActive(false);
            chooser?.SetActive(true);
        });
        panelRef = panel;
        chooser = BuildChooser(root, hub);
        chooser.GetComponent<PictureSelection>()!.Closed += () =>
        {
            // The flag is cleared before the profile is shown again, so each return needs a new
            // press on Change.
            if (!fromProfile) return;
            fromProfile = false;
            panel.SetActive(true);
        };
        // The press goes on the parent of the hub's picture and needs an Image there to act as its
        // graphic. If the picture, its parent or that Image is missing, no press is wired and the
        // profile stays hidden.
        if (hub.MyPic?.transform.parent?.gameObject is { } avatar && avatar.GetComponent<Image>() is { } face)
            Press(avatar, face, () =>
            {
                hub.SoundsPlay();
                panel.SetActive(true);
            });
    }

    /// <summary>
    /// Makes the dark full-screen layer that both panels sit on. Anchors from zero to one with a
    /// zero sizeDelta make it exactly as large as its parent at any window size.
    /// </summary>
    private static GameObject Shaded(Transform root, string name)
    {
        var panel = Node(root, name);
        var r = Rect(panel);
        r.anchorMin = Vector2.Zero;
        r.anchorMax = Vector2.One;
        r.sizeDelta = Vector2.Zero;
        Picture(panel, "UI/White", hits: true).color = DeepMaroon.WithAlpha(0.75f);
        return panel;
    }

    /// <summary>
    /// Creates the labels and images and stores them in the ProfilePanel fields. Texts such as "0",
    /// "-" and "Immature" are only starting values. The chooser does not exist yet at this point,
    /// so it is reached through the openChooser callback.
    /// </summary>
    private static GameObject BuildPanel(Transform root, MainSelection hub, Action openChooser)
    {
        var panel = Shaded(root, "ProfilePanel");
        var p = panel.AddComponent<ProfilePanel>();
        var board = Image(panel.transform, "Board", "UI/PanelIvory", Center, new Vector2(0, -20), new Vector2(960, 1400), sliced: true);
        var b = board.transform;
        var ribbon = Image(b, "Ribbon", "Reward/Ribbon", Top, new Vector2(0, 40), new Vector2(800, 210));
        Label(ribbon.transform, "Title", "My Profile", 66, Ivory, Center, new Vector2(0, 12), new Vector2(560, 100));
        var close = Image(b, "Close", "UI/Close", new Vector2(1, 1), new Vector2(-40, -40), new Vector2(110, 110));
        Press(close.gameObject, close, p.ProfileBackbtn);

        // Picture, name and rank.
        var photoBack = Image(b, "PhotoBack", "UI/Circle", Top, new Vector2(-220, -330), new Vector2(250, 250));
        photoBack.color = Ivory;
        p.MyPic = Image(photoBack.transform, "MyPic", "Avatar/1", Center, Vector2.Zero, new Vector2(240, 240));
        Image(p.MyPic.transform, "Placeholder", "UI/Heart", Center, Vector2.Zero, new Vector2(120, 120));
        // Shares the photo's anchor and position but is 50 units larger and built later, so it is
        // drawn as a ring over the picture's edge.
        Image(b, "Frame", "Duel/PortraitFramePlayer", Top, new Vector2(-220, -330), new Vector2(300, 300));
        PillButton(b, "ChangePicture", "UI/ButtonPink", "Change", Top, new Vector2(-220, -530), new Vector2(260, 96), () =>
        {
            hub.SoundsPlay();
            openChooser();
        });
        Label(b, "Name", OpponentRoster.Default.PlayerName(), 56, Maroon, Top, new Vector2(170, -250), new Vector2(480, 80), 40f);
        p.TagImage = Image(b, "TagImage", "Rank/Immature", Top, new Vector2(80, -400), new Vector2(170, 170));
        p.Tagtxt = Label(b, "Tagtxt", "Immature", 48, Rani, Top, new Vector2(270, -370), new Vector2(250, 70), 40f);
        var level = Image(b, "LevelStar", "UI/Star", Top, new Vector2(270, -455), new Vector2(80, 80));
        p.Levelcount = Label(level.transform, "Levelcount", "0", 36, Ivory, Center, new Vector2(0, -2), new Vector2(60, 50));
        Label(b, "LevelCaption", "Level", 34, DeepMaroon, Top, new Vector2(370, -455), new Vector2(140, 50), 60f);
        p.Photos = hub.Photos;
        // Keeps the order of Ranks, so a rank's index there also finds its picture here.
        p.TagsImages = [.. OpponentRoster.Default.Ranks.Select(r => Resources.Load("Rank/" + r))];

        // Statistics, two to a row.
        (string Caption, string Icon, Action<Text> Bind)[] stats =
        [
            ("Duels Won", "Duel/Trophy", t => p.TotalWins = t),
            ("Duels Played", "Duel/Versus", t => p.TotalMultiLevelPlayed = t),
            ("Coins", "UI/Coin", t => p.Totalcoins = t),
            ("Duel Coins", "Reward/CoinPile", t => p.TotalCoinsMulti = t),
            ("Style Matches", "UI/Heart", t => p.TotalLevel = t),
            ("Style Coins", "Reward/CoinSmall", t => p.TotalEarnedCoins = t),
            ("Average Score", "UI/Star", t => p.TotalScore = t),
            ("Average Rating", "Reward/XpStar", t => p.TotalRating = t),
        ];
        // Cards are 430 apart across and 165 down, which leaves 20 units between them in both
        // directions. The integer division i / 2 gives the row: entry 5 is odd, so x is 215, and
        // its row is 2, so y is -660 - 330 = -990.
        for (var i = 0; i < stats.Length; i++)
        {
            var (x, y) = (i % 2 == 0 ? -215f : 215f, -660f - i / 2 * 165f);
            var card = Image(b, "Stat" + i.ToString(CultureInfo.InvariantCulture), "UI/PanelMaroon", Top, new Vector2(x, y), new Vector2(410, 145), sliced: true);
            var icon = Image(card.transform, "Icon", stats[i].Icon, new Vector2(0, 0.5f), new Vector2(70, 0), new Vector2(96, 96));
            icon.preserveAspect = true;
            Label(card.transform, "Caption", stats[i].Caption, 30, Haldi, new Vector2(0.5f, 0.5f), new Vector2(45, 32), new Vector2(280, 44));
            // Bind stores the new label in the field chosen in the table, so one loop can fill
            // differently named fields. Check the pairing there, as captions and field names
            // differ: "Style Matches" fills TotalLevel.
            stats[i].Bind(Label(card.transform, "Value", "-", 50, Ivory, new Vector2(0.5f, 0.5f), new Vector2(45, -22), new Vector2(280, 64)));
        }
        // The duel count "out of" label shares the played count.
        p.TotalMultiOutOf = Label(b, "TotalMultiOutOf", "", 1, Ivory, Bottom, Vector2.Zero, Vector2.One);
        // Like the label above, this is one unit square with empty text, so the field holds a real
        // Text object that takes no visible room on the board.
        p.Totalcoins2 = Label(b, "Totalcoins2", "", 1, Ivory, Bottom, Vector2.Zero, Vector2.One);
        panel.SetActive(false);
        return panel;
    }

    /// <summary>
    /// Makes one slot per hub picture, in rows of three, with the last ones locked. Ticks has an
    /// entry for every picture, AvtarLocks only for the locked ones, so the two arrays are indexed
    /// differently.
    /// </summary>
    private static GameObject BuildChooser(Transform root, MainSelection hub)
    {
        var panel = Shaded(root, "PicturePanel");
        var pick = panel.AddComponent<PictureSelection>();
        pick.PicturePanel = panel;
        var board = Image(panel.transform, "Board", "UI/PanelIvory", Center, new Vector2(0, -20), new Vector2(960, 1240), sliced: true);
        var b = board.transform;
        var ribbon = Image(b, "Ribbon", "Reward/Ribbon", Top, new Vector2(0, 40), new Vector2(800, 210));
        Label(ribbon.transform, "Title", "Choose Avatar", 62, Ivory, Center, new Vector2(0, 12), new Vector2(600, 100));
        var close = Image(b, "Close", "UI/Close", new Vector2(1, 1), new Vector2(-40, -40), new Vector2(110, 110));
        Press(close.gameObject, close, pick.ClosePane);
        // This is the hub's own image object, not a second one, so a sprite set through it shows
        // on the hub.
        pick.MyPic = hub.MyPic;

        var n = hub.Photos.Length;
        pick.Ticks = new GameObject?[n];
        // With fewer pictures than LockedAvatars the array shrinks to fit and every picture is
        // locked, which keeps lockAt from going past its end.
        pick.AvtarLocks = new GameObject?[Math.Min(LockedAvatars, n)];
        for (var i = 0; i < n; i++)
        {
            // The remainder picks the column at -290, 0 or 290 and the integer division picks the
            // row. For i = 5 that gives x = 290 and y = -330 - 290 = -620.
            var (x, y) = ((i % 3 - 1) * 290f, -330f - i / 3 * 290f);
            var slot = Image(b, "Avatar" + (i + 1).ToString(CultureInfo.InvariantCulture), "UI/Circle", Top, new Vector2(x, y), new Vector2(250, 250));
            slot.color = Gold;
            var pic = Image(slot.transform, "Picture", null!, Center, Vector2.Zero, new Vector2(232, 232));
            pic.sprite = hub.Photos[i];
            // Picture numbers start at 1. The copy also matters for the callback: a for loop has a
            // single i, so a lambda capturing it would see its final value, n, in every slot.
            var picno = i + 1;
            var button = Press(slot.gameObject, slot, () => pick.SelectPic(picno));
            var tick = Image(slot.transform, "Tick", "UI/Tick", new Vector2(1, 0), new Vector2(-30, 30), new Vector2(80, 80)).gameObject;
            tick.SetActive(false);
            pick.Ticks[i] = tick;
            // Turns the picture index into a lock index. With 12 pictures and 3 locks, i = 8 gives
            // -1 and is free, while i = 9, 10 and 11 give 0, 1 and 2.
            var lockAt = i - (n - pick.AvtarLocks.Length);
            if (lockAt < 0) continue;
            // A locked slot is closed twice: its own button is disabled, and the shade over it
            // takes presses for the locked response. Hiding the shade alone does not make the
            // picture selectable.
            button.interactable = false;
            var shade = Image(slot.transform, "Lock", "UI/Circle", Center, Vector2.Zero, new Vector2(232, 232));
            shade.color = DeepMaroon.WithAlpha(0.6f);
            Press(shade.gameObject, shade, () =>
            {
                hub.SoundsPlay();
                PictureSelection.LockedTapped(shade.transform);
            });
            Image(shade.transform, "Icon", "UI/Lock", Center, Vector2.Zero, new Vector2(110, 110));
            pick.AvtarLocks[lockAt] = shade.gameObject;
        }
        Label(b, "Hint", "Keep playing: reward screens offer new avatars!", 40, Maroon, Bottom, new Vector2(0, 90), new Vector2(800, 60), 60f);
        panel.SetActive(false);
        return panel;
    }
}
