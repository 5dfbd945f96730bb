/*
 * Paints twelve full-frame wedding backdrops, each chosen by a venue number and a tier. Plan hands
 * back a deferred drawing and Draw rasterises at once, but both end in Paint, so the two routes
 * share one scene. Paint looks up five base colours, tints four of them by tier, then layers wall,
 * floor, drapes and decor from back to front, calling Lantern and Diya for the small lights. The
 * colour table is only read, and the random generator is seeded afresh from number and tier on
 * each call, so no state carries over between paintings.
 */
using Shringar.Art.Drawing;
using SkiaSharp;

namespace Shringar.Art.Families.Wardrobe;

/// <summary>
/// Wedding venues behind the bride, 1080×1920 and opaque: mandap, palace courtyard, garden with lights,
/// haveli, stage, lake terrace, tent, flower wall, rooftop, peacock hall, diya courtyard, temple steps.
/// The floor line sits at the bride's feet; the middle is kept calm so the look stays in front.
/// </summary>
internal sealed class VenueSet : WardrobeSet
{
    public const int W = 1080, H = 1920;
    /// <summary>
    /// The y where wall meets floor; arches, pillars, curtains, carpet and diyas are measured from
    /// it. The icon crop and the scattered roses repeat nearby heights as plain numbers, so moving
    /// this means moving those too.
    /// </summary>
    private const float Floor = 1500;

    public override string Name => "Bg";
    public override int Count => 12;
    public override LayerSpec Plan(int n, Tier tier) => new(new SKRectI(0, 0, W, H), 1, c => Paint(c, n, tier));
    /// <summary>
    /// A fixed crop is needed because the painting fills the whole frame, so fitting to painted
    /// bounds would shrink the entire scene. This one is 900 by 1240 and stops at the floor line,
    /// leaving out the carpet.
    /// </summary>
    public override IconView Icon(int n, Tier tier) => new(new SKRect(90, 260, 990, 1500), null);

    public ArtImage Draw(int n, Tier tier) => Raster.Draw(W, H, c => Paint(c, n, tier));

    /// <summary>
    /// Row n - 1 belongs to venue n. Top, Mid and Wall form the backdrop gradient, and Drape
    /// colours the curtains, valance, carpet and lanterns. The order matters beyond colour: Paint
    /// also tests venue numbers for night scenes, tent, flower wall and decor, so a row inserted in
    /// the middle would pair those with the wrong palette. Count must keep step with the rows.
    /// </summary>
    private static readonly (SKColor Top, SKColor Mid, SKColor Wall, SKColor Floor, SKColor Drape)[] s_moods =
    [
        (new(0xFF, 0xE6, 0xC8), new(0xF8, 0xB8, 0x90), new(0xF6, 0xD8, 0xB8), new(0xC8, 0x80, 0x58), Pal.Sindoor),       // mandap
        (new(0xA8, 0xD8, 0xF8), new(0xF8, 0xE8, 0xD0), new(0xF4, 0xE2, 0xC8), new(0xE0, 0xC8, 0xA8), Pal.Rani),          // palace courtyard
        (new(0x1A, 0x20, 0x4A), new(0x4A, 0x2A, 0x6A), new(0x2A, 0x4A, 0x3A), new(0x3A, 0x5A, 0x3A), Pal.Haldi),        // garden lights
        (new(0xFF, 0xD8, 0xA0), new(0xF0, 0x90, 0x60), new(0xE8, 0xA0, 0x70), new(0xA8, 0x50, 0x38), Pal.Emerald),      // haveli
        (new(0x4A, 0x08, 0x28), new(0x8A, 0x10, 0x40), new(0x6A, 0x0A, 0x30), new(0x3A, 0x06, 0x18), Pal.Gold),         // stage
        (new(0xF8, 0xA0, 0x80), new(0xF8, 0xD0, 0xB0), new(0xE8, 0xE0, 0xD8), new(0x90, 0xB0, 0xC8), Pal.Peacock),      // lake terrace
        (new(0xFF, 0xF0, 0xE0), new(0xF8, 0xD8, 0xE0), new(0xFC, 0xE8, 0xEC), new(0xD8, 0xB8, 0xB0), Pal.Rani),         // tent
        (new(0xFF, 0xE0, 0xEA), new(0xF8, 0xB8, 0xCC), new(0xF8, 0xC8, 0xD8), new(0xE0, 0xA8, 0xB0), Pal.Magenta),      // flower wall
        (new(0x20, 0x18, 0x48), new(0x80, 0x40, 0x70), new(0x58, 0x38, 0x58), new(0x6A, 0x48, 0x48), Pal.Marigold),     // rooftop lanterns
        (new(0x08, 0x40, 0x50), new(0x10, 0x70, 0x70), new(0x0A, 0x58, 0x60), new(0x08, 0x30, 0x38), Pal.Gold),         // peacock hall
        (new(0x3A, 0x18, 0x10), new(0x8A, 0x40, 0x20), new(0x70, 0x38, 0x20), new(0x50, 0x28, 0x18), Pal.Marigold),     // diya courtyard
        (new(0xF8, 0xF0, 0xE0), new(0xF0, 0xD8, 0xB0), new(0xF0, 0xE4, 0xD0), new(0xD0, 0xB8, 0x98), Pal.Maroon),       // temple steps
    ];

