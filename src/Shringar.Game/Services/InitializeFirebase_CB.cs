using Shringar.Engine;
using Shringar.Game.Core;

namespace Shringar.Game.Services;

/// <summary>A stand-in for the analytics app object that the dependency check hands out.</summary>
public sealed class FirebaseApp
{
    public static FirebaseApp DefaultInstance { get; } = new();
    public bool AnalyticsCollectionEnabled { get; set; }
}

/// <summary>Second start-up of the analytics app: the dependency check completes on a worker thread.</summary>
public sealed partial class InitializeFirebase_CB : MonoBehaviour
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
}
