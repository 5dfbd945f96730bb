using System.Numerics;
using Raylib_cs;
using Shringar.Art;
using Shringar.Engine;
using EngineSprite = Shringar.Engine.Sprite;

namespace Shringar.Desktop.Rendering;

/// <summary>
/// Sprites by name from the art library. Textures are made lazily on the render thread the first time
/// a sprite is drawn, and dropped again when the game asks to unload what it no longer uses.
/// Without a window (headless) no texture is ever made.
/// </summary>
public sealed class ArtSprites : ISpriteProvider, IDisposable
{
    private sealed class Entry
    {
        public Texture2D Texture;
        public long LastDrawnFrame;
        /// <summary>0: the picture's full resolution; 1: half of it each way, for a picture only ever drawn at half size or less.</summary>
        public int Level;
        /// <summary>Every pixel fully covered: whatever such a picture is drawn over cannot be seen.</summary>
        public bool Opaque;
        /// <summary>Made while mipmaps were deferred: drawn bilinear until <see cref="MakeDeferredMipmaps"/>.</summary>
        public bool MipmapsDue;
    }

    private readonly ArtLibrary _art;
    private readonly Dictionary<string, EngineSprite> _byName = new(StringComparer.Ordinal);
    private readonly List<EngineSprite> _textured = [];
    private long _frame;
    private readonly List<EngineSprite> _mipmapsDue = [];

    public ArtSprites(ArtLibrary art) => _art = art ?? throw new ArgumentNullException(nameof(art));

    public ArtLibrary Art => _art;
    public int TextureCount => _textured.Count;

    /// <summary>
    /// While set, new textures are made without their mipmaps, which <see cref="MakeDeferredMipmaps"/> adds
    /// later: a software renderer compiles its mipmap shaders on first use, a tenth of a second that would
    /// otherwise hold back the window's first frame.
    /// </summary>
    public bool DeferMipmaps { get; set; }

    /// <summary>
    /// Gives the textures made while mipmaps were deferred their mipmaps and trilinear filtering. A software
    /// renderer compiles one mipmap shader for power-of-two sizes and another for the rest: both are paid
    /// for here, not when a picture first pops up in the middle of an animation.
    /// </summary>
    public void MakeDeferredMipmaps()
    {
        DeferMipmaps = false;
        foreach (var size in (ReadOnlySpan<int>)[4, 3])
        {
            var image = Raylib.GenImageColor(size, size, Raylib_cs.Color.Blank);
            var warm = Raylib.LoadTextureFromImage(image);
            Raylib.GenTextureMipmaps(ref warm);
            Raylib.UnloadTexture(warm);
            Raylib.UnloadImage(image);
        }
        foreach (var s in _mipmapsDue)
        {
            if (s.Handle is not Entry { MipmapsDue: true } e) continue;
            Raylib.GenTextureMipmaps(ref e.Texture);
            Raylib.SetTextureFilter(e.Texture, TextureFilter.Trilinear);
            e.MipmapsDue = false;
        }
        _mipmapsDue.Clear();
    }

    public EngineSprite? Load(string path)
    {
        if (string.IsNullOrEmpty(path)) return null;
        if (_byName.TryGetValue(path, out var known)) return known;
        if (!_art.Exists(path)) return null;
        var sprite = new EngineSprite(path, () => Shape(path));
        _byName[path] = sprite;
        return sprite;
    }

    private SpriteShape? Shape(string path)
    {
        if (_art.ShapeOf(path) is not { } shape) return null;
        var (x, y, w, h) = shape.Trim;
        return new SpriteShape(shape.FrameWidth, shape.FrameHeight, ToEngineBorder(shape.Border), new Rect(x, y, w, h));
    }

    /// <summary>The art library's insets (left, top, right, bottom) in the engine's order (left, bottom, right, top).</summary>
    public static Vector4 ToEngineBorder((int Left, int Top, int Right, int Bottom) b) => new(b.Left, b.Bottom, b.Right, b.Top);

    public EngineSprite? LoadPng(string filePath)
    {
        if (!File.Exists(filePath)) return null;
        var key = "file:" + Path.GetFullPath(filePath);
        if (_byName.TryGetValue(key, out var known)) return known;
        try
        {
            // Only the header is read here; the pixels load with the texture.
            using var fs = File.OpenRead(filePath);
            Span<byte> head = stackalloc byte[24];
            if (fs.Read(head) < 24 || head[1] != 'P' || head[2] != 'N' || head[3] != 'G') return null;
            var w = (head[16] << 24) | (head[17] << 16) | (head[18] << 8) | head[19];
            var h = (head[20] << 24) | (head[21] << 16) | (head[22] << 8) | head[23];
            if (w <= 0 || h <= 0) return null;
            var sprite = new EngineSprite(key, w, h);
            _byName[key] = sprite;
            return sprite;
        }
        catch (IOException) { return null; }
        catch (UnauthorizedAccessException) { return null; }
    }

