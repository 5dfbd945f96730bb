/*
 * Runs iterator methods as sequences that pause at a yield and go on in a later pass.
 * CoroutineRunner.Start runs a routine up to its first wait; Runtime then calls Step twice a
 * frame, once after the updates and once for the sequences waiting for the frame's end. Step asks
 * Ready whether a wait is over, and Advance moves the iterator until SetWait records the next one.
 * Stopping only clears IsRunning and unlists the sequence from its owner; Step drops the dead
 * entries from its own list after its loop.
 */
using System.Collections;

namespace Shringar.Engine;

public abstract class YieldInstruction { }

/// <summary>Waits seconds of game time; frozen while the time scale is 0.</summary>
public sealed class WaitForSeconds(float seconds) : YieldInstruction
{
    public float Seconds { get; } = seconds;
}

/// <summary>Waits seconds of real time, whatever the time scale.</summary>
public sealed class WaitForSecondsRealtime(float seconds) : YieldInstruction
{
    public float Seconds { get; } = seconds;
}

public sealed class WaitForEndOfFrame : YieldInstruction { }
public sealed class WaitForFixedUpdate : YieldInstruction { }

public sealed class WaitUntil(Func<bool> predicate) : YieldInstruction
{
    public Func<bool> Predicate { get; } = predicate;
}

public sealed class WaitWhile(Func<bool> predicate) : YieldInstruction
{
    public Func<bool> Predicate { get; } = predicate;
}

/// <summary>A running timed sequence; yield it from another sequence to wait for it to finish.</summary>
public sealed class Coroutine : YieldInstruction
{
    internal readonly MonoBehaviour Owner;
    /// <summary>
    /// Nested iterators, innermost on top. Only the top one is moved; the one below goes on when it
    /// ends.
    /// </summary>
    internal readonly Stack<IEnumerator> Stack = new();
    internal readonly IEnumerator Root;
    internal object? Waiting;
    internal double WaitUntilTime;
    internal bool WaitIsReal;
    /// <summary>
    /// First frame in which the sequence may resume, even if its wait is already over.
    /// </summary>
    internal int ResumeFrame;
    internal bool EndOfFrame;

    internal Coroutine(MonoBehaviour owner, IEnumerator root)
    {
        Owner = owner;
        Root = root;
        Stack.Push(root);
    }

    public bool IsRunning { get; internal set; } = true;
}

internal sealed class CoroutineRunner
{
    private readonly Runtime _rt;
    private readonly List<Coroutine> _running = [];
    /// <summary>
    /// Sequences started since the last Step. Start may be called by a routine that Step is moving,
    /// so newcomers stay out of _running until the next pass.
    /// </summary>
    private readonly List<Coroutine> _added = [];

    public CoroutineRunner(Runtime rt) => _rt = rt;

    public int Count => _running.Count + _added.Count;

    public Coroutine Start(MonoBehaviour owner, IEnumerator routine)
    {
        var co = new Coroutine(owner, routine);
        if (owner.Destroyed || !owner.gameObject.activeInHierarchy)
        {
            Log.Warning($"Sequence not started: {owner.Path} is inactive");
            co.IsRunning = false;
            return co;
        }
        // Registered before the first Advance, so a routine that stops its owner's sequences in
        // its opening lines stops itself too.
        owner.Coroutines.Add(co);
        // Runs at once up to its first wait, like a direct call.
        Advance(co);
        if (co.IsRunning) _added.Add(co);
        return co;
    }

    public void Stop(Coroutine co)
    {
        if (!co.IsRunning) return;
        co.IsRunning = false;
        co.Owner.Coroutines.Remove(co);
    }

    public void Stop(MonoBehaviour owner, IEnumerator routine)
    {
        foreach (var co in owner.Coroutines.ToArray())
            if (ReferenceEquals(co.Root, routine)) Stop(co);
    }

    public void StopAll(MonoBehaviour owner)
    {
        if (owner.Coroutines.Count == 0) return;
        // Clears the flags directly, because Stop would remove items from the list this loop is
        // walking.
        foreach (var co in owner.Coroutines) co.IsRunning = false;
        owner.Coroutines.Clear();
    }

