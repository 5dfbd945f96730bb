/*
 * Gives game objects box and circle shapes, reports when two of them touch, and answers which
 * shape lies under a point. Step tests the registered colliders pair by pair and compares the
 * result with the previous step's contacts; Notify then passes enter, stay or exit to the scripts
 * beside each collider. Point queries follow a box's rotation, but pair tests use its axis-aligned
 * Bounds, so the two can disagree for a turned box.
 */
using System.Numerics;

namespace Shringar.Engine;

public abstract class Collider2D : Behaviour
{
    public bool isTrigger = true;
    public Vector2 offset;

    /// <summary>World-space bounds (axis-aligned).</summary>
    public abstract Rect Bounds { get; }
    public abstract bool OverlapPoint(Vector2 world);

    protected Vector2 WorldCenter
    {
        get { var p = transform.TransformPoint(new Vector3(offset, 0)); return new Vector2(p.X, p.Y); }
    }
}

public sealed class BoxCollider2D : Collider2D
{
    public Vector2 size = Vector2.One;

    /// <summary>
    /// Takes the extremes of all four transformed corners, since rotation can make any of them
    /// outermost. A 1 by 1 box turned 45 degrees gets bounds about 1.41 wide and high.
    /// </summary>
    public override Rect Bounds
    {
        get
        {
            var m = transform.LocalToWorld;
            var h = size / 2;
            Span<Vector2> pts =
            [
                Vector2.Transform(offset + new Vector2(-h.X, -h.Y), m), Vector2.Transform(offset + new Vector2(h.X, -h.Y), m),
                Vector2.Transform(offset + new Vector2(-h.X, h.Y), m), Vector2.Transform(offset + new Vector2(h.X, h.Y), m),
            ];
            float x0 = float.MaxValue, y0 = float.MaxValue, x1 = float.MinValue, y1 = float.MinValue;
            foreach (var p in pts) { x0 = Math.Min(x0, p.X); y0 = Math.Min(y0, p.Y); x1 = Math.Max(x1, p.X); y1 = Math.Max(y1, p.Y); }
            return Rect.MinMax(x0, y0, x1, y1);
        }
    }

    public override bool OverlapPoint(Vector2 world)
    {
        // The test runs in local space, edges included. A matrix without an inverse, such as one
        // with zero scale, contains no point.
        if (!Matrix3x2.Invert(transform.LocalToWorld, out var inv)) return false;
        var l = Vector2.Transform(world, inv) - offset;
        return MathF.Abs(l.X) <= size.X / 2 && MathF.Abs(l.Y) <= size.Y / 2;
    }
}

public sealed class CircleCollider2D : Collider2D
{
    public float radius = 0.5f;

    /// <summary>
    /// The larger absolute axis scale wins, so the shape stays a circle: radius 0.5 at scale (2,
    /// -3) gives 1.5.
    /// </summary>
    private float WorldRadius
    {
        get { var s = transform.lossyScale; return radius * Math.Max(MathF.Abs(s.X), MathF.Abs(s.Y)); }
    }

    public override Rect Bounds
    {
        get { var c = WorldCenter; var r = WorldRadius; return new Rect(c.X - r, c.Y - r, 2 * r, 2 * r); }
    }

    public override bool OverlapPoint(Vector2 world) => Vector2.Distance(world, WorldCenter) <= WorldRadius;

    internal bool Overlaps(CircleCollider2D other) => Vector2.Distance(WorldCenter, other.WorldCenter) <= WorldRadius + other.WorldRadius;
    internal bool Overlaps(Rect box)
    {
        var c = WorldCenter;
        // Clamping the centre gives the nearest point of the box, or the centre itself when it is
        // inside. For a box from (0, 0) to (2, 2) and a centre at (3, 1) that is (2, 1), so radius
        // 1 just touches and counts.
        var nx = Math.Clamp(c.X, box.xMin, box.xMax);
        var ny = Math.Clamp(c.Y, box.yMin, box.yMax);
        return Vector2.Distance(c, new Vector2(nx, ny)) <= WorldRadius;
    }
}

/// <summary>Overlap contacts between 2D colliders, checked every fixed step; enter, stay and exit go to both sides.</summary>
internal sealed class Physics2D
{
    private readonly Runtime _rt;
    private readonly List<Collider2D> _colliders = [];
    /// <summary>
    /// Contacts of the last finished step. Pairs are keyed in list order, which Remove preserves,
    /// so the same two colliders give an equal key at each step.
    /// </summary>
    private HashSet<(Collider2D, Collider2D)> _contacts = [];
    private HashSet<(Collider2D, Collider2D)> _next = [];

