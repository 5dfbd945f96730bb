/*
 * Supplies the car game's item list and paints its layers: car, shadow, flowers, rangoli and
 * whole-screen scenes. Family wraps the painters in lambdas that receive an item number n and a
 * tier; n picks shapes through remainders and, with the tier, colours, while higher tiers add
 * trimmings. The layers share no canvas state, only the fixed coordinates in the constants, so
 * flowers meet the roof and bonnet because both sides use the same numbers. Within a painter,
 * later calls cover earlier ones, so statement order is depth order. Background runs sky, Skyline,
 * then Road, whose top edge hides the feet of the scenery.
 */
using Shringar.Art.Drawing;
using Shringar.Art.Families.Wardrobe;
using SkiaSharp;
using static Shringar.Art.Families.Decoration.DecorKit;

namespace Shringar.Art.Families.Decoration;

/// <summary>
/// The wedding car game. On the 1080×1200 frame: Decor/Car/Car/1..15 (side view, one outline so the flowers fit
/// every car; 15 the plain white car), Decor/Car/Shadow (the car's ground shadow), Decor/Car/Flowers/1..10 (bonnet
/// bouquet, roof line and a garland along the doors), Decor/Car/Rangoli/1..10 (on the ground in front of the car).
/// Whole screens: Decor/Car/Bg/1..11 (1080×1920 opaque; 11 the plain background), with the ground line at screen
/// y 1100 where the wheels stand when the frame sits at y 120. Icons DecorIcon/Car/&lt;Category&gt;/&lt;n&gt; and tab
/// glyphs DecorIcon/Car/&lt;Category&gt;.
/// </summary>
internal static class CarArt
{
    /// <summary>
    /// These are frame coordinates: Ground is where the tyres touch, so wheel centres lie at y 985
    /// - 64 = 921. Belt is the base of the windows and Roof the top of the cabin. The painters mix
    /// these names with literal numbers, such as the window curves and the ribbon anchor, so
    /// changing a constant means checking those literals too.
    /// </summary>
    private const float Ground = 985, WheelR = 64, FrontX = 972, RearX = 108, Belt = 760, Roof = 588;
    private static readonly float[] s_wheels = [282, 802];
    /// <summary>
    /// A screen coordinate, unlike Ground. With the frame at y 120 the tyres end at 985 + 120 =
    /// 1105, just below this line and well inside the paving, which starts 40 above it.
    /// </summary>
    private const float ScreenGround = 1100;

    /// <summary>
    /// The item counts and plain numbers given here are matched by hand inside the painters: Car
    /// tests for 15 and Background for 11. Changing one here without the other would give the plain
    /// slot an ordinary design. Flowers are shown on car 15 in their icon, since a garland alone
    /// would hang in empty space.
    /// </summary>
    public static DecorFamily Family() => new("Car", 1,
    [
        new("Car", 15, (n, t) => new(new SKRectI(80, 540, 1000, 1000), 1, c => Car(c, n, t))) { Plain = 15 },
        new("Flowers", 10, (n, t) => new(new SKRectI(80, 500, 1040, 960), 1, c => Flowers(c, n, t))) { IconUnder = c => Car(c, 15, Tier.Common), IconCrop = new SKRect(650, 590, 1000, 940) },
        new("Rangoli", 10, (n, t) => new(new SKRectI(60, 960, 1020, 1200), 1, c => Rangoli(c, n, t, 0.24f)))
        {
            // The icon needs its own square area because squash 1 makes the pattern a full circle.
            // Centred on y 1085 with lamps 450 out, it spans about 635 to 1535, inside 600 to
            // 1560. The same pattern at 0.24 spans about 977 to 1193, which is why the item itself
            // needs only a shallow strip.
            IconPlan = (n, t) => new(new SKRectI(60, 600, 1020, 1560), 1, c => Rangoli(c, n, t, 1)),
        },
        new("Bg", 11, (n, t) => new(new SKRectI(0, 0, DecorFamily.ScreenW, DecorFamily.ScreenH), 1, c => Background(c, n, t)))
        {
            Plain = 11, Fit = Fit.Screen, IconCrop = new SKRect(90, 300, 990, 1200),
        },
    ],
    new(StringComparer.Ordinal) { ["Decor/Car/Shadow"] = () => DecorFamily.Piece(new SKRectI(60, 930, 1020, 1040), Shadow) });

    /// <summary>
    /// Two contacts at one centre build the shadow: a wide faint one for the soft edge and a
    /// narrower, denser one for the core under the car.
    /// </summary>
    private static void Shadow(SKCanvas c)
    {
        Contact(c, 540, Ground, 470, 30, 0.5f);
        Contact(c, 540, Ground, 400, 14, 0.95f);
    }

    // ---- Cars ---------------------------------------------------------------------------------------------------

