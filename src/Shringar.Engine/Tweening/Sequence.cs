namespace Shringar.Engine.Tweening;

/// <summary>
/// Plays tweens and callbacks on one timeline. Build it before it starts (the first Update after
/// creation); its children then belong to it and are no longer updated on their own. Children must have
/// a known length: no endless loops and no speed-based tweens. Default ease is Linear, which keeps the
/// children's own timing.
/// </summary>
public sealed class Sequence : Tween
{
    private struct Entry
    {
        public float Start;
        public Tween? Tween;
        public Action? Callback;
        public bool Fired;
    }

    private readonly List<Entry> _entries = new();
    private float _lastAddedStart;
    private int _lastLoop;
    private float _lastPos;

    internal Sequence(TweenManager manager) : base(manager, 0f, Ease.Linear) { }

    /// <summary>Adds <paramref name="tween"/> at the current end of the sequence.</summary>
    public Sequence Append(Tween tween) => Insert(_duration, tween);

    /// <summary>Adds <paramref name="tween"/> at the same time as the previously added item.</summary>
    public Sequence Join(Tween tween) => Insert(_lastAddedStart, tween);

    /// <summary>Adds <paramref name="tween"/> at the start, pushing everything else later.</summary>
    public Sequence Prepend(Tween tween)
    {
        float length = (float)CheckChild(tween);
        Shift(length);
        return AddChild(0f, tween, length);
    }

    public Sequence Insert(float atTime, Tween tween)
    {
        float length = (float)CheckChild(tween);
        return AddChild(Math.Max(0f, atTime), tween, length);
    }

    public Sequence AppendInterval(float seconds)
    {
        CheckBuilding();
        _lastAddedStart = _duration;
        _duration += Math.Max(0f, seconds);
        return this;
    }

    public Sequence PrependInterval(float seconds)
    {
        CheckBuilding();
        Shift(Math.Max(0f, seconds));
        _lastAddedStart = 0f;
        return this;
    }

    public Sequence AppendCallback(Action callback) => InsertCallback(_duration, callback);

    public Sequence InsertCallback(float atTime, Action callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        CheckBuilding();
        atTime = Math.Max(0f, atTime);
        _entries.Add(new Entry { Start = atTime, Callback = callback });
        _lastAddedStart = atTime;
        _duration = Math.Max(_duration, atTime);
        return this;
    }

    private void CheckBuilding()
    {
        if (_started) throw new InvalidOperationException("A sequence cannot change once it has started.");
        if (_killed) throw new InvalidOperationException("The sequence has been killed.");
    }

    private double CheckChild(Tween tween)
    {
        ArgumentNullException.ThrowIfNull(tween);
        CheckBuilding();
        if (tween == this) throw new ArgumentException("A sequence cannot contain itself.", nameof(tween));
        if (tween._parent != null) throw new ArgumentException("The tween already belongs to a sequence.", nameof(tween));
        if (tween._started || tween._killed) throw new ArgumentException("Only tweens that have not started can be added.", nameof(tween));
        if (tween._loops < 0) throw new ArgumentException("Endless tweens cannot be nested.", nameof(tween));
        if (tween._speedBased) throw new ArgumentException("Speed-based tweens have no length until they start and cannot be nested.", nameof(tween));
        for (var p = _parent; p != null; p = p._parent)
            if (p == tween) throw new ArgumentException("A sequence cannot contain its own parent.", nameof(tween));
        return tween.FullDuration;
    }

    private Sequence AddChild(float start, Tween tween, float length)
    {
        tween._parent = this;
        _entries.Add(new Entry { Start = start, Tween = tween });
        _lastAddedStart = start;
        _duration = Math.Max(_duration, start + length);
        return this;
    }

    private void Shift(float by)
    {
        var span = System.Runtime.InteropServices.CollectionsMarshal.AsSpan(_entries);
        for (int i = 0; i < span.Length; i++) span[i].Start += by;
        _duration += by;
    }

    private protected override void Startup()
    {
        // Stable sort by start time so forward passes start children in timeline order, each one
        // capturing the value the children before it left behind.
        for (int i = 1; i < _entries.Count; i++)
        {
            var e = _entries[i];
            int j = i - 1;
            while (j >= 0 && _entries[j].Start > e.Start) { _entries[j + 1] = _entries[j]; j--; }
            _entries[j + 1] = e;
        }
        _lastLoop = 0;
        _lastPos = 0f;
    }

    private protected override void OnKilled()
    {
        foreach (var e in _entries)
            if (e.Tween != null) e.Tween._killed = true;
    }

    private bool IsBackwardLoop(int loop) => _loopType == LoopType.Yoyo && (loop & 1) == 1;

    private protected override void Apply(int loop, float eased)
    {
        float pos = eased >= 1f ? _duration : Math.Clamp(eased * _duration, 0f, _duration);

        // Play out every loop boundary crossed since the last step so callbacks and children see each pass.
        while (loop > _lastLoop && !_killed)
        {
            Render(_lastPos, IsBackwardLoop(_lastLoop) ? 0f : _duration, true);
            if (IsBackwardLoop(_lastLoop)) _lastPos = 0f;
            else if (_loopType == LoopType.Yoyo) _lastPos = _duration;
            else { Render(_lastPos, 0f, false); _lastPos = 0f; }   // silent rewind for the restart
            _lastLoop++;
            ResetCallbacks();
        }
        if (_killed) return;
        if (loop < _lastLoop) { _lastLoop = loop; ResetCallbacks(); }
        Render(_lastPos, pos, true);
        _lastPos = pos;
    }

    private void ResetCallbacks()
    {
        var span = System.Runtime.InteropServices.CollectionsMarshal.AsSpan(_entries);
        for (int i = 0; i < span.Length; i++) span[i].Fired = false;
    }

    private void Render(float from, float to, bool fireCallbacks)
    {
        var span = System.Runtime.InteropServices.CollectionsMarshal.AsSpan(_entries);
        if (to >= from)
        {
            for (int i = 0; i < span.Length && !_killed; i++) RenderEntry(ref span[i], to, true, fireCallbacks);
        }
        else
        {
            for (int i = span.Length - 1; i >= 0 && !_killed; i--) RenderEntry(ref span[i], to, false, fireCallbacks);
        }
    }

    private static void RenderEntry(ref Entry e, float pos, bool forward, bool fireCallbacks)
    {
        float local = pos - e.Start;
        if (e.Callback != null)
        {
            // Callbacks fire once per loop, and only when the playhead passes them going forwards.
            if (forward && fireCallbacks && !e.Fired && local >= 0f)
            {
                e.Fired = true;
                e.Callback();
            }
            return;
        }
        var t = e.Tween!;
        if (t._killed) return;
        if (local < 0f)
        {
            // Not reached yet; once started, rewinding puts it back on its start value.
            if (!t._started) return;
            local = 0f;
        }
        t.RenderTo(Math.Min(local, t.FullDuration), fireCallbacks);
    }
}
