/*
 * Maps a tween's progress to eased progress without keeping any state. Evaluate settles both ends
 * first, then picks a formula by curve; power curves share OutPower and InOutPower, and bounce
 * curves share OutBounce. The curves split at t = 0.5 squeeze an ease-in and its mirror image into
 * half the range each, so both halves must meet at 0.5. Back and elastic curves leave 0..1 on the
 * way, so callers must accept such values.
 */
namespace Shringar.Engine.Tweening;

/// <summary>The easing equations behind <see cref="Ease"/>.</summary>
public static class EaseFunctions
{
    /// <summary>
    /// Makes InBack dip to about -0.1, near t = 0.42, before it rises.
    /// </summary>
    private const float BackOvershoot = 1.70158f;
    /// <summary>
    /// InOutBack halves its output, so it needs a larger constant to keep an overshoot of about
    /// 0.1.
    /// </summary>
    private const float BackOvershootInOut = BackOvershoot * 1.525f;
    private const float ElasticPeriodOut = 2f * MathF.PI / 3f;    // 2π / 0.3, with t scaled by 10
    private const float ElasticPeriodInOut = 2f * MathF.PI / 4.5f; // period 0.45 over the doubled half

    /// <summary>
    /// Eases <paramref name="t"/> (clamped to 0..1). Endpoints are returned exactly so finished tweens
    /// land on their end value without rounding error.
    /// </summary>
    public static float Evaluate(Ease ease, float t)
    {
        // Some formulas miss the ends: InExpo would give 2^-10, about 0.001, at t = 0.
        if (t <= 0f) return 0f;
        if (t >= 1f) return 1f;
        switch (ease)
        {
            case Ease.Linear: return t;

            case Ease.InSine: return 1f - MathF.Cos(t * MathF.PI * 0.5f);
            case Ease.OutSine: return MathF.Sin(t * MathF.PI * 0.5f);
            case Ease.InOutSine: return -(MathF.Cos(MathF.PI * t) - 1f) * 0.5f;

            case Ease.InQuad: return t * t;
            case Ease.OutQuad: return 1f - (1f - t) * (1f - t);
            case Ease.InOutQuad: return InOutPower(t, 2);

            case Ease.InCubic: return t * t * t;
            case Ease.OutCubic: return OutPower(t, 3);
            case Ease.InOutCubic: return InOutPower(t, 3);

            case Ease.InQuart: return t * t * t * t;
            case Ease.OutQuart: return OutPower(t, 4);
            case Ease.InOutQuart: return InOutPower(t, 4);

            case Ease.InQuint: return t * t * t * t * t;
            case Ease.OutQuint: return OutPower(t, 5);
            case Ease.InOutQuint: return InOutPower(t, 5);

            case Ease.InExpo: return MathF.Pow(2f, 10f * t - 10f);
            case Ease.OutExpo: return 1f - MathF.Pow(2f, -10f * t);
            case Ease.InOutExpo:
                // At t = 0.5 both powers equal 1, so each branch gives 0.5 and the curve has no
                // jump.
                return t < 0.5f
                    ? MathF.Pow(2f, 20f * t - 10f) * 0.5f
                    : (2f - MathF.Pow(2f, -20f * t + 10f)) * 0.5f;

            // A quarter circle: t = 0.6 gives 1 - 0.8 = 0.2. The clamp above keeps the root's
            // argument from going negative.
            case Ease.InCirc: return 1f - MathF.Sqrt(1f - t * t);
            case Ease.OutCirc: return MathF.Sqrt(1f - (t - 1f) * (t - 1f));
            case Ease.InOutCirc:
                return t < 0.5f
                    ? (1f - MathF.Sqrt(1f - 4f * t * t)) * 0.5f
                    : (MathF.Sqrt(1f - (2f - 2f * t) * (2f - 2f * t)) + 1f) * 0.5f;

            case Ease.InBack: return t * t * ((BackOvershoot + 1f) * t - BackOvershoot);
            case Ease.OutBack:
            {
                // u runs from -1 to 0, which makes this InBack mirrored: 1 - InBack(1 - t).
                float u = t - 1f;
                return 1f + u * u * ((BackOvershoot + 1f) * u + BackOvershoot);
            }
            case Ease.InOutBack:
            {
                const float s = BackOvershootInOut;
                if (t < 0.5f)
                {
                    float u = 2f * t;
                    return u * u * ((s + 1f) * u - s) * 0.5f;
                }
                else
                {
                    // u again runs from -1 to 0; adding 2 before halving lifts this half to end at
                    // 1.
                    float u = 2f * t - 2f;
                    return (u * u * ((s + 1f) * u + s) + 2f) * 0.5f;
                }
            }

            case Ease.InElastic:
                // The 10.75 sets the phase so that the sine is -1 at t = 1, where the leading
                // minus turns the result into 1.
                return -MathF.Pow(2f, 10f * t - 10f) * MathF.Sin((10f * t - 10.75f) * ElasticPeriodOut);
            case Ease.OutElastic:
                return MathF.Pow(2f, -10f * t) * MathF.Sin((10f * t - 0.75f) * ElasticPeriodOut) + 1f;
            case Ease.InOutElastic:
                // The 11.125 puts the sine at -1 when t = 0.5, so both branches give 0.5 there.
                return t < 0.5f
                    ? -(MathF.Pow(2f, 20f * t - 10f) * MathF.Sin((20f * t - 11.125f) * ElasticPeriodInOut)) * 0.5f
                    : MathF.Pow(2f, -20f * t + 10f) * MathF.Sin((20f * t - 11.125f) * ElasticPeriodInOut) * 0.5f + 1f;

            case Ease.InBounce: return 1f - OutBounce(1f - t);
            case Ease.OutBounce: return OutBounce(t);
            case Ease.InOutBounce:
                // OutBounce receives 1 down to 0 in the first half and 0 up to 1 in the second, so
                // the bounces sit at both ends.
                return t < 0.5f
                    ? (1f - OutBounce(1f - 2f * t)) * 0.5f
                    : (1f + OutBounce(2f * t - 1f)) * 0.5f;

            // A value outside the enum eases like OutQuad instead of throwing.
            default: return OutPower(t, 2);
        }
    }

