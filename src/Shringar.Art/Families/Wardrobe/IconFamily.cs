/*
 * Draws the wardrobe's button art in two kinds: item cards and category glyphs. Names are built
 * once from the supplied sets; Accepts tests a name and Draw splits it by prefix, sending it to
 * Item or Category. Both take a LayerSpec and an icon view from the set and choose a box of
 * artwork to show, measuring it with PaintedBounds when no crop is given. Item then lets CardBase
 * paint the card and Frame map the box into it, while Category tries hand-drawn shapes first and
 * falls back to item artwork. The set table and name list are the only instance state and are not
 * reassigned after construction.
 */
using Shringar.Art.Drawing;
using SkiaSharp;

namespace Shringar.Art.Families.Wardrobe;

/// <summary>
/// Wardrobe grid icons. Icon/&lt;Set&gt;/&lt;n&gt;/&lt;Tier&gt; (and without the tier): the item's own artwork fitted on
/// a 220×220 ivory card with a tier-coloured rim; face make-up shows a close crop of a face wearing it.
/// Icon/Category/&lt;Set&gt;: 200×200 transparent glyphs for the category buttons.
/// </summary>
internal sealed class IconFamily : ISpriteFamily
{
    public const int Card = 220, Glyph = 200;
    /// <summary>
    /// Keyed by exact, case-sensitive set name; two sets with the same name make the constructor
    /// throw.
    /// </summary>
    private readonly Dictionary<string, WardrobeSet> _sets;
    private readonly string[] _names;

    public IconFamily(IEnumerable<WardrobeSet> sets)
    {
        _sets = sets.ToDictionary(s => s.Name, StringComparer.Ordinal);
        // Item numbers run from 1 to Count, and only names with a tier are listed here, followed
        // by one category name per set.
        _names = _sets.Values.SelectMany(s => Enumerable.Range(1, s.Count).SelectMany(n => Tiers.All.Select(t => $"Icon/{s.Name}/{n}/{t}")))
            .Concat(_sets.Keys.Select(k => $"Icon/Category/{k}")).ToArray();
    }

    public string Id => "icon";
    public int Version => 4;
    public IReadOnlyCollection<string> Names => _names;

    /// <summary>
    /// The category prefix is tested first here and in Draw, so the two must stay in step. It also
    /// means a set called "Category" could not have item icons, since its names would be looked up
    /// as category keys.
    /// </summary>
    public bool Accepts(string name) =>
        name.StartsWith("Icon/Category/", StringComparison.Ordinal) ? _sets.ContainsKey(name["Icon/Category/".Length..]) : ItemFamily.Parse(name, "Icon/", _sets, out _, out _, out _);

    public ArtImage Draw(string name)
    {
        if (name.StartsWith("Icon/Category/", StringComparison.Ordinal)) return Category(_sets[name["Icon/Category/".Length..]]);
        // The result of Parse is not checked, so callers should pass only names that Accepts has
        // approved; the set! below depends on it.
        ItemFamily.Parse(name, "Icon/", _sets, out var set, out int n, out var tier);
        return Item(set!, n, tier);
    }

    // ---- Item cards ----------------------------------------------------------------------------------

    private static ArtImage Item(WardrobeSet set, int n, Tier tier)
    {
        var plan = set.Plan(n, tier);
        var view = set.Icon(n, tier);
        // Without a crop the plan is drawn twice, once small to find its extent and once for the
        // card. A crop skips the measuring pass and also switches Frame to fill mode.
        var box = view.Crop ?? PaintedBounds(plan);
        return Raster.Draw(Card, Card, c =>
        {
            var inner = CardBase(c, tier);
            // The radius 24 repeats the one CardBase uses for the inner area, so the artwork is
            // clipped exactly along the ivory edge. Under, plan and Over are painted in that order
            // because later layers cover earlier ones.
            Frame(c, inner, 24, box, cropped: view.Crop is not null, margin: 10, art =>
            {
                view.Under?.Invoke(art);
                plan.Draw(art);
                view.Over?.Invoke(art);
            });
            // Drawn after Frame has restored the canvas, so it uses card coordinates and is not
            // clipped with the artwork.
            if (tier == Tier.Premium) Motifs.Sparkle(c, inner.Right - 16, inner.Top + 16, 11, Pal.PaleGold);
        });
    }

