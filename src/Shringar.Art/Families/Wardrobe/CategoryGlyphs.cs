/*
 * Paints hand-made button pictures for five wardrobe sets. TryDraw picks one painter by set name
 * and reports whether it drew anything. The painters work straight on the caller's canvas in fixed
 * coordinates, back to front, so the order of draw calls decides what covers what. Paths and
 * paints are disposed by their using declarations, and Hand, which moves the canvas transform,
 * restores it before it ends.
 */
using Shringar.Art.Drawing;
using SkiaSharp;

namespace Shringar.Art.Families.Wardrobe;

/// <summary>
/// Category glyphs drawn for the button rather than taken from the first item: a shoe, a bangle, a dupatta,
/// a kalira or a mehndi hand seen as worn is a thin stick or a blob at button size, so each is drawn here
/// in the shape a player knows it by, on the 200×200 glyph canvas.
/// </summary>
internal static class CategoryGlyphs
{
    /// <summary>
    /// Matching is exact and case-sensitive, so the key "Dupata" must keep its single t. Any other
    /// name, null included, returns false with the canvas untouched.
    /// </summary>
    public static bool TryDraw(string set, SKCanvas c)
    {
        switch (set)
        {
            case "Shoes": Jutti(c); return true;
            case "Bangel": Bangles(c); return true;
            case "Karile": Kalire(c); return true;
            case "Mehndi": Hand(c); return true;
            case "Dupata": Dupatta(c); return true;
        }
        return false;
    }

    private static readonly SKColor Henna = new(0x8E, 0x34, 0x10);

    /// <summary>A pair of juttis side on, toes curled up, the front one embroidered in gold.</summary>
    private static void Jutti(SKCanvas c)
    {
        // The rear shoe goes first, 20 to the right and 26 higher, so the front one overlaps it.
        Shoe(c, 26, 60, Pal.Maroon, 0.85f);
        Shoe(c, 6, 86, Pal.Rani, 1f);
    }

    private static void Shoe(SKCanvas c, float x, float y, SKColor colour, float shade)
    {
        using var upper = P.Build(b =>
        {
            b.MoveTo(x + 150, y + 10);                        // heel top
            b.CubicTo(x + 120, y + 6, x + 96, y + 26, x + 70, y + 30);
            b.CubicTo(x + 44, y + 34, x + 20, y + 36, x + 6, y + 14); // the curled toe
            b.CubicTo(x - 2, y + 26, x + 4, y + 52, x + 28, y + 60);
            b.LineTo(x + 150, y + 60);
            b.CubicTo(x + 160, y + 48, x + 160, y + 22, x + 150, y + 10);
            b.Close();
        });
        P.Shadow(c, upper, 0, 3, 3, new SKColor(0x30, 0x05, 0x15, 0x70));
        // A lower shade both weakens the highlight and darkens the base: 0.85 gives mix amounts of
        // 0.255 white and 0.15 black, while 1 gives 0.3 and none.
        using var fill = P.Shade(P.Vertical(y + 6, y + 60, Pal.Mix(colour, SKColors.White, 0.3f * shade), Pal.Mix(colour, SKColors.Black, 1 - shade)));
        c.DrawPath(upper, fill);
        using var sole = P.Shade(P.GoldV(y + 56, y + 68));
        // The sole starts 4 above the flat bottom of the upper at y + 60, which hides the join.
        c.DrawRoundRect(new SKRect(x + 22, y + 56, x + 156, y + 68), 6, 6, sole);
        using var rim = P.Shade(P.GoldV(y + 10, y + 40), SKPaintStyle.Stroke, 4);
        // Repeats the first curve of the upper 2 lower, so a change to that edge must be made here
        // too.
        using var opening = P.Build(b => { b.MoveTo(x + 150, y + 12); b.CubicTo(x + 120, y + 8, x + 96, y + 28, x + 70, y + 32); });
        c.DrawPath(opening, rim);
        // Zari on the vamp: a paisley and a row of dots.
        using var zari = P.Shade(P.GoldV(y + 30, y + 56));
        using var paisley = P.Paisley(x + 50, y + 44, 22);
        c.DrawPath(paisley, zari);
        for (int i = 0; i < 4; i++) c.DrawCircle(x + 78 + i * 16, y + 48, 3.2f, zari);
        using var tip = P.Fill(Pal.PaleGold);
        c.DrawCircle(x + 7, y + 13, 4, tip);
    }

