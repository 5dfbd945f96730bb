using System.Runtime.InteropServices;

namespace Shringar.Desktop.Hosting;

/// <summary>
/// Whether a window can be opened, asked before the window library tries: on Linux it would crash
/// the process when there is no display instead of failing cleanly.
/// </summary>
internal static class DisplayProbe
{
    /// <summary>Why no window can be opened here, or null when one can (or the platform cannot be asked).</summary>
    public static unsafe string? WhyNoWindow()
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD()) return null;
        var display = Environment.GetEnvironmentVariable("DISPLAY");
        if (string.IsNullOrEmpty(display)) return "no display is set (DISPLAY is empty)";
        // The window library talks to X11 through this library; it stays loaded for it.
        if (!NativeLibrary.TryLoad("libX11.so.6", out var x11)) return "the X11 library (libX11.so.6) is not installed";
        if (!NativeLibrary.TryGetExport(x11, "XOpenDisplay", out var open) || !NativeLibrary.TryGetExport(x11, "XCloseDisplay", out var close))
            return null;
        var connection = ((delegate* unmanaged<IntPtr, IntPtr>)open)(IntPtr.Zero);
        if (connection == IntPtr.Zero) return $"the display '{Engine.Log.Printable(display)}' cannot be reached";
        _ = ((delegate* unmanaged<IntPtr, int>)close)(connection);
        return null;
    }
}
