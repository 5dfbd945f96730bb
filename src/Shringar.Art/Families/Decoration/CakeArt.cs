/*
 * Draws the wedding cake game's room, tiered cakes, flower cascades and toppers, and lists its
 * eight piece categories with their drawing callbacks. Family ties a category name and a count to
 * a callback that takes the piece number n and its tier. Tier geometry is shared: s_tiers, Cx and
 * TopY place the cake bodies, the pale icon cake, the flower clusters and the toppers, so
 * separately drawn pieces line up when stacked. A painter picks its shape from n and its colours
 * and finish from the tier, then paints back to front, so the order of draw calls decides what
 * covers what.
 */
using Shringar.Art.Drawing;
using Shringar.Art.Families.Wardrobe;
using SkiaSharp;
using static Shringar.Art.Families.Decoration.DecorKit;

namespace Shringar.Art.Families.Decoration;

/// <summary>
/// The wedding cake game, on the 1080×1200 frame (pieces trimmed; lay every one on the frame's rect).
/// Decor/Cake/Scene (1080×1920 room). Decor/Cake/Cake/1..10 (three-tier cakes, one outline so any topper and
/// flowers fit), Decor/Cake/CakeFlower/1..10, Decor/Cake/CakeTop/1..10, Decor/Cake/Tray/1..11 (sweets trays,
/// left of the cake; 11 the plain tray), Decor/Cake/SideDecoration/1..10 (right of the cake),
/// Decor/Cake/Table/1..11 (11 the plain table; Table and TableBack take the same picture),
/// Decor/Cake/TableFlowers/1..10 (garlands along the table's edge), Decor/Cake/Box/1..10 (gift boxes standing
/// where the tray was). Each with DecorIcon/Cake/&lt;Category&gt;/&lt;n&gt; and the tab glyph DecorIcon/Cake/&lt;Category&gt;.
/// </summary>
internal static partial class CakeArt
{
    // The table's top is an ellipse; the cake stands on its middle, the tray on the left, the side piece on the right.
    private const float TableY = 905, TableRx = 505, TableRy = 78, Cx = 540;
    /// <summary>
    /// Tiers run from the bottom of the cake upwards, in frame pixels, with Hw as half the width. A
    /// tier's Top must equal the next one's Bottom (712, then 548) or a gap opens between them, and
    /// the last Top must stay equal to TopY, which the flowers and toppers use instead of this
    /// table.
    /// </summary>
    private static readonly (float Bottom, float Top, float Hw)[] s_tiers = [(900, 712, 215), (712, 548, 166), (548, 408, 120)];
    private const float TopY = 408;

    /// <summary>
    /// The SKRectI of each entry is in the same frame coordinates that its callback draws in, so
    /// moving a piece means changing both. The counts set how many numbers the painters must
    /// handle: CakeTop has ten shapes for ten pieces, while Cake repeats five styles. The room is
    /// keyed by its full path and drawn only when its lambda is called.
    /// </summary>
    public static DecorFamily Family() => new("Cake", 1,
    [
        new("Cake", 10, (n, t) => new(new SKRectI(290, 360, 790, 950), 1, c => Cake(c, n, t))),
        new("CakeFlower", 10, (n, t) => new(new SKRectI(290, 340, 790, 950), 1, c => CakeFlower(c, n, t))) { IconUnder = GhostCake },
        new("CakeTop", 10, (n, t) => new(new SKRectI(380, 130, 700, 430), 1, c => CakeTop(c, n, t))),
        new("Tray", 11, (n, t) => new(new SKRectI(0, 640, 420, 960), 1, c => Tray(c, n, t))) { Plain = 11 },
        new("SideDecoration", 10, (n, t) => new(new SKRectI(760, 440, 1080, 950), 1, c => Side(c, n, t))),
        new("Table", 11, (n, t) => new(new SKRectI(0, 800, 1080, 1200), 1, c => Table(c, n, t))) { Plain = 11, IconCrop = new SKRect(240, 800, 840, 1200) },
        new("TableFlowers", 10, (n, t) => new(new SKRectI(0, 830, 1080, 1200), 1, c => TableFlowers(c, n, t))) { IconCrop = new SKRect(0, 850, 360, 1150) },
        new("Box", 10, (n, t) => new(new SKRectI(40, 520, 440, 950), 1, c => Box(c, n, t))),
    ],
    new(StringComparer.Ordinal) { ["Decor/Cake/Scene"] = () => Raster.Draw(DecorFamily.ScreenW, DecorFamily.ScreenH, Scene) });

