/*
 * Paints the interface sprites (panels, buttons, icons, progress bars and plain white shapes) with
 * Skia calls. The constructor hands the base class a table from sprite name to factory delegate; a
 * picture is drawn when its delegate is invoked, not when the table is built. Each factory goes
 * through Raster.Draw with a pixel size and a canvas callback, and stretchable sprites add a
 * four-number border. The callbacks paint back to front, so statement order decides what hides
 * what. Round buttons share one base and differ by colours and by a glyph delegate painted last.
 * Sprites share no mutable state, so they can be built in any order.
 */
using Shringar.Art.Drawing;
using SkiaSharp;

namespace Shringar.Art.Families;

/// <summary>
/// The UI kit. Nine-sliced (Border set): UI/PanelIvory, UI/PanelMaroon, UI/ButtonPink, UI/ButtonGreen,
/// UI/ButtonGold, UI/ButtonGrey, UI/ProgressBack, UI/ProgressFill, UI/Toast, UI/RoundRect.
/// Icons: UI/Coin, UI/Key, UI/Star, UI/StarEmpty, UI/Tick, UI/Lock, UI/Sparkle, UI/Heart, UI/LoadingRing.
/// Round buttons: UI/Close, UI/SoundOn, UI/SoundOff, UI/Back, UI/Gear.
/// The keyboard focus: UI/FocusRing (nine-sliced, open in the middle).
/// White shapes meant for tinting: UI/White (4×4), UI/Circle, UI/RoundRect, UI/Confetti, UI/Particle, UI/Glow.
/// </summary>
internal sealed class UiKitFamily : TableFamily
{
    /// <summary>
    /// Keys are compared ordinally, so a lookup must match case and slash exactly. Entries use
    /// indexer syntax, so a name written twice would not throw: the later factory would silently
    /// replace the earlier one.
    /// </summary>
    public UiKitFamily() : base(new Dictionary<string, Func<ArtImage>>(StringComparer.Ordinal)
    {
        ["UI/PanelIvory"] = () => Panel(Pal.Ivory, new SKColor(0xFB, 0xEB, 0xCF), Pal.AntiqueGold.A(0.55f)),
        ["UI/PanelMaroon"] = () => Panel(new SKColor(0x96, 0x27, 0x4B), new SKColor(0x5A, 0x10, 0x28), Pal.Gold.A(0.6f)),
        ["UI/ButtonPink"] = () => Button(new SKColor(0xFF, 0x6F, 0xA0), Pal.Rani, Pal.Magenta, new SKColor(0x86, 0x0E, 0x3C)),
        ["UI/ButtonGreen"] = () => Button(new SKColor(0x5E, 0xD6, 0x8F), new SKColor(0x1F, 0xA8, 0x6C), Pal.Emerald, new SKColor(0x07, 0x55, 0x39)),
        ["UI/ButtonGold"] = () => Button(new SKColor(0xFF, 0xE6, 0x8A), Pal.Haldi, Pal.Marigold, new SKColor(0xA0, 0x5E, 0x05)),
        ["UI/ButtonGrey"] = () => Button(new SKColor(0xE4, 0xE0, 0xE2), new SKColor(0xB8, 0xB2, 0xB6), new SKColor(0x94, 0x8C, 0x92), new SKColor(0x5E, 0x56, 0x5C)),
        ["UI/Coin"] = Coin,
        ["UI/Key"] = Key,
        ["UI/Star"] = () => Star(filled: true),
        ["UI/StarEmpty"] = () => Star(filled: false),
        ["UI/Tick"] = Tick,
        ["UI/Glow"] = Glow,
        ["UI/ProgressBack"] = ProgressBack,
        ["UI/ProgressFill"] = ProgressFill,
        ["UI/Close"] = () => RoundButton(new SKColor(0xF0, 0x4E, 0x4E), Pal.Sindoor, new SKColor(0x7A, 0x10, 0x10), CloseGlyph),
        ["UI/SoundOn"] = () => RoundButton(new SKColor(0xFF, 0x6F, 0xA0), Pal.Rani, new SKColor(0x86, 0x0E, 0x3C), (c, cx, cy, s) => SpeakerGlyph(c, cx, cy, s, true)),
        ["UI/SoundOff"] = () => RoundButton(new SKColor(0xC8, 0xC0, 0xC4), new SKColor(0x96, 0x8C, 0x92), new SKColor(0x5E, 0x56, 0x5C), (c, cx, cy, s) => SpeakerGlyph(c, cx, cy, s, false)),
        ["UI/Back"] = () => RoundButton(new SKColor(0xFF, 0x6F, 0xA0), Pal.Rani, new SKColor(0x86, 0x0E, 0x3C), BackGlyph),
        ["UI/Gear"] = () => RoundButton(new SKColor(0xFF, 0xE6, 0x8A), Pal.Marigold, new SKColor(0xA0, 0x5E, 0x05), GearGlyph),
        ["UI/FocusRing"] = FocusRing,
        ["UI/LoadingRing"] = LoadingRing,
        ["UI/Toast"] = Toast,
        ["UI/Lock"] = Lock,
        ["UI/Sparkle"] = Sparkle,
        ["UI/Heart"] = Heart,
        ["UI/White"] = () => Raster.Draw(4, 4, c => c.Clear(SKColors.White)),
        ["UI/Circle"] = () => Raster.Draw(128, 128, c => { using var p = P.Fill(SKColors.White); c.DrawCircle(64, 64, 63, p); }),
        ["UI/RoundRect"] = () => Raster.Draw(128, 128, c => { using var p = P.Fill(SKColors.White); c.DrawRoundRect(new SKRect(1, 1, 127, 127), 36, 36, p); }, (40, 40, 40, 40)),
        ["UI/Confetti"] = Confetti,
        ["UI/Particle"] = () => Raster.Draw(64, 64, c => Motifs.Glow(c, 32, 32, 32, SKColors.White, 1f)),
    })
    { }

