using System.Runtime.InteropServices;

namespace Shringar.Desktop.Hosting;

/// <summary>
/// Whether a window can be opened, asked before the window library tries: on Linux it would crash
/// the process when there is no display instead of failing cleanly. Also what happens when the display
/// goes away mid-session.
/// </summary>
internal static class DisplayProbe
{
    private static Action? _lost;
    private static IntPtr _held, _close;

    /// <summary>
    /// Why no window can be opened here, or null when one can (or the platform cannot be asked). The probe's
    /// connection stays open until <see cref="Release"/>: an X server with no other client resets when its
    /// last client leaves and refuses connections meanwhile, so closing it at once let the window's own
    /// connection fail now and then on a bare server.
    /// </summary>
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
        _held = connection;
        _close = close;
        return null;
    }

    /// <summary>Closes the probe's connection, once the window holds one of its own (or has given up).</summary>
    public static unsafe void Release()
    {
        if (_held == IntPtr.Zero) return;
        _ = ((delegate* unmanaged<IntPtr, int>)_close)(_held);
        _held = IntPtr.Zero;
    }

    /// <summary>
    /// Xlib ends the process at once when the display connection breaks. Before it does, <paramref name="lost"/>
    /// runs (it saves the profile and logs the stop); it must not return.
    /// </summary>
    public static unsafe void WhenLost(Action lost)
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD()) return;
        if (!NativeLibrary.TryLoad("libX11.so.6", out var x11) || !NativeLibrary.TryGetExport(x11, "XSetIOErrorHandler", out var set)) return;
        _lost = lost;
        _ = ((delegate* unmanaged<delegate* unmanaged<IntPtr, int>, IntPtr>)set)(&OnIoError);
    }

    [UnmanagedCallersOnly]
    private static int OnIoError(IntPtr display)
    {
        try { _lost?.Invoke(); }
        catch (Exception e) { Engine.Log.Exception(e, "the lost display's handler"); }
        return 0; // Xlib exits when the handler returns
    }
}
