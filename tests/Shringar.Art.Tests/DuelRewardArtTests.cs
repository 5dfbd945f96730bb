using System.Globalization;
using Shringar.Art.Families.Duel;

namespace Shringar.Art.Tests;

/// <summary>
/// What the match, duel and reward screens rely on beyond "it draws": one flag per opponent, pieces that
/// swap or stack in place drawn on one frame, clear windows where a portrait or photo shows through, and a
/// needle dial whose hit test agrees with its segments.
/// </summary>
public class DuelRewardArtTests(SharedLibrary shared) : IClassFixture<SharedLibrary>
{
    [Fact]
    public void Every_opponent_has_a_flag_of_its_own()
    {
        var flags = Enumerable.Range(1, OpponentFamily.Count)
            .Select(n => shared.Get("Flag/" + n.ToString(CultureInfo.InvariantCulture)))
            .ToArray();
        Assert.All(flags, f => Assert.NotNull(f));
        for (int i = 0; i < flags.Length; i++)
            for (int j = i + 1; j < flags.Length; j++)
                Assert.True(Difference(flags[i]!.Rgba, flags[j]!.Rgba) > 0.04, $"Flag/{i + 1} looks like Flag/{j + 1}");
    }

    public static TheoryData<string[]> SharedFrames() => new(
        ["Reward/GiftBoxClosed", "Reward/GiftBoxBase", "Reward/GiftBoxLid", "Reward/GiftBoxOpen"],
        ["Chest/BoxClosed", "Chest/BoxOpen"],
        ["Reward/NeedleDial", "Reward/Needle"],
        ["Duel/PortraitFramePlayer", "Duel/PortraitFrameRival"],
        ["Duel/PrizeCard", "Duel/PrizeCardBack"],
        ["Deck/CardBack", "Deck/Lehnga", "Deck/Sari", "Deck/Sharara", "Deck/Suit", "Deck/Rajasthani", "Deck/Basant"],
        ["Reward/CoinSpin1", "Reward/CoinSpin2", "Reward/CoinSpin3", "Reward/CoinSpin4", "Reward/CoinSmall"],
        ["Reward/KeySlot", "Reward/KeySlotEmpty"],
        ["Gift/Dot", "Gift/DotEmpty"]);

    [Theory]
    [MemberData(nameof(SharedFrames))]
    public void Pieces_that_swap_in_place_share_one_frame(string[] names)
    {
        var sizes = names.Select(n => shared.Get(n) ?? throw new InvalidOperationException(n + " is missing"))
            .Select(i => (i.Width, i.Height)).Distinct().ToArray();
        Assert.Single(sizes);
    }

    [Theory]
    // A portrait, photo or the box beneath must show through; the frame itself must be there.
    [InlineData("Duel/PortraitFramePlayer", 150, 150, false)]
    [InlineData("Duel/PortraitFramePlayer", 150, 10, true)]
    [InlineData("Duel/PhotoFrame", 300, 350, false)]
    [InlineData("Duel/PhotoFrame", 30, 350, true)]
    [InlineData("Duel/FocusFrame", 128, 60, false)]
    [InlineData("Reward/GiftBoxLid", 240, 390, false)]
    [InlineData("Reward/GiftBoxLid", 240, 240, true)]
    [InlineData("Reward/GiftBoxBase", 240, 390, true)]
    [InlineData("Reward/GiftBoxBase", 50, 130, false)]
    [InlineData("Reward/Needle", 200, 200, true)]
    [InlineData("Reward/Needle", 200, 70, true)]
    [InlineData("Reward/Needle", 200, 330, false)]
    [InlineData("Reward/NeedleDial", 200, 60, true)]
    public void Windows_are_clear_and_frames_are_solid(string name, int x, int y, bool solid)
    {
        var img = shared.Get(name)!;
        int alpha = img.Rgba[(y * img.Width + x) * 4 + 3];
        if (solid) Assert.True(alpha > 200, $"{name} ({x},{y}) alpha {alpha}");
        else Assert.True(alpha == 0, $"{name} ({x},{y}) alpha {alpha}");
    }

    [Theory]
    // Segment centres, both sides of a boundary, and angles past a whole turn either way.
    [InlineData(0f, 0)]
    [InlineData(45f, 1)]
    [InlineData(22.4f, 0)]
    [InlineData(22.6f, 1)]
    [InlineData(-22.4f, 0)]
    [InlineData(-22.6f, 7)]
    [InlineData(315f, 7)]
    [InlineData(359.9f, 0)]
    [InlineData(360f + 135f, 3)]
    [InlineData(-720f - 90f, 6)]
    public void Needle_angle_finds_the_segment_drawn_under_it(float degrees, int segment)
    {
        Assert.Equal(45f, RewardDial.SegmentDegrees);
        Assert.Equal(segment, RewardDial.SegmentAt(degrees));
        Assert.Equal(RewardDial.Multipliers[segment], RewardDial.MultiplierAt(degrees));
    }

    /// <summary>Mean absolute channel difference, 0 (same) to 1.</summary>
    private static double Difference(byte[] a, byte[] b)
    {
        long sum = 0;
        for (int i = 0; i < a.Length; i++) sum += Math.Abs(a[i] - b[i]);
        return sum / (255.0 * a.Length);
    }
}
