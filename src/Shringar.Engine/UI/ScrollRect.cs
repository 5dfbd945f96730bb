/*
 * Scrolls by moving the content's anchored position; no separate scroll position is stored. Offset
 * measures how far the content has moved, MaxOffset how far it may, and the normalized properties
 * are the ratio of the two. Drag, wheel and ScrollIntoView each call Shift and then Clamp, so
 * overshoot is pulled back within the same call. A drag also builds up a velocity, which
 * LateUpdate spends once the drag has ended.
 */
using System.Numerics;

namespace Shringar.Engine;

/// <summary>A scrolling list: drag or wheel moves the content inside the viewport, with inertia and clamping.</summary>
public sealed class ScrollRect : Behaviour, IBeginDragHandler, IDragHandler, IEndDragHandler, IScrollHandler, IInitializePotentialDragHandler
{
    public RectTransform? content;
    public RectTransform? viewport;
    public bool horizontal;
    public bool vertical = true;
    public bool inertia = true;
    public float decelerationRate = 0.135f;
    public float scrollSensitivity = 60f;
    public UnityEvent<Vector2> onValueChanged = new();
    /// <summary>
    /// In content units per second; LateUpdate applies it only while inertia is on and no drag is
    /// running.
    /// </summary>
    private Vector2 _velocity;
    private bool _dragging;

    private RectTransform View => viewport ?? rectTransform!;

    public Vector2 velocity { get => _velocity; set => _velocity = value; }

    /// <summary>0..1 along each axis; vertical 1 is the top.</summary>
    public Vector2 normalizedPosition
    {
        get => new(horizontalNormalizedPosition, verticalNormalizedPosition);
        set { horizontalNormalizedPosition = value.X; verticalNormalizedPosition = value.Y; }
    }

    public float horizontalNormalizedPosition
    {
        get { var max = MaxOffset(0); return max <= 0 ? 0 : Math.Clamp(Offset(0) / max, 0, 1); }
        set => SetOffset(0, Math.Clamp(value, 0, 1) * MaxOffset(0));
    }

    public float verticalNormalizedPosition
    {
        // Content that fits reports 1, the top, which also avoids dividing by zero. With content
        // 1000 high in a viewport of 400 the maximum is 600, so an offset of 150 gives 1 - 0.25 =
        // 0.75.
        get { var max = MaxOffset(1); return max <= 0 ? 1 : Math.Clamp(1 - Offset(1) / max, 0, 1); }
        set => SetOffset(1, (1 - Math.Clamp(value, 0, 1)) * MaxOffset(1));
    }

    // How far the content has scrolled: horizontally the viewport's left edge past the content's,
    // vertically the content's top edge above the viewport's. Both are 0 at the start of the list.
    private float Offset(int axis)
    {
        if (content is null) return 0;
        var vr = View.rect;
        var cr = content.rect;
        if (axis == 0)
        {
            // Going through world space into the viewport's space makes both edges comparable,
            // whatever the pivots and anchors of the two rectangles.
            var left = View.InverseTransformPoint(content.TransformPoint(new Vector3(cr.x, cr.y, 0))).X;
            return vr.x - left;
        }
        var top = View.InverseTransformPoint(content.TransformPoint(new Vector3(cr.x, cr.yMax, 0))).Y;
        return top - vr.yMax;
    }

    private float MaxOffset(int axis)
    {
        if (content is null) return 0;
        // Content smaller than the viewport yields 0 rather than a negative range, which
        // Math.Clamp in Clamp would reject with an exception.
        return axis == 0 ? Math.Max(0, content.rect.width - View.rect.width) : Math.Max(0, content.rect.height - View.rect.height);
    }

    private void SetOffset(int axis, float target)
    {
        var d = target - Offset(axis);
        // The signs differ because scrolling on means moving the content left horizontally but up
        // vertically.
        Shift(axis == 0 ? new Vector2(-d, 0) : new Vector2(0, d));
    }

    /// <summary>
    /// Scroll moves made here pass through this method, so listeners hear of each one. A zero step
    /// is dropped without an event, which keeps an idle list silent.
    /// </summary>
    private void Shift(Vector2 d)
    {
        if (content is null || d == Vector2.Zero) return;
        content.anchoredPosition += d;
        onValueChanged.Invoke(normalizedPosition);
    }

