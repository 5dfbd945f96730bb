using System.Diagnostics;
using System.Numerics;

namespace Shringar.Engine.Tweening;

/// <summary>
/// Creates and advances tweens. The engine owns one per running game and calls <see cref="Update"/>
/// once a frame. The update path allocates nothing: tweens live in two reused lists, killed ones are
/// compacted out after each pass.
/// </summary>
public sealed class TweenManager
{
    private readonly List<Tween> _active = new();
    private readonly List<Tween> _pending = new();   // created since the last Update; they start next Update
    private bool _updating;

    public TweenManager() : this(new System.Random()) { }

    /// <summary>Seeds the randomness used by shakes, for reproducible runs.</summary>
    public TweenManager(int seed) : this(new System.Random(seed)) { }

    private TweenManager(System.Random random) => Random = random;

    internal System.Random Random { get; }

    /// <summary>
    /// Receives exceptions thrown by tween callbacks and setters, with the tween's target. The tween that
    /// threw is killed; every other tween carries on.
    /// </summary>
    public static Action<Exception, object?>? OnError { get; set; }

    /// <summary>
    /// Decides whether a tween's <see cref="Tween.Target"/> still exists, for tweens without their own
    /// alive check. A tween whose target is gone ends quietly before touching it again.
    /// </summary>
    public Func<object, bool>? TargetAliveCheck { get; set; }

    /// <summary>Tweens that are neither paused, nor finished, nor inside a sequence.</summary>
    public int PlayingCount
    {
        get
        {
            int n = 0;
            foreach (var t in _active) if (t.IsPlaying && t._parent == null) n++;
            foreach (var t in _pending) if (t.IsPlaying && t._parent == null) n++;
            return n;
        }
    }

    public Tweener<float> To(Func<float> getter, Action<float> setter, float endValue, float duration)
        => Add(new ValueTweener<float, FloatOps>(this, getter, setter, endValue, duration));

    public Tweener<Vector2> To(Func<Vector2> getter, Action<Vector2> setter, Vector2 endValue, float duration)
        => Add(new ValueTweener<Vector2, Vector2Ops>(this, getter, setter, endValue, duration));

    public Tweener<Vector3> To(Func<Vector3> getter, Action<Vector3> setter, Vector3 endValue, float duration)
        => Add(new ValueTweener<Vector3, Vector3Ops>(this, getter, setter, endValue, duration));

    /// <summary>Colours travel as (r, g, b, a).</summary>
    public Tweener<Vector4> To(Func<Vector4> getter, Action<Vector4> setter, Vector4 endValue, float duration)
        => Add(new ValueTweener<Vector4, Vector4Ops>(this, getter, setter, endValue, duration));

    /// <summary>Turns an angle in degrees (an Euler Z rotation) to <paramref name="endDegrees"/>.</summary>
    public Tweener<float> RotateTo(Func<float> getter, Action<float> setter, float endDegrees, float duration, RotateMode mode = RotateMode.Fast)
        => Add(new RotateTweener(this, getter, setter, endDegrees, duration, mode));

    /// <summary>
    /// Hops to <paramref name="endValue"/> in <paramref name="numJumps"/> arcs of height
    /// <paramref name="jumpPower"/> on +Y, landing exactly on the end.
    /// </summary>
    public Tweener<Vector3> Jump(Func<Vector3> getter, Action<Vector3> setter, Vector3 endValue, float jumpPower, int numJumps, float duration)
        => Add(new JumpTweener(this, getter, setter, endValue, jumpPower, numJumps, duration));

    /// <summary>Follows the waypoints from the current value. The points are copied into the tween's <see cref="PathTweener.Handle"/>.</summary>
    public PathTweener Path(Func<Vector3> getter, Action<Vector3> setter, IReadOnlyList<Vector3> waypoints, float duration, PathType pathType = PathType.Linear)
        => Path(getter, setter, new PathHandle(waypoints), duration, pathType);

