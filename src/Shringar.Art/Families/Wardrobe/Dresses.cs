/*
 * Paints skirts, tunics, saris, shararas and a default slip as vector shapes on a Skia canvas; the
 * item number picks cut, colours and neckline, and the tier decides how rich the trim is.
 * OutfitSet.Plan wraps the work in a callback that makes a Cloth and a seeded Rng and passes both
 * to the subclass's Draw. Draw paints from back to front, so the order of calls decides what
 * covers what. Several silhouettes are tables of (y, half-width) rows mirrored about the centre
 * line Cx. DefaultDress stands apart and takes neither number nor tier.
 */
using Shringar.Art.Drawing;
using SkiaSharp;
using static Shringar.Art.Families.Wardrobe.Figure;

namespace Shringar.Art.Families.Wardrobe;

/// <summary>Shared base for dress-like sets: item n gets its own palette, cut and print from n.</summary>
internal abstract class OutfitSet : WardrobeSet
{
    protected virtual SKRectI Region => new(60, 380, 940, 1600);
    /// <summary>
    /// Step between the palettes of neighbouring items. Keep it free of common factors with the
    /// palette count: stepping by 4 through 20 palettes, for instance, would come back to its start
    /// after five items and leave the other fifteen unused.
    /// </summary>
    protected virtual int PaletteStride => 7;

    /// <summary>
    /// The cloth and the Rng are both created inside the callback, so a second run of the same
    /// layer starts again from the seed made of Name, n and tier instead of carrying on from a used
    /// generator. Palette index, Shift and Lap are simply added here; bringing a sum past the last
    /// palette back into range is left to Cloth.Of.
    /// </summary>
    public override LayerSpec Plan(int n, Tier tier) => new(Region, 1, c => Draw(c, n, tier, Cloth.Of(Pick.Of(Enumerable.Range(0, Cloth.Palettes.Length).ToArray(), n, PaletteStride) + Shift + Lap(n), tier), Pick.Rng(Name, n, tier)));

    /// <summary>Once a set has used every palette, its next round starts three palettes on, so item n+20 never repeats item n.</summary>
    private static int Lap(int n) => (n - 1) / Cloth.Palettes.Length * 3;

    /// <summary>
    /// Constant offset added to the palette index, so that two sets asked for the same n need not
    /// open on the same colours. Changing it recolours the whole set.
    /// </summary>
    protected virtual int Shift => 0;
    /// <summary>
    /// Called from Plan's callback with n counted from 1; the subclasses use (n - 1) % count to
    /// choose a cut, so n = 1 gives the first one. Paths and paints made here belong to the method
    /// that makes them.
    /// </summary>
    protected abstract void Draw(SKCanvas c, int n, Tier tier, Cloth cl, Rng rng);

    /// <summary>
    /// Mirror factors: an x offset multiplied by s lands on either side of Cx, so one set of
    /// coordinates serves both legs, sleeves or slits.
    /// </summary>
    protected static readonly int[] Sides = [-1, 1];
}

internal sealed class LahngaSet : OutfitSet
{
    public override string Name => "Lahnga";
    public override int Count => 27;

