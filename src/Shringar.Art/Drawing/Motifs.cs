/*
 * Paints reusable ornaments and larger scenery straight onto a caller's canvas, with sizes derived
 * from the arguments and no state kept in either class. Paints and paths come from P and are
 * released by using declarations, so nothing outlives a call except the path that Arch returns.
 * Later calls cover earlier ones, so callers work from back to front. Methods with random
 * variation consume the caller's Rng in a fixed sequence; adding, dropping or reordering a draw
 * changes whatever is painted afterwards from the same Rng. Compound pieces reuse simpler ones:
 * Garland is built from Leaf and Marigold, Firework from Glow and Sparkle.
 */
using SkiaSharp;

namespace Shringar.Art.Drawing;

/// <summary>The decorative vocabulary shared by backgrounds and splash art.</summary>
internal static class Motifs
{
    /// <summary>Mandala rosette: rings of petals, dots and circles in one colour.</summary>
    public static void Rosette(SKCanvas c, float cx, float cy, float r, SKColor color, float alpha, int rings = 4, float spin = 0)
    {
        using var line = P.Stroke(color.A(alpha), Math.Max(1.5f, r * 0.012f));
        using var fill = P.Fill(color.A(alpha * 0.55f));
        using var dot = P.Fill(color.A(alpha));
        c.DrawCircle(cx, cy, r * 0.1f, fill);
        c.DrawCircle(cx, cy, r * 0.14f, line);
        for (int ring = 0; ring < rings; ring++)
        {
            // Reaches 1 on the outermost ring, which is how the closing circle below knows to
            // widen. With 4 rings it runs 0.25, 0.5, 0.75, 1.
            float t = (ring + 1f) / rings;
            // Rings start at the edge of the centre circle (0.14 r) and share the remaining 0.86
            // r. With r = 100 and 4 rings the petal bases lie at 14, 35.5, 57 and 78.5.
            float inner = r * (0.14f + 0.86f * ring / rings);
            // The factor 1.05 makes petals 5% longer than the ring step, so their tips tuck into
            // the next ring instead of leaving a gap.
            float len = r * 0.86f / rings * 1.05f;
            int count = 8 + ring * 4;
            // Odd rings turn by half a petal step so their petals sit between the neighbours'
            // petals; ring 1 has 12 petals and turns 15 degrees.
            float offset = spin + (ring % 2 == 0 ? 0 : 180f / count);
            for (int i = 0; i < count; i++)
            {
                float a = offset + i * 360f / count;
                float rad = a * MathF.PI / 180f;
                float px = cx + inner * MathF.Cos(rad), py = cy + inner * MathF.Sin(rad);
                // P.Petal points up at angle 0, while a is measured from the x axis, so 90 degrees
                // are added to aim the tip away from the centre.
                using var petal = P.Petal(px, py, len, len * (ring % 2 == 0 ? 0.42f : 0.3f), a + 90);
                if (ring % 2 == 0) c.DrawPath(petal, fill);
                c.DrawPath(petal, line);
                // Places the bead 12% of a petal length beyond the tip; the value is used on the
                // last ring alone.
                float dr = inner + len * 1.12f;
                if (ring == rings - 1)
                    c.DrawCircle(cx + dr * MathF.Cos(rad), cy + dr * MathF.Sin(rad), r * 0.018f, dot);
            }
            // The last circle is pushed out to enclose the beads, so the rosette is larger than r:
            // with 4 rings it ends at about 1.056 r. Allow for that when fitting it into a shape.
            c.DrawCircle(cx, cy, inner + len * (t > 0.99f ? 1.2f : 1.0f), line);
        }
    }

    /// <summary>Jaali lattice: interlocking circles with a small four-point star in each eye.</summary>
    public static void Jaali(SKCanvas c, SKRect area, float cell, SKColor color, float alpha)
    {
        using var line = P.Stroke(color.A(alpha), Math.Max(1.5f, cell * 0.04f));
        using var star = P.Fill(color.A(alpha * 0.9f));
        // With a radius of half a cell, neighbouring circles touch at one point, and the star sits
        // in the gap between four of them.
        float r = cell / 2f;
        // Both loops run up to one cell past the far edges so no strip stays bare. The pattern
        // therefore spills outside area, and a caller needing a sharp border must clip. The cell
        // size is the loop step, so it must be greater than zero.
        for (float y = area.Top; y <= area.Bottom + cell; y += cell)
            for (float x = area.Left; x <= area.Right + cell; x += cell)
            {
                c.DrawCircle(x, y, r * 1.0f, line);
                using var tw = P.Twinkle(x + r, y + r, r * 0.32f, 0.25f);
                c.DrawPath(tw, star);
            }
    }

