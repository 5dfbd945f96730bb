/*
 * Renders three full-length brides on a 900×1400 canvas, one for each key in the family's table.
 * Each table entry is a factory that hands its canvas to Bride.Draw with an outfit. Bride.Draw
 * paints from back to front, so a layer is hidden only by what is painted after it, and moving a
 * call changes what shows. Neighbouring pieces overlap by a few pixels at waist, wrist and
 * shoulder so that no gap opens between them. Garments clip their own decoration inside Save and
 * Restore pairs, which must stay balanced or the clip would cut the layers that follow.
 */
using Shringar.Art.Drawing;
using SkiaSharp;

namespace Shringar.Art.Families;

/// <summary>
/// Splash brides, 900×1400, transparent: stylised, friendly, front-facing. SplashGirl/1 wears a red bridal
/// lehnga with a net dupatta over her head, SplashGirl/2 an emerald sari with a rani-pink pallu and a gajra
/// bun, SplashGirl/3 a blush princess gown with a tiara and loose waves.
/// </summary>
internal sealed class SplashGirlFamily : TableFamily
{
    /// <summary>
    /// The figure is drawn in absolute pixels for this size. Only the width of the Zari bands
    /// follows W, so changing these values crops or pads the bride and does not scale her.
    /// </summary>
    public const int W = 900, H = 1400;

    /// <summary>
    /// The table stores lambdas, so building the family draws nothing; a bride is painted when her
    /// entry is invoked. Keys compare ordinally, so case matters.
    /// </summary>
    public SplashGirlFamily() : base(new Dictionary<string, Func<ArtImage>>(StringComparer.Ordinal)
    {
        ["SplashGirl/1"] = () => Raster.Draw(W, H, c => Bride.Draw(c, Outfit.Lehnga)),
        ["SplashGirl/2"] = () => Raster.Draw(W, H, c => Bride.Draw(c, Outfit.Sari)),
        ["SplashGirl/3"] = () => Raster.Draw(W, H, c => Bride.Draw(c, Outfit.Gown)),
    })
    { }

    public override string Id => "splashgirl";
    public override int Version => 1;
}

/// <summary>
/// The numeric values matter as well as the names: Bride.Draw adds them to 40 to seed its random
/// numbers, so reordering the members would give each bride a different scatter.
/// </summary>
internal enum Outfit { Lehnga, Sari, Gown }

/// <summary>One skeleton for all three brides, so the face and pose stay the same character.</summary>
internal static partial class Bride
{
    /// <summary>
    /// The figure's centre line, half of the 900 pixel width. Paired parts are written as Cx + side
    /// * offset with side -1 or 1, so one set of offsets yields both left and right.
    /// </summary>
    private const float Cx = 450;
    private static readonly SKColor Skin = new(0xEC, 0xB8, 0x94);
    private static readonly SKColor SkinShade = new(0xD4, 0x95, 0x70);
    private static readonly SKColor SkinLight = new(0xF8, 0xD4, 0xB6);
    private static readonly SKColor Hair = new(0x2A, 0x14, 0x12);
    private static readonly SKColor HairLight = new(0x5A, 0x2E, 0x24);

    public static void Draw(SKCanvas c, Outfit outfit)
    {
        // The seed is 40 for Lehnga, 41 for Sari and 42 for Gown. It depends on nothing but the
        // outfit, so the scattered details do not vary with time or call order.
        var rng = new Rng((ulong)outfit + 40);
        HairBack(c, outfit);
        // The back veil must come after the back hair, which it covers, and before the body, which
        // stands in front of it. Its matching front drape is painted at the end of Lehnga.
        if (outfit == Outfit.Lehnga) VeilBack(c);
        Body(c);
        switch (outfit)
        {
            case Outfit.Lehnga: Lehnga(c, rng); break;
            case Outfit.Sari: Sari(c, rng); break;
            // The default branch is the gown, so an Outfit value added without its own case would
            // be dressed in it.
            default: Gown(c, rng); break;
        }
        // Hands follow the garments so that they rest over the skirt, and so the bangles are not
        // painted over by cloth.
        Hands(c);
        Necklace(c, outfit);
        Face(c);
        HairFront(c, outfit);
        Headwear(c, outfit, rng);
        Earrings(c);
        for (int i = 0; i < 10; i++)
            Motifs.Sparkle(c, rng.Range(80, 820), rng.Range(520, 1340), rng.Range(6, 13), Pal.PaleGold, 0.9f);
    }

