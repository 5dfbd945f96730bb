/*
 * Draws coins, keys and gift boxes as vector shapes straight onto the caller's canvas, back layer
 * first, so later layers hide the seams of earlier ones. Coin and Key move the origin to the
 * centre of the shape between Save and Restore, which hands the caller's matrix back as it was;
 * the box methods work in the caller's own coordinates. Present makes a closed gift by calling
 * BoxBase and then BoxLid with the same Wrap, and an open box comes from calling BoxBase with open
 * set. No state is kept from one call to the next.
 */
using Shringar.Art.Drawing;
using SkiaSharp;

namespace Shringar.Art.Families.Rewards;

/// <summary>Coins, keys and gift boxes drawn at any size, shared by the reward and duel sprites.</summary>
internal static class Treasure
{
    /// <summary>
    /// A gold coin of radius r with the embossed lotus of UI/Coin. <paramref name="turn"/> squeezes it
    /// horizontally (1 face-on, near 0 edge-on) for the spin frames of a flight.
    /// </summary>
    public static void Coin(SKCanvas c, float cx, float cy, float r, float turn = 1, bool shadow = true)
    {
        // At 0.95 or more the coin counts as face-on and gets no side band. The band's width t
        // grows as the coin turns: with r = 100 and turn = 0.5, k is 0.5 and t is 11, so the face
        // spans cx - 50 to cx + 50 and the rim oval cx - 39 to cx + 61.
        if (turn < 0.95f)
        {
            // The milled rim shows as the coin turns: a dark band behind the face, to its right.
            float k = Math.Max(0.08f, turn), t = r * 0.22f * (1 - turn);
            using var rim = P.Shade(P.Vertical(cy - r, cy + r, new SKColor(0xE0, 0xA0, 0x20), new SKColor(0xA0, 0x62, 0x00), new SKColor(0x70, 0x40, 0x00)));
            c.DrawOval(new SKRect(cx - r * k + t, cy - r, cx + r * k + t, cy + r), rim);
            // The rim oval is the face's outline moved right by t, which leaves a notch between
            // the two curves at top and bottom. This strip, t wide and starting at cx, fills it.
            c.DrawRect(cx, cy - r, t, r * 2, rim);
        }
        c.Save();
        c.Translate(cx, cy);
        // From here everything is drawn round (0, 0) and squeezed in x alone, so petals and
        // strokes narrow along with the face. The floor of 0.08 must match k above; it keeps an
        // edge-on coin visible as a sliver, where a scale of 0 would draw nothing.
        c.Scale(Math.Max(0.08f, turn), 1);
        if (shadow)
        {
            using var sh = P.Blur(new SKColor(0x50, 0x20, 0x00, 0x70), r * 0.07f);
            c.DrawCircle(0, r * 0.1f, r, sh);
        }
        using var edge = P.Fill(new SKColor(0xA0, 0x62, 0x00));
        // This dark disc sits 7% of r lower than the face, which then covers all of it except a
        // thin crescent at the bottom that reads as the coin's thickness.
        c.DrawCircle(0, r * 0.07f, r, edge);
        using var face = P.Shade(P.GoldD(new SKRect(-r, -r, r, r)));
        c.DrawCircle(0, 0, r, face);
        using var inner = P.Shade(P.Vertical(-r * 0.75f, r * 0.75f, new SKColor(0xE8, 0xB0, 0x28), new SKColor(0xFF, 0xDC, 0x60)));
        c.DrawCircle(0, 0, r * 0.75f, inner);
        using var ring = P.Stroke(new SKColor(0xA8, 0x70, 0x05), Math.Max(1, r * 0.055f));
        c.DrawCircle(0, 0, r * 0.75f, ring);
        if (turn > 0.35f)
        {
            using var petalFill = P.Shade(P.Vertical(-r * 0.5f, r * 0.5f, new SKColor(0xFF, 0xF4, 0xC0), new SKColor(0xE0, 0x9A, 0x10)));
            using var petalLine = P.Stroke(new SKColor(0x9A, 0x60, 0x00), Math.Max(0.8f, r * 0.04f));
            // Each petal is filled and outlined before the next, so later angles overlap earlier
            // ones. The upright petal is longer, 0.75r against 0.6r; comparing a float with 0 is
            // exact here because the angles are literals.
            foreach (var a in new[] { -60f, -30f, 0f, 30f, 60f })
            {
                using var petal = P.Petal(0, r * 0.39f, a == 0 ? r * 0.75f : r * 0.6f, r * 0.23f, a);
                c.DrawPath(petal, petalFill);
                c.DrawPath(petal, petalLine);
            }
        }
        using var shine = P.Shade(P.Linear(-r, -r, 0, 0, [SKColors.White.A(0.85f), SKColors.White.A(0)]), SKPaintStyle.Stroke, r * 0.11f);
        // Skia measures arc angles clockwise from the right-hand side, so 190 plus a sweep of 70
        // runs from just above the left edge to nearly the top. That is the side the gradient
        // brightens towards.
        c.DrawArc(new SKRect(-r * 0.9f, -r * 0.9f, r * 0.9f, r * 0.9f), 190, 70, false, shine);
        c.Restore();
    }

