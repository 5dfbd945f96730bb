/*
 * Paints the mehndi plate, gift box and wedding car scenes, and holds the helpers that draw their
 * props. Each scene begins with EventCardFamily.Backdrop, creates a generator with a fixed seed,
 * and ends with EventCardFamily.Sparkles. In between, shapes are painted from back to front in
 * absolute canvas coordinates. Helpers take a position, and some a size, angle or style, and those
 * that transform the canvas restore it before returning. Some props are split around others, as
 * with the bowl, whose back and front enclose the cones.
 */
using Shringar.Art.Drawing;
using SkiaSharp;

namespace Shringar.Art.Families.Events;

/// <summary>Still lifes for the decoration events, on the same arch as the match cards.</summary>
internal static partial class DecorCards
{
    private static readonly SKColor Henna = new(0x7A, 0x3A, 0x14);
    private static readonly SKColor HennaPaste = new(0x5E, 0x6A, 0x1E);

    // ---- Mehndi plate -----------------------------------------------------------------------------------------

    public static void Mehndi(SKCanvas c)
    {
        // Plate first, then the bowl with its cones, then the loose flowers and lamps, so that the
        // nearer things overlap the farther ones.
        EventCardFamily.Backdrop(c, new SKColor(0xF0, 0xF8, 0xDC), new SKColor(0xBC, 0xDC, 0x8C), Pal.Mehndi);
        var rng = new Rng(31);
        // These four values describe the plate's ellipse, and most of the later positions are
        // offsets from them.
        const float cx = 220, cy = 300, rx = 178, ry = 92;
        Motifs.Garland(c, 70, 118, 370, 118, 26, 10, rng);
        EventCardFamily.Floor(c, cx, cy + 24, rx + 6, ry);
        // Thali: a gold rim round a rani-pink velvet well painted with a henna-gold rosette.
        using var rim = P.Shade(P.GoldD(new SKRect(cx - rx, cy - ry, cx + rx, cy + ry)));
        using var under = P.Fill(Pal.DeepGold);
        // The same oval, shifted 10 down and painted first, shows below the rim as the plate's
        // thickness.
        c.DrawOval(new SKRect(cx - rx, cy - ry + 10, cx + rx, cy + ry + 10), under);
        c.DrawOval(new SKRect(cx - rx, cy - ry, cx + rx, cy + ry), rim);
        // The well is inset by 24 at the sides, but by only 15 above and 13 below, as the plate is
        // seen at a slant. That leaves a well of 308 by 156.
        var well = new SKRect(cx - rx + 24, cy - ry + 15, cx + rx - 24, cy + ry - 13);
        using var wellFill = P.Shade(P.Vertical(well.Top, well.Bottom, Pal.Magenta, Pal.Rani, new SKColor(0xF2, 0x5A, 0x8E)));
        c.DrawOval(well, wellFill);
        c.Save();
        // Squashes the round rosette into the well's proportions, 156 / 308 or about 0.51. The
        // translations keep the well's centre fixed, and without them the scaling would also pull
        // the rosette upwards. The Restore that follows is needed so that later shapes are not
        // flattened.
        c.Translate(cx, well.MidY); c.Scale(1, well.Height / well.Width); c.Translate(-cx, -well.MidY);
        Motifs.Rosette(c, cx, well.MidY, well.Width / 2 - 10, Pal.PaleGold, 0.55f, 3);
        c.Restore();
        using var rimLine = P.Shade(P.GoldV(well.Top, well.Bottom), SKPaintStyle.Stroke, 3);
        c.DrawOval(well, rimLine);
        // Mirrors and kundan round the rim.
        for (int i = 0; i < 26; i++)
        {
            // An even number of stones lets the two colours alternate all the way round without
            // two alike meeting at the start. Their ellipse, 166 by 85, runs between the well and
            // the outer edge.
            float a = i * MathF.Tau / 26;
            float x = cx + MathF.Cos(a) * (rx - 12), y = cy + MathF.Sin(a) * (ry - 7);
            using var gem = P.Fill(i % 2 == 0 ? Pal.Emerald : SKColors.White);
            c.DrawCircle(x, y, i % 2 == 0 ? 3.6f : 4.4f, gem);
        }
        Scenery.Petals(c, new SKRect(cx - 120, cy - 30, cx + 120, cy + 56), 22, rng, [Pal.Haldi, SKColors.White, Pal.Sindoor], 7);
        // Cones standing in the bowl of paste, one more lying in front.
        float by = cy - 26;
        // Paste, cones and bowl front must stay in this order. The tips are aimed 14 below the rim
        // line, and the front wall painted afterwards hides them, so the cones seem to stand in
        // the paste.
        BowlBack(c, cx, by, 50);
        Cone(c, 168, 176, 206, by + 14, 0);
        Cone(c, 272, 176, 234, by + 14, 1);
        Cone(c, 220, 160, 220, by + 14, 2);
        BowlFront(c, cx, by, 50);
        // This cone lies outside the bowl, so it is drawn once the bowl is complete.
        Cone(c, 138, 336, 236, 350, 1);
        foreach (var (x, y, r) in new[] { (cx - 112f, cy - 4f, 14f), (cx + 110f, cy - 6f, 14f), (cx + 70f, cy + 44f, 12f), (cx - 40f, cy + 58f, 10f) })
            Motifs.Marigold(c, x, y, r, Pal.Marigold, rng);
        Diya(c, cx - 158, cy + 4, 1.05f);
        Diya(c, cx + 150, cy + 4, 1.05f);
        Diya(c, cx + 24, cy + 86, 1.2f);
        EventCardFamily.Sparkles(c, 201, 8, new SKRect(60, 150, 380, 380));
    }

