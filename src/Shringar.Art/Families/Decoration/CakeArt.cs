using Shringar.Art.Drawing;
using Shringar.Art.Families.Wardrobe;
using SkiaSharp;
using static Shringar.Art.Families.Decoration.DecorKit;

namespace Shringar.Art.Families.Decoration;

/// <summary>
/// The wedding cake game, on the 1080×1200 frame (pieces trimmed; lay every one on the frame's rect).
/// Decor/Cake/Scene (1080×1920 room). Decor/Cake/Cake/1..10 (three-tier cakes, one outline so any topper and
/// flowers fit), Decor/Cake/CakeFlower/1..10, Decor/Cake/CakeTop/1..10, Decor/Cake/Tray/1..11 (sweets trays,
/// left of the cake; 11 the plain tray), Decor/Cake/SideDecoration/1..10 (right of the cake),
/// Decor/Cake/Table/1..11 (11 the plain table; Table and TableBack take the same picture),
/// Decor/Cake/TableFlowers/1..10 (garlands along the table's edge), Decor/Cake/Box/1..10 (gift boxes standing
/// where the tray was). Each with DecorIcon/Cake/&lt;Category&gt;/&lt;n&gt; and the tab glyph DecorIcon/Cake/&lt;Category&gt;.
/// </summary>
internal static class CakeArt
{
    // The table's top is an ellipse; the cake stands on its middle, the tray on the left, the side piece on the right.
    private const float TableY = 905, TableRx = 505, TableRy = 78, Cx = 540;
    private static readonly (float Bottom, float Top, float Hw)[] s_tiers = [(900, 712, 215), (712, 548, 166), (548, 408, 120)];
    private const float TopY = 408;

    public static DecorFamily Family() => new("Cake", 1,
    [
        new("Cake", 10, (n, t) => new(new SKRectI(290, 360, 790, 950), 1, c => Cake(c, n, t))),
        new("CakeFlower", 10, (n, t) => new(new SKRectI(290, 340, 790, 950), 1, c => CakeFlower(c, n, t))) { IconUnder = GhostCake },
        new("CakeTop", 10, (n, t) => new(new SKRectI(380, 130, 700, 430), 1, c => CakeTop(c, n, t))),
        new("Tray", 11, (n, t) => new(new SKRectI(0, 640, 420, 960), 1, c => Tray(c, n, t))) { Plain = 11 },
        new("SideDecoration", 10, (n, t) => new(new SKRectI(760, 440, 1080, 950), 1, c => Side(c, n, t))),
        new("Table", 11, (n, t) => new(new SKRectI(0, 800, 1080, 1200), 1, c => Table(c, n, t))) { Plain = 11, IconCrop = new SKRect(240, 800, 840, 1200) },
        new("TableFlowers", 10, (n, t) => new(new SKRectI(0, 830, 1080, 1200), 1, c => TableFlowers(c, n, t))) { IconCrop = new SKRect(0, 850, 360, 1150) },
        new("Box", 10, (n, t) => new(new SKRectI(40, 520, 440, 950), 1, c => Box(c, n, t))),
    ],
    new(StringComparer.Ordinal) { ["Decor/Cake/Scene"] = () => Raster.Draw(DecorFamily.ScreenW, DecorFamily.ScreenH, Scene) });

    // ---- Scene ------------------------------------------------------------------------------------------

    private static void Scene(SKCanvas c)
    {
        const int w = DecorFamily.ScreenW, h = DecorFamily.ScreenH;
        Motifs.Gradient(c, w, h, [new SKColor(0xFF, 0xE8, 0xEE), new SKColor(0xFB, 0xC8, 0xD4), new SKColor(0xF2, 0xA8, 0xBC)], [0, 0.55f, 1]);
        var rng = new Rng(77);
        using var arch = Scenery.Arch(170, 910, 1200, 520, 230);
        using var archFill = P.Shade(P.Vertical(230, 1200, new SKColor(0xFF, 0xF6, 0xE8), new SKColor(0xFA, 0xD6, 0xC8)));
        c.DrawPath(arch, archFill);
        c.Save();
        c.ClipPath(arch, SKClipOperation.Intersect, true);
        Motifs.Rosette(c, 540, 620, 330, Pal.Rani, 0.16f, 4);
        Motifs.Bokeh(c, new SKRect(170, 230, 910, 1100), 26, [Pal.Haldi, SKColors.White, new SKColor(0xFF, 0x9A, 0xC0)], rng, 10, 34, 0.5f);
        c.Restore();
        DecorKit.Zari(c, arch, 10);
        Motifs.Jaali(c, new SKRect(0, 0, w, 1200), 90, Pal.Magenta, 0.06f);
        for (int side = 0; side < 2; side++)
        {
            float x = side == 0 ? 70 : w - 70;
            using var pillar = P.Shade(P.Linear(x - 40, 0, x + 40, 0, [new SKColor(0xE8, 0xB8, 0xC0), SKColors.White, new SKColor(0xE0, 0xA8, 0xB4)]));
            c.DrawRect(x - 40, 200, 80, 1020, pillar);
            using var cap = P.Shade(P.GoldV(180, 230));
            c.DrawRect(x - 52, 180, 104, 40, cap);
        }
        Motifs.StringLights(c, 0, 170, w, 170, 70, 16, [Pal.Haldi, SKColors.White, new SKColor(0xFF, 0x9A, 0xC0)], 10);
        Motifs.Garland(c, 40, 90, w - 40, 90, 60, 20, rng);
        Motifs.Toran(c, 0, w, 54, [Pal.Rani, Pal.Marigold, Pal.Emerald, Pal.Haldi]);
        using var floor = P.Shade(P.Vertical(1180, h, new SKColor(0xD8, 0x8A, 0x9A), new SKColor(0x9A, 0x40, 0x5A)));
        c.DrawRect(0, 1180, w, h - 1180, floor);
        using var edge = P.Shade(P.GoldV(1176, 1190));
        c.DrawRect(0, 1176, w, 12, edge);
        Scenery.Petals(c, new SKRect(0, 1200, w, h), 40, rng, [Pal.Rani, SKColors.White, Pal.Haldi], 12);
    }

    // ---- Cakes ------------------------------------------------------------------------------------------

