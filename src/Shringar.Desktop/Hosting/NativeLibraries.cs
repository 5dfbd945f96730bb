using System.Runtime.InteropServices;
using System.Text.RegularExpressions;

namespace Shringar.Desktop.Hosting;

/// <summary>
/// Loads the native libraries the game is built on before anything calls them, so a system they cannot
/// run on (an older glibc, a library gone from the build folder) gets one clear sentence instead of a
/// loader stack trace from deep inside the first call.
/// </summary>
internal static partial class NativeLibraries
{
    /// <summary>The libraries by the names the bindings import them under, and what each is for.</summary>
    private static readonly (string Name, string What, bool WindowOnly)[] Needed =
    [
        ("e_sqlite3", "profile database", false),
        ("libSkiaSharp", "drawing", false),
        ("raylib", "window", true),
    ];

    /// <summary>Why the game cannot start here, in one line, or null when every library it needs loads.</summary>
    public static string? WhyNotLoaded(bool window)
    {
        foreach (var (name, what, windowOnly) in Needed)
        {
            if (windowOnly && !window) continue;
            try
            {
                _ = NativeLibrary.Load(name, typeof(NativeLibraries).Assembly, null);
            }
            catch (Exception e) when (e is DllNotFoundException or BadImageFormatException)
            {
                return $"Shringar cannot start here: the {what} library ({FileName(name)}) {Reason(e.Message, GlibcVersion())}.";
            }
        }
        return null;
    }

    internal static string FileName(string name) =>
        OperatingSystem.IsWindows() ? name + ".dll"
        : OperatingSystem.IsMacOS() ? (name.StartsWith("lib", StringComparison.Ordinal) ? name : "lib" + name) + ".dylib"
        : (name.StartsWith("lib", StringComparison.Ordinal) ? name : "lib" + name) + ".so";

    [GeneratedRegex(@"version `GLIBC_([0-9.]+)' not found")]
    private static partial Regex MissingGlibc();

    /// <summary>The loader's complaint, boiled down: a glibc too old, a broken file, or a missing one.</summary>
    internal static string Reason(string loaderMessage, string? systemGlibc)
    {
        if (MissingGlibc().Match(loaderMessage) is { Success: true } glibc)
            return $"needs glibc {glibc.Groups[1].Value} or newer" + (systemGlibc is null ? "" : $", and this system has {systemGlibc}");
        // The loader lists every path it tried; the one that exists but failed says why.
        var tried = loaderMessage.ReplaceLineEndings("\n").Split('\n', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries).Skip(1)
            .Where(l => l.Contains(": ", StringComparison.Ordinal) && !l.Contains("No such file", StringComparison.OrdinalIgnoreCase) && !l.Contains("cannot find", StringComparison.OrdinalIgnoreCase))
            .FirstOrDefault();
        return tried is null ? $"is missing from {AppContext.BaseDirectory}" : $"could not be loaded ({Engine.Log.Printable(tried, 300)})";
    }

    [LibraryImport("libc", EntryPoint = "gnu_get_libc_version")]
    private static partial IntPtr GnuGetLibcVersion();

    /// <summary>The C library's version on a glibc system, or null elsewhere.</summary>
    private static string? GlibcVersion()
    {
        if (!OperatingSystem.IsLinux()) return null;
        try { return Marshal.PtrToStringUTF8(GnuGetLibcVersion()); }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException) { return null; }
    }
}
