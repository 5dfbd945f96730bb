/*
 * Draws a head of hair in two passes, Back before the body and Front after it, so the caller must
 * keep that order and give both the same kind, tone and tier. Back paints what hangs behind and
 * then the crown; Front paints the two hairline pieces, then locks, tendrils or braids, then
 * ornaments. PartX ties the passes together, since both take the parting from it. Strands adds
 * texture by clipping fine lines to a filled shape. Tier adds flowers and gold from Hot upwards,
 * with the richest pieces kept for Premium.
 */
using Shringar.Art.Drawing;
using SkiaSharp;
using static Shringar.Art.Families.Wardrobe.Figure;

namespace Shringar.Art.Families.Wardrobe;

/// <summary>
/// Light, Mid and Dark are the stops of the gradient fills, Dark is also the outline, and Sheen is
/// only used thinned out by alpha for highlights.
/// </summary>
internal readonly record struct HairTone(SKColor Light, SKColor Mid, SKColor Dark, SKColor Sheen);

/// <summary>
/// A new kind needs a look in both switches: in Back it falls to default and gets a short nape
/// mass, in Front it gets the hairline alone. It also has to go into s_kinds before KindOf can
/// return it.
/// </summary>
internal enum HairKind { LowBun, SideBraid, Waves, TopKnot, Straight, HalfUp, SideBun, TwinBraids, Ponytail, Curls, Fishtail, PuffVeni, Simple }

/// <summary>
/// Hairstyles in two layers. The back layer holds the crown and everything behind the body, so a tiara or
/// matha patti (drawn between the two) sits on the hair; the front layer is only the hairline round the face
/// with its parting left open, plus locks and braids that fall in front of the shoulders.
/// </summary>
internal static class Hair
{
    public static readonly HairTone[] Tones =
    [
        new(new(0x4A, 0x2C, 0x26), new(0x26, 0x14, 0x12), new(0x12, 0x08, 0x08), new(0x8A, 0x60, 0x50)),
        new(new(0x6A, 0x3C, 0x24), new(0x3A, 0x1E, 0x12), new(0x1C, 0x0C, 0x06), new(0xB0, 0x7A, 0x4C)),
        new(new(0x3A, 0x30, 0x40), new(0x1C, 0x16, 0x22), new(0x0A, 0x08, 0x10), new(0x70, 0x78, 0xA0)),
        new(new(0x8A, 0x46, 0x28), new(0x5A, 0x26, 0x14), new(0x2C, 0x10, 0x08), new(0xD0, 0x8A, 0x50)),
        new(new(0x6A, 0x26, 0x30), new(0x40, 0x12, 0x1C), new(0x1E, 0x06, 0x0C), new(0xB0, 0x50, 0x60)),
        new(new(0x7A, 0x50, 0x30), new(0x48, 0x2A, 0x18), new(0x22, 0x12, 0x08), new(0xD8, 0xA8, 0x68)),
    ];

    public static HairTone Default => Tones[0];

    /// <summary>
    /// Simple is left out, so KindOf doesn't hand it out and code has to name it. The order decides
    /// which number gives which style.
    /// </summary>
    private static readonly HairKind[] s_kinds =
    [
        HairKind.LowBun, HairKind.SideBraid, HairKind.Waves, HairKind.TopKnot, HairKind.Straight, HairKind.HalfUp,
        HairKind.SideBun, HairKind.TwinBraids, HairKind.Ponytail, HairKind.Curls, HairKind.Fishtail, HairKind.PuffVeni,
    ];

    public static HairKind KindOf(int n) => Pick.Of(s_kinds, n);
    public static HairTone ToneOf(int n) => Pick.Of(Tones, n, 5);

    /// <summary>
    /// The x of the parting. A centre part returns Cx itself, not a nearby number, because Front
    /// compares with it exactly.
    /// </summary>
    private static float PartX(HairKind k) => k switch
    {
        HairKind.Straight or HairKind.SideBun or HairKind.Curls => Cx - 34,
        HairKind.Ponytail => Cx + 30,
        _ => Cx,
    };

    private static bool Open(HairKind k) => k is HairKind.Waves or HairKind.Straight or HairKind.HalfUp or HairKind.Curls;

    // ---- Back layer ----------------------------------------------------------------------------------

