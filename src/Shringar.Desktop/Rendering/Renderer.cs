using System.Numerics;
using System.Runtime.CompilerServices;
using Raylib_cs;
using Shringar.Engine;
using EColor = Shringar.Engine.Color;
using EngineSprite = Shringar.Engine.Sprite;
using RColor = Raylib_cs.Color;

namespace Shringar.Desktop.Rendering;

/// <summary>
/// Draws the engine's draw list with raylib: textured quads through rlgl (so any rotation, scale and
/// flip of an item's matrix is honoured), nine-slices, fills, text, and clip rectangles, in list order.
/// Colours are premultiplied end to end: textures, glyph atlases and vertex tints.
/// </summary>
public sealed partial class Renderer : IDisposable
{
    private readonly ArtSprites _sprites;
    private readonly Fonts _fonts;
    private readonly HashSet<string> _missing = new(StringComparer.Ordinal);
    private readonly ConditionalWeakTable<Text, TextCache> _textCache = [];
    private readonly List<Vector2> _fan = new(128);
    private bool _scissor;
    private (int X, int Y, int W, int H) _scissorRect;

    private sealed class TextCache
    {
        public string? Text;
        public float Size, Width, Height, MinSize, LineSpacing;
        public bool BestFit;
        public FontStyle Style;
        public TextLayout.Result Layout;
        // The lines in the form raylib reads, and their widths in the atlas they were measured with.
        public byte[][] Utf8 = [];
        public float[] Widths = [];
        public uint WidthsFont = uint.MaxValue;
        // A one-line text's own buffers, kept from one change of its words to the next.
        public readonly string[] OneLine = [""];
        public readonly byte[][] OneUtf8 = [new byte[32]];
        public readonly float[] OneWidth = new float[1];
    }

    public Renderer(ArtSprites sprites, Fonts fonts)
    {
        _sprites = sprites ?? throw new ArgumentNullException(nameof(sprites));
        _fonts = fonts ?? throw new ArgumentNullException(nameof(fonts));
    }

    /// <summary>Number of primitives submitted in the last frame (for the benchmark's sanity check).</summary>
    public int LastItemCount { get; private set; }

    /// <summary>Window pixels covered by what the last frame drew (quads and text lines), overlaps counted each time.</summary>
    public double LastArea { get; private set; }
    private double _area;

    /// <summary>Whether a picture of the last frame could not be had: the same list drawn again may show more.</summary>
    public bool LastFrameIncomplete { get; private set; }
    private bool _incomplete;

    /// <summary>When set, the frame's geometry is written down as it is drawn (see <see cref="FrameRecipe"/>).</summary>
    public FrameRecipe? Recording { get; set; }
    private Texture2D? _texture;

    /// <summary>Begins the renderer's part of a frame: premultiplied blending, no culling (mirrored items flip their winding).</summary>
    public void Begin()
    {
        _sprites.BeginFrame();
        _area = 0;
        _incomplete = false;
        EnsureShader();
        if (_glyphShader is { Valid: true } shader) Raylib.BeginShaderMode(shader.Shader);
        Raylib.BeginBlendMode(BlendMode.AlphaPremultiply);
        Rlgl.DisableBackfaceCulling();
        _scissor = false;
    }

    public void End()
    {
        SetClip(null);
        LastArea = _area;
        LastFrameIncomplete = _incomplete;
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
        Raylib.EndBlendMode();
        if (_glyphShader is { Valid: true }) Raylib.EndShaderMode();
    }

    /// <summary>Draws every visible item of the list, in order.</summary>
    private float _windowWidth = float.MaxValue, _windowHeight = float.MaxValue;

    /// <summary>Back-buffer pixels per window pixel (below 1 when the frame is drawn at a lower render scale).</summary>
    public float ClipScale { get; set; } = 1f;

    /// <summary>The size of what is drawn into, for skipping what cannot be seen.</summary>
    public void SetViewport(int width, int height)
    {
        _windowWidth = width;
        _windowHeight = height;
    }

    /// <summary>Whether items wholly hidden under an opaque picture that fills the window are left out (not while the view shakes).</summary>
    public bool SkipHidden { get; set; } = true;

