/*
 * Paints the doll's ornaments on a Skia canvas: earrings, forehead pendant, tiara, hair flowers
 * and the edge of a veil. Earrings and Headpiece read the Girl's settings to decide what to draw,
 * while VeilEdge, Rose and Blossom work only from their arguments. Rose is shared with the bun and
 * braid code, so a change to it shows there too. Within each method later shapes cover earlier
 * ones, which is why shadows and metal come before gems and pearls. Positions are measured from Cx
 * with y growing downward.
 */
using Shringar.Art.Drawing;
using SkiaSharp;

namespace Shringar.Art.Families.Events;

/// <summary>The doll's jewellery, head veil and flowers, in head units.</summary>
internal static partial class Doll
{
    public static void Earrings(SKCanvas c, Girl g)
    {
        foreach (int side in new[] { -1, 1 })
        {
            // Only the anchor point is mirrored. The drops below are symmetrical about x, so they
            // need no side factor, and the gradients keep their highlight on the same side at both
            // ears.
            float x = Cx + side * 128, y = 378;
            using var stud = P.Shade(P.GoldV(y - 9, y + 9));
            c.DrawCircle(x, y, 9, stud);
            switch (g.Ear)
            {
                case Ear.Jhumka:
                {
                    using var bell = P.Build(b =>
                    {
                        b.MoveTo(x, y + 8);
                        b.CubicTo(x + 26, y + 14, x + 26, y + 42, x + 28, y + 52);
                        b.LineTo(x - 28, y + 52);
                        b.CubicTo(x - 26, y + 42, x - 26, y + 14, x, y + 8);
                        b.Close();
                    });
                    using var fill = P.Shade(P.GoldV(y + 8, y + 52));
                    c.DrawPath(bell, fill);
                    using var edge = P.Stroke(Pal.DeepGold, 2);
                    c.DrawPath(bell, edge);
                    using var pearl = P.Fill(SKColors.White);
                    // Five pearls 11 apart, each 10 wide, span nearly the whole 56-unit hem and
                    // hang just below it.
                    for (int k = -2; k <= 2; k++) c.DrawCircle(x + k * 11, y + 58, 5, pearl);
                    using var gem = P.Fill(g.Gem);
                    c.DrawCircle(x, y + 32, 5, gem);
                    break;
                }
                case Ear.Hoop:
                {
                    using var hoop = P.Shade(P.GoldV(y, y + 70), SKPaintStyle.Stroke, 7);
                    // The ring's top reaches y + 4, behind the stud's lower half in position, so
                    // it appears to hang from it; the gem sits on its lowest point at y + 64.
                    c.DrawCircle(x, y + 34, 30, hoop);
                    using var gem = P.Fill(g.Gem);
                    c.DrawCircle(x, y + 64, 7, gem);
                    break;
                }
                case Ear.Chandbali:
                {
                    using var moon = P.Build(b =>
                    {
                        b.MoveTo(x - 34, y + 14);
                        // The outer curve sinks to y + 56 and the returning inner one to y + 33.5,
                        // leaving a crescent about 22 thick in the middle, where the gem goes.
                        b.CubicTo(x - 34, y + 70, x + 34, y + 70, x + 34, y + 14);
                        b.CubicTo(x + 18, y + 40, x - 18, y + 40, x - 34, y + 14);
                        b.Close();
                    });
                    using var fill = P.Shade(P.GoldV(y + 10, y + 60));
                    c.DrawPath(moon, fill);
                    using var gem = P.Fill(g.Gem);
                    c.DrawCircle(x, y + 46, 6, gem);
                    using var pearl = P.Fill(SKColors.White);
                    // The pearls follow the curve of the moon: the middle one, k = 0, hangs at y +
                    // 67, and the outer ones, k = -3 and 3, at y + 58.
                    for (int k = -3; k <= 3; k++) c.DrawCircle(x + k * 10, y + 58 + (3 - Math.Abs(k)) * 3, 4, pearl);
                    break;
                }
                // Any other Ear value gets a plain gem, two units larger in radius than the gold
                // stud and so covering it.
                default:
                {
                    using var gem = P.Shade(P.Radial(x - 3, y - 3, 14, [SKColors.White, g.Gem]));
                    c.DrawCircle(x, y, 11, gem);
                    break;
                }
            }
        }
    }

