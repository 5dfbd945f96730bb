/*
 * Builds the shared pieces of the economy screens: popups, the coin counter, the key bar, coin
 * bursts and sparkles. Each method creates its nodes under a given parent and returns the parts
 * the caller has to wire up or switch on, and no state is kept between calls. Popups and bursts
 * come back inactive, so the caller decides when they appear. The coin that CoinBar returns is
 * meant to be passed to Burst as the target of the flying coins.
 */
using System.Numerics;
using Shringar.Engine;
using Shringar.Game.Economy;
using Shringar.Game.Effects;
using Shringar.Game.Hub;
using Shringar.Game.Scenes.Shared;
using static Shringar.Game.Scenes.Shared.Palette;
using static Shringar.Game.Scenes.Shared.UiKit;

namespace Shringar.Game.Scenes.Economy;

/// <summary>The pieces the reward screens, the chest room and the hub's gifts are built from.</summary>
internal static class EconomyUi
{
    public static readonly Color Veil = new(0.16f, 0.03f, 0.09f, 0.78f);

    /// <summary>A framed popup over a dimmed screen; answers the panel (inactive) and its box.</summary>
    public static (GameObject Panel, Transform Box) Popup(Transform root, string name, string title, Vector2 size, Action? onClose)
    {
        // Inactive from the start, so nothing shows until the caller activates the panel. The dim
        // is made before the box and therefore lies behind it.
        var panel = Node(root, name, active: false);
        var dim = Image(panel.transform, "Dim", "UI/White", Center, Vector2.Zero, Vector2.Zero);
        // Negative insets push the dim 400 past the panel on each side, so its edges stay out of
        // view.
        dim.rectTransform!.Stretch(-400, -400, -400, -400);
        dim.color = Veil;
        // The dim takes presses that miss the box, so they do not reach the buttons behind the
        // popup.
        dim.raycastTarget = true;
        panel.AddComponent<CanvasGroup>();
        panel.AddComponent<FadeIn>();
        var box = Image(panel.transform, "Box", "UI/PanelMaroon", Center, Vector2.Zero, size, sliced: true);
        box.gameObject.AddComponent<PopIn>();
        var header = Image(box.transform, "Header", "UI/ButtonGold", Top, Vector2.Zero, new Vector2(size.X * 0.7f, 120), sliced: true);
        Label(header.transform, "Title", title, 56, Ivory, Center, new Vector2(0, 4), new Vector2(size.X * 0.6f, 84));
        // Without a close action there is no cross, and the caller must put its own way out into
        // the box.
        if (onClose is not null)
        {
            var close = Image(box.transform, "Close", "UI/Close", new Vector2(1, 1), new Vector2(-20, -20), new Vector2(110, 110));
            Press(close.gameObject, close, onClose);
        }
        return (panel, box.transform);
    }

    /// <summary>A coin counter: the coin and the balance on a dark pill.</summary>
    public static (RectTransform Bar, Text Text, Transform Coin) CoinBar(Transform parent, Vector2 anchor, Vector2 pos)
    {
        var bar = Image(parent, "CoinBar", "UI/ProgressBack", anchor, pos, new Vector2(290, 90), sliced: true);
        var coin = Image(bar.transform, "Coin", "UI/Coin", new Vector2(0, 0.5f), new Vector2(22, 0), new Vector2(104, 104));
        var text = Label(bar.transform, "CoinsAre", "00", 46, Haldi, Center, new Vector2(30, 0), new Vector2(190, 64));
        return (bar.rectTransform!, text, coin.transform);
    }

    /// <summary>The three-slot key bar; answers the bar and the three filled keys (shown per key held).</summary>
    public static (GameObject Bar, GameObject?[] Keys) KeyBar(Transform parent, Vector2 anchor, Vector2 pos)
    {
        var bar = Image(parent, "KeyBar", "UI/ProgressBack", anchor, pos, new Vector2(330, 110), sliced: true);
        var keys = new GameObject?[KeyChestRoom.KeysPerSet];
        for (var i = 0; i < keys.Length; i++)
        {
            // Offsets of -100, 0 and 100 are centred for three keys only; another set size would
            // need a new formula. The filled key is a child of its slot, so hiding it leaves the
            // empty slot in view.
            var slot = Image(bar.transform, "Slot" + i, "Reward/KeySlotEmpty", Center, new Vector2(-100 + 100 * i, 0), new Vector2(92, 92));
            keys[i] = Image(slot.transform, "Key", "Reward/KeySlot", Center, Vector2.Zero, new Vector2(92, 92)).gameObject;
            keys[i]!.SetActive(false);
        }
        return (bar.gameObject, keys);
    }

    /// <summary>A burst of fifteen spinning coins laid in a ring around <paramref name="center"/>, flying to <paramref name="target"/>.</summary>
    /// <param name="anchor">What <paramref name="center"/> is measured from (the parent's centre unless given).</param>
    public static T Burst<T>(Transform parent, string name, Vector2 center, Transform target, Transform?[] boxes, Vector2? anchor = null) where T : CoinBurst, new()
    {
        var go = Node(parent, name, active: false);
        var coins = new GameObject?[15];
        // Frames 3 and 2 follow frame 4, so the loop runs back to frame 1 without a jump. One
        // array serves all the coins.
        var spin = new[] { "Reward/CoinSpin1", "Reward/CoinSpin2", "Reward/CoinSpin3", "Reward/CoinSpin4", "Reward/CoinSpin3", "Reward/CoinSpin2" }
            .Select(Resources.Load).ToArray();
        for (var i = 0; i < coins.Length; i++)
        {
            // The cast keeps the division from being a whole-number one, which would give 0 for
            // each coin. Fifteen coins stand 24 degrees apart.
            var a = i / (float)coins.Length * MathF.Tau;
            // Radii go 150, 220, 290 and round again, and the height is squeezed to 0.8. Coin 0
            // lands at (150, 0) from the centre and coin 1 at about (201, 72).
            var r = 150f + 70f * (i % 3);
            var c = Image(go.transform, "Coin" + i, "Reward/CoinSpin1", anchor ?? Center, center + new Vector2(MathF.Cos(a) * r, MathF.Sin(a) * r * 0.8f), new Vector2(72, 72));
            // Speeds of 12 to 15 frames a second keep the coins from turning in step.
            c.gameObject.AddComponent<SpriteCycle>(s => { s.Frames = spin; s.FramesPerSecond = 12f + i % 4; });
            c.gameObject.SetActive(false);
            coins[i] = c.gameObject;
        }
        var sound = go.AddComponent<AudioSource>(s => s.clip = "coin");
        var move = go.AddComponent<AudioSource>(s => s.clip = "whoosh");
        // The burst component comes last, when the coins and both sounds exist to be handed to it.
        // The caller picks the kind of burst through T.
        return go.AddComponent<T>(b =>
        {
            b.Moving_Coins_Array = coins;
            b.target = target;
            b.DailyReward_Box_Pos = boxes;
            b.CoinsSound = sound;
            b.MoveSound = move;
        });
    }

    /// <summary>Gold sparkles flung out from a point.</summary>
    public static ParticleSystem Sparkles(Transform parent, string name, Vector2 pos, float radius, int burst, bool loop)
    {
        var go = Node(parent, name, Center, pos, new Vector2(10, 10));
        return go.AddComponent<ParticleSystem>(ParticlePresets.RewardSparkles(radius, burst, loop));
    }
}
