/*
 * Paints the doll's hair in two layers, so that the head can be drawn between them: HairBack lays
 * down the mass behind, and HairFront adds the locks or fringe over the forehead. Both choose
 * their shapes from g.Do and take their colours from g.Hair. Bun and Braid are helpers for single
 * styles, and they call Rose when the girl has a flower. Horizontal positions are offsets from the
 * centre line Cx and y grows downward. Nothing is kept between calls, so the picture depends on
 * the Girl passed in and on the order of painting.
 */
using Shringar.Art.Drawing;
using SkiaSharp;

namespace Shringar.Art.Families.Events;

/// <summary>The doll's hair: gathered behind the head, and framing the face in front.</summary>
internal static partial class Doll
{
    // ---- Hair behind the head -------------------------------------------------------------------------

    /// <summary>Hair gathered behind the head, ending just below the chin.</summary>
    public static SKPath ShortBackHair() => P.Build(b =>
    {
        // The outline runs down the right side and back up the left with the same offsets negated
        // in reverse order, so a change to one side needs its mirror on the other. The caller owns
        // the returned path; HairBack disposes it after drawing.
        b.MoveTo(Cx, 152);
        b.CubicTo(Cx + 160, 152, Cx + 172, 300, Cx + 160, 430);
        b.CubicTo(Cx + 150, 500, Cx + 110, 540, Cx + 60, 540);
        b.LineTo(Cx - 60, 540);
        b.CubicTo(Cx - 110, 540, Cx - 150, 500, Cx - 160, 430);
        b.CubicTo(Cx - 172, 300, Cx - 160, 152, Cx, 152);
        b.Close();
    });

    public static void HairBack(SKCanvas c, Girl g)
    {
        var h = g.Hair;
        // The gradient runs down to HairEnd even for styles that stop higher. With HairEnd at 700,
        // the short shape ending at 540 shows only the first 71% of it: (540 - 150) / 550.
        using var fill = P.Shade(P.Vertical(150, g.HairEnd, h.Light, h.Dark));
        switch (g.Do)
        {
            case HairDo.Waves:
            {
                float e = g.HairEnd;
                using var back = P.Build(b =>
                {
                    b.MoveTo(Cx, 150);
                    b.CubicTo(Cx + 175, 150, Cx + 195, 300, Cx + 188, 420);
                    // Down to y 420 the outline is fixed; below that it is tied to e, so longer
                    // hair stretches the lower wave and leaves the crown alone. The rounded
                    // corners dip about 12 units below e.
                    b.CubicTo(Cx + 235, 520, Cx + 185, e - 140, Cx + 230, e - 50);
                    b.CubicTo(Cx + 250, e, Cx + 200, e + 30, Cx + 150, e);
                    b.LineTo(Cx - 150, e);
                    b.CubicTo(Cx - 200, e + 30, Cx - 250, e, Cx - 230, e - 50);
                    b.CubicTo(Cx - 185, e - 140, Cx - 235, 520, Cx - 188, 420);
                    b.CubicTo(Cx - 195, 300, Cx - 175, 150, Cx, 150);
                    b.Close();
                });
                c.DrawPath(back, fill);
                break;
            }
            case HairDo.Curls:
            {
                using var cloud = P.Shade(P.Radial(Cx - 40, 260, 300, [h.Light, h.Dark]));
                // A new generator with a constant seed on each call keeps the curls in the same
                // places from one drawing to the next. Adding or reordering draws from it shifts
                // the circles that follow.
                var rng = new Rng(5);
                for (int i = 0; i < 24; i++)
                {
                    // Twenty-four steps of 15 degrees place overlapping circles around a slightly
                    // uneven ring centred at y 320.
                    float a = (i / 24f) * MathF.Tau;
                    float rx = 168 + rng.Range(-8, 8), ry = 170 + rng.Range(-8, 8);
                    float y = 320 + MathF.Sin(a) * ry;
                    if (y > 540) continue;
                    c.DrawCircle(Cx + MathF.Cos(a) * rx, y, rng.Range(40, 50), cloud);
                }
                // Fills the middle, which the ring leaves open: its circles are at most about 50
                // in radius but sit some 170 from the centre.
                c.DrawCircle(Cx, 316, 170, cloud);
                break;
            }
            case HairDo.Bob:
            {
                using var bob = P.Build(b =>
                {
                    b.MoveTo(Cx, 148);
                    b.CubicTo(Cx + 190, 148, Cx + 200, 320, Cx + 178, 470);
                    // The control point at 500 rounds the corner, which sinks to about 487 before
                    // rising to the straight hem at 480. HairEnd affects this style's colour but
                    // not its length.
                    b.QuadTo(Cx + 150, 500, Cx + 110, 480);
                    b.LineTo(Cx - 110, 480);
                    b.QuadTo(Cx - 150, 500, Cx - 178, 470);
                    b.CubicTo(Cx - 200, 320, Cx - 190, 148, Cx, 148);
                    b.Close();
                });
                c.DrawPath(bob, fill);
                break;
            }
            // Bun, TopKnot and Braid have no case of their own and get the short shape here.
            default:
            {
                using var back = ShortBackHair();
                c.DrawPath(back, fill);
                break;
            }
        }
        // Buns go on after the switch so that they cover the short back hair. The top knot spans y
        // 58 to 198, which overlaps the crown at 152 and leaves no gap.
        if (g.Do == HairDo.Bun) Bun(c, g, Cx + 140, 232, 72);
        if (g.Do == HairDo.TopKnot) Bun(c, g, Cx, 128, 70);
    }