    /// <summary>
    /// Lays the artwork's <paramref name="box"/> into a card's rounded inner area: whole and centred inside
    /// <paramref name="margin"/>, or, when <paramref name="cropped"/>, filling the area and clipped by it.
    /// </summary>
    public static void Frame(SKCanvas c, SKRect inner, float radius, SKRect box, bool cropped, float margin, Action<SKCanvas> draw)
    {
        var content = SKRect.Inflate(inner, -margin, -margin);
        // Filling takes the larger ratio and fitting the smaller. On a 192×192 inner area a
        // cropped 96×120 box gets max(2, 1.6) = 2 and loses 24 units at top and bottom; with
        // margin 10, an uncropped 344×344 box gets 172 / 344 = 0.5. The box must have a width and
        // height above zero.
        float scale = cropped
            ? MathF.Max(inner.Width / box.Width, inner.Height / box.Height)
            : MathF.Min(content.Width / box.Width, content.Height / box.Height);
        using var clip = P.RoundRect(inner, radius);
        c.Save();
        // The clip is set before the transforms because it is given in card coordinates. It
        // follows the inner area, not the margin, so paint outside the box can still show in the
        // margin.
        c.ClipPath(clip, SKClipOperation.Intersect, true);
        // Canvas transforms apply to points in reverse order of these calls: the box centre moves
        // to the origin, is scaled there, then lands on the inner centre. The callback can
        // therefore draw in artwork coordinates.
        c.Translate(inner.MidX, inner.MidY);
        c.Scale(scale);
        c.Translate(-box.MidX, -box.MidY);
        draw(c);
        c.Restore();
    }

    /// <summary>The ivory card with its tier rim; returns the inner area for the artwork.</summary>
    private static SKRect CardBase(SKCanvas c, Tier tier)
    {
        // The body is 204×204, with 8 units free at the sides, 6 above and 10 below, where the
        // shadow shifted down by 4 needs more room.
        var body = new SKRect(8, 6, Card - 8, Card - 10);
        using var shape = P.RoundRect(body, 30);
        P.Shadow(c, shape, 0, 4, 5, new SKColor(0x30, 0x05, 0x15, 0x60));
        var rim = Tiers.Rim(tier);
        using var rimFill = tier == Tier.Premium ? P.Shade(P.GoldD(body)) : P.Shade(P.Vertical(body.Top, body.Bottom, Pal.Mix(rim, SKColors.White, 0.35f), rim));
        c.DrawPath(shape, rimFill);
        // Insetting by 6 leaves a rim of that width and a 192×192 inner area. The inner radius is
        // 30 − 6 = 24, which keeps the rim even around the corners.
        var inner = SKRect.Inflate(body, -6, -6);
        using var innerShape = P.RoundRect(inner, 24);
        using var fill = P.Shade(P.Radial(inner.MidX, inner.MidY - 20, inner.Width * 0.8f, [Pal.Ivory, new SKColor(0xFB, 0xEC, 0xDC), Pal.Mix(new SKColor(0xFB, 0xEC, 0xDC), rim, 0.12f)], [0, 0.7f, 1]));
        c.DrawPath(innerShape, fill);
        return inner;
    }

