/*
 * Paints three themed outfits and, for two of them, the drape worn behind. Each set's Plan yields
 * a LayerSpec holding a region and a drawing callback; the sets' Draw methods and Veil then build
 * paths and hand them to Textile and Garment. An outfit is painted upwards: shadow, skirt, its
 * prints and bands, then the bodice or blouse, then what lies over the waist. Separate sets agree
 * on colour through shared static methods, RajasthaniSet.Odhni and BasantSet.Spring, so a change
 * there shows in both front and back. The Rng passed along is used in drawing order, so reordering
 * steps also alters the random detail.
 */
using Shringar.Art.Drawing;
using SkiaSharp;
using static Shringar.Art.Families.Wardrobe.Figure;

namespace Shringar.Art.Families.Wardrobe;

// The themed outfits beside the four wedding cuts: Rajasthani poshak, Basant anarkalis and princess gowns,
// the first two with the drape drawn behind the bride as a set of its own.

/// <summary>Poshak: a very full ghagra with gota bands, a short kurti, and the front fall of the odhni.</summary>
internal sealed class RajasthaniSet : OutfitSet
{
    public override string Name => "Rajasthani";
    public override int Count => 12;
    protected override int PaletteStride => 5;
    /// <summary>
    /// This is a number belonging to the set and has nothing to do with Textile.Shift, the path
    /// helper called below.
    /// </summary>
    protected override int Shift => 1;

    /// <summary>
    /// The skirt is finished, outline included, before the kurti, belt and odhni are laid over it,
    /// so its top edge ends up under them.
    /// </summary>
    protected override void Draw(SKCanvas c, int n, Tier tier, Cloth cl, Rng rng)
    {
        var profile = Garment.Ghagra;
        using var plain = Garment.Skirt(profile);
        // The last profile entry holds the half-width at the hem, so the scallops follow the width
        // of whatever profile is used.
        using var skirt = Garment.Scalloped(plain, Garment.Hem, profile[^1].Item2, Garment.HemSag, 12, 8);
        P.Shadow(c, skirt, 0, 8, 10, new SKColor(0x30, 0x00, 0x10, 0x50));
        Textile.Body(c, skirt, cl, 735, Garment.Hem);
        Textile.Kalis(c, skirt, Cx, 735, 86, Garment.Hem, 390, 14, 1.3f);
        // n = 1, 2, 3 give tie-dye dots, waves and scattered motifs, and n = 4 starts again. The
        // dots and the scatter take random numbers and the waves take none, so the kurti's rng
        // starts at a different point for each print.
        int print = (n - 1) % 3;
        if (print == 0) Textile.Bandhani(c, skirt, tier == Tier.Common ? Pal.Ivory.A(0.8f) : Pal.Haldi, tier == Tier.Premium ? 18 : 24, rng);
        else if (print == 1) Textile.Leheriya(c, skirt, Pal.Mix(cl.Main, cl.Second, 0.6f).A(0.6f), Pal.Mix(cl.Main, SKColors.White, 0.4f).A(0.45f));
        else Textile.Scatter(c, skirt, tier == Tier.Common ? Buti.Dot : Buti.Mirror, Pal.Gold, 14, 40, rng, 0.1f);
        // Gota bands at three heights, getting wider towards the hem.
        int bands = tier switch { Tier.Common => 1, Tier.Hot => 2, _ => 3 };
        // Band 0 is the lowest. The centre lines lie 24, 174 and 324 above the hem with
        // half-widths 390, 350 and 310. Adding i to the style gives neighbouring bands different
        // motifs.
        for (int i = 0; i < bands; i++)
        {
            float y = Garment.Hem - 24 - i * 150;
            float hw = 390 - i * 40;
            using var band = Textile.Hem(Cx, y, hw, Garment.HemSag);
            Textile.Band(c, skirt, band, i == 0 ? (tier == Tier.Premium ? 56 : 38) : 22, cl, n + i);
            if (tier != Tier.Common)
            {
                // The leaves must clear the upper edge of the band. Half of the 56 band is 28, so
                // it gets a lift of 40, while the 38 band, with half 19, needs just 30; the leaf
                // bases hang 6.3 below the lifted line.
                using var leaves = Textile.Shift(band, -30 - (i == 0 && tier == Tier.Premium ? 10 : 0));
                Textile.Gota(c, skirt, leaves, 14);
            }
        }
        if (tier == Tier.Premium) Textile.Sparkles(c, skirt, 18, rng, 7);
        Textile.Outline(c, skirt, cl);

        // Kurti: fitted to the hip over the ghagra's top, with full sleeves to the wrist bone.
        var kurtiCloth = n % 2 == 0 ? cl : cl with { Main = cl.Second, Light = Pal.Mix(cl.Second, SKColors.White, 0.3f), Deep = Pal.Mix(cl.Second, SKColors.Black, 0.4f), Second = cl.Main };
        Garment.Blouse(c, kurtiCloth, Pick.Of(new[] { Neck.Round, Neck.V, Neck.Square }, n), 800, 840, 4, rng);
        Garment.Belt(c, cl, 790, tier == Tier.Premium ? 24 : 14);

        // Odhni front: from the left shoulder across to a tuck at the right of the waist.
        var od = Odhni(n, tier);
        using var drape = P.Build(b =>
        {
            b.MoveTo(Cx + 104, 476);
            b.CubicTo(Cx + 150, 480, Cx + 168, 520, Cx + 170, 560);
            b.CubicTo(Cx + 110, 660, Cx + 10, 760, Cx - 96, 840);
            b.LineTo(Cx - 120, 800);
            b.CubicTo(Cx - 40, 720, Cx + 40, 600, Cx + 104, 476);
            b.Close();
        });
        using var sheer = P.Shade(P.Vertical(470, 850, od.Light.A(0.82f), od.Main.A(0.82f)));
        c.DrawPath(drape, sheer);
        Textile.Bandhani(c, drape, Pal.Haldi.A(0.9f), 20, rng);
        // Repeats the lower curve of the drape above, so the two must be changed together. The
        // band is centred on that edge and clipped to the drape, so about half of its width shows:
        // 15 of 30.
        using var edge = P.Build(b => { b.MoveTo(Cx + 170, 560); b.CubicTo(Cx + 110, 660, Cx + 10, 760, Cx - 96, 840); });
        Textile.Band(c, drape, edge, tier == Tier.Premium ? 30 : 20, od, n);
        Textile.Outline(c, drape, od, 1.6f);
    }