    private static void Cake(SKCanvas c, int n, Tier tier)
    {
        var tone = ToneOf(n, tier);
        var cream = Pal.Mix(tone.Main, SKColors.White, tier == Tier.Common ? 0.72f : 0.5f);
        int style = (n - 1) % 5;
        // Gold board under the bottom tier.
        Contact(c, Cx, 904, 250, 30);
        using var board = P.Shade(P.GoldV(888, 918));
        c.DrawOval(new SKRect(Cx - 246, 880, Cx + 246, 924), board);
        for (int i = 0; i < 3; i++)
        {
            var (bottom, top, hw) = s_tiers[i];
            float ry = hw * 0.16f;
            // Ombre cakes deepen tier by tier; the others alternate cream and colour.
            var body = style == 4 ? Pal.Mix(cream, tone.Main, i * 0.35f) : (i % 2 == 0 ? cream : Pal.Mix(cream, tone.Main, 0.35f));
            var t = Tone.Of(body, tone.Accent);
            using var cyl = Cylinder(Cx, top, bottom, hw, ry);
            using var fill = P.Shade(BodyH(Cx - hw, Cx + hw, t));
            c.DrawPath(cyl, fill);
            using var topFace = Oval(Cx, top, hw, ry);
            using var topFill = P.Shade(P.Vertical(top - ry, top + ry, Pal.Mix(body, SKColors.White, 0.5f), Pal.Mix(body, SKColors.White, 0.2f)));
            c.DrawPath(topFace, topFill);
            TierDecor(c, style, tier, tone, top, bottom, hw, ry, n * 10 + i);
            // Piped border at the foot of every tier.
            using var foot = FrontArc(Cx, bottom, hw, ry);
            Along(c, foot, tier == Tier.Premium ? 15 : 19, (x, y, k) =>
            {
                if (tier == Tier.Premium) Pearl(c, x, y - 2, 7.5f);
                else { using var bead = P.Shade(P.Radial(x - 2, y - 4, 10, [SKColors.White, Pal.Mix(body, SKColors.White, 0.3f)])); c.DrawCircle(x, y - 2, 8.5f, bead); }
            });
            if (tier == Tier.Premium)
            {
                using var band = FrontArc(Cx, bottom - 24, hw, ry);
                DecorKit.Zari(c, band, 9);
            }
        }
        if (tier == Tier.Premium) Sparkles(c, new SKRect(Cx - 200, 430, Cx + 200, 880), (ulong)n * 13, 7, 13);
    }

    private static void TierDecor(SKCanvas c, int style, Tier tier, Tone tone, float top, float bottom, float hw, float ry, int seed)
    {
        using var face = Cylinder(Cx, top, bottom, hw, ry);
        var accent = tier == Tier.Premium ? Pal.Gold : tone.Main;
        switch (style)
        {
            case 0: // drip icing from the rim
            {
                using var drip = P.Build(b =>
                {
                    b.MoveTo(Cx - hw, top);
                    int k = (int)(hw / 18);
                    for (int i = 0; i <= k * 2; i++)
                    {
                        float x = Cx - hw + i * hw / k;
                        float u = (x - Cx) / hw;
                        float yRim = top + ry * MathF.Sqrt(Math.Max(0, 1 - u * u));
                        float len = 18 + ((seed * 7 + i * 13) % 5) * 9;
                        b.QuadTo(x - hw / k * 0.5f, yRim + len * 1.4f, x, yRim + 6);
                    }
                    b.LineTo(Cx + hw, top);
                    b.ArcTo(new SKRect(Cx - hw, top - ry, Cx + hw, top + ry), 0, -180, false);
                    b.Close();
                });
                using var fill = P.Shade(P.Vertical(top - ry, top + 80, Pal.Mix(accent, SKColors.White, 0.25f), accent));
                c.DrawPath(drip, fill);
                break;
            }
            case 1: // ruffles: rows of scallops
            {
                using var line = P.Stroke(Pal.Mix(tone.Main, SKColors.White, 0.15f).A(0.8f), 4);
                for (float y = top + 30; y < bottom - 12; y += 34)
                {
                    using var row = P.Build(b =>
                    {
                        int k = (int)(hw / 22);
                        for (int i = 0; i < k * 2; i++)
                        {
                            float x0 = Cx - hw + i * hw / k, x1 = x0 + hw / k;
                            float u = ((x0 + x1) / 2 - Cx) / hw;
                            float yy = y + ry * MathF.Sqrt(Math.Max(0, 1 - u * u));
                            b.MoveTo(x0, yy); b.QuadTo((x0 + x1) / 2, yy + 16, x1, yy);
                        }
                    });
                    c.DrawPath(row, line);
                }
                break;
            }
            case 2: // quilted lattice with dots at the crossings
            {
                c.Save();
                c.ClipPath(face, SKClipOperation.Intersect, true);
                using var line = P.Stroke(Pal.Mix(tone.Main, SKColors.White, 0.2f).A(0.7f), 3);
                for (float x = Cx - hw - 200; x < Cx + hw + 200; x += 36)
                {
                    c.DrawLine(x, top, x + (bottom - top), bottom, line);
                    c.DrawLine(x, bottom, x + (bottom - top), top, line);
                }
                c.Restore();
                for (float x = Cx - hw + 18; x < Cx + hw; x += 36)
                    for (float y = top + 30; y < bottom - 10; y += 36)
                        if (tier == Tier.Premium) Pearl(c, x, y + ry * 0.6f, 5); else { using var d = P.Fill(accent); c.DrawCircle(x, y + ry * 0.6f, 4.5f, d); }
                break;
            }
            case 3: // a band of hearts or stars round the middle
            {
                float my = (top + bottom) / 2 + ry * 0.5f;
                using var band = P.Fill(Pal.Mix(accent, SKColors.White, 0.15f));
                c.DrawRect(Cx - hw, my - 14, hw * 2, 28, band);
                for (float x = Cx - hw + 26; x < Cx + hw - 10; x += 44)
                {
                    using var heart = P.Heart(x, my - 1, 10);
                    using var hf = P.Fill(SKColors.White);
                    c.DrawPath(heart, hf);
                }
                break;
            }
            default: // ombre with a fine brushed texture
            {
                c.Save();
                c.ClipPath(face, SKClipOperation.Intersect, true);
                using var line = P.Stroke(SKColors.White.A(0.25f), 2);
                for (float y = top + 10; y < bottom; y += 12) c.DrawLine(Cx - hw, y + ry * 0.7f, Cx + hw, y + ry * 0.7f, line);
                c.Restore();
                break;
            }
        }
        if (tier == Tier.Hot)
        {
            c.Save();
            c.ClipPath(face, SKClipOperation.Intersect, true);
            using var clipTop = Oval(Cx, top, hw, ry);
            c.ClipPath(clipTop, SKClipOperation.Difference, true);
            Buti(c, face, tone.Accent.A(0.8f), 34, 6, stars: style % 2 == 0);
            c.Restore();
        }
    }

    // ---- Cake flowers: a cascade on the tiers' ledges ---------------------------------------------------

    /// <summary>A pale plain cake, under the flowers on their icons only.</summary>
    private static void GhostCake(SKCanvas c)
    {
        foreach (var (bottom, top, hw) in s_tiers)
        {
            using var cyl = Cylinder(Cx, top, bottom, hw, hw * 0.16f);
            using var fill = P.Shade(BodyH(Cx - hw, Cx + hw, Tone.Of(new SKColor(0xF6, 0xEE, 0xE6), Pal.Gold)));
            c.DrawPath(cyl, fill);
            using var topFace = Oval(Cx, top, hw, hw * 0.16f);
            using var topFill = P.Fill(SKColors.White);
            c.DrawPath(topFace, topFill);
        }
    }