    // ---- Skeleton pieces -------------------------------------------------------------------------------

    private static void Body(SKCanvas c)
    {
        // One gradient spans 440 to 900 and is shared by the arms and the neck, so skin at the
        // same height has the same tone wherever the pieces meet.
        using var skin = P.Shade(P.Vertical(440, 900, Skin, SkinShade));
        // Arms first so the blouse sleeves cover their tops.
        foreach (int side in new[] { -1, 1 })
        {
            // For side 1 the wrist runs from x 610 to 646 and ends at y 905. Hands starts its
            // shape at y 900 around x 630, so the two overlap by 5 pixels; move them together.
            using var arm = P.Build(b =>
            {
                b.MoveTo(Cx + side * 150, 575);
                b.CubicTo(Cx + side * 205, 600, Cx + side * 215, 720, Cx + side * 208, 800);
                b.CubicTo(Cx + side * 204, 850, Cx + side * 200, 880, Cx + side * 196, 905);
                b.LineTo(Cx + side * 160, 905);
                b.CubicTo(Cx + side * 165, 860, Cx + side * 168, 800, Cx + side * 165, 740);
                b.CubicTo(Cx + side * 160, 690, Cx + side * 130, 640, Cx + side * 120, 600);
                b.Close();
            });
            c.DrawPath(arm, skin);
        }
        // The neck flares from 84 pixels wide to 320 at y 590, which forms the bare shoulders that
        // the necklines leave visible.
        using var neck = P.Build(b =>
        {
            b.MoveTo(Cx - 42, 440); b.LineTo(Cx + 42, 440); b.LineTo(Cx + 46, 540);
            b.CubicTo(Cx + 90, 552, Cx + 150, 560, Cx + 160, 590);
            b.LineTo(Cx - 160, 590);
            b.CubicTo(Cx - 150, 560, Cx - 90, 552, Cx - 46, 540); b.Close();
        });
        c.DrawPath(neck, skin);
        // A shadow under the chin, fading to nothing by y 500. The rectangle has the neck's
        // narrowest width, so it does not spill past the skin.
        using var neckShade = P.Shade(P.Vertical(450, 500, SkinShade, SkinShade.A(0)));
        c.DrawRect(Cx - 42, 450, 84, 50, neckShade);
    }

    /// <summary>
    /// Bodice outline shared by the choli and the sari blouse; the caller disposes the path. The
    /// neckline argument is the curve's control point, not its lowest point: the curve dips halfway
    /// from 566 towards it, so 640 gives a lowest point of 603 and 620 gives 593.
    /// </summary>
    private static SKPath Torso(float neckline) => P.Build(b =>
    {
        b.MoveTo(Cx - 158, 590);
        b.CubicTo(Cx - 150, 570, Cx - 120, 566, Cx - 95, 566);
        b.QuadTo(Cx, neckline, Cx + 95, 566);
        b.CubicTo(Cx + 120, 566, Cx + 150, 570, Cx + 158, 590);
        b.CubicTo(Cx + 150, 650, Cx + 125, 700, Cx + 82, 770);
        b.LineTo(Cx - 82, 770);
        b.CubicTo(Cx - 125, 700, Cx - 150, 650, Cx - 158, 590);
        b.Close();
    });

    /// <summary>
    /// Paints both sleeves, starting just above the tops of the arms to hide them. The length is
    /// measured down from y 600 at the outer edge, with the inner edge 6 lower: 120 puts the hem at
    /// 720 and 726. The inner curve's control points stay at 640 and 610 whatever the length.
    /// </summary>
    private static void Sleeves(SKCanvas c, SKColor top, SKColor bottom, float length)
    {
        foreach (int side in new[] { -1, 1 })
        {
            using var sleeve = P.Build(b =>
            {
                b.MoveTo(Cx + side * 120, 570);
                b.CubicTo(Cx + side * 175, 566, Cx + side * 208, 600, Cx + side * 212, 600 + length);
                b.LineTo(Cx + side * 158, 600 + length + 6);
                b.CubicTo(Cx + side * 150, 640, Cx + side * 130, 610, Cx + side * 112, 600);
                b.Close();
            });
            using var fill = P.Shade(P.Vertical(560, 600 + length, top, bottom));
            c.DrawPath(sleeve, fill);
            // The trim follows the same two hem points as the sleeve path, and its gradient is
            // centred on the hem so the gold moves with the length.
            using var trim = P.Shade(P.GoldV(590 + length, 610 + length), SKPaintStyle.Stroke, 9);
            c.DrawLine(Cx + side * 212, 600 + length, Cx + side * 158, 606 + length, trim);
        }
    }

