/*
 * Keeps a number within a range and shows it by moving the anchors of a fill and a handle. Pointer
 * presses and drags become a 0..1 fraction, which normalizedValue maps onto the range. All value
 * changes end in Set, which clamps, rounds, updates the visuals and then notifies.
 */
namespace Shringar.Engine;

public sealed class Slider : Selectable, IPointerDownHandler, IDragHandler, IInitializePotentialDragHandler
{
    public sealed class SliderEvent : UnityEvent<float> { }

    private float _value;
    public float minValue;
    public float maxValue = 1f;
    public bool wholeNumbers;
    public RectTransform? fillRect;
    public RectTransform? handleRect;
    public SliderDirection direction = SliderDirection.LeftToRight;
    public SliderEvent onValueChanged = new();

    public float value
    {
        get => _value;
        set => Set(value, true);
    }

    public float normalizedValue
    {
        // An empty range reports 0 instead of dividing by zero.
        get => maxValue == minValue ? 0 : (_value - minValue) / (maxValue - minValue);
        set => Set(minValue + (maxValue - minValue) * value, true);
    }

    public void SetValueWithoutNotify(float v) => Set(v, false);

    private void Set(float v, bool notify)
    {
        // The bounds are sorted first because Math.Clamp throws when the minimum exceeds the
        // maximum, so a reversed range still works.
        v = Math.Clamp(v, Math.Min(minValue, maxValue), Math.Max(minValue, maxValue));
        // Halves round to the even neighbour: 2.5 becomes 2 and 3.5 becomes 4.
        if (wholeNumbers) v = MathF.Round(v);
        // An unchanged value raises no event but still redraws, since the range or direction may
        // have changed since the last call.
        if (v == _value) { UpdateVisuals(); return; }
        _value = v;
        UpdateVisuals();
        if (notify) onValueChanged.Invoke(v);
    }

    protected override void Start() => UpdateVisuals();

    private void UpdateVisuals()
    {
        var n = Math.Clamp(normalizedValue, 0f, 1f);
        var horizontal = direction is SliderDirection.LeftToRight or SliderDirection.RightToLeft;
        var reversed = direction is SliderDirection.RightToLeft or SliderDirection.TopToBottom;
        if (fillRect is not null)
        {
            var min = System.Numerics.Vector2.Zero;
            var max = System.Numerics.Vector2.One;
            // The fill grows from the starting side: at 0.3, left to right spans anchors 0 to 0.3
            // and right to left spans 0.7 to 1.
            if (horizontal) { if (reversed) min.X = 1 - n; else max.X = n; }
            else { if (reversed) min.Y = 1 - n; else max.Y = n; }
            fillRect.anchorMin = min;
            fillRect.anchorMax = max;
        }
        if (handleRect is not null)
        {
            var a = reversed ? 1 - n : n;
            var anchor = horizontal ? new System.Numerics.Vector2(a, 0.5f) : new System.Numerics.Vector2(0.5f, a);
            handleRect.anchorMin = handleRect.anchorMax = anchor;
        }
    }

    public void OnPointerDown(PointerEventData e) => SetFromPointer(e);
    public void OnDrag(PointerEventData e) => SetFromPointer(e);
    public void OnInitializePotentialDrag(PointerEventData e) { }

    private void SetFromPointer(PointerEventData e)
    {
        if (!IsInteractable() || rectTransform is not { } rt) return;
        var local = rt.InverseTransformPoint(e.worldPosition);
        var r = rt.rect;
        var horizontal = direction is SliderDirection.LeftToRight or SliderDirection.RightToLeft;
        // Local coordinates are relative to the pivot, so the rectangle's edge is subtracted
        // first. With width 200 and a centred pivot the left edge is -100, and a press at 50 gives
        // 150 / 200 = 0.75, or 0.25 once reversed.
        var t = horizontal ? (local.X - r.x) / Math.Max(1e-3f, r.width) : (local.Y - r.y) / Math.Max(1e-3f, r.height);
        if (direction is SliderDirection.RightToLeft or SliderDirection.TopToBottom) t = 1 - t;
        normalizedValue = Math.Clamp(t, 0f, 1f);
    }
}

public enum SliderDirection { LeftToRight, RightToLeft, BottomToTop, TopToBottom }