    private static readonly (float X, float Y, float R)[] s_cascade =
    [
        (Cx + 62, TopY + 2, 44), (Cx + 108, TopY + 18, 32), (Cx + 18, TopY + 20, 30),
        (Cx + 132, 550, 40), (Cx + 174, 562, 30), (Cx + 90, 568, 28),
        (Cx - 150, 714, 44), (Cx - 196, 726, 32), (Cx - 104, 732, 30),
        (Cx + 176, 896, 42), (Cx + 222, 890, 30), (Cx + 132, 906, 28),
    ];

    private static void CakeFlower(SKCanvas c, int n, Tier tier)
    {
        var tone = ToneOf(n, tier, 2);
        var rng = new Rng((ulong)n * 97);
        int kind = n - 1;
        var cols = new[] { tone.Main, Pal.Mix(tone.Main, SKColors.White, 0.45f), tone.Accent == Pal.Gold ? Pal.Ivory : tone.Accent };
        // A trail of leaves and buds joins the clusters down the front of the cake.
        using var vine = P.Build(b =>
        {
            b.MoveTo(Cx + 58, TopY + 10);
            b.CubicTo(Cx + 140, 470, Cx + 150, 520, Cx + 128, 552);
            b.CubicTo(Cx + 40, 640, Cx - 120, 640, Cx - 150, 716);
            b.CubicTo(Cx - 160, 820, Cx + 80, 840, Cx + 176, 900);
        });
        using var stem = P.Stroke(new SKColor(0x3A, 0x7A, 0x30), 4);
        c.DrawPath(vine, stem);
        Along(c, vine, 34, (x, y, i) =>
        {
            Motifs.Leaf(c, x, y, 20, i % 2 == 0 ? -40 : 140);
            if (i % 3 == 1) Bloom(c, x + 6, y - 4, 9, cols[1], 5, Pal.Haldi);
        });
        for (int i = 0; i < s_cascade.Length; i++)
        {
            var (x, y, r) = s_cascade[i];
            if (i % 3 == 0) { Motifs.Leaf(c, x - r, y + 4, r * 0.9f, -70); Motifs.Leaf(c, x + r, y + 2, r * 0.9f, 70); }
            Flower(c, kind + i % 3, x, y, r, cols[i % 3], rng);
        }
        if (tier == Tier.Premium)
        {
            foreach (var (x, y, _) in s_cascade) Pearl(c, x + 20, y + 16, 5);
            Sparkles(c, new SKRect(Cx - 220, 380, Cx + 240, 920), (ulong)n * 5, 6, 12);
        }
        else if (tier == Tier.Hot)
            foreach (var (x, y, r) in s_cascade) { using var dot = P.Fill(SKColors.White); c.DrawCircle(x - r * 0.9f, y - r * 0.6f, 4, dot); }
    }

    // ---- Toppers, standing on the top tier ---------------------------------------------------------------

