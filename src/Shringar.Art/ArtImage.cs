using System.Runtime.InteropServices;
using SkiaSharp;

namespace Shringar.Art;

/// <summary>A drawn sprite: straight (non-premultiplied) RGBA8 pixels, top row first.</summary>
public sealed class ArtImage
{
    public ArtImage(int width, int height, byte[] rgba, (int Left, int Top, int Right, int Bottom) border = default)
    {
        ArgumentNullException.ThrowIfNull(rgba);
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), "Image needs a positive size.");
        if (rgba.Length != checked(width * height * 4)) throw new ArgumentException("Pixel buffer does not match the size.", nameof(rgba));
        Width = width;
        Height = height;
        Rgba = rgba;
        Border = border;
    }

    public int Width { get; }
    public int Height { get; }
    public byte[] Rgba { get; }

    /// <summary>Nine-slice insets in pixels; all zero when the sprite is not meant to be sliced.</summary>
    public (int Left, int Top, int Right, int Bottom) Border { get; }

    public bool IsNineSlice => Border != default;

    public byte[] EncodePng()
    {
        var info = new SKImageInfo(Width, Height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        using var image = SKImage.FromPixelCopy(info, Rgba, Width * 4);
        using var data = image.Encode(SKEncodedImageFormat.Png, 100);
        return data.ToArray();
    }

    /// <summary>Reads a finished surface back as straight RGBA.</summary>
    internal static ArtImage FromSurface(SKSurface surface, int width, int height, (int, int, int, int) border)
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
        return new ArtImage(width, height, rgba, border);
    }
}