    /// <summary>
    /// Paints only the surface of the paste, as an oval around the rim line at y. Its lower part
    /// shows until BowlFront covers it, so the two calls need the same x, y and r.
    /// </summary>
    private static void BowlBack(SKCanvas c, float x, float y, float r)
    {
        using var paste = P.Shade(P.Radial(x - r * 0.2f, y - 4, r, [new SKColor(0x8A, 0x94, 0x38), HennaPaste]));
        c.DrawOval(new SKRect(x - r, y - r * 0.32f, x + r, y + r * 0.32f), paste);
        using var swirl = P.Stroke(new SKColor(0x4A, 0x54, 0x10), 3);
        c.DrawArc(new SKRect(x - r * 0.6f, y - r * 0.2f, x + r * 0.6f, y + r * 0.2f), 200, 140, false, swirl);
    }

    private static void BowlFront(SKCanvas c, float x, float y, float r)
    {
        using var body = P.Build(b =>
        {
            b.MoveTo(x - r, y);
            // The near rim is a curve whose control point lies 0.32r down, so it sags by half of
            // that: 8 units for r = 50. The stroke for the lip repeats this curve without the rest
            // of the wall, so change both together.
            b.QuadTo(x, y + r * 0.32f, x + r, y);
            b.CubicTo(x + r, y + r * 0.9f, x - r, y + r * 0.9f, x - r, y);
            b.Close();
        });
        P.Shadow(c, body, 0, 6, 5, new SKColor(0x40, 0x20, 0, 0x60));
        using var brass = P.Shade(P.Linear(x - r, 0, x + r, 0, [Pal.AntiqueGold, new SKColor(0xFF, 0xEA, 0x90), Pal.Gold, Pal.AntiqueGold], [0, 0.3f, 0.6f, 1]));
        c.DrawPath(body, brass);
        using var lip = P.Shade(P.GoldV(y - 6, y + 6), SKPaintStyle.Stroke, 4);
        c.DrawPath(P.Build(b => { b.MoveTo(x - r, y); b.QuadTo(x, y + r * 0.32f, x + r, y); }), lip);
        using var gem = P.Fill(Pal.Sindoor);
        // Five stones are spaced 0.34r apart and centred on x, reaching 34 units to each side for
        // r = 50.
        for (int k = -2; k <= 2; k++) c.DrawCircle(x + k * r * 0.34f, y + r * 0.38f, 3.2f, gem);
    }