    public override string Id => "ui";
    public override int Version => 2;

    /// <summary>
    /// Shared by the ivory and maroon panels, which differ in the body gradient and the thin inner
    /// line. The side margin of 26 plus the corner radius of 36 makes 62, inside the 74 border, so
    /// stretching the middle leaves the rounded corners undistorted. Keep that sum below the border
    /// when changing either number.
    /// </summary>
    private static ArtImage Panel(SKColor top, SKColor bottom, SKColor innerLine)
    {
        const int size = 256, m = 26;
        // Works out to 26, 20, 230, 228: the body sits high in the image, with 28 pixels free
        // below it against 20 above.
        var body = new SKRect(m, m - 6, size - m, size - m - 2);
        return Raster.Draw(size, size, c =>
        {
            // Gold rim, then the body inset inside it.
            var inner = Chrome.GoldRim(c, body, 36, 9, 10, new SKColor(0x30, 0x05, 0x15, 0x70), 6);
            using var innerPath = P.RoundRect(inner, 31);
            using var fill = P.Shade(P.Vertical(inner.Top, inner.Bottom, top, bottom));
            c.DrawPath(innerPath, fill);
            using var sheen = P.Shade(P.Vertical(inner.Top, inner.Top + 60, SKColors.White.A(0.22f), SKColors.White.A(0)));
            c.DrawPath(innerPath, sheen);
            using var dark = P.Stroke(Pal.DeepGold.A(0.6f), 1.5f);
            c.DrawPath(innerPath, dark);
            // The static Inflate returns a new rectangle and leaves inner alone; negative amounts
            // shrink it. The radius falls from 31 to 23 along with the 9 pixel inset, which keeps
            // the line nearly parallel to the body edge round the corners.
            var line = SKRect.Inflate(inner, -9, -9);
            using var linePath = P.RoundRect(line, 23);
            using var thin = P.Stroke(innerLine, 2.2f);
            c.DrawPath(linePath, thin);
            // Kundan dots at the corners, inside the unstretched border.
            using var gem = P.Shade(P.GoldD(body));
            foreach (var (x, y) in new[] { (line.Left + 12, line.Top + 12), (line.Right - 12, line.Top + 12), (line.Left + 12, line.Bottom - 12), (line.Right - 12, line.Bottom - 12) })
            {
                using var d = P.Twinkle(x, y, 7, 0.3f);
                c.DrawPath(d, gem);
            }
        }, (74, 70, 74, 78));
    }

