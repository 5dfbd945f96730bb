using Shringar.Engine;
using Shringar.Game.Core;

namespace Shringar.Game.Monetization;

/// <summary>
/// The main-thread queue: network, consent and app-state callbacks may arrive on any thread and only
/// append here; the queue is drained on the main thread late in every frame.
/// </summary>
public sealed class ThreadDispatcher : MonoBehaviour
{
    /// <summary>One run's queue; worker threads hold a reference to it, as they cannot see the current runtime.</summary>
    public sealed class Queue
    {
        private readonly object _gate = new();
        private readonly Queue<Action> _actions = new();
        private volatile bool _empty = true;

        public void Enqueue(Action action)
        {
            ArgumentNullException.ThrowIfNull(action);
            lock (_gate)
            {
                _actions.Enqueue(action);
                _empty = false;
            }
        }

        /// <summary>Runs everything queued, including what the actions themselves queue; one failure never stops the rest.</summary>
        public void Drain(Action<Exception> report)
        {
            if (_empty) return;
            lock (_gate)
            {
                while (_actions.Count > 0)
                {
                    var action = _actions.Dequeue();
                    try { action(); }
                    catch (Exception e) { report(e); }
                }
                _empty = true;
            }
        }
    }

    private sealed class RunState
    {
        public readonly Queue Queue = new();
        public bool isInitialized;
    }

    private static RunState S => GameRun.Current.Local<RunState>();

    /// <summary>The current run's queue, for code that hands work to other threads.</summary>
    public static Queue Current => S.Queue;

    public static void Initialize()
    {
        var s = S;
        if (s.isInitialized) return;
        s.isInitialized = true;
        var go = new GameObject("Thread Dispatcher");
        DontDestroyOnLoad(go);
        go.AddComponent<ThreadDispatcher>();
    }

    public static void Enqueue(Action action) => Current.Enqueue(action);

    private Queue? _queue;

    protected override void Awake() => _queue = Current;

    protected override void LateUpdate()
    {
        // Without a window, time moves only by command and a seeded run must replay exactly: every callback
        // started in this frame lands in this frame, however fast the worker happens to be.
        if (!Runtime.Current.DrawsFrames) BackgroundWork.Current.WaitIdle();
        _queue?.Drain(Report);
    }

    protected override void OnDisable() => S.isInitialized = false;

    private static void Report(Exception e)
    {
        var text = "Dispatcher : Message = " + e.Message + ", Scene = " + SceneManager.GetActiveScene().name
            + ", AdPlacement = " + AnalyticsManager.PlacementName + ".\n";
        if (AdConstants.IsDebugBuild)
        {
            Log.Error(text);
            Log.Exception(e, "dispatcher");
        }
        else
        {
            Services.LocalAnalytics.Send(Services.LocalAnalytics.GameAnalytics, "Exception",
                new Dictionary<string, object?> { ["message"] = text, ["stack"] = e.StackTrace ?? "" });
        }
    }
}