    public void Draw(DrawList list)
    {
        ArgumentNullException.ThrowIfNull(list);
        var overlayM = list.WorldToWindowMatrix(true);
        var worldM = list.WorldToWindowMatrix(false);
        var n = 0;
        var items = list.Items;
        for (var i = SkipHidden ? FirstSeen(items, overlayM, worldM) : 0; i < items.Count; i++)
        {
            var item = items[i];
            if (!item.Visible) continue;
            var toWindow = item.Overlay ? overlayM : worldM;
            // Whatever lies wholly outside the window or its clip is skipped before its texture is made,
            // so a long list loads only the pictures that can be seen.
            var onWindow = Bounds(item.LocalRect, item.World * toWindow);
            if (onWindow.xMax < 0 || onWindow.yMax < 0 || onWindow.xMin > _windowWidth || onWindow.yMin > _windowHeight) continue;
            // A picture scaled to nothing (the splash's letters before they pop in) covers no pixel either.
            if (item.Kind == DrawKind.Sprite && (onWindow.width <= 0 || onWindow.height <= 0)) continue;
            if (item.HasClip && !Bounds(item.Clip, toWindow).Overlaps(onWindow)) continue;
            if (item.HasClip)
            {
                var c = Bounds(item.Clip, toWindow);
                SetClip(((int)MathF.Floor(c.x), (int)MathF.Floor(c.y), (int)MathF.Ceiling(c.width), (int)MathF.Ceiling(c.height)));
            }
            else SetClip(null);

            var m = item.World * toWindow;
            if (item.Kind == DrawKind.Text)
            {
                if (item.Text is { } t) DrawText(t, item.LocalRect, m, item.Color);
            }
            else DrawSprite(item, m);
            n++;
        }
        LastItemCount = n;
    }

    /// <summary>
    /// The index of the last item that fills the whole window with opaque pixels (a full-screen background
    /// or panel under the rest), or 0: nothing listed before it can be seen.
    /// </summary>
    private int FirstSeen(List<DrawItem> items, Matrix3x2 overlayM, Matrix3x2 worldM)
    {
        for (var i = items.Count - 1; i > 0; i--)
        {
            var item = items[i];
            if (!item.Visible || item.Kind != DrawKind.Sprite || item.ImageType != ImageType.Simple || item.PreserveAspect
                || item.Color.a < 1f || item.HasClip || item.Sprite is { IsTrimmed: true }) continue;
            if (item.Sprite is { } sprite && !ArtSprites.IsOpaque(sprite)) continue;
            var m = item.World * (item.Overlay ? overlayM : worldM);
            if (m.M12 != 0 || m.M21 != 0) continue;
            var r = Bounds(item.LocalRect, m);
            if (r.xMin <= 0 && r.yMin <= 0 && r.xMax >= _windowWidth && r.yMax >= _windowHeight) return i;
        }
        return 0;
    }

    private void SetClip((int X, int Y, int W, int H)? rect)
    {
        if (rect is null)
        {
            if (!_scissor) return;
            Raylib.EndScissorMode();
            _scissor = false;
            Recording?.Scissor(null);
            return;
        }
        if (_scissor && _scissorRect == rect.Value) return;
        if (_scissor) Raylib.EndScissorMode();
        var r = rect.Value;
        // Clips are in window pixels; a scaled back buffer has fewer of them.
        if (ClipScale != 1f)
            r = ((int)MathF.Floor(r.X * ClipScale), (int)MathF.Floor(r.Y * ClipScale), (int)MathF.Ceiling(r.W * ClipScale), (int)MathF.Ceiling(r.H * ClipScale));
        Raylib.BeginScissorMode(r.X, r.Y, Math.Max(0, r.W), Math.Max(0, r.H));
        Recording?.Scissor((r.X, r.Y, Math.Max(0, r.W), Math.Max(0, r.H)));
        _scissor = true;
        _scissorRect = r;
    }

