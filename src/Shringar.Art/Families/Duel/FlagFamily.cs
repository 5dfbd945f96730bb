/*
 * Paints each flag from a row of the design table, which pairs a field layout and its colours with
 * an emblem and its colour. The constructor makes one delegate per opponent number, and Draw does
 * the work when that delegate runs: shadow and gold rim first, then FieldOf, EmblemOf and the
 * folds inside a clip shaped like the cloth, and last the edge line and the knob. Because of the
 * clip, the fields can be plain rectangles and triangles that overshoot the waving outline.
 */
using System.Globalization;
using Shringar.Art.Drawing;
using SkiaSharp;

namespace Shringar.Art.Families.Duel;

/// <summary>
/// Team flags Flag/1 … Flag/14, 160×112, one per opponent (index rr shows Flag/(rr + 1)): a waving banner
/// on a gold rim, simple fields of the festive palette with one of our own motifs (paisley, lotus, twinkle,
/// heart, rosette) so no flag stands for a real country.
/// </summary>
internal sealed class FlagFamily : TableFamily
{
    public const int W = 160, H = 112;

    private enum Field { Bands, Columns, Diagonal, Chevron, Frame, Disc, Quarters, Pennant }

    private enum Emblem { Paisley, Lotus, Twinkle, Heart, Rosette, Star }

    /// <summary>
    /// Bands and Columns divide the cloth among however many colours are given. The other fields
    /// read exactly the first two, so a shorter array would throw when the flag is drawn.
    /// </summary>
    private sealed record Design(Field Field, SKColor[] Colours, Emblem Emblem, SKColor EmblemColour);

    /// <summary>
    /// Row order is the numbering: row 0 is Flag/1. The table needs at least OpponentFamily.Count
    /// rows, and a row past that count would get no name.
    /// </summary>
    private static readonly Design[] s_designs =
    [
        new(Field.Bands, [Pal.Rani, Pal.Blush, Pal.Rani], Emblem.Lotus, Pal.Marigold),
        new(Field.Columns, [Pal.Peacock, Pal.Ivory, Pal.Emerald], Emblem.Paisley, Pal.Rani),
        new(Field.Diagonal, [Pal.Marigold, Pal.Magenta], Emblem.Twinkle, Pal.PaleGold),
        new(Field.Chevron, [Pal.Emerald, Pal.Haldi], Emblem.Heart, Pal.Rani),
        new(Field.Frame, [Pal.Maroon, Pal.Blush], Emblem.Rosette, Pal.Gold),
        new(Field.Disc, [Pal.Indigo, Pal.Marigold], Emblem.Lotus, Pal.Rani),
        new(Field.Quarters, [Pal.Rani, Pal.Peacock], Emblem.Star, Pal.Haldi),
        new(Field.Pennant, [Pal.Haldi, Pal.Emerald], Emblem.Paisley, Pal.Maroon),
        new(Field.Bands, [Pal.Mehndi, Pal.Ivory, Pal.Mehndi], Emblem.Heart, Pal.Sindoor),
        new(Field.Columns, [Pal.Magenta, Pal.Haldi, Pal.Magenta], Emblem.Twinkle, Pal.Maroon),
        new(Field.Diagonal, [Pal.Peacock, Pal.Blush], Emblem.Rosette, Pal.Magenta),
        new(Field.Disc, [Pal.Sindoor, Pal.Ivory], Emblem.Paisley, Pal.Emerald),
        new(Field.Chevron, [new SKColor(0x7E, 0x3C, 0xC8), Pal.Marigold], Emblem.Star, Pal.Ivory),
        new(Field.Frame, [Pal.Emerald, Pal.Rani], Emblem.Lotus, Pal.Haldi),
    ];

    /// <summary>
    /// The row is looked up inside the innermost lambda, so a missing row would show up only when
    /// that flag is drawn, not when the family is constructed.
    /// </summary>
    public FlagFamily() : base(Enumerable.Range(1, OpponentFamily.Count).ToDictionary(
        n => "Flag/" + n.ToString(CultureInfo.InvariantCulture),
        n => (Func<ArtImage>)(() => Raster.Draw(W, H, c => Draw(c, s_designs[n - 1]))),
        StringComparer.Ordinal))
    { }

    public override string Id => "flag";
    public override int Version => 1;

