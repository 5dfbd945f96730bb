/*
 * Keeps a list of named method calls with the game time at which each is due. Runtime calls Step
 * once a frame, after the sequences; it makes the due calls and moves repeating entries on. Cancel
 * only marks entries, and Step removes the marked ones after its loop, so called methods may
 * schedule or cancel freely.
 */
namespace Shringar.Engine;

/// <summary>Calls scheduled by method name after a delay of game time, optionally repeating.</summary>
internal sealed class InvokeScheduler
{
    private sealed class Entry
    {
        public required MonoBehaviour Owner;
        public required string Method;
        public double Due;
        public float Repeat;
        public bool Cancelled;
    }

    private readonly Runtime _rt;
    private readonly List<Entry> _entries = [];

    public InvokeScheduler(Runtime rt) => _rt = rt;

    public int Count => _entries.Count;

    public void Schedule(MonoBehaviour owner, string method, float delay, float repeat)
    {
        if (owner.Destroyed) return;
        // Checked now, so that a wrong name is reported where it was scheduled and not when it
        // falls due.
        if (MonoBehaviour.FindMethod(owner.GetType(), method) is null)
        {
            Log.Error($"Cannot schedule {method}: no such method on {owner.Path} {owner.GetType().Name}");
            return;
        }
        _entries.Add(new Entry { Owner = owner, Method = method, Due = _rt.Time.time + Math.Max(0f, delay), Repeat = repeat });
    }

    public void Cancel(MonoBehaviour owner, string? method)
    {
        foreach (var e in _entries)
            if (ReferenceEquals(e.Owner, owner) && (method is null || e.Method == method)) e.Cancelled = true;
    }

    public bool IsInvoking(MonoBehaviour owner, string? method)
    {
        foreach (var e in _entries)
            if (!e.Cancelled && ReferenceEquals(e.Owner, owner) && (method is null || e.Method == method)) return true;
        return false;
    }

    public void Step()
    {
        var now = _rt.Time.time;
        // Calls scheduled by the methods run below lie past n and wait for the next Step, even
        // with zero delay.
        var n = _entries.Count;
        for (var i = 0; i < n; i++)
        {
            var e = _entries[i];
            if (e.Cancelled || e.Due > now) continue;
            if (e.Owner.Destroyed) { e.Cancelled = true; continue; }
            // A call that falls due while its object is inactive is dropped, not postponed.
            if (e.Owner.gameObject.activeInHierarchy) e.Owner.CallByName(e.Method);
            // Counts from the due time, not from now, so the rhythm does not drift. With Due 1.0,
            // Repeat 0.5 and now 2.3, this Step calls once and sets 1.5; later Steps catch up one
            // call at a time.
            if (e.Repeat > 0f && !e.Cancelled) e.Due += e.Repeat;
            else e.Cancelled = true;
        }
        _entries.RemoveAll(static e => e.Cancelled);
    }
}