    /// <summary>A marigold head: ruffled petal rings from dark orange to haldi, small green centre-less cup.</summary>
    public static void Marigold(SKCanvas c, float cx, float cy, float r, SKColor tone, Rng rng)
    {
        using var shadow = P.Blur(new SKColor(0x60, 0x20, 0x00, 0x50), r * 0.25f);
        c.DrawCircle(cx + r * 0.1f, cy + r * 0.2f, r, shadow);
        var dark = Pal.Mix(tone, new SKColor(0xB0, 0x40, 0x00), 0.45f);
        var light = Pal.Mix(tone, new SKColor(0xFF, 0xF0, 0x90), 0.45f);
        // Rings go from large and dark to small and light, each painted over the last: radii r,
        // 0.7 r and 0.4 r with 11, 9 and 7 round petals.
        for (int ring = 0; ring < 3; ring++)
        {
            float rr = r * (1f - ring * 0.3f);
            int n = 11 - ring * 2;
            var col = Pal.Mix(dark, light, ring / 2.2f);
            using var fill = P.Fill(col);
            // One random turn per ring keeps the petals from lining up, so a flower takes three
            // draws from rng.
            float off = rng.Range(0, 360);
            for (int i = 0; i < n; i++)
            {
                float a = (off + i * 360f / n) * MathF.PI / 180f;
                c.DrawCircle(cx + rr * 0.62f * MathF.Cos(a), cy + rr * 0.62f * MathF.Sin(a), rr * 0.42f, fill);
            }
        }
        // Covers the small hole that the inner ring leaves: its circles sit 0.248 r out with
        // radius 0.168 r, so they stop about 0.08 r short of the middle.
        using var centre = P.Fill(light);
        c.DrawCircle(cx, cy, r * 0.22f, centre);
        using var hi = P.Fill(SKColors.White.A(0.25f));
        c.DrawCircle(cx - r * 0.3f, cy - r * 0.35f, r * 0.22f, hi);
    }

    /// <summary>Swag of marigolds hanging between two points, with leaves and a tassel of flowers at each end.</summary>
    public static void Garland(SKCanvas c, float x0, float y0, float x1, float y1, float sag, float flowerR, Rng rng, bool drops = true)
    {
        float len = MathF.Sqrt((x1 - x0) * (x1 - x0) + (y1 - y0) * (y1 - y0));
        // Spacing of 1.45 radii, less than a flower's width, makes the blooms overlap. A 580 long
        // swag with radius 26 gives n = 15, hence 16 flowers because both ends get one; short
        // swags still get at least 4.
        int n = Math.Max(3, (int)(len / (flowerR * 1.45f)));
        for (int i = 0; i <= n; i++)
        {
            float t = i / (float)n;
            float x = x0 + (x1 - x0) * t;
            // The term 4t(1-t) is 0 at both ends and 1 in the middle, so the swag hangs exactly
            // sag below the straight line at its centre.
            float y = y0 + (y1 - y0) * t + sag * 4 * t * (1 - t);
            // Drawn before the flower at the same spot so the bloom hides the leaf's base.
            if (i % 3 == 1) Leaf(c, x, y + flowerR * 0.7f, flowerR * 1.1f, rng.Range(60, 120));
            var tone = i % 2 == 0 ? Pal.Marigold : Pal.Haldi;
            Marigold(c, x, y, flowerR * rng.Range(0.92f, 1.08f), tone, rng);
        }
        // The tassels hang four shrinking flowers from each end, at 0.9 down to 0.6 of flowerR.
        // Leaving here also skips their rng draws, so switching drops changes the random values
        // seen by later calls.
        if (!drops) return;
        foreach (var (x, y) in new[] { (x0, y0), (x1, y1) })
            for (int k = 1; k <= 4; k++)
                Marigold(c, x, y + k * flowerR * 1.35f, flowerR * (1 - k * 0.1f), k % 2 == 0 ? Pal.Marigold : Pal.Haldi, rng);
    }