    /// <summary>A gold key about <paramref name="size"/> long, bow to the left, turned by angle degrees; a pink gem on its bow unless asked plain.</summary>
    public static void Key(SKCanvas c, float cx, float cy, float size, float angle, bool shadow = true, bool gem = true)
    {
        // The key is modelled in fixed units: the bow starts at x = -50, the shaft ends at 52, and
        // the outline brings the length to about 104. A size of 208 gives k = 2, which doubles
        // line widths and shadow geometry along with the shape.
        float k = size / 104f;
        c.Save();
        c.Translate(cx, cy);
        // Canvas transforms reach the shape in reverse order: it is scaled, then turned about its
        // own origin, then moved to (cx, cy). Rotating before the translate would swing the key
        // round the canvas origin instead.
        c.RotateDegrees(angle);
        c.Scale(k);
        using var shape = P.Build(b =>
        {
            // The parts overlap so that no gap opens between them: the shaft starts at -6 inside
            // the bow, which ends at -2, and the teeth start at y = 5 inside the shaft, which ends
            // at 7. All wind the same way, so the overlaps stay filled rather than cancel out.
            b.AddCircle(-26, 0, 24, SKPathDirection.Clockwise);
            b.AddRoundRect(new SKRect(-6, -7, 52, 7), 4, 4, SKPathDirection.Clockwise);
            b.AddRect(new SKRect(30, 5, 40, 22), SKPathDirection.Clockwise);
            b.AddRect(new SKRect(44, 5, 52, 17), SKPathDirection.Clockwise);
        });
        using var hole = P.Circle(-26, 0, 10);
        // Subtracting the hole gives one path with a real opening, so the fill and the outline
        // both follow the ring of the bow.
        using var key = shape.Op(hole, SKPathOp.Difference);
        if (shadow) P.Shadow(c, key, 2, 4, 3, new SKColor(0x40, 0x18, 0, 0x80));
        using var fill = P.Shade(P.GoldV(-24, 24));
        c.DrawPath(key, fill);
        using var line = P.Stroke(new SKColor(0x8A, 0x5A, 0x00), 2.5f);
        c.DrawPath(key, line);
        if (gem)
        {
            using var stone = P.Shade(P.Radial(-26, -14, 8, [new SKColor(0xFF, 0x9A, 0xB8), Pal.Rani, Pal.Magenta]));
            // The ring of the bow runs from radius 10 to 24, so a gem 17 units above its centre
            // sits in the middle of the metal, with 2.5 units to spare on either side.
            c.DrawCircle(-26, -17, 4.5f, stone);
        }
        using var hi = P.Stroke(SKColors.White.A(0.7f), 3);
        c.DrawArc(new SKRect(-44, -18, -8, 18), 200, 70, false, hi);
        c.Restore();
    }

    /// <summary>Colours of a wrapped present: paper light and dark, ribbon light and dark.</summary>
    public readonly record struct Wrap(SKColor Paper, SKColor PaperDeep, SKColor Ribbon, SKColor RibbonDeep)
    {
        /// <summary>
        /// Presets for the box methods, which mix their lighter and darker tints from these four
        /// colours; a new wrap needs nothing more.
        /// </summary>
        public static readonly Wrap Rani = new(new(0xFF, 0x5C, 0x94), Pal.Magenta, Pal.Haldi, Pal.AntiqueGold);
        public static readonly Wrap Peacock = new(new(0x3A, 0x8C, 0xE8), Pal.Indigo, Pal.Haldi, Pal.AntiqueGold);
        public static readonly Wrap Emerald = new(new(0x2C, 0xC0, 0x84), new(0x06, 0x6A, 0x48), new(0xFF, 0x6F, 0xA0), Pal.Magenta);
    }