    /// <summary>
    /// Colours for the front fall and the veil behind. An even n uses the palette's second colour
    /// and an odd n a slightly whitened main colour, with Second set to the colour not used, so
    /// borders stay visible.
    /// </summary>
    public static Cloth Odhni(int n, Tier tier)
    {
        // The odhni takes the colour the kurti does not wear, so the two read apart.
        var cl = Cloth.Of(Pick.Of(Enumerable.Range(0, Cloth.Palettes.Length).ToArray(), n, 5) + 1, tier);
        var main = n % 2 == 0 ? cl.Second : Pal.Mix(cl.Main, SKColors.White, 0.1f);
        return cl with { Main = main, Light = Pal.Mix(main, SKColors.White, 0.35f), Deep = Pal.Mix(main, SKColors.Black, 0.35f), Second = n % 2 == 0 ? cl.Main : cl.Second };
    }
}

/// <summary>The odhni behind: over the crown of the head and falling behind the shoulders to the calves.</summary>
internal sealed class RajasthaniBackSet : WardrobeSet
{
    public override string Name => "RajasthaniBack";
    public override int Count => 12;

    /// <summary>
    /// Colour and rng are both worked out inside the callback, so each draw repeats that work from
    /// n and tier alone.
    /// </summary>
    public override LayerSpec Plan(int n, Tier tier) => new(new SKRectI(120, 40, 880, 1560), 1, c => Veil(c, RajasthaniSet.Odhni(n, tier), Pick.Rng(Name, n, tier), true, n));