    private static void Hands(SKCanvas c)
    {
        foreach (int side in new[] { -1, 1 })
        {
            // Only this centre depends on the side. The offsets below are added unmirrored, so
            // both hands have the same outline, shifted.
            float hx = Cx + side * 180;
            using var hand = P.Build(b =>
            {
                b.MoveTo(hx - 22, 900);
                b.CubicTo(hx - 30, 930, hx - 24, 968, hx - 6, 978);
                b.CubicTo(hx + 10, 982, hx + 24, 965, hx + 24, 940);
                b.LineTo(hx + 20, 900);
                b.Close();
            });
            using var fill = P.Shade(P.Vertical(900, 980, Skin, SkinShade));
            c.DrawPath(hand, fill);
            // Mehndi: a dot-rosette on the back of the hand and lines on the fingers.
            using var henna = P.Stroke(new SKColor(0x9A, 0x3A, 0x18, 0xD0), 2.2f);
            c.DrawCircle(hx, 935, 9, henna);
            c.DrawCircle(hx, 935, 3, henna);
            for (int k = -1; k <= 1; k++) c.DrawLine(hx + k * 9, 952, hx + k * 8, 970, henna);
            // Bangles stacked on the wrist: red and gold.
            for (int k = 0; k < 4; k++)
            {
                // Even k gives gold and odd k red. Bangles sit 9 pixels apart with a 7 pixel
                // stroke, leaving a thin gap, and the last one, around y 897, lies across the join
                // of arm and hand.
                using var bangle = P.Shade(k % 2 == 0 ? P.GoldV(870 + k * 8, 878 + k * 8) : P.Vertical(870, 900, Pal.Sindoor, Pal.Maroon), SKPaintStyle.Stroke, 7);
                c.DrawLine(hx - 26, 868 + k * 9, hx + 26, 872 + k * 9, bangle);
            }
        }
    }

    /// <summary>
    /// Paints a jewelled gold border between y0 and y1, cut to the garment's shape. The band is
    /// drawn across the full canvas and the clip trims it, so callers need not know how wide the
    /// garment is at that height. The clip also intersects one the caller has already set, and
    /// Restore puts the caller's back.
    /// </summary>
    private static void Zari(SKCanvas c, SKPath clipShape, float y0, float y1, SKColor accent)
    {
        c.Save();
        c.ClipPath(clipShape, SKClipOperation.Intersect, true);
        using var band = P.Shade(P.GoldV(y0, y1));
        c.DrawRect(0, y0, SplashGirlFamily.W, y1 - y0, band);
        using var line = P.Stroke(Pal.DeepGold.A(0.8f), 2);
        c.DrawLine(0, y0 + 4, SplashGirlFamily.W, y0 + 4, line);
        c.DrawLine(0, y1 - 4, SplashGirlFamily.W, y1 - 4, line);
        using var gem = P.Fill(accent);
        using var pearl = P.Fill(Pal.Ivory);
        // Gems start at x 10 and repeat every 34 pixels, the last at 894, with a pearl midway to
        // the next. Gem size follows the band height: a 45 pixel band gives 14.4.
        for (float x = 10; x < SplashGirlFamily.W; x += 34)
        {
            using var d = P.Twinkle(x, (y0 + y1) / 2, (y1 - y0) * 0.32f, 0.35f);
            c.DrawPath(d, gem);
            c.DrawCircle(x + 17, (y0 + y1) / 2, 3.2f, pearl);
        }
        c.Restore();
    }

    // ---- Outfits --------------------------------------------------------------------------------------

