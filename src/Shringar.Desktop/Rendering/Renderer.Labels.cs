using System.Numerics;
using Raylib_cs;
using Shringar.Engine;
using EColor = Shringar.Engine.Color;
using RColor = Raylib_cs.Color;

namespace Shringar.Desktop.Rendering;

/// <summary>
/// An outlined label is its text drawn nine times (eight offset copies in the outline colour, then the
/// text), which under a software renderer costs nine times the label's pixels every frame. Once a label's
/// look has held for two frames it is drawn once into a texture of its own, and frames draw that texture
/// as one quad on whole pixels, so its texels land on the window's pixels as the copies would have.
/// A label that keeps changing (a pulse, a fade, a count) is drawn as text.
/// </summary>
public sealed partial class Renderer
{
    internal readonly record struct LabelKey(string[]? Lines, float Size, float ScaleX, float ScaleY, float FracX, float FracY,
        uint Color, uint Outline, float OutlineWidth, TextAnchor Alignment, FontStyle Style, float RectWidth, float RectHeight);

    internal sealed class LabelTexture
    {
        public RenderTexture2D Target;
        public LabelKey Key;
        /// <summary>The texture's top-left from the label's origin rounded down to whole pixels.</summary>
        public Vector2 Offset;
        public int Width, Height;
        public long LastUsed;
        public bool Loaded;
    }

    private const int LabelFramesKept = 120;
    private readonly List<LabelTexture> _labels = [];
    private long _labelFrame;

    private static uint Pack(RColor c) => (uint)(c.R | c.G << 8 | c.B << 16 | c.A << 24);

    private static LabelKey KeyOf(TextCache cache, Text t, Rect r, Matrix3x2 m, EColor color, EColor outline) =>
        new(cache.Layout.Lines, cache.Layout.Size, m.M11, m.M22, m.M31 - MathF.Floor(m.M31), m.M32 - MathF.Floor(m.M32),
            Pack(Premultiplied(color)), Pack(Premultiplied(outline)), t.outlineWidth, t.alignment, t.fontStyle, r.width, r.height);

    private static bool AxisAligned(Matrix3x2 m) => m.M12 == 0 && m.M21 == 0 && m.M11 > 0;

    /// <summary>Draws an outlined label from its own texture when it has one for this look; false to draw it as text.</summary>
    private bool DrawLabel(TextCache cache, Text t, Rect r, Matrix3x2 m, EColor color, EColor outline)
    {
        if (!AxisAligned(m)) return false;
        var key = KeyOf(cache, t, r, m, color, outline);
        if (cache.Label is { Loaded: true } label && label.Key == key)
        {
            label.LastUsed = _labelFrame;
            var o = new Vector2(MathF.Floor(m.M31), MathF.Floor(m.M32)) + label.Offset;
            _texture = label.Target.Texture;
            Quad(label.Target.Texture.Id, Matrix3x2.Identity, o.X, o.Y, o.X + label.Width, o.Y + label.Height, 0, 0, 1, 1, new RColor(255, 255, 255, 255));
            return true;
        }
        if (key == cache.LastKey) cache.SameFrames++;
        else
        {
            cache.LastKey = key;
            cache.SameFrames = 0;
        }
        return false;
    }

