/*
 * Holds the colours of a garment and the painters that lay fabric detail on it. Cloth.Of turns a
 * palette row and a tier into a Cloth, which Body, Outline and Band read, while the print methods
 * take plain colours. Most painters save the canvas, clip to the garment's path, draw over its
 * bounding box and restore, so that marks may start outside the shape and be cut at its edge. A
 * garment is normally painted with Body first, then panels, prints and borders, and Outline last.
 * Methods that take an Rng consume it in drawing order, so adding or moving a random call changes
 * what later calls produce.
 */
using Shringar.Art.Drawing;
using SkiaSharp;

namespace Shringar.Art.Families.Wardrobe;

/// <summary>A garment's colours after its tier has had its say.</summary>
internal readonly record struct Cloth(SKColor Main, SKColor Light, SKColor Deep, SKColor Accent, SKColor Second, Tier Tier)
{
    /// <summary>
    /// Twenty rows addressed by index, with Main the one colour that Cloth.Of alters by tier.
    /// Callers compute indexes from n, so inserting or moving a row recolours existing items.
    /// </summary>
    public static readonly (SKColor Main, SKColor Accent, SKColor Second)[] Palettes =
    [
        (new(0xE0, 0x1E, 0x3C), Pal.Gold, Pal.Emerald),            // bridal red
        (Pal.Rani, Pal.Gold, new(0xFF, 0x9A, 0x3C)),                 // rani pink
        (new(0x0F, 0x8A, 0x5F), Pal.Rani, Pal.Gold),                 // emerald
        (new(0x7B, 0x1E, 0x3A), new(0xF2, 0x80, 0xA0), Pal.Gold),    // maroon
        (new(0x15, 0x65, 0xC0), new(0xFF, 0x4F, 0x9A), Pal.Gold),    // peacock
        (new(0xF5, 0xA6, 0x23), new(0xE9, 0x1E, 0x63), new(0x5B, 0x8C, 0x2A)), // marigold
        (new(0xF4, 0xB8, 0xC4), Pal.Gold, new(0x8E, 0xC9, 0xA8)),    // blush
        (new(0x5A, 0x2A, 0x8A), new(0xFF, 0xC8, 0x3D), Pal.Rani),    // royal purple
        (new(0x0A, 0x8F, 0x94), new(0xFF, 0x7A, 0x45), Pal.Gold),    // teal
        (new(0xFF, 0xF0, 0xD8), Pal.Sindoor, Pal.Gold),              // ivory
        (new(0xFF, 0x6F, 0x61), new(0x2E, 0xB8, 0x9A), Pal.Gold),    // coral
        (new(0x28, 0x35, 0x93), new(0xE0, 0xE0, 0xF0), Pal.Rani),    // indigo
        (new(0x9C, 0xD8, 0xC0), new(0xE9, 0x4E, 0x8A), Pal.Gold),    // mint
        (new(0xC2, 0x18, 0x5B), new(0x2E, 0x7D, 0x32), Pal.Gold),    // magenta
        (new(0xB3, 0x9D, 0xDB), new(0xFF, 0xD6, 0x70), new(0xF0, 0x60, 0x9A)), // lilac
        (new(0x5B, 0x8C, 0x2A), new(0xFF, 0x6F, 0x91), Pal.Haldi),   // mehndi green
        (new(0xFF, 0xC8, 0x3D), new(0xC6, 0x28, 0x28), new(0x0F, 0x8A, 0x5F)), // haldi
        (new(0x8E, 0x1C, 0x2C), Pal.Gold, new(0x1F, 0x5F, 0x9F)),    // wine
        (new(0x9A, 0xD0, 0xF0), new(0xFF, 0xF8, 0xE7), Pal.Gold),    // sky
        (new(0xFF, 0xAE, 0x80), new(0x2E, 0x8B, 0x57), Pal.Gold),    // peach
    ];

    /// <summary>
    /// The index wraps at the top, so 20 gives row 0, but a negative one keeps its sign under % and
    /// fails on the array access. Light and deep are mixed from the main colour after its tier
    /// change, so the three stay related; accent and second pass through untouched.
    /// </summary>
    public static Cloth Of(int paletteIndex, Tier tier)
    {
        var (main, accent, second) = Palettes[paletteIndex % Palettes.Length];
        // Plain cloth is softer, hot cloth louder, premium cloth a deeper jewel tone so the gold shows.
        main = tier switch
        {
            Tier.Common => Pal.Mix(main, new SKColor(0xFF, 0xF4, 0xEC), 0.22f),
            Tier.Hot => Brighten(main),
            _ => Pal.Mix(main, new SKColor(0x40, 0x06, 0x18), 0.12f),
        };
        var light = Pal.Mix(main, SKColors.White, 0.28f);
        var deep = Pal.Mix(main, new SKColor(0x30, 0x04, 0x14), 0.4f);
        return new Cloth(main, light, deep, accent, second, tier);
    }

    /// <summary>
    /// SkiaSharp's HSV runs saturation and value from 0 to 100, hence the caps. A colour at s 50, v
    /// 80 becomes s 60, v 86.8, while v 95 would reach 102.7 and is held at 100. The added 4 gives
    /// even a grey some saturation. FromHsv is called without an alpha, so the result is opaque.
    /// </summary>
    private static SKColor Brighten(SKColor c)
    {
        c.ToHsv(out float h, out float s, out float v);
        return SKColor.FromHsv(h, Math.Min(100, s * 1.12f + 4), Math.Min(100, v * 1.06f + 2));
    }

    /// <summary>
    /// True for hot and premium alike; callers use it to choose gold trim over coloured trim. It is
    /// computed from Tier, so a copy made with a new Tier follows it, while the stored colours do
    /// not.
    /// </summary>
    public bool Gold => Tier != Tier.Common;
}

