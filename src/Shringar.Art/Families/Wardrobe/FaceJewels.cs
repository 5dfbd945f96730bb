/*
 * Paints earrings, nose rings, bindis and head ornaments over the face, with the item number
 * choosing the design and the tier setting size and added stones, pearls and sparkles. Each Draw
 * takes n - 1 modulo its number of designs, then layers parts so that stones and pendants cover
 * the ends of chains. Positions come from figure landmarks such as Lobe, NoseY and Cx, while some
 * chains end at fixed canvas heights near the hair. Icon and GlyphCrop describe how a jewel is
 * framed for a small picture, apart from the full drawing.
 */
using Shringar.Art.Drawing;
using SkiaSharp;
using static Shringar.Art.Families.Wardrobe.Figure;

namespace Shringar.Art.Families.Wardrobe;

// Jewels worn on the face and head: earrings, nose rings, bindis and the mathapatti.

internal sealed class EaringSet : JewelSet
{
    public override string Name => "Earing";
    public override int Count => 20;
    public override bool Face => true;
    protected override SKRectI Region => HeadRegion;

    public override IconView Icon(int n, Tier tier) => new(null, null);

    /// <summary>
    /// A square of 70 units on the positive side of Cx, so it frames one earring of the pair.
    /// </summary>
    public override SKRect? GlyphCrop => new SKRect(Cx + 66, 300, Cx + 136, 370);

    protected override void Draw(SKCanvas c, int n, Tier tier, Rng rng)
    {
        var stone = StoneOf(n);
        // Scale for most dimensions below. Small offsets such as y + 2 are left unscaled, so
        // stones stay seated at the lobe whatever the tier.
        float s = tier switch { Tier.Common => 0.8f, Tier.Hot => 1f, _ => 1.15f };
        foreach (int side in new[] { -1, 1 })
        {
            var l = Lobe(side);
            float x = l.X, y = l.Y;
            // Eight designs repeat through the twenty items. Items 13 to 20 run through all eight
            // once more, this time with the extra pearl strand added after the switch.
            switch ((n - 1) % 8)
            {
                case 0: Jhumka(c, x, y, 30 * s, stone, tier); break;
                case 1: // chandbali
                {
                    using var moon = P.Build(b =>
                    {
                        b.AddCircle(x, y + 30 * s, 22 * s, SKPathDirection.Clockwise);
                    });
                    // The subtracted circle is smaller and sits 12 * s higher, so it removes the
                    // top of the moon and leaves horns pointing up, with 16 * s of gold at the
                    // lowest point.
                    using var cut = P.Circle(x, y + 18 * s, 18 * s);
                    using var crescent = moon.Op(cut, SKPathOp.Difference);
                    using var g = Jewel.Gold(y, y + 52 * s);
                    Jewel.Stone(c, x, y + 2, 4, stone);
                    c.DrawPath(crescent, g);
                    using var edgeLine = P.Stroke(Pal.DeepGold, 1.2f);
                    c.DrawPath(crescent, edgeLine);
                    for (int k = -3; k <= 3; k++)
                    {
                        // With y growing downwards, an angle of pi / 2 points straight down. Seven
                        // pearls spread about 55 degrees to either side of it, at radius 24 * s,
                        // just outside the crescent's 22 * s.
                        float a = MathF.PI / 2 + k * 0.32f;
                        Jewel.Pearl(c, x + MathF.Cos(a) * 24 * s, y + 30 * s + MathF.Sin(a) * 24 * s, 2.6f);
                    }
                    if (tier != Tier.Common) Jewel.Stone(c, x, y + 44 * s, 3.5f, stone, false);
                    break;
                }
                case 2: // hoop
                    // Centre offset and radius are both 20 * s, so the top of the hoop passes
                    // through the lobe at every tier.
                    using (var hoop = Jewel.GoldLine(y, y + 50 * s, tier == Tier.Common ? 2.4f : 3.4f)) c.DrawCircle(x, y + 20 * s, 20 * s, hoop);
                    // Angles go from 0.2 to 0.8 of pi, which puts the five pearls on the lower arc
                    // and leaves the part near the ear bare.
                    if (tier != Tier.Common) for (int k = 0; k < 5; k++) { float a = MathF.PI * (0.2f + k * 0.15f); Jewel.Pearl(c, x + MathF.Cos(a) * 20 * s, y + 20 * s + MathF.Sin(a) * 20 * s, 2.4f); }
                    break;
                case 3: // long drop on a chain
                {
                    using var chain = Jewel.GoldLine(y, y + 50, 1.4f);
                    Jewel.Stone(c, x, y + 2, 4, stone);
                    c.DrawLine(x, y + 6, x, y + 30 * s, chain);
                    Jewel.Stone(c, x, y + 32 * s, 4, Jewel.Diamond);
                    c.DrawLine(x, y + 36 * s, x, y + 50 * s, chain);
                    // The drop begins where the second length of chain ends, and is drawn after it
                    // so that it hides the join.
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
                        // Each bar is lower and wider than the one before: half-widths of 8, 14
                        // and 20 times s. The stones below sit at both ends and the middle, and
                        // the second row switches to diamonds.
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
                    // The far end is at a fixed height of 262, not an offset from the lobe, so the
                    // chain stretches if the lobe moves. Multiplying by side makes it bend
                    // outwards on both ears.
                    c.DrawPath(P.Build(b => { b.MoveTo(x, y + 2); b.QuadTo(x + side * 18, y - 30, x + side * 10, 262); }), chain);
                    break;
                }
                default: // tassel of pearls
                {
                    Jewel.Stone(c, x, y + 2, 5, stone);
                    using var cap = Jewel.Gold(y + 6, y + 20);
                    c.DrawOval(new SKRect(x - 8 * s, y + 6, x + 8 * s, y + 20), cap);
                    // Five strands of four pearls. The Abs term lifts the outer strands by 4 and
                    // their neighbours by 2, so the tassel ends in a point at the centre.
                    for (int k = -2; k <= 2; k++)
                        for (int j = 0; j < 4; j++) Jewel.Pearl(c, x + k * 4 * s, y + 24 + j * 6 * s + MathF.Abs(k) * -2, 2.2f);
                    break;
                }
            }
            if (tier == Tier.Premium) Motifs.Sparkle(c, x + side * 10, y + 20, 6, Pal.PaleGold);
            // From the thirteenth on, a sahara of pearls carries the weight up into the hair.
            if (n > 12)
            {
                // Ends at y - 92, and the stone placed at y - 94 afterwards covers that end. This
                // strand is the only thing here that uses rng, so items up to 12 look the same
                // whatever the seed.
                using var sahara = P.Build(b => { b.MoveTo(x, y - 4); b.QuadTo(x + side * 30, y - 40, x + side * 16, y - 92); });
                Jewel.String(c, sahara, Jewel.Bead.Pearl, 2.8f, 1.2f, stone, rng, false);
                Jewel.Stone(c, x + side * 16, y - 94, 5, stone);
            }
        }
        _ = rng;
    }

