using Shringar.Art.Drawing;
using Shringar.Art.Families.Wardrobe;
using SkiaSharp;

namespace Shringar.Art.Families.Decoration;

/// <summary>A colourway of a decoration item: its body colour, a lighter and a darker shade, and a contrasting accent.</summary>
internal readonly record struct Tone(SKColor Main, SKColor Light, SKColor Dark, SKColor Accent)
{
    public static Tone Of(SKColor main, SKColor accent) =>
        new(main, Pal.Mix(main, SKColors.White, 0.45f), Pal.Mix(main, SKColors.Black, 0.35f), accent);

    /// <summary>Plain items keep the hue but go softer; premium ones deepen so the gold reads.</summary>
    public Tone At(Tier tier) => tier switch
    {
        Tier.Common => new(Pal.Mix(Main, SKColors.White, 0.3f), Pal.Mix(Light, SKColors.White, 0.3f), Pal.Mix(Dark, SKColors.White, 0.2f), Accent),
        Tier.Premium => new(Pal.Mix(Main, SKColors.Black, 0.08f), Light, Pal.Mix(Dark, SKColors.Black, 0.15f), Pal.Gold),
        _ => this,
    };
}

/// <summary>Colours, ornaments and small flowers the decoration items share.</summary>
internal static class DecorKit
{
    /// <summary>Twelve festive colourways; item n takes entry n with a stride so neighbours differ in hue.</summary>
    public static readonly Tone[] Tones =
    [
        Tone.Of(Pal.Rani, Pal.Gold),
        Tone.Of(Pal.Peacock, Pal.Haldi),
        Tone.Of(Pal.Emerald, Pal.Rani),
        Tone.Of(Pal.Marigold, Pal.Maroon),
        Tone.Of(new SKColor(0x9C, 0x6A, 0xD6), Pal.PaleGold),
        Tone.Of(Pal.Maroon, Pal.Gold),
        Tone.Of(new SKColor(0x4C, 0xC6, 0xA8), Pal.Rani),
        Tone.Of(new SKColor(0xF4, 0x9A, 0xB4), Pal.Peacock),
        Tone.Of(Pal.Indigo, Pal.Haldi),
        Tone.Of(new SKColor(0xFF, 0x70, 0x58), new SKColor(0x0E, 0x8C, 0x8C)),
        Tone.Of(Pal.Mehndi, Pal.Marigold),
        Tone.Of(new SKColor(0x20, 0xB2, 0xC8), Pal.Magenta),
    ];

    public static Tone ToneOf(int n, Tier tier, int offset = 0) => Pick.Of(Tones, n + offset, 5).At(tier);

    public static SKShader Body(float top, float bottom, Tone t) => P.Vertical(top, bottom, t.Light, t.Main, t.Dark);

    public static SKShader BodyH(float left, float right, Tone t) =>
        P.Linear(left, 0, right, 0, [t.Dark, t.Main, t.Light, t.Main, t.Dark], [0, 0.2f, 0.42f, 0.75f, 1]);

    public static SKPath Oval(float cx, float cy, float rx, float ry) =>
        P.Build(b => b.AddOval(new SKRect(cx - rx, cy - ry, cx + rx, cy + ry), SKPathDirection.Clockwise));

    /// <summary>An upright cylinder seen slightly from above: the outline of a cake tier, a pot's neck, a hat box.</summary>
    public static SKPath Cylinder(float cx, float top, float bottom, float hw, float ry) => P.Build(b =>
    {
        b.MoveTo(cx - hw, top);
        b.LineTo(cx - hw, bottom);
        b.ArcTo(new SKRect(cx - hw, bottom - ry, cx + hw, bottom + ry), 180, -180, false);
        b.LineTo(cx + hw, top);
        b.ArcTo(new SKRect(cx - hw, top - ry, cx + hw, top + ry), 0, -180, false);
        b.Close();
    });

