/*
 * Paints the wedding-stage art with Skia calls and registers it as one decoration family. Family
 * hands out lambdas that tie a pixel rectangle to a drawing method, so nothing is painted until a
 * lambda runs. Apart from the dais, a drawing method receives the canvas, an item number n and a
 * tier: n picks the shape or scene by remainder and seeds random scatter, while the tier changes
 * materials and adds trimmings. Painting goes back to front, so statement order decides what
 * covers what. The methods hold no changing state in common and can run in any order, but their
 * coordinates must agree for the pieces to stand on the dais.
 */
using Shringar.Art.Drawing;
using Shringar.Art.Families.Wardrobe;
using SkiaSharp;
using static Shringar.Art.Families.Decoration.DecorKit;

namespace Shringar.Art.Families.Decoration;

/// <summary>
/// The wedding stage game. Whole screens: StageBg/1..10 (1080×1920 opaque backdrops, loaded by that path) and
/// Decor/Stage/PlainBg (the plain backdrop shown after a clear). On the 1080×1200 frame: Decor/Stage/Platform
/// (the dais everything stands on), Decor/Stage/Sofa/1..10, Decor/Stage/Table/1..10 (in front of the sofa),
/// Decor/Stage/Bouquet/1..10 (a pair of flower stands either side). Icons DecorIcon/Stage/&lt;Category&gt;/&lt;n&gt;
/// (Backdrop for the StageBg numbers) and tab glyphs DecorIcon/Stage/&lt;Category&gt;.
/// </summary>
internal static class StageArt
{
    /// <summary>
    /// Sets how many backdrop items are registered. Backdrop picks both colours and scene with (n -
    /// 1) % 10, so raising this alone makes number 11 reuse the colours and scene of number 1, with
    /// only the random details seeded differently.
    /// </summary>
    public const int Backdrops = 10;
    /// <summary>
    /// Cx is the middle of the 1080-wide frame. The two dais values are the y of its back and front
    /// edges, and the furniture's feet use literals lying between them: sofa legs end at 905,
    /// bouquet stands at 1010 and table legs at 1048. Moving the dais means moving those numbers
    /// too.
    /// </summary>
    private const float Cx = 540, DaisBack = 880, DaisFront = 1060;

    /// <summary>
    /// The rectangles use the same frame coordinates as the drawing methods, so a shape that is
    /// moved or enlarged needs its rectangle checked as well. The dictionary holds the two single
    /// pieces that have neither a number nor a choice of tier.
    /// </summary>
    public static DecorFamily Family() => new("Stage", 1,
    [
        new("Sofa", 10, (n, t) => new(new SKRectI(150, 380, 930, 930), 1, c => Sofa(c, n, t))),
        new("Table", 10, (n, t) => new(new SKRectI(330, 760, 750, 1080), 1, c => Table(c, n, t))),
        new("Bouquet", 10, (n, t) => new(new SKRectI(0, 360, 1080, 1060), 1, c => Bouquet(c, n, t))) { IconCrop = new SKRect(-20, 260, 290, 700) },
        new("Backdrop", Backdrops, (n, t) => new(new SKRectI(0, 0, DecorFamily.ScreenW, DecorFamily.ScreenH), 1, c => Backdrop(c, n, t)))
        {
            // The 900 by 900 icon crop ends at y 1100, above the floor that Backdrop paints from
            // 1150, so the icon is filled by the wall scene alone.
            Fit = Fit.Screen, ItemPrefix = "StageBg/", IconCrop = new SKRect(90, 200, 990, 1100),
        },
    ],
    new(StringComparer.Ordinal)
    {
        ["Decor/Stage/PlainBg"] = () => Raster.Draw(DecorFamily.ScreenW, DecorFamily.ScreenH, c => Backdrop(c, 0, Tier.Common)),
        ["Decor/Stage/Platform"] = () => DecorFamily.Piece(new SKRectI(0, 840, 1080, 1200), Platform),
    });

    // ---- The dais -----------------------------------------------------------------------------------------------