    /// <summary>The box body (no lid) standing on <paramref name="bottom"/>, w wide and h tall.</summary>
    public static void BoxBase(SKCanvas c, float cx, float bottom, float w, float h, Wrap wrap, bool open)
    {
        // y grows downwards, so the top of the box is bottom - h.
        var body = new SKRect(cx - w / 2, bottom - h, cx + w / 2, bottom);
        if (open)
        {
            // The inside of the box seen over its front wall.
            using var mouth = P.Build(b =>
            {
                // A trapezoid rising 14% of h above the box and 6% of w narrower on each side, so
                // it looks like the far rim. Its lower corners go 2 units below the body's top,
                // where the front wall, painted later, covers the join.
                b.MoveTo(body.Left, body.Top + 2); b.LineTo(body.Left + w * 0.06f, body.Top - h * 0.14f);
                b.LineTo(body.Right - w * 0.06f, body.Top - h * 0.14f); b.LineTo(body.Right, body.Top + 2); b.Close();
            });
            using var inside = P.Shade(P.Vertical(body.Top - h * 0.14f, body.Top, Pal.Mix(wrap.PaperDeep, SKColors.Black, 0.2f), Pal.Mix(wrap.PaperDeep, SKColors.Black, 0.55f)));
            c.DrawPath(mouth, inside);
            using var mouthEdge = P.Shade(P.GoldV(body.Top - h * 0.14f, body.Top), SKPaintStyle.Stroke, 3);
            c.DrawPath(mouth, mouthEdge);
        }
        using var floor = P.Blur(new SKColor(0x40, 0x05, 0x18, 0x60), 10);
        c.DrawOval(new SKRect(body.Left - 10, bottom - 14, body.Right + 10, bottom + 14), floor);
        using var bodyPath = P.RoundRect(body, w * 0.04f);
        using var fill = P.Shade(P.Linear(body.Left, 0, body.Right, 0, [wrap.Paper, Pal.Mix(wrap.Paper, SKColors.White, 0.15f), wrap.PaperDeep]));
        c.DrawPath(bodyPath, fill);
        c.Save();
        // Motifs are centred on and near the edges, so without the clip they would spill past the
        // paper.
        c.ClipPath(bodyPath, SKClipOperation.Intersect, true);
        // Printed buti on the paper.
        using var buti = P.Fill(SKColors.White.A(0.22f));
        for (int row = 0; row < 4; row++)
            for (int col = 0; col < 6; col++)
            {
                // Odd rows shift by half a step to make a brick pattern. For w = 220 the step is
                // 40: even rows run from 0 to 200, odd rows from 20 to 220, where the clip halves
                // the last one.
                float x = body.Left + (col + (row % 2) * 0.5f) * w / 5.5f, y = body.Top + 18 + row * h / 3.6f;
                using var t = P.Twinkle(x, y, w * 0.035f, 0.3f);
                c.DrawPath(t, buti);
            }
        if (open)
        {
            using var lip = P.Shade(P.Vertical(body.Top, body.Top + h * 0.22f, Pal.Mix(wrap.PaperDeep, SKColors.Black, 0.45f), wrap.PaperDeep.A(0)));
            // With the lid off, a shade fading over the top 22% of the front wall ties it to the
            // dark mouth. It must come before Restore so that the rounded corners stay clean.
            c.DrawRect(body.Left, body.Top, w, h * 0.22f, lip);
        }
        c.Restore();
        // Zari bands along the top and foot.
        using var zari = P.Shade(P.GoldV(body.Top, body.Bottom));
        c.DrawRect(body.Left, body.Bottom - h * 0.12f, w, h * 0.06f, zari);
        using var beads = P.Fill(Pal.Ivory.A(0.9f));
        // Beads keep a fixed 16-unit pitch, so a wider box gets more of them, not larger ones: w =
        // 220 gives 13. They sit on the band's centre line, and the ribbon drawn next hides those
        // in the middle.
        for (float x = body.Left + 10; x < body.Right - 4; x += 16) c.DrawCircle(x, body.Bottom - h * 0.09f, 2, beads);
        // BoxLid uses the same 0.16 of w, so the ribbon runs on unbroken from lid to box; change
        // both together.
        float band = w * 0.16f;
        using var ribbon = P.Shade(P.Linear(cx - band / 2, 0, cx + band / 2, 0, [wrap.RibbonDeep, Pal.Mix(wrap.Ribbon, SKColors.White, 0.35f), wrap.Ribbon, wrap.RibbonDeep]));
        c.DrawRect(cx - band / 2, body.Top, band, h, ribbon);
        using var edge = P.Stroke(Pal.Mix(wrap.PaperDeep, SKColors.Black, 0.35f).A(0.6f), 2);
        c.DrawPath(bodyPath, edge);
    }

