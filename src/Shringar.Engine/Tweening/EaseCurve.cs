namespace Shringar.Engine.Tweening;

public enum CurveInterpolation
{
    Linear,
    /// <summary>Cubic Hermite with automatic tangents; flat at the first and last key.</summary>
    Smooth,
}

/// <summary>A key of an <see cref="EaseCurve"/>: progress <see cref="Time"/> maps to <see cref="Value"/>.</summary>
public readonly record struct EaseKey(float Time, float Value);

/// <summary>
/// A hand-authored ease: keys of (time, value), evaluated between them. Outside the first/last key the
/// end values hold. Keys stay sorted by time.
/// </summary>
public sealed class EaseCurve
{
    private readonly List<EaseKey> _keys = new();

    public EaseCurve(CurveInterpolation interpolation = CurveInterpolation.Smooth, params EaseKey[] keys)
    {
        Interpolation = interpolation;
        foreach (var k in keys) AddKey(k.Time, k.Value);
    }

    public CurveInterpolation Interpolation { get; set; }

    public IReadOnlyList<EaseKey> Keys => _keys;

    /// <summary>Adds a key, replacing any key already at the same time.</summary>
    public EaseCurve AddKey(float time, float value)
    {
        int i = 0;
        while (i < _keys.Count && _keys[i].Time < time) i++;
        if (i < _keys.Count && _keys[i].Time == time) _keys[i] = new EaseKey(time, value);
        else _keys.Insert(i, new EaseKey(time, value));
        return this;
    }

    public float Evaluate(float t)
    {
        int n = _keys.Count;
        if (n == 0) return t;
        if (t <= _keys[0].Time) return _keys[0].Value;
        if (t >= _keys[n - 1].Time) return _keys[n - 1].Value;

        // Binary search for the segment [i, i+1] containing t.
        int lo = 0, hi = n - 1;
        while (hi - lo > 1)
        {
            int mid = (lo + hi) >> 1;
            if (_keys[mid].Time <= t) lo = mid; else hi = mid;
        }
        var a = _keys[lo];
        var b = _keys[hi];
        float span = b.Time - a.Time;
        float u = (t - a.Time) / span;
        if (Interpolation == CurveInterpolation.Linear) return a.Value + (b.Value - a.Value) * u;

        float m0 = Tangent(lo) * span;
        float m1 = Tangent(hi) * span;
        float u2 = u * u, u3 = u2 * u;
        return (2f * u3 - 3f * u2 + 1f) * a.Value
             + (u3 - 2f * u2 + u) * m0
             + (-2f * u3 + 3f * u2) * b.Value
             + (u3 - u2) * m1;
    }

    private float Tangent(int i)
    {
        if (i == 0 || i == _keys.Count - 1) return 0f;
        var prev = _keys[i - 1];
        var next = _keys[i + 1];
        return (next.Value - prev.Value) / (next.Time - prev.Time);
    }
}