    public Physics2D(Runtime rt) => _rt = rt;

    public void Add(Collider2D c) { if (!_colliders.Contains(c)) _colliders.Add(c); }

    /// <summary>
    /// Ends the contacts of c at once, as later steps no longer test it. Only the other collider,
    /// if still active, hears the exit.
    /// </summary>
    public void Remove(Collider2D c)
    {
        _colliders.Remove(c);
        if (_contacts.Count == 0) return;
        foreach (var pair in _contacts.ToArray())
        {
            if (pair.Item1 != c && pair.Item2 != c) continue;
            _contacts.Remove(pair);
            var other = pair.Item1 == c ? pair.Item2 : pair.Item1;
            if (other.isActiveAndEnabled) Notify(other, c, 2);
        }
    }

    private static bool Overlap(Collider2D a, Collider2D b)
    {
        if (a is CircleCollider2D ca && b is CircleCollider2D cb) return ca.Overlaps(cb);
        if (a is CircleCollider2D c1) return c1.Overlaps(b.Bounds);
        if (b is CircleCollider2D c2) return c2.Overlaps(a.Bounds);
        return a.Bounds.Overlaps(b.Bounds);
    }

    public void Step()
    {
        _next.Clear();
        var n = _colliders.Count;
        for (var i = 0; i < n; i++)
        {
            var a = _colliders[i];
            if (!a.isActiveAndEnabled) continue;
            for (var j = i + 1; j < n; j++)
            {
                var b = _colliders[j];
                // One trigger in the pair is enough; two non-triggers never report.
                if (!b.isActiveAndEnabled || (!a.isTrigger && !b.isTrigger) || a.gameObject == b.gameObject) continue;
                if (Overlap(a, b)) _next.Add((a, b));
            }
        }
        foreach (var pair in _next)
        {
            // _contacts still holds the previous step until the swap at the end, so a pair missing
            // from it has just entered.
            var entered = !_contacts.Contains(pair);
            Notify(pair.Item1, pair.Item2, entered ? 0 : 1);
            Notify(pair.Item2, pair.Item1, entered ? 0 : 1);
        }
        foreach (var pair in _contacts)
        {
            if (_next.Contains(pair)) continue;
            Notify(pair.Item1, pair.Item2, 2);
            Notify(pair.Item2, pair.Item1, 2);
        }
        (_contacts, _next) = (_next, _contacts);
    }

    /// <summary>
    /// Phase 0 is enter, 1 is stay, anything else is exit. Exceptions are caught per script, so one
    /// failing handler does not keep the event from the rest.
    /// </summary>
    private static void Notify(Collider2D self, Collider2D other, int phase)
    {
        if (self.Destroyed) return;
        foreach (var c in self.gameObject.Components)
        {
            if (c is not MonoBehaviour mb || !mb.isActiveAndEnabled) continue;
            if ((Activation.CallbacksOf(mb.GetType()) & Callbacks.Triggers) == 0) continue;
            try
            {
                if (phase == 0) mb.CallTriggerEnter(other);
                else if (phase == 1) mb.CallTriggerStay(other);
                else mb.CallTriggerExit(other);
            }
            catch (Exception e) { Log.Exception(e, $"{mb.Path} {mb.GetType().Name} trigger"); }
        }
    }

    /// <summary>The collider under a world point that draws on top (highest sorting order of its sprite).</summary>
    public Collider2D? TopAt(Vector3 world)
    {
        Collider2D? best = null;
        var bestOrder = int.MinValue;
        var p = new Vector2(world.X, world.Y);
        foreach (var c in _colliders)
        {
            if (!c.isActiveAndEnabled || !c.OverlapPoint(p)) continue;
            var order = c.GetComponent<SpriteRenderer>()?.sortingOrder ?? 0;
            // On equal order the collider later in the list wins; one without a sprite counts as
            // order 0.
            if (best is null || order >= bestOrder) { best = c; bestOrder = order; }
        }
        return best;
    }

    /// <summary>
    /// Returns the first match in list order and ignores sorting order, unlike TopAt.
    /// </summary>
    public Collider2D? OverlapPoint(Vector2 p)
    {
        foreach (var c in _colliders) if (c.isActiveAndEnabled && c.OverlapPoint(p)) return c;
        return null;
    }
}

public static class Physics2DQuery
{
    public static Collider2D? OverlapPoint(Vector2 point) => Runtime.Current.Physics.OverlapPoint(point);
}
