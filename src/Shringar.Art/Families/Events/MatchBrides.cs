/*
 * Paints bridal outfits, one per public method, onto a canvas the caller supplies. Each method
 * works in painter's order: backdrop and floor, cloth and hair behind the body, the garments, then
 * arms, neck ornament, head and sparkles, so a call moved earlier may be covered by what follows.
 * The outline of a skirt or leg is kept as a path, filled first and then reused as the clip or
 * guide for its decoration. One Girl value per card carries the skin, hair and jewellery choices
 * into the body calls. The methods share constants but change no state between calls.
 */
using Shringar.Art.Drawing;
using SkiaSharp;

namespace Shringar.Art.Families.Events;

/// <summary>
/// Each card picks one value and hands it to Arms. Props are placed separately with fixed
/// coordinates, such as the kite string that goes with Hold or the posy that goes with Clasp on the
/// princess card, so changing a pose means moving its prop too.
/// </summary>
internal enum Pose { Clasp, Sides, Wave, Hips, Hold }

/// <summary>
/// The small full-figure bride of a match card. Proportions are doll-like (the head is about a third of
/// her height) so face and outfit still read when the hub shows the card at a third of its size.
/// </summary>
internal static partial class MatchBrides
{
    /// <summary>
    /// X is the body's vertical axis: mirrored parts are written as X plus or minus an offset, or
    /// as X + side * offset with side -1 or 1. Heights are absolute, and so are the sparkle
    /// rectangles and the far end of the kite string, so changing X alone does not shift a whole
    /// card.
    /// </summary>
    private const float X = 220, HeadY = 120, S = 0.46f;
    private static readonly SKColor VeilPink = new(0xF0, 0x3C, 0x6E);

    // ---- The cards ----------------------------------------------------------------------------------------

    public static void Lehnga(SKCanvas c)
    {
        EventCardFamily.Backdrop(c, new SKColor(0xFF, 0xE3, 0xEA), new SKColor(0xF7, 0xA8, 0xC0), Pal.Rani);
        var girl = new Girl(SkinTone.Wheat, HairColour.Black, HairDo.Veiled, new SKColor(0x6A, 0x36, 0x18), new SKColor(0xD8, 0x1E, 0x4E))
        { Nath = true, Tikka = true, Ear = Ear.Jhumka };
        var red = new SKColor(0xD8, 0x24, 0x3C);
        var deep = new SKColor(0x8E, 0x10, 0x2A);
        EventCardFamily.Floor(c, X, 420, 150, 12);
        Veil(c, VeilPink, 360, dots: Pal.Haldi);
        Behind(c, girl);
        // The waist at 262, the hem at 418 and the hem half-width of 168 are typed again in the
        // Garment, Kalis and HemBand calls below. Nothing derives them from the path, so resizing
        // the skirt means changing them all together.
        var skirt = Bell(262, 34, 418, 168, 16, 16);
        Garment(c, skirt, 262, 418, Pal.Mix(red, SKColors.White, 0.1f), red, deep);
        Kalis(c, skirt, 262, 418, 13);
        Buti(c, skirt, new SKRect(X - 160, 280, X + 160, 380), 34, 11, ButiKind.Twinkle, Pal.Gold);
        HemBand(c, skirt, 418, 168, 16, 42, 14, Pal.Emerald);
        HemBand(c, skirt, 418, 168, 16, 14, 22, Pal.Rani);
        Feet(c, 420, Pal.Gold);
        Blouse(c, 230, 262, red, deep, Pal.Emerald);
        // Drawn after the blouse and before the arms, so the sheer cloth tints the bodice while
        // the hands stay in front. The 0.6 alpha is what lets the red show through.
        Drape(c, VeilPink.A(0.6f), (X + 46, 212), (X - 78, 300), 26);
        Arms(c, girl, Pose.Clasp, red, deep, 0.5f, Pal.Sindoor);
        Necklace(c, girl, Pal.Emerald, long_: true);
        Head(c, girl);
        // Second half of the veil: Veil went down before the body and this goes on after the head,
        // so the figure sits between the two. Both calls need the same colour to read as one
        // cloth.
        VeilEdge(c, VeilPink);
        EventCardFamily.Sparkles(c, 101, 9, new SKRect(60, 60, 380, 400));
    }