    /// <summary>A henna cone: olive cellophane cone with a foil band and a twisted top.</summary>
    private static void Cone(SKCanvas c, float bx, float by, float tx, float ty, int style)
    {
        // (bx, by) is the wide end and (tx, ty) the tip. The cone is modelled upright, with its
        // mouth at the origin and its tip at y = len, and the canvas is then moved and turned to
        // fit.
        float dx = tx - bx, dy = ty - by, len = MathF.Sqrt(dx * dx + dy * dy);
        // Subtracting 90 makes the local downward axis point at the tip. A cone from (220, 160) to
        // (220, 288) has a direction of 90 and so turns by 0, while one from (168, 176) to (206,
        // 288) turns by about -18.7.
        float ang = MathF.Atan2(dy, dx) * 180 / MathF.PI - 90;
        c.Save();
        c.Translate(bx, by);
        c.RotateDegrees(ang);
        using var cone = P.Build(b =>
        {
            // The half width shrinks from 20 at the mouth to 2 at the tip, in a straight line.
            b.MoveTo(-20, 0);
            b.QuadTo(0, -6, 20, 0);
            b.LineTo(2, len);
            b.QuadTo(0, len + 3, -2, len);
            b.Close();
        });
        P.Shadow(c, cone, 3, 4, 3, new SKColor(0x30, 0x20, 0, 0x60));
        using var fill = P.Shade(P.Linear(-20, 0, 20, 0, [new SKColor(0x3E, 0x2A, 0x10), new SKColor(0x8A, 0x6A, 0x2A), new SKColor(0x4A, 0x30, 0x12)]));
        c.DrawPath(cone, fill);
        using var outline = P.Stroke(new SKColor(0x2A, 0x18, 0x08), 1.6f);
        c.DrawPath(cone, outline);
        using var shine = P.Stroke(SKColors.White.A(0.45f), 2.5f);
        c.DrawLine(-6, 8, -1, len * 0.8f, shine);
        SKColor[] foils = [Pal.Rani, Pal.Gold, Pal.Sindoor];
        // The remainder keeps larger style numbers inside the three foils, but a negative style
        // could give a negative index and throw.
        using var band = P.Fill(foils[style % 3]);
        // The band covers 14 to 28 percent of the length. The cone's half width there is about
        // 17.5 and 15, so corners at 17 and 14 stay just within it.
        c.DrawPath(P.Build(b => { b.MoveTo(-17, len * 0.14f); b.LineTo(17, len * 0.14f); b.LineTo(14, len * 0.28f); b.LineTo(-14, len * 0.28f); b.Close(); }), band);
        using var twist = P.Shade(P.GoldV(-16, 0));
        c.DrawPath(P.Build(b => { b.MoveTo(-11, 0); b.LineTo(-15, -15); b.LineTo(0, -8); b.LineTo(15, -15); b.LineTo(11, 0); b.Close(); }), twist);
        c.Restore();
    }

    /// <summary>A clay diya with painted dots and a flame with its halo.</summary>
    public static void Diya(SKCanvas c, float x, float y, float s)
    {
        // Offsets and sizes of the lamp are multiplied by s, with (x, y) as the anchor, though the
        // shadow keeps fixed distances. The glow goes first so that it shines from behind the
        // lamp.
        Motifs.Glow(c, x, y - 22 * s, 46 * s, Pal.Haldi, 0.6f);
        using var body = P.Build(b =>
        {
            b.MoveTo(x - 26 * s, y - 6 * s);
            b.QuadTo(x, y - 2 * s, x + 22 * s, y - 8 * s);
            b.LineTo(x + 34 * s, y - 14 * s);
            b.QuadTo(x + 26 * s, y + 2 * s, x + 16 * s, y + 10 * s);
            b.QuadTo(x, y + 18 * s, x - 16 * s, y + 10 * s);
            b.QuadTo(x - 26 * s, y + 4 * s, x - 26 * s, y - 6 * s);
            b.Close();
        });
        P.Shadow(c, body, 0, 4, 3, new SKColor(0x40, 0x10, 0, 0x70));
        using var clay = P.Shade(P.Vertical(y - 10 * s, y + 18 * s, new SKColor(0xF0, 0x70, 0x30), new SKColor(0xA8, 0x30, 0x10)));
        c.DrawPath(body, clay);
        using var oil = P.Fill(new SKColor(0x6A, 0x20, 0x08));
        // The oil oval lies over the upper edge of the clay and so reads as the open top of the
        // lamp.
        c.DrawOval(new SKRect(x - 22 * s, y - 9 * s, x + 20 * s, y - 1 * s), oil);
        using var dot = P.Fill(Pal.Haldi);
        for (int k = -2; k <= 2; k++) c.DrawCircle(x + k * 7 * s, y + 7 * s, 1.8f * s, dot);
        using var flame = P.Build(b =>
        {
            // The flame stands on the spout to the right, not over the middle. Its base is level
            // with the spout's tip at y - 14s, and it rises 26s from there.
            float fx = x + 28 * s, fy = y - 14 * s;
            b.MoveTo(fx, fy - 26 * s);
            b.CubicTo(fx + 10 * s, fy - 12 * s, fx + 8 * s, fy, fx, fy);
            b.CubicTo(fx - 8 * s, fy, fx - 10 * s, fy - 12 * s, fx, fy - 26 * s);
            b.Close();
        });
        using var flameFill = P.Shade(P.Vertical(y - 40 * s, y - 14 * s, new SKColor(0xFF, 0xFA, 0xD0), Pal.Haldi, new SKColor(0xFF, 0x70, 0x10)));
        c.DrawPath(flame, flameFill);
    }

