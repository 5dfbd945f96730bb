/*
 * Paints the table scene and the layers laid on it, with the items drawn in one shared frame so
 * that separate pictures line up when stacked. Family ties each category to a rectangle of that
 * frame and a painter taking the item number and tier. The number picks shapes and counts by
 * remainder, the tier picks materials and trim, and ToneOf gets a different offset per category so
 * that equal numbers need not share a colour. Lamp and Flames are separate layers that meet only
 * through Wicks, which gives both the same flame positions. Random details are seeded from fixed
 * values or the item number.
 */
using Shringar.Art.Drawing;
using Shringar.Art.Families.Wardrobe;
using SkiaSharp;
using static Shringar.Art.Families.Decoration.DecorKit;

namespace Shringar.Art.Families.Decoration;

/// <summary>
/// The mehndi plate game, on the 1080×1200 frame. Decor/Mehndi/Scene (1080×1920, a draped low table).
/// Decor/Mehndi/Plate/1..16 (thalis; 16 the plain default plate), Decor/Mehndi/Mehndi/1..10 (a bowl of paste with
/// cones, back left), Decor/Mehndi/Ghara/1..10 (a pot, back right), Decor/Mehndi/Candel/1..10 (a lamp, front
/// left) with Decor/Mehndi/Flame/1..10 (the flame of lamp n at its own wicks), Decor/Mehndi/Sweets/1..10 (a bowl
/// of mithai, front right), Decor/Mehndi/Flowers/1..10 (a ring of flowers inside the rim),
/// Decor/Mehndi/TableFlower/1..10 (flowers round the plate on the table). Icons DecorIcon/Mehndi/&lt;Category&gt;/&lt;n&gt;
/// and tab glyphs DecorIcon/Mehndi/&lt;Category&gt;.
/// </summary>
internal static class MehndiArt
{
    /// <summary>
    /// The plate's centre and radii, and the foot of the lamp. The flower rings are measured from
    /// the plate, and the wicks from the lamp. The rectangles in Family are plain numbers, so
    /// moving anything here means moving those as well.
    /// </summary>
    private const float Cx = 540, Cy = 640, Rx = 440, Ry = 262, LampX = 300, LampY = 770;

    /// <summary>
    /// Each rectangle is in frame coordinates and has to take in what its painter draws. The plain
    /// number 16 is tested again inside Plate, so the two must change together.
    /// </summary>
    public static DecorFamily Family() => new("Mehndi", 1,
    [
        new("Plate", 16, (n, t) => new(new SKRectI(80, 360, 1000, 940), 1, c => Plate(c, n, t))) { Plain = 16 },
        new("Mehndi", 10, (n, t) => new(new SKRectI(340, 250, 680, 600), 1, c => Mehndi(c, n, t))),
        new("Ghara", 10, (n, t) => new(new SKRectI(610, 170, 930, 640), 1, c => Ghara(c, n, t))),
        new("Candel", 10, (n, t) => new(new SKRectI(150, 440, 470, 840), 1, c => Lamp(c, n, t)))
        {
            // The card shows the lamp lit, with the flames painted over it. The rectangle starts
            // at 360 instead of 440 because the tall lamp's wick is at y = 538 and its 80 px glow,
            // centred 30 px higher, rises to about 428.
            IconPlan = (n, t) => new(new SKRectI(150, 360, 470, 840), 1, c => { Lamp(c, n, t); Flames(c, n); }),
        },
        new("Flame", 10, (n, t) => new(new SKRectI(150, 360, 470, 800), 1, c => Flames(c, n))) { InGrid = false },
        new("Sweets", 10, (n, t) => new(new SKRectI(580, 600, 900, 880), 1, c => SweetsBowl(c, n, t))),
        new("Flowers", 10, (n, t) => new(new SKRectI(80, 350, 1000, 940), 1, c => Flowers(c, n, t)))
        {
            // The arguments repeat those in Flowers: first kind n - 1, two kinds in turn, colour
            // offset 5. If they drift apart the card no longer shows the flowers that land on the
            // plate.
            IconPlan = (n, t) => new(new SKRectI(340, 440, 740, 840), 1, c => Wreath(c, n - 1, 2, Colours(n, t, 5), t, (ulong)n)),
        },
        new("TableFlower", 10, (n, t) => new(new SKRectI(0, 300, 1080, 1040), 1, c => TableFlower(c, n, t)))
        {
            // These match TableFlower: first kind n, three kinds, colour offset 6. Adding 100
            // keeps the seeds clear of the 1 to 10 used by the other wreaths.
            IconPlan = (n, t) => new(new SKRectI(340, 440, 740, 840), 1, c => Wreath(c, n, 3, Colours(n, t, 6), t, (ulong)n + 100)),
        },
    ],
    new(StringComparer.Ordinal) { ["Decor/Mehndi/Scene"] = () => Raster.Draw(DecorFamily.ScreenW, DecorFamily.ScreenH, Scene) });

    // ---- Scene ---------------------------------------------------------------------------------------------

