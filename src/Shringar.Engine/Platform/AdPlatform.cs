using System.Collections.Concurrent;

namespace Shringar.Engine.Platform;

/// <summary>The wall clock in UTC; tests move it by hand.</summary>
public interface IClock
{
    DateTime UtcNow { get; }
}

/// <summary>
/// The local settings file: values a player or tester sets once (the consent region, the simulated ad
/// networks' fill rate, network credentials). Secrets read from it must never reach a log.
/// </summary>
public interface ILocalSettings
{
    /// <summary>The value of a key as text, or null when the file does not set it.</summary>
    string? Get(string key);
}

/// <summary>Whether the player lives where advertising consent must be asked for (the EEA, the UK, Switzerland).</summary>
public interface IConsentRegion
{
    bool InConsentRegion { get; }
}

/// <summary>A clock that can be moved forward on command (the tests' clock, and the desktop's under automation).</summary>
public interface IMovableClock : IClock
{
    void Advance(TimeSpan by);
}

public sealed class SystemClock : IClock
{
    public DateTime UtcNow => DateTime.UtcNow;
}

/// <summary>The wall clock plus whatever the automation channel has moved it on by.</summary>
public sealed class ShiftedClock : IMovableClock
{
    private long _shiftTicks;
    public DateTime UtcNow => DateTime.UtcNow.AddTicks(Interlocked.Read(ref _shiftTicks));
    public void Advance(TimeSpan by) => Interlocked.Add(ref _shiftTicks, by.Ticks);
}

public sealed class ManualClock : IMovableClock
{
    public DateTime UtcNow { get; set; } = new(2026, 3, 1, 12, 0, 0, DateTimeKind.Utc);
    public void Advance(TimeSpan by) => UtcNow += by;
}

public sealed class FakeLocalSettings : ILocalSettings
{
    public ConcurrentDictionary<string, string> Values { get; } = new(StringComparer.Ordinal);
    public string? Get(string key) => Values.TryGetValue(key, out var v) ? v : null;
}

public sealed class FakeConsentRegion : IConsentRegion
{
    public bool InConsentRegion { get; set; }
}
