/*
 * Answers the game's questions about size, refresh rate and available modes by asking Raylib
 * afresh on each read, so the only state kept here is the render scale and the event's
 * subscribers. SetResolution and SetRenderScale apply their change first and then raise
 * ResolutionChanged, so handlers already read the new values; NotifyResized raises the same event
 * for resizes that began outside the game. Raylib's window has to be open before the queries mean
 * anything.
 */
using Raylib_cs;
using Shringar.Engine.Platform;

namespace Shringar.Desktop.Platform;

/// <summary>The window and its monitor as the game's screen.</summary>
public sealed class WindowScreen : IScreenService
{
    // Portrait sizes offered besides the monitor's own mode, when they fit on it.
    private static readonly (int W, int H)[] Windowed = [(540, 960), (720, 1280), (768, 1024), (600, 800), (1080, 1920)];

    public int Width => Raylib.GetScreenWidth();
    public int Height => Raylib.GetScreenHeight();

    public IReadOnlyList<Resolution> Resolutions
    {
        get
        {
            var list = new List<Resolution>();
            var count = Raylib.GetMonitorCount();
            for (var m = 0; m < count; m++)
            {
                var r = new Resolution(Raylib.GetMonitorWidth(m), Raylib.GetMonitorHeight(m), Raylib.GetMonitorRefreshRate(m));
                if (r.Width > 0 && r.Height > 0 && !list.Contains(r)) list.Add(r);
            }
            // With no monitor reported, -1 lifts the size limits and 60 Hz is assumed, so every
            // portrait size is offered.
            var monitor = count > 0 ? Raylib.GetCurrentMonitor() : -1;
            var maxW = monitor >= 0 ? Raylib.GetMonitorWidth(monitor) : int.MaxValue;
            var maxH = monitor >= 0 ? Raylib.GetMonitorHeight(monitor) : int.MaxValue;
            var hz = monitor >= 0 ? Raylib.GetMonitorRefreshRate(monitor) : 60;
            foreach (var (w, h) in Windowed)
            {
                var r = new Resolution(w, h, hz);
                // Both sides must fit: a 1920×1080 monitor admits 540×960 but not 720×1280, which
                // is too tall.
                if (w <= maxW && h <= maxH && !list.Contains(r)) list.Add(r);
            }
            return list;
        }
    }

    public Resolution Current
    {
        get
        {
            var count = Raylib.GetMonitorCount();
            var hz = count > 0 ? Raylib.GetMonitorRefreshRate(Raylib.GetCurrentMonitor()) : 60;
            return new Resolution(Width, Height, hz);
        }
    }

    public event Action? ResolutionChanged;

    /// <summary>
    /// Full screen here means a borderless window, the same flag SetResolution compares against.
    /// </summary>
    public bool FullScreen => Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode);

    public float RenderScale { get; private set; } = 1f;

    public void SetRenderScale(float scale)
    {
        // A request of 0.1 becomes 0.25 and 2 becomes 1; the event follows even when the value
        // stays the same.
        RenderScale = Math.Clamp(scale, 0.25f, 1f);
        ResolutionChanged?.Invoke();
    }

    public void SetResolution(int width, int height, bool fullScreen)
    {
        // Raylib only offers a toggle, so without this comparison asking for the mode already in
        // force would leave it.
        if (fullScreen != Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode)) Raylib.ToggleBorderlessWindowed();
        // Sizing comes after the toggle because leaving borderless mode restores the earlier
        // window size. In full screen the width and height are ignored, and a zero or negative one
        // leaves the size alone.
        if (!fullScreen && width > 0 && height > 0) Raylib.SetWindowSize(width, height);
        ResolutionChanged?.Invoke();
    }

    /// <summary>The main loop calls this when the window was resized by the player or the desktop.</summary>
    public void NotifyResized() => ResolutionChanged?.Invoke();
}
