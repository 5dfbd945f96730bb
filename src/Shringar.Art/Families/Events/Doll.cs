/*
 * Paints a bride's face in a fixed head-unit space and holds the colour sets and feature switches
 * that vary it. A caller saves the canvas, calls Place to map head units onto its own pixels,
 * draws, then restores, since Place leaves the matrix changed. Features then layers face, front
 * hair, headpiece and earrings, so the order of those calls decides what covers what. Paired parts
 * are drawn by a loop over side, -1 for canvas left and 1 for canvas right, mirrored about Cx.
 */
using Shringar.Art.Drawing;
using SkiaSharp;

namespace Shringar.Art.Families.Events;

/// <summary>
/// Face uses Light, Base and Shade as the stops of one radial gradient, with Base at 60% of the
/// radius, so the three must run from bright to dark for the cheeks to look round. Shade also
/// colours the ears and nose line.
/// </summary>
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
    /// <summary>
    /// Tints the bindi's outer colour and the nath's stone here, and the ruby stones of the
    /// necklace on the body, so changing it recolours them together.
    /// </summary>
    public SKColor Gem { get; init; } = Pal.Sindoor;
    public SKColor? Flower { get; init; }

    /// <summary>How far loose or braided hair falls, in head units (the chin sits at 474).</summary>
    public float HairEnd { get; init; } = 760;
}

/// <summary>
/// The head of the splash brides, drawn in their 900-wide coordinates and placed with a transform, so a
/// card bride and an avatar share the same friendly face. Head units: face centre at (450, 331).
/// </summary>
internal static partial class Doll
{
    /// <summary>
    /// Cx is also the mirror line of the face, and Cy is halfway between the crown at 188 and the
    /// chin at 474.
    /// </summary>
    public const float Cx = 450, Cy = 331;

    /// <summary>Maps head units onto the canvas with the face centre at (x, y).</summary>
    public static void Place(SKCanvas c, float x, float y, float scale)
    {
        // Skia applies the last call to a point first: the face centre moves to the origin, is
        // scaled there, then moves to (x, y). With scale 0.5 at (220, 100), the chin (450, 474)
        // becomes (0, 143), then (0, 71.5), then (220, 171.5). Reordering these calls would shift
        // the head as it scales.
        c.Translate(x, y);
        c.Scale(scale);
        c.Translate(-Cx, -Cy);
    }

    /// <summary>
    /// Builds a new path on each call, which the caller must dispose. The left half repeats the
    /// right half's control points with the sign of the offset flipped, so an edit to one side
    /// needs the same edit on the other.
    /// </summary>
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

    // ---- Face -------------------------------------------------------------------------------------------

    public static void Face(SKCanvas c, Girl g)
    {
        var s = g.Skin;
        using var face = FacePath();
        using var ear = P.Fill(s.Shade);
        // Ears go down before the face so that it hides their inner part: the left one spans 310
        // to 342, while the face edge near y 325 is at 328.
        c.DrawOval(new SKRect(Cx - 140, 318, Cx - 108, 384), ear);
        c.DrawOval(new SKRect(Cx + 108, 318, Cx + 140, 384), ear);
        using var skin = P.Shade(P.Radial(Cx - 20, 300, 210, [s.Light, s.Base, s.Shade], [0, 0.6f, 1]));
        c.DrawPath(face, skin);

        // The gradient lives in a unit circle and is stretched by the canvas scale below, which
        // turns it into a 44 by 27 ellipse and lets one paint serve both cheeks. Its outer stop
        // has zero alpha, so no rim shows.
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
            // Scaling about the eye's own centre enlarges it in place; scaling about the origin
            // would also push it away from the brow.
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
                // A quadratic curve reaches halfway to its control point, so the upper edge dips
                // to 429 and the lower one to 447 at the centre, an opening 18 units high.
                b.QuadTo(Cx, 434, Cx + 36, 424);
                b.QuadTo(Cx, 470, Cx - 36, 424);
                b.Close();
            });
            using var inside = P.Fill(new SKColor(0x8A, 0x1A, 0x2A));
            c.DrawPath(mouth, inside);
            // The clip trims the square teeth and the oval tongue to the mouth. It is lifted
            // before the lip line, which would otherwise lose the outer half of its stroke.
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
            // The parting line shares its corners with the lip shape and dips to 433.5, between
            // the upper edge at 426 and the lower edge at 444.5. Moving the corners means changing
            // both paths.
            c.DrawPath(P.Build(b => { b.MoveTo(Cx - 34, 424); b.QuadTo(Cx, 443, Cx + 34, 424); }), lipLine);
            using var gloss = P.Fill(SKColors.White.A(0.55f));
            c.DrawOval(new SKRect(Cx - 10, 443, Cx + 6, 448), gloss);
        }

        if (g.Bindi)
        {
            using var bindi = P.Shade(P.Radial(Cx - 2, 262, 9, [new SKColor(0xFF, 0x70, 0x70), g.Gem]));
            // The disc has radius 7 and the ring's inner edge is at 8.25, which leaves a thin
            // circle of skin between them.
            c.DrawCircle(Cx, 264, 7, bindi);
            using var ring = P.Shade(P.GoldV(255, 273), SKPaintStyle.Stroke, 2.5f);
            c.DrawCircle(Cx, 264, 9.5f, ring);
        }
        if (g.Nath)
        {
            using var nath = P.Shade(P.GoldV(385, 440), SKPaintStyle.Stroke, 4f);
            // The pearl hangs at the ring's lowest point, 412 + 14 = 426, and the chain runs from
            // beside the stone to the left ear, so these parts move together.
            c.DrawCircle(Cx - 18, 412, 14, nath);
            using var pearl = P.Fill(SKColors.White);
            c.DrawCircle(Cx - 18, 426, 4.5f, pearl);
            using var gem = P.Fill(g.Gem);
            c.DrawCircle(Cx - 31, 414, 3.5f, gem);
            using var chain = P.Shade(P.GoldV(330, 420), SKPaintStyle.Stroke, 2.5f);
            c.DrawPath(P.Build(b => { b.MoveTo(Cx - 31, 410); b.QuadTo(Cx - 92, 444, Cx - 120, 372); }), chain);
        }
    }

    /// <summary>
    /// Only the lash wing depends on side. The rest is drawn the same way for both eyes, which
    /// keeps the catchlights on the same side of each pupil, as if lit by one source.
    /// </summary>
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
        // At its middle the opening runs from about y - 23 to y + 20.5, so the clip cuts the top
        // and bottom of the 24-radius iris and leaves just a thin strip of the lid shadow.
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
            // The wing starts from the outer corner, which is x + 38 on the right eye but x - 36
            // on the left, because the eye outline is not mirrored.
            float ex = side > 0 ? x + 38 : x - 36, ey = side > 0 ? y - 2 : y + 3;
            b.MoveTo(ex - side * 8, ey - 7);
            b.LineTo(ex + side * 18, ey - 16);
            b.LineTo(ex - side * 2, ey + 2);
            b.Close();
        }), wing);
        using var lower = P.Stroke(new SKColor(0x6A, 0x3A, 0x30, 0x90), 2);
        c.DrawPath(P.Build(b => { b.MoveTo(x - 30, y + 11); b.QuadTo(x, y + 26, x + 30, y + 9); }), lower);
    }
}
