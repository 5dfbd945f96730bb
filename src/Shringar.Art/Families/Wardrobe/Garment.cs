/*
 * Builds clothing outlines in figure coordinates and paints them with cloth, print, bands and
 * gilding. The path builders return a new SKPath that the caller disposes. Of the painters, Blouse
 * and Belt build their own outlines, while FinishSkirt expects one the caller has already made
 * from the same profile. Cloth gives the colours and, through its Tier, the richness of the
 * finish. Nothing is kept between calls, so the drawing order inside each painter alone decides
 * what covers what.
 */
using Shringar.Art.Drawing;
using SkiaSharp;
using static Shringar.Art.Families.Wardrobe.Figure;

namespace Shringar.Art.Families.Wardrobe;

internal enum Neck { Round, Sweetheart, V, Boat, Square, OffShoulder, Halter }

/// <summary>Cut pieces on the skeleton: bodices, sleeves, skirts and trousers, with their finishing.</summary>
internal static class Garment
{
    /// <summary>
    /// The skirt profiles start at SkirtTop and end at Hem, with y growing downward. HemSag is the
    /// default in both Skirt and FinishSkirt, which keeps the hem band on the outline's curve; a
    /// caller with its own sag must give it to both.
    /// </summary>
    public const float SkirtTop = 735, Hem = 1508, HemSag = 12;

    // ---- Bodices -------------------------------------------------------------------------------------

    public static SKPath Bodice(Neck neck, float bottom, float ease = 4, float bottomDip = 0) => P.Build(b =>
    {
        // strap is the distance from the centre line to the neck end of the shoulder. The outline
        // is one loop: left shoulder, left side, bottom, mirrored right side, then the neckline
        // back to the start.
        float strap = neck switch { Neck.Boat => 96, Neck.Sweetheart or Neck.Square => 82, Neck.Halter => 40, _ => 62 };
        bool off = neck == Neck.OffShoulder;
        float topY = off ? 528 : 466;
        var left = new List<SKPoint>();
        for (float y = off ? 528 : 500; y <= bottom; y += 16) left.Add(new SKPoint(Cx - TorsoHalf(y) - ease, y));
        left.Add(new SKPoint(Cx - TorsoHalf(bottom) - ease, bottom));
        if (off)
        {
            b.MoveTo(Cx - TorsoHalf(528) - ease - 26, 528);
        }
        else if (neck == Neck.Halter)
        {
            b.MoveTo(Cx - strap, 440);
            b.CubicTo(Cx - 70, 470, Cx - 118, 505, Cx - TorsoHalf(520) - ease, 520);
        }
        else
        {
            b.MoveTo(Cx - strap, topY);
            b.CubicTo(Cx - strap - 20, topY + 6, Cx - 112, 478, Cx - 130 - ease, 488);
        }
        Curves.Through(b, left, move: false);
        // A quadratic curve's middle goes halfway to its control point, so the doubled value makes
        // the centre drop by bottomDip itself.
        b.QuadTo(Cx, bottom + bottomDip * 2, Cx + TorsoHalf(bottom) + ease, bottom);
        var right = left.Select(p => new SKPoint(2 * Cx - p.X, p.Y)).Reverse().ToList();
        Curves.Through(b, right, move: false);
        if (off)
        {
            b.LineTo(Cx + TorsoHalf(528) + ease + 26, 528);
            b.CubicTo(Cx + 100, 520, Cx + 50, 530, Cx, 560);
            b.CubicTo(Cx - 50, 530, Cx - 100, 520, Cx - TorsoHalf(528) - ease - 26, 528);
        }
        else if (neck == Neck.Halter)
        {
            b.CubicTo(Cx + 118, 505, Cx + 70, 470, Cx + strap, 440);
            b.CubicTo(Cx + 30, 470, Cx + 30, 540, Cx, 560);
            b.CubicTo(Cx - 30, 540, Cx - 30, 470, Cx - strap, 440);
        }
        else
        {
            b.CubicTo(Cx + 112, 478, Cx + strap + 20, topY + 6, Cx + strap, topY);
            // The neckline runs right to left. V, Square and Sweetheart stop short and let Close
            // draw the last straight edge. NecklineEdge repeats these coordinates, so change both
            // together or the piping leaves the edge.
            switch (neck)
            {
                case Neck.V: b.LineTo(Cx, 585); break;
                case Neck.Boat: b.CubicTo(Cx + 60, 500, Cx - 60, 500, Cx - strap, topY); break;
                case Neck.Square: b.LineTo(Cx + strap - 4, 545); b.LineTo(Cx - strap + 4, 545); break;
                case Neck.Sweetheart:
                    b.LineTo(Cx + strap + 2, 528);
                    b.CubicTo(Cx + 66, 512, Cx + 14, 520, Cx, 556);
                    b.CubicTo(Cx - 14, 520, Cx - 66, 512, Cx - strap - 2, 528);
                    break;
                default: b.CubicTo(Cx + 44, 536, Cx - 44, 536, Cx - strap, topY); break;
            }
        }
        b.Close();
    });

