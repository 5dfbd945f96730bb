/*
 * Draws a pair of shoes in one of six kinds, coloured by a tiered Cloth. Plan turns n and tier
 * into a kind, a Cloth and a LayerSpec whose callback runs Draw. Draw paints the two feet in turn
 * from one set of offsets, multiplied by s so that the second foot mirrors the first. Closed kinds
 * are built from a filled outline with Textile's shading and print, open kinds from a sole with
 * straps across it. Within a foot the paint order is the stacking order, so later calls cover
 * earlier ones.
 */
using Shringar.Art.Drawing;
using SkiaSharp;
using static Shringar.Art.Families.Wardrobe.Figure;

namespace Shringar.Art.Families.Wardrobe;

/// <summary>
/// Jutti and Mojari share the closed-shoe branch of Draw; the other four fall to its default
/// branch, so a value added here is drawn as an open shoe until it gets a case.
/// </summary>
internal enum ShoeKind { Jutti, Sandal, Kolhapuri, Heel, Mojari, Wedge }

/// <summary>Footwear on the skeleton's feet; only the toe half shows under a floor-length hem, so that half carries the design.</summary>
internal sealed class ShoesSet : WardrobeSet
{
    public override string Name => "Shoes";
    public override int Count => 12;

    /// <summary>
    /// Pick.Of chooses from this list, whose order differs from the enum's (Heel is third here,
    /// fourth there). Reordering it gives existing values of n another shoe.
    /// </summary>
    private static readonly ShoeKind[] s_kinds = [ShoeKind.Jutti, ShoeKind.Sandal, ShoeKind.Heel, ShoeKind.Kolhapuri, ShoeKind.Mojari, ShoeKind.Wedge];

    /// <summary>
    /// The kind and cloth are settled here, but Pick.Rng is called inside the callback, so a
    /// repeated draw asks for its own generator instead of continuing a used one.
    /// </summary>
    public override LayerSpec Plan(int n, Tier tier)
    {
        var kind = Pick.Of(s_kinds, n);
        // Steps of 5 through the 20 palettes give a cycle of four: n = 1, 2, 3, 4 lead to indexes
        // 8, 13, 18, 3, and n = 5 is back at 8. Changing the palette count changes this cycle.
        var cl = Cloth.Of((n * 5 + 3) % Cloth.Palettes.Length, tier);
        return new(new SKRectI(380, 1380, 620, 1600), 1, c => Draw(c, kind, cl, Pick.Rng(Name, n, tier)));
    }