    /// <summary>Starts a new rendered frame (for the unused-texture bookkeeping).</summary>
    public void BeginFrame() => _frame++;

    /// <summary>The texture of a sprite at full resolution, made on first use; null when its pixels cannot be had.</summary>
    public Texture2D? Texture(EngineSprite sprite) => Texture(sprite, float.PositiveInfinity);

    /// <summary>
    /// The texture of a sprite about to be drawn at <paramref name="screenPixelsPerReferencePixel"/>. A picture
    /// whose first draw is at half its resolution or less is uploaded at half size (a quarter of the memory,
    /// and what trilinear filtering would sample anyway); drawn larger later, it is uploaded again in full.
    /// </summary>
    public Texture2D? Texture(EngineSprite sprite, float screenPixelsPerReferencePixel)
    {
        if (sprite.Handle is Entry e)
        {
            e.LastDrawnFrame = _frame;
            if (e.Level == 0 || LevelFor(sprite.name, screenPixelsPerReferencePixel) >= e.Level) return e.Texture;
            Raylib.UnloadTexture(e.Texture);
            sprite.Handle = null;
            _textured.Remove(sprite);
        }
        var level = LevelFor(sprite.name, screenPixelsPerReferencePixel);
        var tex = CreateTexture(sprite.name, level, out var opaque, out var mipmapsDue);
        if (tex is null) return null;
        sprite.Handle = new Entry { Texture = tex.Value, LastDrawnFrame = _frame, Level = level, Opaque = opaque, MipmapsDue = mipmapsDue };
        _textured.Add(sprite);
        if (mipmapsDue) _mipmapsDue.Add(sprite);
        return tex;
    }

    private int LevelFor(string name, float screenPixelsPerReferencePixel)
    {
        if (!float.IsFinite(screenPixelsPerReferencePixel) || name.StartsWith("file:", StringComparison.Ordinal)) return 0;
        var density = _art.ShapeOf(name)?.Density ?? 1;
        return density * 0.5f >= screenPixelsPerReferencePixel * 0.999f ? 1 : 0;
    }

    /// <summary>Whether the sprite's texture, already made, covers every pixel it is drawn on.</summary>
    public static bool IsOpaque(EngineSprite sprite) => sprite.Handle is Entry { Opaque: true };

    // Only pictures large enough to hide a good part of the window are looked at.
    private static bool AllOpaque(int width, int height, ReadOnlySpan<byte> rgba)
    {
        if (width < 256 || height < 256) return false;
        var px = System.Runtime.InteropServices.MemoryMarshal.Cast<byte, uint>(rgba);
        for (var i = 0; i < px.Length; i++)
            if ((px[i] & 0xFF000000u) != 0xFF000000u) return false;
        return true;
    }

    private Texture2D? CreateTexture(string name, int level, out bool opaque, out bool mipmapsDue)
    {
        opaque = false;
        mipmapsDue = false;
        if (name.StartsWith("file:", StringComparison.Ordinal))
        {
            var image = Raylib.LoadImage(name[5..]);
            if (!Raylib.IsImageValid(image)) return null;
            Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
            Raylib.ImageAlphaPremultiply(ref image);
            var t = Upload(image);
            Raylib.UnloadImage(image);
            return t;
        }
        // The GPU holds the picture once uploaded; the disk cache can give the pixels back if they are needed again.
        Texture2D? texture = null;
        var allOpaque = false;
        var due = false;
        var mipmapsNow = !DeferMipmaps;
        var ok = _art.UsePixels(name, (w, h, rgba) =>
        {
            allOpaque = AllOpaque(w, h, rgba);
            texture = level == 0 || w < 2 || h < 2 ? Upload(w, h, rgba, mipmapsNow) : UploadHalf(w, h, rgba, mipmapsNow);
            due = !mipmapsNow && w < FullScreenWidth;
        });
        opaque = ok && allOpaque;
        mipmapsDue = ok && due;
        return ok ? texture : null;
    }

    /// <summary>Width of the backgrounds, drawn to fill the window.</summary>
    private const int FullScreenWidth = 1080;

