/*
 * Draws a gift box as separate layers, with its contents, an envelope, a ribbon, a backdrop and a
 * reward chest. Family() ties picture names to drawing delegates, which take the item number n and
 * its Tier. The box painters share the corner constants and BoxTone, so the pieces meet edge to
 * edge and match in colour when stacked. No state is kept between calls: what varies comes from n,
 * the tier and seeds that are constants or multiples of n. CakeArt paints the sweets and bows, and
 * CardArt supplies the envelope and stamp colours.
 */
using Shringar.Art.Drawing;
using Shringar.Art.Families.Wardrobe;
using SkiaSharp;
using static Shringar.Art.Families.Decoration.DecorKit;

namespace Shringar.Art.Families.Decoration;

/// <summary>
/// The gift box game, on the 1080×1200 frame. Decor/Box/Scene (1080×1920). Four pictures per box n = 1..11 (11 the
/// plain kraft box), back to front: Decor/Box/BoxBackLid/n (the lid standing open behind), Decor/Box/Box/n (the
/// inside), Decor/Box/BoxFront/n (the front wall, in front of what the box holds) and Decor/Box/BoxCloseLid/n (the
/// lid shut on top). Decor/Box/Sweets/1..10 and Decor/Box/Accessories/1..10 stand inside, behind the front wall.
/// Pictures of their own (not on the frame): Decor/Box/Envelope/1..10 (360×260, the closed envelope n of the
/// card game) and Decor/Box/Ribbon/1..10 (360×260, the ribbon for stamp n, drawn to lie exactly over an envelope
/// of the same size), Decor/Box/Chest (512×512 reward chest). Icons DecorIcon/Box/&lt;Category&gt;/&lt;n&gt; for Box
/// (the whole open box), Sweets and Accessories, and tab glyphs DecorIcon/Box/&lt;Category&gt;.
/// </summary>
internal static class BoxArt
{
    /// <summary>
    /// The mouth of the box is a trapezoid: 580 wide along its front edge (250 to 830 at y 720) and
    /// 480 along its back (300 to 780 at y 600), which gives the view from above. The front wall
    /// drops 340 from Top to Bottom. Several ornaments use literal positions instead, such as 540,
    /// the middle of both edges, and will not follow if these values change.
    /// </summary>
    private const float L = 250, R = 830, Top = 720, Bottom = 1060, BackL = 300, BackR = 780, BackY = 600;
    /// <summary>
    /// Shared by the inside, the front wall and the back lid, so the three layers keep the same
    /// place when laid over one another. It has to hold the back lid's top at y 330 and the front
    /// wall's foot at 1060 with the shadow below it.
    /// </summary>
    private static readonly SKRectI s_boxRegion = new(200, 260, 880, 1110);

    /// <summary>
    /// Pairs each category with its count and a plan: a rectangle in the same coordinates the
    /// painter uses, and the painter itself. A shape that is moved or enlarged must still fit its
    /// rectangle. The Box icon has its own plan because a single layer would not show a whole box;
    /// it paints back lid, inside, then front, and that order lets the nearer piece cover the
    /// farther one.
    /// </summary>
    public static DecorFamily Family() => new("Box", 1,
    [
        new("Box", 11, (n, t) => new(s_boxRegion, 1, c => Inside(c, n, t))) { Plain = 11, IconPlan = (n, t) => new(s_boxRegion, 1, c => { BackLid(c, n, t); Inside(c, n, t); Front(c, n, t); }) },
        new("BoxFront", 11, (n, t) => new(s_boxRegion, 1, c => Front(c, n, t))) { Plain = 11, InGrid = false },
        new("BoxBackLid", 11, (n, t) => new(s_boxRegion, 1, c => BackLid(c, n, t))) { Plain = 11, InGrid = false },
        new("BoxCloseLid", 11, (n, t) => new(new SKRectI(200, 400, 880, 820), 1, c => CloseLid(c, n, t))) { Plain = 11, InGrid = false },
        new("Sweets", 10, (n, t) => new(new SKRectI(560, 480, 820, 760), 1, c => Sweets(c, n, t))),
        new("Accessories", 10, (n, t) => new(new SKRectI(440, 480, 660, 760), 1, c => Accessory(c, n, t))),
        new("Envelope", 10, (n, t) => new(new SKRectI(0, 0, 360, 260), 1, c => Envelope(c, n, t))) { Fit = Fit.Free, InGrid = false },
        new("Ribbon", 10, (n, t) => new(new SKRectI(0, 0, 360, 260), 1, c => Ribbon(c, n, t))) { Fit = Fit.Free, InGrid = false },
    ],
    new(StringComparer.Ordinal)
    {
        ["Decor/Box/Scene"] = () => Raster.Draw(DecorFamily.ScreenW, DecorFamily.ScreenH, Scene),
        ["Decor/Box/Chest"] = () => Raster.Draw(512, 512, Chest),
    });

