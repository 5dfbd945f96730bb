using SkiaSharp;

namespace Shringar.Art.Drawing;

/// <summary>
/// Draws a character layer on the shared frame and keeps only its painted bounding box. The caller names a
/// region that is sure to hold the drawing so the scratch surface stays small; face layers ask for density 2
/// so the make-up close-up stays crisp.
/// </summary>
internal static class Layer
{
    public const int FrameW = 1000, FrameH = 1600, Margin = 2;

    public static readonly SKRectI Full = new(0, 0, FrameW, FrameH);

    public static ArtImage Draw(SKRectI region, int density, Action<SKCanvas> draw) => Draw(region, density, draw, FrameW, FrameH);

    /// <summary>The same on a frame of another size (the decoration games share a 1080×1200 one).</summary>
    public static ArtImage Draw(SKRectI region, int density, Action<SKCanvas> draw, int frameW, int frameH)
    {
        region = SKRectI.Intersect(region, new SKRectI(0, 0, frameW, frameH));
        int w = region.Width * density, h = region.Height * density;
        var info = new SKImageInfo(w, h, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var surface = SKSurface.Create(info) ?? throw new InvalidOperationException("No raster surface.");
        var c = surface.Canvas;
        c.Clear(SKColors.Transparent);
        c.Scale(density);
        c.Translate(-region.Left, -region.Top);
        draw(c);
        c.Flush();
        var px = ArtImage.ReadPixels(surface, w, h);

        int x0 = w, y0 = h, x1 = -1, y1 = -1;
        for (int y = 0; y < h; y++)
        {
            int row = y * w * 4;
            int first = -1, last = -1;
            for (int x = 0; x < w; x++)
                if (px[row + x * 4 + 3] != 0) { first = x; break; }
            if (first < 0) continue;
            for (int x = w - 1; x >= first; x--)
                if (px[row + x * 4 + 3] != 0) { last = x; break; }
            if (y < y0) y0 = y;
            y1 = y;
            if (first < x0) x0 = first;
            if (last > x1) x1 = last;
        }
        if (x1 < 0) return Empty(region, density, frameW, frameH);

        // Reference-pixel box around the painted pixels, widened by the margin and kept inside the region.
        int rx0 = Math.Max(0, x0 / density - Margin), ry0 = Math.Max(0, y0 / density - Margin);
        int rx1 = Math.Min(region.Width, (x1 + density) / density + Margin), ry1 = Math.Min(region.Height, (y1 + density) / density + Margin);
        int tw = (rx1 - rx0) * density, th = (ry1 - ry0) * density;
        var outPx = new byte[tw * th * 4];
        for (int y = 0; y < th; y++)
            Buffer.BlockCopy(px, ((ry0 * density + y) * w + rx0 * density) * 4, outPx, y * tw * 4, tw * 4);
        return new ArtImage(tw, th, outPx, frameW, frameH, (region.Left + rx0, region.Top + ry0, rx1 - rx0, ry1 - ry0), density);
    }

    private static ArtImage Empty(SKRectI region, int density, int frameW, int frameH) =>
        new(density, density, new byte[density * density * 4], frameW, frameH, (region.Left, region.Top, 1, 1), density);
}