    protected override void Draw(SKCanvas c, int n, Tier tier, Cloth cl, Rng rng)
    {
        // Five cuts in turn: 0 plain A-line, 1 flared with a scalloped hem, 2 flared with tiers, 3
        // mermaid with a ruffle, 4 A-line with contrasting panels. Items 1, 6 and 11 therefore
        // share a cut and differ in cloth and pattern.
        int cut = (n - 1) % 5;
        var profile = cut switch { 1 => Garment.Flared, 3 => Garment.Mermaid, _ => cut == 2 ? Garment.Flared : Garment.ALine };
        using var plain = Garment.Skirt(profile);
        // The unscalloped case copies the path instead of reusing plain, because both variables
        // are disposed at the end of the method and must not own the same object.
        using var skirt = cut == 1 ? Garment.Scalloped(plain, Garment.Hem, profile[^1].Item2, Garment.HemSag, 9, 10) : new SKPath(plain);
        // As 3 and 7 share no factor, seven items in a row get seven different patterns: n = 1 to
        // 7 gives 3, 6, 2, 5, 1, 4, 0.
        int pattern = (n * 3) % 7;
        Garment.FinishSkirt(c, skirt, profile, cl, pattern, rng, cut == 1 ? 11 : 8);
        if (cut == 2) Tiers3(c, skirt, cl, pattern, rng);
        if (cut == 4) Panels(c, skirt, cl, rng);
        if (cut == 3)
        {
            // The fishtail flare gets a ruffle where it opens.
            using var seam = Textile.Hem(Cx, 1250, 150, 6);
            Textile.Band(c, skirt, seam, 16, cl, pattern + 1);
        }
        // Belt and blouse are painted after the skirt and its extras, so they lie over the upper
        // ends of tiers and panels.
        Garment.Belt(c, cl, Garment.SkirtTop - 8, cl.Tier == Tier.Premium ? 26 : 16);
        var neck = Pick.Of(new[] { Neck.Sweetheart, Neck.Round, Neck.V, Neck.Boat, Neck.Square }, n, 3);
        float sleeve = Pick.Of(new[] { 560f, 740f, 620f, 830f, 0f }, n, 2);
        float bottom = cut == 3 ? 650 : 640;
        Garment.Blouse(c, cl, neck, bottom, sleeve, pattern, rng);
        // Latkans: tassels hanging from the waist tie on the left hip.
        if (tier != Tier.Common)
        {
            float x = Cx - 86, y = Garment.SkirtTop + 8;
            // The bells below are gold, so a gold accent would make cord and bell run together; in
            // that case the cloth's second colour is used for the cord, and for the silk further
            // down.
            using var cord = P.Stroke(cl.Accent == Pal.Gold ? cl.Second : cl.Accent, 3);
            for (int k = 0; k < 2; k++)
            {
                // The two cords share a top point but end 14 apart and 24 different in height: the
                // first at x - 8, y + 120, the second at x + 6, y + 144. This keeps the tassels
                // from hiding each other.
                float ex = x - 8 + k * 14, ey = y + 120 + k * 24;
                c.DrawLine(x, y, ex, ey, cord);
                using var bell = P.Shade(P.GoldV(ey - 6, ey + 20));
                using var tassel = P.Build(b => { b.MoveTo(ex, ey - 8); b.CubicTo(ex + 12, ey, ex + 10, ey + 14, ex + 12, ey + 20); b.LineTo(ex - 12, ey + 20); b.CubicTo(ex - 10, ey + 14, ex - 12, ey, ex, ey - 8); b.Close(); });
                c.DrawPath(tassel, bell);
                using var silk = P.Fill(cl.Accent == Pal.Gold ? cl.Second : cl.Accent);
                c.DrawRect(ex - 6, ey + 20, 12, 24, silk);
            }
        }
    }

    private static void Tiers3(SKCanvas c, SKPath skirt, Cloth cl, int pattern, Rng rng)
    {
        // Three gathered tiers, each with its own ruffled seam.
        foreach (float y in new[] { 1000f, 1260f })
        {
            // Half-width of the seam grows with the skirt: at y = 1000 it is 90 + 265 * 0.38 =
            // 190.7, at y = 1260 it is 289.5. Two seams are enough, since they divide the skirt
            // into three tiers.
            float hw = 90 + (y - 735) * 0.38f;
            using var seam = Textile.Hem(Cx, y, hw, 9);
            // The clip stops the wide, soft stroke from spilling past the skirt's sides. It is
            // restored before Band, which receives the skirt path itself, and set again for the
            // gathers.
            c.Save(); c.ClipPath(skirt, SKClipOperation.Intersect, true);
            using var shade = P.Stroke(SKColors.Black.A(0.16f), 18);
            // The dark stroke runs 10 below the seam and is painted before the band, so what stays
            // visible reads as the shadow the upper tier casts on the lower.
            using var lower = Textile.Shift(seam, 10);
            c.DrawPath(lower, shade);
            c.Restore();
            Textile.Band(c, skirt, seam, 14, cl, pattern + 2);
            using var gather = P.Stroke(SKColors.Black.A(0.14f), 2);
            c.Save(); c.ClipPath(skirt, SKClipOperation.Intersect, true);
            // Gathers every 16 units lean outwards by 5% of their distance from the centre, so a
            // line starting at Cx + 100 ends at Cx + 105 while one at Cx stays upright.
            for (float x = Cx - hw; x < Cx + hw; x += 16) c.DrawLine(x, y + 12, x + (x - Cx) * 0.05f, y + 60, gather);
            c.Restore();
            _ = rng;
        }
    }

