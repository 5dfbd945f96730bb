/*
 * Paints two event scenes in absolute canvas coordinates: a wedding stage and a three-tier cake.
 * Both start with EventCardFamily.Backdrop, create one generator with a fixed seed, build the
 * subject from back to front and finish with petals and sparkles. Stage does all its work inline,
 * while Cake calls Tier once per layer, from the bottom up. Later shapes hide the joins and open
 * ends of earlier ones, so moving a block changes more than its own picture.
 */
using Shringar.Art.Drawing;
using SkiaSharp;

namespace Shringar.Art.Families.Events;

/// <summary>The decoration events' stage and cake still lifes.</summary>
internal static partial class DecorCards
{
    // ---- Stage -----------------------------------------------------------------------------------------------

    public static void Stage(SKCanvas c)
    {
        // The backdrop has to come first, because everything after it is laid on top.
        EventCardFamily.Backdrop(c, new SKColor(0x8A, 0x2A, 0x6A), new SKColor(0x3A, 0x0A, 0x2E), Pal.Gold);
        var rng = new Rng(61);
        c.Save();
        // Only the bokeh is held inside the arch. The path can be disposed as soon as the clip is
        // set, because the canvas keeps its own clip state, and Restore frees the later shapes
        // from it.
        using (var clip = Scenery.Arch(40, 400, 404, 154, 28)) c.ClipPath(clip, SKClipOperation.Intersect, true);
        Motifs.Bokeh(c, new SKRect(40, 30, 400, 300), 18, [Pal.Haldi, SKColors.White, new SKColor(0xFF, 0x9A, 0xC0)], rng, 6, 22, 0.5f);
        c.Restore();
        // Platform with two steps.
        using var platform = P.Shade(P.Vertical(350, 400, new SKColor(0xB0, 0x20, 0x48), Pal.Maroon));
        // The lower step starts at y 376, four units above the end of the upper one, so no gap
        // opens between them.
        c.DrawRoundRect(new SKRect(52, 348, 388, 380), 6, 6, platform);
        c.DrawRoundRect(new SKRect(140, 376, 300, 404), 6, 6, platform);
        using var edge = P.Shade(P.GoldV(344, 404), SKPaintStyle.Stroke, 4);
        c.DrawRoundRect(new SKRect(52, 348, 388, 380), 6, 6, edge);
        c.DrawRoundRect(new SKRect(140, 376, 300, 404), 6, 6, edge);
        for (int i = 0; i < 12; i++)
        {
            using var gem = P.Fill(i % 2 == 0 ? Pal.Haldi : SKColors.White);
            // Twelve gems run from x 66 to 374, which centres the row on 220.
            c.DrawCircle(66 + i * 28, 364, 3, gem);
        }
        // Back drapes in a fan of ivory and rose.
        for (int k = -3; k <= 3; k++)
        {
            using var fold = P.Build(b =>
            {
                // Seven folds fan out from the top: their left edges start 30 apart, but their
                // feet are 46 apart, and each widens from 10 to 28 units. They end at y 350, just
                // over the platform's upper edge at 348.
                b.MoveTo(220 + k * 30, 112);
                b.QuadTo(220 + k * 40, 230, 220 + k * 46 - 14, 350);
                b.LineTo(220 + k * 46 + 14, 350);
                b.QuadTo(220 + k * 40 + 18, 230, 220 + k * 30 + 10, 112);
                b.Close();
            });
            using var fill = P.Shade(P.Vertical(112, 350, k % 2 == 0 ? Pal.Ivory : new SKColor(0xFF, 0xC8, 0xD8), k % 2 == 0 ? new SKColor(0xF0, 0xD8, 0xC0) : new SKColor(0xF0, 0x8A, 0xAA)));
            c.DrawPath(fold, fill);
        }
        // Sofa for the couple.
        using var back = P.Build(b =>
        {
            b.MoveTo(150, 300);
            b.CubicTo(146, 250, 180, 236, 220, 252);
            b.CubicTo(260, 236, 294, 250, 290, 300);
            b.Close();
        });
        // The shadow goes under the sofa back, and the seat drawn later covers the back's lower
        // edge at y 300.
        P.Shadow(c, back, 0, 6, 6, new SKColor(0x20, 0, 0x10, 0x80));
        using var velvet = P.Shade(P.Vertical(240, 340, new SKColor(0xD0, 0x28, 0x50), Pal.Maroon));
        c.DrawPath(back, velvet);
        using var frame = P.Shade(P.GoldV(236, 300), SKPaintStyle.Stroke, 6);
        c.DrawPath(back, frame);
        c.DrawRoundRect(new SKRect(138, 296, 302, 332), 12, 12, velvet);
        c.DrawRoundRect(new SKRect(138, 296, 302, 332), 12, 12, frame);
        using var leg = P.Shade(P.GoldV(330, 350));
        // Legs reach from inside the seat, at y 330, down to the platform top at 348.
        foreach (float x in new[] { 148f, 292f }) c.DrawRect(x - 4, 330, 8, 18, leg);
        Motifs.Rosette(c, 220, 274, 18, Pal.Gold, 0.9f, 2);
        // Pillars wrapped in flowers at both sides.
        foreach (float x in new[] { 76f, 364f })
        {
            // The gradient is built around each x, so both pillars get the same bright middle and
            // dark sides.
            using var pillar = P.Shade(P.Linear(x - 12, 0, x + 12, 0, [Pal.AntiqueGold, new SKColor(0xFF, 0xEA, 0x90), Pal.AntiqueGold]));
            c.DrawRect(x - 11, 130, 22, 220, pillar);
            // Nine flowers go down from y 146 to 330, switching sides by 8 units each time, which
            // reads as a garland wound round the pillar.
            for (int i = 0; i < 9; i++) Motifs.Marigold(c, x + (i % 2 == 0 ? -8 : 8), 146 + i * 23, 9, i % 2 == 0 ? Pal.Marigold : Pal.Haldi, rng);
            using var base_ = P.Shade(P.GoldV(336, 352));
            c.DrawRoundRect(new SKRect(x - 20, 336, x + 20, 352), 4, 4, base_);
        }
        // Canopy: a scalloped valance under a dome with a kalash.
        using var dome = P.Build(b => { b.MoveTo(60, 120); b.CubicTo(100, 40, 340, 40, 380, 120); b.Close(); });
        using var domeFill = P.Shade(P.Vertical(50, 120, new SKColor(0xFF, 0x6A, 0x9A), Pal.Magenta));
        P.Shadow(c, dome, 0, 6, 6, new SKColor(0x20, 0, 0x10, 0x80));
        c.DrawPath(dome, domeFill);
        using var domeRim = P.Shade(P.GoldV(50, 122), SKPaintStyle.Stroke, 5);
        c.DrawPath(dome, domeRim);
        Motifs.Rosette(c, 220, 96, 26, Pal.PaleGold, 0.9f, 2);
        using var kalash = P.Shade(P.GoldV(30, 62));
        // The dome's curve peaks at y 60, so a ball spanning 44 to 64 rests on its top.
        c.DrawCircle(220, 54, 10, kalash);
        c.DrawPath(P.Build(b => { b.MoveTo(214, 46); b.LineTo(220, 28); b.LineTo(226, 46); b.Close(); }), kalash);
        const int scallops = 8;
        float seg = 320f / scallops;
        using var valance = P.Build(b =>
        {
            b.MoveTo(60, 116); b.LineTo(380, 116); b.LineTo(380, 130);
            // The lower edge is walked from right to left to continue from the corner at 380. With
            // seg = 40, the first scallop goes from 380 to 340, and the last ends at 60. A control
            // height of 160 gives a real dip to 145, which hides the pillar tops at 130.
            for (int i = scallops - 1; i >= 0; i--) b.QuadTo(60 + seg * (i + 0.5f), 160, 60 + seg * i, 130);
            b.Close();
        });
        using var valFill = P.Shade(P.Vertical(116, 150, Pal.Rani, Pal.Magenta));
        c.DrawPath(valance, valFill);
        c.DrawPath(valance, domeRim);
        // Flower strings hanging from the scallops, and fairy lights along the rim.
        for (int i = 0; i <= scallops; i++)
        {
            float x = 60 + seg * i;
            // The two ends and the middle are left out, so six strings hang at x 100, 140, 180,
            // 260, 300 and 340 and the view of the sofa stays open.
            if (i > 0 && i < scallops && i != scallops / 2)
                for (int k = 0; k < 4; k++)
                {
                    using var jasmine = P.Fill(k % 2 == 0 ? SKColors.White : Pal.Haldi);
                    c.DrawCircle(x, 136 + k * 11, 4.2f, jasmine);
                }
        }
        Motifs.StringLights(c, 62, 118, 378, 118, 8, 14, [Pal.Haldi, SKColors.White, new SKColor(0xFF, 0x9A, 0xC0)], 4);
        // Flower urns at the front corners.
        foreach (float x in new[] { 70f, 370f })
        {
            using var urn = P.Shade(P.GoldV(366, 396));
            c.DrawPath(P.Build(b => { b.MoveTo(x - 16, 368); b.LineTo(x + 16, 368); b.QuadTo(x + 14, 392, x, 396); b.QuadTo(x - 14, 392, x - 16, 368); b.Close(); }), urn);
            // Roses follow the urn so that they cover its rim, and the white one comes last to sit
            // in front of the other two.
            Doll.Rose(c, x - 10, 362, 10, Pal.Rani);
            Doll.Rose(c, x + 10, 362, 10, Pal.Sindoor);
            Doll.Rose(c, x, 350, 10, SKColors.White);
        }
        Scenery.Petals(c, new SKRect(60, 170, 380, 340), 14, rng, [Pal.Rani, Pal.Haldi, SKColors.White], 6);
        EventCardFamily.Sparkles(c, 204, 8, new SKRect(60, 40, 380, 340));
    }

