using Shringar.Engine;
using Shringar.Game.Core;

namespace Shringar.Game.Services;

/// <summary>Gameplay milestones and stalls, reported to the analytics services.</summary>
public static class SendEvents
{
    /// <summary>Where the last rewarded video was offered; set by the reward paths, read by nobody yet.</summary>
    public static string RewardPlace { get => GameRun.Current.RewardPlace; set => GameRun.Current.RewardPlace = value; }
    public static string IntersitialPlace { get => GameRun.Current.InterstitialPlace; set => GameRun.Current.InterstitialPlace = value; }

    public static void ANREvent(string ANRPlace) =>
        LocalAnalytics.Send(LocalAnalytics.AppMetrica, "ANR", new Dictionary<string, object?> { [ANRPlace] = "" });

    public static void TaskBaseANREvent(string ANRPlace, string Task) =>
        LocalAnalytics.Send(LocalAnalytics.AppMetrica, "ANR", new Dictionary<string, object?> { [Task] = ANRPlace });

    /// <summary>Rewarded videos are reported with the ad revenue; this marker sends nothing.</summary>
    public static void ReportRewardedAD() { }

    public static void FireBaseEvent(string name) => LocalAnalytics.Send(LocalAnalytics.Firebase, name);
}

/// <summary>The gameplay event senders ("GamePlay" with a one-entry payload).</summary>
public sealed class AppMetrica_Calling_Orvel : MonoBehaviour
{
    public static AppMetrica_Calling_Orvel? instance { get => GameRun.Live<AppMetrica_Calling_Orvel>(); set => GameRun.SetLive(value); }

    protected override void Start() => instance = this;

    public static void SendEvent_MainSelection(string SelectionName, string status) => Send(SelectionName, status);

    public static void SendEvent_OtherEvents(string SelectionName, string status) => Send(SelectionName, status);

    private static void Send(string selection, string status)
    {
        try
        {
            LocalAnalytics.Send(LocalAnalytics.AppMetrica, "GamePlay", new Dictionary<string, object?> { [selection] = status });
        }
        catch (Exception e)
        {
            Log.Warning(e.Message);
        }
    }
}

/// <summary>A stand-in for the analytics app object that the dependency check hands out.</summary>
public sealed class FirebaseApp
{
    public static FirebaseApp DefaultInstance { get; } = new();
    public bool AnalyticsCollectionEnabled { get; set; }
}

/// <summary>Second start-up of the analytics app: the dependency check completes on a worker thread.</summary>
public sealed class InitializeFirebase_CB : MonoBehaviour
{
    public static InitializeFirebase_CB? instance { get => GameRun.Live<InitializeFirebase_CB>(); set => GameRun.SetLive(value); }
    private volatile FirebaseApp? _app;

    public FirebaseApp? app => _app;
    /// <summary>Lets tests and the desktop wait for the worker to finish.</summary>
    public Task? DependencyCheck { get; private set; }

    protected override void Awake() => instance = this;

    protected override void Start() => InitializeFirebaseHere();

    public void InitializeFirebaseHere()
    {
        try
        {
            DependencyCheck = Task.Run(() =>
            {
                // The local service has no dependencies to resolve; it is always available.
                _app = FirebaseApp.DefaultInstance;
            });
            if (_app is { } a)
            {
                a.AnalyticsCollectionEnabled = true;
                Log.Info("Enabling firebase Analytics");
            }
        }
        catch (Exception e)
        {
            Log.Warning(e.Message);
        }
    }

    public void AfterCheckInternet(bool resp, int ping)
    {
        _ = ping;
        if (resp) InitializeFirebaseHere();
    }
}

public sealed class StartGameAnalytics : MonoBehaviour
{
    public static bool Initialized { get; private set; }

    protected override void Start()
    {
        Initialized = true;
        Log.Info("GameAnalytics started");
    }
}