    private static void Panels(SKCanvas c, SKPath skirt, Cloth cl, Rng rng)
    {
        // Alternate kalis in the second colour, each edged in piping.
        c.Save();
        c.ClipPath(skirt, SKClipOperation.Intersect, true);
        // Stepping by two fills every other eighth of the skirt: strips -4 to -3, -2 to -1, 0 to 1
        // and 2 to 3. The strips between them keep the main colour already painted.
        for (int k = -4; k < 4; k += 2)
        {
            using var panel = P.Build(b =>
            {
                // Both ends of a strip use the same fraction of a different half-width, 84 at the
                // waist and 360 at the foot, which makes the panels fan out. For k = 2 the top
                // runs from Cx + 42 to Cx + 63 and the foot from Cx + 180 to Cx + 270; the clip
                // trims whatever passes the skirt.
                b.MoveTo(Cx + 84 * k / 4f, 735); b.LineTo(Cx + 84 * (k + 1) / 4f, 735);
                b.LineTo(Cx + 360 * (k + 1) / 4f, 1600); b.LineTo(Cx + 360 * k / 4f, 1600); b.Close();
            });
            using var fill = P.Shade(P.Vertical(735, 1520, Pal.Mix(cl.Second, SKColors.White, 0.2f), cl.Second, Pal.Mix(cl.Second, SKColors.Black, 0.3f)));
            c.DrawPath(panel, fill);
            Textile.Scatter(c, panel, Buti.Twinkle, cl.Gold ? Pal.Gold : Pal.Ivory.A(0.6f), 10, 40, rng, 0.1f);
            using var pipe = cl.Gold ? P.Shade(P.GoldV(735, 1520), SKPaintStyle.Stroke, 3) : P.Stroke(Pal.Ivory.A(0.7f), 2);
            c.DrawPath(panel, pipe);
        }
        c.Restore();
        float band = cl.Tier switch { Tier.Common => 26, Tier.Hot => 40, _ => 70 };
        using var hem = Textile.Hem(Cx, Garment.Hem - band * 0.5f + 2, 318, Garment.HemSag);
        Textile.Band(c, skirt, hem, band, cl, 0);
    }
}

internal sealed class SuitSet : OutfitSet
{
    public override string Name => "Suit";
    public override int Count => 20;
    protected override int PaletteStride => 3;
    protected override int Shift => 4;