    private static void Scene(SKCanvas c)
    {
        const int w = DecorFamily.ScreenW, h = DecorFamily.ScreenH;
        var rng = new Rng(61);
        Motifs.Gradient(c, w, h, [new SKColor(0xFF, 0xF0, 0xB0), new SKColor(0xE8, 0xE0, 0x80), new SKColor(0x8A, 0xB0, 0x40)], [0, 0.4f, 1]);
        Motifs.Rosette(c, 540, 420, 420, Pal.Mehndi, 0.14f, 5);
        Motifs.Jaali(c, new SKRect(0, 0, w, 900), 100, Pal.Emerald, 0.07f);
        // Strings of marigolds hanging from the ceiling.
        for (int i = 0; i < 9; i++)
        {
            // Nine strings at x = 40 to 1040 span the 1080 width. Their lengths cycle through 260,
            // 350 and 440; the shortest carries nine blooms, at y = 0 to 240, and ends in a leaf.
            float x = 40 + i * 125;
            float len = 260 + (i % 3) * 90;
            for (float y = 0; y < len; y += 30) Motifs.Marigold(c, x, y, 15, i % 2 == 0 ? Pal.Marigold : Pal.Haldi, rng);
            Motifs.Leaf(c, x, len + 12, 26, 180);
        }
        Motifs.StringLights(c, 0, 420, w, 420, 60, 14, [Pal.Haldi, SKColors.White, new SKColor(0xFF, 0x9A, 0xC0)], 9);
        // The low table: its cloth falls from an oval top under the plate.
        float ty = 760, trx = 620, tr = 360;
        // The cloth's straight upper edge lies on the middle line of the table top, so the oval
        // painted later hides it. With a half width of 620 the table runs off both sides of the
        // 1080 screen.
        using var drape = P.Build(b =>
        {
            b.MoveTo(540 - trx, ty); b.LineTo(540 - trx - 30, h); b.LineTo(540 + trx + 30, h); b.LineTo(540 + trx, ty); b.Close();
        });
        using var drapeFill = P.Shade(P.Linear(0, 0, w, 0, [Pal.Maroon, Pal.Magenta, Pal.Rani, Pal.Magenta, Pal.Maroon]));
        c.DrawPath(drape, drapeFill);
        using var top = Oval(540, ty, trx, tr);
        using var topFill = P.Shade(P.Radial(540, ty - 60, trx, [new SKColor(0xF2, 0x5A, 0x8E), Pal.Rani, Pal.Magenta], [0, 0.6f, 1]));
        c.DrawPath(top, topFill);
        c.Save();
        c.ClipPath(top, SKClipOperation.Intersect, true);
        Buti(c, top, Pal.PaleGold.A(0.35f), 60, 7);
        c.Restore();
        // The inset of 14 and 10 px keeps the whole 10 px gold line on the table top.
        using var gota = Oval(540, ty, trx - 14, tr - 10);
        DecorKit.Zari(c, gota, 10);
        // A level line has no height of its own, but Zari widens the gradient by the line width
        // above and below, here 1482 to 1518, so the gold still shades from top to bottom.
        using var hemLine = P.Build(b => { b.MoveTo(0, 1500); b.LineTo(w, 1500); });
        DecorKit.Zari(c, hemLine, 18);
        Scenery.Petals(c, new SKRect(0, 1530, w, h), 30, rng, [Pal.Haldi, SKColors.White, Pal.Marigold], 12);
    }

    // ---- Plates ------------------------------------------------------------------------------------------------

