/*
 * Supplies the drawing parts for jewellery and the base class that turns a jewellery set into
 * layers. Stone, Pearl and Drop are the small pieces; String and Hanging repeat them along a path,
 * such as one from Loop or Vee, and Pendant combines them into a centrepiece. Shapes are painted
 * straight onto the given canvas in its current coordinates, while paints and paths returned by
 * helpers belong to the caller, who disposes them. JewelSet wraps a subclass's Draw in a LayerSpec
 * and hands it a new Rng on each drawing.
 */
using Shringar.Art.Drawing;
using SkiaSharp;
using static Shringar.Art.Families.Wardrobe.Figure;

namespace Shringar.Art.Families.Wardrobe;

/// <summary>Gold, stones and pearls: the pieces every jewellery set is built from.</summary>
internal static class Jewel
{
    public static readonly SKColor Ruby = new(0xD0, 0x10, 0x38), Emerald = new(0x10, 0x9A, 0x60), Sapphire = new(0x20, 0x50, 0xC0),
        Diamond = new(0xE8, 0xF4, 0xFF), Onyx = new(0x14, 0x10, 0x14), Pink = new(0xF0, 0x60, 0xA0), Amethyst = new(0x8A, 0x40, 0xC0);

    /// <summary>
    /// Must stay below the colours it lists, because static fields are initialised in textual
    /// order. Order and length matter too: mixed strings index into it and StoneOf picks from it,
    /// so a change recolours existing pieces.
    /// </summary>
    public static readonly SKColor[] Stones = [Ruby, Emerald, Sapphire, Pink, Amethyst, Diamond];

    /// <summary>
    /// The gradient spans the given canvas heights, so pass the top and bottom of the shape being
    /// filled to get the full run of gold on it.
    /// </summary>
    public static SKPaint Gold(float top, float bottom) => P.Shade(P.GoldV(top, bottom));
    public static SKPaint GoldLine(float top, float bottom, float w) => P.Shade(P.GoldV(top, bottom), SKPaintStyle.Stroke, w);

    /// <summary>
    /// The radius is that of the stone alone; the setting reaches 1.35 times as far, so r = 10
    /// takes up 13.5. Pass setting as false when the caller has already painted gold behind it.
    /// </summary>
    public static void Stone(SKCanvas c, float x, float y, float r, SKColor col, bool setting = true)
    {
        if (setting) { using var g = Gold(y - r * 1.4f, y + r * 1.4f); c.DrawCircle(x, y, r * 1.35f, g); }
        // The gradient's centre sits up and to the left, matching the glint, so the light seems to
        // come from one side.
        using var body = P.Shade(P.Radial(x - r * 0.3f, y - r * 0.35f, r * 1.3f, [Pal.Mix(col, SKColors.White, 0.65f), col, Pal.Mix(col, SKColors.Black, 0.4f)], [0, 0.5f, 1]));
        c.DrawCircle(x, y, r, body);
        using var glint = P.Fill(SKColors.White.A(0.85f));
        c.DrawCircle(x - r * 0.35f, y - r * 0.35f, r * 0.25f, glint);
    }

    public static void Pearl(SKCanvas c, float x, float y, float r)
    {
        using var body = P.Shade(P.Radial(x - r * 0.3f, y - r * 0.35f, r * 1.2f, [SKColors.White, new SKColor(0xF4, 0xEE, 0xE4), new SKColor(0xC8, 0xBC, 0xB0)], [0, 0.6f, 1]));
        c.DrawCircle(x, y, r, body);
    }

