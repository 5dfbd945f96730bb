/*
 * Paints the face in layers on a Skia canvas: eyes, brows, lips, eye shade, liner, lashes and
 * blush. Eye centres, lid curves and the lip outline come from the statically imported Figure, so
 * the layers line up on one face. The paired features loop over s_sides, whose value s is a mirror
 * sign: adding s times a positive number to x moves away from the middle of the face, while y
 * grows downwards. Nothing is kept between calls, and a method that clips or transforms the canvas
 * restores it before returning. Later paint covers earlier paint, so the order in which a caller
 * stacks the layers shows in the result.
 */
using Shringar.Art.Drawing;
using SkiaSharp;
using static Shringar.Art.Families.Wardrobe.Figure;

namespace Shringar.Art.Families.Wardrobe;

/// <summary>An iris: its main colour, the darker rim and a lighter ring round the pupil.</summary>
internal readonly record struct IrisLook(SKColor Mid, SKColor Rim, SKColor Inner, int Pattern, bool Flecks);

/// <summary>Eyes, brows, lips, lids, lashes, blush: each face layer drawn on the skeleton's face.</summary>
internal static class Makeup
{
    /// <summary>
    /// Pattern 0 with Flecks off gives a plain iris: IrisOnly then skips the rays, the edge ring
    /// and the gold dots, leaving the gradient, the pupil and two highlights.
    /// </summary>
    public static readonly IrisLook Brown = new(new SKColor(0x7A, 0x42, 0x1C), new SKColor(0x2E, 0x14, 0x08), new SKColor(0xA8, 0x6A, 0x32), 0, false);
    private static readonly SKColor Kohl = new(0x1E, 0x0E, 0x0A);
    private static readonly int[] s_sides = [-1, 1];

    // ---- Eyes --------------------------------------------------------------------------------------

    /// <summary>A whole eye: whites, iris, lid shade and the fine upper lid line.</summary>
    public static void Eyes(SKCanvas c, IrisLook iris)
    {
        // Paint goes down from back to front: the white, the iris, the shade on the eyeball, then
        // the lid lines. The lines come last and outside the clip, so they cover the cut edges of
        // the white and iris at their full width.
        foreach (int s in s_sides)
        {
            using var open = EyeOpening(s);
            using var sclera = P.Shade(P.Radial(EyeX(s), EyeY - 2, 34, [new SKColor(0xFF, 0xFE, 0xFA), new SKColor(0xF6, 0xEE, 0xEA), new SKColor(0xE6, 0xD2, 0xD0)], [0, 0.6f, 1]));
            c.DrawPath(open, sclera);
            IrisOnly(c, s, iris);
            c.Save();
            c.ClipPath(open, SKClipOperation.Intersect, true);
            // The upper lid casts a soft shade across the top of the eyeball.
            using var lidShade = P.Shade(P.Vertical(EyeY - 20, EyeY - 6, new SKColor(0x50, 0x20, 0x18, 0x70), new SKColor(0x50, 0x20, 0x18, 0)));
            // The rectangle runs from EyeY - 22 to EyeY - 4, which covers the whole fade between
            // -20 and -6; the clip trims it to the eye shape.
            c.DrawRect(EyeX(s) - 34, EyeY - 22, 68, 18, lidShade);
            c.Restore();
            using var lid = UpperLid(s);
            using var lidLine = P.Stroke(new SKColor(0x2A, 0x12, 0x0C), 3f);
            c.DrawPath(lid, lidLine);
            using var crease = P.Stroke(new SKColor(0x6A, 0x30, 0x20, 0x50), 1.8f);
            c.DrawPath(P.Build(b =>
            {
                float x = EyeX(s);
                b.MoveTo(x - s * 22, EyeY - 12);
                b.CubicTo(x - s * 12, EyeY - 27, x + s * 16, EyeY - 30, x + s * 30, EyeY - 14);
            }), crease);
            using var lower = LowerLid(s);
            using var lowerLine = P.Stroke(new SKColor(0x7A, 0x40, 0x34, 0x70), 1.5f);
            c.DrawPath(lower, lowerLine);
        }
    }

