namespace Shringar.Desktop.Tests;

/// <summary>The game reads the dial's segments from its content; the art draws them. They must agree.</summary>
public sealed class RewardDialContentTests
{
    [Fact]
    public void The_needles_segments_are_the_ones_the_dial_picture_draws() =>
        Assert.Equal(Shringar.Art.RewardDial.Multipliers, Shringar.Game.Opponent.RewardDialSegments.Default.Multipliers);
}
