namespace Shringar.Art;

/// <summary>
/// The reward-multiplier dial drawn as Reward/NeedleDial: equal segments clockwise from the top, each
/// printed with its multiplier. The screens read a segment's multiplier here, so the picture and the payout
/// come from one list.
/// </summary>
public static class RewardDial
{
    private static readonly int[] s_multipliers = [2, 3, 2, 5, 2, 3, 2, 4];

    /// <summary>Multiplier of each segment; segment 0 is centred on the top of the dial.</summary>
    public static IReadOnlyList<int> Multipliers => s_multipliers;

    public static float SegmentDegrees => 360f / s_multipliers.Length;

    /// <summary>The segment under a needle turned clockwise from the top by the given degrees (any value).</summary>
    public static int SegmentAt(float clockwiseDegrees)
    {
        float a = (clockwiseDegrees + SegmentDegrees / 2) % 360f;
        if (a < 0) a += 360f;
        return Math.Min(s_multipliers.Length - 1, (int)(a / SegmentDegrees));
    }

    public static int MultiplierAt(float clockwiseDegrees) => s_multipliers[SegmentAt(clockwiseDegrees)];
}