    private static float OutPower(float t, int power)
    {
        float u = 1f - t, r = u;
        // r already holds one factor, so the loop adds power - 1 more: t = 0.5 with power 3 gives
        // 1 - 0.125 = 0.875.
        for (int i = 1; i < power; i++) r *= u;
        return 1f - r;
    }

    private static float InOutPower(float t, int power)
    {
        if (t < 0.5f)
        {
            float r = 1f;
            for (int i = 0; i < power; i++) r *= 2f * t;
            return r * 0.5f;
        }
        // Mirrors the first half: with power 2, t = 0.25 gives 0.125 and t = 0.75 gives 0.875.
        float u = 2f - 2f * t, p = 1f;
        for (int i = 0; i < power; i++) p *= u;
        return 1f - p * 0.5f;
    }

    // Four parabolic arcs, each 1/4 the height of the last (heights 1, 1/4, 1/16, 1/64).
    private static float OutBounce(float t)
    {
        // n is d squared, so the first arc reaches exactly 1 at t = 1/d; changing one without the
        // other breaks the joins.
        const float n = 7.5625f, d = 2.75f;
        if (t < 1f / d) return n * t * t;
        // Shifting t centres the arc on its lowest point, 0.75, and it is back at 1 at both edges.
        // For t = 0.5 the result is about 0.766.
        if (t < 2f / d) { t -= 1.5f / d; return n * t * t + 0.75f; }
        if (t < 2.5f / d) { t -= 2.25f / d; return n * t * t + 0.9375f; }
        t -= 2.625f / d;
        return n * t * t + 0.984375f;
    }
}