    /// <summary>The neckline edge alone, for a piping or zari line.</summary>
    public static SKPath NecklineEdge(Neck neck) => P.Build(b =>
    {
        // No Close here, since a stroke would then cross the neck opening. The numbers are
        // Bodice's with strap written out: the sweetheart's 84 is 82 + 2.
        switch (neck)
        {
            case Neck.V: b.MoveTo(Cx - 62, 466); b.LineTo(Cx, 585); b.LineTo(Cx + 62, 466); break;
            case Neck.Boat: b.MoveTo(Cx - 96, 466); b.CubicTo(Cx - 60, 500, Cx + 60, 500, Cx + 96, 466); break;
            case Neck.Square: b.MoveTo(Cx - 82, 466); b.LineTo(Cx - 78, 545); b.LineTo(Cx + 78, 545); b.LineTo(Cx + 82, 466); break;
            case Neck.Sweetheart:
                b.MoveTo(Cx - 82, 466); b.LineTo(Cx - 84, 528);
                b.CubicTo(Cx - 66, 512, Cx - 14, 520, Cx, 556);
                b.CubicTo(Cx + 14, 520, Cx + 66, 512, Cx + 84, 528); b.LineTo(Cx + 82, 466);
                break;
            case Neck.OffShoulder:
                b.MoveTo(Cx - 150, 528); b.CubicTo(Cx - 100, 520, Cx - 50, 530, Cx, 560); b.CubicTo(Cx + 50, 530, Cx + 100, 520, Cx + 150, 528);
                break;
            case Neck.Halter:
                b.MoveTo(Cx - 40, 440); b.CubicTo(Cx - 30, 470, Cx - 30, 540, Cx, 560); b.CubicTo(Cx + 30, 540, Cx + 30, 470, Cx + 40, 440);
                break;
            default: b.MoveTo(Cx - 62, 466); b.CubicTo(Cx - 44, 536, Cx + 44, 536, Cx + 62, 466); break;
        }
    });

    // ---- Sleeves ---------------------------------------------------------------------------------------

    public static SKPath Sleeve(int s, float length, float puff = 0, float flare = 0) => P.Build(b =>
    {
        // s is -1 or 1 for the side of the body, and length is the y of the hem, not a distance.
        // The loop runs down the outer arm, round the hem, up the inner arm and through the
        // armhole.
        var outer = new List<SKPoint> { new(Cx + s * 108, 478) };
        for (float y = 490; y < length; y += 24)
        {
            // The sine is zero at 480 and at the hem, so puff swells only the middle: for length
            // 680 it is full at 580. The loop runs only for a length above 490, so the divisor
            // can't reach zero.
            float bulge = puff * MathF.Sin(MathF.PI * Math.Clamp((y - 480) / (length - 480), 0, 1));
            outer.Add(new SKPoint(Cx + s * (ArmOuter(y) + 4 + bulge), y));
        }
        outer.Add(new SKPoint(Cx + s * (ArmOuter(length) + 4 + flare), length));
        Curves.Through(b, outer, move: true);
        // Keeps the inner edge below the underarm point at 575. A sleeve of length 540 slopes from
        // 540 outside to 580 inside.
        float innerY = MathF.Max(length, 580);
        b.QuadTo(Cx + s * (ArmOuter(length) + ArmInner(innerY)) / 2, length + 8 + puff * 0.3f, Cx + s * (ArmInner(innerY) - 3 - flare * 0.5f), innerY);
        b.LineTo(Cx + s * (ArmInner(575) - 4), 575);
        b.CubicTo(Cx + s * 108, 540, Cx + s * 100, 500, Cx + s * 108, 478);
        b.Close();
    });