    /// <summary>A stack of bangles seen from a little above: gold, red glass and green glass.</summary>
    private static void Bangles(SKCanvas c)
    {
        SKColor[] glass = [Pal.Sindoor, Pal.Emerald, Pal.Rani];
        // Runs from the lowest ring up, with centres from y = 142 to 62, so each higher ring
        // overlaps the one below it.
        for (int i = 4; i >= 0; i--)
        {
            float cy = 62 + i * 20;
            var r = new SKRect(26, cy - 34, 174, cy + 34);
            bool gold = i % 2 == 0;
            // Only odd i are glass, and halving turns them into neighbouring indices: i = 1 takes
            // glass[0] and i = 3 takes glass[1].
            var col = glass[(i / 2) % glass.Length];
            using var ring = gold
                ? P.Shade(P.GoldV(r.Top, r.Bottom), SKPaintStyle.Stroke, 13)
                : P.Shade(P.Vertical(r.Top, r.Bottom, Pal.Mix(col, SKColors.White, 0.45f), col, Pal.Mix(col, SKColors.Black, 0.35f)), SKPaintStyle.Stroke, 11);
            // Wider than either ring stroke and drawn 2 lower, so a dark edge shows around the
            // ring and parts it from its neighbour.
            using var under = P.Stroke(new SKColor(0x30, 0x05, 0x15, 0x60), 15);
            c.DrawOval(r.MidX, r.MidY + 2, r.Width / 2, r.Height / 2, under);
            c.DrawOval(r.MidX, r.MidY, r.Width / 2, r.Height / 2, ring);
            if (gold)
            {
                using var bead = P.Fill(Pal.PaleGold);
                for (int k = 0; k < 9; k++)
                {
                    // The angle runs from 0.1π to 0.9π, where the sine is positive, so the beads
                    // stay on the lower, nearer half of the ring from left to right; k = 4 lands
                    // at bottom centre.
                    float a = MathF.PI * (0.1f + 0.8f * k / 8f);
                    c.DrawCircle(r.MidX - MathF.Cos(a) * r.Width / 2, r.MidY + MathF.Sin(a) * r.Height / 2, 2.6f, bead);
                }
            }
        }
    }