    /// <summary>The lid with its bow; the lid's lower edge sits at <paramref name="lidBottom"/>.</summary>
    public static void BoxLid(SKCanvas c, float cx, float lidBottom, float w, float lidH, Wrap wrap)
    {
        // The lid overhangs the box by 5% of w on each side, so w here is the width of the box,
        // not of the lid.
        var lid = new SKRect(cx - w / 2 - w * 0.05f, lidBottom - lidH, cx + w / 2 + w * 0.05f, lidBottom);
        using var lidPath = P.RoundRect(lid, w * 0.04f);
        P.Shadow(c, lidPath, 0, 6, 6, new SKColor(0x40, 0x05, 0x18, 0x70));
        using var fill = P.Shade(P.Vertical(lid.Top, lid.Bottom, Pal.Mix(wrap.Paper, SKColors.White, 0.25f), wrap.Paper, wrap.PaperDeep));
        c.DrawPath(lidPath, fill);
        float band = w * 0.16f;
        using var ribbon = P.Shade(P.Linear(cx - band / 2, 0, cx + band / 2, 0, [wrap.RibbonDeep, Pal.Mix(wrap.Ribbon, SKColors.White, 0.35f), wrap.Ribbon, wrap.RibbonDeep]));
        c.DrawRect(cx - band / 2, lid.Top, band, lidH, ribbon);
        using var zari = P.Shade(P.GoldV(lid.Bottom - 6, lid.Bottom), SKPaintStyle.Stroke, 4);
        c.DrawLine(lid.Left + 6, lid.Bottom - 3, lid.Right - 6, lid.Bottom - 3, zari);
        using var edge = P.Stroke(Pal.Mix(wrap.PaperDeep, SKColors.Black, 0.35f).A(0.6f), 2);
        c.DrawPath(lidPath, edge);
        // Bow: two loops and two tails, knotted in the middle.
        float by = lid.Top + 2, s = w * 0.4f;
        // All bow sizes hang on s. The loops rise to about 0.56s above by, so for w = 200, where s
        // is 80, they stand some 43 units above the lid; leave that headroom.
        using var loopFill = P.Shade(P.Vertical(by - s, by + s * 0.3f, Pal.Mix(wrap.Ribbon, SKColors.White, 0.35f), wrap.Ribbon, wrap.RibbonDeep));
        using var loopLine = P.Stroke(Pal.Mix(wrap.RibbonDeep, SKColors.Black, 0.3f), 2);
        // dir mirrors every x offset about cx. Tails go down first so that the loops cover their
        // upper ends.
        foreach (var dir in new[] { -1f, 1f })
        {
            using var tail = P.Build(b =>
            {
                b.MoveTo(cx, by); b.LineTo(cx + dir * s * 0.55f, by + s * 0.55f); b.LineTo(cx + dir * s * 0.35f, by + s * 0.62f); b.LineTo(cx + dir * s * 0.1f, by + s * 0.2f); b.Close();
            });
            c.DrawPath(tail, loopFill); c.DrawPath(tail, loopLine);
            using var loop = P.Build(b =>
            {
                b.MoveTo(cx, by);
                b.CubicTo(cx + dir * s * 0.5f, by - s * 0.95f, cx + dir * s * 1.2f, by - s * 0.5f, cx + dir * s * 0.95f, by - s * 0.05f);
                b.CubicTo(cx + dir * s * 0.75f, by + s * 0.2f, cx + dir * s * 0.3f, by + s * 0.05f, cx, by);
                b.Close();
            });
            c.DrawPath(loop, loopFill); c.DrawPath(loop, loopLine);
            using var inner = P.Stroke(wrap.RibbonDeep.A(0.7f), 2.5f);
            // Min and Max keep the rectangle's left below its right when dir is negative.
            // Mirroring turns an angle a into 180 - a and reverses the sweep, so 200 with 110
            // becomes -20 with -110.
            c.DrawArc(new SKRect(cx + Math.Min(dir * s * 0.2f, dir * s * 0.8f), by - s * 0.55f, cx + Math.Max(dir * s * 0.2f, dir * s * 0.8f), by - s * 0.05f), dir > 0 ? 200 : -20, dir > 0 ? 110 : -110, false, inner);
        }
        using var knot = P.Shade(P.Radial(cx - 3, by - 4, s * 0.2f, [Pal.Mix(wrap.Ribbon, SKColors.White, 0.5f), wrap.Ribbon, wrap.RibbonDeep]));
        // The knot is painted last, over the point (cx, by) where both loops and tails meet.
        c.DrawCircle(cx, by - s * 0.02f, s * 0.17f, knot);
        c.DrawCircle(cx, by - s * 0.02f, s * 0.17f, loopLine);
    }

    /// <summary>A whole closed present.</summary>
    public static void Present(SKCanvas c, float cx, float bottom, float w, float h, Wrap wrap)
    {
        // For h = 200 the lid is 48 tall, the box top lies 171.2 above the foot and the lid spans
        // 132.8 to 180.8, so it overlaps the box by 38.4 and no gap shows. h does not count the
        // bow, which on a wide box rises above it.
        float lidH = h * 0.24f;
        BoxBase(c, cx, bottom, w, h - lidH * 0.6f, wrap, open: false);
        BoxLid(c, cx, bottom - h + lidH * 0.4f + lidH, w, lidH, wrap);
    }
}