    private static Rect Bounds(Rect r, Matrix3x2 m)
    {
        var a = Vector2.Transform(new Vector2(r.xMin, r.yMin), m);
        var b = Vector2.Transform(new Vector2(r.xMax, r.yMax), m);
        var c = Vector2.Transform(new Vector2(r.xMin, r.yMax), m);
        var d = Vector2.Transform(new Vector2(r.xMax, r.yMin), m);
        var x0 = MathF.Min(MathF.Min(a.X, b.X), MathF.Min(c.X, d.X));
        var y0 = MathF.Min(MathF.Min(a.Y, b.Y), MathF.Min(c.Y, d.Y));
        var x1 = MathF.Max(MathF.Max(a.X, b.X), MathF.Max(c.X, d.X));
        var y1 = MathF.Max(MathF.Max(a.Y, b.Y), MathF.Max(c.Y, d.Y));
        return Rect.MinMax(x0, y0, x1, y1);
    }

    public static RColor Premultiplied(EColor c)
    {
        var a = Math.Clamp(c.a, 0f, 1f);
        return new RColor(
            (byte)(Math.Clamp(c.r, 0f, 1f) * a * 255f + 0.5f),
            (byte)(Math.Clamp(c.g, 0f, 1f) * a * 255f + 0.5f),
            (byte)(Math.Clamp(c.b, 0f, 1f) * a * 255f + 0.5f),
            (byte)(a * 255f + 0.5f));
    }

    // ---- sprites

    private void DrawSprite(in DrawItem item, Matrix3x2 m)
    {
        var sprite = item.Sprite;
        var r = item.LocalRect;
        if (sprite is not null && item.PreserveAspect && item.ImageType is ImageType.Simple or ImageType.Filled && r.width != 0 && r.height != 0)
            r = FitAspect(r, sprite.Width / (float)sprite.Height);
        uint tex;
        _texture = null;
        if (sprite is null) tex = Rlgl.GetTextureIdDefault();
        else if (_sprites.Texture(sprite, ScreenPixelsPerReferencePixel(item.ImageType, sprite, r, m)) is { } t) { tex = t.Id; _texture = t; }
        else
        {
            if (_missing.Add(sprite.name)) Log.Warning($"Renderer: no picture for sprite '{sprite.name}'.");
            _incomplete = true;
            return;
        }
        var color = Premultiplied(item.Color);
        if (r.width == 0 || r.height == 0) return;

        // Texture corners: u0 at the rect's left, v0 at its top (textures are stored top row first).
        float u0 = 0, u1 = 1, vTop = 0, vBottom = 1;
        if (item.FlipX) (u0, u1) = (u1, u0);
        if (item.FlipY) (vTop, vBottom) = (vBottom, vTop);

        if (sprite is { IsTrimmed: true } && item.ImageType is ImageType.Simple or ImageType.Filled)
            r = TrimmedPart(r, sprite, item.FlipX, item.FlipY);

        switch (item.ImageType)
        {
            case ImageType.Sliced when sprite is not null && sprite.border != Vector4.Zero:
                Sliced(tex, sprite, r, m, color);
                break;
            case ImageType.Filled when item.FillAmount < 1f:
                Filled(tex, item, r, m, color, u0, u1, vTop, vBottom);
                break;
            default:
                Quad(tex, m, r.xMin, r.yMin, r.xMax, r.yMax, u0, vTop, u1, vBottom, color);
                break;
        }
    }

    /// <summary>
    /// How many window pixels one of the sprite's reference pixels covers where it is drawn: a stretched
    /// picture by its rect, a sliced or tiled one by its matrix (its corners keep their reference size).
    /// </summary>
    internal static float ScreenPixelsPerReferencePixel(ImageType type, EngineSprite sprite, Rect r, Matrix3x2 m)
    {
        var sx = new Vector2(m.M11, m.M12).Length();
        var sy = new Vector2(m.M21, m.M22).Length();
        if (type is ImageType.Simple or ImageType.Filled)
            return MathF.Max(MathF.Abs(r.width) * sx / MathF.Max(1, sprite.Width), MathF.Abs(r.height) * sy / MathF.Max(1, sprite.Height));
        return MathF.Max(sx, sy);
    }