    private static void CakeTop(SKCanvas c, int n, Tier tier)
    {
        var tone = ToneOf(n, tier, 4);
        float y = TopY + 4;
        SKShader Metal(float top, float bottom) => tier switch
        {
            Tier.Common => P.Vertical(top, bottom, SKColors.White, new SKColor(0xD8, 0xD8, 0xE0), new SKColor(0xA8, 0xA8, 0xB8)),
            Tier.Hot => P.Vertical(top, bottom, tone.Light, tone.Main, tone.Dark),
            _ => P.GoldV(top, bottom),
        };
        using var stick = P.Shade(Metal(y - 60, y), SKPaintStyle.Stroke, 6);
        switch ((n - 1) % 10)
        {
            case 0: // heart of pearls
            {
                c.DrawLine(Cx - 30, y, Cx - 30, y - 60, stick); c.DrawLine(Cx + 30, y, Cx + 30, y - 60, stick);
                using var heart = P.Heart(Cx, y - 150, 86);
                using var line = P.Shade(Metal(y - 240, y - 60), SKPaintStyle.Stroke, 14);
                c.DrawPath(heart, line);
                if (tier != Tier.Common) Along(c, heart, 26, (x, yy, _) => Pearl(c, x, yy, 6));
                break;
            }
            case 1: // "Mr & Mrs" plaque
            {
                c.DrawLine(Cx - 60, y, Cx - 60, y - 70, stick); c.DrawLine(Cx + 60, y, Cx + 60, y - 70, stick);
                var plate = new SKRect(Cx - 140, y - 190, Cx + 140, y - 70);
                using var shape = P.RoundRect(plate, 30);
                using var fill = P.Shade(Metal(plate.Top, plate.Bottom));
                c.DrawPath(shape, fill);
                using var rim = P.Stroke(tier == Tier.Premium ? Pal.DeepGold : tone.Dark, 4);
                c.DrawPath(shape, rim);
                if (tier == Tier.Hot) Text(c, "Mr & Mrs", Fonts.SerifBold, 48, Cx, y - 112, P.Vertical(y - 150, y - 110, SKColors.White, Pal.PaleGold), tone.Dark);
                else Text(c, "Mr & Mrs", Fonts.SerifBold, 48, Cx, y - 112, P.Vertical(y - 150, y - 110, Pal.Mix(tone.Dark, Pal.Maroon, 0.5f), Pal.Maroon));
                break;
            }
            case 2: // crown
            {
                using var crown = P.Build(b =>
                {
                    b.MoveTo(Cx - 110, y - 10); b.LineTo(Cx - 124, y - 150); b.LineTo(Cx - 60, y - 90); b.LineTo(Cx, y - 190);
                    b.LineTo(Cx + 60, y - 90); b.LineTo(Cx + 124, y - 150); b.LineTo(Cx + 110, y - 10); b.Close();
                });
                using var fill = P.Shade(Metal(y - 190, y));
                c.DrawPath(crown, fill);
                using var rim = P.Stroke(Pal.DeepGold.A(0.6f), 3);
                c.DrawPath(crown, rim);
                foreach (var (x, yy) in new[] { (Cx - 124f, y - 150f), (Cx, y - 190f), (Cx + 124f, y - 150f) }) Kundan(c, x, yy, 12, tone.Accent == Pal.Gold ? Pal.Rani : tone.Accent);
                for (int i = -2; i <= 2; i++) Kundan(c, Cx + i * 40, y - 40, 9, i % 2 == 0 ? Pal.Emerald : Pal.Rani);
                break;
            }
            case 3: // two swans making a heart
            {
                for (int s = -1; s <= 1; s += 2)
                {
                    using var swan = P.Build(b =>
                    {
                        b.MoveTo(Cx + s * 4, y - 6);
                        b.CubicTo(Cx + s * 130, y - 10, Cx + s * 140, y - 60, Cx + s * 90, y - 70);
                        b.CubicTo(Cx + s * 40, y - 80, Cx + s * 30, y - 170, Cx + s * 70, y - 190);
                        b.CubicTo(Cx + s * 100, y - 200, Cx + s * 60, y - 150, Cx + s * 20, y - 170);
                        b.CubicTo(Cx + s * 50, y - 120, Cx + s * 20, y - 60, Cx + s * 4, y - 6);
                        b.Close();
                    });
                    using var fill = P.Shade(Metal(y - 200, y));
                    c.DrawPath(swan, fill);
                    using var beak = P.Fill(Pal.Marigold);
                    c.DrawCircle(Cx + s * 22, y - 172, 6, beak);
                }
                break;
            }
            case 4: // lotus
            {
                for (int i = -3; i <= 3; i++)
                {
                    using var petal = P.Petal(Cx, y - 16, 120 - Math.Abs(i) * 12, 34, i * 22);
                    using var fill = P.Shade(tier == Tier.Premium ? P.GoldV(y - 140, y) : P.Vertical(y - 140, y, SKColors.White, Pal.Mix(tone.Main, SKColors.White, 0.3f)));
                    c.DrawPath(petal, fill);
                    using var line = P.Stroke(tone.Dark.A(0.5f), 2);
                    c.DrawPath(petal, line);
                }
                break;
            }
            case 5: // kalash with mango leaves and coconut
            {
                for (int i = -2; i <= 2; i++) Motifs.Leaf(c, Cx + i * 16, y - 120, 62, i * 28);
                using var coco = P.Shade(P.Radial(Cx - 10, y - 170, 46, [new SKColor(0xC8, 0x90, 0x50), new SKColor(0x7A, 0x48, 0x20)]));
                c.DrawOval(new SKRect(Cx - 38, y - 200, Cx + 38, y - 128), coco);
                using var pot = P.Build(b => { b.MoveTo(Cx - 40, y - 130); b.CubicTo(Cx - 110, y - 100, Cx - 90, y, Cx, y); b.CubicTo(Cx + 90, y, Cx + 110, y - 100, Cx + 40, y - 130); b.Close(); });
                using var fill = P.Shade(Metal(y - 130, y));
                c.DrawPath(pot, fill);
                using var band = P.Stroke(Pal.Sindoor, 6);
                c.DrawLine(Cx - 70, y - 70, Cx + 70, y - 70, band);
                break;
            }
            case 6: // star burst
            {
                c.DrawLine(Cx, y, Cx, y - 80, stick);
                using var star = P.Star(Cx, y - 150, 90, 40, 8, -90, 0);
                using var fill = P.Shade(Metal(y - 240, y - 60));
                c.DrawPath(star, fill);
                using var inner = P.Star(Cx, y - 150, 50, 22, 8);
                using var innerFill = P.Fill(SKColors.White.A(0.6f));
                c.DrawPath(inner, innerFill);
                break;
            }
            case 7: // interlocked rings with a stone
            {
                using var ring = P.Shade(Metal(y - 200, y - 30), SKPaintStyle.Stroke, 16);
                c.DrawCircle(Cx - 42, y - 100, 62, ring);
                c.DrawCircle(Cx + 42, y - 100, 62, ring);
                Kundan(c, Cx - 42, y - 166, 16, SKColors.White);
                break;
            }
            case 8: // peacock-feather fan
            {
                for (int i = -4; i <= 4; i++)
                {
                    float a = (i * 17 - 90) * MathF.PI / 180;
                    float x1 = Cx + MathF.Cos(a) * 180, y1 = y - 10 + MathF.Sin(a) * 180;
                    using var quill = P.Stroke(Pal.Mix(Pal.Emerald, SKColors.Black, 0.2f), 3);
                    c.DrawLine(Cx, y - 10, x1, y1, quill);
                    using var vane = P.Petal(Cx, y - 10, 190, 24, i * 17);
                    using var vf = P.Shade(P.Radial(x1, y1, 90, [Pal.Emerald, Pal.Mehndi.A(0.6f)]));
                    c.DrawPath(vane, vf);
                    using var eye = P.Fill(Pal.Peacock);
                    c.DrawOval(new SKRect(x1 - 14, y1 - 18, x1 + 14, y1 + 18), eye);
                    using var eyeIn = P.Fill(tier == Tier.Premium ? Pal.Gold : Pal.Indigo);
                    c.DrawCircle(x1, y1, 7, eyeIn);
                }
                break;
            }
            default: // monogram in a wreath
            {
                c.DrawLine(Cx, y, Cx, y - 60, stick);
                using var wreath = P.Shade(Metal(y - 260, y - 60), SKPaintStyle.Stroke, 10);
                c.DrawCircle(Cx, y - 150, 88, wreath);
                for (int i = 0; i < 16; i++)
                {
                    float a = i * MathF.Tau / 16;
                    Motifs.Leaf(c, Cx + MathF.Cos(a) * 88, y - 150 + MathF.Sin(a) * 88, 22, a * 180 / MathF.PI);
                }
                Text(c, "A&V", Fonts.SerifBold, 62, Cx, y - 126, tier == Tier.Premium ? P.GoldV(y - 180, y - 120) : P.Vertical(y - 180, y - 120, tone.Main, tone.Dark));
                break;
            }
        }
        if (tier == Tier.Premium) Sparkles(c, new SKRect(Cx - 130, y - 240, Cx + 130, y - 40), (ulong)n * 3, 4, 14);
    }

    // ---- Sweets trays, left of the cake ------------------------------------------------------------------

    private static void Tray(SKCanvas c, int n, Tier tier)
    {
        const float x = 205, y = 880, rx = 170, ry = 50;
        var tone = ToneOf(n, tier, 1);
        bool plain = n == 11;
        Contact(c, x, y + 18, rx + 10, ry);
        using var under = P.Fill(plain ? new SKColor(0x90, 0x94, 0x9C) : Pal.DeepGold);
        c.DrawOval(new SKRect(x - rx, y - ry + 10, x + rx, y + ry + 10), under);
        var rimRect = new SKRect(x - rx, y - ry, x + rx, y + ry);
        using var rim = P.Shade(plain || tier == Tier.Common
            ? P.Linear(rimRect.Left, rimRect.Top, rimRect.Right, rimRect.Bottom, [new SKColor(0xF0, 0xF2, 0xF6), new SKColor(0xB8, 0xBC, 0xC8), SKColors.White, new SKColor(0xA0, 0xA4, 0xB0)])
            : P.GoldD(rimRect));
        c.DrawOval(rimRect, rim);
        var well = SKRect.Inflate(rimRect, -22, -9);
        using var wellFill = P.Shade(plain ? P.Vertical(well.Top, well.Bottom, new SKColor(0xD8, 0xDC, 0xE4), new SKColor(0xF4, 0xF6, 0xF8))
            : P.Vertical(well.Top, well.Bottom, tone.Dark, tone.Main));
        c.DrawOval(well, wellFill);
        if (tier == Tier.Hot && !plain) { using var wp = DecorKit.Oval(well.MidX, well.MidY, well.Width / 2, well.Height / 2); Buti(c, wp, Pal.PaleGold.A(0.8f), 22, 4, false); }
        if (tier == Tier.Premium)
            for (int i = 0; i < 18; i++)
            {
                float a = i * MathF.Tau / 18;
                Kundan(c, x + MathF.Cos(a) * (rx - 11), y + MathF.Sin(a) * (ry - 5), 5.5f, i % 2 == 0 ? Pal.Rani : Pal.Emerald);
            }
        if (plain) return;
        Sweets(c, (n - 1) % 5, x, y - 4, 1f, tier, new Rng((ulong)n * 11));
        if (tier == Tier.Premium) Sparkles(c, new SKRect(x - 120, y - 150, x + 120, y), (ulong)n, 4, 12);
    }