    /// <summary>
    /// Draws a pill with a darker lip showing beneath it. The side margin of 14 plus the end radius
    /// of 55 gives 69, just under the 72 border, so the round ends keep their shape when the button
    /// is widened.
    /// </summary>
    private static ArtImage Button(SKColor light, SKColor mid, SKColor dark, SKColor lip)
    {
        const int w = 320, h = 144;
        // Height is 122 - 12 = 110, so r becomes 55 and the ends are full half circles. The 22
        // pixels left at the bottom hold the lip, which drops 8, and part of its shadow.
        var body = new SKRect(14, 12, w - 14, h - 22);
        float r = body.Height / 2;
        return Raster.Draw(w, h, c =>
        {
            using var shape = P.RoundRect(body, r);
            // The same pill moved down 8 pixels. It has to be painted before the face, which then
            // covers all of it but the lower crescent that gives the button its thickness.
            using var lipShape = P.RoundRect(new SKRect(body.Left, body.Top + 8, body.Right, body.Bottom + 8), r);
            P.Shadow(c, lipShape, 0, 5, 6, new SKColor(0x20, 0x00, 0x10, 0x60));
            using var lipFill = P.Fill(lip);
            c.DrawPath(lipShape, lipFill);
            using var fill = P.Shade(P.Vertical(body.Top, body.Bottom, light, mid, dark));
            c.DrawPath(shape, fill);
            using var rim = P.Stroke(Pal.Mix(lip, SKColors.Black, 0.1f).A(0.6f), 2f);
            c.DrawPath(shape, rim);
            // Glossy top highlight.
            var hiRect = new SKRect(body.Left + r * 0.45f, body.Top + 5, body.Right - r * 0.45f, body.Top + body.Height * 0.48f);
            // The gloss runs from y 17 to about 65 and is inset at each side by 0.45 of the
            // radius, about 25 pixels. Half its own height as radius makes it a smaller pill
            // inside the first.
            using var hi = P.RoundRect(hiRect, hiRect.Height / 2);
            using var hiFill = P.Shade(P.Vertical(hiRect.Top, hiRect.Bottom, SKColors.White.A(0.62f), SKColors.White.A(0.08f)));
            c.DrawPath(hi, hiFill);
            using var glint = P.Fill(SKColors.White.A(0.85f));
            // Spans roughly x 37 to 53, inside the 72 pixel left border, so the glint stays an
            // oval of fixed size while the button stretches.
            c.DrawOval(new SKRect(body.Left + r * 0.42f, body.Top + 11, body.Left + r * 0.42f + 16, body.Top + 21), glint);
        }, (72, 60, 72, 70));
    }

    private static ArtImage Coin() => Raster.Draw(128, 128, c =>
    {
        using var shadow = P.Blur(new SKColor(0x50, 0x20, 0x00, 0x70), 4);
        // Shadow, edge and face are discs of one radius, 56, centred at y 68, 66 and 62. Each
        // hides most of the one before, which leaves a 4 pixel crescent of dark edge at the bottom
        // as the coin's thickness.
        c.DrawCircle(64, 68, 56, shadow);
        using var edge = P.Fill(new SKColor(0xA0, 0x62, 0x00));
        c.DrawCircle(64, 66, 56, edge);
        using var face = P.Shade(P.GoldD(new SKRect(8, 6, 120, 118)));
        c.DrawCircle(64, 62, 56, face);
        // Runs from darker gold at the top to lighter at the bottom, which makes the middle of the
        // coin look sunken.
        using var inner = P.Shade(P.Vertical(20, 104, new SKColor(0xE8, 0xB0, 0x28), new SKColor(0xFF, 0xDC, 0x60)));
        c.DrawCircle(64, 62, 42, inner);
        using var ring = P.Stroke(new SKColor(0xA8, 0x70, 0x05), 3);
        c.DrawCircle(64, 62, 42, ring);
        // Embossed lotus.
        using var petalFill = P.Shade(P.Vertical(34, 90, new SKColor(0xFF, 0xF4, 0xC0), new SKColor(0xE0, 0x9A, 0x10)));
        using var petalLine = P.Stroke(new SKColor(0x9A, 0x60, 0x00), 2.2f);
        foreach (var a in new[] { -60f, -30f, 0f, 30f, 60f })
        {
            // The five petals share the point (64, 84) and turn in 30 degree steps; the upright
            // one is longer, 42 against 34. Fill and outline are drawn petal by petal, so a later
            // petal covers the outline of its neighbour where they overlap.
            using var petal = P.Petal(64, 84, a == 0 ? 42 : 34, 13, a);
            c.DrawPath(petal, petalFill);
            c.DrawPath(petal, petalLine);
        }
        // Angles count clockwise from the right, so 190 to 260 degrees is the upper left. The
        // radius of 50 puts the highlight on the raised rim, between the ring at 42 and the coin's
        // edge at 56.
        using var shinePaint = P.Shade(P.Linear(20, 10, 70, 70, [SKColors.White.A(0.8f), SKColors.White.A(0)]), SKPaintStyle.Stroke, 6);
        c.DrawArc(new SKRect(14, 12, 114, 112), 190, 70, false, shinePaint);
    });