    // ---- Cake -----------------------------------------------------------------------------------------------

    public static void Cake(SKCanvas c)
    {
        // Backdrop and floor come first, then stand, tiers, topper and flowers, each resting on
        // what is already there.
        EventCardFamily.Backdrop(c, new SKColor(0xFF, 0xF0, 0xE4), new SKColor(0xF8, 0xC4, 0xB0), Pal.Sindoor);
        var rng = new Rng(71);
        const float cx = 220;
        EventCardFamily.Floor(c, cx, 398, 140, 12);
        // Gold stand.
        using var stand = P.Shade(P.GoldV(372, 404));
        c.DrawOval(new SKRect(cx - 140, 366, cx + 140, 392), stand);
        c.DrawPath(P.Build(b => { b.MoveTo(cx - 26, 386); b.LineTo(cx + 26, 386); b.LineTo(cx + 44, 406); b.LineTo(cx - 44, 406); b.Close(); }), stand);
        // Listed from the bottom up, as half width, top and bottom. Each upper tier ends 4 units
        // below the top of the one beneath, 296 against 292 and 216 against 212, so it stands
        // within that tier's top face.
        var tiers = new (float Half, float Top, float Bottom)[] { (118, 292, 374), (88, 212, 296), (60, 142, 216) };
        // Reversing this loop would break the cake, because Tier paints its top face last and a
        // lower tier would then cover the foot of the one above.
        foreach (var (half, top, bottom) in tiers) Tier(c, cx, half, top, bottom);
        // Topper: a gold heart on a stem with a sparkle.
        using var stem = P.Shade(P.GoldV(100, 146), SKPaintStyle.Stroke, 3);
        // The stem ends at y 140, inside the top tier's upper face, and its other end disappears
        // behind the heart.
        c.DrawLine(cx, 110, cx, 140, stem);
        using var heart = P.Heart(cx, 94, 22);
        P.Shadow(c, heart, 0, 3, 3, new SKColor(0x40, 0x10, 0, 0x60));
        using var heartFill = P.Shade(P.GoldD(new SKRect(cx - 22, 72, cx + 22, 116)));
        c.DrawPath(heart, heartFill);
        using var inner = P.Heart(cx, 94, 13);
        using var ruby = P.Fill(Pal.Rani);
        c.DrawPath(inner, ruby);
        Motifs.Sparkle(c, cx + 26, 76, 10, Pal.PaleGold);
        // Roses cascading from the top tier down the right side to the stand.
        var cascade = new (float X, float Y, float R)[]
        {
            (cx + 30, 146, 14), (cx + 48, 166, 11), (cx + 58, 214, 15), (cx + 78, 232, 11), (cx + 86, 294, 15),
            (cx + 106, 312, 12), (cx + 116, 372, 15), (cx + 94, 378, 11), (cx - 112, 374, 13), (cx - 40, 216, 11),
        };
        // Array order is paint order, so later roses overlap earlier ones. The first eight follow
        // the right side down, and the last two balance them on the left.
        for (int i = 0; i < cascade.Length; i++)
        {
            var (x, y, r) = cascade[i];
            // Even entries get a leaf, placed before the rose so that the bloom hides its base.
            // The angle turns from -120 to 40 in steps of 40.
            if (i % 2 == 0) Motifs.Leaf(c, x - r * 0.8f, y + r * 0.4f, r * 1.1f, -120 + i * 20);
            Doll.Rose(c, x, y, r, i % 3 == 0 ? Pal.Sindoor : i % 3 == 1 ? Pal.Rani : new SKColor(0xFF, 0x9A, 0xB8));
        }
        foreach (var (x, y) in new[] { (cx - 70f, 300f), (cx + 20f, 300f), (cx - 30f, 222f) })
            Doll.Blossom(c, x, y, 7, SKColors.White, Pal.Haldi);
        Scenery.Petals(c, new SKRect(70, 380, 370, 404), 8, rng, [Pal.Rani, Pal.Sindoor], 6);
        EventCardFamily.Sparkles(c, 205, 9, new SKRect(60, 50, 390, 380));
    }