    /// <summary>
    /// With hood the outline starts at the crown; without it, at the shoulders, closed by a shallow
    /// neck curve. From y 700 down both forms share the same sides and hem, so the two upper parts
    /// must meet at Cx ± 238, 700.
    /// </summary>
    public static void Veil(SKCanvas c, Cloth od, Rng rng, bool hood, int n)
    {
        using var veil = P.Build(b =>
        {
            if (hood)
            {
                b.MoveTo(Cx, 72);
                b.CubicTo(Cx + 120, 70, Cx + 160, 160, Cx + 166, 300);
                b.CubicTo(Cx + 180, 420, Cx + 220, 520, Cx + 238, 700);
            }
            else
            {
                b.MoveTo(Cx + 110, 470);
                b.CubicTo(Cx + 190, 480, Cx + 220, 560, Cx + 238, 700);
            }
            b.CubicTo(Cx + 262, 960, Cx + 280, 1200, Cx + 292, 1440);
            b.QuadTo(Cx, 1480, Cx - 292, 1440);
            b.CubicTo(Cx - 280, 1200, Cx - 262, 960, Cx - 238, 700);
            if (hood)
            {
                b.CubicTo(Cx - 220, 520, Cx - 180, 420, Cx - 166, 300);
                b.CubicTo(Cx - 160, 160, Cx - 120, 70, Cx, 72);
            }
            else
            {
                b.CubicTo(Cx - 220, 560, Cx - 190, 480, Cx - 110, 470);
                b.QuadTo(Cx, 500, Cx + 110, 470);
            }
            b.Close();
        });
        // The colours are slightly transparent, so whatever is already on the canvas shows faintly
        // through the veil.
        using var fill = P.Shade(P.Vertical(70, 1450, od.Light.A(0.92f), od.Main.A(0.9f), od.Deep.A(0.88f)));
        c.DrawPath(veil, fill);
        Textile.Kalis(c, veil, Cx, 300, 160, 1440, 292, 5, 0.8f);
        // Common cloth gets jittered single dots, the higher tiers tied clusters, packed closer
        // for premium. Either way random numbers are consumed before the sparkles further down.
        if (od.Tier == Tier.Common) Textile.Scatter(c, veil, Buti.Dot, Pal.Ivory.A(0.7f), 8, 34, rng, 0.2f);
        else Textile.Bandhani(c, veil, Pal.Haldi.A(0.9f), od.Tier == Tier.Premium ? 18 : 24, rng);
        // An open path for the trim, repeating the veil's curves with the hem a little higher.
        // With hood it has two contours, head edge first, and Textile's motifs and gota leaves are
        // measured along the first; without hood the hem is that first contour.
        using var edgePath = P.Build(b =>
        {
            if (hood)
            {
                b.MoveTo(Cx - 238, 700); b.CubicTo(Cx - 220, 520, Cx - 180, 420, Cx - 166, 300);
                b.CubicTo(Cx - 160, 160, Cx - 120, 70, Cx, 72);
                b.CubicTo(Cx + 120, 70, Cx + 160, 160, Cx + 166, 300);
                b.CubicTo(Cx + 180, 420, Cx + 220, 520, Cx + 238, 700);
            }
            b.MoveTo(Cx - 300, 1430); b.QuadTo(Cx, 1470, Cx + 300, 1430);
        });
        // Moved down by 8, the hem line's middle lies at 1458 against the cloth's 1460, so the
        // clip removes most of the band's lower half.
        using var inset = Textile.Shift(edgePath, 8);
        Textile.Band(c, veil, inset, od.Tier == Tier.Premium ? 36 : 22, od, n);
        if (od.Tier != Tier.Common)
        {
            using var g = Textile.Shift(edgePath, -20);
            Textile.Gota(c, veil, g, 12);
        }
        if (od.Tier == Tier.Premium) Textile.Sparkles(c, veil, 16, rng, 7);
        Textile.Outline(c, veil, od, 1.8f);
    }
}

/// <summary>Basant: spring anarkalis in haldi, marigold and leaf green with a floral print.</summary>
internal sealed class BasantSet : OutfitSet
{
    public override string Name => "Basant";
    public override int Count => 12;

