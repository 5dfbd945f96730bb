/*
 * Draws hand jewellery, henna, bags, dupattas and skin tones as layers in the figure's own
 * coordinates, with Cx as the mirror axis. Item numbers count from 1; remainders of the number
 * choose the shape, and the tier adds richer colour and detail. The hand pieces and bags implement
 * Draw, while the dupatta and skin sets return a LayerSpec whose callback does the painting.
 * Mirrored parts multiply x offsets by -1 or 1. Random detail comes from the Rng passed in or from
 * one created inside the callback, so reordering or adding random calls changes the finished
 * picture.
 */
using Shringar.Art.Drawing;
using SkiaSharp;
using static Shringar.Art.Families.Wardrobe.Figure;

namespace Shringar.Art.Families.Wardrobe;

/// <summary>Icons for hand pieces crop the right hand and forearm, drawn bare underneath.</summary>
internal abstract class HandSet : JewelSet
{
    protected static readonly SKRect HandCrop = new(Cx + 96, 760, Cx + 240, 1130);

    /// <summary>
    /// Returns a crop and a callback that paints the limb in the default skin tone, so the icon
    /// does not depend on the skin being worn. Side 1 is used because the crop lies to the right of
    /// Cx.
    /// </summary>
    public override IconView Icon(int n, Tier tier) => new(HandCrop, c =>
    {
        using var arm = Figure.Arm(1);
        using var hand = Figure.Hand(1);
        using var fill = P.Fill(Skin.Default.Base);
        using var line = P.Stroke(Skin.Default.Line.A(0.5f), 2);
        c.DrawPath(arm, fill); c.DrawPath(arm, line);
        c.DrawPath(hand, fill); c.DrawPath(hand, line);
    });

    /// <summary>
    /// Multiplier for x offsets, one pass per hand. The array is shared by the derived sets, so
    /// treat it as read-only.
    /// </summary>
    protected static readonly int[] Sides = [-1, 1];

    public override SKRect? GlyphCrop => new SKRect(Cx + 100, 820, Cx + 240, 1080);

    /// <summary>Centre and half width of the forearm at y, plus a little ease for a bangle to sit round it.</summary>
    protected static (float X, float Hw) Wrist(int s, float y) => (Cx + s * (ArmOuter(y) + ArmInner(y)) / 2, (ArmOuter(y) - ArmInner(y)) / 2 + 4);
}

/// <summary>
/// Stacks bangles from the wrist upwards on both arms. Six kinds serve twelve items, so item 7 has
/// the same kind as item 1, while the palette is picked separately.
/// </summary>
internal sealed class BangelSet : HandSet
{
    public override string Name => "Bangel";
    public override int Count => 12;
    protected override SKRectI Region => new(300, 700, 700, 960);

    protected override void Draw(SKCanvas c, int n, Tier tier, Rng rng)
    {
        int kind = (n - 1) % 6;
        var palette = Pick.Of(new SKColor[][]
        {
            [Pal.Sindoor, Pal.Gold], [Pal.Emerald, Pal.Gold, Pal.Rani], [Pal.Rani, Pal.Haldi], [Pal.Maroon, Pal.Ivory], [Pal.Peacock, Pal.Gold, Pal.Emerald], [Pal.Magenta, Pal.Marigold],
        }, n, 5);
        foreach (int s in Sides)
        {
            // Chooda rides up the forearm; everything else sits at the wrist.
            float top = kind == 3 ? 790 : tier switch { Tier.Common => 858, Tier.Hot => 842, _ => 822 };
            // Smaller y is higher up the arm. A plain common stack goes from 900 to 858 in steps
            // of 5.6, which gives 8 bangles. The test comes before drawing, so the last one may
            // rise slightly past the limit.
            float y = 900;
            int i = 0;
            while (y > top)
            {
                var (x, hw) = Wrist(s, y);
                // Picks the thick gold bands by position from the wrist: each fourth for kind 1,
                // the second of each three for kind 4, the lowest alone for kind 5, and each third
                // at premium whatever the kind. And binds tighter than or, so the pairs need no
                // brackets.
                bool kada = kind == 1 && i % 4 == 0 || kind == 4 && i % 3 == 1 || kind == 5 && i == 0 || tier == Tier.Premium && i % 3 == 0;
                float th = kada ? 11 : kind == 3 ? 7 : 4.6f;
                var col = palette[i % palette.Length];
                // Passes y - th / 2 as the centre, so thick and thin bands alike are measured from
                // their lower edge and stack without overlapping lines.
                Bangle(c, x, y - th / 2, hw, th, col, kada || col == Pal.Gold, tier, kind == 2, rng);
                // Leaves a gap of 1 between bands, and also guarantees that the loop ends.
                y -= th + 1;
                i++;
            }
        }
    }

