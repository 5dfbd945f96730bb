/*
 * Paints what the duel shows once play ends: the framed photo and its focus marks, the win or lose
 * banner, the trophy, crown and score plate, the spotlight and marks of the reveal, and both sides
 * of a prize card. Each method describes one picture in a lambda given to Raster.Draw, using pixel
 * positions on that canvas, and paints from back to front. The methods do not call one another;
 * what they share is the look supplied by Chrome, Motifs, Treasure, P and Pal. Scattered details
 * use constant seeds, so a picture's layout does not depend on earlier drawing.
 */
using Shringar.Art.Drawing;
using Shringar.Art.Families.Rewards;
using SkiaSharp;

namespace Shringar.Art.Families.Duel;

/// <summary>The duel's end: the photo frame, the result banners and trophies, the reveal's marks and the prize cards.</summary>
internal sealed partial class DuelFamily
{
    // ---- Photo --------------------------------------------------------------------------------------------

    private static ArtImage PhotoFrame() => Raster.Draw(600, 760, c =>
    {
        var outer = new SKRect(14, 14, 586, 740);
        var window = new SKRect(60, 60, 540, 640);
        // The two rectangles wind in opposite directions, so under Skia's default winding rule
        // they cancel inside the window and leave it transparent for the photo. Giving both the
        // same direction would fill the opening with gold.
        using var frame = P.Build(b =>
        {
            b.AddRoundRect(outer, 36, 36, SKPathDirection.Clockwise);
            b.AddRoundRect(window, 14, 14, SKPathDirection.CounterClockwise);
        });
        P.Shadow(c, frame, 0, 10, 12, Shadow);
        using var gold = P.Shade(P.GoldD(outer));
        c.DrawPath(frame, gold);
        // Ivory mount with a jaali border between the gold and the window.
        var mount = SKRect.Inflate(outer, -12, -12);
        // Repeats the ring inside the gold: 12 px in from the outer edge and 8 px out from the
        // window, again with opposite windings to keep the hole. The lattice drawn next is clipped
        // to this shape so that it cannot spill over the window.
        using var mountShape = P.Build(b =>
        {
            b.AddRoundRect(mount, 28, 28, SKPathDirection.Clockwise);
            b.AddRoundRect(SKRect.Inflate(window, 8, 8), 18, 18, SKPathDirection.CounterClockwise);
        });
        using var ivory = P.Shade(P.Vertical(mount.Top, mount.Bottom, Pal.Ivory, new SKColor(0xFB, 0xE4, 0xC8)));
        c.DrawPath(mountShape, ivory);
        c.Save();
        c.ClipPath(mountShape, SKClipOperation.Intersect, true);
        Motifs.Jaali(c, mount, 34, Pal.AntiqueGold, 0.25f);
        c.Restore();
        using var windowRim = P.Shade(P.GoldV(window.Top, window.Bottom), SKPaintStyle.Stroke, 8);
        // Growing the window by 4 and stroking 8 wide covers exactly the strip between mount and
        // opening: on the left the line is centred on x = 56 and spans 52 to 60, where the window
        // begins.
        c.DrawRoundRect(SKRect.Inflate(window, 4, 4), 16, 16, windowRim);
        using var rimLine = P.Stroke(Pal.DeepGold.A(0.7f), 2);
        c.DrawRoundRect(outer, 36, 36, rimLine);
        // Caption strip below the window and paisleys in the corners.
        var caption = new SKRect(110, 662, 490, 718);
        Chrome.Plate(c, caption, 28, new SKColor(0xFF, 0x6F, 0xA0), Pal.Magenta, 4);
        foreach (var (x, y) in new[] { (44f, 44f), (556f, 44f), (44f, 710f), (556f, 710f) })
        {
            // Gradients are placed in canvas coordinates, so each disc needs its own, built around
            // its position. With a radius of 15 at 44, a disc ends at 59, one pixel short of the
            // window.
            using var boss = P.Shade(P.GoldD(new SKRect(x - 16, y - 16, x + 16, y + 16)));
            c.DrawCircle(x, y, 15, boss);
            Motifs.Rosette(c, x, y, 15, Pal.Maroon, 0.7f, 2);
        }
        foreach (var x in new[] { 60f, 540f }) Motifs.Sparkle(c, x, 662, 12, Pal.PaleGold);
    });