    /// <summary>The iris alone, clipped to the eye opening so it can sit over any eye white.</summary>
    public static void IrisOnly(SKCanvas c, int s, IrisLook iris)
    {
        // Builds its own opening and clip instead of relying on Eyes, because it can also be
        // called by itself. The clip keeps the round disc from painting over the lids.
        using var open = EyeOpening(s);
        c.Save();
        c.ClipPath(open, SKClipOperation.Intersect, true);
        var o = Figure.Iris(s);
        float r = IrisR;
        // The main colour sits at both 0.35 and 0.8, which holds a flat band between the lighter
        // centre and the dark rim. The gradient is centred 2 units below the disc, so the top of
        // the iris comes out darker than the bottom.
        using var disc = P.Shade(P.Radial(o.X, o.Y + 2, r, [iris.Inner, iris.Mid, iris.Mid, iris.Rim], [0, 0.35f, 0.8f, 1]));
        c.DrawCircle(o.X, o.Y, r, disc);
        if (iris.Pattern > 0)
        {
            // Starburst fibres: fine rays from the pupil, the look that makes a lens read as a lens.
            using var ray = P.Stroke(Pal.Mix(iris.Inner, SKColors.White, 0.3f).A(0.55f), 0.9f);
            // Pattern 1 gives 18 rays, 20 degrees apart, and anything higher gives 28. They run
            // from 0.45 to 0.9 of the radius, starting just outside the pupil, which fills 0.44.
            int rays = iris.Pattern == 1 ? 18 : 28;
            for (int i = 0; i < rays; i++)
            {
                float a = i * MathF.Tau / rays;
                c.DrawLine(o.X + MathF.Cos(a) * r * 0.45f, o.Y + MathF.Sin(a) * r * 0.45f, o.X + MathF.Cos(a) * r * 0.9f, o.Y + MathF.Sin(a) * r * 0.9f, ray);
            }
            // A stroke straddles its path by half its width: 1.6 wide at radius r - 0.8 covers r -
            // 1.6 to r, so the ring ends exactly at the disc's edge.
            using var ring = P.Stroke(iris.Rim.A(0.9f), 1.6f);
            c.DrawCircle(o.X, o.Y, r - 0.8f, ring);
        }
        if (iris.Flecks)
        {
            using var fleck = P.Fill(new SKColor(0xFF, 0xE0, 0x80, 0xC0));
            for (int i = 0; i < 10; i++)
            {
                // Ten dots, 36 degrees apart. The offset of 0.3 radians turns them so that the
                // first does not land on the ray at angle zero.
                float a = i * MathF.Tau / 10 + 0.3f;
                c.DrawCircle(o.X + MathF.Cos(a) * r * 0.62f, o.Y + MathF.Sin(a) * r * 0.62f, 0.9f, fleck);
            }
        }
        using var pupil = P.Fill(new SKColor(0x0E, 0x06, 0x04));
        c.DrawCircle(o.X, o.Y, r * 0.44f, pupil);
        // Drawn last so the pupil cannot cover them. The offsets ignore s, so both eyes catch the
        // light at the upper left instead of mirroring it.
        using var hi = P.Fill(SKColors.White.A(0.95f));
        c.DrawCircle(o.X - 5, o.Y - 5, 3.6f, hi);
        using var hi2 = P.Fill(SKColors.White.A(0.7f));
        c.DrawCircle(o.X + 5, o.Y + 4.5f, 1.8f, hi2);
        c.Restore();
    }

    // ---- Brows ---------------------------------------------------------------------------------------

