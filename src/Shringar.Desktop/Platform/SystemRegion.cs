using System.Runtime.InteropServices;

namespace Shringar.Desktop.Platform;

/// <summary>
/// The player's region as the system names it (two letters, "DE"), or null when it cannot be told.
/// The program runs with invariant globalization, under which .NET's own region always reads "IV",
/// so this asks the system directly: the locale variables on Linux, the user's region on Windows and macOS.
/// </summary>
public static partial class SystemRegion
{
    public static string? Current()
    {
        try
        {
            if (OperatingSystem.IsWindows()) return Windows() ?? FromEnvironment(Environment.GetEnvironmentVariable);
            if (OperatingSystem.IsMacOS()) return FromEnvironment(Environment.GetEnvironmentVariable) ?? MacOs();
            return FromEnvironment(Environment.GetEnvironmentVariable);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException or MarshalDirectiveException or ExternalException)
        {
            return null;
        }
    }

    /// <summary>The region of the POSIX locale in force: LC_ALL, else LC_MESSAGES, else LANG ("de_DE.UTF-8" gives "DE").</summary>
    public static string? FromEnvironment(Func<string, string?> variable)
    {
        foreach (var name in new[] { "LC_ALL", "LC_MESSAGES", "LANG" })
        {
            var value = variable(name);
            if (string.IsNullOrWhiteSpace(value)) continue;
            // The first variable that is set decides, as the C library has it; "C" and "POSIX" name no region.
            return RegionOfLocale(value);
        }
        return null;
    }

    /// <summary>"de_DE.UTF-8@euro", "fr-FR", "pt_BR" → the two-letter region, or null for "C", "POSIX", "en".</summary>
    public static string? RegionOfLocale(string locale)
    {
        var s = locale.Trim();
        var cut = s.IndexOfAny(['.', '@']);
        if (cut >= 0) s = s[..cut];
        var parts = s.Split('_', '-');
        for (var i = parts.Length - 1; i >= 1; i--)
        {
            var p = parts[i];
            if (p.Length == 2 && char.IsAsciiLetter(p[0]) && char.IsAsciiLetter(p[1])) return p.ToUpperInvariant();
        }
        return null;
    }

    private static unsafe string? Windows()
    {
        const int Size = 86; // LOCALE_NAME_MAX_LENGTH
        var buffer = stackalloc char[Size];
        var n = GetUserDefaultGeoName(buffer, Size);
        if (n == 3) return new string(buffer, 0, 2).ToUpperInvariant();
        n = GetUserDefaultLocaleName(buffer, Size);
        return n > 1 ? RegionOfLocale(new string(buffer, 0, n - 1)) : null;
    }

    [LibraryImport("kernel32", EntryPoint = "GetUserDefaultGeoName")]
    private static unsafe partial int GetUserDefaultGeoName(char* geoName, int geoNameCount);

    [LibraryImport("kernel32", EntryPoint = "GetUserDefaultLocaleName")]
    private static unsafe partial int GetUserDefaultLocaleName(char* localeName, int localeNameCount);

    private const string CoreFoundation = "/System/Library/Frameworks/CoreFoundation.framework/CoreFoundation";

    private static unsafe string? MacOs()
    {
        var lib = NativeLibrary.Load(CoreFoundation);
        var key = Marshal.ReadIntPtr(NativeLibrary.GetExport(lib, "kCFLocaleCountryCode"));
        var locale = CFLocaleCopyCurrent();
        if (locale == IntPtr.Zero) return null;
        try
        {
            var value = CFLocaleGetValue(locale, key);
            if (value == IntPtr.Zero) return null;
            var buffer = stackalloc byte[16];
            if (CFStringGetCString(value, buffer, 16, 0x08000100 /* UTF-8 */) == 0) return null;
            var code = new string((sbyte*)buffer);
            return code.Length == 2 ? code.ToUpperInvariant() : null;
        }
        finally { CFRelease(locale); }
    }

    [LibraryImport(CoreFoundation)]
    private static partial IntPtr CFLocaleCopyCurrent();

    [LibraryImport(CoreFoundation)]
    private static partial IntPtr CFLocaleGetValue(IntPtr locale, IntPtr key);

    [LibraryImport(CoreFoundation)]
    private static unsafe partial byte CFStringGetCString(IntPtr text, byte* buffer, nint bufferSize, uint encoding);

    [LibraryImport(CoreFoundation)]
    private static partial void CFRelease(IntPtr handle);
}
