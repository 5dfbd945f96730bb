/*
 * Draws the wardrobe screen's interface pieces, each looked up by an asset name. The constructor
 * gives the base class a table from name to painter, so nothing is drawn until a painter is
 * invoked. Every painter builds its image through Raster.Draw, working from shadow and rim up to
 * fill and highlights. Pieces meant to stretch also pass four slice borders, and their corners
 * must fit inside those borders to keep their shape. The painters share no mutable state and can
 * run in any order.
 */
using Shringar.Art.Drawing;
using SkiaSharp;

namespace Shringar.Art.Families.Wardrobe;

/// <summary>
/// Wardrobe chrome. Tier badges UI/TagCommon, UI/TagHot, UI/TagPremium; nine-sliced UI/ItemCard, UI/ItemGlow,
/// UI/GridPanel and UI/ScoreBar; UI/CategoryButton with UI/CategoryGlow; UI/RemoveItem, the card that empties a slot.
/// </summary>
internal sealed class WardrobeUiFamily : TableFamily
{
    /// <summary>
    /// Names are matched by ordinal comparison, so case counts. The three tags are wrapped in
    /// lambdas because they share one painter with different words and colours; the rest are passed
    /// as method references.
    /// </summary>
    public WardrobeUiFamily() : base(new Dictionary<string, Func<ArtImage>>(StringComparer.Ordinal)
    {
        ["UI/TagCommon"] = () => Tag("COMMON", new SKColor(0x9C, 0xD8, 0xC0), new SKColor(0x2E, 0x8B, 0x6A), SKColors.White),
        ["UI/TagHot"] = () => Tag("HOT", new SKColor(0xFF, 0x8A, 0x50), Pal.Rani, SKColors.White),
        ["UI/TagPremium"] = () => Tag("PREMIUM", new SKColor(0xFF, 0xF0, 0xA0), Pal.AntiqueGold, Pal.Maroon),
        ["UI/ItemCard"] = ItemCard,
        ["UI/ItemGlow"] = ItemGlow,
        ["UI/CategoryButton"] = CategoryButton,
        ["UI/CategoryGlow"] = CategoryGlow,
        ["UI/RemoveItem"] = RemoveItem,
        ["UI/GridPanel"] = GridPanel,
        ["UI/ScoreBar"] = ScoreBar,
    })
    { }

    public override string Id => "wardui";
    public override int Version => 2;

    private static ArtImage Tag(string word, SKColor light, SKColor dark, SKColor ink)
    {
        const int w = 168, h = 56;
        return Raster.Draw(w, h, c =>
        {
            // A ribbon with a swallow-tail end on the right.
            using var ribbon = P.Build(b =>
            {
                // The notch is cut 16 deep at y 26, halfway between the top edge at 6 and the
                // bottom at 46, so both tails match.
                b.MoveTo(14, 6); b.LineTo(w - 6, 6); b.LineTo(w - 22, h / 2f - 2); b.LineTo(w - 6, h - 10);
                b.LineTo(14, h - 10); b.QuadTo(4, h - 10, 4, h - 20); b.LineTo(4, 16); b.QuadTo(4, 6, 14, 6); b.Close();
            });
            P.Shadow(c, ribbon, 0, 3, 3, new SKColor(0x30, 0x05, 0x15, 0x70));
            using var fill = P.Shade(P.Vertical(6, h - 10, light, dark));
            c.DrawPath(ribbon, fill);
            using var shine = P.Shade(P.Vertical(6, 24, SKColors.White.A(0.45f), SKColors.White.A(0)));
            c.DrawPath(ribbon, shine);
            using var rim = P.Stroke(Pal.Mix(dark, SKColors.Black, 0.25f), 1.6f);
            c.DrawPath(ribbon, rim);
            // Text is centred at x 76 rather than 84 because the notch takes away the right end:
            // the solid ribbon runs from 4 to 146. Words over five letters drop to size 21 to fit,
            // so COMMON and PREMIUM are smaller than HOT.
            using var text = Fonts.TextPath(word, Fonts.Bold, word.Length > 5 ? 21 : 24, (w - 16) / 2f, h / 2f + 4);
            using var outline = P.Stroke(Pal.Mix(dark, SKColors.Black, 0.35f).A(0.8f), 3);
            // Only white lettering gets the dark outline. It goes under the ink, which covers the
            // inner half of the 3-wide stroke and leaves about 1.5 showing around each letter.
            if (ink == SKColors.White) c.DrawPath(text, outline);
            using var inkPaint = P.Fill(ink);
            c.DrawPath(text, inkPaint);
        });
    }