internal enum Buti { Dot, Twinkle, Flower, Paisley, Mirror, Leaf, Lotus }

/// <summary>Fabric rendering: body shading, kalis, prints, zari borders, mirror work and sparkle, all clipped to a shape.</summary>
internal static class Textile
{
    /// <summary>
    /// The vertical gradient runs from top to bottom as passed, not over the shape's bounds, so a
    /// caller can line it up with the garment. The path is filled opaquely here when the cloth is
    /// opaque, so prints must come afterwards.
    /// </summary>
    public static void Body(SKCanvas c, SKPath shape, Cloth cl, float top, float bottom)
    {
        using var fill = P.Shade(P.Vertical(top, bottom, cl.Light, cl.Main, cl.Deep));
        c.DrawPath(shape, fill);
        var b = shape.Bounds;
        // Volume: darker at the sides where the cloth turns away.
        c.Save();
        c.ClipPath(shape, SKClipOperation.Intersect, true);
        // Stops across the width: dark at both edges, clear at a quarter and three quarters, and a
        // faint highlight at 0.45, just left of the middle. It spans the bounding box, and the
        // clip trims it to the cloth.
        using var side = P.Shade(P.Linear(b.Left, 0, b.Right, 0, [SKColors.Black.A(0.22f), SKColors.Black.A(0), SKColors.White.A(0.06f), SKColors.Black.A(0), SKColors.Black.A(0.22f)], [0, 0.25f, 0.45f, 0.75f, 1]));
        c.DrawRect(b, side);
        c.Restore();
    }

    /// <summary>
    /// Not clipped, so half of the stroke's width falls outside the shape. Called after the fills
    /// and bands, it also covers their cut edges.
    /// </summary>
    public static void Outline(SKCanvas c, SKPath shape, Cloth cl, float width = 2.2f)
    {
        using var line = P.Stroke(Pal.Mix(cl.Deep, SKColors.Black, 0.3f).A(0.7f), width);
        c.DrawPath(shape, line);
    }

    /// <summary>Panels fanning from the waist to the hem, alternately lit: the kalis of a flared skirt.</summary>
    public static void Kalis(SKCanvas c, SKPath shape, float cx, float top, float topHalf, float hem, float hemHalf, int n, float strength = 1)
    {
        c.Save();
        c.ClipPath(shape, SKClipOperation.Intersect, true);
        // Draws 2n panels, n on either side of cx: with n = 5, k = 0 covers 0 to 0.2 of the
        // half-width. An odd negative k leaves -1 under %, which still differs from 0, so light
        // and dark keep alternating across the centre.
        for (int k = -n; k < n; k++)
        {
            float t0 = k / (float)n, t1 = (k + 1) / (float)n;
            using var panel = P.Build(b =>
            {
                b.MoveTo(cx + topHalf * t0, top);
                b.LineTo(cx + topHalf * t1, top);
                // The panels end 60 below the hem and a tenth wider, so a sagging or scalloped
                // edge is still covered and the clip makes the real border.
                b.LineTo(cx + hemHalf * 1.1f * t1, hem + 60);
                b.LineTo(cx + hemHalf * 1.1f * t0, hem + 60);
                b.Close();
            });
            using var tone = P.Shade(P.Vertical(top, hem, SKColors.White.A(0), (k % 2 == 0 ? SKColors.White.A(0.09f * strength) : SKColors.Black.A(0.12f * strength))));
            c.DrawPath(panel, tone);
        }
        c.Restore();
    }