    public static void Back(SKCanvas c, HairKind k, HairTone t, Tier tier, Rng rng)
    {
        using var fill = P.Shade(P.Vertical(90, 900, t.Light, t.Mid, t.Dark));
        using var edge = P.Stroke(t.Dark, 2.5f);

        // Behind-the-body pieces first, the crown last so it sits cleanly round the face.
        switch (k)
        {
            case HairKind.Waves: LongMass(c, t, 800, 168, 14, 3); break;
            case HairKind.Straight: LongMass(c, t, 860, 150, 0, 0); break;
            case HairKind.HalfUp: LongMass(c, t, 700, 160, 10, 4); break;
            case HairKind.Curls: LongMass(c, t, 740, 190, 22, 6); break;
            case HairKind.LowBun:
            case HairKind.PuffVeni:
                Bun(c, t, Cx, 350, 118, 50, tier, k == HairKind.PuffVeni, rng); break;
            case HairKind.SideBun: Bun(c, t, Cx + 112, 330, 62, 58, tier, false, rng); break;
            case HairKind.TopKnot: break;
            case HairKind.Ponytail: Ponytail(c, t, tier); break;
            default:
                // Braided styles: the braid itself hangs in front, only a short nape mass shows behind.
                LongMass(c, t, 430, 128, 0, 0); break;
        }

        using var crown = Crown(k);
        c.DrawPath(crown, fill);
        c.DrawPath(crown, edge);
        Strands(c, crown, t, rng, 18, 96, 300);
        if (k == HairKind.TopKnot) TopKnot(c, t, tier, rng);
        if (k == HairKind.PuffVeni)
        {
            using var puff = P.Shade(P.Radial(Cx - 10, 104, 80, [t.Sheen.A(0.5f), t.Sheen.A(0)]));
            c.DrawOval(new SKRect(Cx - 90, 84, Cx + 90, 150), puff);
        }
        // A fine parting line on the crown so the part of the front layer continues over the top.
        float px = PartX(k);
        if (k != HairKind.TopKnot)
        {
            using var part = P.Stroke(t.Sheen.A(0.55f), 2.2f);
            // The line leans back towards the middle: with px 34 left of centre it ends 6.8 left
            // of it, at y 100. The top knot covers this spot, so that style goes without.
            c.DrawPath(P.Build(b => { b.MoveTo(px, 148); b.QuadTo(px + (px - Cx) * 0.3f, 120, Cx + (px - Cx) * 0.2f, 100); }), part);
        }
    }

    /// <summary>
    /// lift raises only the top, so PuffVeni peaks at 80 instead of 98, and bulge widens only the
    /// sides, to 142 instead of 128 for curls.
    /// </summary>
    private static SKPath Crown(HairKind k)
    {
        float lift = k == HairKind.PuffVeni ? 18 : k is HairKind.Curls or HairKind.Waves ? 8 : 0;
        float bulge = k is HairKind.Curls ? 14 : 0;
        return P.Build(b =>
        {
            b.MoveTo(Cx, 98 - lift);
            b.CubicTo(Cx + 84, 94 - lift, Cx + 130 + bulge, 150, Cx + 128 + bulge, 240);
            b.CubicTo(Cx + 126 + bulge, 300, Cx + 118, 340, Cx + 96, 360);
            b.LineTo(Cx - 96, 360);
            b.CubicTo(Cx - 118, 340, Cx - 126 - bulge, 300, Cx - 128 - bulge, 240);
            b.CubicTo(Cx - 130 - bulge, 150, Cx - 84, 94 - lift, Cx, 98 - lift);
            b.Close();
        });
    }

