/*
 * Draws the pieces of the invitation card game in shared frame coordinates, so separately stored
 * layers line up when stacked. Family pairs a category's name and count with a lambda that binds
 * item number and tier to a drawing method here; DecorFamily turns those into named drawing
 * functions and icon functions that run when called. A drawing method picks its pattern from the
 * item number by remainder, takes its colours from ToneOf, and varies its finish with the tier.
 * CardRect and the Env constants are the shared geometry, so changing them means revisiting the
 * regions, the icon crop and the fixed text heights too.
 */
using Shringar.Art.Drawing;
using Shringar.Art.Families.Wardrobe;
using SkiaSharp;
using static Shringar.Art.Families.Decoration.DecorKit;

namespace Shringar.Art.Families.Decoration;

/// <summary>
/// The invitation card game, on the 1080×1200 frame. Decor/Card/Scene (1080×1920 velvet desk).
/// Decor/Card/Card/1..14 (portrait cards; 14 the plain card), Decor/Card/Sticker/1..10 (on the card's upper half),
/// Decor/Card/Texure/1..10 (overlays on the card's own rectangle), Decor/Card/Envelop/1..10 (the envelope's body
/// with its open flap, behind the card) with Decor/Card/EnvelopFront/1..10 (the pocket in front of the card, same
/// index), Decor/Card/EnvelopBack (the closed flap), Decor/Card/Stamp/1..10 (on the pocket, lower right).
/// Icons DecorIcon/Card/&lt;Category&gt;/&lt;n&gt; and tab glyphs DecorIcon/Card/&lt;Category&gt;; the EnvelopFront icons show
/// the whole envelope, so either array can fill the envelope grid.
/// </summary>
internal static class CardArt
{
    /// <summary>
    /// 580 wide and 810 high, centred on x = 540. Card and Texture both draw to this rectangle, and
    /// the Texure icon crop repeats its left, top and right edges as literals.
    /// </summary>
    public static readonly SKRect CardRect = new(250, 90, 830, 900);
    /// <summary>
    /// The envelope is centred on x = 540 like the card. Vee is the lowest point of the pocket's
    /// opening: at 880 it sits 20 above the card's foot at 900, so the pocket hides the foot even
    /// at the centre.
    /// </summary>
    private const float EnvTop = 640, EnvBottom = 1140, EnvLeft = 170, EnvRight = 910, Vee = 880;

    /// <summary>
    /// The rectangle in a plan is the part of the frame the piece is stored from, so it has to
    /// leave room for shadows and strokes: the card's region has 20 spare at the top and sides and
    /// 30 below, where its shadow falls. Plain = 14 makes TierOf return Common for that card.
    /// </summary>
    public static DecorFamily Family() => new("Card", 1,
    [
        new("Card", 14, (n, t) => new(new SKRectI(230, 70, 850, 930), 1, c => Card(c, n, t))) { Plain = 14 },
        new("Sticker", 10, (n, t) => new(new SKRectI(380, 130, 700, 470), 1, c => Sticker(c, n, t))),
        new("Texure", 10, (n, t) => new(new SKRectI(240, 80, 840, 910), 1, c => Texture(c, n, t)))
        {
            // An overlay alone would not read as an icon, so the plain card is painted under it
            // here; the stored item still comes from the plan above and has no card in it. The
            // crop keeps the top 430 of the card's 810.
            IconPlan = (n, t) => new(new SKRectI(240, 80, 840, 910), 1, c => { Card(c, 14, Tier.Common); Texture(c, n, t); }),
            IconCrop = new SKRect(250, 90, 830, 520),
        },
        new("Envelop", 10, (n, t) => new(new SKRectI(150, 300, 930, 1160), 1, c => EnvelopeBody(c, n, t)))
        {
            // The body goes first so that the pocket covers its lower part, the same stacking as
            // in the game but with no card between.
            IconPlan = (n, t) => new(new SKRectI(150, 300, 930, 1160), 1, c => { EnvelopeBody(c, n, t); EnvelopeFront(c, n, t); }),
        },
        new("EnvelopFront", 10, (n, t) => new(new SKRectI(150, 620, 930, 1160), 1, c => EnvelopeFront(c, n, t)))
        {
            // The region starts at 300 here, not at the item's own 620, because the body's open
            // flap rises to 330.
            IconPlan = (n, t) => new(new SKRectI(150, 300, 930, 1160), 1, c => { EnvelopeBody(c, n, t); EnvelopeFront(c, n, t); }),
        },
        new("Stamp", 10, (n, t) => new(new SKRectI(650, 900, 900, 1150), 1, c => Stamp(c, n, t, 770, 1030, 1f))),
    ],
    new(StringComparer.Ordinal)
    {
        ["Decor/Card/Scene"] = () => Raster.Draw(DecorFamily.ScreenW, DecorFamily.ScreenH, Scene),
        ["Decor/Card/EnvelopBack"] = () => DecorFamily.Piece(new SKRectI(150, 620, 930, 1000), EnvelopeBack),
    });

    // ---- Scene ------------------------------------------------------------------------------------------------