    private static void Platform(SKCanvas c)
    {
        // The top is a trapezoid, 840 wide at the back and the full 1080 at the front, which gives
        // the flat drawing its depth.
        using var top = P.Build(b => { b.MoveTo(120, DaisBack); b.LineTo(960, DaisBack); b.LineTo(1080, DaisFront); b.LineTo(0, DaisFront); b.Close(); });
        P.Shadow(c, top, 0, -6, 12, new SKColor(0x20, 0x02, 0x0C, 0x60));
        using var carpet = P.Shade(P.Vertical(DaisBack, DaisFront, new SKColor(0xA0, 0x20, 0x40), Pal.Maroon));
        c.DrawPath(top, carpet);
        // The rosette is far larger than the 180-pixel depth of the carpet, so it is clipped to
        // the top. Restore must come before the skirt and flowers, which lie outside that clip and
        // would otherwise vanish.
        c.Save();
        c.ClipPath(top);
        Motifs.Rosette(c, Cx, 970, 260, Pal.Gold, 0.35f, 3);
        c.Restore();
        using var skirt = P.Build(b => b.AddRect(new SKRect(0, DaisFront, 1080, 1200), SKPathDirection.Clockwise));
        using var skirtFill = P.Shade(P.Vertical(DaisFront, 1200, new SKColor(0xF8, 0xF0, 0xE8), new SKColor(0xD8, 0xC8, 0xC0)));
        c.DrawPath(skirt, skirtFill);
        using var pleat = P.Stroke(new SKColor(0xC0, 0xB0, 0xA8), 3);
        for (float x = 20; x < 1080; x += 40) c.DrawLine(x, DaisFront + 10, x, 1200, pleat);
        using var edge = P.Build(b => { b.MoveTo(0, DaisFront); b.LineTo(1080, DaisFront); });
        DecorKit.Zari(c, edge, 12);
        // A constant seed is enough because the dais has no item number or tier to vary by.
        var rng = new Rng(9);
        // Nine swags of 120 pixels fill the 1080 width exactly. Within a swag 4t(1 - t) is a
        // parabola, 0 at both ends and 1 in the middle, scaled to a 50-pixel drop: k = 0 gives y
        // 1070 and k = 2 (t = 0.4) gives 1118. The last flower of one swag shares its spot with
        // the first of the next, which is painted over it.
        for (int i = 0; i < 9; i++)
        {
            float x0 = i * 120, x1 = x0 + 120;
            for (int k = 0; k <= 5; k++)
            {
                float t = k / 5f;
                Motifs.Marigold(c, x0 + (x1 - x0) * t, DaisFront + 10 + 50 * 4 * t * (1 - t), 13, k % 2 == 0 ? Pal.Marigold : Pal.Haldi, rng);
            }
        }
    }

    // ---- Sofas ------------------------------------------------------------------------------------------------------

