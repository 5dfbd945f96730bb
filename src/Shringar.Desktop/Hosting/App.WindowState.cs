using Raylib_cs;
using Shringar.Engine;

namespace Shringar.Desktop.Hosting;

/// <summary>What the window's state asks of a frame: whether the game counts as away, and whether to draw.</summary>
public sealed partial class App
{
    /// <summary>A window put aside (another window focused) this long counts as the player leaving the game.</summary>
    public const double AwaySeconds = 3.0;
    private double _unfocusedSince = -1;
    private bool _everFocused;

    /// <summary>
    /// Minimised, hidden, or unfocused for <see cref="AwaySeconds"/> after having had the focus: the desktop's
    /// "app in the background". The game pauses (time, sound, every component told) and resumes on return,
    /// where the app-open rule may show its ad. A window that never had the focus (a bare X server) never pauses.
    /// </summary>
    private void FollowWindowState(double now)
    {
        var focused = Raylib.IsWindowFocused();
        if (focused) _everFocused = true;
        if (focused || !_everFocused) _unfocusedSince = -1;
        else if (_unfocusedSince < 0) _unfocusedSince = now;
        var away = Raylib.IsWindowMinimized() || Raylib.IsWindowHidden() || (_unfocusedSince >= 0 && now - _unfocusedSince >= AwaySeconds);
        if (away != Runtime.Paused) Runtime.SetPaused(away);
    }

    private int _signature, _drawnSignature;
    private double _drawnAt = double.NegativeInfinity;
    private bool _drawnIncomplete, _drawEveryFrame;

    /// <summary>
    /// Whether this frame must be rasterised: something on screen changed (the draw list, the toast, the
    /// shake), a capture is asked for, or a picture was missing last time. Unchanged frames are still drawn
    /// twice a second, so a window uncovered without a compositor is repaired. A window that lost the
    /// focus draws at most 10 frames a second.
    /// </summary>
    private bool MustDraw(double now)
    {
        var toast = _toasts.Current();
        var shake = _shake.Offset();
        _signature = HashCode.Combine(_draw.Signature(), toast?.Text, toast?.Alpha, toast?.Rise, shake);
        if (_drawEveryFrame || _captureFile is not null || _screenshots.HasPending || _drawnIncomplete) return true;
        var focused = Raylib.IsWindowFocused();
        _everFocused |= focused;
        if (_everFocused && !focused && now - _drawnAt < 0.1) return false;
        return _signature != _drawnSignature || now - _drawnAt >= 0.5;
    }
}
