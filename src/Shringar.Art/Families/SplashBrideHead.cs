/*
 * Paints the bride's head in overlapping layers at fixed coordinates, with x measured from the
 * centre line Cx, so a different size needs a scaled canvas. The caller has to keep the order:
 * HairBack lies under everything, Face adds the ears and calls Eye for each eye, HairFront falls
 * over temples and ears, and Headwear and Earrings rest on that hair. Outfit picks the variants of
 * hair, headwear and necklace length. Many paired parts come from one loop in which side is -1 for
 * the left of the picture and 1 for the right, multiplying each x offset.
 */
using Shringar.Art.Drawing;
using Shringar.Art.Families.Events;
using SkiaSharp;

namespace Shringar.Art.Families;

/// <summary>The splash bride's head: hair behind and in front, face, headwear, earrings and necklace.</summary>
internal static partial class Bride
{
    /// <summary>
    /// The gown gets long hair of its own and the other outfits share the doll's short shape; a
    /// sari then adds a bun on top of that. Call this before Face, which covers the middle of the
    /// shape.
    /// </summary>
    private static void HairBack(SKCanvas c, Outfit outfit)
    {
        using var fill = P.Shade(P.Vertical(150, 900, HairLight, Hair));
        using var back = outfit switch
        {
            Outfit.Gown => P.Build(b =>
            {
                // Long loose waves past the shoulders.
                b.MoveTo(Cx, 150);
                // The next three curves trace the right side downwards and the three after the
                // line trace the left side back up with the same offsets negated. Change them in
                // pairs to keep the hair even.
                b.CubicTo(Cx + 170, 150, Cx + 190, 300, Cx + 185, 420);
                b.CubicTo(Cx + 230, 520, Cx + 180, 600, Cx + 225, 700);
                b.CubicTo(Cx + 250, 760, Cx + 200, 820, Cx + 150, 800);
                b.LineTo(Cx - 150, 800);
                b.CubicTo(Cx - 200, 820, Cx - 250, 760, Cx - 225, 700);
                b.CubicTo(Cx - 180, 600, Cx - 230, 520, Cx - 185, 420);
                b.CubicTo(Cx - 190, 300, Cx - 170, 150, Cx, 150);
                b.Close();
            }),
            _ => Doll.ShortBackHair(),
        };
        c.DrawPath(back, fill);
        if (outfit == Outfit.Sari)
        {
            // Bun behind the head with a gajra of jasmine.
            using var bun = P.Shade(P.Radial(Cx + 130, 230, 80, [HairLight, Hair]));
            c.DrawCircle(Cx + 135, 235, 72, bun);
            using var jasmine = P.Fill(SKColors.White);
            using var bud = P.Fill(new SKColor(0xE8, 0xF0, 0xD8));
            for (int i = 0; i < 14; i++)
            {
                // The angles run from 200 to 356 degrees, and with y pointing down that is over
                // the top of the bun, from left to right. At radius 76 the flowers are about 16
                // apart, less than a bud's diameter of 22, so they join into a rope.
                float a = (200 + i * 12) * MathF.PI / 180;
                float x = Cx + 135 + MathF.Cos(a) * 76, y = 235 + MathF.Sin(a) * 76;
                c.DrawCircle(x, y, 11, bud);
                // The white flower is smaller and set 1 up and left, which leaves the greenish bud
                // showing as a rim, thicker at the lower right.
                c.DrawCircle(x - 1, y - 1, 8, jasmine);
            }
        }
    }