    /// <summary>
    /// Draws one band as the lower part of a flat oval centred on (x, y), then adds a glint and
    /// either stones or gold dots. Stones win over dots: a studded bangle at hot gets stones.
    /// </summary>
    public static void Bangle(SKCanvas c, float x, float y, float hw, float th, SKColor col, bool gold, Tier tier, bool studded, Rng rng)
    {
        // Only the near half shows; the far half is behind the wrist.
        var rect = new SKRect(x - hw, y - th * 1.1f, x + hw, y + th * 1.1f);
        // Coloured glass is shaded from 45 percent white at the top to 35 percent black at the
        // bottom, which makes the thin stroke look round.
        using var band = gold ? P.Shade(P.GoldV(y - th, y + th), SKPaintStyle.Stroke, th) : P.Shade(P.Vertical(y - th, y + th, Pal.Mix(col, SKColors.White, 0.45f), col, Pal.Mix(col, SKColors.Black, 0.35f)), SKPaintStyle.Stroke, th);
        band.StrokeCap = SKStrokeCap.Round;
        // Angles run clockwise from the right with y pointing down, so -8 to 188 degrees passes
        // through the bottom and goes 8 degrees beyond each side, wrapping the ends a little.
        c.DrawArc(rect, -8, 196, false, band);
        using var glint = P.Stroke(SKColors.White.A(0.55f), 1.2f);
        c.DrawArc(new SKRect(rect.Left + 3, rect.Top - th * 0.3f, rect.Right - 3, rect.Bottom - th * 0.3f), 30, 60, false, glint);
        if (studded || (gold && tier == Tier.Premium))
            for (int k = 1; k < 6; k++)
            {
                // Five stones at 30, 60, 90, 120 and 150 degrees, placed with the radii of the
                // band's own oval so they sit on its line. Their size is 0.32 of the thickness,
                // capped at 2.6: a 4.6 band gets about 1.5, an 11 band gets the cap.
                float a = MathF.PI * k / 6;
                Jewel.Stone(c, x + MathF.Cos(a) * hw, y + MathF.Sin(a) * th * 1.1f, MathF.Min(2.6f, th * 0.32f), k % 2 == 0 ? Jewel.Diamond : Pal.Mix(col, Pal.Sindoor, 0.5f), false);
            }
        else if (tier == Tier.Hot && !gold)
        {
            using var dot = P.Fill(Pal.Gold);
            for (int k = 1; k < 6; k++) { float a = MathF.PI * k / 6; c.DrawCircle(x + MathF.Cos(a) * hw, y + MathF.Sin(a) * th * 1.1f, 1.1f, dot); }
        }
        _ = rng;
    }
}

/// <summary>
/// Hangs a row of chains from each wrist, with a charm at the end of each one. Draw works out where
/// a chain ends and passes that point to Dangler, which builds the charm downwards from it.
/// </summary>
internal sealed class KarileSet : HandSet
{
    public override string Name => "Karile";
    public override int Count => 12;
    protected override SKRectI Region => new(260, 860, 740, 1260);

    protected override void Draw(SKCanvas c, int n, Tier tier, Rng rng)
    {
        int kind = (n - 1) % 4;
        // The switch expression is evaluated before the addition, so odd items gain one chain at
        // any tier: common has 3 for item 1 and 2 for item 2, premium 5 and 4.
        int count = tier switch { Tier.Common => 2, Tier.Hot => 3, _ => 4 } + (n % 2);
        float len = 90 + (n % 3) * 30 + (int)tier * 20;
        // Picks out items 5 and 10, and only below premium, where the metal stays gold.
        bool silver = n % 5 == 0 && tier != Tier.Premium;
        foreach (int s in Sides)
        {
            var (wx, hw) = Wrist(s, 902);
            // A gold hook bar at the bangles' lower edge, from which the kalire hang on the outside of the hand.
            using var bar = Jewel.GoldLine(896, 910, 4);
            c.DrawArc(new SKRect(wx - hw, 896, wx + hw, 912), 10, 160, false, bar);
            for (int k = 0; k < count; k++)
            {
                // Runs from 0 at the first chain to 1 at the last; the check for one chain avoids
                // dividing by zero.
                float t = count == 1 ? 0.5f : k / (float)(count - 1);
                // Spreads the chains over 1.4 half widths centred on the wrist, then moves them 10
                // outward. The multiplier s mirrors that shift, so both hands hang away from the
                // body.
                float ax = wx - hw * 0.7f + hw * 1.4f * t + s * 10;
                float ay = 906;
                float ex = ax + s * (18 + k * 6);
                // The sine is 0 at the outer chains and 1 in the middle, so lengths go from 0.8 to
                // 1.1 of len. Three chains come out at 0.8, 1.1 and 0.8.
                float l = len * (0.8f + 0.3f * MathF.Sin(t * MathF.PI));
                using var chain = silver ? P.Stroke(new SKColor(0xC8, 0xCC, 0xD4), 1.6f) : Jewel.GoldLine(ay, ay + l, 1.6f);
                c.DrawPath(P.Build(b => { b.MoveTo(ax, ay); b.QuadTo(ax + s * 10, ay + l * 0.5f, ex, ay + l * 0.75f); }), chain);
                // Must receive the same end point as the curve above, or the charm will float free
                // of its chain.
                Dangler(c, ex, ay + l * 0.75f, kind, silver, tier, k, rng);
            }
        }
    }