    public static void Sari(SKCanvas c)
    {
        EventCardFamily.Backdrop(c, new SKColor(0xFF, 0xF6, 0xE0), new SKColor(0xF2, 0xD2, 0x8E), Pal.AntiqueGold);
        var girl = new Girl(SkinTone.Medium, HairColour.Black, HairDo.Bun, new SKColor(0x5A, 0x30, 0x16), new SKColor(0xC8, 0x1A, 0x48))
        { Gajra = true, Flower = Pal.Rani, Ear = Ear.Chandbali, Gem = Pal.Emerald, OpenSmile = true };
        var pink = new SKColor(0xE4, 0x2A, 0x78);
        var deep = new SKColor(0x96, 0x10, 0x4C);
        EventCardFamily.Floor(c, X, 420, 110, 11);
        // The sari's loose end is split in two: this part goes behind the body, and Pallu adds the
        // front part after the blouse, with the same two colours.
        PalluBack(c, pink, deep);
        Behind(c, girl);
        // Fills the gap between the blouse, which ends at 246, and the skirt, which starts at 268.
        // The range 244 to 272 runs under both, and as both are painted later they cover its
        // edges.
        Midriff(c, girl, 244, 272);
        var skirt = Bell(268, 36, 420, 104, 4, 10);
        Garment(c, skirt, 268, 420, Pal.Mix(pink, SKColors.White, 0.12f), pink, deep);
        // Front pleats fanning from the waist tuck.
        c.Save(); c.ClipPath(skirt, SKClipOperation.Intersect, true);
        // Nine lines centred 10 to the right of the axis. Their tops step by 4 and their feet by
        // 11, so k = -4 runs from X - 6 to X - 34 and k = 4 from X + 26 to X + 54. Even k is light
        // and odd k dark, negative k included. The lines end at 430, below the hem, and rely on
        // the clip to trim them.
        for (int k = -4; k <= 4; k++)
        {
            using var pleat = P.Stroke(k % 2 == 0 ? SKColors.White.A(0.16f) : SKColors.Black.A(0.16f), 7);
            c.DrawLine(X + 10 + k * 4, 300, X + 10 + k * 11, 430, pleat);
        }
        c.Restore();
        Buti(c, skirt, new SKRect(X - 100, 290, X + 100, 390), 22, 4, ButiKind.Dot, Pal.Gold);
        HemBand(c, skirt, 420, 104, 10, 18, 26, Pal.Emerald);
        Feet(c, 422, Pal.Gold);
        Blouse(c, 220, 246, Pal.Emerald, new SKColor(0x06, 0x5A, 0x3E), Pal.Gold);
        Pallu(c, pink, deep);
        Arms(c, girl, Pose.Wave, Pal.Emerald, new SKColor(0x06, 0x5A, 0x3E), 0.55f, Pal.Emerald);
        Necklace(c, girl, Pal.Emerald, long_: false);
        Head(c, girl);
        EventCardFamily.Sparkles(c, 102, 9, new SKRect(60, 60, 380, 400));
    }