    /// <summary>
    /// length is the y of the tips and width the half-width there, both in figure coordinates. The
    /// right edge is computed, the tips run right to left, and the left edge is the right one
    /// mirrored and reversed, so the loop closes across the top.
    /// </summary>
    private static void LongMass(SKCanvas c, HairTone t, float length, float width, float wave, int waves)
    {
        using var mass = P.Build(b =>
        {
            var right = new List<SKPoint> { new(Cx + 120, 240), new(Cx + 126, 330) };
            int steps = 8;
            for (int i = 1; i <= steps; i++)
            {
                float f = i / (float)steps;
                float y = 330 + (length - 330) * f;
                // The width reaches its full value at f = 1 / 2.2, a bit under halfway down, and
                // the sine adds the waves. For Waves at the first step, f is 0.125: 128 + 40 *
                // 0.275 + 14 * 0.92 gives about 152. A whole number of waves makes the sine zero
                // at the tips, so they end at width.
                float x = Cx + 128 + (width - 128) * MathF.Min(1, f * 2.2f) + wave * MathF.Sin(f * waves * MathF.PI);
                right.Add(new SKPoint(x, y));
            }
            Curves.Through(b, right, move: true);
            // Ragged tips: a few rounded points instead of a straight cut.
            int tips = 5;
            float l = Cx - right[^1].X + Cx, r = right[^1].X;
            float span = r - l;
            for (int i = 0; i < tips; i++)
            {
                float x0 = r - span * i / tips, x1 = r - span * (i + 1) / tips;
                b.QuadTo((x0 + x1) / 2, length + 26 - (i % 2) * 10, x1, length - 4);
            }
            var left = right.Select(p => new SKPoint(2 * Cx - p.X, p.Y)).Reverse().ToList();
            Curves.Through(b, left, move: false);
            b.Close();
        });
        using var fill = P.Shade(P.Vertical(200, length + 30, t.Mid, t.Dark, t.Mid));
        c.DrawPath(mass, fill);
        using var edge = P.Stroke(t.Dark, 2.5f);
        c.DrawPath(mass, edge);
        // Seeded from length, so a style gets the same strands each time and the caller's rng is
        // left alone.
        Strands(c, mass, t, new Rng((ulong)length), 26, 330, length);
    }

    /// <summary>
    /// x and y are the centre, rx and ry the radii. Back draws the crown after this, which hides
    /// the part of the bun that lies behind the head. veni asks for the hanging strings at any
    /// tier; Premium gets them anyway.
    /// </summary>
    private static void Bun(SKCanvas c, HairTone t, float x, float y, float rx, float ry, Tier tier, bool veni, Rng rng)
    {
        // Seen from the front a low bun shows only as the rounded mass either side of the nape.
        using var bun = P.Build(b => b.AddOval(new SKRect(x - rx, y - ry, x + rx, y + ry), SKPathDirection.Clockwise));
        using var fill = P.Shade(P.Radial(x, y - ry * 0.3f, MathF.Max(rx, ry), [t.Light, t.Mid, t.Dark]));
        c.DrawPath(bun, fill);
        using var edge = P.Stroke(t.Dark, 2.5f);
        c.DrawPath(bun, edge);
        using var coil = P.Stroke(t.Sheen.A(0.45f), 2.5f);
        for (int i = 0; i < 4; i++)
            c.DrawArc(new SKRect(x - rx * (0.85f - i * 0.18f), y - ry * (0.8f - i * 0.15f), x + rx * (0.85f - i * 0.18f), y + ry * (0.8f - i * 0.15f)), 200 + i * 20, 140, false, coil);
        if (tier >= Tier.Hot)
        {
            // Gajra: a rope of jasmine round the bun.
            for (int i = 0; i <= 18; i++)
            {
                // y grows downward, so angles between 0 and pi trace the lower rim. The 0.05 at
                // both ends keeps the 19 flowers just short of the sides.
                float a = MathF.PI * (0.05f + 0.9f * i / 18f);
                Jasmine(c, x + MathF.Cos(a) * rx * 0.96f, y + MathF.Sin(a) * ry * 0.9f, 7.5f, rng);
            }
        }
        // Nine flowers a side, each 17 lower and 1.5 further out, so a bun centred at 350 has
        // strings from 360 to 496.
        if (veni || tier == Tier.Premium)
        {
            // Strings of jasmine falling from the bun behind the shoulders.
            foreach (int s in new[] { -1, 1 })
                for (int k = 0; k < 9; k++)
                    Jasmine(c, x + s * (rx + 4 + k * 1.5f), y + 10 + k * 17, 7f, rng);
        }
        if (tier == Tier.Premium)
        {
            foreach (int s in new[] { -1, 1 })
            {
                using var pin = P.Shade(P.GoldV(y - 12, y + 12));
                c.DrawCircle(x + s * rx * 0.7f, y - ry * 0.5f, 8, pin);
                using var ruby = P.Fill(Pal.Sindoor);
                c.DrawCircle(x + s * rx * 0.7f, y - ry * 0.5f, 4, ruby);
            }
        }
    }