    /// <summary>
    /// Used in place of Cloth.Palettes. Each row has the same layout of main, accent and second,
    /// and reordering rows recolours the anarkalis and the capes together.
    /// </summary>
    private static readonly (SKColor Main, SKColor Accent, SKColor Second)[] s_spring =
    [
        (new(0xFF, 0xC8, 0x3D), new(0xE9, 0x1E, 0x63), new(0x5B, 0x8C, 0x2A)),
        (new(0xF5, 0xA6, 0x23), new(0x0F, 0x8A, 0x5F), new(0xE9, 0x1E, 0x63)),
        (new(0xC8, 0xDC, 0x50), new(0xFF, 0x6F, 0x91), new(0xF5, 0xA6, 0x23)),
        (new(0xFF, 0xE0, 0x70), new(0x7B, 0x1E, 0x3A), new(0x2E, 0x8B, 0x57)),
        (new(0x8E, 0xC0, 0x4C), new(0xFF, 0xC8, 0x3D), new(0xE9, 0x1E, 0x63)),
        (new(0xFF, 0x9E, 0x5E), new(0xFF, 0xE8, 0x90), new(0x0F, 0x8A, 0x5F)),
        (new(0xFF, 0xD8, 0x9A), new(0xC2, 0x18, 0x5B), new(0x5B, 0x8C, 0x2A)),
        (new(0xE8, 0xC0, 0x20), new(0x15, 0x65, 0xC0), new(0xFF, 0x6F, 0x91)),
        (new(0xB8, 0xE0, 0x8C), new(0xF5, 0xA6, 0x23), new(0xC2, 0x18, 0x5B)),
        (new(0xFF, 0xB3, 0x47), new(0xFF, 0xF8, 0xE7), new(0x7B, 0x1E, 0x3A)),
        (new(0xF0, 0xE6, 0x8C), new(0xE9, 0x1E, 0x63), new(0x0F, 0x8A, 0x5F)),
        (new(0x6B, 0xA5, 0x3A), new(0xFF, 0xC8, 0x3D), new(0xFF, 0x8F, 0xB8)),
    ];

    /// <summary>
    /// Does for the spring colours what Cloth.Of does for the general palettes: the main colour is
    /// changed by tier first, and light and deep are mixed from the result. Common is paler,
    /// premium slightly browner, and hot keeps the listed colour.
    /// </summary>
    public static Cloth Spring(int n, Tier tier)
    {
        var (main, accent, second) = Pick.Of(s_spring, n, 5);
        main = tier switch { Tier.Common => Pal.Mix(main, SKColors.White, 0.2f), Tier.Premium => Pal.Mix(main, new SKColor(0x80, 0x30, 0x00), 0.12f), _ => main };
        return new Cloth(main, Pal.Mix(main, SKColors.White, 0.3f), Pal.Mix(main, new SKColor(0x50, 0x20, 0x00), 0.4f), accent, second, tier);
    }

    /// <summary>
    /// Overrides the inherited plan so that the cloth comes from Spring.
    /// </summary>
    public override LayerSpec Plan(int n, Tier tier) => new(Region, 1, c => Draw(c, n, tier, Spring(n, tier), Pick.Rng(Name, n, tier)));

    protected override void Draw(SKCanvas c, int n, Tier tier, Cloth cl, Rng rng)
    {
        float waist = Pick.Of(new[] { 640f, 700f, 620f }, n);
        float hw = Pick.Of(new[] { 340f, 290f, 380f, 310f }, n, 3);
        // Rows of y and half-width from waist to hem, in rising y. The second row reaches 780 at
        // most, which keeps it above the fixed 1000. With hw 340 the skirt is 238 wide on each
        // side at 1000 and 306 at 1250.
        var profile = new (float, float)[] { (waist, TorsoHalf(waist) + 6), (waist + 80, TorsoHalf(waist) + 60), (1000, hw * 0.7f), (1250, hw * 0.9f), (Garment.Hem, hw) };
        using var plain = Curves.Symmetric(Cx, profile, 4, 12);
        // Every third n gets a scalloped hem. The others get a copy of the path, so that plain and
        // skirt are separate objects, each disposed by its own using.
        using var skirt = n % 3 == 0 ? Garment.Scalloped(plain, Garment.Hem, hw, 12, 10, 9) : new SKPath(plain);
        P.Shadow(c, skirt, 0, 8, 10, new SKColor(0x40, 0x20, 0x00, 0x50));
        Textile.Body(c, skirt, cl, waist, Garment.Hem);
        Textile.Kalis(c, skirt, Cx, waist, TorsoHalf(waist) + 6, Garment.Hem, hw, 12, 1.2f);
        Flowers(c, skirt, cl, rng, tier);
        using var hem = Textile.Hem(Cx, Garment.Hem - 20, hw, 12);
        Textile.Band(c, skirt, hem, tier == Tier.Premium ? 54 : 30, cl, n);
        if (tier != Tier.Common)
        {
            // Lifting the row by 40 puts it above the hem band, whose half-width is 27 at most.
            using var gota = Textile.Shift(hem, -40);
            Textile.Gota(c, skirt, gota, 13);
        }
        Textile.Outline(c, skirt, cl);
        var neck = Pick.Of(new[] { Neck.Round, Neck.Sweetheart, Neck.V, Neck.Square }, n, 3);
        // The blouse is painted over the skirt's top edge, and the belt after it, so their join at
        // the waist is covered.
        Garment.Blouse(c, cl, neck, waist + 6, Pick.Of(new[] { 830f, 620f, 740f }, n, 2), 5, rng, n % 4 == 1 ? 10 : 0);
        Garment.Belt(c, cl, waist - 6, tier == Tier.Premium ? 22 : 12);
    }