    private static void Bun(SKCanvas c, Girl g, float x, float y, float r)
    {
        // The gradient's centre is moved up and left by 0.3 r, which puts the light on that side
        // of the ball.
        using var bun = P.Shade(P.Radial(x - r * 0.3f, y - r * 0.3f, r * 1.2f, [g.Hair.Light, g.Hair.Dark]));
        c.DrawCircle(x, y, r, bun);
        using var wrap = P.Stroke(SKColors.White.A(0.16f), 6);
        c.DrawArc(new SKRect(x - r * 0.7f, y - r * 0.7f, x + r * 0.7f, y + r * 0.7f), 200, 120, false, wrap);
        // The flower further down belongs to the garland, so a bun without Gajra gets no rose even
        // when Flower is set.
        if (!g.Gajra) return;
        using var jasmine = P.Fill(SKColors.White);
        using var bud = P.Fill(new SKColor(0xE2, 0xEE, 0xD2));
        int n = 16;
        for (int i = 0; i < n; i++)
        {
            // Angles go from 190 to 340 degrees in steps of 10. With y pointing down, that is the
            // upper side of the bun, so the garland arches over it.
            float a = (190 + i * 160f / n) * MathF.PI / 180;
            float jx = x + MathF.Cos(a) * (r + 4), jy = y + MathF.Sin(a) * (r + 4);
            c.DrawCircle(jx, jy, 13, bud);
            // The smaller white disc sits one unit up and left, leaving a green rim that is
            // thicker at the lower right.
            c.DrawCircle(jx - 1, jy - 1, 9.5f, jasmine);
        }
        if (g.Flower is { } rose) Rose(c, x + r * 0.55f, y + r * 0.6f, 30, rose);
    }

    // ---- Hair in front ----------------------------------------------------------------------------------

    public static void HairFront(SKCanvas c, Girl g)
    {
        var h = g.Hair;
        // Ends at a fixed 430 because the front locks stop at 432 whatever HairEnd is.
        using var fill = P.Shade(P.Vertical(160, 430, h.Light, h.Dark));
        using var shine = P.Stroke(SKColors.White.A(0.2f), 7);
        if (g.Do == HairDo.Bob)
        {
            // Soft fringe over the brows instead of a parting.
            using var fringe = P.Build(b =>
            {
                b.MoveTo(Cx - 132, 330);
                b.CubicTo(Cx - 140, 200, Cx - 60, 168, Cx + 10, 170);
                b.CubicTo(Cx + 100, 172, Cx + 142, 220, Cx + 134, 330);
                // From here the outline returns leftward along the brow; the curves meeting
                // between y 256 and 262 give the hem its scallops.
                b.CubicTo(Cx + 120, 290, Cx + 100, 270, Cx + 70, 262);
                b.QuadTo(Cx + 40, 272, Cx + 20, 258);
                b.QuadTo(Cx - 10, 272, Cx - 40, 256);
                b.QuadTo(Cx - 70, 270, Cx - 96, 258);
                b.CubicTo(Cx - 115, 270, Cx - 126, 295, Cx - 132, 330);
                b.Close();
            });
            c.DrawPath(fringe, fill);
            c.DrawPath(P.Build(b => { b.MoveTo(Cx - 80, 196); b.QuadTo(Cx - 20, 180, Cx + 40, 190); }), shine);
        }
        else
        {
            // Multiplying each x offset by side mirrors one lock into the other. Both start at Cx,
            // where they meet to form the parting. Waves, Braid and Curls add to these locks
            // below.
            foreach (int side in new[] { -1, 1 })
            {
                using var lock_ = P.Build(b =>
                {
                    b.MoveTo(Cx, 176);
                    b.CubicTo(Cx + side * 72, 174, Cx + side * 130, 215, Cx + side * 134, 300);
                    b.CubicTo(Cx + side * 136, 360, Cx + side * 130, 400, Cx + side * 120, 432);
                    b.CubicTo(Cx + side * 108, 360, Cx + side * 104, 290, Cx + side * 72, 240);
                    b.CubicTo(Cx + side * 50, 210, Cx + side * 20, 200, Cx, 200);
                    b.Close();
                });
                c.DrawPath(lock_, fill);
                c.DrawPath(P.Build(b => { b.MoveTo(Cx + side * 30, 188); b.QuadTo(Cx + side * 100, 198, Cx + side * 120, 280); }), shine);
            }
        }
        if (g.Do == HairDo.Waves)
        {
            float e = g.HairEnd;
            using var waveFill = P.Shade(P.Vertical(400, e, h.Light, h.Dark));
            foreach (int side in new[] { -1, 1 })
            {
                using var wave = P.Build(b =>
                {
                    b.MoveTo(Cx + side * 118, 400);
                    // The halfway joint depends on the length: with e at 700 it lies at 610, and
                    // its partner on the returning edge at 620. Strands begin at y 400, above the
                    // lock tips at 432, so the two overlap.
                    b.CubicTo(Cx + side * 152, 470, Cx + side * 122, 520, Cx + side * 152, (e + 520) / 2);
                    b.CubicTo(Cx + side * 170, e - 60, Cx + side * 150, e - 30, Cx + side * 176, e);
                    b.CubicTo(Cx + side * 204, e - 30, Cx + side * 198, e - 80, Cx + side * 188, (e + 520) / 2 + 10);
                    b.CubicTo(Cx + side * 172, 530, Cx + side * 198, 470, Cx + side * 150, 400);
                    b.Close();
                });
                c.DrawPath(wave, waveFill);
            }
        }
        if (g.Do == HairDo.Braid) Braid(c, g);
        if (g.Do == HairDo.Curls)
        {
            using var curl = P.Shade(P.Radial(Cx - 30, 200, 160, [h.Light, h.Dark]));
            // Offsets from Cx, y and radius for six curls along the hairline, painted over the
            // parted locks.
            foreach (var (x, y, r) in new[] { (-110f, 236f, 40f), (-66f, 196f, 42f), (-14f, 182f, 40f), (40f, 186f, 42f), (92f, 210f, 40f), (124f, 256f, 34f) })
                c.DrawCircle(Cx + x, y, r, curl);
            foreach (var (x, y, r) in new[] { (-60f, 200f, 22f), (30f, 186f, 22f) })
                c.DrawArc(new SKRect(Cx + x - r, y - r, Cx + x + r, y + r), 200, 110, false, shine);
        }
    }