    private static void Lehnga(SKCanvas c, Rng rng)
    {
        // The waist starts at y 760, 10 pixels above the bottom of the torso painted later, so the
        // choli covers the seam.
        using var skirt = P.Build(b =>
        {
            b.MoveTo(Cx - 90, 760);
            b.CubicTo(Cx - 200, 900, Cx - 360, 1150, Cx - 395, 1360);
            b.QuadTo(Cx, 1415, Cx + 395, 1360);
            b.CubicTo(Cx + 360, 1150, Cx + 200, 900, Cx + 90, 760);
            b.Close();
        });
        P.Shadow(c, skirt, 0, 12, 14, new SKColor(0x30, 0, 0x10, 0x60));
        using var fill = P.Shade(P.Vertical(760, 1400, new SKColor(0xD8, 0x24, 0x3C), Pal.Sindoor, new SKColor(0x8E, 0x10, 0x2A)));
        c.DrawPath(skirt, fill);
        c.Save();
        // The panels below run down to y 1420, past the curved hem, and rely on this clip to end
        // at the skirt's edge.
        c.ClipPath(skirt, SKClipOperation.Intersect, true);
        // Kalis: panels fanning from the waist, alternately lit.
        for (int k = -6; k <= 6; k++)
        {
            // Panels are 62 pixels wide at the bottom and 62 apart, so they tile without gaps. The
            // outermost reach 403 from the centre, just beyond the skirt's 395.
            using var panel = P.Build(b =>
            {
                b.MoveTo(Cx + k * 14, 760);
                b.LineTo(Cx + k * 62 - 31, 1420);
                b.LineTo(Cx + k * 62 + 31, 1420);
                b.Close();
            });
            // For negative odd k the remainder is -1 in C#, which is still not 0, so the light and
            // dark alternation holds across the centre.
            using var tone = P.Fill(k % 2 == 0 ? SKColors.White.A(0.06f) : SKColors.Black.A(0.08f));
            c.DrawPath(panel, tone);
        }
        // Gold buti scattered over the skirt.
        using var buti = P.Shade(P.GoldV(760, 1400));
        for (int i = 0; i < 70; i++)
        {
            // The spread widens with the skirt: 110 either side at y 800 and 335 at y 1250. The
            // range stops just above the first border, which begins at 1255.
            float y = rng.Range(800, 1250), spread = 90 + (y - 760) * 0.5f;
            float x = Cx + rng.Range(-spread, spread);
            using var flower = P.Twinkle(x, y, rng.Range(6, 10), 0.3f);
            c.DrawPath(flower, buti);
        }
        c.Restore();
        Zari(c, skirt, 1255, 1300, Pal.Emerald);
        // The lower border is given a bottom of 1420, beyond the hem, so that the clip cuts it
        // along the hem's curve and leaves no red strip.
        Zari(c, skirt, 1318, 1420, Pal.Rani);
        using var hemLine = P.Shade(P.GoldV(1300, 1420), SKPaintStyle.Stroke, 6);
        // This strokes the whole skirt path, sides and waist included, after the borders so that
        // they do not cover it.
        c.DrawPath(skirt, hemLine);

        // Choli: red with gold neckline and a jewelled waist edge.
        using var torso = Torso(640);
        using var choli = P.Shade(P.Vertical(560, 770, new SKColor(0xD8, 0x24, 0x3C), new SKColor(0x9E, 0x12, 0x2E)));
        c.DrawPath(torso, choli);
        c.Save(); c.ClipPath(torso, SKClipOperation.Intersect, true);
        Zari(c, torso, 728, 772, Pal.Emerald);
        using var neckTrim = P.Shade(P.GoldV(560, 650), SKPaintStyle.Stroke, 10);
        // Retraces the neckline of Torso(640), so the two values must change together. With the
        // torso as clip, only the inner half of the 10 pixel stroke shows.
        c.DrawPath(P.Build(b => { b.MoveTo(Cx - 95, 566); b.QuadTo(Cx, 640, Cx + 95, 566); }), neckTrim);
        c.Restore();
        Sleeves(c, new SKColor(0xD8, 0x24, 0x3C), new SKColor(0xA8, 0x14, 0x30), 120);
        // The drape comes last because it is translucent and has to tint the finished choli,
        // sleeve and skirt beneath it.
        VeilFront(c);
    }

    private static readonly SKColor VeilColor = new(0xE8, 0x2A, 0x5A);

