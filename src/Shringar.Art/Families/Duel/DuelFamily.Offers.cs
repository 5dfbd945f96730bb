/*
 * Paints the duel's alerts, its time and coin offers and its button glyphs as vector art on Skia
 * canvases. Methods returning an ArtImage give Raster.Draw a pixel size and a lambda that paints
 * the whole picture. Helpers that take a canvas, a centre and a size add one mark to a picture in
 * progress: Warning finishes Undressed and NeedCoins, and VideoBadgeAt finishes the video form of
 * ExtraTime. Later drawing covers earlier drawing, so the order of statements is the order of
 * layers.
 */
using Shringar.Art.Drawing;
using Shringar.Art.Families.Rewards;
using SkiaSharp;

namespace Shringar.Art.Families.Duel;

/// <summary>The match's warnings and offers: undressed, time's up, extra time, need coins, and the round buttons.</summary>
internal sealed partial class DuelFamily
{
    /// <summary>
    /// Measures the whole sign in s, so it keeps its proportions at both sizes used here, 40 and
    /// 26. The triangle runs from cy - s to cy + 0.78s, so cy is a little below the middle of its
    /// height.
    /// </summary>
    private static void Warning(SKCanvas c, float cx, float cy, float s)
    {
        using var tri = P.Build(b => { b.MoveTo(cx, cy - s); b.LineTo(cx + s * 1.05f, cy + s * 0.78f); b.LineTo(cx - s * 1.05f, cy + s * 0.78f); b.Close(); });
        // GetFillPath turns the stroke into an outline, and the union joins that to the triangle,
        // so the shadow and the white border share one shape. Half the stroke lies outside the
        // edge: at s = 40 that is 0.28 × 40 / 2 = 5.6 px.
        using var round = P.Stroke(SKColors.White, s * 0.28f);
        using var fat = round.GetFillPath(tri);
        using var all = fat.Op(tri, SKPathOp.Union);
        P.Shadow(c, all, 0, 4, 4, Shadow);
        using var rim = P.Fill(SKColors.White);
        c.DrawPath(all, rim);
        using var fill = P.Shade(P.Vertical(cy - s, cy + s, new SKColor(0xFF, 0x6A, 0x4A), Pal.Sindoor));
        // The pivot at cy + 0.2s is close to the triangle's centroid (about 0.19s), which keeps
        // the white border nearly even on the three sides. Restore has to come before the
        // exclamation mark, whose coordinates are unscaled.
        c.Save(); c.Scale(0.82f, 0.82f, cx, cy + s * 0.2f); c.DrawPath(tri, fill); c.Restore();
        using var bang = P.Stroke(SKColors.White, s * 0.2f);
        c.DrawLine(cx, cy - s * 0.35f, cx, cy + s * 0.22f, bang);
        using var dot = P.Fill(SKColors.White);
        // The dot ends at 0.5s + 0.11s = 0.61s, just above the red triangle's base at about 0.68s,
        // so it stays on the red.
        c.DrawCircle(cx, cy + s * 0.5f, s * 0.11f, dot);
    }

    private static ArtImage Undressed() => Raster.Draw(200, 200, c =>
    {
        Motifs.Glow(c, 96, 100, 96, Pal.Blush, 0.9f);
        // An empty lehnga outline on a hanger: the look still needs a dress.
        using var hook = P.Stroke(Pal.AntiqueGold, 5);
        // Skia measures angles clockwise from three o'clock. Starting at 180 and sweeping 250 goes
        // over the top and stops at 70, near the bottom, which leaves the lower left open like a
        // hook.
        c.DrawArc(new SKRect(82, 8, 106, 32), 180, 250, false, hook);
        using var hanger = P.Build(b => { b.MoveTo(94, 34); b.LineTo(42, 58); b.LineTo(146, 58); b.Close(); });
        using var hangerLine = P.Shade(P.GoldV(30, 60), SKPaintStyle.Stroke, 6);
        c.DrawPath(hanger, hangerLine);
        // The outline mirrors about x = 94: 72 pairs with 116, 76 with 112, and 18 with 170.
        // Moving a point on one side means moving its partner too.
        using var dress = P.Build(b =>
        {
            b.MoveTo(72, 62); b.QuadTo(94, 72, 116, 62); b.QuadTo(122, 84, 112, 102);
            b.QuadTo(150, 140, 170, 178); b.QuadTo(94, 194, 18, 178); b.QuadTo(38, 140, 76, 102);
            b.QuadTo(66, 84, 72, 62); b.Close();
        });
        using var ghost = P.Fill(SKColors.White.A(0.75f));
        c.DrawPath(dress, ghost);
        using var dash = P.Stroke(Pal.Magenta, 4);
        dash.PathEffect = SKPathEffect.CreateDash([12, 8], 0);
        c.DrawPath(dress, dash);
        using var waist = P.Stroke(Pal.Magenta.A(0.6f), 3);
        waist.PathEffect = SKPathEffect.CreateDash([8, 6], 0);
        // Bodice and skirt meet at y = 102, where the outline spans 76 to 112, so the seam stops 2
        // px inside each edge.
        c.DrawLine(78, 102, 110, 102, waist);
        Warning(c, 150, 140, 40);
    });