    /// <summary>A heap of mithai centred on (x, y): laddoo, barfi, jalebi, gulab jamun or peda. The mehndi and box games use it too.</summary>
    public static void Sweets(SKCanvas c, int kind, float x, float y, float s, Tier tier, Rng rng)
    {
        bool foil = tier == Tier.Premium;
        switch (kind)
        {
            case 0: // laddoo pyramid
                foreach (var (dx, dy, r) in Pyramid(s, 30))
                {
                    using var ball = P.Shade(P.Radial(x + dx - r * 0.3f, y + dy - r * 0.35f, r * 1.2f, [new SKColor(0xFF, 0xD0, 0x60), Pal.Marigold, new SKColor(0xC0, 0x60, 0x08)]));
                    c.DrawCircle(x + dx, y + dy, r, ball);
                    using var grain = P.Fill(new SKColor(0xFF, 0xF0, 0xA0).A(0.7f));
                    for (int k = 0; k < 5; k++) c.DrawCircle(x + dx + rng.Range(-r, r) * 0.6f, y + dy + rng.Range(-r, r) * 0.6f, r * 0.08f, grain);
                    if (foil) { using var v = P.Fill(SKColors.White.A(0.8f)); c.DrawCircle(x + dx - r * 0.3f, y + dy - r * 0.4f, r * 0.22f, v); }
                }
                break;
            case 1: // barfi diamonds with silver leaf
                for (int row = 0; row < 3; row++)
                    for (int i = 0; i < 4 - row; i++)
                    {
                        float cx = x + (i - (3 - row) / 2f) * 56 * s, cy = y - row * 30 * s;
                        using var d = P.Build(b => { b.MoveTo(cx, cy - 22 * s); b.LineTo(cx + 30 * s, cy); b.LineTo(cx, cy + 16 * s); b.LineTo(cx - 30 * s, cy); b.Close(); });
                        using var fill = P.Shade(P.Vertical(cy - 22 * s, cy + 16 * s, new SKColor(0xFF, 0xF4, 0xE0), new SKColor(0xE8, 0xC8, 0xA0)));
                        c.DrawPath(d, fill);
                        using var leaf = P.Shade(foil ? P.GoldV(cy - 20 * s, cy) : P.Vertical(cy - 20 * s, cy, SKColors.White, new SKColor(0xC8, 0xCC, 0xD4)));
                        c.DrawOval(new SKRect(cx - 16 * s, cy - 12 * s, cx + 16 * s, cy + 2 * s), leaf);
                        using var pista = P.Fill(new SKColor(0x7C, 0xB3, 0x42));
                        c.DrawCircle(cx, cy - 5 * s, 4 * s, pista);
                    }
                break;
            case 2: // jalebi spirals
                foreach (var (dx, dy, r) in Pyramid(s, 30))
                {
                    using var coil = P.Build(b =>
                    {
                        for (int k = 0; k <= 40; k++)
                        {
                            float t = k / 40f, a = t * MathF.Tau * 2.2f, rr = r * (0.2f + 0.8f * t);
                            var p = new SKPoint(x + dx + MathF.Cos(a) * rr, y + dy + MathF.Sin(a) * rr * 0.8f);
                            if (k == 0) b.MoveTo(p); else b.LineTo(p);
                        }
                    });
                    using var dark = P.Stroke(new SKColor(0xC0, 0x50, 0x08), r * 0.36f);
                    c.DrawPath(coil, dark);
                    using var glaze = P.Stroke(foil ? Pal.Haldi : new SKColor(0xFF, 0x9A, 0x20), r * 0.24f);
                    c.DrawPath(coil, glaze);
                }
                break;
            case 3: // gulab jamun in a glaze
                foreach (var (dx, dy, r) in Pyramid(s, 28))
                {
                    using var ball = P.Shade(P.Radial(x + dx - r * 0.3f, y + dy - r * 0.4f, r * 1.3f, [new SKColor(0xB0, 0x50, 0x28), new SKColor(0x6A, 0x20, 0x08), new SKColor(0x3A, 0x10, 0x04)]));
                    c.DrawCircle(x + dx, y + dy, r, ball);
                    using var shine = P.Fill(SKColors.White.A(0.55f));
                    c.DrawOval(new SKRect(x + dx - r * 0.5f, y + dy - r * 0.7f, x + dx - r * 0.05f, y + dy - r * 0.4f), shine);
                    if (foil) { using var f = P.Shade(P.GoldV(y + dy - r, y + dy)); c.DrawCircle(x + dx + r * 0.3f, y + dy - r * 0.5f, r * 0.2f, f); }
                }
                break;
            default: // pedas: discs with a pistachio dot and thumb print
                for (int row = 0; row < 3; row++)
                    for (int i = 0; i < 4 - row; i++)
                    {
                        float cx = x + (i - (3 - row) / 2f) * 52 * s, cy = y - row * 24 * s;
                        using var body = P.Shade(P.Vertical(cy - 14 * s, cy + 12 * s, new SKColor(0xF8, 0xE0, 0xB0), new SKColor(0xD8, 0xA8, 0x60)));
                        c.DrawOval(new SKRect(cx - 24 * s, cy - 12 * s, cx + 24 * s, cy + 12 * s), body);
                        using var dent = P.Fill(new SKColor(0xC8, 0x90, 0x48));
                        c.DrawOval(new SKRect(cx - 10 * s, cy - 6 * s, cx + 10 * s, cy + 2 * s), dent);
                        using var top = P.Fill(foil ? Pal.Gold : new SKColor(0x7C, 0xB3, 0x42));
                        c.DrawCircle(cx, cy - 2 * s, 4.5f * s, top);
                    }
                break;
        }
    }

    private static IEnumerable<(float Dx, float Dy, float R)> Pyramid(float s, float r)
    {
        for (int row = 0; row < 3; row++)
            for (int i = 0; i < 4 - row; i++)
                yield return ((i - (3 - row) / 2f) * r * 1.9f * s, -row * r * 1.45f * s, r * s);
    }

    // ---- Side decoration, right of the cake ---------------------------------------------------------------