    protected override void Draw(SKCanvas c, int n, Tier tier, Cloth cl, Rng rng)
    {
        var bottoms = Pick.Of(new[] { Garment.Bottoms.Churidar, Garment.Bottoms.Salwar, Garment.Bottoms.Palazzo, Garment.Bottoms.Straight }, n);
        // Even items wear trousers in the second colour, odd items match the tunic. Only Main,
        // Light and Deep are replaced; the other cloth values, such as the accent and tier, carry
        // over to the cuffs and outlines.
        var pantCloth = n % 2 == 0 ? cl with { Main = Pal.Mix(cl.Second, SKColors.White, 0.1f), Light = Pal.Mix(cl.Second, SKColors.White, 0.35f), Deep = Pal.Mix(cl.Second, SKColors.Black, 0.35f) } : cl;
        // Legs come first because the tunic has to fall over their upper part, and they show again
        // through its side slits.
        foreach (int s in Sides)
        {
            using var leg = Garment.PantLeg(s, bottoms, 900);
            Textile.Body(c, leg, pantCloth, 900, 1500);
            if (bottoms == Garment.Bottoms.Churidar)
            {
                using var ruche = P.Stroke(SKColors.Black.A(0.2f), 2);
                // Nine short creases, from y = 1360 to 1456, bunch the cloth just above the
                // churidar's cuff line at 1462. Moving that cuff means moving this range too.
                for (float y = 1360; y < 1465; y += 12) c.DrawLine(Cx + s * 20, y, Cx + s * 66, y + 6, ruche);
            }
            if (bottoms == Garment.Bottoms.Salwar)
            {
                using var fold = P.Stroke(SKColors.Black.A(0.15f), 3);
                for (int k = 0; k < 4; k++) c.DrawLine(Cx + s * (30 + k * 14), 1180, Cx + s * (28 + k * 10), 1490, fold);
            }
            using var cuff = Textile.Hem(Cx + s * 60, bottoms == Garment.Bottoms.Churidar ? 1462 : 1490, bottoms == Garment.Bottoms.Palazzo ? 80 : 40, 3);
            Textile.Band(c, leg, cuff, 16, pantCloth, 2);
            Textile.Outline(c, leg, pantCloth);
        }

        // Kameez: a long A-line tunic with side slits from the hip.
        float hem = Pick.Of(new[] { 1180f, 1300f, 1060f, 1240f }, n, 3);
        // A longer tunic is also wider at the hem: 1060 gives a half-width of 150, 1180 gives 186
        // and 1300 gives 222.
        float hw = 150 + (hem - 1060) * 0.3f;
        // Rows are (y, half-width) from shoulder to hem and must stay in rising y order, as the
        // curve passes through them in sequence. The last y is the chosen hem, so each hem length
        // has to lie below the 860 row.
        var profile = new (float, float)[] { (470, 64), (486, 132), (560, 122), (680, 100), (740, 96), (860, 126), (hem, hw) };
        using var tunic = P.Build(b =>
        {
            // The outline goes down the left side, across the hem and back up the right in reverse
            // order. The hem curve ends exactly on the first right-hand point, so the second
            // Through can continue the contour without a move. Close then joins the two shoulders.
            var left = profile.Select(p => new SKPoint(Cx - p.Item2, p.Item1)).ToList();
            Curves.Through(b, left, move: true);
            b.QuadTo(Cx, hem + 16, Cx + hw, hem);
            var right = profile.Reverse().Select(p => new SKPoint(Cx + p.Item2, p.Item1)).ToList();
            Curves.Through(b, right, move: false);
            b.Close();
        });
        using var slits = P.Build(b =>
        {
            foreach (int s in Sides)
            {
                // One wedge per side, its tip at hip height just inside the tunic's edge and its
                // outer corners well beyond it. With hem 1180 and hw 186 it spans 168 to 216 at
                // the foot, so subtracting it takes off the outer 18 units of the hem.
                b.MoveTo(Cx + s * 124, 880); b.LineTo(Cx + s * (hw + 30), hem - 30); b.LineTo(Cx + s * (hw + 30), hem + 40); b.LineTo(Cx + s * (hw - 18), hem + 40); b.Close();
            }
        });
        using var cut = tunic.Op(slits, SKPathOp.Difference);
        var neck = Pick.Of(new[] { Neck.Round, Neck.V, Neck.Boat, Neck.Square, Neck.Sweetheart }, n, 2);
        using var neckCut = NeckCut(neck);
        using var kameez = cut.Op(neckCut, SKPathOp.Difference);
        P.Shadow(c, kameez, 0, 6, 8, new SKColor(0x30, 0, 0x10, 0x50));
        Textile.Body(c, kameez, cl, 460, hem);
        Garment.Pattern(c, kameez, (n * 5) % 7, cl, rng, 0.9f);
        // Yoke: an embroidered panel round the neck, the suit's focal point.
        using var yoke = P.Build(b => b.AddRoundRect(new SKRect(Cx - 70, 460, Cx + 70, 640), 30, 30, SKPathDirection.Clockwise));
        // Intersecting with the finished kameez gives the yoke the same neck opening as the tunic;
        // the plain rounded rectangle would paint over the skin there.
        using var yokeArea = kameez.Op(yoke, SKPathOp.Intersect);
        using var yokeFill = P.Fill(Pal.Mix(cl.Main, cl.Deep, 0.3f));
        c.DrawPath(yokeArea, yokeFill);
        Textile.Scatter(c, yokeArea, tier == Tier.Common ? Buti.Dot : Buti.Flower, cl.Gold ? Pal.Gold : cl.Light, 12, 26, rng, 0.05f);
        if (tier == Tier.Premium) Textile.Scatter(c, yokeArea, Buti.Mirror, Pal.Gold, 10, 40, rng, 0.05f);
        using var hemLine = Textile.Hem(Cx, hem - 16, hw, 8);
        Textile.Band(c, kameez, hemLine, tier == Tier.Premium ? 40 : 24, cl, n);
        // Traces the inner side of the wedges cut above. It shares their 124 offset and hip
        // height, so the two shapes have to be edited together; the clip keeps the stroke on
        // cloth.
        using var slitEdge = P.Build(b => { foreach (int s in Sides) { b.MoveTo(Cx + s * 124, 884); b.LineTo(Cx + s * (hw - 2), hem - 10); } });
        using var slitPaint = cl.Gold ? P.Shade(P.GoldV(880, hem), SKPaintStyle.Stroke, 5) : P.Stroke(cl.Accent, 3);
        c.Save(); c.ClipPath(kameez, SKClipOperation.Intersect, true); c.DrawPath(slitEdge, slitPaint); c.Restore();
        using var edge = Garment.NecklineEdge(neck);
        using var pipe = cl.Gold ? P.Shade(P.GoldV(440, 590), SKPaintStyle.Stroke, 6) : P.Stroke(cl.Accent, 4);
        c.DrawPath(edge, pipe);
        if (tier == Tier.Premium) Garment.Kundan(c, edge, cl);
        Textile.Outline(c, kameez, cl);

        float sleeve = Pick.Of(new[] { 830f, 740f, 840f, 620f }, n, 3);
        foreach (int s in Sides)
        {
            // The last argument, 4 for the two long lengths 830 and 840 and 0 otherwise, goes to
            // SleeveCuff as well. Both calls need equal values for the cuff line to match the
            // sleeve it trims.
            using var sl = Garment.Sleeve(s, sleeve, 0, sleeve > 800 ? 4 : 0);
            Textile.Body(c, sl, cl, 480, sleeve);
            Garment.Pattern(c, sl, (n * 5) % 7, cl, rng, 0.8f);
            using var cuffLine = Garment.SleeveCuff(s, sleeve, sleeve > 800 ? 4 : 0);
            Textile.Band(c, sl, cuffLine, 18, cl, n + 1);
            Textile.Outline(c, sl, cl, 1.8f);
        }
    }

