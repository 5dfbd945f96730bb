/*
 * Tests how items worn in a match turn into points, and how the layers on the character follow.
 * Most tests skip the taps and use MatchHost's Open, Apply and Remove; the one on locked items
 * taps, because a try-on starts from a lock. Item numbers given to Apply and PointsOf count from
 * 1, while the arrays of a grid count from 0. A slot has to be opened before its items are
 * applied. Worn and counted are separate states: a try-on is worn but adds nothing to the total.
 */
using Shringar.Engine;
using Shringar.Game.Core;

namespace Shringar.Game.Tests.Match;

public sealed class WardrobePointsTests
{
    /// <summary>
    /// Slot numbers as the Multi-Indian Lehnga scene uses them. They depend on the scene: in the
    /// Dresses scene below, slot 1 is the suit and slot 2 the sari.
    /// </summary>
    private const int Shoes = 1, Hair = 2, Lips = 10;

    [Fact]
    public void An_item_counts_once_and_another_of_its_category_replaces_it()
    {
        using var m = new MatchHost("Multi-Indian Lehnga");
        m.Open(Shoes);
        m.Apply(Shoes, 3);
        m.Apply(Shoes, 3);
        Assert.Equal(m.PointsOf(Shoes, 3), m.Total);
        Assert.True(m.TickOn(Shoes));

        m.Apply(Shoes, 5);
        Assert.Equal(m.PointsOf(Shoes, 5), m.Total);
        // Item 5 has its tier at index 4.
        Assert.Equal(m.Grid(Shoes).Tags[4], m.Points.lasttag[Shoes]);

        m.Open(Lips);
        m.Apply(Lips, 2);
        Assert.Equal(m.PointsOf(Shoes, 5) + m.PointsOf(Lips, 2), m.Total);
        // The label carries a leading space before the number, and the number is written the same
        // under any system culture.
        Assert.Equal(" " + m.Total.ToString(System.Globalization.CultureInfo.InvariantCulture), m.UI.TotalScore!.text);

        // Removing takes the category out and its tick off; the same item counts again afterwards.
        m.Remove(Lips);
        Assert.Equal(m.PointsOf(Shoes, 5), m.Total);
        Assert.False(m.TickOn(Lips));
        Assert.Equal("Char/DefaultLips", m.Script(Lips).targetChObject!.GetComponent<Image>()!.sprite!.name);
        m.Apply(Lips, 2);
        Assert.Equal(m.PointsOf(Shoes, 5) + m.PointsOf(Lips, 2), m.Total);
    }

    [Fact]
    public void Removing_with_a_total_of_zero_changes_no_points()
    {
        using var m = new MatchHost("Multi-Indian Lehnga");
        // Written straight into the array, since no item is worn that could have left it there.
        m.Points.lastPoints[Hair] = 1234; // a stale entry must survive a removal at 0
        m.Open(Hair);
        m.Remove(Hair);
        Assert.Equal(0f, m.Total);
        Assert.Equal(1234f, m.Points.lastPoints[Hair]);
        Assert.All(m.Points.Checks, Assert.False);
    }

    [Fact]
    public void Item_points_are_drawn_from_their_tier_and_shown_on_the_cards()
    {
        using var m = new MatchHost("Multi-Indian Sari");
        foreach (var grid in m.UI.AllGridBtns)
        {
            Assert.NotNull(grid);
            // Each grid must hold all three tiers and no other; the last arm of the switch below
            // relies on that when it takes the remaining tag for Premium.
            Assert.Equal(["Common", "Hot", "Premium"], grid.Tags.Distinct().Order(StringComparer.Ordinal));
            for (var j = 0; j < grid.Tags.Length; j++)
            {
                var (lo, hi) = grid.Tags[j] switch { "Common" => (1000, 2999), "Hot" => (4000, 6999), _ => (8000, 14999) };
                Assert.InRange(grid.GivenImagePoints[j], lo, hi);
                Assert.Equal(grid.GivenImagePoints[j].ToString(System.Globalization.CultureInfo.InvariantCulture), grid.pointsText[j].text);
            }
        }
    }