    private static void Face(SKCanvas c)
    {
        using var face = Doll.FacePath();
        // Ears.
        using var ear = P.Fill(SkinShade);
        // The ears go down before the face, so the face outline covers their inner edges.
        c.DrawOval(new SKRect(Cx - 138, 320, Cx - 110, 380), ear);
        c.DrawOval(new SKRect(Cx + 110, 320, Cx + 138, 380), ear);
        using var skin = P.Shade(P.Radial(Cx - 20, 300, 210, [SkinLight, Skin, SkinShade], [0, 0.6f, 1]));
        c.DrawPath(face, skin);

        using var blush = P.Shade(P.Radial(0, 0, 1, [new SKColor(0xFF, 0x6F, 0x8A, 0x80), new SKColor(0xFF, 0x6F, 0x8A, 0)]));
        foreach (int side in new[] { -1, 1 })
        {
            // The blush is a circle of radius 1 with a gradient of radius 1, stretched to 42 by
            // 26. One paint thus serves both cheeks, and the gradient becomes an ellipse along
            // with the shape.
            c.Save(); c.Translate(Cx + side * 72, 405); c.Scale(42, 26);
            c.DrawCircle(0, 0, 1, blush);
            c.Restore();
        }

        foreach (int side in new[] { -1, 1 }) Eye(c, Cx + side * 54, 348, side);

        // Brows: soft arches.
        using var brow = P.Stroke(new SKColor(0x3A, 0x1C, 0x16), 7);
        foreach (int side in new[] { -1, 1 })
            c.DrawPath(P.Build(b => { b.MoveTo(Cx + side * 22, 300); b.QuadTo(Cx + side * 55, 280, Cx + side * 90, 298); }), brow);

        // Nose: a small shaded curve.
        using var nose = P.Stroke(SkinShade, 4);
        c.DrawPath(P.Build(b => { b.MoveTo(Cx - 9, 398); b.QuadTo(Cx, 407, Cx + 10, 398); }), nose);
        using var bridge = P.Stroke(SkinShade.A(0.5f), 3);
        c.DrawPath(P.Build(b => { b.MoveTo(Cx + 8, 350); b.QuadTo(Cx + 12, 378, Cx + 10, 392); }), bridge);

        // Lips: a happy closed smile, rani red with a gloss.
        using var lips = P.Build(b =>
        {
            b.MoveTo(Cx - 34, 423);
            b.QuadTo(Cx - 16, 418, Cx, 425);
            b.QuadTo(Cx + 16, 418, Cx + 34, 423);
            // The lower lip's control point at 464 pulls the curve only halfway, to about y = 443
            // at the centre. The parting line drawn below uses 442 and so reaches 432.5, between
            // the upper edge at 425 and that lower edge.
            b.QuadTo(Cx, 464, Cx - 34, 423);
            b.Close();
        });
        using var lipFill = P.Shade(P.Vertical(420, 455, new SKColor(0xE0, 0x2A, 0x55), new SKColor(0xB0, 0x14, 0x3C)));
        c.DrawPath(lips, lipFill);
        using var lipLine = P.Stroke(new SKColor(0x8A, 0x10, 0x30), 2.5f);
        c.DrawPath(P.Build(b => { b.MoveTo(Cx - 34, 423); b.QuadTo(Cx, 442, Cx + 34, 423); }), lipLine);
        using var gloss = P.Fill(SKColors.White.A(0.55f));
        c.DrawOval(new SKRect(Cx - 10, 442, Cx + 6, 447), gloss);

        // Bindi.
        using var bindi = P.Shade(P.Radial(Cx - 2, 296, 8, [new SKColor(0xFF, 0x60, 0x60), Pal.Sindoor]));
        c.DrawCircle(Cx, 298, 6, bindi);
        using var bindiRing = P.Shade(P.GoldV(290, 306), SKPaintStyle.Stroke, 2f);
        // With a width of 2 the ring covers radii 7 to 9, so a thin line of skin stays visible
        // round the dot of radius 6.
        c.DrawCircle(Cx, 298, 8, bindiRing);

        // Nath: gold ring through the left nostril, pearls on it, chain towards the ear.
        using var nath = P.Shade(P.GoldV(385, 440), SKPaintStyle.Stroke, 3.5f);
        // The parts of the nath hang on this circle: the pearl at y = 421 is its lowest point, 409
        // + 12, and the chain starts near its left edge at Cx - 29. The chain ends at Cx - 118, on
        // the left ear.
        c.DrawCircle(Cx - 17, 409, 12, nath);
        using var pearl = P.Fill(SKColors.White);
        c.DrawCircle(Cx - 17, 421, 3.5f, pearl);
        using var chain = P.Shade(P.GoldV(330, 420), SKPaintStyle.Stroke, 2);
        c.DrawPath(P.Build(b => { b.MoveTo(Cx - 29, 407); b.QuadTo(Cx - 90, 440, Cx - 118, 372); }), chain);
    }