    private static void Side(SKCanvas c, int n, Tier tier)
    {
        const float x = 905, y = 900;
        var tone = ToneOf(n, tier, 3);
        var rng = new Rng((ulong)n * 41);
        Contact(c, x, y, 110, 20);
        switch ((n - 1) % 5)
        {
            case 0: // three pillar candles of different heights
                foreach (var (dx, h) in new[] { (-60f, 170f), (0f, 260f), (60f, 120f) })
                {
                    float cx = x + dx, top = y - h;
                    using var cyl = Cylinder(cx, top, y - 6, 28, 7);
                    using var wax = P.Shade(BodyH(cx - 28, cx + 28, Tone.Of(Pal.Mix(tone.Main, SKColors.White, 0.55f), tone.Accent)));
                    c.DrawPath(cyl, wax);
                    if (tier != Tier.Common) { using var band = P.Shade(tier == Tier.Premium ? P.GoldV(top + 30, top + 50) : P.Vertical(top, y, tone.Main, tone.Dark)); c.DrawRect(cx - 28, y - h * 0.45f, 56, 16, band); }
                    Motifs.Glow(c, cx, top - 26, 44, Pal.Haldi, 0.6f);
                    using var flame = P.Petal(cx, top - 4, 36, 12, 0);
                    using var ff = P.Shade(P.Vertical(top - 40, top, SKColors.White, Pal.Haldi, Pal.Marigold));
                    c.DrawPath(flame, ff);
                }
                break;
            case 1: // macaron tower
            {
                int k = 0;
                for (int row = 0; row < 7; row++)
                {
                    float w = 92 - row * 11, cy = y - 22 - row * 38;
                    for (float dx = -w; dx <= w + 1; dx += 42, k++)
                    {
                        var col = k % 2 == 0 ? tone.Main : Pal.Mix(tone.Accent == Pal.Gold ? Pal.Ivory : tone.Accent, SKColors.White, 0.3f);
                        Macaron(c, x + dx * 0.9f, cy, 22, col, tier);
                    }
                }
                break;
            }
            case 2: // three-tier cupcake stand
                for (int row = 0; row < 3; row++)
                {
                    float py = y - 20 - row * 110, pw = 110 - row * 28;
                    using var plate = P.Shade(tier == Tier.Premium ? P.GoldV(py - 6, py + 8) : P.Vertical(py - 6, py + 8, SKColors.White, new SKColor(0xC0, 0xC4, 0xCC)));
                    c.DrawOval(new SKRect(x - pw, py - 8, x + pw, py + 8), plate);
                    for (float dx = -pw + 34; dx <= pw - 30; dx += 56) Cupcake(c, x + dx, py - 6, 26, tone, tier);
                }
                using (var pole = P.Shade(P.GoldV(y - 340, y), SKPaintStyle.Stroke, 6)) c.DrawLine(x, y - 20, x, y - 300, pole);
                break;
            case 3: // lantern
            {
                var body = new SKRect(x - 60, y - 250, x + 60, y - 10);
                using var cage = P.Shade(tier == Tier.Common ? P.Vertical(body.Top, body.Bottom, new SKColor(0xE8, 0xE8, 0xF0), new SKColor(0xA0, 0xA4, 0xB0)) : P.GoldV(body.Top, body.Bottom), SKPaintStyle.Stroke, 9);
                Motifs.Glow(c, x, body.MidY, 110, Pal.Haldi, 0.55f);
                using var glass = P.Shade(P.Vertical(body.Top, body.Bottom, tone.Light.A(0.7f), tone.Main.A(0.7f)));
                c.DrawRoundRect(body, 14, 14, glass);
                c.DrawRoundRect(body, 14, 14, cage);
                c.DrawLine(x, body.Top, x, body.Bottom, cage);
                using var roof = P.Build(b => { b.MoveTo(x - 74, body.Top); b.LineTo(x, body.Top - 70); b.LineTo(x + 74, body.Top); b.Close(); });
                using var roofFill = P.Shade(tier == Tier.Common ? P.Vertical(body.Top - 70, body.Top, SKColors.White, new SKColor(0xA0, 0xA4, 0xB0)) : P.GoldV(body.Top - 70, body.Top));
                c.DrawPath(roof, roofFill);
                using var ring = P.Shade(P.GoldV(body.Top - 100, body.Top - 60), SKPaintStyle.Stroke, 6);
                c.DrawCircle(x, body.Top - 86, 16, ring);
                using var flame = P.Petal(x, body.MidY + 30, 50, 16, 0);
                using var ff = P.Shade(P.Vertical(body.MidY - 20, body.MidY + 30, SKColors.White, Pal.Haldi, Pal.Marigold));
                c.DrawPath(flame, ff);
                break;
            }
            default: // heart balloons tied to a weight
            {
                var pts = new[] { (x - 60, y - 300f, 46f), (x + 40, y - 340f, 52f), (x + 10, y - 240f, 40f) };
                using var line = P.Stroke(new SKColor(0x80, 0x70, 0x70), 2);
                foreach (var (bx, by, _) in pts) c.DrawLine(x, y - 30, bx, by + 40, line);
                int i = 0;
                foreach (var (bx, by, r) in pts)
                {
                    var col = i++ % 2 == 0 ? tone.Main : Pal.Mix(tone.Main, SKColors.White, 0.4f);
                    using var heart = P.Heart(bx, by, r);
                    using var hf = P.Shade(P.Radial(bx - r * 0.3f, by - r * 0.4f, r * 1.6f, [Pal.Mix(col, SKColors.White, 0.5f), col, Pal.Mix(col, SKColors.Black, 0.25f)]));
                    c.DrawPath(heart, hf);
                    if (tier == Tier.Premium) { using var edge = P.Shade(P.GoldV(by - r, by + r), SKPaintStyle.Stroke, 4); c.DrawPath(heart, edge); }
                    if (tier == Tier.Hot) Buti(c, heart, SKColors.White.A(0.8f), 18, 3, false);
                }
                using var weight = P.Shade(tier == Tier.Premium ? P.GoldV(y - 40, y) : P.Vertical(y - 40, y, tone.Light, tone.Dark));
                c.DrawRoundRect(new SKRect(x - 30, y - 44, x + 30, y - 4), 10, 10, weight);
                break;
            }
        }
        if (tier == Tier.Premium) Sparkles(c, new SKRect(x - 110, y - 380, x + 110, y - 30), (ulong)n * 17, 5, 12);
        _ = rng;
    }

    private static void Macaron(SKCanvas c, float x, float y, float r, SKColor col, Tier tier)
    {
        using var shell = P.Shade(P.Vertical(y - r * 0.7f, y + r * 0.7f, Pal.Mix(col, SKColors.White, 0.4f), col, Pal.Mix(col, SKColors.Black, 0.2f)));
        c.DrawRoundRect(new SKRect(x - r, y - r * 0.7f, x + r, y + r * 0.7f), r * 0.7f, r * 0.6f, shell);
        using var fill = P.Fill(tier == Tier.Premium ? Pal.Gold : Pal.Ivory);
        c.DrawRect(x - r * 0.92f, y - 3, r * 1.84f, 6, fill);
    }

    private static void Cupcake(SKCanvas c, float x, float y, float r, Tone tone, Tier tier)
    {
        using var cup = P.Build(b => { b.MoveTo(x - r, y - r); b.LineTo(x + r, y - r); b.LineTo(x + r * 0.7f, y); b.LineTo(x - r * 0.7f, y); b.Close(); });
        using var cupFill = P.Shade(tier == Tier.Premium ? P.GoldV(y - r, y) : P.Vertical(y - r, y, tone.Light, tone.Dark));
        c.DrawPath(cup, cupFill);
        using var swirl = P.Shade(P.Radial(x - r * 0.3f, y - r * 1.6f, r * 1.4f, [SKColors.White, Pal.Mix(tone.Main, SKColors.White, 0.5f)]));
        c.DrawOval(new SKRect(x - r * 1.05f, y - r * 1.6f, x + r * 1.05f, y - r * 0.8f), swirl);
        c.DrawOval(new SKRect(x - r * 0.75f, y - r * 2.1f, x + r * 0.75f, y - r * 1.35f), swirl);
        using var cherry = P.Fill(Pal.Sindoor);
        c.DrawCircle(x, y - r * 2.15f, r * 0.22f, cherry);
    }

