/*
 * Builds the key chest room's backdrop and sprites in code with SkiaSharp. The constructor hands
 * the base class a table from asset name to a drawing function, so nothing is painted until an
 * entry is invoked. Room and Chest paint back to front, which makes the order of their statements
 * the layering: moving a call changes what covers what. Both box entries run the same Chest method
 * with a different flag, so the parts they share land on the same pixels. Random scatter comes
 * from generators with constant seeds, created afresh inside the drawing that uses them.
 */
using Shringar.Art.Drawing;
using SkiaSharp;

namespace Shringar.Art.Families.Rewards;

/// <summary>
/// The key chest room. Bg/ChestRoom (1080×1920, opaque: curtained treasure hall, the row of boxes belongs on the
/// carpet between y 900 and 1350). Chest/BoxClosed and Chest/BoxOpen (240² on one frame so a box swaps in
/// place), Chest/PrizeTag (220×100 hanging tag, the amount goes in x 60..200, y 24..80), Chest/OpenedMark (96²,
/// the gold tick laid over an opened box).
/// </summary>
internal sealed class ChestFamily : TableFamily
{
    /// <summary>
    /// Room places some things as fractions of H (the carpet's far edge is 0.68 × 1920 = 1305.6)
    /// and others in fixed pixels (the lamps near 1180, the glow at 700). A new height would move
    /// the first group and leave the second behind.
    /// </summary>
    private const int W = 1080, H = 1920;

    public ChestFamily() : base(new Dictionary<string, Func<ArtImage>>(StringComparer.Ordinal)
    {
        ["Bg/ChestRoom"] = () => Raster.Draw(W, H, Room),
        ["Chest/BoxClosed"] = () => Raster.Draw(240, 240, c => Chest(c, open: false)),
        ["Chest/BoxOpen"] = () => Raster.Draw(240, 240, c => Chest(c, open: true)),
        ["Chest/PrizeTag"] = PrizeTag,
        ["Chest/OpenedMark"] = () => Raster.Draw(96, 96, c =>
        {
            // The disc is centred at y 46 in a 96 px frame, so it spans 6 to 86 and leaves 10 px
            // below it for the shadow. The green face of radius 33 on the radius 40 disc leaves a
            // 7 px gold rim.
            using var disc = P.Circle(48, 46, 40);
            P.Shadow(c, disc, 0, 3, 4, new SKColor(0x30, 0x05, 0x15, 0x70));
            using var rim = P.Shade(P.GoldV(6, 86));
            c.DrawPath(disc, rim);
            using var face = P.Shade(P.Vertical(12, 82, new SKColor(0x5E, 0xD6, 0x8F), Pal.Emerald));
            c.DrawCircle(48, 46, 33, face);
            using var tick = P.Build(b => { b.MoveTo(32, 47); b.LineTo(44, 59); b.LineTo(66, 35); });
            using var stroke = P.Stroke(SKColors.White, 9);
            c.DrawPath(tick, stroke);
        }),
    })
    { }

    public override string Id => "chest";
    public override int Version => 1;

    /// <summary>
    /// Bokeh and the string lights both take their colours from here, so a change recolours both.
    /// </summary>
    private static readonly SKColor[] s_lights = [Pal.Haldi, new(0xFF, 0xF3, 0xD0), new(0xFF, 0x9A, 0xB8)];

