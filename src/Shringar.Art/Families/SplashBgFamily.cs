/*
 * Serves three full-size backdrops by name: the table given to the base class maps each name to a
 * function that has Raster.Draw run one of the private painters. Each painter works back to front,
 * from a gradient over the whole canvas through its main scenery to loose petals or lights on top.
 * Each also creates one Rng from its own fixed seed and passes it along, so the order of the calls
 * that draw from it is part of the picture: adding, removing or moving one changes the scatter
 * that follows.
 */
using Shringar.Art.Drawing;
using SkiaSharp;

namespace Shringar.Art.Families;

/// <summary>
/// Splash screen backdrops, 1080×1920, opaque, each a different mood so the three splash variants read apart:
/// SplashBg/1 (dawn-pink palace arches with garlands and falling petals), SplashBg/2 (indigo night with
/// fireworks and string lights), SplashBg/3 (marigold sunburst behind a great mandala).
/// </summary>
internal sealed class SplashBgFamily : TableFamily
{
    /// <summary>
    /// Short names for the shared background size. Many positions below are plain numbers laid out
    /// for 1080 by 1920, such as 540 for the middle, so a new size would not carry them along.
    /// </summary>
    private const int W = BackgroundFamily.W, H = BackgroundFamily.H;

    /// <summary>
    /// The table holds functions, so building the family paints nothing; a picture is made when its
    /// function is called. Keys compare by ordinal, so case matters.
    /// </summary>
    public SplashBgFamily() : base(new Dictionary<string, Func<ArtImage>>(StringComparer.Ordinal)
    {
        ["SplashBg/1"] = () => Raster.Draw(W, H, Palace),
        ["SplashBg/2"] = () => Raster.Draw(W, H, Night),
        ["SplashBg/3"] = () => Raster.Draw(W, H, Sunburst),
    })
    { }

    public override string Id => "splashbg";
    public override int Version => 1;

    private static void Palace(SKCanvas c)
    {
        var rng = new Rng(31);
        Motifs.Gradient(c, W, H, [new SKColor(0xFF, 0xF1, 0xE0), new SKColor(0xFF, 0xC9, 0xD6), new SKColor(0xF3, 0x8B, 0xB0)], [0, 0.55f, 1]);
        Motifs.Glow(c, W / 2f, 760, 620, new SKColor(0xFF, 0xF8, 0xE8), 0.9f);
        // Far arcade of small arches.
        using (var far = P.Fill(new SKColor(0xF6, 0xB0, 0xC6, 0xB0)))
            for (int i = -1; i < 7; i++)
            {
                // Each arch is 140 wide on a pitch of 170, which leaves gaps of 30. The arch at i
                // = 6 spans 1030 to 1170 and runs off the right edge, so the arcade seems to go
                // on.
                using var a = Scenery.Arch(i * 170 + 10, i * 170 + 150, 1500, 1180, 1060);
                c.DrawPath(a, far);
            }
        // Big foreground arch frame: wall with an arch cut out.
        using var opening = Scenery.Arch(110, W - 110, H + 10, 560, 170);
        using var wall = P.Build(b => b.AddRect(new SKRect(0, 0, W, H), SKPathDirection.Clockwise));
        // The opening reaches 10 units below the canvas, so the cut leaves no sill of wall along
        // the foot.
        using var frame = wall.Op(opening, SKPathOp.Difference);
        P.Shadow(c, frame, 0, 0, 24, new SKColor(0x60, 0x08, 0x30, 0x90));
        using (var frameFill = P.Shade(P.Vertical(0, H, new SKColor(0xC2, 0x18, 0x5B), new SKColor(0x8E, 0x10, 0x42), new SKColor(0x6A, 0x0A, 0x30))))
            c.DrawPath(frame, frameFill);
        c.Save();
        // Limits the lattice to the wall; without the clip it would also cover the view through
        // the arch.
        c.ClipPath(frame, SKClipOperation.Intersect, true);
        Motifs.Jaali(c, new SKRect(0, 0, W, H), 110, Pal.Gold, 0.2f);
        c.Restore();
        // The stroke is centred on the outline, 9 units to either side. The arch's bottom line
        // lies at H + 10, so even its upper half stays off the canvas.
        using (var edge = P.Shade(P.GoldV(170, H), SKPaintStyle.Stroke, 18))
            c.DrawPath(opening, edge);
        using var inner = Scenery.Arch(140, W - 140, H + 10, 580, 215);
        using (var edge2 = P.Stroke(Pal.PaleGold.A(0.7f), 4))
            c.DrawPath(inner, edge2);
        // The two garlands follow the opening's own numbers, from its sides at y = 560 up to 170
        // at the middle, and must move with it.
        Motifs.Garland(c, 110, 560, 540, 170, 140, 24, rng, drops: false);
        Motifs.Garland(c, 540, 170, W - 110, 560, 140, 24, rng, drops: false);
        // Seven flowers hang below each garland end, from y = 560 to 764. A pitch of 34 is less
        // than the 40-unit diameter, so they overlap into a solid string.
        for (int k = 0; k < 7; k++)
        {
            Motifs.Marigold(c, 110, 560 + k * 34, 20, k % 2 == 0 ? Pal.Marigold : Pal.Haldi, rng);
            Motifs.Marigold(c, W - 110, 560 + k * 34, 20, k % 2 == 0 ? Pal.Marigold : Pal.Haldi, rng);
        }
        Motifs.Bokeh(c, new SKRect(150, 250, W - 150, 1400), 26, [SKColors.White, Pal.Haldi], rng, 10, 40, 0.45f);
        Scenery.Petals(c, new SKRect(0, 0, W, H), 55, rng, [Pal.Rani, new SKColor(0xFF, 0x7F, 0xAA), Pal.Sindoor, Pal.Marigold], 16);
    }

