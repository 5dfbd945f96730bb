/*
 * Paints the bride's body in card pixels, mirrored about the shared axis X, with the head placed
 * by the shared HeadY and S. The methods draw straight onto the canvas, so call order is layer
 * order: Behind comes before the clothing and Head after it. Bell makes a skirt outline that
 * Garment can fill, and Kalis, Buti and HemBand then decorate it by clipping to the path they are
 * given, so they need the same path that was filled. Arms takes its limb positions from Joints.
 * Paths passed in remain the caller's to dispose.
 */
using Shringar.Art.Drawing;
using SkiaSharp;

namespace Shringar.Art.Families.Events;

/// <summary>The match brides' body: figure, head, blouse, skirts and their borders, arms in each pose, necklaces.</summary>
internal static partial class MatchBrides
{
    private static void Behind(SKCanvas c, Girl g)
    {
        // The save and restore confine the head transform to the back hair; the neck and chest
        // below use card pixels and cover the hair behind them.
        c.Save(); Doll.Place(c, X, HeadY, S); Doll.HairBack(c, g); c.Restore();
        using var skin = P.Shade(P.Vertical(170, 250, g.Skin.Base, g.Skin.Shade));
        using var neck = P.Build(b =>
        {
            b.MoveTo(X - 14, 176); b.LineTo(X + 14, 176); b.LineTo(X + 15, 204);
            b.CubicTo(X + 30, 208, X + 46, 210, X + 50, 222);
            b.LineTo(X - 50, 222);
            b.CubicTo(X - 46, 210, X - 30, 208, X - 15, 204); b.Close();
        });
        c.DrawPath(neck, skin);
        using var chest = P.Shade(P.Vertical(200, 250, g.Skin.Base, g.Skin.Shade));
        c.DrawRoundRect(new SKRect(X - 42, 212, X + 42, 250), 16, 16, chest);
        // Darkens the neck under the chin and fades to zero alpha at 196, so the shadow has no
        // visible lower edge.
        using var shade = P.Shade(P.Vertical(178, 196, g.Skin.Shade, g.Skin.Shade.A(0)));
        c.DrawRect(X - 14, 178, 28, 18, shade);
    }

    /// <summary>
    /// The skin overshoots by 6 px above top and 2 px below bottom, so cloth painted over both ends
    /// hides the rounded corners and leaves no gap.
    /// </summary>
    private static void Midriff(SKCanvas c, Girl g, float top, float bottom)
    {
        using var waist = P.Shade(P.Vertical(top, bottom, g.Skin.Base, g.Skin.Shade));
        c.DrawRoundRect(new SKRect(X - 34, top - 6, X + 34, bottom + 2), 10, 10, waist);
    }

    private static void Head(SKCanvas c, Girl g)
    {
        c.Save();
        // Uses the same placement as Behind; a change to one alone would pull the face away from
        // its back hair.
        Doll.Place(c, X, HeadY, S);
        Doll.Features(c, g);
        c.Restore();
    }

    /// <summary>Blouse or choli from the shoulders to the waist, with a gold neckline.</summary>
    private static void Blouse(SKCanvas c, float neckDip, float waist, SKColor main, SKColor deep, SKColor gem)
    {
        // neckDip is the curve's control point, not its lowest point: the neckline falls halfway
        // to it, so 240 gives a lowest point of 223. The waist is 34 px to each side, the same
        // width as Midriff.
        using var torso = P.Build(b =>
        {
            b.MoveTo(X - 50, 218);
            b.CubicTo(X - 46, 208, X - 32, 206, X - 20, 206);
            b.QuadTo(X, neckDip, X + 20, 206);
            b.CubicTo(X + 32, 206, X + 46, 208, X + 50, 218);
            b.CubicTo(X + 46, 236, X + 38, waist - 20, X + 34, waist);
            b.LineTo(X - 34, waist);
            b.CubicTo(X - 38, waist - 20, X - 46, 236, X - 50, 218);
            b.Close();
        });
        Garment(c, torso, 206, waist, Pal.Mix(main, SKColors.White, 0.15f), main, deep);
        using var trim = P.Shade(P.GoldV(204, neckDip), SKPaintStyle.Stroke, 4.5f);
        // Retraces the neckline of the torso path; the two must change together or the gold leaves
        // the cloth edge.
        c.DrawPath(P.Build(b => { b.MoveTo(X - 20, 206); b.QuadTo(X, neckDip, X + 20, 206); }), trim);
        using var hem = P.Shade(P.GoldV(waist - 6, waist + 2), SKPaintStyle.Stroke, 5);
        c.DrawLine(X - 34, waist - 2, X + 34, waist - 2, hem);
        using var g = P.Fill(gem);
        for (int k = -2; k <= 2; k++) c.DrawCircle(X + k * 12, waist - 2, 2.2f, g);
    }