    /// <summary>
    /// The leaf grows from (x, y) towards angle, where 0 is up and 90 is right. Its gradient stays
    /// vertical on the canvas and does not turn with the leaf.
    /// </summary>
    public static void Leaf(SKCanvas c, float x, float y, float size, float angle)
    {
        using var leaf = P.Petal(x, y, size, size * 0.4f, angle);
        using var fill = P.Shade(P.Linear(x, y - size, x, y + size, [new SKColor(0x7C, 0xB3, 0x42), Pal.Emerald]));
        c.DrawPath(leaf, fill);
    }

    /// <summary>Fairy lights on a sagging wire, each bulb with a warm halo.</summary>
    public static void StringLights(SKCanvas c, float x0, float y0, float x1, float y1, float sag, int bulbs, SKColor[] colors, float bulbR = 9)
    {
        using var wire = P.Stroke(new SKColor(0x30, 0x18, 0x10, 0xB0), 2.2f);
        // A quadratic curve passes halfway between its chord and its control point, so the control
        // point is lowered by twice sag. This gives the same parabola the bulbs use below; change
        // both together or the bulbs leave the wire.
        using var path = P.Build(b => { b.MoveTo(x0, y0); b.QuadTo((x0 + x1) / 2, (y0 + y1) / 2 + sag * 2, x1, y1); });
        c.DrawPath(path, wire);
        for (int i = 0; i < bulbs; i++)
        {
            // The half step keeps bulbs off the wire's ends: with 16 bulbs the first sits at t =
            // 1/32.
            float t = (i + 0.5f) / bulbs;
            float x = x0 + (x1 - x0) * t;
            // Lowers the bulb by 0.9 of its radius so it hangs with its top just over the wire.
            float y = y0 + (y1 - y0) * t + sag * 4 * t * (1 - t) + bulbR * 0.9f;
            var col = colors[i % colors.Length];
            using var halo = P.Shade(P.Radial(x, y, bulbR * 5.5f, [col.A(0.55f), col.A(0.18f), col.A(0)], [0, 0.35f, 1]));
            c.DrawCircle(x, y, bulbR * 5.5f, halo);
            using var bulb = P.Shade(P.Radial(x - bulbR * 0.3f, y - bulbR * 0.3f, bulbR * 1.2f, [SKColors.White, Pal.Mix(col, SKColors.White, 0.4f), col]));
            c.DrawOval(new SKRect(x - bulbR * 0.75f, y - bulbR, x + bulbR * 0.75f, y + bulbR), bulb);
        }
    }

    /// <summary>Out-of-focus light discs; soft-edged, some with a brighter rim as a camera lens shows them.</summary>
    public static void Bokeh(SKCanvas c, SKRect area, int count, SKColor[] colors, Rng rng, float minR, float maxR, float alpha)
    {
        for (int i = 0; i < count; i++)
        {
            // Centres fall inside area, but discs may reach past its border by their radius.
            float x = rng.Range(area.Left, area.Right), y = rng.Range(area.Top, area.Bottom);
            float r = rng.Range(minR, maxR);
            var col = colors[rng.Int(colors.Length)];
            float a = alpha * rng.Range(0.45f, 1f);
            // Opacity climbs to its peak at 88% of the radius and then drops to zero, which makes
            // the bright rim and the soft edge.
            using var disc = P.Shade(P.Radial(x, y, r, [col.A(a * 0.55f), col.A(a * 0.75f), col.A(a * 0.9f), col.A(0)], [0, 0.7f, 0.88f, 1]));
            c.DrawCircle(x, y, r, disc);
        }
    }