    /// <summary>
    /// Builds the part to remove from a garment: the rectangle minus the bodice. Taking that away
    /// leaves, inside the rectangle, only cloth that the bodice shape also covers, which opens the
    /// neckline; cloth below y = 700 is untouched. The returned path is new and the caller disposes
    /// it.
    /// </summary>
    private static SKPath NeckCut(Neck neck)
    {
        using var outer = P.Build(b => b.AddRect(new SKRect(Cx - 140, 380, Cx + 140, 700), SKPathDirection.Clockwise));
        using var bodice = Garment.Bodice(neck, 700, 30);
        return outer.Op(bodice, SKPathOp.Difference);
    }
}

internal sealed class SariSet : OutfitSet
{
    public override string Name => "Sari";
    public override int Count => 16;
    protected override int PaletteStride => 11;
    protected override int Shift => 2;

    protected override void Draw(SKCanvas c, int n, Tier tier, Cloth cl, Rng rng)
    {
        var profile = Garment.Narrow;
        using var skirt = Garment.Skirt(profile, 8);
        int pattern = (n * 2) % 7;
        Garment.FinishSkirt(c, skirt, profile, cl, pattern, rng, 4, 8);
        // Pleats: a fan of folds tucked at the navel, each edge catching the light.
        c.Save();
        c.ClipPath(skirt, SKClipOperation.Intersect, true);
        // Nine pleats, each a thin triangle. The tips are 5 apart at the waist and the feet 22
        // apart, equal to the width of a foot, so neighbours meet edge to edge from Cx - 119 to Cx
        // + 79.
        for (int k = -4; k <= 4; k++)
        {
            using var pleat = P.Build(b => { b.MoveTo(Cx - 20 + k * 5, 790); b.LineTo(Cx - 20 + k * 22 + 11, 1540); b.LineTo(Cx - 20 + k * 22 - 11, 1540); b.Close(); });
            // Dark to light across the pleat's own foot, so each light edge borders the dark edge
            // of the next and the row reads as folds.
            using var tone = P.Shade(P.Linear(Cx - 20 + k * 22 - 11, 0, Cx - 20 + k * 22 + 11, 0, [SKColors.Black.A(0.18f), SKColors.White.A(0.14f)]));
            c.DrawPath(pleat, tone);
        }
        c.Restore();
        // Main and Second change places, which keeps the trim in contrast with the cloth. The
        // condition holds for n = 1, 4, 7 and so on, exactly the items that get drape 0 below.
        var palluCloth = n % 3 == 1 ? cl with { Main = cl.Second, Light = Pal.Mix(cl.Second, SKColors.White, 0.3f), Deep = Pal.Mix(cl.Second, SKColors.Black, 0.4f), Second = cl.Main } : cl;
        var neck = Pick.Of(new[] { Neck.Round, Neck.Sweetheart, Neck.Boat, Neck.V, Neck.Halter }, n, 3);
        // Even items match the blouse to the pallu, including any colour exchange made above; odd
        // items build it from the accent, toned with a fifth of the main colour.
        var blouseCloth = n % 2 == 0 ? palluCloth : cl with { Main = Pal.Mix(cl.Accent, cl.Main, 0.2f), Light = Pal.Mix(cl.Accent, SKColors.White, 0.3f), Deep = Pal.Mix(cl.Accent, SKColors.Black, 0.4f) };
        float sleeve = neck == Neck.Halter ? 0 : Pick.Of(new[] { 620f, 560f, 740f, 660f }, n);
        Garment.Blouse(c, blouseCloth, neck, 636, sleeve, pattern + 3, rng);

        int drape = (n - 1) % 3;
        // Closed outline of the cloth that crosses the body. The edge trim further down repeats
        // parts of these curves point for point, so a change to a drape here must be made there
        // too or the band leaves the edge.
        using var pallu = drape switch
        {
            0 => P.Build(b =>
            {
                // Nivi: from the right hip, up across the bust to the left shoulder, and down over the arm.
                b.MoveTo(Cx - 96, 800);
                b.CubicTo(Cx - 40, 720, Cx + 40, 600, Cx + 104, 478);
                b.CubicTo(Cx + 150, 480, Cx + 172, 510, Cx + 182, 560);
                b.CubicTo(Cx + 196, 640, Cx + 206, 700, Cx + 214, 760);
                b.LineTo(Cx + 160, 770);
                b.CubicTo(Cx + 150, 700, Cx + 130, 640, Cx + 110, 610);
                b.CubicTo(Cx + 70, 690, Cx + 20, 780, Cx - 10, 830);
                b.Close();
            }),
            1 => P.Build(b =>
            {
                // Pleated pallu pinned at the shoulder: a narrow sash across the front.
                b.MoveTo(Cx - 80, 760);
                b.CubicTo(Cx - 20, 690, Cx + 50, 580, Cx + 96, 476);
                b.LineTo(Cx + 150, 490);
                b.CubicTo(Cx + 100, 600, Cx + 30, 720, Cx - 26, 800);
                b.Close();
            }),
            _ => P.Build(b =>
            {
                // Seedha pallu: over the right shoulder and fanned across the front to the knee.
                b.MoveTo(Cx - 104, 476);
                b.CubicTo(Cx - 60, 470, Cx - 30, 500, Cx - 10, 540);
                b.CubicTo(Cx + 60, 640, Cx + 130, 760, Cx + 140, 1000);
                b.CubicTo(Cx + 146, 1080, Cx + 130, 1150, Cx + 110, 1190);
                b.LineTo(Cx - 70, 1150);
                b.CubicTo(Cx - 110, 1000, Cx - 130, 760, Cx - 140, 540);
                b.Close();
            }),
        };
        P.Shadow(c, pallu, 4, 8, 10, new SKColor(0x30, 0, 0x10, 0x60));
        // Odd items below Premium get a see-through pallu: at 0.72 opacity the blouse and pleats
        // painted earlier still show faintly. Premium ones are opaque.
        bool sheer = tier != Tier.Premium && n % 2 == 1;
        if (sheer)
        {
            using var net = P.Shade(P.Vertical(470, 1200, palluCloth.Light.A(0.72f), palluCloth.Main.A(0.72f)));
            c.DrawPath(pallu, net);
        }
        else Textile.Body(c, pallu, palluCloth, 470, 1200);
        Garment.Pattern(c, pallu, pattern + 1, palluCloth, rng, 0.8f);
        // Open lines for the band, covering only the sides that carry a border. The second MoveTo
        // in each case starts a separate line, so no trim is drawn across the gap between them.
        using var palluEdge = P.Build(b =>
        {
            switch (drape)
            {
                case 0: b.MoveTo(Cx - 96, 800); b.CubicTo(Cx - 40, 720, Cx + 40, 600, Cx + 104, 478); b.MoveTo(Cx + 214, 760); b.LineTo(Cx + 160, 770); break;
                case 1: b.MoveTo(Cx - 80, 760); b.CubicTo(Cx - 20, 690, Cx + 50, 580, Cx + 96, 476); b.MoveTo(Cx + 150, 490); b.CubicTo(Cx + 100, 600, Cx + 30, 720, Cx - 26, 800); break;
                default: b.MoveTo(Cx + 110, 1190); b.LineTo(Cx - 70, 1150); b.MoveTo(Cx - 10, 540); b.CubicTo(Cx + 60, 640, Cx + 130, 760, Cx + 140, 1000); break;
            }
        });
        Textile.Band(c, pallu, palluEdge, tier == Tier.Premium ? 36 : 22, palluCloth, pattern);
        if (drape == 1)
        {
            using var fold = P.Stroke(SKColors.Black.A(0.18f), 2);
            for (int k = 1; k < 4; k++)
                c.DrawPath(P.Build(b => { b.MoveTo(Cx - 80 + k * 14, 764 + k * 10); b.CubicTo(Cx - 20 + k * 13, 694, Cx + 50 + k * 12, 584, Cx + 96 + k * 13, 480); }), fold);
        }
        if (drape == 2 && tier != Tier.Common)
        {
            // Tassels along the pallu's end.
            for (int k = 0; k <= 6; k++)
            {
                // Spaces seven beads evenly on the straight end of drape 2, from (Cx - 70, 1150)
                // to (Cx + 110, 1190); the middle one, k = 3, hangs from (Cx + 20, 1170). The f on
                // the divisor keeps the steps fractional.
                float x = Cx - 70 + 180 * k / 6f, y = 1150 + 40 * k / 6f;
                using var t = P.Shade(P.GoldV(y, y + 22));
                c.DrawCircle(x, y + 12, 5, t);
            }
        }
        Textile.Outline(c, pallu, palluCloth);
    }
}

