/*
 * Builds a table that maps art names to drawing delegates and hands it to the base constructor, so
 * no image is painted until a delegate is invoked. The delegates lead to two kinds of method: some
 * return a finished ArtImage by wrapping Raster.Draw, others paint onto a canvas they are given,
 * around a centre and a size. The second kind is what gets reused: Versus serves both the
 * medallion and the header, ClockFace both the icon and the badge, and Hourglass is passed to
 * RoundButton as a glyph. Within a method the order of calls is the stacking order, so moving a
 * draw call changes what covers what. No mutable state is shared, only the Shadow colour.
 */
using Shringar.Art.Drawing;
using SkiaSharp;

namespace Shringar.Art.Families.Duel;

/// <summary>
/// The match and duel panels.
/// Versus: Duel/Versus (320², the VS medallion), Duel/VersusHeader (800×220, ribbon with the medallion for the
/// description panel), Duel/PortraitFramePlayer and Duel/PortraitFrameRival (300², gold rings whose clear
/// centre of radius 120 holds a 256 portrait scaled to 0.94), Duel/NamePlatePlayer and Duel/NamePlateRival
/// (nine-sliced pills for names).
/// Clock: Duel/Clock (128² icon), Duel/ClockBadge (nine-sliced pill with the clock on its unstretched left),
/// Duel/GettingReady (128², hourglass badge), Duel/WaitDot (32², a pulsing dot of the waiting row).
/// Warnings and offers: Duel/Undressed (200²), Duel/TimesUp (220², ringing alarm clock), Duel/ExtraTimeCoins and
/// Duel/ExtraTimeVideo (200², stopwatch with +), Duel/NeedCoins (200², an empty potli for the need-more-coins
/// panel), Duel/Preview, Duel/Camera, Duel/Share, Duel/Leave (128² round buttons; Leave for the quit panel).
/// Photo: Duel/PhotoFrame (600×760, clear window x 60..540, y 60..640), Duel/FocusFrame (256² white corner
/// brackets), Duel/Flash (256² white burst).
/// Results: Duel/WinBanner, Duel/LoseBanner (760×240, lettered), Duel/Trophy (256²), Duel/Crown (160×120),
/// Duel/WinnerRays (512², soft sunburst to turn behind a winner), Duel/ScorePlate (nine-sliced total plate,
/// star on its left), Duel/Spotlight (400×800 cone of light), the reveal markers Duel/MarkGreenLine,
/// Duel/MarkRedLine (128×28) and Duel/MarkGreenCircle, Duel/MarkRedCircle (48²).
/// Prize cards: Duel/PrizeCard (240×320 face, amount goes on the plate at y 230..280), Duel/PrizeCardBack,
/// Duel/PrizeCardGlow (280×360).
/// </summary>
internal sealed partial class DuelFamily : TableFamily
{
    /// <summary>
    /// Keys compare ordinally, so lookups are case sensitive. The indexer form of the initialiser
    /// lets a repeated key silently replace the earlier entry instead of throwing, so check that a
    /// new name is not already taken.
    /// </summary>
    public DuelFamily() : base(new Dictionary<string, Func<ArtImage>>(StringComparer.Ordinal)
    {
        ["Duel/Versus"] = () => Raster.Draw(320, 320, c => Versus(c, 160, 160, 1f)),
        ["Duel/VersusHeader"] = VersusHeader,
        ["Duel/PortraitFramePlayer"] = () => PortraitFrame(Pal.Rani),
        ["Duel/PortraitFrameRival"] = () => PortraitFrame(Pal.Peacock),
        ["Duel/NamePlatePlayer"] = () => NamePlate(new SKColor(0xFF, 0x6F, 0xA0), Pal.Magenta),
        ["Duel/NamePlateRival"] = () => NamePlate(new SKColor(0x4A, 0x90, 0xE8), Pal.Indigo),
        ["Duel/Clock"] = () => Raster.Draw(128, 128, c => ClockFace(c, 64, 66, 52, Pal.Rani)),
        ["Duel/ClockBadge"] = ClockBadge,
        ["Duel/GettingReady"] = () => UiKitFamily.RoundButton(new SKColor(0x6A, 0x8C, 0xF0), Pal.Indigo, new SKColor(0x14, 0x1C, 0x5A), Hourglass),
        ["Duel/WaitDot"] = () => Raster.Draw(32, 32, c =>
        {
            Motifs.Glow(c, 16, 16, 16, Pal.PaleGold, 0.6f);
            // The gradient is centred at (13, 12) while the dot is centred at (16, 16), which puts
            // the highlight up and to the left and makes the disc look round.
            using var dot = P.Shade(P.Radial(13, 12, 10, [SKColors.White, Pal.Haldi, Pal.Marigold]));
            c.DrawCircle(16, 16, 9, dot);
        }),
        ["Duel/Undressed"] = Undressed,
        ["Duel/TimesUp"] = TimesUp,
        ["Duel/ExtraTimeCoins"] = () => ExtraTime(video: false),
        ["Duel/ExtraTimeVideo"] = () => ExtraTime(video: true),
        ["Duel/Preview"] = () => UiKitFamily.RoundButton(new SKColor(0xFF, 0x6F, 0xA0), Pal.Rani, new SKColor(0x86, 0x0E, 0x3C), Eye),
        ["Duel/Camera"] = () => UiKitFamily.RoundButton(new SKColor(0xFF, 0x6F, 0xA0), Pal.Rani, new SKColor(0x86, 0x0E, 0x3C), Camera),
        ["Duel/Leave"] = () => UiKitFamily.RoundButton(new SKColor(0xF0, 0x4E, 0x4E), Pal.Sindoor, new SKColor(0x7A, 0x10, 0x10), Leave),
        ["Duel/NeedCoins"] = NeedCoins,
        ["Duel/Share"] = () => UiKitFamily.RoundButton(new SKColor(0x5E, 0xD6, 0x8F), new SKColor(0x1F, 0xA8, 0x6C), new SKColor(0x07, 0x55, 0x39), Share),
        ["Duel/PhotoFrame"] = PhotoFrame,
        ["Duel/FocusFrame"] = FocusFrame,
        ["Duel/Flash"] = () => Raster.Draw(256, 256, c =>
        {
            Motifs.Glow(c, 128, 128, 128, SKColors.White, 1f);
            Chrome.Rays(c, 128, 128, 126, 16, SKColors.White, Pal.PaleGold, 0.7f);
        }),
        ["Duel/WinBanner"] = () => Banner("WINNER!", new SKColor(0xFF, 0x6F, 0xA0), Pal.Magenta, new SKColor(0x6A, 0x06, 0x2C), win: true),
        ["Duel/LoseBanner"] = () => Banner("SO CLOSE!", new SKColor(0x8A, 0x70, 0xC8), new SKColor(0x3A, 0x2A, 0x7A), new SKColor(0x1E, 0x12, 0x4A), win: false),
        // A loss by a wide margin is not "close".
        ["Duel/TryAgainBanner"] = () => Banner("NICE TRY!", new SKColor(0x8A, 0x70, 0xC8), new SKColor(0x3A, 0x2A, 0x7A), new SKColor(0x1E, 0x12, 0x4A), win: false),
        ["Duel/Trophy"] = Trophy,
        ["Duel/Crown"] = Crown,
        ["Duel/WinnerRays"] = () => Raster.Draw(512, 512, c =>
        {
            // The rays come first so that the white glow softens the point where they meet. The
            // radius of 254 about the centre of a 512 canvas leaves 2 px free on each side, so the
            // burst can turn without showing a cut edge.
            Chrome.Rays(c, 256, 256, 254, 24, Pal.PaleGold, Pal.Haldi, 0.75f);
            Motifs.Glow(c, 256, 256, 180, SKColors.White, 0.6f);
        }),
        ["Duel/ScorePlate"] = ScorePlate,
        ["Duel/Spotlight"] = Spotlight,
        ["Duel/MarkGreenLine"] = () => MarkLine(new SKColor(0x5E, 0xD6, 0x8F), Pal.Emerald),
        ["Duel/MarkRedLine"] = () => MarkLine(new SKColor(0xFF, 0x7A, 0x7A), Pal.Sindoor),
        ["Duel/MarkGreenCircle"] = () => MarkCircle(new SKColor(0x5E, 0xD6, 0x8F), Pal.Emerald),
        ["Duel/MarkRedCircle"] = () => MarkCircle(new SKColor(0xFF, 0x7A, 0x7A), Pal.Sindoor),
        ["Duel/PrizeCard"] = PrizeCard,
        ["Duel/PrizeCardBack"] = PrizeCardBack,
        ["Duel/PrizeCardGlow"] = () => Raster.Draw(280, 360, c =>
        {
            // The 20 px margin makes this rectangle 240×320, the size of the prize card face, and
            // leaves space for the blur around it.
            var r = new SKRect(20, 20, 260, 340);
            using var path = P.RoundRect(r, 28);
            using var glow = P.Blur(Pal.Haldi.A(0.9f), 12);
            using var glowLine = P.Stroke(Pal.Haldi, 14);
            // The blurred 14 px stroke is drawn before the sharp 4 px line; in the other order the
            // haze would wash over the line.
            glowLine.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 8);
            c.DrawPath(path, glowLine);
            using var line = P.Stroke(Pal.PaleGold, 4);
            c.DrawPath(path, line);
            // The four sparkles are centred on the straight parts of the outline, one to a side: x
            // 20 and x 260 are the left and right edges, y 20 and y 340 the top and bottom.
            foreach (var (x, y) in new[] { (20f, 60f), (260f, 300f), (230f, 20f), (50f, 340f) }) Motifs.Sparkle(c, x, y, 12, Pal.PaleGold);
        }),
    })
    { }

    public override string Id => "duel";
    public override int Version => 2;

    /// <summary>
    /// The fourth argument is alpha: 0x70 is 112 of 255, about 44 percent.
    /// </summary>
    private static readonly SKColor Shadow = new(0x30, 0x05, 0x15, 0x70);

    // ---- Versus -------------------------------------------------------------------------------------------

    private static void Versus(SKCanvas c, float cx, float cy, float k)
    {
        Chrome.Rays(c, cx, cy, 158 * k, 16, Pal.PaleGold, Pal.Rani, 0.55f);
        using var disc = P.Circle(cx, cy, 100 * k);
        P.Shadow(c, disc, 0, 8 * k, 8 * k, Shadow);
        using var face = P.Shade(P.Radial(cx, cy - 30 * k, 120 * k, [new SKColor(0xFF, 0x5C, 0x94), Pal.Magenta, Pal.Maroon], [0, 0.55f, 1]));
        c.DrawPath(disc, face);
        // The two halves of the duel: rani for the player, peacock for the rival, split by a spark.
        c.Save();
        // The rival half and the spark run to 110k above and below the centre, past the disc's
        // radius of 100k, and rely on this clip to be trimmed to the circle.
        c.ClipPath(disc, SKClipOperation.Intersect, true);
        // Only the right half is painted; the player's half is the disc face left showing. The
        // slanted edge uses the same two points as the bolt below, so the glowing stroke covers
        // the seam. Change both together.
        using var rival = P.Build(b => { b.MoveTo(cx + 30 * k, cy - 110 * k); b.LineTo(cx + 120 * k, cy - 110 * k); b.LineTo(cx + 120 * k, cy + 110 * k); b.LineTo(cx - 30 * k, cy + 110 * k); b.Close(); });
        using var rivalFill = P.Shade(P.Radial(cx + 40 * k, cy - 30 * k, 130 * k, [new SKColor(0x4A, 0x90, 0xE8), Pal.Peacock, Pal.Indigo], [0, 0.5f, 1]));
        c.DrawPath(rival, rivalFill);
        Motifs.Rosette(c, cx, cy, 96 * k, SKColors.White, 0.18f, 3);
        using var bolt = P.Build(b => { b.MoveTo(cx + 30 * k, cy - 110 * k); b.LineTo(cx - 30 * k, cy + 110 * k); });
        using var boltGlow = P.Stroke(SKColors.White.A(0.9f), 6 * k);
        boltGlow.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 4 * k);
        c.DrawPath(bolt, boltGlow);
        c.Restore();
        // This has to follow Restore, since the ring at 104k lies outside the clip at 100k and
        // would be cut away.
        Chrome.KundanRing(c, cx, cy, 104 * k, 14 * k, Pal.Emerald, 12);
        using var vs = Fonts.TextPath("VS", Fonts.SerifBold, 108 * k, cx, cy + 38 * k);
        // The gold gradient is fitted to the real top and bottom of the letters, not to the font
        // size, so the whole range of colours falls on the glyphs.
        var b = vs.TightBounds;
        P.Shadow(c, vs, 0, 6 * k, 4 * k, new SKColor(0x20, 0, 0x08, 0xA0));
        // The stroke is centred on the letter edge, so half of its 12k lies inside. The gold fill
        // drawn next hides that half and leaves a dark border of 6k.
        using var outline = P.Stroke(new SKColor(0x4A, 0x06, 0x1E), 12 * k);
        c.DrawPath(vs, outline);
        using var gold = P.Shade(P.Vertical(b.Top, b.Bottom, new SKColor(0xFF, 0xF8, 0xD0), Pal.Haldi, Pal.Marigold, new SKColor(0xC8, 0x70, 0x08)));
        c.DrawPath(vs, gold);
        Motifs.Sparkle(c, cx + 62 * k, cy - 52 * k, 14 * k, Pal.PaleGold);
        Motifs.Sparkle(c, cx - 70 * k, cy + 50 * k, 10 * k, Pal.PaleGold);
    }

    private static ArtImage VersusHeader() => Raster.Draw(800, 220, c =>
    {
        var band = new SKRect(90, 66, 710, 156);
        Chrome.Ribbon(c, band, new SKColor(0xA0, 0x2A, 0x52), new SKColor(0x5A, 0x0C, 0x28), 10);
        // Left half warms to rani, right half cools to peacock: the two sides of the duel.
        using var face = P.RoundRect(SKRect.Inflate(band, -8, -14), 8);
        // The two inner stops are fully transparent, which leaves x 338 to 462 untinted (90 + 620
        // × 0.4 and 90 + 620 × 0.6). The medallion's disc, 68 px in radius about x 400, covers
        // that gap.
        using var tint = P.Shade(P.Linear(band.Left, 0, band.Right, 0, [Pal.Rani.A(0.45f), Pal.Rani.A(0), Pal.Peacock.A(0), Pal.Peacock.A(0.5f)], [0, 0.4f, 0.6f, 1]));
        c.DrawPath(face, tint);
        Versus(c, 400, 110, 0.68f);
    });

    /// <summary>
    /// The radii depend on one another: the band runs from 120 to 144, and the stone ring is placed
    /// at 132, midway between them.
    /// </summary>
    private static ArtImage PortraitFrame(SKColor accent) => Raster.Draw(300, 300, c =>
    {
        const float cx = 150, cy = 150;
        // The circles run in opposite directions, so their windings cancel inside radius 120 and
        // the centre stays open for the portrait.
        using var ringShape = P.Build(b =>
        {
            b.AddCircle(cx, cy, 144, SKPathDirection.Clockwise);
            b.AddCircle(cx, cy, 120, SKPathDirection.CounterClockwise);
        });
        P.Shadow(c, ringShape, 0, 5, 5, Shadow);
        using var band = P.Shade(P.Radial(cx, cy, 144, [accent, accent, Pal.Mix(accent, SKColors.Black, 0.4f)], [0, 0.85f, 1]));
        c.DrawPath(ringShape, band);
        Chrome.KundanRing(c, cx, cy, 132, 12, Pal.Mix(accent, SKColors.White, 0.2f), 16);
        // A 6 px stroke at radius 121 spans 118 to 124, so it straddles the edge of the hole at
        // 120 and covers the join. The gradient's limits of 124 match the outer side of the
        // stroke.
        using var inner = P.Shade(P.GoldV(cy - 124, cy + 124), SKPaintStyle.Stroke, 6);
        c.DrawCircle(cx, cy, 121, inner);
        using var outer = P.Shade(P.GoldV(cy - 146, cy + 146), SKPaintStyle.Stroke, 4);
        c.DrawCircle(cx, cy, 144, outer);
        // A small lotus finial on top.
        using var petals = P.Shade(P.GoldV(0, 30));
        // The upright petal is longer, 22 against 17. Comparing a float with 0 is exact here
        // because the angles are literals.
        foreach (var a in new[] { -40f, 0f, 40f })
        {
            using var petal = P.Petal(cx, 24, a == 0 ? 22 : 17, 8, a);
            c.DrawPath(petal, petals);
        }
    });

    /// <summary>
    /// The body is 76 high and the corner radius 38 is half of that, which gives fully round ends.
    /// The tuple after the drawing holds the nine-slice insets; if the shape or canvas size
    /// changes, check them again.
    /// </summary>
    private static ArtImage NamePlate(SKColor light, SKColor dark) => Raster.Draw(320, 96, c =>
    {
        var body = new SKRect(8, 8, 312, 84);
        // GoldRim both paints the rim and returns the rectangle left for the filling, so it has to
        // run before the fill, and the fill must use its result.
        var inner = Chrome.GoldRim(c, body, 38, 4, 4, Shadow, 4);
        using var path = P.RoundRect(inner, 34);
        using var fill = P.Shade(P.Vertical(inner.Top, inner.Bottom, light, dark));
        c.DrawPath(path, fill);
        // The white fades to nothing at MidY, exactly where the sheen's rectangle ends, so no
        // lower edge shows.
        using var sheen = P.Shade(P.Vertical(inner.Top, inner.MidY, SKColors.White.A(0.35f), SKColors.White.A(0)));
        c.DrawRoundRect(new SKRect(inner.Left + 20, inner.Top + 3, inner.Right - 20, inner.MidY), 16, 16, sheen);
    }, (44, 40, 44, 40));

    // ---- Clock and waiting --------------------------------------------------------------------------------

    internal static void ClockFace(SKCanvas c, float cx, float cy, float r, SKColor hands)
    {
        using var disc = P.Circle(cx, cy, r);
        P.Shadow(c, disc, 0, r * 0.08f, r * 0.08f, Shadow);
        using var rim = P.Shade(P.GoldV(cy - r, cy + r));
        c.DrawPath(disc, rim);
        using var face = P.Shade(P.Radial(cx - r * 0.2f, cy - r * 0.25f, r, [SKColors.White, Pal.Ivory, new SKColor(0xF4, 0xE0, 0xC0)]));
        c.DrawCircle(cx, cy, r * 0.82f, face);
        // The lower limit of 1.5 px takes effect when r is below 25, where 0.06r would make the
        // ticks too thin to read.
        using var tickPaint = P.Stroke(Pal.Maroon, Math.Max(1.5f, r * 0.06f));
        for (int i = 0; i < 12; i++)
        {
            float a = i * MathF.Tau / 12;
            // Canvas y grows downwards, so i = 0 is three o'clock and the count runs clockwise.
            // The quarter hours (0, 3, 6, 9) start nearer the centre, at 0.6r, and look longer
            // because all ticks end at 0.74r, inside the face at 0.82r.
            float r0 = i % 3 == 0 ? r * 0.6f : r * 0.68f;
            c.DrawLine(cx + MathF.Cos(a) * r0, cy + MathF.Sin(a) * r0, cx + MathF.Cos(a) * r * 0.74f, cy + MathF.Sin(a) * r * 0.74f, tickPaint);
        }
        using var hand = P.Stroke(hands, r * 0.1f);
        // The long hand points straight up to twelve, and the short one, about 0.4r long, points a
        // little past three.
        c.DrawLine(cx, cy, cx, cy - r * 0.52f, hand);
        c.DrawLine(cx, cy, cx + r * 0.38f, cy + r * 0.12f, hand);
        using var pin = P.Shade(P.GoldD(new SKRect(cx - 6, cy - 6, cx + 6, cy + 6)));
        c.DrawCircle(cx, cy, r * 0.1f, pin);
        using var gloss = P.Shade(P.Vertical(cy - r * 0.8f, cy, SKColors.White.A(0.5f), SKColors.White.A(0)));
        c.DrawOval(new SKRect(cx - r * 0.6f, cy - r * 0.78f, cx + r * 0.6f, cy - r * 0.1f), gloss);
    }

    /// <summary>
    /// The clock spans x 4 to 104, so the first inset of 112 keeps all of it in the part that does
    /// not stretch. Move or enlarge the clock and that inset must follow.
    /// </summary>
    private static ArtImage ClockBadge() => Raster.Draw(300, 112, c =>
    {
        var body = new SKRect(40, 20, 292, 96);
        var inner = Chrome.GoldRim(c, body, 38, 4, 5, Shadow, 4);
        using var path = P.RoundRect(inner, 34);
        using var fill = P.Shade(P.Vertical(inner.Top, inner.Bottom, new SKColor(0x6A, 0x14, 0x3A), new SKColor(0x3E, 0x06, 0x20)));
        c.DrawPath(path, fill);
        using var sheen = P.Shade(P.Vertical(inner.Top, inner.MidY, SKColors.White.A(0.18f), SKColors.White.A(0)));
        c.DrawPath(path, sheen);
        // The clock goes on last because it hides the whole rounded left end of the pill, which
        // starts at x 40.
        ClockFace(c, 54, 56, 50, Pal.Rani);
    }, (112, 44, 44, 44));

    /// <summary>
    /// The outline, sand and caps scale with s, but the stroke widths are fixed in pixels, so a
    /// much smaller s would make the lines look heavy.
    /// </summary>
    private static void Hourglass(SKCanvas c, float cx, float cy, float s)
    {
        float w = s * 0.62f, h = s * 0.82f;
        using var glass = P.Build(b =>
        {
            b.MoveTo(cx - w, cy - h); b.LineTo(cx + w, cy - h);
            // Each side narrows from a half width of w at the rim to 0.12w at the centre. The four
            // curves mirror one another, so a change to one control point has to be repeated in
            // the other three.
            b.CubicTo(cx + w, cy - h * 0.3f, cx + w * 0.15f, cy - h * 0.15f, cx + w * 0.12f, cy);
            b.CubicTo(cx + w * 0.15f, cy + h * 0.15f, cx + w, cy + h * 0.3f, cx + w, cy + h);
            b.LineTo(cx - w, cy + h);
            b.CubicTo(cx - w, cy + h * 0.3f, cx - w * 0.15f, cy + h * 0.15f, cx - w * 0.12f, cy);
            b.CubicTo(cx - w * 0.15f, cy - h * 0.15f, cx - w, cy - h * 0.3f, cx - w, cy - h);
            b.Close();
        });
        UiKitFamily.GlyphShadow(c, glass, 6);
        using var fill = P.Fill(SKColors.White.A(0.35f));
        c.DrawPath(glass, fill);
        using var sand = P.Fill(Pal.Haldi);
        // The sand is not clipped; it stays inside by its proportions. At 0.45h above the centre
        // the glass is about 0.76w wide to each side, and the sand takes 0.7w.
        using var top = P.Build(b => { b.MoveTo(cx - w * 0.7f, cy - h * 0.45f); b.LineTo(cx + w * 0.7f, cy - h * 0.45f); b.LineTo(cx, cy - h * 0.02f); b.Close(); });
        c.DrawPath(top, sand);
        using var pile = P.Build(b => { b.MoveTo(cx - w * 0.85f, cy + h * 0.95f); b.QuadTo(cx, cy + h * 0.3f, cx + w * 0.85f, cy + h * 0.95f); b.Close(); });
        c.DrawPath(pile, sand);
        using var stream = P.Stroke(Pal.Haldi, 2.5f);
        // The pile's curve peaks at 0.625h, halfway between its base at 0.95h and its control
        // point at 0.3h. Ending the stream at 0.7h sinks it into the pile, so no gap appears.
        c.DrawLine(cx, cy, cx, cy + h * 0.7f, stream);
        using var line = P.Stroke(SKColors.White, 5);
        c.DrawPath(glass, line);
        using var cap = P.Stroke(SKColors.White, 8);
        c.DrawLine(cx - w * 1.2f, cy - h, cx + w * 1.2f, cy - h, cap);
        c.DrawLine(cx - w * 1.2f, cy + h, cx + w * 1.2f, cy + h, cap);
    }
}