    /// <summary>
    /// Lays motifs on a staggered grid and nudges each by up to jitter times spacing. At spacing 40
    /// the rows are 34.8 apart, odd rows start 20 further right, and a jitter of 0.1 moves a motif
    /// by up to 4 each way. Spacing must be above zero or the loops do not advance.
    /// </summary>
    public static void Scatter(SKCanvas c, SKPath shape, Buti kind, SKColor colour, float size, float spacing, Rng rng, float jitter = 0.3f)
    {
        var b = shape.Bounds;
        c.Save();
        c.ClipPath(shape, SKClipOperation.Intersect, true);
        int row = 0;
        // The loops run one spacing beyond the right and bottom bounds, so motifs whose centres
        // lie outside can still fill the edge.
        for (float y = b.Top + spacing * 0.5f; y < b.Bottom + spacing; y += spacing * 0.87f, row++)
            for (float x = b.Left + (row % 2) * spacing * 0.5f; x < b.Right + spacing; x += spacing)
                Motif(c, kind, x + rng.Range(-jitter, jitter) * spacing, y + rng.Range(-jitter, jitter) * spacing, size, colour, rng);
        c.Restore();
    }

    /// <summary>
    /// Paints one motif, with s as its nominal size. Mirror ignores the colour, and Leaf is the one
    /// kind that takes a number from rng, so switching a print to or from Leaf shifts the random
    /// values that follow.
    /// </summary>
    public static void Motif(SKCanvas c, Buti kind, float x, float y, float s, SKColor colour, Rng rng)
    {
        switch (kind)
        {
            case Buti.Dot:
                using (var p = P.Fill(colour)) c.DrawCircle(x, y, s * 0.35f, p);
                break;
            case Buti.Twinkle:
                using (var p = P.Fill(colour)) using (var tw = P.Twinkle(x, y, s * 0.6f, 0.3f)) c.DrawPath(tw, p);
                break;
            case Buti.Flower:
                using (var p = P.Fill(colour))
                {
                    for (int i = 0; i < 5; i++)
                    {
                        float a = i * MathF.Tau / 5;
                        // Five petals on a ring: at s = 20 they sit 6.4 from the centre with
                        // radius 4.8, so the flower reaches 11.2, a little over half its nominal
                        // size.
                        c.DrawCircle(x + MathF.Cos(a) * s * 0.32f, y + MathF.Sin(a) * s * 0.32f, s * 0.24f, p);
                    }
                    using var heart = P.Fill(Pal.Mix(colour, SKColors.White, 0.6f));
                    c.DrawCircle(x, y, s * 0.14f, heart);
                }
                break;
            case Buti.Paisley:
                using (var p = P.Fill(colour)) using (var pz = P.Paisley(x, y, s)) c.DrawPath(pz, p);
                break;
            case Buti.Mirror:
                Mirror(c, x, y, s * 0.36f);
                break;
            case Buti.Leaf:
                using (var p = P.Fill(colour)) using (var lf = P.Petal(x, y + s * 0.4f, s * 0.9f, s * 0.35f, rng.Range(-30, 30))) c.DrawPath(lf, p);
                break;
            case Buti.Lotus:
                using (var p = P.Fill(colour))
                {
                    foreach (var a in new[] { -50f, -25f, 0f, 25f, 50f })
                    {
                        using var pt = P.Petal(x, y + s * 0.35f, s * (a == 0 ? 0.8f : 0.62f), s * 0.22f, a);
                        c.DrawPath(pt, p);
                    }
                }
                break;
        }
    }

