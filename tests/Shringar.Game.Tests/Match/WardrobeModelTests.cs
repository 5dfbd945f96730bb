/*
 * Tests WardrobeModel on its own, without a scene. Open picks the slot that Count then fills,
 * TakeOut names its slot directly, and InSlot runs an action in another slot for a moment. The
 * tests watch both the stored arrays and the events, since the total has to agree in the two.
 */
using Shringar.Game.Match;

namespace Shringar.Game.Tests.Match;

public sealed class WardrobeModelTests
{
    [Fact]
    public void The_total_is_the_sum_of_the_counted_slots_whatever_the_steps()
    {
        const int slots = 8;
        var model = new WardrobeModel(slots);
        // Not a number stands for "no total announced yet"; the comparison below starts with the
        // first event.
        var shown = float.NaN;
        model.TotalChanged += t => shown = t;
        string[] tags = ["Common", "Hot", "Premium", "", "Gold"];
        var rng = new System.Random(9);
        for (var step = 0; step < 2000; step++)
        {
            // Two of the five draws count an item, so slots fill faster than they empty. The fixed
            // seed repeats the same steps on each run.
            switch (rng.Next(5))
            {
                case 0: model.Open(rng.Next(-1, slots + 1)); break; // also slots outside the wardrobe
                case 1: case 2: model.Count(tags[rng.Next(tags.Length)], rng.Next(4) == 0 ? 0 : rng.Next(1000, 15000)); break;
                case 3: model.Uncount(); break;
                default: model.TakeOut(rng.Next(slots)); break;
            }

            var sum = 0f;
            // The sum is worked out anew after each step. Exact comparison of floats holds because
            // the points are whole numbers and eight slots stay below 120000.
            for (var s = 0; s < slots; s++)
            {
                if (model.Counted[s]) sum += model.Points[s];
                else Assert.Equal(0f, model.Points[s]); // a slot that does not count holds no points to add twice
            }
            Assert.Equal(sum, model.Total);
            if (!float.IsNaN(shown)) Assert.Equal(model.Total, shown);
        }
    }

    [Fact]
    public void Counting_replaces_the_slots_item_and_keeps_the_last_tier()
    {
        var model = new WardrobeModel(4);
        var heard = new List<string>();
        model.SlotOpened += s => heard.Add($"open {s}");
        model.ItemCounted += (s, p, t) => heard.Add($"count {s} {p} {t}");
        model.SlotCleared += s => heard.Add($"clear {s}");
        model.TotalChanged += t => heard.Add($"total {t}");

        model.Open(2);
        model.Count("Hot", 5000);
        model.Count("Silver", 1200); // another item of the same category; no tier, so the tier stays
        Assert.Equal((1200f, "Hot", 1200f), (model.Points[2], model.Tags[2], model.Total));

        model.Open(1);
        model.Count("Premium", 9000);
        // Slot 1 is open here, yet slot 2 is emptied: 1200 + 9000 = 10200, less 1200 leaves 9000.
        model.TakeOut(2);
        Assert.Equal(9000f, model.Total);
        Assert.Equal(
            ["open 2", "count 2 5000 Hot", "total 5000", "count 2 1200 Silver", "total 1200",
             "open 1", "count 1 9000 Premium", "total 10200", "clear 2", "total 9000"], heard);
    }

    [Fact]
    public void Nothing_comes_off_a_total_of_zero()
    {
        var model = new WardrobeModel(3);
        var cleared = 0;
        model.SlotCleared += _ => cleared++;
        model.Open(1);
        model.Count("", 0); // an item without a tier counts with 0 points
        model.Uncount();
        // A slot can count and still be worth 0. The total is then 0 as well, so Uncount leaves
        // the slot counted and raises no event.
        Assert.True(model.IsCounted(1));
        Assert.Equal(0, cleared);
    }

    [Fact]
    public void Acting_in_a_slot_does_not_open_it_on_screen()
    {
        var model = new WardrobeModel(3);
        var opened = 0;
        model.SlotOpened += _ => opened++;
        model.Open(0);
        model.InSlot(2, () => model.Count("Common", 1500));
        Assert.Equal((0, 1, true), (model.OpenSlot, opened, model.IsCounted(2)));
        // The slot that was open comes back even when the action throws, and the exception still
        // reaches the caller.
        Assert.Throws<InvalidOperationException>(() => model.InSlot(1, () => throw new InvalidOperationException()));
        Assert.Equal(0, model.OpenSlot);
    }
}