    /// <summary>
    /// The point (x, y) is the top tip, not the centre; the drop hangs h below it and is about 0.75
    /// h wide.
    /// </summary>
    public static void Drop(SKCanvas c, float x, float y, float h, SKColor col, bool gold)
    {
        using var path = P.Build(b => { b.MoveTo(x, y); b.CubicTo(x + h * 0.55f, y + h * 0.45f, x + h * 0.45f, y + h, x, y + h); b.CubicTo(x - h * 0.45f, y + h, x - h * 0.55f, y + h * 0.45f, x, y); b.Close(); });
        if (gold)
        {
            using var setting = Gold(y, y + h);
            c.DrawPath(path, setting);
            // The inner outline is inset more at the tip than at the base. For h = 50 it runs from
            // 9 to 44.6 below y, and the gold left around it reads as the setting.
            using var inner = P.Build(b => { float i = h * 0.18f; b.MoveTo(x, y + i); b.CubicTo(x + h * 0.4f, y + h * 0.5f, x + h * 0.32f, y + h - i * 0.6f, x, y + h - i * 0.6f); b.CubicTo(x - h * 0.32f, y + h - i * 0.6f, x - h * 0.4f, y + h * 0.5f, x, y + i); b.Close(); });
            using var stone = P.Shade(P.Radial(x - h * 0.1f, y + h * 0.5f, h * 0.5f, [Pal.Mix(col, SKColors.White, 0.5f), col, Pal.Mix(col, SKColors.Black, 0.35f)]));
            c.DrawPath(inner, stone);
        }
        else
        {
            using var stone = P.Shade(P.Radial(x - h * 0.1f, y + h * 0.5f, h * 0.6f, [Pal.Mix(col, SKColors.White, 0.5f), col, Pal.Mix(col, SKColors.Black, 0.35f)]));
            c.DrawPath(path, stone);
        }
        using var glint = P.Fill(SKColors.White.A(0.8f));
        c.DrawCircle(x - h * 0.12f, y + h * 0.45f, h * 0.08f, glint);
    }

    /// <summary>Beads placed evenly along a path: pearls, stones, gold balls or black beads.</summary>
    public enum Bead { Pearl, Gold, Stone, Black, Coin, Flower, Rose, Marigold, Jasmine, Mixed }

    /// <summary>
    /// Covers only the path's first contour and paints the thread first, so the beads lie over it.
    /// The colour argument matters only to Stone and Flower beads. A path without length gets no
    /// beads.
    /// </summary>
    public static void String(SKCanvas c, SKPath path, Bead bead, float r, float gap, SKColor stone, Rng? rng = null, bool thread = true)
    {
        using var m = new SKPathMeasure(path, false);
        float len = m.Length;
        if (thread)
        {
            using var t = bead == Bead.Black ? P.Stroke(Pal.AntiqueGold, 1.4f) : GoldLine(path.Bounds.Top, path.Bounds.Bottom, 1.6f);
            c.DrawPath(path, t);
        }
        // Counts the gaps, not the beads, and stretches them to fit. A length of 205 with r = 4
        // and gap = 2 gives 20 gaps of 10.25 and 21 beads, one at each end. The sum r * 2 + gap
        // must be above zero.
        int n = Math.Max(1, (int)(len / (r * 2 + gap)));
        // A fixed seed makes a string drawn without its own rng start from the same state each
        // time.
        rng ??= new Rng(7);
        for (int i = 0; i <= n; i++)
        {
            if (!m.GetPositionAndTangent(len * i / n, out var p, out _)) continue;
            switch (bead)
            {
                case Bead.Pearl: Pearl(c, p.X, p.Y, r); break;
                case Bead.Gold: using (var g = Gold(p.Y - r, p.Y + r)) c.DrawCircle(p.X, p.Y, r, g); break;
                case Bead.Stone: Stone(c, p.X, p.Y, r, i % 2 == 0 ? stone : Diamond); break;
                case Bead.Black:
                    // Beads 0, 6, 12 and so on are gold and slightly larger, breaking up the black
                    // run.
                    if (i % 6 == 0) { using var g = Gold(p.Y - r, p.Y + r); c.DrawCircle(p.X, p.Y, r * 1.1f, g); }
                    else { using var bl = P.Shade(P.Radial(p.X - r * 0.3f, p.Y - r * 0.3f, r, [new SKColor(0x60, 0x60, 0x68), Onyx])); c.DrawCircle(p.X, p.Y, r * 0.85f, bl); }
                    break;
                case Bead.Coin:
                {
                    using var g = Gold(p.Y - r, p.Y + r * 1.6f);
                    // Coins are centred 0.6 r below the path so they appear to hang from the
                    // thread; the gold gradient is stretched to 1.6 r to reach their lower edge.
                    c.DrawCircle(p.X, p.Y + r * 0.6f, r, g);
                    using var rim = P.Stroke(Pal.DeepGold.A(0.8f), 1);
                    c.DrawCircle(p.X, p.Y + r * 0.6f, r * 0.7f, rim);
                    break;
                }
                case Bead.Rose: Hair.Rose(c, p.X, p.Y, r, i % 2 == 0 ? new SKColor(0xC8, 0x10, 0x30) : new SKColor(0xE0, 0x30, 0x50)); break;
                case Bead.Marigold: Motifs.Marigold(c, p.X, p.Y, r, i % 2 == 0 ? Pal.Marigold : Pal.Haldi, rng); break;
                case Bead.Jasmine: Hair.Jasmine(c, p.X, p.Y, r, rng); break;
                case Bead.Flower:
                    if (i % 3 == 0) Hair.Rose(c, p.X, p.Y, r, stone); else Hair.Jasmine(c, p.X, p.Y, r * 0.9f, rng);
                    break;
                default:
                    // Reached by Mixed, which cycles through Stones without settings and ignores
                    // the colour passed in.
                    Stone(c, p.X, p.Y, r, Stones[i % Stones.Length], false);
                    break;
            }
        }
    }