    /// <summary>
    /// The veil fades from 0.85 opacity at the head to 0.55 at the bottom. Its dots use a separate
    /// generator with a fixed seed, so changing their number leaves the outfit's own scatter alone.
    /// </summary>
    private static void VeilBack(SKCanvas c)
    {
        using var veil = P.Build(b =>
        {
            b.MoveTo(Cx, 150);
            b.CubicTo(Cx + 200, 150, Cx + 250, 400, Cx + 300, 700);
            b.CubicTo(Cx + 330, 900, Cx + 360, 1100, Cx + 380, 1250);
            b.LineTo(Cx - 380, 1250);
            b.CubicTo(Cx - 360, 1100, Cx - 330, 900, Cx - 300, 700);
            b.CubicTo(Cx - 250, 400, Cx - 200, 150, Cx, 150);
            b.Close();
        });
        using var fill = P.Shade(P.Vertical(150, 1250, VeilColor.A(0.85f), VeilColor.A(0.55f)));
        c.DrawPath(veil, fill);
        using var dots = P.Fill(Pal.Haldi.A(0.8f));
        var rng = new Rng(7);
        c.Save(); c.ClipPath(veil, SKClipOperation.Intersect, true);
        for (int i = 0; i < 90; i++) c.DrawCircle(rng.Range(60, 840), rng.Range(200, 1250), 3.5f, dots);
        c.Restore();
        // The border is stroked after Restore; inside the clip, its outer 8 pixels would be lost.
        using var edge = P.Shade(P.GoldV(150, 1250), SKPaintStyle.Stroke, 16);
        c.DrawPath(veil, edge);
    }

    /// <summary>
    /// Right and left here are the viewer's: the drape starts at x 600 and ends near x 230.
    /// </summary>
    private static void VeilFront(SKCanvas c)
    {
        // The dupatta's end crosses from the right shoulder to the left hip, sheer over the lehnga.
        using var drape = P.Build(b =>
        {
            b.MoveTo(Cx + 150, 585);
            b.CubicTo(Cx + 60, 700, Cx - 120, 820, Cx - 215, 880);
            b.LineTo(Cx - 225, 960);
            b.CubicTo(Cx - 90, 900, Cx + 90, 760, Cx + 190, 640);
            b.Close();
        });
        using var fill = P.Fill(VeilColor.A(0.55f));
        c.DrawPath(drape, fill);
        using var edge = P.Shade(P.GoldV(580, 960), SKPaintStyle.Stroke, 7);
        c.DrawPath(drape, edge);
    }