    /// <summary>
    /// Back calls this after the crown, unlike the other buns. The knot spans y 34 to 120 and so
    /// overlaps the crown's top at 98; without the overlap a gap would show.
    /// </summary>
    private static void TopKnot(SKCanvas c, HairTone t, Tier tier, Rng rng)
    {
        using var knot = P.Build(b => b.AddOval(new SKRect(Cx - 62, 34, Cx + 62, 120), SKPathDirection.Clockwise));
        using var fill = P.Shade(P.Radial(Cx - 10, 60, 70, [t.Light, t.Mid, t.Dark]));
        c.DrawPath(knot, fill);
        using var edge = P.Stroke(t.Dark, 2.5f);
        c.DrawPath(knot, edge);
        using var coil = P.Stroke(t.Sheen.A(0.5f), 2.5f);
        for (int i = 0; i < 4; i++) c.DrawArc(new SKRect(Cx - 52 + i * 8, 42 + i * 6, Cx + 52 - i * 8, 112 - i * 6), 190 + i * 25, 150, false, coil);
        if (tier >= Tier.Hot)
            for (int i = 0; i <= 14; i++)
            {
                // The added pi brings the angles to just past a full turn, 2.02 pi to 2.98 pi,
                // which is the lower half again: 15 flowers between y 112 and 122 along the knot's
                // base.
                float a = MathF.PI * (1.02f + 0.96f * i / 14f) + MathF.PI;
                Jasmine(c, Cx + MathF.Cos(a) * 60, 112 + MathF.Sin(a) * 10, 7, rng);
            }
        if (tier == Tier.Premium)
        {
            using var band = P.Shade(P.GoldV(104, 122), SKPaintStyle.Stroke, 7);
            c.DrawArc(new SKRect(Cx - 60, 70, Cx + 60, 124), 20, 140, false, band);
            Motifs.Sparkle(c, Cx + 40, 50, 9, Pal.PaleGold);
        }
    }

    /// <summary>
    /// The tail starts at Cx + 70, 140, inside the crown that Back draws afterwards, so its root is
    /// hidden. It falls on the right, which is why Front moves the flower to the left for this
    /// style.
    /// </summary>
    private static void Ponytail(SKCanvas c, HairTone t, Tier tier)
    {
        using var tail = P.Build(b =>
        {
            b.MoveTo(Cx + 70, 140);
            b.CubicTo(Cx + 190, 120, Cx + 230, 260, Cx + 200, 420);
            b.CubicTo(Cx + 185, 520, Cx + 210, 600, Cx + 240, 660);
            b.CubicTo(Cx + 190, 640, Cx + 150, 560, Cx + 150, 460);
            b.CubicTo(Cx + 150, 360, Cx + 150, 250, Cx + 90, 200);
            b.Close();
        });
        using var fill = P.Shade(P.Linear(Cx + 100, 140, Cx + 240, 660, [t.Light, t.Mid, t.Dark]));
        c.DrawPath(tail, fill);
        using var edge = P.Stroke(t.Dark, 2.5f);
        c.DrawPath(tail, edge);
        Strands(c, tail, t, new Rng(99), 14, 140, 660);
        using var tie = tier == Tier.Common ? P.Fill(Pal.Rani) : P.Shade(P.GoldV(140, 170));
        c.DrawOval(new SKRect(Cx + 92, 128, Cx + 126, 168), tie);
    }

    // ---- Front layer ---------------------------------------------------------------------------------