    private static void Sofa(SKCanvas c, int n, Tier tier)
    {
        var tone = ToneOf(n, tier);
        // Common sofas take a quarter of white into the main colour and rebuild the tone from it,
        // so the light and dark shades used below follow the paler velvet.
        var velvet = tier == Tier.Common ? Tone.Of(Pal.Mix(tone.Main, SKColors.White, 0.25f), tone.Accent) : tone;
        // Gives painted white shading to greyish for Common and gold for the other tiers. Callers
        // pass the top and bottom of the part being drawn, so the back, arms, apron and legs each
        // get the full gradient over their own height.
        SKShader Frame(float t, float b) => tier == Tier.Common ? P.Vertical(t, b, SKColors.White, new SKColor(0xE0, 0xD8, 0xD0), new SKColor(0xB8, 0xA8, 0xA0)) : P.GoldV(t, b);
        const float seat = 800, left = 200, right = 880, backTop = 420;
        Contact(c, Cx, 905, 330, 18);
        // The back, by shape.
        using var back = P.Build(b =>
        {
            // Ten sofas share five back shapes, so numbers 1 and 6 both get the arch and 5 and 10
            // the heart. They differ through the tone and the tier.
            switch ((n - 1) % 5)
            {
                case 0: b.AddPath(Scenery.Arch(left + 40, right - 40, seat - 30, backTop + 120, backTop)); break;
                case 1:
                    b.MoveTo(left + 40, seat - 30); b.LineTo(left + 40, backTop + 90);
                    // Five scallops of 120 pixels. The control point is highest for the middle one
                    // (y 410) and 24 lower per step outwards (458 at the ends). A quadratic curve
                    // rises only halfway to its control point, so the crests sit at about 460 in
                    // the middle and 484 at the ends.
                    for (int i = 0; i < 5; i++) { float x0 = left + 40 + i * (right - left - 80) / 5f, x1 = x0 + (right - left - 80) / 5f; b.QuadTo((x0 + x1) / 2, backTop - 10 + Math.Abs(i - 2) * 24, x1, backTop + 90); }
                    b.LineTo(right - 40, seat - 30); b.Close();
                    break;
                case 2: b.AddOval(new SKRect(left + 50, backTop - 10, right - 50, seat + 20), SKPathDirection.Clockwise); break;
                case 3:
                    b.MoveTo(left + 40, seat - 30);
                    b.CubicTo(left - 10, backTop + 40, Cx - 160, backTop - 30, Cx, backTop + 10);
                    b.CubicTo(Cx + 160, backTop - 30, right + 10, backTop + 40, right - 40, seat - 30); b.Close();
                    break;
                default: b.AddPath(P.Heart(Cx, backTop + 180, 230)); break;
            }
        });
        P.Shadow(c, back, 0, 8, 10, new SKColor(0x20, 0x02, 0x0C, 0x70));
        using var frameFill = P.Shade(Frame(backTop, seat));
        c.DrawPath(back, frameFill);
        // Shrinking around the foot of the back (y 770), not around its centre, keeps the cushion
        // down on the seat and leaves the frame showing at the sides and top. A back that peaks at
        // 420 gets its cushion top at 770 - 350 × 0.88 = 462, a 42-pixel rim.
        var innerM = SKMatrix.CreateScale(0.9f, 0.88f, Cx, seat - 30);
        using var inner = P.Transformed(back, innerM);
        using var cushion = P.Shade(P.Radial(Cx, backTop + 160, 360, [velvet.Light, velvet.Main, velvet.Dark]));
        c.DrawPath(inner, cushion);
        // Tufting on the back.
        using var tuft = P.Fill(velvet.Dark.A(0.7f));
        // Buttons form a staggered grid: the remainder term starts rows alternately about 73 and
        // 33 pixels past left + 110, a shift of 40, half the 80-pixel spacing. The Contains test
        // drops buttons that miss the cushion, so the same loop serves all five shapes.
        for (float y = backTop + 110; y < seat - 60; y += 60)
            for (float x = left + 110 + ((y - backTop) / 60 % 2) * 40; x < right - 100; x += 80)
                if (inner.Contains(x, y)) { c.DrawCircle(x, y, 5, tuft); if (tier != Tier.Common) Pearl(c, x, y, 4); }
        if (tier == Tier.Hot) { c.Save(); c.ClipPath(inner); Buti(c, inner, SKColors.White.A(0.5f), 44, 6); c.Restore(); }
        // Seat and arms.
        using var seatPath = P.RoundRect(new SKRect(left + 20, seat - 40, right - 20, seat + 40), 30);
        using var seatFill = P.Shade(P.Vertical(seat - 40, seat + 40, velvet.Light, velvet.Main, velvet.Dark));
        c.DrawPath(seatPath, seatFill);
        foreach (var s in new[] { -1f, 1f })
        {
            // Multiplying offsets by s mirrors one arm description: ax + s * k moves outwards on
            // both sides. The scroll at k = 50 lands on x 150 and 930, the side edges of the
            // sofa's rectangle in Family, so a wider arm needs a wider rectangle.
            float ax = s < 0 ? left : right;
            using var arm = P.Build(b => { b.MoveTo(ax - s * 10, seat + 40); b.LineTo(ax - s * 10, seat - 70); b.CubicTo(ax - s * 10, seat - 140, ax + s * 60, seat - 140, ax + s * 50, seat - 80); b.CubicTo(ax + s * 40, seat - 40, ax + s * 60, seat + 20, ax + s * 40, seat + 40); b.Close(); });
            using var armFill = P.Shade(Frame(seat - 140, seat + 40));
            c.DrawPath(arm, armFill);
            Kundan(c, ax + s * 30, seat - 100, 12, tier == Tier.Premium ? Pal.Rani : velvet.Main);
        }
        using var apron = P.Shade(Frame(seat + 30, seat + 70));
        c.DrawRoundRect(new SKRect(left, seat + 30, right, seat + 66), 14, 14, apron);
        using var leg = P.Shade(Frame(seat + 60, 905));
        foreach (var lx in new[] { left + 20, right - 20, Cx - 120, Cx + 120 }) c.DrawRoundRect(new SKRect(lx - 12, seat + 60, lx + 12, 905), 8, 8, leg);
        using var bolster = P.Shade(P.Vertical(seat - 100, seat - 30, velvet.Light, velvet.Dark));
        c.DrawRoundRect(new SKRect(left + 40, seat - 100, left + 140, seat - 36), 30, 30, bolster);
        c.DrawRoundRect(new SKRect(right - 140, seat - 100, right - 40, seat - 36), 30, 30, bolster);
        if (tier == Tier.Premium)
        {
            // Premium trimmings come last so that they lie over the finished sofa, and the sparkle
            // seed depends on n so that sofas do not share one scatter.
            KundanBand(c, back, 8, 60, 9);
            Sparkles(c, new SKRect(left, backTop, right, seat), (ulong)n * 13, 8, 15);
        }
    }