    /// <summary>Shisha: a silvered disc in a stitched ring.</summary>
    public static void Mirror(SKCanvas c, float x, float y, float r)
    {
        using var ring = P.Fill(Pal.Mix(Pal.Gold, SKColors.White, 0.2f));
        // The gold disc goes down first and the glass covers its middle, leaving a ring 0.35 r
        // wide.
        c.DrawCircle(x, y, r * 1.35f, ring);
        using var glass = P.Shade(P.Linear(x - r, y - r, x + r, y + r, [SKColors.White, new SKColor(0xB8, 0xC4, 0xD0), new SKColor(0xE8, 0xF0, 0xF8)]));
        c.DrawCircle(x, y, r, glass);
    }

    /// <summary>
    /// Two sets of 45-degree lines, each line moving sideways by the height of the bounds as it
    /// crosses them, with dots in staggered rows half a cell apart. Cell must be above zero for the
    /// loops to end.
    /// </summary>
    public static void Jaal(SKCanvas c, SKPath shape, float cell, SKColor colour, float width = 1.6f)
    {
        var b = shape.Bounds;
        c.Save();
        c.ClipPath(shape, SKClipOperation.Intersect, true);
        using var line = P.Stroke(colour, width);
        using var dot = P.Fill(colour);
        for (float d = -b.Height; d < b.Width + b.Height; d += cell)
        {
            c.DrawLine(b.Left + d, b.Top, b.Left + d - b.Height, b.Bottom, line);
            c.DrawLine(b.Left + d - b.Height, b.Top, b.Left + d, b.Bottom, line);
        }
        for (float y = b.Top; y < b.Bottom; y += cell / 2)
            for (float x = b.Left + ((int)((y - b.Top) / (cell / 2)) % 2) * cell / 2; x < b.Right; x += cell)
                c.DrawCircle(x, y, width * 1.4f, dot);
        c.Restore();
    }

    /// <summary>
    /// The clip is set before the rotation, so the garment's outline stays put while the stripes
    /// turn about its centre. The span of 1.5 times the longer side reaches past the corners at any
    /// angle. Width plus gap must be positive; 10 and 6 give a stripe every 16.
    /// </summary>
    public static void Stripes(SKCanvas c, SKPath shape, float angleDeg, float width, float gap, SKColor colour)
    {
        var b = shape.Bounds;
        c.Save();
        c.ClipPath(shape, SKClipOperation.Intersect, true);
        c.RotateDegrees(angleDeg, b.MidX, b.MidY);
        using var p = P.Fill(colour);
        float span = MathF.Max(b.Width, b.Height) * 1.5f;
        for (float x = b.MidX - span; x < b.MidX + span; x += width + gap)
            c.DrawRect(x, b.MidY - span, width, span * 2, p);
        c.Restore();
    }

    /// <summary>Leheriya: the waves of tie-dye running diagonally across the cloth.</summary>
    public static void Leheriya(SKCanvas c, SKPath shape, SKColor a, SKColor b2)
    {
        var b = shape.Bounds;
        c.Save();
        c.ClipPath(shape, SKClipOperation.Intersect, true);
        c.RotateDegrees(-35, b.MidX, b.MidY);
        float span = MathF.Max(b.Width, b.Height) * 1.5f;
        int i = 0;
        for (float y = b.MidY - span; y < b.MidY + span; y += 22, i++)
        {
            using var wave = P.Build(p =>
            {
                p.MoveTo(b.MidX - span, y);
                // A quadratic curve reaches half of its control point's offset, so the 6 gives
                // bows 3 deep. The parity of i flips both the bow and the colour from one wave to
                // the next.
                for (float x = b.MidX - span; x < b.MidX + span; x += 40) p.QuadTo(x + 20, y + (i % 2 == 0 ? 6 : -6), x + 40, y);
            });
            using var paint = P.Stroke(i % 2 == 0 ? a : b2, 8);
            c.DrawPath(wave, paint);
        }
        c.Restore();
    }

