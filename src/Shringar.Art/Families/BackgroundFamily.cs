/*
 * Maps seven background names to painters that fill a 1080×1920 canvas through Raster.Draw. A
 * painter first covers the whole canvas with a gradient, then adds patterns, glows and lights from
 * back to front, so the order of calls decides what hides what. The painters share no changing
 * state: each creates its own Rng from its own constant, so editing one picture does not disturb
 * another. Within a painter, however, an extra random draw alters the random details that come
 * after it.
 */
using Shringar.Art.Drawing;
using SkiaSharp;

namespace Shringar.Art.Families;

/// <summary>
/// Full-screen backgrounds, 1080×1920, opaque: a soft vertical gradient under a motif layer.
/// Bg/Hub (blush and rani pink, mandala rosettes, marigold garlands), Bg/Loading (maroon, one large gold
/// mandala, gold bokeh), Bg/Splash (haldi to pink, paisley field, string lights), Bg/Events (peacock blue,
/// jaali lattice, lights), Bg/Stage (curtained wedding stage with spotlight), Bg/Dressup (soft room with
/// jharokha arches), Bg/Makeup (warm vanity glow with paisley).
/// </summary>
internal sealed class BackgroundFamily : TableFamily
{
    /// <summary>
    /// Many positions below are plain numbers chosen for this size, such as garland ends at 560 and
    /// 1100, so changing these constants alone would not move them.
    /// </summary>
    public const int W = 1080, H = 1920;

    /// <summary>
    /// The entries are delegates, so building the table paints nothing; a picture is drawn when its
    /// entry is invoked. Names are compared ordinally, so case matters.
    /// </summary>
    public BackgroundFamily() : base(new Dictionary<string, Func<ArtImage>>(StringComparer.Ordinal)
    {
        ["Bg/Hub"] = () => Raster.Draw(W, H, Hub),
        ["Bg/Loading"] = () => Raster.Draw(W, H, Loading),
        ["Bg/Splash"] = () => Raster.Draw(W, H, Splash),
        ["Bg/Events"] = () => Raster.Draw(W, H, Events),
        ["Bg/Stage"] = () => Raster.Draw(W, H, Stage),
        ["Bg/Dressup"] = () => Raster.Draw(W, H, Dressup),
        ["Bg/Makeup"] = () => Raster.Draw(W, H, Makeup),
    })
    { }

    public override string Id => "bg";
    public override int Version => 1;

    /// <summary>
    /// StringLights cycles through these in order, while Bokeh picks among them at random.
    /// </summary>
    private static readonly SKColor[] WarmLights = [new(0xFF, 0xE0, 0x8A), new(0xFF, 0xB3, 0x47), new(0xFF, 0xF3, 0xD0), new(0xFF, 0x8F, 0xB8)];

    private static void Hub(SKCanvas c)
    {
        var rng = new Rng(11);
        Motifs.Gradient(c, W, H, [new SKColor(0xFF, 0xE4, 0xEC), new SKColor(0xF8, 0xA5, 0xC2), new SKColor(0xE0, 0x4A, 0x86), new SKColor(0x9C, 0x1B, 0x50)], [0, 0.35f, 0.72f, 1]);
        Motifs.Glow(c, W / 2f, H * 0.42f, 700, new SKColor(0xFF, 0xF5, 0xE0), 0.55f);
        // Centred on the canvas edges, so roughly half of these two large rosettes is cut off and
        // they frame the middle.
        Motifs.Rosette(c, 0, 360, 420, SKColors.White, 0.28f, 5);
        Motifs.Rosette(c, W, 1180, 460, SKColors.White, 0.22f, 5, 10);
        Motifs.Rosette(c, 160, 1720, 300, SKColors.White, 0.18f, 4);
        Motifs.Bokeh(c, new SKRect(0, 0, W, H), 36, [SKColors.White, new SKColor(0xFF, 0xE0, 0x8A)], rng, 14, 60, 0.28f);
        Motifs.Toran(c, 0, W, 54, [Pal.Rani, Pal.Marigold, Pal.Emerald, Pal.Haldi]);
        // The two swags overlap by 40 at the centre and run 20 past the sides, so no gap shows.
        // Tassels are on by default and hang at all four ends.
        Motifs.Garland(c, -20, 80, 560, 80, 120, 26, rng);
        Motifs.Garland(c, 520, 80, 1100, 80, 120, 26, rng);
    }