    /// <summary>Follows the waypoints of <paramref name="handle"/>, re-reading them every step.</summary>
    public PathTweener Path(Func<Vector3> getter, Action<Vector3> setter, PathHandle handle, float duration, PathType pathType = PathType.Linear)
    {
        ArgumentNullException.ThrowIfNull(handle);
        return Add(new PathTweener(this, getter, setter, handle, duration, pathType));
    }

    /// <summary>
    /// Shakes Euler angles by up to <paramref name="strength"/> degrees per axis, about
    /// <paramref name="vibrato"/> swings a second, returning exactly to the start value.
    /// <paramref name="randomness"/> (0..180°) is how far each swing may stray from straight back.
    /// </summary>
    public Tweener<Vector3> ShakeRotation(Func<Vector3> getter, Action<Vector3> setter, Vector3 strength, float duration,
        int vibrato = 10, float randomness = 90f, bool fadeOut = true)
        => Add(new ShakeTweener(this, getter, setter, strength, duration, vibrato, randomness, fadeOut));

    public Sequence Sequence() => Add(new Sequence(this));

    private T Add<T>(T tween) where T : Tween
    {
        _pending.Add(tween);
        return tween;
    }

    /// <summary>
    /// Advances every tween: game-time tweens by <paramref name="deltaTime"/> (0 while the game is paused
    /// by time scale), real-time tweens by <paramref name="unscaledDeltaTime"/>.
    /// </summary>
    public void Update(float deltaTime, float unscaledDeltaTime)
    {
        if (_updating) throw new InvalidOperationException("TweenManager.Update is not re-entrant.");
        for (int i = 0; i < _pending.Count; i++) _active.Add(_pending[i]);
        _pending.Clear();

        _updating = true;
        bool anyDead = false;
        try
        {
            int count = _active.Count;
            for (int i = 0; i < count; i++)
            {
                var t = _active[i];
                if (t._killed || t._parent != null) { anyDead = true; continue; }
                if (t._paused) continue;
                float dt = t._independentUpdate ? unscaledDeltaTime : deltaTime;
                if (!(dt > 0f)) continue;
                try { t.AdvanceBy(dt); }
                catch (Exception ex) { t.Fail(ex); }
                if (t._killed) anyDead = true;
            }
        }
        finally
        {
            _updating = false;
        }
        if (anyDead) Compact(_active);
    }

    private static void Compact(List<Tween> list)
    {
        int write = 0;
        for (int read = 0; read < list.Count; read++)
        {
            var t = list[read];
            if (t._killed || t._parent != null) continue;
            list[write++] = t;
        }
        list.RemoveRange(write, list.Count - write);
    }

    /// <summary>
    /// Kills every top-level tween (not children inside sequences) whose target or id equals <paramref name="targetOrId"/>. Returns how many.
    /// With <paramref name="complete"/> they jump to their end first.
    /// </summary>
    public int Kill(object targetOrId, bool complete = false)
    {
        ArgumentNullException.ThrowIfNull(targetOrId);
        return KillMatching(_active, targetOrId, complete) + KillMatching(_pending, targetOrId, complete);
    }

    private static int KillMatching(List<Tween> list, object key, bool complete)
    {
        int n = 0;
        // Index loop: OnComplete/OnKill may create tweens, which only ever append.
        for (int i = 0; i < list.Count; i++)
        {
            var t = list[i];
            if (t._killed || t._parent != null) continue;
            if (!Equals(t.Target, key) && !Equals(t.Id, key)) continue;
            t.Kill(complete);
            n++;
        }
        return n;
    }

    public void KillAll(bool complete = false)
    {
        for (int i = 0; i < _active.Count; i++) if (_active[i]._parent == null) _active[i].Kill(complete);
        for (int i = 0; i < _pending.Count; i++) if (_pending[i]._parent == null) _pending[i].Kill(complete);
        // Left in the lists until the next Update compacts them, so this is safe from any callback.
    }

    internal static void Report(Exception ex, object? target)
    {
        var handler = OnError;
        if (handler == null)
        {
            Trace.TraceError($"Tween callback threw: {ex}");
            return;
        }
        try { handler(ex, target); }
        catch (Exception inner) { Trace.TraceError($"TweenManager.OnError threw: {inner}"); }
    }
}