    /// <summary>
    /// Draws four corner brackets and a small centre cross, leaving the rest transparent so that
    /// what lies beneath stays visible.
    /// </summary>
    private static ArtImage FocusFrame() => Raster.Draw(256, 256, c =>
    {
        using var shadow = P.Stroke(SKColors.Black.A(0.35f), 12);
        using var line = P.Stroke(SKColors.White, 8);
        // dx and dy point from each corner towards the middle, so one path serves all four. At the
        // top right (244, 12, -1, 1) the legs run down to y = 68 and left to x = 188, with a 10 px
        // rounded bend.
        foreach (var (x, y, dx, dy) in new[] { (12f, 12f, 1f, 1f), (244f, 12f, -1f, 1f), (12f, 244f, 1f, -1f), (244f, 244f, -1f, -1f) })
        {
            using var corner = P.Build(b => { b.MoveTo(x, y + dy * 56); b.LineTo(x, y + dy * 10); b.QuadTo(x, y, x + dx * 10, y); b.LineTo(x + dx * 56, y); });
            // The shadow is 4 px wider than the line and 2 px lower, so it shows 2 px at the sides
            // and 4 px below. Restore keeps the white line from being shifted as well.
            c.Save(); c.Translate(0, 2); c.DrawPath(corner, shadow); c.Restore();
            c.DrawPath(corner, line);
        }
        using var cross = P.Stroke(SKColors.White.A(0.8f), 3);
        c.DrawLine(118, 128, 138, 128, cross);
        c.DrawLine(128, 118, 128, 138, cross);
    });

    // ---- Results ------------------------------------------------------------------------------------------

    private static ArtImage Banner(string text, SKColor light, SKColor dark, SKColor outline, bool win) => Raster.Draw(760, 240, c =>
    {
        var band = new SKRect(120, 70, 640, 180);
        if (win)
        {
            // Squashes the rays about the ribbon's centre: a reach of 240 becomes about 115
            // vertically, which fits the 240 px canvas around y = 120. Without the scale they
            // would be cut off above and below.
            c.Save(); c.Scale(1, 0.48f, 380, 120);
            Chrome.Rays(c, 380, 120, 240, 20, Pal.PaleGold, Pal.Haldi, 0.4f);
            c.Restore();
        }
        Chrome.Ribbon(c, band, light, dark, 16);
        Chrome.GoldTitle(c, text, 380, 148, 72, outline, band.Width - 60);
        // The constant seed repeats the same scatter on each render, with a different one per
        // outcome. Each sparkle takes x, then y, then size from the sequence, so reordering or
        // adding a draw moves the later sparkles.
        var rng = new Rng(win ? 5u : 6u);
        for (int i = 0; i < (win ? 7 : 3); i++)
            Motifs.Sparkle(c, rng.Range(130, 630), rng.Range(30, 70), rng.Range(7, 13), Pal.PaleGold);
        // Anything added below this return appears on the winning banner only.
        if (!win) return;
        foreach (var dir in new[] { -1f, 1f })
        {
            using var star = P.Star(380 + dir * 300, 60, 24, 10);
            using var fill = P.Shade(P.Vertical(36, 84, new SKColor(0xFF, 0xF3, 0x9A), Pal.Haldi, Pal.Marigold));
            c.DrawPath(star, fill);
        }
    });

