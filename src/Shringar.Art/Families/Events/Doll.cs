using Shringar.Art.Drawing;
using SkiaSharp;

namespace Shringar.Art.Families.Events;

internal readonly record struct SkinTone(SKColor Base, SKColor Shade, SKColor Light)
{
    public static readonly SkinTone Fair = new(new(0xF0, 0xC6, 0xA4), new(0xD9, 0xA0, 0x7E), new(0xFB, 0xDD, 0xC4));
    public static readonly SkinTone Wheat = new(new(0xE6, 0xAE, 0x86), new(0xC8, 0x86, 0x5E), new(0xF4, 0xCB, 0xA8));
    public static readonly SkinTone Medium = new(new(0xCC, 0x8E, 0x62), new(0xA8, 0x6A, 0x42), new(0xE0, 0xA9, 0x7E));
    public static readonly SkinTone Deep = new(new(0xA2, 0x68, 0x44), new(0x7C, 0x4A, 0x2C), new(0xBC, 0x82, 0x58));
}

internal readonly record struct HairColour(SKColor Dark, SKColor Light)
{
    public static readonly HairColour Black = new(new(0x22, 0x10, 0x10), new(0x4E, 0x28, 0x22));
    public static readonly HairColour Brown = new(new(0x3A, 0x1C, 0x12), new(0x7A, 0x44, 0x2A));
    public static readonly HairColour Auburn = new(new(0x4A, 0x18, 0x10), new(0x9A, 0x3E, 0x22));
}

internal enum HairDo { Bun, Waves, Braid, Bob, Curls, TopKnot, Veiled }

internal enum Ear { Jhumka, Hoop, Chandbali, Stud }

/// <summary>One girl's features: the face is shared by cards and avatars, only the look changes.</summary>
internal sealed record Girl(SkinTone Skin, HairColour Hair, HairDo Do, SKColor Iris, SKColor Lips)
{
    public bool Nath { get; init; }
    public bool Bindi { get; init; } = true;
    public bool Tikka { get; init; }
    public bool Tiara { get; init; }
    public bool Gajra { get; init; }
    public bool OpenSmile { get; init; }
    public Ear Ear { get; init; } = Ear.Jhumka;
    public SKColor Gem { get; init; } = Pal.Sindoor;
    public SKColor? Flower { get; init; }

    /// <summary>How far loose or braided hair falls, in head units (the chin sits at 474).</summary>
    public float HairEnd { get; init; } = 760;
}

/// <summary>
/// The head of the splash brides, drawn in their 900-wide coordinates and placed with a transform, so a
/// card bride and an avatar share the same friendly face. Head units: face centre at (450, 331).
/// </summary>
internal static class Doll
{
    public const float Cx = 450, Cy = 331;

    /// <summary>Maps head units onto the canvas with the face centre at (x, y).</summary>
    public static void Place(SKCanvas c, float x, float y, float scale)
    {
        c.Translate(x, y);
        c.Scale(scale);
        c.Translate(-Cx, -Cy);
    }

    public static SKPath FacePath() => P.Build(b =>
    {
        b.MoveTo(Cx, 188);
        b.CubicTo(Cx + 84, 188, Cx + 124, 250, Cx + 122, 325);
        b.CubicTo(Cx + 120, 400, Cx + 70, 462, Cx, 474);
        b.CubicTo(Cx - 70, 462, Cx - 120, 400, Cx - 122, 325);
        b.CubicTo(Cx - 124, 250, Cx - 84, 188, Cx, 188);
        b.Close();
    });

    /// <summary>Face, front hair and jewellery, in head units: everything drawn over the bust.</summary>
    public static void Features(SKCanvas c, Girl g)
    {
        Face(c, g);
        HairFront(c, g);
        Headpiece(c, g);
        Earrings(c, g);
    }

    // ---- Hair behind the head -------------------------------------------------------------------------

