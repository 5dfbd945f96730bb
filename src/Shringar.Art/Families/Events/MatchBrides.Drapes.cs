/*
 * Paints the loose cloth around the figure, plus two small props, a mirror disc and a kite. Veil,
 * DupattaBack and PalluBack belong behind the body and must be drawn before it; VeilEdge, Drape,
 * DupattaFront and Pallu go over it. Most pieces build a closed path, fill it, clip to it for any
 * pattern, then stroke a gold edge after the clip is lifted so that its full width shows. Apart
 * from Drape, Mirror and Kite, they are anchored to X and shoulder heights near those of the
 * blouse, so moving the body means moving them too.
 */
using Shringar.Art.Drawing;
using SkiaSharp;

namespace Shringar.Art.Families.Events;

/// <summary>The match brides' drapes: veils, dupattas and pallus over and behind the figure.</summary>
internal static partial class MatchBrides
{
    /// <summary>A dupatta or odhni over the head, falling behind the shoulders.</summary>
    private static void Veil(SKCanvas c, SKColor col, float bottom, SKColor dots)
    {
        // The sides pass through fixed heights down to 330, so bottom has to lie below that or the
        // outline folds back on itself. The hem sags 6 px at the centre.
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
        // The cloth thins from 0.92 alpha at the crown to 0.7 at the hem, so the backdrop shows
        // through more towards the bottom.
        using var fill = P.Shade(P.Vertical(30, bottom, col.A(0.92f), col.A(0.7f)));
        c.DrawPath(veil, fill);
        c.Save(); c.ClipPath(veil, SKClipOperation.Intersect, true);
        // The fixed seed repeats the same scatter on each render. Dots are spread over a rectangle
        // and the clip removes those outside the cloth, so fewer than 70 may be visible.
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
        // Doll's drawing works in head units, so this needs the same placement as Head; it also
        // has to come after Head to lie over the hair.
        Doll.Place(c, X, HeadY, S);
        Doll.VeilEdge(c, col.A(0.95f), 420);
        c.Restore();
    }

    /// <summary>A sash from one shoulder across the body to the opposite hip.</summary>
    private static void Drape(SKCanvas c, SKColor col, (float X, float Y) from, (float X, float Y) to, float width, SKColor? dots = null)
    {
        // Gives the sideways direction of the sash, so one outline serves both shoulders. The two
        // points must differ in X: when they are equal, dir is 0 and the outline collapses to a
        // vertical line.
        float dir = Math.Sign(to.X - from.X);
        using var drape = P.Build(b =>
        {
            // From (100, 200) to (180, 300) with width 20, dir is 1: the upper edge runs to (180,
            // 294), the end drops to (176, 320), and the lower edge returns to (86, 212).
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
            // The scatter box reaches 80 px either side of the starting shoulder and from its
            // height to the sash's lower end, so from is expected to be the higher point.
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
            // Goes over the slanted hem again with a heavier stroke, using the same two points as
            // the tail's lower edge; keep them equal.
            c.DrawLine(X + side * 92, 330, X + side * 64, 344, border);
        }
    }

    private static void DupattaFront(SKCanvas c, SKColor col)
    {
        // Worn over both shoulders: a swag under the necklace.
        using var swag = P.Build(b =>
        {
            // At the centre the swag runs from 238 to about 254, and its 0.75 alpha lets the
            // blouse show through. Its ends sit at the blouse's shoulders.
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
        // The band is drawn wider than the cloth and cut by the clip, so its ends follow the
        // slanted sides instead of stopping square.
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
        // The gradient runs from upper right to lower left, roughly across the band of cloth,
        // which puts the light on its upper edge and the deep tone on its lower one.
        using var fill = P.Shade(P.Linear(X + 40, 210, X - 40, 300, [Pal.Mix(main, SKColors.White, 0.2f), main, deep]));
        c.DrawPath(pallu, fill);
        c.Save(); c.ClipPath(pallu, SKClipOperation.Intersect, true);
        using var stripe = P.Shade(P.GoldV(206, 318), SKPaintStyle.Stroke, 2.5f);
        // The two stripes start 14 px apart at the hip and end 5 px apart at the shoulder, like
        // pleats being gathered.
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
        // The glass covers 0.62 of the radius and leaves the gold disc as a rim: r = 5 gives 3.1
        // px of glass and 1.9 px of gold.
        c.DrawCircle(x, y, r * 0.62f, glass);
    }

    private static void Kite(SKCanvas c)
    {
        // The position is in card pixels and does not follow X, so the kite stays put if the
        // figure moves. The spars, string and bows below are offsets from this point.
        float kx = 352, ky = 96;
        using var kite = P.Build(b => { b.MoveTo(kx, ky - 46); b.LineTo(kx + 34, ky); b.LineTo(kx, ky + 40); b.LineTo(kx - 34, ky); b.Close(); });
        P.Shadow(c, kite, 3, 5, 5, new SKColor(0x40, 0x20, 0, 0x50));
        using var top = P.Fill(Pal.Rani);
        c.DrawPath(kite, top);
        c.Save(); c.ClipPath(kite, SKClipOperation.Intersect, true);
        using var half = P.Fill(new SKColor(0x2E, 0xA8, 0x5A));
        // Two opposite quarters, lower right and upper left, are painted green; the rectangles
        // overshoot the diamond and the clip trims them.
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
            // The bows sit at y 156, 178 and 200, shifted by 6, -2 and 6 px to follow the sway of
            // the string roughly. The loop count must not exceed the number of colours in bows.
            float y = ky + 60 + i * 22, x = kx + (i % 2 == 0 ? 6 : -2);
            using var bow = P.Fill(bows[i]);
            c.DrawPath(P.Build(b => { b.MoveTo(x, y); b.LineTo(x - 9, y - 6); b.LineTo(x - 9, y + 6); b.Close(); b.MoveTo(x, y); b.LineTo(x + 9, y - 6); b.LineTo(x + 9, y + 6); b.Close(); }), bow);
        }
    }
}