    private static void Plate(SKCanvas c, int n, Tier tier)
    {
        // The plain plate is fixed in look: it takes steel for the rim, a grey well, and leaves
        // before any motif or bead is painted.
        bool plain = n == 16;
        var tone = ToneOf(n, tier);
        // Four well motifs times four edges give sixteen pairs, one per plate. Plate 7, for
        // example, has (7 - 1) % 4 = 2, the lotus, and 6 / 4 = 1, the scalloped edge.
        int motif = (n - 1) % 4, edge = (n - 1) / 4 % 4;
        Contact(c, Cx, Cy + 30, Rx + 10, Ry, 0.4f);
        // Brass, silver or copper rim; the plain plate is steel.
        SKColor[] metal = plain || tier == Tier.Common && n % 2 == 1
            ? [new(0xF4, 0xF6, 0xF8), new(0xB0, 0xB4, 0xC0), SKColors.White, new(0x98, 0x9C, 0xA8)]
            : edge == 2 && tier != Tier.Premium ? [new(0xF8, 0xC0, 0x98), new(0xB8, 0x60, 0x38), new(0xF0, 0xA0, 0x70), new(0x90, 0x40, 0x20)]
            : [new(0xFF, 0xF2, 0xB0), Pal.Gold, new(0xFF, 0xE3, 0x80), Pal.AntiqueGold];
        var rimRect = new SKRect(Cx - Rx, Cy - Ry, Cx + Rx, Cy + Ry);
        // The same oval set 16 px lower in a darkened metal shows below the rim as the plate's
        // thickness, so it must be painted first. It reads the fourth metal colour, which means
        // each set needs at least four.
        using var under = P.Fill(Pal.Mix(metal[3], SKColors.Black, 0.3f));
        c.DrawOval(new SKRect(rimRect.Left, rimRect.Top + 16, rimRect.Right, rimRect.Bottom + 16), under);
        using var rim = P.Shade(P.Linear(rimRect.Left, rimRect.Top, rimRect.Right, rimRect.Bottom, metal));
        using var rimPath = Oval(Cx, Cy, Rx, Ry);
        c.DrawPath(rimPath, rim);
        // Scalloped plates get a wavy outer edge.
        if (edge == 1 && !plain)
        {
            using var wave = P.Stroke(metal[3], 5);
            for (int i = 0; i < 40; i++)
            {
                float a = i * MathF.Tau / 40;
                // Forty outlined circles stand 9 degrees apart. At the sides their centres are 6
                // px inside the rim and their radius is 10, so they bulge 4 px beyond it and make
                // the wavy edge.
                c.DrawCircle(Cx + MathF.Cos(a) * (Rx - 6), Cy + MathF.Sin(a) * (Ry - 4), 10, wave);
            }
        }
        // The well's radii come to 388 by 230. The bead ring further down uses half of these
        // insets, 26 and 16, to run along the middle of the rim; change them together.
        float wrx = Rx - 52, wry = Ry - 32;
        using var well = Oval(Cx, Cy, wrx, wry);
        using var wellFill = P.Shade(plain
            ? P.Radial(Cx, Cy - 60, wrx, [SKColors.White, new SKColor(0xD8, 0xDC, 0xE4), new SKColor(0xB8, 0xBC, 0xC8)])
            : P.Radial(Cx, Cy - 60, wrx, [tone.Light, tone.Main, tone.Dark]));
        c.DrawPath(well, wellFill);
        using var wellLine = P.Shade(P.Linear(rimRect.Left, 0, rimRect.Right, 0, metal), SKPaintStyle.Stroke, 5);
        c.DrawPath(well, wellLine);
        if (plain) return;
        // The painted well: a rosette, a paisley ring, a lotus or a jaali, squashed into the plate's perspective.
        c.Save();
        // The clip must be set before the scaling below. The well's path is already an ellipse in
        // frame coordinates and would be flattened a second time under the new transform.
        c.ClipPath(well, SKClipOperation.Intersect, true);
        // Heights shrink about the plate's centre by 230 / 388, roughly 0.59. The motifs can then
        // be drawn as true circles of radius wrx and still come out in the plate's perspective.
        c.Translate(Cx, Cy); c.Scale(1, wry / wrx); c.Translate(-Cx, -Cy);
        // A gold accent is lightened to pale gold for the drawing. Tone.At gives premium tones a
        // gold accent, so premium plates take this branch whatever their number.
        var ink = tier == Tier.Common ? SKColors.White : tone.Accent == Pal.Gold ? Pal.PaleGold : tone.Accent;
        float alpha = tier == Tier.Common ? 0.45f : 0.8f;
        switch (motif)
        {
            case 0: Motifs.Rosette(c, Cx, Cy, wrx * 0.95f, ink, alpha, tier == Tier.Common ? 3 : 5); break;
            case 1:
                for (int i = 0; i < 10; i++)
                {
                    float a = i * 36f;
                    float x = Cx + MathF.Cos(a * MathF.PI / 180) * wrx * 0.62f, y = Cy + MathF.Sin(a * MathF.PI / 180) * wrx * 0.62f;
                    // The extra 90 degrees turns each paisley along the ring instead of along the
                    // spoke.
                    Motifs.PaisleyOrnament(c, x, y, wrx * 0.3f, a + 90, ink, alpha);
                }
                Motifs.Rosette(c, Cx, Cy, wrx * 0.3f, ink, alpha, 2);
                break;
            case 2:
                for (int ring = 0; ring < 3; ring++)
                    for (int i = 0; i < 12; i++)
                    {
                        // Three rings of twelve petals, with lengths of 0.9, 0.65 and 0.4 of the
                        // well's radius. The middle ring is turned by half a step, 15 degrees, to
                        // fill the gaps. Later rings are shorter and more opaque, so the long
                        // petals stay visible behind them.
                        using var petal = P.Petal(Cx, Cy, wrx * (0.9f - ring * 0.25f), wrx * 0.16f, i * 30 + ring * 15);
                        using var pf = P.Fill(ink.A(alpha * (0.35f + ring * 0.2f)));
                        c.DrawPath(petal, pf);
                    }
                break;
            default: Motifs.Jaali(c, new SKRect(Cx - wrx, Cy - wrx, Cx + wrx, Cy + wrx), 70, ink, alpha); break;
        }
        // This drops both the clip and the squash; the rim beads below work out their own ellipse
        // and lie outside the well.
        c.Restore();
        if (tier == Tier.Hot) { using var band = Oval(Cx, Cy, Rx - 26, Ry - 16); using var dots = P.Stroke(Pal.Rani, 6); dots.PathEffect = SKPathEffect.CreateDash([2, 16], 0); c.DrawPath(band, dots); }
        // Mirrors, beads or kundan round the rim.
        int count = edge == 3 ? 22 : 30;
        for (int i = 0; i < count; i++)
        {
            float a = i * MathF.Tau / count;
            float x = Cx + MathF.Cos(a) * (Rx - 26), y = Cy + MathF.Sin(a) * (Ry - 16);
            // Premium takes precedence over the edge style, then edges 0 and 3 get mirrors and the
            // others pearls. Both bead counts, 22 and 30, are even, so the two stone colours still
            // alternate where the ring closes.
            if (tier == Tier.Premium) Kundan(c, x, y, 9, i % 2 == 0 ? Pal.Rani : Pal.Emerald);
            else if (edge == 0 || edge == 3) { using var mirror = P.Shade(P.Radial(x - 2, y - 2, 8, [SKColors.White, new SKColor(0xB8, 0xC8, 0xD8)])); c.DrawCircle(x, y, edge == 3 ? 9 : 6, mirror); }
            else Pearl(c, x, y, 6);
        }
        if (tier == Tier.Premium) Sparkles(c, new SKRect(Cx - Rx, Cy - Ry, Cx + Rx, Cy + Ry), (ulong)n * 7, 9, 14);
    }

    // ---- Mehndi: a bowl of paste with cones ------------------------------------------------------------------

