using Shringar.Art.Drawing;
using SkiaSharp;
using static Shringar.Art.Families.Wardrobe.Figure;

namespace Shringar.Art.Families.Wardrobe;

/// <summary>Gold, stones and pearls: the pieces every jewellery set is built from.</summary>
internal static class Jewel
{
    public static readonly SKColor Ruby = new(0xD0, 0x10, 0x38), Emerald = new(0x10, 0x9A, 0x60), Sapphire = new(0x20, 0x50, 0xC0),
        Diamond = new(0xE8, 0xF4, 0xFF), Onyx = new(0x14, 0x10, 0x14), Pink = new(0xF0, 0x60, 0xA0), Amethyst = new(0x8A, 0x40, 0xC0);

    public static readonly SKColor[] Stones = [Ruby, Emerald, Sapphire, Pink, Amethyst, Diamond];

    public static SKPaint Gold(float top, float bottom) => P.Shade(P.GoldV(top, bottom));
    public static SKPaint GoldLine(float top, float bottom, float w) => P.Shade(P.GoldV(top, bottom), SKPaintStyle.Stroke, w);

    public static void Stone(SKCanvas c, float x, float y, float r, SKColor col, bool setting = true)
    {
        if (setting) { using var g = Gold(y - r * 1.4f, y + r * 1.4f); c.DrawCircle(x, y, r * 1.35f, g); }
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

    public static void Drop(SKCanvas c, float x, float y, float h, SKColor col, bool gold)
    {
        using var path = P.Build(b => { b.MoveTo(x, y); b.CubicTo(x + h * 0.55f, y + h * 0.45f, x + h * 0.45f, y + h, x, y + h); b.CubicTo(x - h * 0.45f, y + h, x - h * 0.55f, y + h * 0.45f, x, y); b.Close(); });
        if (gold)
        {
            using var setting = Gold(y, y + h);
            c.DrawPath(path, setting);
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

    public static void String(SKCanvas c, SKPath path, Bead bead, float r, float gap, SKColor stone, Rng? rng = null, bool thread = true)
    {
        using var m = new SKPathMeasure(path, false);
        float len = m.Length;
        if (thread)
        {
            using var t = bead == Bead.Black ? P.Stroke(Pal.AntiqueGold, 1.4f) : GoldLine(path.Bounds.Top, path.Bounds.Bottom, 1.6f);
            c.DrawPath(path, t);
        }
        int n = Math.Max(1, (int)(len / (r * 2 + gap)));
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
                    if (i % 6 == 0) { using var g = Gold(p.Y - r, p.Y + r); c.DrawCircle(p.X, p.Y, r * 1.1f, g); }
                    else { using var bl = P.Shade(P.Radial(p.X - r * 0.3f, p.Y - r * 0.3f, r, [new SKColor(0x60, 0x60, 0x68), Onyx])); c.DrawCircle(p.X, p.Y, r * 0.85f, bl); }
                    break;
                case Bead.Coin:
                    {
                        using var g = Gold(p.Y - r, p.Y + r * 1.6f);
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
                    Stone(c, p.X, p.Y, r, Stones[i % Stones.Length], false);
                    break;
            }
        }
    }

    /// <summary>A U from both sides of the neck down to depth on the chest.</summary>
    public static SKPath Loop(float depth, float spread = 1, float top = 440) => P.Build(b =>
    {
        float w = 36 + (depth - 440) * 0.12f * spread;
        b.MoveTo(Cx - 34, top);
        b.CubicTo(Cx - 34 - w, top + (depth - top) * 0.45f, Cx - w * 0.9f, depth, Cx, depth);
        b.CubicTo(Cx + w * 0.9f, depth, Cx + 34 + w, top + (depth - top) * 0.45f, Cx + 34, top);
    });

    public static SKPath Vee(float depth, float top = 444) => P.Build(b =>
    {
        b.MoveTo(Cx - 36, top);
        b.CubicTo(Cx - 70, top + (depth - top) * 0.5f, Cx - 24, depth - 10, Cx, depth);
        b.CubicTo(Cx + 24, depth - 10, Cx + 70, top + (depth - top) * 0.5f, Cx + 36, top);
    });

    /// <summary>A gold pendant with a centre stone and a pearl below; size scales everything.</summary>
    public static void Pendant(SKCanvas c, float x, float y, float size, SKColor stone, Tier tier, int shape)
    {
        using var setting = Gold(y, y + size * 1.4f);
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
                        c.DrawCircle(x + MathF.Cos(a) * size * 0.5f, y + size * 0.6f + MathF.Sin(a) * size * 0.5f, size * 0.06f, ring);
                    }
                break;
        }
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
        for (int i = 1; i < count; i++)
        {
            if (!m.GetPositionAndTangent(total * i / count, out var p, out _)) continue;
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
    public override LayerSpec Plan(int n, Tier tier) => new(Region, Density, c => Draw(c, n, tier, Pick.Rng(Name, n, tier)));
    protected abstract void Draw(SKCanvas c, int n, Tier tier, Rng rng);
    protected static SKColor StoneOf(int n) => Pick.Of(Jewel.Stones, n, 5);
}

internal sealed class NacklaceSet : JewelSet
{
    public override string Name => "Nacklace";
    public override int Count => 20;
    protected override SKRectI Region => new(330, 380, 670, 800);

    protected override void Draw(SKCanvas c, int n, Tier tier, Rng rng)
    {
        // The second round of shapes is worn over a long pearl mala and set with the next stone along.
        bool layered = n > 12;
        var stone = StoneOf(layered ? n + 1 : n);
        float scale = tier switch { Tier.Common => 0.8f, Tier.Hot => 1f, _ => 1.25f };
        if (layered)
        {
            using var mala = Jewel.Loop(720, 1.35f, 446);
            Jewel.String(c, mala, Jewel.Bead.Pearl, 3.6f, 1.4f, stone, rng, false);
            Jewel.Pendant(c, Cx, 728, 26 * scale, stone, tier, 2);
        }
        switch ((n - 1) % 12)
        {
            case 0: // kundan choker with drops
                {
                    using var band = P.Build(b => { b.MoveTo(Cx - 33, 420); b.QuadTo(Cx, 470, Cx + 33, 420); });
                    using var gold = Jewel.GoldLine(410, 470, 16 * scale);
                    c.DrawPath(band, gold);
                    Jewel.String(c, band, Jewel.Bead.Stone, 4 * scale, 3, stone, rng, false);
                    using var low = Textile.Shift(band, 9 * scale);
                    Jewel.Hanging(c, low, 8, 14 * scale, stone, tier != Tier.Premium);
                    break;
                }
            case 1: // layered rani haar
                for (int k = 0; k < (tier == Tier.Common ? 2 : 3); k++)
                {
                    using var strand = Jewel.Loop(520 + k * 34, 1.1f);
                    Jewel.String(c, strand, Jewel.Bead.Pearl, 3.2f, 1.2f, stone, rng, false);
                }
                Jewel.Pendant(c, Cx, 580 + (tier == Tier.Common ? -34 : 0), 30 * scale, stone, tier, 1);
                break;
            case 2: // temple coins
                {
                    using var strand = Jewel.Loop(560, 1.2f);
                    Jewel.String(c, strand, Jewel.Bead.Coin, 8 * scale, 1, stone, rng);
                    Jewel.Pendant(c, Cx, 566, 34 * scale, stone, tier, 2);
                    break;
                }
            case 3: // polki bib collar
                {
                    using var bib = P.Build(b =>
                    {
                        b.MoveTo(Cx - 36, 430);
                        b.CubicTo(Cx - 80, 470, Cx - 70, 530 + 20 * scale, Cx, 545 + 20 * scale);
                        b.CubicTo(Cx + 70, 530 + 20 * scale, Cx + 80, 470, Cx + 36, 430);
                        b.QuadTo(Cx, 470, Cx - 36, 430);
                        b.Close();
                    });
                    P.Shadow(c, bib, 0, 3, 3, new SKColor(0x40, 0x20, 0, 0x60));
                    using var gold = Jewel.Gold(430, 570);
                    c.DrawPath(bib, gold);
                    using var mid = P.Build(b => { b.MoveTo(Cx - 52, 460); b.QuadTo(Cx, 530, Cx + 52, 460); });
                    Jewel.String(c, mid, Jewel.Bead.Stone, 5 * scale, 3, stone, rng, false);
                    using var edge = P.Build(b => { b.MoveTo(Cx - 60, 490); b.CubicTo(Cx - 60, 530 + 20 * scale, Cx - 20, 545 + 20 * scale, Cx, 545 + 20 * scale); b.CubicTo(Cx + 20, 545 + 20 * scale, Cx + 60, 530 + 20 * scale, Cx + 60, 490); });
                    Jewel.Hanging(c, edge, 10, 12, stone, true);
                    break;
                }
            case 4: // delicate chain and pendant
                {
                    using var chain = Jewel.Vee(540);
                    using var line = Jewel.GoldLine(440, 540, 2);
                    c.DrawPath(chain, line);
                    Jewel.Pendant(c, Cx, 538, 18 * scale, stone, tier, 3);
                    break;
                }
            case 5: // pearl choker rows
                for (int k = 0; k < 3; k++)
                {
                    using var row = P.Build(b => { b.MoveTo(Cx - 32, 408 + k * 10); b.QuadTo(Cx, 444 + k * 12, Cx + 32, 408 + k * 10); });
                    Jewel.String(c, row, Jewel.Bead.Pearl, 3.4f, 0.6f, stone, rng, false);
                }
                Jewel.Stone(c, Cx, 452, 7 * scale, stone);
                break;
            case 6: // stone strand with a large drop
                {
                    using var strand = Jewel.Loop(510, 1);
                    Jewel.String(c, strand, Jewel.Bead.Stone, 4.5f * scale, 2.5f, stone, rng);
                    Jewel.Drop(c, Cx, 514, 40 * scale, stone, true);
                    break;
                }
            case 7: // guttapusalu: clusters of pearls hanging from a gold band
                {
                    using var strand = Jewel.Loop(530, 1.1f);
                    using var gold = Jewel.GoldLine(440, 540, 9 * scale);
                    c.DrawPath(strand, gold);
                    using var m = new SKPathMeasure(strand, false);
                    for (int i = 1; i < 12; i++)
                        if (m.GetPositionAndTangent(m.Length * i / 12, out var p, out _))
                            for (int k = 0; k < 3; k++) Jewel.Pearl(c, p.X + (k - 1) * 3, p.Y + 8 + k * 6, 3);
                    Jewel.Pendant(c, Cx, 534, 26 * scale, stone, tier, 0);
                    break;
                }
            case 8: // floral: roses and jasmine
                {
                    using var strand = Jewel.Loop(540, 1.2f);
                    Jewel.String(c, strand, Jewel.Bead.Flower, 8 * scale, 1, Pal.Rani, rng, false);
                    Hair.Rose(c, Cx, 548, 14 * scale, Pal.Rani);
                    break;
                }
            case 9: // colourful beads, two strands
                for (int k = 0; k < 2; k++)
                {
                    using var strand = Jewel.Loop(500 + k * 40, 1.1f);
                    Jewel.String(c, strand, Jewel.Bead.Mixed, 4.2f * scale, 1.5f, stone, rng);
                }
                Jewel.Pendant(c, Cx, 538, 22 * scale, stone, tier, 2);
                break;
            case 10: // diamond line with drops
                {
                    using var strand = Jewel.Loop(490, 0.9f, 430);
                    Jewel.String(c, strand, Jewel.Bead.Stone, 4 * scale, 2, Jewel.Diamond, rng);
                    Jewel.Hanging(c, strand, 9, 18 * scale, tier == Tier.Common ? Jewel.Diamond : stone, false);
                    break;
                }
            default: // satlada: many pearl strands
                {
                    int strands = tier switch { Tier.Common => 3, Tier.Hot => 5, _ => 7 };
                    for (int k = 0; k < strands; k++)
                    {
                        using var strand = Jewel.Loop(480 + k * 18, 1);
                        Jewel.String(c, strand, Jewel.Bead.Pearl, 2.6f, 0.6f, stone, rng, false);
                    }
                    Jewel.Stone(c, Cx - 40, 470, 8, stone);
                    Jewel.Stone(c, Cx + 40, 470, 8, stone);
                    break;
                }
        }
        if (tier == Tier.Premium)
        {
            Motifs.Sparkle(c, Cx - 40, 470, 8, Pal.PaleGold);
            Motifs.Sparkle(c, Cx + 36, 500, 6, Pal.PaleGold);
        }
    }
}

internal sealed class MangelSuterSet : JewelSet
{
    public override string Name => "MangelSuter";
    public override int Count => 12;
    protected override SKRectI Region => new(360, 400, 640, 760);

    protected override void Draw(SKCanvas c, int n, Tier tier, Rng rng)
    {
        float depth = 560 + (n % 4) * 22;
        int strands = n % 3 == 0 ? 1 : 2;
        for (int k = 0; k < strands; k++)
        {
            using var strand = Jewel.Vee(depth - k * 8, 444 + k * 3);
            Jewel.String(c, strand, Jewel.Bead.Black, 2.6f, 0.5f, Jewel.Onyx, rng);
        }
        var stone = tier == Tier.Common ? Jewel.Onyx : tier == Tier.Hot ? StoneOf(n) : Jewel.Diamond;
        float s = tier switch { Tier.Common => 16, Tier.Hot => 20, _ => 24 };
        switch ((n - 1) % 4)
        {
            case 0:
                // Vati: two small gold cups side by side.
                foreach (int side in new[] { -1, 1 })
                {
                    using var cup = Jewel.Gold(depth, depth + s);
                    c.DrawCircle(Cx + side * s * 0.45f, depth + s * 0.5f, s * 0.45f, cup);
                    using var hollow = P.Fill(Pal.DeepGold.A(0.6f));
                    c.DrawCircle(Cx + side * s * 0.45f, depth + s * 0.45f, s * 0.22f, hollow);
                }
                if (tier != Tier.Common) Jewel.Stone(c, Cx, depth + s * 1.05f, 3.5f, stone);
                break;
            case 1: Jewel.Pendant(c, Cx, depth, s, stone, tier, 1); break;
            case 2:
                using (var heart = P.Heart(Cx, depth + s * 0.6f, s * 0.55f)) using (var g = Jewel.Gold(depth, depth + s)) c.DrawPath(heart, g);
                Jewel.Stone(c, Cx, depth + s * 0.55f, s * 0.18f, stone, false);
                break;
            default: Jewel.Pendant(c, Cx, depth, s, stone, tier, 3); break;
        }
        if (tier == Tier.Premium) Motifs.Sparkle(c, Cx + 14, depth + 6, 7, Pal.PaleGold);
    }
}

internal sealed class MalaSet : JewelSet
{
    public override string Name => "Mala";
    public override int Count => 12;
    protected override SKRectI Region => new(300, 400, 700, 960);

    protected override void Draw(SKCanvas c, int n, Tier tier, Rng rng)
    {
        float depth = 740 + (n % 3) * 50;
        int kind = (n - 1) % 6;
        using var loop = Jewel.Loop(depth, 0.55f, 446);
        switch (kind)
        {
            case 0: // varmala of red roses
            case 3: // rose and jasmine
                {
                    float r = tier == Tier.Common ? 9 : 12;
                    Jewel.String(c, loop, kind == 0 ? Jewel.Bead.Rose : Jewel.Bead.Flower, r, -3, Pal.Sindoor, rng, false);
                    if (tier != Tier.Common)
                    {
                        using var inner = Jewel.Loop(depth - 24, 0.5f, 452);
                        Jewel.String(c, inner, Jewel.Bead.Jasmine, 7, -2, Pal.Rani, rng, false);
                    }
                    Tassel(c, depth, tier, kind == 0 ? Pal.Sindoor : Pal.Rani);
                    break;
                }
            case 1: // marigold
                Jewel.String(c, loop, Jewel.Bead.Marigold, tier == Tier.Common ? 10 : 13, -4, Pal.Marigold, rng, false);
                Tassel(c, depth, tier, Pal.Marigold);
                break;
            case 2: // long pearl rope
                for (int k = 0; k < (tier == Tier.Common ? 1 : tier == Tier.Hot ? 2 : 3); k++)
                {
                    using var strand = Jewel.Loop(depth - k * 30, 0.55f, 446);
                    Jewel.String(c, strand, Jewel.Bead.Pearl, 3.6f, 0.8f, Jewel.Ruby, rng, false);
                }
                Jewel.Pendant(c, Cx, depth, 34, StoneOf(n), tier, 0);
                break;
            case 4: // kasu mala of gold coins
                Jewel.String(c, loop, Jewel.Bead.Coin, tier == Tier.Common ? 7 : 9, 0, Jewel.Ruby, rng);
                Jewel.Pendant(c, Cx, depth + 4, 40, StoneOf(n), tier, 2);
                break;
            default: // beads: plain gold, then stones, then a double strand of stones
                Jewel.String(c, loop, tier == Tier.Common ? Jewel.Bead.Gold : Jewel.Bead.Stone, tier == Tier.Common ? 4 : 5, 2, StoneOf(n), rng);
                if (tier == Tier.Premium)
                {
                    using var inner = Jewel.Loop(depth - 30, 0.5f, 450);
                    Jewel.String(c, inner, Jewel.Bead.Pearl, 3.4f, 1, StoneOf(n), rng, false);
                }
                Jewel.Pendant(c, Cx, depth, tier == Tier.Common ? 22 : 32, StoneOf(n), tier, 3);
                break;
        }
        if (tier == Tier.Premium) Motifs.Sparkle(c, Cx - 60, depth - 80, 8, Pal.PaleGold);
    }

    private static void Tassel(SKCanvas c, float depth, Tier tier, SKColor col)
    {
        using var cord = P.Stroke(Pal.Mix(col, SKColors.Black, 0.2f), 3);
        for (int k = -1; k <= 1; k++) c.DrawLine(Cx, depth + 8, Cx + k * 10, depth + 60, cord);
        using var cap = tier == Tier.Common ? P.Fill(col) : Jewel.Gold(depth, depth + 30);
        c.DrawCircle(Cx, depth + 10, 10, cap);
    }
}

internal sealed class EaringSet : JewelSet
{
    public override string Name => "Earing";
    public override int Count => 20;
    public override bool Face => true;
    protected override SKRectI Region => HeadRegion;

    public override IconView Icon(int n, Tier tier) => new(null, null);

    public override SKRect? GlyphCrop => new SKRect(Cx + 66, 300, Cx + 136, 370);

    protected override void Draw(SKCanvas c, int n, Tier tier, Rng rng)
    {
        var stone = StoneOf(n);
        float s = tier switch { Tier.Common => 0.8f, Tier.Hot => 1f, _ => 1.15f };
        foreach (int side in new[] { -1, 1 })
        {
            var l = Lobe(side);
            float x = l.X, y = l.Y;
            switch ((n - 1) % 8)
            {
                case 0: Jhumka(c, x, y, 30 * s, stone, tier); break;
                case 1: // chandbali
                    {
                        using var moon = P.Build(b =>
                        {
                            b.AddCircle(x, y + 30 * s, 22 * s, SKPathDirection.Clockwise);
                        });
                        using var cut = P.Circle(x, y + 18 * s, 18 * s);
                        using var crescent = moon.Op(cut, SKPathOp.Difference);
                        using var g = Jewel.Gold(y, y + 52 * s);
                        Jewel.Stone(c, x, y + 2, 4, stone);
                        c.DrawPath(crescent, g);
                        using var edgeLine = P.Stroke(Pal.DeepGold, 1.2f);
                        c.DrawPath(crescent, edgeLine);
                        for (int k = -3; k <= 3; k++)
                        {
                            float a = MathF.PI / 2 + k * 0.32f;
                            Jewel.Pearl(c, x + MathF.Cos(a) * 24 * s, y + 30 * s + MathF.Sin(a) * 24 * s, 2.6f);
                        }
                        if (tier != Tier.Common) Jewel.Stone(c, x, y + 44 * s, 3.5f, stone, false);
                        break;
                    }
                case 2: // hoop
                    using (var hoop = Jewel.GoldLine(y, y + 50 * s, tier == Tier.Common ? 2.4f : 3.4f)) c.DrawCircle(x, y + 20 * s, 20 * s, hoop);
                    if (tier != Tier.Common) for (int k = 0; k < 5; k++) { float a = MathF.PI * (0.2f + k * 0.15f); Jewel.Pearl(c, x + MathF.Cos(a) * 20 * s, y + 20 * s + MathF.Sin(a) * 20 * s, 2.4f); }
                    break;
                case 3: // long drop on a chain
                    {
                        using var chain = Jewel.GoldLine(y, y + 50, 1.4f);
                        Jewel.Stone(c, x, y + 2, 4, stone);
                        c.DrawLine(x, y + 6, x, y + 30 * s, chain);
                        Jewel.Stone(c, x, y + 32 * s, 4, Jewel.Diamond);
                        c.DrawLine(x, y + 36 * s, x, y + 50 * s, chain);
                        Jewel.Drop(c, x, y + 50 * s, 22 * s, stone, true);
                        break;
                    }
                case 4: // stud
                    Jewel.Stone(c, x, y + 2, 6 * s, stone);
                    if (tier != Tier.Common) for (int k = 0; k < 6; k++) { float a = k * MathF.Tau / 6; Jewel.Pearl(c, x + MathF.Cos(a) * 10 * s, y + 2 + MathF.Sin(a) * 10 * s, 2.2f); }
                    break;
                case 5: // chandelier tiers
                    {
                        Jewel.Stone(c, x, y + 2, 4, stone);
                        for (int t = 0; t < 3; t++)
                        {
                            float ty = y + 10 + t * 16 * s, w = (8 + t * 6) * s;
                            using var bar = Jewel.GoldLine(ty, ty + 4, 2.5f);
                            c.DrawLine(x - w, ty, x + w, ty, bar);
                            for (int k = -1; k <= 1; k++) Jewel.Stone(c, x + k * w, ty + 5, 2.5f, t % 2 == 0 ? stone : Jewel.Diamond, false);
                        }
                        break;
                    }
                case 6: // jhumka with a sahara chain into the hair
                    {
                        Jhumka(c, x, y, 26 * s, stone, tier);
                        using var chain = Jewel.GoldLine(240, 330, 1.6f);
                        c.DrawPath(P.Build(b => { b.MoveTo(x, y + 2); b.QuadTo(x + side * 18, y - 30, x + side * 10, 262); }), chain);
                        break;
                    }
                default: // tassel of pearls
                    {
                        Jewel.Stone(c, x, y + 2, 5, stone);
                        using var cap = Jewel.Gold(y + 6, y + 20);
                        c.DrawOval(new SKRect(x - 8 * s, y + 6, x + 8 * s, y + 20), cap);
                        for (int k = -2; k <= 2; k++)
                            for (int j = 0; j < 4; j++) Jewel.Pearl(c, x + k * 4 * s, y + 24 + j * 6 * s + MathF.Abs(k) * -2, 2.2f);
                        break;
                    }
            }
            if (tier == Tier.Premium) Motifs.Sparkle(c, x + side * 10, y + 20, 6, Pal.PaleGold);
            // From the thirteenth on, a sahara of pearls carries the weight up into the hair.
            if (n > 12)
            {
                using var sahara = P.Build(b => { b.MoveTo(x, y - 4); b.QuadTo(x + side * 30, y - 40, x + side * 16, y - 92); });
                Jewel.String(c, sahara, Jewel.Bead.Pearl, 2.8f, 1.2f, stone, rng, false);
                Jewel.Stone(c, x + side * 16, y - 94, 5, stone);
            }
        }
        _ = rng;
    }

    private static void Jhumka(SKCanvas c, float x, float y, float h, SKColor stone, Tier tier)
    {
        Jewel.Stone(c, x, y + 2, h * 0.17f, stone);
        using var bell = P.Build(b =>
        {
            b.MoveTo(x, y + h * 0.3f);
            b.CubicTo(x + h * 0.45f, y + h * 0.35f, x + h * 0.5f, y + h * 0.85f, x + h * 0.55f, y + h);
            b.LineTo(x - h * 0.55f, y + h);
            b.CubicTo(x - h * 0.5f, y + h * 0.85f, x - h * 0.45f, y + h * 0.35f, x, y + h * 0.3f);
            b.Close();
        });
        using var g = Jewel.Gold(y + h * 0.3f, y + h);
        c.DrawPath(bell, g);
        using var line = P.Stroke(Pal.DeepGold, 1.1f);
        c.DrawPath(bell, line);
        c.DrawLine(x - h * 0.4f, y + h * 0.8f, x + h * 0.4f, y + h * 0.8f, line);
        if (tier != Tier.Common) Jewel.Stone(c, x, y + h * 0.62f, h * 0.1f, stone, false);
        int pearls = tier == Tier.Common ? 3 : 5;
        for (int k = 0; k < pearls; k++)
            Jewel.Pearl(c, x - h * 0.5f + h * k / (pearls - 1), y + h + 4, h * 0.08f + 0.6f);
    }
}

internal sealed class NoseRingSet : JewelSet
{
    public override string Name => "NoseRing";
    public override int Count => 12;
    public override bool Face => true;
    protected override SKRectI Region => HeadRegion;

    public override IconView Icon(int n, Tier tier) => new(new SKRect(Cx - 60, NoseY - 50, Cx + 100, NoseY + 70), FaceSet.BareFace);

    protected override void Draw(SKCanvas c, int n, Tier tier, Rng rng)
    {
        var stone = StoneOf(n);
        float px = Cx + 9, py = NoseY + 1;
        switch ((n - 1) % 4)
        {
            case 0: // bridal nath: a large ring with pearls and a chain to the hair
                {
                    float r = tier == Tier.Common ? 14 : 19;
                    using var ring = Jewel.GoldLine(py - r, py + r * 2, tier == Tier.Common ? 2 : 2.6f);
                    c.DrawArc(new SKRect(px - r * 0.3f, py - r * 0.2f, px + r * 1.7f, py + r * 1.8f), 150, 300, false, ring);
                    for (int k = 0; k < (tier == Tier.Common ? 3 : 7); k++)
                    {
                        float a = (40 + k * 16) * MathF.PI / 180;
                        Jewel.Pearl(c, px + r * 0.7f + MathF.Cos(a) * r, py + r * 0.8f + MathF.Sin(a) * r, 1.8f);
                    }
                    if (tier != Tier.Common) Jewel.Stone(c, px + r * 1.55f, py + r * 0.5f, 3, stone);
                    using var chain = Jewel.GoldLine(260, 360, 1.1f);
                    c.DrawPath(P.Build(b => { b.MoveTo(px + r * 1.6f, py + r * 0.6f); b.QuadTo(Cx + 80, py + 30, Cx + 100, 272); }), chain);
                    if (tier == Tier.Premium) Motifs.Sparkle(c, px + r * 1.2f, py + r * 1.6f, 5, Pal.PaleGold);
                    break;
                }
            case 1: // small hoop
                using (var ring = Jewel.GoldLine(py - 6, py + 12, 1.8f)) c.DrawCircle(px + 2, py + 6, 6.5f, ring);
                if (tier != Tier.Common) Jewel.Pearl(c, px + 2, py + 12.5f, 1.8f);
                break;
            case 2: // stud
                Jewel.Stone(c, px, py - 1, tier == Tier.Common ? 2.4f : 3.2f, tier == Tier.Common ? Jewel.Diamond : stone);
                if (tier == Tier.Premium) Motifs.Sparkle(c, px + 3, py - 4, 4, SKColors.White);
                break;
            default: // flower-shaped stud with a drop
                for (int k = 0; k < 6; k++)
                {
                    float a = k * MathF.Tau / 6;
                    Jewel.Stone(c, px + MathF.Cos(a) * 3.2f, py - 1 + MathF.Sin(a) * 3.2f, 1.5f, k % 2 == 0 ? stone : Jewel.Diamond, false);
                }
                if (tier != Tier.Common) Jewel.Drop(c, px, py + 3, 7, stone, true);
                if (tier == Tier.Premium)
                {
                    for (int k = 0; k < 5; k++) Jewel.Pearl(c, px - 4 + k * 2, py + 12 + (k % 2) * 2, 1.3f);
                    Motifs.Sparkle(c, px + 6, py - 5, 4, SKColors.White);
                }
                break;
        }
        _ = rng;
    }
}

internal sealed class BindiSet : JewelSet
{
    public override string Name => "Bindi";
    public override int Count => 12;
    public override bool Face => true;
    protected override SKRectI Region => HeadRegion;

    public override IconView Icon(int n, Tier tier) => new(new SKRect(Cx - 60, 180, Cx + 60, 280), FaceSet.BareFace);

    protected override void Draw(SKCanvas c, int n, Tier tier, Rng rng)
    {
        var col = Pick.Of(new SKColor[] { Pal.Sindoor, Pal.Maroon, Pal.Rani, new(0x8A, 0x10, 0x20), Pal.Emerald, Pal.Peacock }, n, 5);
        float x = Cx, y = 232;
        switch ((n - 1) % 6)
        {
            case 0: using (var dot = P.Shade(P.Radial(x - 1, y - 1, 6, [Pal.Mix(col, SKColors.White, 0.35f), col]))) c.DrawCircle(x, y, 5.5f, dot); break;
            case 1:
                using (var drop = P.Build(b => { b.MoveTo(x, y - 12); b.QuadTo(x + 6, y, x, y + 5); b.QuadTo(x - 6, y, x, y - 12); b.Close(); }))
                using (var f = P.Fill(col)) c.DrawPath(drop, f);
                break;
            case 2: // crescent over a dot
                using (var arc = P.Stroke(col, 2.5f)) c.DrawArc(new SKRect(x - 8, y - 12, x + 8, y + 2), 20, 140, false, arc);
                using (var dot = P.Fill(col)) c.DrawCircle(x, y - 8, 3, dot);
                break;
            case 3: // stone cluster
                Jewel.Stone(c, x, y, 4, col, false);
                for (int k = 0; k < 6; k++) { float a = k * MathF.Tau / 6; Jewel.Stone(c, x + MathF.Cos(a) * 6.5f, y + MathF.Sin(a) * 6.5f, 1.7f, Jewel.Diamond, false); }
                break;
            case 4: // elongated tilak
                using (var tilak = P.Build(b => { b.AddRoundRect(new SKRect(x - 2.5f, y - 16, x + 2.5f, y + 4), 2.5f, 2.5f, SKPathDirection.Clockwise); }))
                using (var f = P.Fill(col)) c.DrawPath(tilak, f);
                using (var dot = P.Fill(Pal.Gold)) c.DrawCircle(x, y + 6, 2.2f, dot);
                break;
            default: // lotus
                using (var f = P.Fill(col))
                    foreach (var a in new[] { -40f, 0f, 40f }) { using var pt = P.Petal(x, y + 4, a == 0 ? 12 : 9, 3.5f, a); c.DrawPath(pt, f); }
                break;
        }
        if (tier != Tier.Common)
        {
            using var ring = Jewel.GoldLine(y - 10, y + 10, 1.2f);
            c.DrawCircle(x, y, 8.5f, ring);
            for (int k = 0; k < (tier == Tier.Premium ? 10 : 5); k++)
            {
                float a = (tier == Tier.Premium ? k * MathF.Tau / 10 : MathF.PI * (0.15f + k * 0.175f));
                Jewel.Stone(c, x + MathF.Cos(a) * 10.5f, y + MathF.Sin(a) * 10.5f, 1.3f, tier == Tier.Premium ? Jewel.Diamond : Pal.PaleGold, false);
            }
        }
        if (tier == Tier.Premium) { Jewel.Pearl(c, x, y + 15, 2); Motifs.Sparkle(c, x + 8, y - 8, 4, SKColors.White); }
        _ = rng;
    }
}

internal sealed class MathapatiSet : JewelSet
{
    public override string Name => "Mathapati";
    public override int Count => 12;
    public override bool Face => true;
    protected override SKRectI Region => HeadRegion;

    public override IconView Icon(int n, Tier tier) => new(new SKRect(Cx - 150, 50, Cx + 150, 310), c =>
    {
        Hair.Back(c, HairKind.LowBun, Hair.Default, Tier.Common, new Rng(1));
        Figure.DrawHead(c, Skin.Default);
        Makeup.Eyes(c, Makeup.Brown);
        Makeup.DefaultBrows(c);
    }, c => Hair.Front(c, HairKind.LowBun, Hair.Default, Tier.Common, new Rng(1)));

    protected override void Draw(SKCanvas c, int n, Tier tier, Rng rng)
    {
        var stone = StoneOf(n);
        int kind = (n - 1) % 4;
        if (kind == 3) { Tiara(c, n, tier, stone); return; }
        // The tikka: a chain down the parting to a pendant on the forehead.
        float size = tier switch { Tier.Common => 14, Tier.Hot => 18, _ => 22 };
        using var chain = Jewel.GoldLine(110, 190, tier == Tier.Common ? 1.6f : 2.2f);
        c.DrawLine(Cx, 112, Cx, 170, chain);
        if (tier != Tier.Common) Jewel.String(c, P.Build(b => { b.MoveTo(Cx, 120); b.LineTo(Cx, 168); }), Jewel.Bead.Pearl, 2, 1.5f, stone, rng, false);
        if (kind >= 1)
        {
            // Matha patti side strands along the hairline to the temples.
            int strands = kind == 1 ? 1 : tier == Tier.Common ? 1 : 2;
            foreach (int s in new[] { -1, 1 })
                for (int k = 0; k < strands; k++)
                {
                    using var side = P.Build(b =>
                    {
                        b.MoveTo(Cx, 170 + k * 4);
                        b.CubicTo(Cx + s * 40, 178 + k * 10, Cx + s * 84, 190 + k * 12, Cx + s * 100, 262 + k * 8);
                    });
                    Jewel.String(c, side, k == 0 ? (tier == Tier.Common ? Jewel.Bead.Gold : Jewel.Bead.Stone) : Jewel.Bead.Pearl, k == 0 ? 2.6f : 2f, 2, stone, rng);
                    if (k == 0 && tier == Tier.Premium) Jewel.Hanging(c, side, 6, 7, stone, true);
                }
        }
        Jewel.Pendant(c, Cx, 168, size, stone, tier, kind == 2 ? 3 : 0);
        if (kind == 2)
        {
            // Passa: a jhoomar fanning out on the left side of the head.
            float px = Cx - 112, py = 170;
            for (int k = 0; k < 6; k++)
            {
                float a = (100 + k * 18) * MathF.PI / 180;
                using var str = P.Build(b => { b.MoveTo(px + 20, py - 30); b.LineTo(px + MathF.Cos(a) * 50 + 20, py - 30 + MathF.Sin(a) * 50); });
                Jewel.String(c, str, k % 2 == 0 ? Jewel.Bead.Pearl : Jewel.Bead.Gold, 2.2f, 1, stone, rng);
            }
            Jewel.Stone(c, px + 20, py - 30, 7, stone);
        }
    }

    private static void Tiara(SKCanvas c, int n, Tier tier, SKColor stone)
    {
        float h = tier switch { Tier.Common => 34, Tier.Hot => 46, _ => 60 };
        int peaks = 3 + (n % 3) * 2;
        using var crown = P.Build(b =>
        {
            b.MoveTo(Cx - 110, 176);
            b.CubicTo(Cx - 80, 120, Cx + 80, 120, Cx + 110, 176);
            b.LineTo(Cx + 104, 186);
            for (int i = peaks; i >= 0; i--)
            {
                float t = i / (float)peaks;
                float x = Cx - 104 + 208 * t;
                float baseY = 150 - 30 * MathF.Sin(MathF.PI * t);
                float peak = h * (i % 2 == 0 ? 0.55f : 1f) * (0.6f + 0.4f * MathF.Sin(MathF.PI * t));
                b.LineTo(x + 104f / peaks, baseY - peak * 0.3f);
                b.LineTo(x, baseY - peak);
            }
            b.LineTo(Cx - 104, 186);
            b.Close();
        });
        using var backBand = P.Build(b => { b.MoveTo(Cx - 110, 176); b.CubicTo(Cx - 80, 120, Cx + 80, 120, Cx + 110, 176); });
        P.Shadow(c, crown, 0, 3, 3, new SKColor(0x40, 0x10, 0x20, 0x70));
        using var fill = tier == Tier.Common ? P.Shade(P.Vertical(80, 180, new SKColor(0xF4, 0xF4, 0xF8), new SKColor(0xB8, 0xBC, 0xC8))) : Jewel.Gold(80, 190);
        c.DrawPath(crown, fill);
        using var line = P.Stroke(tier == Tier.Common ? new SKColor(0x80, 0x84, 0x90) : Pal.DeepGold, 1.5f);
        c.DrawPath(crown, line);
        Jewel.Stone(c, Cx, 150 - h * 0.55f, 6 + (int)tier * 2, stone, false);
        using var m = new SKPathMeasure(backBand, false);
        for (int i = 1; i < 10; i++)
            if (m.GetPositionAndTangent(m.Length * i / 10, out var p, out _))
                Jewel.Stone(c, p.X, p.Y + 4, 2.6f, i % 2 == 0 ? stone : Jewel.Diamond, false);
        if (tier == Tier.Premium)
        {
            Motifs.Sparkle(c, Cx, 150 - h - 6, 12, Pal.PaleGold);
            Motifs.Sparkle(c, Cx - 60, 120, 7, SKColors.White);
            Motifs.Sparkle(c, Cx + 60, 120, 7, SKColors.White);
        }
    }
}