    /// <summary>
    /// Layers run skirt, blouse, midriff, sleeves, then pallu. The pallu has to be last, since it
    /// crosses the waist and shoulder and hides the joins there.
    /// </summary>
    private static void Sari(SKCanvas c, Rng rng)
    {
        var green = new SKColor(0x12, 0x9A, 0x6A);
        var deep = new SKColor(0x07, 0x5E, 0x42);
        using var skirt = P.Build(b =>
        {
            b.MoveTo(Cx - 92, 760);
            b.CubicTo(Cx - 170, 900, Cx - 230, 1150, Cx - 250, 1370);
            b.QuadTo(Cx, 1400, Cx + 250, 1370);
            b.CubicTo(Cx + 230, 1150, Cx + 170, 900, Cx + 92, 760);
            b.Close();
        });
        P.Shadow(c, skirt, 0, 12, 14, new SKColor(0x00, 0x20, 0x10, 0x60));
        using var fill = P.Shade(P.Vertical(760, 1400, green, Pal.Emerald, deep));
        c.DrawPath(skirt, fill);
        c.Save();
        c.ClipPath(skirt, SKClipOperation.Intersect, true);
        // Front pleats fanning down from the navel.
        for (int k = -4; k <= 4; k++)
        {
            // Pleat lines are 8 pixels apart at the top and 26 at the bottom with a 14 pixel
            // stroke, so they overlap near the waist and open into separate folds lower down.
            using var pleat = P.Stroke(k % 2 == 0 ? SKColors.White.A(0.16f) : SKColors.Black.A(0.16f), 14);
            c.DrawLine(Cx + k * 8, 900, Cx + k * 26, 1400, pleat);
        }
        using var buti = P.Shade(P.GoldV(760, 1400));
        for (int i = 0; i < 40; i++)
        {
            // A gentler slope than the lehnga's, for a narrower skirt: 101 either side at y 800
            // and 241 at y 1300, against a hem half-width of 250.
            float y = rng.Range(800, 1300), spread = 90 + (y - 760) * 0.28f;
            c.DrawCircle(Cx + rng.Range(-spread, spread), y, 4.5f, buti);
        }
        c.Restore();
        Zari(c, skirt, 1310, 1400, Pal.Rani);
        using var torso = Torso(620);
        using var blouse = P.Shade(P.Vertical(560, 770, new SKColor(0xFF, 0xD8, 0x5A), Pal.AntiqueGold));
        c.DrawPath(torso, blouse);
        // Midriff shows skin between blouse and pleats.
        using var waist = P.Shade(P.Vertical(700, 780, Skin, SkinShade));
        // The blouse uses the full torso shape down to y 770, so the midriff is made by painting
        // skin over it. It must follow both blouse and skirt, whose top edge at y 760 it also
        // covers.
        c.DrawRoundRect(new SKRect(Cx - 84, 700, Cx + 84, 782), 20, 20, waist);
        Sleeves(c, new SKColor(0xFF, 0xD8, 0x5A), Pal.AntiqueGold, 90);
        // Pallu: rani pink sash from right hip up across the chest over the left shoulder.
        using var pallu = P.Build(b =>
        {
            b.MoveTo(Cx + 98, 790);
            b.CubicTo(Cx + 40, 720, Cx - 60, 640, Cx - 120, 566);
            b.LineTo(Cx - 175, 600);
            b.CubicTo(Cx - 200, 760, Cx - 230, 1000, Cx - 270, 1230);
            b.LineTo(Cx - 150, 1230);
            b.CubicTo(Cx - 130, 1050, Cx - 110, 900, Cx - 60, 780);
            b.CubicTo(Cx, 820, Cx + 60, 840, Cx + 110, 860);
            b.Close();
        });
        P.Shadow(c, pallu, 6, 8, 10, new SKColor(0x30, 0, 0x18, 0x60));
        using var palluFill = P.Shade(P.Linear(Cx + 100, 600, Cx - 200, 1200, [new SKColor(0xFF, 0x5C, 0x94), Pal.Rani, Pal.Magenta]));
        c.DrawPath(pallu, palluFill);
        c.Save(); c.ClipPath(pallu, SKClipOperation.Intersect, true);
        using var stripe = P.Shade(P.GoldV(560, 1230), SKPaintStyle.Stroke, 5);
        // Each stripe shifts 40 pixels at the hip but 15 at the shoulder, so the three draw
        // together as they climb, like gathered cloth.
        for (int k = 1; k <= 3; k++)
            c.DrawPath(P.Build(b => { b.MoveTo(Cx + 98 - k * 40, 820); b.CubicTo(Cx + 20 - k * 30, 720, Cx - 60 - k * 10, 660, Cx - 120 - k * 15, 580); }), stripe);
        // The border's bottom, 1240, lies 10 pixels below the pallu's end so that no unbordered
        // strip remains.
        Zari(c, pallu, 1150, 1240, Pal.Emerald);
        c.Restore();
        using var palluEdge = P.Shade(P.GoldV(560, 1230), SKPaintStyle.Stroke, 8);
        c.DrawPath(pallu, palluEdge);
    }