    private static void Scene(SKCanvas c)
    {
        const int w = DecorFamily.ScreenW, h = DecorFamily.ScreenH;
        // A fixed seed, so the scattered lights, petals and garland come out the same on every
        // run.
        var rng = new Rng(53);
        Motifs.Gradient(c, w, h, [new SKColor(0x7B, 0x1E, 0x3A), new SKColor(0xA8, 0x2A, 0x58), new SKColor(0x6A, 0x10, 0x30)], [0, 0.5f, 1]);
        Motifs.Rosette(c, 540, 760, 560, Pal.Gold, 0.12f, 5);
        Motifs.Jaali(c, new SKRect(0, 0, w, h), 110, Pal.PaleGold, 0.05f);
        Motifs.Bokeh(c, new SKRect(0, 0, w, 500), 18, [Pal.Haldi, SKColors.White, new SKColor(0xFF, 0x9A, 0xC0)], rng, 10, 40, 0.35f);
        // Each entry is a corner point and a turn. The offset of (+60, +60) is turned about that
        // point, so it faces inward at all four: at (1020, 60) a turn of 90 puts the ornament at
        // (960, 120), and at (1020, 1300) a turn of 180 puts it at (960, 1240).
        foreach (var (x, y, a) in new[] { (60f, 60f, 0f), (w - 60f, 60f, 90f), (60f, 1300f, 270f), (w - 60f, 1300f, 180f) })
        {
            // Without the save and restore round each corner, the rotations would add up from one
            // corner to the next.
            c.Save();
            c.RotateDegrees(a, x, y);
            Motifs.PaisleyOrnament(c, x + 60, y + 60, 110, 45, Pal.Gold, 0.7f);
            c.Restore();
        }
        Scenery.Petals(c, new SKRect(0, 120, w, 1400), 26, rng, [Pal.Rani, SKColors.White, Pal.Haldi], 13);
        Motifs.Garland(c, 30, 40, w - 30, 40, 40, 18, rng, drops: false);
    }

    // ---- Cards ------------------------------------------------------------------------------------------------------

    private static void Card(SKCanvas c, int n, Tier tier)
    {
        // The plain card is recognised by its number, not its tier, which it shares with other
        // Common cards. The 14 here, the category's Plain and the Texure icon must change
        // together.
        bool plain = n == 14;
        var tone = ToneOf(n, tier);
        var r = CardRect;
        var paper = plain ? Pal.Ivory : Pal.Mix(tone.Main, SKColors.White, tier == Tier.Common ? 0.62f : 0.5f);
        using var shape = P.RoundRect(r, 18);
        P.Shadow(c, shape, 0, 10, 14, new SKColor(0x20, 0x02, 0x0C, 0x90));
        using var fill = P.Shade(P.Radial(r.MidX, r.Top + 260, r.Height, [Pal.Mix(paper, SKColors.White, 0.5f), paper, Pal.Mix(paper, tone.Dark, 0.15f)], [0, 0.6f, 1]));
        c.DrawPath(shape, fill);
        // The scattered motif is painted before the border and the words so that both stay on top
        // of it.
        if (tier == Tier.Hot && !plain) Buti(c, shape, tone.Main.A(0.35f), 40, 6);
        // Cards 1 to 13 cycle through four borders: card 6 gives 5 % 4 = 1, the arch. The plain
        // card takes -1, which matches no case and falls to the default.
        int style = plain ? -1 : (n - 1) % 4;
        var ink = tier == Tier.Premium || plain ? Pal.Gold : tone.Dark;
        // Negative inflation shrinks: the border rectangle runs from (280, 120) to (800, 870).
        var inner = SKRect.Inflate(r, -30, -30);
        switch (style)
        {
            case 0: // double rule
            {
                using var a = P.RoundRect(inner, 12);
                using var b = P.RoundRect(SKRect.Inflate(inner, -14, -14), 8);
                using var line = P.Stroke(ink, 5);
                using var thin = P.Stroke(ink, 2);
                c.DrawPath(a, line); c.DrawPath(b, thin);
                break;
            }
            case 1: // a Mughal arch framing the text
            {
                using var arch = Scenery.Arch(inner.Left + 10, inner.Right - 10, inner.Bottom, inner.Top + 240, inner.Top);
                using var panel = P.Fill(Pal.Mix(paper, SKColors.White, 0.6f));
                // Filled before it is stroked, so the pale panel does not cover the inner half of
                // the outline.
                c.DrawPath(arch, panel);
                using var line = P.Stroke(ink, 6);
                c.DrawPath(arch, line);
                break;
            }
            case 2: // scalloped edge
            {
                using var line = P.Stroke(ink, 5);
                // Skia sweeps clockwise from the right with y pointing down, so 0 to 180 is the
                // lower half of the oval and 180 to 360 the upper; both rows therefore bulge into
                // the card. Twelve arcs of 44 start at 280 and end at 808, 8 past the inner edge
                // but within the card's 830.
                for (float x = inner.Left; x < inner.Right; x += 44) { c.DrawArc(new SKRect(x, inner.Top - 22, x + 44, inner.Top + 22), 0, 180, false, line); c.DrawArc(new SKRect(x, inner.Bottom - 22, x + 44, inner.Bottom + 22), 180, 180, false, line); }
                // The left column draws right halves and the right column left halves, again
                // bulging inward. Stopping 10 short of the foot gives 17 arcs ending at 868;
                // without it an eighteenth would start at 868 and run to 912, below the card's
                // edge at 900.
                for (float y = inner.Top; y < inner.Bottom - 10; y += 44) { c.DrawArc(new SKRect(inner.Left - 22, y, inner.Left + 22, y + 44), 270, 180, false, line); c.DrawArc(new SKRect(inner.Right - 22, y, inner.Right + 22, y + 44), 90, 180, false, line); }
                break;
            }
            case 3: // rosettes in the corners
                foreach (var (x, y) in new[] { (inner.Left, inner.Top), (inner.Right, inner.Top), (inner.Left, inner.Bottom), (inner.Right, inner.Bottom) })
                    Motifs.Rosette(c, x, y, 80, ink, 0.9f, 3);
                using (var line = P.Stroke(ink, 3)) c.DrawRoundRect(inner, 12, 12, line);
                break;
            // Reached only by the plain card's -1, since the remainder covers 0 to 3 for the
            // numbered cards.
            default:
                using (var line = P.Stroke(ink, 3)) c.DrawRoundRect(inner, 12, 12, line);
                break;
        }
        if (tier == Tier.Premium)
        {
            // The stroke is centred on the card's outline, so 7 of its 14 lie outside the card;
            // the stored region's margin has to hold them.
            using var edge = P.Shade(P.GoldD(r), SKPaintStyle.Stroke, 14);
            c.DrawPath(shape, edge);
            foreach (var (x, y) in new[] { (r.Left + 16, r.Top + 16), (r.Right - 16, r.Top + 16), (r.Left + 16, r.Bottom - 16), (r.Right - 16, r.Bottom - 16) })
                Kundan(c, x, y, 14, Pal.Rani);
        }
        // The words of the invitation, in the lower half where the sticker leaves room.
        var textInk = tier == Tier.Premium ? P.GoldV(500, 800) : P.Vertical(500, 800, Pal.Mix(tone.Dark, Pal.Maroon, 0.5f), Pal.Maroon);
        // The heights of the words are fixed frame values while x follows the card, so moving
        // CardRect vertically would leave them behind. The first line sits at 560, below the
        // sticker's region, which ends at 470. The heading and the names share one gradient over
        // 500 to 800, so each shows its own stretch of it.
        Text(c, "Shubh Vivah", Fonts.SerifBold, 66, r.MidX, 560, textInk, tier == Tier.Premium ? Pal.Maroon.A(0.7f) : null);
        using var rule = P.Stroke(ink, 3);
        c.DrawLine(r.MidX - 150, 594, r.MidX + 150, 594, rule);
        Motifs.Sparkle(c, r.MidX, 594, 10, Pal.PaleGold);
        Text(c, "Aanya  &  Vir", Fonts.SerifBold, 52, r.MidX, 676, textInk);
        Text(c, "request the pleasure of your company", Fonts.Bold, 20, r.MidX, 728, P.Vertical(700, 730, tone.Dark, tone.Dark));
        Text(c, "12 . 12 . 2026", Fonts.Bold, 30, r.MidX, 790, P.Vertical(760, 790, Pal.Maroon, Pal.Maroon));
        // The seed comes from the card number, so a card keeps its own sparkle pattern between
        // runs.
        if (tier == Tier.Premium) Sparkles(c, SKRect.Inflate(r, -40, -40), (ulong)n * 9, 8, 14);
    }