    /// <summary>
    /// wy and wh are the waist's height and half width, hy and hh those of the hem. The hem's
    /// control point is 2 * curve below hy, so the centre sags by exactly curve: hy 380 and curve 8
    /// reach 388. belly pushes the sides outward just below the waist. The caller disposes the
    /// path.
    /// </summary>
    private static SKPath Bell(float wy, float wh, float hy, float hh, float belly, float curve) => P.Build(b =>
    {
        float h = hy - wy;
        b.MoveTo(X - wh, wy);
        b.CubicTo(X - wh - belly - 18, wy + h * 0.3f, X - hh + 6, hy - h * 0.35f, X - hh, hy);
        b.QuadTo(X, hy + curve * 2, X + hh, hy);
        b.CubicTo(X + hh - 6, hy - h * 0.35f, X + wh + belly + 18, wy + h * 0.3f, X + wh, wy);
        b.Close();
    });

    /// <summary>Fills a piece of cloth with a soft drop shadow and a light-to-deep gradient.</summary>
    private static void Garment(SKCanvas c, SKPath shape, float top, float bottom, SKColor light, SKColor main, SKColor deep)
    {
        P.Shadow(c, shape, 0, 4, 5, new SKColor(0x30, 0x00, 0x10, 0x40));
        using var fill = P.Shade(P.Vertical(top, bottom, light, main, deep));
        c.DrawPath(shape, fill);
        // Side shading gives the cloth some roundness.
        using var sides = P.Shade(P.Linear(X - 200, 0, X + 200, 0, [SKColors.Black.A(0.16f), SKColors.Black.A(0), SKColors.White.A(0.06f), SKColors.Black.A(0.16f)], [0.2f, 0.45f, 0.55f, 0.8f]));
        // The shading is measured from X and not from the shape, with its dark stops 120 px to
        // each side. A wide skirt therefore darkens to 0.16 alpha at the sides, while a blouse
        // edge at X - 50 gets about 0.05.
        c.DrawPath(shape, sides);
    }

    private static void Kalis(SKCanvas c, SKPath skirt, float wy, float hy, int n, SKColor? alternate = null)
    {
        c.Save(); c.ClipPath(skirt, SKClipOperation.Intersect, true);
        // Integer division gives an odd number of panels centred on X: n = 7 draws k from -3 to 3,
        // and n = 8 draws nine panels, from -4 to 4. Tops are 6 px apart and bases are 32 px wide
        // and touching, so the panels fan out. They run 30 px past hy, and the clip trims them to
        // the curved hem.
        for (int k = -n / 2; k <= n / 2; k++)
        {
            using var panel = P.Build(b =>
            {
                b.MoveTo(X + k * 6, wy);
                b.LineTo(X + k * 32 - 16, hy + 30);
                b.LineTo(X + k * 32 + 16, hy + 30);
                b.Close();
            });
            // A given alternate colour is used with its own alpha, so an opaque one hides the
            // cloth on the odd panels.
            var tone = k % 2 == 0 ? SKColors.White.A(0.08f) : (alternate ?? SKColors.Black.A(0.1f));
            using var fill = P.Fill(tone);
            c.DrawPath(panel, fill);
        }
        c.Restore();
    }