    /// <summary>
    /// The point (x, y) is the top of the charm, and parts are placed at positive offsets below it.
    /// The gradient covers 40 units from there, so charms of different shapes share the same metal
    /// shading.
    /// </summary>
    private static void Dangler(SKCanvas c, float x, float y, int kind, bool silver, Tier tier, int k, Rng rng)
    {
        using var metal = silver ? P.Shade(P.Vertical(y, y + 40, SKColors.White, new SKColor(0xB0, 0xB4, 0xC0))) : Jewel.Gold(y, y + 40);
        using var edge = P.Stroke(silver ? new SKColor(0x80, 0x84, 0x90) : Pal.DeepGold, 1);
        switch (kind)
        {
            case 0: // umbrella dome with a pearl fringe
            {
                using var dome = P.Build(b => { b.MoveTo(x - 16, y + 18); b.CubicTo(x - 14, y - 4, x + 14, y - 4, x + 16, y + 18); b.QuadTo(x, y + 12, x - 16, y + 18); b.Close(); });
                c.DrawPath(dome, metal); c.DrawPath(dome, edge);
                // The fringe follows a point: the middle string ends at y + 38 and the outer two
                // at y + 30, each with a pearl 1 unit below.
                for (int i = -2; i <= 2; i++) { using var str = P.Stroke(Pal.AntiqueGold, 1); c.DrawLine(x + i * 6, y + 17, x + i * 6, y + 30 + (2 - Math.Abs(i)) * 4, str); Jewel.Pearl(c, x + i * 6, y + 31 + (2 - Math.Abs(i)) * 4, 2.2f); }
                break;
            }
            case 1: // leaf-shaped pieces
            {
                // The negative length makes the petal hang down from its root instead of standing
                // up; the vein from y + 2 to y + 38 follows it.
                using var leaf = P.Petal(x, y - 2, -44, 14, 0);
                c.DrawPath(leaf, metal); c.DrawPath(leaf, edge);
                using var vein = P.Stroke(silver ? new SKColor(0x90, 0x94, 0xA0) : Pal.DeepGold.A(0.7f), 1);
                c.DrawLine(x, y + 2, x, y + 38, vein);
                if (tier != Tier.Common) Jewel.Stone(c, x, y + 16, 2.6f, k % 2 == 0 ? Jewel.Ruby : Jewel.Emerald, false);
                break;
            }
            case 2: // pearl strings with a small bell
                // Five pearls end at y + 24, and the bell begins at y + 30.
                for (int i = 0; i < 5; i++) Jewel.Pearl(c, x, y + i * 6, 2.4f);
                using (var bell = P.Build(b => { b.MoveTo(x, y + 30); b.CubicTo(x + 8, y + 32, x + 8, y + 42, x + 9, y + 46); b.LineTo(x - 9, y + 46); b.CubicTo(x - 8, y + 42, x - 8, y + 32, x, y + 30); b.Close(); }))
                { c.DrawPath(bell, metal); c.DrawPath(bell, edge); }
                break;
            default: // heart and star charms with beads
            {
                // Hearts and stars alternate along the row, even k giving a heart.
                using var charm = k % 2 == 0 ? P.Heart(x, y + 12, 10) : P.Star(x, y + 12, 12, 5);
                c.DrawPath(charm, metal); c.DrawPath(charm, edge);
                Jewel.Stone(c, x, y + 28, 3, Pick.Of(Jewel.Stones, k + 1), false);
                break;
            }
        }
        if (tier == Tier.Premium && k % 2 == 0) Motifs.Sparkle(c, x + 8, y + 6, 5, Pal.PaleGold);
        _ = rng;
    }
}