    private static ArtImage Trophy() => Raster.Draw(256, 256, c =>
    {
        const float cx = 128;
        Motifs.Glow(c, cx, 100, 120, Pal.PaleGold, 0.7f);
        // The gradient runs across the trophy with its brightest point at 50 + 0.35 × 156, about x
        // = 105, like light on a round cup. The stem reuses it, so its shading lines up with the
        // cup above.
        using var gold = P.Shade(P.Linear(50, 0, 206, 0, [new SKColor(0xB8, 0x80, 0x10), new SKColor(0xFF, 0xF2, 0xB0), Pal.Gold, new SKColor(0xA0, 0x68, 0x04)], [0, 0.35f, 0.6f, 1]));
        using var line = P.Stroke(Pal.DeepGold, 3);
        // Handles.
        using var handles = P.Stroke(Pal.Gold, 12);
        // Starting at 90 and sweeping 180 traces the left half of the oval; starting at -90 traces
        // the right half. Together they make a mirrored pair about x = 128.
        c.DrawArc(new SKRect(34, 52, 90, 124), 90, 180, false, handles);
        c.DrawArc(new SKRect(166, 52, 222, 124), -90, 180, false, handles);
        using var cup = P.Build(b =>
        {
            b.MoveTo(62, 42); b.LineTo(194, 42);
            b.CubicTo(194, 110, 170, 146, 138, 156); b.LineTo(118, 156);
            b.CubicTo(86, 146, 62, 110, 62, 42); b.Close();
        });
        P.Shadow(c, cup, 0, 6, 6, Shadow);
        c.DrawPath(cup, gold);
        c.DrawPath(cup, line);
        using var rimFill = P.Shade(P.GoldV(34, 50));
        // The rim oval hides the cup's flat, outlined top edge at y = 42, and the smaller dark
        // oval after it leaves a gold lip, which makes the cup look open.
        c.DrawOval(new SKRect(58, 34, 198, 52), rimFill);
        using var mouth = P.Fill(new SKColor(0x8A, 0x5A, 0x00));
        c.DrawOval(new SKRect(68, 38, 188, 48), mouth);
        using var stem = P.Build(b => { b.MoveTo(116, 156); b.LineTo(140, 156); b.LineTo(146, 190); b.LineTo(110, 190); b.Close(); });
        c.DrawPath(stem, gold); c.DrawPath(stem, line);
        var plinth = new SKRect(78, 190, 178, 236);
        Chrome.Plate(c, plinth, 8, new SKColor(0xA0, 0x2A, 0x52), Pal.Maroon, 5);
        using var plate = P.Shade(P.GoldV(204, 222));
        c.DrawRoundRect(new SKRect(100, 204, 156, 222), 4, 4, plate);
        using var star = P.Star(cx, 92, 30, 13);
        using var starFill = P.Shade(P.Vertical(62, 122, SKColors.White, Pal.Haldi));
        c.DrawPath(star, starFill);
        using var starLine = P.Stroke(Pal.AntiqueGold, 2);
        c.DrawPath(star, starLine);
        using var gleam = P.Fill(SKColors.White.A(0.55f));
        c.DrawOval(new SKRect(76, 54, 92, 110), gleam);
        Motifs.Sparkle(c, 196, 40, 12, Pal.PaleGold);
        Motifs.Sparkle(c, 58, 150, 9, Pal.PaleGold);
    });

    private static ArtImage Crown() => Raster.Draw(160, 120, c =>
    {
        using var crown = P.Build(b =>
        {
            // The tips at (10, 34), (80, 14) and (150, 34) are also the centres of the first row
            // of gems below, so moving a tip means moving its gem.
            b.MoveTo(18, 96); b.LineTo(10, 34); b.LineTo(46, 62); b.LineTo(80, 14); b.LineTo(114, 62); b.LineTo(150, 34); b.LineTo(142, 96); b.Close();
        });
        P.Shadow(c, crown, 0, 5, 4, Shadow);
        using var gold = P.Shade(P.GoldV(14, 108));
        c.DrawPath(crown, gold);
        using var line = P.Stroke(Pal.DeepGold, 2.5f);
        c.DrawPath(crown, line);
        var bandRect = new SKRect(16, 86, 144, 108);
        using var band = P.Shade(P.GoldV(bandRect.Top, bandRect.Bottom));
        // The band covers y = 86 to 108 and so hides the crown's outlined lower edge at 96. It has
        // to be painted after the crown and before the lower gems that sit on it.
        c.DrawRoundRect(bandRect, 6, 6, band);
        c.DrawRoundRect(bandRect, 6, 6, line);
        foreach (var (x, y, col) in new[] { (10f, 34f, Pal.Emerald), (80f, 14f, Pal.Rani), (150f, 34f, Pal.Emerald) })
        {
            using var gem = P.Shade(P.Radial(x - 2, y - 2, 9, [SKColors.White, col]));
            c.DrawCircle(x, y, 8, gem);
        }
        foreach (var (x, col) in new[] { (44f, Pal.Peacock), (80f, Pal.Sindoor), (116f, Pal.Peacock) })
        {
            using var gem = P.Shade(P.Radial(x - 2, 95, 8, [SKColors.White, col]));
            c.DrawOval(new SKRect(x - 8, 90, x + 8, 104), gem);
        }
        Motifs.Sparkle(c, 120, 30, 8, Pal.PaleGold);
    });