    private enum ButiKind { Dot, Twinkle, Flower }

    private static void Buti(SKCanvas c, SKPath shape, SKRect area, int count, float size, ButiKind kind, SKColor col)
    {
        // The seed comes from the arguments, so a card renders identically each time. Changing
        // count or the area's top reshuffles the whole pattern: count 40 and top 250 give seed
        // 1490.
        var rng = new Rng((ulong)(count * 31 + area.Top));
        c.Save(); c.ClipPath(shape, SKClipOperation.Intersect, true);
        using var gold = P.Shade(P.GoldV(area.Top, area.Bottom));
        for (int i = 0; i < count; i++)
        {
            // Points are spread over the rectangle and the clip drops those outside the shape, so
            // fewer than count may show.
            float x = rng.Range(area.Left, area.Right), y = rng.Range(area.Top, area.Bottom);
            switch (kind)
            {
                case ButiKind.Dot: c.DrawCircle(x, y, size * 0.5f, gold); break;
                case ButiKind.Twinkle:
                    using (var tw = P.Twinkle(x, y, size * 0.7f, 0.3f)) c.DrawPath(tw, gold);
                    break;
                // Flowers take an extra random number for their rotation, so the same seed places
                // them differently from dots or twinkles. Only this case uses col.
                default: Doll.Blossom(c, x, y, size, col, SKColors.White, rng.Range(0, 72)); break;
            }
        }
        c.Restore();
    }

    /// <summary>A zari band following the hem curve, <paramref name="up"/> px above it.</summary>
    private static void HemBand(SKCanvas c, SKPath skirt, float hy, float hh, float curve, float up, float width, SKColor gem, SKColor? plain = null)
    {
        c.Save(); c.ClipPath(skirt, SKClipOperation.Intersect, true);
        // The ends lie 40 px beyond the hem so that the clip cuts them off. At the centre the band
        // sits at hy - up + curve - 2: with hy 380, curve 8 and up 10 that is 376, 12 px above the
        // hem's 388.
        using var line = P.Build(b => { b.MoveTo(X - hh - 40, hy - up - 8); b.QuadTo(X, hy + curve * 2 - up + 4, X + hh + 40, hy - up - 8); });
        using var band = plain is { } p ? P.Stroke(p, width) : P.Shade(P.GoldV(hy - up - width, hy - up + width), SKPaintStyle.Stroke, width);
        band.StrokeCap = SKStrokeCap.Butt;
        c.DrawPath(line, band);
        // Stones go only on gold bands at least 12 px wide; a plain colour or a narrower band
        // stays bare.
        if (plain is null && width >= 12)
        {
            using var edge = P.Stroke(Pal.DeepGold.A(0.6f), 1.4f);
            using var measure = new SKPathMeasure(line, false);
            using var gemFill = P.Fill(gem);
            using var pearl = P.Fill(Pal.Ivory);
            // Spacing follows the width: a 14 px band has a twinkle every 15.4 px along the curve
            // and a pearl midway between.
            float step = width * 1.1f;
            for (float d = 0; d < measure.Length; d += step)
            {
                if (!measure.GetPositionAndTangent(d, out var pos, out _)) continue;
                using var tw = P.Twinkle(pos.X, pos.Y, width * 0.32f, 0.35f);
                c.DrawPath(tw, gemFill);
                if (measure.GetPositionAndTangent(d + step / 2, out var mid, out _)) c.DrawCircle(mid.X, mid.Y, width * 0.1f, pearl);
            }
        }
        c.Restore();
    }

    private static void Feet(SKCanvas c, float y, SKColor col)
    {
        foreach (int side in new[] { -1, 1 })
        {
            using var shoe = P.Shade(P.Vertical(y - 6, y + 6, Pal.Mix(col, SKColors.White, 0.3f), Pal.Mix(col, SKColors.Black, 0.3f)));
            c.DrawOval(new SKRect(X + side * 16 - 13, y - 5, X + side * 16 + 13, y + 6), shoe);
        }
    }