    private static void Mehndi(SKCanvas c, int n, Tier tier)
    {
        // Depth comes from the painting order: paste first, then cones with their tips just below
        // the bowl's centre line, then the bowl's front over those tips. Painting the bowl earlier
        // would leave the cones standing in front of it.
        const float x = 510, y = 500, r = 80;
        var tone = ToneOf(n, tier, 1);
        Contact(c, x, y + r * 0.55f, r * 1.1f, 20);
        using var paste = P.Shade(P.Radial(x - 20, y - 6, r, [new SKColor(0x8A, 0x94, 0x38), new SKColor(0x5E, 0x6A, 0x1E)]));
        c.DrawOval(new SKRect(x - r, y - r * 0.3f, x + r, y + r * 0.3f), paste);
        using var swirl = P.Stroke(new SKColor(0x4A, 0x54, 0x10), 3);
        c.DrawArc(new SKRect(x - r * 0.6f, y - r * 0.18f, x + r * 0.6f, y + r * 0.18f), 200, 150, false, swirl);
        // Gives two to four cones; item 4, for example, has 2 + 1 = 3.
        int cones = 2 + n % 3;
        for (int i = 0; i < cones; i++)
        {
            // Runs from -0.5 to 0.5 across the cones. With three, the tops stand at x - 60, x and
            // x + 60 while the tips gather at x - 15, x and x + 15, and the outer tops sit 20 px
            // lower, which makes the fan.
            float t = cones == 1 ? 0 : i / (float)(cones - 1) - 0.5f;
            Cone(c, x + t * 120, y - 170 + MathF.Abs(t) * 40, x + t * 30, y + 6, i + n, tone, tier);
        }
        // The bowl's front: brass or painted clay.
        using var bowl = P.Build(b =>
        {
            // The mouth is the front curve of the rim. The gold lip below repeats these points and
            // has to be kept the same.
            b.MoveTo(x - r, y); b.QuadTo(x, y + r * 0.3f, x + r, y);
            b.CubicTo(x + r, y + r * 0.95f, x - r, y + r * 0.95f, x - r, y); b.Close();
        });
        using var bowlFill = P.Shade(tier == Tier.Common ? P.Linear(x - r, 0, x + r, 0, [new SKColor(0xA8, 0x40, 0x18), new SKColor(0xE0, 0x70, 0x38), new SKColor(0x90, 0x30, 0x10)])
            : tier == Tier.Premium ? P.Linear(x - r, 0, x + r, 0, [Pal.AntiqueGold, new SKColor(0xFF, 0xEA, 0x90), Pal.Gold, Pal.AntiqueGold])
            : BodyH(x - r, x + r, tone));
        c.DrawPath(bowl, bowlFill);
        using var lip = P.Shade(P.GoldV(y - 6, y + 6), SKPaintStyle.Stroke, 5);
        c.DrawPath(P.Build(b => { b.MoveTo(x - r, y); b.QuadTo(x, y + r * 0.3f, x + r, y); }), lip);
        using var dots = P.Fill(tier == Tier.Hot ? SKColors.White : Pal.Haldi);
        for (int k = -3; k <= 3; k++) c.DrawCircle(x + k * r * 0.24f, y + r * 0.45f, 4, dots);
        if (tier == Tier.Premium) { for (int k = -2; k <= 2; k++) Kundan(c, x + k * r * 0.32f, y + r * 0.5f, 7, Pal.Rani); Sparkles(c, new SKRect(x - 110, y - 200, x + 110, y + 40), (ulong)n, 4, 12); }
    }

    /// <summary>A henna cone from its open top (tx, ty) to its tip (bx, by), wrapped in foil of the item's colours.</summary>
    public static void Cone(SKCanvas c, float tx, float ty, float bx, float by, int style, Tone tone, Tier tier)
    {
        float dx = bx - tx, dy = by - ty, len = MathF.Sqrt(dx * dx + dy * dy);
        // The cone is drawn hanging straight down from the origin, and Atan2 measures from the
        // rightward axis, hence the 90 taken off. A tip directly below gives 90 - 90 = 0, no turn;
        // a tip directly to the right gives -90.
        float ang = MathF.Atan2(dy, dx) * 180 / MathF.PI - 90;
        c.Save();
        c.Translate(tx, ty);
        c.RotateDegrees(ang);
        using var cone = P.Build(b => { b.MoveTo(-26, 0); b.QuadTo(0, -8, 26, 0); b.LineTo(3, len); b.QuadTo(0, len + 4, -3, len); b.Close(); });
        P.Shadow(c, cone, 3, 4, 3, new SKColor(0x30, 0x20, 0, 0x60));
        using var fill = P.Shade(P.Linear(-26, 0, 26, 0, [new SKColor(0x3E, 0x2A, 0x10), new SKColor(0x8A, 0x6A, 0x2A), new SKColor(0x4A, 0x30, 0x12)]));
        c.DrawPath(cone, fill);
        using var shine = P.Stroke(SKColors.White.A(0.45f), 3);
        c.DrawLine(-8, 10, -2, len * 0.8f, shine);
        // The style number, which must not be negative, chooses the foil by its remainder. Mehndi
        // passes i + n, so cones side by side differ: three cones of item 4 use entries 1, 2 and
        // 0. Premium cones have a gold band instead.
        SKColor[] foils = [tone.Main, tone.Accent, Pal.Mix(tone.Main, SKColors.White, 0.4f)];
        using var band = P.Shade(tier == Tier.Premium ? P.GoldV(len * 0.1f, len * 0.3f) : P.Vertical(len * 0.1f, len * 0.3f, Pal.Mix(foils[style % 3], SKColors.White, 0.3f), foils[style % 3]));
        // The band covers 12 to 30 percent of the length and narrows from 22 to 17 px a side, just
        // inside the cone's own taper of about 23 to 19.
        using var bandPath = P.Build(b => { b.MoveTo(-22, len * 0.12f); b.LineTo(22, len * 0.12f); b.LineTo(17, len * 0.3f); b.LineTo(-17, len * 0.3f); b.Close(); });
        c.DrawPath(bandPath, band);
        if (tier == Tier.Hot) Buti(c, bandPath, SKColors.White, 10, 2.2f, false);
        using var twist = P.Shade(tier == Tier.Common ? P.Vertical(-20, 0, tone.Light, tone.Main) : P.GoldV(-20, 0));
        // Negative y lies beyond the open end, so the gathered foil stands out above the mouth.
        c.DrawPath(P.Build(b => { b.MoveTo(-14, 0); b.LineTo(-19, -20); b.LineTo(0, -10); b.LineTo(19, -20); b.LineTo(14, 0); b.Close(); }), twist);
        c.Restore();
    }