/// <summary>
/// Paints henna on both hands and forearms. Patterns are drawn larger than the skin where
/// convenient and trimmed by a clip, so their coordinates need not follow the arm's outline.
/// </summary>
internal sealed class MehndiSet : HandSet
{
    public override string Name => "Mehndi";
    public override int Count => 12;
    protected override SKRectI Region => new(300, 640, 700, 1020);

    protected override void Draw(SKCanvas c, int n, Tier tier, Rng rng)
    {
        // Higher tiers get a darker and more opaque stain, with alpha rising from 0xD8 to 0xF0.
        var henna = tier switch { Tier.Common => new SKColor(0xB8, 0x5A, 0x28, 0xD8), Tier.Hot => new SKColor(0x8A, 0x32, 0x12, 0xE8), _ => new SKColor(0x5A, 0x1A, 0x08, 0xF0) };
        // The highest y the pattern may reach, where a smaller value means further up the arm.
        // Premium with a remainder of 2 gives 700 - 40 = 660, still inside the Region, whose top
        // is 640. Raising the reach further means raising that top as well.
        float reach = tier switch { Tier.Common => 880, Tier.Hot => 800, _ => 700 } - (n % 3) * 20;
        int style = (n - 1) % 4;
        foreach (int s in Sides)
        {
            using var arm = Figure.Arm(s);
            using var hand = Figure.Hand(s);
            using var skin = P.Build(b => { b.AddPath(arm); b.AddPath(hand); });
            c.Save();
            // Together with the next clip, this limits drawing to skin below the reach line. The
            // Save before it and the Restore at the end of the pass are essential: clips only
            // narrow, so the first arm's clip would otherwise wipe out the second arm.
            c.ClipPath(skin, SKClipOperation.Intersect, true);
            c.ClipRect(new SKRect(0, reach, Layer.FrameW, Layer.FrameH));
            using var line = P.Stroke(henna, 1.5f);
            using var bold = P.Stroke(henna, 2.4f);
            using var fill = P.Fill(henna);
            var (hx, _) = Wrist(s, 940);
            // Back of the hand: a rosette or a paisley, then vines down the fingers.
            if (style is 0 or 2)
            {
                c.DrawCircle(hx, 934, 13, bold);
                c.DrawCircle(hx, 934, 7, line);
                c.DrawCircle(hx, 934, 2.5f, fill);
                // Twelve petals sit on the outer circle at 30 degree steps. Adding 90 converts the
                // position angle, counted from the right, to the petal's angle, counted from
                // upright, so that they point outward.
                for (int k = 0; k < 12; k++) { float a = k * MathF.Tau / 12; using var pt = P.Petal(hx + MathF.Cos(a) * 13, 934 + MathF.Sin(a) * 13, 6, 2.5f, k * 30 + 90); c.DrawPath(pt, line); }
            }
            else
            {
                using var pz = P.Paisley(hx, 936, 30);
                c.DrawPath(pz, bold);
                using var inner = P.Paisley(hx - 1, 938, 18);
                c.DrawPath(inner, line);
            }
            for (int k = 0; k < 3; k++)
            {
                float fx = Cx + s * (160 + k * 9);
                for (int j = 0; j < 3; j++) c.DrawLine(fx - 3, 966 + j * 10, fx + 3, 968 + j * 10, line);
                // Each finger's dot sits 3 higher than the one before it, going outward, below
                // three short slanted bars.
                c.DrawCircle(fx + s, 998 - k * 3, 2.2f, fill);
            }
            // A jaal cuff round the wrist and a vine up the forearm.
            c.DrawLine(Cx + s * 140, 906, Cx + s * 190, 906, bold);
            c.DrawLine(Cx + s * 140, 914, Cx + s * 190, 914, line);
            // Seven dots, at offsets 142 to 184, fill the band between the two cuff lines.
            for (float x = 142; x < 190; x += 7) c.DrawCircle(Cx + s * x, 910, 1.4f, fill);
            // Common items of styles 0 and 1 keep a bare forearm; the other combinations get the
            // vine.
            if (style >= 2 || tier != Tier.Common)
            {
                using var vine = P.Build(b =>
                {
                    b.MoveTo(Cx + s * 160, 900);
                    // Adds whole 40 unit waves and leaves the clip to cut the excess. For common
                    // item 3 the reach is 880: one wave runs from 900 to 860 and is trimmed at
                    // 880, and the leaf loop, starting at 880, adds nothing.
                    for (float y = 900; y > reach; y -= 40) b.CubicTo(Cx + s * 150, y - 12, Cx + s * 172, y - 28, Cx + s * 160, y - 40);
                });
                c.DrawPath(vine, bold);
                for (float y = 880; y > reach; y -= 40)
                {
                    // The tilt takes the sign of s, so leaves mirror between the arms; the
                    // outlined leaf 20 higher leans the other way.
                    using var lf = P.Petal(Cx + s * 160, y, 14, 5, s * 50);
                    c.DrawPath(lf, fill);
                    using var lf2 = P.Petal(Cx + s * 160, y - 20, 12, 4, -s * 50);
                    c.DrawPath(lf2, line);
                }
            }
            if (style == 3)
                for (float y = 880; y > reach; y -= 26) { c.DrawCircle(Cx + s * 146, y, 1.8f, fill); c.DrawCircle(Cx + s * 176, y - 13, 1.8f, fill); }
            if (tier == Tier.Premium)
            {
                using var glitter = P.Fill(new SKColor(0xFF, 0xE8, 0xA0, 0xE0));
                // One generator serves both arms in turn, so their glitter differs. Specks that
                // fall off the skin are clipped away, so fewer than 14 may show on an arm.
                for (int k = 0; k < 14; k++) c.DrawCircle(Cx + s * rng.Range(140, 190), rng.Range(reach, 1000), 1.3f, glitter);
            }
            c.Restore();
        }
    }
}