    /// <summary>Tapered brow along an arch: thick at the head, thin at the tail.</summary>
    public static void Brows(SKCanvas c, SKColor colour, float thick, float arch, float length, float lift, bool strokes, bool shimmer)
    {
        foreach (int s in s_sides)
        {
            float x = EyeX(s);
            // p0 is the head, p1 the control point and p2 the tail of a quadratic curve. Lift
            // raises them by 0.2, 1 and 0.6 of its value, so the arch rises most. The curve passes
            // below p1: halfway along, p1 has a weight of one half, so 4 more of arch raises that
            // spot by only 2.
            var p0 = new SKPoint(x - s * 24, BrowY + 4 - lift * 0.2f);
            var p1 = new SKPoint(x + s * 8, BrowY - 8 - arch - lift);
            var p2 = new SKPoint(x + s * (30 + length), BrowY + 3 - lift * 0.6f);
            using var shape = P.Build(b =>
            {
                var top = new List<SKPoint>();
                var bottom = new List<SKPoint>();
                for (int i = 0; i <= 20; i++)
                {
                    float t = i / 20f;
                    var q = Quad(p0, p1, p2, t);
                    var d = QuadD(p0, p1, p2, t);
                    // Where the slope has no length the division below would be by zero; the floor
                    // keeps the normal finite.
                    float len = MathF.Max(0.001f, MathF.Sqrt(d.X * d.X + d.Y * d.Y));
                    var nrm = new SKPoint(-d.Y / len * s, d.X / len * s);
                    // The width falls slowly up to t = 0.55, then quickly. Both formulas give
                    // about 0.86 there, so the edge has no step. At the tail the factor is 0.095:
                    // a thick of 7.5 gives 0.71, which the floor on the next line raises to 1.2 so
                    // that the tail stays visible.
                    float w = thick * (t < 0.55f ? 1f - t * 0.25f : 0.86f - (t - 0.55f) * 1.7f);
                    w = MathF.Max(w, 1.2f);
                    // The two brows are walked in opposite directions, so the absolute value is
                    // what keeps this point above the centre line on both. Slightly more of the
                    // width goes up (0.55) than down (0.45).
                    top.Add(new SKPoint(q.X - nrm.X * w * 0.5f * s, q.Y - MathF.Abs(nrm.Y) * w * 0.55f));
                    bottom.Add(new SKPoint(q.X + nrm.X * w * 0.5f * s, q.Y + MathF.Abs(nrm.Y) * w * 0.45f));
                }
                Curves.Through(b, top, move: true);
                // The lower edge was collected from head to tail. Reversed, it carries on from the
                // tail, where the upper edge stopped, and the outline closes without crossing
                // itself.
                bottom.Reverse();
                Curves.Through(b, bottom, move: false);
                b.Close();
            });
            using var fill = P.Shade(P.Linear(p0.X, 0, p2.X, 0, [colour.A(0.75f), colour, colour.A(0.9f)]));
            c.DrawPath(shape, fill);
            if (strokes)
            {
                // Feathered: fine hairs along the brow's upper edge, soft and in the brow's own colour.
                using var hair = P.Stroke(Pal.Mix(colour, SKColors.White, 0.15f).A(0.5f), 0.9f);
                for (int i = 0; i < 22; i++)
                {
                    float t = 0.05f + 0.9f * i / 22f;
                    var q = Quad(p0, p1, p2, t);
                    // The lean grows from 1.65 at the first hair (t = 0.05) to about 4.2 at the
                    // last (t = 0.91), and its sign points the hairs towards the tail on both
                    // sides.
                    float lean = s * (1.5f + t * 3);
                    c.DrawLine(q.X - lean * 0.3f, q.Y + thick * 0.35f, q.X + lean, q.Y - thick * 0.45f, hair);
                }
            }
            if (shimmer)
            {
                // Shares its centre, p1.Y + 10, with the oval below. The radius of 16 fades out
                // within the oval's half width of 18, while the half height of 6 cuts the glow
                // into a flat streak under the arch.
                using var hl = P.Shade(P.Radial(p1.X, p1.Y + 10, 16, [new SKColor(0xFF, 0xF0, 0xD0, 0xB0), new SKColor(0xFF, 0xF0, 0xD0, 0)]));
                c.DrawOval(new SKRect(p1.X - 18, p1.Y + 4, p1.X + 18, p1.Y + 16), hl);
            }
        }
    }

    /// <summary>
    /// Point on a quadratic Bezier curve for t from 0 to 1. The three weights add up to 1; at t =
    /// 0.5 they are 0.25, 0.5 and 0.25.
    /// </summary>
    private static SKPoint Quad(SKPoint a, SKPoint b, SKPoint c, float t) =>
        new((1 - t) * (1 - t) * a.X + 2 * (1 - t) * t * b.X + t * t * c.X, (1 - t) * (1 - t) * a.Y + 2 * (1 - t) * t * b.Y + t * t * c.Y);

