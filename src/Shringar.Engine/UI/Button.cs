namespace Shringar.Engine;

public interface IDeepCloneable
{
    object DeepClone();
}

/// <summary>A list of handlers; each runs isolated, so one failing handler neither stops the others nor the frame.</summary>
public class UnityEvent : IDeepCloneable
{
    private readonly List<Action> _listeners = [];
    public int ListenerCount => _listeners.Count;
    public void AddListener(Action a) => _listeners.Add(a);
    public void RemoveListener(Action a) => _listeners.Remove(a);
    public void RemoveAllListeners() => _listeners.Clear();
    public void Invoke()
    {
        foreach (var l in _listeners.ToArray())
        {
            try { l(); }
            catch (Exception e) { Log.Exception(e, $"handler {l.Method.DeclaringType?.Name}.{l.Method.Name}"); }
        }
    }
    public object DeepClone()
    {
        var c = (UnityEvent)MemberwiseClone();
        typeof(UnityEvent).GetField(nameof(_listeners), System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Instance)!
            .SetValue(c, new List<Action>(_listeners));
        return c;
    }
}

public class UnityEvent<T> : IDeepCloneable
{
    private List<Action<T>> _listeners = [];
    public void AddListener(Action<T> a) => _listeners.Add(a);
    public void RemoveListener(Action<T> a) => _listeners.Remove(a);
    public void RemoveAllListeners() => _listeners.Clear();
    public void Invoke(T value)
    {
        foreach (var l in _listeners.ToArray())
        {
            try { l(value); }
            catch (Exception e) { Log.Exception(e, $"handler {l.Method.DeclaringType?.Name}.{l.Method.Name}"); }
        }
    }
    public object DeepClone()
    {
        var c = (UnityEvent<T>)MemberwiseClone();
        c._listeners = [.. _listeners];
        return c;
    }
}

public abstract class Selectable : Behaviour
{
    public bool interactable = true;
    public Graphic? targetGraphic;
    public Color pressedTint = new(0.8f, 0.8f, 0.8f, 1f);
    public Color disabledTint = new(0.6f, 0.6f, 0.6f, 0.85f);
    internal bool Pressed;

    /// <summary>Interactable itself and not switched off by an enclosing canvas group.</summary>
    public bool IsInteractable()
    {
        if (!interactable) return false;
        for (var t = transform; t is not null; t = t.parent)
        {
            var g = t.gameObject.GetComponent<CanvasGroup>();
            if (g is not null && !g.interactable) return false;
            if (g is not null && g.ignoreParentGroups) break;
        }
        return true;
    }

    internal void ApplyTint()
    {
        var g = targetGraphic ?? GetComponent<Graphic>();
        if (g is null) return;
        g.TransitionTint = !IsInteractable() ? disabledTint : Pressed ? pressedTint : Color.white;
    }
}

public sealed class Button : Selectable, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler
{
    public sealed class ButtonClickedEvent : UnityEvent { }

    public ButtonClickedEvent onClick = new();

    public void OnPointerDown(PointerEventData e) { Pressed = true; ApplyTint(); }
    public void OnPointerUp(PointerEventData e) { Pressed = false; ApplyTint(); }

    public void OnPointerClick(PointerEventData e)
    {
        if (!isActiveAndEnabled || !IsInteractable()) return;
        Runtime.Current.Events.currentSelectedGameObject = gameObject;
        onClick.Invoke();
    }

    // The tint only colours the drawn picture; it walks every enclosing canvas group, so a run that draws nothing skips it.
    protected override void LateUpdate()
    {
        if (Runtime.CurrentOrNull is not { DrawsFrames: false }) ApplyTint();
    }
}

public enum SliderDirection { LeftToRight, RightToLeft, BottomToTop, TopToBottom }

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
        get => maxValue == minValue ? 0 : (_value - minValue) / (maxValue - minValue);
        set => Set(minValue + (maxValue - minValue) * value, true);
    }

    public void SetValueWithoutNotify(float v) => Set(v, false);

    private void Set(float v, bool notify)
    {
        v = Math.Clamp(v, Math.Min(minValue, maxValue), Math.Max(minValue, maxValue));
        if (wholeNumbers) v = MathF.Round(v);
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
        var t = horizontal ? (local.X - r.x) / Math.Max(1e-3f, r.width) : (local.Y - r.y) / Math.Max(1e-3f, r.height);
        if (direction is SliderDirection.RightToLeft or SliderDirection.TopToBottom) t = 1 - t;
        normalizedValue = Math.Clamp(t, 0f, 1f);
    }
}