    private static SKPath BodyPath(int style) => P.Build(b =>
    {
        // The outline runs from the rear up over the boot, cabin and bonnet, then back along the
        // sill at y 932. The cabin between x 262 and 770 is the same in both variants, which keeps
        // the windows, roof flowers and door garland aligned on all cars.
        b.MoveTo(RearX, 900);
        b.LineTo(RearX + 6, 800);
        b.QuadTo(RearX + 20, Belt + 8, RearX + 120, Belt + 4);
        b.LineTo(262, Belt);
        b.CubicTo(290, 700, 320, Roof + 20, 360, Roof);
        b.LineTo(650, Roof);
        b.CubicTo(690, Roof + 10, 730, 700, 770, Belt);
        // Only the bonnet differs. Style 0 slopes down in one long curve to y 800, while the other
        // stays nearly level to x 920 and then rounds off. Both end on the FrontX edge or close to
        // it, where the lamp and bumper are placed.
        if (style == 0) { b.CubicTo(860, Belt + 6, 930, Belt + 16, FrontX - 16, 800); }
        else { b.LineTo(920, Belt + 14); b.QuadTo(FrontX, Belt + 20, FrontX, 820); }
        b.LineTo(FrontX, 900);
        b.QuadTo(FrontX, 932, FrontX - 30, 932);
        b.LineTo(RearX + 30, 932);
        b.QuadTo(RearX, 932, RearX, 900);
        b.Close();
    });

