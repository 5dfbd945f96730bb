using System.Numerics;

namespace Shringar.Engine.Tweening;

/// <summary>A tween that drives one value of type <typeparamref name="T"/> through a getter/setter pair.</summary>
public abstract class Tweener<T> : Tween where T : struct
{
    private protected readonly Func<T> _getter;
    private protected readonly Action<T> _setter;
    private protected readonly T _endArgument;

    private protected Tweener(TweenManager manager, Func<T> getter, Action<T> setter, T end, float duration)
        : base(manager, duration, Ease.OutQuad)
    {
        ArgumentNullException.ThrowIfNull(getter);
        ArgumentNullException.ThrowIfNull(setter);
        _getter = getter;
        _setter = setter;
        _endArgument = end;
    }

    /// <summary>The value read from the getter when the tween started.</summary>
    public T StartValue { get; private protected set; }

    /// <summary>The value the first loop ends on (start + change for relative tweens). Known once started.</summary>
    public T EndValue { get; private protected set; }
}

/// <summary>Arithmetic a plain value tween needs. Implemented by structs so calls are resolved at compile time.</summary>
internal interface IValueOps<T>
{
    static abstract T Add(T a, T b);
    static abstract T Sub(T a, T b);
    static abstract T Scale(T a, float s);
    static abstract float Distance(T a, T b);
}

internal struct FloatOps : IValueOps<float>
{
    public static float Add(float a, float b) => a + b;
    public static float Sub(float a, float b) => a - b;
    public static float Scale(float a, float s) => a * s;
    public static float Distance(float a, float b) => MathF.Abs(b - a);
}

internal struct Vector2Ops : IValueOps<Vector2>
{
    public static Vector2 Add(Vector2 a, Vector2 b) => a + b;
    public static Vector2 Sub(Vector2 a, Vector2 b) => a - b;
    public static Vector2 Scale(Vector2 a, float s) => a * s;
    public static float Distance(Vector2 a, Vector2 b) => Vector2.Distance(a, b);
}

internal struct Vector3Ops : IValueOps<Vector3>
{
    public static Vector3 Add(Vector3 a, Vector3 b) => a + b;
    public static Vector3 Sub(Vector3 a, Vector3 b) => a - b;
    public static Vector3 Scale(Vector3 a, float s) => a * s;
    public static float Distance(Vector3 a, Vector3 b) => Vector3.Distance(a, b);
}

internal struct Vector4Ops : IValueOps<Vector4>
{
    public static Vector4 Add(Vector4 a, Vector4 b) => a + b;
    public static Vector4 Sub(Vector4 a, Vector4 b) => a - b;
    public static Vector4 Scale(Vector4 a, float s) => a * s;
    public static float Distance(Vector4 a, Vector4 b) => Vector4.Distance(a, b);
}

/// <summary>Straight interpolation from start to end.</summary>
internal sealed class ValueTweener<T, TOps> : Tweener<T>
    where T : struct
    where TOps : struct, IValueOps<T>
{
    private T _change;

    public ValueTweener(TweenManager manager, Func<T> getter, Action<T> setter, T end, float duration)
        : base(manager, getter, setter, end, duration) { }

    private protected override void Startup()
    {
        T start = _getter();
        StartValue = start;
        EndValue = _relative ? TOps.Add(start, _endArgument) : _endArgument;
        _change = TOps.Sub(EndValue, start);
    }

    private protected override float SpeedBasedDistance() => TOps.Distance(StartValue, EndValue);

    private protected override void Apply(int loop, float eased)
    {
        T value;
        if (_loopType == LoopType.Incremental && loop > 0)
            value = TOps.Add(StartValue, TOps.Scale(_change, loop + eased));
        else if (eased == 1f)
            value = EndValue;   // exact, no rounding from start + change
        else if (eased == 0f)
            value = StartValue;
        else
            value = TOps.Add(StartValue, TOps.Scale(_change, eased));
        _setter(value);
    }
}

/// <summary>An Euler angle in degrees, turning the short way round or by the literal difference.</summary>
internal sealed class RotateTweener : Tweener<float>
{
    private readonly RotateMode _mode;
    private float _change;

    public RotateTweener(TweenManager manager, Func<float> getter, Action<float> setter, float end, float duration, RotateMode mode)
        : base(manager, getter, setter, end, duration) => _mode = mode;

    private protected override void Startup()
    {
        float start = _getter();
        StartValue = start;
        float end = _relative ? start + _endArgument : _endArgument;
        float change = end - start;
        if (_mode == RotateMode.Fast)
        {
            change %= 360f;
            if (change > 180f) change -= 360f;
            else if (change <= -180f) change += 360f;
        }
        _change = change;
        // The finished value is the angle asked for, even when the short way went through 360.
        EndValue = end;
    }

    private protected override float SpeedBasedDistance() => MathF.Abs(_change);

    private protected override void Apply(int loop, float eased)
    {
        float value;
        if (_loopType == LoopType.Incremental && loop > 0) value = StartValue + _change * (loop + eased);
        else if (eased == 1f) value = EndValue;
        else if (eased == 0f) value = StartValue;
        else value = StartValue + _change * eased;
        _setter(value);
    }
}