internal sealed class ShararaSet : OutfitSet
{
    public override string Name => "Sharara";
    public override int Count => 12;
    protected override int PaletteStride => 9;
    protected override int Shift => 5;

    protected override void Draw(SKCanvas c, int n, Tier tier, Cloth cl, Rng rng)
    {
        int pattern = (n * 4) % 7;
        float flare = Pick.Of(new[] { 190f, 150f, 220f, 170f }, n);
        float knee = Pick.Of(new[] { 1120f, 1060f, 1160f }, n);
        foreach (int s in Sides)
        {
            // Each leg fitted to the knee, then a gathered flare to the floor.
            using var leg = P.Build(b =>
            {
                // Every x is an offset times s, so the second leg is the mirror of the first. The
                // inner edge stays 2 to 16 units off the centre line, which leaves a narrow gap
                // between the legs, and the hem reaches flare + 6.
                b.MoveTo(Cx + s * 2, 760);
                b.LineTo(Cx + s * 100, 760);
                b.CubicTo(Cx + s * 118, 860, Cx + s * 104, 1000, Cx + s * 92, knee);
                b.CubicTo(Cx + s * (flare - 40), knee + 120, Cx + s * flare, 1380, Cx + s * (flare + 6), Garment.Hem);
                b.QuadTo(Cx + s * (flare / 2 + 2), Garment.Hem + 20, Cx + s * 4, Garment.Hem);
                b.CubicTo(Cx + s * 12, 1350, Cx + s * 20, knee + 60, Cx + s * 16, knee);
                b.LineTo(Cx + s * 2, 900);
                b.Close();
            });
            Textile.Body(c, leg, cl, 760, Garment.Hem);
            Textile.Kalis(c, leg, Cx + s * 50, knee, 40, Garment.Hem, flare * 0.6f, 4);
            Garment.Pattern(c, leg, pattern, cl, rng);
            using var kneeBand = Textile.Hem(Cx + s * 54, knee, 60, 3);
            Textile.Band(c, leg, kneeBand, tier == Tier.Premium ? 30 : 18, cl, pattern + 1);
            // Runs past the leg at both ends: with flare 190 it is centred 95 out with half-width
            // 105, so it covers -10 to 200 while the leg's hem covers 4 to 196.
            using var hem = Textile.Hem(Cx + s * flare / 2, Garment.Hem - 16, flare / 2 + 10, 8);
            Textile.Band(c, leg, hem, tier == Tier.Premium ? 46 : 26, cl, pattern);
            Textile.Outline(c, leg, cl);
        }
        // Short kurti: flared peplum or a straight cut with a scalloped hem.
        float kh = Pick.Of(new[] { 960f, 900f, 1000f }, n, 2);
        bool peplum = n % 2 == 0;
        // Both tables share the same bust rows and part at the waist: the peplum spreads to 230,
        // the straight cut only to 140. The shortest kh, 900, still lies below the last fixed row
        // at 860, which keeps the y values rising.
        var profile = peplum
            ? new (float, float)[] { (470, 64), (486, 132), (560, 122), (680, 98), (740, 100), (820, 160), (kh, 230) }
            : new (float, float)[] { (470, 64), (486, 132), (560, 122), (680, 100), (760, 108), (860, 126), (kh, 140) };
        using var kurti = P.Build(b =>
        {
            var left = profile.Select(p => new SKPoint(Cx - p.Item2, p.Item1)).ToList();
            Curves.Through(b, left, move: true);
            b.QuadTo(Cx, kh + 18, Cx + profile[^1].Item2, kh);
            var right = profile.Reverse().Select(p => new SKPoint(Cx + p.Item2, p.Item1)).ToList();
            Curves.Through(b, right, move: false);
            b.Close();
        });
        var neck = Pick.Of(new[] { Neck.Sweetheart, Neck.V, Neck.Round, Neck.Square }, n);
        using var neckCut = P.Build(b => b.AddRect(new SKRect(Cx - 140, 380, Cx + 140, 700), SKPathDirection.Clockwise));
        using var bodice = Garment.Bodice(neck, 700, 30);
        using var hole = neckCut.Op(bodice, SKPathOp.Difference);
        using var top = kurti.Op(hole, SKPathOp.Difference);
        P.Shadow(c, top, 0, 6, 8, new SKColor(0x30, 0, 0x10, 0x50));
        Textile.Body(c, top, cl, 460, kh);
        // Start and end repeat the peplum's own rows, half-width 100 at y = 740 and 230 at kh, so
        // the folds fan out with the silhouette. Change the table and these numbers together.
        if (peplum) Textile.Kalis(c, top, Cx, 740, 100, kh, 230, 6);
        Garment.Pattern(c, top, pattern + 2, cl, rng, 0.9f);
        using var khem = Textile.Hem(Cx, kh - 14, profile[^1].Item2, 9);
        Textile.Band(c, top, khem, tier == Tier.Premium ? 38 : 22, cl, pattern);
        using var edge = Garment.NecklineEdge(neck);
        using var pipe = cl.Gold ? P.Shade(P.GoldV(440, 590), SKPaintStyle.Stroke, 7) : P.Stroke(cl.Accent, 4);
        c.DrawPath(edge, pipe);
        if (tier == Tier.Premium) Garment.Kundan(c, edge, cl);
        Textile.Outline(c, top, cl);
        float sleeve = Pick.Of(new[] { 740f, 830f, 620f }, n, 2);
        foreach (int s in Sides)
        {
            using var sl = Garment.Sleeve(s, sleeve, 0, 6);
            Textile.Body(c, sl, cl, 480, sleeve);
            Garment.Pattern(c, sl, pattern + 2, cl, rng, 0.8f);
            using var cuff = Garment.SleeveCuff(s, sleeve, 6);
            Textile.Band(c, sl, cuff, 18, cl, pattern + 1);
            Textile.Outline(c, sl, cl, 1.8f);
        }
    }
}

