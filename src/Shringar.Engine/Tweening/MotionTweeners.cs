using System.Numerics;

namespace Shringar.Engine.Tweening;

/// <summary>
/// Moves towards the end in <c>numJumps</c> hops: the eased progress drives the straight-line motion and
/// each hop adds a parabola of height <c>jumpPower</c> on +Y (pass a negative power where Y points down).
/// </summary>
internal sealed class JumpTweener : Tweener<Vector3>
{
    private readonly float _power;
    private readonly int _jumps;

    public JumpTweener(TweenManager manager, Func<Vector3> getter, Action<Vector3> setter, Vector3 end, float power, int jumps, float duration)
        : base(manager, getter, setter, end, duration)
    {
        _power = power;
        _jumps = Math.Max(1, jumps);
    }

    private protected override void Startup()
    {
        StartValue = _getter();
        EndValue = _relative ? StartValue + _endArgument : _endArgument;
    }

    private protected override float SpeedBasedDistance() => Vector3.Distance(StartValue, EndValue);

    private protected override void Apply(int loop, float eased)
    {
        Vector3 change = EndValue - StartValue;
        Vector3 offset = _loopType == LoopType.Incremental ? change * loop : Vector3.Zero;
        if (eased == 1f) { _setter(EndValue + offset); return; }
        if (eased == 0f) { _setter(StartValue + offset); return; }

        Vector3 value = StartValue + offset + change * eased;
        float hops = Math.Clamp(eased, 0f, 1f) * _jumps;
        float h = hops - MathF.Floor(hops);
        value.Y += _power * 4f * h * (1f - h);
        _setter(value);
    }
}

/// <summary>
/// Waypoints a path tween reads every step. Moving, adding or removing points while the tween runs
/// reshapes the rest of the path.
/// </summary>
public sealed class PathHandle
{
    internal readonly List<Vector3> _points;

    public PathHandle(IEnumerable<Vector3> waypoints)
    {
        ArgumentNullException.ThrowIfNull(waypoints);
        _points = new List<Vector3>(waypoints);
    }

    public int Count => _points.Count;

    public Vector3 this[int index]
    {
        get => _points[index];
        set => _points[index] = value;
    }

    public IReadOnlyList<Vector3> Points => _points;

    public void Add(Vector3 point) => _points.Add(point);
    public void Insert(int index, Vector3 point) => _points.Insert(index, point);
    public void RemoveAt(int index) => _points.RemoveAt(index);
}

/// <summary>
/// Follows the value's start, then each waypoint, at constant speed along the path (progress is
/// measured by length, so long segments take longer).
/// </summary>
public sealed class PathTweener : Tweener<Vector3>
{
    // Chords per Catmull-Rom segment when measuring its length.
    private const int CurveSamples = 12;

    private readonly PathType _type;

    internal PathTweener(TweenManager manager, Func<Vector3> getter, Action<Vector3> setter, PathHandle handle, float duration, PathType type)
        : base(manager, getter, setter, default, duration)
    {
        Handle = handle;
        _type = type;
    }

    public PathHandle Handle { get; }
    public PathType PathType => _type;

    private Vector3 RelativeOffset => _relative ? StartValue : Vector3.Zero;

    private protected override void Startup()
    {
        StartValue = _getter();
        EndValue = LastPoint();
    }

    private Vector3 LastPoint()
    {
        var pts = Handle._points;
        return pts.Count == 0 ? StartValue : pts[^1] + RelativeOffset;
    }

    // Point i of the full path: 0 is the start, 1..n the waypoints. Out-of-range indices extend the ends
    // by reflection so the curve's first and last segments have a tangent to work with.
    private Vector3 Point(int i)
    {
        var pts = Handle._points;
        int last = pts.Count;
        if (i < 0) return 2f * Point(0) - Point(1);
        if (i > last) return 2f * Point(last) - Point(last - 1);
        return i == 0 ? StartValue : pts[i - 1] + RelativeOffset;
    }

    private Vector3 OnSegment(int seg, float u)
    {
        Vector3 p1 = Point(seg), p2 = Point(seg + 1);
        if (_type == PathType.Linear) return Vector3.Lerp(p1, p2, u);
        Vector3 p0 = Point(seg - 1), p3 = Point(seg + 2);
        float u2 = u * u, u3 = u2 * u;
        return 0.5f * (2f * p1 + (p2 - p0) * u + (2f * p0 - 5f * p1 + 4f * p2 - p3) * u2 + (3f * p1 - p0 - 3f * p2 + p3) * u3);
    }