    private static void Room(SKCanvas c)
    {
        // The constant seed makes the scatter repeatable. Bokeh and Petals are both handed this
        // generator, so a new seed rearranges the two together.
        var rng = new Rng(61);
        Motifs.Gradient(c, W, H, [new SKColor(0x1E, 0x08, 0x2E), new SKColor(0x46, 0x0C, 0x3A), new SKColor(0x6A, 0x14, 0x3A), new SKColor(0x2A, 0x04, 0x18)], [0, 0.35f, 0.62f, 1]);
        // The lattice and the arch run down to 0.7 H = 1344, past the floor's start at 1305.6. The
        // floor is painted later over that 38 px overlap, so no seam shows between wall and floor.
        Motifs.Jaali(c, new SKRect(0, 0, W, H * 0.7f), 120, Pal.Gold, 0.12f);
        // The treasury arch, lit from within.
        using var arch = Scenery.Arch(160, W - 160, H * 0.7f, 620, 240);
        using var archFill = P.Shade(P.Vertical(240, H * 0.7f, new SKColor(0xFF, 0xD8, 0x8A), new SKColor(0xE0, 0x6A, 0x5A), new SKColor(0x8A, 0x1A, 0x4A)));
        c.DrawPath(arch, archFill);
        c.Save();
        // The clip keeps glow, rosette and rays inside the arch opening. It has to be lifted
        // before the rim is stroked, because a stroke straddles its path and the outer 9 of its 18
        // px would be cut off.
        c.ClipPath(arch, SKClipOperation.Intersect, true);
        Motifs.Glow(c, W / 2f, 700, 520, SKColors.White, 0.55f);
        Motifs.Rosette(c, W / 2f, 620, 330, Pal.Gold, 0.35f, 5);
        Chrome.Rays(c, W / 2f, 700, 620, 20, Pal.PaleGold, Pal.Haldi, 0.18f);
        c.Restore();
        using var archRim = P.Shade(P.GoldV(240, H * 0.7f), SKPaintStyle.Stroke, 18);
        c.DrawPath(arch, archRim);
        // Inset 26 px on either side of the main arch, so this thin line clears the inner 9 px of
        // the gold rim.
        using var archInner = Scenery.Arch(186, W - 186, H * 0.7f, 640, 276);
        using var thin = P.Stroke(Pal.PaleGold.A(0.6f), 4);
        c.DrawPath(archInner, thin);
        Motifs.Bokeh(c, new SKRect(0, 200, W, H * 0.65f), 40, s_lights, rng, 10, 50, 0.4f);
        // Carpet: a rani runner with a gold border, seen in perspective.
        float top = H * 0.68f;
        // A trapezoid stands in for perspective: it runs from x 237.6 to 842.4 at the far edge and
        // from -120 to 1200 at the bottom. Overshooting the canvas by 120 px makes the sides leave
        // through the left and right edges.
        using var carpet = P.Build(b => { b.MoveTo(W * 0.22f, top); b.LineTo(W * 0.78f, top); b.LineTo(W + 120, H); b.LineTo(-120, H); b.Close(); });
        using var floor = P.Shade(P.Vertical(top, H, new SKColor(0x5A, 0x0C, 0x2A), new SKColor(0x2A, 0x02, 0x12)));
        c.DrawRect(0, top, W, H - top, floor);
        using var carpetFill = P.Shade(P.Vertical(top, H, new SKColor(0xC8, 0x2A, 0x5A), new SKColor(0x86, 0x0E, 0x3C)));
        c.DrawPath(carpet, carpetFill);
        c.Save();
        // The rosettes are cut at the carpet's slanted sides. The clip is restored before the
        // border so that its full 14 px width shows.
        c.ClipPath(carpet, SKClipOperation.Intersect, true);
        for (int i = 0; i < 6; i++)
        {
            // The squared term widens the gaps towards the viewer: the offsets from the far edge
            // start 90, 172, 298, 468, so the gaps are 82, 126, 170. The radius grows with them,
            // 50, 68, 86, which makes the pattern seem to come closer.
            float y = top + 90 + i * i * 22 + i * 60;
            Motifs.Rosette(c, W / 2f, y, 50 + i * 18, Pal.Gold, 0.35f, 3);
        }
        c.Restore();
        using var border = P.Shade(P.GoldV(top, H), SKPaintStyle.Stroke, 14);
        c.DrawPath(carpet, border);
        // Curtains, valance and string lights frame the hall.
        Scenery.Curtain(c, true, W, H * 0.8f, new SKColor(0x8A, 0x10, 0x3A));
        Scenery.Curtain(c, false, W, H * 0.8f, new SKColor(0x8A, 0x10, 0x3A));
        Scenery.Valance(c, W, 120, Pal.Maroon);
        Motifs.StringLights(c, -40, 190, W + 40, 170, 110, 16, s_lights, 11);
        // Brass lamps either side of the arch.
        foreach (var x in new[] { 250f, W - 250f })
        {
            // The glow goes down first so that bowl and flame stay sharp on top of it.
            Motifs.Glow(c, x, 1180, 150, Pal.Haldi, 0.55f);
            using var lamp = P.Shade(P.GoldV(1150, 1260));
            c.DrawOval(new SKRect(x - 46, 1210, x + 46, 1250), lamp);
            using var flame = P.Shade(P.Vertical(1130, 1215, SKColors.White, Pal.Haldi, Pal.Marigold));
            // The control points lie 22 px out, but a quadratic curve goes halfway to its control
            // point here, so the flame is about 11 px wide on each side. Its foot at 1214 dips 4
            // px below the top of the bowl at 1210, leaving no gap.
            using var drop = P.Build(b => { b.MoveTo(x, 1130); b.QuadTo(x + 22, 1190, x, 1214); b.QuadTo(x - 22, 1190, x, 1130); b.Close(); });
            c.DrawPath(drop, flame);
        }
        Scenery.Petals(c, new SKRect(0, top, W, H), 40, rng, [Pal.Rani, Pal.Marigold, Pal.Haldi], 14);
        // Painted last so that it darkens the edges of everything before it, curtains and petals
        // included.
        Motifs.Vignette(c, W, H, new SKColor(0x10, 0x00, 0x10), 0.55f);
    }