    /// <summary>
    /// Repeats the hem ends of Sleeve but 2 units further out on each side, so the line spans the
    /// full hem. Pass the same length and flare as for the sleeve.
    /// </summary>
    public static SKPath SleeveCuff(int s, float length, float flare = 0) => P.Build(b =>
    {
        b.MoveTo(Cx + s * (ArmOuter(length) + 6 + flare), length - 2);
        b.QuadTo(Cx + s * (ArmOuter(length) + ArmInner(length)) / 2, length + 8, Cx + s * (ArmInner(MathF.Max(length, 580)) - 5 - flare * 0.5f), MathF.Max(length, 580));
    });

    // ---- Skirts ----------------------------------------------------------------------------------------

    public static readonly (float, float)[] ALine = [(SkirtTop, 84), (800, 120), (900, 168), (1100, 236), (1300, 288), (Hem, 318)];
    /// <summary>
    /// Like its neighbours, pairs of y and half-width. Other code reads the first pair as the waist
    /// and the last as the hem, so keep them in order from top to bottom.
    /// </summary>
    public static readonly (float, float)[] Flared = [(SkirtTop, 84), (790, 134), (900, 218), (1100, 305), (1300, 362), (Hem, 396)];
    public static readonly (float, float)[] Mermaid = [(SkirtTop, 84), (840, 116), (1000, 112), (1150, 100), (1260, 140), (1400, 240), (Hem, 300)];
    public static readonly (float, float)[] Narrow = [(SkirtTop, 86), (830, 117), (1000, 122), (1200, 130), (1400, 144), (Hem, 158)];
    public static readonly (float, float)[] Ghagra = [(SkirtTop, 86), (800, 150), (950, 262), (1150, 332), (1350, 372), (Hem, 390)];

    public static SKPath Skirt(IReadOnlyList<(float, float)> profile, float sag = HemSag) => Curves.Symmetric(Cx, profile, 6, sag);

    public static float HemHalf(IReadOnlyList<(float Y, float Hw)> profile) => profile[^1].Hw;

    /// <summary>A wavy hem: the skirt outline with scallops cut into its bottom edge, for full flared skirts.</summary>
    public static SKPath Scalloped(SKPath skirt, float hemY, float hw, float sag, int waves, float depth)
    {
        // The area to remove: a wavy top edge, closed 200 below the hem. It starts 40 outside the
        // skirt on both sides; with hw 396 and 10 waves each wave is 872 / 10 = 87.2 wide.
        using var cut = P.Build(b =>
        {
            b.MoveTo(Cx - hw - 40, hemY - depth);
            for (int i = 0; i < waves; i++)
            {
                float x0 = Cx - hw - 40 + (hw * 2 + 80) * i / waves;
                float x1 = Cx - hw - 40 + (hw * 2 + 80) * (i + 1) / waves;
                float t = (x0 + x1) / 2;
                float curveY = hemY + sag * (1 - MathF.Pow((t - Cx) / (hw + 40), 2));
                // The joins sit 0.4 of depth above the sagging hem line and the middles about 0.4
                // below it, so depth 20 gives 8 up and 8 down.
                b.QuadTo(t, curveY + depth * 1.2f, x1, curveY - depth * 0.4f);
            }
            b.LineTo(Cx + hw + 60, hemY + 200);
            b.LineTo(Cx - hw - 60, hemY + 200);
            b.Close();
        });
        using var keep = P.Build(b =>
        {
            b.AddRect(new SKRect(0, 0, Layer.FrameW, hemY - depth), SKPathDirection.Clockwise);
        });
        using var body = skirt.Op(keep, SKPathOp.Intersect);
        // Difference only removes cloth, so where the wave dips below the skirt the old edge
        // stays. Joining body back keeps all above hemY - depth whole. The caller owns the result
        // and still owns skirt.
        using var lower = skirt.Op(cut, SKPathOp.Difference);
        return lower.Op(body, SKPathOp.Union);
    }