    // ---- Stickers -------------------------------------------------------------------------------------------------------

    private static void Sticker(SKCanvas c, int n, Tier tier)
    {
        // The centre of the Sticker region, which runs from (380, 130) to (700, 470).
        const float x = 540, y = 300;
        var tone = ToneOf(n, tier, 2);
        var info = new SKImageInfo(340, 340, SKColorType.Rgba8888, SKAlphaType.Premul);
        // The art is painted on its own transparent surface first, because the shadow and the rim
        // are made from its alpha and need the finished silhouette.
        using var art = SKSurface.Create(info);
        art.Canvas.Clear(SKColors.Transparent);
        // Moves the sticker's centre to the middle of the 340-pixel surface, so StickerArt can
        // work in frame coordinates. Anything more than 170 from the centre, across or down, is
        // cut off.
        art.Canvas.Translate(170 - x, 170 - y);
        // Seven designs serve ten stickers: 8, 9 and 10 use the lotus, elephant and peacock again,
        // with the tone and tier of their own number.
        StickerArt(art.Canvas, (n - 1) % 7, x, y, tone, tier);
        using var snap = art.Snapshot();
        // Die-cut: a white outline and a soft shadow, as a real sticker has.
        c.Save();
        // Puts the surface's top left corner at (370, 130), undoing the shift above, so an image
        // drawn at (0, 0) lands where its art was meant to be.
        c.Translate(x - 170, y - 170);
        // SrcIn keeps the given colour and takes the image's alpha, which turns the artwork into a
        // flat white silhouette with its soft edges intact. The shadow paint does the same with a
        // dark colour and then blurs it.
        using var white = new SKPaint { ColorFilter = SKColorFilter.CreateBlendMode(SKColors.White, SKBlendMode.SrcIn) };
        using var shadow = new SKPaint
        {
            ColorFilter = SKColorFilter.CreateBlendMode(new SKColor(0x30, 0x05, 0x15, 0x90), SKBlendMode.SrcIn),
            ImageFilter = SKImageFilter.CreateBlur(5, 5),
        };
        // Order matters from here: the shadow lies lowest, the rim covers its middle, and the
        // coloured art goes over both.
        c.DrawImage(snap, 2, 10, SKSamplingOptions.Default, shadow);
        // The white rim: the silhouette stamped round a small circle (a dilate filter is far slower on the CPU).
        for (int k = 0; k < 12; k++)
        {
            // Twelve copies 30 degrees apart on a circle of radius 7. Neighbouring copies are
            // about 3.6 pixels apart, close enough for the rim to look continuous; a larger radius
            // would need more copies.
            float a = k * MathF.Tau / 12;
            c.DrawImage(snap, MathF.Cos(a) * 7, MathF.Sin(a) * 7, SKSamplingOptions.Default, white);
        }
        c.DrawImage(snap, 0, 0, SKSamplingOptions.Default);
        c.Restore();
        // Drawn after the restore because the rectangle is in frame coordinates, and outside the
        // silhouette step so the sparkles get no rim or shadow.
        if (tier == Tier.Premium) Sparkles(c, new SKRect(x - 130, y - 130, x + 130, y + 130), (ulong)n * 5, 4, 13);
    }