    public static void Front(SKCanvas c, HairKind k, HairTone t, Tier tier, Rng rng)
    {
        using var fill = P.Shade(P.Vertical(130, 330, t.Light, t.Mid, t.Dark));
        using var edge = P.Stroke(t.Dark, 2.2f);
        float px = PartX(k);
        foreach (int s in new[] { -1, 1 })
        {
            // True for the side away from an off-centre parting. With Curls the part is 34 left of
            // centre, so only the right side, s = 1, sweeps; a centre part sweeps neither.
            bool sweep = px != Cx && (px < Cx ? s > 0 : s < 0);
            using var side = HairlinePiece(s, px, sweep, k == HairKind.PuffVeni);
            c.DrawPath(side, fill);
            Strands(c, side, t, rng, 7, 130, 300);
            // Only the hairline gets an edge; the top blends into the crown of the back layer.
            using var hairline = Hairline(s, px, sweep);
            c.DrawPath(hairline, edge);
        }

        // Ponytail and Simple match no case and keep the bare hairline. Braids, locks and tendrils
        // go over the hairline pieces, so this comes after the loop.
        switch (k)
        {
            case HairKind.Waves: FrontLocks(c, t, 660, 16, 3); break;
            case HairKind.Curls: FrontLocks(c, t, 620, 22, 5); break;
            case HairKind.Straight: FrontLocks(c, t, 720, 0, 0, onlySide: 1); break;
            case HairKind.HalfUp:
                Tendrils(c, t);
                break;
            case HairKind.SideBraid: Braid(c, t, tier, 1, 760, false, rng); break;
            case HairKind.Fishtail: Braid(c, t, tier, -1, 820, true, rng); break;
            case HairKind.TwinBraids:
                Braid(c, t, tier, -1, 700, false, rng);
                Braid(c, t, tier, 1, 700, false, rng);
                break;
            case HairKind.LowBun:
            case HairKind.SideBun:
            case HairKind.PuffVeni:
            case HairKind.TopKnot:
                if (k != HairKind.TopKnot) Tendrils(c, t);
                break;
        }

        // The flower goes right, except with a ponytail, whose tail hangs there. The slide below
        // takes the other side, so Premium wears both without a clash.
        if (tier >= Tier.Hot && k != HairKind.Simple)
        {
            // A flower tucked above the ear.
            float fx = Cx + (k == HairKind.Ponytail ? -1 : 1) * 112;
            Rose(c, fx, 236, 15, tier == Tier.Premium ? new SKColor(0xE0, 0x20, 0x50) : new SKColor(0xFF, 0x70, 0x90));
            Leaf(c, fx - 14, 252, 14, 220);
        }
        if (tier == Tier.Premium && k != HairKind.Simple)
        {
            // A jewelled slide above the other ear: gold, a ruby and pearls.
            float sx = Cx + (k == HairKind.Ponytail ? 1 : -1) * 106;
            using var slide = P.Shade(P.GoldV(196, 232));
            c.DrawRoundRect(new SKRect(sx - 16, 200, sx + 16, 226), 10, 10, slide);
            using var ruby = P.Fill(Pal.Sindoor);
            c.DrawCircle(sx, 213, 6, ruby);
            using var pearl = P.Fill(Pal.Ivory);
            for (int i = -1; i <= 1; i += 2) c.DrawCircle(sx + i * 11, 213, 3.2f, pearl);
            Motifs.Sparkle(c, sx + 10, 202, 7, Pal.PaleGold);
        }
    }

    /// <summary>One side of the hairline, from the parting round to the temple, overlapping the crown above.</summary>
    private static SKPath HairlinePiece(int s, float px, bool sweep, bool puff) => P.Build(b =>
    {
        // start is 2 units off the parting and TempleToParting ends 2 further, so the two sides
        // leave a gap of 4 at the top that widens to 8 at the forehead. That gap is the visible
        // parting; the puff's higher top meets its taller crown.
        float top = puff ? 128 : 138;
        float start = px + s * 2;
        b.MoveTo(start, top);
        b.CubicTo(start + s * 40, top - 6, Cx + s * 104, 150, Cx + s * 114, 222);
        TempleToParting(b, s, start, sweep);
        b.Close();
    });

    /// <summary>The hairline's visible edge alone, for its line.</summary>
    private static SKPath Hairline(int s, float px, bool sweep) => P.Build(b =>
    {
        b.MoveTo(Cx + s * 114, 222);
        TempleToParting(b, s, px + s * 2, sweep);
    });

    /// <summary>From the temple down beside the ear, then back across the forehead to the parting.</summary>
    private static void TempleToParting(SKPathBuilder b, int s, float start, bool sweep)
    {
        // The builder must already stand at Cx + s * 114, 222, as both callers arrange. Sharing
        // this stretch keeps the drawn line exactly on the filled edge. start is the parting's x
        // shifted to this side, and the path ends 2 past it.
        b.CubicTo(Cx + s * 118, 252, Cx + s * 114, 272, Cx + s * 106, 286);
        if (sweep)
        {
            // The fuller side of a side part swoops low across the forehead.
            b.CubicTo(Cx + s * 98, 240, Cx + s * 70, 206, Cx + s * 30, 200);
            b.CubicTo(Cx + s * 0, 196, start - s * 20, 180, start + s * 2, 162);
        }
        else
        {
            b.CubicTo(Cx + s * 98, 236, Cx + s * 84, 190, Cx + s * 46, 178);
            b.CubicTo(Cx + s * 24, 172, start + s * 6, 168, start + s * 2, 160);
        }
    }

