/*
 * Drives components through Awake, OnEnable, Start, the frame callbacks, OnDisable and OnDestroy.
 * Changes to a component's enabled flag, an object's active state or its lifetime enter through
 * the public methods, which update the flags on Behaviour and run the callbacks through Safe.
 * Enable puts a component in the frame lists and the start queue, and the Run methods later work
 * through those. While BuildDepth is above zero, activation is held back, and ActivateBuilt must
 * follow to wake the finished tree. User callbacks can re-enter nearly all of this, so flags are
 * set before calls and checked again after them.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Shringar.Engine;

[Flags]
internal enum Callbacks
{
    None = 0, Update = 1, FixedUpdate = 2, LateUpdate = 4, Triggers = 8, Mouse = 16,
}

/// <summary>
/// Runs the component lifecycle: created, becomes active, starts, and the frame lists; keeps the
/// per-frame lists of components that actually override a frame callback.
/// </summary>
internal sealed class Activation
{
    /// <summary>
    /// Shared by all runtimes, as the answer depends only on the type; the reflection below is then
    /// not repeated for each component.
    /// </summary>
    private static readonly ConcurrentDictionary<Type, Callbacks> Overrides = new();
    private readonly Runtime _rt;
    private readonly List<Behaviour> _startQueue = [];
    internal readonly FrameList Updates = new();
    internal readonly FrameList FixedUpdates = new();
    internal readonly FrameList LateUpdates = new();
    /// <summary>
    /// A counter and not a flag, because a clone made while another is being built must not end the
    /// outer build.
    /// </summary>
    internal int BuildDepth;

    public Activation(Runtime rt) => _rt = rt;

    internal static Callbacks CallbacksOf(Type t) => Overrides.GetOrAdd(t, static type =>
    {
        var c = Callbacks.None;
        if (Overridden(type, "Update")) c |= Callbacks.Update;
        if (Overridden(type, "FixedUpdate")) c |= Callbacks.FixedUpdate;
        if (Overridden(type, "LateUpdate")) c |= Callbacks.LateUpdate;
        if (Overridden(type, "OnTriggerEnter2D") || Overridden(type, "OnTriggerStay2D") || Overridden(type, "OnTriggerExit2D")) c |= Callbacks.Triggers;
        if (Overridden(type, "OnMouseDown") || Overridden(type, "OnMouseDrag") || Overridden(type, "OnMouseUp")) c |= Callbacks.Mouse;
        return c;
    });

    private static bool Overridden(Type type, string method)
    {
        // The walk stops at the two engine bases, whose empty virtual methods would otherwise make
        // each type look like an override. DeclaredOnly keeps a derived type from reporting those
        // inherited defaults.
        for (var t = type; t is not null && t != typeof(Behaviour) && t != typeof(MonoBehaviour); t = t.BaseType)
        {
            if (t.GetMethod(method, BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public | BindingFlags.DeclaredOnly) is not null)
                return true;
        }
        return false;
    }

    // ---- calls, each isolated: an exception is logged with the object's path and the frame goes on

    internal static void Safe(Component c, string what, Action<Behaviour> call)
    {
        try { call((Behaviour)c); }
        catch (Exception e) { Log.Exception(e, $"{c.Path} {c.GetType().Name}.{what}"); }
    }

    private void Wake(Behaviour b)
    {
        if (b.Awoken) return;
        // Set before the call: if Awake switches enabled off and on, EnabledChanged comes back
        // here and must not run Awake again.
        b.Awoken = true;
        Safe(b, "Awake", static x => x.CallAwake());
    }

    private void Enable(Behaviour b)
    {
        if (b.EnabledCalled || b.Destroyed) return;
        b.EnabledCalled = true;
        Safe(b, "OnEnable", static x => x.CallOnEnable());
        if (!b.EnabledCalled) return; // disabled from inside OnEnable
        // Registration follows OnEnable, so a component that disabled itself there never enters
        // the lists or the physics.
        Register(b);
        // Started is not reset by disabling, so Start runs once in a component's life; StartQueued
        // prevents a second entry when it is toggled before the queue runs.
        if (!b.Started && !b.StartQueued) { b.StartQueued = true; _startQueue.Add(b); }
    }

    private void Disable(Behaviour b)
    {
        if (!b.EnabledCalled) return;
        b.EnabledCalled = false;
        // Taken out first, so the component is already off the frame lists when OnDisable runs,
        // even if that throws.
        Unregister(b);
        Safe(b, "OnDisable", static x => x.CallOnDisable());
    }

    private void Register(Behaviour b)
    {
        var cb = CallbacksOf(b.GetType());
        if ((cb & Callbacks.Update) != 0) Updates.Add(b);
        if ((cb & Callbacks.FixedUpdate) != 0) FixedUpdates.Add(b);
        if ((cb & Callbacks.LateUpdate) != 0) LateUpdates.Add(b);
        if (b is Collider2D col) _rt.Physics.Add(col);
    }

    private void Unregister(Behaviour b)
    {
        Updates.Remove(b);
        FixedUpdates.Remove(b);
        LateUpdates.Remove(b);
        if (b is Collider2D col) _rt.Physics.Remove(col);
    }

    // ---- entry points

    public void ComponentAdded(Component c)
    {
        if (BuildDepth > 0 || c is not Behaviour b) return;
        if (!c.gameObject.activeInHierarchy) return;
        Wake(b);
        // Active state is tested again because Awake may have deactivated the object.
        if (b.enabled && c.gameObject.activeInHierarchy) Enable(b);
    }

    public void EnabledChanged(Behaviour b)
    {
        if (BuildDepth > 0 || !b.gameObject.activeInHierarchy || b.Destroyed) return;
        if (b.enabled) { Wake(b); Enable(b); }
        else Disable(b);
    }

    /// <summary>Brings a freshly built tree to life: every object is created and activated before any of them starts.</summary>
    public void ActivateBuilt(IEnumerable<GameObject> roots)
    {
        // The active state of all roots is computed before the first Awake, so a callback that
        // looks at another root sees its final state. A root without a parent counts as being
        // under an active one.
        foreach (var r in roots.ToArray()) RecomputeCache(r, r.transform.parent?.gameObject.activeInHierarchy ?? true);
        foreach (var r in roots.ToArray()) WakeTree(r);
    }

    private static void RecomputeCache(GameObject go, bool parentActive)
    {
        go.ActiveInHierarchyCache = parentActive && go.activeSelf;
        foreach (var c in go.transform.ChildList) RecomputeCache(c.gameObject, go.ActiveInHierarchyCache);
    }

    private void WakeTree(GameObject go)
    {
        if (!go.activeInHierarchy) return;
        // Works on a copy, since callbacks may add or remove components while the loop runs.
        foreach (var c in go.Components.ToArray())
        {
            if (c is not Behaviour b || b.Destroyed) continue;
            if (!go.activeInHierarchy) return;
            Wake(b);
            if (b.enabled && go.activeInHierarchy) Enable(b);
        }
        foreach (var child in go.transform.ChildList.ToArray()) WakeTree(child.gameObject);
    }

    /// <summary>Re-evaluates active-in-hierarchy below an object whose own flag or parent changed.</summary>
    public void Refresh(GameObject go)
    {
        if (BuildDepth > 0)
        {
            // During a build only the cached state is brought up to date; no callback runs.
            RecomputeCache(go, go.transform.parent?.gameObject.activeInHierarchy ?? true);
            return;
        }
        var parentActive = go.transform.parent?.gameObject.activeInHierarchy ?? true;
        var now = parentActive && go.activeSelf;
        // Nothing happens if the effective state is the same. Setting activeSelf to true under an
        // inactive parent gives now = false with the cache already false, so it ends here.
        if (now == go.ActiveInHierarchyCache) return;
        if (now) Activate(go, parentActive);
        else Deactivate(go);
    }

    private void Activate(GameObject go, bool parentActive)
    {
        var now = parentActive && go.activeSelf;
        if (!now || go.ActiveInHierarchyCache || go.Destroyed) return;
        // Written before the callbacks, so they see the object as active, and one that deactivates
        // it again is noticed by the checks below.
        go.ActiveInHierarchyCache = true;
        foreach (var c in go.Components.ToArray())
        {
            if (c is not Behaviour b || b.Destroyed) continue;
            if (!go.ActiveInHierarchyCache) return; // deactivated from inside a callback
            Wake(b);
            if (b.enabled && go.ActiveInHierarchyCache) Enable(b);
        }
        foreach (var child in go.transform.ChildList.ToArray())
            if (go.ActiveInHierarchyCache) Activate(child.gameObject, true);
    }

    private void Deactivate(GameObject go)
    {
        if (!go.ActiveInHierarchyCache) return;
        go.ActiveInHierarchyCache = false;
        foreach (var c in go.Components.ToArray())
        {
            if (c is not Behaviour b) continue;
            Disable(b);
            // Coroutines stop when the object is deactivated, but not when only enabled is
            // cleared, since that path goes through Disable alone. Calls scheduled by name are not
            // cancelled here.
            if (b is MonoBehaviour mb) _rt.Coroutines.StopAll(mb);
        }
        foreach (var child in go.transform.ChildList.ToArray()) Deactivate(child.gameObject);
    }

    public void DestroyComponent(Component c)
    {
        if (c.Destroyed) return;
        if (c is Behaviour b)
        {
            Disable(b);
            if (b is MonoBehaviour mb) { _rt.Coroutines.StopAll(mb); _rt.Invokes.Cancel(mb, null); }
            // OnDestroy is paired with Awake: a component that never woke gets neither. Destroyed
            // is set only afterwards, so the callback can still use its object.
            if (b.Awoken) Safe(b, "OnDestroy", static x => x.CallOnDestroy());
        }
        c.Destroyed = true;
        c.gameObject.RemoveComponentRaw(c);
    }

    public void DestroyTree(GameObject go)
    {
        if (go.Destroyed) return;
        // Runs OnDisable over the whole tree before the first OnDestroy. During a build there is
        // only the cached state to clear.
        if (BuildDepth == 0) Deactivate(go);
        else go.ActiveInHierarchyCache = false;
        CallDestroy(go);
        var parent = go.transform.parent;
        if (parent is not null) parent.ChildList.Remove(go.transform);
        else _rt.Scenes.RemoveRoot(go);
        // Marked last, because the callbacks above still need the objects, and CallDestroy skips
        // components already marked as destroyed.
        go.MarkDestroyedTree();
    }

    private void CallDestroy(GameObject go)
    {
        // Children go first, so a parent's OnDestroy runs after those of everything below it.
        foreach (var child in go.transform.ChildList.ToArray()) CallDestroy(child.gameObject);
        foreach (var c in go.Components.ToArray())
        {
            if (c is not Behaviour b) continue;
            if (b is MonoBehaviour mb) { _rt.Coroutines.StopAll(mb); _rt.Invokes.Cancel(mb, null); }
            if (b.Awoken && !b.Destroyed) Safe(b, "OnDestroy", static x => x.CallOnDestroy());
        }
    }

    // ---- frame phases

    public void RunStarts()
    {
        // Count is read again each time round, so components that a Start creates or enables are
        // started in this same call.
        for (var i = 0; i < _startQueue.Count; i++)
        {
            var b = _startQueue[i];
            // Cleared before the checks, so a component skipped for being inactive can be queued
            // again by its next Enable.
            b.StartQueued = false;
            if (b.Started || b.Destroyed || !b.isActiveAndEnabled) continue;
            b.Started = true;
            Safe(b, "Start", static x => x.CallStart());
        }
        _startQueue.Clear();
    }

    public void RunUpdate() => Updates.Run(static b => b.CallUpdate(), "Update");
    public void RunFixedUpdate() => FixedUpdates.Run(static b => b.CallFixedUpdate(), "FixedUpdate");
    public void RunLateUpdate() => LateUpdates.Run(static b => b.CallLateUpdate(), "LateUpdate");
}

/// <summary>
/// A list of components called every frame. Removal during a pass leaves a hole that is compacted
/// after the pass, so the pass neither skips nor repeats anyone and allocates nothing.
/// </summary>
internal sealed class FrameList
{
    private readonly List<Behaviour?> _items = [];
    /// <summary>
    /// Maps each component to its slot in _items, which makes Remove and the duplicate check quick.
    /// Both must change together. Keys compare by reference, so an Equals override on a component
    /// has no effect.
    /// </summary>
    private readonly Dictionary<Behaviour, int> _index = new(ReferenceEqualityComparer.Instance);
    private int _holes;
    private bool _running;

    public int Count => _items.Count - _holes;

    public void Add(Behaviour b)
    {
        if (_index.ContainsKey(b)) return;
        _index[b] = _items.Count;
        _items.Add(b);
    }

    public void Remove(Behaviour b)
    {
        if (!_index.Remove(b, out var i)) return;
        // During a pass the slot is only emptied, because moving later items down would make Run
        // skip one.
        _items[i] = null;
        _holes++;
        if (!_running) Compact();
    }

    public void Run(Action<Behaviour> call, string what)
    {
        _running = true;
        var n = _items.Count; // components added during the pass wait for the next frame
        for (var i = 0; i < n; i++)
        {
            var b = _items[i];
            // A component whose Start has not run yet gets no frame callback, even though Enable
            // has already listed it.
            if (b is null || !b.Started || !b.enabled) continue;
            try { call(b); }
            catch (Exception e) { Log.Exception(e, $"{b.Path} {b.GetType().Name}.{what}"); }
        }
        _running = false;
        if (_holes > 0) Compact();
    }

    /// <summary>
    /// Slides the survivors down in order and rewrites their slots. From [A, null, C], C moves to
    /// slot 1, w ends at 2 and one trailing slot is cut.
    /// </summary>
    private void Compact()
    {
        var w = 0;
        for (var r = 0; r < _items.Count; r++)
        {
            var b = _items[r];
            if (b is null) continue;
            _items[w] = b;
            _index[b] = w;
            w++;
        }
        _items.RemoveRange(w, _items.Count - w);
        _holes = 0;
    }
}
