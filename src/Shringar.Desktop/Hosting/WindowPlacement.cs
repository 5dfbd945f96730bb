using System.Diagnostics;
using Raylib_cs;
using Shringar.Engine;
using Shringar.Engine.Platform;

namespace Shringar.Desktop.Hosting;

/// <summary>
/// Where the window opens: at the size the player last left it, when that still fits the screen, or else
/// at the largest portrait 9:16 that fits the monitor's work area (panels and docks left free).
/// </summary>
internal static class WindowPlacement
{
    public const string WidthKey = "WindowWidth";
    public const string HeightKey = "WindowHeight";
    public const int MinWidth = 240, MinHeight = 320;

    /// <summary>Room kept for the window's title bar, which the work area does not leave out.</summary>
    public const int TitleBar = 40;

    /// <summary>The window size for a work area and the size kept from the last run (0 when none).</summary>
    public static (int Width, int Height) Choose(int areaWidth, int areaHeight, int savedWidth, int savedHeight)
    {
        if (savedWidth >= MinWidth && savedHeight >= MinHeight && savedWidth <= areaWidth && savedHeight <= areaHeight - TitleBar)
            return (savedWidth, savedHeight);
        var h = Math.Max(MinHeight, areaHeight - TitleBar);
        var w = h * 9 / 16;
        if (w > areaWidth)
        {
            w = Math.Max(MinWidth, areaWidth);
            h = w * 16 / 9;
        }
        return (w, h);
    }

    /// <summary>Where the open window may go: its monitor's work area, or the whole monitor when that is not known.</summary>
    public static (int X, int Y, int Width, int Height, bool Known) WorkArea()
    {
        var monitor = Raylib.GetCurrentMonitor();
        if (GlfwHooks.WorkArea(monitor) is { } area) return (area.X, area.Y, area.Width, area.Height, true);
        var origin = Raylib.GetMonitorPosition(monitor);
        return ((int)origin.X, (int)origin.Y, Raylib.GetMonitorWidth(monitor), Raylib.GetMonitorHeight(monitor), false);
    }

    /// <summary>Sizes and centres the open window on the work area.</summary>
    public static void Fit((int X, int Y, int Width, int Height, bool Known) area, IKeyValueStore store)
    {
        var (ax, ay, aw, ah, known) = area;
        if (aw <= 0 || ah <= 0) return;
        var (w, h) = Choose(aw, ah, store.GetInt(WidthKey), store.GetInt(HeightKey));
        var origin = new System.Numerics.Vector2(ax, ay);
        var resized = w != Raylib.GetScreenWidth() || h != Raylib.GetScreenHeight();
        Raylib.SetWindowSize(w, h);
        Raylib.SetWindowPosition((int)origin.X + (aw - w) / 2, (int)origin.Y + Math.Max(TitleBar, (ah - h) / 2));
        if (resized) TakeNewSize();
        Log.Info($"Window {w}x{h} on a work area of {aw}x{ah}{(known ? "" : " (the whole monitor: its work area is not known)")}");
    }

    /// <summary>
    /// Until the window system's answer to the resize has been read, raylib draws at the old size; and the
    /// drawable itself takes the new size at the next swap. Without both the first frame would fill only a
    /// corner of the window: the still empty window is swapped once at its new size instead.
    /// </summary>
    private static void TakeNewSize()
    {
        var until = Stopwatch.GetTimestamp() + Stopwatch.Frequency / 5;
        while (Stopwatch.GetTimestamp() < until)
        {
            Raylib.PollInputEvents();
            if (Raylib.IsWindowResized()) break;
            Thread.Sleep(1);
        }
        Raylib.ClearBackground(Raylib_cs.Color.Black);
        Raylib.SwapScreenBuffer();
    }

    /// <summary>Keeps the window's size for the next start (not a full-screen or minimised one).</summary>
    public static void Remember(IKeyValueStore store)
    {
        if (Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode) || Raylib.IsWindowMinimized() || Raylib.IsWindowFullscreen()) return;
        var (w, h) = (Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        if (w < MinWidth || h < MinHeight) return;
        store.SetInt(WidthKey, w);
        store.SetInt(HeightKey, h);
        store.Flush();
    }
}