    // ---- Scene ---------------------------------------------------------------------------------------------

    private static void Scene(SKCanvas c)
    {
        const int w = DecorFamily.ScreenW, h = DecorFamily.ScreenH;
        // The seed is a constant, so the scatter of lights and petals does not depend on anything
        // read at run time.
        var rng = new Rng(29);
        Motifs.Gradient(c, w, h, [new SKColor(0xFF, 0xE9, 0xC8), new SKColor(0xF8, 0xC4, 0x98), new SKColor(0xE8, 0x90, 0x70)], [0, 0.55f, 1]);
        Motifs.Rosette(c, 540, 640, 480, Pal.Marigold, 0.18f, 5);
        Motifs.Bokeh(c, new SKRect(0, 0, w, 1100), 30, [Pal.Haldi, SKColors.White, new SKColor(0xFF, 0x9A, 0xC0)], rng, 10, 44, 0.45f);
        Motifs.StringLights(c, 0, 120, w, 120, 80, 15, [Pal.Haldi, SKColors.White, Pal.Rani], 10);
        Scenery.Curtain(c, true, w, 1250, Pal.Rani);
        Scenery.Curtain(c, false, w, 1250, Pal.Rani);
        // Painted after the curtains so that it covers their top ends. The table below comes later
        // still and hides the curtains from y 1144 down, although they are drawn to 1250.
        Scenery.Valance(c, w, 110, Pal.Magenta);
        using var table = P.Shade(P.Vertical(1150, h, new SKColor(0xB8, 0x6A, 0x40), new SKColor(0x7A, 0x38, 0x20)));
        c.DrawRect(0, 1150, w, h - 1150, table);
        // A gold strip from y 1144 to 1158 that laps over the table's top edge at 1150 and hides
        // the hard line between backdrop and table.
        using var edge = P.Shade(P.GoldV(1144, 1160));
        c.DrawRect(0, 1144, w, 14, edge);
        Scenery.Petals(c, new SKRect(0, 1170, w, h), 34, rng, [Pal.Rani, SKColors.White, Pal.Haldi], 12);
    }

    // ---- The box in four pieces -----------------------------------------------------------------------------------

    private static Tone BoxTone(int n, Tier tier) => n == 11 ? Tone.Of(new SKColor(0xC8, 0x9A, 0x6A), new SKColor(0x8A, 0x5A, 0x30)) : ToneOf(n, tier, 1);

    /// <summary>
    /// Plain gold is kept for Premium ribbons. At the other tiers a tone whose accent is already
    /// Pal.Gold gets Pal.Haldi instead, and any other accent is used as it is.
    /// </summary>
    private static SKColor RibbonOf(Tone tone, Tier tier) => tier == Tier.Premium ? Pal.Gold : tone.Accent == Pal.Gold ? Pal.Haldi : tone.Accent;