    private void Clamp()
    {
        if (content is null) return;
        if (horizontal)
        {
            var o = Offset(0);
            var c = Math.Clamp(o, 0, MaxOffset(0));
            // Past the end, an offset of 150 with a maximum of 100 shifts the content right by 50.
            // The speed on this axis is cleared so that inertia does not push against the edge
            // again.
            if (c != o) { Shift(new Vector2(o - c, 0)); _velocity.X = 0; }
        }
        if (vertical)
        {
            var o = Offset(1);
            var c = Math.Clamp(o, 0, MaxOffset(1));
            if (c != o) { Shift(new Vector2(0, c - o)); _velocity.Y = 0; }
        }
    }

    public void OnInitializePotentialDrag(PointerEventData e) => _velocity = Vector2.Zero;
    public void OnBeginDrag(PointerEventData e) => _dragging = true;

    public void OnDrag(PointerEventData e)
    {
        // Pointer movement is divided by the canvas scale to get content units: at scale 2, a
        // delta of 10 moves the content by 5.
        var k = 1f / Runtime.Current.Screen.CanvasScale;
        var d = e.delta * k;
        if (!horizontal) d.X = 0;
        if (!vertical) d.Y = 0;
        Shift(d);
        Clamp();
        // The floor of one millisecond prevents division by zero on a frame with no elapsed time.
        var dt = Math.Max(Time.unscaledDeltaTime, 1e-3f);
        // Averaging with the previous velocity smooths uneven frames: from rest, 10 units in 0.02
        // s is 500 per second, stored as 250.
        _velocity = Vector2.Lerp(_velocity, d / dt, 0.5f);
    }

    public void OnEndDrag(PointerEventData e) => _dragging = false;

    public void OnScroll(PointerEventData e)
    {
        // A positive wheel delta moves the content down, towards the start; one step is 60 units
        // at the default sensitivity.
        var d = new Vector2(0, -e.scrollDelta * scrollSensitivity);
        // A list that only scrolls sideways takes the same wheel step horizontally, with positive
        // again leading towards the start.
        if (!vertical) d = new Vector2(-d.Y, 0);
        _velocity = Vector2.Zero;
        Shift(d);
        Clamp();
    }

    /// <summary>Scrolls just far enough that a rectangle inside the content is whole in the viewport.</summary>
    public void ScrollIntoView(RectTransform target)
    {
        ArgumentNullException.ThrowIfNull(target);
        if (content is null) return;
        var tr = target.rect;
        var a = View.InverseTransformPoint(target.TransformPoint(new Vector3(tr.x, tr.y, 0)));
        var b = View.InverseTransformPoint(target.TransformPoint(new Vector3(tr.xMax, tr.yMax, 0)));
        var vr = View.rect;
        var d = Vector2.Zero;
        if (horizontal)
        {
            var (lo, hi) = (Math.Min(a.X, b.X), Math.Max(a.X, b.X));
            // The left edge is tested first, so a target wider than the viewport that sticks out
            // on both sides shows its left end. The vertical case favours the top in the same way.
            if (lo < vr.x) d.X = vr.x - lo;
            else if (hi > vr.xMax) d.X = vr.xMax - hi;
        }
        if (vertical)
        {
            var (lo, hi) = (Math.Min(a.Y, b.Y), Math.Max(a.Y, b.Y));
            if (hi > vr.yMax) d.Y = vr.yMax - hi;
            else if (lo < vr.y) d.Y = vr.y - lo;
        }
        _velocity = Vector2.Zero;
        Shift(d);
        Clamp();
    }

    protected override void LateUpdate()
    {
        if (_dragging || content is null) return;
        var dt = Time.unscaledDeltaTime;
        if (inertia && _velocity.LengthSquared() > 1f)
        {
            // Raising the rate to the elapsed time makes the slowdown independent of frame rate:
            // at 0.135, 13.5% of the speed is left after one second.
            _velocity *= MathF.Pow(decelerationRate, dt);
            Shift(_velocity * dt);
        }
        else _velocity = Vector2.Zero;
        // Runs even without movement, so content or a viewport that changed size is brought back
        // into range.
        Clamp();
    }
}
