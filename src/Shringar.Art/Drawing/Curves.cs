using SkiaSharp;

namespace Shringar.Art.Drawing;

/// <summary>Smooth outlines through knots, so silhouettes are described by a few measured points.</summary>
internal static class Curves
{
    /// <summary>Catmull-Rom through the points as cubic segments; the first point is moved or lined to.</summary>
    public static void Through(SKPathBuilder b, IReadOnlyList<SKPoint> p, bool move, float tension = 1f)
    {
        if (p.Count == 0) return;
        if (move) b.MoveTo(p[0]); else b.LineTo(p[0]);
        for (int i = 0; i < p.Count - 1; i++)
        {
            var p0 = p[Math.Max(0, i - 1)];
            var p1 = p[i];
            var p2 = p[i + 1];
            var p3 = p[Math.Min(p.Count - 1, i + 2)];
            float k = tension / 6f;
            b.CubicTo(p1.X + (p2.X - p0.X) * k, p1.Y + (p2.Y - p0.Y) * k,
                      p2.X - (p3.X - p1.X) * k, p2.Y - (p3.Y - p1.Y) * k, p2.X, p2.Y);
        }
    }

    /// <summary>Linear lookup in a (y, value) table sorted by y.</summary>
    public static float Lookup(ReadOnlySpan<(float Y, float V)> table, float y)
    {
        if (y <= table[0].Y) return table[0].V;
        for (int i = 1; i < table.Length; i++)
            if (y <= table[i].Y)
            {
                float t = (y - table[i - 1].Y) / (table[i].Y - table[i - 1].Y);
                return table[i - 1].V + (table[i].V - table[i - 1].V) * t;
            }
        return table[^1].V;
    }

    /// <summary>
    /// A shape symmetric about cx from a half-width profile (y, half width) top to bottom; the top edge dips by
    /// topSag and the hem bows down by hemSag, as a skirt seen slightly from above.
    /// </summary>
    public static SKPath Symmetric(float cx, IReadOnlyList<(float Y, float Hw)> profile, float topSag, float hemSag)
    {
        return P.Build(b =>
        {
            var left = profile.Select(q => new SKPoint(cx - q.Hw, q.Y)).ToArray();
            var right = profile.Reverse().Select(q => new SKPoint(cx + q.Hw, q.Y)).ToArray();
            Through(b, left, move: true);
            var lb = left[^1];
            b.QuadTo(cx, lb.Y + hemSag * 2, cx + profile[^1].Hw, lb.Y);
            Through(b, right, move: false);
            b.QuadTo(cx, profile[0].Y + topSag * 2, cx - profile[0].Hw, profile[0].Y);
            b.Close();
        });
    }

    public static SKPoint Pt(float x, float y) => new(x, y);
}