    /// <summary>
    /// onlySide is 0 for both sides, or -1 or 1 for that side alone. length is the y of the tips.
    /// Each lock is the band between an outer and an inner edge that share the same bulge, so the
    /// two wave together.
    /// </summary>
    private static void FrontLocks(SKCanvas c, HairTone t, float length, float wave, int waves, int onlySide = 0)
    {
        foreach (int s in new[] { -1, 1 })
        {
            if (onlySide != 0 && s != onlySide) continue;
            using var lockPath = P.Build(b =>
            {
                var outer = new List<SKPoint>();
                var inner = new List<SKPoint>();
                for (int i = 0; i <= 8; i++)
                {
                    float f = i / 8f;
                    float y = 250 + (length - 250) * f;
                    float bulge = wave * MathF.Sin(f * waves * MathF.PI);
                    // Before the bulge, the edges start 118 and 112 from the centre, 6 apart, and
                    // end at 168 and 134, so the lock is 34 wide at the tip.
                    float xo = Cx + s * (118 + 50 * MathF.Min(1, f * 2.5f) + bulge);
                    float xi = Cx + s * (112 + 30 * MathF.Min(1, f * 2.2f) + bulge - 8 * f);
                    outer.Add(new SKPoint(xo, y));
                    inner.Add(new SKPoint(xi + s * 0, y + 6));
                }
                Curves.Through(b, outer, move: true);
                // Reads the inner tip from the last entry, so this has to come before Reverse,
                // which turns the list round for the way back up.
                b.QuadTo(Cx + s * (150 + wave * 0.5f), length + 30, inner[^1].X, inner[^1].Y);
                inner.Reverse();
                Curves.Through(b, inner, move: false);
                b.Close();
            });
            using var fill = P.Shade(P.Vertical(250, length + 30, t.Mid, t.Dark, t.Mid));
            c.DrawPath(lockPath, fill);
            using var edge = P.Stroke(t.Dark, 2.2f);
            c.DrawPath(lockPath, edge);
            Strands(c, lockPath, t, new Rng((ulong)(length + s * 10)), 6, 250, length);
        }
    }

    private static void Tendrils(SKCanvas c, HairTone t)
    {
        // Short curls in front of the ear that stop above the lobe, so earrings hang free.
        using var fill = P.Shade(P.Vertical(250, 310, t.Mid, t.Dark));
        foreach (int s in new[] { -1, 1 })
        {
            using var curl = P.Build(b =>
            {
                b.MoveTo(Cx + s * 104, 262);
                b.CubicTo(Cx + s * 114, 276, Cx + s * 98, 290, Cx + s * 104, 304);
                b.CubicTo(Cx + s * 96, 296, Cx + s * 92, 282, Cx + s * 98, 262);
                b.Close();
            });
            c.DrawPath(curl, fill);
        }
    }