/// <summary>The slip every bride wears before a dress is chosen: plain ivory, thin straps, mid-calf.</summary>
internal static class DefaultDress
{
    public static void Draw(SKCanvas c)
    {
        var cl = new Cloth(new SKColor(0xFB, 0xF1, 0xE0), new SKColor(0xFF, 0xFA, 0xF0), new SKColor(0xD8, 0xC8, 0xB0), new SKColor(0xE8, 0xD4, 0xB8), Pal.Gold, Tier.Common);
        // The first row takes its width from the figure, with 2 units to spare, so the slip
        // follows the torso at y = 520. The closing curve must use the same value to end on the
        // starting point.
        var profile = new (float, float)[] { (520, TorsoHalf(520) + 2), (600, 114), (720, 82), (840, 124), (1000, 148), (1180, 170), (1300, 182) };
        using var slip = P.Build(b =>
        {
            var left = profile.Select(p => new SKPoint(Cx - p.Item2, p.Item1)).ToList();
            Curves.Through(b, left, move: true);
            // A quadratic curve reaches only halfway to its control point, so the hem dips to 1308
            // at the centre, not 1316. The neckline dips to 528 in the same way.
            b.QuadTo(Cx, 1316, Cx + 182, 1300);
            var right = profile.Reverse().Select(p => new SKPoint(Cx + p.Item2, p.Item1)).ToList();
            Curves.Through(b, right, move: false);
            b.QuadTo(Cx, 536, Cx - TorsoHalf(520) - 2, 520);
            b.Close();
        });
        Textile.Body(c, slip, cl, 520, 1300);
        using var fold = P.Stroke(new SKColor(0xC8, 0xB4, 0x98, 0x60), 3);
        foreach (int k in new[] { -90, -40, 30, 80 }) c.DrawLine(Cx + k * 0.5f, 860, Cx + k, 1290, fold);
        using var lace = P.Stroke(new SKColor(0xE8, 0xD4, 0xB8), 3);
        c.DrawPath(P.Build(b => { b.MoveTo(Cx - TorsoHalf(520), 524); b.QuadTo(Cx, 540, Cx + TorsoHalf(520), 524); }), lace);
        c.DrawPath(P.Build(b => { b.MoveTo(Cx - 182, 1290); b.QuadTo(Cx, 1306, Cx + 182, 1290); }), lace);
        using var strap = P.Stroke(new SKColor(0xF0, 0xE4, 0xD0), 5);
        // Straps end at y = 524, slightly inside the slip's top edge at 520, so no gap shows
        // between strap and cloth.
        foreach (int s in new[] { -1, 1 }) c.DrawLine(Cx + s * 66, 468, Cx + s * 78, 524, strap);
        Textile.Outline(c, slip, cl, 1.8f);
    }
}