    /// <summary>
    /// Builds the alarm clock outwards in, with shake lines, bells and legs painted first so that
    /// the body can cover the parts that reach under it.
    /// </summary>
    private static ArtImage TimesUp() => Raster.Draw(220, 220, c =>
    {
        const float cx = 110, cy = 122, r = 68;
        // Shake lines either side: the alarm is ringing.
        using var shake = P.Stroke(Pal.Haldi, 6);
        foreach (var dir in new[] { -1f, 1f })
            for (int i = 0; i < 3; i++)
            {
                // Fans three lines around 200 degrees on the left (178, 200, 222) and around -20
                // on the right (-42, -20, 2), which are mirror images. They run from 18 to 36 px
                // outside the body.
                float a = (dir < 0 ? 200 : -20) + (i - 1) * 22;
                float rad = a * MathF.PI / 180;
                c.DrawLine(cx + MathF.Cos(rad) * (r + 18), cy + MathF.Sin(rad) * (r + 18), cx + MathF.Cos(rad) * (r + 36), cy + MathF.Sin(rad) * (r + 36), shake);
            }
        using var bellFill = P.Shade(P.GoldV(30, 80));
        using var bellLine = P.Stroke(Pal.DeepGold, 2.5f);
        foreach (var dir in new[] { -1f, 1f })
        {
            // One upright bell is described above the clock and turned 40 degrees to either side
            // about the clock's centre. The gold gradient turns with the canvas, so both bells are
            // shaded alike along their own axis.
            c.Save(); c.RotateDegrees(dir * 40, cx, cy);
            var bell = new SKRect(cx - 30, cy - r - 30, cx + 30, cy - r + 18);
            c.DrawArc(bell, 180, 180, true, bellFill);
            c.DrawArc(bell, 180, 180, true, bellLine);
            c.Restore();
        }
        using var legs = P.Stroke(Pal.Maroon, 9);
        // The legs start about 66 px from the centre, inside the 68 px radius, so the body painted
        // next hides their upper ends and no gap shows.
        c.DrawLine(cx - 40, cy + 52, cx - 56, cy + 84, legs);
        c.DrawLine(cx + 40, cy + 52, cx + 56, cy + 84, legs);
        using var body = P.Circle(cx, cy, r);
        P.Shadow(c, body, 0, 6, 6, Shadow);
        using var red = P.Shade(P.Radial(cx - 20, cy - 30, r * 1.3f, [new SKColor(0xFF, 0x7A, 0x6A), Pal.Sindoor, new SKColor(0x80, 0x10, 0x10)]));
        c.DrawPath(body, red);
        ClockFace(c, cx, cy, r * 0.8f, Pal.Sindoor);
        using var knob = P.Shade(P.GoldV(cy - r - 22, cy - r));
        c.DrawRoundRect(new SKRect(cx - 10, cy - r - 18, cx + 10, cy - r + 2), 4, 4, knob);
    });

