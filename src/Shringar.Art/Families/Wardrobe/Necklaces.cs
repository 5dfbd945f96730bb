/*
 * Draws three families of neck jewels, each a JewelSet subclass that gives a name, a count and a
 * region and paints design n in Draw. Designs count from 1: remainders of n or n - 1 pick the
 * shape, length and strands, while the tier sets sizes, stones and extras. The usual recipe builds
 * a path, strings beads along it through Jewel, then sets a pendant at Cx near the path's lowest
 * point, so a strand's depth and its pendant's height must change together. The classes hold no
 * state of their own, and the Premium sparkles come last to lie on top.
 */
using Shringar.Art.Drawing;
using SkiaSharp;
using static Shringar.Art.Families.Wardrobe.Figure;

namespace Shringar.Art.Families.Wardrobe;

// Jewels worn at the neck: necklaces, the mangalsutra and malas.

internal sealed class NacklaceSet : JewelSet
{
    public override string Name => "Nacklace";
    /// <summary>
    /// Designs 1 to 12 show the twelve shapes once; 13 to 20 repeat cases 0 to 7 over the mala.
    /// </summary>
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
            // Goes down first so that the necklace proper lies over it. The pendant at 728 hangs 8
            // below the loop's depth of 720.
            using var mala = Jewel.Loop(720, 1.35f, 446);
            Jewel.String(c, mala, Jewel.Bead.Pearl, 3.6f, 1.4f, stone, rng, false);
            Jewel.Pendant(c, Cx, 728, 26 * scale, stone, tier, 2);
        }
        switch ((n - 1) % 12)
        {
            case 0: // kundan choker with drops
            {
                // A quadratic curve comes only halfway to its control point: with ends at 420 and
                // the control at 470, the band's lowest point is 445. The gold, the stones and,
                // through a shifted copy, the drops all reuse this path.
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
                // Stays 8 above the depth of the lowest strand: strands at 520, 554 and 588 put it
                // at 580, and Common, without the third, puts it at 546.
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
                // The lowest point, 545 + 20 * scale, is 561, 565 or 570 by tier. The edge path
                // further down repeats these figures so that the drops hang from the rim, and the
                // gold gradient ends at 570 to reach the deepest bib; change them together.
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
                    // The rows are 10 apart at the ends but 11 in the middle (426, 437 and 448),
                    // since the control point moves by 12. The stone at 452 therefore sits on the
                    // lowest row.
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
                // Counting 1 to 11 of twelve parts leaves both ends of the strand bare. Each point
                // gets three pearls stepping right and down, at x offsets -3, 0 and 3 and y
                // offsets 8, 14 and 20.
                for (int i = 1; i < 12; i++)
                    if (m.GetPositionAndTangent(m.Length * i / 12, out var p, out _))
                        for (int k = 0; k < 3; k++) Jewel.Pearl(c, p.X + (k - 1) * 3, p.Y + 8 + k * 6, 3);
                Jewel.Pendant(c, Cx, 534, 26 * scale, stone, tier, 0);
                break;
            }
            case 8: // floral: roses and jasmine
            {
                using var strand = Jewel.Loop(540, 1.2f);
                // The flowers and the rose keep one fixed colour, so the stone chosen from n plays
                // no part in this design.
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
                // Within the count of 20 only n = 12 gets here. Strands lie 18 apart, so the
                // lowest has a depth of 516 with 3, 552 with 5 and 588 with 7.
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
        // This remainder and the (n - 1) % 4 of the switch move together, so a pendant shape keeps
        // one depth: 582 for the cups, 604 for case 1, 626 for the heart and 560 for the default.
        // The strand count goes by n % 3 and so varies within a shape.
        float depth = 560 + (n % 4) * 22;
        int strands = n % 3 == 0 ? 1 : 2;
        for (int k = 0; k < strands; k++)
        {
            using var strand = Jewel.Vee(depth - k * 8, 444 + k * 3);
            Jewel.String(c, strand, Jewel.Bead.Black, 2.6f, 0.5f, Jewel.Onyx, rng);
        }
        // Only Hot varies the stone with n; Common stays with onyx and Premium with diamond.
        var stone = tier == Tier.Common ? Jewel.Onyx : tier == Tier.Hot ? StoneOf(n) : Jewel.Diamond;
        float s = tier switch { Tier.Common => 16, Tier.Hot => 20, _ => 24 };
        switch ((n - 1) % 4)
        {
            case 0:
                // Vati: two small gold cups side by side.
                foreach (int side in new[] { -1, 1 })
                {
                    // A centre 0.45 s to the side with a radius of 0.45 s makes the cups touch
                    // exactly on the centre line: 9 and 9 for s = 20. The hollow sits 0.05 s above
                    // the cup's centre, which leaves a thicker gold rim below.
                    using var cup = Jewel.Gold(depth, depth + s);
                    c.DrawCircle(Cx + side * s * 0.45f, depth + s * 0.5f, s * 0.45f, cup);
                    using var hollow = P.Fill(Pal.DeepGold.A(0.6f));
                    c.DrawCircle(Cx + side * s * 0.45f, depth + s * 0.45f, s * 0.22f, hollow);
                }
                // The cups end at 0.95 s, so the stone is centred just below the point where they
                // meet.
                if (tier != Tier.Common) Jewel.Stone(c, Cx, depth + s * 1.05f, 3.5f, stone);
                break;
            case 1: Jewel.Pendant(c, Cx, depth, s, stone, tier, 1); break;
            case 2:
                // Uses the statement form of using, because a using declaration may not stand
                // directly in a switch section without a block.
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
        // Kinds repeat every 6 designs and depths every 3, so a kind keeps one depth: 790 for 0
        // and 3, 840 for 1 and 4, 740 for 2 and 5. Designs n and n + 6 share both, and StoneOf(n)
        // is what still sets some of them apart.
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
                // One, two or three strands by tier, each 30 shallower than the last. The first is
                // the longest, which is why the pendant can hang at depth whatever the number.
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
                // Common gets gold beads; Hot and Premium share the same main strand of stones.
                // What Premium adds is an inner strand of pearls, 30 higher.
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

    /// <summary>
    /// Three cords fan out from one point to -10, 0 and 10. The cap covers depth to depth + 20 and
    /// is drawn after them to hide where they meet, at depth + 8. On the longest mala, 840, the
    /// cords end at 900, above the region's bottom of 960.
    /// </summary>
    private static void Tassel(SKCanvas c, float depth, Tier tier, SKColor col)
    {
        using var cord = P.Stroke(Pal.Mix(col, SKColors.Black, 0.2f), 3);
        for (int k = -1; k <= 1; k++) c.DrawLine(Cx, depth + 8, Cx + k * 10, depth + 60, cord);
        using var cap = tier == Tier.Common ? P.Fill(col) : Jewel.Gold(depth, depth + 30);
        c.DrawCircle(Cx, depth + 10, 10, cap);
    }
}