    /// <summary>
    /// Sows flowers with two leaves on a staggered, jittered grid, denser as the tier rises:
    /// columns 90, 64 or 52 apart and rows at 0.85 of that, so 76.5 for common. The cape calls it
    /// too, so shape may be more than a skirt.
    /// </summary>
    public static void Flowers(SKCanvas c, SKPath shape, Cloth cl, Rng rng, Tier tier)
    {
        var b = shape.Bounds;
        c.Save();
        c.ClipPath(shape, SKClipOperation.Intersect, true);
        float spacing = tier switch { Tier.Common => 90, Tier.Hot => 64, _ => 52 };
        int row = 0;
        for (float y = b.Top + 30; y < b.Bottom; y += spacing * 0.85f, row++)
            for (float x = b.Left + (row % 2) * spacing / 2; x < b.Right; x += spacing)
            {
                float fx = x + rng.Range(-10, 10), fy = y + rng.Range(-10, 10);
                float r = tier == Tier.Common ? 9 : 13;
                // The leaves go down before the flower, so its petals cover their inner ends.
                Motifs.Leaf(c, fx - r, fy + r * 0.6f, r * 1.1f, 240);
                Motifs.Leaf(c, fx + r, fy + r * 0.6f, r * 1.1f, 120);
                // Each flower takes one of the two contrast colours at random. The call happens in
                // every tier, so the sequence of random numbers does not depend on this choice.
                var petal = rng.Int(2) == 0 ? cl.Accent : cl.Second;
                if (tier == Tier.Common) petal = Pal.Mix(petal, SKColors.White, 0.4f);
                Textile.Motif(c, Buti.Flower, fx, fy, r * 1.6f, petal, rng);
                // The flower here is 20.8 in size, so its pale heart has a radius of about 2.9,
                // and a gold disc of 3 just covers it.
                if (tier == Tier.Premium) { using var g = P.Shade(P.GoldV(fy - 3, fy + 3)); c.DrawCircle(fx, fy, 3, g); }
            }
        c.Restore();
        // Comes after Restore because Sparkles saves and clips for itself.
        if (tier == Tier.Premium) Textile.Sparkles(c, shape, 16, rng, 6);
    }
}

/// <summary>
/// The cape worn behind a Basant outfit, coloured by the same Spring method and strewn with the
/// same flowers.
/// </summary>
internal sealed class BasantBackSet : WardrobeSet
{
    public override string Name => "BasantBack";
    public override int Count => 4;

    public override LayerSpec Plan(int n, Tier tier) => new(new SKRectI(120, 380, 880, 1560), 1, c =>
    {
        // Passing n * 3 spreads the four capes over the spring list: n = 1 to 4 ask for 3, 6, 9
        // and 12.
        var cl = BasantSet.Spring(n * 3, tier);
        var rng = Pick.Rng(Name, n, tier);
        // A floor-length sheer cape from the shoulders, floral along its edge.
        float spread = 260 + n * 18;
        using var cape = P.Build(b =>
        {
            b.MoveTo(Cx - 120, 478);
            b.QuadTo(Cx, 500, Cx + 120, 478);
            b.CubicTo(Cx + 180, 600, Cx + spread - 20, 1100, Cx + spread, 1460);
            b.QuadTo(Cx, 1500, Cx - spread, 1460);
            b.CubicTo(Cx - spread + 20, 1100, Cx - 180, 600, Cx - 120, 478);
            b.Close();
        });
        using var net = P.Shade(P.Vertical(480, 1480, cl.Light.A(0.7f), cl.Main.A(0.8f)));
        c.DrawPath(cape, net);
        Textile.Kalis(c, cape, Cx, 480, 120, 1460, spread, 6, 0.8f);
        // Premium is passed on as hot, so Flowers adds neither gold centres nor its own sparkles;
        // the cape scatters its 20 sparkles itself after the band.
        BasantSet.Flowers(c, cape, cl, rng, tier == Tier.Common ? Tier.Common : Tier.Hot);
        using var hem = Textile.Hem(Cx, 1450, spread, 10);
        Textile.Band(c, cape, hem, tier == Tier.Premium ? 44 : 26, cl, n);
        if (tier == Tier.Premium) Textile.Sparkles(c, cape, 20, rng, 7);
        Textile.Outline(c, cape, cl, 1.6f);
    });
}