    // ---- Scene ------------------------------------------------------------------------------------------

    private static void Scene(SKCanvas c)
    {
        const int w = DecorFamily.ScreenW, h = DecorFamily.ScreenH;
        // Three colours need three stops, here at 0, 0.55 and 1 of the height. This fill covers
        // the whole canvas, so it has to come first.
        Motifs.Gradient(c, w, h, [new SKColor(0xFF, 0xE8, 0xEE), new SKColor(0xFB, 0xC8, 0xD4), new SKColor(0xF2, 0xA8, 0xBC)], [0, 0.55f, 1]);
        // One generator feeds the bokeh, then the garland, then the petals. Adding, removing or
        // reordering a call that draws from it can shift the scatter of those after it.
        var rng = new Rng(77);
        using var arch = Scenery.Arch(170, 910, 1200, 520, 230);
        using var archFill = P.Shade(P.Vertical(230, 1200, new SKColor(0xFF, 0xF6, 0xE8), new SKColor(0xFA, 0xD6, 0xC8)));
        c.DrawPath(arch, archFill);
        c.Save();
        // The clip keeps the rosette and the light spots inside the arch. It must be undone by
        // Restore before the border, pillars and floor are drawn, or they would be cut to the arch
        // as well.
        c.ClipPath(arch, SKClipOperation.Intersect, true);
        Motifs.Rosette(c, 540, 620, 330, Pal.Rani, 0.16f, 4);
        Motifs.Bokeh(c, new SKRect(170, 230, 910, 1100), 26, [Pal.Haldi, SKColors.White, new SKColor(0xFF, 0x9A, 0xC0)], rng, 10, 34, 0.5f);
        c.Restore();
        DecorKit.Zari(c, arch, 10);
        Motifs.Jaali(c, new SKRect(0, 0, w, 1200), 90, Pal.Magenta, 0.06f);
        for (int side = 0; side < 2; side++)
        {
            // The pillars stand 70 in from either edge, so on a 1080 wide room their centres are
            // at 70 and 1010. The shafts run down to y 1220, and the floor painted later from 1180
            // covers their last 40 pixels.
            float x = side == 0 ? 70 : w - 70;
            using var pillar = P.Shade(P.Linear(x - 40, 0, x + 40, 0, [new SKColor(0xE8, 0xB8, 0xC0), SKColors.White, new SKColor(0xE0, 0xA8, 0xB4)]));
            c.DrawRect(x - 40, 200, 80, 1020, pillar);
            using var cap = P.Shade(P.GoldV(180, 230));
            c.DrawRect(x - 52, 180, 104, 40, cap);
        }
        Motifs.StringLights(c, 0, 170, w, 170, 70, 16, [Pal.Haldi, SKColors.White, new SKColor(0xFF, 0x9A, 0xC0)], 10);
        Motifs.Garland(c, 40, 90, w - 40, 90, 60, 20, rng);
        Motifs.Toran(c, 0, w, 54, [Pal.Rani, Pal.Marigold, Pal.Emerald, Pal.Haldi]);
        using var floor = P.Shade(P.Vertical(1180, h, new SKColor(0xD8, 0x8A, 0x9A), new SKColor(0x9A, 0x40, 0x5A)));
        // The floor goes on after the arch and pillars to hide their feet, and the gold edge that
        // follows covers the seam, from 1176 to 1188. The petals come last so that they lie on the
        // floor.
        c.DrawRect(0, 1180, w, h - 1180, floor);
        using var edge = P.Shade(P.GoldV(1176, 1190));
        c.DrawRect(0, 1176, w, 12, edge);
        Scenery.Petals(c, new SKRect(0, 1200, w, h), 40, rng, [Pal.Rani, SKColors.White, Pal.Haldi], 12);
    }

    // ---- Cakes ------------------------------------------------------------------------------------------

