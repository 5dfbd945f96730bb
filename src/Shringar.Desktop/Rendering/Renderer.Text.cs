using System.Numerics;
using Raylib_cs;
using Shringar.Engine;
using EColor = Shringar.Engine.Color;
using RColor = Raylib_cs.Color;

namespace Shringar.Desktop.Rendering;

/// <summary>Text: laid out once per text and rect, its lines kept in the form raylib reads, measured once per atlas.</summary>
public sealed partial class Renderer
{

    private GlyphShader? _glyphShader;

    // Fonts carry the nearness channel only when the shader that reads it compiled.
    private void EnsureShader()
    {
        if (_glyphShader is not null) return;
        _glyphShader = new GlyphShader();
        _fonts.Nearness = _glyphShader.Valid;
        if (!_glyphShader.Valid) Log.Warning("Renderer: the text shader did not compile; outlines are drawn as copies.");
    }

    private void DrawText(Text t, Rect r, Matrix3x2 m, EColor color)
    {
        var cache = Laid(t, r, m);
        EColor? outline = t.outlineColor.a > 0.001f && t.outlineWidth > 0 ? t.outlineColor : null;
        DrawLines(cache.Layout, cache, t.fontStyle, t.alignment, r, m, color, outline, t.outlineWidth);
    }

    /// <summary>The text's layout for its rect, laid out again only when the text, size or rect changed.</summary>
    private TextCache Laid(Text t, Rect r, Matrix3x2 m)
    {
        var cache = _textCache.GetOrCreateValue(t);
        var scale = new Vector2(m.M11, m.M12).Length();
        if (cache.Text != t.text || cache.Size != t.fontSize || cache.Width != r.width || cache.Height != r.height
            || cache.BestFit != t.bestFit || cache.MinSize != t.minFontSize || cache.LineSpacing != t.lineSpacing || cache.Style != t.fontStyle)
        {
            var layoutFont = _fonts.Pick(t.fontStyle, t.fontSize * scale);
            if (!OneLine(t, r, layoutFont, cache))
            {
                cache.Layout = TextLayout.Lay(t.text, t.fontSize, r.width, r.height, t.bestFit, t.minFontSize, t.lineSpacing,
                    (s, size) => Raylib.MeasureTextEx(layoutFont, s, size, 0).X);
                var lines = cache.Layout.Lines;
                cache.Utf8 = new byte[lines.Length][];
                for (var i = 0; i < lines.Length; i++) cache.Utf8[i] = [.. System.Text.Encoding.UTF8.GetBytes(lines[i]), 0];
                cache.Widths = new float[lines.Length];
            }
            cache.Text = t.text; cache.Size = t.fontSize; cache.Width = r.width; cache.Height = r.height;
            cache.BestFit = t.bestFit; cache.MinSize = t.minFontSize; cache.LineSpacing = t.lineSpacing; cache.Style = t.fontStyle;
            cache.WidthsFont = uint.MaxValue;
        }
        return cache;
    }

    /// <summary>
    /// A text of one line that fits as it is, laid out into the cache's own buffers without allocating: the
    /// common case, and the one that changes every second (clocks, counters). Anything else is left to
    /// <see cref="TextLayout"/>, whose result for such a text this is.
    /// </summary>
    private static unsafe bool OneLine(Text t, Rect r, Font font, TextCache cache)
    {
        var text = t.text;
        if (text.AsSpan().IndexOfAny('\n', '\r') >= 0) return false;
        var n = System.Text.Encoding.UTF8.GetByteCount(text) + 1;
        var buffer = cache.OneUtf8[0];
        if (buffer.Length < n) cache.OneUtf8[0] = buffer = new byte[Math.Max(n, 2 * buffer.Length)];
        buffer[System.Text.Encoding.UTF8.GetBytes(text, buffer)] = 0;
        float size = t.fontSize;
        float w;
        fixed (byte* u = buffer) w = Raylib.MeasureTextEx(font, (sbyte*)u, size, 0).X;
        if (r.width > 0 && w > r.width) return false; // wraps
        if (t.bestFit && r.width > 0 && r.height > 0 && Math.Clamp(t.minFontSize, 1f, size) < size && size > r.height + 0.5f) return false; // shrinks
        cache.OneLine[0] = text;
        cache.Layout = new TextLayout.Result(cache.OneLine, size, size * TextLayout.LineHeightFactor * (t.lineSpacing <= 0 ? 1f : t.lineSpacing), size);
        cache.Utf8 = cache.OneUtf8;
        cache.Widths = cache.OneWidth;
        return true;
    }

    /// <summary>Draws laid-out lines inside a local rect (y up) through a local-to-window matrix.</summary>
    /// <param name="outline">The outline's own colour; it fades with <paramref name="color"/>'s alpha.</param>
    public void DrawTextBlock(TextLayout.Result layout, FontStyle style, TextAnchor alignment, Rect r, Matrix3x2 m, EColor color, EColor? outline, float outlineWidth) =>
        DrawLines(layout, null, style, alignment, r, m, color, outline, outlineWidth);

