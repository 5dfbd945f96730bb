namespace Shringar.Engine;

/// <summary>Game and real time of the running game.</summary>
public sealed class TimeState
{
    public const float FixedStep = 0.02f;
    /// <summary>A long frame counts for at most this much game time, and fixed steps catch up at most this many times a frame.</summary>
    public const float MaximumDeltaTime = 0.3333333f;
    public const int MaxFixedStepsPerFrame = 8;

    public float time;
    public float unscaledTime;
    public float deltaTime;
    public float unscaledDeltaTime;
    public float fixedTime;
    public float timeScale = 1f;
    public int frameCount;
    public bool InFixedStep;
    internal float FixedAccumulator;
    public double realtimeSinceStartup;

    private readonly HashSet<object> _holds = new(ReferenceEqualityComparer.Instance);

    /// <summary>Game time stands still while anything holds it (a full-screen ad, a minimised window),
    /// whatever the time scale; real time goes on. Holds are kept apart from the time scale, which popups own.</summary>
    public bool Held => _holds.Count > 0;
    public void Hold(object by) => _holds.Add(by);
    public void Release(object by) => _holds.Remove(by);
}

public static class Time
{
    private static TimeState S => Runtime.Current.Time;
    public static float time => S.time;
    public static float unscaledTime => S.unscaledTime;
    public static float deltaTime => S.InFixedStep ? TimeState.FixedStep : S.deltaTime;
    public static float unscaledDeltaTime => S.unscaledDeltaTime;
    public static float fixedDeltaTime => TimeState.FixedStep;
    public static float fixedTime => S.fixedTime;
    public static float realtimeSinceStartup => (float)S.realtimeSinceStartup;
    public static int frameCount => S.frameCount;
    public static float timeScale
    {
        get => S.timeScale;
        set => S.timeScale = value < 0 ? 0 : value;
    }
}