    /// <summary>
    /// s picks the side and end is the y of the tip. The braid is laid out by measuring an undrawn
    /// curve through five points and stamping one lobe per step, from the ear down, so later lobes
    /// overlap the ends of earlier ones.
    /// </summary>
    private static void Braid(SKCanvas c, HairTone t, Tier tier, int s, float end, bool fishtail, Rng rng)
    {
        // Over the shoulder: from behind the ear, across the collarbone, down the front of the arm.
        var spine = new[] { new SKPoint(Cx + s * 128, 290), new SKPoint(Cx + s * 142, 400), new SKPoint(Cx + s * 120, 520), new SKPoint(Cx + s * 104, end - 80), new SKPoint(Cx + s * 106, end) };
        using var path = P.Build(b => Curves.Through(b, spine, move: true));
        using var measure = new SKPathMeasure(path, false);
        float len = measure.Length;
        float seg = fishtail ? 16 : 28;
        // Rounded down, so the lobes may sit a little wider than seg: a 470-long spine with seg 28
        // gives 16 lobes 29.4 apart.
        int n = (int)(len / seg);
        using var dark = P.Stroke(t.Dark, 2);
        for (int i = 0; i < n; i++)
        {
            if (!measure.GetPositionAndTangent(len * i / n, out var pos, out var tan)) continue;
            // Tapers towards the tip: with 16 lobes a plain braid goes from 24 at the ear to about
            // 16 at the last one.
            float w = (fishtail ? 20 : 24) * (1 - 0.35f * i / n);
            float side = i % 2 == 0 ? 1 : -1;
            c.Save();
            c.Translate(pos.X, pos.Y);
            // Turns the local y axis along the braid. A stretch heading straight down has an angle
            // of 90 degrees, so nothing is turned.
            c.RotateDegrees(MathF.Atan2(tan.Y, tan.X) * 180 / MathF.PI - 90);
            // Each plait is a fat leaf slanting across the braid, alternating sides.
            using var lobe = P.Build(b =>
            {
                b.MoveTo(-w * 0.95f * side, -seg * 0.1f);
                b.CubicTo(-w * 0.9f * side, seg * 0.9f, w * 0.4f * side, seg * 1.5f, w * 0.95f * side, seg * 1.25f);
                b.CubicTo(w * 0.9f * side, seg * 0.4f, -w * 0.2f * side, -seg * 0.5f, -w * 0.95f * side, -seg * 0.1f);
                b.Close();
            });
            using var fill = P.Shade(P.Linear(-w, 0, w, seg, [t.Light, t.Mid, t.Dark]));
            c.DrawPath(lobe, fill);
            c.DrawPath(lobe, dark);
            using var sheen = P.Stroke(t.Sheen.A(0.5f), 2);
            c.DrawLine(-w * 0.3f * side, seg * 0.2f, w * 0.3f * side, seg * 0.7f, sheen);
            c.Restore();
            // Every third lobe, from the second on. These use canvas coordinates, so they must
            // come after Restore.
            if (tier >= Tier.Hot && i % 3 == 1)
            {
                if (tier == Tier.Premium)
                {
                    // Jadai: gold discs studded down the braid.
                    using var disc = P.Shade(P.GoldV(pos.Y - 9, pos.Y + 9));
                    c.DrawCircle(pos.X, pos.Y + seg * 0.5f, 8, disc);
                    // The decorated lobes are 1, 4, 7 and so on, odd and even in turn, so the gem
                    // colours alternate.
                    using var gem = P.Fill(i % 2 == 0 ? Pal.Sindoor : Pal.Emerald);
                    c.DrawCircle(pos.X, pos.Y + seg * 0.5f, 3.5f, gem);
                }
                else Jasmine(c, pos.X + s * 10, pos.Y + seg * 0.5f, 6.5f, rng);
            }
        }
        var tip = spine[^1];
        if (tier == Tier.Common)
        {
            using var tie = P.Fill(Pal.Rani);
            c.DrawOval(new SKRect(tip.X - 9, tip.Y - 6, tip.X + 9, tip.Y + 6), tie);
            using var tuft = P.Shade(P.Vertical(tip.Y, tip.Y + 40, t.Mid, t.Dark));
            using var tuftPath = P.Build(b => { b.MoveTo(tip.X - 8, tip.Y + 4); b.LineTo(tip.X + 8, tip.Y + 4); b.LineTo(tip.X + 12, tip.Y + 42); b.QuadTo(tip.X, tip.Y + 50, tip.X - 12, tip.Y + 42); b.Close(); });
            c.DrawPath(tuftPath, tuft);
        }
        else
        {
            // Parandi: tasselled braid end, silk in rani with gold caps.
            for (int k = -1; k <= 1; k++)
            {
                using var cord = P.Stroke(tier == Tier.Premium ? Pal.Gold : Pal.Rani, 3);
                c.DrawLine(tip.X, tip.Y, tip.X + k * 14, tip.Y + 44, cord);
                using var cap = P.Shade(P.GoldV(tip.Y + 38, tip.Y + 62));
                // The three parts join up below the tip: gold cap from 40 to 66, silk from 66 to
                // 84, with cords ending at 44 inside the cap.
                using var tassel = P.Build(b => { float x = tip.X + k * 14, y = tip.Y + 44; b.MoveTo(x, y - 4); b.LineTo(x + 8, y + 22); b.LineTo(x - 8, y + 22); b.Close(); });
                c.DrawPath(tassel, cap);
                using var silk = P.Fill(tier == Tier.Premium ? Pal.Maroon : Pal.Magenta);
                c.DrawRect(tip.X + k * 14 - 5, tip.Y + 66, 10, 18, silk);
            }
        }
    }