    // ---- Ghara: a painted pot ------------------------------------------------------------------------------------

    private static void Ghara(SKCanvas c, int n, Tier tier)
    {
        const float x = 770, y = 590;
        var tone = ToneOf(n, tier, 2);
        int shape = (n - 1) % 4;
        Contact(c, x, y, 120, 22);
        // Shape 2 is a slim, tall vessel with a narrow neck; the other shapes share one round
        // body. The y constant is the ground line, so extra height grows upwards.
        float belly = shape == 2 ? 95 : 125, neck = shape == 2 ? 30 : 52, height = shape == 2 ? 330 : 250;
        using var pot = P.Build(b =>
        {
            // The outline goes down the left side and back up the right with mirrored offsets. A
            // number changed on one side needs the same change on the other or the pot becomes
            // lopsided.
            float top = y - height;
            b.MoveTo(x - neck, top);
            b.CubicTo(x - neck, top + height * 0.3f, x - belly * 1.15f, top + height * 0.35f, x - belly, top + height * 0.7f);
            b.CubicTo(x - belly * 0.9f, y - 4, x - belly * 0.4f, y, x, y);
            b.CubicTo(x + belly * 0.4f, y, x + belly * 0.9f, y - 4, x + belly, top + height * 0.7f);
            b.CubicTo(x + belly * 1.15f, top + height * 0.35f, x + neck, top + height * 0.3f, x + neck, top);
            b.Close();
        });
        // Common pots are bare terracotta and ignore the item's colourway, so among them only the
        // shape varies with the number.
        var clay = tier == Tier.Common ? Tone.Of(new SKColor(0xC8, 0x5A, 0x28), Pal.Ivory) : tone;
        using var fill = P.Shade(tier == Tier.Premium ? P.Linear(x - belly, 0, x + belly, 0, [Pal.AntiqueGold, new SKColor(0xFF, 0xEA, 0x90), Pal.Gold, Pal.AntiqueGold], [0, 0.3f, 0.6f, 1]) : BodyH(x - belly, x + belly, clay));
        c.DrawPath(pot, fill);
        float my = y - height * 0.38f;
        // Painted bands round the belly.
        c.Save();
        // With the pot as clip, the bands can be plain rectangles wider than the belly and are
        // trimmed to its curve.
        c.ClipPath(pot, SKClipOperation.Intersect, true);
        using var band = P.Fill(tier == Tier.Premium ? Pal.Maroon : clay.Accent == Pal.Gold ? Pal.Haldi : clay.Accent);
        c.DrawRect(x - belly * 1.3f, my - 26, belly * 2.6f, 52, band);
        using var band2 = P.Fill(SKColors.White.A(0.85f));
        c.DrawRect(x - belly * 1.3f, my - 34, belly * 2.6f, 6, band2);
        c.DrawRect(x - belly * 1.3f, my + 28, belly * 2.6f, 6, band2);
        // Marks are placed every 34 px from the left of the belly: eight on the round pots, six on
        // the slim one.
        for (float px = x - belly; px <= x + belly; px += 34)
        {
            if (tier == Tier.Premium) Kundan(c, px, my, 10, Pal.Emerald);
            else { using var dot = P.Fill(SKColors.White); using var tw = P.Twinkle(px, my, 11, 0.3f); c.DrawPath(tw, dot); }
        }
        if (tier == Tier.Hot) Buti(c, pot, SKColors.White.A(0.7f), 30, 5, false);
        c.Restore();
        // Neck rim, then what crowns it: a coconut with mango leaves, a lid or nothing.
        float top2 = y - height;
        // Painted after the clip is lifted, because the rim reaches 14 px past the neck on each
        // side and above the pot's top.
        using var rimFill = P.Shade(tier == Tier.Premium ? P.GoldV(top2 - 12, top2 + 12) : P.Vertical(top2 - 12, top2 + 12, clay.Light, clay.Dark));
        c.DrawOval(new SKRect(x - neck - 14, top2 - 12, x + neck + 14, top2 + 12), rimFill);
        // Five leaves fan out from -60 to 60 degrees, and the coconut goes over their lower ends.
        // Pots of shapes 0 and 2 stay open.
        if (shape == 1 || shape == 3)
        {
            for (int i = -2; i <= 2; i++) Motifs.Leaf(c, x + i * 18, top2 - 6, 80, i * 30);
            using var coco = P.Shade(P.Radial(x - 10, top2 - 50, 50, [new SKColor(0xC8, 0x90, 0x50), new SKColor(0x7A, 0x48, 0x20)]));
            c.DrawOval(new SKRect(x - 40, top2 - 90, x + 40, top2 - 10), coco);
            using var thread = P.Stroke(Pal.Sindoor, 5);
            c.DrawLine(x - 40, top2 - 44, x + 40, top2 - 50, thread);
        }
        if (tier == Tier.Premium) Sparkles(c, new SKRect(x - belly, top2 - 60, x + belly, y - 20), (ulong)n * 19, 5, 13);
    }

    // ---- Lamps and their flames -------------------------------------------------------------------------------------

    /// <summary>Where lamp n holds its wicks: one flame, a pair or three.</summary>
    private static (float X, float Y)[] Wicks(int n)
    {
        // Each point is the base of one flame. The cases must keep step with the switch in Lamp,
        // as both use (n - 1) % 5: lamp 8 gives 2, the tall lamp, whose one wick is at (300, 538).
        // Changing a lamp's build means moving its wicks here too.
        const float x = LampX, y = LampY;
        return ((n - 1) % 5) switch
        {
            0 => [(x + 52, y - 44)],
            1 => [(x - 44, y - 34), (x + 44, y - 34)],
            2 => [(x, y - 232)],
            3 => [(x - 70, y - 36), (x, y - 54), (x + 70, y - 36)],
            _ => [(x, y - 122)],
        };
    }

