using Shringar.Engine.Platform;

namespace Shringar.Desktop.Bot;

/// <summary>
/// The wall clock the game reads during a bot run: a fixed start plus the game seconds played plus the
/// days the bot skipped, so timed and daily gifts come due the same way on every replay of a seed.
/// </summary>
public sealed class BotClock : IMovableClock
{
    public static readonly DateTime Start = new(2026, 1, 1, 9, 0, 0, DateTimeKind.Utc);
    private long _ticks;

    public BotClock(TimeSpan since) => _ticks = since.Ticks;

    public DateTime UtcNow => Start.AddTicks(Interlocked.Read(ref _ticks));

    /// <summary>How far the clock has moved since <see cref="Start"/> (kept in the profile between launches).</summary>
    public TimeSpan Elapsed => TimeSpan.FromTicks(Interlocked.Read(ref _ticks));

    public void Advance(TimeSpan by) => Interlocked.Add(ref _ticks, by.Ticks);
}