    /// <summary>
    /// The clock sits left of centre (92 of 200) to leave room on the right for the plus and the
    /// payment mark: a play badge when video is true, two coins otherwise.
    /// </summary>
    private static ArtImage ExtraTime(bool video) => Raster.Draw(200, 200, c =>
    {
        const float cx = 92, cy = 104, r = 70;
        using var crown = P.Shade(P.GoldV(14, 40));
        // The stem reaches 4 px below the top of the body and is painted before it, so the two
        // join without a seam.
        c.DrawRoundRect(new SKRect(cx - 14, cy - r - 20, cx + 14, cy - r + 4), 6, 6, crown);
        c.DrawRoundRect(new SKRect(cx - 22, cy - r - 30, cx + 22, cy - r - 16), 6, 6, crown);
        using var body = P.Circle(cx, cy, r);
        P.Shadow(c, body, 0, 6, 6, Shadow);
        using var rim = P.Shade(P.Radial(cx - 20, cy - 30, r * 1.3f, [new SKColor(0x5E, 0xD6, 0x8F), Pal.Emerald, new SKColor(0x04, 0x40, 0x2A)]));
        c.DrawPath(body, rim);
        ClockFace(c, cx, cy, r * 0.82f, Pal.Emerald);
        // A wedge of gained time on the face.
        using var wedge = P.Fill(new SKColor(0x5E, 0xD6, 0x8F, 0x90));
        // Sweeps 80 degrees clockwise from twelve o'clock, stopping short of three. It comes after
        // ClockFace and is only partly opaque, so the face still shows through.
        c.DrawArc(new SKRect(cx - r * 0.6f, cy - r * 0.6f, cx + r * 0.6f, cy + r * 0.6f), -90, 80, true, wedge);
        // The "+" badge.
        using var plusDisc = P.Circle(cx + 52, cy - 52, 24);
        P.Shadow(c, plusDisc, 0, 3, 3, Shadow);
        using var plusFill = P.Shade(P.Vertical(cy - 76, cy - 28, new SKColor(0xFF, 0xE6, 0x8A), Pal.Marigold));
        c.DrawPath(plusDisc, plusFill);
        using var plusEdge = P.Stroke(SKColors.White, 3);
        c.DrawPath(plusDisc, plusEdge);
        using var plus = P.Stroke(SKColors.White, 8);
        c.DrawLine(cx + 40, cy - 52, cx + 64, cy - 52, plus);
        c.DrawLine(cx + 52, cy - 64, cx + 52, cy - 40, plus);
        if (video) VideoBadgeAt(c, 150, 152, 34);
        else
        {
            Treasure.Coin(c, 146, 158, 26);
            Treasure.Coin(c, 160, 146, 26);
        }
    });

    /// <summary>The rani disc with a white play triangle that marks every rewarded-video button.</summary>
    public static void VideoBadgeAt(SKCanvas c, float cx, float cy, float r)
    {
        // Each measure is a fraction of r, so the badge can be drawn at any positive radius. The
        // gold disc fills r and the pink face 0.84r, which leaves a gold ring of 0.16r, about 5.4
        // px at r = 34.
        using var disc = P.Circle(cx, cy, r);
        P.Shadow(c, disc, 0, r * 0.1f, r * 0.1f, Shadow);
        using var rim = P.Shade(P.GoldV(cy - r, cy + r));
        c.DrawPath(disc, rim);
        using var face = P.Shade(P.Vertical(cy - r, cy + r, new SKColor(0xFF, 0x6F, 0xA0), Pal.Rani, Pal.Magenta));
        c.DrawCircle(cx, cy, r * 0.84f, face);
        using var hi = P.Shade(P.Vertical(cy - r, cy, SKColors.White.A(0.5f), SKColors.White.A(0)));
        c.DrawOval(new SKRect(cx - r * 0.6f, cy - r * 0.78f, cx + r * 0.6f, cy - r * 0.05f), hi);
        // The triangle reaches 0.48r right but only 0.28r left, which puts its centroid almost on
        // cx; centring its bounding box would make it look pushed left. The stroke below then
        // thickens it by 0.07r all round.
        using var tri = P.Build(b => { b.MoveTo(cx - r * 0.28f, cy - r * 0.42f); b.LineTo(cx + r * 0.48f, cy); b.LineTo(cx - r * 0.28f, cy + r * 0.42f); b.Close(); });
        using var round = P.Stroke(SKColors.White, r * 0.14f);
        c.DrawPath(tri, round);
        using var white = P.Fill(SKColors.White);
        c.DrawPath(tri, white);
    }