    /// <summary>
    /// Borrows the key drawing from Rewards.Treasure, so a change there changes this icon too.
    /// </summary>
    private static ArtImage Key() => Raster.Draw(128, 128, c => Rewards.Treasure.Key(c, 64, 64, 104, -40, gem: false));

    /// <summary>
    /// Both states start from the same rounded outline, so swapping an empty star for a filled one
    /// does not shift or resize its silhouette.
    /// </summary>
    private static ArtImage Star(bool filled) => Raster.Draw(128, 128, c =>
    {
        using var star = P.Star(64, 68, 58, 27);
        using var rounded = RoundedStar(star);
        if (filled)
        {
            P.Shadow(c, rounded, 0, 4, 4, new SKColor(0x60, 0x25, 0x00, 0x80));
            using var edge = P.Fill(new SKColor(0xC0, 0x6A, 0x00));
            c.DrawPath(rounded, edge);
            // The smaller star goes through the same rounding, which adds 5 pixels to each. The
            // difference of 58 - 48 therefore survives as a 10 pixel dark rim at the points.
            using var inner = P.Star(64, 68, 48, 22);
            using var innerR = RoundedStar(inner);
            using var fill = P.Shade(P.Vertical(14, 112, new SKColor(0xFF, 0xF3, 0x9A), Pal.Haldi, Pal.Marigold));
            c.DrawPath(innerR, fill);
            using var shine = P.Fill(SKColors.White.A(0.55f));
            c.DrawOval(new SKRect(44, 38, 62, 50), shine);
        }
        else
        {
            using var fill = P.Fill(new SKColor(0x4A, 0x16, 0x2C, 0x90));
            c.DrawPath(rounded, fill);
            using var line = P.Stroke(new SKColor(0xE8, 0xC8, 0x90, 0xD0), 4);
            c.DrawPath(rounded, line);
        }
    });

    /// <summary>
    /// Rounds the points by turning a 10 pixel round-joined stroke into an outline and uniting it
    /// with the star, which grows 5 pixels on all sides. The union is needed because the stroke
    /// outline alone is a hollow band. The argument is left unchanged, and the caller owns the
    /// returned path and must dispose it.
    /// </summary>
    private static SKPath RoundedStar(SKPath star)
    {
        using var paint = new SKPaint { Style = SKPaintStyle.Stroke, StrokeWidth = 10, StrokeJoin = SKStrokeJoin.Round, IsAntialias = true };
        using var fat = paint.GetFillPath(star);
        return fat.Op(star, SKPathOp.Union);
    }

    private static ArtImage Tick() => Raster.Draw(128, 128, c =>
    {
        using var disc = P.Circle(64, 62, 56);
        P.Shadow(c, disc, 0, 5, 4, new SKColor(0x00, 0x30, 0x10, 0x70));
        using var ring = P.Fill(SKColors.White);
        c.DrawPath(disc, ring);
        using var fill = P.Shade(P.Vertical(10, 118, new SKColor(0x5E, 0xD6, 0x8F), Pal.Emerald));
        // Radius 49 on a white disc of 56 leaves a 7 pixel white ring.
        c.DrawCircle(64, 62, 49, fill);
        using var check = P.Build(b => { b.MoveTo(38, 64); b.LineTo(56, 82); b.LineTo(92, 44); });
        using var shade = P.Stroke(new SKColor(0x05, 0x50, 0x30, 0x80), 15);
        // The dark copy lies 3 pixels lower and is 1 pixel wider than the white tick painted next,
        // so it shows as a shadow beneath it. Restore undoes the shift; without it the white tick
        // would land exactly on its own shadow.
        c.Save(); c.Translate(0, 3); c.DrawPath(check, shade); c.Restore();
        using var stroke = P.Stroke(SKColors.White, 14);
        c.DrawPath(check, stroke);
        using var hi = P.Shade(P.Vertical(14, 60, SKColors.White.A(0.45f), SKColors.White.A(0)));
        c.DrawOval(new SKRect(30, 16, 98, 56), hi);
    });

    private static ArtImage Glow() => Raster.Draw(256, 256, c =>
    {
        // Opacity falls in uneven steps: full at the centre, 0.75 at 19 pixels, 0.3 at about 58,
        // 0.08 at 96 and zero at 128. Ending at zero hides the edge of the disc. The colour and
        // position arrays must stay the same length.
        using var paint = P.Shade(P.Radial(128, 128, 128,
            [SKColors.White, SKColors.White.A(0.75f), SKColors.White.A(0.3f), SKColors.White.A(0.08f), SKColors.White.A(0)],
            [0, 0.15f, 0.45f, 0.75f, 1]));
        c.DrawCircle(128, 128, 128, paint);
    });