    public static void Sharara(SKCanvas c)
    {
        EventCardFamily.Backdrop(c, new SKColor(0xFF, 0xEA, 0xE2), new SKColor(0xF6, 0xB2, 0xA4), Pal.Sindoor);
        var girl = new Girl(SkinTone.Medium, HairColour.Brown, HairDo.Curls, new SKColor(0x4A, 0x2A, 0x12), new SKColor(0xD0, 0x2A, 0x5A))
        { Flower = Pal.Rani, Ear = Ear.Hoop, Gem = Pal.Rani, OpenSmile = true };
        var teal = new SKColor(0x12, 0x9E, 0x86);
        var deep = new SKColor(0x06, 0x5E, 0x52);
        var light = new SKColor(0x5C, 0xD0, 0xB0);
        var dupatta = new SKColor(0xFF, 0x5C, 0x94);
        EventCardFamily.Floor(c, X, 420, 140, 11);
        DupattaBack(c, dupatta);
        Behind(c, girl);
        // Painted before the legs here, unlike the skirt cards, so the wide hems fall over the
        // feet.
        Feet(c, 420, Pal.Gold);
        // Two wide flared legs with a gota band at the knee: the split between them is what makes it a sharara.
        foreach (int side in new[] { -1, 1 })
        {
            // Multiplying each x offset by side makes the second leg an exact mirror of the first.
            // The outer edge goes from 40 at the top to 56 at the knee and 132 at the hem, while
            // the inner edge moves only from 4 to 9, leaving a gap that widens from 8 to 18.
            using var leg = P.Build(b =>
            {
                b.MoveTo(X + side * 4, 300);
                b.LineTo(X + side * 40, 300);
                b.CubicTo(X + side * 44, 330, X + side * 50, 346, X + side * 56, 352);
                b.CubicTo(X + side * 90, 370, X + side * 120, 396, X + side * 132, 418);
                b.QuadTo(X + side * 72, 432, X + side * 9, 420);
                b.LineTo(X + side * 6, 352);
                b.Close();
            });
            Garment(c, leg, 300, 420, light, teal, deep);
            c.Save(); c.ClipPath(leg, SKClipOperation.Intersect, true);
            for (int k = 0; k < 6; k++)
            {
                using var fold = P.Stroke(k % 2 == 0 ? SKColors.White.A(0.18f) : SKColors.Black.A(0.15f), 6);
                // t goes from 0 to 1 over the six folds, so they start 12 to 52 from the axis
                // below the knee and end 14 to 126 from it, spreading with the flare.
                float t = k / 5f;
                c.DrawLine(X + side * (12 + 40 * t), 358, X + side * (14 + 112 * t), 430, fold);
            }
            // The knee band and the hem line both run past the leg's edges, for example to 150
            // where the leg ends at 132, so they must be drawn before the Restore that lifts the
            // clip.
            using var knee = P.Shade(P.GoldV(344, 360), SKPaintStyle.Stroke, 9);
            c.DrawLine(X + side * 2, 352, X + side * 64, 354, knee);
            using var hem = P.Shade(P.GoldV(405, 430), SKPaintStyle.Stroke, 10);
            c.DrawPath(P.Build(b => { b.MoveTo(X + side * 150, 420); b.QuadTo(X + side * 72, 430, X, 417); }), hem);
            c.Restore();
            // Stroked after the Restore because the clip follows this same outline and would cut
            // away the outer half of the line.
            using var edge = P.Stroke(deep.A(0.7f), 2);
            c.DrawPath(leg, edge);
        }
        // Short flared kurti over the top of the legs.
        using var kurti = P.Build(b =>
        {
            b.MoveTo(X - 34, 256);
            b.CubicTo(X - 50, 290, X - 66, 310, X - 76, 334);
            b.QuadTo(X, 346, X + 76, 334);
            b.CubicTo(X + 66, 310, X + 50, 290, X + 34, 256);
            b.Close();
        });
        // The lower edge is a curve whose control point is at 346 and whose ends are at 334, so it
        // reaches 340 at the centre, the bottom given here. It hides the flat leg tops at 300,
        // which is why the legs come first.
        Garment(c, kurti, 256, 340, light, teal, deep);
        Buti(c, kurti, new SKRect(X - 70, 270, X + 70, 320), 12, 5, ButiKind.Flower, Pal.Gold);
        HemBand(c, kurti, 334, 76, 12, 7, 12, Pal.Rani);
        Blouse(c, 226, 262, teal, deep, Pal.Rani);
        Drape(c, dupatta.A(0.62f), (X - 46, 212), (X + 86, 318), 24);
        Arms(c, girl, Pose.Sides, teal, deep, 0.62f, Pal.Rani);
        Necklace(c, girl, Pal.Rani, long_: false);
        Head(c, girl);
        EventCardFamily.Sparkles(c, 103, 9, new SKRect(60, 60, 380, 400));
    }

