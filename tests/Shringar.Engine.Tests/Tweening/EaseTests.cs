/*
 * Checks the easing maths on its own, with no tween manager or clock. EaseFunctions.Evaluate maps
 * progress from 0 to 1 onto an eased value, and EaseCurve does the same from a list of keys. Fixed
 * samples pin the formulas, while the sweep over the enum checks the end points that tweens rely
 * on to begin and land cleanly.
 */
using Shringar.Engine.Tweening;

namespace Shringar.Engine.Tests.Tweening;

public class EaseTests
{
    /// <summary>
    /// The OutBounce samples fall on three different arcs of the curve; on the first, 7.5625 · 0.2²
    /// = 0.3025.
    /// </summary>
    [Theory]
    [InlineData(Ease.Linear, 0.3f, 0.3f)]
    [InlineData(Ease.OutQuad, 0.5f, 0.75f)]
    [InlineData(Ease.InOutQuad, 0.25f, 0.125f)]
    [InlineData(Ease.InOutCubic, 0.75f, 0.9375f)]
    [InlineData(Ease.InOutSine, 0.25f, 0.1464466f)]      // (1 − cos(π/4)) / 2
    [InlineData(Ease.OutSine, 1f / 3f, 0.5f)]            // sin(π/6)
    [InlineData(Ease.InExpo, 0.5f, 0.03125f)]            // 2^−5
    [InlineData(Ease.InBack, 0.5f, -0.0876975f)]         // 2.70158·⅛ − 1.70158·¼: dips below zero
    [InlineData(Ease.OutBack, 0.5f, 1.0876975f)]
    [InlineData(Ease.OutBounce, 0.2f, 0.3025f)]
    [InlineData(Ease.OutBounce, 0.5f, 0.765625f)]
    [InlineData(Ease.OutBounce, 0.8f, 0.94f)]
    [InlineData(Ease.InBounce, 0.5f, 0.234375f)]         // 1 − OutBounce(0.5)
    [InlineData(Ease.OutElastic, 0.1f, 1.25f)]           // 2^−1 · sin(π/6) + 1: overshoots early
    [InlineData(Ease.OutElastic, 0.075f, 1f)]            // the sine's zero crossing
    public void Samples_match_hand_computed_values(Ease ease, float t, float expected)
    {
        Assert.Equal(expected, EaseFunctions.Evaluate(ease, t), 4);
    }

    /// <summary>
    /// Built from the enum, so a newly added ease is tested without touching this list.
    /// </summary>
    public static TheoryData<Ease> AllEases => new(Enum.GetValues<Ease>());

    [Theory]
    [MemberData(nameof(AllEases))]
    public void Every_ease_starts_at_zero_and_ends_exactly_at_one(Ease ease)
    {
        // Compared without tolerance, because a tween must not begin or finish slightly off.
        Assert.Equal(0f, EaseFunctions.Evaluate(ease, 0f));
        Assert.Equal(1f, EaseFunctions.Evaluate(ease, 1f));
        // Continuous near the ends, not just special-cased there.
        Assert.Equal(0f, EaseFunctions.Evaluate(ease, 1e-4f), 1);
        Assert.Equal(1f, EaseFunctions.Evaluate(ease, 1f - 1e-4f), 1);
    }

    [Fact]
    public void OutBack_peaks_above_one_near_sixty_percent()
    {
        // By the formula the peak is about 1.1 at t ≈ 0.58; a scan in steps of 0.001 comes close
        // enough.
        float peak = 0f, peakAt = 0f;
        for (int i = 0; i <= 1000; i++)
        {
            float t = i / 1000f, v = EaseFunctions.Evaluate(Ease.OutBack, t);
            if (v > peak) { peak = v; peakAt = t; }
        }
        Assert.True(peak > 1.09f, $"peak {peak}");
        Assert.InRange(peakAt, 0.55f, 0.65f);
    }

    [Fact]
    public void Curve_interpolates_between_keys_and_holds_outside_them()
    {
        var linear = new EaseCurve(CurveInterpolation.Linear, new EaseKey(0, 0), new EaseKey(0.5f, 1), new EaseKey(1, 0.5f));
        Assert.Equal(0.5f, linear.Evaluate(0.25f), 5);
        Assert.Equal(0.75f, linear.Evaluate(0.75f), 5);
        // Outside the keys the nearest key's value holds; the slope is not extended.
        Assert.Equal(0f, linear.Evaluate(-1f));
        Assert.Equal(0.5f, linear.Evaluate(2f));

        // Two keys with flat ends make smoothstep: 3t² − 2t³.
        var smooth = new EaseCurve(CurveInterpolation.Smooth, new EaseKey(1, 1), new EaseKey(0, 0));
        // The keys were passed in reverse order, so this also needs the curve to sort them: 3 ·
        // 0.0625 − 2 · 0.015625 = 0.15625.
        Assert.Equal(0.15625f, smooth.Evaluate(0.25f), 5);
        Assert.Equal(1f, smooth.Evaluate(1f));
    }
}