    private static void Cake(SKCanvas c, int n, Tier tier)
    {
        var tone = ToneOf(n, tier);
        // Common cakes take 72% white in their cream and the other tiers 50%, so the higher tiers
        // look more strongly coloured.
        var cream = Pal.Mix(tone.Main, SKColors.White, tier == Tier.Common ? 0.72f : 0.5f);
        // Five styles serve ten cakes: n = 1 and n = 6 both give style 0 and differ only in tone
        // and tier finish.
        int style = (n - 1) % 5;
        // Gold board under the bottom tier.
        Contact(c, Cx, 904, 250, 30);
        using var board = P.Shade(P.GoldV(888, 918));
        c.DrawOval(new SKRect(Cx - 246, 880, Cx + 246, 924), board);
        // Goes from the bottom tier up, so the foot and piped border of an upper tier are painted
        // over the top face of the one below. For style 4 the share of colour mixed into the cream
        // is 0, 0.35 and 0.7 going up; for the others it is 0, 0.35 and 0.
        for (int i = 0; i < 3; i++)
        {
            var (bottom, top, hw) = s_tiers[i];
            // Height of the rim ellipse as a fixed share of the half width, so the three tiers are
            // seen from the same angle: 215 gives 34.4 and 120 gives 19.2. GhostCake repeats the
            // 0.16 and must change with it.
            float ry = hw * 0.16f;
            // Ombre cakes deepen tier by tier; the others alternate cream and colour.
            var body = style == 4 ? Pal.Mix(cream, tone.Main, i * 0.35f) : (i % 2 == 0 ? cream : Pal.Mix(cream, tone.Main, 0.35f));
            var t = Tone.Of(body, tone.Accent);
            using var cyl = Cylinder(Cx, top, bottom, hw, ry);
            using var fill = P.Shade(BodyH(Cx - hw, Cx + hw, t));
            c.DrawPath(cyl, fill);
            using var topFace = Oval(Cx, top, hw, ry);
            using var topFill = P.Shade(P.Vertical(top - ry, top + ry, Pal.Mix(body, SKColors.White, 0.5f), Pal.Mix(body, SKColors.White, 0.2f)));
            c.DrawPath(topFace, topFill);
            // Decoration goes on after the body and top face, and before the piped border, which
            // covers its lower edge. The last argument joins cake and tier into one seed, so cake
            // 3's top tier (i = 2) gets 32.
            TierDecor(c, style, tier, tone, top, bottom, hw, ry, n * 10 + i);
            // Piped border at the foot of every tier.
            using var foot = FrontArc(Cx, bottom, hw, ry);
            Along(c, foot, tier == Tier.Premium ? 15 : 19, (x, y, k) =>
            {
                if (tier == Tier.Premium) Pearl(c, x, y - 2, 7.5f);
                else { using var bead = P.Shade(P.Radial(x - 2, y - 4, 10, [SKColors.White, Pal.Mix(body, SKColors.White, 0.3f)])); c.DrawCircle(x, y - 2, 8.5f, bead); }
            });
            if (tier == Tier.Premium)
            {
                using var band = FrontArc(Cx, bottom - 24, hw, ry);
                DecorKit.Zari(c, band, 9);
            }
        }
        if (tier == Tier.Premium) Sparkles(c, new SKRect(Cx - 200, 430, Cx + 200, 880), (ulong)n * 13, 7, 13);
    }