    public static void Suit(SKCanvas c)
    {
        EventCardFamily.Backdrop(c, new SKColor(0xE6, 0xEE, 0xFF), new SKColor(0xA8, 0xC0, 0xF2), Pal.Peacock);
        var girl = new Girl(SkinTone.Deep, HairColour.Black, HairDo.Waves, new SKColor(0x3A, 0x1E, 0x0C), new SKColor(0xB8, 0x1A, 0x40))
        { Tikka = true, Ear = Ear.Jhumka, Gem = Pal.Emerald, HairEnd = 720 };
        var blue = new SKColor(0x1E, 0x5C, 0xC8);
        var deep = new SKColor(0x16, 0x2A, 0x80);
        var light = new SKColor(0x5A, 0x96, 0xF0);
        var dupatta = new SKColor(0xFF, 0xB8, 0x2E);
        EventCardFamily.Floor(c, X, 420, 110, 10);
        DupattaBack(c, dupatta);
        Behind(c, girl);
        // Churidar: slim leggings bunched at the ankle.
        foreach (int side in new[] { -1, 1 })
        {
            // The two rectangles span X - 26 to X - 4 and X + 4 to X + 26. They start at 360, and
            // the frock, painted later with its hem at 384, hides their upper ends.
            using var leg = P.Build(b => b.AddRoundRect(new SKRect(X + (side < 0 ? -26 : 4), 360, X + (side < 0 ? -4 : 26), 422), 8, 8, SKPathDirection.Clockwise));
            Garment(c, leg, 360, 422, new SKColor(0xFF, 0xE6, 0xA0), new SKColor(0xF2, 0xC0, 0x58), new SKColor(0xC8, 0x90, 0x2A));
            using var ruche = P.Stroke(new SKColor(0xA8, 0x70, 0x10).A(0.6f), 1.6f);
            // Gives six creases, at 394, 399 and so on to 419. Each slopes down by 2 and stays
            // within the leg, 6 to 24 from the axis, so no clip is needed.
            for (float y = 394; y < 420; y += 5) c.DrawLine(X + side * 6, y, X + side * 24, y + 2, ruche);
        }
        Feet(c, 422, Pal.Sindoor);
        // Anarkali: a full umbrella of kalis from a high waist down to the shin.
        var frock = Bell(250, 34, 384, 138, 10, 12);
        Garment(c, frock, 250, 384, light, blue, deep);
        Kalis(c, frock, 250, 384, 12, alternate: new SKColor(0x14, 0x8C, 0x8C).A(0.5f));
        Buti(c, frock, new SKRect(X - 130, 270, X + 130, 350), 26, 5, ButiKind.Twinkle, Pal.Gold);
        HemBand(c, frock, 384, 138, 12, 16, 22, Pal.Rani);
        Blouse(c, 222, 252, blue, deep, Pal.Rani);
        // The gold line at 250 covers the join where the blouse, ending at 252, overlaps the top
        // of the frock.
        using (var yoke = P.Shade(P.GoldV(238, 258), SKPaintStyle.Stroke, 9))
            c.DrawLine(X - 36, 250, X + 36, 250, yoke);
        DupattaFront(c, dupatta);
        Arms(c, girl, Pose.Clasp, blue, deep, 0.92f, Pal.Rani);
        Necklace(c, girl, Pal.Emerald, long_: false);
        Head(c, girl);
        EventCardFamily.Sparkles(c, 104, 9, new SKRect(60, 60, 380, 400));
    }