    // ---- Gift box ------------------------------------------------------------------------------------------------

    public static void Box(SKCanvas c)
    {
        // The box is built face by face, then the lid over it, then the ribbon over both, and the
        // bow and card come last.
        EventCardFamily.Backdrop(c, new SKColor(0xF0, 0xEA, 0xFF), new SKColor(0xC0, 0xB0, 0xF0), Pal.Indigo);
        var rng = new Rng(41);
        var pink = new SKColor(0xE8, 0x2E, 0x74);
        EventCardFamily.Floor(c, 236, 392, 160, 14);
        // Box in three-quarter view: front, right side, lid top.
        var front = new SKRect(128, 214, 314, 392);
        // The depth of the box is one fixed shift, 52 to the right and 34 up. Side, lid and
        // ribbons all use it for their far edges, which is what keeps those edges parallel.
        const float depth = 52, rise = 34;
        using var side = P.Build(b => { b.MoveTo(front.Right, front.Top); b.LineTo(front.Right + depth, front.Top - rise); b.LineTo(front.Right + depth, front.Bottom - rise); b.LineTo(front.Right, front.Bottom); b.Close(); });
        using var frontPath = P.RoundRect(front, 4);
        using var frontFill = P.Shade(P.Vertical(front.Top, front.Bottom, Pal.Mix(pink, SKColors.White, 0.1f), Pal.Magenta));
        c.DrawPath(frontPath, frontFill);
        using var sideFill = P.Shade(P.Vertical(front.Top, front.Bottom, Pal.Magenta, Pal.Maroon));
        c.DrawPath(side, sideFill);
        // Damask of gold paisleys on the front.
        c.Save(); c.ClipPath(frontPath, SKClipOperation.Intersect, true);
        // Ornaments in the outer rows and columns may reach past the front face, and the clip
        // trims them. Neighbours alternate between 20 and -160 degrees, exactly half a turn apart.
        for (int row = 0; row < 3; row++)
            for (int col = 0; col < 3; col++)
                Motifs.PaisleyOrnament(c, front.Left + 34 + col * 62, front.Top + 50 + row * 56, 38, (row + col) % 2 == 0 ? 20 : -160, Pal.PaleGold, 0.55f);
        c.Restore();
        // Lid: a slightly larger slab.
        var lidFront = new SKRect(front.Left - 8, front.Top - 6, front.Right + 8, front.Top + 30);
        // The lid overhangs the front by 8 at each side and starts 6 higher. Its top and side are
        // the front edges repeated with the depth shift.
        using var lidTop = P.Build(b => { b.MoveTo(lidFront.Left, lidFront.Top); b.LineTo(lidFront.Left + depth, lidFront.Top - rise); b.LineTo(lidFront.Right + depth, lidFront.Top - rise); b.LineTo(lidFront.Right, lidFront.Top); b.Close(); });
        using var lidSide = P.Build(b => { b.MoveTo(lidFront.Right, lidFront.Top); b.LineTo(lidFront.Right + depth, lidFront.Top - rise); b.LineTo(lidFront.Right + depth, lidFront.Bottom - rise); b.LineTo(lidFront.Right, lidFront.Bottom); b.Close(); });
        // Cast after the box and before the lid faces, so the shadow falls on the box and the lid
        // hides the rest.
        P.Shadow(c, P.RoundRect(lidFront, 3), 0, 5, 4, new SKColor(0x30, 0, 0x10, 0x60));
        using var lidTopFill = P.Shade(P.Linear(lidFront.Left, lidFront.Top - rise, lidFront.Right, lidFront.Top, [new SKColor(0xFF, 0x7A, 0xAA), pink]));
        c.DrawPath(lidTop, lidTopFill);
        c.DrawPath(lidSide, sideFill);
        using var lidFrontFill = P.Shade(P.Vertical(lidFront.Top, lidFront.Bottom, new SKColor(0xFF, 0x5A, 0x94), Pal.Magenta));
        c.DrawRect(lidFront, lidFrontFill);
        using var gold = P.Shade(P.GoldV(lidFront.Top, lidFront.Bottom), SKPaintStyle.Stroke, 4);
        c.DrawRect(lidFront, gold);
        c.DrawPath(lidTop, gold);
        c.DrawPath(lidSide, gold);
        using var goldEdge = P.Shade(P.GoldV(front.Top, front.Bottom), SKPaintStyle.Stroke, 3);
        c.DrawPath(side, goldEdge);
        c.DrawRect(front, goldEdge);
        // Kundan row on the lid.
        for (int i = 0; i < 8; i++)
        {
            // Seven equal gaps separate the eight stones, with 16 units free at each end: x goes
            // from 136 to 306.
            float x = lidFront.Left + 16 + i * (lidFront.Width - 32) / 7;
            using var gem = P.Fill(i % 2 == 0 ? Pal.Emerald : SKColors.White);
            c.DrawCircle(x, lidFront.MidY, 3.6f, gem);
        }
        // Ribbon: down the front, along the side and across the lid.
        float rx = front.MidX;
        using var ribbon = P.Shade(P.Linear(rx - 14, 0, rx + 14, 0, [Pal.AntiqueGold, new SKColor(0xFF, 0xE8, 0x90), Pal.AntiqueGold]));
        // Starts at the lid's top edge, not the box's, so one strip runs down over both, 184 units
        // in all.
        c.DrawRect(rx - 14, lidFront.Top, 28, front.Bottom - lidFront.Top, ribbon);
        using var sideRibbon = P.Build(b =>
        {
            // Half the front's height puts the side strip at y 303, level with the band across the
            // front, so the two meet at the corner.
            float m = 0.5f;
            b.MoveTo(front.Right, front.Top + front.Height * m - 12);
            b.LineTo(front.Right + depth, front.Top + front.Height * m - 12 - rise);
            b.LineTo(front.Right + depth, front.Top + front.Height * m + 12 - rise);
            b.LineTo(front.Right, front.Top + front.Height * m + 12);
            b.Close();
        });
        using var sideGold = P.Shade(P.GoldV(front.Top, front.Bottom));
        c.DrawPath(sideRibbon, sideGold);
        c.DrawRect(front.Left, front.MidY - 12, front.Width, 24, ribbon);
        using var topRibbon = P.Build(b =>
        {
            // The strip continues the vertical ribbon over the lid, from the same two x positions
            // and along the same shift as the lid's edges.
            b.MoveTo(rx - 14, lidFront.Top); b.LineTo(rx - 14 + depth, lidFront.Top - rise);
            b.LineTo(rx + 14 + depth, lidFront.Top - rise); b.LineTo(rx + 14, lidFront.Top); b.Close();
        });
        c.DrawPath(topRibbon, sideGold);
        // Half the shift in both directions finds the middle of the lid's top, and 6 more units
        // lift the knot. Here that is (247, 185).
        Bow(c, rx + depth / 2, lidFront.Top - rise / 2 - 6);
        // Invitation card leaning on the front left.
        Invitation(c, 112, 294, -9);
        Scenery.Petals(c, new SKRect(70, 380, 380, 404), 10, rng, [Pal.Rani, Pal.Sindoor], 7);
        EventCardFamily.Sparkles(c, 202, 9, new SKRect(60, 40, 390, 380));
    }