    /// <summary>
    /// Paints the pattern of one tier, in the style chosen by Cake, over a body that is already
    /// filled. Only the lattice, the brushed lines and the Hot scatter are clipped to the body; the
    /// drips, ruffles, dots and hearts rely on their own arithmetic to keep to its width. The seed
    /// matters only to the drip icing.
    /// </summary>
    private static void TierDecor(SKCanvas c, int style, Tier tier, Tone tone, float top, float bottom, float hw, float ry, int seed)
    {
        using var face = Cylinder(Cx, top, bottom, hw, ry);
        // Premium turns the drips, lattice dots and heart band gold. The ruffles and brushed lines
        // do not read this colour, so they show Premium only through what Cake adds.
        var accent = tier == Tier.Premium ? Pal.Gold : tone.Main;
        switch (style)
        {
            case 0: // drip icing from the rim
            {
                using var drip = P.Build(b =>
                {
                    b.MoveTo(Cx - hw, top);
                    // Number of drips on each half of the rim, rounded down: the bottom tier's 215
                    // / 18 gives 11. The step hw / k then fits exactly, so the last point of the
                    // loop lands on the right edge.
                    int k = (int)(hw / 18);
                    for (int i = 0; i <= k * 2; i++)
                    {
                        float x = Cx - hw + i * hw / k;
                        float u = (x - Cx) / hw;
                        // Height of the front rim at x, from the ellipse equation with u running
                        // from -1 to 1: the edges give top and the middle gives top + ry. Max
                        // stops rounding at the ends from putting a negative number under the
                        // root, which would give NaN.
                        float yRim = top + ry * MathF.Sqrt(Math.Max(0, 1 - u * u));
                        // Uneven but repeatable lengths from 18 to 54, with no random generator.
                        // With seed 10 the remainders for i = 0 to 4 are 0, 3, 1, 4, 2, so the
                        // lengths are 18, 45, 27, 54, 36, and then they repeat.
                        float len = 18 + ((seed * 7 + i * 13) % 5) * 9;
                        b.QuadTo(x - hw / k * 0.5f, yRim + len * 1.4f, x, yRim + 6);
                    }
                    b.LineTo(Cx + hw, top);
                    // Sweeping back by 180 degrees from the right end follows the rear of the rim,
                    // so the filled shape covers the top face as well as the drips.
                    b.ArcTo(new SKRect(Cx - hw, top - ry, Cx + hw, top + ry), 0, -180, false);
                    b.Close();
                });
                using var fill = P.Shade(P.Vertical(top - ry, top + 80, Pal.Mix(accent, SKColors.White, 0.25f), accent));
                c.DrawPath(drip, fill);
                break;
            }
            case 1: // ruffles: rows of scallops
            {
                using var line = P.Stroke(Pal.Mix(tone.Main, SKColors.White, 0.15f).A(0.8f), 4);
                for (float y = top + 30; y < bottom - 12; y += 34)
                {
                    using var row = P.Build(b =>
                    {
                        int k = (int)(hw / 22);
                        for (int i = 0; i < k * 2; i++)
                        {
                            float x0 = Cx - hw + i * hw / k, x1 = x0 + hw / k;
                            float u = ((x0 + x1) / 2 - Cx) / hw;
                            // Both ends of a scallop take the rim height at its middle, so a row
                            // steps round the curve of the tier. Each scallop starts with its own
                            // MoveTo, as neighbours do not meet at the same height.
                            float yy = y + ry * MathF.Sqrt(Math.Max(0, 1 - u * u));
                            b.MoveTo(x0, yy); b.QuadTo((x0 + x1) / 2, yy + 16, x1, yy);
                        }
                    });
                    c.DrawPath(row, line);
                }
                break;
            }
            case 2: // quilted lattice with dots at the crossings
            {
                c.Save();
                c.ClipPath(face, SKClipOperation.Intersect, true);
                using var line = P.Stroke(Pal.Mix(tone.Main, SKColors.White, 0.2f).A(0.7f), 3);
                // The lines slant at 45 degrees because they move sideways by the tier's height.
                // Starting 200 to the left fills the lower left corner only while tiers are less
                // than 200 high; the tallest is 188. The clip trims the rest.
                for (float x = Cx - hw - 200; x < Cx + hw + 200; x += 36)
                {
                    c.DrawLine(x, top, x + (bottom - top), bottom, line);
                    c.DrawLine(x, bottom, x + (bottom - top), top, line);
                }
                c.Restore();
                for (float x = Cx - hw + 18; x < Cx + hw; x += 36)
                    for (float y = top + 30; y < bottom - 10; y += 36)
                        if (tier == Tier.Premium) Pearl(c, x, y + ry * 0.6f, 5); else { using var d = P.Fill(accent); c.DrawCircle(x, y + ry * 0.6f, 4.5f, d); }
                break;
            }
            case 3: // a band of hearts or stars round the middle
            {
                float my = (top + bottom) / 2 + ry * 0.5f;
                using var band = P.Fill(Pal.Mix(accent, SKColors.White, 0.15f));
                c.DrawRect(Cx - hw, my - 14, hw * 2, 28, band);
                // Hearts keep a fixed 44 pixel spacing, so the tier's width sets their number:
                // nine on the bottom tier and five on the top one.
                for (float x = Cx - hw + 26; x < Cx + hw - 10; x += 44)
                {
                    using var heart = P.Heart(x, my - 1, 10);
                    using var hf = P.Fill(SKColors.White);
                    c.DrawPath(heart, hf);
                }
                break;
            }
            default: // ombre with a fine brushed texture
            {
                c.Save();
                c.ClipPath(face, SKClipOperation.Intersect, true);
                using var line = P.Stroke(SKColors.White.A(0.25f), 2);
                for (float y = top + 10; y < bottom; y += 12) c.DrawLine(Cx - hw, y + ry * 0.7f, Cx + hw, y + ry * 0.7f, line);
                c.Restore();
                break;
            }
        }
        // Hot adds a scatter over whichever style was drawn. The second clip takes the top ellipse
        // out of the body, so the motifs stay on the side wall; both clips end at the Restore.
        // Even styles get stars.
        if (tier == Tier.Hot)
        {
            c.Save();
            c.ClipPath(face, SKClipOperation.Intersect, true);
            using var clipTop = Oval(Cx, top, hw, ry);
            c.ClipPath(clipTop, SKClipOperation.Difference, true);
            Buti(c, face, tone.Accent.A(0.8f), 34, 6, stars: style % 2 == 0);
            c.Restore();
        }
    }