    public static void Rajasthani(SKCanvas c)
    {
        EventCardFamily.Backdrop(c, new SKColor(0xFF, 0xE8, 0xCC), new SKColor(0xF8, 0xB0, 0x70), Pal.Sindoor);
        var girl = new Girl(SkinTone.Medium, HairColour.Black, HairDo.Veiled, new SKColor(0x4A, 0x26, 0x10), new SKColor(0xC6, 0x18, 0x30))
        { Nath = true, Tikka = true, Ear = Ear.Chandbali, Gem = Pal.Emerald };
        var odhni = new SKColor(0xF2, 0x6A, 0x10);
        EventCardFamily.Floor(c, X, 420, 160, 12);
        Veil(c, odhni, 392, dots: SKColors.White);
        Behind(c, girl);
        // Ghagra in bold tiers, each with mirror work.
        var skirt = Bell(262, 34, 418, 172, 18, 16);
        Garment(c, skirt, 262, 418, Pal.Sindoor, Pal.Sindoor, Pal.Maroon);
        SKColor[] tiers = [Pal.Rani, Pal.Emerald, Pal.Marigold, Pal.Sindoor, Pal.Indigo];
        c.Save(); c.ClipPath(skirt, SKClipOperation.Intersect, true);
        for (int i = 0; i < tiers.Length; i++)
        {
            // The tiers start at 262, 294, 326, 358 and 390; the last runs past the hem at 418 and
            // is trimmed by the clip.
            float y0 = 262 + i * 32;
            using var band = P.Shade(P.Vertical(y0, y0 + 32, Pal.Mix(tiers[i], SKColors.White, 0.12f), Pal.Mix(tiers[i], SKColors.Black, 0.18f)));
            float sag = 4 + i * 3.5f;
            // Each band spans the card's width and is 40 high though the tiers are 32 apart. The
            // next band, painted over it, sags deeper in the middle, so without the extra 8 the
            // skirt's base colour would show between them.
            using var bandPath = P.Build(b =>
            {
                b.MoveTo(0, y0); b.QuadTo(X, y0 + sag, EventCardFamily.Size, y0);
                b.LineTo(EventCardFamily.Size, y0 + 40); b.QuadTo(X, y0 + 40 + sag, 0, y0 + 40); b.Close();
            });
            c.DrawPath(bandPath, band);
            using var gota = P.Shade(P.GoldV(y0 - 3, y0 + 3), SKPaintStyle.Stroke, 4);
            c.DrawPath(P.Build(b => { b.MoveTo(0, y0); b.QuadTo(X, y0 + sag, EventCardFamily.Size, y0); }), gota);
            // Mirrors alternate with little zig-zags of thread.
            float half = 34 + (172 - 34) * (i + 0.5f) / tiers.Length;
            int n = 4 + i * 2;
            for (int k = 0; k <= n; k++)
            {
                float x = X - half + 2 * half * k / n;
                // A parabola that is zero at both ends of the row and fullest on the axis, so the
                // mirrors follow the band's sag. In the first tier they sit at 279 at the ends and
                // 282.6 in the centre.
                float y = y0 + 17 + sag * (1 - MathF.Pow((x - X) / half, 2)) * 0.9f;
                Mirror(c, x, y, 6.5f);
            }
        }
        Kalis(c, skirt, 262, 418, 13);
        c.Restore();
        HemBand(c, skirt, 418, 172, 16, 8, 12, Pal.Rani);
        Feet(c, 420, Pal.Gold);
        Blouse(c, 232, 262, Pal.Emerald, new SKColor(0x06, 0x5A, 0x3E), Pal.Rani);
        foreach (var (x, y) in new[] { (X - 22f, 244f), (X + 22f, 244f), (X, 252f) }) Mirror(c, x, y, 5);
        // Odhni tucked at the waist and thrown across the body.
        Drape(c, odhni.A(0.92f), (X + 50, 206), (X - 70, 296), 30, SKColors.White);
        Arms(c, girl, Pose.Hips, Pal.Emerald, new SKColor(0x06, 0x5A, 0x3E), 0.45f, Pal.Ivory, chooda: true);
        Necklace(c, girl, Pal.Emerald, long_: true);
        Head(c, girl);
        VeilEdge(c, odhni);
        EventCardFamily.Sparkles(c, 105, 9, new SKRect(60, 60, 380, 400));
    }

