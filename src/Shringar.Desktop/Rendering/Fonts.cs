using System.Diagnostics;
using Raylib_cs;
using Shringar.Engine;

namespace Shringar.Desktop.Rendering;

/// <summary>
/// The UI typeface from the system (DejaVu Sans on Linux, Segoe UI on Windows, Arial on macOS), rasterised
/// at a few sizes so text stays crisp both small and large. Each size of each face is rasterised the first
/// time a text on screen needs it, not before the first frame, and kept in one channel of coverage (two
/// bytes a pixel, white premultiplied) rather than four. Raylib's built-in font is the last resort.
/// </summary>
public sealed class Fonts : IDisposable
{
    private static readonly int[] Sizes = [32, 64, 128];
    private readonly Face? _bold, _regular;
    private readonly Font _fallback;

    private sealed class Face(string path)
    {
        public string Path { get; } = path;
        public Font?[] BySize { get; } = new Font?[Sizes.Length];
        public bool Broken;
    }

    public Fonts()
    {
        _fallback = Raylib.GetFontDefault();
        var boldPath = Find(bold: true);
        var regularPath = Find(bold: false);
        _bold = boldPath is null ? null : new Face(boldPath);
        _regular = regularPath is null || regularPath == boldPath ? null : new Face(regularPath);
        if (_bold is null && _regular is null)
            Log.Warning("Fonts: no system sans font was found; using raylib's built-in font.");
        else
            Log.Info($"Fonts: {boldPath ?? regularPath}");
    }

    private Face? FaceOf(FontStyle style)
    {
        var first = style is FontStyle.Normal or FontStyle.Italic ? _regular : _bold;
        var second = first == _regular ? _bold : _regular;
        return first is { Broken: false } ? first : second is { Broken: false } ? second : null;
    }

    /// <summary>The file a style is drawn from ("-" for raylib's own font).</summary>
    public string PathOf(FontStyle style) => FaceOf(style)?.Path ?? "-";

    /// <summary>Screen pixels per window pixel: a high-DPI display draws a window pixel with several.</summary>
    public float PixelDensity { get; set; } = 1f;

    /// <summary>The font to draw a size (in window pixels) with: an atlas as fine as the screen's pixels.</summary>
    public Font Pick(FontStyle style, float pixelSize)
    {
        var i = 0;
        var onScreen = pixelSize * Math.Max(1f, PixelDensity);
        while (i < Sizes.Length - 1 && Sizes[i] < onScreen * 0.9f) i++;
        while (FaceOf(style) is { } face)
        {
            if (face.BySize[i] is { } loaded) return loaded;
            if (Load(face.Path, Sizes[i]) is { } made)
            {
                face.BySize[i] = made;
                return made;
            }
            face.Broken = true; // the other face, or raylib's own, from now on
        }
        return _fallback;
    }

    // Latin-1 plus the few symbols the game's texts use.
    private static int[] Codepoints()
    {
        var list = new List<int>();
        for (var c = 32; c < 127; c++) list.Add(c);
        for (var c = 160; c < 256; c++) list.Add(c);
        list.AddRange([0x20B9, 0x2022, 0x2026, 0x2013, 0x2014, 0x2018, 0x2019, 0x201C, 0x201D, 0x2605, 0x2606, 0x2713, 0x2714, 0x00D7, 0x2665, 0x2192, 0x2190]);
        return [.. list];
    }

    private static Font? Load(string path, int size)
    {
        var cps = Codepoints();
        var f = Raylib.LoadFontEx(path, size, cps, cps.Length);
        if (!Raylib.IsFontValid(f) || f.Texture.Id == Raylib.GetFontDefault().Texture.Id)
        {
            Log.Warning($"Fonts: could not load {path}.");
            return null;
        }
        return PremultiplyAtlas(f);
    }