    /// <summary>
    /// Paints one box on the 240 px frame. The open lid, glow, coins and gem come before the body,
    /// which then hides their lower parts; the closed dome comes after it and overlaps its top
    /// edge. Body, bands and studs ignore the flag, which is what lets the two sprites swap without
    /// a jump.
    /// </summary>
    private static void Chest(SKCanvas c, bool open)
    {
        var wood = new SKColor(0x9A, 0x3A, 0x1E);
        var woodDeep = new SKColor(0x5A, 0x1A, 0x0C);
        var body = new SKRect(34, 120, 206, 214);
        using var floor = P.Blur(new SKColor(0x20, 0x00, 0x08, 0x70), 8);
        c.DrawOval(new SKRect(28, 204, 212, 228), floor);
        if (open)
        {
            // The lid thrown back, its inside dark, treasure light rising out.
            var lid = new SKRect(38, 46, 202, 118);
            Chrome.Plate(c, lid, 12, new SKColor(0x3A, 0x0C, 0x06), new SKColor(0x6A, 0x22, 0x10), 7);
            Motifs.Glow(c, 120, 118, 110, Pal.PaleGold, 0.95f);
            // The coins reach down to between y 122 and 132, while the body starts at 120. The
            // body painted afterwards covers those last pixels, so the coins seem to sit inside
            // the box.
            foreach (var (x, y, r) in new[] { (80f, 112f, 18f), (120f, 102f, 20f), (160f, 112f, 18f), (100f, 116f, 16f), (142f, 116f, 16f) })
                Treasure.Coin(c, x, y, r, 1, shadow: false);
            // The gradient's centre lies up and to the left of the circle it fills, which puts the
            // highlight off centre.
            using var gem = P.Shade(P.Radial(130, 96, 12, [SKColors.White, Pal.Emerald]));
            c.DrawCircle(136, 100, 9, gem);
        }
        using var bodyPath = P.RoundRect(body, 10);
        P.Shadow(c, bodyPath, 0, 4, 4, new SKColor(0x20, 0x00, 0x08, 0x70));
        using var bodyFill = P.Shade(P.Vertical(body.Top, body.Bottom, wood, woodDeep));
        c.DrawPath(bodyPath, bodyFill);
        using var grain = P.Stroke(SKColors.Black.A(0.18f), 2);
        // With the body from y 120 to 214 this gives lines at 138, 156, 174 and 192. The next,
        // 210, fails the limit of 208, which keeps the grain off the bottom rim.
        for (float y = body.Top + 18; y < body.Bottom - 6; y += 18) c.DrawLine(body.Left + 8, y, body.Right - 8, y, grain);
        if (!open)
        {
            // The dome is 4 px wider than the body on each side and its foot at 124 overlaps the
            // body's top at 120, so it reads as a lid resting on it. The curve peaks at y 60,
            // since control points at 48 pull it three quarters of the way up from 96.
            using var dome = P.Build(b =>
            {
                b.MoveTo(30, 124); b.LineTo(30, 96); b.CubicTo(30, 48, 210, 48, 210, 96); b.LineTo(210, 124); b.Close();
            });
            P.Shadow(c, dome, 0, 4, 4, new SKColor(0x20, 0x00, 0x08, 0x60));
            using var domeFill = P.Shade(P.Vertical(52, 124, Pal.Mix(wood, SKColors.White, 0.2f), wood, woodDeep));
            c.DrawPath(dome, domeFill);
            using var bands = P.Shade(P.GoldV(52, 124), SKPaintStyle.Stroke, 12);
            // The straps are centred at x 68 and 172, the centres of the body's 16 px bands, so
            // lid and body line up. Move one pair and the other must follow.
            c.DrawLine(68, 64, 68, 124, bands);
            c.DrawLine(172, 64, 172, 124, bands);
            using var domeRim = P.Shade(P.GoldV(50, 124), SKPaintStyle.Stroke, 5);
            c.DrawPath(dome, domeRim);
        }
        using var goldBands = P.Shade(P.GoldV(body.Top, body.Bottom));
        c.DrawRect(60, body.Top, 16, body.Height, goldBands);
        c.DrawRect(164, body.Top, 16, body.Height, goldBands);
        using var rim = P.Shade(P.GoldV(body.Top, body.Bottom), SKPaintStyle.Stroke, 6);
        c.DrawPath(bodyPath, rim);
        // Lock plate with a keyhole; on the open chest it hangs undone.
        var plate = new SKRect(100, open ? 128 : 108, 140, open ? 168 : 150);
        // The closed plate spans y 108 to 150, across the dome's foot at 124. The open one spans
        // 128 to 168, wholly on the body, whose top is at 120.
        using var platePath = P.RoundRect(plate, 8);
        using var plateFill = P.Shade(P.GoldD(plate));
        c.DrawPath(platePath, plateFill);
        using var plateLine = P.Stroke(Pal.DeepGold, 2);
        c.DrawPath(platePath, plateLine);
        using var hole = P.Fill(new SKColor(0x3A, 0x10, 0x00));
        // The keyhole is placed from the plate's middle, so it follows the plate between its two
        // positions.
        c.DrawCircle(120, plate.MidY - 4, 5, hole);
        c.DrawRect(118, plate.MidY - 2, 4, 10, hole);
        foreach (var (x, y) in new[] { (40f, 128f), (200f, 128f), (40f, 206f), (200f, 206f) })
        {
            // Each stud gets a gradient sized to itself; one shared gradient would give the four
            // studs different slices of a single sweep.
            using var stud = P.Shade(P.GoldD(new SKRect(x - 5, y - 5, x + 5, y + 5)));
            c.DrawCircle(x, y, 4.5f, stud);
        }
        if (open)
        {
            var rng = new Rng(71);
            // Arguments are evaluated left to right, so a sparkle takes x, then y, then size from
            // the generator. Reordering these draws changes the picture even with the same seed.
            for (int i = 0; i < 6; i++) Motifs.Sparkle(c, rng.Range(40, 200), rng.Range(24, 110), rng.Range(5, 10), Pal.PaleGold);
        }
    }