    /// <summary>
    /// Paints one design round (x, y) with no outline or drop shadow of its own; Sticker adds those
    /// from the result. Kinds 0 to 5 have their own case and the caller's remaining value, 6, falls
    /// to the badge.
    /// </summary>
    private static void StickerArt(SKCanvas c, int kind, float x, float y, Tone tone, Tier tier)
    {
        var gold = tier == Tier.Premium;
        // The switch to gold for Premium happens in this shader, so only the parts filled through
        // it change metal; others, such as the elephant's grey body, look the same in every tier.
        SKShader Fill(float top, float bottom) => gold ? P.GoldV(top, bottom) : P.Vertical(top, bottom, tone.Light, tone.Main, tone.Dark);
        switch (kind)
        {
            case 0: // lotus
                for (int i = -3; i <= 3; i++)
                {
                    // Seven petals fan from -72 to 72 degrees about a common base, shortening from
                    // 150 in the middle to 108 at the sides. Each overlaps the one before it.
                    using var petal = P.Petal(x, y + 60, 150 - Math.Abs(i) * 14, 40, i * 24);
                    // Comparing the remainder with 0 also works for negative i, where C# gives -1
                    // for odd numbers, so colours alternate evenly across the fan.
                    using var pf = P.Shade(P.Vertical(y - 90, y + 60, SKColors.White, i % 2 == 0 ? tone.Main : tone.Light));
                    c.DrawPath(petal, pf);
                    using var line = P.Stroke(tone.Dark.A(0.6f), 2.5f);
                    c.DrawPath(petal, line);
                }
                // Drawn after the petals to cover the point where they meet.
                using (var water = P.Shade(Fill(y + 50, y + 80))) c.DrawOval(new SKRect(x - 110, y + 50, x + 110, y + 82), water);
                break;
            case 1: // elephant with a saddle cloth
            {
                using var body = P.Build(b =>
                {
                    b.MoveTo(x - 100, y + 70); b.LineTo(x - 100, y - 10);
                    b.CubicTo(x - 100, y - 80, x + 30, y - 90, x + 60, y - 50);
                    b.CubicTo(x + 110, y - 70, x + 130, y - 10, x + 110, y + 30);
                    b.CubicTo(x + 100, y + 60, x + 130, y + 90, x + 140, y + 70);
                    b.CubicTo(x + 120, y + 110, x + 80, y + 90, x + 80, y + 40);
                    b.LineTo(x + 70, y + 70); b.LineTo(x + 40, y + 70); b.LineTo(x + 40, y + 30);
                    // The step up to y + 30 between x + 40 and x - 50 leaves the gap between the
                    // legs.
                    b.LineTo(x - 50, y + 30); b.LineTo(x - 50, y + 70); b.Close();
                });
                using var grey = P.Shade(P.Vertical(y - 90, y + 70, new SKColor(0xB8, 0xB0, 0xC0), new SKColor(0x80, 0x78, 0x90)));
                c.DrawPath(body, grey);
                using var cloth = P.Build(b => { b.MoveTo(x - 70, y - 56); b.LineTo(x + 30, y - 60); b.LineTo(x + 24, y + 20); b.LineTo(x - 64, y + 20); b.Close(); });
                using var cf = P.Shade(Fill(y - 60, y + 20));
                c.DrawPath(cloth, cf);
                Along(c, P.Build(b => { b.MoveTo(x - 64, y + 20); b.LineTo(x + 24, y + 20); }), 16, (px, py, _) => Pearl(c, px, py + 6, 5));
                using var eye = P.Fill(new SKColor(0x20, 0x10, 0x10));
                c.DrawCircle(x + 82, y - 28, 5, eye);
                Kundan(c, x + 62, y - 62, 10, Pal.Rani);
                break;
            }
            case 2: // peacock
            {
                for (int i = -5; i <= 5; i++)
                {
                    // Petal's angle 0 points straight up, while cosine and sine measure from the
                    // right, hence the 90 taken off. For i = 0 the eye lands at (x, y - 90), 10
                    // short of the tip of a 160-long vane based at y + 60.
                    float a = (i * 14 - 90) * MathF.PI / 180;
                    float ex = x + MathF.Cos(a) * 130, ey = y + 60 + MathF.Sin(a) * 150;
                    using var vane = P.Petal(x, y + 60, 160, 22, i * 14);
                    using var vf = P.Shade(P.Radial(ex, ey, 120, [Pal.Emerald, Pal.Mehndi.A(0.7f)]));
                    c.DrawPath(vane, vf);
                    using var e1 = P.Fill(gold ? Pal.Gold : tone.Main);
                    c.DrawOval(new SKRect(ex - 13, ey - 16, ex + 13, ey + 16), e1);
                    using var e2 = P.Fill(Pal.Indigo);
                    c.DrawCircle(ex, ey, 6, e2);
                }
                // The bird comes after the feathers and covers their shared base at y + 60.
                using var bird = P.Build(b => { b.MoveTo(x - 20, y + 80); b.CubicTo(x - 30, y + 10, x - 10, y - 30, x, y - 40); b.CubicTo(x + 14, y - 30, x + 10, y + 20, x + 24, y + 80); b.Close(); });
                using var bf = P.Shade(P.Vertical(y - 40, y + 80, Pal.Peacock, Pal.Indigo));
                c.DrawPath(bird, bf);
                using var crest = P.Fill(Pal.Peacock);
                c.DrawCircle(x, y - 50, 6, crest);
                break;
            }
            case 3: // kalash
            {
                // Leaves, then coconut, then pot: each later shape hides the foot of the one
                // before, and the coconut ends at y - 50, exactly the pot's rim.
                for (int i = -2; i <= 2; i++) Motifs.Leaf(c, x + i * 20, y - 50, 80, i * 30);
                using var coco = P.Shade(P.Radial(x - 10, y - 90, 50, [new SKColor(0xC8, 0x90, 0x50), new SKColor(0x7A, 0x48, 0x20)]));
                c.DrawOval(new SKRect(x - 42, y - 130, x + 42, y - 50), coco);
                using var pot = P.Build(b => { b.MoveTo(x - 50, y - 50); b.CubicTo(x - 150, y - 10, x - 110, y + 110, x, y + 110); b.CubicTo(x + 110, y + 110, x + 150, y - 10, x + 50, y - 50); b.Close(); });
                using var pf = P.Shade(Fill(y - 50, y + 110));
                c.DrawPath(pot, pf);
                using var swastikaFree = P.Stroke(Pal.Sindoor, 7);
                c.DrawLine(x - 90, y + 20, x + 90, y + 20, swastikaFree);
                Kundan(c, x, y + 56, 14, Pal.Emerald);
                break;
            }
            case 4: // two rings and a heart
            {
                using var ring = P.Shade(P.GoldV(y - 60, y + 100), SKPaintStyle.Stroke, 16);
                c.DrawCircle(x - 50, y + 30, 66, ring);
                // The centres are 100 apart and the radii add up to 132, so the rings overlap,
                // with this one on top.
                c.DrawCircle(x + 50, y + 30, 66, ring);
                using var heart = P.Heart(x, y - 80, 46);
                using var hf = P.Shade(Fill(y - 130, y - 30));
                c.DrawPath(heart, hf);
                // The left ring's top is at y + 30 - 66 = y - 36, so the stone sits on its band.
                Kundan(c, x - 50, y - 38, 14, SKColors.White);
                break;
            }
            case 5: // medallion with initials
            {
                Motifs.Rosette(c, x, y, 130, gold ? Pal.AntiqueGold : tone.Main, 1f, 4);
                using var disc = P.Shade(P.Radial(x, y - 10, 80, [SKColors.White, Pal.Mix(tone.Main, SKColors.White, 0.6f)]));
                c.DrawCircle(x, y, 70, disc);
                using var ringLine = P.Shade(P.GoldV(y - 70, y + 70), SKPaintStyle.Stroke, 6);
                c.DrawCircle(x, y, 70, ringLine);
                Text(c, "A&V", Fonts.SerifBold, 56, x, y + 20, P.Vertical(y - 30, y + 20, tone.Dark, Pal.Maroon));
                break;
            }
            default: // "Save the Date" badge
            {
                using var badge = P.Star(x, y, 135, 118, 24, -90);
                using var bf = P.Shade(Fill(y - 135, y + 135));
                c.DrawPath(badge, bf);
                using var inner = P.Fill(SKColors.White);
                c.DrawCircle(x, y, 96, inner);
                Text(c, "SAVE", Fonts.Bold, 40, x, y - 20, P.Vertical(y - 60, y, Pal.Maroon, Pal.Maroon));
                Text(c, "the date", Fonts.SerifBold, 34, x, y + 24, P.Vertical(y - 10, y + 30, tone.Dark, tone.Dark));
                using var heart = P.Heart(x, y + 60, 14);
                using var hf = P.Fill(Pal.Rani);
                c.DrawPath(heart, hf);
                break;
            }
        }
        // These go onto the same surface as the art, so unlike the Premium sparkles they receive
        // the white rim and the shadow as well.
        if (tier == Tier.Hot) { using var dot = P.Fill(SKColors.White); foreach (var (dx, dy) in new[] { (-110f, -100f), (110f, -90f), (-120f, 90f), (120f, 100f) }) { using var tw = P.Twinkle(x + dx, y + dy, 14, 0.25f); c.DrawPath(tw, dot); } }
    }