    /// <summary>
    /// Before the frame is drawn: each outlined label on the window whose look held still since the last
    /// frame gets its own texture for that look. Textures of labels not drawn for two seconds go back.
    /// </summary>
    public void Prepare(DrawList list)
    {
        ArgumentNullException.ThrowIfNull(list);
        _labelFrame++;
        var overlayM = list.WorldToWindowMatrix(true);
        var worldM = list.WorldToWindowMatrix(false);
        var items = list.Items;
        for (var i = 0; i < items.Count; i++)
        {
            var item = items[i];
            if (item.Kind != DrawKind.Text || !item.Visible || item.Text is not { } t || Outline(t, item.Color) is not { } outline) continue;
            var m = item.World * (item.Overlay ? overlayM : worldM);
            if (!AxisAligned(m)) continue;
            var onWindow = Bounds(item.LocalRect, m);
            if (onWindow.xMax < 0 || onWindow.yMax < 0 || onWindow.xMin > _windowWidth || onWindow.yMin > _windowHeight) continue;
            var cache = Laid(t, item.LocalRect, m);
            var key = KeyOf(cache, t, item.LocalRect, m, item.Color, outline);
            if (cache.Label is { Loaded: true } label && label.Key == key) continue;
            if (cache.SameFrames < 1 || key != cache.LastKey) continue;
            RenderLabel(cache, t, item.LocalRect, m, item.Color, outline, key);
        }
        if (_labelFrame % LabelFramesKept == 0)
        {
            for (var i = _labels.Count - 1; i >= 0; i--)
            {
                var l = _labels[i];
                if (l.LastUsed >= _labelFrame - LabelFramesKept) continue;
                Raylib.UnloadRenderTexture(l.Target);
                l.Loaded = false;
                _labels.RemoveAt(i);
            }
        }
    }

    private unsafe void RenderLabel(TextCache cache, Text t, Rect r, Matrix3x2 m, EColor color, EColor outline, LabelKey key)
    {
        var layout = cache.Layout;
        var scale = m.M11;
        var pixelSize = layout.Size * scale;
        var font = _fonts.Pick(t.fontStyle, pixelSize);
        MeasureLines(cache, font, layout.Size);
        // The block's pixels: every line from its origin, as wide as measured and a line's size tall, with
        // room for the outline and for glyphs that reach past their advance or below the line.
        var pad = t.outlineWidth * scale + 0.35f * pixelSize + 2;
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        for (var i = 0; i < layout.Lines.Length; i++)
        {
            if (layout.Lines[i].Length == 0) continue;
            var p = Vector2.Transform(LineOrigin(layout, cache.Widths[i], t.alignment, r, i), m);
            min = Vector2.Min(min, p - new Vector2(pad));
            max = Vector2.Max(max, p + new Vector2(cache.Widths[i] * scale + pad, pixelSize + pad));
        }
        if (min.X > max.X) return;
        var x0 = MathF.Floor(min.X);
        var y0 = MathF.Floor(min.Y);
        var w = (int)(MathF.Ceiling(max.X) - x0);
        var h = (int)(MathF.Ceiling(max.Y) - y0);
        if (w <= 0 || h <= 0 || w > 4096 || h > 4096) return;

        var label = cache.Label ?? new LabelTexture();
        if (!label.Loaded || label.Width != w || label.Height != h)
        {
            if (label.Loaded) Raylib.UnloadRenderTexture(label.Target);
            label.Target = Raylib.LoadRenderTexture(w, h);
            // Drawn texel for pixel, so nearest sampling reads back exactly what was drawn.
            Raylib.SetTextureFilter(label.Target.Texture, TextureFilter.Point);
            label.Width = w;
            label.Height = h;
            if (!label.Loaded) _labels.Add(label);
            label.Loaded = true;
        }
        label.Key = key;
        label.Offset = new Vector2(x0 - MathF.Floor(m.M31), y0 - MathF.Floor(m.M32));
        label.LastUsed = _labelFrame;
        cache.Label = label;

        var recording = Recording;
        var area = _area;
        Recording = null;
        Raylib.BeginTextureMode(label.Target);
        Raylib.ClearBackground(new RColor(0, 0, 0, 0));
        Raylib.BeginBlendMode(BlendMode.AlphaPremultiply);
        Rlgl.DisableBackfaceCulling();
        DrawLines(layout, cache, t.fontStyle, t.alignment, r, m, color, outline, t.outlineWidth, new Vector2(x0, y0));
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
        Raylib.EndBlendMode();
        Raylib.EndTextureMode();
        Recording = recording;
        _area = area;
    }

    private void DisposeLabels()
    {
        foreach (var l in _labels)
            if (l.Loaded) Raylib.UnloadRenderTexture(l.Target);
        _labels.Clear();
    }
}