    /// <summary>
    /// A quadratic curve reaches only half way to its control point, so lids with controls at 0.95s
    /// rise 0.475s, just enough to contain the 0.38s iris. Lash width and the iris gradient's
    /// offset are fixed pixels and do not scale with s.
    /// </summary>
    private static void Eye(SKCanvas c, float cx, float cy, float s)
    {
        using var almond = P.Build(b =>
        {
            b.MoveTo(cx - s * 0.95f, cy);
            b.QuadTo(cx, cy - s * 0.95f, cx + s * 0.95f, cy);
            b.QuadTo(cx, cy + s * 0.95f, cx - s * 0.95f, cy);
            b.Close();
        });
        UiKitFamily.GlyphShadow(c, almond, 8);
        using var white = P.Fill(SKColors.White);
        c.DrawPath(almond, white);
        using var iris = P.Shade(P.Radial(cx - 3, cy - 4, s * 0.42f, [new SKColor(0xFF, 0x8F, 0xB8), Pal.Magenta, Pal.Maroon]));
        c.DrawCircle(cx, cy, s * 0.38f, iris);
        using var pupil = P.Fill(Pal.Ink);
        c.DrawCircle(cx, cy, s * 0.17f, pupil);
        c.DrawCircle(cx - s * 0.12f, cy - s * 0.13f, s * 0.08f, white);
        using var lash = P.Stroke(SKColors.White, 5);
        for (int i = -2; i <= 2; i++)
        {
            // Spreads the lashes 28 degrees apart around straight up: -146, -118, -90, -62 and
            // -34. The vertical radii are smaller than the horizontal ones, so the fan follows the
            // flattened lid.
            float a = (-90 + i * 28) * MathF.PI / 180;
            c.DrawLine(cx + MathF.Cos(a) * s * 0.62f, cy - s * 0.02f + MathF.Sin(a) * s * 0.55f, cx + MathF.Cos(a) * s * 0.92f, cy - s * 0.02f + MathF.Sin(a) * s * 0.8f, lash);
        }
    }

    private static void Camera(SKCanvas c, float cx, float cy, float s)
    {
        var bodyRect = new SKRect(cx - s * 0.95f, cy - s * 0.5f, cx + s * 0.95f, cy + s * 0.7f);
        using var body = P.Build(b =>
        {
            b.AddRoundRect(bodyRect, s * 0.22f, s * 0.22f, SKPathDirection.Clockwise);
            b.AddRoundRect(new SKRect(cx - s * 0.38f, cy - s * 0.75f, cx + s * 0.38f, cy - s * 0.35f), s * 0.12f, s * 0.12f, SKPathDirection.Clockwise);
        });
        // The viewfinder hump overlaps the body by 0.15s. The union merges them into one
        // silhouette, so the shadow and the white fill use a single outline.
        using var bodyU = body.Op(P.RoundRect(bodyRect, s * 0.22f), SKPathOp.Union);
        UiKitFamily.GlyphShadow(c, bodyU, 6);
        using var white = P.Fill(SKColors.White);
        c.DrawPath(bodyU, white);
        using var lens = P.Shade(P.Radial(cx - 4, cy, s * 0.5f, [new SKColor(0xFF, 0x8F, 0xB8), Pal.Magenta, Pal.Ink]));
        // The body runs from -0.5s to 0.7s, so its middle is at 0.1s, and the lens is centred
        // there and not on cy.
        c.DrawCircle(cx, cy + s * 0.1f, s * 0.42f, lens);
        using var lensRing = P.Stroke(Pal.Rani, 3);
        c.DrawCircle(cx, cy + s * 0.1f, s * 0.42f, lensRing);
        c.DrawCircle(cx - s * 0.14f, cy - s * 0.04f, s * 0.1f, white);
        using var flash = P.Fill(Pal.Haldi);
        c.DrawCircle(cx + s * 0.68f, cy - s * 0.26f, s * 0.1f, flash);
    }