    /// <summary>
    /// Paints from the body outwards: shell, markings clipped to it, glass, fittings, wheels, then
    /// premium trim. The wheels come late so that they cover the sill and the lower ends of the
    /// door lines.
    /// </summary>
    private static void Car(SKCanvas c, int n, Tier tier)
    {
        bool plain = n == 15;
        var tone = plain ? Tone.Of(new SKColor(0xF4, 0xF2, 0xF0), Pal.Gold) : ToneOf(n, tier);
        // Styles repeat every three cars: n 1 is style 0, n 2 is style 1, n 3 is style 2, n 4 is
        // style 0 again. The plain car is set to 1 by hand, because (15 - 1) % 3 would give 2 and
        // paint a stripe on it.
        int style = plain ? 1 : (n - 1) % 3;
        // Common cars are paled by a fifth towards white so that they look quieter than higher
        // tiers. The plain car is exempt, which keeps its near-white as given.
        var paint = tier == Tier.Common && !plain ? Tone.Of(Pal.Mix(tone.Main, SKColors.White, 0.2f), tone.Accent) : tone;
        using var body = BodyPath(style == 0 ? 0 : 1);
        // Wheel arches cut dark behind the wheels.
        using var arch = P.Fill(new SKColor(0x20, 0x18, 0x1C));
        foreach (var x in s_wheels) c.DrawCircle(x, Ground - WheelR, WheelR + 10, arch);
        P.Shadow(c, body, 0, 8, 8, new SKColor(0x20, 0x08, 0x10, 0x60));
        using var fill = P.Shade(P.Vertical(Roof, 932, Pal.Mix(paint.Light, SKColors.White, 0.2f), paint.Main, paint.Main, paint.Dark));
        c.DrawPath(body, fill);
        // The bands below are drawn across the full 1080 width and take the car's shape only from
        // this clip. The matching Restore must come before the windows and bumpers, as the bumpers
        // reach outside the body outline.
        c.Save();
        c.ClipPath(body, SKClipOperation.Intersect, true);
        // Two-tone cars get a darker lower half; sporty ones a stripe.
        if (style == 1 && !plain) { using var lower = P.Shade(P.Vertical(840, 932, paint.Dark, Pal.Mix(paint.Dark, SKColors.Black, 0.3f))); c.DrawRect(0, 845, 1080, 100, lower); }
        if (style == 2) { using var stripe = P.Fill(paint.Accent.A(0.9f)); c.DrawRect(0, 812, 1080, 18, stripe); }
        if (tier == Tier.Hot) { using var band = P.Build(b => b.AddRect(new SKRect(0, 790, 1080, 845), SKPathDirection.Clockwise)); Buti(c, band, SKColors.White.A(0.75f), 30, 5); }
        using var sheen = P.Shade(P.Vertical(Belt - 10, Belt + 60, SKColors.White.A(0.45f), SKColors.White.A(0)));
        c.DrawRect(0, Belt - 10, 1080, 70, sheen);
        c.Restore();
        // Windows.
        using var glass = P.Build(b =>
        {
            // Two closed contours in one path, the rear window ending at x 500 and the front one
            // starting at 516. The gap of 16 is the door pillar, and the seam drawn later at x 508
            // runs down its middle.
            b.MoveTo(290, Belt - 6); b.CubicTo(310, 700, 334, Roof + 34, 370, Roof + 20); b.LineTo(500, Roof + 20); b.LineTo(500, Belt - 6); b.Close();
            b.MoveTo(516, Belt - 6); b.LineTo(516, Roof + 20); b.LineTo(640, Roof + 20); b.CubicTo(676, Roof + 30, 710, 700, 742, Belt - 6); b.Close();
        });
        using var glassFill = P.Shade(P.Linear(300, Roof, 720, Belt, [new SKColor(0xC8, 0xE8, 0xF8), new SKColor(0x60, 0x90, 0xB8), new SKColor(0xA8, 0xD0, 0xF0)]));
        c.DrawPath(glass, glassFill);
        using var glint = P.Stroke(SKColors.White.A(0.7f), 10);
        c.DrawLine(560, Belt - 20, 620, Roof + 40, glint);
        using var frame = P.Stroke(tier == Tier.Premium ? Pal.Gold : new SKColor(0xD8, 0xDC, 0xE4), 6);
        c.DrawPath(glass, frame);
        // Door lines, handles, lamps and bumpers.
        using var seam = P.Stroke(paint.Dark.A(0.7f), 3);
        c.DrawLine(508, Belt - 6, 508, 925, seam);
        c.DrawLine(760, Belt + 2, 752, 925, seam);
        c.DrawLine(286, Belt, 290, 925, seam);
        // One gradient spans y 780 to 940 for both handles and bumpers. Handles at 800 pick up its
        // upper shades and bumpers at 900 its lower ones, so moving a part vertically also changes
        // its colour.
        using var chrome = P.Shade(tier == Tier.Premium ? P.GoldV(780, 940) : P.Vertical(780, 940, SKColors.White, new SKColor(0xA8, 0xB0, 0xBC), new SKColor(0xE8, 0xEC, 0xF0)));
        c.DrawRoundRect(new SKRect(560, 800, 600, 812), 5, 5, chrome);
        c.DrawRoundRect(new SKRect(330, 800, 370, 812), 5, 5, chrome);
        c.DrawRoundRect(new SKRect(FrontX - 30, 900, FrontX + 12, 930), 10, 10, chrome);
        c.DrawRoundRect(new SKRect(RearX - 12, 900, RearX + 30, 930), 10, 10, chrome);
        using var lamp = P.Shade(P.Radial(FrontX - 16, 830, 26, [SKColors.White, new SKColor(0xFF, 0xF0, 0xB0)]));
        c.DrawOval(new SKRect(FrontX - 34, 814, FrontX + 2, 846), lamp);
        using var tail = P.Fill(Pal.Sindoor);
        c.DrawRoundRect(new SKRect(RearX + 2, 812, RearX + 20, 846), 6, 6, tail);
        if (style == 0 && !plain)
        {
            // The vintage car's running board and grille.
            using var board = P.Shade(P.Vertical(920, 940, new SKColor(0x40, 0x38, 0x3C), new SKColor(0x18, 0x14, 0x16)));
            c.DrawRoundRect(new SKRect(350, 920, 730, 942), 8, 8, board);
            using var grille = P.Stroke(new SKColor(0xC0, 0xC8, 0xD4), 3);
            // Gives seven bars, at y 830 to 890.
            for (float y = 830; y < 895; y += 10) c.DrawLine(FrontX - 14, y, FrontX - 2, y, grille);
        }
        // Wheels: tyre, whitewall or gold rim, hub and spokes.
        foreach (var x in s_wheels)
        {
            // The parts nest by radius: the wall stroke, 10 wide on radius 48, covers 43 to 53,
            // the rim disc reaches 42 and the spokes 40. Changing WheelR moves these together, but
            // the rim gradient's 40 and 44 and the hub's 9 are fixed.
            float y = Ground - WheelR;
            using var tyre = P.Fill(new SKColor(0x1E, 0x1A, 0x1C));
            c.DrawCircle(x, y, WheelR, tyre);
            using var wall = P.Stroke(style == 0 ? SKColors.White : new SKColor(0x3A, 0x34, 0x38), 10);
            c.DrawCircle(x, y, WheelR - 16, wall);
            using var rim = P.Shade(tier == Tier.Premium ? P.GoldD(new SKRect(x - 40, y - 40, x + 40, y + 40)) : P.Radial(x - 10, y - 10, 44, [SKColors.White, new SKColor(0xA8, 0xB0, 0xBC)]));
            c.DrawCircle(x, y, WheelR - 22, rim);
            using var spoke = P.Stroke(new SKColor(0x70, 0x78, 0x84), 4);
            int spokes = style == 0 ? 12 : 5;
            for (int i = 0; i < spokes; i++)
            {
                // Divides the full turn evenly: 12 spokes stand 30 degrees apart on style 0, and 5
                // stand 72 degrees apart on the others.
                float a = i * MathF.Tau / spokes;
                c.DrawLine(x, y, x + MathF.Cos(a) * (WheelR - 24), y + MathF.Sin(a) * (WheelR - 24), spoke);
            }
            using var hub = P.Fill(tier == Tier.Premium ? Pal.Rani : new SKColor(0x50, 0x58, 0x64));
            c.DrawCircle(x, y, 9, hub);
        }
        if (tier == Tier.Premium)
        {
            using var trim = P.Build(b => { b.MoveTo(RearX + 20, 855); b.LineTo(FrontX - 20, 855); });
            KundanBand(c, trim, 8, 70, 8);
            // The last drawing step, so the sparkles lie over paint and glass. Their seed comes
            // from n alone, which ties the scatter to the car number.
            Sparkles(c, new SKRect(140, 600, 960, 900), (ulong)n * 17, 8, 14);
        }
    }

    // ---- Flowers on the car -------------------------------------------------------------------------------------------