    // ---- Textures: overlays on the card ---------------------------------------------------------------------------------

    private static void Texture(SKCanvas c, int n, Tier tier)
    {
        var r = CardRect;
        var tone = ToneOf(n, tier, 4);
        // One seed per overlay. The patterns take their numbers in sequence, so adding, removing
        // or reordering a draw shifts everything drawn after it.
        var rng = new Rng((ulong)n * 43);
        using var clip = P.RoundRect(r, 18);
        c.Save();
        // The patterns below spill over the card's edge on purpose or by chance; this clip trims
        // them to its rounded outline. A Skia clip can only be narrowed, so the restore at the end
        // is what lifts it.
        c.ClipPath(clip, SKClipOperation.Intersect, true);
        var ink = tier == Tier.Premium ? Pal.Gold : tone.Main;
        // Five patterns over ten overlays, so n and n + 5 share one and differ in tone, tier and
        // seed.
        switch ((n - 1) % 5)
        {
            case 0: // glitter dust thickest at the top and foot
                for (int i = 0; i < 520; i++)
                {
                    // Squaring a number between 0 and 1 pulls it towards 0 and so towards the
                    // edge: 0.5 becomes 0.25, or 75 below the top instead of 150. The dust reaches
                    // down to 390 and up to 640, leaving the band between them clear.
                    float y = rng.F() < 0.5f ? r.Top + MathF.Pow(rng.F(), 2) * 300 : r.Bottom - MathF.Pow(rng.F(), 2) * 260;
                    using var dot = P.Fill((i % 4 == 0 ? Pal.Gold : ink).A(rng.Range(0.7f, 1f)));
                    float x = rng.Range(r.Left, r.Right), size = rng.Range(2.5f, 7f);
                    if (i % 9 == 0) { using var tw = P.Twinkle(x, y, size * 2.4f, 0.25f); c.DrawPath(tw, dot); }
                    else c.DrawCircle(x, y, size, dot);
                }
                break;
            case 1: // floral sprays in two corners
                foreach (var (x, y, s) in new[] { (r.Left, r.Top, 1f), (r.Right, r.Bottom, -1f) })
                    for (int i = 0; i < 7; i++)
                    {
                        // Seven steps of 15 degrees cover the quarter turn that faces into the
                        // card: right and down from the top left corner, and, with 180 added, left
                        // and up from the bottom right. The distance cycles through 60, 100 and
                        // 140, so i = 4 lies at 60 degrees and 100 out.
                        float a = (i * 15 + (s > 0 ? 0 : 180)) * MathF.PI / 180;
                        float fx = x + MathF.Cos(a) * (60 + i % 3 * 40) * (s > 0 ? 1 : 1), fy = y + MathF.Sin(a) * (60 + i % 3 * 40);
                        Motifs.Leaf(c, fx, fy, 48, i * 25 + (s > 0 ? 90 : 270));
                        // The sign of s pushes the flower 10 further into the card than its leaf,
                        // from either corner.
                        Flower(c, n + i, fx + 10 * s, fy + 10 * s, 32 + i % 2 * 8, i % 2 == 0 ? ink : Pal.Mix(ink, SKColors.White, 0.5f), rng);
                    }
                break;
            case 2: // lace border
            {
                using var lace = P.Stroke(ink, 4);
                using var laceFill = P.Fill(Pal.Mix(ink, SKColors.White, 0.55f));
                foreach (var edge in new[] { 0, 1, 2, 3 })
                    for (float t = 0; t < 1; t += 0.05f)
                    {
                        float x = edge switch { 0 or 1 => r.Left + t * r.Width, 2 => r.Left, _ => r.Right };
                        float y = edge switch { 0 => r.Top, 1 => r.Bottom, _ => r.Top + t * r.Height };
                        // Circles are centred on the card's edge, so the clip leaves only their
                        // inner halves as scallops. A step of 0.05 is 29 along the width and 40.5
                        // along the height, less than the ring's width of 72, so neighbours
                        // interlace.
                        c.DrawCircle(x, y, 26, laceFill);
                        c.DrawCircle(x, y, 36, lace);
                    }
                break;
            }
            case 3: // paisley print
                // Remainder and whole division turn i into 4 columns and 6 rows: i = 13 is column
                // 1, row 3, at (470, 600). The last row is centred on the card's foot at 900 and
                // is cut by the clip.
                for (int i = 0; i < 24; i++)
                    Motifs.PaisleyOrnament(c, r.Left + (i % 4) * 160 + 60, r.Top + (i / 4) * 150 + 60, 70, i * 40, ink, 0.85f);
                break;
            default: // a jaali window at the top
                // The lattice fills 200 at the top and 120 at the foot, leaving 290 to 780 open
                // for the words.
                Motifs.Jaali(c, new SKRect(r.Left, r.Top, r.Right, r.Top + 200), 50, ink, 0.9f);
                Motifs.Jaali(c, new SKRect(r.Left, r.Bottom - 120, r.Right, r.Bottom), 50, ink, 0.9f);
                break;
        }
        if (tier == Tier.Hot) Buti(c, clip, Pal.Rani.A(0.5f), 60, 7);
        c.Restore();
        // After the restore, so the sparkles are not cut by the card's clip; their area is inset
        // by 20 instead.
        if (tier == Tier.Premium) Sparkles(c, SKRect.Inflate(r, -20, -20), (ulong)n * 3, 10, 14);
    }