    /// <summary>Kaliras: gold domes hanging on chains from a bangle, each ending in leaf drops.</summary>
    private static void Kalire(SKCanvas c)
    {
        using var band = P.Shade(P.GoldV(14, 56), SKPaintStyle.Stroke, 12);
        c.DrawOval(100, 34, 70, 20, band);
        using var chain = P.Shade(P.GoldV(40, 160), SKPaintStyle.Stroke, 2.5f);
        // Each entry is centre x, chain length and scale. The middle dome hangs 20 lower and is
        // full size; the outer two mirror each other about x = 100.
        foreach (var (x, len, s) in new[] { (58f, 58f, 0.85f), (100f, 78f, 1f), (142f, 58f, 0.85f) })
        {
            // At y = 50 the chains start within the band's stroke, so no gap shows. With a length
            // of 78 the middle dome begins at 128.
            float top = 50, domeTop = top + len;
            c.DrawLine(x, top, x, domeTop, chain);
            using var dome = P.Build(b =>
            {
                // The peak sits 4 above the chain's end, so the dome, drawn later, covers that
                // end.
                b.MoveTo(x, domeTop - 4);
                b.CubicTo(x + 30 * s, domeTop, x + 34 * s, domeTop + 30 * s, x + 30 * s, domeTop + 40 * s);
                b.LineTo(x - 30 * s, domeTop + 40 * s);
                b.CubicTo(x - 34 * s, domeTop + 30 * s, x - 30 * s, domeTop, x, domeTop - 4);
                b.Close();
            });
            P.Shadow(c, dome, 0, 2, 2, new SKColor(0x30, 0x05, 0x15, 0x70));
            using var gold = P.Shade(P.GoldD(new SKRect(x - 34 * s, domeTop, x + 34 * s, domeTop + 40 * s)));
            c.DrawPath(dome, gold);
            using var jewel = P.Fill(Pal.Sindoor);
            c.DrawCircle(x, domeTop + 20 * s, 5 * s, jewel);
            // Leaf drops under the rim.
            using var leaf = P.Shade(P.GoldV(domeTop + 40 * s, domeTop + 64 * s));
            for (int k = -1; k <= 1; k++)
            {
                // Drops start just inside the rim, at 39 against 40, to stay attached. The angles
                // 198, 180 and 162 splay the outer two evenly.
                using var drop = P.Petal(x + k * 18 * s, domeTop + 39 * s, 22 * s, 8 * s, 180 - k * 18);
                c.DrawPath(drop, leaf);
            }
        }
    }

    /// <summary>An open palm with a mehndi pattern: a mandala in the palm, capped fingertips, vines up the fingers.</summary>
    private static void Hand(SKCanvas c)
    {
        var skin = Skin.Tone(4);
        using var hand = P.Build(b =>
        {
            b.AddRoundRect(new SKRect(52, 88, 150, 182), 34, 34, SKPathDirection.Clockwise);
            // Fingers run down to y = 120, well into the palm that starts at 88, and share its
            // direction so that overlaps add up under a winding fill rather than cancel.
            foreach (var (x, top) in new[] { (56f, 40f), (80f, 22f), (104f, 20f), (128f, 34f) })
                b.AddRoundRect(new SKRect(x, top, x + 21, 120), 10.5f, 10.5f, SKPathDirection.Clockwise);
        });
        using var thumb = P.Build(b => b.AddRoundRect(new SKRect(-11, -36, 11, 36), 11, 11, SKPathDirection.Clockwise));
        // PostConcat applies the shift after the turn, so the thumb rotates about its own centre
        // and then moves to (150, 118).
        using var thumbPlaced = P.Transformed(thumb, SKMatrix.CreateRotationDegrees(-50).PostConcat(SKMatrix.CreateTranslation(150, 118)));
        // The union leaves one outer contour, so the outline stroke does not cross the palm. Op
        // returns null on failure; the fallback copies the hand, without the thumb, so that both
        // using variables own separate paths.
        using var whole = hand.Op(thumbPlaced, SKPathOp.Union) ?? new SKPath(hand);
        P.Shadow(c, whole, 0, 3, 4, new SKColor(0x30, 0x05, 0x15, 0x70));
        using var fill = P.Shade(P.Linear(50, 0, 170, 0, [skin.Shade, skin.Base, skin.Light, skin.Base]));
        c.DrawPath(whole, fill);
        using var line = P.Stroke(skin.Line, 2);
        c.DrawPath(whole, line);

        using var ink = P.Fill(Henna);
        using var inkLine = P.Stroke(Henna, 3);
        // The same finger positions as in the hand path; change both lists together or the ink
        // slips off the fingers.
        foreach (var (x, top) in new[] { (56f, 40f), (80f, 22f), (104f, 20f), (128f, 34f) })
        {
            c.DrawRoundRect(new SKRect(x + 2, top + 2, x + 19, top + 18), 8, 8, ink);
            for (int k = 0; k < 3; k++) c.DrawCircle(x + 10.5f, top + 30 + k * 14, 2.6f, ink);
        }
        c.Save();
        // Translate then rotate on the canvas gives the same placement as thumbPlaced, so this cap
        // can use the thumb's local coordinates. Keep the two in step.
        c.Translate(150, 118);
        c.RotateDegrees(-50);
        c.DrawRoundRect(new SKRect(-9, -34, 9, -18), 8, 8, ink);
        c.Restore();
        // The palm's mandala: rings, petals and a dot.
        c.DrawCircle(101, 138, 26, inkLine);
        c.DrawCircle(101, 138, 15, inkLine);
        c.DrawCircle(101, 138, 6, ink);
        // Eight steps of 45 degrees close the full circle around the palm's centre.
        for (int k = 0; k < 8; k++)
        {
            using var petal = P.Petal(101, 138, 40, 10, k * 45);
            using var petalLine = P.Stroke(Henna, 2);
            c.DrawPath(petal, petalLine);
        }
        using var wrist = P.Stroke(Henna, 2.5f);
        for (int k = 0; k < 2; k++) c.DrawLine(62, 170 + k * 6, 140, 170 + k * 6, wrist);
    }