    public static void Basant(SKCanvas c)
    {
        EventCardFamily.Backdrop(c, new SKColor(0xFF, 0xFA, 0xD8), new SKColor(0xFF, 0xDE, 0x70), Pal.Mehndi);
        var girl = new Girl(SkinTone.Wheat, HairColour.Brown, HairDo.Braid, new SKColor(0x5A, 0x30, 0x12), new SKColor(0xE0, 0x3A, 0x50))
        { Flower = Pal.Marigold, Ear = Ear.Jhumka, Gem = Pal.Mehndi, OpenSmile = true, HairEnd = 660 };
        var yellow = new SKColor(0xFF, 0xCC, 0x22);
        var mustard = new SKColor(0xD8, 0x96, 0x08);
        Kite(c);
        EventCardFamily.Floor(c, X, 420, 140, 11);
        Behind(c, girl);
        var skirt = Bell(262, 34, 418, 150, 12, 14);
        Garment(c, skirt, 262, 418, new SKColor(0xFF, 0xE4, 0x6A), yellow, mustard);
        Kalis(c, skirt, 262, 418, 11);
        // Spring blossoms scattered over the skirt.
        var rng = new Rng(66);
        c.Save(); c.ClipPath(skirt, SKClipOperation.Intersect, true);
        for (int i = 0; i < 16; i++)
        {
            // The height is drawn first because the sideways range depends on it: half is about 51
            // at 285 and 122 at 380, keeping blossoms near the skirt's shape. All values come from
            // one generator in sequence, so adding or reordering a draw changes the flowers after
            // it.
            float y = rng.Range(285, 380), half = 34 + (150 - 34) * (y - 262) / 156f;
            Doll.Blossom(c, X + rng.Range(-half, half), y, rng.Range(7, 10), i % 3 == 0 ? Pal.Rani : new SKColor(0xFF, 0x7A, 0x30), Pal.Haldi, rng.Range(0, 72));
        }
        c.Restore();
        HemBand(c, skirt, 418, 150, 14, 30, 10, Pal.Rani, plain: Pal.Mehndi);
        HemBand(c, skirt, 418, 150, 14, 12, 18, Pal.Rani);
        Feet(c, 420, Pal.Mehndi);
        Blouse(c, 226, 262, Pal.Mehndi, new SKColor(0x3A, 0x66, 0x14), Pal.Haldi);
        Arms(c, girl, Pose.Hold, Pal.Mehndi, new SKColor(0x3A, 0x66, 0x14), 0.45f, Pal.Haldi);
        // Kite string from the raised hand.
        using (var line = P.Stroke(new SKColor(0x80, 0x50, 0x30, 0xC0), 1.6f))
            c.DrawPath(P.Build(b => { b.MoveTo(X + 98, 224); b.QuadTo(X + 150, 180, 352, 112); }), line);
        // Marigold garland round the neck instead of a gold haar.
        var grng = new Rng(9);
        for (int i = 0; i <= 10; i++)
        {
            float t = i / 10f;
            // Half a sine wave hangs the eleven flowers from 206 at the shoulders to 250 in the
            // middle. They are 8 apart in x with a size of 8.5, so neighbours overlap into a rope.
            float x = X - 40 + 80 * t, y = 206 + MathF.Sin(t * MathF.PI) * 44;
            Motifs.Marigold(c, x, y, 8.5f, i % 2 == 0 ? Pal.Marigold : Pal.Haldi, grng);
        }
        Head(c, girl);
        EventCardFamily.Sparkles(c, 106, 8, new SKRect(60, 60, 380, 400));
    }