    // ---- Envelopes ---------------------------------------------------------------------------------------------------

    public static Tone EnvelopeTone(int n, Tier tier) => ToneOf(n, tier, 6);

    /// <summary>
    /// Paints the layer that lies behind the card: the raised flap first, then the back panel over
    /// its base line.
    /// </summary>
    private static void EnvelopeBody(SKCanvas c, int n, Tier tier)
    {
        var tone = EnvelopeTone(n, tier);
        // EnvelopeFront repeats this formula with the same tone. Both must change together, or the
        // pocket will no longer match the back it belongs to.
        var paper = Pal.Mix(tone.Main, SKColors.White, tier == Tier.Common ? 0.5f : 0.15f);
        // The open flap stands up behind the card, its liner facing us.
        using var flap = P.Build(b => { b.MoveTo(EnvLeft, EnvTop); b.LineTo(540, 330); b.LineTo(EnvRight, EnvTop); b.Close(); });
        P.Shadow(c, flap, 0, 6, 8, new SKColor(0x20, 0x02, 0x0C, 0x70));
        using var liner = P.Shade(tier == Tier.Premium ? P.GoldV(330, EnvTop) : P.Vertical(330, EnvTop, Pal.Mix(tone.Accent, SKColors.White, 0.4f), tone.Accent));
        c.DrawPath(flap, liner);
        if (tier == Tier.Hot) Buti(c, flap, SKColors.White.A(0.85f), 28, 5);
        // The rosette is centred on the flap's base line, so without the clip it would spread past
        // the triangle. The clip is lifted before the edge is stroked, which keeps that line's
        // full width.
        if (tier == Tier.Premium) { c.Save(); c.ClipPath(flap); Motifs.Rosette(c, 540, EnvTop, 240, Pal.Maroon, 0.35f, 3); c.Restore(); }
        using var flapEdge = P.Stroke(Pal.Mix(paper, SKColors.Black, 0.2f), 3);
        c.DrawPath(flap, flapEdge);
        var body = new SKRect(EnvLeft, EnvTop, EnvRight, EnvBottom);
        // Darker than the pocket's paper, so the inside of the envelope reads as being in shade.
        using var bodyFill = P.Shade(P.Vertical(body.Top, body.Bottom, Pal.Mix(paper, SKColors.Black, 0.12f), Pal.Mix(paper, SKColors.Black, 0.2f)));
        c.DrawRect(body, bodyFill);
    }