    /// <summary>
    /// Both edges have a control point 12 lower and so sag 6 at the centre, which keeps the band's
    /// height at h there.
    /// </summary>
    public static SKPath Waistband(float y, float h) => P.Build(b =>
    {
        b.MoveTo(Cx - TorsoHalf(y) - 10, y);
        b.QuadTo(Cx, y + 12, Cx + TorsoHalf(y) + 10, y);
        b.LineTo(Cx + TorsoHalf(y + h) + 12, y + h);
        b.QuadTo(Cx, y + h + 12, Cx - TorsoHalf(y + h) - 12, y + h);
        b.Close();
    });

    // ---- Trousers --------------------------------------------------------------------------------------

    public enum Bottoms { Churidar, Salwar, Palazzo, Straight }

    /// <summary>
    /// Down the outer seam, across the hem, up the inner seam. That seam stops 1 unit from the
    /// centre line, so two legs leave a gap of 2.
    /// </summary>
    public static SKPath PantLeg(int s, Bottoms kind, float top) => P.Build(b =>
    {
        float hemY = kind == Bottoms.Churidar ? 1470 : 1500;
        float outerHem = kind switch { Bottoms.Palazzo => 150, Bottoms.Salwar => 78, Bottoms.Straight => 90, _ => 60 };
        float innerHem = kind switch { Bottoms.Palazzo => 4, Bottoms.Salwar => 18, Bottoms.Straight => 14, _ => 20 };
        float mid = kind switch { Bottoms.Salwar => 40, Bottoms.Palazzo => 10, _ => 0 };
        var outer = new List<SKPoint>();
        for (float y = top; y < hemY; y += 60)
        {
            float f = (y - top) / (hemY - top);
            float baseX = LegOuter(y) + 4;
            // Palazzo ignores the leg and widens evenly from 112 to 150, so 131 halfway. The rest
            // follow LegOuter, and the sine lets salwar swell by up to 40 while adding nothing at
            // waist or hem.
            float x = kind == Bottoms.Palazzo ? 112 + (outerHem - 112) * f : baseX + mid * MathF.Sin(MathF.PI * f);
            outer.Add(new SKPoint(Cx + s * x, y));
        }
        outer.Add(new SKPoint(Cx + s * outerHem, hemY));
        Curves.Through(b, outer, move: true);
        b.QuadTo(Cx + s * (outerHem + innerHem) / 2, hemY + 8, Cx + s * innerHem, hemY);
        b.LineTo(Cx + s * 1, top + 120);
        b.LineTo(Cx + s * 1, top);
        b.Close();
    });

    // ---- Finishing -----------------------------------------------------------------------------------