    /// <summary>
    /// The body sits 4 from the top and 8 from the bottom, leaving room for the shadow. Its rounded
    /// corners end 34 in from the left, within the 40 slice border, so stretching leaves them
    /// undistorted.
    /// </summary>
    private static ArtImage ItemCard() => Raster.Draw(128, 128, c =>
    {
        var body = new SKRect(6, 4, 122, 120);
        var inner = Chrome.GoldRim(c, body, 28, 3, 4, new SKColor(0x30, 0x05, 0x15, 0x60), 4);
        using var innerShape = P.RoundRect(inner, 24);
        using var fill = P.Shade(P.Vertical(inner.Top, inner.Bottom, Pal.Ivory, new SKColor(0xFB, 0xEA, 0xD6)));
        c.DrawPath(innerShape, fill);
    }, (40, 40, 40, 40));

    /// <summary>
    /// Body and slice borders must stay equal to those of ItemCard, or the card would appear to
    /// jump or resize when it is chosen.
    /// </summary>
    private static ArtImage ItemGlow() => Raster.Draw(128, 128, c =>
    {
        // The chosen card itself, sliced as the plain card: a warm halo hugs its rim and a rani line runs
        // just inside it, so nothing of the glow crosses the card's picture, badge or points.
        var body = new SKRect(6, 4, 122, 120);
        using (var halo = P.Stroke(new SKColor(0xFF, 0xC8, 0x3D).A(0.9f), 7))
        {
            // The blur belongs to this paint alone, so the rim and rani line drawn later stay
            // crisp. Drawing the halo first lets the rim cover its inner part.
            halo.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 3);
            c.DrawRoundRect(SKRect.Inflate(body, -1, -1), 28, 28, halo);
        }
        var inner = Chrome.GoldRim(c, body, 28, 2, 3, new SKColor(0x30, 0x05, 0x15, 0x40), 5);
        using var innerShape = P.RoundRect(inner, 24);
        using var fill = P.Shade(P.Vertical(inner.Top, inner.Bottom, new SKColor(0xFF, 0xF6, 0xDC), new SKColor(0xFC, 0xE4, 0xB0)));
        c.DrawPath(innerShape, fill);
        using var rani = P.Stroke(Pal.Rani.A(0.85f), 2.5f);
        // Insetting by 3 and cutting the radius from 24 to 21 keeps this line parallel to the
        // fill's edge around the corners.
        c.DrawRoundRect(SKRect.Inflate(inner, -3, -3), 21, 21, rani);
    }, (40, 40, 40, 40));

    /// <summary>
    /// The gold disc has radius 88 and the fill 80, which leaves an 8-wide ring. The fill's
    /// gradient is centred 18 above the disc's centre, so the light seems to fall from above.
    /// </summary>
    private static ArtImage CategoryButton() => Raster.Draw(200, 200, c =>
    {
        using var disc = P.Circle(100, 98, 88);
        P.Shadow(c, disc, 0, 5, 6, new SKColor(0x30, 0x05, 0x15, 0x70));
        using var rim = P.Shade(P.GoldD(new SKRect(12, 10, 188, 186)));
        c.DrawPath(disc, rim);
        using var fill = P.Shade(P.Radial(100, 80, 90, [SKColors.White, Pal.Blush, new SKColor(0xF4, 0xB6, 0xC8)], [0, 0.6f, 1]));
        c.DrawCircle(100, 98, 80, fill);
        using var shine = P.Shade(P.Vertical(20, 90, SKColors.White.A(0.6f), SKColors.White.A(0)));
        c.DrawOval(new SKRect(46, 24, 154, 88), shine);
    });

    private static ArtImage CategoryGlow() => Raster.Draw(240, 240, c =>
    {
        // Two clear stops keep the middle empty out to radius 84, so a button beneath stays
        // visible. The glow peaks at 96 and fades out at 120, the canvas edge.
        using var halo = P.Shade(P.Radial(120, 120, 120, [new SKColor(0xFF, 0xE0, 0x80, 0), new SKColor(0xFF, 0xE0, 0x80, 0), new SKColor(0xFF, 0xC8, 0x3D, 0xC0), new SKColor(0xFF, 0x8A, 0xB0, 0)], [0, 0.7f, 0.8f, 1]));
        c.DrawCircle(120, 120, 120, halo);
        using var ring = P.Shade(P.GoldV(20, 220), SKPaintStyle.Stroke, 5);
        // A radius of 94 puts the ring just outside the 88 of the CategoryButton disc.
        c.DrawCircle(120, 120, 94, ring);
        for (int i = 0; i < 8; i++)
        {
            float a = i * MathF.Tau / 8;
            // Eight sparkles stand 45 degrees apart at radius 104, the first at x 224, y 120; with
            // a size of 6 they stay inside the canvas.
            Motifs.Sparkle(c, 120 + MathF.Cos(a) * 104, 120 + MathF.Sin(a) * 104, 6, Pal.PaleGold);
        }
    });

    private static ArtImage RemoveItem() => Raster.Draw(IconFamily.Card, IconFamily.Card, c =>
    {
        var body = new SKRect(8, 6, IconFamily.Card - 8, IconFamily.Card - 10);
        using var shape = P.RoundRect(body, 30);
        P.Shadow(c, shape, 0, 4, 5, new SKColor(0x30, 0x05, 0x15, 0x60));
        using var rim = P.Shade(P.Vertical(body.Top, body.Bottom, new SKColor(0xE8, 0xC8, 0xC8), new SKColor(0xB8, 0x90, 0x98)));
        c.DrawPath(shape, rim);
        // The 6 inset matches the drop in corner radius from 30 to 24, so the rim is equally wide
        // along sides and corners.
        var inner = SKRect.Inflate(body, -6, -6);
        using var fill = P.Shade(P.Vertical(inner.Top, inner.Bottom, Pal.Ivory, new SKColor(0xF4, 0xE4, 0xDC)));
        c.DrawRoundRect(inner, 24, 24, fill);
        float cx = inner.MidX, cy = inner.MidY;
        using var ring = P.Stroke(Pal.Sindoor, 12);
        c.DrawCircle(cx, cy, 54, ring);
        using var bar = P.Stroke(Pal.Sindoor, 12);
        bar.StrokeCap = SKStrokeCap.Butt;
        // The factor is the sine and cosine of 45 degrees, so the slash ends about 38 from the
        // centre on both axes, on the ring's middle line. The ring covers radius 48 to 60, which
        // hides the butt ends.
        float d = 54 * 0.707f;
        c.DrawLine(cx - d, cy + d, cx + d, cy - d, bar);
        using var hi = P.Stroke(SKColors.White.A(0.45f), 3);
        // Angles run clockwise from the right, so 200 to 260 lights the upper left. Radius 50
        // keeps the highlight on the ring, near its inner edge.
        c.DrawArc(new SKRect(cx - 50, cy - 50, cx + 50, cy + 50), 200, 60, false, hi);
    });

    /// <summary>
    /// Corners of radius 36 end 50 in from the left, inside the 64 slice border. The sheen is
    /// painted after the gold line, so it lightens the line's top edge too.
    /// </summary>
    private static ArtImage GridPanel() => Raster.Draw(256, 256, c =>
    {
        var body = new SKRect(14, 10, 242, 244);
        var inner = Chrome.GoldRim(c, body, 36, 6, 8, new SKColor(0x30, 0x05, 0x15, 0x70), 6);
        using var fill = P.Shade(P.Vertical(inner.Top, inner.Bottom, new SKColor(0x96, 0x27, 0x4B), new SKColor(0x5A, 0x10, 0x28)));
        c.DrawRoundRect(inner, 30, 30, fill);
        using var line = P.Stroke(Pal.Gold.A(0.55f), 2);
        c.DrawRoundRect(SKRect.Inflate(inner, -9, -9), 22, 22, line);
        using var sheen = P.Shade(P.Vertical(inner.Top, inner.Top + 50, SKColors.White.A(0.15f), SKColors.White.A(0)));
        c.DrawRoundRect(inner, 30, 30, sheen);
    }, (64, 64, 64, 64));

    private static ArtImage ScoreBar() => Raster.Draw(320, 96, c =>
    {
        // The radius of 37 is half the body's height of 74, which turns both ends into half
        // circles.
        var body = new SKRect(8, 10, 312, 84);
        var inner = Chrome.GoldRim(c, body, 37, 4, 5, new SKColor(0x30, 0x05, 0x15, 0x70), 5);
        using var fill = P.Shade(P.Vertical(inner.Top, inner.Bottom, new SKColor(0x7B, 0x1E, 0x3A), new SKColor(0x4A, 0x0A, 0x20)));
        c.DrawRoundRect(inner, 32, 32, fill);
        using var shine = P.Shade(P.Vertical(inner.Top, inner.MidY, SKColors.White.A(0.25f), SKColors.White.A(0)));
        c.DrawRoundRect(new SKRect(inner.Left + 20, inner.Top + 3, inner.Right - 20, inner.MidY), 16, 16, shine);
        // The star seat on the left, inside the unstretched end.
        using var seat = P.Shade(P.Radial(body.Left + 37, body.MidY, 30, [Pal.PaleGold, Pal.Gold, Pal.AntiqueGold]));
        // The seat reaches x 73 (8 + 37 + 28), which is why the left border is 80 while the others
        // are 40: a narrower one would stretch the star with the bar.
        c.DrawCircle(body.Left + 37, body.MidY, 28, seat);
        using var star = P.Star(body.Left + 37, body.MidY + 2, 19, 8);
        using var starFill = P.Fill(SKColors.White);
        c.DrawPath(star, starFill);
    }, (80, 40, 40, 40));
}