    /// <summary>Paisley with an inner echo and a row of dots around it.</summary>
    public static void PaisleyOrnament(SKCanvas c, float cx, float cy, float s, float angle, SKColor color, float alpha)
    {
        // Turning the canvas lets the paths and dots below be computed upright; the Restore at the
        // end must stay paired with this Save.
        c.Save();
        c.RotateDegrees(angle, cx, cy);
        using var outer = P.Paisley(cx, cy, s);
        using var inner = P.Paisley(cx - s * 0.03f, cy + s * 0.05f, s * 0.62f);
        using var core = P.Paisley(cx - s * 0.05f, cy + s * 0.1f, s * 0.3f);
        using var line = P.Stroke(color.A(alpha), Math.Max(1.5f, s * 0.022f));
        using var fill = P.Fill(color.A(alpha * 0.35f));
        using var dot = P.Fill(color.A(alpha));
        c.DrawPath(outer, fill);
        c.DrawPath(outer, line);
        c.DrawPath(inner, line);
        c.DrawPath(core, dot);
        // Scalloped dots following the outline.
        using var measure = new SKPathMeasure(outer, true);
        float len = measure.Length;
        // One dot per 0.08 s of outline. Stopping before n avoids a second dot at the start of the
        // closed outline.
        int n = (int)(len / (s * 0.08f));
        for (int i = 0; i < n; i++)
        {
            if (!measure.GetPositionAndTangent(len * i / n, out var pos, out var tan)) continue;
            // P.Paisley runs anticlockwise on screen, so this normal points inwards and
            // subtracting it puts the dots outside the outline. Reversing that path's direction
            // would move them inside.
            var normal = new SKPoint(tan.Y, -tan.X);
            c.DrawCircle(pos.X - normal.X * s * 0.05f, pos.Y - normal.Y * s * 0.05f, s * 0.016f, dot);
        }
        c.Restore();
    }

    /// <summary>Soft vertical gradient filling the canvas.</summary>
    public static void Gradient(SKCanvas c, int w, int h, SKColor[] colors, float[]? pos = null)
    {
        using var paint = P.Shade(P.Linear(0, 0, 0, h, colors, pos));
        c.DrawRect(0, 0, w, h, paint);
    }

    public static void Vignette(SKCanvas c, int w, int h, SKColor edge, float strength)
    {
        // Fully clear up to 55% of the radius. On 1080×1920 the radius is 1440 and the farthest
        // corner lies about 1186 away, so it gets roughly 61% of strength.
        using var paint = P.Shade(P.Radial(w / 2f, h * 0.45f, MathF.Max(w, h) * 0.75f, [edge.A(0), edge.A(0), edge.A(strength)], [0, 0.55f, 1]));
        c.DrawRect(0, 0, w, h, paint);
    }

    public static void Glow(SKCanvas c, float x, float y, float r, SKColor col, float alpha)
    {
        using var paint = P.Shade(P.Radial(x, y, r, [col.A(alpha), col.A(alpha * 0.4f), col.A(0)], [0, 0.4f, 1]));
        c.DrawCircle(x, y, r, paint);
    }

    public static void Sparkle(SKCanvas c, float x, float y, float r, SKColor col, float alpha = 1)
    {
        // The halo goes first so the white star stays crisp above it; col tints the halo and not
        // the star.
        Glow(c, x, y, r * 1.6f, col, alpha * 0.5f);
        using var tw = P.Twinkle(x, y, r, 0.14f);
        using var fill = P.Fill(SKColors.White.A(alpha));
        c.DrawPath(tw, fill);
    }

    /// <summary>Row of small triangles and dots: the bunting edge of a toran.</summary>
    public static void Toran(SKCanvas c, float y, float w, float size, SKColor[] colors)
    {
        // The extra triangle fills the remainder when w is not a multiple of size; otherwise it
        // starts exactly at w.
        int n = (int)(w / size) + 1;
        using var cord = P.Stroke(Pal.AntiqueGold, 3);
        c.DrawLine(0, y, w, y, cord);
        for (int i = 0; i < n; i++)
        {
            float x = i * size;
            // The inset of 3 on both sides leaves a gap of 6 between triangles, so size has to be
            // larger than that.
            using var tri = P.Build(b => { b.MoveTo(x + 3, y); b.LineTo(x + size - 3, y); b.LineTo(x + size / 2, y + size * 1.1f); b.Close(); });
            using var fill = P.Fill(colors[i % colors.Length]);
            c.DrawPath(tri, fill);
            using var edge = P.Stroke(Pal.Gold, 2);
            c.DrawPath(tri, edge);
            using var bead = P.Fill(Pal.Gold);
            c.DrawCircle(x + size / 2, y + size * 1.2f, size * 0.09f, bead);
        }
    }
}