    /// <summary>A U from both sides of the neck down to depth on the chest.</summary>
    public static SKPath Loop(float depth, float spread = 1, float top = 440) => P.Build(b =>
    {
        // Deeper loops also bulge wider: at spread 1 a depth of 540 gives w = 36 + 12 = 48. This
        // pushes the curve's handles out, not its fixed ends. The 440 here does not follow the top
        // argument.
        float w = 36 + (depth - 440) * 0.12f * spread;
        b.MoveTo(Cx - 34, top);
        // The second handle lies level with the lowest point, so both halves meet there in a
        // smooth curve.
        b.CubicTo(Cx - 34 - w, top + (depth - top) * 0.45f, Cx - w * 0.9f, depth, Cx, depth);
        b.CubicTo(Cx + w * 0.9f, depth, Cx + 34 + w, top + (depth - top) * 0.45f, Cx + 34, top);
    });

    public static SKPath Vee(float depth, float top = 444) => P.Build(b =>
    {
        b.MoveTo(Cx - 36, top);
        // Here the last handle is 10 above the lowest point, so the halves meet at an angle and
        // form the V.
        b.CubicTo(Cx - 70, top + (depth - top) * 0.5f, Cx - 24, depth - 10, Cx, depth);
        b.CubicTo(Cx + 24, depth - 10, Cx + 70, top + (depth - top) * 0.5f, Cx + 36, top);
    });