    /// <summary>
    /// The rng is used by the closed kinds alone, for the jitter of their print. Both feet take
    /// from the same sequence, so their prints differ slightly although the outlines mirror.
    /// </summary>
    public static void Draw(SKCanvas c, ShoeKind kind, Cloth cl, Rng rng)
    {
        foreach (int s in new[] { -1, 1 })
        {
            float fx = Cx + s * 43;
            switch (kind)
            {
                case ShoeKind.Jutti:
                case ShoeKind.Mojari:
                {
                    using var shoe = P.Build(b =>
                    {
                        b.MoveTo(Cx + s * 16, 1500);
                        b.CubicTo(Cx + s * 30, 1490, Cx + s * 60, 1492, Cx + s * 68, 1500);
                        b.CubicTo(Cx + s * 74, 1530, Cx + s * 74, 1556, Cx + s * 66, 1566);
                        b.CubicTo(Cx + s * 56, 1578, Cx + s * 28, 1580, Cx + s * 18, 1566);
                        b.CubicTo(Cx + s * 10, 1550, Cx + s * 12, 1520, Cx + s * 16, 1500);
                        b.Close();
                    });
                    using var sole = P.Fill(Pal.Mix(cl.Deep, SKColors.Black, 0.4f));
                    // The shoe's own outline, moved down by 4 and painted before the body, leaves
                    // a thin dark lip below it as the sole.
                    c.Save(); c.Translate(0, 4); c.DrawPath(shoe, sole); c.Restore();
                    Textile.Body(c, shoe, cl, 1490, 1578);
                    Textile.Scatter(c, shoe, cl.Tier == Tier.Common ? Buti.Dot : Buti.Flower, cl.Gold ? Pal.Gold : cl.Light, 8, 16, rng, 0.1f);
                    using var rim = cl.Gold ? P.Shade(P.GoldV(1490, 1510), SKPaintStyle.Stroke, 4) : P.Stroke(cl.Accent, 3);
                    c.DrawPath(P.Build(b => { b.MoveTo(Cx + s * 16, 1502); b.CubicTo(Cx + s * 30, 1492, Cx + s * 60, 1494, Cx + s * 68, 1502); }), rim);
                    if (kind == ShoeKind.Mojari)
                    {
                        // The curled toe and a pom-pom, the mojari's signature.
                        using var curl = P.Stroke(Pal.Mix(cl.Deep, SKColors.Black, 0.2f), 4);
                        c.DrawArc(new SKRect(fx - 6 + s * 14, 1560, fx + 8 + s * 14, 1576), s > 0 ? 180 : 0, 180, false, curl);
                        using var pom = P.Fill(cl.Tier == Tier.Premium ? Pal.Gold : cl.Accent);
                        c.DrawCircle(fx, 1520, 7, pom);
                    }
                    if (cl.Tier == Tier.Premium)
                    {
                        using var gem = P.Fill(cl.Second);
                        c.DrawCircle(fx, 1540, 4.5f, gem);
                        Motifs.Sparkle(c, fx + s * 10, 1528, 6, Pal.PaleGold);
                    }
                    Textile.Outline(c, shoe, cl, 1.5f);
                    break;
                }
                default:
                {
                    // Open styles: a sole under the toes and straps over the foot.
                    bool heel = kind is ShoeKind.Heel or ShoeKind.Wedge;
                    using var sole = P.Build(b =>
                    {
                        // The ends swap with the side so that left stays below right: s = 1 gives
                        // Cx + 14 to Cx + 72, s = -1 gives Cx - 72 to Cx - 14. A wedge is 24 deep,
                        // the others 14.
                        b.AddRoundRect(new SKRect(Cx + s * (s > 0 ? 14 : 72), 1560, Cx + s * (s > 0 ? 72 : 14), kind == ShoeKind.Wedge ? 1584 : 1574), 7, 7, SKPathDirection.Clockwise);
                    });
                    using var soleFill = kind == ShoeKind.Wedge ? P.Shade(P.Vertical(1560, 1584, cl.Light, cl.Deep)) : P.Fill(Pal.Mix(cl.Deep, new SKColor(0x40, 0x20, 0x10), 0.4f));
                    var sb = sole.Bounds;
                    using var soleShape = P.RoundRect(new SKRect(MathF.Min(sb.Left, sb.Right), sb.Top, MathF.Max(sb.Left, sb.Right), sb.Bottom), 7);
                    c.DrawPath(soleShape, soleFill);
                    if (heel)
                    {
                        using var spike = P.Fill(Pal.Mix(cl.Deep, SKColors.Black, 0.3f));
                        c.DrawRect(fx - 4 - s * 16, 1520, 8, 50, spike);
                    }
                    using var strap = cl.Gold ? P.Shade(P.GoldV(1480, 1560), SKPaintStyle.Stroke, 7) : P.Stroke(cl.Main, 7);
                    c.DrawPath(P.Build(b => { b.MoveTo(Cx + s * 20, 1540); b.QuadTo(fx, 1528, Cx + s * 66, 1536); }), strap);
                    if (kind == ShoeKind.Kolhapuri)
                    {
                        using var toe = P.Stroke(cl.Deep, 4);
                        c.DrawLine(Cx + s * 24, 1556, Cx + s * 34, 1534, toe);
                        using var braid = P.Stroke(cl.Main, 9);
                        c.DrawPath(P.Build(b => { b.MoveTo(Cx + s * 18, 1512); b.QuadTo(fx, 1500, Cx + s * 66, 1508); }), braid);
                    }
                    else
                    {
                        using var ankle = cl.Gold ? P.Shade(P.GoldV(1460, 1480), SKPaintStyle.Stroke, 5) : P.Stroke(cl.Main, 5);
                        c.DrawPath(P.Build(b => { b.MoveTo(Cx + s * 20, 1478); b.QuadTo(fx, 1486, Cx + s * 58, 1476); }), ankle);
                        c.DrawLine(fx, 1484, fx + s * 2, 1530, ankle);
                    }
                    if (cl.Tier != Tier.Common)
                    {
                        // A gold accent would be lost on the gold strap, so the stone then takes
                        // the second colour. The gradient radius stays 8, so the smaller hot-tier
                        // disc of 5 shows just its inner part.
                        using var gem = P.Shade(P.Radial(fx, 1532, 8, [SKColors.White, cl.Accent == Pal.Gold ? cl.Second : cl.Accent]));
                        c.DrawCircle(fx, 1532, cl.Tier == Tier.Premium ? 8 : 5, gem);
                    }
                    if (cl.Tier == Tier.Premium) Motifs.Sparkle(c, fx + s * 14, 1524, 6, Pal.PaleGold);
                    break;
                }
            }
        }
    }

    /// <summary>
    /// Builds its Cloth directly, so the colours are used as written, without the tier mixing of
    /// Cloth.Of.
    /// </summary>
    public static void Default(SKCanvas c) =>
        Draw(c, ShoeKind.Jutti, new Cloth(new SKColor(0xE8, 0xC8, 0x98), new SKColor(0xF6, 0xE2, 0xC0), new SKColor(0xA8, 0x80, 0x50), new SKColor(0xC0, 0x90, 0x50), Pal.Gold, Tier.Common), new Rng(3));
}