    /// <summary>
    /// The ends are half circles of radius 27 starting 3 pixels in, which together exactly fill the
    /// 30 pixel side border. Any larger radius or margin would put part of the curve in the
    /// stretched middle.
    /// </summary>
    private static ArtImage ProgressBack() => Raster.Draw(200, 60, c =>
    {
        var r = new SKRect(3, 3, 197, 57);
        using var track = P.RoundRect(r, 27);
        using var gold = P.Shade(P.GoldV(r.Top, r.Bottom));
        c.DrawPath(track, gold);
        // Leaves a 4 pixel gold rim. The well is 54 - 8 = 46 pixels tall, the same as the
        // ProgressFill image, so keep the two heights in step.
        var inner = SKRect.Inflate(r, -4, -4);
        using var well = P.RoundRect(inner, 23);
        using var fill = P.Shade(P.Vertical(inner.Top, inner.Bottom, new SKColor(0x3A, 0x08, 0x1A), new SKColor(0x62, 0x18, 0x36)));
        c.DrawPath(well, fill);
        using var innerShadow = P.Stroke(new SKColor(0x10, 0, 0x05, 0x90), 3);
        // Clipping comes before the shift, so the clip stays on the well while the stroke moves
        // down 2. Along the top the stroke then falls inside, at y 7.5 to 10.5; along the bottom
        // it lies beyond y 53 and is cut off. The result is a shadow under the upper rim.
        c.Save(); c.ClipPath(well, SKClipOperation.Intersect, true); c.Translate(0, 2); c.DrawPath(well, innerShadow); c.Restore();
    }, (30, 28, 30, 28));

    /// <summary>
    /// A plain pill with no frame of its own. Its end radius of 22 plus the 1 pixel margin stays
    /// within the 24 pixel side border.
    /// </summary>
    private static ArtImage ProgressFill() => Raster.Draw(192, 46, c =>
    {
        var r = new SKRect(1, 1, 191, 45);
        using var bar = P.RoundRect(r, 22);
        using var fill = P.Shade(P.Vertical(r.Top, r.Bottom, new SKColor(0xFF, 0x8F, 0xB8), Pal.Rani, Pal.Magenta));
        c.DrawPath(bar, fill);
        var hi = new SKRect(r.Left + 12, r.Top + 4, r.Right - 12, r.Top + 18);
        using var hiPath = P.RoundRect(hi, 7);
        using var hiFill = P.Shade(P.Vertical(hi.Top, hi.Bottom, SKColors.White.A(0.7f), SKColors.White.A(0.1f)));
        c.DrawPath(hiPath, hiFill);
    }, (24, 22, 24, 22));

    /// <summary>
    /// Common base for the round buttons, open to the rest of the assembly. The glyph delegate
    /// receives the canvas, the centre (64, 62) and a scale of 30, and is expected to size its
    /// strokes from that scale.
    /// </summary>
    internal static ArtImage RoundButton(SKColor light, SKColor mid, SKColor lip, Action<SKCanvas, float, float, float> glyph) => Raster.Draw(128, 128, c =>
    {
        using var baseDisc = P.Circle(64, 66, 56);
        P.Shadow(c, baseDisc, 0, 4, 4, new SKColor(0x20, 0, 0x10, 0x80));
        using var rim = P.Shade(P.GoldV(6, 122));
        c.DrawCircle(64, 62, 56, rim);
        using var lipFill = P.Fill(lip);
        c.DrawCircle(64, 64, 48, lipFill);
        using var face = P.Shade(P.Vertical(14, 106, light, mid));
        // The lip reaches down to y 112 and the face to 108, so 4 pixels of lip show below. At the
        // top the face starts at 14 and the lip at 16, so no lip shows there.
        c.DrawCircle(64, 61, 47, face);
        using var hi = P.Shade(P.Vertical(16, 62, SKColors.White.A(0.55f), SKColors.White.A(0.03f)));
        c.DrawOval(new SKRect(30, 18, 98, 60), hi);
        // Runs last so that the gloss does not wash over the white symbol.
        glyph(c, 64, 62, 30);
    });

    private static SKPaint GlyphPaint(float width) => P.Stroke(SKColors.White, width);

    /// <summary>
    /// Strokes the path 3 pixels lower in translucent dark red. Call it before the white stroke,
    /// with a width about 1 larger, or the shadow will lie on top of the glyph. The path still
    /// belongs to the caller.
    /// </summary>
    internal static void GlyphShadow(SKCanvas c, SKPath path, float width)
    {
        using var s = P.Stroke(new SKColor(0x40, 0, 0x10, 0x70), width);
        c.Save(); c.Translate(0, 3); c.DrawPath(path, s); c.Restore();
    }