    /// <summary>A gold pendant with a centre stone and a pearl below; size scales everything.</summary>
    public static void Pendant(SKCanvas c, float x, float y, float size, SKColor stone, Tier tier, int shape)
    {
        using var setting = Gold(y, y + size * 1.4f);
        // The remainder lets callers pass a running number: shape 6 gives the lotus, case 2. Case
        // 0 uses Drop's own gold; the others fill with the shared setting.
        switch (shape % 4)
        {
            case 0:
                Drop(c, x, y, size * 1.2f, stone, true);
                break;
            case 1:
                using (var d = P.Build(b => { b.MoveTo(x, y); b.LineTo(x + size * 0.6f, y + size * 0.6f); b.LineTo(x, y + size * 1.3f); b.LineTo(x - size * 0.6f, y + size * 0.6f); b.Close(); }))
                {
                    c.DrawPath(d, setting);
                    Stone(c, x, y + size * 0.62f, size * 0.3f, stone, false);
                }
                break;
            case 2:
                using (var lotus = P.Build(b =>
                {
                    foreach (var a in new[] { -55f, -28f, 0f, 28f, 55f }) b.AddPath(P.Petal(x, y + size * 1.1f, size * (a == 0 ? 1.1f : 0.85f), size * 0.34f, a));
                }))
                {
                    c.DrawPath(lotus, setting);
                    Stone(c, x, y + size * 0.75f, size * 0.22f, stone, false);
                }
                break;
            default:
                c.DrawCircle(x, y + size * 0.6f, size * 0.6f, setting);
                Stone(c, x, y + size * 0.6f, size * 0.38f, stone, false);
                using (var ring = P.Fill(SKColors.White))
                    for (int i = 0; i < 10; i++)
                    {
                        float a = i * MathF.Tau / 10;
                        // The dots span 0.44 to 0.56 of size from the centre, fitting between the
                        // stone's edge at 0.38 and the disc's at 0.6.
                        c.DrawCircle(x + MathF.Cos(a) * size * 0.5f, y + size * 0.6f + MathF.Sin(a) * size * 0.5f, size * 0.06f, ring);
                    }
                break;
        }
        // Tiers add to the design: Common has no pearl, other tiers get this one, and Premium also
        // gets two side pearls and a sparkle. The constant 1.5 keeps the pearl visible on small
        // pendants.
        if (tier != Tier.Common) Pearl(c, x, y + size * 1.45f, size * 0.14f + 1.5f);
        if (tier == Tier.Premium)
        {
            for (int k = -1; k <= 1; k += 2) Pearl(c, x + k * size * 0.35f, y + size * 1.3f, size * 0.1f + 1);
            Motifs.Sparkle(c, x + size * 0.4f, y + size * 0.3f, size * 0.35f, Pal.PaleGold);
        }
    }

    public static void Hanging(SKCanvas c, SKPath path, int count, float len, SKColor stone, bool pearls)
    {
        using var m = new SKPathMeasure(path, false);
        float total = m.Length;
        // Both path ends are skipped, so count strands are really count - 1, and a count of 1 or
        // less draws nothing.
        for (int i = 1; i < count; i++)
        {
            if (!m.GetPositionAndTangent(total * i / count, out var p, out _)) continue;
            // Strands are longest in the middle and shorten towards the ends: with count 8, strand
            // 4 has the full length and strand 1 has 1 - 0.375 × 0.8 = 0.7 of it.
            float l = len * (1 - MathF.Abs(i / (float)count - 0.5f) * 0.8f);
            using var chain = GoldLine(p.Y, p.Y + l, 1.2f);
            c.DrawLine(p.X, p.Y, p.X, p.Y + l, chain);
            if (pearls) Pearl(c, p.X, p.Y + l + 2, 3.2f);
            else Drop(c, p.X, p.Y + l - 2, 9, stone, true);
        }
    }
}

internal abstract class JewelSet : WardrobeSet
{
    protected abstract SKRectI Region { get; }
    /// <summary>
    /// The Rng is made inside the callback, so each drawing starts with a new one. Creating it
    /// outside would let a measuring pass use up numbers and change the picture drawn next.
    /// </summary>
    public override LayerSpec Plan(int n, Tier tier) => new(Region, Density, c => Draw(c, n, tier, Pick.Rng(Name, n, tier)));
    protected abstract void Draw(SKCanvas c, int n, Tier tier, Rng rng);
    /// <summary>
    /// Takes no tier, so the tier has no part in choosing an item's stone.
    /// </summary>
    protected static SKColor StoneOf(int n) => Pick.Of(Jewel.Stones, n, 5);
}