    // ---- Tables -------------------------------------------------------------------------------------------------------

    private static void Table(SKCanvas c, int n, Tier tier)
    {
        var tone = ToneOf(n, tier, 4);
        const float top = 950, hw = 170;
        Contact(c, Cx, 1048, 170, 12);
        using var leg = P.Shade(tier == Tier.Common ? P.Vertical(top, 1050, SKColors.White, new SKColor(0xB8, 0xA8, 0xA0)) : P.GoldV(top, 1050));
        foreach (var lx in new[] { Cx - hw + 24, Cx + hw - 24 }) c.DrawRoundRect(new SKRect(lx - 10, top, lx + 10, 1048), 6, 6, leg);
        // Cloth falling from the top, its hem scalloped or straight.
        using var cloth = P.Build(b =>
        {
            b.MoveTo(Cx - hw, top); b.LineTo(Cx - hw - 10, 1010);
            // Even numbers get a scalloped hem and odd ones a straight hem. With the control point
            // at 1030 each 38-pixel curve dips halfway, to 1020; at 1010 it is level with its ends
            // and the curve becomes a straight line.
            for (float x = Cx - hw - 10; x < Cx + hw + 10; x += 38) b.QuadTo(x + 19, n % 2 == 0 ? 1030 : 1010, x + 38, 1010);
            b.LineTo(Cx + hw, top); b.Close();
        });
        using var clothFill = P.Shade(P.Linear(Cx - hw, 0, Cx + hw, 0, [tone.Dark, tone.Main, tone.Light, tone.Main, tone.Dark]));
        c.DrawPath(cloth, clothFill);
        if (tier == Tier.Hot) Buti(c, cloth, SKColors.White.A(0.75f), 26, 5);
        // The oval top goes on after the cloth because it has to cover the cloth's straight upper
        // edge.
        using var topFace = Oval(Cx, top, hw, 28);
        using var topFill = P.Shade(P.Vertical(top - 28, top + 28, tone.Light, tone.Main));
        c.DrawPath(topFace, topFill);
        if (tier == Tier.Premium) { using var hem = P.Build(b => { b.MoveTo(Cx - hw - 10, 1006); b.LineTo(Cx + hw + 10, 1006); }); DecorKit.Zari(c, hem, 8); }
        // A centrepiece: fruit, candles or a vase of roses.
        switch ((n - 1) % 3)
        {
            // The centrepiece repeats every three numbers: 1, 4, 7 and 10 get fruit, 2, 5 and 8
            // candles, and 3, 6 and 9 the vase.
            case 0:
            {
                using var bowl = P.Shade(P.GoldV(top - 40, top));
                c.DrawPath(P.Build(b => { b.MoveTo(Cx - 80, top - 30); b.QuadTo(Cx, top + 30, Cx + 80, top - 30); b.Close(); }), bowl);
                // Fruit is listed from the lower row to the upper, so the two top pieces overlap
                // the three beneath. The gradient centre sits up and to the left of each circle,
                // which reads as a highlight.
                foreach (var (dx, dy, col) in new[] { (-40f, -44f, Pal.Sindoor), (0f, -56f, Pal.Haldi), (40f, -44f, new SKColor(0x7C, 0xB3, 0x42)), (-18f, -76f, Pal.Marigold), (20f, -78f, new SKColor(0x8A, 0x2A, 0x6A)) })
                {
                    using var fruit = P.Shade(P.Radial(Cx + dx - 6, top + dy - 8, 26, [Pal.Mix(col, SKColors.White, 0.4f), col]));
                    c.DrawCircle(Cx + dx, top + dy, 22, fruit);
                }
                break;
            }
            case 1:
                // Each pair is a sideways offset and a height above the table top. The tallest
                // candle runs from y 820 to 944, and its flame starts just above the wax. The glow
                // is drawn before the flame, which would otherwise be washed over by it.
                foreach (var (dx, h) in new[] { (-50f, 90f), (0f, 130f), (50f, 70f) })
                {
                    using var cyl = Cylinder(Cx + dx, top - h, top - 6, 16, 5);
                    using var wax = P.Shade(BodyH(Cx + dx - 16, Cx + dx + 16, Tone.Of(Pal.Ivory, Pal.Gold)));
                    c.DrawPath(cyl, wax);
                    Motifs.Glow(c, Cx + dx, top - h - 18, 30, Pal.Haldi, 0.7f);
                    using var flame = P.Petal(Cx + dx, top - h - 2, 26, 9, 0);
                    using var ff = P.Shade(P.Vertical(top - h - 28, top - h, SKColors.White, Pal.Haldi, Pal.Marigold));
                    c.DrawPath(flame, ff);
                }
                break;
            default:
            {
                using var vase = P.Shade(P.Vertical(top - 90, top, tone.Light, tone.Dark));
                c.DrawPath(P.Build(b => { b.MoveTo(Cx - 20, top - 90); b.CubicTo(Cx - 60, top - 50, Cx - 40, top, Cx, top); b.CubicTo(Cx + 40, top, Cx + 60, top - 50, Cx + 20, top - 90); b.Close(); }), vase);
                // Doubling dx as the leaf angle makes the outer leaves lean outwards, -72 and 72
                // degrees at the sides. A gold accent is replaced by Pal.Rani, so the roses are
                // not painted gold.
                foreach (var (dx, dy) in new[] { (-36f, -120f), (0f, -140f), (36f, -120f), (-16f, -100f), (18f, -102f) }) { Motifs.Leaf(c, Cx + dx, top + dy + 20, 26, dx * 2); Rose(c, Cx + dx, top + dy, 20, tone.Accent == Pal.Gold ? Pal.Rani : tone.Accent); }
                break;
            }
        }
        if (tier == Tier.Premium) Sparkles(c, new SKRect(Cx - hw, top - 120, Cx + hw, 1000), (ulong)n * 3, 5, 12);
    }