    /// <summary>A pattern field chosen by index, clipped to the shape.</summary>
    public static void Pattern(SKCanvas c, SKPath shape, int kind, Cloth cl, Rng rng, float scale = 1)
    {
        var motifColour = cl.Tier switch
        {
            Tier.Common => Pal.Mix(cl.Main, SKColors.White, 0.35f).A(0.8f),
            Tier.Hot => cl.Accent == Pal.Gold ? Pal.Haldi : cl.Accent,
            _ => Pal.Gold,
        };
        float dense = cl.Tier switch { Tier.Common => 1.5f, Tier.Hot => 1.0f, _ => 0.72f };
        // The remainder wraps the index, so callers can pass pattern + 1 or + 2 freely: 7 prints
        // the same as 0. Remainder 6 and negative ones go to default.
        switch (kind % 7)
        {
            case 0: Textile.Scatter(c, shape, Buti.Flower, motifColour, 14 * scale, 46 * dense * scale, rng); break;
            case 1:
                if (cl.Tier == Tier.Common) Textile.Scatter(c, shape, Buti.Dot, motifColour, 10 * scale, 30 * scale, rng, 0.1f);
                else Textile.Jaal(c, shape, 48 * scale, motifColour.A(0.85f), 1.8f);
                break;
            case 2: Textile.Scatter(c, shape, Buti.Paisley, motifColour, 20 * scale, 54 * dense * scale, rng, 0.15f); break;
            case 3: Textile.Stripes(c, shape, 0, 6 * scale, 26 * scale * dense, motifColour.A(0.55f)); Textile.Scatter(c, shape, Buti.Dot, motifColour, 8, 36 * dense, rng, 0.1f); break;
            case 4: Textile.Scatter(c, shape, cl.Tier == Tier.Common ? Buti.Dot : Buti.Mirror, motifColour, 14 * scale, 44 * dense * scale, rng, 0.1f); break;
            case 5: Textile.Scatter(c, shape, Buti.Lotus, motifColour, 18 * scale, 56 * dense * scale, rng, 0.12f); break;
            default: Textile.Scatter(c, shape, Buti.Twinkle, motifColour, 12 * scale, 36 * dense * scale, rng); break;
        }
        if (cl.Tier == Tier.Premium) Textile.Sparkles(c, shape, 14, rng, 6);
    }

    /// <summary>Choli or blouse: fitted bodice, piping at the neck, a band at the bottom edge, and sleeves.</summary>
    public static void Blouse(SKCanvas c, Cloth cl, Neck neck, float bottom, float sleeve, int pattern, Rng rng, float puff = 0, bool sheerSleeve = false)
    {
        // Sleeves come before the bodice so that it covers their upper ends. Zero or less means
        // sleeveless.
        if (sleeve > 0)
            foreach (int s in new[] { -1, 1 })
            {
                using var sl = Sleeve(s, sleeve, puff);
                if (sheerSleeve)
                {
                    using var net = P.Fill(cl.Light.A(0.45f));
                    c.DrawPath(sl, net);
                    Textile.Scatter(c, sl, Buti.Dot, cl.Gold ? Pal.Gold : cl.Light, 6, 22, rng, 0.1f);
                }
                else
                {
                    Textile.Body(c, sl, cl, 480, sleeve);
                    Pattern(c, sl, pattern, cl, rng, 0.8f);
                }
                Textile.Outline(c, sl, cl, 1.8f);
                using var cuff = SleeveCuff(s, sleeve);
                Textile.Band(c, sl, cuff, cl.Tier == Tier.Premium ? 22 : 14, cl, pattern + 1);
            }
        using var bod = Bodice(neck, bottom);
        Textile.Body(c, bod, cl, 460, bottom);
        Pattern(c, bod, pattern, cl, rng, 0.8f);
        using var hem = Textile.Hem(Cx, bottom - 8, TorsoHalf(bottom) + 4, 0);
        Textile.Band(c, bod, hem, cl.Tier == Tier.Premium ? 24 : 14, cl, pattern);
        using var edge = NecklineEdge(neck);
        using var pipe = cl.Gold ? P.Shade(P.GoldV(440, 590), SKPaintStyle.Stroke, cl.Tier == Tier.Premium ? 9 : 5) : P.Stroke(Pal.Mix(cl.Accent, cl.Main, 0.3f), 4);
        // The clip hides the half of the stroke that falls off the cloth, so a 9-wide pipe shows
        // about 4.5. Restore must come before Kundan, or its stones would be clipped too.
        c.Save(); c.ClipPath(bod, SKClipOperation.Intersect, true); c.DrawPath(edge, pipe); c.Restore();
        if (cl.Tier == Tier.Premium) Kundan(c, edge, cl);
        Textile.Outline(c, bod, cl);
    }

