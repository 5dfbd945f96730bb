using Raylib_cs;

namespace Shringar.Desktop.Rendering;

/// <summary>
/// One face at one size in a texture of two channels: the glyphs' coverage, and how near each pixel is to
/// a glyph's edge. The text shader draws a line's outline from the second channel and its fill from the
/// first in one pass, so an outlined label costs one quad a glyph instead of nine.
/// </summary>
internal static class GlyphAtlas
{
    /// <summary>Atlas pixels of distance the nearness channel spans (also the text shader's constant).</summary>
    public const float Spread = 16f;

    /// <summary>Room around each glyph: an outline may reach one pixel short of it without meeting a neighbour.</summary>
    public static int PaddingFor(int size) => size <= 32 ? 4 : size / 8;

    /// <summary>A font of the file at a size (its atlas with the nearness channel, or coverage twice without), or null when the file gives no glyphs.</summary>
    public static unsafe Font? Load(string path, int size, int[] codepoints, bool nearness = true)
    {
        var bytes = File.ReadAllBytes(path);
        GlyphInfo* glyphs;
        fixed (byte* data = bytes)
        fixed (int* cps = codepoints)
            glyphs = Raylib.LoadFontData(data, bytes.Length, size, cps, codepoints.Length, FontType.Default);
        if (glyphs is null) return null;
        var padding = PaddingFor(size);
        Rectangle* recs = null;
        var atlas = Raylib.GenImageFontAtlas(glyphs, &recs, codepoints.Length, size, padding, 0);
        // The glyphs' own pictures are only needed to pack the atlas.
        for (var i = 0; i < codepoints.Length; i++)
        {
            Raylib.UnloadImage(glyphs[i].Image);
            glyphs[i].Image = default;
        }
        if (atlas.Data is null || atlas.Format != PixelFormat.UncompressedGrayAlpha)
        {
            Raylib.UnloadImage(atlas);
            Raylib.UnloadFontData(glyphs, codepoints.Length);
            Raylib.MemFree(recs);
            return null;
        }
        if (nearness) WriteNearness((byte*)atlas.Data, atlas.Width, atlas.Height);
        else
        {
            // Coverage in both bytes: white premultiplied, as raylib's own shader blends it.
            var px = (byte*)atlas.Data;
            for (long i = 0, n = (long)atlas.Width * atlas.Height; i < n; i++) px[2 * i] = px[2 * i + 1];
        }
        var tex = Raylib.LoadTextureFromImage(atlas);
        Raylib.UnloadImage(atlas);
        // Mipmapped, so a size between two atlases still downsamples smoothly.
        Raylib.GenTextureMipmaps(ref tex);
        Raylib.SetTextureFilter(tex, TextureFilter.Trilinear);
        Raylib.SetTextureWrap(tex, TextureWrap.Clamp);
        return new Font { BaseSize = size, GlyphCount = codepoints.Length, GlyphPadding = padding, Texture = tex, Recs = recs, Glyphs = glyphs };
    }

    /// <summary>
    /// Turns raylib's atlas (white, coverage in the second byte) into coverage in the first byte and nearness
    /// in the second: 255 on and inside an edge, falling to 0 at <see cref="Spread"/> pixels outside it.
    /// </summary>
    internal static unsafe void WriteNearness(byte* px, int w, int h)
    {
        var n = w * h;
        var cover = new byte[n];
        for (var i = 0; i < n; i++) cover[i] = px[2 * i + 1];
        var near = Nearness(cover, w, h);
        for (var i = 0; i < n; i++)
        {
            px[2 * i] = cover[i];
            px[2 * i + 1] = near[i];
        }
    }

    /// <summary>
    /// The nearness channel of a coverage picture. The distance of a pixel outside the glyphs is measured to the
    /// nearest pixel at least half covered (exact Euclidean, two passes), less how far that pixel's own edge
    /// lies towards it; a pixel partly covered knows its edge from its coverage.
    /// </summary>
    internal static byte[] Nearness(byte[] cover, int w, int h)
    {
        const float Far = 1e20f;
        var n = w * h;
        // Columns: the nearest half-covered row in each column, and the squared distance to it.
        var rowOf = new int[n];
        var g = new float[n];
        for (var x = 0; x < w; x++)
        {
            var last = -1;
            for (var y = 0; y < h; y++)
            {
                if (cover[y * w + x] >= 128) last = y;
                rowOf[y * w + x] = last;
            }
            last = -1;
            for (var y = h - 1; y >= 0; y--)
            {
                var i = y * w + x;
                if (cover[i] >= 128) last = y;
                var up = rowOf[i];
                var best = up < 0 ? last : last < 0 ? up : (y - up <= last - y ? up : last);
                rowOf[i] = best;
                g[i] = best < 0 ? Far : (y - best) * (float)(y - best);
            }
        }
        // Rows: the lower envelope of parabolas (Felzenszwalb and Huttenlocher), keeping which column won.
        var near = new byte[n];
        var v = new int[w];
        var z = new float[w + 1];
        var f = new float[w];
        for (var y = 0; y < h; y++)
        {
            var row = y * w;
            for (var x = 0; x < w; x++) f[x] = g[row + x];
            var k = -1;
            for (var q = 0; q < w; q++)
            {
                if (f[q] >= Far) continue;
                if (k < 0) { k = 0; v[0] = q; z[0] = float.NegativeInfinity; z[1] = float.PositiveInfinity; continue; }
                float s;
                while (true)
                {
                    var p = v[k];
                    s = (f[q] + q * (float)q - (f[p] + p * (float)p)) / (2f * (q - p));
                    if (s > z[k]) break;
                    k--; // z[0] is minus infinity, so this stops at the first parabola
                }
                k++;
                v[k] = q; z[k] = s; z[k + 1] = float.PositiveInfinity;
            }
            if (k < 0)
            {
                for (var x = 0; x < w; x++) near[row + x] = Encode(cover[row + x] > 0 ? 0.5f - cover[row + x] / 255f : Spread);
                continue;
            }
            k = 0;
            for (var x = 0; x < w; x++)
            {
                while (z[k + 1] < x) k++;
                var i = row + x;
                var c = cover[i] / 255f;
                float d;
                if (c >= 0.5f) d = 0.5f - c;
                else
                {
                    var qx = v[k];
                    var fq = f[qx];
                    d = MathF.Sqrt((x - qx) * (float)(x - qx) + fq) + 0.5f - cover[rowOf[row + qx] * w + qx] / 255f;
                    if (c > 0) d = MathF.Min(d, 0.5f - c);
                }
                near[i] = Encode(d);
            }
        }
        return near;
    }

    private static byte Encode(float distance) => (byte)(Math.Clamp(1f - distance / Spread, 0f, 1f) * 255f + 0.5f);
}