    public static void Headpiece(SKCanvas c, Girl g)
    {
        // The tikka, tiara and flowers are tested separately and can appear together. The tiara
        // comes second, so its band covers the top of the tikka chain.
        if (g.Tikka)
        {
            using var chain = P.Shade(P.GoldV(170, 230), SKPaintStyle.Stroke, 3.5f);
            c.DrawLine(Cx, 178, Cx, 220, chain);
            using var pendant = P.Shade(P.GoldD(new SKRect(Cx - 18, 214, Cx + 18, 250)));
            // The drop starts at 214 and the chain ends at 220, so the pendant hides the chain's
            // end. The pearl then hangs just under the tip at 254.
            using var drop = P.Build(b => { b.MoveTo(Cx, 214); b.QuadTo(Cx + 22, 232, Cx, 254); b.QuadTo(Cx - 22, 232, Cx, 214); b.Close(); });
            c.DrawPath(drop, pendant);
            using var ruby = P.Fill(g.Gem);
            c.DrawCircle(Cx, 233, 7, ruby);
            using var pearl = P.Fill(SKColors.White);
            c.DrawCircle(Cx, 259, 4.5f, pearl);
        }
        if (g.Tiara)
        {
            using var tiara = P.Build(b =>
            {
                b.MoveTo(Cx - 124, 206);
                b.QuadTo(Cx - 84, 180, Cx - 62, 160); b.LineTo(Cx - 40, 182);
                b.LineTo(Cx, 100); b.LineTo(Cx + 40, 182);
                b.LineTo(Cx + 62, 160); b.QuadTo(Cx + 84, 180, Cx + 124, 206);
                // The lower edge curves up to y 191 at the centre, half of the way to its control
                // point, so the band follows the crown.
                b.QuadTo(Cx, 176, Cx - 124, 206);
                b.Close();
            });
            // Must precede the gold fill, or the shadow would darken the tiara itself.
            P.Shadow(c, tiara, 0, 5, 5, new SKColor(0x40, 0x10, 0, 0x70));
            using var gold = P.Shade(P.GoldV(100, 206));
            c.DrawPath(tiara, gold);
            using var line = P.Stroke(Pal.DeepGold, 2.5f);
            c.DrawPath(tiara, line);
            using var gem = P.Shade(P.Radial(Cx - 3, 158, 16, [new SKColor(0xFF, 0xC0, 0xDA), g.Gem]));
            c.DrawCircle(Cx, 160, 13, gem);
            c.DrawCircle(Cx - 62, 182, 8, gem);
            c.DrawCircle(Cx + 62, 182, 8, gem);
            using var pearl = P.Fill(SKColors.White);
            foreach (float x in new[] { -40f, 40f }) c.DrawCircle(Cx + x, 190, 6, pearl);
            Motifs.Sparkle(c, Cx, 100, 20, Pal.PaleGold);
        }
        // The or joins the three styles inside one pattern, so a null Flower rules out all of
        // them. Buns and braids place their own roses in Bun and Braid.
        if (g.Flower is { } f && g.Do is HairDo.Waves or HairDo.Curls or HairDo.Bob)
        {
            Rose(c, Cx + 122, 214, 30, f);
            Motifs.Leaf(c, Cx + 150, 232, 30, 110);
            Rose(c, Cx + 88, 186, 20, Pal.Mix(f, SKColors.White, 0.35f));
        }
    }