    private static void Flowers(SKCanvas c, int n, Tier tier)
    {
        var tone = ToneOf(n, tier, 3);
        // Seeded from n and not from the tier. Draws are taken in statement order, so adding or
        // removing one in this method shifts the values that later steps receive.
        var rng = new Rng((ulong)n * 53);
        var a = tone.Main;
        // The second flower colour must stand apart from the first: white for Common, otherwise
        // the accent, with a gold accent replaced by Haldi.
        var b = tier == Tier.Common ? SKColors.White : tone.Accent == Pal.Gold ? Pal.Haldi : tone.Accent;
        int kind = n - 1;
        // Along the roof.
        for (float x = 370; x <= 640; x += 34) Flower(c, kind, x, Roof - 4, 20, (int)(x / 34) % 2 == 0 ? a : b, rng);
        // A garland swagged along the doors.
        for (int s = 0; s < 2; s++)
        {
            // The first swag hangs from x 290 to the door seam at 508 and the second from there to
            // 756. They share the point at 508, where the second swag's first flower covers the
            // first swag's last one.
            float x0 = s == 0 ? 290 : 508, x1 = s == 0 ? 508 : 756;
            for (int i = 0; i <= 7; i++)
            {
                float t = i / 7f;
                // 4t(1 - t) is 0 at both ends and 1 in the middle, so the string hangs from y 768
                // and sags by up to 70. At i = 3, t is 3/7, the factor is 48/49 and the flower
                // sits near y 837.
                float x = x0 + (x1 - x0) * t, y = Belt + 8 + 70 * 4 * t * (1 - t);
                if (i % 2 == 1) Motifs.Leaf(c, x, y + 10, 20, rng.Range(60, 120));
                Flower(c, kind + 1, x, y, 16, i % 2 == 0 ? b : a, rng);
            }
        }
        // The bonnet piece: a heart, a round bouquet or a crescent.
        float bx = 860, by = Belt + 2;
        // The bonnet shape changes every three numbers: 1 gives the heart, 2 the bouquet, 3 the
        // crescent, 4 the heart again. All three are placed from (bx, by), a point on the bonnet
        // just ahead of the windscreen.
        switch ((n - 1) % 3)
        {
            case 0:
            {
                using var heart = P.Heart(bx, by - 40, 70);
                // Along calls back with a position and an index on the heart's outline, and the
                // index parity alternates the two colours. The larger flower in the centre follows
                // so that it lies on top.
                Along(c, heart, 22, (x, y, i) => Flower(c, kind, x, y, 15, i % 2 == 0 ? a : b, rng));
                Flower(c, kind + 2, bx, by - 46, 24, b, rng);
                break;
            }
            case 1:
                for (int i = 0; i < 9; i++)
                {
                    // Nine leaves stand on a flattened ring, 56 wide and 30 high, as a collar
                    // under the flowers. Leaf takes degrees while the ring angle is in radians,
                    // hence the conversion.
                    float ang = i * MathF.Tau / 9;
                    Motifs.Leaf(c, bx + MathF.Cos(ang) * 56, by - 30 + MathF.Sin(ang) * 30, 30, ang * 180 / MathF.PI + 90);
                }
                // The offsets are listed in paint order, with the largest bloom first and the
                // smaller ones overlapping it. Only the two at dy -70 pass the test below -50 and
                // take the second colour.
                foreach (var (dx, dy, r) in new[] { (0f, -40f, 30f), (-40f, -20f, 22f), (40f, -20f, 22f), (-20f, -70f, 20f), (22f, -70f, 20f), (0f, -8f, 20f) })
                    Flower(c, kind, bx + dx, by + dy, r, dy < -50 ? b : a, rng);
                break;
            default:
                for (int i = 0; i <= 8; i++)
                {
                    // Angles run from 1.1π to 1.9π, where the sine is negative. As y grows
                    // downwards, this forms an arch above the bonnet, highest at i = 4 with y = by
                    // + 20 - 70 = 712. The kind rises with i, reaching 16 for n 9, so Flower must
                    // accept kinds beyond the ten item numbers.
                    float ang = MathF.PI * (1.1f + i * 0.1f);
                    Flower(c, kind + i, bx + MathF.Cos(ang) * 80, by + 20 + MathF.Sin(ang) * 70, 18, i % 2 == 0 ? a : b, rng);
                }
                break;
        }
        // Ribbons streaming from the mirror.
        using var ribbon = P.Stroke(b, 7);
        using var ribbonA = P.Stroke(a, 7);
        c.DrawPath(P.Build(p => { p.MoveTo(752, 720); p.CubicTo(700, 760, 740, 820, 690, 880); }), ribbon);
        c.DrawPath(P.Build(p => { p.MoveTo(752, 720); p.CubicTo(720, 770, 770, 830, 730, 890); }), ribbonA);
        // Drawn after the ribbons because both start at (752, 720), and the bloom covers their
        // joined ends.
        Bloom(c, 752, 716, 18, a, 6, b);
        if (tier == Tier.Premium) Sparkles(c, new SKRect(300, 540, 960, 880), (ulong)n * 19, 8, 14);
    }