    /// <summary>
    /// Paints the mouth of the box from far to near: dark hollow, lined back wall, tissue, then the
    /// rim. The front wall is a separate layer, so the contents can be placed between the two.
    /// </summary>
    private static void Inside(SKCanvas c, int n, Tier tier)
    {
        var tone = BoxTone(n, tier);
        // Built from the shared corner constants, so its lower edge lies on the top of the front
        // wall at y 720 and its upper edge on the hinge line at y 600.
        using var opening = P.Build(b => { b.MoveTo(L, Top); b.LineTo(BackL, BackY); b.LineTo(BackR, BackY); b.LineTo(R, Top); b.Close(); });
        using var dark = P.Shade(P.Vertical(BackY, Top, Pal.Mix(tone.Dark, SKColors.Black, 0.35f), Pal.Mix(tone.Dark, SKColors.Black, 0.1f)));
        c.DrawPath(opening, dark);
        // The inner back wall with the box's lining.
        using var wall = P.Build(b => { b.MoveTo(BackL, BackY); b.LineTo(BackR, BackY); b.LineTo(BackR - 12, BackY + 70); b.LineTo(BackL + 12, BackY + 70); b.Close(); });
        using var liner = P.Shade(P.Vertical(BackY, BackY + 70, tone.Light, tone.Main));
        c.DrawPath(wall, liner);
        // The printed lining belongs to the Hot and higher looks; the kraft box, number 11, stays
        // plain whatever its tier.
        if (tier != Tier.Common && n != 11) Buti(c, wall, SKColors.White.A(0.6f), 22, 4);
        using var tissue = P.Fill(Pal.Mix(tone.Light, SKColors.White, 0.5f).A(0.9f));
        // Six tissue peaks stand 95 apart, at x 290, 385 and so on to 765. A fold is 105 wide at
        // its foot, so neighbours overlap by 10 and leave no gap. The tips alternate between y 680
        // and 700, which breaks up the row.
        for (int i = 0; i < 6; i++)
        {
            float x = L + 40 + i * 95;
            using var fold = P.Build(b => { b.MoveTo(x - 50, Top); b.LineTo(x, BackY + 80 + (i % 2) * 20); b.LineTo(x + 55, Top); b.Close(); });
            c.DrawPath(fold, tissue);
        }
        // Stroked last, so the outline stays whole over the feet of the tissue folds.
        using var rim = P.Stroke(Pal.Mix(tone.Dark, SKColors.Black, 0.2f), 4);
        c.DrawPath(opening, rim);
    }

    /// <summary>
    /// Paints the wall that stands in front of the contents: shadow and face first, then a pattern
    /// chosen by number, the panel frame, the lip, the ribbon, and Premium jewels on top. Box 11
    /// skips the patterns, the ribbon and the jewels and gets crossed twine.
    /// </summary>
    private static void Front(SKCanvas c, int n, Tier tier)
    {
        var tone = BoxTone(n, tier);
        var ribbon = RibbonOf(tone, tier);
        var face = new SKRect(L, Top, R, Bottom);
        using var facePath = P.Build(b => b.AddRect(face, SKPathDirection.Clockwise));
        // The shadow must come before the face, which then covers all of it but the part that
        // falls outside the wall.
        P.Shadow(c, facePath, 0, 14, 14, new SKColor(0x30, 0x08, 0x10, 0x80));
        using var fill = P.Shade(P.Vertical(Top, Bottom, tone.Light, tone.Main, tone.Dark));
        c.DrawPath(facePath, fill);
        if (n != 11)
        {
            // The pattern repeats every three numbers: 1, 4, 7 and 10 get paisleys, 2, 5 and 8 a
            // rosette, 3, 6 and 9 stripes. Box 4, for example, gives (4 - 1) % 3 = 0.
            switch ((n - 1) % 3)
            {
                case 0: Motifs.PaisleyOrnament(c, 390, 890, 130, 20, SKColors.White, 0.55f); Motifs.PaisleyOrnament(c, 690, 890, 130, 200, SKColors.White, 0.55f); break;
                // The clip keeps the rosette, centred on the wall, from spilling past its edges.
                // Save and Restore must stay paired around it, or the clip would also cut what is
                // drawn afterwards.
                case 1: c.Save(); c.ClipPath(facePath); Motifs.Rosette(c, 540, 890, 190, SKColors.White, 0.4f, 3); c.Restore(); break;
                default: Stripes(c, facePath, SKColors.White.A(0.25f), 44, 14); break;
            }
            if (tier == Tier.Hot) Buti(c, facePath, SKColors.White.A(0.8f), 36, 6);
            // The frame sits 22 inside the wall on all four sides, and its corners also place the
            // four twinkles that cover the rounded turns.
            var panel = SKRect.Inflate(face, -22, -22);
            using var panelLine = P.Stroke(tier == Tier.Common ? SKColors.White.A(0.7f) : tone.Accent == Pal.Gold ? Pal.PaleGold : tone.Accent, tier == Tier.Common ? 3 : 6);
            c.DrawRoundRect(panel, 18, 18, panelLine);
            foreach (var (px, py) in new[] { (panel.Left, panel.Top), (panel.Right, panel.Top), (panel.Left, panel.Bottom), (panel.Right, panel.Bottom) })
            {
                using var corner = P.Twinkle(px, py, 18, 0.3f);
                using var cf = P.Fill(tier == Tier.Common ? SKColors.White : Pal.PaleGold);
                c.DrawPath(corner, cf);
            }
        }
        else
        {
            using var twine = P.Stroke(new SKColor(0xF0, 0xE0, 0xC0), 5);
            c.DrawLine(540, Top, 540, Bottom, twine);
            c.DrawLine(L, 890, R, 890, twine);
        }
        // The front edge of the opening and the ribbon band.
        using var lip = P.Shade(P.Vertical(Top - 8, Top + 14, Pal.Mix(tone.Light, SKColors.White, 0.4f), tone.Main));
        // The lip runs from y 712 to 734 and 6 past the wall on both sides, so it covers the seam
        // where the wall meets the mouth. CloseLid starts its skirt at the same 734; move the two
        // together.
        c.DrawRect(L - 6, Top - 8, R - L + 12, 22, lip);
        if (n != 11)
        {
            using var band = P.Shade(tier == Tier.Premium ? P.GoldV(Top, Bottom) : P.Vertical(Top, Bottom, Pal.Mix(ribbon, SKColors.White, 0.3f), ribbon));
            // The band is 56 wide, from 512 to 568, centred on 540 like the bow. It starts at Top
            // + 14, just where the lip ends, so the lip stays clear of it.
            c.DrawRect(512, Top + 14, 56, Bottom - Top - 14, band);
            CakeArt.Bow(c, 540, Top + 80, 70, ribbon);
        }
        if (tier == Tier.Premium && n != 11)
        {
            DecorKit.Zari(c, facePath, 10);
            foreach (var (x, y) in new[] { (L + 22, Top + 34), (R - 22, Top + 34), (L + 22, Bottom - 22), (R - 22, Bottom - 22) }) Kundan(c, x, y, 14, Pal.Rani);
            Sparkles(c, new SKRect(L, Top, R, Bottom), (ulong)n * 31, 7, 14);
        }
    }