    // ---- Cake flowers: a cascade on the tiers' ledges ---------------------------------------------------

    /// <summary>A pale plain cake, under the flowers on their icons only.</summary>
    private static void GhostCake(SKCanvas c)
    {
        foreach (var (bottom, top, hw) in s_tiers)
        {
            using var cyl = Cylinder(Cx, top, bottom, hw, hw * 0.16f);
            using var fill = P.Shade(BodyH(Cx - hw, Cx + hw, Tone.Of(new SKColor(0xF6, 0xEE, 0xE6), Pal.Gold)));
            c.DrawPath(cyl, fill);
            using var topFace = Oval(Cx, top, hw, hw * 0.16f);
            using var topFill = P.Fill(SKColors.White);
            c.DrawPath(topFace, topFill);
        }
    }

    /// <summary>
    /// Four clusters of three, from the top tier down to the board. The first flower of each
    /// cluster is the largest, and CakeFlower relies on i % 3 to find it, so add or remove flowers
    /// in threes. Only the top cluster follows TopY; the other heights are typed in to match the
    /// ledges in s_tiers.
    /// </summary>
    private static readonly (float X, float Y, float R)[] s_cascade =
    [
        (Cx + 62, TopY + 2, 44), (Cx + 108, TopY + 18, 32), (Cx + 18, TopY + 20, 30),
        (Cx + 132, 550, 40), (Cx + 174, 562, 30), (Cx + 90, 568, 28),
        (Cx - 150, 714, 44), (Cx - 196, 726, 32), (Cx - 104, 732, 30),
        (Cx + 176, 896, 42), (Cx + 222, 890, 30), (Cx + 132, 906, 28),
    ];