    // ---- Rangoli on the ground ----------------------------------------------------------------------------------------

    /// <summary>Rangoli n on the ground; the icon shows it seen from above (squash 1).</summary>
    private static void Rangoli(SKCanvas c, int n, Tier tier, float squash)
    {
        const float x = 540, y = 1085, r = 420;
        // Four colours, the last a fixed yellow that the petal centre below also reads as set[3].
        // A fifth ring wraps round to the first colour.
        var set = new[] { ToneOf(n, tier).Main, ToneOf(n, tier, 3).Main, ToneOf(n, tier, 6).Main, Pal.Haldi };
        if (tier == Tier.Common) for (int i = 0; i < set.Length; i++) set[i] = Pal.Mix(set[i], SKColors.White, 0.25f);
        c.Save();
        // Moving the centre to the origin and back makes the scale act about (540, 1085), so the
        // pattern flattens in place. At squash 0.24 the top of the rim goes from y 665 to 1085 -
        // 420 * 0.24, about 984. A bare Scale would pull the whole pattern up the canvas.
        c.Translate(x, y); c.Scale(1, squash); c.Translate(-x, -y);
        // Three to five rings by n, while the centre motif below goes by fours. The two cycles
        // coincide only after 12 numbers, so items 1 to 10 each get a different pairing.
        int rings = 3 + (n - 1) % 3;
        // Filled bands of colour from the rim in, with petals on each band.
        for (int ring = 0; ring < rings; ring++)
        {
            // Discs shrink from the rim inwards and are painted largest first, or the outer one
            // would hide the rest. Dividing by rings + 1 keeps the innermost disc from vanishing:
            // three rings give 420, 315 and 210, and with five the last is still 140, enough to
            // hold the centre motif.
            float rr = r * (1 - ring / (float)(rings + 1));
            using var disc = P.Fill(set[ring % set.Length]);
            c.DrawCircle(x, y, rr, disc);
            // Outer rings have fewer petals than inner ones by two per ring, and odd numbers get
            // six more. For n 1 the rim has 18 and the next ring 20. The offset of 7 degrees per
            // ring keeps petals from lining up along one spoke.
            int petals = 12 + ring * 2 + (n % 2) * 6;
            for (int i = 0; i < petals; i++)
            {
                float ang = i * 360f / petals + ring * 7;
                float rad = ang * MathF.PI / 180;
                using var petal = P.Petal(x + MathF.Cos(rad) * rr * 0.78f, y + MathF.Sin(rad) * rr * 0.78f, rr * 0.2f, rr * 0.07f, ang + 90);
                using var pf = P.Fill(SKColors.White.A(0.85f));
                c.DrawPath(petal, pf);
            }
            using var edge = P.Stroke(SKColors.White, 6);
            c.DrawCircle(x, y, rr, edge);
        }
        switch ((n - 1) % 4)
        {
            case 0: Motifs.Rosette(c, x, y, r * 0.28f, SKColors.White, 1, 3); break;
            case 1: { using var star = P.Star(x, y, r * 0.26f, r * 0.12f, 8); using var sf = P.Fill(SKColors.White); c.DrawPath(star, sf); break; }
            case 2: for (int i = 0; i < 8; i++) { using var petal = P.Petal(x, y, r * 0.26f, r * 0.08f, i * 45); using var pf = P.Fill(set[3]); c.DrawPath(petal, pf); } break;
            default: { using var lotus = P.Fill(SKColors.White); c.DrawCircle(x, y, r * 0.12f, lotus); break; }
        }
        // White dots round the outside, as poured by hand.
        for (int i = 0; i < 48; i++)
        {
            float rad = i * MathF.Tau / 48;
            using var dot = P.Fill(SKColors.White);
            c.DrawCircle(x + MathF.Cos(rad) * (r + 18), y + MathF.Sin(rad) * (r + 18), 7, dot);
        }
        // The squash ends here. The lamps below apply it only to their positions, so they stand
        // upright round the flattened rim instead of being flattened with it.
        c.Restore();
        if (tier == Tier.Premium)
        {
            // Little lamps set round the rim.
            for (int i = 0; i < 10; i++)
            {
                float rad = i * MathF.Tau / 10;
                float lx = x + MathF.Cos(rad) * (r + 30), ly = y + MathF.Sin(rad) * (r + 30) * squash;
                Motifs.Glow(c, lx, ly - 18, 30, Pal.Haldi, 0.7f);
                using var cup = P.Fill(new SKColor(0xD8, 0x60, 0x28));
                c.DrawOval(new SKRect(lx - 14, ly - 8, lx + 14, ly + 6), cup);
                using var flame = P.Petal(lx, ly - 6, 22, 7, 0);
                using var ff = P.Shade(P.Vertical(ly - 28, ly - 6, SKColors.White, Pal.Haldi, Pal.Marigold));
                c.DrawPath(flame, ff);
            }
            Sparkles(c, new SKRect(x - r, y - r * squash, x + r, y + r * squash), (ulong)n * 23, 7, 12);
        }
        else if (tier == Tier.Hot)
            Scenery.Petals(c, new SKRect(x - r - 40, y - (r + 40) * squash, x + r + 40, y + (r + 40) * squash), 16, new Rng((ulong)n), [Pal.Rani, Pal.Haldi, SKColors.White], 10);
    }