    /// <summary>The part of the frame rectangle that a trimmed sprite's texture covers (trim is from the frame's top-left).</summary>
    internal static Rect TrimmedPart(Rect r, EngineSprite s, bool flipX, bool flipY)
    {
        var t = s.Trim;
        float fw = s.Width, fh = s.Height;
        var left = flipX ? fw - t.x - t.width : t.x;
        var top = flipY ? fh - t.y - t.height : t.y;
        var x0 = r.xMin + r.width * left / fw;
        var x1 = x0 + r.width * t.width / fw;
        var y1 = r.yMax - r.height * top / fh;
        var y0 = y1 - r.height * t.height / fh;
        return Rect.MinMax(x0, y0, x1, y1);
    }

    internal static Rect FitAspect(Rect r, float aspect)
    {
        if (aspect <= 0 || float.IsNaN(aspect)) return r;
        var w = r.width; var h = r.height;
        if (w / h > aspect) w = h * aspect; else h = w / aspect;
        return new Rect(r.center.X - w / 2, r.center.Y - h / 2, w, h);
    }

    /// <summary>A local quad (y up) from (x0,y0) to (x1,y1) with texture coordinates at its top-left and bottom-right.</summary>
    private void Quad(uint tex, Matrix3x2 m, float x0, float y0, float x1, float y1, float uL, float vT, float uR, float vB, RColor c)
    {
        var tl = Vector2.Transform(new Vector2(x0, y1), m);
        var bl = Vector2.Transform(new Vector2(x0, y0), m);
        var br = Vector2.Transform(new Vector2(x1, y0), m);
        var tr = Vector2.Transform(new Vector2(x1, y1), m);
        var e1 = tr - tl;
        var e2 = bl - tl;
        _area += MathF.Abs(e1.X * e2.Y - e1.Y * e2.X);
        Recording?.Quad(_texture, tex, tl, bl, br, tr, uL, vT, uR, vB, c);
        EmitQuad(tex, tl, bl, br, tr, uL, vT, uR, vB, c);
        Rlgl.SetTexture(0);
    }

    /// <summary>One textured quad into rlgl's batch, corners in screen space; the texture stays set for the next.</summary>
    private static void EmitQuad(uint tex, Vector2 tl, Vector2 bl, Vector2 br, Vector2 tr, float uL, float vT, float uR, float vB, RColor c)
    {
        Rlgl.CheckRenderBatchLimit(4);
        Rlgl.SetTexture(tex);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(c.R, c.G, c.B, c.A);
        Rlgl.Normal3f(0, 0, 1);
        Rlgl.TexCoord2f(uL, vT); Rlgl.Vertex2f(tl.X, tl.Y);
        Rlgl.TexCoord2f(uL, vB); Rlgl.Vertex2f(bl.X, bl.Y);
        Rlgl.TexCoord2f(uR, vB); Rlgl.Vertex2f(br.X, br.Y);
        Rlgl.TexCoord2f(uR, vT); Rlgl.Vertex2f(tr.X, tr.Y);
        Rlgl.End();
    }

    /// <summary>Nine-slice: the corners keep their size (in the item's units, so they scale with its matrix), edges and centre stretch.</summary>
    private void Sliced(uint tex, EngineSprite s, Rect r, Matrix3x2 m, RColor c)
    {
        float l = s.border.X, b = s.border.Y, rt = s.border.Z, t = s.border.W;
        // A rect smaller than its borders shrinks them in proportion rather than overlapping them.
        var w = MathF.Abs(r.width); var h = MathF.Abs(r.height);
        if (l + rt > w && l + rt > 0) { var k = w / (l + rt); l *= k; rt *= k; }
        if (b + t > h && b + t > 0) { var k = h / (b + t); b *= k; t *= k; }
        ReadOnlySpan<float> xs = [r.xMin, r.xMin + l, r.xMax - rt, r.xMax];
        ReadOnlySpan<float> ys = [r.yMin, r.yMin + b, r.yMax - t, r.yMax];
        ReadOnlySpan<float> us = [0, s.border.X / s.Width, 1 - s.border.Z / s.Width, 1];
        ReadOnlySpan<float> vs = [1, 1 - s.border.Y / s.Height, s.border.W / s.Height, 0]; // v for each ys (bottom to top)
        for (var iy = 0; iy < 3; iy++)
        {
            if (ys[iy + 1] - ys[iy] <= 0.001f) continue;
            for (var ix = 0; ix < 3; ix++)
            {
                if (xs[ix + 1] - xs[ix] <= 0.001f) continue;
                Quad(tex, m, xs[ix], ys[iy], xs[ix + 1], ys[iy + 1], us[ix], vs[iy + 1], us[ix + 1], vs[iy], c);
            }
        }
    }

