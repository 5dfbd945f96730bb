/*
 * Draws the sprites for daily and timed gifts, the gift progress dots and the colour packs. Small
 * sprites are painted inline in the constructor's table, while the wheel and the packs have
 * methods of their own. The packs share Pack, which takes a list of paints and an Emblem value
 * that selects the motif in the middle. Presents, coins and clock faces come from Treasure and
 * DuelFamily, so a change there shows up here too. Within a sprite, later calls cover earlier
 * ones.
 */
using Shringar.Art.Drawing;
using Shringar.Art.Families.Duel;
using SkiaSharp;

namespace Shringar.Art.Families.Rewards;

/// <summary>
/// Daily and timed gifts and the level gift. Gift/Daily (220², present with a calendar leaf), Gift/Timed (220²,
/// present with a clock), Gift/Spinner (220², the timed prize wheel), Gift/Ready (72², the red "!" badge of a
/// claimable gift), Gift/TimerPill (nine-sliced dark pill with a clock on its unstretched left, for
/// "00:59:58"), the gift dots Gift/Dot and Gift/DotEmpty (64²), and the colour packs Gift/PackRainbow,
/// Gift/PackUnicorn, Gift/PackMetallic (200²).
/// </summary>
internal sealed class GiftFamily : TableFamily
{
    public GiftFamily() : base(new Dictionary<string, Func<ArtImage>>(StringComparer.Ordinal)
    {
        ["Gift/Daily"] = () => Raster.Draw(220, 220, c =>
        {
            Motifs.Glow(c, 110, 120, 105, Pal.PaleGold, 0.6f);
            // The leaf is painted before the present, so the present stands in front wherever the
            // two overlap.
            CalendarLeaf(c, 58, 70);
            Treasure.Present(c, 124, 200, 140, 130, Treasure.Wrap.Peacock);
            Motifs.Sparkle(c, 186, 60, 11, Pal.PaleGold);
        }),
        ["Gift/Timed"] = () => Raster.Draw(220, 220, c =>
        {
            Motifs.Glow(c, 110, 120, 105, Pal.PaleGold, 0.6f);
            Treasure.Present(c, 100, 196, 140, 130, Treasure.Wrap.Emerald);
            DuelFamily.ClockFace(c, 166, 156, 40, Pal.Rani);
            Motifs.Sparkle(c, 40, 60, 10, Pal.PaleGold);
        }),
        ["Gift/Spinner"] = Spinner,
        ["Gift/Ready"] = () => Raster.Draw(72, 72, c =>
        {
            using var disc = P.Circle(36, 35, 30);
            P.Shadow(c, disc, 0, 3, 3, new SKColor(0x40, 0, 0x10, 0x80));
            using var white = P.Fill(SKColors.White);
            c.DrawPath(disc, white);
            using var red = P.Shade(P.Vertical(8, 62, new SKColor(0xFF, 0x6A, 0x4A), Pal.Sindoor));
            // Radius 25 on the white disc of radius 30 leaves a 5 px white ring around the red.
            c.DrawCircle(36, 35, 25, red);
            using var bang = P.Stroke(SKColors.White, 8);
            c.DrawLine(36, 20, 36, 38, bang);
            c.DrawCircle(36, 49, 4.5f, white);
        }),
        ["Gift/TimerPill"] = () => Raster.Draw(240, 80, c =>
        {
            var body = new SKRect(30, 14, 232, 70);
            var inner = Chrome.GoldRim(c, body, 28, 3, 4, new SKColor(0x30, 0x05, 0x15, 0x70), 3);
            using var path = P.RoundRect(inner, 25);
            using var fill = P.Shade(P.Vertical(inner.Top, inner.Bottom, new SKColor(0x4A, 0x0C, 0x2A), new SKColor(0x2A, 0x04, 0x16)));
            c.DrawPath(path, fill);
            // The clock spans x 4 to 72, inside the 80 px left border passed to Raster.Draw, so
            // stretching the pill does not distort it. Enlarging or moving it past x 80 would need
            // a wider border. Its 68 px height exceeds the pill's 56, so it stands out above and
            // below.
            DuelFamily.ClockFace(c, 38, 41, 34, Pal.Rani);
        }, (80, 34, 34, 34)),
        ["Gift/Dot"] = () => Raster.Draw(64, 64, c =>
        {
            Motifs.Glow(c, 32, 32, 32, Pal.Haldi, 0.6f);
            using var rim = P.Shade(P.GoldV(8, 56));
            c.DrawCircle(32, 32, 22, rim);
            // The gradient is centred up and to the left of the gem, on the same side as the small
            // white highlight, so the light seems to come from one direction.
            using var gem = P.Shade(P.Radial(27, 26, 20, [new SKColor(0xFF, 0xB0, 0xCC), Pal.Rani, Pal.Magenta]));
            c.DrawCircle(32, 32, 16, gem);
            using var hi = P.Fill(SKColors.White.A(0.8f));
            c.DrawCircle(26, 26, 4, hi);
        }),
        ["Gift/DotEmpty"] = () => Raster.Draw(64, 64, c =>
        {
            using var well = P.Fill(new SKColor(0x3A, 0x08, 0x1A, 0xC0));
            c.DrawCircle(32, 32, 20, well);
            using var ring = P.Stroke(Pal.Gold.A(0.8f), 3);
            // The 3 px ring straddles radius 20 and so ends at 21.5, almost the filled dot's 22.
            // Swapping one sprite for the other keeps the apparent size.
            c.DrawCircle(32, 32, 20, ring);
        }),
        ["Gift/PackRainbow"] = () => Pack([new(0xE5, 0x39, 0x35), Pal.Marigold, Pal.Haldi, Pal.Emerald, Pal.Peacock, new(0x7E, 0x3C, 0xC8)], Emblem.Rainbow),
        ["Gift/PackUnicorn"] = () => Pack([new(0xFF, 0xB3, 0xD9), new(0xC8, 0xB6, 0xFF), new(0xA8, 0xE6, 0xF0), new(0xFF, 0xF0, 0xA8), new(0xB8, 0xF0, 0xC8)], Emblem.Horn),
        ["Gift/PackMetallic"] = () => Pack([Pal.Gold, new(0xC8, 0xCC, 0xD4), new(0xC8, 0x7A, 0x4A), new(0xE8, 0xB8, 0xC8), new(0x8A, 0x9A, 0xB0)], Emblem.Shine),
    })
    { }

