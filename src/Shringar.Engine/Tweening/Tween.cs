namespace Shringar.Engine.Tweening;

/// <summary>
/// A running animation. Created by a <see cref="TweenManager"/>, configured through the fluent
/// <c>Set…</c>/<c>On…</c> extension methods in <see cref="TweenSettings"/>, and advanced by
/// <see cref="TweenManager.Update"/>. Plays as soon as it is created; killed automatically when it completes.
/// </summary>
public abstract class Tween
{
    // Settings.
    internal float _duration;       // seconds per loop; units per second until startup when speed-based
    internal float _delay;
    internal int _loops = 1;        // -1 = endless
    internal LoopType _loopType;
    internal Ease _ease;
    internal Func<float, float>? _customEase;
    internal EaseCurve? _curve;
    internal bool _relative;
    internal bool _speedBased;
    internal bool _independentUpdate;
    internal Func<bool>? _isAlive;
    internal Action? _onStart, _onUpdate, _onStepComplete, _onComplete, _onKill;

    // State. Time is a double so endless tweens do not lose precision after hours of play.
    private double _time;           // seconds since first played, delay included
    internal bool _started;
    private bool _completed;
    internal bool _killed;
    internal bool _paused;
    internal Sequence? _parent;
    internal readonly TweenManager? _manager;

    private protected Tween(TweenManager? manager, float duration, Ease defaultEase)
    {
        _manager = manager;
        _duration = duration;
        _ease = defaultEase;
    }

    public object? Id { get; internal set; }
    public object? Target { get; internal set; }

    /// <summary>Seconds per loop. For speed-based tweens this is only known once the tween has started.</summary>
    public float Duration => _speedBased && !_started ? float.NaN : _duration;
    public float Delay => _delay;
    public int Loops => _loops;
    public LoopType LoopType => _loopType;
    public bool IsRelative => _relative;
    public bool IsSpeedBased => _speedBased;
    public bool IsIndependentUpdate => _independentUpdate;

    /// <summary>False once the tween has been killed, completed, or has lost its target.</summary>
    public bool IsActive => !_killed;
    public bool IsPlaying => !_killed && !_paused;
    public bool IsStarted => _started;
    public bool IsComplete => _completed;

    /// <summary>Seconds played since the delay ended, across loops.</summary>
    public float Elapsed => (float)Math.Max(0.0, _time - _delay);

    /// <summary>Delay plus every loop; infinite for endless tweens.</summary>
    internal double FullDuration => _loops < 0 ? double.PositiveInfinity : _delay + (double)_duration * _loops;

    public void Pause() => _paused = true;
    public void Play() => _paused = false;

    /// <summary>Stops the tween. With <paramref name="complete"/> it first jumps to its end value and fires OnComplete.</summary>
    public void Kill(bool complete = false)
    {
        if (_killed) return;
        if (complete) { Complete(); return; }
        try { KillCore(); }
        catch (Exception ex) { Fail(ex); }
    }

    /// <summary>
    /// Jumps to the end and fires OnComplete, then kills the tween. An endless tween completes at the
    /// end of the loop it is in.
    /// </summary>
    public void Complete()
    {
        if (_killed) return;
        try
        {
            if (!_started) RenderTo(Math.Max(_time, _delay), true);
            if (_killed) return;
            if (_loops < 0) _loops = CurrentLoop() + 1;
            RenderTo(FullDuration, true);
            if (_parent == null && !_killed) KillCore();
        }
        catch (Exception ex) { Fail(ex); }
    }

    /// <summary>Moves to <paramref name="time"/> seconds after the delay (across loops), firing callbacks passed on the way.</summary>
    public void Goto(float time, bool andPlay = false)
    {
        if (_killed) return;
        if (andPlay) _paused = false;
        try { AdvanceRoot(_delay + Math.Max(0f, time)); }
        catch (Exception ex) { Fail(ex); }
    }

    internal void AdvanceBy(double dt) => AdvanceRoot(_time + dt);

    private void AdvanceRoot(double time)
    {
        if (RenderTo(time, true) && _parent == null && !_killed) KillCore();
    }