    /// <summary>The front half of an ellipse, left to right, as an open path for borders along a rim.</summary>
    public static SKPath FrontArc(float cx, float y, float rx, float ry) =>
        P.Build(b => b.ArcTo(new SKRect(cx - rx, y - ry, cx + rx, y + ry), 180, -180, true));

    /// <summary>Small stars or dots in a staggered grid, clipped to a shape: the buti of a "Hot" item.</summary>
    public static void Buti(SKCanvas c, SKPath clip, SKColor color, float spacing, float size, bool stars = true)
    {
        var b = clip.Bounds;
        c.Save();
        c.ClipPath(clip, SKClipOperation.Intersect, true);
        using var fill = P.Fill(color);
        int row = 0;
        for (float y = b.Top + spacing / 2; y < b.Bottom + spacing; y += spacing, row++)
            for (float x = b.Left + (row % 2) * spacing / 2; x < b.Right + spacing; x += spacing)
            {
                if (stars) { using var s = P.Twinkle(x, y, size, 0.3f); c.DrawPath(s, fill); }
                else c.DrawCircle(x, y, size, fill);
            }
        c.Restore();
    }

    /// <summary>Diagonal stripes clipped to a shape.</summary>
    public static void Stripes(SKCanvas c, SKPath clip, SKColor color, float gap, float width)
    {
        var b = clip.Bounds;
        c.Save();
        c.ClipPath(clip, SKClipOperation.Intersect, true);
        using var line = P.Stroke(color, width);
        line.StrokeCap = SKStrokeCap.Butt;
        for (float x = b.Left - b.Height; x < b.Right + b.Height; x += gap)
            c.DrawLine(x, b.Bottom, x + b.Height, b.Top, line);
        c.Restore();
    }

    /// <summary>A polished gold line along a path.</summary>
    public static void Zari(SKCanvas c, SKPath path, float width)
    {
        var b = path.Bounds;
        using var gold = P.Shade(P.GoldV(b.Top - width, b.Bottom + width), SKPaintStyle.Stroke, width);
        c.DrawPath(path, gold);
    }

    /// <summary>A premium piece's trim: a zari line along the path set with kundan stones, rani and emerald in turn.</summary>
    public static void KundanBand(SKCanvas c, SKPath path, float zari, float spacing, float stone)
    {
        Zari(c, path, zari);
        Along(c, path, spacing, (x, y, i) => Kundan(c, x, y, stone, i % 2 == 0 ? Pal.Rani : Pal.Emerald));
    }

    /// <summary>A kundan stone: gold setting, coloured glass, a white glint.</summary>
    public static void Kundan(SKCanvas c, float x, float y, float r, SKColor stone)
    {
        using var set = P.Shade(P.GoldD(new SKRect(x - r, y - r, x + r, y + r)));
        c.DrawCircle(x, y, r, set);
        using var glass = P.Shade(P.Radial(x - r * 0.25f, y - r * 0.25f, r * 0.8f, [Pal.Mix(stone, SKColors.White, 0.5f), stone, Pal.Mix(stone, SKColors.Black, 0.3f)]));
        c.DrawCircle(x, y, r * 0.66f, glass);
        using var glint = P.Fill(SKColors.White.A(0.85f));
        c.DrawCircle(x - r * 0.22f, y - r * 0.24f, r * 0.18f, glint);
    }

    public static void Pearl(SKCanvas c, float x, float y, float r)
    {
        using var p = P.Shade(P.Radial(x - r * 0.3f, y - r * 0.3f, r * 1.2f, [SKColors.White, new SKColor(0xF4, 0xEC, 0xE0), new SKColor(0xC8, 0xB8, 0xA8)]));
        c.DrawCircle(x, y, r, p);
    }

    /// <summary>Pearls or stones spaced evenly along a path.</summary>
    public static void Along(SKCanvas c, SKPath path, float spacing, Action<float, float, int> each)
    {
        using var m = new SKPathMeasure(path, false);
        int i = 0;
        for (float d = spacing / 2; d < m.Length; d += spacing, i++)
            if (m.GetPosition(d, out var p)) each(p.X, p.Y, i);
    }