    /// <summary>A dupatta falling in a wide fold, with a zari border and tassels.</summary>
    private static void Dupatta(SKCanvas c)
    {
        using var cloth = P.Build(b =>
        {
            b.MoveTo(40, 24);
            b.CubicTo(90, 14, 130, 30, 168, 22);
            b.CubicTo(160, 80, 178, 130, 160, 176);
            b.CubicTo(120, 184, 80, 168, 36, 178);
            b.CubicTo(56, 130, 20, 80, 40, 24);
            b.Close();
        });
        P.Shadow(c, cloth, 0, 3, 4, new SKColor(0x30, 0x05, 0x15, 0x70));
        // The five colours pair with the five stops and mirror about 0.5, which puts the highlight
        // mid-cloth. Adding a colour needs a matching stop.
        using var fill = P.Shade(P.Linear(30, 0, 176, 0, [Pal.Magenta, Pal.Rani, Pal.Mix(Pal.Rani, SKColors.White, 0.35f), Pal.Rani, Pal.Magenta], [0, 0.3f, 0.5f, 0.7f, 1]));
        c.DrawPath(cloth, fill);
        // Folds, a scatter of buttis, and the gold border along the hem.
        using var fold = P.Stroke(Pal.Maroon.A(0.45f), 3);
        foreach (var x in new[] { 76f, 104f, 132f })
        {
            using var f = P.Build(b => { b.MoveTo(x, 26); b.CubicTo(x - 10, 80, x + 10, 120, x - 4, 170); });
            c.DrawPath(f, fold);
        }
        using var butti = P.Fill(Pal.PaleGold);
        for (int i = 0; i < 3; i++)
            for (int j = 0; j < 3; j++)
                c.DrawCircle(66 + i * 34 + (j % 2) * 14, 52 + j * 36, 3.4f, butti);
        using var border = P.Shade(P.GoldV(150, 184), SKPaintStyle.Stroke, 10);
        using var hem = P.Build(b => { b.MoveTo(40, 168); b.CubicTo(80, 160, 120, 176, 162, 166); });
        c.DrawPath(hem, border);
        using var tassel = P.Shade(P.GoldV(176, 196));
        for (int i = 0; i < 7; i++)
        {
            // The sine, in radians, moves each tassel by up to 3 so the row looks loose yet is the
            // same on every draw; i = 1 gives y of about 172.9.
            float x = 46 + i * 19, y = 170 + MathF.Sin(i * 1.3f) * 3;
            c.DrawCircle(x, y + 16, 4.5f, tassel);
            using var thread = P.Stroke(Pal.Gold, 2);
            // The thread ends at y + 12, just inside the ball, whose top is at y + 11.5, so the
            // two join.
            c.DrawLine(x, y + 4, x, y + 12, thread);
        }
    }
}