    /// <summary>
    /// Five builds repeat over the ten numbers. The wicks are painted last, at the points from
    /// Wicks, so the separate flame picture sits exactly on them.
    /// </summary>
    private static void Lamp(SKCanvas c, int n, Tier tier)
    {
        const float x = LampX, y = LampY;
        var tone = ToneOf(n, tier, 3);
        Contact(c, x, y + 6, 120, 18);
        // Common lamps become terracotta and premium ones gold; only the remaining tiers show the
        // item's own tone.
        var clay = tier switch { Tier.Common => Tone.Of(new SKColor(0xD8, 0x60, 0x28), Pal.Haldi), Tier.Premium => Tone.Of(Pal.Gold, Pal.Rani), _ => tone };
        // The caller gives the left and right ends of the part to be covered, so the highlight
        // falls across that part's own width and not across the whole lamp.
        SKShader Skin(float l, float r) => tier == Tier.Premium
            ? P.Linear(l, 0, r, 0, [Pal.AntiqueGold, new SKColor(0xFF, 0xEA, 0x90), Pal.Gold, Pal.AntiqueGold], [0, 0.3f, 0.6f, 1])
            : BodyH(l, r, clay);
        switch ((n - 1) % 5)
        {
            case 0: // a single diya with a spout
                Diya(c, x, y - 20, 2.2f, Skin(x - 70, x + 70), tier, clay);
                break;
            case 1: // a double-spout diya
            {
                using var body = P.Build(b =>
                {
                    b.MoveTo(x - 60, y - 34); b.LineTo(x - 96, y - 46); b.QuadTo(x - 80, y - 10, x - 46, y + 6);
                    b.QuadTo(x, y + 24, x + 46, y + 6); b.QuadTo(x + 80, y - 10, x + 96, y - 46); b.LineTo(x + 60, y - 34);
                    b.QuadTo(x, y - 20, x - 60, y - 34); b.Close();
                });
                using var fill = P.Shade(Skin(x - 96, x + 96));
                c.DrawPath(body, fill);
                using var oil = P.Fill(new SKColor(0x6A, 0x20, 0x08));
                c.DrawOval(new SKRect(x - 56, y - 38, x + 56, y - 20), oil);
                DotsRow(c, x, y, 70, tier);
                break;
            }
            case 2: // a tall brass samai on its foot
            {
                using var stem = P.Shade(P.Linear(x - 14, 0, x + 14, 0, [Pal.AntiqueGold, new SKColor(0xFF, 0xEA, 0x90), Pal.AntiqueGold]));
                c.DrawRect(x - 12, y - 210, 24, 200, stem);
                // The foot, a small collar and the top tray are painted over the stem and hide its
                // ends. The top tray at y - 210 must stay just under the wick at y - 232.
                foreach (var (yy, rr) in new[] { (y - 8f, 90f), (y - 110f, 36f), (y - 210f, 70f) })
                {
                    using var disc = P.Shade(tier == Tier.Common ? P.Vertical(yy - 14, yy + 14, new SKColor(0xF0, 0xD0, 0x90), new SKColor(0xA0, 0x70, 0x20)) : Skin(x - rr, x + rr));
                    c.DrawOval(new SKRect(x - rr, yy - 16, x + rr, yy + 16), disc);
                }
                using var peacock = P.Shade(P.GoldV(y - 300, y - 240));
                c.DrawPath(P.Build(b => { b.MoveTo(x - 8, y - 226); b.CubicTo(x - 30, y - 260, x + 10, y - 300, x + 8, y - 226); b.Close(); }), peacock);
                break;
            }
            case 3: // a row of three diyas on a tray
            {
                using var trayFill = P.Shade(tier == Tier.Common ? P.Vertical(y - 16, y + 10, new SKColor(0xF0, 0xD0, 0x90), new SKColor(0xA0, 0x70, 0x20)) : P.GoldV(y - 16, y + 10));
                c.DrawOval(new SKRect(x - 130, y - 20, x + 130, y + 14), trayFill);
                // The middle diya is lifted by 18 px, the same step that separates y - 54 from y -
                // 36 in Wicks. Each wick is therefore 14 px above the position passed to its diya.
                foreach (var dx in new[] { -70f, 0f, 70f }) Diya(c, x + dx, y - 22 - (dx == 0 ? 18 : 0), 1.0f, Skin(x + dx - 34, x + dx + 34), tier, clay, spout: false);
                break;
            }
            default: // a lotus diya: petals round a bowl
            {
                // Nine petals open from -76 to 76 degrees in steps of 19, shortening from 120 px
                // in the middle to 88 at the outside. The oil bowl goes on afterwards, to cover
                // the tip of the middle one.
                for (int i = -4; i <= 4; i++)
                {
                    using var petal = P.Petal(x, y, 120 - Math.Abs(i) * 8, 30, i * 19);
                    using var pf = P.Shade(tier == Tier.Premium ? P.GoldV(y - 120, y) : P.Vertical(y - 120, y, Pal.Mix(clay.Main, SKColors.White, 0.5f), clay.Main));
                    c.DrawPath(petal, pf);
                    using var edge = P.Stroke(clay.Dark.A(0.6f), 2);
                    c.DrawPath(petal, edge);
                }
                using var bowl = P.Shade(P.Vertical(y - 130, y - 100, new SKColor(0xF0, 0x80, 0x40), new SKColor(0xA0, 0x30, 0x10)));
                c.DrawOval(new SKRect(x - 40, y - 132, x + 40, y - 108), bowl);
                break;
            }
        }
        // Unlit wicks, so the lamp reads before its flame arrives.
        using var wick = P.Fill(new SKColor(0xFF, 0xF0, 0xD0));
        foreach (var (wx, wy) in Wicks(n)) c.DrawOval(new SKRect(wx - 4, wy - 4, wx + 4, wy + 8), wick);
        if (tier == Tier.Premium) Sparkles(c, new SKRect(x - 120, y - 200, x + 120, y), (ulong)n * 3, 4, 12);
    }