    /// <summary>
    /// Wave and Hold match only side 1, so the left arm falls through to the last case and hangs
    /// down, as do both arms for a pose not listed. Clasp brings the wrists to 14 px either side of
    /// X, where the hands meet.
    /// </summary>
    private static (SKPoint Shoulder, SKPoint Elbow, SKPoint Wrist) Joints(Pose pose, int side)
    {
        var shoulder = new SKPoint(X + side * 44, 216);
        return (pose, side) switch
        {
            (Pose.Clasp, _) => (shoulder, new(X + side * 56, 256), new(X + side * 14, 276)),
            (Pose.Wave, 1) => (shoulder, new(X + 80, 214), new(X + 90, 170)),
            (Pose.Hold, 1) => (shoulder, new(X + 70, 252), new(X + 98, 228)),
            (Pose.Hips, _) => (shoulder, new(X + side * 80, 250), new(X + side * 38, 268)),
            _ => (shoulder, new(X + side * 58, 256), new(X + side * 62, 298)),
        };
    }

    /// <summary>
    /// Arms as round-capped strokes along shoulder, elbow and wrist, then the sleeve over the first part,
    /// bangles near the wrist and a hand with a henna dot.
    /// </summary>
    private static void Arms(SKCanvas c, Girl g, Pose pose, SKColor sleeve, SKColor sleeveDeep, float sleeveLength, SKColor bangleCol,
        bool bangles = true, bool chooda = false)
    {
        foreach (int side in new[] { -1, 1 })
        {
            var (sh, el, wr) = Joints(pose, side);
            using var path = P.Build(b => { b.MoveTo(sh); b.LineTo(el); b.LineTo(wr); });
            using var skin = P.Stroke(g.Skin.Base, 15);
            using var shadowPaint = P.Stroke(g.Skin.Shade, 17);
            // The darker stroke is 2 px wider than the skin over it, which leaves a 1 px outline
            // on both sides of the arm.
            c.DrawPath(path, shadowPaint);
            c.DrawPath(path, skin);
            using var measure = new SKPathMeasure(path, false);
            float len = measure.Length;
            if (sleeveLength > 0)
            {
                using var partBuilder = new SKPathBuilder();
                // sleeveLength is a fraction of the whole arm, measured along the bend. A hanging
                // arm is about 84.6 px long with its elbow halfway, so 0.5 ends the sleeve at the
                // elbow. Zero draws no sleeve.
                measure.GetSegment(0, len * sleeveLength, partBuilder, true);
                using var part = partBuilder.Detach();
                using var cloth = P.Shade(P.Vertical(200, 300, Pal.Mix(sleeve, SKColors.White, 0.15f), sleeveDeep), SKPaintStyle.Stroke, 19);
                // Flat ends give a straight cuff; the disc below, half the stroke's 19 px width in
                // radius, rounds the shoulder instead.
                cloth.StrokeCap = SKStrokeCap.Butt;
                c.DrawPath(part, cloth);
                using var capPaint = P.Fill(sleeve);
                c.DrawCircle(sh.X, sh.Y, 9.5f, capPaint);
                if (measure.GetPositionAndTangent(len * sleeveLength, out var end, out var tan))
                {
                    // The tangent turned by a right angle, 10 px long, so the trim crosses the
                    // sleeve squarely at whatever angle the arm bends.
                    var n = new SKPoint(-tan.Y * 10, tan.X * 10);
                    using var trim = P.Shade(P.GoldV(end.Y - 10, end.Y + 10), SKPaintStyle.Stroke, 4.5f);
                    c.DrawLine(end.X - n.X, end.Y - n.Y, end.X + n.X, end.Y + n.Y, trim);
                }
            }
            if (bangles || chooda)
            {
                float from = chooda ? 0.62f : 0.86f;
                int count = chooda ? 7 : 3;
                for (int k = 0; k < count; k++)
                {
                    // Spreads the bangles evenly from the start fraction to 0.97: three sit at
                    // 0.86, 0.915 and 0.97 of the arm. chooda draws seven from 0.62, even when
                    // bangles is false.
                    float d = len * (from + (0.97f - from) * k / Math.Max(1, count - 1));
                    if (!measure.GetPositionAndTangent(d, out var p, out var tan)) continue;
                    var n = new SKPoint(-tan.Y * 9, tan.X * 9);
                    // Without chooda, bangles 0 and 2 are gold and 1 takes bangleCol. With it, 1
                    // and 4 are Sindoor and the others take bangleCol.
                    using var bangle = k % 2 == 0 && !chooda
                        ? P.Shade(P.GoldV(p.Y - 8, p.Y + 8), SKPaintStyle.Stroke, 3.5f)
                        : P.Stroke(k % 3 == 1 && chooda ? Pal.Sindoor : bangleCol, 3.5f);
                    c.DrawLine(p.X - n.X, p.Y - n.Y, p.X + n.X, p.Y + n.Y, bangle);
                }
            }
            var dir = new SKPoint(wr.X - el.X, wr.Y - el.Y);
            // The floor of 1 prevents a division by zero if elbow and wrist coincide. The hand
            // sits 6 px past the wrist, in line with the forearm.
            float dl = MathF.Max(1, dir.Length);
            var hand = new SKPoint(wr.X + dir.X / dl * 6, wr.Y + dir.Y / dl * 6);
            using var handFill = P.Shade(P.Radial(hand.X - 3, hand.Y - 3, 12, [g.Skin.Light, g.Skin.Base]));
            c.DrawCircle(hand.X, hand.Y, 9, handFill);
            using var henna = P.Fill(new SKColor(0x9A, 0x3A, 0x18, 0xC0));
            c.DrawCircle(hand.X, hand.Y, 2.6f, henna);
        }
    }