    public static void Sparkles(SKCanvas c, SKRect area, ulong seed, int n, float size = 12)
    {
        var rng = new Rng(seed);
        for (int i = 0; i < n; i++)
            Motifs.Sparkle(c, rng.Range(area.Left, area.Right), rng.Range(area.Top, area.Bottom), size * rng.Range(0.6f, 1.2f), Pal.PaleGold, 0.95f);
    }

    /// <summary>A rose seen from above: a spiral of shaded petals.</summary>
    public static void Rose(SKCanvas c, float x, float y, float r, SKColor col)
    {
        var dark = Pal.Mix(col, SKColors.Black, 0.3f);
        var light = Pal.Mix(col, SKColors.White, 0.35f);
        using var shadow = P.Blur(new SKColor(0x40, 0x08, 0x10, 0x50), r * 0.25f);
        c.DrawCircle(x + r * 0.08f, y + r * 0.15f, r, shadow);
        using var outer = P.Shade(P.Radial(x, y, r, [light, col, dark], [0, 0.55f, 1]));
        c.DrawCircle(x, y, r, outer);
        using var line = P.Stroke(dark.A(0.8f), Math.Max(1, r * 0.07f));
        for (int k = 0; k < 3; k++)
        {
            float rr = r * (0.78f - k * 0.22f);
            c.DrawArc(new SKRect(x - rr, y - rr, x + rr, y + rr), k * 110 + 20, 230, false, line);
        }
        using var hi = P.Fill(SKColors.White.A(0.25f));
        c.DrawCircle(x - r * 0.3f, y - r * 0.35f, r * 0.25f, hi);
    }

    /// <summary>A simple bloom of n round petals with a contrasting eye.</summary>
    public static void Bloom(SKCanvas c, float x, float y, float r, SKColor col, int petals = 5, SKColor? eye = null, float spin = 0)
    {
        var light = Pal.Mix(col, SKColors.White, 0.4f);
        var dark = Pal.Mix(col, SKColors.Black, 0.2f);
        for (int i = 0; i < petals; i++)
        {
            float a = spin + i * 360f / petals;
            using var petal = P.Petal(x, y, r, r * 0.62f, a);
            using var fill = P.Shade(P.Radial(x, y, r, [light, col, dark], [0, 0.6f, 1]));
            c.DrawPath(petal, fill);
        }
        using var centre = P.Fill(eye ?? Pal.Haldi);
        c.DrawCircle(x, y, r * 0.22f, centre);
    }

    /// <summary>A flower head of the family's kinds: rose, marigold or bloom, for bouquets and garlands.</summary>
    public static void Flower(SKCanvas c, int kind, float x, float y, float r, SKColor col, Rng rng)
    {
        switch (kind % 3)
        {
            case 0: Rose(c, x, y, r, col); break;
            case 1: Motifs.Marigold(c, x, y, r, col, rng); break;
            default: Bloom(c, x, y, r, col, 6, Pal.Haldi, rng.Range(0, 60)); break;
        }
    }

    /// <summary>A flat ellipse of soft shadow under something standing on a surface.</summary>
    public static void Contact(SKCanvas c, float cx, float y, float rx, float ry, float alpha = 0.35f)
    {
        using var shadow = P.Blur(new SKColor(0x30, 0x08, 0x10).A(alpha), MathF.Min(ry * 0.6f, 24));
        c.DrawOval(new SKRect(cx - rx, y - ry, cx + rx, y + ry), shadow);
    }

    /// <summary>Text centred on x with a dark outline, for labels painted on cards and signs.</summary>
    public static void Text(SKCanvas c, string text, SKTypeface face, float size, float x, float y, SKShader ink, SKColor? outline = null)
    {
        using var path = Fonts.TextPath(text, face, size, x, y);
        if (outline is { } o) { using var stroke = P.Stroke(o, size * 0.09f); c.DrawPath(path, stroke); }
        using var fill = P.Shade(ink);
        c.DrawPath(path, fill);
    }
}