    /// <summary>
    /// Draws one bell earring hanging from (x, y). All main measures are fractions of h, so callers
    /// resize it with one number: h = 30 gives a bell from y + 9 to y + 30 with a half-width of
    /// 16.5 at the rim.
    /// </summary>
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
        // Must stay at 2 or more, because the spacing divides by pearls - 1. Three pearls land at
        // -0.5, 0 and 0.5 of h, five at steps of a quarter.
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

    /// <summary>
    /// Crops to the nose and its right side, wide enough for the larger ring, over a bare face so
    /// that the small jewel has something to sit on.
    /// </summary>
    public override IconView Icon(int n, Tier tier) => new(new SKRect(Cx - 60, NoseY - 50, Cx + 100, NoseY + 70), FaceSet.BareFace);

    protected override void Draw(SKCanvas c, int n, Tier tier, Rng rng)
    {
        var stone = StoneOf(n);
        // The piercing point, slightly to one side of the nose's centre. All four designs are
        // placed relative to it.
        float px = Cx + 9, py = NoseY + 1;
        switch ((n - 1) % 4)
        {
            case 0: // bridal nath: a large ring with pearls and a chain to the hair
            {
                float r = tier == Tier.Common ? 14 : 19;
                using var ring = Jewel.GoldLine(py - r, py + r * 2, tier == Tier.Common ? 2 : 2.6f);
                // The rectangle is a circle of radius r centred at (px + 0.7r, py + 0.8r), a
                // centre the pearls below reuse. The arc starts at 150 degrees and sweeps 300,
                // ending at 90, which leaves a 60 degree opening at the lower left.
                c.DrawArc(new SKRect(px - r * 0.3f, py - r * 0.2f, px + r * 1.7f, py + r * 1.8f), 150, 300, false, ring);
                for (int k = 0; k < (tier == Tier.Common ? 3 : 7); k++)
                {
                    // Pearls start at 40 degrees and follow every 16: three reach 72 degrees,
                    // seven reach 136, all along the bottom of the ring.
                    float a = (40 + k * 16) * MathF.PI / 180;
                    Jewel.Pearl(c, px + r * 0.7f + MathF.Cos(a) * r, py + r * 0.8f + MathF.Sin(a) * r, 1.8f);
                }
                if (tier != Tier.Common) Jewel.Stone(c, px + r * 1.55f, py + r * 0.5f, 3, stone);
                using var chain = Jewel.GoldLine(260, 360, 1.1f);
                // Leaves from the ring's outer side and rises to a fixed point near the hair at
                // (Cx + 100, 272), so only its lower end follows the nose.
                c.DrawPath(P.Build(b => { b.MoveTo(px + r * 1.6f, py + r * 0.6f); b.QuadTo(Cx + 80, py + 30, Cx + 100, 272); }), chain);
                if (tier == Tier.Premium) Motifs.Sparkle(c, px + r * 1.2f, py + r * 1.6f, 5, Pal.PaleGold);
                break;
            }
            case 1: // small hoop
                // The circle's lowest point is py + 6 + 6.5 = py + 12.5, which is exactly where
                // the pearl is hung.
                using (var ring = Jewel.GoldLine(py - 6, py + 12, 1.8f)) c.DrawCircle(px + 2, py + 6, 6.5f, ring);
                if (tier != Tier.Common) Jewel.Pearl(c, px + 2, py + 12.5f, 1.8f);
                break;
            case 2: // stud
                // Common studs are small diamonds whatever the item number; the item's own stone
                // colour appears from the next tier up.
                Jewel.Stone(c, px, py - 1, tier == Tier.Common ? 2.4f : 3.2f, tier == Tier.Common ? Jewel.Diamond : stone);
                if (tier == Tier.Premium) Motifs.Sparkle(c, px + 3, py - 4, 4, SKColors.White);
                break;
            default: // flower-shaped stud with a drop
                for (int k = 0; k < 6; k++)
                {
                    float a = k * MathF.Tau / 6;
                    // Six tiny stones on a circle of radius 3.2, alternating between the item's
                    // stone and diamond, three of each.
                    Jewel.Stone(c, px + MathF.Cos(a) * 3.2f, py - 1 + MathF.Sin(a) * 3.2f, 1.5f, k % 2 == 0 ? stone : Jewel.Diamond, false);
                }
                if (tier != Tier.Common) Jewel.Drop(c, px, py + 3, 7, stone, true);
                if (tier == Tier.Premium)
                {
                    // Odd pearls sit 2 lower than even ones, giving a zigzag fringe centred on px.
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
        // Colours come from this list instead of StoneOf, since most designs are flat paint on
        // skin, not set stones.
        var col = Pick.Of(new SKColor[] { Pal.Sindoor, Pal.Maroon, Pal.Rani, new(0x8A, 0x10, 0x20), Pal.Emerald, Pal.Peacock }, n, 5);
        float x = Cx, y = 232;
        switch ((n - 1) % 6)
        {
            // The gradient's centre is shifted 1 up and left of the dot's, so the dot looks
            // slightly domed.
            case 0: using (var dot = P.Shade(P.Radial(x - 1, y - 1, 6, [Pal.Mix(col, SKColors.White, 0.35f), col]))) c.DrawCircle(x, y, 5.5f, dot); break;
            case 1:
                // The control points are 6 out, but a quadratic curve gets only halfway there, so
                // the drop is about 6 wide in all, pointed at both ends.
                using (var drop = P.Build(b => { b.MoveTo(x, y - 12); b.QuadTo(x + 6, y, x, y + 5); b.QuadTo(x - 6, y, x, y - 12); b.Close(); }))
                using (var f = P.Fill(col)) c.DrawPath(drop, f);
                break;
            case 2: // crescent over a dot
                // A sweep from 20 to 160 degrees covers the lower side of the oval, so the
                // crescent opens upwards and cups the dot at y - 8.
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
                // Three petals share a base at y + 4 and are turned by -40, 0 and 40; the upright
                // one is longer, 12 against 9.
                using (var f = P.Fill(col))
                    foreach (var a in new[] { -40f, 0f, 40f }) { using var pt = P.Petal(x, y + 4, a == 0 ? 12 : 9, 3.5f, a); c.DrawPath(pt, f); }
                break;
        }
        if (tier != Tier.Common)
        {
            // The ring goes over whichever shape was drawn above, at one fixed radius, so long
            // shapes such as the tilak extend past it.
            using var ring = Jewel.GoldLine(y - 10, y + 10, 1.2f);
            c.DrawCircle(x, y, 8.5f, ring);
            for (int k = 0; k < (tier == Tier.Premium ? 10 : 5); k++)
            {
                // Premium spaces ten stones evenly round the full circle. The middle tier places
                // five from 0.15 to 0.85 of pi, that is 27 to 153 degrees, along the lower arc
                // only.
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

    /// <summary>
    /// The first painter lays down back hair, head, eyes and brows; the front hair has its own
    /// painter, kept apart from the head. A fixed seed of 1 gives both halves the same hair on
    /// every icon.
    /// </summary>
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
        // 0 is a tikka alone, 1 adds one side strand, 2 adds up to two strands and a passa, 3 is a
        // tiara. The tiara returns early because it shares none of the chain or pendant drawing.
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
            // Strands are mirrored by s. The second one, present only for kind 2 above Common,
            // starts 4 lower on the forehead and ends 8 lower at the temple, so the two separate
            // towards the sides.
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
        // Drawn after the chain and strands, since it has to cover the point near (Cx, 170) where
        // they all meet.
        Jewel.Pendant(c, Cx, 168, size, stone, tier, kind == 2 ? 3 : 0);
        if (kind == 2)
        {
            // Passa: a jhoomar fanning out on the left side of the head.
            float px = Cx - 112, py = 170;
            for (int k = 0; k < 6; k++)
            {
                // Angles of 100 to 190 degrees in steps of 18 swing the six strings from almost
                // straight down to just above level on the left. All start at (Cx - 92, 140),
                // which the stone after the loop covers.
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
        // An odd count of 3, 5 or 7. Tiaras occur at n = 4, 8 and 12, which give 5, 7 and 3.
        int peaks = 3 + (n % 3) * 2;
        using var crown = P.Build(b =>
        {
            b.MoveTo(Cx - 110, 176);
            b.CubicTo(Cx - 80, 120, Cx + 80, 120, Cx + 110, 176);
            b.LineTo(Cx + 104, 186);
            // Counts down because the path has just reached the right end of the band and must
            // work back to the left before closing.
            for (int i = peaks; i >= 0; i--)
            {
                float t = i / (float)peaks;
                float x = Cx - 104 + 208 * t;
                float baseY = 150 - 30 * MathF.Sin(MathF.PI * t);
                // Odd points get full height and even ones 0.55 of it, all swelling towards the
                // middle. With h = 60, five peaks and i = 3, t is 0.6, the base is about 121.5 and
                // the peak about 58.8, so the tip lies near y = 62.7.
                float peak = h * (i % 2 == 0 ? 0.55f : 1f) * (0.6f + 0.4f * MathF.Sin(MathF.PI * t));
                // The valley is half a peak spacing to the right of its tip and 0.3 of the peak's
                // height above the base, so the points never cut down to the band.
                b.LineTo(x + 104f / peaks, baseY - peak * 0.3f);
                b.LineTo(x, baseY - peak);
            }
            b.LineTo(Cx - 104, 186);
            b.Close();
        });
        // Repeats the crown's lower curve as an open path, used only to measure positions for the
        // row of stones. Keep its numbers equal to the crown's or the stones drift off the band.
        using var backBand = P.Build(b => { b.MoveTo(Cx - 110, 176); b.CubicTo(Cx - 80, 120, Cx + 80, 120, Cx + 110, 176); });
        P.Shadow(c, crown, 0, 3, 3, new SKColor(0x40, 0x10, 0x20, 0x70));
        using var fill = tier == Tier.Common ? P.Shade(P.Vertical(80, 180, new SKColor(0xF4, 0xF4, 0xF8), new SKColor(0xB8, 0xBC, 0xC8))) : Jewel.Gold(80, 190);
        c.DrawPath(crown, fill);
        using var line = P.Stroke(tier == Tier.Common ? new SKColor(0x80, 0x84, 0x90) : Pal.DeepGold, 1.5f);
        c.DrawPath(crown, line);
        // Uses the numeric value of tier, so reordering or renumbering that enum would change the
        // size of the stone.
        Jewel.Stone(c, Cx, 150 - h * 0.55f, 6 + (int)tier * 2, stone, false);
        using var m = new SKPathMeasure(backBand, false);
        // Runs from 1 to 9 to place nine stones at tenths of the curve's length, leaving both ends
        // free. A position that can't be measured is simply skipped.
        for (int i = 1; i < 10; i++)
            if (m.GetPositionAndTangent(m.Length * i / 10, out var p, out _))
                Jewel.Stone(c, p.X, p.Y + 4, 2.6f, i % 2 == 0 ? stone : Jewel.Diamond, false);
        if (tier == Tier.Premium)
        {
            // Placed 6 above the nominal full height h, so this sparkle rises with the crown,
            // while the two side ones stay at a fixed height.
            Motifs.Sparkle(c, Cx, 150 - h - 6, 12, Pal.PaleGold);
            Motifs.Sparkle(c, Cx - 60, 120, 7, SKColors.White);
            Motifs.Sparkle(c, Cx + 60, 120, 7, SKColors.White);
        }
    }
}
