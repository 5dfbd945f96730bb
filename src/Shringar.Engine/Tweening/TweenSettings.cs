namespace Shringar.Engine.Tweening;

/// <summary>
/// Fluent configuration shared by every kind of tween. Generic so chains keep their type:
/// <c>manager.Sequence().SetLoops(2).Append(…)</c>. Settings that shape the start take effect only if
/// set before the tween starts (before the first Update after creation, or before its delay ends).
/// </summary>
public static class TweenSettings
{
    public static T SetDelay<T>(this T tween, float seconds) where T : Tween
    {
        tween._delay = Math.Max(0f, seconds);
        return tween;
    }

    public static T SetEase<T>(this T tween, Ease ease) where T : Tween
    {
        tween._ease = ease;
        tween._customEase = null;
        tween._curve = null;
        return tween;
    }

    /// <summary>A custom ease: maps progress 0..1 to eased progress; should return 0 at 0 and 1 at 1.</summary>
    public static T SetEase<T>(this T tween, Func<float, float> ease) where T : Tween
    {
        ArgumentNullException.ThrowIfNull(ease);
        tween._customEase = ease;
        tween._curve = null;
        return tween;
    }

    public static T SetEase<T>(this T tween, EaseCurve curve) where T : Tween
    {
        ArgumentNullException.ThrowIfNull(curve);
        tween._curve = curve;
        tween._customEase = null;
        return tween;
    }

    /// <summary>Plays <paramref name="count"/> times in total; -1 loops until killed.</summary>
    public static T SetLoops<T>(this T tween, int count, LoopType loopType = LoopType.Restart) where T : Tween
    {
        if (count < 0 && tween._parent != null)
            throw new InvalidOperationException("A tween inside a sequence cannot become endless.");
        tween._loops = count < 0 ? -1 : Math.Max(1, count);
        tween._loopType = loopType;
        return tween;
    }

    /// <summary>Treats the end value as a change from the start value ("move by" rather than "move to").</summary>
    public static T SetRelative<T>(this T tween, bool relative = true) where T : Tween
    {
        tween._relative = relative;
        return tween;
    }

    /// <summary>Reads the duration argument as units per second; the real duration follows from the distance at start.</summary>
    public static T SetSpeedBased<T>(this T tween, bool speedBased = true) where T : Tween
    {
        if (tween is Sequence) throw new InvalidOperationException("A sequence cannot be speed-based.");
        tween._speedBased = speedBased;
        return tween;
    }

    /// <summary>With true the tween runs on real time, ignoring the game's time scale (menus while paused).</summary>
    public static T SetUpdate<T>(this T tween, bool independentOfTimeScale) where T : Tween
    {
        tween._independentUpdate = independentOfTimeScale;
        return tween;
    }

    public static T SetId<T>(this T tween, object? id) where T : Tween
    {
        tween.Id = id;
        return tween;
    }

    /// <summary>
    /// Tags the tween with what it animates, for <see cref="TweenManager.Kill"/> and the manager's
    /// <see cref="TweenManager.TargetAliveCheck"/>.
    /// </summary>
    public static T SetTarget<T>(this T tween, object? target) where T : Tween
    {
        tween.Target = target;
        return tween;
    }

    /// <summary>Checked before every step; once it returns false the tween ends without touching its target again.</summary>
    public static T SetAlive<T>(this T tween, Func<bool>? isAlive) where T : Tween
    {
        tween._isAlive = isAlive;
        return tween;
    }

    /// <summary>Fires once, when the delay has passed and the start value has been captured.</summary>
    public static T OnStart<T>(this T tween, Action? callback) where T : Tween { tween._onStart = callback; return tween; }

    /// <summary>Fires after every step that changed the value.</summary>
    public static T OnUpdate<T>(this T tween, Action? callback) where T : Tween { tween._onUpdate = callback; return tween; }

    /// <summary>Fires at the end of each loop, including the last.</summary>
    public static T OnStepComplete<T>(this T tween, Action? callback) where T : Tween { tween._onStepComplete = callback; return tween; }

    /// <summary>Fires once when the last loop ends (or on <see cref="Tween.Complete"/>). Not fired on a plain kill.</summary>
    public static T OnComplete<T>(this T tween, Action? callback) where T : Tween { tween._onComplete = callback; return tween; }

    /// <summary>Fires once when the tween leaves play for any reason: completed, killed, or its target gone.</summary>
    public static T OnKill<T>(this T tween, Action? callback) where T : Tween { tween._onKill = callback; return tween; }
}