    // ---- Backgrounds, whole screens ---------------------------------------------------------------------------------

    private static readonly (SKColor Top, SKColor Mid, SKColor Horizon, SKColor Far, SKColor Ground, bool Night)[] s_moods =
    [
        (new(0xF8, 0x90, 0x70), new(0xF8, 0xC0, 0x90), new(0xFF, 0xE8, 0xC0), new(0xB0, 0x50, 0x60), new(0x9A, 0x6A, 0x58), false), // palace at dusk
        (new(0x90, 0xD0, 0xF0), new(0xC8, 0xEC, 0xF8), new(0xF0, 0xFA, 0xE8), new(0x3A, 0x8A, 0x4A), new(0x6A, 0xA0, 0x50), false), // garden
        (new(0x10, 0x10, 0x3A), new(0x30, 0x20, 0x60), new(0x60, 0x30, 0x70), new(0x20, 0x18, 0x40), new(0x30, 0x30, 0x40), true),  // city night
        (new(0xF8, 0x70, 0x60), new(0xFF, 0xB0, 0x70), new(0xFF, 0xE0, 0x90), new(0x1E, 0x80, 0xA0), new(0xE8, 0xD0, 0xA0), false), // beach sunset
        (new(0xF0, 0xC8, 0x90), new(0xF8, 0xE0, 0xB0), new(0xFF, 0xF0, 0xD0), new(0xC0, 0x80, 0x50), new(0xB0, 0x80, 0x58), false), // fort
        (new(0xFF, 0xD0, 0xE0), new(0xFF, 0xE8, 0xF0), new(0xFF, 0xF8, 0xF8), new(0xE0, 0x70, 0xA0), new(0xB8, 0x80, 0x90), false), // flower gate
        (new(0x08, 0x18, 0x40), new(0x18, 0x38, 0x70), new(0x40, 0x60, 0x90), new(0x10, 0x28, 0x48), new(0x28, 0x38, 0x50), true),  // moonlit lake
        (new(0x3A, 0x10, 0x30), new(0x7A, 0x20, 0x50), new(0xB0, 0x40, 0x50), new(0x40, 0x18, 0x30), new(0x50, 0x30, 0x38), true),  // lantern street
        (new(0xB0, 0xE0, 0xF8), new(0xE0, 0xF4, 0xFF), new(0xFF, 0xF8, 0xE8), new(0xE8, 0x60, 0x50), new(0x9A, 0xB0, 0x70), false), // mandap outside
        (new(0x60, 0x40, 0x90), new(0xE0, 0x80, 0x90), new(0xFF, 0xC8, 0x90), new(0x50, 0x40, 0x70), new(0x70, 0x60, 0x60), false), // hills at sunset
    ];

    /// <summary>
    /// Paints an opaque screen from back to front. The plain scene returns early and passes
    /// Tier.Common to Road, so its look does not depend on the tier it was asked for.
    /// </summary>
    private static void Background(SKCanvas c, int n, Tier tier)
    {
        const int w = DecorFamily.ScreenW, h = DecorFamily.ScreenH;
        var rng = new Rng((ulong)n * 67);
        if (n == 11)
        {
            Motifs.Gradient(c, w, h, [new SKColor(0xFF, 0xF0, 0xF4), new SKColor(0xFA, 0xD8, 0xE0), new SKColor(0xF0, 0xC0, 0xCC)], [0, 0.5f, 1]);
            Motifs.Rosette(c, 540, 700, 420, Pal.Rani, 0.1f, 4);
            Road(c, new SKColor(0xC8, 0xA8, 0xB0), Tier.Common, rng);
            return;
        }
        // The row index is also the kind passed to Skyline, so the mood table and the Skyline
        // cases must keep the same order. Moving a row would put, say, night colours behind the
        // garden trees. Its ten rows serve numbers 1 to 10.
        var (top, mid, horizon, far, ground, night) = s_moods[(n - 1) % s_moods.Length];
        if (tier == Tier.Common) (top, mid) = (Pal.Mix(top, SKColors.White, 0.2f), Pal.Mix(mid, SKColors.White, 0.2f));
        // The horizon colour is given twice so that the sky stays flat from 0.55 down. On a screen
        // 1920 high that is y 1056, just above the road's top edge at 1060.
        Motifs.Gradient(c, w, h, [top, mid, horizon, horizon], [0, 0.35f, 0.55f, 1]);
        if (night)
        {
            for (int i = 0; i < 80; i++) { using var star = P.Fill(SKColors.White.A(rng.Range(0.3f, 0.9f))); c.DrawCircle(rng.Range(0, w), rng.Range(0, 800), rng.Range(1.5f, 3.5f), star); }
            using var moon = P.Shade(P.Radial(820, 300, 90, [SKColors.White, new SKColor(0xF8, 0xF0, 0xD0)]));
            Motifs.Glow(c, 820, 300, 220, new SKColor(0xFF, 0xF4, 0xD0), 0.4f);
            c.DrawCircle(820, 300, 80, moon);
        }
        else
        {
            Motifs.Glow(c, 300, 820, 360, new SKColor(0xFF, 0xF4, 0xC0), 0.7f);
        }
        Skyline(c, (n - 1) % s_moods.Length, far, rng);
        if (night || tier == Tier.Premium)
            for (int i = 0; i < (tier == Tier.Premium ? 3 : 1); i++)
                Scenery.Firework(c, rng.Range(150, 930), rng.Range(250, 650), rng.Range(110, 170), i % 2 == 0 ? Pal.Haldi : Pal.Rani, rng);
        if (tier != Tier.Common) Motifs.StringLights(c, 0, 140, w, 160, 80, 16, [Pal.Haldi, SKColors.White, Pal.Rani], 10);
        if (tier == Tier.Premium) Motifs.Garland(c, 30, 60, w - 30, 60, 50, 20, rng);
        Road(c, ground, tier, rng);
    }