    /// <summary>
    /// Order is the layering here: each step paints over the ones before it. Numbers start at 1,
    /// since 0 would index the table at -1 and throw.
    /// </summary>
    private static void Paint(SKCanvas c, int n, Tier tier)
    {
        var (top, mid, wall, floor, drape) = s_moods[(n - 1) % s_moods.Length];
        // Plain venues are softer and paler, premium ones warmer and richer.
        var tint = tier switch { Tier.Common => new SKColor(0xFF, 0xF8, 0xF0), Tier.Hot => new SKColor(0xFF, 0x90, 0xB0), _ => new SKColor(0xE0, 0xA0, 0x30) };
        // Common venues move 30% towards near-white, the others only 10% or 14% towards pink or
        // gold. The drape colour is left out of the mix, so it keeps its full strength at every
        // tier.
        float amount = tier switch { Tier.Common => 0.3f, Tier.Hot => 0.1f, _ => 0.14f };
        (top, mid, wall, floor) = (Pal.Mix(top, tint, amount), Pal.Mix(mid, tint, amount), Pal.Mix(wall, tint, amount), Pal.Mix(floor, tint, amount));
        // Multiplying by 31 leaves room for the three tiers, so no two scenes share a seed: venue
        // 1 uses 31 to 33 and venue 2 uses 62 to 64. Draws are taken in painting order, so adding
        // one early changes the random decor that follows.
        var rng = new Rng((ulong)(n * 31 + (int)tier));
        bool night = n is 3 or 5 or 9 or 10 or 11;
        Motifs.Gradient(c, W, H, [top, mid, wall], [0, 0.5f, 1]);
        if (night) Motifs.Bokeh(c, new SKRect(0, 0, W, 900), 20 + (int)tier * 20, [Pal.Haldi, SKColors.White, new SKColor(0xFF, 0x9A, 0xC0)], rng, 8, 40, 0.4f);

        // Back wall: arches, a jaali or pillars depending on the venue.
        switch ((n - 1) % 4)
        {
            case 0:
                for (int i = 0; i < 3; i++)
                {
                    // Arches are 280 wide at a step of 340, spanning 60 to 340, 400 to 680 and 740
                    // to 1020, which leaves 60 at both margins and between neighbours.
                    float x0 = 60 + i * 340;
                    using var arch = Scenery.Arch(x0, x0 + 280, Floor, 800, 560);
                    using var fill = P.Shade(P.Vertical(560, Floor, Pal.Mix(wall, SKColors.White, night ? 0.05f : 0.35f), Pal.Mix(wall, SKColors.Black, 0.1f)));
                    c.DrawPath(arch, fill);
                    using var rim = P.Shade(P.GoldV(560, Floor), SKPaintStyle.Stroke, tier == Tier.Common ? 4 : 8);
                    c.DrawPath(arch, rim);
                }
                break;
            case 1:
                Motifs.Jaali(c, new SKRect(0, 300, W, Floor), 110, night ? Pal.Gold : Pal.Mix(wall, SKColors.Black, 0.4f), tier == Tier.Common ? 0.12f : 0.22f);
                break;
            case 2:
                Motifs.Rosette(c, W / 2f, 760, 420, night ? Pal.Gold : SKColors.White, tier == Tier.Common ? 0.25f : 0.45f, 5);
                break;
            default:
                for (int i = 0; i < 4; i++)
                {
                    // Centres fall at 90, 390, 690 and 990, so the outer shafts stand 50 from each
                    // frame edge.
                    float x = 90 + i * 300;
                    using var pillar = P.Shade(P.Linear(x - 40, 0, x + 40, 0, [Pal.Mix(wall, SKColors.Black, 0.25f), Pal.Mix(wall, SKColors.White, 0.4f), Pal.Mix(wall, SKColors.Black, 0.25f)]));
                    c.DrawRect(x - 40, 380, 80, Floor - 380, pillar);
                    using var cap = P.Shade(P.GoldV(360, 420));
                    c.DrawRect(x - 56, 360, 112, 40, cap);
                    c.DrawRect(x - 56, Floor - 40, 112, 40, cap);
                }
                break;
        }

        if (n == 7)
        {
            // Tent: striped canopy panels radiating from a crown above the bride.
            for (int i = 0; i < 14; i++)
            {
                // Each panel is half a step wide at the hem, about 42 of 83 pixels, so the wall
                // shows through equal gaps. Dividing by 13 for 14 panels carries the last one to
                // the right edge, and the 40 shift starts the first outside the left.
                using var panel = P.Build(b => { b.MoveTo(W / 2f, 140); b.LineTo(i * W / 13f - 40, 1100); b.LineTo((i + 0.5f) * W / 13f - 40, 1100); b.Close(); });
                using var stripe = P.Fill(i % 2 == 0 ? Pal.Rani.A(0.35f) : SKColors.White.A(0.5f));
                c.DrawPath(panel, stripe);
            }
            using var crown = P.Shade(P.GoldV(100, 180));
            c.DrawCircle(W / 2f, 150, 44, crown);
        }
        if (n == 8)
        {
            // Flower wall: the whole backdrop in roses and jasmine.
            for (float y = 320; y < Floor; y += 34)
                for (float x = (y / 34 % 2) * 20; x < W; x += 40)
                {
                    // The number of random draws differs from flower to flower, because the second
                    // colour draw happens only when the first is not 0.
                    if (rng.Int(5) == 0) Hair.Jasmine(c, x, y, 12, rng);
                    else Hair.Rose(c, x + rng.Range(-4, 4), y, 19, rng.Int(3) == 0 ? new SKColor(0xFF, 0xB0, 0xC8) : rng.Int(2) == 0 ? Pal.Rani : new SKColor(0xF0, 0x70, 0x98));
                }
        }

        // Floor with a soft reflection, and a rangoli or carpet where the bride stands.
        using var floorFill = P.Shade(P.Vertical(Floor - 20, H, Pal.Mix(floor, SKColors.White, 0.15f), floor, Pal.Mix(floor, SKColors.Black, 0.3f)));
        // Starting 20 above the floor line hides the feet of the wall shapes, including the lower
        // half of the pillar bases. It must therefore follow the wall and precede the carpet.
        c.DrawRect(0, Floor - 20, W, H - Floor + 20, floorFill);
        using var carpet = P.Shade(P.Vertical(Floor, H, Pal.Mix(drape, SKColors.Black, 0.1f), Pal.Mix(drape, SKColors.Black, 0.45f)));
        // Widening from 480 at the floor line to 880 at the frame's bottom edge gives the carpet
        // its perspective.
        using var carpetPath = P.Build(b => { b.MoveTo(W / 2f - 240, Floor); b.LineTo(W / 2f + 240, Floor); b.LineTo(W / 2f + 440, H); b.LineTo(W / 2f - 440, H); b.Close(); });
        c.DrawPath(carpetPath, carpet);
        if (tier != Tier.Common)
        {
            using var edge = P.Shade(P.GoldV(Floor, H), SKPaintStyle.Stroke, 8);
            c.DrawPath(carpetPath, edge);
            // The vertical squash makes the round rosette lie flat on the carpet: a radius of 300
            // becomes 105 in height. Translating first keeps the squash centred at y 1700, and
            // Restore stops it reaching later layers.
            c.Save(); c.Translate(W / 2f, Floor + 200); c.Scale(1, 0.35f);
            Motifs.Rosette(c, 0, 0, 300, Pal.Gold, 0.6f, 4);
            c.Restore();
        }

        // Drapes at the sides and a canopy line across the top.
        foreach (bool left in new[] { true, false })
        {
            c.Save();
            // Mirrors x to W - x, so the same left-hand curtain lands on the right, with x 0 drawn
            // at 1080.
            if (!left) { c.Translate(W, 0); c.Scale(-1, 1); }
            Scenery.Curtain(c, true, W, Floor, Pal.Mix(drape, SKColors.Black, night ? 0.2f : 0));
            c.Restore();
        }
        Scenery.Valance(c, W, 130, Pal.Mix(drape, SKColors.Black, 0.15f));

        // Decor by venue and tier: garlands, lights, lanterns, flowers, diyas.
        if (n is 1 or 4 or 7 or 12 || tier != Tier.Common)
        {
            // The two spans overlap by 40 at the centre and run 20 past each frame edge, so no
            // garland end shows a gap.
            Motifs.Garland(c, -20, 190, W / 2f + 20, 190, 110, tier == Tier.Premium ? 30 : 24, rng);
            Motifs.Garland(c, W / 2f - 20, 190, W + 20, 190, 110, tier == Tier.Premium ? 30 : 24, rng);
        }
        if (night || tier != Tier.Common)
            for (int k = 0; k < (tier == Tier.Common ? 1 : tier == Tier.Hot ? 2 : 3); k++)
                Motifs.StringLights(c, -10, 260 + k * 90, W + 10, 260 + k * 90, 90, 16, [new(0xFF, 0xE0, 0x8A), new(0xFF, 0xB3, 0x47), new(0xFF, 0xF3, 0xD0)], 8);
        if (n is 9 or 10 || tier == Tier.Premium)
            for (int i = 0; i < 4; i++) Lantern(c, 150 + i * 260, 420 + (i % 2) * 80, drape);
        if (n is 8 or 7 || tier == Tier.Hot)
            for (int i = 0; i < 24; i++) Hair.Rose(c, rng.Range(0, W), rng.Range(1350, 1480), rng.Range(14, 24), rng.Int(2) == 0 ? Pal.Rani : new SKColor(0xFF, 0x8F, 0xB8));
        if (n is 11 or 1 || tier == Tier.Premium)
            for (int i = 0; i < 10; i++) Diya(c, 60 + i * 106, Floor + 10 + (i % 2) * 18);
        if (tier == Tier.Premium)
        {
            Scenery.Petals(c, new SKRect(0, 0, W, H), 40, rng, [Pal.Rani, new SKColor(0xFF, 0x8F, 0xB8), Pal.Marigold], 12);
            for (int i = 0; i < 14; i++) Motifs.Sparkle(c, rng.Range(40, W - 40), rng.Range(200, 1400), rng.Range(8, 16), Pal.PaleGold, 0.85f);
        }
        // Comes last so that it darkens the edges of the decor as well as the walls.
        Motifs.Vignette(c, W, H, new SKColor(0x20, 0x04, 0x10), night ? 0.55f : 0.3f);
    }