/// <summary>
/// Draws one bag at the hand on the positive side of Cx. Kinds 0 and 3 are pouches hanging from
/// cords, kinds 1 and 2 are clutches held higher, and the eight items go through the four kinds
/// twice.
/// </summary>
internal sealed class BagSet : JewelSet
{
    public override string Name => "Bag";
    public override int Count => 8;
    protected override SKRectI Region => new(560, 880, 800, 1240);

    protected override void Draw(SKCanvas c, int n, Tier tier, Rng rng)
    {
        var cl = Cloth.Of((n * 3 + 1) % Cloth.Palettes.Length, tier);
        float hx = Cx + 170, hy = 990;
        int kind = (n - 1) % 4;
        if (kind is 0 or 3)
        {
            // Potli: hangs from the fingers on a cord; a gathered neck and a round pouch.
            float top = 1040, r = kind == 0 ? 52 : 44;
            using var cord = cl.Gold ? Jewel.GoldLine(hy, top, 2.5f) : P.Stroke(cl.Deep, 2.5f);
            c.DrawLine(hx - 8, hy - 20, hx - 16, top, cord);
            c.DrawLine(hx + 6, hy - 20, hx + 12, top, cord);
            using var pouch = P.Build(b =>
            {
                // The heart has radius 0.95 r and is centred the same distance below top, so it
                // hangs from the cord line as the round pouch does.
                if (kind == 3) b.AddPath(P.Heart(hx, top + r * 0.95f, r * 0.95f));
                else
                {
                    b.MoveTo(hx - 20, top + 6);
                    b.CubicTo(hx - r - 10, top + 30, hx - r, top + r * 2, hx, top + r * 2.05f);
                    b.CubicTo(hx + r, top + r * 2, hx + r + 10, top + 30, hx + 20, top + 6);
                    b.Close();
                }
            });
            P.Shadow(c, pouch, 2, 5, 5, new SKColor(0x30, 0, 0x10, 0x60));
            Textile.Body(c, pouch, cl, top, top + r * 2);
            Garment.Pattern(c, pouch, n, cl, rng, 0.6f);
            // Wider than the pouch neck, 26 against 20 to each side, and painted after the cloth
            // so that it hides the cut top edge. The band then crosses it as the tie.
            using var frill = P.Build(b => { b.MoveTo(hx - 26, top + 2); b.QuadTo(hx, top - 14, hx + 26, top + 2); b.QuadTo(hx, top + 16, hx - 26, top + 2); b.Close(); });
            using var frillFill = P.Fill(cl.Light);
            c.DrawPath(frill, frillFill);
            using var band = cl.Gold ? Jewel.GoldLine(top, top + 14, 5) : P.Stroke(cl.Accent, 4);
            c.DrawLine(hx - 20, top + 8, hx + 20, top + 8, band);
            if (tier != Tier.Common)
            {
                foreach (int s in new[] { -1, 1 })
                {
                    // Falls back to the second colour when the accent is gold, so the tassel
                    // stands out from its gold bead.
                    using var tassel = P.Stroke(cl.Accent == Pal.Gold ? cl.Second : cl.Accent, 3);
                    c.DrawLine(hx + s * 16, top + 10, hx + s * 30, top + 60, tassel);
                    using var bead = Jewel.Gold(top + 56, top + 70);
                    c.DrawCircle(hx + s * 30, top + 62, 5, bead);
                }
            }
            if (tier == Tier.Premium) { Jewel.Stone(c, hx, top + r, 8, cl.Second); Textile.Sparkles(c, pouch, 5, rng, 7); }
            // Comes last so the outline stays unbroken over the pattern and stones.
            Textile.Outline(c, pouch, cl, 1.6f);
        }
        else
        {
            // Clutch held across the palm: box or half-moon, with a metal frame.
            var rect = new SKRect(hx - 58, 944, hx + 62, kind == 1 ? 1016 : 1010);
            // Kind 1 is a box with corner radius 12. Kind 2 is flat along y 952 and bulges below;
            // its control points lie at 1020, but such a curve goes three quarters of the way, so
            // it bottoms out at about 1003.
            using var body = kind == 1 ? P.RoundRect(rect, 12) : P.Build(b => { b.MoveTo(rect.Left, rect.Top + 8); b.LineTo(rect.Right, rect.Top + 8); b.CubicTo(rect.Right, rect.Bottom + 10, rect.Left, rect.Bottom + 10, rect.Left, rect.Top + 8); b.Close(); });
            P.Shadow(c, body, 2, 5, 5, new SKColor(0x30, 0, 0x10, 0x60));
            Textile.Body(c, body, cl, rect.Top, rect.Bottom);
            Garment.Pattern(c, body, n + 2, cl, rng, 0.6f);
            using var frame = cl.Tier == Tier.Common ? P.Stroke(cl.Deep, 4) : Jewel.GoldLine(rect.Top, rect.Top + 12, 6);
            // Lies at rect.Top + 8, which is the straight edge of the half-moon, so moving one
            // means moving the other.
            c.DrawLine(rect.Left + 4, rect.Top + 8, rect.Right - 4, rect.Top + 8, frame);
            using var clasp = Jewel.Gold(rect.Top - 6, rect.Top + 10);
            c.DrawCircle(rect.MidX, rect.Top + 4, 6, clasp);
            if (tier == Tier.Premium) { Jewel.Stone(c, rect.MidX, rect.MidY + 6, 9, cl.Second); Textile.Sparkles(c, body, 5, rng, 7); }
            Textile.Outline(c, body, cl, 1.6f);
        }
    }
}