/// <summary>Larger scenery pieces: arches, curtains, fireworks, petals.</summary>
internal static class Scenery
{
    /// <summary>Mughal pointed arch standing on the floor line: sides up to the spring, then a cusped point.</summary>
    public static SKPath Arch(float left, float right, float bottom, float spring, float apex) => P.Build(b =>
    {
        float w = right - left, mid = (left + right) / 2;
        b.MoveTo(left, bottom);
        b.LineTo(left, spring);
        // The first control point lies straight above the spring, so the side flows into the curve
        // without a kink; the second approaches the apex at a slant, which makes the point. The
        // next curve mirrors it. As y grows downwards, apex must be less than spring.
        b.CubicTo(left, spring - (spring - apex) * 0.55f, mid - w * 0.28f, apex + (spring - apex) * 0.22f, mid, apex);
        b.CubicTo(mid + w * 0.28f, apex + (spring - apex) * 0.22f, right, spring - (spring - apex) * 0.55f, right, spring);
        b.LineTo(right, bottom);
        b.Close();
    });

    public static void Petals(SKCanvas c, SKRect area, int count, Rng rng, SKColor[] colors, float size)
    {
        for (int i = 0; i < count; i++)
        {
            float x = rng.Range(area.Left, area.Right), y = rng.Range(area.Top, area.Bottom);
            float s = size * rng.Range(0.6f, 1.2f);
            var col = colors[rng.Int(colors.Length)];
            // Built around the origin so that the squash, turn and shift below act on the petal
            // itself; its gradient follows along.
            using var petal = P.Build(b =>
            {
                b.MoveTo(0, -s);
                b.CubicTo(s * 0.9f, -s * 0.8f, s * 0.7f, s * 0.6f, 0, s * 0.7f);
                b.CubicTo(-s * 0.7f, s * 0.6f, -s * 0.9f, -s * 0.8f, 0, -s);
                b.Close();
            });
            c.Save();
            c.Translate(x, y);
            c.RotateDegrees(rng.Range(0, 360));
            // Squashing along the petal's own axis makes it look tilted in the air.
            c.Scale(1, rng.Range(0.5f, 1f));
            using var fill = P.Shade(P.Linear(-s, -s, s, s, [Pal.Mix(col, SKColors.White, 0.35f), col, Pal.Mix(col, SKColors.Black, 0.25f)]));
            c.DrawPath(petal, fill);
            c.Restore();
        }
    }

    public static void Firework(SKCanvas c, float cx, float cy, float r, SKColor col, Rng rng, int rays = 22)
    {
        Motifs.Glow(c, cx, cy, r * 1.1f, col, 0.35f);
        for (int i = 0; i < rays; i++)
        {
            // The jitter is at most a fifth of a ray step either way, so neighbouring rays cannot
            // swap places.
            float a = (i + rng.Range(-0.2f, 0.2f)) * MathF.Tau / rays;
            float len = r * rng.Range(0.75f, 1f);
            // Starting at 3 leaves the inner third of the burst empty and keeps the opacity below
            // at 0.9 or less.
            for (int k = 3; k <= 9; k++)
            {
                float t = k / 9f;
                // The droop grows with the square of t, like falling sparks, up to 0.12 r.
                float x = cx + MathF.Cos(a) * len * t, y = cy + MathF.Sin(a) * len * t + t * t * r * 0.12f;
                using var dot = P.Fill(Pal.Mix(SKColors.White, col, t).A(1.1f - t * 0.6f));
                c.DrawCircle(x, y, r * 0.018f * (1.3f - t * 0.5f), dot);
            }
            // Same position formula at t = 1, so the sparkle sits on the ray's last dot.
            float ex = cx + MathF.Cos(a) * len, ey = cy + MathF.Sin(a) * len + r * 0.12f;
            Motifs.Sparkle(c, ex, ey, r * 0.045f, col, 0.9f);
        }
    }

