using System.Numerics;

namespace Shringar.Engine;

/// <summary>A picture the backend can draw, known by name. Sizes are in pixels of the reference canvas.</summary>
/// <summary>Size, nine-slice border and trim of a sprite, in pixels of the reference canvas.</summary>
public readonly record struct SpriteShape(int Width, int Height, Vector4 Border, Rect Trim);

/// <summary>A picture the backend can draw, known by name. Sizes are in pixels of the reference canvas.</summary>
public sealed class Sprite
{
    private SpriteShape _shape;
    private Func<SpriteShape?>? _resolve;

    public Sprite(string name, int width, int height, Vector4 border = default, float pixelsPerUnit = 100f, Rect? trim = null)
    {
        this.name = name;
        _shape = new SpriteShape(width, height, border, trim ?? new Rect(0, 0, width, height));
        this.pixelsPerUnit = pixelsPerUnit;
    }

    /// <summary>
    /// A sprite whose shape is found out on first use. Scenes hold many pictures they may never show
    /// (every item of every grid); this way only the shown ones are ever drawn or read.
    /// </summary>
    public Sprite(string name, Func<SpriteShape?> resolve, float pixelsPerUnit = 100f)
    {
        this.name = name;
        _resolve = resolve;
        this.pixelsPerUnit = pixelsPerUnit;
    }

    private SpriteShape Shape
    {
        get
        {
            if (_resolve is { } r)
            {
                _resolve = null;
                _shape = r() ?? new SpriteShape(1, 1, default, new Rect(0, 0, 1, 1));
            }
            return _shape;
        }
    }

    public string name { get; }
    public int Width => Shape.Width;
    public int Height => Shape.Height;
    /// <summary>Nine-slice border: left, bottom, right, top.</summary>
    public Vector4 border => Shape.Border;
    public float pixelsPerUnit { get; }
    public Rect rect => new(0, 0, Width, Height);
    public Vector2 bounds => new(Width / pixelsPerUnit, Height / pixelsPerUnit);
    /// <summary>Backend data (a texture handle); the engine never looks inside.</summary>
    public object? Handle { get; set; }

    /// <summary>
    /// Where the picture's texture sits inside its frame, in pixels from the frame's top-left corner.
    /// Layers of the character share one frame but store only the part they paint.
    /// </summary>
    public Rect Trim => Shape.Trim;
    public bool IsTrimmed
    {
        get { var s = Shape; return s.Trim.x != 0 || s.Trim.y != 0 || s.Trim.width != s.Width || s.Trim.height != s.Height; }
    }

    public override string ToString() => name;
}

public interface ISpriteProvider
{
    /// <summary>Loads a sprite by resource path ("SplashBg/1"), or null when there is none.</summary>
    Sprite? Load(string path);
    /// <summary>A sprite from a PNG file (a captured picture), or null when it cannot be read.</summary>
    Sprite? LoadPng(string filePath);
    void ReleaseUnused();
}

/// <summary>Gives every name a plain square picture so headless scenes lay out as they would with art.</summary>
public sealed class NullSpriteProvider : ISpriteProvider
{
    private readonly Dictionary<string, Sprite> _cache = new(StringComparer.Ordinal);
    public Func<string, bool> Exists { get; set; } = static _ => true;
    public Sprite? Load(string path)
    {
        if (!Exists(path)) return null;
        if (!_cache.TryGetValue(path, out var s)) _cache[path] = s = new Sprite(path, 128, 128);
        return s;
    }
    public Sprite? LoadPng(string filePath) => File.Exists(filePath) ? new Sprite(filePath, 128, 128) : null;
    public void ReleaseUnused() { }
}