    public override string Id => "gift";
    public override int Version => 1;

    /// <summary>
    /// Chooses the motif Pack draws over the palette. Shine has no case of its own there and is
    /// handled by the default branch, as a new member would be until it gets a case.
    /// </summary>
    private enum Emblem { Rainbow, Horn, Shine }

    /// <summary>
    /// Paints a calendar page with a star around (cx, cy). The tilt is set first, so page, shadow
    /// path, rings and star turn as one; the final Restore gives the caller back an upright canvas.
    /// </summary>
    private static void CalendarLeaf(SKCanvas c, float cx, float cy)
    {
        c.Save();
        c.RotateDegrees(-10, cx, cy);
        var page = new SKRect(cx - 44, cy - 46, cx + 44, cy + 50);
        using var pagePath = P.RoundRect(page, 10);
        P.Shadow(c, pagePath, 0, 4, 4, new SKColor(0x30, 0x05, 0x15, 0x60));
        using var white = P.Shade(P.Vertical(page.Top, page.Bottom, SKColors.White, Pal.Ivory));
        c.DrawPath(pagePath, white);
        using var head = P.Shade(P.Vertical(page.Top, page.Top + 28, new SKColor(0xFF, 0x6F, 0xA0), Pal.Rani));
        // The header is a plain rectangle, and clipping it to the page gives it the page's rounded
        // top corners. The clip has its own Save and Restore because the binder rings drawn next
        // stick out 8 px above the page and would otherwise be cut.
        c.Save(); c.ClipPath(pagePath, SKClipOperation.Intersect, true); c.DrawRect(page.Left, page.Top, page.Width, 28, head); c.Restore();
        using var rings = P.Shade(P.GoldV(page.Top - 8, page.Top + 8), SKPaintStyle.Stroke, 4);
        c.DrawLine(cx - 20, page.Top - 8, cx - 20, page.Top + 8, rings);
        c.DrawLine(cx + 20, page.Top - 8, cx + 20, page.Top + 8, rings);
        using var star = P.Star(cx, cy + 16, 22, 10);
        using var gold = P.Shade(P.Vertical(cy - 6, cy + 38, new SKColor(0xFF, 0xF3, 0x9A), Pal.Marigold));
        c.DrawPath(star, gold);
        c.Restore();
    }