    /// <summary>Bandhani: tiny tied dots in fours, each with a dark eye.</summary>
    public static void Bandhani(SKCanvas c, SKPath shape, SKColor dot, float spacing, Rng rng)
    {
        var b = shape.Bounds;
        c.Save();
        c.ClipPath(shape, SKClipOperation.Intersect, true);
        using var p = P.Fill(dot);
        using var eye = P.Fill(dot.A(0.3f));
        int row = 0;
        for (float y = b.Top; y < b.Bottom; y += spacing, row++)
            for (float x = b.Left + (row % 2) * spacing / 2; x < b.Right; x += spacing)
            {
                // One offset serves the whole cluster, so its four dots keep their shape. A
                // cluster reaches 3 + 1.9 + 2 = 6.9 from its grid point, so a spacing under about
                // 14 could let neighbours in a row touch.
                float jx = rng.Range(-2, 2), jy = rng.Range(-2, 2);
                foreach (var (dx, dy) in new[] { (-3f, 0f), (3f, 0f), (0f, -3f), (0f, 3f) })
                    c.DrawCircle(x + dx + jx, y + dy + jy, 1.9f, p);
                c.DrawCircle(x + jx, y + jy, 1.2f, eye);
            }
        c.Restore();
    }

    /// <summary>
    /// Positions are drawn from the bounding box, so those that land outside the shape are clipped
    /// away and fewer than count may show. The default size of 7 varies from 4.2 to 8.4.
    /// </summary>
    public static void Sparkles(SKCanvas c, SKPath shape, int count, Rng rng, float size = 7)
    {
        var b = shape.Bounds;
        c.Save();
        c.ClipPath(shape, SKClipOperation.Intersect, true);
        for (int i = 0; i < count; i++)
            Motifs.Sparkle(c, rng.Range(b.Left, b.Right), rng.Range(b.Top, b.Bottom), size * rng.Range(0.6f, 1.2f), Pal.PaleGold, 0.9f);
        c.Restore();
    }

    /// <summary>
    /// A border band along a curve (a hem or an edge), clipped to the garment. Plain cloth gets a coloured
    /// ribbon; hot cloth a gold band with motifs; premium a wide zari band with kundan stones and pearls.
    /// </summary>
    public static void Band(SKCanvas c, SKPath shape, SKPath curve, float width, Cloth cl, int style)
    {
        c.Save();
        c.ClipPath(shape, SKClipOperation.Intersect, true);
        if (cl.Tier == Tier.Common)
        {
            // Common cloth ignores style. At width 38 the ribbon is 20.9 thick and the thin line
            // runs 13.3 above its centre, just clear of the ribbon's edge at 10.45.
            using var ribbon = P.Stroke(Pal.Mix(cl.Accent, cl.Main, 0.25f), width * 0.55f);
            ribbon.StrokeCap = SKStrokeCap.Butt;
            c.DrawPath(curve, ribbon);
            using var thin = P.Stroke(Pal.Mix(cl.Accent, SKColors.White, 0.3f), 2f);
            using var offset = Shift(curve, -width * 0.35f);
            c.DrawPath(offset, thin);
            // This branch leaves early, so it needs its own Restore; without it the clip would
            // stay on the canvas for later drawing.
            c.Restore();
            return;
        }
        var bb = curve.Bounds;
        using var gold = P.Shade(P.GoldV(bb.Top - width, bb.Bottom + width), SKPaintStyle.Stroke, width);
        gold.StrokeCap = SKStrokeCap.Butt;
        c.DrawPath(curve, gold);
        using var edgeLine = P.Stroke(Pal.DeepGold.A(0.8f), 1.6f);
        using var e1 = Shift(curve, -width * 0.45f);
        using var e2 = Shift(curve, width * 0.45f);
        c.DrawPath(e1, edgeLine);
        c.DrawPath(e2, edgeLine);
        // SKPathMeasure covers the first contour until NextContour is called. On a curve with
        // several contours the gold stroke follows them all, while the motifs follow the first.
        using var measure = new SKPathMeasure(curve, false);
        float len = measure.Length;
        float step = MathF.Max(10, width * (cl.Tier == Tier.Premium ? 0.9f : 1.2f));
        // Rounding n down and then dividing the length by it spreads the motifs evenly from end to
        // end. For a hot band of width 38 the step is 45.6, so a length of 800 gives n = 17 and 18
        // motifs about 47 apart. A very short curve gives n = 0, and Math.Max then avoids a
        // division by zero and leaves one motif at the start.
        int n = (int)(len / step);
        using var gem = P.Fill(style % 2 == 0 ? cl.Second : cl.Accent == Pal.Gold ? Pal.Sindoor : cl.Accent);
        using var pearl = P.Fill(Pal.Ivory);
        using var ink = P.Fill(Pal.Mix(cl.Deep, SKColors.Black, 0.2f));
        for (int i = 0; i <= n; i++)
        {
            if (!measure.GetPositionAndTangent(len * i / Math.Max(1, n), out var pos, out _)) continue;
            float r = width * 0.28f;
            // Callers pass n or n plus a band number, and the remainder cycles through four
            // motifs.
            switch (style % 4)
            {
                case 0:
                    using (var tw = P.Twinkle(pos.X, pos.Y, r * 1.2f, 0.35f)) c.DrawPath(tw, i % 2 == 0 ? gem : ink);
                    break;
                case 1:
                    using (var pz = P.Paisley(pos.X, pos.Y, r * 2.2f)) c.DrawPath(pz, ink);
                    break;
                case 2:
                    c.DrawCircle(pos.X, pos.Y, r * 0.8f, gem);
                    break;
                default:
                    using (var lf = P.Petal(pos.X, pos.Y + r, r * 2, r * 0.8f, i % 2 == 0 ? 30 : -30)) c.DrawPath(lf, ink);
                    break;
            }
            // Pearls sit under every second motif, 0.3 of the width below the centre line. Their
            // radius is 0.084 of the width, capped at 3.5: 2.52 at width 30, and the cap from
            // about 42 upwards.
            if (cl.Tier == Tier.Premium && i % 2 == 1) c.DrawCircle(pos.X, pos.Y + width * 0.3f, MathF.Min(3.5f, r * 0.3f), pearl);
        }
        if (cl.Tier == Tier.Premium)
        {
            // Kundan stones along the inner edge and a pearl fringe on the outer one.
            using var measureIn = new SKPathMeasure(e1, false);
            float l2 = measureIn.Length;
            int m = (int)(l2 / (width * 0.7f));
            using var kundan = P.Shade(P.Radial(0, 0, 1, [SKColors.White, new SKColor(0xE8, 0xF4, 0xFF)]));
            for (int i = 0; i <= m; i++)
            {
                if (!measureIn.GetPositionAndTangent(l2 * i / Math.Max(1, m), out var pos, out _)) continue;
                using var stone = P.Fill(i % 3 == 0 ? cl.Second : SKColors.White);
                c.DrawCircle(pos.X, pos.Y - 3, 3, stone);
            }
        }
        c.Restore();
    }

