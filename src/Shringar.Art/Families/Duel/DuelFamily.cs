using Shringar.Art.Drawing;
using Shringar.Art.Families.Rewards;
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
internal sealed class DuelFamily : TableFamily
{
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
            var r = new SKRect(20, 20, 260, 340);
            using var path = P.RoundRect(r, 28);
            using var glow = P.Blur(Pal.Haldi.A(0.9f), 12);
            using var glowLine = P.Stroke(Pal.Haldi, 14);
            glowLine.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 8);
            c.DrawPath(path, glowLine);
            using var line = P.Stroke(Pal.PaleGold, 4);
            c.DrawPath(path, line);
            foreach (var (x, y) in new[] { (20f, 60f), (260f, 300f), (230f, 20f), (50f, 340f) }) Motifs.Sparkle(c, x, y, 12, Pal.PaleGold);
        }),
    })
    { }

    public override string Id => "duel";
    public override int Version => 2;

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
        c.ClipPath(disc, SKClipOperation.Intersect, true);
        using var rival = P.Build(b => { b.MoveTo(cx + 30 * k, cy - 110 * k); b.LineTo(cx + 120 * k, cy - 110 * k); b.LineTo(cx + 120 * k, cy + 110 * k); b.LineTo(cx - 30 * k, cy + 110 * k); b.Close(); });
        using var rivalFill = P.Shade(P.Radial(cx + 40 * k, cy - 30 * k, 130 * k, [new SKColor(0x4A, 0x90, 0xE8), Pal.Peacock, Pal.Indigo], [0, 0.5f, 1]));
        c.DrawPath(rival, rivalFill);
        Motifs.Rosette(c, cx, cy, 96 * k, SKColors.White, 0.18f, 3);
        using var bolt = P.Build(b => { b.MoveTo(cx + 30 * k, cy - 110 * k); b.LineTo(cx - 30 * k, cy + 110 * k); });
        using var boltGlow = P.Stroke(SKColors.White.A(0.9f), 6 * k);
        boltGlow.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 4 * k);
        c.DrawPath(bolt, boltGlow);
        c.Restore();
        Chrome.KundanRing(c, cx, cy, 104 * k, 14 * k, Pal.Emerald, 12);
        using var vs = Fonts.TextPath("VS", Fonts.SerifBold, 108 * k, cx, cy + 38 * k);
        var b = vs.TightBounds;
        P.Shadow(c, vs, 0, 6 * k, 4 * k, new SKColor(0x20, 0, 0x08, 0xA0));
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
        using var tint = P.Shade(P.Linear(band.Left, 0, band.Right, 0, [Pal.Rani.A(0.45f), Pal.Rani.A(0), Pal.Peacock.A(0), Pal.Peacock.A(0.5f)], [0, 0.4f, 0.6f, 1]));
        c.DrawPath(face, tint);
        Versus(c, 400, 110, 0.68f);
    });

    private static ArtImage PortraitFrame(SKColor accent) => Raster.Draw(300, 300, c =>
    {
        const float cx = 150, cy = 150;
        using var ringShape = P.Build(b =>
        {
            b.AddCircle(cx, cy, 144, SKPathDirection.Clockwise);
            b.AddCircle(cx, cy, 120, SKPathDirection.CounterClockwise);
        });
        P.Shadow(c, ringShape, 0, 5, 5, Shadow);
        using var band = P.Shade(P.Radial(cx, cy, 144, [accent, accent, Pal.Mix(accent, SKColors.Black, 0.4f)], [0, 0.85f, 1]));
        c.DrawPath(ringShape, band);
        Chrome.KundanRing(c, cx, cy, 132, 12, Pal.Mix(accent, SKColors.White, 0.2f), 16);
        using var inner = P.Shade(P.GoldV(cy - 124, cy + 124), SKPaintStyle.Stroke, 6);
        c.DrawCircle(cx, cy, 121, inner);
        using var outer = P.Shade(P.GoldV(cy - 146, cy + 146), SKPaintStyle.Stroke, 4);
        c.DrawCircle(cx, cy, 144, outer);
        // A small lotus finial on top.
        using var petals = P.Shade(P.GoldV(0, 30));
        foreach (var a in new[] { -40f, 0f, 40f })
        {
            using var petal = P.Petal(cx, 24, a == 0 ? 22 : 17, 8, a);
            c.DrawPath(petal, petals);
        }
    });

    private static ArtImage NamePlate(SKColor light, SKColor dark) => Raster.Draw(320, 96, c =>
    {
        var body = new SKRect(8, 8, 312, 84);
        var inner = Chrome.GoldRim(c, body, 38, 4, 4, Shadow, 4);
        using var path = P.RoundRect(inner, 34);
        using var fill = P.Shade(P.Vertical(inner.Top, inner.Bottom, light, dark));
        c.DrawPath(path, fill);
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
        using var tickPaint = P.Stroke(Pal.Maroon, Math.Max(1.5f, r * 0.06f));
        for (int i = 0; i < 12; i++)
        {
            float a = i * MathF.Tau / 12;
            float r0 = i % 3 == 0 ? r * 0.6f : r * 0.68f;
            c.DrawLine(cx + MathF.Cos(a) * r0, cy + MathF.Sin(a) * r0, cx + MathF.Cos(a) * r * 0.74f, cy + MathF.Sin(a) * r * 0.74f, tickPaint);
        }
        using var hand = P.Stroke(hands, r * 0.1f);
        c.DrawLine(cx, cy, cx, cy - r * 0.52f, hand);
        c.DrawLine(cx, cy, cx + r * 0.38f, cy + r * 0.12f, hand);
        using var pin = P.Shade(P.GoldD(new SKRect(cx - 6, cy - 6, cx + 6, cy + 6)));
        c.DrawCircle(cx, cy, r * 0.1f, pin);
        using var gloss = P.Shade(P.Vertical(cy - r * 0.8f, cy, SKColors.White.A(0.5f), SKColors.White.A(0)));
        c.DrawOval(new SKRect(cx - r * 0.6f, cy - r * 0.78f, cx + r * 0.6f, cy - r * 0.1f), gloss);
    }

    private static ArtImage ClockBadge() => Raster.Draw(300, 112, c =>
    {
        var body = new SKRect(40, 20, 292, 96);
        var inner = Chrome.GoldRim(c, body, 38, 4, 5, Shadow, 4);
        using var path = P.RoundRect(inner, 34);
        using var fill = P.Shade(P.Vertical(inner.Top, inner.Bottom, new SKColor(0x6A, 0x14, 0x3A), new SKColor(0x3E, 0x06, 0x20)));
        c.DrawPath(path, fill);
        using var sheen = P.Shade(P.Vertical(inner.Top, inner.MidY, SKColors.White.A(0.18f), SKColors.White.A(0)));
        c.DrawPath(path, sheen);
        ClockFace(c, 54, 56, 50, Pal.Rani);
    }, (112, 44, 44, 44));

    private static void Hourglass(SKCanvas c, float cx, float cy, float s)
    {
        float w = s * 0.62f, h = s * 0.82f;
        using var glass = P.Build(b =>
        {
            b.MoveTo(cx - w, cy - h); b.LineTo(cx + w, cy - h);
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
        using var top = P.Build(b => { b.MoveTo(cx - w * 0.7f, cy - h * 0.45f); b.LineTo(cx + w * 0.7f, cy - h * 0.45f); b.LineTo(cx, cy - h * 0.02f); b.Close(); });
        c.DrawPath(top, sand);
        using var pile = P.Build(b => { b.MoveTo(cx - w * 0.85f, cy + h * 0.95f); b.QuadTo(cx, cy + h * 0.3f, cx + w * 0.85f, cy + h * 0.95f); b.Close(); });
        c.DrawPath(pile, sand);
        using var stream = P.Stroke(Pal.Haldi, 2.5f);
        c.DrawLine(cx, cy, cx, cy + h * 0.7f, stream);
        using var line = P.Stroke(SKColors.White, 5);
        c.DrawPath(glass, line);
        using var cap = P.Stroke(SKColors.White, 8);
        c.DrawLine(cx - w * 1.2f, cy - h, cx + w * 1.2f, cy - h, cap);
        c.DrawLine(cx - w * 1.2f, cy + h, cx + w * 1.2f, cy + h, cap);
    }

    // ---- Warnings and offers ------------------------------------------------------------------------------

    private static void Warning(SKCanvas c, float cx, float cy, float s)
    {
        using var tri = P.Build(b => { b.MoveTo(cx, cy - s); b.LineTo(cx + s * 1.05f, cy + s * 0.78f); b.LineTo(cx - s * 1.05f, cy + s * 0.78f); b.Close(); });
        using var round = P.Stroke(SKColors.White, s * 0.28f);
        using var fat = round.GetFillPath(tri);
        using var all = fat.Op(tri, SKPathOp.Union);
        P.Shadow(c, all, 0, 4, 4, Shadow);
        using var rim = P.Fill(SKColors.White);
        c.DrawPath(all, rim);
        using var fill = P.Shade(P.Vertical(cy - s, cy + s, new SKColor(0xFF, 0x6A, 0x4A), Pal.Sindoor));
        c.Save(); c.Scale(0.82f, 0.82f, cx, cy + s * 0.2f); c.DrawPath(tri, fill); c.Restore();
        using var bang = P.Stroke(SKColors.White, s * 0.2f);
        c.DrawLine(cx, cy - s * 0.35f, cx, cy + s * 0.22f, bang);
        using var dot = P.Fill(SKColors.White);
        c.DrawCircle(cx, cy + s * 0.5f, s * 0.11f, dot);
    }

    private static ArtImage Undressed() => Raster.Draw(200, 200, c =>
    {
        Motifs.Glow(c, 96, 100, 96, Pal.Blush, 0.9f);
        // An empty lehnga outline on a hanger: the look still needs a dress.
        using var hook = P.Stroke(Pal.AntiqueGold, 5);
        c.DrawArc(new SKRect(82, 8, 106, 32), 180, 250, false, hook);
        using var hanger = P.Build(b => { b.MoveTo(94, 34); b.LineTo(42, 58); b.LineTo(146, 58); b.Close(); });
        using var hangerLine = P.Shade(P.GoldV(30, 60), SKPaintStyle.Stroke, 6);
        c.DrawPath(hanger, hangerLine);
        using var dress = P.Build(b =>
        {
            b.MoveTo(72, 62); b.QuadTo(94, 72, 116, 62); b.QuadTo(122, 84, 112, 102);
            b.QuadTo(150, 140, 170, 178); b.QuadTo(94, 194, 18, 178); b.QuadTo(38, 140, 76, 102);
            b.QuadTo(66, 84, 72, 62); b.Close();
        });
        using var ghost = P.Fill(SKColors.White.A(0.75f));
        c.DrawPath(dress, ghost);
        using var dash = P.Stroke(Pal.Magenta, 4);
        dash.PathEffect = SKPathEffect.CreateDash([12, 8], 0);
        c.DrawPath(dress, dash);
        using var waist = P.Stroke(Pal.Magenta.A(0.6f), 3);
        waist.PathEffect = SKPathEffect.CreateDash([8, 6], 0);
        c.DrawLine(78, 102, 110, 102, waist);
        Warning(c, 150, 140, 40);
    });

    private static ArtImage TimesUp() => Raster.Draw(220, 220, c =>
    {
        const float cx = 110, cy = 122, r = 68;
        // Shake lines either side: the alarm is ringing.
        using var shake = P.Stroke(Pal.Haldi, 6);
        foreach (var dir in new[] { -1f, 1f })
            for (int i = 0; i < 3; i++)
            {
                float a = (dir < 0 ? 200 : -20) + (i - 1) * 22;
                float rad = a * MathF.PI / 180;
                c.DrawLine(cx + MathF.Cos(rad) * (r + 18), cy + MathF.Sin(rad) * (r + 18), cx + MathF.Cos(rad) * (r + 36), cy + MathF.Sin(rad) * (r + 36), shake);
            }
        using var bellFill = P.Shade(P.GoldV(30, 80));
        using var bellLine = P.Stroke(Pal.DeepGold, 2.5f);
        foreach (var dir in new[] { -1f, 1f })
        {
            c.Save(); c.RotateDegrees(dir * 40, cx, cy);
            var bell = new SKRect(cx - 30, cy - r - 30, cx + 30, cy - r + 18);
            c.DrawArc(bell, 180, 180, true, bellFill);
            c.DrawArc(bell, 180, 180, true, bellLine);
            c.Restore();
        }
        using var legs = P.Stroke(Pal.Maroon, 9);
        c.DrawLine(cx - 40, cy + 52, cx - 56, cy + 84, legs);
        c.DrawLine(cx + 40, cy + 52, cx + 56, cy + 84, legs);
        using var body = P.Circle(cx, cy, r);
        P.Shadow(c, body, 0, 6, 6, Shadow);
        using var red = P.Shade(P.Radial(cx - 20, cy - 30, r * 1.3f, [new SKColor(0xFF, 0x7A, 0x6A), Pal.Sindoor, new SKColor(0x80, 0x10, 0x10)]));
        c.DrawPath(body, red);
        ClockFace(c, cx, cy, r * 0.8f, Pal.Sindoor);
        using var knob = P.Shade(P.GoldV(cy - r - 22, cy - r));
        c.DrawRoundRect(new SKRect(cx - 10, cy - r - 18, cx + 10, cy - r + 2), 4, 4, knob);
    });

    private static ArtImage ExtraTime(bool video) => Raster.Draw(200, 200, c =>
    {
        const float cx = 92, cy = 104, r = 70;
        using var crown = P.Shade(P.GoldV(14, 40));
        c.DrawRoundRect(new SKRect(cx - 14, cy - r - 20, cx + 14, cy - r + 4), 6, 6, crown);
        c.DrawRoundRect(new SKRect(cx - 22, cy - r - 30, cx + 22, cy - r - 16), 6, 6, crown);
        using var body = P.Circle(cx, cy, r);
        P.Shadow(c, body, 0, 6, 6, Shadow);
        using var rim = P.Shade(P.Radial(cx - 20, cy - 30, r * 1.3f, [new SKColor(0x5E, 0xD6, 0x8F), Pal.Emerald, new SKColor(0x04, 0x40, 0x2A)]));
        c.DrawPath(body, rim);
        ClockFace(c, cx, cy, r * 0.82f, Pal.Emerald);
        // A wedge of gained time on the face.
        using var wedge = P.Fill(new SKColor(0x5E, 0xD6, 0x8F, 0x90));
        c.DrawArc(new SKRect(cx - r * 0.6f, cy - r * 0.6f, cx + r * 0.6f, cy + r * 0.6f), -90, 80, true, wedge);
        // The "+" badge.
        using var plusDisc = P.Circle(cx + 52, cy - 52, 24);
        P.Shadow(c, plusDisc, 0, 3, 3, Shadow);
        using var plusFill = P.Shade(P.Vertical(cy - 76, cy - 28, new SKColor(0xFF, 0xE6, 0x8A), Pal.Marigold));
        c.DrawPath(plusDisc, plusFill);
        using var plusEdge = P.Stroke(SKColors.White, 3);
        c.DrawPath(plusDisc, plusEdge);
        using var plus = P.Stroke(SKColors.White, 8);
        c.DrawLine(cx + 40, cy - 52, cx + 64, cy - 52, plus);
        c.DrawLine(cx + 52, cy - 64, cx + 52, cy - 40, plus);
        if (video) VideoBadgeAt(c, 150, 152, 34);
        else
        {
            Treasure.Coin(c, 146, 158, 26);
            Treasure.Coin(c, 160, 146, 26);
        }
    });

    /// <summary>The rani disc with a white play triangle that marks every rewarded-video button.</summary>
    public static void VideoBadgeAt(SKCanvas c, float cx, float cy, float r)
    {
        using var disc = P.Circle(cx, cy, r);
        P.Shadow(c, disc, 0, r * 0.1f, r * 0.1f, Shadow);
        using var rim = P.Shade(P.GoldV(cy - r, cy + r));
        c.DrawPath(disc, rim);
        using var face = P.Shade(P.Vertical(cy - r, cy + r, new SKColor(0xFF, 0x6F, 0xA0), Pal.Rani, Pal.Magenta));
        c.DrawCircle(cx, cy, r * 0.84f, face);
        using var hi = P.Shade(P.Vertical(cy - r, cy, SKColors.White.A(0.5f), SKColors.White.A(0)));
        c.DrawOval(new SKRect(cx - r * 0.6f, cy - r * 0.78f, cx + r * 0.6f, cy - r * 0.05f), hi);
        using var tri = P.Build(b => { b.MoveTo(cx - r * 0.28f, cy - r * 0.42f); b.LineTo(cx + r * 0.48f, cy); b.LineTo(cx - r * 0.28f, cy + r * 0.42f); b.Close(); });
        using var round = P.Stroke(SKColors.White, r * 0.14f);
        c.DrawPath(tri, round);
        using var white = P.Fill(SKColors.White);
        c.DrawPath(tri, white);
    }

    private static void Eye(SKCanvas c, float cx, float cy, float s)
    {
        using var almond = P.Build(b =>
        {
            b.MoveTo(cx - s * 0.95f, cy);
            b.QuadTo(cx, cy - s * 0.95f, cx + s * 0.95f, cy);
            b.QuadTo(cx, cy + s * 0.95f, cx - s * 0.95f, cy);
            b.Close();
        });
        UiKitFamily.GlyphShadow(c, almond, 8);
        using var white = P.Fill(SKColors.White);
        c.DrawPath(almond, white);
        using var iris = P.Shade(P.Radial(cx - 3, cy - 4, s * 0.42f, [new SKColor(0xFF, 0x8F, 0xB8), Pal.Magenta, Pal.Maroon]));
        c.DrawCircle(cx, cy, s * 0.38f, iris);
        using var pupil = P.Fill(Pal.Ink);
        c.DrawCircle(cx, cy, s * 0.17f, pupil);
        c.DrawCircle(cx - s * 0.12f, cy - s * 0.13f, s * 0.08f, white);
        using var lash = P.Stroke(SKColors.White, 5);
        for (int i = -2; i <= 2; i++)
        {
            float a = (-90 + i * 28) * MathF.PI / 180;
            c.DrawLine(cx + MathF.Cos(a) * s * 0.62f, cy - s * 0.02f + MathF.Sin(a) * s * 0.55f, cx + MathF.Cos(a) * s * 0.92f, cy - s * 0.02f + MathF.Sin(a) * s * 0.8f, lash);
        }
    }

    private static void Camera(SKCanvas c, float cx, float cy, float s)
    {
        var bodyRect = new SKRect(cx - s * 0.95f, cy - s * 0.5f, cx + s * 0.95f, cy + s * 0.7f);
        using var body = P.Build(b =>
        {
            b.AddRoundRect(bodyRect, s * 0.22f, s * 0.22f, SKPathDirection.Clockwise);
            b.AddRoundRect(new SKRect(cx - s * 0.38f, cy - s * 0.75f, cx + s * 0.38f, cy - s * 0.35f), s * 0.12f, s * 0.12f, SKPathDirection.Clockwise);
        });
        using var bodyU = body.Op(P.RoundRect(bodyRect, s * 0.22f), SKPathOp.Union);
        UiKitFamily.GlyphShadow(c, bodyU, 6);
        using var white = P.Fill(SKColors.White);
        c.DrawPath(bodyU, white);
        using var lens = P.Shade(P.Radial(cx - 4, cy, s * 0.5f, [new SKColor(0xFF, 0x8F, 0xB8), Pal.Magenta, Pal.Ink]));
        c.DrawCircle(cx, cy + s * 0.1f, s * 0.42f, lens);
        using var lensRing = P.Stroke(Pal.Rani, 3);
        c.DrawCircle(cx, cy + s * 0.1f, s * 0.42f, lensRing);
        c.DrawCircle(cx - s * 0.14f, cy - s * 0.04f, s * 0.1f, white);
        using var flash = P.Fill(Pal.Haldi);
        c.DrawCircle(cx + s * 0.68f, cy - s * 0.26f, s * 0.1f, flash);
    }

    private static void Leave(SKCanvas c, float cx, float cy, float s)
    {
        // A doorway and an arrow stepping out of it.
        using var door = P.Build(b =>
        {
            b.MoveTo(cx + s * 0.1f, cy - s * 0.8f); b.LineTo(cx - s * 0.75f, cy - s * 0.8f);
            b.LineTo(cx - s * 0.75f, cy + s * 0.8f); b.LineTo(cx + s * 0.1f, cy + s * 0.8f);
        });
        using var arrow = P.Build(b =>
        {
            b.MoveTo(cx - s * 0.3f, cy); b.LineTo(cx + s * 0.85f, cy);
            b.MoveTo(cx + s * 0.45f, cy - s * 0.4f); b.LineTo(cx + s * 0.85f, cy); b.LineTo(cx + s * 0.45f, cy + s * 0.4f);
        });
        UiKitFamily.GlyphShadow(c, door, 10);
        UiKitFamily.GlyphShadow(c, arrow, 10);
        using var line = P.Stroke(SKColors.White, 9);
        c.DrawPath(door, line);
        c.DrawPath(arrow, line);
    }

    private static ArtImage NeedCoins() => Raster.Draw(200, 200, c =>
    {
        Motifs.Glow(c, 96, 110, 90, Pal.PaleGold, 0.5f);
        // A potli bag hanging open and nearly empty, one last coin beside it.
        using var bag = P.Build(b =>
        {
            b.MoveTo(70, 64); b.CubicTo(20, 96, 18, 176, 96, 180); b.CubicTo(174, 176, 172, 96, 122, 64); b.Close();
        });
        P.Shadow(c, bag, 0, 6, 6, Shadow);
        using var silk = P.Shade(P.Radial(80, 110, 100, [new SKColor(0xFF, 0x7F, 0xAA), Pal.Rani, Pal.Maroon]));
        c.DrawPath(bag, silk);
        c.Save();
        c.ClipPath(bag, SKClipOperation.Intersect, true);
        using var zari = P.Shade(P.GoldV(140, 160));
        c.DrawRect(0, 144, 200, 10, zari);
        using var buti = P.Fill(Pal.PaleGold.A(0.7f));
        for (int i = 0; i < 6; i++)
        {
            using var t = P.Twinkle(50 + i * 19, 118 + (i % 2) * 12, 5, 0.3f);
            c.DrawPath(t, buti);
        }
        c.Restore();
        using var mouth = P.Fill(new SKColor(0x3A, 0x04, 0x16));
        c.DrawOval(new SKRect(64, 54, 128, 72), mouth);
        using var frill = P.Shade(P.Vertical(36, 64, new SKColor(0xFF, 0x9A, 0xC0), Pal.Magenta));
        using var frillPath = P.Build(b =>
        {
            b.MoveTo(64, 64); b.LineTo(50, 34); b.LineTo(74, 48); b.LineTo(84, 26); b.LineTo(96, 46); b.LineTo(108, 26); b.LineTo(118, 48); b.LineTo(142, 34); b.LineTo(128, 64);
            b.QuadTo(96, 74, 64, 64); b.Close();
        });
        c.DrawPath(frillPath, frill);
        using var cord = P.Shade(P.GoldV(62, 74), SKPaintStyle.Stroke, 5);
        c.DrawLine(66, 68, 126, 68, cord);
        Treasure.Coin(c, 160, 168, 18, 0.7f);
        Warning(c, 150, 62, 26);
    });

    private static void Share(SKCanvas c, float cx, float cy, float s)
    {
        var a = new SKPoint(cx - s * 0.6f, cy);
        var b = new SKPoint(cx + s * 0.55f, cy - s * 0.6f);
        var d = new SKPoint(cx + s * 0.55f, cy + s * 0.6f);
        using var links = P.Build(p => { p.MoveTo(b); p.LineTo(a); p.LineTo(d); });
        UiKitFamily.GlyphShadow(c, links, 8);
        using var line = P.Stroke(SKColors.White, 7);
        c.DrawPath(links, line);
        using var white = P.Fill(SKColors.White);
        foreach (var p in new[] { a, b, d }) c.DrawCircle(p, s * 0.28f, white);
    }

    // ---- Photo --------------------------------------------------------------------------------------------

    private static ArtImage PhotoFrame() => Raster.Draw(600, 760, c =>
    {
        var outer = new SKRect(14, 14, 586, 740);
        var window = new SKRect(60, 60, 540, 640);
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
        c.DrawRoundRect(SKRect.Inflate(window, 4, 4), 16, 16, windowRim);
        using var rimLine = P.Stroke(Pal.DeepGold.A(0.7f), 2);
        c.DrawRoundRect(outer, 36, 36, rimLine);
        // Caption strip below the window and paisleys in the corners.
        var caption = new SKRect(110, 662, 490, 718);
        using var cap = P.RoundRect(caption, 28);
        using var capFill = P.Shade(P.Vertical(caption.Top, caption.Bottom, new SKColor(0xFF, 0x6F, 0xA0), Pal.Magenta));
        c.DrawPath(cap, capFill);
        using var capRim = P.Shade(P.GoldV(caption.Top, caption.Bottom), SKPaintStyle.Stroke, 4);
        c.DrawPath(cap, capRim);
        foreach (var (x, y) in new[] { (44f, 44f), (556f, 44f), (44f, 710f), (556f, 710f) })
        {
            using var boss = P.Shade(P.GoldD(new SKRect(x - 16, y - 16, x + 16, y + 16)));
            c.DrawCircle(x, y, 15, boss);
            Motifs.Rosette(c, x, y, 15, Pal.Maroon, 0.7f, 2);
        }
        foreach (var x in new[] { 60f, 540f }) Motifs.Sparkle(c, x, 662, 12, Pal.PaleGold);
    });

    private static ArtImage FocusFrame() => Raster.Draw(256, 256, c =>
    {
        using var shadow = P.Stroke(SKColors.Black.A(0.35f), 12);
        using var line = P.Stroke(SKColors.White, 8);
        foreach (var (x, y, dx, dy) in new[] { (12f, 12f, 1f, 1f), (244f, 12f, -1f, 1f), (12f, 244f, 1f, -1f), (244f, 244f, -1f, -1f) })
        {
            using var corner = P.Build(b => { b.MoveTo(x, y + dy * 56); b.LineTo(x, y + dy * 10); b.QuadTo(x, y, x + dx * 10, y); b.LineTo(x + dx * 56, y); });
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
            c.Save(); c.Scale(1, 0.48f, 380, 120);
            Chrome.Rays(c, 380, 120, 240, 20, Pal.PaleGold, Pal.Haldi, 0.4f);
            c.Restore();
        }
        Chrome.Ribbon(c, band, light, dark, 16);
        Chrome.GoldTitle(c, text, 380, 148, 72, outline, band.Width - 60);
        var rng = new Rng(win ? 5u : 6u);
        for (int i = 0; i < (win ? 7 : 3); i++)
            Motifs.Sparkle(c, rng.Range(130, 630), rng.Range(30, 70), rng.Range(7, 13), Pal.PaleGold);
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
        using var gold = P.Shade(P.Linear(50, 0, 206, 0, [new SKColor(0xB8, 0x80, 0x10), new SKColor(0xFF, 0xF2, 0xB0), Pal.Gold, new SKColor(0xA0, 0x68, 0x04)], [0, 0.35f, 0.6f, 1]));
        using var line = P.Stroke(Pal.DeepGold, 3);
        // Handles.
        using var handles = P.Stroke(Pal.Gold, 12);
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
        c.DrawOval(new SKRect(58, 34, 198, 52), rimFill);
        using var mouth = P.Fill(new SKColor(0x8A, 0x5A, 0x00));
        c.DrawOval(new SKRect(68, 38, 188, 48), mouth);
        using var stem = P.Build(b => { b.MoveTo(116, 156); b.LineTo(140, 156); b.LineTo(146, 190); b.LineTo(110, 190); b.Close(); });
        c.DrawPath(stem, gold); c.DrawPath(stem, line);
        var plinth = new SKRect(78, 190, 178, 236);
        using var plinthPath = P.RoundRect(plinth, 8);
        using var maroon = P.Shade(P.Vertical(plinth.Top, plinth.Bottom, new SKColor(0xA0, 0x2A, 0x52), Pal.Maroon));
        c.DrawPath(plinthPath, maroon);
        using var plinthRim = P.Shade(P.GoldV(plinth.Top, plinth.Bottom), SKPaintStyle.Stroke, 5);
        c.DrawPath(plinthPath, plinthRim);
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
            b.MoveTo(18, 96); b.LineTo(10, 34); b.LineTo(46, 62); b.LineTo(80, 14); b.LineTo(114, 62); b.LineTo(150, 34); b.LineTo(142, 96); b.Close();
        });
        P.Shadow(c, crown, 0, 5, 4, Shadow);
        using var gold = P.Shade(P.GoldV(14, 108));
        c.DrawPath(crown, gold);
        using var line = P.Stroke(Pal.DeepGold, 2.5f);
        c.DrawPath(crown, line);
        var bandRect = new SKRect(16, 86, 144, 108);
        using var band = P.Shade(P.GoldV(bandRect.Top, bandRect.Bottom));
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
        var inner = Chrome.GoldRim(c, body, 40, 5, 6, Shadow, 5);
        using var path = P.RoundRect(inner, 35);
        using var fill = P.Shade(P.Vertical(inner.Top, inner.Bottom, new SKColor(0x6A, 0x14, 0x3A), new SKColor(0x32, 0x04, 0x18)));
        c.DrawPath(path, fill);
        using var well = P.Stroke(new SKColor(0x10, 0, 0x05, 0x80), 3);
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
        using var cone = P.Build(b => { b.MoveTo(170, 0); b.LineTo(230, 0); b.LineTo(390, 720); b.LineTo(10, 720); b.Close(); });
        using var fill = P.Shade(P.Vertical(0, 720, SKColors.White.A(0.55f), new SKColor(0xFF, 0xF0, 0xC0, 0x40), SKColors.White.A(0.05f)));
        fill.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 10);
        c.DrawPath(cone, fill);
        using var pool = P.Shade(P.Radial(200, 720, 190, [new SKColor(0xFF, 0xF4, 0xD0, 0x90), new SKColor(0xFF, 0xF4, 0xD0, 0)]));
        c.Save(); c.Scale(1, 0.3f, 200, 720); c.DrawCircle(200, 720, 190, pool); c.Restore();
        Motifs.Bokeh(c, new SKRect(60, 100, 340, 680), 14, [SKColors.White, Pal.PaleGold], new Rng(9), 4, 12, 0.5f);
        // The lamp itself at the apex.
        Motifs.Glow(c, 200, 10, 40, Pal.PaleGold, 0.9f);
        using var lamp = P.Fill(SKColors.White);
        c.DrawOval(new SKRect(176, 2, 224, 16), lamp);
    });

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
        Chrome.Rays(c, 120, 130, 170, 18, Pal.Haldi, Pal.PaleGold, 0.45f);
        c.Restore();
        // A heap of coins with one standing coin in front.
        foreach (var (x, y) in new[] { (78f, 160f), (162f, 160f), (98f, 146f), (142f, 146f), (120f, 136f), (120f, 162f) })
            Treasure.Coin(c, x, y, 30);
        Treasure.Coin(c, 120, 112, 44);
        var plate = new SKRect(30, 226, 210, 284);
        using var platePath = P.RoundRect(plate, 29);
        using var plateFill = P.Shade(P.Vertical(plate.Top, plate.Bottom, new SKColor(0x96, 0x27, 0x4B), new SKColor(0x5A, 0x10, 0x28)));
        c.DrawPath(platePath, plateFill);
        using var plateRim = P.Shade(P.GoldV(plate.Top, plate.Bottom), SKPaintStyle.Stroke, 4);
        c.DrawPath(platePath, plateRim);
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
        Motifs.Jaali(c, inner, 40, Pal.Gold, 0.18f);
        Motifs.Rosette(c, 120, 158, 90, Pal.Gold, 0.8f, 4);
        c.Restore();
        using var line = P.RoundRect(SKRect.Inflate(inner, -10, -10), 14);
        using var thin = P.Stroke(Pal.Gold.A(0.7f), 2.5f);
        c.DrawPath(line, thin);
        using var q = Fonts.TextPath("?", Fonts.SerifBold, 70, 120, 182);
        using var qLine = P.Stroke(new SKColor(0x4A, 0x06, 0x1E), 8);
        c.DrawPath(q, qLine);
        using var qFill = P.Shade(P.Vertical(120, 190, new SKColor(0xFF, 0xF8, 0xD0), Pal.Haldi));
        c.DrawPath(q, qFill);
    });
}