    private static ArtImage Spinner() => Raster.Draw(220, 220, c =>
    {
        const float cx = 110, cy = 116, r = 84;
        using var stand = P.Shade(P.GoldV(150, 214));
        // Drawn before the wheel, whose disc reaches down to y 210 and hides all but the splayed
        // feet ending at 212.
        using var standPath = P.Build(b => { b.MoveTo(cx - 14, cy); b.LineTo(cx + 14, cy); b.LineTo(cx + 44, 212); b.LineTo(cx - 44, 212); b.Close(); });
        c.DrawPath(standPath, stand);
        using var disc = P.Circle(cx, cy, r + 10);
        P.Shadow(c, disc, 0, 5, 5, new SKColor(0x30, 0x05, 0x15, 0x70));
        using var rim = P.Shade(P.GoldD(new SKRect(cx - r, cy - r, cx + r, cy + r)));
        c.DrawPath(disc, rim);
        // The loop below gives each colour a fixed 45 degrees, so there must be exactly eight:
        // fewer would leave a gap and more would overlap. Neighbours differ, the last and first
        // included.
        SKColor[] cols = [Pal.Rani, Pal.Haldi, Pal.Emerald, Pal.Peacock, Pal.Rani, Pal.Marigold, new(0x7E, 0x3C, 0xC8), Pal.Emerald];
        for (int i = 0; i < cols.Length; i++)
        {
            // Skia measures angles clockwise from 3 o'clock, so -90 is straight up. Wedge 0 runs
            // from -112.5 to -67.5, which puts its middle, not a border, under the pointer.
            float start = -90 + i * 45 - 22.5f;
            using var wedge = P.Build(b => { b.MoveTo(cx, cy); b.ArcTo(new SKRect(cx - r, cy - r, cx + r, cy + r), start, 45, false); b.Close(); });
            using var fill = P.Shade(P.Radial(cx, cy, r, [Pal.Mix(cols[i], SKColors.White, 0.4f), cols[i]]));
            c.DrawPath(wedge, fill);
            using var sep = P.Stroke(Pal.PaleGold, 2.5f);
            c.DrawPath(wedge, sep);
            // The wedge's middle angle in radians, as MathF.Cos and MathF.Sin expect. The coin
            // sits 0.64 × 84, about 54 px, from the centre, where the wedge is wide enough for its
            // radius of 10.
            float mid = (start + 22.5f) * MathF.PI / 180;
            Treasure.Coin(c, cx + MathF.Cos(mid) * r * 0.64f, cy + MathF.Sin(mid) * r * 0.64f, 10, 1, shadow: false);
        }
        using var hub = P.Shade(P.GoldD(new SKRect(cx - 16, cy - 16, cx + 16, cy + 16)));
        c.DrawCircle(cx, cy, 15, hub);
        // The base lies at y 16 and the tip at y 46, 14 px inside the coloured wheel. It is
        // painted after the wedges so that it lies over them.
        using var pointer = P.Build(b => { b.MoveTo(cx, cy - r + 14); b.LineTo(cx - 14, cy - r - 16); b.LineTo(cx + 14, cy - r - 16); b.Close(); });
        using var red = P.Shade(P.Vertical(cy - r - 16, cy - r + 14, new SKColor(0xFF, 0x7A, 0x6A), Pal.Sindoor));
        c.DrawPath(pointer, red);
        using var pointerRim = P.Stroke(SKColors.White, 2.5f);
        c.DrawPath(pointer, pointerRim);
    });

