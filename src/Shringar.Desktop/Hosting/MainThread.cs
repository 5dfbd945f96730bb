using System.Collections.Concurrent;
using Shringar.Engine;

namespace Shringar.Desktop.Hosting;

/// <summary>Work handed back to the main thread (remote settings, ad callbacks), run between frames.</summary>
public sealed class MainThread
{
    private readonly ConcurrentQueue<Action> _queue = new();

    public void Post(Action a) => _queue.Enqueue(a ?? throw new ArgumentNullException(nameof(a)));

    public void Drain()
    {
        // Only what was queued before this call runs now; anything posted meanwhile waits a frame.
        for (var n = _queue.Count; n > 0 && _queue.TryDequeue(out var a); n--)
        {
            try { a(); } catch (Exception e) { Log.Exception(e, "main-thread callback"); }
        }
    }
}