    private static void Loading(SKCanvas c)
    {
        var rng = new Rng(12);
        // The gradient is centred at 45% of the height, the same point as the glow and both
        // rosettes below; move them together.
        using (var bg = P.Shade(P.Radial(W / 2f, H * 0.45f, H * 0.75f, [new SKColor(0xB0, 0x2A, 0x5A), new SKColor(0x7B, 0x1E, 0x3A), new SKColor(0x3A, 0x06, 0x18)], [0, 0.5f, 1])))
            c.DrawRect(0, 0, W, H, bg);
        Motifs.Jaali(c, new SKRect(0, 0, W, H), 120, Pal.Gold, 0.07f);
        Motifs.Glow(c, W / 2f, H * 0.45f, 620, Pal.Haldi, 0.35f);
        Motifs.Rosette(c, W / 2f, H * 0.45f, 470, Pal.Gold, 0.55f, 6);
        Motifs.Rosette(c, W / 2f, H * 0.45f, 250, Pal.PaleGold, 0.5f, 3, 15);
        Motifs.Bokeh(c, new SKRect(0, 0, W, H), 50, [Pal.Haldi, Pal.Gold, new SKColor(0xFF, 0x9A, 0xC0)], rng, 10, 55, 0.35f);
        // Visits the four corners, left then right, top pair first: (150, 220), (930, 220), (150,
        // 1700) and (930, 1700), turned 45, 135, 225 and 315 degrees.
        for (int i = 0; i < 4; i++)
        {
            float x = (i % 2 == 0 ? 150 : W - 150), y = i < 2 ? 220 : H - 220;
            Motifs.PaisleyOrnament(c, x, y, 230, i * 90 + 45, Pal.Gold, 0.45f);
        }
    }

    private static void Splash(SKCanvas c)
    {
        var rng = new Rng(13);
        Motifs.Gradient(c, W, H, [new SKColor(0xFF, 0xD8, 0x6A), new SKColor(0xFF, 0xA8, 0x60), new SKColor(0xF0, 0x5A, 0x8C), new SKColor(0xB0, 0x1C, 0x5A)], [0, 0.3f, 0.7f, 1]);
        for (int row = 0; row < 9; row++)
            for (int col = 0; col < 5; col++)
            {
                // Odd rows shift by 130, half the column step, to give a brick pattern. The last
                // row is centred at y = 1960, below the canvas, so just its upper part shows.
                float x = col * 260 + (row % 2) * 130 - 20, y = row * 240 + 40;
                // Alternate paisleys are turned by a half circle. Because a row has 5 columns, an
                // odd number, the turn also alternates from row to row.
                Motifs.PaisleyOrnament(c, x, y, 150, (row * 5 + col) % 2 == 0 ? 20 : -160, SKColors.White, 0.16f);
            }
        Motifs.Glow(c, W / 2f, H * 0.5f, 800, new SKColor(0xFF, 0xF0, 0xD0), 0.45f);
        Motifs.Bokeh(c, new SKRect(0, 0, W, H * 0.6f), 45, WarmLights, rng, 16, 70, 0.4f);
        Motifs.StringLights(c, -40, 40, W + 40, 60, 110, 16, WarmLights, 11);
        Motifs.StringLights(c, -40, 250, W + 40, 230, 90, 14, WarmLights, 10);
    }

