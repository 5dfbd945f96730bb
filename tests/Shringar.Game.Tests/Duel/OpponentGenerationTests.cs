/*
 * Checks what the rival gets: her items with their points and unlock keys, and her place in the
 * roster. The draws are random, so the tests run many fixed seeds and test each result against its
 * allowed range, which keeps a failure repeatable. In the item tests OtherCharacterGettingReady
 * has to run first, as it fills OpponentItems, the rival's points and the item names that the
 * assertions read.
 */
using Shringar.Engine;
using Shringar.Engine.Hosting;
using Shringar.Game.Core;
using Shringar.Game.Opponent;

namespace Shringar.Game.Tests.Duel;

public sealed class OpponentGenerationTests
{
    /// <summary>
    /// Gives the points allowed for a tag, both ends included. The tiers leave gaps, so points
    /// drawn for the wrong tier fall outside the range. An unknown tag throws, so a new tier cannot
    /// slip through unchecked.
    /// </summary>
    private static (int Min, int Max) Range(string tag) => tag switch
    {
        "Common" => (1000, 2999),
        "Hot" => (4000, 6999),
        "Premium" => (8000, 14999),
        _ => throw new ArgumentOutOfRangeException(nameof(tag)),
    };

    [Theory]
    [InlineData("Multi-Indian Lehnga")]
    [InlineData("Multi-Indian Rajisthani")]
    [InlineData("Multi-Indian Basant")]
    [InlineData("Multi-Indian Princess")]
    public void Opponent_points_lie_in_the_tier_of_the_players_item_at_the_same_index(string scene)
    {
        // Twelve seeds for each of the four scenes make 48 dressed rivals.
        for (var seed = 1; seed <= 12; seed++)
        {
            using var d = new DuelHost(scene, seed);
            d.AI.OtherCharacterGettingReady();
            foreach (var slot in AIChar.Scored)
            {
                var grid = d.M.Grid(slot);
                var i = d.AI.OpponentItems[slot];
                // Every pool but the dupatta's is drawn over 0..L−2: its last item never shows.
                Assert.InRange(i, 0, grid.Tags.Length - 2);
                var (min, max) = Range(grid.Tags[i]);
                // The tier comes from the player's grid at the rival's index: if that item is
                // tagged Hot, her points must lie from 4000 to 6999.
                Assert.InRange(d.Points.OPonentlastPoints[slot], min, max);
                // The sprite is compared at the same index, so the item seen on the rival is the
                // one her points were drawn for.
                Assert.Equal(d.M.Script(slot).TargetChObjectShapesAssign[i], d.AI.OtherSlots[slot]!.sprite);
            }
            // DressName is the lock key from the player's own grid, and taking her items later
            // writes to that key.
            Assert.Equal(d.M.Grid(AIChar.Dress).LockedBtnRef[d.AI.OpponentItems[AIChar.Dress]], d.AI.DressName);
            // A negative index means that nothing was drawn for the slot. The nose ring is missing
            // only in the Basant event, the dupatta there and in the Rajisthani one.
            Assert.Equal(scene.Contains("Basant", StringComparison.Ordinal), d.AI.OpponentItems[AIChar.NoseRing] < 0);
            var dupatta = d.AI.OpponentItems[AIChar.Dupatta];
            Assert.Equal(scene.Contains("Rajisthani", StringComparison.Ordinal) || scene.Contains("Basant", StringComparison.Ordinal), dupatta < 0);
        }
    }

    [Fact]
    public void Taking_the_princess_opponents_items_writes_her_dress_key_and_never_an_empty_one()
    {
        using var d = new DuelHost("Multi-Indian Princess");
        d.AI.OtherCharacterGettingReady();
        Assert.StartsWith("Lock_Princess_", d.AI.DressName, StringComparison.Ordinal);
        d.AI.ShoesName = ""; // an item that was not drawn
        d.AI.UnlockAllItemsImage();
        Assert.Equal(1, Profile.GetInt(d.AI.DressName));
        Assert.Equal(1, Profile.GetInt(d.AI.NeclaceName));
        Assert.False(Profile.HasKey(""));
        // The button goes dead once the items are taken, so they cannot be claimed a second time.
        Assert.False(d.AI.UnlockAllItemsBtn!.interactable);
        Assert.All(d.AI.itemsToUnlock!.Unlocked, u => Assert.True(u.activeSelf));
    }

    [Fact]
    public void Matchmaking_draws_every_opponent_index_from_0_to_13_and_none_past()
    {
        // Two hundred seeds with five draws each give 1000 draws for 14 rivals, about 71 for each
        // if they are even, so an index that never turns up points to a wrong range and not to bad
        // luck.
        var seen = new HashSet<int>();
        for (var seed = 0; seed < 200; seed++)
        {
            using var host = new HeadlessHost(seed: seed);
            for (var k = 0; k < 5; k++) seen.Add(OpponentRoster.DrawRival());
        }
        // Comparing the sorted set with the full range catches both a missing index and one past
        // the end.
        Assert.Equal(Enumerable.Range(0, OpponentRoster.Rivals), seen.Order());
    }

    /// <summary>
    /// Index 13 is the last of the fourteen and logs nothing; 14 and -1 lie just outside on either
    /// side, and both give the first rival and one warning.
    /// </summary>
    [Theory]
    [InlineData(13, "Riddhi", false)]
    [InlineData(14, "Aarohi", true)]
    [InlineData(-1, "Aarohi", true)]
    public void A_rival_index_past_the_roster_falls_back_to_the_first_with_one_log_line(int index, string name, bool logs)
    {
        using var host = new HeadlessHost();
        using var log = new LogCapture();
        Assert.Equal(name, OpponentRoster.Default.Rival(index).Name);
        Assert.Equal(logs ? 1 : 0, log.Lines.Count(l => l.Level == LogLevel.Warning));
    }

    [Fact]
    public void The_roster_refuses_too_few_rivals_or_names()
    {
        var json = File.ReadAllText(ContentJson.PathOf("Opponents.json"));
        // The untouched text has to parse first, so that the refusals below can be put down to the
        // edits alone.
        Assert.Equal(14, OpponentRoster.Parse(json).Opponents.Count);
        // Cutting out the last rival leaves thirteen. The comma after the one before it goes too,
        // since otherwise the text would be broken JSON and fail before the rivals are counted.
        Assert.Throws<InvalidDataException>(() => OpponentRoster.Parse(json.Replace("{ \"name\": \"Riddhi\", \"avatar\": \"Opponent/14\", \"flag\": \"Flag/14\" }", "", StringComparison.Ordinal).Replace("\"Flag/13\" },", "\"Flag/13\" }", StringComparison.Ordinal)));
        // One blank name is enough for a refusal, although the number of entries stays the same.
        Assert.Throws<InvalidDataException>(() => OpponentRoster.Parse(json.Replace("\"Gajra\"", "\"\"", StringComparison.Ordinal)));
    }
}
