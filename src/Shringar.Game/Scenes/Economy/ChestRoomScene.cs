/*
 * Lays out the key chest room in one call to Build and wires it to a KeyChestRoom component on the
 * canvas. That component is added early, because the buttons built after it bind to its methods
 * and the finished parts are stored in its fields. Key positions, box buttons, price tags and
 * flight ends go over as arrays that share one index per key or per box. Children draw in the
 * order they are made, so the input blocker, the flying key and the coin burst come after the
 * boxes they must cover.
 */
using System.Numerics;
using Shringar.Engine;
using Shringar.Game.Economy;
using Shringar.Game.Effects;
using Shringar.Game.Scenes.Shared;
using static Shringar.Game.Scenes.Shared.Palette;
using static Shringar.Game.Scenes.Shared.UiKit;

namespace Shringar.Game.Scenes.Economy;

/// <summary>Builds the key chest room ("KeyChestRoom"): the hall, two rows of boxes on the carpet, the key bar and the more-keys offer.</summary>
internal static class ChestRoomScene
{
    /// <summary>
    /// Upper limit for a box side. The real side also stays 10 below the spacing, so the limit
    /// holds only while the spacing is 240 or more.
    /// </summary>
    private const float BoxSize = 230f;

    public static void Build()
    {
        Camera(DeepMaroon);
        new GameObject("RoomMusic").AddComponent<AudioSource>(a => { a.clip = "hub_loop"; a.loop = true; a.playOnAwake = true; a.volume = 0.35f; });
        var canvas = Canvas("ChestRoomCanvas");
        var t = canvas.transform;
        Backdrop(t, "Bg", "Bg/ChestRoom");
        var sparkle = new GameObject("Sparkles", t, rect: true);
        sparkle.AddComponent<ParticleSystem>(ParticlePresets.HubSparkles);

        var room = canvas.AddComponent<KeyChestRoom>();
        var content = EconomyContent.Default;
        // The spread makes a new array, so the room holds its own list of prizes. Its length
        // decides how many boxes are built below.
        room.Prizes = [.. content.ChestPrizes];
        room.Refills = content.ChestRefills;

        var ribbon = Image(t, "Title", "Reward/Ribbon", Center, new Vector2(0, 640), new Vector2(820, 216));
        Label(ribbon.transform, "Text", "Key Chest", 70, Ivory, Center, new Vector2(0, 10), new Vector2(560, 100));

        // The coin picture is kept as well as the text, because it is the point the coin burst
        // flies to.
        var (_, coinText, coinIcon) = EconomyUi.CoinBar(t, Center, new Vector2(-280, 860));
        room.CoinsAre = coinText;
        var back = Image(t, "BackButton", "UI/Close", Center, new Vector2(450, 860), new Vector2(110, 110));
        Press(back.gameObject, back, room.Leave);
        back.gameObject.AddComponent<BackKey>();

        // The key bar: three keys to spend.
        var keyBar = Image(t, "KeyBar", "UI/ProgressBack", Center, new Vector2(0, 470), new Vector2(420, 130), sliced: true);
        // These centres are measured from the canvas, not from the bar. Inside the bar the bar's
        // own centre (0, 470) is taken off again, which leaves x = -120, 0 and 120 at y = 0.
        var keyAt = new[] { new Vector2(-120, 470), new Vector2(0, 470), new Vector2(120, 470) };
        room.Keys = [.. keyAt.Select((p, i) =>
        {
            // The empty slot is made first and lies under the filled key, so switching a key off
            // uncovers its slot.
            Image(keyBar.transform, "Slot" + i, "Reward/KeySlotEmpty", Center, p - new Vector2(0, 470), new Vector2(108, 108));
            return Image(keyBar.transform, "Key" + i, "Reward/KeySlot", Center, p - new Vector2(0, 470), new Vector2(108, 108)).gameObject;
        })];
        room.Start_KeyPos = [.. keyAt.Select(p => new Vector3(p, 0))];
        room.Get_KeysText = Label(t, "Get_KeysText", "Tap a chest to open it with a key", 46, Ivory, Center, new Vector2(0, 340), new Vector2(900, 70)).gameObject;

        // Two rows of boxes on the carpet.
        var n = room.Prizes.Length;
        // Rounds up, so the first row takes the odd box: 9 prizes give rows of 5 and 4.
        var perRow = (n + 1) / 2;
        // A row of five fits the narrowest window: the boxes close up and shrink a little.
        var spacing = Math.Min(250f, 1030f / perRow);
        // Keeps a gap of at least 10 between neighbours. Five per row gives spacing 206 and side
        // 196; four per row gives spacing 250 and the full 230.
        var size = Math.Min(BoxSize, spacing - 10f);
        var boxes = new Button?[n];
        var tags = new Text?[n];
        var ends = new Vector3[n];
        var origins = new Transform?[n];
        for (var i = 0; i < n; i++)
        {
            var row = i / perRow;
            var col = i % perRow;
            // The second row holds what is left over, and its own count is what centres it in the
            // line below.
            var rowCount = row == 0 ? perRow : n - perRow;
            // With 9 boxes the first row sits at x = -412, -206, 0, 206 and 412, and the second at
            // -309, -103, 103 and 309, which is 330 lower.
            var at = new Vector2((col - (rowCount - 1) / 2f) * spacing, -10 - row * 330f);
            // Box numbers start at 1. The copy also matters to the press action: a lambda that
            // captured the loop variable would see its final value, while this one is new for each
            // box.
            var num = i + 1;
            var go = Node(t, "Box" + num, Center, at, new Vector2(size, size));
            var face = Picture(go, "UI/White");
            face.color = Color.clear;
            boxes[i] = Press(go, face, () => room.BoxSelected(num));
            var pic = Node(go.transform, "Picture");
            Image(pic.transform, "Closed", "Chest/BoxClosed", Center, Vector2.Zero, new Vector2(size, size));
            Image(pic.transform, "Open", "Chest/BoxOpen", Center, Vector2.Zero, new Vector2(size, size)).gameObject.SetActive(false);
            var mark = Image(go.transform, "Opened", "Chest/OpenedMark", Center, new Vector2(80, -80), new Vector2(84, 84));
            mark.gameObject.SetActive(false);
            // The tag hangs on the canvas and not on the box, so it takes no scaling or movement
            // from it and needs the box position added in.
            var tag = Image(t, "PrizeTag" + num, "Chest/PrizeTag", Center, at + new Vector2(0, 150), new Vector2(200, 91));
            tags[i] = Label(tag.transform, "Amount", "", 40, Maroon, Center, new Vector2(18, 0), new Vector2(130, 50));
            tags[i]!.outlineWidth = 0;
            tag.gameObject.SetActive(false);
            // The period steps through 1.1, 1.2 and 1.3 s, so neighbouring boxes do not beat
            // together.
            go.AddComponent<Pulse>(p => { p.Amount = 0.03f; p.Period = 1.1f + 0.1f * (i % 3); });
            ends[i] = new Vector3(at + new Vector2(0, 20), 0);
            origins[i] = go.transform;
        }
        room.Boxs_btn = boxes;
        room.PrizeTexts = tags;
        room.End_KeyPos = ends;

        // An invisible sheet over both rows, from y = 190 down to -530. While active it takes the
        // presses meant for the boxes and leaves the back button at the top free.
        var hurdle = Image(t, "ButtonHurdle", "UI/White", Center, new Vector2(0, -170), new Vector2(1080, 720));
        hurdle.color = Color.clear;
        hurdle.raycastTarget = true;
        hurdle.gameObject.SetActive(false);
        room.ButtonHurdle = hurdle.gameObject;

        // Made on the canvas so that its position uses the same measure as Start_KeyPos and
        // End_KeyPos.
        var key = Image(t, "KeyMoving", "Reward/KeySmall", Center, keyAt[0], new Vector2(110, 110));
        key.gameObject.AddComponent<KeyMoving>();
        key.gameObject.SetActive(false);
        room.KeyMoving = key.gameObject;

        // After the third key: three more for a video, or back to the hub.
        var video = Node(t, "Watchvideobtn", Center, new Vector2(0, -570), new Vector2(560, 170));
        var vImg = Image(video.transform, "Button", "UI/ButtonGreen", Center, Vector2.Zero, new Vector2(560, 170), sliced: true);
        Press(vImg.gameObject, vImg, room.OfferKeys);
        vImg.gameObject.AddComponent<Pulse>(p => { p.Amount = 0.05f; p.Period = 0.7f; });
        Image(vImg.transform, "Video", "Reward/VideoBadge", new Vector2(0, 0.5f), new Vector2(80, 0), new Vector2(100, 100));
        Label(vImg.transform, "Label", "+3 Keys", 56, Ivory, Center, new Vector2(50, 4), new Vector2(320, 100));
        video.SetActive(false);
        room.Watchvideobtn = video;
        var no = PillButton(t, "nothanks", "UI/ButtonPink", "Back to Hub", Center, new Vector2(0, -715), new Vector2(360, 104), room.Leave);
        no.gameObject.SetActive(false);
        room.nothanks = no.gameObject;

        // The origins are in box order, so an index into them names the same box as in Boxs_btn
        // and PrizeTexts.
        var burst = EconomyUi.Burst<CoinsAddUp>(t, "Coins_Obj", Vector2.Zero, coinIcon, origins);
        burst.Obj_To_be_Off = burst.gameObject;
        room.Coins_Obj = burst.gameObject;
        canvas.AddComponent<KeyRewardCall>();
        canvas.AddComponent<AddCoinsAsReward>();
        room.keySound = canvas.AddComponent<AudioSource>(a => a.clip = "sparkle");
        room.MoveSound = canvas.AddComponent<AudioSource>(a => a.clip = "whoosh");
    }
}