    private static void CloseGlyph(SKCanvas c, float cx, float cy, float s)
    {
        float d = s * 0.62f;
        // Both bars are in one path, so the translucent shadow is laid down once and does not
        // darken where they cross. At scale 30, d is 18.6, giving a cross about 37 pixels wide.
        using var x = P.Build(b => { b.MoveTo(cx - d, cy - d); b.LineTo(cx + d, cy + d); b.MoveTo(cx + d, cy - d); b.LineTo(cx - d, cy + d); });
        GlyphShadow(c, x, 13);
        using var p = GlyphPaint(12);
        c.DrawPath(x, p);
    }

    private static void BackGlyph(SKCanvas c, float cx, float cy, float s)
    {
        using var arrow = P.Build(b =>
        {
            b.MoveTo(cx - s * 0.12f, cy - s * 0.62f); b.LineTo(cx - s * 0.72f, cy); b.LineTo(cx - s * 0.12f, cy + s * 0.62f);
            // The shaft starts at 0.66 of the scale, just inside the arrow tip at 0.72, so its end
            // is buried in the joint of the two head strokes.
            b.MoveTo(cx - s * 0.66f, cy); b.LineTo(cx + s * 0.68f, cy);
        });
        GlyphShadow(c, arrow, 12);
        using var p = GlyphPaint(11);
        c.DrawPath(arrow, p);
    }

    private static void GearGlyph(SKCanvas c, float cx, float cy, float s)
    {
        // Eight teeth round a wheel with a hole, in the white of the other round buttons' glyphs.
        using var wheel = P.Build(b =>
        {
            const int teeth = 8;
            float outer = s * 0.78f, inner = s * 0.58f;
            for (var i = 0; i < teeth * 4; i++)
            {
                // There are 32 points, 11.25 degrees apart. The half-step offset puts points 0 and
                // 1 at -5.6 and +5.6 degrees, which centres the first tooth on the right-hand
                // axis.
                var a = (i - 0.5f) * MathF.PI * 2 / (teeth * 4);
                // Of each four points the first two lie on the outer radius and the next two on
                // the inner, so one tooth and one gap take 45 degrees. At scale 30 the radii are
                // 23.4 and 17.4.
                var r = i % 4 is 0 or 1 ? outer : inner;
                var (x, y) = (cx + r * MathF.Cos(a), cy + r * MathF.Sin(a));
                if (i == 0) b.MoveTo(x, y); else b.LineTo(x, y);
            }
            b.Close();
            b.AddCircle(cx, cy, s * 0.24f, SKPathDirection.CounterClockwise);
        });
        // Even-odd filling turns the centre circle into a hole whichever way the contours run. It
        // must be set before the shadow is drawn, as shadow and wheel use the same path.
        wheel.FillType = SKPathFillType.EvenOdd;
        using var sh = P.Fill(new SKColor(0x40, 0, 0x10, 0x70));
        c.Save(); c.Translate(0, 3); c.DrawPath(wheel, sh); c.Restore();
        using var fill = P.Fill(SKColors.White);
        c.DrawPath(wheel, fill);
    }