/// <summary>Princess gowns: fitted bodice, a ball skirt in pastels, with tulle, ruffles, lace or crystals by tier.</summary>
internal sealed class PrincessSet : OutfitSet
{
    public override string Name => "Princess";
    public override int Count => 12;
    /// <summary>
    /// The region is 920 wide, enough for the widest skirt, which is 860 across at hw 430.
    /// </summary>
    protected override SKRectI Region => new(40, 380, 960, 1600);

    private static readonly SKColor[] s_pastels =
    [
        new(0xF8, 0xB4, 0xC8), new(0xC8, 0xB4, 0xF0), new(0xA8, 0xD4, 0xF4), new(0xA8, 0xE6, 0xCC), new(0xF6, 0xDE, 0xA8), new(0xFF, 0xC4, 0xA8),
        new(0xE8, 0x6A, 0x9A), new(0xB0, 0x90, 0xE0), new(0x80, 0xD8, 0xE0), new(0xFF, 0xF4, 0xF0), new(0xFF, 0xEE, 0x90), new(0xFF, 0x90, 0x88),
    ];

    /// <summary>
    /// Builds the Cloth by hand from one pastel instead of a palette row. The tier tint comes
    /// first, since light, deep and second are mixed from the tinted colour. Accent is white for
    /// common and gold above it.
    /// </summary>
    public override LayerSpec Plan(int n, Tier tier)
    {
        var main = Pick.Of(s_pastels, n, 5);
        if (tier == Tier.Hot) main = Pal.Mix(main, new SKColor(0xE0, 0x20, 0x70), 0.12f);
        if (tier == Tier.Premium) main = Pal.Mix(main, new SKColor(0x60, 0x20, 0x60), 0.1f);
        var cl = new Cloth(main, Pal.Mix(main, SKColors.White, 0.45f), Pal.Mix(main, new SKColor(0x50, 0x20, 0x50), 0.35f), tier == Tier.Common ? SKColors.White : Pal.Gold, Pal.Mix(main, SKColors.White, 0.7f), tier);
        return new(Region, 1, c => Draw(c, n, tier, cl, Pick.Rng(Name, n, tier)));
    }