    private void DrawLines(TextLayout.Result layout, TextCache? cache, FontStyle style, TextAnchor alignment, Rect r, Matrix3x2 m, EColor color, EColor? outline, float outlineWidth)
    {
        var scale = new Vector2(m.M11, m.M12).Length();
        if (scale <= 1e-5f || layout.Lines.Length == 0) return;
        var along = new Vector2(m.M11, m.M12) / scale;
        var rotation = MathF.Atan2(m.M12, m.M11) * 180f / MathF.PI;
        var pixelSize = layout.Size * scale;
        var font = _fonts.Pick(style, pixelSize);
        if (cache is not null) MeasureLines(cache, font, layout.Size);
        var col = Premultiplied(color);
        var shader = _glyphShader is { Valid: true } s ? s : null;
        // The outline's width in the atlas's pixels, kept inside the room the atlas leaves around each glyph.
        var reach = outline is null || shader is null ? 0f : MathF.Min(outlineWidth * scale * font.BaseSize / pixelSize, font.GlyphPadding - 1f);
        var shift = shader is null ? 0f : shader.Shift(outline is { } o ? new Vector4(o.r, o.g, o.b, o.a) : null, reach + 0.5f);
        for (var i = 0; i < layout.Lines.Length; i++)
        {
            var line = layout.Lines[i];
            if (line.Length == 0) continue;
            var w = cache is not null ? cache.Widths[i] : Raylib.MeasureTextEx(font, line, layout.Size, 0).X;
            var p = Vector2.Transform(LineOrigin(layout, w, alignment, r, i), m);
            if (outline is { } oc && shader is null)
            {
                // Without the shader the outline is eight offset copies under the fill.
                var ocol = Premultiplied(oc.WithAlpha(oc.a * color.a));
                var ow = outlineWidth * scale;
                for (var k = 0; k < 8; k++)
                {
                    var a = k * MathF.PI / 4;
                    Glyphs(font, line, p + new Vector2(MathF.Cos(a), MathF.Sin(a)) * ow, along, pixelSize, ocol, 0, 0);
                }
                _area += 8 * w * scale * pixelSize;
            }
            Glyphs(font, line, p, along, pixelSize, col, shift, reach);
            Recording?.Text(false, _fonts.PathOf(style), pixelSize, p, rotation, col, line);
            _area += w * scale * pixelSize;
        }
    }

    /// <summary>The widths of a cached text's lines in the atlas it is drawn from, measured once per atlas.</summary>
    private static unsafe void MeasureLines(TextCache cache, Font font, float size)
    {
        if (cache.WidthsFont == font.Texture.Id) return;
        for (var i = 0; i < cache.Utf8.Length; i++)
            fixed (byte* u = cache.Utf8[i]) cache.Widths[i] = Raylib.MeasureTextEx(font, (sbyte*)u, size, 0).X;
        cache.WidthsFont = font.Texture.Id;
    }

    /// <summary>
    /// One line's glyphs as quads from its top-left <paramref name="at"/> along a direction, placed as raylib
    /// places them; with an outline's reach (atlas pixels) each quad grows to hold it. <paramref name="shift"/>
    /// moves the first texture coordinate to tell the shader what it draws (see <see cref="GlyphShader"/>).
    /// </summary>
    private static unsafe void Glyphs(Font font, string line, Vector2 at, Vector2 along, float size, RColor fill, float shift, float reach)
    {
        var k = size / font.BaseSize;
        var down = new Vector2(-along.Y, along.X);
        var pad = Math.Min(font.GlyphPadding, Math.Max(4, (int)MathF.Ceiling(reach + 1f)));
        float tw = font.Texture.Width, th = font.Texture.Height;
        var x = 0f;
        for (var c = 0; c < line.Length; c++)
        {
            int cp = line[c];
            if (char.IsHighSurrogate(line[c]) && c + 1 < line.Length && char.IsLowSurrogate(line[c + 1])) cp = char.ConvertToUtf32(line[c], line[++c]);
            var gi = Raylib.GetGlyphIndex(font, cp);
            var rec = font.Recs[gi];
            var glyph = font.Glyphs[gi];
            if (cp != ' ' && cp != '\t')
            {
                float x0 = x + (glyph.OffsetX - pad) * k, y0 = (glyph.OffsetY - pad) * k;
                float x1 = x0 + (rec.Width + 2 * pad) * k, y1 = y0 + (rec.Height + 2 * pad) * k;
                float u0 = shift + (rec.X - pad) / tw, v0 = (rec.Y - pad) / th, u1 = shift + (rec.X + rec.Width + pad) / tw, v1 = (rec.Y + rec.Height + pad) / th;
                var tl = at + along * x0 + down * y0;
                var bl = at + along * x0 + down * y1;
                var br = at + along * x1 + down * y1;
                var tr = at + along * x1 + down * y0;
                EmitQuad(font.Texture.Id, tl, bl, br, tr, u0, v0, u1, v1, fill);
            }
            x += glyph.AdvanceX == 0 ? rec.Width * k : glyph.AdvanceX * k;
        }
        Rlgl.SetTexture(0);
    }

    /// <summary>Where line <paramref name="i"/> of a block starts (its top-left, local units, y up).</summary>
    private static Vector2 LineOrigin(TextLayout.Result layout, float width, TextAnchor alignment, Rect r, int i)
    {
        var h = (int)alignment % 3;
        var top = ((int)alignment / 3) switch
        {
            0 => r.yMax,
            1 => r.center.Y + layout.BlockHeight / 2,
            _ => r.yMin + layout.BlockHeight,
        };
        var x = h switch { 0 => r.xMin, 1 => r.center.X - width / 2, _ => r.xMax - width };
        return new Vector2(x, top - i * layout.LineHeight);
    }

    /// <summary>Lays out a text for drawing outside the scene (the toast).</summary>
    public TextLayout.Result Lay(string text, FontStyle style, float size, float width)
    {
        var font = _fonts.Pick(style, size);
        return TextLayout.Lay(text, size, width, 0, false, size, 1f, (s, sz) => Raylib.MeasureTextEx(font, s, sz, 0).X);
    }

    public float Measure(string text, FontStyle style, float size) => Raylib.MeasureTextEx(_fonts.Pick(style, size), text, size, 0).X;
}
