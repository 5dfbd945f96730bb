namespace Shringar.Engine;

/// <summary>
/// The game's random source. An integer draw takes a value from the minimum up to the maximum minus one;
/// a real draw includes both ends.
/// </summary>
public sealed class RandomSource
{
    private System.Random _rng;
    public RandomSource(int seed) { _rng = new System.Random(seed); Seed = seed; }
    public int Seed { get; private set; }
    public void Reseed(int seed) { _rng = new System.Random(seed); Seed = seed; }

    public int Range(int minInclusive, int maxExclusive) =>
        maxExclusive <= minInclusive ? minInclusive : _rng.Next(minInclusive, maxExclusive);

    public float Range(float minInclusive, float maxInclusive)
    {
        if (maxInclusive <= minInclusive) return minInclusive;
        // Draw on a closed grid so both ends can come up.
        const int steps = 1 << 24;
        var k = _rng.Next(0, steps + 1);
        return minInclusive + (maxInclusive - minInclusive) * (k / (float)steps);
    }

    public float Value => Range(0f, 1f);
}

public static class Random
{
    private static RandomSource S => Runtime.Current.Random;
    public static int Range(int minInclusive, int maxExclusive) => S.Range(minInclusive, maxExclusive);
    public static float Range(float minInclusive, float maxInclusive) => S.Range(minInclusive, maxInclusive);
    public static float value => S.Value;
    public static void InitState(int seed) => S.Reseed(seed);
}