    /// <summary>
    /// Draws one eye round (x, y). The almond, iris and highlights are the same for both eyes, so
    /// the light falls from one direction; side affects the lash wing alone.
    /// </summary>
    private static void Eye(SKCanvas c, float x, float y, int side)
    {
        using var white = P.Build(b =>
        {
            b.MoveTo(x - 36, y + 4);
            b.CubicTo(x - 26, y - 28, x + 26, y - 30, x + 38, y - 2);
            b.CubicTo(x + 26, y + 24, x - 24, y + 26, x - 36, y + 4);
            b.Close();
        });
        using var shadow = P.Fill(new SKColor(0xB0, 0x60, 0x60, 0x40));
        // The tint reaches above the almond, which is painted over it next, so what remains
        // visible is a soft shade on the upper lid.
        c.DrawOval(new SKRect(x - 42, y - 34, x + 42, y + 6), shadow);
        using var sclera = P.Fill(new SKColor(0xFF, 0xFD, 0xF8));
        c.DrawPath(white, sclera);
        c.Save();
        // The almond reaches about 21.5 above y and 19 below it at mid-width, while the iris has
        // radius 23. The clip trims the iris at both lids, so the eye looks relaxed rather than
        // staring, and it also keeps the lid shade inside the white.
        c.ClipPath(white, SKClipOperation.Intersect, true);
        using var iris = P.Shade(P.Radial(x, y + 6, 24, [new SKColor(0x9A, 0x5A, 0x2A), new SKColor(0x5A, 0x2C, 0x12), new SKColor(0x2A, 0x12, 0x08)]));
        c.DrawCircle(x, y, 23, iris);
        using var pupil = P.Fill(new SKColor(0x14, 0x08, 0x04));
        c.DrawCircle(x, y, 11, pupil);
        using var lid = P.Fill(new SKColor(0x80, 0x40, 0x40, 0x30));
        c.DrawRect(x - 40, y - 30, 80, 12, lid);
        c.Restore();
        using var hi = P.Fill(SKColors.White);
        // Highlights come after the clip ends and on top of the pupil, so nothing dims them.
        c.DrawCircle(x - 8, y - 8, 7, hi);
        c.DrawCircle(x + 9, y + 8, 3.5f, hi);
        // Upper lash line with a kohl wing flicking outward.
        using var lash = P.Stroke(new SKColor(0x1A, 0x0A, 0x08), 6);
        c.DrawPath(P.Build(b =>
        {
            // Follows the upper edge of the almond to within a unit; if one curve changes, the
            // other must follow.
            b.MoveTo(x - 37, y + 3);
            b.CubicTo(x - 26, y - 29, x + 26, y - 31, x + 39, y - 2);
        }), lash);
        using var wing = P.Fill(new SKColor(0x1A, 0x0A, 0x08));
        c.DrawPath(P.Build(b =>
        {
            float dir = side;
            // Picks the outer corner of the eye, which is on the right for side 1 and on the left
            // for side -1. The tip then lands at (x + 54, y - 16) or (x - 52, y - 11), each
            // pointing away from the nose.
            float ex = side > 0 ? x + 38 : x - 36, ey = side > 0 ? y - 2 : y + 3;
            b.MoveTo(ex - dir * 8, ey - 6);
            b.LineTo(ex + dir * 16, ey - 14);
            b.LineTo(ex - dir * 2, ey + 2);
            b.Close();
        }), wing);
        using var lower = P.Stroke(new SKColor(0x6A, 0x3A, 0x30, 0x90), 2);
        c.DrawPath(P.Build(b => { b.MoveTo(x - 30, y + 10); b.QuadTo(x, y + 24, x + 30, y + 8); }), lower);
    }

