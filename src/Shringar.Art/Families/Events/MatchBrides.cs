using Shringar.Art.Drawing;
using SkiaSharp;

namespace Shringar.Art.Families.Events;

internal enum Pose { Clasp, Sides, Wave, Hips, Hold }

/// <summary>
/// The small full-figure bride of a match card. Proportions are doll-like (the head is about a third of
/// her height) so face and outfit still read when the hub shows the card at a third of its size.
/// </summary>
internal static class MatchBrides
{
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
        var skirt = Bell(262, 34, 418, 168, 16, 16);
        Garment(c, skirt, 262, 418, Pal.Mix(red, SKColors.White, 0.1f), red, deep);
        Kalis(c, skirt, 262, 418, 13);
        Buti(c, skirt, new SKRect(X - 160, 280, X + 160, 380), 34, 11, ButiKind.Twinkle, Pal.Gold);
        HemBand(c, skirt, 418, 168, 16, 42, 14, Pal.Emerald);
        HemBand(c, skirt, 418, 168, 16, 14, 22, Pal.Rani);
        Feet(c, 420, Pal.Gold);
        Blouse(c, 230, 262, red, deep, Pal.Emerald);
        Drape(c, VeilPink.A(0.6f), (X + 46, 212), (X - 78, 300), 26);
        Arms(c, girl, Pose.Clasp, red, deep, 0.5f, Pal.Sindoor);
        Necklace(c, girl, Pal.Emerald, long_: true);
        Head(c, girl);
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
        PalluBack(c, pink, deep);
        Behind(c, girl);
        Midriff(c, girl, 244, 272);
        var skirt = Bell(268, 36, 420, 104, 4, 10);
        Garment(c, skirt, 268, 420, Pal.Mix(pink, SKColors.White, 0.12f), pink, deep);
        // Front pleats fanning from the waist tuck.
        c.Save(); c.ClipPath(skirt, SKClipOperation.Intersect, true);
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
        Feet(c, 420, Pal.Gold);
        // Two wide flared legs with a gota band at the knee: the split between them is what makes it a sharara.
        foreach (int side in new[] { -1, 1 })
        {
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
                float t = k / 5f;
                c.DrawLine(X + side * (12 + 40 * t), 358, X + side * (14 + 112 * t), 430, fold);
            }
            using var knee = P.Shade(P.GoldV(344, 360), SKPaintStyle.Stroke, 9);
            c.DrawLine(X + side * 2, 352, X + side * 64, 354, knee);
            using var hem = P.Shade(P.GoldV(405, 430), SKPaintStyle.Stroke, 10);
            c.DrawPath(P.Build(b => { b.MoveTo(X + side * 150, 420); b.QuadTo(X + side * 72, 430, X, 417); }), hem);
            c.Restore();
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
            using var leg = P.Build(b => b.AddRoundRect(new SKRect(X + (side < 0 ? -26 : 4), 360, X + (side < 0 ? -4 : 26), 422), 8, 8, SKPathDirection.Clockwise));
            Garment(c, leg, 360, 422, new SKColor(0xFF, 0xE6, 0xA0), new SKColor(0xF2, 0xC0, 0x58), new SKColor(0xC8, 0x90, 0x2A));
            using var ruche = P.Stroke(new SKColor(0xA8, 0x70, 0x10).A(0.6f), 1.6f);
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
            float y0 = 262 + i * 32;
            using var band = P.Shade(P.Vertical(y0, y0 + 32, Pal.Mix(tiers[i], SKColors.White, 0.12f), Pal.Mix(tiers[i], SKColors.Black, 0.18f)));
            float sag = 4 + i * 3.5f;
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
            float y = 318 + tier * 40, half = 100 + tier * 34;
            int n = 5 + tier * 2;
            float seg = 2 * half / n;
            using var ruffle = P.Build(b =>
            {
                b.MoveTo(X - half - 30, y - 30);
                b.LineTo(X + half + 30, y - 30);
                b.LineTo(X + half, y);
                for (int i = n - 1; i >= 0; i--) b.QuadTo(X - half + seg * (i + 0.5f), y + 22, X - half + seg * i, y);
                b.Close();
            });
            c.Save(); c.ClipPath(skirt, SKClipOperation.Intersect, true);
            using var shade = P.Shade(P.Vertical(y - 30, y + 20, SKColors.White.A(0), deep.A(0.35f)));
            c.DrawPath(ruffle, shade);
            using var rim = P.Shade(P.GoldV(y, y + 22), SKPaintStyle.Stroke, 3);
            c.DrawPath(P.Build(b =>
            {
                b.MoveTo(X - half, y);
                for (int i = 0; i < n; i++) b.QuadTo(X - half + seg * (i + 0.5f), y + 22, X - half + seg * (i + 1), y);
            }), rim);
            using var pearl = P.Fill(SKColors.White);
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
        using (var lace = P.Shade(P.GoldV(216, 236), SKPaintStyle.Stroke, 4))
            c.DrawPath(P.Build(b => { b.MoveTo(X - 40, 226); b.QuadTo(X - 22, 216, X, 232); b.QuadTo(X + 22, 216, X + 40, 226); }), lace);
        using (var belt = P.Shade(P.GoldV(258, 270), SKPaintStyle.Stroke, 7))
            c.DrawLine(X - 32, 264, X + 32, 264, belt);
        Arms(c, girl, Pose.Clasp, pink, deep, 0f, Pal.Rani, bangles: false);
        foreach (int side in new[] { -1, 1 })
        {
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

    // ---- Body pieces ---------------------------------------------------------------------------------------

    private static void Behind(SKCanvas c, Girl g)
    {
        c.Save(); Doll.Place(c, X, HeadY, S); Doll.HairBack(c, g); c.Restore();
        using var skin = P.Shade(P.Vertical(170, 250, g.Skin.Base, g.Skin.Shade));
        using var neck = P.Build(b =>
        {
            b.MoveTo(X - 14, 176); b.LineTo(X + 14, 176); b.LineTo(X + 15, 204);
            b.CubicTo(X + 30, 208, X + 46, 210, X + 50, 222);
            b.LineTo(X - 50, 222);
            b.CubicTo(X - 46, 210, X - 30, 208, X - 15, 204); b.Close();
        });
        c.DrawPath(neck, skin);
        using var chest = P.Shade(P.Vertical(200, 250, g.Skin.Base, g.Skin.Shade));
        c.DrawRoundRect(new SKRect(X - 42, 212, X + 42, 250), 16, 16, chest);
        using var shade = P.Shade(P.Vertical(178, 196, g.Skin.Shade, g.Skin.Shade.A(0)));
        c.DrawRect(X - 14, 178, 28, 18, shade);
    }

    private static void Midriff(SKCanvas c, Girl g, float top, float bottom)
    {
        using var waist = P.Shade(P.Vertical(top, bottom, g.Skin.Base, g.Skin.Shade));
        c.DrawRoundRect(new SKRect(X - 34, top - 6, X + 34, bottom + 2), 10, 10, waist);
    }

    private static void Head(SKCanvas c, Girl g)
    {
        c.Save();
        Doll.Place(c, X, HeadY, S);
        Doll.Features(c, g);
        c.Restore();
    }

    /// <summary>Blouse or choli from the shoulders to the waist, with a gold neckline.</summary>
    private static void Blouse(SKCanvas c, float neckDip, float waist, SKColor main, SKColor deep, SKColor gem)
    {
        using var torso = P.Build(b =>
        {
            b.MoveTo(X - 50, 218);
            b.CubicTo(X - 46, 208, X - 32, 206, X - 20, 206);
            b.QuadTo(X, neckDip, X + 20, 206);
            b.CubicTo(X + 32, 206, X + 46, 208, X + 50, 218);
            b.CubicTo(X + 46, 236, X + 38, waist - 20, X + 34, waist);
            b.LineTo(X - 34, waist);
            b.CubicTo(X - 38, waist - 20, X - 46, 236, X - 50, 218);
            b.Close();
        });
        Garment(c, torso, 206, waist, Pal.Mix(main, SKColors.White, 0.15f), main, deep);
        using var trim = P.Shade(P.GoldV(204, neckDip), SKPaintStyle.Stroke, 4.5f);
        c.DrawPath(P.Build(b => { b.MoveTo(X - 20, 206); b.QuadTo(X, neckDip, X + 20, 206); }), trim);
        using var hem = P.Shade(P.GoldV(waist - 6, waist + 2), SKPaintStyle.Stroke, 5);
        c.DrawLine(X - 34, waist - 2, X + 34, waist - 2, hem);
        using var g = P.Fill(gem);
        for (int k = -2; k <= 2; k++) c.DrawCircle(X + k * 12, waist - 2, 2.2f, g);
    }

    private static SKPath Bell(float wy, float wh, float hy, float hh, float belly, float curve) => P.Build(b =>
    {
        float h = hy - wy;
        b.MoveTo(X - wh, wy);
        b.CubicTo(X - wh - belly - 18, wy + h * 0.3f, X - hh + 6, hy - h * 0.35f, X - hh, hy);
        b.QuadTo(X, hy + curve * 2, X + hh, hy);
        b.CubicTo(X + hh - 6, hy - h * 0.35f, X + wh + belly + 18, wy + h * 0.3f, X + wh, wy);
        b.Close();
    });

    /// <summary>Fills a piece of cloth with a soft drop shadow and a light-to-deep gradient.</summary>
    private static void Garment(SKCanvas c, SKPath shape, float top, float bottom, SKColor light, SKColor main, SKColor deep)
    {
        P.Shadow(c, shape, 0, 4, 5, new SKColor(0x30, 0x00, 0x10, 0x40));
        using var fill = P.Shade(P.Vertical(top, bottom, light, main, deep));
        c.DrawPath(shape, fill);
        // Side shading gives the cloth some roundness.
        using var sides = P.Shade(P.Linear(X - 200, 0, X + 200, 0, [SKColors.Black.A(0.16f), SKColors.Black.A(0), SKColors.White.A(0.06f), SKColors.Black.A(0.16f)], [0.2f, 0.45f, 0.55f, 0.8f]));
        c.DrawPath(shape, sides);
    }

    private static void Kalis(SKCanvas c, SKPath skirt, float wy, float hy, int n, SKColor? alternate = null)
    {
        c.Save(); c.ClipPath(skirt, SKClipOperation.Intersect, true);
        for (int k = -n / 2; k <= n / 2; k++)
        {
            using var panel = P.Build(b =>
            {
                b.MoveTo(X + k * 6, wy);
                b.LineTo(X + k * 32 - 16, hy + 30);
                b.LineTo(X + k * 32 + 16, hy + 30);
                b.Close();
            });
            var tone = k % 2 == 0 ? SKColors.White.A(0.08f) : (alternate ?? SKColors.Black.A(0.1f));
            using var fill = P.Fill(tone);
            c.DrawPath(panel, fill);
        }
        c.Restore();
    }

    private enum ButiKind { Dot, Twinkle, Flower }

    private static void Buti(SKCanvas c, SKPath shape, SKRect area, int count, float size, ButiKind kind, SKColor col)
    {
        var rng = new Rng((ulong)(count * 31 + area.Top));
        c.Save(); c.ClipPath(shape, SKClipOperation.Intersect, true);
        using var gold = P.Shade(P.GoldV(area.Top, area.Bottom));
        for (int i = 0; i < count; i++)
        {
            float x = rng.Range(area.Left, area.Right), y = rng.Range(area.Top, area.Bottom);
            switch (kind)
            {
                case ButiKind.Dot: c.DrawCircle(x, y, size * 0.5f, gold); break;
                case ButiKind.Twinkle:
                    using (var tw = P.Twinkle(x, y, size * 0.7f, 0.3f)) c.DrawPath(tw, gold);
                    break;
                default: Doll.Blossom(c, x, y, size, col, SKColors.White, rng.Range(0, 72)); break;
            }
        }
        c.Restore();
    }

    /// <summary>A zari band following the hem curve, <paramref name="up"/> px above it.</summary>
    private static void HemBand(SKCanvas c, SKPath skirt, float hy, float hh, float curve, float up, float width, SKColor gem, SKColor? plain = null)
    {
        c.Save(); c.ClipPath(skirt, SKClipOperation.Intersect, true);
        using var line = P.Build(b => { b.MoveTo(X - hh - 40, hy - up - 8); b.QuadTo(X, hy + curve * 2 - up + 4, X + hh + 40, hy - up - 8); });
        using var band = plain is { } p ? P.Stroke(p, width) : P.Shade(P.GoldV(hy - up - width, hy - up + width), SKPaintStyle.Stroke, width);
        band.StrokeCap = SKStrokeCap.Butt;
        c.DrawPath(line, band);
        if (plain is null && width >= 12)
        {
            using var edge = P.Stroke(Pal.DeepGold.A(0.6f), 1.4f);
            using var measure = new SKPathMeasure(line, false);
            using var gemFill = P.Fill(gem);
            using var pearl = P.Fill(Pal.Ivory);
            float step = width * 1.1f;
            for (float d = 0; d < measure.Length; d += step)
            {
                if (!measure.GetPositionAndTangent(d, out var pos, out _)) continue;
                using var tw = P.Twinkle(pos.X, pos.Y, width * 0.32f, 0.35f);
                c.DrawPath(tw, gemFill);
                if (measure.GetPositionAndTangent(d + step / 2, out var mid, out _)) c.DrawCircle(mid.X, mid.Y, width * 0.1f, pearl);
            }
        }
        c.Restore();
    }

    private static void Feet(SKCanvas c, float y, SKColor col)
    {
        foreach (int side in new[] { -1, 1 })
        {
            using var shoe = P.Shade(P.Vertical(y - 6, y + 6, Pal.Mix(col, SKColors.White, 0.3f), Pal.Mix(col, SKColors.Black, 0.3f)));
            c.DrawOval(new SKRect(X + side * 16 - 13, y - 5, X + side * 16 + 13, y + 6), shoe);
        }
    }

    private static (SKPoint Shoulder, SKPoint Elbow, SKPoint Wrist) Joints(Pose pose, int side)
    {
        var shoulder = new SKPoint(X + side * 44, 216);
        return (pose, side) switch
        {
            (Pose.Clasp, _) => (shoulder, new(X + side * 56, 256), new(X + side * 14, 276)),
            (Pose.Wave, 1) => (shoulder, new(X + 80, 214), new(X + 90, 170)),
            (Pose.Hold, 1) => (shoulder, new(X + 70, 252), new(X + 98, 228)),
            (Pose.Hips, _) => (shoulder, new(X + side * 80, 250), new(X + side * 38, 268)),
            _ => (shoulder, new(X + side * 58, 256), new(X + side * 62, 298)),
        };
    }

    /// <summary>
    /// Arms as round-capped strokes along shoulder, elbow and wrist, then the sleeve over the first part,
    /// bangles near the wrist and a hand with a henna dot.
    /// </summary>
    private static void Arms(SKCanvas c, Girl g, Pose pose, SKColor sleeve, SKColor sleeveDeep, float sleeveLength, SKColor bangleCol,
        bool bangles = true, bool chooda = false)
    {
        foreach (int side in new[] { -1, 1 })
        {
            var (sh, el, wr) = Joints(pose, side);
            using var path = P.Build(b => { b.MoveTo(sh); b.LineTo(el); b.LineTo(wr); });
            using var skin = P.Stroke(g.Skin.Base, 15);
            using var shadowPaint = P.Stroke(g.Skin.Shade, 17);
            c.DrawPath(path, shadowPaint);
            c.DrawPath(path, skin);
            using var measure = new SKPathMeasure(path, false);
            float len = measure.Length;
            if (sleeveLength > 0)
            {
                using var partBuilder = new SKPathBuilder();
                measure.GetSegment(0, len * sleeveLength, partBuilder, true);
                using var part = partBuilder.Detach();
                using var cloth = P.Shade(P.Vertical(200, 300, Pal.Mix(sleeve, SKColors.White, 0.15f), sleeveDeep), SKPaintStyle.Stroke, 19);
                cloth.StrokeCap = SKStrokeCap.Butt;
                c.DrawPath(part, cloth);
                using var capPaint = P.Fill(sleeve);
                c.DrawCircle(sh.X, sh.Y, 9.5f, capPaint);
                if (measure.GetPositionAndTangent(len * sleeveLength, out var end, out var tan))
                {
                    var n = new SKPoint(-tan.Y * 10, tan.X * 10);
                    using var trim = P.Shade(P.GoldV(end.Y - 10, end.Y + 10), SKPaintStyle.Stroke, 4.5f);
                    c.DrawLine(end.X - n.X, end.Y - n.Y, end.X + n.X, end.Y + n.Y, trim);
                }
            }
            if (bangles || chooda)
            {
                float from = chooda ? 0.62f : 0.86f;
                int count = chooda ? 7 : 3;
                for (int k = 0; k < count; k++)
                {
                    float d = len * (from + (0.97f - from) * k / Math.Max(1, count - 1));
                    if (!measure.GetPositionAndTangent(d, out var p, out var tan)) continue;
                    var n = new SKPoint(-tan.Y * 9, tan.X * 9);
                    using var bangle = k % 2 == 0 && !chooda
                        ? P.Shade(P.GoldV(p.Y - 8, p.Y + 8), SKPaintStyle.Stroke, 3.5f)
                        : P.Stroke(k % 3 == 1 && chooda ? Pal.Sindoor : bangleCol, 3.5f);
                    c.DrawLine(p.X - n.X, p.Y - n.Y, p.X + n.X, p.Y + n.Y, bangle);
                }
            }
            var dir = new SKPoint(wr.X - el.X, wr.Y - el.Y);
            float dl = MathF.Max(1, dir.Length);
            var hand = new SKPoint(wr.X + dir.X / dl * 6, wr.Y + dir.Y / dl * 6);
            using var handFill = P.Shade(P.Radial(hand.X - 3, hand.Y - 3, 12, [g.Skin.Light, g.Skin.Base]));
            c.DrawCircle(hand.X, hand.Y, 9, handFill);
            using var henna = P.Fill(new SKColor(0x9A, 0x3A, 0x18, 0xC0));
            c.DrawCircle(hand.X, hand.Y, 2.6f, henna);
        }
    }

    private static void Necklace(SKCanvas c, Girl g, SKColor stone, bool long_, bool pearls = false)
    {
        if (pearls)
        {
            using var p = P.Shade(P.Radial(X - 2, 196, 30, [SKColors.White, new SKColor(0xF0, 0xE4, 0xE8)]));
            for (int k = 0; k <= 10; k++)
            {
                float t = k / 10f;
                c.DrawCircle(X - 24 + 48 * t, 200 + MathF.Sin(t * MathF.PI) * 16, 3.2f, p);
            }
            return;
        }
        using var choker = P.Shade(P.GoldV(196, 212), SKPaintStyle.Stroke, 6);
        c.DrawPath(P.Build(b => { b.MoveTo(X - 17, 196); b.QuadTo(X, 218, X + 17, 196); }), choker);
        using var gem = P.Fill(stone);
        using var ruby = P.Fill(g.Gem);
        for (int k = -2; k <= 2; k++)
        {
            float t = (k + 2) / 4f;
            c.DrawCircle(X - 17 + 34 * t, 196 + 4 * 11 * t * (1 - t), 2.2f, k % 2 == 0 ? ruby : gem);
        }
        if (!long_) return;
        using var haar = P.Shade(P.GoldV(200, 250), SKPaintStyle.Stroke, 3);
        c.DrawPath(P.Build(b => { b.MoveTo(X - 26, 202); b.QuadTo(X, 262, X + 26, 202); }), haar);
        using var pendant = P.Shade(P.GoldD(new SKRect(X - 10, 228, X + 10, 250)));
        c.DrawPath(P.Build(b => { b.MoveTo(X, 228); b.CubicTo(X + 12, 232, X + 9, 246, X, 250); b.CubicTo(X - 9, 246, X - 12, 232, X, 228); b.Close(); }), pendant);
        c.DrawCircle(X, 239, 3.2f, ruby);
    }

    // ---- Drapes ------------------------------------------------------------------------------------------

    /// <summary>A dupatta or odhni over the head, falling behind the shoulders.</summary>
    private static void Veil(SKCanvas c, SKColor col, float bottom, SKColor dots)
    {
        using var veil = P.Build(b =>
        {
            b.MoveTo(X, 30);
            b.CubicTo(X + 92, 30, X + 112, 130, X + 118, 210);
            b.CubicTo(X + 124, 280, X + 136, 330, X + 148, bottom);
            b.QuadTo(X, bottom + 12, X - 148, bottom);
            b.CubicTo(X - 136, 330, X - 124, 280, X - 118, 210);
            b.CubicTo(X - 112, 130, X - 92, 30, X, 30);
            b.Close();
        });
        using var fill = P.Shade(P.Vertical(30, bottom, col.A(0.92f), col.A(0.7f)));
        c.DrawPath(veil, fill);
        c.Save(); c.ClipPath(veil, SKClipOperation.Intersect, true);
        var rng = new Rng(7);
        using var dot = P.Fill(dots.A(0.85f));
        for (int i = 0; i < 70; i++) c.DrawCircle(rng.Range(X - 150, X + 150), rng.Range(40, bottom), 2.2f, dot);
        c.Restore();
        using var edge = P.Shade(P.GoldV(30, bottom), SKPaintStyle.Stroke, 8);
        c.DrawPath(veil, edge);
    }

    /// <summary>The front edge of the head veil resting on the crown and framing the face.</summary>
    private static void VeilEdge(SKCanvas c, SKColor col)
    {
        c.Save();
        Doll.Place(c, X, HeadY, S);
        Doll.VeilEdge(c, col.A(0.95f), 420);
        c.Restore();
    }

    /// <summary>A sash from one shoulder across the body to the opposite hip.</summary>
    private static void Drape(SKCanvas c, SKColor col, (float X, float Y) from, (float X, float Y) to, float width, SKColor? dots = null)
    {
        float dir = Math.Sign(to.X - from.X);
        using var drape = P.Build(b =>
        {
            b.MoveTo(from.X, from.Y);
            b.CubicTo(from.X + dir * 30, from.Y + 40, to.X - dir * 50, to.Y - 40, to.X, to.Y - 6);
            b.LineTo(to.X - dir * 4, to.Y + width);
            b.CubicTo(to.X - dir * 46, to.Y - 10, from.X + dir * 40, from.Y + 60, from.X - dir * 14, from.Y + width * 0.6f);
            b.Close();
        });
        P.Shadow(c, drape, 2, 3, 4, new SKColor(0x30, 0, 0x10, 0x40));
        using var fill = P.Fill(col);
        c.DrawPath(drape, fill);
        if (dots is { } d)
        {
            c.Save(); c.ClipPath(drape, SKClipOperation.Intersect, true);
            var rng = new Rng(21);
            using var dot = P.Fill(d.A(0.85f));
            for (int i = 0; i < 40; i++) c.DrawCircle(rng.Range(from.X - 80, from.X + 80), rng.Range(from.Y, to.Y + width), 1.8f, dot);
            c.Restore();
        }
        using var edge = P.Shade(P.GoldV(from.Y, to.Y + width), SKPaintStyle.Stroke, 4);
        c.DrawPath(drape, edge);
    }

    private static void DupattaBack(SKCanvas c, SKColor col)
    {
        // Falls behind both shoulders to knee height.
        foreach (int side in new[] { -1, 1 })
        {
            using var tail = P.Build(b =>
            {
                b.MoveTo(X + side * 40, 208);
                b.CubicTo(X + side * 70, 210, X + side * 80, 250, X + side * 92, 330);
                b.LineTo(X + side * 64, 344);
                b.CubicTo(X + side * 56, 280, X + side * 50, 240, X + side * 30, 212);
                b.Close();
            });
            using var fill = P.Fill(col.A(0.8f));
            c.DrawPath(tail, fill);
            using var edge = P.Shade(P.GoldV(208, 344), SKPaintStyle.Stroke, 4);
            c.DrawPath(tail, edge);
            using var border = P.Shade(P.GoldV(326, 346), SKPaintStyle.Stroke, 6);
            c.DrawLine(X + side * 92, 330, X + side * 64, 344, border);
        }
    }

    private static void DupattaFront(SKCanvas c, SKColor col)
    {
        // Worn over both shoulders: a swag under the necklace.
        using var swag = P.Build(b =>
        {
            b.MoveTo(X - 48, 214);
            b.CubicTo(X - 30, 246, X + 30, 246, X + 48, 214);
            b.LineTo(X + 50, 226);
            b.CubicTo(X + 34, 264, X - 34, 264, X - 50, 226);
            b.Close();
        });
        using var fill = P.Fill(col.A(0.75f));
        c.DrawPath(swag, fill);
        using var edge = P.Shade(P.GoldV(214, 262), SKPaintStyle.Stroke, 3);
        c.DrawPath(swag, edge);
    }

    private static void PalluBack(SKCanvas c, SKColor main, SKColor deep)
    {
        // The pallu falls from the left shoulder down her back.
        using var back = P.Build(b =>
        {
            b.MoveTo(X - 30, 208);
            b.CubicTo(X - 70, 208, X - 84, 280, X - 96, 392);
            b.LineTo(X - 52, 398);
            b.CubicTo(X - 48, 320, X - 40, 260, X - 30, 220);
            b.Close();
        });
        using var fill = P.Shade(P.Vertical(208, 398, main, deep));
        c.DrawPath(back, fill);
        c.Save(); c.ClipPath(back, SKClipOperation.Intersect, true);
        using var border = P.Shade(P.GoldV(360, 400), SKPaintStyle.Stroke, 16);
        c.DrawLine(X - 110, 386, X - 40, 392, border);
        c.Restore();
        using var edge = P.Shade(P.GoldV(208, 398), SKPaintStyle.Stroke, 4);
        c.DrawPath(back, edge);
    }

    private static void Pallu(SKCanvas c, SKColor main, SKColor deep)
    {
        // Across the body from the right hip up over the left shoulder.
        using var pallu = P.Build(b =>
        {
            b.MoveTo(X + 36, 300);
            b.CubicTo(X + 20, 260, X - 20, 232, X - 34, 206);
            b.LineTo(X - 54, 214);
            b.CubicTo(X - 50, 250, X - 40, 268, X - 30, 282);
            b.CubicTo(X - 10, 290, X + 12, 300, X + 38, 318);
            b.Close();
        });
        P.Shadow(c, pallu, 2, 4, 4, new SKColor(0x30, 0, 0x18, 0x50));
        using var fill = P.Shade(P.Linear(X + 40, 210, X - 40, 300, [Pal.Mix(main, SKColors.White, 0.2f), main, deep]));
        c.DrawPath(pallu, fill);
        c.Save(); c.ClipPath(pallu, SKClipOperation.Intersect, true);
        using var stripe = P.Shade(P.GoldV(206, 318), SKPaintStyle.Stroke, 2.5f);
        for (int k = 1; k <= 2; k++)
            c.DrawPath(P.Build(b => { b.MoveTo(X + 36 - k * 14, 306); b.CubicTo(X + 14 - k * 10, 266, X - 22 - k * 6, 240, X - 36 - k * 5, 210); }), stripe);
        c.Restore();
        using var edge = P.Shade(P.GoldV(206, 318), SKPaintStyle.Stroke, 5);
        c.DrawPath(pallu, edge);
    }

    private static void Mirror(SKCanvas c, float x, float y, float r)
    {
        using var ring = P.Shade(P.GoldV(y - r, y + r));
        c.DrawCircle(x, y, r, ring);
        using var glass = P.Shade(P.Radial(x - r * 0.3f, y - r * 0.3f, r, [SKColors.White, new SKColor(0xC8, 0xD8, 0xE8), new SKColor(0x80, 0x98, 0xB0)]));
        c.DrawCircle(x, y, r * 0.62f, glass);
    }

    private static void Kite(SKCanvas c)
    {
        float kx = 352, ky = 96;
        using var kite = P.Build(b => { b.MoveTo(kx, ky - 46); b.LineTo(kx + 34, ky); b.LineTo(kx, ky + 40); b.LineTo(kx - 34, ky); b.Close(); });
        P.Shadow(c, kite, 3, 5, 5, new SKColor(0x40, 0x20, 0, 0x50));
        using var top = P.Fill(Pal.Rani);
        c.DrawPath(kite, top);
        c.Save(); c.ClipPath(kite, SKClipOperation.Intersect, true);
        using var half = P.Fill(new SKColor(0x2E, 0xA8, 0x5A));
        c.DrawRect(kx, ky, 40, 50, half);
        c.DrawRect(kx - 40, ky - 50, 40, 50, half);
        c.Restore();
        using var spar = P.Stroke(new SKColor(0x60, 0x30, 0x10), 2.5f);
        c.DrawLine(kx, ky - 46, kx, ky + 40, spar);
        c.DrawPath(P.Build(b => { b.MoveTo(kx - 34, ky); b.QuadTo(kx, ky - 16, kx + 34, ky); }), spar);
        using var line = P.Stroke(new SKColor(0x80, 0x50, 0x30, 0xC0), 1.6f);
        c.DrawPath(P.Build(b => { b.MoveTo(kx, ky + 40); b.CubicTo(kx + 16, ky + 70, kx - 10, ky + 90, kx + 10, ky + 118); }), line);
        SKColor[] bows = [Pal.Haldi, Pal.Rani, Pal.Marigold];
        for (int i = 0; i < 3; i++)
        {
            float y = ky + 60 + i * 22, x = kx + (i % 2 == 0 ? 6 : -2);
            using var bow = P.Fill(bows[i]);
            c.DrawPath(P.Build(b => { b.MoveTo(x, y); b.LineTo(x - 9, y - 6); b.LineTo(x - 9, y + 6); b.Close(); b.MoveTo(x, y); b.LineTo(x + 9, y - 6); b.LineTo(x + 9, y + 6); b.Close(); }), bow);
        }
    }
}
