/*
 * Paints the pieces that dress a cake table: sweets, side decorations, the clothed table itself,
 * its garland and wrapped gifts. The private painters take the item number n and a Tier, pick a
 * shape from n by remainder, colours from ToneOf, and add jewels or sparkles for the richer tiers.
 * They use fixed positions in one frame and paint from back to front, so the order of the drawing
 * calls decides what overlaps what. Sweets, GiftCube and Bow take a position and size instead, so
 * other painters can reuse them at any scale.
 */
using Shringar.Art.Drawing;
using Shringar.Art.Families.Wardrobe;
using SkiaSharp;
using static Shringar.Art.Families.Decoration.DecorKit;

namespace Shringar.Art.Families.Decoration;

/// <summary>What stands on and around the cake's table: sweets trays, side pieces, tables, garlands and gift boxes.</summary>
internal static partial class CakeArt
{
    // ---- Sweets trays, left of the cake ------------------------------------------------------------------

    private static void Tray(SKCanvas c, int n, Tier tier)
    {
        // The tray's middle and its two radii; the flat ellipse of 170 by 50 makes it look seen
        // from a little above. The sweets and the jewels are placed from these values.
        const float x = 205, y = 880, rx = 170, ry = 50;
        var tone = ToneOf(n, tier, 1);
        // Number 11 is the bare tray: a silver plate without sweets.
        bool plain = n == 11;
        Contact(c, x, y + 18, rx + 10, ry);
        using var under = P.Fill(plain ? new SKColor(0x90, 0x94, 0x9C) : Pal.DeepGold);
        // The same ellipse as the rim but 10 lower and painted first, so a crescent of it shows
        // beneath and gives the plate its thickness.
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
        // The bare tray stops here, before the sweets are heaped on it.
        if (plain) return;
        // Kinds repeat after five numbers: n = 7 gives (7 - 1) % 5 = 1, the barfi. The heap starts
        // 4 above the tray's middle, so its lowest row rests in the well.
        Sweets(c, (n - 1) % 5, x, y - 4, 1f, tier, new Rng((ulong)n * 11));
        if (tier == Tier.Premium) Sparkles(c, new SKRect(x - 120, y - 150, x + 120, y), (ulong)n, 4, 12);
    }