    private static void Events(SKCanvas c)
    {
        var rng = new Rng(14);
        Motifs.Gradient(c, W, H, [new SKColor(0x0B, 0x1A, 0x5C), Pal.Indigo, Pal.Peacock, new SKColor(0x0E, 0x7C, 0x86)], [0, 0.35f, 0.75f, 1]);
        Motifs.Jaali(c, new SKRect(0, 0, W, H), 135, Pal.Gold, 0.22f);
        Motifs.Glow(c, W / 2f, H * 0.4f, 650, new SKColor(0x80, 0xD8, 0xFF), 0.3f);
        Motifs.Bokeh(c, new SKRect(0, 0, W, H), 40, [new SKColor(0xA0, 0xE8, 0xFF), Pal.Haldi, SKColors.White], rng, 12, 60, 0.3f);
        Motifs.StringLights(c, -40, 60, W + 40, 40, 120, 15, [Pal.Haldi, new SKColor(0xFF, 0xF3, 0xD0), new SKColor(0x90, 0xE0, 0xFF)], 10);
        // The centre lies 60 below the canvas, so the rosette rises from the bottom edge like a
        // half sun.
        Motifs.Rosette(c, W / 2f, H + 60, 520, Pal.Gold, 0.35f, 5);
        // Comes last so that it darkens the lattice and lights near the edges too.
        Motifs.Vignette(c, W, H, new SKColor(0x05, 0x08, 0x30), 0.5f);
    }

    private static void Stage(SKCanvas c)
    {
        var rng = new Rng(15);
        Motifs.Gradient(c, W, H, [new SKColor(0x2A, 0x05, 0x1E), new SKColor(0x5A, 0x0E, 0x36), new SKColor(0x8A, 0x1A, 0x4A), new SKColor(0x3A, 0x08, 0x20)], [0, 0.4f, 0.72f, 1]);
        Motifs.Bokeh(c, new SKRect(0, 100, W, H * 0.6f), 60, WarmLights, rng, 10, 50, 0.45f);
        // Floor: a round stage dais with a gold rim, lit from above.
        using (var floor = P.Shade(P.Vertical(H * 0.76f, H, new SKColor(0x6A, 0x10, 0x30), new SKColor(0x30, 0x04, 0x16))))
            c.DrawRect(0, H * 0.76f, W, H * 0.24f, floor);
        // The oval spans y from 1497.6 to 1728; the rosette, beam and glow take their position
        // from it.
        var dais = new SKRect(90, H * 0.78f, W - 90, H * 0.9f);
        // The same oval, 30 lower and drawn first, shows below the top as the dais's thickness.
        using (var side = P.Fill(new SKColor(0x50, 0x08, 0x24)))
            c.DrawOval(new SKRect(dais.Left, dais.Top + 30, dais.Right, dais.Bottom + 30), side);
        using (var top = P.Shade(P.Radial(W / 2f, dais.MidY, dais.Width / 2, [new SKColor(0xF8, 0x9A, 0xBE), new SKColor(0xC2, 0x3A, 0x70), new SKColor(0x8A, 0x1A, 0x4A)])))
            c.DrawOval(dais, top);
        using (var rim = P.Shade(P.GoldV(dais.Top, dais.Bottom + 30), SKPaintStyle.Stroke, 8))
            c.DrawOval(dais, rim);
        c.Save();
        // Flattens the round rosette into the dais's perspective by scaling about its centre. At
        // 0.26 its outer circle of about 443 becomes about 115 high, matching the oval's half
        // height.
        c.Scale(1, 0.26f, W / 2f, dais.MidY);
        Motifs.Rosette(c, W / 2f, dais.MidY, 420, Pal.PaleGold, 0.5f, 4);
        // Ends the squash; without it the beam, curtains and garlands would be flattened too.
        c.Restore();
        // Spotlight cone.
        using (var beam = P.Shade(P.Vertical(0, H * 0.85f, new SKColor(0xFF, 0xF3, 0xD0, 0x00), new SKColor(0xFF, 0xF3, 0xD0, 0x40))))
        using (var cone = P.Build(b => { b.MoveTo(W / 2f - 70, 0); b.LineTo(W / 2f + 70, 0); b.LineTo(dais.Right - 60, dais.MidY); b.LineTo(dais.Left + 60, dais.MidY); b.Close(); }))
            c.DrawPath(cone, beam);
        Motifs.Glow(c, W / 2f, dais.MidY, 420, new SKColor(0xFF, 0xF0, 0xD8), 0.35f);
        // The curtains follow the lights so they hang in front of the beam; the valance then
        // covers their tops, and the garlands lie over both.
        Scenery.Curtain(c, true, W, H, new SKColor(0xB0, 0x14, 0x3A));
        Scenery.Curtain(c, false, W, H, new SKColor(0xB0, 0x14, 0x3A));
        Scenery.Valance(c, W, 150, new SKColor(0xA0, 0x10, 0x34));
        Motifs.Garland(c, -20, 200, 560, 200, 90, 22, rng, drops: false);
        Motifs.Garland(c, 520, 200, 1100, 200, 90, 22, rng, drops: false);
    }