/// <summary>A sheer dupatta over the shoulder: a shoulder fall, a sash across the body, or draped over both arms.</summary>
internal sealed class DupataSet : WardrobeSet
{
    public override string Name => "Dupata";
    public override int Count => 12;

    /// <summary>
    /// Builds the shape for one of three drapes and then dresses it with the same steps: sheer
    /// fill, pleats, scattered motifs, border, tassels, sparkles and outline. The generator is
    /// created inside the callback, so a repeated draw starts its own sequence instead of
    /// continuing the last.
    /// </summary>
    public override LayerSpec Plan(int n, Tier tier) => new(new SKRectI(200, 420, 800, 1500), 1, c =>
    {
        var cl = Cloth.Of((n * 7 + 2) % Cloth.Palettes.Length, tier);
        var rng = Pick.Rng(Name, n, tier);
        // Item 1 falls from one shoulder, item 2 crosses the body as a sash and item 3 hangs over
        // both arms; then the cycle repeats.
        int drape = (n - 1) % 3;
        using var shape = drape switch
        {
            0 => P.Build(b =>
            {
                b.MoveTo(Cx + 70, 470);
                b.CubicTo(Cx + 120, 466, Cx + 156, 490, Cx + 162, 530);
                b.CubicTo(Cx + 150, 800, Cx + 160, 1050, Cx + 150, 1280);
                b.LineTo(Cx + 50, 1300);
                b.CubicTo(Cx + 60, 1040, Cx + 70, 780, Cx + 64, 520);
                b.Close();
            }),
            1 => P.Build(b =>
            {
                b.MoveTo(Cx - 120, 478);
                b.CubicTo(Cx - 90, 470, Cx - 60, 480, Cx - 50, 520);
                b.CubicTo(Cx + 10, 640, Cx + 80, 760, Cx + 130, 840);
                b.CubicTo(Cx + 150, 900, Cx + 150, 1000, Cx + 140, 1180);
                b.LineTo(Cx + 60, 1170);
                b.CubicTo(Cx + 70, 1020, Cx + 70, 930, Cx + 50, 880);
                b.CubicTo(Cx - 20, 800, Cx - 100, 680, Cx - 150, 560);
                b.Close();
            }),
            _ => P.Build(b =>
            {
                // The side falls and the swag are separate contours of a single path, so one fill
                // covers them and the translucent cloth does not build up where they meet.
                foreach (int s in new[] { -1, 1 })
                {
                    b.MoveTo(Cx + s * 150, 700);
                    b.CubicTo(Cx + s * 190, 690, Cx + s * 200, 720, Cx + s * 196, 760);
                    b.CubicTo(Cx + s * 230, 950, Cx + s * 250, 1150, Cx + s * 256, 1330);
                    b.LineTo(Cx + s * 186, 1340);
                    b.CubicTo(Cx + s * 186, 1150, Cx + s * 170, 950, Cx + s * 150, 760);
                    b.Close();
                }
                // The swag across the front of the skirt, low on the hips.
                b.MoveTo(Cx - 150, 720);
                b.CubicTo(Cx - 100, 900, Cx + 100, 900, Cx + 150, 720);
                b.LineTo(Cx + 160, 770);
                b.CubicTo(Cx + 100, 960, Cx - 100, 960, Cx - 160, 770);
                b.Close();
            }),
        };
        float alpha = tier == Tier.Premium ? 0.78f : 0.66f;
        // The fixed span of 460 to 1340 covers all three drapes, so the colour at a given height
        // does not depend on the drape.
        using var net = P.Shade(P.Vertical(460, 1340, cl.Light.A(alpha), cl.Main.A(alpha)));
        c.DrawPath(shape, net);
        var b = shape.Bounds;
        Textile.Kalis(c, shape, b.MidX, b.Top, b.Width / 2, b.Bottom, b.Width / 2, 3, 0.6f);
        var motif = tier == Tier.Common ? Buti.Dot : (n % 2 == 0 ? Buti.Twinkle : Buti.Flower);
        Textile.Scatter(c, shape, motif, cl.Gold ? Pal.Gold : Pal.Mix(cl.Main, SKColors.White, 0.6f), tier == Tier.Premium ? 12 : 9, tier == Tier.Common ? 34 : 26, rng, 0.15f);
        using var edge = new SKPath(shape);
        c.Save();
        // With the clip on the cloth itself, the outer half of each border stroke is cut away:
        // widths 22, 12 and 10 show as 11, 6 and 5. The clip also keeps the border from spilling
        // onto the figure.
        c.ClipPath(shape, SKClipOperation.Intersect, true);
        using var border = cl.Gold ? P.Shade(P.GoldV(b.Top, b.Bottom), SKPaintStyle.Stroke, tier == Tier.Premium ? 22 : 12) : P.Stroke(Pal.Mix(cl.Accent, cl.Main, 0.3f), 10);
        c.DrawPath(edge, border);
        if (tier == Tier.Premium)
        {
            using var inner = P.Stroke(cl.Second, 3);
            c.DrawPath(edge, inner);
        }
        c.Restore();
        if (tier != Tier.Common)
        {
            // Tassels along the ends.
            var ends = drape switch { 0 => new[] { (Cx + 50f, 1300f, Cx + 150f, 1280f) }, 1 => new[] { (Cx + 60f, 1170f, Cx + 140f, 1180f) }, _ => new[] { (Cx - 256f, 1330f, Cx - 186f, 1340f), (Cx + 186f, 1340f, Cx + 256f, 1330f) } };
            // The end points repeat the hem corners written into the shapes above, so moving a hem
            // means changing both. Five tassels are spaced evenly along each hem; the shoulder
            // fall gets them at offsets 50, 75, 100, 125 and 150 from Cx.
            foreach (var (x0, y0, x1, y1) in ends)
                for (int k = 0; k <= 4; k++)
                {
                    float x = x0 + (x1 - x0) * k / 4, y = y0 + (y1 - y0) * k / 4;
                    using var t = tier == Tier.Premium ? Jewel.Gold(y, y + 20) : P.Fill(cl.Accent == Pal.Gold ? cl.Second : cl.Accent);
                    using var tp = P.Build(p => { p.MoveTo(x, y); p.LineTo(x + 6, y + 18); p.LineTo(x - 6, y + 18); p.Close(); });
                    c.DrawPath(tp, t);
                }
        }
        if (tier == Tier.Premium) Textile.Sparkles(c, shape, 10, rng, 7);
        Textile.Outline(c, shape, cl, 1.4f);
    });
}