    /// <summary>
    /// Each paint takes one blob position, so paints may hold at most six colours; a seventh would
    /// index past the end of spots and throw. With five colours the last position, at (116, 150),
    /// stays bare wood.
    /// </summary>
    private static ArtImage Pack(SKColor[] paints, Emblem emblem) => Raster.Draw(200, 200, c =>
    {
        // An artist's palette with a thumb hole, a blob of each shade, and the pack's emblem.
        using var board = P.Build(b =>
        {
            b.MoveTo(100, 34);
            b.CubicTo(160, 30, 190, 72, 186, 112);
            b.CubicTo(182, 150, 140, 176, 96, 172);
            b.CubicTo(70, 170, 72, 146, 54, 146);
            b.CubicTo(30, 146, 14, 128, 16, 102);
            b.CubicTo(20, 60, 56, 36, 100, 34);
            b.Close();
        });
        using var hole = P.Circle(56, 118, 12);
        // The hole is cut out of the path rather than painted on, so the background shows through
        // it, and the gold stroke follows the hole's edge as well as the board's.
        using var shape = board.Op(hole, SKPathOp.Difference);
        P.Shadow(c, shape, 0, 6, 6, new SKColor(0x30, 0x05, 0x15, 0x70));
        using var wood = P.Shade(P.Vertical(34, 176, new SKColor(0xF8, 0xE0, 0xB8), new SKColor(0xD8, 0xA8, 0x70)));
        c.DrawPath(shape, wood);
        using var rim = P.Shade(P.GoldV(30, 176), SKPaintStyle.Stroke, 5);
        c.DrawPath(shape, rim);
        var spots = new (float X, float Y)[] { (64, 74), (100, 58), (138, 66), (164, 98), (154, 136), (116, 150) };
        for (int i = 0; i < paints.Length; i++)
        {
            var (x, y) = spots[i];
            // The light centre is shifted up and left, and the white shine below is shifted the
            // same way, so the blobs read as raised drops of paint.
            using var blob = P.Shade(P.Radial(x - 4, y - 5, 18, [Pal.Mix(paints[i], SKColors.White, 0.55f), paints[i], Pal.Mix(paints[i], SKColors.Black, 0.2f)]));
            c.DrawCircle(x, y, 14, blob);
            using var shine = P.Fill(SKColors.White.A(0.7f));
            c.DrawCircle(x - 5, y - 5, 3.5f, shine);
        }
        switch (emblem)
        {
            case Emblem.Rainbow:
                for (int i = 0; i < paints.Length; i++)
                {
                    using var arc = P.Stroke(paints[i], 6);
                    // The radius shrinks by 6 per band, the same as the stroke width, so the bands
                    // touch without gaps or overlap. Six paints give radii 46, 40, 34, 28, 22 and
                    // 16; a list of eight or more would take the radius below zero.
                    float r = 46 - i * 6;
                    // Starting at 200 degrees and sweeping 140 ends at 340, which is symmetrical
                    // about 270, the top of the circle.
                    c.DrawArc(new SKRect(100 - r, 118 - r, 100 + r, 118 + r), 200, 140, false, arc);
                }
                break;
            case Emblem.Horn:
            {
                using var horn = P.Build(b => { b.MoveTo(104, 62); b.LineTo(120, 128); b.LineTo(88, 128); b.Close(); });
                using var pearl = P.Shade(P.Linear(88, 0, 120, 0, [new SKColor(0xFF, 0xD8, 0xF0), SKColors.White, new SKColor(0xC8, 0xB6, 0xFF)]));
                c.DrawPath(horn, pearl);
                using var spiral = P.Stroke(new SKColor(0xD0, 0x90, 0xE0), 2.5f);
                for (int i = 1; i < 5; i++)
                {
                    float y = 62 + i * 14;
                    // The horn widens evenly from its tip at y 62 to a half width of 16 at y 128,
                    // 66 px lower, so similar triangles give the half width at any height. At y 76
                    // that is 14 / 66 × 16, about 3.4, and the line just spans the horn. Moving
                    // the horn's corners means changing these numbers too.
                    float hw = (y - 62) / 66f * 16;
                    c.DrawLine(104 - hw, y + 4, 104 + hw, y - 4, spiral);
                }
                Motifs.Sparkle(c, 128, 70, 8, Pal.PaleGold);
                break;
            }
            default:
                Motifs.Sparkle(c, 100, 110, 22, Pal.PaleGold);
                Motifs.Sparkle(c, 78, 96, 10, Pal.PaleGold);
                Motifs.Sparkle(c, 124, 128, 12, Pal.PaleGold);
                break;
        }
    });
}