    /// <summary>
    /// Two mirrored passes draw tail, loop and crease, with side flipping the x offsets. Tails and
    /// loops all start at (x, y), and the knot is painted last to hide that meeting point.
    /// </summary>
    private static void Bow(SKCanvas c, float x, float y)
    {
        var light = new SKColor(0xFF, 0xE8, 0x90);
        foreach (int side in new[] { -1, 1 })
        {
            // The last point lies 2 units across the centre line, so the two tails overlap
            // slightly under the knot.
            using var tail = P.Build(b => { b.MoveTo(x, y); b.LineTo(x + side * 46, y + 56); b.LineTo(x + side * 34, y + 58); b.LineTo(x + side * 30, y + 68); b.LineTo(x - side * 2, y + 8); b.Close(); });
            using var tailFill = P.Shade(P.GoldV(y, y + 70));
            c.DrawPath(tail, tailFill);
            using var loop = P.Build(b =>
            {
                b.MoveTo(x, y);
                b.CubicTo(x + side * 30, y - 70, x + side * 90, y - 50, x + side * 70, y - 6);
                b.CubicTo(x + side * 60, y + 16, x + side * 24, y + 12, x, y);
                b.Close();
            });
            P.Shadow(c, loop, 0, 4, 4, new SKColor(0x40, 0x20, 0, 0x60));
            using var loopFill = P.Shade(P.Radial(x + side * 50, y - 36, 60, [light, Pal.Gold, Pal.AntiqueGold]));
            c.DrawPath(loop, loopFill);
            using var fold = P.Stroke(Pal.DeepGold.A(0.7f), 2.5f);
            c.DrawPath(P.Build(b => { b.MoveTo(x + side * 8, y - 4); b.QuadTo(x + side * 40, y - 34, x + side * 62, y - 24); }), fold);
        }
        using var knot = P.Shade(P.GoldV(y - 14, y + 14));
        c.DrawOval(new SKRect(x - 15, y - 14, x + 15, y + 14), knot);
        using var gem = P.Shade(P.Radial(x - 3, y - 3, 10, [new SKColor(0xFF, 0x90, 0xB8), Pal.Rani]));
        c.DrawCircle(x, y, 7, gem);
    }