    // ---- Tables --------------------------------------------------------------------------------------------

    private static void Table(SKCanvas c, int n, Tier tier)
    {
        bool plain = n == 11;
        var tone = plain ? Tone.Of(new SKColor(0xFA, 0xF4, 0xEE), Pal.Gold) : ToneOf(n, tier, 5);
        int style = plain ? -1 : (n - 1) % 4;
        const float hem = 1200;
        // The cloth: the table's top ellipse, falling straight to the frame's foot.
        using var cloth = P.Build(b =>
        {
            b.MoveTo(Cx - TableRx, TableY);
            b.LineTo(Cx - TableRx - 18, hem);
            b.LineTo(Cx + TableRx + 18, hem);
            b.LineTo(Cx + TableRx, TableY);
            b.ArcTo(new SKRect(Cx - TableRx, TableY - TableRy, Cx + TableRx, TableY + TableRy), 0, -180, false);
            b.Close();
        });
        var clothTone = plain ? tone : Tone.Of(Pal.Mix(tone.Main, SKColors.White, tier == Tier.Common ? 0.55f : 0.25f), tone.Accent);
        using var fill = P.Shade(P.Linear(Cx - TableRx, 0, Cx + TableRx, 0,
            [clothTone.Dark, clothTone.Main, clothTone.Light, clothTone.Main, clothTone.Light, clothTone.Main, clothTone.Dark], [0, 0.15f, 0.3f, 0.5f, 0.7f, 0.85f, 1]));
        c.DrawPath(cloth, fill);
        // Soft vertical folds.
        using var fold = P.Stroke(clothTone.Dark.A(0.25f), 10);
        fold.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 6);
        for (float x = Cx - TableRx + 60; x < Cx + TableRx; x += 90) c.DrawLine(x, TableY + TableRy, x + (x - Cx) * 0.03f, hem, fold);
        using var top = Oval(Cx, TableY, TableRx, TableRy);
        using var topFill = P.Shade(P.Vertical(TableY - TableRy, TableY + TableRy, Pal.Mix(clothTone.Light, SKColors.White, 0.4f), clothTone.Light));
        c.DrawPath(top, topFill);
        if (tier == Tier.Hot && !plain)
        {
            c.Save();
            c.ClipPath(top, SKClipOperation.Difference, true);
            Buti(c, cloth, tone.Accent.A(0.55f), 46, 8, stars: n % 2 == 0);
            c.Restore();
        }
        // The front edge: a swag, a scalloped hem, a ruffle or a runner down the middle.
        switch (style)
        {
            case 0:
                for (int i = 0; i < 5; i++)
                {
                    float x0 = Cx - TableRx + i * TableRx * 0.4f, x1 = x0 + TableRx * 0.4f;
                    using var swag = P.Build(b =>
                    {
                        b.MoveTo(x0, TableY + TableRy * 0.7f); b.QuadTo((x0 + x1) / 2, TableY + TableRy + 120, x1, TableY + TableRy * 0.7f);
                        b.QuadTo((x0 + x1) / 2, TableY + TableRy + 60, x0, TableY + TableRy * 0.7f); b.Close();
                    });
                    using var sf = P.Shade(P.Vertical(TableY, TableY + 200, tone.Main, tone.Dark));
                    c.DrawPath(swag, sf);
                    using var knot = P.Shade(tier == Tier.Premium ? P.GoldV(TableY + 40, TableY + 100) : P.Vertical(TableY, TableY + 100, tone.Light, tone.Main));
                    c.DrawCircle(x0, TableY + TableRy * 0.8f, 14, knot);
                }
                break;
            case 1:
            {
                using var scallop = P.Build(b =>
                {
                    float y = TableY + TableRy + 40;
                    b.MoveTo(Cx - TableRx - 4, y);
                    for (float x = Cx - TableRx - 4; x < Cx + TableRx; x += 60) b.QuadTo(x + 30, y + 40, x + 60, y);
                });
                using var band = P.Stroke(tone.Main, 22);
                c.DrawPath(scallop, band);
                break;
            }
            case 2:
                for (int row = 0; row < 3; row++)
                {
                    float y = 1010 + row * 62;
                    using var ruffle = P.Build(b =>
                    {
                        b.MoveTo(Cx - TableRx - 20, y);
                        for (float x = Cx - TableRx - 20; x < Cx + TableRx + 20; x += 40) b.QuadTo(x + 20, y + 26, x + 40, y);
                    });
                    using var rf = P.Stroke(Pal.Mix(tone.Main, SKColors.White, row * 0.2f), 10);
                    c.DrawPath(ruffle, rf);
                }
                break;
            case 3:
            {
                using var runner = P.Build(b => { b.MoveTo(Cx - 110, TableY + TableRy - 6); b.LineTo(Cx + 110, TableY + TableRy - 6); b.LineTo(Cx + 120, hem); b.LineTo(Cx - 120, hem); b.Close(); });
                using var rf = P.Shade(P.Vertical(TableY, hem, tone.Main, tone.Dark));
                c.DrawPath(runner, rf);
                using var runnerEdge = P.Stroke(tone.Accent, 6);
                c.DrawPath(runner, runnerEdge);
                Motifs.PaisleyOrnament(c, Cx, 1090, 90, 0, tone.Accent, 0.9f);
                break;
            }
        }
        if (tier == Tier.Premium || plain)
        {
            using var rimPath = FrontArc(Cx, TableY, TableRx, TableRy);
            DecorKit.Zari(c, rimPath, plain ? 4 : 10);
        }
        if (tier == Tier.Premium)
        {
            using var hemLine = P.Build(b => { b.MoveTo(Cx - TableRx - 18, hem - 26); b.LineTo(Cx + TableRx + 18, hem - 26); });
            DecorKit.Zari(c, hemLine, 16);
            Along(c, hemLine, 40, (x, y, i) => Kundan(c, x, y, 8, i % 2 == 0 ? Pal.Rani : Pal.Emerald));
            Sparkles(c, new SKRect(80, 1000, 1000, 1180), (ulong)n * 23, 6, 12);
        }
    }

    // ---- Table flowers: a garland swagged along the table's front edge --------------------------------------

    private static void TableFlowers(SKCanvas c, int n, Tier tier)
    {
        var tone = ToneOf(n, tier, 6);
        var rng = new Rng((ulong)n * 131);
        int kind = n - 1;
        var a = tone.Main;
        var b2 = tier == Tier.Common ? SKColors.White : (tone.Accent == Pal.Gold ? Pal.Haldi : tone.Accent);
        float top = TableY + TableRy - 4;
        int swags = 3 + n % 2;
        float span = (TableRx * 2 + 20) / swags;
        for (int i = 0; i < swags; i++)
        {
            float x0 = Cx - TableRx - 10 + i * span, x1 = x0 + span;
            int k = 8;
            for (int j = 0; j <= k; j++)
            {
                float t = j / (float)k;
                float x = x0 + (x1 - x0) * t, y = top + 90 * 4 * t * (1 - t);
                if (j % 3 == 1) Motifs.Leaf(c, x, y + 10, 26, rng.Range(60, 120));
                Flower(c, kind + (j % 2), x, y, j % 2 == 0 ? 26 : 21, j % 2 == 0 ? a : b2, rng);
            }
        }
        // Drops at each hanging point.
        for (int i = 0; i <= swags; i++)
        {
            float x = Cx - TableRx - 10 + i * span;
            for (int k = 0; k < 3 + (int)tier; k++) Flower(c, kind, x, top + 8 + k * 34, 18 - k * 1.5f, k % 2 == 0 ? b2 : a, rng);
            if (tier == Tier.Premium) { using var tassel = P.Shade(P.GoldV(top + 120, top + 190)); c.DrawPath(P.Build(p => { p.MoveTo(x, top + 120); p.LineTo(x + 12, top + 180); p.LineTo(x - 12, top + 180); p.Close(); }), tassel); }
        }
        if (tier == Tier.Premium) Sparkles(c, new SKRect(60, top, 1020, top + 140), (ulong)n * 29, 7, 12);
    }

    // ---- Gift boxes, standing where the tray was ----------------------------------------------------------------

    private static void Box(SKCanvas c, int n, Tier tier)
    {
        var tone = ToneOf(n, tier, 7);
        const float x = 230, y = 900;
        Contact(c, x, y, 150, 22);
        var ribbon = tier == Tier.Premium ? Pal.Gold : (tone.Accent == Pal.Gold ? Pal.Haldi : tone.Accent);
        switch ((n - 1) % 4)
        {
            case 0: GiftCube(c, x, y, 130, 210, tone, ribbon, tier); break;
            case 1: GiftCube(c, x, y, 100, 290, tone, ribbon, tier); break;
            case 2: // round hat box
            {
                using var cyl = Cylinder(x, y - 200, y, 130, 30);
                using var body = P.Shade(BodyH(x - 130, x + 130, tone));
                c.DrawPath(cyl, body);
                if (tier == Tier.Hot) Buti(c, cyl, SKColors.White.A(0.7f), 30, 6, false);
                using var lid = Cylinder(x, y - 226, y - 180, 140, 32);
                using var lidFill = P.Shade(BodyH(x - 140, x + 140, Tone.Of(tone.Dark, tone.Accent)));
                c.DrawPath(lid, lidFill);
                using var lidTop = Oval(x, y - 226, 140, 32);
                using var lidTopFill = P.Fill(tone.Main);
                c.DrawPath(lidTop, lidTopFill);
                using var band = P.Fill(ribbon);
                c.DrawRect(x - 12, y - 190, 24, 220, band);
                Bow(c, x, y - 232, 60, ribbon);
                break;
            }
            default: // two stacked boxes
                GiftCube(c, x, y, 140, 150, tone, ribbon, tier, bow: false);
                GiftCube(c, x + 10, y - 150, 96, 120, Tone.Of(Pal.Mix(tone.Main, SKColors.White, 0.4f), tone.Accent), ribbon, tier);
                break;
        }
        if (tier == Tier.Premium) Sparkles(c, new SKRect(x - 140, y - 380, x + 140, y - 40), (ulong)n * 37, 5, 13);
    }

    /// <summary>A wrapped box seen a little from above with a ribbon cross and a bow; (x, y) is the middle of its foot.</summary>
    public static void GiftCube(SKCanvas c, float x, float y, float hw, float h, Tone tone, SKColor ribbon, Tier tier, bool bow = true)
    {
        float depth = hw * 0.3f;
        var front = new SKRect(x - hw, y - h, x + hw, y);
        using var side = P.Build(b => { b.MoveTo(front.Right, front.Bottom); b.LineTo(front.Right + depth * 0.6f, front.Bottom - depth); b.LineTo(front.Right + depth * 0.6f, front.Top - depth); b.LineTo(front.Right, front.Top); b.Close(); });
        using var sideFill = P.Fill(tone.Dark);
        c.DrawPath(side, sideFill);
        using var frontPath = P.Build(b => b.AddRect(front, SKPathDirection.Clockwise));
        using var frontFill = P.Shade(P.Vertical(front.Top, front.Bottom, tone.Light, tone.Main));
        c.DrawPath(frontPath, frontFill);
        if (tier == Tier.Hot) Buti(c, frontPath, SKColors.White.A(0.75f), 28, 6);
        using var top = P.Build(b => { b.MoveTo(front.Left, front.Top); b.LineTo(front.Left + depth * 0.6f, front.Top - depth); b.LineTo(front.Right + depth * 0.6f, front.Top - depth); b.LineTo(front.Right, front.Top); b.Close(); });
        using var topFill = P.Fill(Pal.Mix(tone.Light, SKColors.White, 0.3f));
        c.DrawPath(top, topFill);
        using var band = P.Shade(tier == Tier.Premium ? P.GoldV(front.Top, front.Bottom) : P.Vertical(front.Top, front.Bottom, Pal.Mix(ribbon, SKColors.White, 0.3f), ribbon));
        c.DrawRect(x - 13, front.Top, 26, h, band);
        c.DrawRect(front.Right, front.Top - depth * 0.5f + h * 0.5f - 10, depth * 0.6f, 22, band);
        using var topBand = P.Build(b => { b.MoveTo(x - 13, front.Top); b.LineTo(x - 13 + depth * 0.6f, front.Top - depth); b.LineTo(x + 13 + depth * 0.6f, front.Top - depth); b.LineTo(x + 13, front.Top); b.Close(); });
        c.DrawPath(topBand, band);
        if (tier == Tier.Premium) { using var edge = P.Shade(P.GoldV(front.Top, front.Bottom), SKPaintStyle.Stroke, 4); c.DrawPath(frontPath, edge); }
        if (bow) Bow(c, x + depth * 0.3f, front.Top - depth * 0.5f, hw * 0.5f, ribbon);
    }

    public static void Bow(SKCanvas c, float x, float y, float s, SKColor col)
    {
        for (int side = -1; side <= 1; side += 2)
        {
            using var loop = P.Build(b => { b.MoveTo(x, y); b.CubicTo(x + side * s * 1.2f, y - s * 0.9f, x + side * s * 1.3f, y + s * 0.5f, x, y); b.Close(); });
            using var fill = P.Shade(P.Radial(x + side * s * 0.5f, y - s * 0.2f, s, [Pal.Mix(col, SKColors.White, 0.4f), col, Pal.Mix(col, SKColors.Black, 0.3f)]));
            c.DrawPath(loop, fill);
            using var tail = P.Build(b => { b.MoveTo(x, y); b.LineTo(x + side * s * 0.5f, y + s * 0.9f); b.LineTo(x + side * s * 0.2f, y + s * 0.8f); b.Close(); });
            c.DrawPath(tail, fill);
        }
        using var knot = P.Fill(Pal.Mix(col, SKColors.Black, 0.15f));
        c.DrawCircle(x, y, s * 0.2f, knot);
    }
}