    /// <summary>
    /// Draws the distant scenery for one mood index, standing on ScreenGround. The shared gradient
    /// is fixed to screen heights 600 to 1100, so separate towers or houses shade as one mass,
    /// paler towards the top. Road must follow, since it covers the lowest 40 units.
    /// </summary>
    private static void Skyline(SKCanvas c, int kind, SKColor far, Rng rng)
    {
        using var fill = P.Shade(P.Vertical(600, ScreenGround, Pal.Mix(far, SKColors.White, 0.15f), far));
        switch (kind)
        {
            // domes and towers of a palace or a fort
            case 0:
            case 4:
                for (int i = 0; i < 5; i++)
                {
                    // Five towers 215 apart, wide and narrow in turn, with the middle one taller.
                    // For i = 2 the wall starts at 600 + 80 = 680, and the dome rises from there
                    // to a point at 600 - 64 = 536.
                    float x = 110 + i * 215, hw = i % 2 == 0 ? 80 : 56, top = i == 2 ? 600 : 760;
                    c.DrawRect(x - hw, top + hw, hw * 2, ScreenGround - top - hw, fill);
                    using var dome = P.Build(b => { b.MoveTo(x - hw, top + hw); b.CubicTo(x - hw, top, x, top - hw * 0.3f, x, top - hw * 0.8f); b.CubicTo(x, top - hw * 0.3f, x + hw, top, x + hw, top + hw); b.Close(); });
                    c.DrawPath(dome, fill);
                    if (kind == 4) for (float bx = x - hw; bx < x + hw; bx += 24) c.DrawRect(bx, top + hw - 18, 14, 18, fill);
                }
                break;
            // trees, or a mandap canopy among them
            case 1:
            case 8:
                for (int i = 0; i < 9; i++)
                {
                    float x = rng.Range(0, 1080), r = rng.Range(70, 130);
                    using var tree = P.Shade(P.Radial(x - r * 0.3f, ScreenGround - r * 1.6f, r * 1.3f, [Pal.Mix(far, SKColors.White, 0.3f), far]));
                    // The crown's lower edge is 0.2r above the ground line, at most 26 for the
                    // largest tree. That is less than the road's overlap of 40, so no gap shows
                    // beneath the trees.
                    c.DrawCircle(x, ScreenGround - r * 1.2f, r, tree);
                }
                if (kind == 8)
                {
                    using var canopy = P.Shade(P.Vertical(640, 760, Pal.Rani, Pal.Magenta));
                    c.DrawPath(P.Build(b => { b.MoveTo(220, 760); b.QuadTo(540, 580, 860, 760); b.Close(); }), canopy);
                    using var pole = P.Shade(P.GoldV(700, ScreenGround));
                    foreach (var x in new[] { 240f, 840f }) c.DrawRect(x - 10, 740, 20, ScreenGround - 740, pole);
                }
                break;
            // a city of lit windows, or a lantern street
            case 2:
            case 7:
                for (float x = -20; x < 1100; x += rng.Range(90, 150))
                {
                    // Widths of 80 to 130 against steps of 90 to 150 let houses overlap or leave
                    // gaps, for an uneven street. The loop starts at -20 so that the left edge of
                    // the screen is not left bare.
                    float hgt = rng.Range(240, 520), bw = rng.Range(80, 130);
                    c.DrawRect(x, ScreenGround - hgt, bw, hgt, fill);
                    using var window = P.Fill(Pal.Haldi.A(0.75f));
                    for (float wy = ScreenGround - hgt + 24; wy < ScreenGround - 30; wy += 40)
                        for (float wx = x + 14; wx < x + bw - 14; wx += 30)
                            if (rng.F() < 0.55f) c.DrawRect(wx, wy, 14, 20, window);
                }
                if (kind == 7)
                    for (int i = 0; i < 8; i++)
                    {
                        float lx = 70 + i * 135, ly = 720 + (i % 2) * 40;
                        Motifs.Glow(c, lx, ly, 60, Pal.Marigold, 0.7f);
                        using var lantern = P.Shade(P.Vertical(ly - 30, ly + 30, Pal.Haldi, Pal.Sindoor));
                        c.DrawOval(new SKRect(lx - 24, ly - 32, lx + 24, ly + 32), lantern);
                    }
                break;
            // water to the horizon with palms or reeds
            case 3:
            case 6:
            {
                using var water = P.Shade(P.Vertical(880, ScreenGround, Pal.Mix(far, SKColors.White, 0.3f), far));
                c.DrawRect(0, 880, 1080, ScreenGround - 880, water);
                using var glint = P.Stroke(SKColors.White.A(0.5f), 4);
                for (int i = 0; i < 14; i++) { float y = rng.Range(900, 1080); float x = rng.Range(100, 980); c.DrawLine(x - 40, y, x + 40, y, glint); }
                if (kind == 3)
                    foreach (var px in new[] { 90f, 990f })
                    {
                        // The trunk leans towards the middle of the screen: the test against 540
                        // flips the sign, so the left palm tops out at x 120 and the right at 960.
                        // The six leaves start from that same top, 60 degrees apart.
                        using var trunk = P.Stroke(new SKColor(0x5A, 0x3A, 0x20), 22);
                        c.DrawPath(P.Build(b => { b.MoveTo(px, ScreenGround); b.QuadTo(px + (px < 540 ? 60 : -60), 820, px + (px < 540 ? 30 : -30), 620); }), trunk);
                        for (int k = 0; k < 6; k++) Motifs.Leaf(c, px + (px < 540 ? 30 : -30), 620, 170, k * 60 + 30);
                    }
                break;
            }
            case 5: // a flower gate
            {
                using var arch = Scenery.Arch(240, 840, ScreenGround, 760, 520);
                using var archFill = P.Stroke(Pal.Mix(far, SKColors.White, 0.2f), 60);
                c.DrawPath(arch, archFill);
                // Measuring the arch lets flowers be set every 40 units along its length whatever
                // the curve. Those within 10 of the ground line or below it are left out, so none
                // sits at the foot of the gate.
                using var m = new SKPathMeasure(arch, false);
                for (float d = 0; d < m.Length; d += 40)
                    if (m.GetPosition(d, out var p) && p.Y < ScreenGround - 10) Flower(c, (int)(d / 40), p.X, p.Y, 24, (int)(d / 40) % 2 == 0 ? Pal.Rani : SKColors.White, rng);
                break;
            }
            default: // rolling hills
                for (int i = 0; i < 3; i++)
                {
                    // Hills are painted from far to near: the white share falls from 0.3 to 0.18
                    // to 0.06, so nearer ridges are darker. Reversing the loop would lay the
                    // palest hill over the others.
                    using var hill = P.Fill(Pal.Mix(far, SKColors.White, 0.3f - i * 0.12f));
                    c.DrawPath(P.Build(b => { b.MoveTo(0, ScreenGround); b.QuadTo(300 + i * 150, 700 + i * 90, 700 - i * 100, 880 + i * 40); b.QuadTo(900, 760 + i * 60, 1080, 860 + i * 50); b.LineTo(1080, ScreenGround); b.Close(); }), hill);
                }
                break;
        }
    }