    protected override void Draw(SKCanvas c, int n, Tier tier, Cloth cl, Rng rng)
    {
        float hw = Pick.Of(new[] { 410f, 360f, 430f, 380f }, n, 3);
        var profile = new (float, float)[] { (725, 78), (760, 150), (850, hw * 0.66f), (1050, hw * 0.86f), (1300, hw * 0.96f), (1512, hw) };
        // Four skirt styles: n = 1 is plain, 2 has a scalloped hem, 3 has ruffles and 4 has tulle,
        // then the cycle repeats. From the hot tier up, tulle is laid over all four.
        int style = (n - 1) % 4;
        using var plain = Curves.Symmetric(Cx, profile, 10, 14);
        using var skirt = style == 1 ? Garment.Scalloped(plain, 1512, hw, 14, 8, 14) : new SKPath(plain);
        P.Shadow(c, skirt, 0, 10, 12, new SKColor(0x40, 0x10, 0x30, 0x50));
        using var satin = P.Shade(P.Vertical(725, 1520, cl.Light, cl.Main, cl.Deep));
        c.DrawPath(skirt, satin);
        Textile.Kalis(c, skirt, Cx, 725, 78, 1512, hw, 9, 1.4f);
        if (style == 2)
        {
            // Ruffled tiers: three scalloped layers of the skirt, each with a shadowed lip.
            foreach (float y in new[] { 1000f, 1240f })
            {
                // The half-width is estimated from the height: 217.5 at y 1000 and 337.5 at 1240.
                // With 80 added at each end the edge overshoots the skirt, and the clip below cuts
                // it; at y 1000 the nine waves are about 66 wide and dip 17.
                float w = 80 + (y - 725) * 0.5f;
                using var tierEdge = P.Build(b =>
                {
                    b.MoveTo(Cx - w - 80, y);
                    int waves = 9;
                    for (int i = 0; i < waves; i++)
                    {
                        float x0 = Cx - w - 80 + (w * 2 + 160) * i / waves, x1 = Cx - w - 80 + (w * 2 + 160) * (i + 1) / waves;
                        b.QuadTo((x0 + x1) / 2, y + 34, x1, y);
                    }
                });
                c.Save(); c.ClipPath(skirt, SKClipOperation.Intersect, true);
                using var lip = P.Stroke(SKColors.Black.A(0.13f), 14);
                // The dark stroke is the same edge moved down by 9 and painted before the light
                // rim, so it reads as the shadow cast by the ruffle above.
                using var shifted = Textile.Shift(tierEdge, 9);
                c.DrawPath(shifted, lip);
                using var rim = P.Stroke(cl.Light, 4);
                c.DrawPath(tierEdge, rim);
                c.Restore();
            }
        }
        if (style == 3 || tier != Tier.Common)
        {
            // Tulle overlay: a sheer lighter layer with a softly lifted hem.
            var tp = profile.Select(p => (p.Item1, p.Item2 * 0.94f)).ToArray();
            // The overlay's last row is replaced, not scaled: it stops at 1470, which leaves 42 of
            // satin showing below the net.
            tp[^1] = (1470, hw * 0.92f);
            using var tulle = Curves.Symmetric(Cx, tp, 10, 14);
            using var net = P.Fill(SKColors.White.A(0.22f));
            c.DrawPath(tulle, net);
            using var edge = P.Stroke(SKColors.White.A(0.5f), 2);
            c.DrawPath(tulle, edge);
        }
        if (tier == Tier.Hot)
        {
            Textile.Scatter(c, skirt, n % 2 == 0 ? Buti.Flower : Buti.Lotus, Pal.Mix(cl.Main, SKColors.White, 0.75f), 20, 70, rng, 0.25f);
            using var lace = Textile.Hem(Cx, 1490, hw, 14);
            c.Save(); c.ClipPath(skirt, SKClipOperation.Intersect, true);
            using var scallop = P.Stroke(SKColors.White.A(0.85f), 3);
            using var m = new SKPathMeasure(lace, false);
            // Forty rings stand at equal distances from the start of the curve, the last one a
            // step short of its end. With hw 410 the curve is about 860 long, so they sit some
            // 21.5 apart, close to their own width of 21 with the stroke.
            for (int i = 0; i < 40; i++)
                if (m.GetPositionAndTangent(m.Length * i / 40, out var pos, out _)) c.DrawCircle(pos.X, pos.Y - 6, 9, scallop);
            c.Restore();
        }
        if (tier == Tier.Premium)
        {
            Textile.Scatter(c, skirt, Buti.Twinkle, Pal.Gold, 14, 48, rng, 0.3f);
            using var hem = Textile.Hem(Cx, 1480, hw, 14);
            // The fixed style 2 selects round stones for every n, filled from Second, which is
            // replaced by a pale blue for this call. The neckline further down uses the same blue.
            Textile.Band(c, skirt, hem, 44, cl with { Second = new SKColor(0xD0, 0xE8, 0xFF) }, 2);
            Textile.Sparkles(c, skirt, 30, rng, 8);
        }
        Textile.Outline(c, skirt, cl);

        var neck = Pick.Of(new[] { Neck.Sweetheart, Neck.OffShoulder, Neck.Halter, Neck.Square, Neck.V, Neck.Boat }, n, 5);
        // Built here but painted after the sleeves, so the bodice covers their inner edges.
        using var bod = Garment.Bodice(neck, 732, 3, 10);
        // Sleeves by style: puffs, a sheer long sleeve, or the off-shoulder ruffle band.
        int sleeves = (n / 2) % 3;
        if (neck == Neck.OffShoulder)
            foreach (int s in Sides)
            {
                using var band = P.Build(b => { b.MoveTo(Cx + s * 110, 522); b.QuadTo(Cx + s * 150, 518, Cx + s * 172, 540); b.LineTo(Cx + s * 172, 580); b.QuadTo(Cx + s * 150, 566, Cx + s * 114, 574); b.Close(); });
                Textile.Body(c, band, cl, 518, 580);
                Textile.Outline(c, band, cl, 1.5f);
            }
        else if (sleeves == 0 && neck != Neck.Halter)
            foreach (int s in Sides)
            {
                using var puff = Garment.Sleeve(s, 600, 20);
                Textile.Body(c, puff, cl, 480, 600);
                using var gather = P.Stroke(SKColors.Black.A(0.12f), 2);
                // Four lines that spread slightly on the way down, from 10 apart at the top to 11
                // at the bottom, to suggest gathered cloth.
                for (int k = 0; k < 4; k++) c.DrawLine(Cx + s * (130 + k * 10), 500, Cx + s * (136 + k * 11), 596, gather);
                Textile.Outline(c, puff, cl, 1.6f);
            }
        else if (sleeves == 1 && neck != Neck.Halter)
            foreach (int s in Sides)
            {
                using var sl = Garment.Sleeve(s, 850, 0, 8);
                using var net = P.Fill(cl.Light.A(0.45f));
                c.DrawPath(sl, net);
                Textile.Scatter(c, sl, Buti.Dot, tier == Tier.Common ? SKColors.White.A(0.8f) : Pal.Gold, 6, 22, rng, 0.1f);
                using var edge = P.Stroke(cl.Deep.A(0.35f), 1.4f);
                c.DrawPath(sl, edge);
            }
        Textile.Body(c, bod, cl, 470, 740);
        using var seam = P.Stroke(cl.Deep.A(0.3f), 2);
        // Two seams that lean inward, from 40 either side of the centre to 28 at the waist.
        foreach (int k in new[] { -40, 40 }) c.DrawLine(Cx + k, 560, Cx + k * 0.7f, 740, seam);
        if (tier == Tier.Premium) Textile.Scatter(c, bod, Buti.Twinkle, Pal.Gold, 10, 24, rng, 0.1f);
        if (tier == Tier.Hot) Textile.Scatter(c, bod, Buti.Flower, Pal.Mix(cl.Main, SKColors.White, 0.7f), 12, 28, rng, 0.1f);
        using var neckEdge = Garment.NecklineEdge(neck);
        using var trim = tier == Tier.Common ? P.Stroke(SKColors.White.A(0.8f), 4) : P.Shade(P.GoldV(440, 590), SKPaintStyle.Stroke, 5);
        // Clipping to the bodice keeps the part of the trim that would spill over the neckline off
        // the skin.
        c.Save(); c.ClipPath(bod, SKClipOperation.Intersect, true); c.DrawPath(neckEdge, trim); c.Restore();
        if (tier == Tier.Premium) Garment.Kundan(c, neckEdge, cl with { Second = new SKColor(0xD0, 0xE8, 0xFF) });
        Textile.Outline(c, bod, cl);
        // A sash and bow at the waist.
        using var sash = Garment.Waistband(718, 18);
        using var sashFill = P.Fill(tier == Tier.Common ? cl.Deep : Pal.Mix(cl.Deep, new SKColor(0xE0, 0x30, 0x70), 0.3f));
        c.DrawPath(sash, sashFill);
        if (tier != Tier.Common)
        {
            // The bow sits to one side, right for even n and left for odd. Its two loops mirror
            // each other around bx through s, and the knot comes last to cover the point where
            // they start.
            float bx = Cx + (n % 2 == 0 ? 60 : -60);
            foreach (int s in Sides)
            {
                using var loop = P.Build(b => { b.MoveTo(bx, 728); b.CubicTo(bx + s * 30, 700, bx + s * 44, 740, bx + s * 36, 752); b.CubicTo(bx + s * 24, 760, bx + s * 10, 740, bx, 728); b.Close(); });
                c.DrawPath(loop, sashFill);
            }
            using var knot = P.Shade(P.GoldV(720, 740));
            c.DrawCircle(bx, 728, 7, knot);
        }
    }
}