    /// <summary>A heap of mithai centred on (x, y): laddoo, barfi, jalebi, gulab jamun or peda. The mehndi and box games use it too.</summary>
    public static void Sweets(SKCanvas c, int kind, float x, float y, float s, Tier tier, Rng rng)
    {
        // Marks the Premium look, which each kind shows in its own way, as a highlight, gold leaf,
        // a lighter glaze or a gold dot. The point (x, y) is the middle of the lowest row and the
        // heap grows upward from it. Values of kind other than 0 to 3 fall to the pedas.
        bool foil = tier == Tier.Premium;
        switch (kind)
        {
            case 0: // laddoo pyramid
                foreach (var (dx, dy, r) in Pyramid(s, 30))
                {
                    using var ball = P.Shade(P.Radial(x + dx - r * 0.3f, y + dy - r * 0.35f, r * 1.2f, [new SKColor(0xFF, 0xD0, 0x60), Pal.Marigold, new SKColor(0xC0, 0x60, 0x08)]));
                    c.DrawCircle(x + dx, y + dy, r, ball);
                    using var grain = P.Fill(new SKColor(0xFF, 0xF0, 0xA0).A(0.7f));
                    // An offset is at most 0.6 of the radius along either axis, so even a corner
                    // grain, about 0.85 out, stays within the ball. These are the only random
                    // draws in Sweets, so the other kinds look the same whatever rng is passed.
                    for (int k = 0; k < 5; k++) c.DrawCircle(x + dx + rng.Range(-r, r) * 0.6f, y + dy + rng.Range(-r, r) * 0.6f, r * 0.08f, grain);
                    if (foil) { using var v = P.Fill(SKColors.White.A(0.8f)); c.DrawCircle(x + dx - r * 0.3f, y + dy - r * 0.4f, r * 0.22f, v); }
                }
                break;
            case 1: // barfi diamonds with silver leaf
                // Rows of four, three and two, painted from the bottom up so that a higher piece
                // covers the ones it rests on. Subtracting (3 - row) / 2 centres a row: the first
                // has offsets of -1.5, -0.5, 0.5 and 1.5. Pieces are 60 wide at steps of 56, so
                // they touch.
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
                        // Forty-one points trace 2.2 turns while the radius grows from 0.2 to 1 of
                        // r; halfway, at k = 20, it is 0.6. The 0.8 on the vertical flattens the
                        // coil to suit the view from above.
                        for (int k = 0; k <= 40; k++)
                        {
                            float t = k / 40f, a = t * MathF.Tau * 2.2f, rr = r * (0.2f + 0.8f * t);
                            var p = new SKPoint(x + dx + MathF.Cos(a) * rr, y + dy + MathF.Sin(a) * rr * 0.8f);
                            if (k == 0) b.MoveTo(p); else b.LineTo(p);
                        }
                    });
                    using var dark = P.Stroke(new SKColor(0xC0, 0x50, 0x08), r * 0.36f);
                    c.DrawPath(coil, dark);
                    // Laid over the wider dark stroke of the same path, so 0.06 of the radius
                    // stays dark along both sides as the outline.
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
                    // The highlight keeps to the upper left, the side to which the ball's gradient
                    // is also shifted, so the light seems to come from one place.
                    c.DrawOval(new SKRect(x + dx - r * 0.5f, y + dy - r * 0.7f, x + dx - r * 0.05f, y + dy - r * 0.4f), shine);
                    if (foil) { using var f = P.Shade(P.GoldV(y + dy - r, y + dy)); c.DrawCircle(x + dx + r * 0.3f, y + dy - r * 0.5f, r * 0.2f, f); }
                }
                break;
            default: // pedas: discs with a pistachio dot and thumb print
                for (int row = 0; row < 3; row++)
                    for (int i = 0; i < 4 - row; i++)
                    {
                        // Laid out like the barfi but flatter: steps of 52 between discs 48 wide
                        // leave a gap of 4, and rows rise by 24.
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
        // Yields nine offsets and a radius, all scaled by s, in rows of four, three and two from
        // the bottom up; callers paint in that order so upper pieces overlap lower ones. With r =
        // 30 and s = 1 the first row is at -85.5, -28.5, 28.5 and 85.5, and the next is 43.5
        // higher at -57, 0 and 57. Steps of 57 are less than the width of 60, so neighbours
        // overlap slightly.
        for (int row = 0; row < 3; row++)
            for (int i = 0; i < 4 - row; i++)
                yield return ((i - (3 - row) / 2f) * r * 1.9f * s, -row * r * 1.45f * s, r * s);
    }

    // ---- Side decoration, right of the cake ---------------------------------------------------------------

    private static void Side(SKCanvas c, int n, Tier tier)
    {
        // The foot of whichever piece is drawn. Heights below are taken upward from y, so the
        // pieces share one ground line and one contact shadow.
        const float x = 905, y = 900;
        var tone = ToneOf(n, tier, 3);
        var rng = new Rng((ulong)n * 41);
        Contact(c, x, y, 110, 20);
        // Five pieces in turn, so n and n + 5 share a shape and differ through tone and tier.
        switch ((n - 1) % 5)
        {
            case 0: // three pillar candles of different heights
                // Pairs of sideways offset and height; the tallest stands in the middle.
                foreach (var (dx, h) in new[] { (-60f, 170f), (0f, 260f), (60f, 120f) })
                {
                    float cx = x + dx, top = y - h;
                    using var cyl = Cylinder(cx, top, y - 6, 28, 7);
                    using var wax = P.Shade(BodyH(cx - 28, cx + 28, Tone.Of(Pal.Mix(tone.Main, SKColors.White, 0.55f), tone.Accent)));
                    c.DrawPath(cyl, wax);
                    if (tier != Tier.Common) { using var band = P.Shade(tier == Tier.Premium ? P.GoldV(top + 30, top + 50) : P.Vertical(top, y, tone.Main, tone.Dark)); c.DrawRect(cx - 28, y - h * 0.45f, 56, 16, band); }
                    // The glow comes before the flame, so the flame stays crisp in front of its
                    // own light.
                    Motifs.Glow(c, cx, top - 26, 44, Pal.Haldi, 0.6f);
                    using var flame = P.Petal(cx, top - 4, 36, 12, 0);
                    using var ff = P.Shade(P.Vertical(top - 40, top, SKColors.White, Pal.Haldi, Pal.Marigold));
                    c.DrawPath(flame, ff);
                }
                break;
            case 1: // macaron tower
            {
                // Counts on across the rows rather than starting again, so the two colours keep
                // alternating from the end of one row into the next.
                int k = 0;
                for (int row = 0; row < 7; row++)
                {
                    float w = 92 - row * 11, cy = y - 22 - row * 38;
                    // The half-width w shrinks by 11 a row, so with steps of 42 the rows hold 5,
                    // 4, 4, 3, 3, 2 and 2 macarons. The 0.9 used when drawing brings the steps
                    // down to 37.8, less than a macaron's width of 44, so they overlap.
                    for (float dx = -w; dx <= w + 1; dx += 42, k++)
                    {
                        // A gold accent is replaced by ivory before it is lightened, which keeps
                        // the second colour a pastel.
                        var col = k % 2 == 0 ? tone.Main : Pal.Mix(tone.Accent == Pal.Gold ? Pal.Ivory : tone.Accent, SKColors.White, 0.3f);
                        Macaron(c, x + dx * 0.9f, cy, 22, col, tier);
                    }
                }
                break;
            }
            case 2: // three-tier cupcake stand
                for (int row = 0; row < 3; row++)
                {
                    // Plates stand 110 apart, and their half-widths fall from 110 to 82 to 54.
                    float py = y - 20 - row * 110, pw = 110 - row * 28;
                    using var plate = P.Shade(tier == Tier.Premium ? P.GoldV(py - 6, py + 8) : P.Vertical(py - 6, py + 8, SKColors.White, new SKColor(0xC0, 0xC4, 0xCC)));
                    c.DrawOval(new SKRect(x - pw, py - 8, x + pw, py + 8), plate);
                    // The limits leave room at the plate's ends and give three, two and one
                    // cupcakes. On the first plate they stand at -76, -20 and 36.
                    for (float dx = -pw + 34; dx <= pw - 30; dx += 56) Cupcake(c, x + dx, py - 6, 26, tone, tier);
                }
                // Painted after the plates, so the pole runs unbroken in front of them, from the
                // lowest plate to 60 above the top one.
                using (var pole = P.Shade(P.GoldV(y - 340, y), SKPaintStyle.Stroke, 6)) c.DrawLine(x, y - 20, x, y - 300, pole);
                break;
            case 3: // lantern
            {
                var body = new SKRect(x - 60, y - 250, x + 60, y - 10);
                using var cage = P.Shade(tier == Tier.Common ? P.Vertical(body.Top, body.Bottom, new SKColor(0xE8, 0xE8, 0xF0), new SKColor(0xA0, 0xA4, 0xB0)) : P.GoldV(body.Top, body.Bottom), SKPaintStyle.Stroke, 9);
                Motifs.Glow(c, x, body.MidY, 110, Pal.Haldi, 0.55f);
                using var glass = P.Shade(P.Vertical(body.Top, body.Bottom, tone.Light.A(0.7f), tone.Main.A(0.7f)));
                // Tinted glass goes on before the cage, so the metal frame and its middle bar stay
                // solid over it. The flame is painted last and shows in front of that bar.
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
                // Middle and size of the three balloons. The second is the highest and largest,
                // and the third hangs lowest, in front, since it is painted last.
                var pts = new[] { (x - 60, y - 300f, 46f), (x + 40, y - 340f, 52f), (x + 10, y - 240f, 40f) };
                using var line = P.Stroke(new SKColor(0x80, 0x70, 0x70), 2);
                // The strings are drawn in a pass of their own, so that no string crosses a
                // balloon painted before it. They meet at y - 30, a point the weight covers at the
                // end.
                foreach (var (bx, by, _) in pts) c.DrawLine(x, y - 30, bx, by + 40, line);
                int i = 0;
                foreach (var (bx, by, r) in pts)
                {
                    // The counter moves on after it is read: the first and third balloons take the
                    // full colour and the second a paler one.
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

    /// <summary>
    /// One rounded block makes both halves, and a strip through the middle parts them. The strip is
    /// 6 high whatever r is, so a much smaller macaron would be nearly all filling. It is 0.92 of
    /// the block's width, which keeps it inside the rounded ends.
    /// </summary>
    private static void Macaron(SKCanvas c, float x, float y, float r, SKColor col, Tier tier)
    {
        using var shell = P.Shade(P.Vertical(y - r * 0.7f, y + r * 0.7f, Pal.Mix(col, SKColors.White, 0.4f), col, Pal.Mix(col, SKColors.Black, 0.2f)));
        c.DrawRoundRect(new SKRect(x - r, y - r * 0.7f, x + r, y + r * 0.7f), r * 0.7f, r * 0.6f, shell);
        using var fill = P.Fill(tier == Tier.Premium ? Pal.Gold : Pal.Ivory);
        c.DrawRect(x - r * 0.92f, y - 3, r * 1.84f, 6, fill);
    }

    /// <summary>
    /// The point (x, y) is the middle of the foot. The cup is r high, and two swirls and a cherry
    /// bring the whole to about 2.37 r, or some 62 at r = 26, which fits under the next plate of
    /// the stand.
    /// </summary>
    private static void Cupcake(SKCanvas c, float x, float y, float r, Tone tone, Tier tier)
    {
        using var cup = P.Build(b => { b.MoveTo(x - r, y - r); b.LineTo(x + r, y - r); b.LineTo(x + r * 0.7f, y); b.LineTo(x - r * 0.7f, y); b.Close(); });
        using var cupFill = P.Shade(tier == Tier.Premium ? P.GoldV(y - r, y) : P.Vertical(y - r, y, tone.Light, tone.Dark));
        c.DrawPath(cup, cupFill);
        using var swirl = P.Shade(P.Radial(x - r * 0.3f, y - r * 1.6f, r * 1.4f, [SKColors.White, Pal.Mix(tone.Main, SKColors.White, 0.5f)]));
        // The lower swirl goes down to 0.8 r, below the cup's edge at r, and the upper one laps
        // into the lower, so no gap shows between the parts.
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
        // Number 11 gets -1, which matches no case in the switch below, so the plain table has no
        // swag, scallop, ruffle or runner. Others cycle through four: n = 6 gives style 1.
        int style = plain ? -1 : (n - 1) % 4;
        const float hem = 1200;
        // The cloth: the table's top ellipse, falling straight to the frame's foot.
        using var cloth = P.Build(b =>
        {
            b.MoveTo(Cx - TableRx, TableY);
            b.LineTo(Cx - TableRx - 18, hem);
            b.LineTo(Cx + TableRx + 18, hem);
            b.LineTo(Cx + TableRx, TableY);
            // Goes from the right end of the ellipse back to the left over its far side; the
            // negative sweep is what takes it that way. Sweeping forward would follow the near
            // edge and cut the table's top out of the cloth.
            b.ArcTo(new SKRect(Cx - TableRx, TableY - TableRy, Cx + TableRx, TableY + TableRy), 0, -180, false);
            b.Close();
        });
        // The cloth is a whitened form of the tone, more so for Common, so trims painted in the
        // full tone stand out against it.
        var clothTone = plain ? tone : Tone.Of(Pal.Mix(tone.Main, SKColors.White, tier == Tier.Common ? 0.55f : 0.25f), tone.Accent);
        using var fill = P.Shade(P.Linear(Cx - TableRx, 0, Cx + TableRx, 0,
            [clothTone.Dark, clothTone.Main, clothTone.Light, clothTone.Main, clothTone.Light, clothTone.Main, clothTone.Dark], [0, 0.15f, 0.3f, 0.5f, 0.7f, 0.85f, 1]));
        c.DrawPath(cloth, fill);
        // Soft vertical folds.
        using var fold = P.Stroke(clothTone.Dark.A(0.25f), 10);
        fold.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 6);
        // Folds start where the cloth begins to hang and lean outward with distance from the
        // middle: one 300 to the left ends 9 farther left at the hem. This matches the cloth's
        // flare. The soft edge comes from the blur set above.
        for (float x = Cx - TableRx + 60; x < Cx + TableRx; x += 90) c.DrawLine(x, TableY + TableRy, x + (x - Cx) * 0.03f, hem, fold);
        // Painted after the folds, so the flat top hides their upper ends.
        using var top = Oval(Cx, TableY, TableRx, TableRy);
        using var topFill = P.Shade(P.Vertical(TableY - TableRy, TableY + TableRy, Pal.Mix(clothTone.Light, SKColors.White, 0.4f), clothTone.Light));
        c.DrawPath(top, topFill);
        if (tier == Tier.Hot && !plain)
        {
            c.Save();
            // Cuts the table's top out of the drawing area, so the pattern falls on the hanging
            // cloth alone. Restore must follow before the trims, which partly lie over that
            // ellipse.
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
                    // Five swags, each 0.4 of TableRx wide, together span the full table edge of 2
                    // × TableRx.
                    float x0 = Cx - TableRx + i * TableRx * 0.4f, x1 = x0 + TableRx * 0.4f;
                    using var swag = P.Build(b =>
                    {
                        // Two curves between the same ends form a crescent. Their control points
                        // are 60 apart, and a quadratic curve goes halfway to its control point,
                        // so the cloth is 30 deep at its middle.
                        b.MoveTo(x0, TableY + TableRy * 0.7f); b.QuadTo((x0 + x1) / 2, TableY + TableRy + 120, x1, TableY + TableRy * 0.7f);
                        b.QuadTo((x0 + x1) / 2, TableY + TableRy + 60, x0, TableY + TableRy * 0.7f); b.Close();
                    });
                    using var sf = P.Shade(P.Vertical(TableY, TableY + 200, tone.Main, tone.Dark));
                    c.DrawPath(swag, sf);
                    using var knot = P.Shade(tier == Tier.Premium ? P.GoldV(TableY + 40, TableY + 100) : P.Vertical(TableY, TableY + 100, tone.Light, tone.Main));
                    // The knot at a swag's left end is painted after that swag and the one before
                    // it, so it covers the point where they meet.
                    c.DrawCircle(x0, TableY + TableRy * 0.8f, 14, knot);
                }
                break;
            case 1:
            {
                using var scallop = P.Build(b =>
                {
                    float y = TableY + TableRy + 40;
                    b.MoveTo(Cx - TableRx - 4, y);
                    // Scallops are 60 wide. The control point lies 40 down, so the curve itself
                    // dips 20. The last one may run past the table's edge, because the loop tests
                    // where a scallop starts.
                    for (float x = Cx - TableRx - 4; x < Cx + TableRx; x += 60) b.QuadTo(x + 30, y + 40, x + 60, y);
                });
                using var band = P.Stroke(tone.Main, 22);
                c.DrawPath(scallop, band);
                break;
            }
            case 2:
                for (int row = 0; row < 3; row++)
                {
                    // Ruffles lie at y 1010, 1072 and 1134 and grow paler downward by 20 percent
                    // of white a row. These heights are literal, so they do not move with TableY.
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
                // Starts 6 above the lowest point of the table's edge so that it seems to come
                // over from the top, then widens from 220 to 240 at the hem with the flare of the
                // cloth.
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
            // The front rim is trimmed after the style's own decoration, so the trim lies over its
            // upper ends. The plain table gets the same line at 4 instead of 10.
            using var rimPath = FrontArc(Cx, TableY, TableRx, TableRy);
            DecorKit.Zari(c, rimPath, plain ? 4 : 10);
        }
        if (tier == Tier.Premium)
        {
            // Set 26 above the hem, which is also the foot of the frame, so that the row of stones
            // is not cut off.
            using var hemLine = P.Build(b => { b.MoveTo(Cx - TableRx - 18, hem - 26); b.LineTo(Cx + TableRx + 18, hem - 26); });
            KundanBand(c, hemLine, 16, 40, 8);
            Sparkles(c, new SKRect(80, 1000, 1000, 1180), (ulong)n * 23, 6, 12);
        }
    }

    // ---- Table flowers: a garland swagged along the table's front edge --------------------------------------

    private static void TableFlowers(SKCanvas c, int n, Tier tier)
    {
        // Paints the swags first and the hanging drops second, so that the drops cover the points
        // where two swags meet.
        var tone = ToneOf(n, tier, 6);
        var rng = new Rng((ulong)n * 131);
        int kind = n - 1;
        var a = tone.Main;
        // The second flower colour: white for Common, otherwise the accent, with gold swapped for
        // Pal.Haldi.
        var b2 = tier == Tier.Common ? SKColors.White : (tone.Accent == Pal.Gold ? Pal.Haldi : tone.Accent);
        float top = TableY + TableRy - 4;
        // Odd numbers get four swags and even ones three. The span divides the table's width plus
        // 20, so the garland reaches 10 past the edge on both sides.
        int swags = 3 + n % 2;
        float span = (TableRx * 2 + 20) / swags;
        for (int i = 0; i < swags; i++)
        {
            float x0 = Cx - TableRx - 10 + i * span, x1 = x0 + span;
            int k = 8;
            for (int j = 0; j <= k; j++)
            {
                float t = j / (float)k;
                // A parabola that is 0 at both ends and 90 at the middle: t = 0.5 gives 90 × 4 ×
                // 0.25. The first flower in from the end, at t = 0.125, hangs about 39.
                float x = x0 + (x1 - x0) * t, y = top + 90 * 4 * t * (1 - t);
                // Leaves fall at j = 1, 4 and 7 and are painted before the flower at the same
                // place, so they show around it.
                if (j % 3 == 1) Motifs.Leaf(c, x, y + 10, 26, rng.Range(60, 120));
                // Neighbours alternate in kind, size and colour. Flower is asked for both kind and
                // kind + 1, so it has to accept a value one past n - 1.
                Flower(c, kind + (j % 2), x, y, j % 2 == 0 ? 26 : 21, j % 2 == 0 ? a : b2, rng);
            }
        }
        // Drops at each hanging point.
        for (int i = 0; i <= swags; i++)
        {
            float x = Cx - TableRx - 10 + i * span;
            // The tier's numeric value is added to the length of the drop, so reordering the Tier
            // enum would change the garlands. Flowers hang 34 apart and shrink by 1.5 each.
            for (int k = 0; k < 3 + (int)tier; k++) Flower(c, kind, x, top + 8 + k * 34, 18 - k * 1.5f, k % 2 == 0 ? b2 : a, rng);
            if (tier == Tier.Premium) { using var tassel = P.Shade(P.GoldV(top + 120, top + 190)); c.DrawPath(P.Build(p => { p.MoveTo(x, top + 120); p.LineTo(x + 12, top + 180); p.LineTo(x - 12, top + 180); p.Close(); }), tassel); }
        }
        if (tier == Tier.Premium) Sparkles(c, new SKRect(60, top, 1020, top + 140), (ulong)n * 29, 7, 12);
    }

    // ---- Gift boxes, standing where the tray was ----------------------------------------------------------------

    private static void Box(SKCanvas c, int n, Tier tier)
    {
        var tone = ToneOf(n, tier, 7);
        // The middle of the boxes' foot. The shapes are built upward from y, so they stand on the
        // same contact shadow.
        const float x = 230, y = 900;
        Contact(c, x, y, 150, 22);
        var ribbon = tier == Tier.Premium ? Pal.Gold : (tone.Accent == Pal.Gold ? Pal.Haldi : tone.Accent);
        // Four shapes in turn: a broad box, a tall one, a round hat box and a stacked pair.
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
                // The lid is 10 wider than the body all round and comes down to y - 180, lapping
                // 20 over the body's top at y - 200, so the joint is hidden.
                using var lid = Cylinder(x, y - 226, y - 180, 140, 32);
                using var lidFill = P.Shade(BodyH(x - 140, x + 140, Tone.Of(tone.Dark, tone.Accent)));
                c.DrawPath(lid, lidFill);
                using var lidTop = Oval(x, y - 226, 140, 32);
                using var lidTopFill = P.Fill(tone.Main);
                c.DrawPath(lidTop, lidTopFill);
                using var band = P.Fill(ribbon);
                // Painted after the lid's top, so the ribbon runs unbroken from the lid to the
                // foot; the bow then covers its upper end.
                c.DrawRect(x - 12, y - 190, 24, 220, band);
                Bow(c, x, y - 232, 60, ribbon);
                break;
            }
            default: // two stacked boxes
                // The lower box goes without a bow because the next one stands there: the second
                // foot is at y - 150, just the height of the first. Painting the lower one first
                // lets the upper overlap its top.
                GiftCube(c, x, y, 140, 150, tone, ribbon, tier, bow: false);
                GiftCube(c, x + 10, y - 150, 96, 120, Tone.Of(Pal.Mix(tone.Main, SKColors.White, 0.4f), tone.Accent), ribbon, tier);
                break;
        }
        if (tier == Tier.Premium) Sparkles(c, new SKRect(x - 140, y - 380, x + 140, y - 40), (ulong)n * 37, 5, 13);
    }

    /// <summary>A wrapped box seen a little from above with a ribbon cross and a bow; (x, y) is the middle of its foot.</summary>
    public static void GiftCube(SKCanvas c, float x, float y, float hw, float h, Tone tone, SKColor ribbon, Tier tier, bool bow = true)
    {
        // The far edges are shifted right by 0.6 of this depth and up by all of it. For hw = 130
        // the depth is 39, so the back lies 23.4 to the right and 39 higher. The side, the top and
        // the ribbon use the same shift and must stay in step.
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
        // Carries the ribbon on to the side face. Half the height less half the depth is the
        // middle of that slanted wall.
        c.DrawRect(front.Right, front.Top - depth * 0.5f + h * 0.5f - 10, depth * 0.6f, 22, band);
        // Slanted like the top face, so it joins the front ribbon at the near edge, 26 wide there
        // and at the far edge.
        using var topBand = P.Build(b => { b.MoveTo(x - 13, front.Top); b.LineTo(x - 13 + depth * 0.6f, front.Top - depth); b.LineTo(x + 13 + depth * 0.6f, front.Top - depth); b.LineTo(x + 13, front.Top); b.Close(); });
        c.DrawPath(topBand, band);
        if (tier == Tier.Premium) { using var edge = P.Shade(P.GoldV(front.Top, front.Bottom), SKPaintStyle.Stroke, 4); c.DrawPath(frontPath, edge); }
        // Half the sideways and upward shift is the middle of the top face, which is where the
        // knot belongs. Callers pass bow: false when something stands on the box.
        if (bow) Bow(c, x + depth * 0.3f, front.Top - depth * 0.5f, hw * 0.5f, ribbon);
    }

    /// <summary>
    /// Ties a bow whose knot is at (x, y); s sets the size of the whole. The loops reach about 0.94
    /// s to either side and the tails hang 0.9 s, so s = 60 makes a bow some 112 wide.
    /// </summary>
    public static void Bow(SKCanvas c, float x, float y, float s, SKColor col)
    {
        // Takes -1 and then 1, so the right half mirrors the left through the sign alone.
        for (int side = -1; side <= 1; side += 2)
        {
            using var loop = P.Build(b => { b.MoveTo(x, y); b.CubicTo(x + side * s * 1.2f, y - s * 0.9f, x + side * s * 1.3f, y + s * 0.5f, x, y); b.Close(); });
            using var fill = P.Shade(P.Radial(x + side * s * 0.5f, y - s * 0.2f, s, [Pal.Mix(col, SKColors.White, 0.4f), col, Pal.Mix(col, SKColors.Black, 0.3f)]));
            c.DrawPath(loop, fill);
            using var tail = P.Build(b => { b.MoveTo(x, y); b.LineTo(x + side * s * 0.5f, y + s * 0.9f); b.LineTo(x + side * s * 0.2f, y + s * 0.8f); b.Close(); });
            c.DrawPath(tail, fill);
        }
        // Painted last, because both loops and both tails start at (x, y) and the knot has to
        // cover that point.
        using var knot = P.Fill(Pal.Mix(col, SKColors.Black, 0.15f));
        c.DrawCircle(x, y, s * 0.2f, knot);
    }
}
