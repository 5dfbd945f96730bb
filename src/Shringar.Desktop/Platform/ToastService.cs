using Shringar.Engine.Platform;

namespace Shringar.Desktop.Platform;

/// <summary>
/// Toasts as a bubble near the bottom of the window, one after another. Every toast is also
/// recorded (into the reports, for the automation channel). The clock is handed in so the timing is checked without a window.
/// </summary>
public sealed class ToastService(Func<double> clockSeconds) : IToastService
{
    public const double ShortSeconds = 2.0, LongSeconds = 3.5, FadeIn = 0.18, FadeOut = 0.3;
    private const int MaxQueued = 6;

    private readonly Func<double> _clock = clockSeconds ?? throw new ArgumentNullException(nameof(clockSeconds));
    private readonly Queue<(string Text, bool Long)> _queue = new();
    private readonly object _gate = new();
    private (string Text, double Start, double Duration)? _current;

    public void Show(string text, bool longDuration)
    {
        text ??= "";
        lock (_gate)
        {
            // A burst of toasts must not keep the screen busy for long: the oldest waiting ones give way.
            while (_queue.Count >= MaxQueued) _queue.Dequeue();
            _queue.Enqueue((text, longDuration));
        }
    }

    /// <summary>The toast to draw now and its opacity, or null when none shows.</summary>
    public (string Text, float Alpha, float Rise)? Current()
    {
        var now = _clock();
        lock (_gate)
        {
            if (_current is { } c && now - c.Start >= c.Duration) _current = null;
            if (_current is null && _queue.Count > 0)
            {
                var (text, isLong) = _queue.Dequeue();
                _current = (text, now, isLong ? LongSeconds : ShortSeconds);
            }
            if (_current is not { } cur) return null;
            var t = now - cur.Start;
            var alpha = t < FadeIn ? t / FadeIn : t > cur.Duration - FadeOut ? (cur.Duration - t) / FadeOut : 1.0;
            alpha = Math.Clamp(alpha, 0, 1);
            // Eases up into place as it fades in.
            var rise = t < FadeIn ? 1 - Math.Pow(1 - t / FadeIn, 3) : 1;
            return (cur.Text, (float)alpha, (float)rise);
        }
    }
}

/// <summary>A short shake of the whole view stands in for the phone's buzz.</summary>
public sealed class ShakeVibration(Func<double> clockSeconds) : IVibrationService
{
    public const double Seconds = 0.05;
    public const float Amplitude = 6f;
    private readonly Func<double> _clock = clockSeconds ?? throw new ArgumentNullException(nameof(clockSeconds));
    private double _until = double.MinValue;
    private int _tick;

    public int Count { get; private set; }

    public void Vibrate()
    {
        Count++;
        _until = _clock() + Seconds;
    }

    /// <summary>The view's offset in window pixels for this frame.</summary>
    public System.Numerics.Vector2 Offset()
    {
        if (_clock() >= _until) return System.Numerics.Vector2.Zero;
        _tick++;
        // Alternating sides reads as a buzz rather than a drift.
        var side = (_tick & 1) == 0 ? 1f : -1f;
        return new System.Numerics.Vector2(side * Amplitude, ((_tick >> 1) & 1) == 0 ? Amplitude * 0.5f : -Amplitude * 0.5f);
    }
}
