using Raylib_cs;
using Shringar.Engine;

namespace Shringar.Desktop.Rendering;

/// <summary>
/// The UI typeface from the system (DejaVu Sans on Linux, Segoe UI on Windows, Arial on macOS), rasterised
/// at a few sizes so text stays crisp both small and large. Each size of each face is rasterised the first
/// time a text on screen needs it, not before the first frame, into two bytes a pixel: coverage and the
/// nearness the outlines are drawn from (see <see cref="GlyphAtlas"/>). Raylib's built-in font is the last resort.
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

    /// <summary>Whether atlases carry the nearness channel the text shader draws outlines from (set before the first text).</summary>
    public bool Nearness { get; set; } = true;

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
            if (Load(face.Path, Sizes[i], Nearness) is { } made)
            {
                face.BySize[i] = made;
                return made;
            }
            face.Broken = true; // the other face, or raylib's own, from now on
        }
        return _fallback;
    }

    // Latin-1 plus the few symbols the game's texts use.
    private static readonly int[] Codepoints = MakeCodepoints();

    private static int[] MakeCodepoints()
    {
        var list = new List<int>();
        for (var c = 32; c < 127; c++) list.Add(c);
        for (var c = 160; c < 256; c++) list.Add(c);
        list.AddRange([0x20B9, 0x2022, 0x2026, 0x2013, 0x2014, 0x2018, 0x2019, 0x201C, 0x201D, 0x2605, 0x2606, 0x2713, 0x2714, 0x00D7, 0x2665, 0x2192, 0x2190]);
        return [.. list];
    }

    private static Font? Load(string path, int size, bool nearness)
    {
        Font? f;
        try { f = GlyphAtlas.Load(path, size, Codepoints, nearness); }
        catch (IOException) { f = null; }
        catch (UnauthorizedAccessException) { f = null; }
        if (f is null) Log.Warning($"Fonts: could not load {path}.");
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
        // The usual places first, then a look through the font folders: asking fontconfig would mean
        // starting a process before the first frame.
        return FirstExisting(bold
            ? ["/usr/share/fonts/truetype/dejavu/DejaVuSans-Bold.ttf", "/usr/share/fonts/TTF/DejaVuSans-Bold.ttf", "/usr/share/fonts/dejavu/DejaVuSans-Bold.ttf", "/usr/share/fonts/dejavu-sans-fonts/DejaVuSans-Bold.ttf"]
            : ["/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf", "/usr/share/fonts/TTF/DejaVuSans.ttf", "/usr/share/fonts/dejavu/DejaVuSans.ttf", "/usr/share/fonts/dejavu-sans-fonts/DejaVuSans.ttf"])
            ?? Choose(FontFiles(FontFolders()), bold);
    }

    private static string? FirstExisting(string[] paths) => paths.FirstOrDefault(File.Exists);

    // Sans faces most Linux desktops carry, best first.
    private static readonly string[] BoldNames = ["DejaVuSans-Bold.ttf", "LiberationSans-Bold.ttf", "NotoSans-Bold.ttf", "FreeSansBold.ttf", "Ubuntu-B.ttf", "OpenSans-Bold.ttf", "Roboto-Bold.ttf", "Cantarell-Bold.otf"];
    private static readonly string[] RegularNames = ["DejaVuSans.ttf", "LiberationSans-Regular.ttf", "NotoSans-Regular.ttf", "FreeSans.ttf", "Ubuntu-R.ttf", "OpenSans-Regular.ttf", "Roboto-Regular.ttf", "Cantarell-Regular.otf"];

    /// <summary>The best sans face of a style among font files (raylib reads TrueType and OpenType, not collections).</summary>
    internal static string? Choose(IEnumerable<string> files, bool bold)
    {
        var names = bold ? BoldNames : RegularNames;
        string? best = null;
        var rank = names.Length;
        foreach (var f in files)
        {
            var i = Array.FindIndex(names, n => string.Equals(n, Path.GetFileName(f), StringComparison.OrdinalIgnoreCase));
            if (i >= 0 && i < rank) { best = f; rank = i; }
        }
        return best;
    }

    /// <summary>Where fonts live on a freedesktop system: the user's own folders, then each data folder's.</summary>
    internal static IEnumerable<string> FontFolders()
    {
        var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        var dataHome = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        yield return Path.Combine(string.IsNullOrEmpty(dataHome) ? Path.Combine(home, ".local", "share") : dataHome, "fonts");
        yield return Path.Combine(home, ".fonts");
        var dirs = Environment.GetEnvironmentVariable("XDG_DATA_DIRS");
        foreach (var d in (string.IsNullOrEmpty(dirs) ? "/usr/local/share:/usr/share" : dirs).Split(':', StringSplitOptions.RemoveEmptyEntries))
            yield return Path.Combine(d, "fonts");
    }

    private static IEnumerable<string> FontFiles(IEnumerable<string> folders)
    {
        var options = new EnumerationOptions { RecurseSubdirectories = true, IgnoreInaccessible = true, MaxRecursionDepth = 6 };
        foreach (var folder in folders)
        {
            if (!Directory.Exists(folder)) continue;
            foreach (var f in Directory.EnumerateFiles(folder, "*", options)) yield return f;
        }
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