    /// <summary>
    /// Draws an upright card 116 by 172 around (x, y), tilted as a whole. Everything up to the
    /// final Restore is in the tilted frame.
    /// </summary>
    private static void Invitation(SKCanvas c, float x, float y, float angle)
    {
        c.Save();
        // Turning about the card's own centre keeps it in place, where a turn about the canvas
        // origin would swing it away.
        c.RotateDegrees(angle, x, y);
        var card = new SKRect(x - 58, y - 86, x + 58, y + 86);
        using var shape = P.RoundRect(card, 8);
        P.Shadow(c, shape, 5, 7, 6, new SKColor(0x30, 0, 0x20, 0x70));
        using var paper = P.Shade(P.Vertical(card.Top, card.Bottom, Pal.Ivory, new SKColor(0xF6, 0xE4, 0xC4)));
        c.DrawPath(shape, paper);
        using var border = P.Shade(P.GoldD(card), SKPaintStyle.Stroke, 5);
        using var inner = P.RoundRect(SKRect.Inflate(card, -9, -9), 5);
        c.DrawPath(inner, border);
        using var thin = P.Stroke(Pal.Maroon.A(0.6f), 1.5f);
        c.DrawPath(P.RoundRect(SKRect.Inflate(card, -16, -16), 4), thin);
        // An arch-topped panel with a rosette and lines standing in for the lettering.
        Motifs.Rosette(c, x, y - 34, 30, Pal.Maroon, 0.8f, 3);
        using var kalash = P.Shade(P.GoldV(y - 48, y - 20));
        c.DrawCircle(x, y - 34, 9, kalash);
        using var script = P.Stroke(Pal.Maroon.A(0.75f), 3);
        using var scriptGold = P.Shade(P.GoldV(y, y + 60), SKPaintStyle.Stroke, 3);
        // Four strokes of different lengths, 14 units apart and alternating in colour, suggest
        // lines of text.
        c.DrawLine(x - 34, y + 12, x + 34, y + 12, script);
        c.DrawLine(x - 26, y + 26, x + 26, y + 26, scriptGold);
        c.DrawLine(x - 30, y + 40, x + 30, y + 40, script);
        c.DrawLine(x - 18, y + 54, x + 18, y + 54, scriptGold);
        Motifs.PaisleyOrnament(c, card.Left + 22, card.Bottom - 22, 18, 30, Pal.AntiqueGold, 0.9f);
        Motifs.PaisleyOrnament(c, card.Right - 22, card.Bottom - 22, 18, -30, Pal.AntiqueGold, 0.9f);
        c.Restore();
    }

    // ---- Wedding car -------------------------------------------------------------------------------------------

