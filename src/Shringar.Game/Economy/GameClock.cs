using Shringar.Engine;

namespace Shringar.Game.Economy;

/// <summary>The wall clock the gifts count by: the platform's clock service, which tests and automation can move.</summary>
public static class GameClock
{
    public static DateTime UtcNow => Runtime.Current.Services.Clock.UtcNow;

    /// <summary>Milliseconds since 0001-01-01 (64-bit).</summary>
    public static long Milliseconds => UtcNow.Ticks / TimeSpan.TicksPerMillisecond;
}