    private static void EnvelopeFront(SKCanvas c, int n, Tier tier)
    {
        var tone = EnvelopeTone(n, tier);
        var paper = Pal.Mix(tone.Main, SKColors.White, tier == Tier.Common ? 0.5f : 0.15f);
        // The opening falls from 660 at the sides to Vee at the centre. The slope is 220 over 370,
        // so at the card's left edge, x = 250, the pocket begins at about 708 and hides the card
        // below that.
        using var pocket = P.Build(b =>
        {
            b.MoveTo(EnvLeft, EnvTop + 20); b.LineTo(540, Vee); b.LineTo(EnvRight, EnvTop + 20);
            b.LineTo(EnvRight, EnvBottom); b.LineTo(EnvLeft, EnvBottom); b.Close();
        });
        // The negative offset throws the shadow upwards, onto the card standing in the pocket.
        P.Shadow(c, pocket, 0, -4, 8, new SKColor(0x20, 0x02, 0x0C, 0x50));
        using var fill = P.Shade(P.Vertical(EnvTop, EnvBottom, Pal.Mix(paper, SKColors.White, 0.3f), paper, Pal.Mix(paper, SKColors.Black, 0.1f)));
        c.DrawPath(pocket, fill);
        // The folds: side flaps meeting under a bottom flap.
        using var fold = P.Stroke(Pal.Mix(paper, SKColors.Black, 0.18f), 3);
        // The two slanting folds stop at the ends of a level one, 140 wide, which forms the blunt
        // tip of the bottom flap.
        c.DrawLine(EnvLeft, EnvBottom, 470, 960, fold);
        c.DrawLine(EnvRight, EnvBottom, 610, 960, fold);
        c.DrawLine(470, 960, 610, 960, fold);
        if (tier == Tier.Hot) Buti(c, pocket, tone.Accent.A(0.45f), 40, 6, stars: false);
        // Left open, unlike the pocket, so the trim follows only the mouth of the envelope and
        // does not run round its sides and foot.
        using var vee = P.Build(b => { b.MoveTo(EnvLeft, EnvTop + 20); b.LineTo(540, Vee); b.LineTo(EnvRight, EnvTop + 20); });
        if (tier == Tier.Premium)
        {
            DecorKit.Zari(c, vee, 10);
            DecorKit.Zari(c, pocket, 6);
            Kundan(c, 540, Vee - 4, 26, Pal.Rani);
            Sparkles(c, new SKRect(EnvLeft, EnvTop + 60, EnvRight, EnvBottom - 20), (ulong)n * 7, 6, 14);
        }
        else
        {
            using var edge = P.Stroke(tier == Tier.Common ? Pal.Mix(paper, SKColors.Black, 0.25f) : tone.Accent, tier == Tier.Common ? 3 : 6);
            c.DrawPath(vee, edge);
        }
    }

    /// <summary>
    /// Takes no number or tier: one ivory flap serves every envelope, and fits them because it uses
    /// the same left, right and top. Its point at 960 hangs 80 below the pocket's notch.
    /// </summary>
    private static void EnvelopeBack(SKCanvas c)
    {
        using var flap = P.Build(b => { b.MoveTo(EnvLeft, EnvTop); b.LineTo(EnvRight, EnvTop); b.LineTo(540, 960); b.Close(); });
        P.Shadow(c, flap, 0, 6, 8, new SKColor(0x20, 0x02, 0x0C, 0x70));
        using var fill = P.Shade(P.Vertical(EnvTop, 960, Pal.Ivory, new SKColor(0xF0, 0xE0, 0xC8)));
        c.DrawPath(flap, fill);
        DecorKit.Zari(c, flap, 5);
        Kundan(c, 540, 920, 30, Pal.Sindoor);
    }

    // ---- Stamps and seals ---------------------------------------------------------------------------------------------

    public static Tone StampTone(int n, Tier tier) => ToneOf(n, tier, 8);