    // ---- Bouquet stands, a pair either side ----------------------------------------------------------------------------

    private static void Bouquet(SKCanvas c, int n, Tier tier)
    {
        var tone = ToneOf(n, tier, 2);
        // One generator serves both stands, the right one carrying on where the left one stopped.
        // The two therefore differ in scatter, and changing the number of draws for one flower on
        // the left also shifts the right.
        var rng = new Rng((ulong)n * 59);
        var a = tone.Main;
        // The second flower colour is white for Common; elsewhere it is the tone's accent, with
        // Pal.Haldi standing in for gold.
        var b = tier == Tier.Common ? SKColors.White : tone.Accent == Pal.Gold ? Pal.Haldi : tone.Accent;
        foreach (var x in new[] { 130f, 950f })
        {
            const float baseY = 1010, vaseY = 640;
            Contact(c, x, baseY, 70, 12);
            using var stand = P.Shade(tier == Tier.Common ? P.Linear(x - 14, 0, x + 14, 0, [new SKColor(0xC8, 0xC0, 0xC0), SKColors.White, new SKColor(0xB0, 0xA8, 0xA8)]) : P.Linear(x - 14, 0, x + 14, 0, [Pal.AntiqueGold, new SKColor(0xFF, 0xEA, 0x90), Pal.AntiqueGold]));
            c.DrawRect(x - 12, vaseY, 24, baseY - vaseY, stand);
            c.DrawOval(new SKRect(x - 60, baseY - 16, x + 60, baseY + 8), stand);
            c.DrawOval(new SKRect(x - 30, 800, x + 30, 820), stand);
            using var urn = P.Shade(tier == Tier.Premium ? P.GoldV(vaseY - 70, vaseY + 10) : P.Vertical(vaseY - 70, vaseY + 10, tone.Light, tone.Dark));
            c.DrawPath(P.Build(p => { p.MoveTo(x - 60, vaseY - 70); p.LineTo(x + 60, vaseY - 70); p.CubicTo(x + 50, vaseY - 10, x + 20, vaseY, x, vaseY + 10); p.CubicTo(x - 20, vaseY, x - 50, vaseY - 10, x - 60, vaseY - 70); p.Close(); }), urn);
            switch ((n - 1) % 3)
            {
                case 0: // a round ball of flowers
                    for (int i = 0; i < 26; i++)
                    {
                        // Taking the square root of the random value spreads flowers evenly over
                        // the disc instead of crowding the centre: 0.25 gives radius 50, which
                        // encloses a quarter of the area of the 100-pixel disc.
                        float ang = rng.Range(0, MathF.Tau), rr = MathF.Sqrt(rng.F()) * 100;
                        Flower(c, n + i, x + MathF.Cos(ang) * rr, vaseY - 170 + MathF.Sin(ang) * rr * 0.9f, 26, i % 3 == 0 ? b : a, rng);
                    }
                    break;
                case 1: // a spire narrowing upwards
                    for (int i = 0; i < 24; i++)
                    {
                        // Height, spread and flower size all follow t. The first flower is at y
                        // 560 with a spread of 104 either way and size 24; halfway up it is y 430,
                        // 59 and 21. The added 14 keeps the tip from closing to a single line.
                        float t = i / 24f, y = vaseY - 80 - t * 260, hw = 90 * (1 - t) + 14;
                        Flower(c, n + i, x + rng.Range(-hw, hw), y, 24 - t * 6, i % 2 == 0 ? a : b, rng);
                    }
                    break;
                default: // a cascade spilling down one side
                    for (int i = 0; i < 14; i++) Flower(c, n + i, x + rng.Range(-80, 80), vaseY - 100 - rng.Range(0, 80), 26, i % 2 == 0 ? a : b, rng);
                    // The trail hangs on the side facing the middle of the stage, because the
                    // offset changes sign with the stand's position: x 196 on the left and 884 on
                    // the right. Ten steps of 30 take it from y 580 down to 850.
                    for (int i = 0; i < 10; i++) { float y = vaseY - 60 + i * 30; Motifs.Leaf(c, x + (x < 540 ? 60 : -60), y, 30, 180); Flower(c, n + i, x + (x < 540 ? 66 : -66) + (i % 2) * 10, y, 20, i % 2 == 0 ? b : a, rng); }
                    break;
            }
            // These leaves fan from 80 to 280 degrees around the urn's mouth and are painted last
            // to cover the join between flowers and urn.
            for (int i = 0; i < 6; i++) Motifs.Leaf(c, x + (i - 2.5f) * 36, vaseY - 80, 50, (i - 2.5f) * 40 + 180);
        }
        if (tier == Tier.Premium) { Sparkles(c, new SKRect(20, 380, 260, 700), (ulong)n, 5, 14); Sparkles(c, new SKRect(820, 380, 1060, 700), (ulong)n + 1, 5, 14); }
    }