    private static void Night(SKCanvas c)
    {
        var rng = new Rng(32);
        Motifs.Gradient(c, W, H, [new SKColor(0x0A, 0x0A, 0x3A), new SKColor(0x22, 0x1A, 0x6A), new SKColor(0x7A, 0x1E, 0x6A), new SKColor(0xE0, 0x4A, 0x7A)], [0, 0.4f, 0.78f, 1]);
        using (var star = P.Fill(SKColors.White))
            for (int i = 0; i < 140; i++)
            {
                // One paint is recoloured for each star. Every star takes four random values in a
                // fixed order: opacity, x, y, radius.
                star.Color = SKColors.White.A(rng.Range(0.25f, 0.9f));
                c.DrawCircle(rng.Range(0, W), rng.Range(0, H * 0.6f), rng.Range(1, 3.2f), star);
            }
        Scenery.Firework(c, 260, 420, 210, Pal.Haldi, rng);
        Scenery.Firework(c, 820, 300, 170, new SKColor(0xFF, 0x7F, 0xAA), rng, 18);
        Scenery.Firework(c, 700, 760, 140, new SKColor(0x80, 0xE8, 0xC8), rng, 16);
        Scenery.Firework(c, 190, 900, 110, new SKColor(0xFF, 0xB0, 0x50), rng, 14);
        // Palace skyline with lit windows.
        using var sky = P.Build(b =>
        {
            // The outline is symmetrical about x = 540, so an edit on one side needs its twin: 120
            // pairs with 960, 200 with 880, 360 with 720. The dome's tip is at 980, where the
            // fill's gradient starts. Being drawn after the fireworks, the skyline hides any
            // sparks behind it.
            b.MoveTo(0, H); b.LineTo(0, 1450); b.LineTo(120, 1450); b.LineTo(120, 1380);
            b.CubicTo(120, 1300, 200, 1300, 200, 1380); b.LineTo(200, 1450); b.LineTo(360, 1450); b.LineTo(360, 1300);
            b.CubicTo(360, 1140, 540, 1060, 540, 980); b.CubicTo(540, 1060, 720, 1140, 720, 1300); b.LineTo(720, 1450);
            b.LineTo(880, 1450); b.LineTo(880, 1380); b.CubicTo(880, 1300, 960, 1300, 960, 1380); b.LineTo(960, 1450); b.LineTo(W, 1450); b.LineTo(W, H); b.Close();
        });
        using (var dark = P.Shade(P.Vertical(980, H, new SKColor(0x2A, 0x0A, 0x3A), new SKColor(0x14, 0x04, 0x20))))
            c.DrawPath(sky, dark);
        using (var win = P.Fill(new SKColor(0xFF, 0xC8, 0x5A)))
            foreach (var x in new[] { 420f, 500f, 580f, 660f })
            {
                // The windows span x = 398 to 682, inside the central block that runs from 360 to
                // 720. The glow goes down before the pane so that the pane keeps its clean edge.
                using var w = Scenery.Arch(x - 22, x + 22, 1420, 1340, 1300);
                Motifs.Glow(c, x, 1370, 60, Pal.Haldi, 0.35f);
                c.DrawPath(w, win);
            }
        // Two strands meet at (540, 990), just below the dome's tip. Their outer ends lie 40 units
        // off the canvas, so no loose end shows.
        Motifs.StringLights(c, -40, 1180, 540, 990, 60, 10, [Pal.Haldi, new SKColor(0xFF, 0x8F, 0xB8), SKColors.White], 9);
        Motifs.StringLights(c, 540, 990, W + 40, 1180, 60, 10, [Pal.Haldi, new SKColor(0xFF, 0x8F, 0xB8), SKColors.White], 9);
        Motifs.StringLights(c, -40, 1460, W + 40, 1460, 80, 18, [Pal.Haldi, SKColors.White, new SKColor(0x90, 0xE0, 0xFF)], 9);
        Motifs.Bokeh(c, new SKRect(0, 1500, W, H), 40, [Pal.Haldi, new SKColor(0xFF, 0x8F, 0xB8)], rng, 14, 60, 0.4f);
    }