    /// <summary>
    /// Paints the raised lid as an outer shape with a lined panel inside it. It is wider at the top
    /// (260 to 820) than at the hinge (288 to 792), so it seems to lean towards the viewer.
    /// </summary>
    private static void BackLid(SKCanvas c, int n, Tier tier)
    {
        var tone = BoxTone(n, tier);
        // The lower edge goes 6 below the hinge line at y 600, so the inside layer, painted over
        // it, leaves no slit between lid and box.
        using var lid = P.Build(b => { b.MoveTo(BackL - 12, BackY + 6); b.LineTo(BackL - 40, 330); b.LineTo(BackR + 40, 330); b.LineTo(BackR + 12, BackY + 6); b.Close(); });
        P.Shadow(c, lid, 0, 8, 10, new SKColor(0x30, 0x08, 0x10, 0x60));
        using var fill = P.Shade(P.Vertical(330, BackY, Pal.Mix(tone.Main, SKColors.Black, 0.1f), tone.Dark));
        c.DrawPath(lid, fill);
        using var inner = P.Build(b => { b.MoveTo(BackL + 10, BackY - 8); b.LineTo(BackL - 14, 350); b.LineTo(BackR + 14, 350); b.LineTo(BackR - 10, BackY - 8); b.Close(); });
        using var liner = P.Shade(P.Vertical(350, BackY, tone.Light, Pal.Mix(tone.Main, SKColors.White, 0.2f)));
        c.DrawPath(inner, liner);
        if (n != 11)
        {
            // The clip holds the rosette to the lined panel. It is lifted before the Zari trim,
            // which follows the larger outer shape and would otherwise lose its edge.
            if (tier == Tier.Premium) { c.Save(); c.ClipPath(inner); Motifs.Rosette(c, 540, 470, 200, Pal.Gold, 0.7f, 3); c.Restore(); DecorKit.Zari(c, lid, 8); }
            else if (tier == Tier.Hot) Buti(c, inner, SKColors.White.A(0.8f), 30, 6);
        }
    }

