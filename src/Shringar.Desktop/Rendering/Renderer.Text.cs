using System.Numerics;
using Raylib_cs;
using Shringar.Engine;
using EColor = Shringar.Engine.Color;
using RColor = Raylib_cs.Color;

namespace Shringar.Desktop.Rendering;

/// <summary>Text: laid out once per text and rect, its lines kept in the form raylib reads, measured once per atlas.</summary>
public sealed partial class Renderer
{

    private void DrawText(Text t, Rect r, Matrix3x2 m, EColor color)
    {
        var cache = Laid(t, r, m);
        var outline = Outline(t, color);
        DrawLines(cache.Layout, cache, t.fontStyle, t.alignment, r, m, color, outline, t.outlineWidth);
    }

    private static EColor? Outline(Text t, EColor color) =>
        t.outlineColor.a > 0.001f && t.outlineWidth > 0 ? t.outlineColor.WithAlpha(t.outlineColor.a * color.a) : null;

    /// <summary>The text's layout for its rect, laid out again only when the text, size or rect changed.</summary>
    private TextCache Laid(Text t, Rect r, Matrix3x2 m)
    {
        var cache = _textCache.GetOrCreateValue(t);
        var scale = new Vector2(m.M11, m.M12).Length();
        if (cache.Text != t.text || cache.Size != t.fontSize || cache.Width != r.width || cache.Height != r.height
            || cache.BestFit != t.bestFit || cache.MinSize != t.minFontSize || cache.LineSpacing != t.lineSpacing || cache.Style != t.fontStyle)
        {
            var layoutFont = _fonts.Pick(t.fontStyle, t.fontSize * scale);
            cache.Layout = TextLayout.Lay(t.text, t.fontSize, r.width, r.height, t.bestFit, t.minFontSize, t.lineSpacing,
                (s, size) => Raylib.MeasureTextEx(layoutFont, s, size, 0).X);
            cache.Text = t.text; cache.Size = t.fontSize; cache.Width = r.width; cache.Height = r.height;
            cache.BestFit = t.bestFit; cache.MinSize = t.minFontSize; cache.LineSpacing = t.lineSpacing; cache.Style = t.fontStyle;
            var lines = cache.Layout.Lines;
            cache.Utf8 = new byte[lines.Length][];
            for (var i = 0; i < lines.Length; i++) cache.Utf8[i] = [.. System.Text.Encoding.UTF8.GetBytes(lines[i]), 0];
            cache.Widths = new float[lines.Length];
            cache.WidthsFont = uint.MaxValue;
        }
        return cache;
    }

    /// <summary>Draws laid-out lines inside a local rect (y up) through a local-to-window matrix.</summary>
    public void DrawTextBlock(TextLayout.Result layout, FontStyle style, TextAnchor alignment, Rect r, Matrix3x2 m, EColor color, EColor? outline, float outlineWidth) =>
        DrawLines(layout, null, style, alignment, r, m, color, outline, outlineWidth);

    private unsafe void DrawLines(TextLayout.Result layout, TextCache? cache, FontStyle style, TextAnchor alignment, Rect r, Matrix3x2 m, EColor color, EColor? outline, float outlineWidth)
    {
        var scale = new Vector2(m.M11, m.M12).Length();
        if (scale <= 1e-5f || layout.Lines.Length == 0) return;
        var rotation = MathF.Atan2(m.M12, m.M11) * 180f / MathF.PI;
        var pixelSize = layout.Size * scale;
        var font = _fonts.Pick(style, pixelSize);
        if (cache is not null) MeasureLines(cache, font, layout.Size);
        var col = Premultiplied(color);
        var ow = outlineWidth * scale;
        for (var i = 0; i < layout.Lines.Length; i++)
        {
            var line = layout.Lines[i];
            if (line.Length == 0) continue;
            var w = cache is not null ? cache.Widths[i] : Raylib.MeasureTextEx(font, line, layout.Size, 0).X;
            var p = Vector2.Transform(LineOrigin(layout, w, alignment, r, i), m);
            if (outline is { } oc)
            {
                var ocol = Premultiplied(oc);
                for (var k = 0; k < 8; k++)
                {
                    var a = k * MathF.PI / 4;
                    var off = new Vector2(MathF.Cos(a), MathF.Sin(a)) * ow;
                    Text(font, cache, i, line, p + off, rotation, pixelSize, ocol);
                    Recording?.Text(true, _fonts.PathOf(style), pixelSize, p + off, rotation, ocol, line);
                }
                _area += 8 * w * scale * pixelSize;
            }
            Text(font, cache, i, line, p, rotation, pixelSize, col);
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

    private static unsafe void Text(Font font, TextCache? cache, int line, string text, Vector2 at, float rotation, float size, RColor c)
    {
        if (cache is null) { Raylib.DrawTextPro(font, text, at, Vector2.Zero, rotation, size, 0, c); return; }
        fixed (byte* u = cache.Utf8[line]) Raylib.DrawTextPro(font, (sbyte*)u, at, Vector2.Zero, rotation, size, 0, c);
    }

    /// <summary>Lays out a text for drawing outside the scene (the toast).</summary>
    public TextLayout.Result Lay(string text, FontStyle style, float size, float width)
    {
        var font = _fonts.Pick(style, size);
        return TextLayout.Lay(text, size, width, 0, false, size, 1f, (s, sz) => Raylib.MeasureTextEx(font, s, sz, 0).X);
    }

    public float Measure(string text, FontStyle style, float size) => Raylib.MeasureTextEx(_fonts.Pick(style, size), text, size, 0).X;
}