    private static ArtImage PrizeTag() => Raster.Draw(220, 100, c =>
    {
        using var tag = P.Build(b =>
        {
            b.MoveTo(14, 50); b.LineTo(46, 14); b.LineTo(196, 14); b.QuadTo(208, 14, 208, 26);
            b.LineTo(208, 74); b.QuadTo(208, 86, 196, 86); b.LineTo(46, 86); b.Close();
        });
        P.Shadow(c, tag, 0, 4, 4, new SKColor(0x30, 0x05, 0x15, 0x70));
        using var gold = P.Shade(P.GoldV(10, 90));
        c.DrawPath(tag, gold);
        // Scaling about (116, 50), near the tag's middle, leaves an almost even gold margin: about
        // 6 px at the left tip and right edge, and 5 px at top and bottom.
        using var inner = P.Transformed(tag, SKMatrix.CreateScale(0.94f, 0.86f, 116, 50));
        using var fill = P.Shade(P.Vertical(14, 86, Pal.Ivory, new SKColor(0xFB, 0xE4, 0xC8)));
        c.DrawPath(inner, fill);
        using var hole = P.Fill(new SKColor(0x6A, 0x14, 0x3A));
        c.DrawCircle(40, 50, 7, hole);
        using var ring = P.Shade(P.GoldV(42, 58), SKPaintStyle.Stroke, 3);
        c.DrawCircle(40, 50, 8, ring);
        using var thread = P.Stroke(Pal.Rani, 3);
        // Drawn last and from the hole's centre, so the thread crosses over the ring and seems to
        // come out of the hole.
        c.DrawLine(40, 50, 4, 20, thread);
    });
}
