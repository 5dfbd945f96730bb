using Shringar.Engine;
using Shringar.Game.Core;

namespace Shringar.Game.Monetization;

/// <summary>
/// The worker thread the simulated services call back from. Work is started from the main thread and runs
/// off it, one piece at a time in the order it was started, so two services' callbacks of one frame always
/// reach the game in the same order and a seeded run replays exactly. Tests and headless runs can wait
/// until every callback has been delivered.
/// </summary>
public sealed class BackgroundWork
{
    private readonly object _gate = new();
    private Task _tail = Task.CompletedTask;

    public static BackgroundWork Current => GameRun.Current.Local<BackgroundWork>();

    public static BackgroundWork Of(Runtime rt) => GameRun.Of(rt).Local<BackgroundWork>();

    public void Run(Action work)
    {
        ArgumentNullException.ThrowIfNull(work);
        lock (_gate)
        {
            _tail = _tail.ContinueWith(_ =>
            {
                // One failing callback must not stop the ones queued after it.
                try { work(); }
                catch (Exception e) { Log.Warning("A background callback failed: " + e.Message); }
            }, CancellationToken.None, TaskContinuationOptions.None, TaskScheduler.Default);
        }
    }

    public void WaitIdle()
    {
        while (true)
        {
            Task tail;
            lock (_gate) tail = _tail;
            tail.Wait();
            lock (_gate)
                if (ReferenceEquals(tail, _tail)) return;
        }
    }
}