    /// <summary>Uploads straight RGBA as a premultiplied, mipmapped, trilinear texture (smooth when drawn small, no dark fringes).</summary>
    public static unsafe Texture2D Upload(int width, int height, ReadOnlySpan<byte> straightRgba, bool mipmapsNow = true)
    {
        var size = width * height * 4;
        var pixels = (byte*)Raylib.MemAlloc((uint)size);
        fixed (byte* src = straightRgba)
        {
            for (var i = 0; i < size; i += 4)
            {
                uint a = src[i + 3];
                pixels[i] = (byte)((src[i] * a + 127) / 255);
                pixels[i + 1] = (byte)((src[i + 1] * a + 127) / 255);
                pixels[i + 2] = (byte)((src[i + 2] * a + 127) / 255);
                pixels[i + 3] = (byte)a;
            }
        }
        var image = new Raylib_cs.Image { Data = pixels, Width = width, Height = height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
        var tex = Upload(image, mipmaps: mipmapsNow && width < FullScreenWidth);
        Raylib.MemFree(pixels);
        return tex;
    }

    /// <summary>As <see cref="Upload(int, int, ReadOnlySpan{byte})"/>, at half the size each way (odd sizes round up).</summary>
    public static unsafe Texture2D UploadHalf(int width, int height, ReadOnlySpan<byte> straightRgba, bool mipmapsNow = true)
    {
        int w2 = (width + 1) / 2, h2 = (height + 1) / 2;
        var pixels = (byte*)Raylib.MemAlloc((uint)(w2 * h2 * 4));
        HalvePremultiplied(width, height, straightRgba, new Span<byte>(pixels, w2 * h2 * 4));
        var image = new Raylib_cs.Image { Data = pixels, Width = w2, Height = h2, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
        var tex = Upload(image, mipmaps: mipmapsNow && width < FullScreenWidth);
        Raylib.MemFree(pixels);
        return tex;
    }

    /// <summary>
    /// Straight RGBA to premultiplied RGBA at half size: each pixel the mean of a 2×2 block, weighted by
    /// alpha so that transparent neighbours do not darken an edge. The last column or row of an odd size
    /// pairs with itself.
    /// </summary>
    internal static void HalvePremultiplied(int width, int height, ReadOnlySpan<byte> src, Span<byte> dst)
    {
        int w2 = (width + 1) / 2, h2 = (height + 1) / 2, stride = width * 4;
        for (var y = 0; y < h2; y++)
        {
            var row0 = 2 * y * stride;
            var row1 = 2 * y + 1 < height ? row0 + stride : row0;
            var d = y * w2 * 4;
            for (var x = 0; x < w2; x++, d += 4)
            {
                var i0 = 2 * x * 4;
                var i1 = 2 * x + 1 < width ? i0 + 4 : i0;
                int p00 = row0 + i0, p01 = row0 + i1, p10 = row1 + i0, p11 = row1 + i1;
                uint a00 = src[p00 + 3], a01 = src[p01 + 3], a10 = src[p10 + 3], a11 = src[p11 + 3];
                for (var c = 0; c < 3; c++)
                {
                    // Four premultiplied values, each times 255, then one rounding divide.
                    var sum = src[p00 + c] * a00 + src[p01 + c] * a01 + src[p10 + c] * a10 + src[p11 + c] * a11;
                    dst[d + c] = (byte)((sum + 510) / 1020);
                }
                dst[d + 3] = (byte)((a00 + a01 + a10 + a11 + 2) / 4);
            }
        }
    }

    private static Texture2D Upload(Raylib_cs.Image image, bool mipmaps = true)
    {
        var tex = Raylib.LoadTextureFromImage(image);
        // Screen-filling pictures are never drawn below half size, where plain bilinear still looks right:
        // their mipmaps would only add a third to the biggest textures.
        if (mipmaps) Raylib.GenTextureMipmaps(ref tex);
        Raylib.SetTextureFilter(tex, mipmaps ? TextureFilter.Trilinear : TextureFilter.Bilinear);
        Raylib.SetTextureWrap(tex, TextureWrap.Clamp);
        return tex;
    }

    public void ReleaseUnused()
    {
        // Whatever the last frame did not draw goes; it comes back from the disk cache if needed again.
        for (var i = _textured.Count - 1; i >= 0; i--)
        {
            var s = _textured[i];
            if (s.Handle is not Entry e || e.LastDrawnFrame >= _frame) continue;
            Raylib.UnloadTexture(e.Texture);
            s.Handle = null;
            _textured.RemoveAt(i);
        }
        _art.ReleaseMemory();
    }

    /// <summary>
    /// On a change of scene, before its first frame is drawn: drops every texture the new draw list does not
    /// show, so the old scene's pictures and the new one's are never resident together.
    /// </summary>
    public void KeepOnly(DrawList list)
    {
        ArgumentNullException.ThrowIfNull(list);
        var shown = new HashSet<EngineSprite>(ReferenceEqualityComparer.Instance);
        foreach (var item in list.Items)
            if (item.Sprite is { } s) shown.Add(s);
        for (var i = _textured.Count - 1; i >= 0; i--)
        {
            var s = _textured[i];
            if (shown.Contains(s) || s.Handle is not Entry e) continue;
            Raylib.UnloadTexture(e.Texture);
            s.Handle = null;
            _textured.RemoveAt(i);
        }
    }

    public void Dispose()
    {
        foreach (var s in _textured)
            if (s.Handle is Entry e) { Raylib.UnloadTexture(e.Texture); s.Handle = null; }
        _textured.Clear();
    }
}