    /// <summary>The ground the car stands on: a paved drive with a red carpet edge, petals scattered on it.</summary>
    private static void Road(SKCanvas c, SKColor ground, Tier tier, Rng rng)
    {
        const int w = DecorFamily.ScreenW, h = DecorFamily.ScreenH;
        // Starts 40 above the ground line to cover the feet of the skyline, and darkens towards
        // the bottom of the screen.
        using var fill = P.Shade(P.Vertical(ScreenGround - 40, h, Pal.Mix(ground, SKColors.White, 0.2f), ground, Pal.Mix(ground, SKColors.Black, 0.3f)));
        c.DrawRect(0, ScreenGround - 40, w, h - ScreenGround + 40, fill);
        using var line = P.Stroke(Pal.Mix(ground, SKColors.Black, 0.2f).A(0.5f), 3);
        // The gap grows with distance below the ground line, which suggests perspective: lines
        // fall at 1120, 1184, about 1261 and 1353.
        for (float y = ScreenGround + 20; y < h; y += 60 + (y - ScreenGround) * 0.2f) c.DrawLine(0, y, w, y, line);
        using var carpet = P.Shade(P.Vertical(ScreenGround + 180, ScreenGround + 240, tier == Tier.Common ? new SKColor(0xC8, 0x60, 0x70) : Pal.Sindoor, Pal.Maroon));
        c.DrawRect(0, ScreenGround + 190, w, 56, carpet);
        if (tier == Tier.Premium) { using var edge = P.Build(b => { b.MoveTo(0, ScreenGround + 190); b.LineTo(w, ScreenGround + 190); }); DecorKit.Zari(c, edge, 8); }
        // Petals come last so that they lie on the carpet as well as the paving.
        Scenery.Petals(c, new SKRect(0, ScreenGround, w, h), tier == Tier.Common ? 14 : 36, rng, [Pal.Rani, SKColors.White, Pal.Haldi], 12);
    }
}