    /// <summary>A glowing gold frame with a rani-pink line inside it, drawn round the control the keys have reached.</summary>
    private static ArtImage FocusRing() => Raster.Draw(160, 160, c =>
    {
        // The frame has strokes and no fill, which is what leaves the middle open. Margin 14 plus
        // radius 40 is 54, inside the 56 border.
        var outer = new SKRect(14, 14, 146, 146);
        using var glowPath = P.RoundRect(outer, 40);
        using var glow = P.Stroke(Pal.Haldi.A(0.45f), 18);
        // Blurs this wide stroke alone; the crisp gold stroke then follows the same path on top,
        // so the glow spreads evenly to both sides of it.
        glow.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 5);
        c.DrawPath(glowPath, glow);
        using var gold = P.Stroke(new SKColor(0xFF, 0xD7, 0x4A), 9);
        c.DrawPath(glowPath, gold);
        using var edge = P.Stroke(Pal.DeepGold, 2);
        // Radii shrink by the same amount as the insets, 40 to 35 to 30, so the gold, dark and
        // pink lines stay parallel round the corners.
        using var innerEdge = P.RoundRect(SKRect.Inflate(outer, -5, -5), 35);
        c.DrawPath(innerEdge, edge);
        using var pink = P.Stroke(Pal.Rani, 4);
        using var pinkPath = P.RoundRect(SKRect.Inflate(outer, -10, -10), 30);
        c.DrawPath(pinkPath, pink);
    }, (56, 56, 56, 56));

    /// <summary>
    /// Draws the same speaker for both states, then adds two sound waves when on, or a small cross
    /// when off. The body sits 0.35 of the scale left of centre to make room for them.
    /// </summary>
    private static void SpeakerGlyph(SKCanvas c, float cx, float cy, float s, bool on)
    {
        float x = cx - s * 0.35f;
        using var body = P.Build(b =>
        {
            b.MoveTo(x - s * 0.55f, cy - s * 0.25f); b.LineTo(x - s * 0.2f, cy - s * 0.25f); b.LineTo(x + s * 0.22f, cy - s * 0.62f);
            b.LineTo(x + s * 0.22f, cy + s * 0.62f); b.LineTo(x - s * 0.2f, cy + s * 0.25f); b.LineTo(x - s * 0.55f, cy + s * 0.25f); b.Close();
        });
        using var sh = P.Fill(new SKColor(0x40, 0, 0x10, 0x70));
        c.Save(); c.Translate(0, 3); c.DrawPath(body, sh); c.Restore();
        using var fill = P.Fill(SKColors.White);
        using var edge = P.Stroke(SKColors.White, 4);
        c.DrawPath(body, fill);
        c.DrawPath(body, edge);
        if (on)
        {
            using var wave = P.Stroke(SKColors.White, 6.5f);
            // Starting at -50 degrees and sweeping 100 gives an arc facing right, symmetrical
            // about the horizontal axis. The second arc uses a larger oval for the outer wave.
            c.DrawArc(new SKRect(cx - s * 0.35f, cy - s * 0.42f, cx + s * 0.45f, cy + s * 0.42f), -50, 100, false, wave);
            c.DrawArc(new SKRect(cx - s * 0.55f, cy - s * 0.78f, cx + s * 0.85f, cy + s * 0.78f), -50, 100, false, wave);
        }
        else
        {
            using var cross = P.Build(b =>
            {
                // At scale 30 and centre 64 the cross spans x 69.4 to 87.4, clear of the speaker,
                // which ends near 62 with its outline.
                float d = s * 0.3f, ox = cx + s * 0.48f;
                b.MoveTo(ox - d, cy - d); b.LineTo(ox + d, cy + d); b.MoveTo(ox + d, cy - d); b.LineTo(ox - d, cy + d);
            });
            using var p = GlyphPaint(7.5f);
            c.DrawPath(cross, p);
        }
    }

    private static ArtImage LoadingRing() => Raster.Draw(160, 160, c =>
    {
        using var track = P.Stroke(SKColors.White.A(0.22f), 14);
        c.DrawCircle(80, 80, 62, track);
        // The sweep begins at the right-hand axis and runs clockwise from transparent to white, so
        // there is a hard jump where 360 degrees meets 0.
        using var sweep = SKShader.CreateSweepGradient(new SKPoint(80, 80),
            [Pal.Rani.A(0), Pal.Rani, Pal.Haldi, SKColors.White], [0, 0.45f, 0.85f, 1f]);
        using var arc = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 14, StrokeCap = SKStrokeCap.Round, Shader = sweep };
        // The gap keeps the round caps off that jump. A cap of radius 7 at distance 62 covers
        // about 6.5 degrees, so the arc from 8 to 353 degrees reaches roughly 1.5 to 359.5. A
        // longer sweep would paint a white cap over the faint tail, or the reverse.
        c.DrawArc(new SKRect(18, 18, 142, 142), 8, 345, false, arc);
        using var head = P.Fill(SKColors.White);
        // Radius 7 is half the stroke width, so the dot closes the bright end of the arc at the
        // same thickness.
        c.DrawCircle(80 + 62, 80, 7, head);
        Motifs.Glow(c, 142, 80, 16, Pal.PaleGold, 0.8f);
    });

    private static ArtImage Toast() => Raster.Draw(320, 140, c =>
    {
        var body = new SKRect(14, 10, 306, 122);
        var inner = Chrome.GoldRim(c, body, 40, 6, 7, new SKColor(0x20, 0, 0x10, 0x70), 4);
        using var innerPath = P.RoundRect(inner, 36);
        // Alpha 0xF2 is about 95 percent, so the toast lets a little of what lies beneath show
        // through.
        using var fill = P.Shade(P.Vertical(inner.Top, inner.Bottom, new SKColor(0x6A, 0x14, 0x3A, 0xF2), new SKColor(0x3E, 0x06, 0x20, 0xF2)));
        c.DrawPath(innerPath, fill);
        using var sheen = P.Shade(P.Vertical(inner.Top, inner.Top + 40, SKColors.White.A(0.18f), SKColors.White.A(0)));
        c.DrawPath(innerPath, sheen);
    }, (56, 52, 56, 56));

    private static ArtImage Lock() => Raster.Draw(128, 128, c =>
    {
        using var shackle = P.Stroke(new SKColor(0x90, 0x90, 0x98), 13);
        c.DrawArc(new SKRect(36, 14, 92, 74), 180, 180, false, shackle);
        // The half circle ends at y 44 and the legs run on to 60, while the body starts at 54.
        // Painting the body afterwards hides the leg ends, so the shackle seems to go into the
        // lock.
        c.DrawLine(36, 44, 36, 60, shackle);
        c.DrawLine(92, 44, 92, 60, shackle);
        using var shackleHi = P.Stroke(SKColors.White.A(0.6f), 4);
        c.DrawArc(new SKRect(36, 14, 92, 74), 200, 60, false, shackleHi);
        var body = new SKRect(22, 54, 106, 118);
        using var bodyPath = P.RoundRect(body, 14);
        P.Shadow(c, bodyPath, 0, 4, 4, new SKColor(0x40, 0x18, 0, 0x80));
        using var fill = P.Shade(P.GoldV(body.Top, body.Bottom));
        c.DrawPath(bodyPath, fill);
        using var edge = P.Stroke(new SKColor(0x8A, 0x5A, 0x00), 3);
        c.DrawPath(bodyPath, edge);
        // The circle reaches y 89 and the slot starts at 82, so they overlap. Both run clockwise
        // so that nonzero winding fills the overlap; opposite directions would cancel there and
        // leave a gap in the keyhole.
        using var hole = P.Build(b => { b.AddCircle(64, 80, 9, SKPathDirection.Clockwise); b.AddRect(new SKRect(60, 82, 68, 102), SKPathDirection.Clockwise); });
        using var holeFill = P.Fill(new SKColor(0x5A, 0x2A, 0x00));
        c.DrawPath(hole, holeFill);
    });

    private static ArtImage Sparkle() => Raster.Draw(128, 128, c =>
    {
        Motifs.Glow(c, 64, 64, 60, Pal.PaleGold, 0.7f);
        using var big = P.Twinkle(64, 64, 58, 0.12f);
        // White is listed twice to hold the centre white for longer before it fades to pale gold.
        using var fill = P.Shade(P.Radial(64, 64, 58, [SKColors.White, SKColors.White, Pal.PaleGold]));
        c.DrawPath(big, fill);
        using var small = P.Twinkle(64, 64, 28, 0.12f);
        // Turns the canvas about the star's own centre, so the smaller star stays concentric and
        // its points fall away from those of the large one.
        c.Save(); c.RotateDegrees(45, 64, 64);
        using var smallFill = P.Fill(SKColors.White.A(0.85f));
        c.DrawPath(small, smallFill);
        c.Restore();
    });

    private static ArtImage Heart() => Raster.Draw(128, 128, c =>
    {
        using var heart = P.Heart(64, 60, 54);
        P.Shadow(c, heart, 0, 5, 4, new SKColor(0x50, 0, 0x20, 0x80));
        using var edge = P.Fill(new SKColor(0x9A, 0x0C, 0x40));
        c.DrawPath(heart, edge);
        // Smaller by 7 and 1 pixel higher than the dark heart behind it, which makes the rim
        // slightly heavier at the bottom.
        using var inner = P.Heart(64, 59, 47);
        using var fill = P.Shade(P.Vertical(10, 112, new SKColor(0xFF, 0x7F, 0xAA), Pal.Rani, Pal.Magenta));
        c.DrawPath(inner, fill);
        using var shine = P.Fill(SKColors.White.A(0.7f));
        // Pivots close to the oval's centre at (38, 39), so the highlight tilts without moving
        // from its place.
        c.Save(); c.RotateDegrees(-35, 38, 40);
        c.DrawOval(new SKRect(26, 32, 50, 46), shine);
        c.Restore();
    });

    private static ArtImage Confetti() => Raster.Draw(32, 20, c =>
    {
        var r = new SKRect(2, 2, 30, 18);
        // The shade goes from white to 0xDD, about 87 percent, so a tinted piece keeps a slight
        // darkening towards its lower edge.
        using var fill = P.Shade(P.Vertical(r.Top, r.Bottom, SKColors.White, new SKColor(0xDD, 0xDD, 0xDD)));
        c.DrawRoundRect(r, 3, 3, fill);
    });
}
