using System.Runtime.CompilerServices;
using Shringar.Engine;

namespace Shringar.Game.Core;

/// <summary>
/// Everything that outlives a scene, for one running game. A new game (a launch, or a test's host)
/// gets a new one, so nothing is reset by hand and games on different threads never share it.
/// </summary>
public sealed class GameRun
{
    private static readonly ConditionalWeakTable<Runtime, GameRun> s_runs = new();

    /// <summary>The run of the game on this thread.</summary>
    public static GameRun Current => Of(Runtime.Current);

    /// <summary>The run of the game on this thread, or null when none is running (objects torn down after it).</summary>
    public static GameRun? CurrentOrNull => Runtime.CurrentOrNull is { } rt ? Of(rt) : null;

    public static GameRun Of(Runtime runtime) => s_runs.GetValue(runtime, static _ => new GameRun());

    private GameRun() { }

    /// <summary>The choices carried from scene to scene (<see cref="GameManagerM"/>).</summary>
    public GameManagerM Choices { get; } = new();

    /// <summary>The match scene's shared flags (<see cref="GameConstants"/>).</summary>
    public MatchFlags Flags { get; } = new();

    /// <summary>The wardrobe of the match being played; each match scene brings its own.</summary>
    public Match.WardrobeModel Wardrobe { get; set; } = new(0);

    /// <summary>The remote configuration has arrived / is being fetched; written by the fetch callback's thread.</summary>
    public volatile bool RemoteReady;
    public volatile bool RemoteFetching;

    /// <summary>The resolution was already lowered because of a low-memory notice.</summary>
    public bool ResolutionLowered;

    /// <summary>Where the last rewarded video and interstitial were offered.</summary>
    public string RewardPlace = "";
    public string InterstitialPlace = "";

    private readonly Dictionary<Type, Component> _live = [];
    private readonly Dictionary<Type, object> _locals = [];

    /// <summary>A service's own state for this run, made on first use (the ads layer keeps its queues and flags here).</summary>
    public T Local<T>() where T : class, new()
    {
        lock (_locals)
        {
            if (!_locals.TryGetValue(typeof(T), out var v)) _locals[typeof(T)] = v = new T();
            return (T)v;
        }
    }

    /// <summary>The one live object of a kind that is kept across scenes or addressed from elsewhere.</summary>
    public static T? Live<T>() where T : Component =>
        CurrentOrNull is { } run && run._live.TryGetValue(typeof(T), out var c) && c != null ? (T)c : null;

    public static void SetLive<T>(T? value) where T : Component
    {
        if (CurrentOrNull is not { } run) return;
        if (value is null) run._live.Remove(typeof(T));
        else run._live[typeof(T)] = value;
    }

    /// <summary>Clears the live object only if it is still this one.</summary>
    public static void ClearLive<T>(T value) where T : Component
    {
        if (ReferenceEquals(Live<T>(), value)) SetLive<T>(null);
    }
}

/// <summary>The per-run values behind <see cref="GameConstants"/>.</summary>
public sealed class MatchFlags
{
    public bool isLockedClicked;
    public bool winner;
    public bool isSumittedPanle;
    public bool isComeAfterLose;
    public bool isBackBtnClicked;
    public bool FreeMode = true;
    public bool hastoshowAd = true;
    public float timeElapsed;
    public int clickCounter;
}