    private static ArtImage ScorePlate() => Raster.Draw(360, 120, c =>
    {
        var body = new SKRect(44, 22, 350, 102);
        // GoldRim returns the area inside the rim, which the fill then uses. The radius of 35 is
        // the outer 40 less the 5 passed beside it, and the prize cards follow the same pattern
        // (26 - 5 = 21).
        var inner = Chrome.GoldRim(c, body, 40, 5, 6, Shadow, 5);
        using var path = P.RoundRect(inner, 35);
        using var fill = P.Shade(P.Vertical(inner.Top, inner.Bottom, new SKColor(0x6A, 0x14, 0x3A), new SKColor(0x32, 0x04, 0x18)));
        c.DrawPath(path, fill);
        using var well = P.Stroke(new SKColor(0x10, 0, 0x05, 0x80), 3);
        // Makes an inner shadow: the outline is stroked 3 px lower, so a dark line shows beneath
        // the top edge while the bottom one falls outside the clip. The clip must be set before
        // the translation, or it would move down too.
        c.Save(); c.ClipPath(path, SKClipOperation.Intersect, true); c.Translate(0, 3); c.DrawPath(path, well); c.Restore();
        // The star medallion that marks a total.
        using var disc = P.Circle(56, 62, 50);
        P.Shadow(c, disc, 0, 4, 4, Shadow);
        using var rim = P.Shade(P.GoldV(12, 112));
        c.DrawPath(disc, rim);
        using var face = P.Shade(P.Radial(50, 52, 50, [new SKColor(0xFF, 0x8F, 0xB8), Pal.Rani, Pal.Magenta]));
        c.DrawCircle(56, 62, 42, face);
        using var star = P.Star(56, 65, 30, 13);
        using var starFill = P.Shade(P.Vertical(34, 96, new SKColor(0xFF, 0xF3, 0x9A), Pal.Haldi, Pal.Marigold));
        c.DrawPath(star, starFill);
        using var starLine = P.Stroke(new SKColor(0xA0, 0x50, 0x00), 2);
        c.DrawPath(star, starLine);
    }, (116, 48, 52, 48));