    /// <summary>
    /// Paints the shut lid as two faces: a top that narrows towards the back, and a skirt 70 high
    /// hanging down over the front wall. Both reach 20 past the wall on either side, so the lid
    /// looks larger than the box it closes.
    /// </summary>
    private static void CloseLid(SKCanvas c, int n, Tier tier)
    {
        var tone = BoxTone(n, tier);
        var ribbon = RibbonOf(tone, tier);
        // Runs from y 590 to 734, 10 above the back edge of the mouth and down to the foot of the
        // lip, so both the opening and the lip are covered.
        using var top = P.Build(b => { b.MoveTo(L - 20, Top + 14); b.LineTo(BackL - 18, BackY - 10); b.LineTo(BackR + 18, BackY - 10); b.LineTo(R + 20, Top + 14); b.Close(); });
        using var topFill = P.Shade(P.Vertical(BackY, Top, tone.Light, tone.Main));
        c.DrawPath(top, topFill);
        var skirt = new SKRect(L - 20, Top + 14, R + 20, Top + 84);
        using var skirtPath = P.Build(b => b.AddRect(skirt, SKPathDirection.Clockwise));
        P.Shadow(c, skirtPath, 0, 8, 8, new SKColor(0x30, 0x08, 0x10, 0x70));
        using var skirtFill = P.Shade(P.Vertical(skirt.Top, skirt.Bottom, tone.Main, tone.Dark));
        c.DrawPath(skirtPath, skirtFill);
        if (tier == Tier.Hot && n != 11) Buti(c, top, SKColors.White.A(0.8f), 30, 5);
        if (n != 11)
        {
            // One gradient is measured from the lid's back to the foot of the skirt and used for
            // both parts of the ribbon, so the shading runs on across the fold.
            using var band = P.Shade(tier == Tier.Premium ? P.GoldV(BackY, skirt.Bottom) : P.Vertical(BackY, skirt.Bottom, Pal.Mix(ribbon, SKColors.White, 0.3f), ribbon));
            // The ribbon is 60 wide at the front and 44 at the back, following the same
            // perspective as the lid.
            using var cross = P.Build(b => { b.MoveTo(510, Top + 14); b.LineTo(518, BackY - 10); b.LineTo(562, BackY - 10); b.LineTo(570, Top + 14); b.Close(); });
            c.DrawPath(cross, band);
            c.DrawRect(512, skirt.Top, 56, skirt.Height, band);
            CakeArt.Bow(c, 540, 650, 110, ribbon);
            if (tier == Tier.Premium) { DecorKit.Zari(c, skirtPath, 8); Sparkles(c, new SKRect(L, BackY - 20, R, skirt.Bottom), (ulong)n * 41, 6, 14); }
        }
        else
        {
            using var twine = P.Stroke(new SKColor(0xF0, 0xE0, 0xC0), 5);
            c.DrawLine(540, BackY - 10, 540, skirt.Bottom, twine);
            // The twine's bow is 60 against 110 for a ribbon, and is painted after the line so
            // that its knot covers it.
            CakeArt.Bow(c, 540, 660, 60, new SKColor(0xF0, 0xE0, 0xC0));
        }
    }

    // ---- What the box holds ---------------------------------------------------------------------------------------

    private static void Sweets(SKCanvas c, int n, Tier tier)
    {
        var tone = ToneOf(n, tier, 3);
        // The tray runs from y 650 to 750, so its last 30 lie below the wall's top edge at 720 and
        // the front layer hides them. The sweets then seem to stand in the box.
        const float x = 690, y = 720;
        using var tray = P.Shade(tier == Tier.Premium ? P.GoldV(y - 70, y) : P.Vertical(y - 70, y, tone.Light, tone.Dark));
        c.DrawRoundRect(new SKRect(x - 120, y - 70, x + 120, y + 30), 14, 14, tray);
        // Five kinds serve ten numbers, so 2 and 7 both give kind 1 and differ by tone, tier and
        // seed. The heap is based on the tray's upper edge, y - 70, at 0.72 of full size.
        CakeArt.Sweets(c, (n - 1) % 5, x, y - 70, 0.72f, tier, new Rng((ulong)n * 3));
        if (tier == Tier.Hot) { using var wrap = P.Build(b => b.AddRoundRect(new SKRect(x - 120, y - 70, x + 120, y + 30), 14, 14, SKPathDirection.Clockwise)); Buti(c, wrap, SKColors.White, 24, 5); }
        if (tier == Tier.Premium) Sparkles(c, new SKRect(x - 110, y - 200, x + 110, y - 60), (ulong)n, 4, 12);
    }