    private float SegmentLength(int seg)
    {
        if (_type == PathType.Linear) return Vector3.Distance(Point(seg), Point(seg + 1));
        float length = 0f;
        Vector3 prev = Point(seg);
        for (int s = 1; s <= CurveSamples; s++)
        {
            Vector3 p = OnSegment(seg, s / (float)CurveSamples);
            length += Vector3.Distance(prev, p);
            prev = p;
        }
        return length;
    }

    private float TotalLength()
    {
        float total = 0f;
        int segments = Handle._points.Count;
        for (int i = 0; i < segments; i++) total += SegmentLength(i);
        return total;
    }

    private protected override float SpeedBasedDistance() => TotalLength();

    private Vector3 PointAtDistance(float distance)
    {
        int segments = Handle._points.Count;
        for (int seg = 0; seg < segments; seg++)
        {
            float len = SegmentLength(seg);
            if (distance <= len && len > 0f)
            {
                if (_type == PathType.Linear) return OnSegment(seg, distance / len);
                // Walk the same chords the length was measured with and interpolate inside one.
                Vector3 prev = Point(seg);
                for (int s = 1; s <= CurveSamples; s++)
                {
                    float u = s / (float)CurveSamples;
                    Vector3 p = OnSegment(seg, u);
                    float chord = Vector3.Distance(prev, p);
                    if (distance <= chord && chord > 0f)
                        return OnSegment(seg, u - (1f - distance / chord) / CurveSamples);
                    distance -= chord;
                    prev = p;
                }
                return Point(seg + 1);
            }
            distance -= len;
        }
        return LastPoint();
    }

    private protected override void Apply(int loop, float eased)
    {
        Vector3 end = LastPoint();
        EndValue = end;
        Vector3 offset = _loopType == LoopType.Incremental ? (end - StartValue) * loop : Vector3.Zero;
        Vector3 value;
        if (eased >= 1f || Handle._points.Count == 0) value = end;
        else if (eased <= 0f) value = StartValue;
        else value = PointAtDistance(eased * TotalLength());
        _setter(value + offset);
    }
}

/// <summary>
/// Shakes a rotation around its start: a chain of random offsets, roughly alternating direction, that
/// shrink towards zero when fading out. Always lands back on the start value.
/// </summary>
internal sealed class ShakeTweener : Tweener<Vector3>
{
    private readonly Vector3 _strength;
    private readonly int _vibrato;
    private readonly float _randomness;
    private readonly bool _fadeOut;
    private Vector3[] _offsets = [];

    public ShakeTweener(TweenManager manager, Func<Vector3> getter, Action<Vector3> setter, Vector3 strength, float duration, int vibrato, float randomness, bool fadeOut)
        : base(manager, getter, setter, default, duration)
    {
        _strength = strength;
        _vibrato = Math.Max(1, vibrato);
        _randomness = Math.Clamp(randomness, 0f, 180f);
        _fadeOut = fadeOut;
    }

    private protected override void Startup()
    {
        StartValue = _getter();
        EndValue = StartValue;

        int count = Math.Max(2, (int)MathF.Round(_vibrato * Math.Max(_duration, 0.1f)));
        _offsets = new Vector3[count];
        var rng = _manager!.Random;
        float a = (float)rng.NextDouble() * 360f;
        float b = (float)rng.NextDouble() * 360f;
        for (int i = 0; i < count - 1; i++)
        {
            // Turn roughly half way round each time so the shake swings back and forth.
            a += 180f + ((float)rng.NextDouble() * 2f - 1f) * _randomness;
            b += 180f + ((float)rng.NextDouble() * 2f - 1f) * _randomness;
            float fade = _fadeOut ? (count - i) / (float)count : 1f;
            float ra = a * (MathF.PI / 180f), rb = b * (MathF.PI / 180f);
            _offsets[i] = new Vector3(MathF.Cos(rb), MathF.Sin(rb), MathF.Cos(ra)) * _strength * fade;
        }
        _offsets[count - 1] = Vector3.Zero;
    }

    private protected override void Apply(int loop, float eased)
    {
        if (eased >= 1f || eased <= 0f) { _setter(StartValue); return; }
        float p = eased * _offsets.Length;
        int i = Math.Min((int)p, _offsets.Length - 1);
        Vector3 from = i == 0 ? Vector3.Zero : _offsets[i - 1];
        _setter(StartValue + Vector3.Lerp(from, _offsets[i], p - i));
    }
}