    /// <summary>
    /// Offsets are multiplied by s about (x, y), but the skin is not, so the caller has to build it
    /// for the finished width. At 2.2 the body reaches 66 px left and about 75 right, and Lamp
    /// passes 70 each way. Without a spout the rim curves straight into the side.
    /// </summary>
    private static void Diya(SKCanvas c, float x, float y, float s, SKShader skin, Tier tier, Tone clay, bool spout = true)
    {
        using var body = P.Build(b =>
        {
            b.MoveTo(x - 30 * s, y - 6 * s);
            b.QuadTo(x, y - 2 * s, x + 22 * s, y - 8 * s);
            if (spout) b.LineTo(x + 34 * s, y - 16 * s);
            b.QuadTo(x + 26 * s, y + 2 * s, x + 16 * s, y + 10 * s);
            b.QuadTo(x, y + 18 * s, x - 16 * s, y + 10 * s);
            b.QuadTo(x - 30 * s, y + 4 * s, x - 30 * s, y - 6 * s);
            b.Close();
        });
        using var fill = P.Shade(skin);
        c.DrawPath(body, fill);
        using var oil = P.Fill(new SKColor(0x6A, 0x20, 0x08));
        c.DrawOval(new SKRect(x - 24 * s, y - 9 * s, x + 20 * s, y - 1 * s), oil);
        using var dot = P.Fill(tier == Tier.Hot ? SKColors.White : Pal.Haldi);
        for (int k = -2; k <= 2; k++) c.DrawCircle(x + k * 8 * s, y + 7 * s, 2.2f * s, dot);
        if (tier == Tier.Premium) Kundan(c, x, y + 8 * s, 4 * s, Pal.Rani);
        _ = clay;
    }

    private static void DotsRow(SKCanvas c, float x, float y, float half, Tier tier)
    {
        using var dot = P.Fill(tier == Tier.Hot ? SKColors.White : Pal.Haldi);
        // A half width of 70 gives eight dots from -70 to 70. The premium stones start 10 px
        // further in and step by 40, which puts four of them midway between dots.
        for (float dx = -half; dx <= half; dx += 20) c.DrawCircle(x + dx, y - 4, 4, dot);
        if (tier == Tier.Premium) for (float dx = -half + 10; dx <= half; dx += 40) Kundan(c, x + dx, y - 4, 6, Pal.Emerald);
    }

    /// <summary>The lit flames of lamp n, each with its warm halo, at that lamp's wicks.</summary>
    private static void Flames(SKCanvas c, int n)
    {
        // There is no tier here, so a lamp number has the same flames at each tier. The glow goes
        // behind, then a flame rising 78 px from the wick, then a pale core 46 px high that stops
        // 4 px above it.
        foreach (var (x, y) in Wicks(n))
        {
            Motifs.Glow(c, x, y - 30, 80, Pal.Haldi, 0.55f);
            using var outer = P.Build(b => { b.MoveTo(x, y - 78); b.CubicTo(x + 26, y - 40, x + 20, y, x, y); b.CubicTo(x - 20, y, x - 26, y - 40, x, y - 78); b.Close(); });
            using var of = P.Shade(P.Vertical(y - 78, y, new SKColor(0xFF, 0xE0, 0x60), Pal.Marigold, new SKColor(0xE0, 0x50, 0x10)));
            c.DrawPath(outer, of);
            using var inner = P.Build(b => { b.MoveTo(x, y - 46); b.CubicTo(x + 11, y - 24, x + 9, y - 4, x, y - 4); b.CubicTo(x - 9, y - 4, x - 11, y - 24, x, y - 46); b.Close(); });
            using var inf = P.Shade(P.Vertical(y - 46, y, SKColors.White, new SKColor(0xFF, 0xF4, 0xB0)));
            c.DrawPath(inner, inf);
        }
    }

    // ---- Sweets: a bowl of mithai ------------------------------------------------------------------------------------

    private static void SweetsBowl(SKCanvas c, int n, Tier tier)
    {
        // As with the paste bowl, the inside goes first, then the sweets, then the front wall that
        // hides their lower part.
        const float x = 740, y = 780, r = 120;
        var tone = ToneOf(n, tier, 4);
        Contact(c, x, y + 40, r, 22);
        using var back = P.Shade(P.Vertical(y - 30, y + 10, tone.Dark, tone.Main));
        c.DrawOval(new SKRect(x - r, y - 30, x + r, y + 24), back);
        // Five kinds of sweets go round twice over the ten items.
        CakeArt.Sweets(c, (n - 1) % 5, x, y - 10, 0.72f, tier, new Rng((ulong)n * 5));
        using var bowl = P.Build(b =>
        {
            // The gold lip further down traces this same mouth curve, so edit both together.
            b.MoveTo(x - r, y); b.QuadTo(x, y + 34, x + r, y);
            b.CubicTo(x + r * 0.9f, y + 90, x - r * 0.9f, y + 90, x - r, y); b.Close();
        });
        using var fill = P.Shade(tier == Tier.Premium ? P.Linear(x - r, 0, x + r, 0, [Pal.AntiqueGold, new SKColor(0xFF, 0xEA, 0x90), Pal.Gold, Pal.AntiqueGold]) : BodyH(x - r, x + r, tier == Tier.Common ? Tone.Of(new SKColor(0xE8, 0xE8, 0xF0), Pal.Gold) : tone));
        c.DrawPath(bowl, fill);
        if (tier == Tier.Hot) Buti(c, bowl, SKColors.White.A(0.8f), 22, 4);
        using var lip = P.Shade(P.GoldV(y - 6, y + 10), SKPaintStyle.Stroke, 6);
        c.DrawPath(P.Build(b => { b.MoveTo(x - r, y); b.QuadTo(x, y + 34, x + r, y); }), lip);
        if (tier == Tier.Premium) { for (int k = -2; k <= 2; k++) Kundan(c, x + k * 40, y + 46, 8, k % 2 == 0 ? Pal.Rani : Pal.Emerald); Sparkles(c, new SKRect(x - r, y - 100, x + r, y), (ulong)n, 4, 12); }
    }