    /// <summary>Reports an exception thrown from user code and takes this tween out of play.</summary>
    internal void Fail(Exception ex)
    {
        TweenManager.Report(ex, Target);
        if (_killed) return;
        try { KillCore(); }
        catch (Exception inner) { TweenManager.Report(inner, Target); }
    }

    internal void KillCore()
    {
        if (_killed) return;
        _killed = true;
        OnKilled();
        _onKill?.Invoke();
    }

    private protected virtual void OnKilled() { }

    private bool TargetAlive()
    {
        if (_isAlive != null) return _isAlive();
        if (Target != null && _manager?.TargetAliveCheck is { } check) return check(Target);
        return true;
    }

    private int CurrentLoop()
    {
        if (_duration <= 0f) return 0;
        double local = Math.Max(0.0, _time - _delay);
        return (int)Math.Min(Math.Floor(local / _duration), int.MaxValue - 1);
    }

    private int CompletedLoopsAt(double time)
    {
        if (time < _delay) return 0;
        if (_duration <= 0f) return _loops < 0 ? 1 : _loops;
        double done = Math.Floor((time - _delay) / _duration);
        if (_loops >= 0 && done > _loops) done = _loops;
        return (int)Math.Min(done, int.MaxValue - 1);
    }

    /// <summary>
    /// Renders the state at <paramref name="time"/> (seconds since first played, delay included).
    /// Returns true when that is the end of the tween.
    /// </summary>
    internal bool RenderTo(double time, bool fireCallbacks)
    {
        if (_killed) return true;
        double prev = _time;
        _time = time;
        bool forward = time >= prev;

        if (!_started)
        {
            if (time < _delay) return false;
            if (!TargetAlive()) return LoseTarget();
            Startup();
            if (_speedBased)
            {
                float distance = SpeedBasedDistance();
                _duration = _duration > 0f ? distance / _duration : 0f;
            }
            // Zero-length endless loops would spin forever in one frame.
            if (_loops < 0 && _duration <= 0f) _loops = 1;
            _started = true;
            prev = Math.Min(prev, _delay);
            if (fireCallbacks) _onStart?.Invoke();
            if (_killed) return true;
        }
        else if (!TargetAlive())
        {
            return LoseTarget();
        }

        int loop;
        float fraction;
        bool atEnd;
        double full = FullDuration;
        if (time >= full || _duration <= 0f)
        {
            atEnd = true;
            _time = time = full;
            loop = Math.Max(0, _loops - 1);
            fraction = 1f;
        }
        else
        {
            atEnd = false;
            double local = Math.Max(0.0, time - _delay);
            double l = Math.Floor(local / _duration);
            loop = (int)Math.Min(l, int.MaxValue - 1);
            fraction = (float)((local - l * _duration) / _duration);
        }

        bool backward = _loopType == LoopType.Yoyo && (loop & 1) == 1;
        float eased = EaseAt(backward ? 1f - fraction : fraction);
        Apply(loop, eased);

        if (!fireCallbacks) { _completed = atEnd; return atEnd; }
        _onUpdate?.Invoke();
        if (forward)
        {
            int steps = CompletedLoopsAt(time) - CompletedLoopsAt(prev);
            for (int i = 0; i < steps && !_killed; i++) _onStepComplete?.Invoke();
            if (atEnd && !_completed && !_killed)
            {
                _completed = true;
                _onComplete?.Invoke();
            }
        }
        else
        {
            _completed = atEnd;
        }
        return atEnd;
    }

    // A tween inside a sequence just stops touching its dead target; a root tween ends.
    private bool LoseTarget()
    {
        if (_parent != null) return false;
        KillCore();
        return true;
    }

    private float EaseAt(float t)
    {
        if (_curve != null) return _curve.Evaluate(t);
        if (_customEase != null) return _customEase(t);
        return EaseFunctions.Evaluate(_ease, t);
    }

    /// <summary>Captures start values. Runs once, when the delay has passed.</summary>
    private protected abstract void Startup();

    /// <summary>Distance covered by one loop, for speed-based tweens.</summary>
    private protected virtual float SpeedBasedDistance() => 0f;

    /// <summary>Applies the value for <paramref name="loop"/> at eased progress <paramref name="eased"/> (0 = start, 1 = end).</summary>
    private protected abstract void Apply(int loop, float eased);
}
