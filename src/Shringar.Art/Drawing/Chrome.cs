/*
 * Paints decorative UI pieces straight onto the caller's canvas, layering shadows first, then
 * fills, then edges and highlights, so later layers hide parts of earlier ones and the order of
 * the draw calls matters. The methods are static, keep no state between calls and dispose the
 * paths and paints they create. Sizes such as tails, outlines and stones are mostly fractions of
 * the given dimensions, so a piece scales with its input. Only GoldRim hands something back, the
 * area left for the caller to paint.
 */
using SkiaSharp;

namespace Shringar.Art.Drawing;

/// <summary>Frame pieces shared by the UI families.</summary>
internal static class Chrome
{
    /// <summary>
    /// A rounded shape with a drop shadow, filled with the gold gradient as its rim. Returns the body rect
    /// inset by <paramref name="rim"/>, where the caller paints the face.
    /// </summary>
    public static SKRect GoldRim(SKCanvas c, SKRect body, float radius, float shadowDy, float shadowSigma, SKColor shadow, float rim)
    {
        using var shape = P.RoundRect(body, radius);
        P.Shadow(c, shape, 0, shadowDy, shadowSigma, shadow);
        using var gold = P.Shade(P.GoldV(body.Top, body.Bottom));
        c.DrawPath(shape, gold);
        // The gold covers the whole body, so the rim shows only once the caller paints over this
        // rect: a body 100 wide with a rim of 6 leaves a face 88 wide.
        return SKRect.Inflate(body, -rim, -rim);
    }

    /// <summary>A rounded plate filled top to bottom from <paramref name="top"/> to <paramref name="bottom"/>, with a gold rim.</summary>
    public static void Plate(SKCanvas c, SKRect rect, float radius, SKColor top, SKColor bottom, float rim)
    {
        using var path = P.RoundRect(rect, radius);
        using var fill = P.Shade(P.Vertical(rect.Top, rect.Bottom, top, bottom));
        c.DrawPath(path, fill);
        // A stroke is centred on its path, so half the rim falls outside rect: a rim of 6 reaches
        // 3 beyond it. Leave room for that at the canvas edge.
        using var gold = P.Shade(P.GoldV(rect.Top, rect.Bottom), SKPaintStyle.Stroke, rim);
        c.DrawPath(path, gold);
    }

    /// <summary>
    /// A title ribbon across <paramref name="band"/>: folded tails behind both ends, a gently arched face in
    /// the given colours with gold edges.
    /// </summary>
    public static void Ribbon(SKCanvas c, SKRect band, SKColor light, SKColor dark, float arch = 14)
    {
        float tail = band.Height * 0.9f, drop = band.Height * 0.32f;
        var back = Pal.Mix(dark, SKColors.Black, 0.3f);
        // Both tails are finished before the face is drawn, because the face has to cover their
        // inner ends.
        foreach (var left in new[] { true, false })
        {
            float x0 = left ? band.Left : band.Right, dir = left ? -1 : 1;
            using var t = P.Build(b =>
            {
                // dir points outward, so one outline serves both sides. For a band 100 high, tail
                // is 90 and drop 32: the tail starts 31.5 inside the band's end, reaches 49.5
                // beyond it, and its notch cuts back to 22.5 beyond.
                b.MoveTo(x0 - dir * tail * 0.35f, band.Top + drop);
                b.LineTo(x0 + dir * tail * 0.55f, band.Top + drop);
                b.LineTo(x0 + dir * tail * 0.25f, band.MidY + drop);
                b.LineTo(x0 + dir * tail * 0.55f, band.Bottom + drop);
                b.LineTo(x0 - dir * tail * 0.35f, band.Bottom + drop);
                b.Close();
            });
            P.Shadow(c, t, 0, 5, 5, new SKColor(0x30, 0x05, 0x15, 0x60));
            using var tf = P.Shade(P.Vertical(band.Top + drop, band.Bottom + drop, Pal.Mix(dark, SKColors.Black, 0.1f), back));
            c.DrawPath(t, tf);
            using var te = P.Shade(P.GoldV(band.Top, band.Bottom + drop), SKPaintStyle.Stroke, 3);
            c.DrawPath(t, te);
            using var fold = P.Build(b =>
            {
                b.MoveTo(x0, band.Bottom); b.LineTo(x0 - dir * tail * 0.35f, band.Bottom + drop); b.LineTo(x0, band.Bottom + drop * 0.2f); b.Close();
            });
            using var ff = P.Fill(Pal.Mix(back, SKColors.Black, 0.35f));
            c.DrawPath(fold, ff);
        }
        using var face = P.Build(b =>
        {
            // A quadratic curve passes halfway between its control point and the middle of its
            // chord. The top therefore peaks at band.Top and the lower edge rises by arch, which
            // keeps the face equally thick at the ends and the middle: 86 for a band of 100 with
            // an arch of 14.
            b.MoveTo(band.Left, band.Top + arch);
            b.QuadTo(band.MidX, band.Top - arch, band.Right, band.Top + arch);
            b.LineTo(band.Right, band.Bottom);
            b.QuadTo(band.MidX, band.Bottom - arch * 2, band.Left, band.Bottom);
            b.Close();
        });
        P.Shadow(c, face, 0, 6, 6, new SKColor(0x30, 0x05, 0x15, 0x70));
        using var fill = P.Shade(P.Vertical(band.Top - arch, band.Bottom, light, dark));
        c.DrawPath(face, fill);
        using var sheen = P.Shade(P.Vertical(band.Top - arch, band.MidY, SKColors.White.A(0.3f), SKColors.White.A(0)));
        c.DrawPath(face, sheen);
        using var edge = P.Shade(P.GoldV(band.Top - arch, band.Bottom), SKPaintStyle.Stroke, 6);
        c.DrawPath(face, edge);
        using var stitch = P.Stroke(Pal.PaleGold.A(0.55f), 2);
        stitch.PathEffect = SKPathEffect.CreateDash([8, 7], 0);
        // The clip keeps the stitches from spilling past the ribbon's ends; Restore lifts it again
        // so that the caller's later drawing is not cut.
        c.Save();
        c.ClipPath(face, SKClipOperation.Intersect, true);
        using var inner = P.Build(b =>
        {
            b.MoveTo(band.Left, band.Top + arch + 10);
            b.QuadTo(band.MidX, band.Top - arch + 10, band.Right, band.Top + arch + 10);
            b.MoveTo(band.Left, band.Bottom - 10);
            b.QuadTo(band.MidX, band.Bottom - arch * 2 - 10, band.Right, band.Bottom - 10);
        });
        c.DrawPath(inner, stitch);
        c.Restore();
    }