/// <summary>Skin tones as wardrobe items: the same bodies, with a soft glow at hot and a shimmer at premium.</summary>
internal sealed class SkinSet : WardrobeSet
{
    public override string Name => "Skin";
    public override int Count => Skin.Count;

    /// <summary>
    /// Paints the full body in the tone for n and stops there at common. Higher tiers add a sheen
    /// and, at premium, flecks, both clipped to the skin, followed by unclipped highlights on the
    /// face and shoulders.
    /// </summary>
    public override LayerSpec Plan(int n, Tier tier) => new(Layer.Full, 1, c =>
    {
        var skin = Skin.Tone(n);
        Figure.DrawBody(c, skin);
        if (tier == Tier.Common) return;
        // Glow: a golden sheen over all the skin, then dewy light on the cheekbones, shoulders and collarbones.
        using var whole = P.Build(b =>
        {
            // Gathers the body parts into one path for clipping, so a single rectangle can tint
            // all the skin without touching the background.
            foreach (int s in new[] { -1, 1 }) { b.AddPath(Figure.Arm(s)); b.AddPath(Figure.Hand(s)); b.AddPath(Figure.Leg(s)); b.AddPath(Figure.Foot(s)); }
            b.AddPath(Figure.Torso()); b.AddPath(Figure.Neck()); b.AddPath(Figure.Face());
        });
        c.Save();
        c.ClipPath(whole, SKClipOperation.Intersect, true);
        // Hot is a golden glow; premium a rose-gold one with shimmer dusted over the shoulders and arms.
        var glowColour = tier == Tier.Premium ? new SKColor(0xFF, 0xB8, 0x98) : new SKColor(0xFF, 0xD8, 0xA0);
        // Strongest on the centre line and nearly gone 200 units to either side, where alpha is
        // 0x10. The peak is 0x60 at hot and 0x90 at premium.
        using var sheen = P.Shade(P.Linear(Cx - 200, 0, Cx + 200, 0, [glowColour.WithAlpha(0x10), glowColour.WithAlpha(tier == Tier.Premium ? (byte)0x90 : (byte)0x60), glowColour.WithAlpha(0x10)]));
        c.DrawRect(0, 0, Layer.FrameW, Layer.FrameH, sheen);
        if (tier == Tier.Premium)
        {
            // Seeded from the item number alone, so an item's shimmer does not depend on what was
            // drawn before it. The later dust uses another offset, which gives it a separate
            // sequence.
            var dustRng = new Rng((ulong)n + 91);
            using var fleck = P.Fill(new SKColor(0xFF, 0xF4, 0xD0, 0xE0));
            for (int i = 0; i < 260; i++) c.DrawCircle(Cx + dustRng.Range(-190, 190), dustRng.Range(460, 1000), dustRng.Range(0.7f, 1.8f), fleck);
        }
        c.Restore();
        // A gradient of radius 1 at the origin. Each highlight below moves and scales the canvas,
        // which stretches this one shader into ovals of different sizes; move before scaling, or
        // the offsets would be scaled too.
        using var glow = P.Shade(P.Radial(0, 0, 1, [new SKColor(0xFF, 0xF0, 0xD8, 0xC0), new SKColor(0xFF, 0xF0, 0xD8, 0)]));
        foreach (int s in new[] { -1, 1 })
        {
            c.Save(); c.Translate(Cx + s * 60, 300); c.Scale(26, 12); c.DrawCircle(0, 0, 1, glow); c.Restore();
            c.Save(); c.Translate(Cx + s * 130, 505); c.Scale(24, 16); c.DrawCircle(0, 0, 1, glow); c.Restore();
        }
        if (tier == Tier.Premium)
        {
            var rng = new Rng((ulong)n + 77);
            using var dust = P.Fill(new SKColor(0xFF, 0xF0, 0xC8, 0xD0));
            for (int i = 0; i < 40; i++) c.DrawCircle(Cx + rng.Range(-120, 120), rng.Range(470, 540), rng.Range(0.6f, 1.6f), dust);
            Motifs.Sparkle(c, Cx - 70, 300, 6, Pal.PaleGold);
            Motifs.Sparkle(c, Cx + 132, 500, 7, Pal.PaleGold);
        }
    });

    /// <summary>
    /// Dresses the body in a fixed hairstyle, make-up and dress so that icons differ by skin alone.
    /// Back hair goes in the first callback, behind the body; in the second, front hair is painted
    /// last so that it falls over the face and dress.
    /// </summary>
    public override IconView Icon(int n, Tier tier) => new(new SKRect(Cx - 170, 110, Cx + 170, 560),
        c => Hair.Back(c, HairKind.Simple, Hair.Default, Tier.Common, new Rng(6)),
        c =>
        {
            Makeup.Eyes(c, Makeup.Brown);
            Makeup.DefaultBrows(c);
            Makeup.DefaultLips(c);
            DefaultDress.Draw(c);
            Hair.Front(c, HairKind.Simple, Hair.Default, Tier.Common, new Rng(5));
        });
}