    /// <summary>
    /// The door contour is left open on its right side, and the arrow passes through that gap from
    /// -0.3s to 0.85s. Both shadows are cast before either white line, so the arrow's shadow cannot
    /// darken the door.
    /// </summary>
    private static void Leave(SKCanvas c, float cx, float cy, float s)
    {
        // A doorway and an arrow stepping out of it.
        using var door = P.Build(b =>
        {
            b.MoveTo(cx + s * 0.1f, cy - s * 0.8f); b.LineTo(cx - s * 0.75f, cy - s * 0.8f);
            b.LineTo(cx - s * 0.75f, cy + s * 0.8f); b.LineTo(cx + s * 0.1f, cy + s * 0.8f);
        });
        using var arrow = P.Build(b =>
        {
            b.MoveTo(cx - s * 0.3f, cy); b.LineTo(cx + s * 0.85f, cy);
            b.MoveTo(cx + s * 0.45f, cy - s * 0.4f); b.LineTo(cx + s * 0.85f, cy); b.LineTo(cx + s * 0.45f, cy + s * 0.4f);
        });
        UiKitFamily.GlyphShadow(c, door, 10);
        UiKitFamily.GlyphShadow(c, arrow, 10);
        using var line = P.Stroke(SKColors.White, 9);
        c.DrawPath(door, line);
        c.DrawPath(arrow, line);
    }

    private static ArtImage NeedCoins() => Raster.Draw(200, 200, c =>
    {
        Motifs.Glow(c, 96, 110, 90, Pal.PaleGold, 0.5f);
        // A potli bag hanging open and nearly empty, one last coin beside it.
        using var bag = P.Build(b =>
        {
            b.MoveTo(70, 64); b.CubicTo(20, 96, 18, 176, 96, 180); b.CubicTo(174, 176, 172, 96, 122, 64); b.Close();
        });
        P.Shadow(c, bag, 0, 6, 6, Shadow);
        using var silk = P.Shade(P.Radial(80, 110, 100, [new SKColor(0xFF, 0x7F, 0xAA), Pal.Rani, Pal.Maroon]));
        c.DrawPath(bag, silk);
        c.Save();
        // The clip lets the full-width gold band and the motifs end at the bag's curved edge. It
        // must be restored before the mouth and frill, which extend beyond the bag's outline.
        c.ClipPath(bag, SKClipOperation.Intersect, true);
        using var zari = P.Shade(P.GoldV(140, 160));
        c.DrawRect(0, 144, 200, 10, zari);
        using var buti = P.Fill(Pal.PaleGold.A(0.7f));
        for (int i = 0; i < 6; i++)
        {
            using var t = P.Twinkle(50 + i * 19, 118 + (i % 2) * 12, 5, 0.3f);
            c.DrawPath(t, buti);
        }
        c.Restore();
        using var mouth = P.Fill(new SKColor(0x3A, 0x04, 0x16));
        c.DrawOval(new SKRect(64, 54, 128, 72), mouth);
        using var frill = P.Shade(P.Vertical(36, 64, new SKColor(0xFF, 0x9A, 0xC0), Pal.Magenta));
        using var frillPath = P.Build(b =>
        {
            b.MoveTo(64, 64); b.LineTo(50, 34); b.LineTo(74, 48); b.LineTo(84, 26); b.LineTo(96, 46); b.LineTo(108, 26); b.LineTo(118, 48); b.LineTo(142, 34); b.LineTo(128, 64);
            b.QuadTo(96, 74, 64, 64); b.Close();
        });
        // The frill covers most of the dark mouth and dips to y = 69 in the middle, and the cord
        // then hides the join; painting the mouth later would blot out the frill.
        c.DrawPath(frillPath, frill);
        using var cord = P.Shade(P.GoldV(62, 74), SKPaintStyle.Stroke, 5);
        c.DrawLine(66, 68, 126, 68, cord);
        Treasure.Coin(c, 160, 168, 18, 0.7f);
        Warning(c, 150, 62, 26);
    });

    private static void Share(SKCanvas c, float cx, float cy, float s)
    {
        var a = new SKPoint(cx - s * 0.6f, cy);
        var b = new SKPoint(cx + s * 0.55f, cy - s * 0.6f);
        var d = new SKPoint(cx + s * 0.55f, cy + s * 0.6f);
        // Runs from the upper right node through the left one to the lower right, so one polyline
        // makes both links. The discs are painted last and cover its ends and its corner.
        using var links = P.Build(p => { p.MoveTo(b); p.LineTo(a); p.LineTo(d); });
        UiKitFamily.GlyphShadow(c, links, 8);
        using var line = P.Stroke(SKColors.White, 7);
        c.DrawPath(links, line);
        using var white = P.Fill(SKColors.White);
        foreach (var p in new[] { a, b, d }) c.DrawCircle(p, s * 0.28f, white);
    }
}
