/*
 * Tests the small touch and animation components outside a match: the card demo, the two draggable
 * sprites, the touch burst and the grid's call for attention. Each test builds its few objects in
 * an EffectHost callback, runs a first frame and then drives time and pointer itself. At takes a
 * time counted from the start, as its rising values show, while Advance adds to the current time.
 * Positions are compared in world or local units, so pointer positions go through Screen first.
 */
using System.Numerics;
using Shringar.Engine;
using Shringar.Game.Match.Tools;
using Shringar.Game.Tests.Effects;

namespace Shringar.Game.Tests.Match;

public sealed class TouchToolsTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(9)]
    public void The_card_demo_deals_every_card_to_its_own_place(int cards)
    {
        DemoPosition demo = null!;
        GameObject[] deck = [];
        using var fx = new EffectHost(h =>
        {
            deck = Enumerable.Range(0, cards).Select(i => h.UI("Card" + i)).ToArray();
            demo = h.UI("Demo").AddComponent<DemoPosition>(d =>
            {
                d.Cards_Array = deck;
                d.Position_Card_Array = Enumerable.Range(0, cards).Select(i => new Vector3(i * 100f, 50f, 0f)).ToArray();
            });
        });
        fx.Host.Frame();
        // Sorted, the numbers must be exactly 0 to cards - 1, so no place is dealt twice and none
        // is left out. One card is the smallest case, where the list is just 0.
        Assert.Equal(Enumerable.Range(0, cards), demo.Cards_Numbers.Order());
        fx.At(3.5f);
        // The deal has two stages: by 3.5 seconds the whole deck lies on the gathering point, and
        // by 6 each card has gone on to its place.
        Assert.All(deck, c => Assert.Equal(DemoPosition.Gather, c.transform.localPosition));
        fx.At(6f);
        // Cards_Numbers maps a card to its place. With the numbers 1, 0 the first card ends at
        // (100, 50, 0) and the second at (0, 50, 0).
        for (var i = 0; i < cards; i++) Assert.Equal(demo.Position_Card_Array[demo.Cards_Numbers[i]], deck[i].transform.localPosition);
    }

    [Fact]
    public void The_card_shuffle_gives_every_order_alike()
    {
        using var fx = new EffectHost(_ => { });
        var counts = new Dictionary<string, int>(StringComparer.Ordinal);
        const int Draws = 6000;
        for (var i = 0; i < Draws; i++)
        {
            var key = string.Join(",", DemoPosition.Shuffle(3));
            counts[key] = counts.GetValueOrDefault(key) + 1;
        }
        // Six orders of 1000 each; a biased shuffle puts some near 900 or 1200.
        Assert.Equal(6, counts.Count);
        // With 6000 draws and a chance of one in six, the standard deviation is about 29, so the
        // margin of 100 is roughly three and a half of them. Fewer draws would need a wider margin
        // in proportion.
        Assert.All(counts.Values, n => Assert.InRange(n, 900, 1100));
    }

    /// <summary>A world sprite with a collider, as the decoration scenes build their draggables.</summary>
    private static GameObject Sprite(string name, Vector3 at, int order)
    {
        var go = new GameObject(name);
        go.transform.position = at;
        go.AddComponent<SpriteRenderer>(s => { s.sprite = new Sprite("UI/White", 100, 100); s.sortingOrder = order; });
        go.AddComponent<BoxCollider2D>();
        // This becomes child 0, which the iron test reads by index; another child added before it
        // would break that test.
        new GameObject("Steam", go.transform);
        return go;
    }

    /// <summary>
    /// Uses the main camera as it stands at the time of the call, so a test that moves the camera
    /// has to do so before it works out pointer positions.
    /// </summary>
    private static Vector2 Screen(Vector3 world) { var s = Camera.main!.WorldToScreenPoint(world); return new Vector2(s.X, s.Y); }

    [Fact]
    public void The_iron_stays_inside_its_rectangle_drawn_on_top_while_held_and_slides_home()
    {
        IronDrag iron = null!;
        using var fx = new EffectHost(h => iron = Sprite("Iron", new Vector3(-6f, 0f, 0f), 24).AddComponent<IronDrag>());
        // The camera looks at the left of the board, so the rectangle's left edge is on screen.
        fx.Host.Find("Main Camera")!.transform.position = new Vector3(-8f, 0f, 0f);
        fx.Host.Frame();
        var rt = fx.Host.Runtime;
        var grab = Screen(new Vector3(-6f, 0f, 0f));
        rt.Input.PointerDown(grab);
        fx.Host.Frame();
        Assert.Equal(IronDrag.HeldOrder, iron.GetComponent<SpriteRenderer>()!.sortingOrder);
        Assert.False(iron.transform.GetChild(0).gameObject.activeSelf);

        // Far past the left edge and the top: held at the corner. Back inside: follows again.
        rt.Input.MovePointer(Screen(new Vector3(-13f, 4f, 0f)));
        fx.Host.Frame();
        Assert.Equal(new Vector3(IronDrag.MinX, IronDrag.MaxY, 0f), iron.transform.position);
        rt.Input.MovePointer(Screen(new Vector3(-7f, 1f, 0f)));
        fx.Host.Frame();
        // The position has been through pixels and back, hence the tolerance. The corner above can
        // be compared exactly because it comes from the limits themselves.
        Assert.True(Vector3.Distance(new Vector3(-7f, 1f, 0f), iron.transform.position) < 0.02f, iron.transform.position.ToString());

        rt.Input.PointerUp(Screen(new Vector3(-7f, 1f, 0f)));
        fx.Host.Frame();
        // Letting go restores the order the sprite was built with, 24, at once; the way home takes
        // up to a quarter of a second more.
        Assert.Equal(24, iron.GetComponent<SpriteRenderer>()!.sortingOrder);
        fx.Host.Advance(0.25f);
        Assert.Equal(new Vector3(-6f, 0f, 0f), iron.transform.localPosition);
        Assert.False(iron.transform.GetChild(0).gameObject.activeSelf);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_dropped_object_bounces_back_beside_its_place_unless_it_is_meant_to_stay(bool stays)
    {
        OrvelDrag obj = null!;
        using var fx = new EffectHost(h => obj = Sprite("Sticker", new Vector3(-3f, 2f, 0f), 5).AddComponent<OrvelDrag>(o => o.IsTriger = stays));
        fx.Host.Frame();
        var drop = new Vector3(1f, -3f, 0f);
        fx.Host.Drag(Screen(new Vector3(-3f, 2f, 0f)), Screen(drop));
        fx.Host.Advance(1.1f);
        // An object that stays lies where it was dropped. The other one does not return to its
        // start at (-3, 2) but ends at (3, 2), with the same height and the sign of x turned.
        var expected = stays ? drop : new Vector3(3f, 2f, 0f);
        Assert.True(Vector3.Distance(expected, obj.transform.position) < 0.02f, $"{obj.transform.position}, expected {expected}");
    }

    [Fact]
    public void A_touch_anywhere_moves_the_burst_there_and_plays_it()
    {
        GameObject particles = null!;
        ParticleSystem burst = null!;
        using var fx = new EffectHost(h =>
        {
            particles = h.UI("TouchParticles");
            burst = h.UI("Burst", particles.transform).AddComponent<ParticleSystem>(p => p.burst = 8);
            new GameObject("TouchDetection").AddComponent<TouchDetection>(t => t.Particles = particles);
        }, width: 540, height: 960);
        fx.Host.Frame();
        Assert.False(burst.isPlaying);
        // The view is 10.8 by 19.2 world units over 540 by 960 pixels, so a pixel is 0.02 units:
        // (405 - 270) * 0.02 = 2.7 and (720 - 480) * 0.02 = 4.8.
        fx.Host.TapAt(new Vector2(405, 720)); // three quarters across and up: world (2.7, 4.8)
        Assert.True(burst.isPlaying);
        Assert.True(Vector3.Distance(new Vector3(2.7f, 4.8f, 0f), particles.transform.position) < 0.01f, particles.transform.position.ToString());
    }

    [Fact]
    public void A_grid_calls_for_attention_a_moment_after_it_is_shown_and_every_thirteen_seconds()
    {
        Animator anim = null!;
        GameObject grid = null!;
        using var fx = new EffectHost(h =>
        {
            grid = h.UI("Grid");
            anim = grid.AddComponent<Animator>();
            grid.AddComponent<StillMovingGrid>(s => s.Animator = anim);
        });
        fx.Host.Frame();
        Assert.False(anim.enabled);
        Assert.True(StillMovingGrid.Is_Play);
        fx.At(0.35f);
        Assert.True(anim.enabled);
        // Rounds begin at 0, 13 and 26 seconds, each with a short pause in which the animator is
        // off. 13.35 falls into the second pause and 13.7 after it.
        fx.At(13.35f);
        Assert.False(anim.enabled);
        fx.At(13.7f);
        Assert.True(anim.enabled);
        // A press stops the current round only; it is called directly, so no raycast has to hit
        // the grid.
        grid.GetComponent<StillMovingGrid>()!.OnPointerDown(new PointerEventData());
        Assert.False(anim.enabled);
        fx.At(27f);
        Assert.True(anim.enabled); // the next round starts it again
    }
}