    /// <summary>
    /// The front edge of a head veil resting on the crown and framing the face, in head units; its sides
    /// end at <paramref name="bottom"/>.
    /// </summary>
    public static void VeilEdge(SKCanvas c, SKColor fillColour, float bottom)
    {
        using var edge = P.Build(b =>
        {
            b.MoveTo(Cx - 180, bottom);
            // The band is 48 units deep at the crown, from 138 to 186, and narrows to a point at
            // each side where both curves meet at bottom.
            b.CubicTo(Cx - 196, 226, Cx - 112, 140, Cx, 138);
            b.CubicTo(Cx + 112, 140, Cx + 196, 226, Cx + 180, bottom);
            b.CubicTo(Cx + 164, 262, Cx + 102, 186, Cx, 186);
            b.CubicTo(Cx - 102, 186, Cx - 164, 262, Cx - 180, bottom);
            b.Close();
        });
        using var fill = P.Fill(fillColour);
        c.DrawPath(edge, fill);
        using var gold = P.Shade(P.GoldV(140, bottom), SKPaintStyle.Stroke, 14);
        // Retraces the inner edge of the band above, left to right; the two sets of control points
        // must stay equal or the gold trim leaves the cloth. The 14-unit stroke lies half on each
        // side of the edge.
        c.DrawPath(P.Build(b => { b.MoveTo(Cx - 180, bottom); b.CubicTo(Cx - 164, 262, Cx - 102, 186, Cx, 186); b.CubicTo(Cx + 102, 186, Cx + 164, 262, Cx + 180, bottom); }), gold);
        using var bead = P.Fill(Pal.PaleGold);
        for (int i = 0; i <= 16; i++)
        {
            float t = i / 16f, a = MathF.PI * (1 - t);
            // Seventeen beads follow a half ellipse from left to right, with odd ones 5 lower. For
            // bottom = 402, bead 4 lands at Cx - 121.6, y 254.6, and bead 8 at y 196. The arch
            // only rises when bottom is above 202.
            c.DrawCircle(Cx + MathF.Cos(a) * 172, (bottom - 6) - MathF.Sin(a) * (bottom - 202) + (i % 2) * 5, 5, bead);
        }
    }

    /// <summary>A rose seen from above: spiral of petals, lighter at the rim.</summary>
    public static void Rose(SKCanvas c, float x, float y, float r, SKColor col)
    {
        using var shadow = P.Blur(new SKColor(0x40, 0x00, 0x10, 0x50), r * 0.2f);
        c.DrawCircle(x + r * 0.1f, y + r * 0.18f, r, shadow);
        // Three colours pair with three stops: darkened at the heart, the plain colour at 60% of
        // the radius, and paler at the rim.
        using var outer = P.Shade(P.Radial(x, y, r, [Pal.Mix(col, SKColors.Black, 0.25f), col, Pal.Mix(col, SKColors.White, 0.35f)], [0, 0.6f, 1]));
        c.DrawCircle(x, y, r, outer);
        // Line width scales with the rose, 1.35 for the braid's r = 15, but stays at 1.2 for a
        // radius under about 13.3 so the petals remain visible.
        using var curl = P.Stroke(Pal.Mix(col, SKColors.Black, 0.35f), Math.Max(1.2f, r * 0.09f));
        // The two arcs are open on opposite sides, the outer from 20 to 120 degrees and the inner
        // from 180 to 300, which makes two plain rings read as a spiral.
        c.DrawArc(new SKRect(x - r * 0.7f, y - r * 0.7f, x + r * 0.7f, y + r * 0.7f), 120, 260, false, curl);
        c.DrawArc(new SKRect(x - r * 0.42f, y - r * 0.42f, x + r * 0.42f, y + r * 0.42f), 300, 240, false, curl);
        using var hi = P.Fill(SKColors.White.A(0.3f));
        c.DrawCircle(x - r * 0.35f, y - r * 0.4f, r * 0.22f, hi);
    }

    /// <summary>Five-petal flower (champa, mogra) for scatter and hair.</summary>
    public static void Blossom(SKCanvas c, float x, float y, float r, SKColor col, SKColor centre, float spin = 0)
    {
        // The gradient is centred on the flower, not on a petal, so one paint serves all five and
        // each is palest near the middle.
        using var fill = P.Shade(P.Radial(x, y, r * 1.1f, [Pal.Mix(col, SKColors.White, 0.5f), col]));
        for (int i = 0; i < 5; i++)
        {
            // Steps of 72 degrees complete the circle in five petals; spin turns the whole flower.
            using var petal = P.Petal(x, y, r, r * 0.62f, spin + i * 72);
            c.DrawPath(petal, fill);
        }
        using var mid = P.Fill(centre);
        c.DrawCircle(x, y, r * 0.26f, mid);
    }
}