    /// <summary>
    /// Layers the vine, its leaves and buds, then the flower clusters, then the tier's finish. The
    /// flowers must follow the vine because they hide the points where it passes behind them.
    /// </summary>
    private static void CakeFlower(SKCanvas c, int n, Tier tier)
    {
        var tone = ToneOf(n, tier, 2);
        var rng = new Rng((ulong)n * 97);
        int kind = n - 1;
        // The three colours go to the three flowers of a cluster in order. A gold accent is
        // swapped for ivory, so the third flower is not gold.
        var cols = new[] { tone.Main, Pal.Mix(tone.Main, SKColors.White, 0.45f), tone.Accent == Pal.Gold ? Pal.Ivory : tone.Accent };
        // A trail of leaves and buds joins the clusters down the front of the cake.
        using var vine = P.Build(b =>
        {
            b.MoveTo(Cx + 58, TopY + 10);
            // The curve's joints sit beside the lead flowers of the clusters, for example (Cx +
            // 128, 552) next to (Cx + 132, 550). If a cluster in s_cascade moves, move the
            // matching joint too.
            b.CubicTo(Cx + 140, 470, Cx + 150, 520, Cx + 128, 552);
            b.CubicTo(Cx + 40, 640, Cx - 120, 640, Cx - 150, 716);
            b.CubicTo(Cx - 160, 820, Cx + 80, 840, Cx + 176, 900);
        });
        using var stem = P.Stroke(new SKColor(0x3A, 0x7A, 0x30), 4);
        c.DrawPath(vine, stem);
        Along(c, vine, 34, (x, y, i) =>
        {
            Motifs.Leaf(c, x, y, 20, i % 2 == 0 ? -40 : 140);
            if (i % 3 == 1) Bloom(c, x + 6, y - 4, 9, cols[1], 5, Pal.Haldi);
        });
        for (int i = 0; i < s_cascade.Length; i++)
        {
            var (x, y, r) = s_cascade[i];
            if (i % 3 == 0) { Motifs.Leaf(c, x - r, y + 4, r * 0.9f, -70); Motifs.Leaf(c, x + r, y + 2, r * 0.9f, 70); }
            // A cluster mixes three neighbouring kinds: piece 1 passes 0, 1 and 2, and piece 10
            // passes 9, 10 and 11, so Flower is given kinds beyond the number of pieces.
            Flower(c, kind + i % 3, x, y, r, cols[i % 3], rng);
        }
        if (tier == Tier.Premium)
        {
            foreach (var (x, y, _) in s_cascade) Pearl(c, x + 20, y + 16, 5);
            Sparkles(c, new SKRect(Cx - 220, 380, Cx + 240, 920), (ulong)n * 5, 6, 12);
        }
        else if (tier == Tier.Hot)
            foreach (var (x, y, r) in s_cascade) { using var dot = P.Fill(SKColors.White); c.DrawCircle(x - r * 0.9f, y - r * 0.6f, 4, dot); }
    }

    // ---- Toppers, standing on the top tier ---------------------------------------------------------------