    /// <summary>
    /// Hangs a lantern centred on x, y. The cord starts at 130, the figure also given to the
    /// valance, so y has to be well below that; the calls use 420 and 500.
    /// </summary>
    private static void Lantern(SKCanvas c, float x, float y, SKColor col)
    {
        using var cord = P.Stroke(Pal.AntiqueGold, 2);
        c.DrawLine(x, 130, x, y - 40, cord);
        Motifs.Glow(c, x, y, 90, Pal.Haldi, 0.45f);
        using var body = P.Shade(P.Vertical(y - 40, y + 40, Pal.Mix(col, SKColors.White, 0.4f), col));
        c.DrawOval(new SKRect(x - 28, y - 40, x + 28, y + 40), body);
        // One gradient spans both caps, so the top and bottom strips take their gold from opposite
        // ends of it.
        using var cap = P.Shade(P.GoldV(y - 48, y + 48));
        c.DrawRect(x - 18, y - 48, 36, 10, cap);
        c.DrawRect(x - 18, y + 38, 36, 10, cap);
    }

    /// <summary>
    /// Draws a lit lamp whose bowl rim sits at y - 6, where the flame's base meets it. The bowl
    /// comes last, over the glow and flame.
    /// </summary>
    private static void Diya(SKCanvas c, float x, float y)
    {
        Motifs.Glow(c, x, y - 16, 40, Pal.Haldi, 0.6f);
        using var flame = P.Shade(P.Radial(x, y - 14, 12, [SKColors.White, Pal.Haldi, Pal.Marigold]));
        using var f = P.Build(b => { b.MoveTo(x, y - 30); b.QuadTo(x + 8, y - 14, x, y - 6); b.QuadTo(x - 8, y - 14, x, y - 30); b.Close(); });
        c.DrawPath(f, flame);
        using var clay = P.Shade(P.Vertical(y - 6, y + 10, new SKColor(0xE0, 0x80, 0x40), new SKColor(0x90, 0x40, 0x18)));
        // The control point at y + 18 only pulls the curve: its lowest point is midway, at y + 6.
        using var bowl = P.Build(b => { b.MoveTo(x - 20, y - 6); b.QuadTo(x, y + 18, x + 20, y - 6); b.Close(); });
        c.DrawPath(bowl, clay);
    }
}