    /// <summary>Stamp n centred on (x, y) at scale s: perforated stamps with a picture, and wax seals.</summary>
    public static void Stamp(SKCanvas c, int n, Tier tier, float x, float y, float s)
    {
        var tone = StampTone(n, tier);
        // Kinds 1 and 4 are wax seals, so stamps 2, 5, 7 and 10 are seals and the other six are
        // postage stamps.
        int kind = (n - 1) % 5;
        c.Save();
        // Points are turned first, then scaled, then moved, so everything up to the restore is
        // drawn round (0, 0) at full size.
        c.Translate(x, y);
        c.Scale(s);
        c.RotateDegrees(kind % 2 == 0 ? -6 : 5);
        if (kind is 1 or 4)
        {
            // Wax seal: a blobby disc with a pressed ring and a mark.
            using var blob = P.Build(b =>
            {
                for (int i = 0; i <= 24; i++)
                {
                    // Corners 15 degrees apart, with every third pushed out from 84 to 92, give
                    // eight bumps. The last, i = 24, has the same radius as the first because 24
                    // also divides by 3, so the outline closes without a step.
                    float a = i * MathF.Tau / 24, rr = 84 + (i % 3 == 0 ? 8 : 0);
                    var p = new SKPoint(MathF.Cos(a) * rr, MathF.Sin(a) * rr);
                    if (i == 0) b.MoveTo(p); else b.LineTo(p);
                }
                b.Close();
            });
            P.Shadow(c, blob, 2, 5, 5, new SKColor(0x20, 0x02, 0x0C, 0x80));
            using var wax = P.Shade(tier == Tier.Premium ? P.GoldV(-90, 90) : P.Radial(-20, -24, 110, [tone.Light, tone.Main, tone.Dark]));
            c.DrawPath(blob, wax);
            using var ring = P.Stroke(Pal.Mix(tone.Dark, SKColors.Black, 0.2f).A(0.6f), 5);
            c.DrawCircle(0, 0, 60, ring);
            if (kind == 1) Text(c, "AV", Fonts.SerifBold, 54, 0, 20, P.Vertical(-30, 20, Pal.Mix(tone.Dark, SKColors.Black, 0.3f), tone.Dark));
            else { using var heart = P.Heart(0, -4, 32); using var hf = P.Fill(Pal.Mix(tone.Dark, SKColors.Black, 0.25f)); c.DrawPath(heart, hf); }
            using var hi = P.Fill(SKColors.White.A(0.35f));
            c.DrawOval(new SKRect(-56, -66, -14, -44), hi);
        }
        else
        {
            // Perforated postage stamp with a little picture.
            var rect = new SKRect(-76, -92, 76, 92);
            using var paper = P.Build(b =>
            {
                b.AddRect(rect, SKPathDirection.Clockwise);
                // The width of 152 is exactly 8 steps of 19, so the run ends on the right edge and
                // includes both corners: 9 circles along the top and 9 along the foot.
                for (float px = rect.Left; px <= rect.Right; px += 19) { b.AddCircle(px, rect.Top, 7, SKPathDirection.CounterClockwise); b.AddCircle(px, rect.Bottom, 7, SKPathDirection.CounterClockwise); }
                // Starts one step down and stops before the foot, because the corner circles were
                // already added by the loop above.
                for (float py = rect.Top + 19; py < rect.Bottom; py += 19) { b.AddCircle(rect.Left, py, 7, SKPathDirection.CounterClockwise); b.AddCircle(rect.Right, py, 7, SKPathDirection.CounterClockwise); }
            });
            // Must be set before the shadow and the fill use the path. Under even-odd the half of
            // a circle lying inside the rectangle is counted twice and becomes a hole.
            paper.FillType = SKPathFillType.EvenOdd;
            P.Shadow(c, paper, 2, 5, 4, new SKColor(0x20, 0x02, 0x0C, 0x70));
            using var white = P.Fill(tier == Tier.Premium ? Pal.PaleGold : SKColors.White);
            c.DrawPath(paper, white);
            var pic = SKRect.Inflate(rect, -16, -16);
            using var picFill = P.Shade(P.Vertical(pic.Top, pic.Bottom, tone.Light, tone.Main));
            c.DrawRect(pic, picFill);
            // Only kinds 0, 2 and 3 come here, so the default is kind 3, the heart.
            switch (kind)
            {
                case 0: DecorKit.Rose(c, 0, -4, 40, Pal.Rani); Motifs.Leaf(c, -30, 30, 34, -120); Motifs.Leaf(c, 30, 30, 34, 120); break;
                case 2:
                {
                    using var dome = P.Build(b => { b.MoveTo(-44, 50); b.LineTo(-44, 0); b.CubicTo(-44, -40, -10, -40, 0, -64); b.CubicTo(10, -40, 44, -40, 44, 0); b.LineTo(44, 50); b.Close(); });
                    using var df = P.Fill(SKColors.White.A(0.9f));
                    c.DrawPath(dome, df);
                    using var door = P.Fill(tone.Dark);
                    c.DrawPath(Scenery.Arch(-14, 14, 50, 16, 0), door);
                    break;
                }
                default:
                {
                    using var heart = P.Heart(0, 0, 44);
                    using var hf = P.Fill(tier == Tier.Common ? Pal.Rani : SKColors.White);
                    c.DrawPath(heart, hf);
                    break;
                }
            }
            // Comes after the picture so that the artwork does not cover the frame's inner half.
            using var frame = P.Stroke(tier == Tier.Premium ? Pal.AntiqueGold : tone.Dark, 3);
            c.DrawRect(pic, frame);
            Text(c, "LOVE", Fonts.Bold, 18, 0, pic.Bottom - 8, P.Vertical(pic.Bottom - 26, pic.Bottom, SKColors.White, SKColors.White));
        }
        // Still inside the save, so this twinkle tilts and scales with the stamp.
        if (tier == Tier.Hot) { using var tw = P.Twinkle(64, -80, 16, 0.25f); using var tf = P.Fill(SKColors.White); c.DrawPath(tw, tf); }
        c.Restore();
        // The transform is gone by now, so position and scale are applied by hand: at s = 0.5 the
        // area is 90 by 100 and the size argument 6.
        if (tier == Tier.Premium) Sparkles(c, new SKRect(x - 90 * s, y - 100 * s, x + 90 * s, y + 100 * s), (ulong)n * 2, 3, 12 * s);
    }
}