    /// <summary>
    /// Top and bottom edges use the same offsets at the same x, so they stay parallel and the cloth
    /// keeps its height. The curve moves far less than its control points: with wave 7 the edge
    /// strays only about 2 px from the straight line.
    /// </summary>
    private static SKPath Cloth(SKRect r, float wave) => P.Build(b =>
    {
        b.MoveTo(r.Left, r.Top);
        b.CubicTo(r.Left + r.Width * 0.33f, r.Top - wave, r.Left + r.Width * 0.66f, r.Top + wave, r.Right, r.Top);
        b.LineTo(r.Right, r.Bottom);
        b.CubicTo(r.Left + r.Width * 0.66f, r.Bottom + wave, r.Left + r.Width * 0.33f, r.Bottom - wave, r.Left, r.Bottom);
        b.Close();
    });

    private static void Draw(SKCanvas c, Design d)
    {
        var r = new SKRect(12, 14, W - 10, H - 16);
        using var cloth = Cloth(r, 7);
        P.Shadow(c, cloth, 0, 4, 4, new SKColor(0x30, 0x05, 0x15, 0x70));
        // The same wave on a rectangle 4 px larger gives a gold margin that follows the cloth. It
        // is painted before the clip is set, which would otherwise remove it.
        using var rim = Cloth(SKRect.Inflate(r, 4, 4), 7);
        using var gold = P.Shade(P.GoldV(r.Top - 4, r.Bottom + 4));
        c.DrawPath(rim, gold);
        c.Save();
        c.ClipPath(cloth, SKClipOperation.Intersect, true);
        FieldOf(c, r, d);
        EmblemOf(c, d, r);
        // Folds: soft light and shade across the cloth so the banner reads as waving silk.
        using var folds = P.Shade(P.Linear(r.Left, 0, r.Right, 0,
            [SKColors.White.A(0.18f), SKColors.Black.A(0.12f), SKColors.White.A(0.2f), SKColors.Black.A(0.14f), SKColors.White.A(0.12f)]));
        c.DrawRect(r, folds);
        c.Restore();
        // Stroked after Restore, because the clip would cut off the outer half of the line.
        using var edge = P.Stroke(Pal.DeepGold.A(0.7f), 1.5f);
        c.DrawPath(cloth, edge);
        using var knob = P.Shade(P.GoldD(new SKRect(2, 2, 16, 16)));
        c.DrawCircle(9, 9, 6, knob);
    }

    /// <summary>
    /// Shapes reach 10 px beyond r at top and bottom, well over the 2 px swing of the cloth, so no
    /// gap opens under a raised edge. The caller must have set the clip that trims the excess.
    /// </summary>
    private static void FieldOf(SKCanvas c, SKRect r, Design d)
    {
        var k = d.Colours;
        float cx = r.MidX, cy = r.MidY;
        switch (d.Field)
        {
            case Field.Bands:
                // The padded height is split evenly: 82 + 20 = 102 gives three bands of 34, at y
                // 4, 38 and 72. After clipping, the outer two show about 24 px each, so the middle
                // band looks wider.
                for (int i = 0; i < k.Length; i++) Rect(c, new SKRect(r.Left - 2, r.Top - 10 + (r.Height + 20) * i / k.Length, r.Right + 2, r.Top - 10 + (r.Height + 20) * (i + 1) / k.Length), k[i]);
                break;
            case Field.Columns:
                for (int i = 0; i < k.Length; i++) Rect(c, new SKRect(r.Left + r.Width * i / k.Length, r.Top - 10, r.Left + r.Width * (i + 1) / k.Length, r.Bottom + 10), k[i]);
                break;
            case Field.Diagonal:
                Rect(c, SKRect.Inflate(r, 2, 10), k[0]);
                // The triangle fills the lower right half; its long side passes through the centre
                // of the cloth, under the emblem.
                Poly(c, k[1], (r.Right + 2, r.Top - 10), (r.Right + 2, r.Bottom + 10), (r.Left - 2, r.Bottom + 10));
                break;
            case Field.Chevron:
                Rect(c, SKRect.Inflate(r, 2, 10), k[0]);
                Poly(c, k[1], (r.Left - 2, r.Top - 10), (r.Left + r.Width * 0.42f, cy), (r.Left - 2, r.Bottom + 10));
                break;
            case Field.Frame:
                Rect(c, SKRect.Inflate(r, 2, 10), k[0]);
                Rect(c, SKRect.Inflate(r, -12, -12), k[1]);
                break;
            case Field.Disc:
                Rect(c, SKRect.Inflate(r, 2, 10), k[0]);
                // The statement form of using is required, as C# does not allow a using
                // declaration directly in a switch section.
                using (var disc = P.Fill(k[1])) c.DrawCircle(cx, cy, r.Height * 0.36f, disc);
                break;
            case Field.Quarters:
                Rect(c, new SKRect(r.Left - 2, r.Top - 10, cx, cy), k[0]);
                Rect(c, new SKRect(cx, cy, r.Right + 2, r.Bottom + 10), k[0]);
                Rect(c, new SKRect(cx, r.Top - 10, r.Right + 2, cy), k[1]);
                Rect(c, new SKRect(r.Left - 2, cy, cx, r.Bottom + 10), k[1]);
                break;
            // Pennant lands here, and so would any Field value added without a case of its own.
            // Its point reaches the right edge, whereas the chevron stops at 42 percent of the
            // width.
            default:
                Rect(c, SKRect.Inflate(r, 2, 10), k[0]);
                Poly(c, k[1], (r.Left - 2, r.Top - 10), (r.Right + 2, cy), (r.Left - 2, r.Bottom + 10));
                break;
        }
        // Zari edge along the hoist.
        using var zari = P.Shade(P.GoldV(r.Top, r.Bottom));
        c.DrawRect(r.Left, r.Top - 10, 6, r.Height + 20, zari);
    }