    private static void Accessory(SKCanvas c, int n, Tier tier)
    {
        var tone = ToneOf(n, tier, 5);
        const float x = 550, y = 730;
        bool gold = tier == Tier.Premium;
        // Gives a gradient between two heights in gold for Premium or in the tone's three shades
        // otherwise, so the accessories below need no tier test of their own for their main
        // surface.
        SKShader Skin(float t, float b) => gold ? P.GoldV(t, b) : P.Vertical(t, b, tone.Light, tone.Main, tone.Dark);
        // Drawn large and set down to the box's scale, so the shut lid hides all but a bouquet's tip.
        c.Save();
        // Scales about the foot (550, 730): that point stays put while the rest shrinks towards
        // it. A height of 330, such as the bangle stand's, becomes about 218. The coordinates in
        // the cases below are therefore full-size ones.
        c.Translate(x, y); c.Scale(0.66f); c.Translate(-x, -y);
        switch ((n - 1) % 5)
        {
            case 0: // perfume bottle
            {
                using var bottle = P.Build(b => { b.MoveTo(x - 70, y); b.LineTo(x - 80, y - 170); b.QuadTo(x, y - 210, x + 80, y - 170); b.LineTo(x + 70, y); b.Close(); });
                using var glass = P.Shade(P.Linear(x - 80, 0, x + 80, 0, [tone.Main.A(0.8f), tone.Light.A(0.7f), tone.Main.A(0.9f)]));
                c.DrawPath(bottle, glass);
                using var shine = P.Stroke(SKColors.White.A(0.7f), 8);
                c.DrawLine(x - 50, y - 150, x - 46, y - 30, shine);
                using var cap = P.Shade(P.GoldV(y - 290, y - 190));
                c.DrawRoundRect(new SKRect(x - 26, y - 230, x + 26, y - 190), 6, 6, cap);
                c.DrawCircle(x, y - 262, 34, cap);
                if (gold) Kundan(c, x, y - 100, 20, Pal.Rani);
                break;
            }
            case 1: // a stack of bangles on a stand
            {
                using var post = P.Shade(P.GoldV(y - 330, y));
                c.DrawRect(x - 8, y - 330, 16, 330, post);
                // Seven rings rise from y - 60 to y - 252 in steps of 32. Even ones take the
                // item's own colour and odd ones gold, so at Premium they are all gold.
                for (int i = 0; i < 7; i++)
                {
                    float yy = y - 60 - i * 32;
                    using var ring = P.Shade(i % 2 == 0 ? Skin(yy - 16, yy + 16) : P.GoldV(yy - 16, yy + 16), SKPaintStyle.Stroke, 14);
                    c.DrawOval(new SKRect(x - 80, yy - 18, x + 80, yy + 18), ring);
                }
                break;
            }
            case 2: // a potli bag with tassels
            {
                using var bag = P.Build(b => { b.MoveTo(x - 50, y - 200); b.CubicTo(x - 150, y - 120, x - 120, y, x, y); b.CubicTo(x + 120, y, x + 150, y - 120, x + 50, y - 200); b.Close(); });
                using var fill = P.Shade(Skin(y - 200, y));
                c.DrawPath(bag, fill);
                if (tier == Tier.Hot) Buti(c, bag, SKColors.White, 26, 5);
                using var frill = P.Shade(P.Vertical(y - 260, y - 190, tone.Light, tone.Main));
                c.DrawPath(P.Build(b => { b.MoveTo(x - 50, y - 200); b.LineTo(x - 80, y - 260); b.LineTo(x, y - 236); b.LineTo(x + 80, y - 260); b.LineTo(x + 50, y - 200); b.Close(); }), frill);
                using var cord = P.Stroke(Pal.Gold, 8);
                c.DrawLine(x - 54, y - 198, x + 54, y - 198, cord);
                Pearl(c, x + 60, y - 160, 10);
                break;
            }
            case 3: // jhumka earrings on a velvet card
            {
                using var card = P.Shade(P.Vertical(y - 300, y, tone.Main, tone.Dark));
                c.DrawRoundRect(new SKRect(x - 100, y - 300, x + 100, y), 20, 20, card);
                foreach (var dx in new[] { -45f, 45f })
                {
                    Kundan(c, x + dx, y - 240, 14, Pal.Rani);
                    using var bell = P.Build(b => { b.MoveTo(x + dx - 36, y - 120); b.QuadTo(x + dx, y - 220, x + dx + 36, y - 120); b.Close(); });
                    using var bf = P.Shade(P.GoldV(y - 220, y - 120));
                    c.DrawPath(bell, bf);
                    // Five pearls hang at -30, -15, 0, 15 and 30 from the middle of the bell, just
                    // below its rim.
                    for (int k = -2; k <= 2; k++) Pearl(c, x + dx + k * 15, y - 110, 6);
                }
                break;
            }
            default: // a rose bouquet in paper
            {
                using var paper = P.Build(b => { b.MoveTo(x - 110, y - 220); b.LineTo(x, y); b.LineTo(x + 110, y - 220); b.Close(); });
                using var pf = P.Shade(Skin(y - 220, y));
                c.DrawPath(paper, pf);
                // The three back roses come first and the two lower ones last, so the front of the
                // bunch overlaps the rear. A leaf is painted before its own rose and peeps out
                // from under it.
                foreach (var (dx, dy) in new[] { (-60f, -250f), (0f, -280f), (60f, -250f), (-30f, -210f), (30f, -210f) })
                {
                    Motifs.Leaf(c, x + dx, y + dy + 30, 40, dx * 1.5f);
                    Rose(c, x + dx, y + dy, 36, tone.Accent == Pal.Gold ? Pal.Rani : Pal.Mix(tone.Accent, Pal.Rani, 0.3f));
                }
                break;
            }
        }
        c.Restore();
        // Comes after Restore, so this rectangle is in frame coordinates and is already sized for
        // the reduced accessory.
        if (tier == Tier.Premium) Sparkles(c, new SKRect(x - 80, y - 210, x + 80, y - 30), (ulong)n * 11, 5, 12);
    }