    private void Filled(uint tex, in DrawItem item, Rect r, Matrix3x2 m, RColor c, float u0, float u1, float vTop, float vBottom)
    {
        var amount = Math.Clamp(item.FillAmount, 0f, 1f);
        switch (item.FillMethod)
        {
            case FillMethod.Horizontal:
            {
                var fromRight = item.FillOrigin == 1;
                var x0 = fromRight ? r.xMax - r.width * amount : r.xMin;
                var x1 = fromRight ? r.xMax : r.xMin + r.width * amount;
                Quad(tex, m, x0, r.yMin, x1, r.yMax, Lerp(u0, u1, (x0 - r.xMin) / r.width), vTop, Lerp(u0, u1, (x1 - r.xMin) / r.width), vBottom, c);
                return;
            }
            case FillMethod.Vertical:
            {
                var fromTop = item.FillOrigin == 1;
                var y0 = fromTop ? r.yMax - r.height * amount : r.yMin;
                var y1 = fromTop ? r.yMax : r.yMin + r.height * amount;
                Quad(tex, m, r.xMin, y0, r.xMax, y1, u0, Lerp(vBottom, vTop, (y1 - r.yMin) / r.height), u1, Lerp(vBottom, vTop, (y0 - r.yMin) / r.height), c);
                return;
            }
            default:
            {
                var (pivot, start, sweep) = RadialWedge(r, item.FillMethod, item.FillOrigin, item.FillClockwise, amount);
                Wedge(r, pivot, start, sweep, _fan);
                // Each fan triangle goes out as a quad with its last corner doubled: rlgl keeps a texture
                // only for quads when the primitive mode changes, as raylib's own fans do.
                Rlgl.CheckRenderBatchLimit(_fan.Count * 4);
                Rlgl.SetTexture(tex);
                Rlgl.Begin(DrawMode.Quads);
                Rlgl.Color4ub(c.R, c.G, c.B, c.A);
                for (var i = 0; i + 1 < _fan.Count; i++)
                {
                    Vertex(pivot, r, m, u0, u1, vTop, vBottom);
                    Vertex(_fan[i], r, m, u0, u1, vTop, vBottom);
                    Vertex(_fan[i + 1], r, m, u0, u1, vTop, vBottom);
                    Vertex(_fan[i + 1], r, m, u0, u1, vTop, vBottom);
                }
                Rlgl.End();
                Rlgl.SetTexture(0);
                return;
            }
        }
    }

    private static float Lerp(float a, float b, float t) => a + (b - a) * t;

    private static void Vertex(Vector2 local, Rect r, Matrix3x2 m, float u0, float u1, float vTop, float vBottom)
    {
        var u = Lerp(u0, u1, (local.X - r.xMin) / r.width);
        var v = Lerp(vBottom, vTop, (local.Y - r.yMin) / r.height);
        var p = Vector2.Transform(local, m);
        Rlgl.TexCoord2f(u, v);
        Rlgl.Vertex2f(p.X, p.Y);
    }