    public static void Car(SKCanvas c)
    {
        // The balloons come before the car, and the wheels and flowers after it, so that the
        // bodywork hides the cord ends and the decorations lie on the paint.
        EventCardFamily.Backdrop(c, new SKColor(0xFF, 0xE6, 0xEE), new SKColor(0xF2, 0xA2, 0xBC), Pal.Magenta);
        var rng = new Rng(51);
        EventCardFamily.Floor(c, 222, 372, 186, 14);
        // Heart balloons tied to the boot.
        foreach (var (x, y, r, col) in new[] { (300f, 122f, 30f, Pal.Rani), (356f, 92f, 26f, Pal.Sindoor), (372f, 160f, 22f, new SKColor(0xFF, 0x8A, 0xB8)) })
        {
            using var cord = P.Stroke(new SKColor(0x80, 0x60, 0x70), 1.6f);
            // The three cords share one end at (392, 282), inside the car's outline, so the body
            // painted next covers the knot. The control height halfway to 280 gives the cords a
            // soft bend.
            c.DrawPath(P.Build(b => { b.MoveTo(x, y + r * 0.95f); b.QuadTo(x + 20, (y + 280) / 2, 392, 282); }), cord);
            using var balloon = P.Heart(x, y, r);
            using var fill = P.Shade(P.Radial(x - r * 0.4f, y - r * 0.4f, r * 1.6f, [Pal.Mix(col, SKColors.White, 0.5f), col, Pal.Mix(col, SKColors.Black, 0.25f)]));
            c.DrawPath(balloon, fill);
            using var shine = P.Fill(SKColors.White.A(0.6f));
            c.DrawOval(new SKRect(x - r * 0.62f, y - r * 0.5f, x - r * 0.3f, y - r * 0.2f), shine);
        }
        // A rounded classic saloon facing left.
        using var body = P.Build(b =>
        {
            b.MoveTo(30, 338);
            b.CubicTo(22, 320, 24, 300, 40, 290);
            b.CubicTo(70, 278, 120, 274, 152, 270);
            b.CubicTo(170, 244, 186, 214, 214, 208);
            b.CubicTo(250, 202, 300, 202, 326, 210);
            b.CubicTo(346, 222, 360, 250, 372, 270);
            b.CubicTo(396, 274, 414, 284, 416, 304);
            b.CubicTo(418, 320, 414, 334, 408, 340);
            b.Close();
        });
        using var arches = P.Build(b => { b.AddCircle(112, 342, 42, SKPathDirection.Clockwise); b.AddCircle(336, 342, 42, SKPathDirection.Clockwise); });
        // Cutting the circles out of the body leaves real openings through which the backdrop
        // shows. Their radius of 42 against the tyre's 34, with the wheel set 4 lower, leaves 12
        // units free above the tyre and about 8 at its sides.
        using var shell = body.Op(arches, SKPathOp.Difference);
        P.Shadow(c, shell, 0, 6, 6, new SKColor(0x40, 0x10, 0x30, 0x60));
        using var paint = P.Shade(P.Vertical(202, 344, SKColors.White, new SKColor(0xF4, 0xF0, 0xF6), new SKColor(0xC8, 0xC0, 0xD4)));
        c.DrawPath(shell, paint);
        using var outline = P.Stroke(new SKColor(0x8A, 0x7A, 0x9A), 2.5f);
        c.DrawPath(shell, outline);
        // Windows, door line and chrome.
        using var glass = P.Shade(P.Linear(180, 210, 340, 270, [new SKColor(0xC8, 0xE8, 0xFF), new SKColor(0x7A, 0xA8, 0xD8), new SKColor(0xB8, 0xDA, 0xF8)]));
        // The front window stops at x 256 and the rear one starts at 266. The strip between them
        // forms the door post, and the seam at 261 runs down its middle.
        c.DrawPath(P.Build(b => { b.MoveTo(166, 268); b.CubicTo(180, 242, 194, 222, 218, 218); b.LineTo(256, 216); b.LineTo(256, 268); b.Close(); }), glass);
        c.DrawPath(P.Build(b => { b.MoveTo(266, 268); b.LineTo(266, 216); b.CubicTo(296, 216, 318, 216, 326, 224); b.CubicTo(338, 236, 348, 252, 356, 268); b.Close(); }), glass);
        using var glint = P.Stroke(SKColors.White.A(0.7f), 4);
        c.DrawLine(200, 258, 222, 226, glint);
        c.DrawLine(290, 258, 308, 228, glint);
        using var chrome = P.Shade(P.Vertical(296, 304, SKColors.White, new SKColor(0x9A, 0x9A, 0xA8)), SKPaintStyle.Stroke, 4);
        c.DrawLine(44, 300, 406, 300, chrome);
        using var seam = P.Stroke(new SKColor(0x9A, 0x90, 0xA8), 2);
        c.DrawLine(261, 216, 261, 336, seam);
        c.DrawLine(230, 310, 248, 310, chrome);
        using var lamp = P.Shade(P.Radial(36, 306, 12, [SKColors.White, Pal.Haldi]));
        c.DrawOval(new SKRect(26, 296, 44, 316), lamp);
        using var tail = P.Fill(Pal.Sindoor);
        c.DrawRoundRect(new SKRect(408, 296, 418, 316), 3, 3, tail);
        using var bumper = P.Shade(P.Vertical(330, 344, SKColors.White, new SKColor(0x90, 0x90, 0xA0)));
        c.DrawRoundRect(new SKRect(20, 330, 62, 344), 6, 6, bumper);
        c.DrawRoundRect(new SKRect(388, 330, 422, 344), 6, 6, bumper);
        // Wheel centres share their x with the openings cut above, so a change to one position
        // must be made in both places.
        Wheel(c, 112, 346);
        Wheel(c, 336, 346);
        // Garland along the waistline and a flower swag over the roof.
        Motifs.Garland(c, 52, 288, 396, 288, 24, 10, rng, drops: false);
        // Seven roses follow the roof from x 196 to 336. The sine lifts the middle one by 6, to y
        // 200, while the ends stay at 206.
        for (int i = 0; i < 7; i++)
        {
            float t = i / 6f;
            Doll.Rose(c, 196 + t * 140, 206 - MathF.Sin(t * MathF.PI) * 6, 10, i % 2 == 0 ? Pal.Sindoor : Pal.Rani);
        }
        // Heart of roses on the bonnet, ribbon streamers off the back.
        foreach (var (x, y, r, col) in new[] { (72f, 272f, 14f, Pal.Sindoor), (96f, 266f, 15f, Pal.Rani), (120f, 264f, 14f, Pal.Sindoor), (84f, 256f, 12f, SKColors.White), (108f, 252f, 12f, new SKColor(0xFF, 0x8A, 0xB0)) })
            Doll.Rose(c, x, y, r, col);
        Motifs.Leaf(c, 60, 276, 16, -60);
        Motifs.Leaf(c, 134, 270, 16, 70);
        foreach (var (dy, col) in new[] { (0f, Pal.Rani), (12f, Pal.Haldi) })
        {
            using var streamer = P.Stroke(col, 5);
            // The second streamer is the first one moved 12 down, so the pair stays parallel. Both
            // start near the rear edge of the body.
            c.DrawPath(P.Build(b => { b.MoveTo(412, 290 + dy); b.CubicTo(430, 270 + dy, 424, 250 + dy, 436, 236 + dy); }), streamer);
        }
        // The region ends at y 200, which keeps the sparkles in the air above the car.
        EventCardFamily.Sparkles(c, 203, 8, new SKRect(60, 60, 390, 200));
    }

    /// <summary>
    /// Draws tyre, rim, spokes and hub from large to small around one centre, so each layer leaves
    /// a ring of the previous one visible.
    /// </summary>
    private static void Wheel(SKCanvas c, float x, float y)
    {
        using var tyre = P.Fill(new SKColor(0x2A, 0x22, 0x30));
        c.DrawCircle(x, y, 34, tyre);
        using var rim = P.Shade(P.Radial(x - 6, y - 6, 26, [SKColors.White, new SKColor(0xC8, 0xC8, 0xD4), new SKColor(0x80, 0x80, 0x90)]));
        c.DrawCircle(x, y, 20, rim);
        using var spoke = P.Stroke(new SKColor(0x70, 0x70, 0x80), 2);
        for (int i = 0; i < 6; i++)
        {
            // Steps of 60 degrees give six spokes, each 18 long to stay inside the rim's radius of
            // 20. The hub then covers the point where they cross.
            float a = i * MathF.PI / 3;
            c.DrawLine(x, y, x + MathF.Cos(a) * 18, y + MathF.Sin(a) * 18, spoke);
        }
        using var hub = P.Shade(P.GoldV(y - 7, y + 7));
        c.DrawCircle(x, y, 7, hub);
    }
}