    /// <summary>
    /// Moves the path straight up or down (a negative dy is up) rather than along its normal, so
    /// steep parts slide along themselves instead of moving inward. Callers dispose the result.
    /// </summary>
    public static SKPath Shift(SKPath p, float dy) => P.Transformed(p, SKMatrix.CreateTranslation(0, dy));

    /// <summary>
    /// An open curve whose ends run 20 past the half-width, for the garment's clip to trim. The
    /// curve's middle comes to y + sag - 2: a sag of 12 puts it 10 below y, with the ends 4 above.
    /// </summary>
    public static SKPath Hem(float cx, float y, float hw, float sag) => P.Build(b =>
    {
        b.MoveTo(cx - hw - 20, y - 4);
        b.QuadTo(cx, y + sag * 2, cx + hw + 20, y - 4);
    });

    /// <summary>Gota patti: a row of gold leaves along a curve, the Rajasthani way of edging.</summary>
    public static void Gota(SKCanvas c, SKPath shape, SKPath curve, float size)
    {
        c.Save();
        c.ClipPath(shape, SKClipOperation.Intersect, true);
        using var measure = new SKPathMeasure(curve, false);
        float len = measure.Length;
        int n = (int)(len / (size * 0.9f));
        using var gold = P.Shade(P.GoldD(curve.Bounds));
        using var line = P.Stroke(Pal.DeepGold.A(0.7f), 1);
        for (int i = 0; i <= n; i++)
        {
            if (!measure.GetPositionAndTangent(len * i / Math.Max(1, n), out var pos, out var tan)) continue;
            float ang = MathF.Atan2(tan.Y, tan.X) * 180 / MathF.PI;
            // The offsets come to -45 and +45 degrees from the curve's direction, so successive
            // leaves lean opposite ways and follow the bend of the edge.
            using var leaf = P.Petal(pos.X, pos.Y + size * 0.45f, size, size * 0.38f, ang + (i % 2 == 0 ? 45 : 135) - 90);
            c.DrawPath(leaf, gold);
            c.DrawPath(leaf, line);
        }
        c.Restore();
    }
}