    private static void HairFront(SKCanvas c, Outfit outfit)
    {
        using var fill = P.Shade(P.Vertical(160, 420, HairLight, Hair));
        // Centre-parted hair sweeping over the temples.
        foreach (int side in new[] { -1, 1 })
        {
            using var lock_ = P.Build(b =>
            {
                // Both halves start and end on Cx, at y = 178 and 200, so they meet along the
                // parting. The outer edge comes down to y = 430 and covers much of the ear, which
                // is why Earrings has to be drawn after this method.
                b.MoveTo(Cx, 178);
                b.CubicTo(Cx + side * 70, 176, Cx + side * 128, 215, Cx + side * 132, 300);
                b.CubicTo(Cx + side * 134, 360, Cx + side * 128, 400, Cx + side * 118, 430);
                b.CubicTo(Cx + side * 108, 360, Cx + side * 104, 290, Cx + side * 72, 240);
                b.CubicTo(Cx + side * 50, 210, Cx + side * 20, 200, Cx, 200);
                b.Close();
            });
            c.DrawPath(lock_, fill);
            using var shine = P.Stroke(SKColors.White.A(0.18f), 6);
            c.DrawPath(P.Build(b => { b.MoveTo(Cx + side * 30, 190); b.QuadTo(Cx + side * 100, 200, Cx + side * 118, 280); }), shine);
        }
        if (outfit == Outfit.Gown)
        {
            // Loose wavy locks falling in front of the shoulders.
            foreach (int side in new[] { -1, 1 })
            {
                using var wave = P.Build(b =>
                {
                    b.MoveTo(Cx + side * 118, 400);
                    b.CubicTo(Cx + side * 150, 470, Cx + side * 120, 520, Cx + side * 150, 590);
                    b.CubicTo(Cx + side * 170, 640, Cx + side * 150, 680, Cx + side * 175, 720);
                    b.CubicTo(Cx + side * 200, 690, Cx + side * 195, 640, Cx + side * 185, 600);
                    b.CubicTo(Cx + side * 170, 530, Cx + side * 195, 470, Cx + side * 150, 400);
                    b.Close();
                });
                // These locks hang from 400 to 720, below most of the range of the main fill,
                // which is already at its dark end by 420. They need their own gradient to show
                // any light.
                using var waveFill = P.Shade(P.Vertical(400, 720, HairLight, Hair));
                c.DrawPath(wave, waveFill);
            }
        }
    }