    /// <summary>Resumes every sequence whose wait is over; endOfFrame selects the end-of-frame waiters.</summary>
    public void Step(bool endOfFrame)
    {
        if (_added.Count > 0) { _running.AddRange(_added); _added.Clear(); }
        var n = _running.Count;
        for (var i = 0; i < n; i++)
        {
            var co = _running[i];
            if (!co.IsRunning || co.EndOfFrame != endOfFrame) continue;
            if (!Ready(co)) continue;
            Advance(co);
        }
        _running.RemoveAll(static c => !c.IsRunning);
    }

    private bool Ready(Coroutine co)
    {
        // Without this test, a sequence started in an update that yields null would resume in the
        // same frame, since Step runs after the updates.
        if (co.ResumeFrame > _rt.Time.frameCount) return false;
        switch (co.Waiting)
        {
            case null: return true;
            case WaitForSeconds:
                return co.WaitIsReal ? _rt.Time.unscaledTime >= co.WaitUntilTime : _rt.Time.time >= co.WaitUntilTime;
            case WaitForSecondsRealtime:
                return _rt.Time.unscaledTime >= co.WaitUntilTime;
            case WaitUntil u: return Check(co, u.Predicate, true);
            case WaitWhile w: return Check(co, w.Predicate, false);
            // A stopped or failed sequence also counts as finished. If the other one stands later
            // in _running and ends in this pass, the waiter notices only in the next frame.
            case Coroutine other: return !other.IsRunning;
            case AsyncOperation op: return op.isDone;
            case CustomYieldInstruction cy:
                try { return !cy.keepWaiting; }
                catch (Exception e) { Fail(co, e); return false; }
            default: return true;
        }
    }

    private bool Check(Coroutine co, Func<bool> p, bool wantTrue)
    {
        try { return p() == wantTrue; }
        catch (Exception e) { Fail(co, e); return false; }
    }

    /// <summary>
    /// Ends the whole sequence: the exception is logged and not passed to an outer iterator, and
    /// Step goes on with the other sequences.
    /// </summary>
    private void Fail(Coroutine co, Exception e)
    {
        Log.Exception(e, $"{co.Owner.Path} {co.Owner.GetType().Name} sequence");
        Stop(co);
    }

    private void Advance(Coroutine co)
    {
        co.Waiting = null;
        co.EndOfFrame = false;
        while (co.IsRunning)
        {
            var top = co.Stack.Peek();
            bool moved;
            try { moved = top.MoveNext(); }
            catch (Exception e) { Fail(co, e); return; }
            // The routine may have stopped itself while it ran; whatever it yielded is then
            // ignored.
            if (!co.IsRunning) return;
            if (!moved)
            {
                co.Stack.Pop();
                if (co.Stack.Count == 0) { Stop(co); return; }
                continue;
            }
            var y = top.Current;
            // A nested iterator starts at once, without losing a frame. When it ends, the loop
            // pops it and moves its parent in the same call.
            if (y is IEnumerator nested) { co.Stack.Push(nested); continue; }
            SetWait(co, y);
            return;
        }
    }

    private void SetWait(Coroutine co, object? y)
    {
        co.Waiting = y;
        co.ResumeFrame = _rt.Time.frameCount + 1;
        switch (y)
        {
            case WaitForSeconds w:
                co.WaitIsReal = false;
                // The deadline is fixed at the yield: at time 10 a wait of 0.5 gives 10.5, and the
                // first Step at or past that resumes the sequence.
                co.WaitUntilTime = _rt.Time.time + w.Seconds;
                break;
            case WaitForSecondsRealtime r:
                co.WaitUntilTime = _rt.Time.unscaledTime + r.Seconds;
                break;
            case WaitForEndOfFrame:
                co.EndOfFrame = true;
                co.ResumeFrame = _rt.Time.frameCount; // this frame's end
                break;
        }
    }
}

/// <summary>A wait whose condition is a property of the instruction itself.</summary>
public abstract class CustomYieldInstruction : IEnumerator
{
    public abstract bool keepWaiting { get; }
    public object? Current => null;
    /// <summary>
    /// Lets Advance treat the instruction as a nested iterator: while keepWaiting is true it yields
    /// null and is asked again next frame; once false it is popped and its parent continues.
    /// </summary>
    public bool MoveNext() => keepWaiting;
    public void Reset() { }
}