    private static void Necklace(SKCanvas c, Girl g, SKColor stone, bool long_, bool pearls = false)
    {
        // Pearls replace the whole gold set: the method returns here, so stone and long_ have no
        // effect.
        if (pearls)
        {
            using var p = P.Shade(P.Radial(X - 2, 196, 30, [SKColors.White, new SKColor(0xF0, 0xE4, 0xE8)]));
            for (int k = 0; k <= 10; k++)
            {
                float t = k / 10f;
                c.DrawCircle(X - 24 + 48 * t, 200 + MathF.Sin(t * MathF.PI) * 16, 3.2f, p);
            }
            return;
        }
        using var choker = P.Shade(P.GoldV(196, 212), SKPaintStyle.Stroke, 6);
        c.DrawPath(P.Build(b => { b.MoveTo(X - 17, 196); b.QuadTo(X, 218, X + 17, 196); }), choker);
        using var gem = P.Fill(stone);
        using var ruby = P.Fill(g.Gem);
        for (int k = -2; k <= 2; k++)
        {
            float t = (k + 2) / 4f;
            // The height repeats the choker's own curve, 196 + 44t(1 - t), which is 207 at the
            // middle, so the stones stay on the gold. If the choker's control point moves, this
            // formula must follow.
            c.DrawCircle(X - 17 + 34 * t, 196 + 4 * 11 * t * (1 - t), 2.2f, k % 2 == 0 ? ruby : gem);
        }
        if (!long_) return;
        using var haar = P.Shade(P.GoldV(200, 250), SKPaintStyle.Stroke, 3);
        // The chain's lowest point is 232, which the pendant starting at 228 overlaps, so the two
        // look joined.
        c.DrawPath(P.Build(b => { b.MoveTo(X - 26, 202); b.QuadTo(X, 262, X + 26, 202); }), haar);
        using var pendant = P.Shade(P.GoldD(new SKRect(X - 10, 228, X + 10, 250)));
        c.DrawPath(P.Build(b => { b.MoveTo(X, 228); b.CubicTo(X + 12, 232, X + 9, 246, X, 250); b.CubicTo(X - 9, 246, X - 12, 232, X, 228); b.Close(); }), pendant);
        c.DrawCircle(X, 239, 3.2f, ruby);
    }
}