    /// <summary>A row of kundan stones set in gold along a neckline.</summary>
    public static void Kundan(SKCanvas c, SKPath edge, Cloth cl)
    {
        using var m = new SKPathMeasure(edge, false);
        float len = m.Length;
        // One stone per 13 units with none at the ends: 260 gives n = 20 and 19 stones, and an
        // edge shorter than 26 gives none.
        int n = (int)(len / 13);
        using var setting = P.Shade(P.GoldV(440, 600));
        for (int i = 1; i < n; i++)
        {
            if (!m.GetPositionAndTangent(len * i / n, out var pos, out var tan)) continue;
            var nrm = new SKPoint(-tan.Y, tan.X);
            var q = new SKPoint(pos.X + nrm.X * 6, pos.Y + nrm.Y * 6);
            // y grows downward, so a smaller q.Y is above the edge. This happens where the path
            // runs leftwards, as at the start of the sweetheart, and the stone then goes to the
            // other side.
            if (q.Y < pos.Y) q = new SKPoint(pos.X - nrm.X * 6, pos.Y - nrm.Y * 6);
            c.DrawCircle(q.X, q.Y, 4.5f, setting);
            using var stone = P.Fill(i % 3 == 1 ? cl.Second : i % 3 == 2 ? Pal.Sindoor : SKColors.White);
            c.DrawCircle(q.X, q.Y, 2.6f, stone);
        }
    }

    /// <summary>A finished skirt: cloth, kalis, print, hem bands and an outline.</summary>
    public static void FinishSkirt(SKCanvas c, SKPath skirt, IReadOnlyList<(float Y, float Hw)> profile, Cloth cl, int pattern, Rng rng, int kalis = 8, float sag = HemSag)
    {
        // Layers go from shadow to outline, each over the last. Height and width come from
        // profile, not from skirt, so the two must describe the same shape.
        P.Shadow(c, skirt, 0, 8, 10, new SKColor(0x30, 0x00, 0x10, 0x50));
        Textile.Body(c, skirt, cl, profile[0].Y, profile[^1].Y);
        Textile.Kalis(c, skirt, Cx, profile[0].Y, profile[0].Hw, profile[^1].Y, profile[^1].Hw, kalis);
        Pattern(c, skirt, pattern, cl, rng);
        float hw = profile[^1].Hw, hy = profile[^1].Y;
        float band = cl.Tier switch { Tier.Common => 26, Tier.Hot => 40, _ => 70 };
        // Half a band above the hem, less 2: for Premium at 1508 the line is at 1475 and the
        // second band's at 1404.
        using var hem = Textile.Hem(Cx, hy - band * 0.5f + 2, hw, sag);
        Textile.Band(c, skirt, hem, band, cl, pattern);
        if (cl.Tier == Tier.Premium)
        {
            using var second = Textile.Hem(Cx, hy - band - 34, hw, sag);
            Textile.Band(c, skirt, second, 22, cl, pattern + 2);
        }
        Textile.Outline(c, skirt, cl);
    }

    public static void Belt(SKCanvas c, Cloth cl, float y, float h)
    {
        using var band = Waistband(y, h);
        if (cl.Gold)
        {
            using var gold = P.Shade(P.GoldV(y, y + h));
            c.DrawPath(band, gold);
            using var gem = P.Fill(cl.Tier == Tier.Premium ? cl.Second : cl.Accent);
            // The + 6 is the sag of the waistband's centre. Outer stones rise by 0.6 per step, so
            // k = 4 sits 2.4 higher and follows the curve.
            for (int k = -4; k <= 4; k++) c.DrawCircle(Cx + k * 18, y + h / 2 + 6 - MathF.Abs(k) * 0.6f, cl.Tier == Tier.Premium ? 4 : 2.5f, gem);
        }
        else
        {
            using var fill = P.Fill(Pal.Mix(cl.Accent, cl.Main, 0.3f));
            c.DrawPath(band, fill);
        }
        Textile.Outline(c, band, cl, 1.5f);
    }
}