    [Fact]
    public void The_total_is_always_the_sum_of_the_counted_slots()
    {
        using var m = new MatchHost("Dresses", MatchHost.AllDresses());
        // The position in AllGridBtns is the slot number, and this scene may leave some empty. The
        // index is therefore attached before the empty ones are dropped.
        var slots = m.UI.AllGridBtns.Select((g, i) => (g, i)).Where(x => x.g is not null).Select(x => x.i).ToArray();
        var rng = new System.Random(2024);
        for (var step = 0; step < 300; step++)
        {
            var slot = slots[rng.Next(slots.Length)];
            m.Open(slot);
            // About one step in four removes, which may also hit a slot with nothing on; the rules
            // below have to hold then too.
            if (rng.Next(4) == 0) m.Remove(slot);
            else m.Apply(slot, 1 + rng.Next(m.Grid(slot).Tags.Length));

            Assert.Equal(m.Points.CheckedSum(), m.Total);
            // Holds in one direction only: what counts must be worn, but a worn item need not
            // count.
            for (var s = 0; s < m.Points.Checks.Length; s++)
                if (m.Points.Checks[s]) Assert.True(m.Script(s).isTargetChObjectSelected, $"slot {s} counts with nothing on");
            // Slots 0 to 2 are the dresses, which replace one another, so at most one of them may
            // count.
            Assert.True(m.Points.Checks.Take(3).Count(c => c) <= 1, "two dresses count at once");
        }
    }

    [Fact]
    public void A_sari_after_a_suit_replaces_it_and_removing_it_brings_back_the_plain_dress()
    {
        using var m = new MatchHost("Dresses", MatchHost.AllDresses());
        const int Suit = 1, Sari = 2;
        m.Open(Suit);
        m.Apply(Suit, 3);
        Assert.True(m.Script(Suit).targetChObject!.activeSelf);
        Assert.False(m.Wardrobe.DefaultDress!.activeSelf);

        m.Open(Sari);
        m.Apply(Sari, 5);
        // Applying the sari must clear the suit in four places: its layer, its worn flag, its
        // points and its tick. One left behind would show two dresses or count both.
        Assert.False(m.Script(Suit).targetChObject!.activeSelf);
        Assert.False(m.Script(Suit).isTargetChObjectSelected);
        Assert.False(m.Points.Checks[Suit]);
        Assert.False(m.TickOn(Suit)); // the replaced dress's grid shows it no longer counts
        Assert.True(m.Script(Sari).targetChObject!.activeSelf);
        Assert.Equal(m.PointsOf(Sari, 5), m.Total);

        m.Remove(Sari);
        Assert.True(m.Wardrobe.DefaultDress!.activeSelf);
        Assert.False(m.Script(Sari).targetChObject!.activeSelf);
        Assert.All(new[] { 0, 1, 2 }, s => Assert.False(m.Script(s).isTargetChObjectSelected));
        Assert.Equal(0f, m.Total);
    }

    [Fact]
    public void Bangles_sit_behind_the_dress_unless_the_sari_or_suit_leaves_the_wrists_in_front()
    {
        using var m = new MatchHost("Dresses", MatchHost.AllDresses());
        var bangles = m.Script(5).targetChObject!.transform;
        Assert.Equal(19, m.Wardrobe.GetBangleIndex());
        Assert.Equal(19, bangles.GetSiblingIndex());
        Assert.Equal("DefaultDress", m.Character.transform.GetChild(20).gameObject.name);

        int[] sariFront = [5, 7, 8, 10, 13, 15, 16], suitFront = [3, 8, 15, 16];
        // The suit comes second and its last item, 16, is one with the bangles in front. The
        // removal at the end thus starts from 23 and has to bring them back to 19.
        foreach (var (slot, front) in new[] { (2, sariFront), (1, suitFront) })
        {
            m.Open(slot);
            for (var n = 1; n <= 16; n++)
            {
                m.Apply(slot, n);
                // At 19 the bangles lie just below the four dress layers at 20 to 23. Moving them
                // to 23 shifts those layers down to 19 to 22, so the neighbour below is then the
                // sari at 22.
                var expected = front.Contains(n) ? 23 : 19;
                Assert.Equal(expected, m.Wardrobe.GetBangleIndex());
                Assert.Equal(expected, bangles.GetSiblingIndex());
                // Either just behind the four dress layers or just in front of them.
                var neighbour = m.Character.transform.GetChild(expected == 23 ? 22 : 20).gameObject.name;
                Assert.Equal(expected == 23 ? "Sari" : "DefaultDress", neighbour);
            }
        }
        m.Remove(1);
        Assert.Equal(19, m.Wardrobe.GetBangleIndex());
    }