    private static void CakeTop(SKCanvas c, int n, Tier tier)
    {
        var tone = ToneOf(n, tier, 4);
        // The base line is y = 412, four pixels below the centre of the top face, so a topper
        // appears to stand on the surface and not on its back rim. The shapes below are measured
        // upwards from it.
        float y = TopY + 4;
        // Builds a new gradient on each call: silver for Common, the piece's own tone for Hot,
        // gold otherwise. Callers pass the top and bottom of their shape, so the whole range from
        // light to dark falls across it.
        SKShader Metal(float top, float bottom) => tier switch
        {
            Tier.Common => P.Vertical(top, bottom, SKColors.White, new SKColor(0xD8, 0xD8, 0xE0), new SKColor(0xA8, 0xA8, 0xB8)),
            Tier.Hot => P.Vertical(top, bottom, tone.Light, tone.Main, tone.Dark),
            _ => P.GoldV(top, bottom),
        };
        // Made before the switch for the toppers held up on sticks: heart, plaque, star and
        // wreath. Sticks are drawn first, so the piece covers their upper ends.
        using var stick = P.Shade(Metal(y - 60, y), SKPaintStyle.Stroke, 6);
        switch ((n - 1) % 10)
        {
            case 0: // heart of pearls
            {
                c.DrawLine(Cx - 30, y, Cx - 30, y - 60, stick); c.DrawLine(Cx + 30, y, Cx + 30, y - 60, stick);
                using var heart = P.Heart(Cx, y - 150, 86);
                using var line = P.Shade(Metal(y - 240, y - 60), SKPaintStyle.Stroke, 14);
                c.DrawPath(heart, line);
                if (tier != Tier.Common) Along(c, heart, 26, (x, yy, _) => Pearl(c, x, yy, 6));
                break;
            }
            case 1: // "Mr & Mrs" plaque
            {
                c.DrawLine(Cx - 60, y, Cx - 60, y - 70, stick); c.DrawLine(Cx + 60, y, Cx + 60, y - 70, stick);
                var plate = new SKRect(Cx - 140, y - 190, Cx + 140, y - 70);
                using var shape = P.RoundRect(plate, 30);
                using var fill = P.Shade(Metal(plate.Top, plate.Bottom));
                c.DrawPath(shape, fill);
                using var rim = P.Stroke(tier == Tier.Premium ? Pal.DeepGold : tone.Dark, 4);
                c.DrawPath(shape, rim);
                // Hot plaques are filled with the piece's tone, so their lettering is light with
                // the dark tone passed as well; silver and gold plaques take dark maroon
                // lettering.
                if (tier == Tier.Hot) Text(c, "Mr & Mrs", Fonts.SerifBold, 48, Cx, y - 112, P.Vertical(y - 150, y - 110, SKColors.White, Pal.PaleGold), tone.Dark);
                else Text(c, "Mr & Mrs", Fonts.SerifBold, 48, Cx, y - 112, P.Vertical(y - 150, y - 110, Pal.Mix(tone.Dark, Pal.Maroon, 0.5f), Pal.Maroon));
                break;
            }
            case 2: // crown
            {
                using var crown = P.Build(b =>
                {
                    b.MoveTo(Cx - 110, y - 10); b.LineTo(Cx - 124, y - 150); b.LineTo(Cx - 60, y - 90); b.LineTo(Cx, y - 190);
                    b.LineTo(Cx + 60, y - 90); b.LineTo(Cx + 124, y - 150); b.LineTo(Cx + 110, y - 10); b.Close();
                });
                using var fill = P.Shade(Metal(y - 190, y));
                c.DrawPath(crown, fill);
                using var rim = P.Stroke(Pal.DeepGold.A(0.6f), 3);
                c.DrawPath(crown, rim);
                // The stones repeat the coordinates of the crown's three tips, so change them
                // together with the path. A gold accent becomes Rani, to stand out from the metal.
                foreach (var (x, yy) in new[] { (Cx - 124f, y - 150f), (Cx, y - 190f), (Cx + 124f, y - 150f) }) Kundan(c, x, yy, 12, tone.Accent == Pal.Gold ? Pal.Rani : tone.Accent);
                for (int i = -2; i <= 2; i++) Kundan(c, Cx + i * 40, y - 40, 9, i % 2 == 0 ? Pal.Emerald : Pal.Rani);
                break;
            }
            case 3: // two swans making a heart
            {
                // s is -1 and then 1, and multiplies each sideways offset, so one outline gives a
                // mirrored pair. Both keep 4 pixels from the centre line at the foot.
                for (int s = -1; s <= 1; s += 2)
                {
                    using var swan = P.Build(b =>
                    {
                        b.MoveTo(Cx + s * 4, y - 6);
                        b.CubicTo(Cx + s * 130, y - 10, Cx + s * 140, y - 60, Cx + s * 90, y - 70);
                        b.CubicTo(Cx + s * 40, y - 80, Cx + s * 30, y - 170, Cx + s * 70, y - 190);
                        b.CubicTo(Cx + s * 100, y - 200, Cx + s * 60, y - 150, Cx + s * 20, y - 170);
                        b.CubicTo(Cx + s * 50, y - 120, Cx + s * 20, y - 60, Cx + s * 4, y - 6);
                        b.Close();
                    });
                    using var fill = P.Shade(Metal(y - 200, y));
                    c.DrawPath(swan, fill);
                    using var beak = P.Fill(Pal.Marigold);
                    c.DrawCircle(Cx + s * 22, y - 172, 6, beak);
                }
                break;
            }
            case 4: // lotus
            {
                for (int i = -3; i <= 3; i++)
                {
                    // Petals shorten by 12 for each step from the middle, from 120 down to 84, and
                    // lean 22 degrees more each time, up to 66. They are painted from left to
                    // right, so each overlaps the one before.
                    using var petal = P.Petal(Cx, y - 16, 120 - Math.Abs(i) * 12, 34, i * 22);
                    using var fill = P.Shade(tier == Tier.Premium ? P.GoldV(y - 140, y) : P.Vertical(y - 140, y, SKColors.White, Pal.Mix(tone.Main, SKColors.White, 0.3f)));
                    c.DrawPath(petal, fill);
                    using var line = P.Stroke(tone.Dark.A(0.5f), 2);
                    c.DrawPath(petal, line);
                }
                break;
            }
            case 5: // kalash with mango leaves and coconut
            {
                // The order is leaves, coconut, pot: the pot is painted last, so its neck covers
                // the lower ends of the other two.
                for (int i = -2; i <= 2; i++) Motifs.Leaf(c, Cx + i * 16, y - 120, 62, i * 28);
                using var coco = P.Shade(P.Radial(Cx - 10, y - 170, 46, [new SKColor(0xC8, 0x90, 0x50), new SKColor(0x7A, 0x48, 0x20)]));
                c.DrawOval(new SKRect(Cx - 38, y - 200, Cx + 38, y - 128), coco);
                using var pot = P.Build(b => { b.MoveTo(Cx - 40, y - 130); b.CubicTo(Cx - 110, y - 100, Cx - 90, y, Cx, y); b.CubicTo(Cx + 90, y, Cx + 110, y - 100, Cx + 40, y - 130); b.Close(); });
                using var fill = P.Shade(Metal(y - 130, y));
                c.DrawPath(pot, fill);
                using var band = P.Stroke(Pal.Sindoor, 6);
                c.DrawLine(Cx - 70, y - 70, Cx + 70, y - 70, band);
                break;
            }
            case 6: // star burst
            {
                c.DrawLine(Cx, y, Cx, y - 80, stick);
                using var star = P.Star(Cx, y - 150, 90, 40, 8, -90, 0);
                using var fill = P.Shade(Metal(y - 240, y - 60));
                c.DrawPath(star, fill);
                using var inner = P.Star(Cx, y - 150, 50, 22, 8);
                using var innerFill = P.Fill(SKColors.White.A(0.6f));
                c.DrawPath(inner, innerFill);
                break;
            }
            case 7: // interlocked rings with a stone
            {
                using var ring = P.Shade(Metal(y - 200, y - 30), SKPaintStyle.Stroke, 16);
                // The centres are 84 apart and the radius is 62, so the rings overlap by 40 across
                // the middle. The second circle passes over the first at both crossings.
                c.DrawCircle(Cx - 42, y - 100, 62, ring);
                c.DrawCircle(Cx + 42, y - 100, 62, ring);
                Kundan(c, Cx - 42, y - 166, 16, SKColors.White);
                break;
            }
            case 8: // peacock-feather fan
            {
                for (int i = -4; i <= 4; i++)
                {
                    // Fans nine feathers from -68 to 68 degrees about the vertical. Cosine and
                    // sine count from the right, hence the -90, while Petal takes the plain lean.
                    // For i = 2 the angle is -56 degrees, which puts the eye at about (641, 253).
                    float a = (i * 17 - 90) * MathF.PI / 180;
                    float x1 = Cx + MathF.Cos(a) * 180, y1 = y - 10 + MathF.Sin(a) * 180;
                    using var quill = P.Stroke(Pal.Mix(Pal.Emerald, SKColors.Black, 0.2f), 3);
                    c.DrawLine(Cx, y - 10, x1, y1, quill);
                    using var vane = P.Petal(Cx, y - 10, 190, 24, i * 17);
                    using var vf = P.Shade(P.Radial(x1, y1, 90, [Pal.Emerald, Pal.Mehndi.A(0.6f)]));
                    c.DrawPath(vane, vf);
                    using var eye = P.Fill(Pal.Peacock);
                    c.DrawOval(new SKRect(x1 - 14, y1 - 18, x1 + 14, y1 + 18), eye);
                    using var eyeIn = P.Fill(tier == Tier.Premium ? Pal.Gold : Pal.Indigo);
                    c.DrawCircle(x1, y1, 7, eyeIn);
                }
                break;
            }
            default: // monogram in a wreath
            {
                c.DrawLine(Cx, y, Cx, y - 60, stick);
                using var wreath = P.Shade(Metal(y - 260, y - 60), SKPaintStyle.Stroke, 10);
                c.DrawCircle(Cx, y - 150, 88, wreath);
                for (int i = 0; i < 16; i++)
                {
                    float a = i * MathF.Tau / 16;
                    // Sixteen leaves stand 22.5 degrees apart on the ring's own radius of 88, so a
                    // new radius must be changed in both places. The angle is in radians for the
                    // position and is converted to degrees for the leaf.
                    Motifs.Leaf(c, Cx + MathF.Cos(a) * 88, y - 150 + MathF.Sin(a) * 88, 22, a * 180 / MathF.PI);
                }
                Text(c, "A&V", Fonts.SerifBold, 62, Cx, y - 126, tier == Tier.Premium ? P.GoldV(y - 180, y - 120) : P.Vertical(y - 180, y - 120, tone.Main, tone.Dark));
                break;
            }
        }
        if (tier == Tier.Premium) Sparkles(c, new SKRect(Cx - 130, y - 240, Cx + 130, y - 40), (ulong)n * 3, 4, 14);
    }
}
