using Shringar.Game.Core;
using System.Collections.Concurrent;
using Shringar.Engine;

namespace Shringar.Game.Monetization;

/// <summary>
/// The worker threads the simulated services call back from. Work is started from the main thread;
/// tests and headless runs can wait until every callback has been delivered.
/// </summary>
public sealed class BackgroundWork
{
    private readonly ConcurrentDictionary<Task, byte> _inFlight = new();

    public static BackgroundWork Current => GameRun.Current.Local<BackgroundWork>();

    public static BackgroundWork Of(Runtime rt) => GameRun.Of(rt).Local<BackgroundWork>();

    public void Run(Action work)
    {
        var task = Task.Run(work);
        _inFlight[task] = 0;
        task.ContinueWith(t => _inFlight.TryRemove(t, out _), TaskScheduler.Default);
    }

    public void WaitIdle()
    {
        while (!_inFlight.IsEmpty)
        {
            try { Task.WaitAll([.. _inFlight.Keys]); }
            catch (AggregateException e) { Log.Warning("A background callback failed: " + e.InnerException?.Message); }
            Thread.Yield();
        }
    }
}