    /// <summary>Hair gathered behind the head, ending just below the chin.</summary>
    public static SKPath ShortBackHair() => P.Build(b =>
    {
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
                var rng = new Rng(5);
                for (int i = 0; i < 24; i++)
                {
                    float a = (i / 24f) * MathF.Tau;
                    float rx = 168 + rng.Range(-8, 8), ry = 170 + rng.Range(-8, 8);
                    float y = 320 + MathF.Sin(a) * ry;
                    if (y > 540) continue;
                    c.DrawCircle(Cx + MathF.Cos(a) * rx, y, rng.Range(40, 50), cloud);
                }
                c.DrawCircle(Cx, 316, 170, cloud);
                break;
            }
            case HairDo.Bob:
            {
                using var bob = P.Build(b =>
                {
                    b.MoveTo(Cx, 148);
                    b.CubicTo(Cx + 190, 148, Cx + 200, 320, Cx + 178, 470);
                    b.QuadTo(Cx + 150, 500, Cx + 110, 480);
                    b.LineTo(Cx - 110, 480);
                    b.QuadTo(Cx - 150, 500, Cx - 178, 470);
                    b.CubicTo(Cx - 200, 320, Cx - 190, 148, Cx, 148);
                    b.Close();
                });
                c.DrawPath(bob, fill);
                break;
            }
            default:
            {
                using var back = ShortBackHair();
                c.DrawPath(back, fill);
                break;
            }
        }
        if (g.Do == HairDo.Bun) Bun(c, g, Cx + 140, 232, 72);
        if (g.Do == HairDo.TopKnot) Bun(c, g, Cx, 128, 70);
    }

    private static void Bun(SKCanvas c, Girl g, float x, float y, float r)
    {
        using var bun = P.Shade(P.Radial(x - r * 0.3f, y - r * 0.3f, r * 1.2f, [g.Hair.Light, g.Hair.Dark]));
        c.DrawCircle(x, y, r, bun);
        using var wrap = P.Stroke(SKColors.White.A(0.16f), 6);
        c.DrawArc(new SKRect(x - r * 0.7f, y - r * 0.7f, x + r * 0.7f, y + r * 0.7f), 200, 120, false, wrap);
        if (!g.Gajra) return;
        using var jasmine = P.Fill(SKColors.White);
        using var bud = P.Fill(new SKColor(0xE2, 0xEE, 0xD2));
        int n = 16;
        for (int i = 0; i < n; i++)
        {
            float a = (190 + i * 160f / n) * MathF.PI / 180;
            float jx = x + MathF.Cos(a) * (r + 4), jy = y + MathF.Sin(a) * (r + 4);
            c.DrawCircle(jx, jy, 13, bud);
            c.DrawCircle(jx - 1, jy - 1, 9.5f, jasmine);
        }
        if (g.Flower is { } rose) Rose(c, x + r * 0.55f, y + r * 0.6f, 30, rose);
    }

    // ---- Face -------------------------------------------------------------------------------------------

    public static void Face(SKCanvas c, Girl g)
    {
        var s = g.Skin;
        using var face = FacePath();
        using var ear = P.Fill(s.Shade);
        c.DrawOval(new SKRect(Cx - 140, 318, Cx - 108, 384), ear);
        c.DrawOval(new SKRect(Cx + 108, 318, Cx + 140, 384), ear);
        using var skin = P.Shade(P.Radial(Cx - 20, 300, 210, [s.Light, s.Base, s.Shade], [0, 0.6f, 1]));
        c.DrawPath(face, skin);

        using var blush = P.Shade(P.Radial(0, 0, 1, [new SKColor(0xFF, 0x5F, 0x80, 0x88), new SKColor(0xFF, 0x6F, 0x8A, 0)]));
        foreach (int side in new[] { -1, 1 })
        {
            c.Save(); c.Translate(Cx + side * 74, 408); c.Scale(44, 27);
            c.DrawCircle(0, 0, 1, blush);
            c.Restore();
        }

        // Eyes a little larger than the splash brides': the face is seen small.
        foreach (int side in new[] { -1, 1 })
        {
            c.Save();
            c.Scale(1.14f, 1.14f, Cx + side * 54, 350);
            Eye(c, Cx + side * 54, 350, side, g.Iris);
            c.Restore();
        }

        using var brow = P.Stroke(Pal.Mix(g.Hair.Dark, g.Hair.Light, 0.3f), 8);
        foreach (int side in new[] { -1, 1 })
            c.DrawPath(P.Build(b => { b.MoveTo(Cx + side * 22, 296); b.QuadTo(Cx + side * 56, 274, Cx + side * 94, 294); }), brow);

        using var nose = P.Stroke(s.Shade, 4.5f);
        c.DrawPath(P.Build(b => { b.MoveTo(Cx - 9, 400); b.QuadTo(Cx, 409, Cx + 10, 400); }), nose);

        if (g.OpenSmile)
        {
            using var mouth = P.Build(b =>
            {
                b.MoveTo(Cx - 36, 424);
                b.QuadTo(Cx, 434, Cx + 36, 424);
                b.QuadTo(Cx, 470, Cx - 36, 424);
                b.Close();
            });
            using var inside = P.Fill(new SKColor(0x8A, 0x1A, 0x2A));
            c.DrawPath(mouth, inside);
            c.Save(); c.ClipPath(mouth, SKClipOperation.Intersect, true);
            using var teeth = P.Fill(SKColors.White);
            c.DrawRect(Cx - 40, 420, 80, 14, teeth);
            using var tongue = P.Fill(new SKColor(0xE8, 0x60, 0x70));
            c.DrawOval(new SKRect(Cx - 16, 444, Cx + 16, 462), tongue);
            c.Restore();
            using var lipLine = P.Stroke(g.Lips, 5);
            c.DrawPath(mouth, lipLine);
        }
        else
        {
            using var lips = P.Build(b =>
            {
                b.MoveTo(Cx - 34, 424);
                b.QuadTo(Cx - 16, 419, Cx, 426);
                b.QuadTo(Cx + 16, 419, Cx + 34, 424);
                b.QuadTo(Cx, 465, Cx - 34, 424);
                b.Close();
            });
            using var lipFill = P.Shade(P.Vertical(420, 455, Pal.Mix(g.Lips, SKColors.White, 0.15f), Pal.Mix(g.Lips, SKColors.Black, 0.2f)));
            c.DrawPath(lips, lipFill);
            using var lipLine = P.Stroke(Pal.Mix(g.Lips, SKColors.Black, 0.4f), 2.5f);
            c.DrawPath(P.Build(b => { b.MoveTo(Cx - 34, 424); b.QuadTo(Cx, 443, Cx + 34, 424); }), lipLine);
            using var gloss = P.Fill(SKColors.White.A(0.55f));
            c.DrawOval(new SKRect(Cx - 10, 443, Cx + 6, 448), gloss);
        }

        if (g.Bindi)
        {
            using var bindi = P.Shade(P.Radial(Cx - 2, 262, 9, [new SKColor(0xFF, 0x70, 0x70), g.Gem]));
            c.DrawCircle(Cx, 264, 7, bindi);
            using var ring = P.Shade(P.GoldV(255, 273), SKPaintStyle.Stroke, 2.5f);
            c.DrawCircle(Cx, 264, 9.5f, ring);
        }
        if (g.Nath)
        {
            using var nath = P.Shade(P.GoldV(385, 440), SKPaintStyle.Stroke, 4f);
            c.DrawCircle(Cx - 18, 412, 14, nath);
            using var pearl = P.Fill(SKColors.White);
            c.DrawCircle(Cx - 18, 426, 4.5f, pearl);
            using var gem = P.Fill(g.Gem);
            c.DrawCircle(Cx - 31, 414, 3.5f, gem);
            using var chain = P.Shade(P.GoldV(330, 420), SKPaintStyle.Stroke, 2.5f);
            c.DrawPath(P.Build(b => { b.MoveTo(Cx - 31, 410); b.QuadTo(Cx - 92, 444, Cx - 120, 372); }), chain);
        }
    }

    private static void Eye(SKCanvas c, float x, float y, int side, SKColor irisCol)
    {
        using var white = P.Build(b =>
        {
            b.MoveTo(x - 36, y + 4);
            b.CubicTo(x - 26, y - 30, x + 26, y - 32, x + 38, y - 2);
            b.CubicTo(x + 26, y + 26, x - 24, y + 28, x - 36, y + 4);
            b.Close();
        });
        using var shadow = P.Fill(new SKColor(0xB0, 0x50, 0x60, 0x40));
        c.DrawOval(new SKRect(x - 42, y - 36, x + 42, y + 6), shadow);
        using var sclera = P.Fill(new SKColor(0xFF, 0xFD, 0xF8));
        c.DrawPath(white, sclera);
        c.Save();
        c.ClipPath(white, SKClipOperation.Intersect, true);
        using var iris = P.Shade(P.Radial(x, y + 6, 25, [Pal.Mix(irisCol, SKColors.White, 0.25f), irisCol, Pal.Mix(irisCol, SKColors.Black, 0.6f)]));
        c.DrawCircle(x, y, 24, iris);
        using var pupil = P.Fill(new SKColor(0x14, 0x08, 0x04));
        c.DrawCircle(x, y, 11, pupil);
        using var lid = P.Fill(new SKColor(0x60, 0x30, 0x30, 0x38));
        c.DrawRect(x - 40, y - 32, 80, 13, lid);
        c.Restore();
        using var hi = P.Fill(SKColors.White);
        c.DrawCircle(x - 8, y - 8, 8, hi);
        c.DrawCircle(x + 9, y + 8, 4, hi);
        using var lash = P.Stroke(new SKColor(0x1A, 0x0A, 0x08), 7);
        c.DrawPath(P.Build(b => { b.MoveTo(x - 37, y + 3); b.CubicTo(x - 26, y - 31, x + 26, y - 33, x + 39, y - 2); }), lash);
        using var wing = P.Fill(new SKColor(0x1A, 0x0A, 0x08));
        c.DrawPath(P.Build(b =>
        {
            float ex = side > 0 ? x + 38 : x - 36, ey = side > 0 ? y - 2 : y + 3;
            b.MoveTo(ex - side * 8, ey - 7);
            b.LineTo(ex + side * 18, ey - 16);
            b.LineTo(ex - side * 2, ey + 2);
            b.Close();
        }), wing);
        using var lower = P.Stroke(new SKColor(0x6A, 0x3A, 0x30, 0x90), 2);
        c.DrawPath(P.Build(b => { b.MoveTo(x - 30, y + 11); b.QuadTo(x, y + 26, x + 30, y + 9); }), lower);
    }

    // ---- Hair in front ----------------------------------------------------------------------------------

    public static void HairFront(SKCanvas c, Girl g)
    {
        var h = g.Hair;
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
            float t = i / (float)(n - 1);
            float x = x0 + (x1 - x0) * t + MathF.Sin(t * 3) * 10, y = y0 + (y1 - y0) * t;
            float r = 46 - t * 16;
            using var lobe = P.Shade(P.Radial(x - r * 0.3f, y - r * 0.4f, r * 1.3f, [h.Light, h.Dark]));
            c.Save(); c.RotateDegrees(i % 2 == 0 ? 20 : -20, x, y);
            c.DrawOval(new SKRect(x - r * 0.8f, y - r * 0.62f, x + r * 0.8f, y + r * 0.62f), lobe);
            using var line = P.Stroke(Pal.Mix(h.Dark, SKColors.Black, 0.3f).A(0.6f), 3);
            c.DrawArc(new SKRect(x - r * 0.8f, y - r * 0.62f, x + r * 0.8f, y + r * 0.62f), 20, 140, false, line);
            c.Restore();
            if (g.Flower is { } f && i % 2 == 1) Rose(c, x - r * 0.7f, y, 15, f);
        }
        using var tassel = P.Shade(P.GoldV(y1, y1 + 70));
        using var t2 = P.Build(b => { b.MoveTo(x1 + 8, y1 + 14); b.LineTo(x1 + 30, y1 + 80); b.LineTo(x1 - 12, y1 + 80); b.Close(); });
        c.DrawPath(t2, tassel);
        using var bead = P.Fill(g.Gem);
        c.DrawCircle(x1 + 8, y1 + 20, 9, bead);
    }

    // ---- Jewellery ----------------------------------------------------------------------------------------

    public static void Earrings(SKCanvas c, Girl g)
    {
        foreach (int side in new[] { -1, 1 })
        {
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
                    for (int k = -2; k <= 2; k++) c.DrawCircle(x + k * 11, y + 58, 5, pearl);
                    using var gem = P.Fill(g.Gem);
                    c.DrawCircle(x, y + 32, 5, gem);
                    break;
                }
                case Ear.Hoop:
                {
                    using var hoop = P.Shade(P.GoldV(y, y + 70), SKPaintStyle.Stroke, 7);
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
                        b.CubicTo(x - 34, y + 70, x + 34, y + 70, x + 34, y + 14);
                        b.CubicTo(x + 18, y + 40, x - 18, y + 40, x - 34, y + 14);
                        b.Close();
                    });
                    using var fill = P.Shade(P.GoldV(y + 10, y + 60));
                    c.DrawPath(moon, fill);
                    using var gem = P.Fill(g.Gem);
                    c.DrawCircle(x, y + 46, 6, gem);
                    using var pearl = P.Fill(SKColors.White);
                    for (int k = -3; k <= 3; k++) c.DrawCircle(x + k * 10, y + 58 + (3 - Math.Abs(k)) * 3, 4, pearl);
                    break;
                }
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
        if (g.Tikka)
        {
            using var chain = P.Shade(P.GoldV(170, 230), SKPaintStyle.Stroke, 3.5f);
            c.DrawLine(Cx, 178, Cx, 220, chain);
            using var pendant = P.Shade(P.GoldD(new SKRect(Cx - 18, 214, Cx + 18, 250)));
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
                b.QuadTo(Cx, 176, Cx - 124, 206);
                b.Close();
            });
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
            b.CubicTo(Cx - 196, 226, Cx - 112, 140, Cx, 138);
            b.CubicTo(Cx + 112, 140, Cx + 196, 226, Cx + 180, bottom);
            b.CubicTo(Cx + 164, 262, Cx + 102, 186, Cx, 186);
            b.CubicTo(Cx - 102, 186, Cx - 164, 262, Cx - 180, bottom);
            b.Close();
        });
        using var fill = P.Fill(fillColour);
        c.DrawPath(edge, fill);
        using var gold = P.Shade(P.GoldV(140, bottom), SKPaintStyle.Stroke, 14);
        c.DrawPath(P.Build(b => { b.MoveTo(Cx - 180, bottom); b.CubicTo(Cx - 164, 262, Cx - 102, 186, Cx, 186); b.CubicTo(Cx + 102, 186, Cx + 164, 262, Cx + 180, bottom); }), gold);
        using var bead = P.Fill(Pal.PaleGold);
        for (int i = 0; i <= 16; i++)
        {
            float t = i / 16f, a = MathF.PI * (1 - t);
            c.DrawCircle(Cx + MathF.Cos(a) * 172, (bottom - 6) - MathF.Sin(a) * (bottom - 202) + (i % 2) * 5, 5, bead);
        }
    }

    /// <summary>A rose seen from above: spiral of petals, lighter at the rim.</summary>
    public static void Rose(SKCanvas c, float x, float y, float r, SKColor col)
    {
        using var shadow = P.Blur(new SKColor(0x40, 0x00, 0x10, 0x50), r * 0.2f);
        c.DrawCircle(x + r * 0.1f, y + r * 0.18f, r, shadow);
        using var outer = P.Shade(P.Radial(x, y, r, [Pal.Mix(col, SKColors.Black, 0.25f), col, Pal.Mix(col, SKColors.White, 0.35f)], [0, 0.6f, 1]));
        c.DrawCircle(x, y, r, outer);
        using var curl = P.Stroke(Pal.Mix(col, SKColors.Black, 0.35f), Math.Max(1.2f, r * 0.09f));
        c.DrawArc(new SKRect(x - r * 0.7f, y - r * 0.7f, x + r * 0.7f, y + r * 0.7f), 120, 260, false, curl);
        c.DrawArc(new SKRect(x - r * 0.42f, y - r * 0.42f, x + r * 0.42f, y + r * 0.42f), 300, 240, false, curl);
        using var hi = P.Fill(SKColors.White.A(0.3f));
        c.DrawCircle(x - r * 0.35f, y - r * 0.4f, r * 0.22f, hi);
    }

    /// <summary>Five-petal flower (champa, mogra) for scatter and hair.</summary>
    public static void Blossom(SKCanvas c, float x, float y, float r, SKColor col, SKColor centre, float spin = 0)
    {
        using var fill = P.Shade(P.Radial(x, y, r * 1.1f, [Pal.Mix(col, SKColors.White, 0.5f), col]));
        for (int i = 0; i < 5; i++)
        {
            using var petal = P.Petal(x, y, r, r * 0.62f, spin + i * 72);
            c.DrawPath(petal, fill);
        }
        using var mid = P.Fill(centre);
        c.DrawCircle(x, y, r * 0.26f, mid);
    }
}