    public static void Princess(SKCanvas c)
    {
        EventCardFamily.Backdrop(c, new SKColor(0xF6, 0xE8, 0xFF), new SKColor(0xD8, 0xB4, 0xF0), new SKColor(0x9A, 0x4C, 0xC8));
        var girl = new Girl(SkinTone.Fair, HairColour.Auburn, HairDo.Waves, new SKColor(0x3A, 0x6A, 0x3A), new SKColor(0xE0, 0x40, 0x70))
        { Tiara = true, Bindi = false, Ear = Ear.Stud, Gem = Pal.Rani, HairEnd = 740 };
        var pink = new SKColor(0xF8, 0xB0, 0xCE);
        var deep = new SKColor(0xD0, 0x60, 0x98);
        var light = new SKColor(0xFF, 0xE0, 0xEE);
        EventCardFamily.Floor(c, X, 420, 175, 12);
        Behind(c, girl);
        // Ball gown: a wide bell with three scalloped tiers of ruffles.
        var skirt = Bell(262, 32, 418, 182, 46, 14);
        Garment(c, skirt, 262, 418, light, pink, deep);
        for (int tier = 0; tier < 3; tier++)
        {
            // The tiers sit at 318, 358 and 398 with half-widths 100, 134 and 168 and 5, 7 and 9
            // scallops. Scallops therefore stay about 37 to 40 wide while the skirt grows.
            float y = 318 + tier * 40, half = 100 + tier * 34;
            int n = 5 + tier * 2;
            float seg = 2 * half / n;
            using var ruffle = P.Build(b =>
            {
                b.MoveTo(X - half - 30, y - 30);
                b.LineTo(X + half + 30, y - 30);
                b.LineTo(X + half, y);
                // Runs from the last scallop back to the first, because the outline has just
                // reached the right-hand end. Each control point is 22 lower, which makes the
                // curve dip 11.
                for (int i = n - 1; i >= 0; i--) b.QuadTo(X - half + seg * (i + 0.5f), y + 22, X - half + seg * i, y);
                b.Close();
            });
            c.Save(); c.ClipPath(skirt, SKClipOperation.Intersect, true);
            // Fades from clear to a darker pink just above the scallops, so the unshaded skirt
            // below the edge makes the tier look raised.
            using var shade = P.Shade(P.Vertical(y - 30, y + 20, SKColors.White.A(0), deep.A(0.35f)));
            c.DrawPath(ruffle, shade);
            using var rim = P.Shade(P.GoldV(y, y + 22), SKPaintStyle.Stroke, 3);
            c.DrawPath(P.Build(b =>
            {
                b.MoveTo(X - half, y);
                for (int i = 0; i < n; i++) b.QuadTo(X - half + seg * (i + 0.5f), y + 22, X - half + seg * (i + 1), y);
            }), rim);
            using var pearl = P.Fill(SKColors.White);
            // The bound is inclusive, putting a pearl on each scallop joint and at both ends: six
            // on the first tier.
            for (int i = 0; i <= n; i++) c.DrawCircle(X - half + seg * i, y + 1, 3.2f, pearl);
            c.Restore();
        }
        HemBand(c, skirt, 418, 182, 14, 9, 10, Pal.Rani);
        // Sweetheart bodice and puffed sleeves off the shoulder.
        using var bodice = P.Build(b =>
        {
            b.MoveTo(X - 40, 226);
            b.QuadTo(X - 22, 216, X, 232);
            b.QuadTo(X + 22, 216, X + 40, 226);
            b.CubicTo(X + 40, 244, X + 36, 256, X + 32, 266);
            b.LineTo(X - 32, 266);
            b.CubicTo(X - 36, 256, X - 40, 244, X - 40, 226);
            b.Close();
        });
        Garment(c, bodice, 216, 266, light, pink, deep);
        // Repeats the top edge of the bodice point for point, so a change to that neckline must be
        // made here as well.
        using (var lace = P.Shade(P.GoldV(216, 236), SKPaintStyle.Stroke, 4))
            c.DrawPath(P.Build(b => { b.MoveTo(X - 40, 226); b.QuadTo(X - 22, 216, X, 232); b.QuadTo(X + 22, 216, X + 40, 226); }), lace);
        // Covers the seam where the bodice, ending at 266, overlaps the skirt that starts at 262.
        using (var belt = P.Shade(P.GoldV(258, 270), SKPaintStyle.Stroke, 7))
            c.DrawLine(X - 32, 264, X + 32, 264, belt);
        Arms(c, girl, Pose.Clasp, pink, deep, 0f, Pal.Rani, bangles: false);
        foreach (int side in new[] { -1, 1 })
        {
            // The puffs go on after the arms so that they cover the shoulders.
            using var puff = P.Shade(P.Radial(X + side * 48, 218, 22, [light, pink, deep]));
            c.DrawOval(new SKRect(X + side * 48 - 18, 208, X + side * 48 + 18, 234), puff);
        }
        // A little posy in her hands.
        foreach (var (dx, dy, col) in new[] { (-10f, 262f, Pal.Rani), (10f, 262f, new SKColor(0xFF, 0x8A, 0xB0)), (0f, 252f, Pal.Sindoor), (0f, 270f, SKColors.White) })
            Doll.Rose(c, X + dx, dy, 9, col);
        Necklace(c, girl, Pal.Rani, long_: false, pearls: true);
        Head(c, girl);
        EventCardFamily.Sparkles(c, 107, 14, new SKRect(50, 60, 390, 410));
    }
}