    private static void Dressup(SKCanvas c)
    {
        var rng = new Rng(16);
        Motifs.Gradient(c, W, H, [new SKColor(0xFF, 0xF4, 0xE6), new SKColor(0xFC, 0xDD, 0xE2), new SKColor(0xF4, 0xB6, 0xC8)], [0, 0.6f, 1]);
        // Three jharokha arches along the back wall.
        foreach (var (l, r) in new[] { (-120f, 260f), (330f, 750f), (820f, 1200f) })
        {
            // The outer two arches run 120 past the canvas sides, mirrored about the middle one.
            using var arch = Scenery.Arch(l, r, 1420, 520, 230);
            using var fill = P.Shade(P.Vertical(230, 1420, new SKColor(0xFF, 0xE9, 0xC8), new SKColor(0xF8, 0xC8, 0xD2)));
            c.DrawPath(arch, fill);
            // Saves the canvas and restores it at the end of the loop body. Without that, the clip
            // would carry over and the next arch, which does not overlap this one, would not
            // appear.
            using var jaaliClip = new SKAutoCanvasRestore(c, true);
            c.ClipPath(arch, SKClipOperation.Intersect, true);
            Motifs.Jaali(c, new SKRect(l, 200, r, 1420), 90, Pal.Rani, 0.12f);
            using var edge = P.Stroke(Pal.Gold.A(0.7f), 10);
            // Still inside the clip, so just the inner half of the 10 wide stroke shows.
            c.DrawPath(arch, edge);
        }
        // Starts 20 above the arches' feet and so hides their bottom edge.
        using (var floor = P.Shade(P.Vertical(1400, H, new SKColor(0xE8, 0x9A, 0xB2), new SKColor(0xC8, 0x5A, 0x82))))
            c.DrawRect(0, 1400, W, H - 1400, floor);
        using (var rug = P.Fill(SKColors.White.A(0.25f)))
            c.DrawOval(new SKRect(140, 1480, W - 140, 1700), rug);
        Motifs.Rosette(c, W / 2f, 1590, 330, SKColors.White, 0.35f, 3);
        Motifs.Bokeh(c, new SKRect(0, 0, W, 1400), 30, [SKColors.White, Pal.Haldi], rng, 10, 40, 0.3f);
        Motifs.Garland(c, -20, 40, 560, 40, 80, 22, rng, drops: false);
        Motifs.Garland(c, 520, 40, 1100, 40, 80, 22, rng, drops: false);
    }

    private static void Makeup(SKCanvas c)
    {
        var rng = new Rng(17);
        Motifs.Gradient(c, W, H, [new SKColor(0xFF, 0xE8, 0xD6), new SKColor(0xF9, 0xC6, 0xB8), new SKColor(0xE8, 0x8A, 0x9E)], [0, 0.55f, 1]);
        Motifs.Glow(c, W / 2f, H * 0.38f, 760, new SKColor(0xFF, 0xFA, 0xEE), 0.8f);
        Motifs.Rosette(c, W / 2f, H * 0.38f, 520, Pal.Gold, 0.3f, 5);
        for (int i = 0; i < 6; i++)
            Motifs.PaisleyOrnament(c, i % 2 == 0 ? 90 : W - 90, 350 + i / 2 * 520, 200, i % 2 == 0 ? 15 : 195, Pal.Magenta, 0.22f);
        Motifs.Bokeh(c, new SKRect(0, 0, W, H), 40, [SKColors.White, Pal.Haldi, Pal.Blush], rng, 10, 50, 0.35f);
        Motifs.StringLights(c, -40, 30, W + 40, 30, 80, 14, WarmLights, 9);
    }
}