    private static void Sunburst(SKCanvas c)
    {
        var rng = new Rng(33);
        const float cx = W / 2f, cy = 820;
        // The farthest corners are about 1225 from the centre, so a radius of 1300 spreads the
        // colour stops over the whole canvas.
        using (var bg = P.Shade(P.Radial(cx, cy, 1300, [new SKColor(0xFF, 0xF0, 0xA0), Pal.Haldi, Pal.Marigold, new SKColor(0xE0, 0x50, 0x30), new SKColor(0xA0, 0x14, 0x40)], [0, 0.2f, 0.45f, 0.75f, 1])))
            c.DrawRect(0, 0, W, H, bg);
        using (var ray = P.Fill(SKColors.White.A(0.13f)))
            for (int i = 0; i < 32; i += 2)
            {
                // The circle is cut into 32 slices of 11.25 degrees and i moves by 2, which gives
                // 16 rays with equal gaps. At 2400 long, their straight outer edges fall well
                // beyond the corners.
                float a0 = i * MathF.Tau / 32, a1 = (i + 1) * MathF.Tau / 32;
                using var wedge = P.Build(b =>
                {
                    b.MoveTo(cx, cy);
                    b.LineTo(cx + MathF.Cos(a0) * 2400, cy + MathF.Sin(a0) * 2400);
                    b.LineTo(cx + MathF.Cos(a1) * 2400, cy + MathF.Sin(a1) * 2400);
                    b.Close();
                });
                c.DrawPath(wedge, ray);
            }
        Motifs.Rosette(c, cx, cy, 520, new SKColor(0xA0, 0x30, 0x10), 0.35f, 6);
        Motifs.Rosette(c, cx, cy, 300, SKColors.White, 0.45f, 4, 12);
        Motifs.Glow(c, cx, cy, 330, SKColors.White, 0.5f);
        // Paisley border along the bottom over a maroon band.
        using (var band = P.Shade(P.Vertical(1600, H, new SKColor(0x7B, 0x1E, 0x3A, 0x00), new SKColor(0x7B, 0x1E, 0x3A, 0xE0))))
            c.DrawRect(0, 1600, W, H - 1600, band);
        // Six ornaments on a pitch of 180 fill the width evenly, at x = 90 to 990, and tilt in
        // turn to either side.
        for (int i = 0; i < 6; i++)
            Motifs.PaisleyOrnament(c, 90 + i * 180, 1800, 150, i % 2 == 0 ? 30 : -30, Pal.Gold, 0.8f);
        Motifs.Toran(c, 0, W, 60, [Pal.Rani, Pal.Emerald, Pal.Sindoor, Pal.Peacock]);
        Scenery.Petals(c, new SKRect(0, 100, W, H), 40, rng, [Pal.Rani, Pal.Sindoor, new SKColor(0xFF, 0x7F, 0xAA)], 15);
        Motifs.Bokeh(c, new SKRect(0, 0, W, H), 30, [SKColors.White, Pal.PaleGold], rng, 10, 45, 0.4f);
    }
}