    // ---- Backdrops, whole screens ----------------------------------------------------------------------------------------

    private static readonly (SKColor Top, SKColor Bottom, SKColor Motif)[] s_walls =
    [
        (new(0xFF, 0xE0, 0xEA), new(0xF4, 0xB0, 0xC4), Pal.Rani),        // rose wall
        (new(0x4A, 0x08, 0x28), new(0x8A, 0x10, 0x40), Pal.Gold),        // draped swags with lights
        (new(0xFF, 0xF0, 0xD8), new(0xF0, 0xC8, 0x98), Pal.AntiqueGold), // arches and jharokhas
        (new(0x08, 0x40, 0x50), new(0x10, 0x70, 0x70), Pal.Gold),        // peacock hall
        (new(0xFF, 0xF4, 0xE0), new(0xF8, 0xD8, 0xA8), Pal.Maroon),      // mandala
        (new(0x1A, 0x20, 0x4A), new(0x4A, 0x2A, 0x6A), Pal.Haldi),       // night lights
        (new(0xF8, 0xF8, 0xF4), new(0xE8, 0xE0, 0xE8), Pal.Rani),        // white drapes
        (new(0xFF, 0xE8, 0xB0), new(0xF8, 0xB0, 0x50), Pal.Maroon),      // marigold curtain
        (new(0xE8, 0xF4, 0xE8), new(0xB8, 0xD8, 0xB8), Pal.Emerald),     // garden moon gate
        (new(0x60, 0x10, 0x20), new(0x30, 0x05, 0x10), Pal.Gold),        // gold panels
    ];