    /// <summary>
    /// Draws one cylinder seen slightly from above. The shape is a flat-topped side closed at the
    /// bottom by a curve, and the oval painted at the end turns that flat top into a round one.
    /// </summary>
    private static void Tier(SKCanvas c, float cx, float half, float top, float bottom)
    {
        // One vertical radius serves the base, the band, the pearls and the top face, so their
        // curves stay parallel. A half width of 118 gives about 18.9.
        float ry = half * 0.16f;
        using var side = P.Build(b =>
        {
            b.MoveTo(cx - half, top);
            b.LineTo(cx - half, bottom);
            // The sweep is negative on purpose: from 180 degrees it passes through 90, which
            // points down on the canvas, so the base bulges towards the viewer. A positive sweep
            // would curve upwards into the side.
            b.ArcTo(new SKRect(cx - half, bottom - ry, cx + half, bottom + ry), 180, -180, false);
            b.LineTo(cx + half, top);
            b.Close();
        });
        P.Shadow(c, side, 0, 5, 5, new SKColor(0x50, 0x20, 0x10, 0x50));
        using var cream = P.Shade(P.Linear(cx - half, 0, cx + half, 0, [new SKColor(0xF0, 0xE0, 0xD0), new SKColor(0xFF, 0xFC, 0xF4), new SKColor(0xFF, 0xF6, 0xEA), new SKColor(0xE4, 0xD0, 0xC0)], [0, 0.35f, 0.6f, 1]));
        c.DrawPath(side, cream);
        c.Save(); c.ClipPath(side, SKClipOperation.Intersect, true);
        // Hanging swags of piped icing with gold dragées.
        int n = (int)(half / 22);
        // The count is truncated and the width then divided evenly: 118 gives 5 swags of 47.2, 88
        // gives 4 of 44, and 60 gives 2 of 60. A half width below 22 gives zero swags, and the
        // loop is skipped.
        float seg = 2 * half / n;
        using var pipe = P.Stroke(new SKColor(0xF8, 0xC8, 0xD4), 4);
        using var dragee = P.Shade(P.GoldV(top, bottom));
        for (int i = 0; i < n; i++)
        {
            float x0 = cx - half + seg * i;
            // A parabola lowers the swags near the centre to suggest the round front. On the
            // widest tier the middle swag drops about 15.1 and the outermost about 5.4.
            float sag = ry * 0.8f * (1 - MathF.Pow((x0 + seg / 2 - cx) / half, 2));
            c.DrawPath(P.Build(b => { b.MoveTo(x0, top + 10 + sag); b.QuadTo(x0 + seg / 2, top + 34 + sag, x0 + seg, top + 10 + sag); }), pipe);
            c.DrawCircle(x0, top + 10 + sag, 3.2f, dragee);
        }
        // The clip ends here because the band and pearls straddle the outline and would lose their
        // outer halves.
        c.Restore();
        using var band = P.Shade(P.GoldV(bottom - 14, bottom + ry), SKPaintStyle.Stroke, 8);
        // Butt caps stop the band level with the sides, where other caps would stick out past
        // them.
        band.StrokeCap = SKStrokeCap.Butt;
        c.DrawArc(new SKRect(cx - half, bottom - 8 - ry, cx + half, bottom - 8 + ry), 0, 180, false, band);
        using var pearl = P.Fill(SKColors.White);
        using var pearlShade = P.Stroke(new SKColor(0xD8, 0xC8, 0xC0), 1);
        for (int i = 0; i <= 18; i++)
        {
            float a = MathF.PI * i / 18;
            // Nineteen pearls in steps of 10 degrees go from the right edge round the front to the
            // left. The sine stays at or above zero, so none is placed on the hidden back half.
            float x = cx + MathF.Cos(a) * half, y = bottom + MathF.Sin(a) * ry;
            c.DrawCircle(x, y, 3.6f, pearl);
            c.DrawCircle(x, y, 3.6f, pearlShade);
        }
        using var topFace = P.Shade(P.Vertical(top - ry, top + ry, SKColors.White, new SKColor(0xF6, 0xEC, 0xE0)));
        c.DrawOval(new SKRect(cx - half, top - ry, cx + half, top + ry), topFace);
    }
}