    // The renderer blends premultiplied colour, so the glyph atlas (white with coverage alpha) becomes
    // coverage in both of its channels, and is mipmapped so a size between two atlases still downsamples smoothly.
    private static unsafe Font PremultiplyAtlas(Font f)
    {
        var img = Raylib.LoadImageFromTexture(f.Texture);
        if (img.Format != PixelFormat.UncompressedGrayAlpha) Raylib.ImageFormat(ref img, PixelFormat.UncompressedGrayAlpha);
        var px = (byte*)img.Data;
        for (long i = 0, n = (long)img.Width * img.Height; i < n; i++) px[2 * i] = px[2 * i + 1];
        var tex = Raylib.LoadTextureFromImage(img);
        Raylib.UnloadImage(img);
        Raylib.GenTextureMipmaps(ref tex);
        Raylib.SetTextureFilter(tex, TextureFilter.Trilinear);
        Raylib.SetTextureWrap(tex, TextureWrap.Clamp);
        Raylib.UnloadTexture(f.Texture);
        f.Texture = tex;
        return f;
    }

    internal static string? Find(bool bold)
    {
        if (OperatingSystem.IsWindows())
        {
            var dir = Environment.GetFolderPath(Environment.SpecialFolder.Fonts);
            return FirstExisting(bold
                ? [Path.Combine(dir, "segoeuib.ttf"), Path.Combine(dir, "arialbd.ttf")]
                : [Path.Combine(dir, "segoeui.ttf"), Path.Combine(dir, "arial.ttf")]);
        }
        if (OperatingSystem.IsMacOS())
        {
            return FirstExisting(bold
                ? ["/System/Library/Fonts/Supplemental/Arial Bold.ttf", "/Library/Fonts/Arial Bold.ttf"]
                : ["/System/Library/Fonts/Supplemental/Arial.ttf", "/Library/Fonts/Arial.ttf"]);
        }
        // The usual places first: asking fontconfig means starting a process before the first frame.
        return FirstExisting(bold
            ? ["/usr/share/fonts/truetype/dejavu/DejaVuSans-Bold.ttf", "/usr/share/fonts/TTF/DejaVuSans-Bold.ttf", "/usr/share/fonts/dejavu/DejaVuSans-Bold.ttf", "/usr/share/fonts/dejavu-sans-fonts/DejaVuSans-Bold.ttf"]
            : ["/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf", "/usr/share/fonts/TTF/DejaVuSans.ttf", "/usr/share/fonts/dejavu/DejaVuSans.ttf", "/usr/share/fonts/dejavu-sans-fonts/DejaVuSans.ttf"])
            ?? FontConfig(bold ? "DejaVu Sans:bold" : "DejaVu Sans");
    }

    private static string? FirstExisting(string[] paths) => paths.FirstOrDefault(File.Exists);

    private static string? FontConfig(string pattern)
    {
        try
        {
            var start = new ProcessStartInfo("fc-match") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
            start.ArgumentList.Add("-f");
            start.ArgumentList.Add("%{file}");
            start.ArgumentList.Add(pattern);
            using var p = Process.Start(start);
            if (p is null) return null;
            var path = p.StandardOutput.ReadToEnd().Trim();
            p.WaitForExit(5000);
            // raylib reads TrueType and OpenType files, not collections.
            return File.Exists(path) && (path.EndsWith(".ttf", StringComparison.OrdinalIgnoreCase) || path.EndsWith(".otf", StringComparison.OrdinalIgnoreCase)) ? path : null;
        }
        catch (System.ComponentModel.Win32Exception) { return null; }
        catch (InvalidOperationException) { return null; }
    }

    public void Dispose()
    {
        foreach (var face in (Face?[])[_bold, _regular])
        {
            if (face is null) continue;
            for (var i = 0; i < face.BySize.Length; i++)
            {
                if (face.BySize[i] is { } f) Raylib.UnloadFont(f);
                face.BySize[i] = null;
            }
        }
    }
}