    /// <summary>
    /// Layers go on in a fixed order: wall gradient, numbered scene, tier trimmings, then the
    /// floor.
    /// </summary>
    private static void Backdrop(SKCanvas c, int n, Tier tier)
    {
        const int w = DecorFamily.ScreenW, h = DecorFamily.ScreenH;
        var rng = new Rng((ulong)n * 89 + 3);
        // Number 0 is the plain backdrop and must return here: further down it would give index -1
        // and throw on the wall table. It also gets no floor or trimmings.
        if (n == 0)
        {
            Motifs.Gradient(c, w, h, [new SKColor(0xFA, 0xEE, 0xF0), new SKColor(0xEE, 0xD6, 0xDC)]);
            Motifs.Jaali(c, new SKRect(0, 0, w, h), 120, Pal.Rani, 0.06f);
            return;
        }
        // The same remainder selects the colour row here and the scene in the switch, so rows and
        // cases must stay in matching order. Number 4 takes index 3, both the peacock colours and
        // the peacock vanes.
        var (top, bottom, motif) = s_walls[(n - 1) % s_walls.Length];
        // Common walls are lightened before anything uses the colours, so the arches, panels and
        // floor mixed from them turn paler as well.
        if (tier == Tier.Common) (top, bottom) = (Pal.Mix(top, SKColors.White, 0.15f), Pal.Mix(bottom, SKColors.White, 0.15f));
        Motifs.Gradient(c, w, h, [top, bottom]);
        // The last row, index 9, is served by the default branch. An eleventh row would land there
        // too unless it gets a case of its own.
        switch ((n - 1) % s_walls.Length)
        {
            case 0:
                // Rows start alternately at about x 20 and 47. That 27-pixel shift is half the
                // rose spacing, so the rows interlock, and the loop runs 30 past the right edge to
                // leave no gap there.
                for (float y = 40; y < 1100; y += 54)
                    for (float x = (y / 54 % 2) * 27; x < w + 30; x += 54) Rose(c, x, y, 30, (int)(x + y) % 3 == 0 ? Pal.Blush : Pal.Mix(Pal.Rani, SKColors.White, rng.Range(0.05f, 0.45f)));
                break;
            case 1:
                // Each swag is the crescent between two curves with control heights 420 and 300.
                // They reach 210 and 150 at the middle, so the cloth is 60 thick there and tapers
                // to nothing at both ends.
                for (int i = 0; i < 4; i++) { float x0 = i * 270; using var swag = P.Shade(P.Vertical(0, 400, Pal.Rani, Pal.Magenta)); c.DrawPath(P.Build(b => { b.MoveTo(x0, 0); b.QuadTo(x0 + 135, 420, x0 + 270, 0); b.QuadTo(x0 + 135, 300, x0, 0); b.Close(); }), swag); }
                for (int i = 0; i < 14; i++) Motifs.StringLights(c, i * 80, 0, i * 80 + 20, 1100, 0, 12, [Pal.Haldi, SKColors.White], 7);
                break;
            case 2:
                for (int i = 0; i < 3; i++)
                {
                    // Arches 320 wide at a step of 340 leave 20 between them and 40 at both screen
                    // edges. Their feet at 1200 are meant to end below the floor line, where the
                    // floor hides them.
                    float x0 = 40 + i * 340;
                    using var arch = Scenery.Arch(x0, x0 + 320, 1200, 520, 260);
                    using var fill = P.Shade(P.Vertical(260, 1200, Pal.Mix(top, SKColors.White, 0.4f), Pal.Mix(bottom, SKColors.Black, 0.05f)));
                    c.DrawPath(arch, fill);
                    DecorKit.Zari(c, arch, 10);
                    Motifs.Jaali(c, new SKRect(x0 + 40, 520, x0 + 280, 900), 44, motif, 0.35f);
                }
                break;
            case 3:
                for (int i = 0; i < 11; i++)
                {
                    // Eyes sit on an ellipse around the fan's pivot at (540, 1150), from -170 to
                    // -10 degrees. The petal angle is 90 more than ang because a petal at 0 points
                    // up while ang is measured from the x axis. At i = 5 ang is -90, the petal
                    // angle is 0 and the eye is at (540, 270).
                    float ang = (i * 16 - 170) * MathF.PI / 180, ex = 540 + MathF.Cos(ang) * 820, ey = 1150 + MathF.Sin(ang) * 880;
                    using var vane = P.Petal(540, 1150, 960, 90, i * 16 - 80);
                    using var vf = P.Shade(P.Radial(ex, ey, 300, [Pal.Emerald.A(0.9f), Pal.Peacock.A(0.5f)]));
                    c.DrawPath(vane, vf);
                    using var eye = P.Fill(Pal.Gold);
                    c.DrawOval(new SKRect(ex - 44, ey - 58, ex + 44, ey + 58), eye);
                    using var eyeMid = P.Fill(Pal.Emerald);
                    c.DrawOval(new SKRect(ex - 30, ey - 40, ex + 30, ey + 40), eyeMid);
                    using var eyeIn = P.Fill(Pal.Indigo);
                    c.DrawCircle(ex, ey, 18, eyeIn);
                }
                break;
            case 4: Motifs.Rosette(c, 540, 700, 520, motif, 0.55f, 6); break;
            case 5:
                Motifs.Bokeh(c, new SKRect(0, 0, w, 1200), 60, [Pal.Haldi, SKColors.White, new SKColor(0xFF, 0x9A, 0xC0)], rng, 10, 40, 0.6f);
                for (int i = 0; i < 6; i++) Motifs.StringLights(c, 0, 100 + i * 150, w, 100 + i * 150, 60, 16, [Pal.Haldi, SKColors.White], 8);
                break;
            case 6:
                Scenery.Curtain(c, true, w, 1300, new SKColor(0xF0, 0xE8, 0xF0));
                Scenery.Curtain(c, false, w, 1300, new SKColor(0xF0, 0xE8, 0xF0));
                for (int i = 0; i < 8; i++) Motifs.StringLights(c, 200 + i * 90, 0, 200 + i * 90, 1000, 0, 10, [SKColors.White, Pal.PaleGold], 7);
                break;
            case 7:
                for (int i = 0; i < 16; i++) for (float y = 0; y < 1100; y += 30) Motifs.Marigold(c, 30 + i * 68, y, 15, (i + (int)(y / 30)) % 2 == 0 ? Pal.Marigold : Pal.Haldi, rng);
                break;
            case 8:
            {
                using var gate = P.Stroke(Pal.Mix(motif, SKColors.White, 0.3f), 70);
                c.DrawCircle(540, 760, 400, gate);
                // Measures a circle with the same centre and radius as the ring above, so both
                // must change together. At about 2513 around and 46 apart, 55 flowers fit, and d /
                // 46 recovers each flower's index for its variant and colour.
                using var m = new SKPathMeasure(P.Circle(540, 760, 400), false);
                for (float d = 0; d < m.Length; d += 46) if (m.GetPosition(d, out var p)) Flower(c, (int)(d / 46), p.X, p.Y, 28, (int)(d / 46) % 2 == 0 ? Pal.Rani : SKColors.White, rng);
                break;
            }
            default:
                for (int i = 0; i < 5; i++)
                {
                    // Panels 188 wide at a step of 208 leave 20 between them and 30 at both edges,
                    // the last one ending at x 1050.
                    var r = new SKRect(30 + i * 208, 200, 30 + i * 208 + 188, 1100);
                    using var panel = P.Shade(P.Vertical(r.Top, r.Bottom, Pal.Mix(top, Pal.Rani, 0.3f), bottom));
                    c.DrawRoundRect(r, 20, 20, panel);
                    using var rimPath = P.RoundRect(r, 20);
                    DecorKit.Zari(c, rimPath, 8);
                    Motifs.PaisleyOrnament(c, r.MidX, r.MidY, 130, 0, Pal.Gold, 0.7f);
                }
                break;
        }
        if (tier != Tier.Common) Motifs.Toran(c, 0, w, 54, [Pal.Rani, Pal.Marigold, Pal.Emerald, Pal.Haldi]);
        if (tier == Tier.Premium)
        {
            // The garland draws from the generator the scene has already used, so changing how
            // many values a scene takes also alters its Premium garland.
            Motifs.Garland(c, 30, 80, w - 30, 80, 70, 22, rng);
            DecorKit.Sparkles(c, new SKRect(0, 100, w, 1100), (ulong)n * 97, 14, 18);
        }
        // Painted last on purpose: it covers whatever scenes and lights reach below y 1150. Mixing
        // from the wall's bottom colour ties the floor to each backdrop.
        using var floor = P.Shade(P.Vertical(1150, h, Pal.Mix(bottom, SKColors.Black, 0.3f), Pal.Mix(bottom, SKColors.Black, 0.55f)));
        c.DrawRect(0, 1150, w, h - 1150, floor);
    }
}