    private static void Headwear(SKCanvas c, Outfit outfit, Rng rng)
    {
        if (outfit == Outfit.Lehnga)
        {
            // Front edge of the dupatta resting on the crown, framing the face.
            using var edge = P.Build(b =>
            {
                // The band lies between an outer curve peaking at 148 and an inner one at 190. The
                // gold trim below repeats the inner curve's points, so edit the two together.
                b.MoveTo(Cx - 175, 400);
                b.CubicTo(Cx - 190, 230, Cx - 110, 150, Cx, 148);
                b.CubicTo(Cx + 110, 150, Cx + 190, 230, Cx + 175, 400);
                b.CubicTo(Cx + 160, 260, Cx + 100, 190, Cx, 190);
                b.CubicTo(Cx - 100, 190, Cx - 160, 260, Cx - 175, 400);
                b.Close();
            });
            using var fill = P.Fill(VeilColor.A(0.9f));
            c.DrawPath(edge, fill);
            using var gold = P.Shade(P.GoldV(140, 400), SKPaintStyle.Stroke, 12);
            c.DrawPath(P.Build(b => { b.MoveTo(Cx - 175, 400); b.CubicTo(Cx - 160, 260, Cx - 100, 190, Cx, 190); b.CubicTo(Cx + 100, 190, Cx + 160, 260, Cx + 175, 400); }), gold);
            using var bead = P.Fill(Pal.PaleGold);
            for (int i = 0; i <= 16; i++)
            {
                // t runs from 0 to 1 and the angle from half a turn down to 0, so the 17 beads go
                // left to right over the crown. Bead 0 is at (Cx - 168, 395) and bead 8 at (Cx,
                // 190), on the gold edge; odd beads sit 4 lower, which makes a zigzag.
                float t = i / 16f, a = MathF.PI * (1 - t);
                c.DrawCircle(Cx + MathF.Cos(a) * 168, 395 - MathF.Sin(a) * 205 + (i % 2) * 4, 4, bead);
            }
        }
        if (outfit != Outfit.Gown)
        {
            // Maang tikka: chain along the parting to a kundan pendant on the forehead.
            using var chain = P.Shade(P.GoldV(170, 230), SKPaintStyle.Stroke, 3);
            // With a dupatta the chain starts at its inner edge, y = 190; otherwise it starts at
            // the hairline. It ends at 218, past the pendant's tip at 214, so the pendant painted
            // next hides the join.
            c.DrawLine(Cx, outfit == Outfit.Lehnga ? 190 : 176, Cx, 218, chain);
            using var pendant = P.Shade(P.GoldD(new SKRect(Cx - 16, 214, Cx + 16, 246)));
            using var drop = P.Build(b => { b.MoveTo(Cx, 214); b.QuadTo(Cx + 20, 230, Cx, 250); b.QuadTo(Cx - 20, 230, Cx, 214); b.Close(); });
            c.DrawPath(drop, pendant);
            using var ruby = P.Fill(Pal.Sindoor);
            // The drop is widest at y = 231, about 10 to either side, which leaves room for a ruby
            // of radius 6.
            c.DrawCircle(Cx, 231, 6, ruby);
            using var pearl = P.Fill(SKColors.White);
            c.DrawCircle(Cx, 255, 4, pearl);
        }
        else
        {
            // Tiara: gold band with three peaks and pink gems.
            using var tiara = P.Build(b =>
            {
                // The outline goes left to right over peaks at Cx - 60, Cx and Cx + 60, then
                // returns along one curve that forms the lower rim. The gems and the sparkle are
                // placed by these peaks, so move them together.
                b.MoveTo(Cx - 120, 212);
                b.QuadTo(Cx - 80, 186, Cx - 60, 170); b.LineTo(Cx - 40, 190);
                b.LineTo(Cx, 120); b.LineTo(Cx + 40, 190);
                b.LineTo(Cx + 60, 170); b.QuadTo(Cx + 80, 186, Cx + 120, 212);
                b.QuadTo(Cx, 186, Cx - 120, 212);
                b.Close();
            });
            P.Shadow(c, tiara, 0, 4, 4, new SKColor(0x40, 0x10, 0, 0x70));
            using var gold = P.Shade(P.GoldV(120, 212));
            c.DrawPath(tiara, gold);
            using var line = P.Stroke(Pal.DeepGold, 2);
            c.DrawPath(tiara, line);
            using var gem = P.Shade(P.Radial(Cx - 3, 170, 14, [new SKColor(0xFF, 0xB0, 0xD0), Pal.Rani]));
            c.DrawCircle(Cx, 172, 11, gem);
            c.DrawCircle(Cx - 60, 190, 7, gem);
            c.DrawCircle(Cx + 60, 190, 7, gem);
            Motifs.Sparkle(c, Cx, 120, 16, Pal.PaleGold);
        }
        // Nothing in the headwear is random. The discard just marks the parameter as used, and the
        // caller's random sequence is not advanced here.
        _ = rng;
    }