    /// <summary>
    /// Derivative of Quad, the direction of travel along the curve at t. It is not of unit length,
    /// so Brows divides by its length before turning it into a normal.
    /// </summary>
    private static SKPoint QuadD(SKPoint a, SKPoint b, SKPoint c, float t) =>
        new(2 * (1 - t) * (b.X - a.X) + 2 * t * (c.X - b.X), 2 * (1 - t) * (b.Y - a.Y) + 2 * t * (c.Y - b.Y));

    // ---- Lips ----------------------------------------------------------------------------------------

    public enum LipFinish { Natural, Matte, Gloss, Ombre, Glitter }

    /// <summary>
    /// Shading and gloss follow widen and full so that they stay in place on a reshaped mouth: a
    /// widen of 4 takes the ombre radius from 26 to 30, and a full of 2 moves the lower highlight
    /// down by 1 and the upper one up by 0.8.
    /// </summary>
    public static void Lips(SKCanvas c, SKColor colour, LipFinish finish, float widen, float full, bool liner)
    {
        // The class name is required: a bare Lips would find this method, since a class's own
        // members win over static imports.
        using var lips = Figure.Lips(widen, full);
        var dark = Pal.Mix(colour, new SKColor(0x40, 0x08, 0x10), 0.35f);
        var light = Pal.Mix(colour, SKColors.White, 0.25f);
        using var fill = finish == LipFinish.Ombre
            ? P.Shade(P.Radial(Cx, MouthY + 1, 26 + widen, [dark, colour, light], [0, 0.55f, 1]))
            : P.Shade(P.Vertical(MouthY - 12, MouthY + 16, light, colour, dark));
        c.DrawPath(lips, fill);
        using var seam = LipSeam(widen);
        using var seamLine = P.Stroke(Pal.Mix(colour, new SKColor(0x30, 0x04, 0x0C), 0.55f).A(0.85f), 2f);
        c.DrawPath(seam, seamLine);
        if (liner)
        {
            using var line = P.Stroke(dark, 1.6f);
            c.DrawPath(lips, line);
        }
        if (finish is LipFinish.Gloss or LipFinish.Glitter or LipFinish.Ombre)
        {
            using var gloss = P.Fill(SKColors.White.A(finish == LipFinish.Gloss ? 0.7f : 0.45f));
            c.DrawOval(new SKRect(Cx - 9, MouthY + 5 + full * 0.5f, Cx + 6, MouthY + 9 + full * 0.5f), gloss);
            using var gloss2 = P.Fill(SKColors.White.A(0.35f));
            c.DrawOval(new SKRect(Cx - 15, MouthY - 7 - full * 0.4f, Cx - 7, MouthY - 4.5f - full * 0.4f), gloss2);
        }
        if (finish == LipFinish.Glitter)
        {
            // The seed depends only on the red and blue of the colour, so the same colour gets the
            // same sprinkle again. Each fleck takes three numbers in order, x, y and radius; an
            // extra Range call would shift the flecks after it.
            var rng = new Rng((ulong)colour.Red * 13 + colour.Blue);
            c.Save();
            c.ClipPath(lips, SKClipOperation.Intersect, true);
            using var fleck = P.Fill(new SKColor(0xFF, 0xF0, 0xC0, 0xE0));
            for (int i = 0; i < 40; i++)
                c.DrawCircle(Cx + rng.Range(-26 - widen, 26 + widen), MouthY + rng.Range(-10, 14), rng.Range(0.5f, 1.2f), fleck);
            c.Restore();
            Motifs.Sparkle(c, Cx + 14, MouthY - 6, 5, Pal.PaleGold, 0.9f);
        }
    }

    // ---- Lids, liner, lashes -------------------------------------------------------------------------