    // ---- The card's envelope and ribbon, travelling on their own ----------------------------------------------------

    private static void Envelope(SKCanvas c, int n, Tier tier)
    {
        var tone = CardArt.EnvelopeTone(n, tier);
        var paper = Pal.Mix(tone.Main, SKColors.White, tier == Tier.Common ? 0.5f : 0.15f);
        // Leaves a margin of 14 inside the 360×260 picture, which gives the shadow room. Ribbon
        // relies on these edges, so change them together.
        var r = new SKRect(14, 14, 346, 246);
        using var body = P.RoundRect(r, 8);
        P.Shadow(c, body, 0, 5, 6, new SKColor(0x20, 0x02, 0x0C, 0x80));
        using var fill = P.Shade(P.Vertical(r.Top, r.Bottom, Pal.Mix(paper, SKColors.White, 0.3f), paper));
        c.DrawPath(body, fill);
        if (tier == Tier.Hot) Buti(c, body, tone.Accent.A(0.45f), 26, 4, false);
        // The path is left open on purpose: it is a V from the two top corners to (180, 150), and
        // closing it would stroke a second line along the top edge. The seal below is set on the
        // V's point.
        using var flap = P.Build(b => { b.MoveTo(r.Left, r.Top); b.LineTo(r.MidX, r.MidY + 20); b.LineTo(r.Right, r.Top); });
        using var edge = P.Stroke(tier == Tier.Common ? Pal.Mix(paper, SKColors.Black, 0.25f) : tone.Accent, 4);
        c.DrawPath(flap, edge);
        if (tier == Tier.Premium) { DecorKit.Zari(c, flap, 6); DecorKit.Zari(c, body, 4); }
        Kundan(c, r.MidX, r.MidY + 20, 16, tier == Tier.Premium ? Pal.Rani : tone.Dark);
    }