    /// <summary>A theatre curtain panel with soft folds, gathered by a gold tie-back.</summary>
    public static void Curtain(SKCanvas c, bool left, float w, float h, SKColor baseCol)
    {
        // The panel covers 30% of the width at the top and is pinched to 0.42 of that at 56% of
        // the height; the right side mirrors the left.
        float edge = w * 0.30f;
        using var shape = P.Build(b =>
        {
            if (left)
            {
                b.MoveTo(0, 0); b.LineTo(edge, 0);
                b.CubicTo(edge * 1.05f, h * 0.3f, edge * 0.35f, h * 0.46f, edge * 0.42f, h * 0.56f);
                b.CubicTo(edge * 0.5f, h * 0.7f, edge * 0.78f, h * 0.85f, edge * 0.9f, h);
                b.LineTo(0, h); b.Close();
            }
            else
            {
                b.MoveTo(w, 0); b.LineTo(w - edge, 0);
                b.CubicTo(w - edge * 1.05f, h * 0.3f, w - edge * 0.35f, h * 0.46f, w - edge * 0.42f, h * 0.56f);
                b.CubicTo(w - edge * 0.5f, h * 0.7f, w - edge * 0.78f, h * 0.85f, w - edge * 0.9f, h);
                b.LineTo(w, h); b.Close();
            }
        });
        // The shadow falls towards the middle of the stage, so its sign depends on the side.
        P.Shadow(c, shape, left ? 14 : -14, 0, 18, new SKColor(0x10, 0, 0x05, 0xA0));
        var dark = Pal.Mix(baseCol, SKColors.Black, 0.45f);
        var lite = Pal.Mix(baseCol, new SKColor(0xFF, 0x80, 0x90), 0.3f);
        var folds = new List<SKColor>();
        var pos = new List<float>();
        // Nine stops alternate dark and light, beginning and ending dark, which reads as four lit
        // folds.
        for (int i = 0; i <= 8; i++) { folds.Add(i % 2 == 0 ? dark : lite); pos.Add(i / 8f); }
        float x0 = left ? 0 : w - edge, x1 = left ? edge : w;
        using var fill = P.Shade(P.Linear(x0, 0, x1, 0, folds.ToArray(), pos.ToArray()));
        c.DrawPath(shape, fill);
        using var shade = P.Shade(P.Vertical(0, h, SKColors.Black.A(0.25f), SKColors.Black.A(0), SKColors.Black.A(0.3f)));
        c.DrawPath(shape, shade);
        using var trim = P.Shade(P.GoldV(0, h), SKPaintStyle.Stroke, 8);
        c.DrawPath(shape, trim);
        // Must match the pinch of 0.42 edge in the outline above, so the tie covers the gathered
        // point.
        float tx = left ? edge * 0.42f : w - edge * 0.42f;
        using var tie = P.Shade(P.GoldV(h * 0.54f, h * 0.58f));
        c.DrawRoundRect(new SKRect(tx - 26, h * 0.545f, tx + 26, h * 0.575f), 10, 10, tie);
        using var tassel = P.Shade(P.GoldV(h * 0.575f, h * 0.64f));
        using var tasselPath = P.Build(b => { b.MoveTo(tx, h * 0.575f); b.LineTo(tx + 16, h * 0.64f); b.LineTo(tx - 16, h * 0.64f); b.Close(); });
        c.DrawPath(tasselPath, tassel);
    }

    /// <summary>Scalloped valance across the top, in layers of the given colours.</summary>
    public static void Valance(SKCanvas c, float w, float depth, SKColor col)
    {
        int n = 6;
        float seg = w / n;
        using var shape = P.Build(b =>
        {
            b.MoveTo(0, 0); b.LineTo(w, 0); b.LineTo(w, depth * 0.6f);
            // The outline is at the right edge here, so scallops are added from right to left. The
            // control point at 1.4 depth makes the lowest point exactly depth, midway between 0.6
            // and 1.4.
            for (int i = n - 1; i >= 0; i--)
                b.QuadTo(i * seg + seg / 2, depth * 1.4f, i * seg, depth * 0.6f);
            b.Close();
        });
        P.Shadow(c, shape, 0, 10, 14, new SKColor(0x10, 0, 0x05, 0x90));
        using var fill = P.Shade(P.Vertical(0, depth, Pal.Mix(col, SKColors.Black, 0.3f), col, Pal.Mix(col, SKColors.Black, 0.15f)));
        c.DrawPath(shape, fill);
        using var trim = P.Shade(P.GoldV(0, depth), SKPaintStyle.Stroke, 7);
        c.DrawPath(shape, trim);
        using var bead = P.Shade(P.GoldV(depth * 0.5f, depth * 1.2f));
        // Beads hang just under the scallop tips: at depth 150 their centres are at 163, clear of
        // the trim.
        for (int i = 0; i < n; i++) c.DrawCircle(i * seg + seg / 2, depth * 1.02f + 10, 9, bead);
    }
}