    private static ArtImage Spotlight() => Raster.Draw(400, 800, c =>
    {
        // The beam widens from 60 px at the top to 380 at y = 720. Its opacity falls on the way
        // down and the blur softens its sides, so no hard edge shows.
        using var cone = P.Build(b => { b.MoveTo(170, 0); b.LineTo(230, 0); b.LineTo(390, 720); b.LineTo(10, 720); b.Close(); });
        using var fill = P.Shade(P.Vertical(0, 720, SKColors.White.A(0.55f), new SKColor(0xFF, 0xF0, 0xC0, 0x40), SKColors.White.A(0.05f)));
        fill.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 10);
        c.DrawPath(cone, fill);
        using var pool = P.Shade(P.Radial(200, 720, 190, [new SKColor(0xFF, 0xF4, 0xD0, 0x90), new SKColor(0xFF, 0xF4, 0xD0, 0)]));
        // Flattens a circle into a pool on the floor: the 190 radius shrinks to 57 vertically, so
        // it ends at y = 777 inside the 800 px canvas. Its width, 10 to 390, matches the foot of
        // the beam.
        c.Save(); c.Scale(1, 0.3f, 200, 720); c.DrawCircle(200, 720, 190, pool); c.Restore();
        Motifs.Bokeh(c, new SKRect(60, 100, 340, 680), 14, [SKColors.White, Pal.PaleGold], new Rng(9), 4, 12, 0.5f);
        // The lamp itself at the apex.
        Motifs.Glow(c, 200, 10, 40, Pal.PaleGold, 0.9f);
        using var lamp = P.Fill(SKColors.White);
        c.DrawOval(new SKRect(176, 2, 224, 16), lamp);
    });

    /// <summary>
    /// Takes its two colours from the caller. The 7 px margin around the bar leaves room for the
    /// blurred glow, and the solid bar is drawn slightly smaller so that the glow shows as a halo.
    /// </summary>
    private static ArtImage MarkLine(SKColor light, SKColor dark) => Raster.Draw(128, 28, c =>
    {
        var r = new SKRect(7, 7, 121, 21);
        using var glow = P.Blur(light.A(0.7f), 3);
        c.DrawRoundRect(r, 7, 7, glow);
        using var fill = P.Shade(P.Vertical(r.Top, r.Bottom, Pal.Mix(light, SKColors.White, 0.4f), light, dark));
        c.DrawRoundRect(SKRect.Inflate(r, -1, -2), 6, 6, fill);
    });

    private static ArtImage MarkCircle(SKColor light, SKColor dark) => Raster.Draw(48, 48, c =>
    {
        using var glow = P.Blur(light.A(0.8f), 3);
        c.DrawCircle(24, 24, 20, glow);
        using var rim = P.Fill(SKColors.White);
        c.DrawCircle(24, 24, 19, rim);
        // The gradient's centre is up and left of the disc's, which gives a rounded highlight. The
        // 15 px fill over the 19 px white disc leaves a 4 px white ring.
        using var fill = P.Shade(P.Radial(20, 18, 20, [Pal.Mix(light, SKColors.White, 0.5f), light, dark]));
        c.DrawCircle(24, 24, 15, fill);
    });

    // ---- Prize cards --------------------------------------------------------------------------------------

    private static ArtImage PrizeCard() => Raster.Draw(240, 320, c =>
    {
        var body = new SKRect(10, 8, 230, 310);
        var inner = Chrome.GoldRim(c, body, 26, 5, 6, Shadow, 6);
        using var path = P.RoundRect(inner, 21);
        using var fill = P.Shade(P.Vertical(inner.Top, inner.Bottom, Pal.Ivory, new SKColor(0xFB, 0xE4, 0xC8)));
        c.DrawPath(path, fill);
        c.Save();
        c.ClipPath(path, SKClipOperation.Intersect, true);
        // The rays reach past the card's sides from their centre at (120, 130), and the clip trims
        // them to the ivory. It is lifted before the coins are drawn.
        Chrome.Rays(c, 120, 130, 170, 18, Pal.Haldi, Pal.PaleGold, 0.45f);
        c.Restore();
        // A heap of coins with one standing coin in front.
        foreach (var (x, y) in new[] { (78f, 160f), (162f, 160f), (98f, 146f), (142f, 146f), (120f, 136f), (120f, 162f) })
            Treasure.Coin(c, x, y, 30);
        Treasure.Coin(c, 120, 112, 44);
        var plate = new SKRect(30, 226, 210, 284);
        // The plate is left blank, as no amount is drawn here.
        Chrome.Plate(c, plate, 29, new SKColor(0x96, 0x27, 0x4B), new SKColor(0x5A, 0x10, 0x28), 4);
        Motifs.Sparkle(c, 188, 56, 10, Pal.PaleGold);
        Motifs.Sparkle(c, 48, 90, 7, Pal.PaleGold);
    });

    private static ArtImage PrizeCardBack() => Raster.Draw(240, 320, c =>
    {
        var body = new SKRect(10, 8, 230, 310);
        var inner = Chrome.GoldRim(c, body, 26, 5, 6, Shadow, 6);
        using var path = P.RoundRect(inner, 21);
        using var fill = P.Shade(P.Radial(120, 150, 200, [new SKColor(0xC8, 0x30, 0x66), Pal.Maroon, new SKColor(0x40, 0x06, 0x1A)]));
        c.DrawPath(path, fill);
        c.Save();
        c.ClipPath(path, SKClipOperation.Intersect, true);
        // Lattice and rosette are clipped to the inner panel, so neither can run over the gold
        // rim.
        Motifs.Jaali(c, inner, 40, Pal.Gold, 0.18f);
        Motifs.Rosette(c, 120, 158, 90, Pal.Gold, 0.8f, 4);
        c.Restore();
        using var line = P.RoundRect(SKRect.Inflate(inner, -10, -10), 14);
        using var thin = P.Stroke(Pal.Gold.A(0.7f), 2.5f);
        c.DrawPath(line, thin);
        using var q = Fonts.TextPath("?", Fonts.SerifBold, 70, 120, 182);
        using var qLine = P.Stroke(new SKColor(0x4A, 0x06, 0x1E), 8);
        // The dark stroke goes under the fill, so only its outer half shows, a 4 px outline. In
        // the reverse order it would eat into the question mark.
        c.DrawPath(q, qLine);
        using var qFill = P.Shade(P.Vertical(120, 190, new SKColor(0xFF, 0xF8, 0xD0), Pal.Haldi));
        c.DrawPath(q, qFill);
    });
}