    // ---- Flowers on the plate and round it --------------------------------------------------------------------------------

    /// <summary>The two flower colours of an item: its tone and a contrast (white on plain items).</summary>
    private static (SKColor A, SKColor B) Colours(int n, Tier tier, int offset)
    {
        var tone = ToneOf(n, tier, offset);
        // Gold would look like metal on a petal, so a gold accent is replaced by Haldi. Premium
        // tones have a gold accent, which makes Haldi their second colour throughout.
        return (tone.Main, tier == Tier.Common ? SKColors.White : tone.Accent == Pal.Gold ? Pal.Haldi : tone.Accent);
    }

    /// <summary>The item's flowers as a small wreath, for its grid card: the ring on the plate would come out too thin.</summary>
    private static void Wreath(SKCanvas c, int kind, int kinds, (SKColor A, SKColor B) col, Tier tier, ulong seed)
    {
        // The ring is a true circle of radius 120, not squashed like the one on the plate. The sum
        // of kind and remainder may exceed 2, since Flower wraps it: kind 3 with two kinds gives
        // roses and marigolds in turn.
        var rng = new Rng(seed);
        for (int i = 0; i < 10; i++)
        {
            float t = i * MathF.Tau / 10;
            float x = Cx + MathF.Cos(t) * 120, y = Cy + MathF.Sin(t) * 120;
            Motifs.Leaf(c, x, y, 46, t * 180 / MathF.PI + 90);
            Flower(c, kind + i % kinds, x, y, i % 2 == 0 ? 44 : 36, i % 2 == 0 ? col.A : col.B, rng);
        }
        if (tier == Tier.Premium) Sparkles(c, new SKRect(Cx - 120, Cy - 120, Cx + 120, Cy + 120), seed, 5, 16);
    }

    private static void Flowers(SKCanvas c, int n, Tier tier)
    {
        // The ring's radii, 394 by 234, lie just outside the well's border of 388 by 230, so the
        // flowers cover that line and leave the middle of the plate open.
        var rng = new Rng((ulong)n * 71);
        var (a, b) = Colours(n, tier, 5);
        int count = 26;
        for (int i = 0; i < count; i++)
        {
            float t = i * MathF.Tau / count;
            float x = Cx + MathF.Cos(t) * (Rx - 46), y = Cy + MathF.Sin(t) * (Ry - 28);
            if (i % 2 == 0) Motifs.Leaf(c, x, y, 26, t * 180 / MathF.PI + 90);
            // Size, colour and kind alternate together, and the even count of 26 keeps the pattern
            // unbroken where the ring closes. Leaves are painted first, so they peep out from
            // under the larger blooms.
            Flower(c, n - 1 + i % 2, x, y, i % 2 == 0 ? 26 : 20, i % 2 == 0 ? a : b, rng);
        }
        if (tier != Tier.Common) Scenery.Petals(c, new SKRect(Cx - 300, Cy - 150, Cx + 300, Cy + 150), 18, rng, [a, b], 9);
        if (tier == Tier.Premium) Sparkles(c, new SKRect(Cx - Rx, Cy - Ry, Cx + Rx, Cy + Ry), (ulong)n * 11, 8, 12);
    }

    private static void TableFlower(SKCanvas c, int n, Tier tier)
    {
        var rng = new Rng((ulong)n * 83);
        var (a, b) = Colours(n, tier, 6);
        // A loose oval of blooms and leaves round the plate, fuller at the front where it shows.
        int count = 34;
        for (int i = 0; i < count; i++)
        {
            float t = i * MathF.Tau / count;
            // Shifts neighbours by -12, 0 and 12 px, giving side radii of 484, 496 and 508 so that
            // the oval looks strewn by hand. The vertical shift is 0.6 of that, in keeping with
            // the plate's tilt.
            float wobble = (i % 3 - 1) * 12;
            float x = Cx + MathF.Cos(t) * (Rx + 56 + wobble), y = Cy + 20 + MathF.Sin(t) * (Ry + 46 + wobble * 0.6f);
            Motifs.Leaf(c, x, y, 34, t * 180 / MathF.PI + 90 + (i % 2) * 40);
            // Every third flower takes the second colour, 11 of the 34, and the first colour
            // dominates. The larger 30 px blooms fall on the positions nearest the plate.
            Flower(c, n + i % 3, x, y, i % 3 == 0 ? 30 : 24, i % 3 == 1 ? b : a, rng);
        }
        // The amount is computed from the tier's numeric value, so renumbering that enum would
        // change how many petals are scattered. They go in front of the plate, from 20 px above
        // its lower edge to 120 below.
        Scenery.Petals(c, new SKRect(Cx - Rx - 60, Cy + Ry - 20, Cx + Rx + 60, Cy + Ry + 120), 10 + 10 * (int)tier, rng, [a, b], 10);
        if (tier == Tier.Premium) Sparkles(c, new SKRect(60, 320, 1020, 1000), (ulong)n * 13, 9, 13);
    }
}