    /// <summary>Large festive lettering: gold face, dark outline and a drop shadow, centred on x.</summary>
    public static void GoldTitle(SKCanvas c, string text, float x, float baseline, float size, SKColor outline, float maxWidth = float.MaxValue)
    {
        using var probe = Fonts.TextPath(text, Fonts.SerifBold, size, x, baseline);
        float w = probe.TightBounds.Width;
        // Text width grows in proportion to size, so one correction is enough: 500 wide against a
        // maximum of 400 turns size 100 into 80. The outline is not measured and adds about 6% of
        // the size on each side.
        if (w > maxWidth) size *= maxWidth / w;
        using var path = Fonts.TextPath(text, Fonts.SerifBold, size, x, baseline);
        var b = path.TightBounds;
        P.Shadow(c, path, 0, size * 0.06f, size * 0.04f, new SKColor(0x20, 0x00, 0x08, 0x90));
        // Drawn before the gold, which hides the inner half of this stroke and leaves a border
        // 0.06 of the size wide.
        using var line = P.Stroke(outline, size * 0.12f);
        c.DrawPath(path, line);
        using var gold = P.Shade(P.Vertical(b.Top, b.Bottom, new SKColor(0xFF, 0xF8, 0xD0), Pal.Haldi, Pal.Marigold, new SKColor(0xC8, 0x70, 0x08)));
        c.DrawPath(path, gold);
        using var hi = P.Stroke(SKColors.White.A(0.35f), size * 0.02f);
        c.DrawPath(path, hi);
    }

    /// <summary>A burst of soft rays from a centre, alternating two tints: the glory behind a prize.</summary>
    public static void Rays(SKCanvas c, float cx, float cy, float r, int count, SKColor a, SKColor b, float alpha)
    {
        // Half of one ray's angle in degrees; rays fill 55% of their share of the circle. With 12
        // rays spaced 30 degrees apart, half is 8.25, giving rays of 16.5 and gaps of 13.5.
        float half = 180f / count * 0.55f;
        for (int i = 0; i < count; i++)
        {
            float ang = i * 360f / count;
            using var ray = P.Build(p =>
            {
                p.MoveTo(cx, cy);
                p.ArcTo(new SKRect(cx - r, cy - r, cx + r, cy + r), ang - half, half * 2, false);
                p.Close();
            });
            // An odd count puts two rays of tint a side by side where the circle closes.
            var col = i % 2 == 0 ? a : b;
            using var fill = P.Shade(P.Radial(cx, cy, r, [col.A(alpha), col.A(alpha * 0.6f), col.A(0)], [0, 0.55f, 1]));
            c.DrawPath(ray, fill);
        }
    }

    /// <summary>A gold ring set with kundan stones, painted over whatever lies beneath.</summary>
    public static void KundanRing(SKCanvas c, float cx, float cy, float r, float width, SKColor stone, int stones)
    {
        using var ring = P.Shade(P.GoldV(cy - r - width, cy + r + width), SKPaintStyle.Stroke, width);
        c.DrawCircle(cx, cy, r, ring);
        using var dark = P.Stroke(Pal.DeepGold.A(0.7f), 1.5f);
        c.DrawCircle(cx, cy, r - width / 2, dark);
        c.DrawCircle(cx, cy, r + width / 2, dark);
        for (int i = 0; i < stones; i++)
        {
            // The quarter turn back puts the first stone at the top; as y grows downward, the rest
            // follow clockwise. Four stones land at top, right, bottom and left.
            float a = i * MathF.Tau / stones - MathF.PI / 2;
            float x = cx + MathF.Cos(a) * r, y = cy + MathF.Sin(a) * r;
            using var g = P.Shade(P.Radial(x - width * 0.12f, y - width * 0.12f, width * 0.4f, [Pal.Mix(stone, SKColors.White, 0.55f), stone, Pal.Mix(stone, SKColors.Black, 0.3f)]));
            c.DrawCircle(x, y, width * 0.32f, g);
        }
    }
}