    private static void EmblemOf(SKCanvas c, Design d, SKRect r)
    {
        // Chevron and Pennant have their triangle on the left, so the emblem moves there: x is
        // about 45 instead of the middle, 81. With a cloth 82 high, s is 24.6.
        float cx = d.Field is Field.Chevron or Field.Pennant ? r.Left + r.Width * 0.24f : r.MidX, cy = r.MidY, s = r.Height * 0.3f;
        using var fill = P.Fill(d.EmblemColour);
        using var line = P.Stroke(Pal.Mix(d.EmblemColour, SKColors.Black, 0.35f).A(0.6f), 1.5f);
        switch (d.Emblem)
        {
            case Emblem.Paisley:
            {
                using var p = P.Paisley(cx, cy, s * 2.1f);
                c.DrawPath(p, fill); c.DrawPath(p, line);
                using var eye = P.Fill(Pal.Ivory.A(0.9f));
                c.DrawCircle(cx - s * 0.12f, cy + s * 0.22f, s * 0.2f, eye);
                break;
            }
            case Emblem.Lotus:
                // Each petal is filled and outlined before the next, so the later ones overlap the
                // earlier from left to right. The upright petal is the longest, 1.6s against 1.3s.
                foreach (var a in new[] { -56f, -28f, 0f, 28f, 56f })
                {
                    using var petal = P.Petal(cx, cy + s * 0.75f, a == 0 ? s * 1.6f : s * 1.3f, s * 0.45f, a);
                    c.DrawPath(petal, fill); c.DrawPath(petal, line);
                }
                break;
            case Emblem.Twinkle:
            {
                using var t = P.Twinkle(cx, cy, s * 1.1f, 0.2f);
                c.DrawPath(t, fill); c.DrawPath(t, line);
                break;
            }
            case Emblem.Heart:
            {
                using var h = P.Heart(cx, cy, s * 0.95f);
                c.DrawPath(h, fill); c.DrawPath(h, line);
                break;
            }
            case Emblem.Rosette:
                Motifs.Rosette(c, cx, cy, s * 1.2f, d.EmblemColour, 1f, 2);
                break;
            // Star, and any emblem added without a case, is drawn as a six-pointed star.
            default:
            {
                using var st = P.Star(cx, cy, s * 1.05f, s * 0.45f, 6);
                c.DrawPath(st, fill); c.DrawPath(st, line);
                break;
            }
        }
    }

    private static void Rect(SKCanvas c, SKRect r, SKColor col)
    {
        using var p = P.Fill(col);
        c.DrawRect(r, p);
    }

    /// <summary>
    /// Needs at least one point, since pts[0] is read unchecked. Close joins the last point back to
    /// the first, so callers do not repeat it.
    /// </summary>
    private static void Poly(SKCanvas c, SKColor col, params (float X, float Y)[] pts)
    {
        using var path = P.Build(b =>
        {
            b.MoveTo(pts[0].X, pts[0].Y);
            foreach (var (x, y) in pts.Skip(1)) b.LineTo(x, y);
            b.Close();
        });
        using var p = P.Fill(col);
        c.DrawPath(path, p);
    }
}
