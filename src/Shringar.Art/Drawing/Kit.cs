/*
 * Supplies what drawing code needs around the canvas: fixed colours with blending helpers, a
 * seeded number source, typefaces with text outlines, and an offscreen surface. Raster.Draw
 * creates the surface, runs the caller's drawing callback on it and turns the result into an
 * ArtImage. Typefaces are looked up on first use and then shared, while each Rng carries its own
 * state.
 */
using SkiaSharp;

namespace Shringar.Art.Drawing;

/// <summary>The festive palette every generator draws from.</summary>
internal static class Pal
{
    public static readonly SKColor Marigold = new(0xF5, 0xA6, 0x23);
    public static readonly SKColor Haldi = new(0xFF, 0xC8, 0x3D);
    public static readonly SKColor Rani = new(0xE9, 0x1E, 0x63);
    public static readonly SKColor Magenta = new(0xC2, 0x18, 0x5B);
    public static readonly SKColor Maroon = new(0x7B, 0x1E, 0x3A);
    public static readonly SKColor Sindoor = new(0xC6, 0x28, 0x28);
    public static readonly SKColor Emerald = new(0x0F, 0x8A, 0x5F);
    public static readonly SKColor Mehndi = new(0x5B, 0x8C, 0x2A);
    public static readonly SKColor Peacock = new(0x15, 0x65, 0xC0);
    public static readonly SKColor Indigo = new(0x28, 0x35, 0x93);
    public static readonly SKColor Gold = new(0xD4, 0xAF, 0x37);
    public static readonly SKColor AntiqueGold = new(0xB8, 0x86, 0x0B);
    public static readonly SKColor Ivory = new(0xFF, 0xF8, 0xE7);
    public static readonly SKColor Blush = new(0xFA, 0xDA, 0xDD);
    public static readonly SKColor PaleGold = new(0xFF, 0xF0, 0xB3);
    public static readonly SKColor DeepGold = new(0x8A, 0x5A, 0x00);
    public static readonly SKColor Ink = new(0x3A, 0x0A, 0x1C);

    /// <summary>
    /// Blends each channel linearly, alpha included: t of 0 gives a, 1 gives b. Fractions are cut
    /// off, so halfway from 255 to 0 is 127. Keep t within 0 to 1, since it is not clamped.
    /// </summary>
    public static SKColor Mix(SKColor a, SKColor b, float t) => new(
        (byte)(a.Red + (b.Red - a.Red) * t), (byte)(a.Green + (b.Green - a.Green) * t),
        (byte)(a.Blue + (b.Blue - a.Blue) * t), (byte)(a.Alpha + (b.Alpha - a.Alpha) * t));

    /// <summary>
    /// Replaces the colour's alpha instead of scaling it; 0.3 becomes 76.
    /// </summary>
    public static SKColor A(this SKColor c, float alpha) => c.WithAlpha((byte)Math.Clamp(alpha * 255f, 0, 255));
}

/// <summary>Small deterministic PRNG so every start draws the same scatter of bokeh and confetti.</summary>
internal sealed class Rng(ulong seed)
{
    /// <summary>
    /// A zero state would stay zero through the shifts in Next; the added constant keeps seed 0
    /// away from that.
    /// </summary>
    private ulong _s = seed * 0x9E3779B97F4A7C15UL + 0x632BE59BD9B4E019UL;

    public ulong Next()
    {
        // Every draw advances the state, so inserting one extra call changes all the values after
        // it.
        _s ^= _s << 13; _s ^= _s >> 7; _s ^= _s << 17;
        return _s;
    }

    /// <summary>
    /// Uses the top 24 bits, which a float holds exactly, so the result can be 0 but never rounds
    /// up to 1.
    /// </summary>
    public float F() => (Next() >> 40) / (float)(1 << 24);
    public float Range(float a, float b) => a + (b - a) * F();
    /// <summary>
    /// Gives 0 to n - 1; n must be positive, and 0 throws.
    /// </summary>
    public int Int(int n) => (int)(Next() % (ulong)n);
}

internal static class Fonts
{
    private static readonly Lazy<SKTypeface> s_bold = new(() => Find("DejaVu Sans", SKFontStyle.Bold));
    private static readonly Lazy<SKTypeface> s_serifBold = new(() => Find("DejaVu Serif", SKFontStyle.Bold, "DejaVu Sans"));

    public static SKTypeface Bold => s_bold.Value;
    public static SKTypeface SerifBold => s_serifBold.Value;

    private static SKTypeface Find(string family, SKFontStyle style, string? fallback = null)
    {
        var tf = SKFontManager.Default.MatchFamily(family, style);
        if (tf is null && fallback is not null) tf = SKFontManager.Default.MatchFamily(fallback, style);
        // Last resorts when the named families are missing: any family in this style, then the
        // library's default face.
        return tf ?? SKFontManager.Default.MatchFamily(null, style) ?? SKTypeface.Default;
    }

    /// <summary>Outline of a text run, horizontally centred on x with its baseline at y.</summary>
    public static SKPath TextPath(string text, SKTypeface face, float size, float x, float y)
    {
        using var font = new SKFont(face, size) { Edging = SKFontEdging.Antialias };
        var path = font.GetTextPath(text, new SKPoint(0, 0));
        var b = path.TightBounds;
        // Centres the visible outline, not the advance width: bounds from 2 to 62 with x at 100
        // shift by 68. The caller owns the returned path.
        var m = SKMatrix.CreateTranslation(x - (b.Left + b.Right) / 2, y);
        var moved = new SKPath();
        path.Transform(in m, moved);
        path.Dispose();
        return moved;
    }
}

/// <summary>Draws into an offscreen surface and reads it back as an <see cref="ArtImage"/>.</summary>
internal static class Raster
{
    public static ArtImage Draw(int w, int h, Action<SKCanvas> draw, (int, int, int, int) border = default)
    {
        var info = new SKImageInfo(w, h, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var surface = SKSurface.Create(info) ?? throw new InvalidOperationException("No raster surface.");
        surface.Canvas.Clear(SKColors.Transparent);
        draw(surface.Canvas);
        // Pending drawing must be finished before the pixels are read back, and that happens
        // before the surface is disposed.
        surface.Canvas.Flush();
        return ArtImage.FromSurface(surface, w, h, border);
    }
}