    private static void Earrings(SKCanvas c)
    {
        foreach (int side in new[] { -1, 1 })
        {
            // The stud sits low on the ear, which spans 110 to 138 from Cx and ends at y = 380.
            // All the other parts hang from this one point.
            float x = Cx + side * 126, y = 378;
            using var stud = P.Shade(P.GoldV(y - 8, y + 8));
            c.DrawCircle(x, y, 8, stud);
            using var bell = P.Build(b =>
            {
                b.MoveTo(x, y + 8);
                b.CubicTo(x + 24, y + 14, x + 24, y + 40, x + 26, y + 48);
                b.LineTo(x - 26, y + 48);
                b.CubicTo(x - 24, y + 40, x - 24, y + 14, x, y + 8);
                b.Close();
            });
            using var bellFill = P.Shade(P.GoldV(y + 8, y + 48));
            c.DrawPath(bell, bellFill);
            using var edge = P.Stroke(Pal.DeepGold, 1.5f);
            c.DrawPath(bell, edge);
            using var pearl = P.Fill(SKColors.White);
            // Five pearls 10 apart reach 24 to either side, within the bell's half-width of 26.
            // Their tops are 49 below the stud's centre, just clear of the bell's edge at 48.
            for (int k = -2; k <= 2; k++) c.DrawCircle(x + k * 10, y + 53, 4, pearl);
            using var ruby = P.Fill(Pal.Sindoor);
            c.DrawCircle(x, y + 30, 4, ruby);
        }
    }

    private static void Necklace(SKCanvas c, Outfit outfit)
    {
        // Choker of kundan stones close to the neck, then a longer rani haar.
        using var choker = P.Shade(P.GoldV(520, 560), SKPaintStyle.Stroke, 12);
        c.DrawPath(P.Build(b => { b.MoveTo(Cx - 50, 515); b.QuadTo(Cx, 562, Cx + 50, 515); }), choker);
        using var ruby = P.Fill(Pal.Sindoor);
        using var emerald = P.Fill(Pal.Emerald);
        for (int k = -3; k <= 3; k++)
        {
            float t = (k + 3) / 6f;
            // Puts the stones on the choker's own curve. A control point 47 below the ends gives a
            // sag of 94 * t * (1 - t), written here as 4 * 23.5, so the middle stone is 23.5 lower
            // than the ends. x is linear in t because the control point is centred. Changing the
            // choker's points means changing these numbers too.
            float x = Cx - 50 + 100 * t, y = 515 + 4 * 23.5f * t * (1 - t);
            // Even k gives a ruby and odd k an emerald. The remainder of a negative odd k is -1,
            // still not 0, so the pattern holds on both sides: 3 rubies and 4 emeralds.
            c.DrawCircle(x, y + 1, 4.5f, k % 2 == 0 ? ruby : emerald);
        }
        // The whole pendant is placed from depth and its pearl ends 67 below it, so the necklace
        // reaches y = 679 on the gown and 707 on the other outfits.
        float depth = outfit == Outfit.Gown ? 612 : 640;
        using var haar = P.Shade(P.GoldV(540, depth + 40), SKPaintStyle.Stroke, 6);
        c.DrawPath(P.Build(b => { b.MoveTo(Cx - 70, 545); b.QuadTo(Cx, depth + 40, Cx + 70, 545); }), haar);
        using var pendant = P.Shade(P.GoldD(new SKRect(Cx - 30, depth - 10, Cx + 30, depth + 50)));
        using var drop = P.Build(b => { b.MoveTo(Cx, depth); b.CubicTo(Cx + 34, depth + 10, Cx + 24, depth + 44, Cx, depth + 56); b.CubicTo(Cx - 24, depth + 44, Cx - 34, depth + 10, Cx, depth); b.Close(); });
        c.DrawPath(drop, pendant);
        c.DrawCircle(Cx, depth + 26, 9, ruby);
        using var pearl = P.Fill(SKColors.White);
        c.DrawCircle(Cx, depth + 62, 5, pearl);
    }
}
