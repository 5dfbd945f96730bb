/*
 * Gives the engine small value types for colours and rectangles, and the float helpers of Mathf.
 * None of it holds shared state, and each operation returns a new value. Interpolation clamps its
 * factor except in LerpUnclamped, but the types themselves accept any numbers, so keeping channels
 * and sizes in range is up to the caller.
 */
using System.Globalization;
using System.Numerics;

namespace Shringar.Engine;

/// <summary>An RGBA colour with float channels in 0..1.</summary>
public struct Color : IEquatable<Color>
{
    public float r, g, b, a;

    public Color(float r, float g, float b, float a = 1f) { this.r = r; this.g = g; this.b = b; this.a = a; }

    public static Color white => new(1, 1, 1, 1);
    public static Color black => new(0, 0, 0, 1);
    public static Color clear => new(0, 0, 0, 0);
    public static Color red => new(1, 0, 0, 1);
    public static Color green => new(0, 1, 0, 1);
    public static Color yellow => new(1, 0.92f, 0.016f, 1);
    public static Color gray => new(0.5f, 0.5f, 0.5f, 1);

    /// <summary>Parses "#RRGGBB" or "#RRGGBBAA".</summary>
    public static Color Hex(string hex)
    {
        var s = hex.TrimStart('#');
        // Two hex digits become one channel: "#FF8000" gives 1, 128/255 (about 0.502) and 0, with
        // alpha 1 as there is no fourth pair. Text that is too short or not hexadecimal throws.
        static float P(string s, int i) => int.Parse(s.AsSpan(i, 2), NumberStyles.HexNumber, CultureInfo.InvariantCulture) / 255f;
        return new Color(P(s, 0), P(s, 2), P(s, 4), s.Length >= 8 ? P(s, 6) : 1f);
    }

    public readonly Color WithAlpha(float alpha) => new(r, g, b, alpha);
    public static Color Lerp(Color x, Color y, float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        return new(x.r + (y.r - x.r) * t, x.g + (y.g - x.g) * t, x.b + (y.b - x.b) * t, x.a + (y.a - x.a) * t);
    }
    public static Color operator *(Color x, Color y) => new(x.r * y.r, x.g * y.g, x.b * y.b, x.a * y.a);
    public static bool operator ==(Color x, Color y) => x.Equals(y);
    public static bool operator !=(Color x, Color y) => !x.Equals(y);
    public readonly Vector4 ToVector4() => new(r, g, b, a);
    public static Color FromVector4(Vector4 v) => new(v.X, v.Y, v.Z, v.W);
    /// <summary>
    /// Exact comparison without tolerance, so a colour reached by arithmetic may differ from the
    /// constant it looks like.
    /// </summary>
    public readonly bool Equals(Color other) => r == other.r && g == other.g && b == other.b && a == other.a;
    public override readonly bool Equals(object? obj) => obj is Color c && Equals(c);
    public override readonly int GetHashCode() => HashCode.Combine(r, g, b, a);
    public override readonly string ToString() => string.Create(CultureInfo.InvariantCulture, $"RGBA({r:0.###}, {g:0.###}, {b:0.###}, {a:0.###})");
}

/// <summary>An axis-aligned rectangle: position of the lower-left corner and size.</summary>
public readonly record struct Rect(float x, float y, float width, float height)
{
    public float xMin => x;
    public float yMin => y;
    public float xMax => x + width;
    public float yMax => y + height;
    public Vector2 center => new(x + width / 2, y + height / 2);
    /// <summary>
    /// Edges count as inside, whereas Overlaps needs a shared area. Rectangles spanning x 0..1 and
    /// 1..2 can both contain a point at x = 1, yet do not overlap.
    /// </summary>
    public bool Contains(Vector2 p) => p.X >= x && p.X <= x + width && p.Y >= y && p.Y <= y + height;
    public bool Overlaps(Rect o) => o.xMax > xMin && o.xMin < xMax && o.yMax > yMin && o.yMin < yMax;
    public static Rect MinMax(float xmin, float ymin, float xmax, float ymax) => new(xmin, ymin, xmax - xmin, ymax - ymin);
    public Rect Intersect(Rect o)
    {
        var x0 = Math.Max(xMin, o.xMin); var y0 = Math.Max(yMin, o.yMin);
        var x1 = Math.Min(xMax, o.xMax); var y1 = Math.Min(yMax, o.yMax);
        // The inner Max keeps sizes from going negative. For x ranges 0..2 and 5..7, x0 is 5 and
        // x1 is 2, which gives width 0 at x = 5.
        return MinMax(x0, y0, Math.Max(x0, x1), Math.Max(y0, y1));
    }
}

public static class Mathf
{
    public const float PI = MathF.PI;
    public const float Deg2Rad = MathF.PI / 180f;
    public const float Rad2Deg = 180f / MathF.PI;
    public static float Clamp01(float v) => Math.Clamp(v, 0f, 1f);
    public static float Clamp(float v, float min, float max) => Math.Clamp(v, min, max);
    public static int Clamp(int v, int min, int max) => Math.Clamp(v, min, max);
    public static float Lerp(float a, float b, float t) => a + (b - a) * Clamp01(t);
    public static float LerpUnclamped(float a, float b, float t) => a + (b - a) * t;
    /// <summary>
    /// Equal ends return 0 to avoid dividing by zero. Reversed ends work too: a = 10, b = 0, v = 5
    /// gives 0.5.
    /// </summary>
    public static float InverseLerp(float a, float b, float v) => a == b ? 0f : Clamp01((v - a) / (b - a));
    /// <summary>
    /// Lands exactly on the target without passing it: from 0 to 10 in steps of 3 gives 3, 6, 9,
    /// 10. A negative maxDelta moves away from it.
    /// </summary>
    public static float MoveTowards(float current, float target, float maxDelta) =>
        MathF.Abs(target - current) <= maxDelta ? target : current + MathF.Sign(target - current) * maxDelta;
    /// <summary>
    /// Floor makes negative input wrap upwards: -30 with length 360 gives 330. Clamp catches
    /// rounding just outside the range, and throws if length is negative.
    /// </summary>
    public static float Repeat(float t, float length) => Clamp(t - MathF.Floor(t / length) * length, 0f, length);
    /// <summary>
    /// Rises and falls over twice the length: t = 5 with length 3 stays 5 after Repeat, then 3 - |5
    /// - 3| gives 1.
    /// </summary>
    public static float PingPong(float t, float length) { t = Repeat(t, length * 2f); return length - MathF.Abs(t - length); }
    public static float DeltaAngle(float current, float target)
    {
        var d = Repeat(target - current, 360f);
        // Picks the shorter way round: 350 to 10 gives 20, while 10 to 350 gives 340 and so -20.
        return d > 180f ? d - 360f : d;
    }
    /// <summary>
    /// The tolerance is 1e-5 up to a magnitude of about 10 and grows with the values beyond that,
    /// to about 0.001 at 1000.
    /// </summary>
    public static bool Approximately(float a, float b) => MathF.Abs(a - b) < Math.Max(1e-6f * Math.Max(MathF.Abs(a), MathF.Abs(b)), 1e-5f);
    /// <summary>
    /// Halves go to the even neighbour, so 2.5 gives 2 and 3.5 gives 4.
    /// </summary>
    public static int RoundToInt(float v) => (int)MathF.Round(v, MidpointRounding.ToEven);
    public static int FloorToInt(float v) => (int)MathF.Floor(v);
    public static int CeilToInt(float v) => (int)MathF.Ceiling(v);
}