    /// <summary>The ribbon for stamp n: a band round the envelope, tied in a bow, in the stamp's colours.</summary>
    private static void Ribbon(SKCanvas c, int n, Tier tier)
    {
        var tone = CardArt.StampTone(n, tier);
        var col = tier == Tier.Premium ? Pal.Gold : tone.Main;
        using var band = P.Shade(tier == Tier.Premium ? P.GoldV(0, 260) : P.Linear(0, 0, 40, 0, [Pal.Mix(col, SKColors.White, 0.3f), col, Pal.Mix(col, SKColors.Black, 0.2f)]));
        // The upright band is centred on x 130 and the level one on y 165, and the bow is tied
        // where they cross. Both run 4 past the envelope's body at either end, so the ribbon seems
        // to go round behind it.
        c.DrawRect(112, 10, 36, 240, band);
        using var hband = P.Shade(P.Vertical(0, 40, Pal.Mix(col, SKColors.White, 0.3f), col));
        c.DrawRect(10, 150, 340, 30, hband);
        // Dashes of 8 with gaps of 6 run at y 156 and 174, which is 6 inside the level band's two
        // edges.
        if (tier == Tier.Hot) { using var stitch = P.Stroke(SKColors.White, 2); stitch.PathEffect = SKPathEffect.CreateDash([8, 6], 0); c.DrawLine(10, 156, 350, 156, stitch); c.DrawLine(10, 174, 350, 174, stitch); }
        CakeArt.Bow(c, 130, 165, 62, col);
        if (tier == Tier.Premium) Sparkles(c, new SKRect(60, 110, 200, 220), (ulong)n, 3, 10);
    }

    // ---- Reward chest -------------------------------------------------------------------------------------------------

    private static void Chest(SKCanvas c)
    {
        Motifs.Glow(c, 256, 250, 250, Pal.Haldi, 0.6f);
        // Twelve rays, 30 degrees apart, run from 120 to 240 away from (256, 250). The chest is
        // painted over their inner ends.
        for (int i = 0; i < 12; i++)
        {
            float a = i * MathF.Tau / 12;
            using var ray = P.Stroke(Pal.PaleGold.A(0.5f), 14);
            c.DrawLine(256 + MathF.Cos(a) * 120, 250 + MathF.Sin(a) * 120, 256 + MathF.Cos(a) * 240, 250 + MathF.Sin(a) * 240, ray);
        }
        var body = new SKRect(96, 250, 416, 440);
        using var bodyPath = P.RoundRect(body, 18);
        P.Shadow(c, bodyPath, 0, 10, 10, new SKColor(0x30, 0x08, 0x10, 0x90));
        using var wood = P.Shade(P.Vertical(body.Top, body.Bottom, new SKColor(0xB0, 0x30, 0x50), Pal.Maroon));
        c.DrawPath(bodyPath, wood);
        // The lid reaches y 260, 10 below the body's top edge, so the two overlap. The level gold
        // band then covers that joint from 250 to 272. The curve's control points lie at y 120,
        // but its crown comes only to 140.
        using var lid = P.Build(b => { b.MoveTo(96, 260); b.LineTo(96, 200); b.CubicTo(96, 120, 416, 120, 416, 200); b.LineTo(416, 260); b.Close(); });
        using var lidFill = P.Shade(P.Vertical(130, 260, Pal.Rani, Pal.Magenta));
        c.DrawPath(lid, lidFill);
        // One gold gradient from y 120 to 440 is shared by the two upright straps and the level
        // one, so their shading agrees where they cross.
        using var band = P.Shade(P.GoldV(120, 440));
        foreach (var x in new[] { 140f, 372f }) c.DrawRect(x - 14, 150, 28, 290, band);
        c.DrawRect(96, 250, 320, 22, band);
        DecorKit.Zari(c, bodyPath, 8);
        DecorKit.Zari(c, lid, 8);
        // The lock and its jewel come after the straps and the trim, because they sit on top of
        // both at the middle of the chest.
        using var lockPlate = P.Shade(P.GoldD(new SKRect(226, 240, 286, 310)));
        c.DrawRoundRect(new SKRect(226, 240, 286, 310), 12, 12, lockPlate);
        Kundan(c, 256, 272, 14, Pal.Emerald);
        Sparkles(c, new SKRect(60, 80, 452, 300), 5, 8, 16);
    }
}