    /// <summary>Eye shade: a lid wash from the lash line up into the crease, optionally with a deeper outer V.</summary>
    public static void Shadow(SKCanvas c, SKColor lid, SKColor outer, float height, float wing, bool glitter, SKColor? inner)
    {
        foreach (int s in s_sides)
        {
            float x = EyeX(s), y = EyeY;
            using var area = P.Build(b =>
            {
                // Runs from the inner corner over the lid to the wing tip, back to the outer end
                // of the lash line, then along the lashes to the start. A wing of 10 puts the tip
                // 48 out and 15 up.
                b.MoveTo(x - s * 28, y + 3);
                b.CubicTo(x - s * 24, y - 20 - height * 0.6f, x + s * 14, y - 30 - height, x + s * (38 + wing), y - 10 - wing * 0.5f);
                b.CubicTo(x + s * (30 + wing * 0.5f), y - 3, x + s * 24, y - 4, x + s * 31, y - 3);
                b.CubicTo(x + s * 16, y - 20, x - s * 18, y - 15, x - s * 28, y + 3);
                b.Close();
            });
            // The same sweep of colour is laid twice: first through a blur, for a feathered edge
            // that spills past the shape, then sharp and clipped, for full colour inside. With no
            // inner colour the first 45 percent stays plain lid colour.
            using var wash = P.Shade(P.Linear(x - s * 28, 0, x + s * (36 + wing), 0, [inner ?? lid, lid, outer], [0, 0.45f, 1]));
            using var soft = new SKPaint { IsAntialias = true, Shader = P.Linear(x - s * 28, 0, x + s * (36 + wing), 0, [inner ?? lid, lid, outer], [0, 0.45f, 1]), MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 3.5f) };
            c.DrawPath(area, soft);
            c.Save();
            c.ClipPath(area, SKClipOperation.Intersect, true);
            c.DrawPath(area, wash);
            if (glitter)
            {
                // Adding s + 9 gives the two eyes different seeds and keeps the sum positive
                // before the unsigned cast: for a black lid it is 8 and 10.
                var rng = new Rng((ulong)(lid.Red * 7 + lid.Green * 3 + s + 9));
                using var fleck = P.Fill(new SKColor(0xFF, 0xF4, 0xC8, 0xE8));
                for (int i = 0; i < 45; i++)
                    c.DrawCircle(x + rng.Range(-24, 30), y + rng.Range(-26 - height, -4), rng.Range(0.5f, 1.3f), fleck);
            }
            c.Restore();
            if (glitter) Motifs.Sparkle(c, x + s * 6, y - 20 - height * 0.5f, 5, Pal.PaleGold, 0.85f);
        }
    }

    public enum LinerStyle { Thin, Wing, LongWing, DoubleWing, Kajal, Smoky, Graphic, Dotted }

    /// <summary>
    /// The lid line is drawn for every style; a style only changes its thickness or adds shapes to
    /// it. Weight scales the line widths, but the graphic arc and the dots keep fixed sizes.
    /// </summary>
    public static void Liner(SKCanvas c, SKColor colour, LinerStyle style, float weight, bool gems)
    {
        foreach (int s in s_sides)
        {
            float x = EyeX(s), y = EyeY;
            using var lid = UpperLid(s);
            // The blurred smudge has to go down before the lid line, which then stays crisp on top
            // of it.
            if (style == LinerStyle.Smoky)
            {
                using var smudge = P.Stroke(colour.A(0.5f), 7 * weight);
                smudge.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 3);
                c.DrawPath(lid, smudge);
                using var low = LowerLid(s);
                c.DrawPath(low, smudge);
            }
            using var line = P.Stroke(colour, (style == LinerStyle.Thin ? 2.8f : 4.2f) * weight);
            c.DrawPath(lid, line);
            using var ink = P.Fill(colour);
            float ex = x + s * 31, ey = y - 3;
            if (style is LinerStyle.Wing or LinerStyle.LongWing or LinerStyle.DoubleWing or LinerStyle.Graphic)
            {
                // Sets both the reach and the rise of the wing: 14 puts the tip 14 out and 8.7 up,
                // 22 puts it 22 out and 13.6 up.
                float len = style == LinerStyle.LongWing ? 22 : 14;
                using var wing = P.Build(b =>
                {
                    b.MoveTo(ex - s * 12, ey - 4 * weight);
                    b.QuadTo(ex + s * len * 0.6f, ey - len * 0.45f, ex + s * len, ey - len * 0.62f);
                    b.QuadTo(ex + s * len * 0.4f, ey - 1, ex - s * 4, ey + 2);
                    b.Close();
                });
                c.DrawPath(wing, ink);
            }
            if (style == LinerStyle.DoubleWing)
            {
                using var under = P.Stroke(colour, 2.2f * weight);
                c.DrawPath(P.Build(b => { b.MoveTo(x + s * 18, y + 7); b.QuadTo(x + s * 30, y + 4, x + s * 42, y - 4); }), under);
            }
            if (style == LinerStyle.Graphic)
            {
                using var arc = P.Stroke(colour, 2f);
                c.DrawPath(P.Build(b =>
                {
                    b.MoveTo(x - s * 16, y - 19);
                    b.CubicTo(x - s * 4, y - 30, x + s * 22, y - 30, x + s * 42, y - 14);
                }), arc);
            }
            if (style == LinerStyle.Kajal)
            {
                using var low = LowerLid(s);
                using var kajal = P.Stroke(colour, 2.6f * weight);
                c.DrawPath(low, kajal);
                using var tip = P.Build(b => { b.MoveTo(ex - s * 6, ey + 1); b.LineTo(ex + s * 10, ey - 5); b.LineTo(ex - s * 2, ey + 4); b.Close(); });
                c.DrawPath(tip, ink);
            }
            if (style == LinerStyle.Dotted)
            {
                using var dot = P.Fill(colour);
                for (int i = 0; i < 5; i++) c.DrawCircle(x + s * (10 + i * 7), y - 18 - i * 2.5f, 1.8f, dot);
            }
            if (gems)
            {
                using var gem = P.Shade(P.Radial(ex + s * 8, ey - 8, 4, [SKColors.White, Pal.PaleGold, Pal.Gold]));
                c.DrawCircle(ex + s * 9, ey - 8, 2.6f, gem);
                c.DrawCircle(ex + s * 2, ey - 13, 1.8f, gem);
                c.DrawCircle(x - s * 4, y - 21, 1.5f, gem);
            }
        }
    }

    /// <summary>
    /// Lays a line along the lid, then grows tapered lashes from points measured on it. Lashes need
    /// a count of 2 or more, because the spacing divides by count - 1; with 8, t goes from 0.3 to 1
    /// in steps of 0.1.
    /// </summary>
    public static void Lashes(SKCanvas c, SKColor colour, int count, float length, float curl, bool lower, SKColor? tips, bool gems)
    {
        foreach (int s in s_sides)
        {
            using var lid = UpperLid(s);
            using var measure = new SKPathMeasure(lid, false);
            float total = measure.Length;
            using var base_ = P.Stroke(colour, 2.6f);
            c.DrawPath(lid, base_);
            for (int i = 0; i < count; i++)
            {
                // Lashes start a third of the way in and fan outward, longest at the outer corner.
                float t = 0.3f + 0.7f * i / (count - 1);
                if (!measure.GetPositionAndTangent(total * t, out var pos, out var tan)) continue;
                float len = length * (0.5f + 0.6f * t);
                var up = new SKPoint(tan.Y, -tan.X);
                // The perpendicular points up or down depending on which way the lid path runs, so
                // it is flipped whenever it points down the canvas.
                if (up.Y > 0) up = new SKPoint(-up.X, -up.Y);
                // Added to the tip but not to the control point, so a lash leaves the lid at about
                // a right angle and then bends outward. With a curl of 1 it is 0.62 at t = 0.3 and
                // 1.25 at t = 1.
                float sweep = s * (0.35f + t * 0.9f) * curl;
                var tip = new SKPoint(pos.X + (up.X + sweep) * len * 0.75f, pos.Y + up.Y * len * 0.8f);
                var ctrl = new SKPoint(pos.X + up.X * len * 0.6f, pos.Y + up.Y * len * 0.75f);
                // Runs along the lid, not across it: the unit tangent scaled to 1.1. It gives the
                // lash a root 2.2 units wide that narrows to a single point at the tip.
                var nrm = new SKPoint(tan.X * 1.1f, tan.Y * 1.1f);
                using var lash = P.Build(b =>
                {
                    b.MoveTo(pos.X - nrm.X, pos.Y - nrm.Y);
                    b.QuadTo(ctrl, tip);
                    b.QuadTo(ctrl.X + nrm.X * 0.4f, ctrl.Y + nrm.Y * 0.4f + 0.6f, pos.X + nrm.X, pos.Y + nrm.Y);
                    b.Close();
                });
                using var paint = tips is null ? P.Fill(colour) : P.Shade(P.Linear(pos.X, pos.Y, tip.X, tip.Y, [colour, colour, tips.Value], [0, 0.45f, 1]));
                c.DrawPath(lash, paint);
            }
            if (lower)
            {
                using var low = LowerLid(s);
                using var lm = new SKPathMeasure(low, false);
                using var lp = P.Stroke(colour.A(0.7f), 1.1f);
                for (int i = 0; i < 5; i++)
                {
                    // Five lower lashes, spread between 6 and 36 percent of the lower lid's path.
                    float t = 0.06f + 0.3f * i / 4f;
                    if (!lm.GetPositionAndTangent(lm.Length * t, out var pos, out _)) continue;
                    c.DrawLine(pos.X, pos.Y, pos.X + s * 2.5f, pos.Y + length * 0.25f, lp);
                }
            }
            if (gems)
            {
                float ex = EyeX(s) + s * 33;
                for (int i = 0; i < 3; i++)
                {
                    // Rebuilt for each gem because the gradient's centre must climb with it, 5
                    // units a step, while the gems shrink from 2 to 1.7 to 1.4.
                    using var gem = P.Shade(P.Radial(ex, EyeY - 6 - i * 5, 4, [SKColors.White, new SKColor(0xD0, 0xE8, 0xFF), new SKColor(0x90, 0xB0, 0xE0)]));
                    c.DrawCircle(ex + s * i * 2, EyeY - 2 - i * 5, 2f - i * 0.3f, gem);
                }
            }
        }
    }

    // ---- Blush ---------------------------------------------------------------------------------------

    public static void Blush(SKCanvas c, SKColor colour, float strength, float lift, float spread, bool highlight, bool acrossNose)
    {
        // The gradient is a unit circle at the origin, so one paint serves both cheeks and the
        // nose; the canvas transform supplies place and size.
        using var soft = P.Shade(P.Radial(0, 0, 1, [colour.A(strength), colour.A(strength * 0.5f), colour.A(0)], [0, 0.5f, 1]));
        foreach (int s in s_sides)
        {
            c.Save();
            // The order matters: the circle is scaled to an ellipse, then tilted, then moved, as
            // canvas transforms reach the drawing in reverse order of the calls. Scaling before
            // the rotate call would skew it. A lift of 10 puts the centre 60 out at y 320, tilted
            // 9 degrees with the outer end up.
            c.Translate(Cx + s * (56 + lift * 0.4f), 330 - lift);
            c.RotateDegrees(-s * lift * 0.9f);
            c.Scale(30 * spread, 20);
            c.DrawCircle(0, 0, 1, soft);
            c.Restore();
            if (highlight)
            {
                using var hl = P.Shade(P.Radial(0, 0, 1, [new SKColor(0xFF, 0xF6, 0xE0, 0xB0), new SKColor(0xFF, 0xF6, 0xE0, 0)]));
                c.Save(); c.Translate(Cx + s * 62, 308 - lift * 0.5f); c.RotateDegrees(-s * 20); c.Scale(20, 6); c.DrawCircle(0, 0, 1, hl); c.Restore();
                Motifs.Sparkle(c, Cx + s * 68, 305 - lift * 0.5f, 4.5f, Pal.PaleGold, 0.8f);
            }
        }
        if (acrossNose)
        {
            c.Save(); c.Translate(Cx, 318); c.Scale(22, 9); c.DrawCircle(0, 0, 1, soft); c.Restore();
        }
    }

    // ---- Defaults ------------------------------------------------------------------------------------

    public static void DefaultBrows(SKCanvas c) => Brows(c, new SKColor(0x3A, 0x1E, 0x16), 7.5f, 3, 4, 0, false, false);

    public static void DefaultLips(SKCanvas c) => Lips(c, new SKColor(0xC0, 0x5C, 0x5E, 0xD8), LipFinish.Natural, 0, 0, false);
}