    /// <summary>Pivot, start angle and signed sweep (radians, counter-clockwise positive, y up) of a radial fill.</summary>
    internal static (Vector2 Pivot, float Start, float Sweep) RadialWedge(Rect r, FillMethod method, int origin, bool clockwise, float amount)
    {
        const float D = MathF.PI / 180f;
        origin &= 3;
        switch (method)
        {
            case FillMethod.Radial90:
            {
                // Corners: bottom-left, top-left, top-right, bottom-right; clockwise starts on the edge before the sweep.
                ReadOnlySpan<Vector2> pivots = [new(r.xMin, r.yMin), new(r.xMin, r.yMax), new(r.xMax, r.yMax), new(r.xMax, r.yMin)];
                ReadOnlySpan<float> cwStart = [90, 0, -90, 180];
                var start = clockwise ? cwStart[origin] : cwStart[origin] - 90;
                return (pivots[origin], start * D, (clockwise ? -90 : 90) * amount * D);
            }
            case FillMethod.Radial180:
            {
                ReadOnlySpan<Vector2> pivots = [new(r.center.X, r.yMin), new(r.xMin, r.center.Y), new(r.center.X, r.yMax), new(r.xMax, r.center.Y)];
                ReadOnlySpan<float> cwStart = [180, 90, 0, -90];
                var start = clockwise ? cwStart[origin] : cwStart[origin] - 180;
                return (pivots[origin], start * D, (clockwise ? -180 : 180) * amount * D);
            }
            default:
            {
                ReadOnlySpan<float> starts = [-90, 0, 90, 180]; // bottom, right, top, left
                return (r.center, starts[origin] * D, (clockwise ? -360 : 360) * amount * D);
            }
        }
    }

    /// <summary>The outline of the part of a rect swept from a pivot: boundary points from start to start+sweep, corners included exactly.</summary>
    internal static void Wedge(Rect r, Vector2 pivot, float start, float sweep, List<Vector2> into)
    {
        into.Clear();
        if (MathF.Abs(sweep) < 1e-5f) return;
        const int Steps = 72;
        Span<float> angles = stackalloc float[Steps + 5];
        var count = 0;
        for (var i = 0; i <= Steps; i++) angles[count++] = start + sweep * i / Steps;
        // Corners inside the sweep, so straight edges stay straight.
        ReadOnlySpan<Vector2> corners = [new(r.xMin, r.yMin), new(r.xMax, r.yMin), new(r.xMax, r.yMax), new(r.xMin, r.yMax)];
        foreach (var corner in corners)
        {
            var d = corner - pivot;
            if (d.LengthSquared() < 1e-8f) continue;
            var a = MathF.Atan2(d.Y, d.X);
            // Bring the corner's angle into the sweep's range.
            var rel = (a - start) / MathF.Tau;
            rel -= MathF.Floor(rel);
            var offset = sweep > 0 ? rel * MathF.Tau : (rel - 1) * MathF.Tau;
            if (sweep > 0 ? offset < sweep : offset > sweep) angles[count++] = start + offset;
        }
        var used = angles[..count];
        used.Sort();
        if (sweep < 0) used.Reverse();
        foreach (var a in used) into.Add(RayToRect(r, pivot, a));
    }

    private static Vector2 RayToRect(Rect r, Vector2 p, float angle)
    {
        var d = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
        var t = float.MaxValue;
        if (d.X > 1e-6f) t = MathF.Min(t, (r.xMax - p.X) / d.X);
        else if (d.X < -1e-6f) t = MathF.Min(t, (r.xMin - p.X) / d.X);
        if (d.Y > 1e-6f) t = MathF.Min(t, (r.yMax - p.Y) / d.Y);
        else if (d.Y < -1e-6f) t = MathF.Min(t, (r.yMin - p.Y) / d.Y);
        if (t == float.MaxValue || t < 0) t = 0;
        var q = p + d * t;
        return new Vector2(Math.Clamp(q.X, r.xMin, r.xMax), Math.Clamp(q.Y, r.yMin, r.yMax));
    }

    /// <summary>Draws a sprite (sliced when it has a border) into a local rect (y up) through a local-to-window matrix.</summary>
    public void DrawSpriteAt(EngineSprite? sprite, Rect local, Matrix3x2 m, EColor color)
    {
        uint tex;
        _texture = null;
        if (sprite is null) tex = Rlgl.GetTextureIdDefault();
        else if (_sprites.Texture(sprite) is { } t) { tex = t.Id; _texture = t; }
        else return;
        var c = Premultiplied(color);
        if (sprite is not null && sprite.border != Vector4.Zero) Sliced(tex, sprite, local, m, c);
        else Quad(tex, m, local.xMin, local.yMin, local.xMax, local.yMax, 0, 0, 1, 1, c);
    }

    public void Dispose()
    {
        _textCache.Clear();
        _glyphShader?.Dispose();
        _glyphShader = null;
    }
}
