using System.Runtime.InteropServices;
using SkiaSharp;

namespace Shringar.Art;

/// <summary>A sprite's frame size, where its pixels sit in the frame, texture pixels per reference pixel and nine-slice insets: all but the pixels.</summary>
public readonly record struct ArtShape(int FrameWidth, int FrameHeight, (int X, int Y, int W, int H) Trim, (int Left, int Top, int Right, int Bottom) Border, int Density = 1);

/// <summary>
/// A drawn sprite: straight (non-premultiplied) RGBA8 pixels, top row first. A sprite may be a trimmed piece
/// of a larger frame (every character layer shares one 1000×1600 frame): <see cref="Trim"/> says where the
/// stored pixels sit in that frame, in reference pixels, and <see cref="Density"/> how many texture pixels
/// stand for one reference pixel, so <c>Trim.W * Density == Width</c>.
/// </summary>
public sealed class ArtImage
{
    public ArtImage(int width, int height, byte[] rgba, (int Left, int Top, int Right, int Bottom) border = default)
        : this(width, height, rgba, width, height, (0, 0, width, height), 1, border) { }

    public ArtImage(int width, int height, byte[] rgba, int frameWidth, int frameHeight,
        (int X, int Y, int W, int H) trim, int density, (int Left, int Top, int Right, int Bottom) border = default)
    {
        ArgumentNullException.ThrowIfNull(rgba);
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), "Image needs a positive size.");
        if (rgba.Length != checked(width * height * 4)) throw new ArgumentException("Pixel buffer does not match the size.", nameof(rgba));
        if (density < 1 || density > 8) throw new ArgumentOutOfRangeException(nameof(density), "Density must be 1..8.");
        if (trim.W * density != width || trim.H * density != height)
            throw new ArgumentException("Trim times density must equal the texture size.", nameof(trim));
        if (trim.X < 0 || trim.Y < 0 || trim.X + trim.W > frameWidth || trim.Y + trim.H > frameHeight)
            throw new ArgumentException("Trim must lie inside the frame.", nameof(trim));
        Width = width;
        Height = height;
        Rgba = rgba;
        Border = border;
        FrameWidth = frameWidth;
        FrameHeight = frameHeight;
        Trim = trim;
        Density = density;
    }

    /// <summary>Texture size in pixels.</summary>
    public int Width { get; }
    public int Height { get; }
    public byte[] Rgba { get; }

    /// <summary>Nine-slice insets in pixels; all zero when the sprite is not meant to be sliced.</summary>
    public (int Left, int Top, int Right, int Bottom) Border { get; }

    public bool IsNineSlice => Border != default;

    /// <summary>Size of the whole untrimmed frame, in reference pixels.</summary>
    public int FrameWidth { get; }
    public int FrameHeight { get; }

    /// <summary>Where the stored pixels sit in the frame, in reference pixels from its top-left.</summary>
    public (int X, int Y, int W, int H) Trim { get; }

    /// <summary>Texture pixels per reference pixel.</summary>
    public int Density { get; }

    public bool IsTrimmed => Trim != (0, 0, FrameWidth, FrameHeight);

    public ArtShape Shape => new(FrameWidth, FrameHeight, Trim, Border, Density);

    public byte[] EncodePng()
    {
        var info = new SKImageInfo(Width, Height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        using var image = SKImage.FromPixelCopy(info, Rgba, Width * 4);
        using var data = image.Encode(SKEncodedImageFormat.Png, 100);
        return data.ToArray();
    }

    /// <summary>Reads a finished surface back as straight RGBA.</summary>
    internal static ArtImage FromSurface(SKSurface surface, int width, int height, (int, int, int, int) border) =>
        new(width, height, ReadPixels(surface, width, height), border);

    internal static byte[] ReadPixels(SKSurface surface, int width, int height)
    {
        var rgba = new byte[width * height * 4];
        var info = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        var handle = GCHandle.Alloc(rgba, GCHandleType.Pinned);
        try
        {
            if (!surface.ReadPixels(info, handle.AddrOfPinnedObject(), width * 4, 0, 0))
                throw new InvalidOperationException("Could not read back the drawn sprite.");
        }
        finally
        {
            handle.Free();
        }
        return rgba;
    }
}