    /// <summary>
    /// The gown builds its own bodice and puffs instead of using Torso and Sleeves, because its
    /// neckline sits lower on the shoulders. Skirt, folds and overskirt come first, then the
    /// bodice, whose point at y 800 covers the skirt's waist at 750.
    /// </summary>
    private static void Gown(SKCanvas c, Rng rng)
    {
        var blush = new SKColor(0xFF, 0xC4, 0xD6);
        var rose = new SKColor(0xF0, 0x86, 0xAC);
        using var skirt = P.Build(b =>
        {
            b.MoveTo(Cx - 85, 750);
            b.CubicTo(Cx - 260, 800, Cx - 420, 1050, Cx - 420, 1330);
            b.CubicTo(Cx - 300, 1405, Cx + 300, 1405, Cx + 420, 1330);
            b.CubicTo(Cx + 420, 1050, Cx + 260, 800, Cx + 85, 750);
            b.Close();
        });
        P.Shadow(c, skirt, 0, 12, 16, new SKColor(0x50, 0x10, 0x30, 0x60));
        using var fill = P.Shade(P.Vertical(750, 1400, new SKColor(0xFF, 0xE4, 0xEC), blush, rose));
        c.DrawPath(skirt, fill);
        c.Save();
        c.ClipPath(skirt, SKClipOperation.Intersect, true);
        // Soft folds and a scalloped overskirt caught up at intervals.
        for (int k = -5; k <= 5; k++)
        {
            using var fold = P.Stroke(k % 2 == 0 ? SKColors.White.A(0.3f) : rose.A(0.35f), 22);
            // Folds start 12 pixels apart at the waist and end 78 apart, reaching 390 either side,
            // close to the skirt's full 420.
            c.DrawPath(P.Build(b => { b.MoveTo(Cx + k * 12, 760); b.QuadTo(Cx + k * 50, 1000, Cx + k * 78, 1420); }), fold);
        }
        using var over = P.Build(b =>
        {
            b.MoveTo(Cx - 300, 900); b.LineTo(Cx + 300, 900); b.LineTo(Cx + 330, 1120);
            // The path is at its right edge here, so k counts down to work leftwards. Each scallop
            // ends at y 1120 and dips to 1160, halfway to its control point. The last is extended
            // by 8 pixels to meet the left side.
            for (int k = 4; k >= -4; k--)
                b.QuadTo(Cx + k * 75 + 37, 1200, Cx + k * 75 - 37 + (k == -4 ? -8 : 0), 1120);
            b.Close();
        });
        // The white starts fully transparent, so the overskirt has no visible top edge and gains
        // body towards the scallops.
        using var overFill = P.Shade(P.Vertical(900, 1200, SKColors.White.A(0.0f), SKColors.White.A(0.45f)));
        c.DrawPath(over, overFill);
        using var pearl = P.Fill(SKColors.White);
        using var pearlShade = P.Fill(rose.A(0.8f));
        for (int k = -4; k <= 4; k++)
        {
            // The same x as the scallop ends above, so a pearl sits where two scallops meet. The
            // larger rose disc, 2 pixels lower, shows as a shaded rim.
            float x = Cx + k * 75 - 37, y = 1122;
            c.DrawCircle(x, y + 2, 9, pearlShade);
            c.DrawCircle(x, y, 8, pearl);
        }
        c.Restore();
        using var hem = P.Shade(P.GoldV(1300, 1400), SKPaintStyle.Stroke, 10);
        // Repeats the bottom curve of the skirt path, so both must change together. Drawn after
        // Restore, the stroke keeps its full width.
        c.DrawPath(P.Build(b => { b.MoveTo(Cx - 420, 1330); b.CubicTo(Cx - 300, 1405, Cx + 300, 1405, Cx + 420, 1330); }), hem);

        using var bodice = P.Build(b =>
        {
            // Sweetheart neckline.
            b.MoveTo(Cx - 140, 610);
            b.QuadTo(Cx - 75, 575, Cx, 625);
            b.QuadTo(Cx + 75, 575, Cx + 140, 610);
            b.CubicTo(Cx + 135, 660, Cx + 110, 710, Cx + 85, 765);
            b.LineTo(Cx, 800);
            b.LineTo(Cx - 85, 765);
            b.CubicTo(Cx - 110, 710, Cx - 135, 660, Cx - 140, 610);
            b.Close();
        });
        using var bodiceFill = P.Shade(P.Vertical(580, 800, blush, rose));
        c.DrawPath(bodice, bodiceFill);
        using var bodiceEdge = P.Shade(P.GoldV(580, 800), SKPaintStyle.Stroke, 6);
        c.DrawPath(bodice, bodiceEdge);
        // Puff sleeves off the shoulder.
        foreach (int side in new[] { -1, 1 })
        {
            // An opaque base is needed because the highlight over it is translucent; without it
            // the arm would show through the sleeve.
            using var puff = P.Fill(blush);
            c.DrawOval(new SKRect(Cx + side * 175 - 48, 585, Cx + side * 175 + 48, 665), puff);
            using var puffHi = P.Shade(P.Vertical(585, 665, SKColors.White.A(0.55f), rose.A(0.5f)));
            c.DrawOval(new SKRect(Cx + side * 175 - 48, 585, Cx + side * 175 + 48, 665), puffHi);
            using var band = P.Shade(P.GoldV(650, 664), SKPaintStyle.Stroke, 6);
            // Angles run clockwise from the right, so 20 to 160 degrees traces the underside of
            // the puff, where the sleeve is gathered.
            c.DrawArc(new SKRect(Cx + side * 175 - 44, 610, Cx + side * 175 + 44, 662), 20, 140, false, band);
        }
        // These sparkles are not clipped. Near y 900 the skirt is narrower than 330 either side,
        // so some can land beside it.
        for (int i = 0; i < 12; i++)
            Motifs.Sparkle(c, Cx + rng.Range(-330, 330), rng.Range(900, 1330), rng.Range(5, 10), SKColors.White, 0.9f);
    }
}