    [Fact]
    public void A_try_on_shows_without_counting_and_leaving_the_grid_takes_it_off()
    {
        using var m = new MatchHost("Multi-Indian Lehnga", locked: true);
        PlayerPrefs.SetInt(StoreKeys.TotalCoins, 10); // too few for the lock, so the purchase fails
        m.PastVersus();
        var hair = m.Script(Hair).targetChObject!.GetComponent<Image>()!;
        m.Open(Hair);
        TapFirstLock(m, Hair);
        Assert.StartsWith("Item/Hair/4/", hair.sprite!.name, StringComparison.Ordinal);
        Assert.Equal(0f, m.Total);
        Assert.True(GameConstants.isLockedClicked);
        // The panel quotes what item 4 would be worth while the total is still 0.
        Assert.Equal(m.PointsOf(Hair, 4).ToString(System.Globalization.CultureInfo.InvariantCulture), m.UI.purchasePreview!.TotalPointsOnUnlockGridVedioDressUp!.text);

        // The purchase fails; the panel goes and the try-on stays on until the grid is left.
        Assert.True(m.Host.Tap(Game.Unlock.LockedItemsButton.instance!.Coinpurchasebtn!.Path));
        m.Host.Advance(0.5f);
        Assert.True(m.Host.Tap(m.UI.NeedMoreCoinsPanel!.GetComponentsInChildren<Button>().Single(b => b.name == "OkBtn").Path));
        m.Host.Advance(0.5f);
        Assert.False(m.UI.NeedMoreCoinsPanel.activeSelf);
        Assert.StartsWith("Item/Hair/4/", hair.sprite!.name, StringComparison.Ordinal);
        // Opening another grid is what ends the try-on. The hair layer stays on with its default
        // picture, and the worn flag, Haircheck and the locked-click flag are cleared.
        m.Open(Shoes);
        Assert.Equal("Char/DefaultHair", hair.sprite!.name);
        Assert.True(hair.gameObject.activeSelf);
        Assert.False(m.Script(Hair).isTargetChObjectSelected);
        Assert.False(GameManagerM.Instance.Haircheck);
        Assert.False(GameConstants.isLockedClicked);

        // With an item counted, neither the try-on nor an item pressed while the panel is up changes the total.
        m.Open(Hair);
        m.Apply(Hair, 2);
        TapFirstLock(m, Hair);
        Assert.Equal(m.PointsOf(Hair, 2), m.Total);
        // The picture changes to item 3, but the total keeps the points of item 2 for as long as
        // the lock's panel is up.
        m.Apply(Hair, 3);
        Assert.StartsWith("Item/Hair/3/", hair.sprite!.name, StringComparison.Ordinal);
        Assert.Equal(m.PointsOf(Hair, 2), m.Total);
    }

    /// <summary>Swipes the open grid until item 4, the first lock, is in view, and taps the lock.</summary>
    private static void TapFirstLock(MatchHost m, int slot)
    {
        m.Host.Advance(0.5f); // the grid slides in
        var card = m.Grid(slot).ObjectGlows[3].gameObject;
        var at = m.Host.ScreenCenter(card)!.Value;
        // Swipes only if the card's centre lies within 150 pixels of the right edge or beyond it.
        // The drag keeps the card's height and runs 400 pixels to the left in 40 small steps.
        if (at.X > m.Host.Runtime.Screen.width - 150)
        {
            m.Host.Drag(at with { X = 900 }, at with { X = 500 }, steps: 40);
            m.Host.Advance(1f);
        }
        // The name of the lock child differs by card, so it is read from the grid, at index 3 for
        // item 4.
        Assert.True(m.Host.Tap(card.transform.Find(m.Grid(slot).LockedBtnRef[3])!.gameObject.Path));
        Assert.True(Game.Unlock.LockingDressup.instance!.PurchasingPanel!.activeSelf, "the lock's panel is not up");
    }
}