    // ---- Shared bits ---------------------------------------------------------------------------------

    private static void Strands(SKCanvas c, SKPath clip, HairTone t, Rng rng, int count, float top, float bottom)
    {
        // Scatters count thin lines over the clip shape. top and bottom narrow the range within
        // the shape's bounds, and the clip cuts whatever strays past the outline.
        var b = clip.Bounds;
        c.Save();
        c.ClipPath(clip, SKClipOperation.Intersect, true);
        using var sheen = P.Stroke(t.Sheen.A(0.35f), 2.6f);
        using var deep = P.Stroke(t.Dark.A(0.6f), 1.8f);
        for (int i = 0; i < count; i++)
        {
            float x = rng.Range(b.Left, b.Right);
            float y0 = MathF.Max(b.Top, top) + rng.Range(-10, 30);
            float y1 = MathF.Min(b.Bottom, bottom) - rng.Range(0, 40);
            // The bow grows with the distance from the centre line, so lines bend away from the
            // face: 100 to the right gives 25, give or take 12.
            float bend = (x - Cx) * 0.25f + rng.Range(-12, 12);
            using var strand = P.Build(p => { p.MoveTo(x - bend * 0.6f, y0); p.QuadTo(x + bend, (y0 + y1) / 2, x, y1); });
            c.DrawPath(strand, i % 3 == 0 ? sheen : deep);
        }
        // A broad soft shine where light catches the top of the head.
        using var shine = P.Shade(P.Radial(Cx - 30, b.Top + 40, 90, [t.Sheen.A(0.35f), t.Sheen.A(0)]));
        // The gradient is transparent at 90 units, so filling the whole bounds shows only the
        // spot; the clip is still on and keeps it inside the hair.
        c.DrawRect(b, shine);
        c.Restore();
    }

    public static void Jasmine(SKCanvas c, float x, float y, float r, Rng rng)
    {
        using var shade = P.Fill(new SKColor(0xD8, 0xDC, 0xC8));
        using var petal = P.Fill(SKColors.White);
        // Five petals repeat every 72 degrees, so this range covers each distinct turn. It costs
        // one draw from rng per flower.
        float rot = rng.Range(0, 72);
        for (int i = 0; i < 5; i++)
        {
            float a = (rot + i * 72) * MathF.PI / 180;
            c.DrawCircle(x + MathF.Cos(a) * r * 0.55f, y + MathF.Sin(a) * r * 0.55f + 0.8f, r * 0.5f, shade);
            c.DrawCircle(x + MathF.Cos(a) * r * 0.55f, y + MathF.Sin(a) * r * 0.55f, r * 0.46f, petal);
        }
        using var heart = P.Fill(new SKColor(0xF0, 0xE0, 0x90));
        c.DrawCircle(x, y, r * 0.22f, heart);
    }

    /// <summary>
    /// Each measure is a share of r, so the flower scales as a whole. Highlight and middle are
    /// moved up and to the left, as if lit from there.
    /// </summary>
    public static void Rose(SKCanvas c, float x, float y, float r, SKColor col)
    {
        using var outer = P.Fill(Pal.Mix(col, SKColors.Black, 0.2f));
        c.DrawCircle(x, y, r, outer);
        using var mid = P.Fill(col);
        c.DrawCircle(x - r * 0.1f, y - r * 0.1f, r * 0.75f, mid);
        using var swirl = P.Stroke(Pal.Mix(col, SKColors.Black, 0.35f), r * 0.12f);
        c.DrawArc(new SKRect(x - r * 0.55f, y - r * 0.55f, x + r * 0.45f, y + r * 0.45f), 20, 260, false, swirl);
        c.DrawArc(new SKRect(x - r * 0.3f, y - r * 0.3f, x + r * 0.2f, y + r * 0.2f), 200, 240, false, swirl);
        using var hi = P.Fill(SKColors.White.A(0.3f));
        c.DrawCircle(x - r * 0.35f, y - r * 0.4f, r * 0.2f, hi);
    }

    public static void Leaf(SKCanvas c, float x, float y, float size, float angle) => Motifs.Leaf(c, x, y, size, angle);
}