    /// <summary>Where an item paints, found on a quick low-resolution pass so the card can fit it.</summary>
    internal static SKRect PaintedBounds(LayerSpec plan)
    {
        // One measured pixel stands for 5 artwork units, so the box is only accurate to about that
        // step.
        const float s = 0.2f;
        var r = plan.Region;
        // Sizes round down but never below 1, since a surface needs at least one pixel. A region
        // 203 wide gives 40 pixels, leaving its last 3 units unmeasured.
        int w = Math.Max(1, (int)(r.Width * s)), h = Math.Max(1, (int)(r.Height * s));
        var info = new SKImageInfo(w, h, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var surface = SKSurface.Create(info);
        surface.Canvas.Clear(SKColors.Transparent);
        surface.Canvas.Scale(s);
        surface.Canvas.Translate(-r.Left, -r.Top);
        plan.Draw(surface.Canvas);
        var px = ArtImage.ReadPixels(surface, w, h);
        // The minimums start past the far edge and the maximums at -1, so the first painted pixel
        // replaces all four, and x1 still at -1 means none was found.
        int x0 = w, y0 = h, x1 = -1, y1 = -1;
        for (int y = 0; y < h; y++)
            for (int x = 0; x < w; x++)
                if (px[(y * w + x) * 4 + 3] > 24)
                {
                    if (x < x0) x0 = x;
                    if (x > x1) x1 = x;
                    if (y < y0) y0 = y;
                    if (y > y1) y1 = y;
                }
        // An item with no pixel above the alpha threshold falls back to its whole region, which
        // avoids an inside-out box.
        if (x1 < 0) return new SKRect(r.Left, r.Top, r.Right, r.Bottom);
        // Adding 1 takes in the far side of the last painted pixel. With r.Left at 100 and painted
        // columns 4 to 13, the box runs from 100 + 4 / 0.2 = 120 to 100 + 14 / 0.2 = 170.
        var box = new SKRect(r.Left + x0 / s, r.Top + y0 / s, r.Left + (x1 + 1) / s, r.Top + (y1 + 1) / s);
        // Square it up so thin items (a dupatta, a mala) are not blown up sideways.
        float side = MathF.Max(box.Width, box.Height);
        // The shorter side grows around the same centre: a 50×200 box becomes 200×200. The result
        // may reach outside the plan's region.
        return SKRect.Create(box.MidX - side / 2, box.MidY - side / 2, side, side);
    }

    // ---- Category glyphs -----------------------------------------------------------------------------

    private static ArtImage Category(WardrobeSet set) => Raster.Draw(Glyph, Glyph, c =>
    {
        // These names have fixed drawings and return at once, so neither CategoryGlyphs nor the
        // item fallback runs for them. The match is on the exact set name; renaming a set sends it
        // down the later paths.
        switch (set.Name)
        {
            case "Lips": Lipstick(c); return;
            case "EyeShad": Palette(c); return;
            case "EyeLiner": Pencil(c, new SKColor(0x1E, 0x0E, 0x0A), Pal.Rani); return;
            case "EyeBrow": Pencil(c, new SKColor(0x5A, 0x32, 0x1E), new SKColor(0xC8, 0xA0, 0x70)); return;
            case "EyeLashes": Mascara(c); return;
            case "EyeLens": Lens(c); return;
            case "Blush": Compact(c); return;
            case "Skin": Swatches(c); return;
            case "Bg": Arch(c); return;
        }
        if (CategoryGlyphs.TryDraw(set.Name, c)) return;
        // Everything else shows its first item, hot tier, fitted and outlined in white so it reads on any button.
        var plan = set.Plan(1, Tier.Hot);
        var view = set.Icon(1, Tier.Hot);
        var box = set.GlyphCrop ?? view.Crop ?? PaintedBounds(plan);
        // A plain glyph crop becomes a square with the crop's height as its side, keeping the top
        // edge and horizontal centre: 60×100 becomes 100×100. Views with Under or Over layers keep
        // the crop as given.
        if (set.GlyphCrop is not null && view.Under is null && view.Over is null) box = SKRect.Create(box.MidX - box.Height / 2, box.Top, box.Height, box.Height);
        // The longer side of the box becomes 168 units, leaving 16 on either side of the 200-unit
        // glyph for halo and shadow.
        float scale = MathF.Min(168 / box.Width, 168 / box.Height);
        var info = new SKImageInfo(Glyph, Glyph, SKColorType.Rgba8888, SKAlphaType.Premul);
        // The layers are flattened on their own surface first, so the halo and shadow follow the
        // outline of the whole picture and not of each separate stroke.
        using var art = SKSurface.Create(info);
        art.Canvas.Clear(SKColors.Transparent);
        art.Canvas.Translate(Glyph / 2f, Glyph / 2f);
        art.Canvas.Scale(scale);
        art.Canvas.Translate(-box.MidX, -box.MidY);
        // Extra layers would otherwise end in a hard box edge, so the picture is cut to a disc.
        // The circle is in artwork coordinates, as the transforms are already set, and comes out
        // 168 units across after scaling.
        if (view.Under is not null || view.Over is not null)
        {
            using var round = P.Circle(box.MidX, box.MidY, MathF.Max(box.Width, box.Height) / 2);
            art.Canvas.ClipPath(round, SKClipOperation.Intersect, true);
        }
        view.Under?.Invoke(art.Canvas);
        plan.Draw(art.Canvas);
        view.Over?.Invoke(art.Canvas);
        using var snap = art.Snapshot();
        // This filter paints only the blurred white silhouette, without the image, so it has to be
        // drawn first.
        using var halo = new SKPaint { ImageFilter = SKImageFilter.CreateDropShadowOnly(0, 0, 4, 4, SKColors.White) };
        c.DrawImage(snap, 0, 0, SKSamplingOptions.Default, halo);
        // This filter paints the shadow and the image together, so the second draw puts the
        // artwork itself on top of the halo.
        using var shadow = new SKPaint { ImageFilter = SKImageFilter.CreateDropShadow(0, 3, 3, 3, new SKColor(0x40, 0x08, 0x20, 0x80)) };
        c.DrawImage(snap, 0, 0, SKSamplingOptions.Default, shadow);
    });

    /// <summary>The backdrop glyph: a palace arch framing a little domed pavilion, open in between.</summary>
    private static void Arch(SKCanvas c)
    {
        using var gold = P.Shade(P.GoldV(20, 190));
        using var outer = P.Build(b =>
        {
            b.MoveTo(28, 186); b.LineTo(28, 84);
            b.CubicTo(28, 46, 70, 30, 100, 14); b.CubicTo(130, 30, 172, 46, 172, 84);
            b.LineTo(172, 186); b.Close();
            b.MoveTo(48, 186); b.LineTo(48, 90);
            b.CubicTo(48, 62, 80, 50, 100, 38); b.CubicTo(120, 50, 152, 62, 152, 90);
            b.LineTo(152, 186); b.Close();
        });
        // Even-odd filling turns the second, smaller contour into a hole, leaving a gold band 20
        // units wide at the legs.
        outer.FillType = SKPathFillType.EvenOdd;
        c.DrawPath(outer, gold);
        using var pavilion = P.Build(b =>
        {
            b.MoveTo(72, 178); b.LineTo(72, 128); b.LineTo(128, 128); b.LineTo(128, 178);
            b.LineTo(118, 178); b.LineTo(118, 142); b.LineTo(82, 142); b.LineTo(82, 178); b.Close();
            b.MoveTo(66, 128); b.CubicTo(70, 96, 96, 92, 100, 76); b.CubicTo(104, 92, 130, 96, 134, 128); b.Close();
        });
        using var rose = P.Shade(P.Vertical(76, 178, Pal.Rani, Pal.Maroon));
        c.DrawPath(pavilion, rose);
        // Painted last, the floor bar starts at y 178, where the pavilion's walls end, and covers
        // the lower part of the arch's legs.
        c.DrawRect(40, 178, 120, 10, gold);
    }

    /// <summary>
    /// Painted from back to front: the body covers the tube from y 130, leaving a gold collar above
    /// it, and the bullet overlaps the tube by 2 units so no gap shows. The rotation is not undone,
    /// so anything Category drew afterwards would tilt too.
    /// </summary>
    private static void Lipstick(SKCanvas c)
    {
        c.RotateDegrees(-20, 100, 100);
        using var tube = P.Shade(P.GoldV(100, 180));
        c.DrawRoundRect(new SKRect(72, 104, 128, 182), 8, 8, tube);
        using var body = P.Shade(P.Linear(66, 0, 134, 0, [Pal.Maroon, Pal.Rani, Pal.Maroon]));
        c.DrawRoundRect(new SKRect(76, 130, 124, 186), 6, 6, body);
        using var bullet = P.Build(b => { b.MoveTo(80, 106); b.LineTo(80, 56); b.LineTo(120, 30); b.LineTo(120, 106); b.Close(); });
        using var red = P.Shade(P.Linear(80, 0, 120, 0, [new SKColor(0xA0, 0x08, 0x30), new SKColor(0xF0, 0x30, 0x60), new SKColor(0xB0, 0x10, 0x40)]));
        c.DrawPath(bullet, red);
        using var hi = P.Fill(SKColors.White.A(0.5f));
        // The bullet's slanted top is at about y 49.5 where x is 90, so a highlight starting at y
        // 50 stays inside it.
        c.DrawRect(90, 50, 5, 50, hi);
    }

    private static void Palette(SKCanvas c)
    {
        using var caseFill = P.Shade(P.Vertical(40, 160, new SKColor(0x60, 0x20, 0x40), new SKColor(0x30, 0x08, 0x1C)));
        c.DrawRoundRect(new SKRect(22, 46, 178, 154), 20, 20, caseFill);
        using var rim = P.Shade(P.GoldV(46, 154), SKPaintStyle.Stroke, 5);
        c.DrawRoundRect(new SKRect(22, 46, 178, 154), 20, 20, rim);
        SKColor[] pans = [new(0xF0, 0x80, 0xB0), new(0xE8, 0xC0, 0x60), new(0x60, 0xB0, 0x90), new(0x8A, 0x70, 0xD0), new(0xE8, 0x9A, 0x6A), new(0x70, 0xA8, 0xE0)];
        for (int i = 0; i < 6; i++)
        {
            // Remainder and integer division give column and row: i = 4 is column 1, row 1,
            // centred at (100, 122). Pans of radius 17 set 44 apart leave gaps of 10.
            float x = 56 + (i % 3) * 44, y = 78 + (i / 3) * 44;
            using var pan = P.Shade(P.Radial(x - 5, y - 5, 20, [Pal.Mix(pans[i], SKColors.White, 0.5f), pans[i]]));
            c.DrawCircle(x, y, 17, pan);
        }
        Motifs.Sparkle(c, 150, 52, 12, Pal.PaleGold);
    }

    /// <summary>
    /// Shared by eyeliner and eyebrow, which differ only in colours. It is laid out flat with the
    /// point at the left; turning it by -40 degrees brings the point to the lower left.
    /// </summary>
    private static void Pencil(SKCanvas c, SKColor tip, SKColor body)
    {
        c.RotateDegrees(-40, 100, 100);
        using var b = P.Shade(P.Linear(0, 88, 0, 112, [Pal.Mix(body, SKColors.White, 0.4f), body, Pal.Mix(body, SKColors.Black, 0.3f)]));
        c.DrawRect(46, 88, 110, 24, b);
        using var band = P.Shade(P.GoldV(88, 112));
        c.DrawRect(140, 88, 16, 24, band);
        using var wood = P.Build(p => { p.MoveTo(46, 88); p.LineTo(18, 100); p.LineTo(46, 112); p.Close(); });
        using var woodFill = P.Fill(new SKColor(0xF0, 0xD0, 0xA0));
        c.DrawPath(wood, woodFill);
        // The lead overlaps the wooden cone and runs 4 units beyond its point at x 18, so it must
        // be drawn after it.
        using var lead = P.Build(p => { p.MoveTo(28, 96); p.LineTo(14, 100); p.LineTo(28, 104); p.Close(); });
        using var leadFill = P.Fill(tip);
        c.DrawPath(lead, leadFill);
    }

    private static void Mascara(SKCanvas c)
    {
        c.RotateDegrees(-35, 100, 100);
        using var tube = P.Shade(P.Linear(0, 86, 0, 114, [new SKColor(0xFF, 0x9A, 0xC0), Pal.Rani, Pal.Magenta]));
        c.DrawRoundRect(new SKRect(96, 86, 176, 114), 12, 12, tube);
        using var cap = P.Shade(P.GoldV(86, 114));
        c.DrawRect(92, 86, 10, 28, cap);
        using var rod = P.Stroke(new SKColor(0x30, 0x20, 0x20), 4);
        c.DrawLine(92, 100, 44, 100, rod);
        using var bristle = P.Stroke(new SKColor(0x14, 0x08, 0x06), 2);
        // Bristles stand at x 24 to 68, reaching 20 units beyond the rod's end at x 44.
        for (int i = 0; i < 12; i++) { float x = 24 + i * 4; c.DrawLine(x, 88, x, 112, bristle); }
    }

    private static void Lens(SKCanvas c)
    {
        using var caseFill = P.Shade(P.Vertical(60, 140, new SKColor(0xB8, 0xE0, 0xF8), new SKColor(0x60, 0xA8, 0xE0)));
        c.DrawRoundRect(new SKRect(20, 62, 180, 138), 38, 38, caseFill);
        // The eyes mirror each other about x 100. Each is painted from the largest disc to the
        // smallest, since each disc covers the middle of the one before.
        foreach (var (x, iris) in new[] { (62f, new IrisLook(new(0x4A, 0x8C, 0xD0), new(0x14, 0x30, 0x60), new(0xA8, 0xD8, 0xF8), 2, false)), (138f, new IrisLook(new(0x5A, 0x8A, 0x3A), new(0x1E, 0x3A, 0x14), new(0xC0, 0x9A, 0x40), 2, false)) })
        {
            using var white = P.Fill(SKColors.White);
            c.DrawCircle(x, 100, 32, white);
            using var disc = P.Shade(P.Radial(x, 102, 24, [iris.Inner, iris.Mid, iris.Rim], [0, 0.6f, 1]));
            c.DrawCircle(x, 100, 24, disc);
            using var pupil = P.Fill(new SKColor(0x0E, 0x06, 0x04));
            c.DrawCircle(x, 100, 10, pupil);
            using var hi = P.Fill(SKColors.White.A(0.9f));
            c.DrawCircle(x - 8, 92, 5, hi);
        }
    }

    /// <summary>
    /// Lid and base are separate ovals 6 units apart; mirror and powder are smaller ovals painted
    /// over them, so the gold left showing forms their rims.
    /// </summary>
    private static void Compact(SKCanvas c)
    {
        using var lid = P.Shade(P.GoldV(30, 110));
        c.DrawOval(new SKRect(30, 24, 170, 84), lid);
        using var base_ = P.Shade(P.GoldV(90, 180));
        c.DrawOval(new SKRect(30, 90, 170, 176), base_);
        using var powder = P.Shade(P.Radial(92, 124, 60, [new SKColor(0xFF, 0xB0, 0xC0), new SKColor(0xF0, 0x70, 0x90)]));
        c.DrawOval(new SKRect(42, 100, 158, 166), powder);
        using var mirror = P.Shade(P.Linear(40, 30, 160, 80, [SKColors.White, new SKColor(0xC8, 0xD4, 0xE0), SKColors.White]));
        c.DrawOval(new SKRect(42, 32, 158, 76), mirror);
    }

    private static void Swatches(SKCanvas c)
    {
        for (int i = 0; i < 6; i++)
        {
            // Picks tones 1, 3, 5, 7, 9 and 11, a spread rather than six neighbouring shades.
            var tone = Skin.Tone(1 + i * 2);
            // Starts at the top and steps 60 degrees clockwise. Neighbouring centres are 52 apart
            // with radius 30, so each dot overlaps the one before by 8 units.
            float a = -MathF.PI / 2 + i * MathF.Tau / 6;
            float x = 100 + MathF.Cos(a) * 52, y = 100 + MathF.Sin(a) * 52;
            using var dot = P.Shade(P.Radial(x - 8, y - 8, 34, [tone.Light, tone.Base, tone.Shade]));
            c.DrawCircle(x, y, 30, dot);
            using var ring = P.Stroke(SKColors.White, 3);
            c.DrawCircle(x, y, 30, ring);
        }
        Motifs.Sparkle(c, 100, 100, 18, Pal.PaleGold);
    }
}