    private static void Braid(SKCanvas c, Girl g)
    {
        // Side braid over the right shoulder: plaited lobes shrinking to a tassel.
        var h = g.Hair;
        float x0 = Cx + 112, y0 = 410, x1 = Cx + 175, y1 = g.HairEnd;
        int n = 7;
        for (int i = 0; i < n; i++)
        {
            // Dividing by n - 1 puts the first lobe exactly at y0 and the last at y1. It needs n
            // of at least 2, since n = 1 would give 0 / 0 and NaN positions.
            float t = i / (float)(n - 1);
            // The sine bows the braid outward by up to 10 units near the middle. Lobe 3 has t =
            // 0.5, so x is about Cx + 153.5 and the radius below is 38.
            float x = x0 + (x1 - x0) * t + MathF.Sin(t * 3) * 10, y = y0 + (y1 - y0) * t;
            float r = 46 - t * 16;
            using var lobe = P.Shade(P.Radial(x - r * 0.3f, y - r * 0.4f, r * 1.3f, [h.Light, h.Dark]));
            // Alternate tilts of 20 degrees about each lobe's own centre make the plait. Save and
            // Restore keep one tilt from adding to the next.
            c.Save(); c.RotateDegrees(i % 2 == 0 ? 20 : -20, x, y);
            c.DrawOval(new SKRect(x - r * 0.8f, y - r * 0.62f, x + r * 0.8f, y + r * 0.62f), lobe);
            using var line = P.Stroke(Pal.Mix(h.Dark, SKColors.Black, 0.3f).A(0.6f), 3);
            c.DrawArc(new SKRect(x - r * 0.8f, y - r * 0.62f, x + r * 0.8f, y + r * 0.62f), 20, 140, false, line);
            c.Restore();
            // Comes after Restore so the rose is placed and shaded untilted. Odd lobes 1, 3 and 5
            // carry one.
            if (g.Flower is { } f && i % 2 == 1) Rose(c, x - r * 0.7f, y, 15, f);
        }
        using var tassel = P.Shade(P.GoldV(y1, y1 + 70));
        // The tip starts at y1 + 14, inside the last lobe, which reaches about 19 below y1, so the
        // tassel looks attached. The bead drawn last covers that join.
        using var t2 = P.Build(b => { b.MoveTo(x1 + 8, y1 + 14); b.LineTo(x1 + 30, y1 + 80); b.LineTo(x1 - 12, y1 + 80); b.Close(); });
        c.DrawPath(t2, tassel);
        using var bead = P.Fill(g.Gem);
        c.DrawCircle(x1 + 8, y1 + 20, 9, bead);
    }
}
