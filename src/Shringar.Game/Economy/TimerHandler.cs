using System.Globalization;
using Shringar.Engine;
using Shringar.Game.Core;

namespace Shringar.Game.Economy;

/// <summary>The daily gift's clock: moments as 64-bit milliseconds in text, and whole days between them. One per run, kept across scenes.</summary>
public sealed class TimerHandler : MonoBehaviour
{
    public const long DayMilliseconds = 86_400_000;

    public static TimerHandler? instance { get => GameRun.Live<TimerHandler>(); private set => GameRun.SetLive(value); }

    /// <summary>The run's handler, made on first use.</summary>
    public static TimerHandler Get()
    {
        if (instance is { } t) return t;
        var go = new GameObject("TimerHandler");
        return go.AddComponent<TimerHandler>();
    }

    protected override void Awake()
    {
        if (instance is { } other && other != this)
        {
            Destroy(gameObject);
            return;
        }
        instance = this;
        DontDestroyOnLoad(gameObject);
    }

    protected override void OnDestroy() => GameRun.ClearLive(this);

    public string getCurrentMiliSeconds() => GameClock.Milliseconds.ToString(CultureInfo.InvariantCulture);

    public void saveCurrentMilliSeconds(string key) => Profile.SetString(key, getCurrentMiliSeconds());

    public string getSavedMilliSeconds(string key) => Profile.GetString(key);

    /// <summary>Whole days (rounded down, so before the stored moment is negative) since the moment stored under the key.</summary>
    public long GetCurrentDay(string key)
    {
        var saved = long.TryParse(getSavedMilliSeconds(key), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var ms) ? ms : GameClock.Milliseconds;
        return prepareTime(GameClock.Milliseconds - saved);
    }

    public static long prepareTime(long ms) => (long)Math.Floor(ms / (double)DayMilliseconds);
}
