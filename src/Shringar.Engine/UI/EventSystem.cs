/*
 * Turns polled pointer state into calls on UI handlers and collider scripts. A press in Process
 * hit-tests the draw list, finds the down, click and drag handlers by walking up from the hit
 * object, and stores them. Later Process calls use those stored handlers for drag, up and click,
 * so a gesture stays with the objects it began on until release or Reset clears them. The instance
 * RaycastTop rebuilds the draw list that SetWorld then converts positions through, so the raycast
 * goes before it on press and release.
 */
using System.Numerics;

namespace Shringar.Engine;

/// <summary>
/// EventSystem refills a single instance for its events, so a handler that keeps the reference sees
/// later values; copy what has to last.
/// </summary>
public sealed class PointerEventData
{
    /// <summary>Window pixels, origin bottom-left.</summary>
    public Vector2 position;
    public Vector2 pressPosition;
    public Vector2 delta;
    /// <summary>The pointer in the world space of the object the event is about.</summary>
    public Vector3 worldPosition;
    public GameObject? pointerPress;
    public GameObject? pointerDrag;
    public GameObject? pointerEnter;
    public bool dragging;
    /// <summary>
    /// Set on press and cleared when a drag begins, so releasing a drag sends no click. Without a
    /// drag handler under the press, movement alone does not clear it.
    /// </summary>
    public bool eligibleForClick;
    public float scrollDelta;
}

public interface IEventSystemHandler { }
public interface IPointerDownHandler : IEventSystemHandler { void OnPointerDown(PointerEventData e); }
public interface IPointerUpHandler : IEventSystemHandler { void OnPointerUp(PointerEventData e); }
public interface IPointerClickHandler : IEventSystemHandler { void OnPointerClick(PointerEventData e); }
public interface IInitializePotentialDragHandler : IEventSystemHandler { void OnInitializePotentialDrag(PointerEventData e); }
public interface IBeginDragHandler : IEventSystemHandler { void OnBeginDrag(PointerEventData e); }
public interface IDragHandler : IEventSystemHandler { void OnDrag(PointerEventData e); }
public interface IEndDragHandler : IEventSystemHandler { void OnEndDrag(PointerEventData e); }
public interface IScrollHandler : IEventSystemHandler { void OnScroll(PointerEventData e); }

/// <summary>
/// Turns the pointer into UI events: hit testing from the top of the draw order down, handlers found
/// on the hit object or its parents, and mouse callbacks on world colliders when no UI was hit.
/// </summary>
public sealed class EventSystem
{
    private readonly Runtime _rt;
    private readonly PointerEventData _data = new();
    private readonly DrawList _hitList = new();
    private GameObject? _downHandler, _clickHandler, _dragHandler;
    private Collider2D? _mouseCollider;
    private Vector2 _lastPos;
    /// <summary>
    /// In window pixels from the press position, not per frame: an offset of (3, 4) is 5 and stays
    /// a click, (6, 8) is exactly 10 and starts a drag.
    /// </summary>
    private const float DragThreshold = 10f;

    internal EventSystem(Runtime rt) => _rt = rt;

    public GameObject? currentSelectedGameObject { get; set; }
    public void SetSelectedGameObject(GameObject? go) => currentSelectedGameObject = go;

    public static EventSystem current => Runtime.Current.Events;

    /// <summary>Whether the pointer is over a UI object that takes hits.</summary>
    public bool IsPointerOverGameObject() => RaycastTop(_rt.Input.PointerPosition) is not null;

    /// <summary>
    /// Drops a gesture in progress without sending up or end-drag; a release that follows finds no
    /// stored handler and sends nothing.
    /// </summary>
    internal void Reset()
    {
        _downHandler = _clickHandler = _dragHandler = null;
        _mouseCollider = null;
        _data.dragging = false;
        currentSelectedGameObject = null;
    }

    /// <summary>The topmost hit-testable graphic under a window point.</summary>
    public Graphic? RaycastTop(Vector2 screen)
    {
        _hitList.Build(_rt);
        return RaycastTop(screen, _hitList);
    }

    /// <summary>The topmost hit-testable graphic under a window point in a draw list built this frame (many questions, one build).</summary>
    public static Graphic? RaycastTop(Vector2 screen, DrawList built)
    {
        ArgumentNullException.ThrowIfNull(built);
        var items = built.Items;
        // Items are in draw order, so walking backwards meets the topmost graphic first.
        for (var i = items.Count - 1; i >= 0; i--)
        {
            var it = items[i];
            if (it.Source is not Graphic g || !g.raycastTarget || !it.BlocksRaycasts) continue;
            var world = built.ScreenToWorld(screen, it.Overlay);
            // The clip is compared in world space, while LocalRect needs the point taken through
            // the item's inverse matrix, which is what makes rotated or scaled graphics testable.
            if (it.HasClip && !it.Clip.Contains(new Vector2(world.X, world.Y))) continue;
            // A matrix with no inverse, such as one with a zero scale on an axis, has no area to
            // hit.
            if (!Matrix3x2.Invert(it.World, out var inv)) continue;
            var local = Vector2.Transform(new Vector2(world.X, world.Y), inv);
            if (it.LocalRect.Contains(local)) return g;
        }
        return null;
    }

    /// <summary>
    /// Returns the nearest object, from the hit one upwards, with an active and enabled T. A hit on
    /// a label inside a button gives the button; a disabled handler is passed over and the walk
    /// goes on to its parents.
    /// </summary>
    private static GameObject? HandlerOf<T>(GameObject? go) where T : class
    {
        for (var t = go?.transform; t is not null; t = t.parent)
        {
            // Indexed: a foreach over the read-only list would box an enumerator per object on the way up.
            var components = t.gameObject.Components;
            for (var i = 0; i < components.Count; i++)
                if (components[i] is T && components[i] is Behaviour b && b.isActiveAndEnabled) return t.gameObject;
        }
        return null;
    }

    private static void Send<T>(GameObject? target, PointerEventData data, Action<T, PointerEventData> call) where T : class
    {
        // The target was stored at press time and may have been destroyed before the release.
        if (target is null || target.Destroyed) return;
        // Iterates a copy because a handler may add or remove components. The enabled check runs
        // per component, so one disabled by an earlier handler is skipped.
        foreach (var c in target.Components.ToArray())
        {
            if (c is not T h || c is not Behaviour b || !b.isActiveAndEnabled) continue;
            try { call(h, data); }
            catch (Exception e) { Log.Exception(e, $"{c.Path} {c.GetType().Name} pointer handler"); }
        }
    }

    private void SetWorld(Vector2 screen, GameObject? about)
    {
        // With no object the point is treated as overlay; an object without an enclosing canvas is
        // not.
        var overlay = about is null || about.GetComponentInParent<Canvas>() is { renderMode: RenderMode.ScreenSpaceOverlay };
        _data.worldPosition = _hitList.ScreenToWorld(screen, overlay);
    }

    internal void Process()
    {
        var input = _rt.Input;
        Canvas.FitAll(_rt);
        var pos = input.PointerPosition;
        _data.position = pos;
        _data.delta = pos - _lastPos;

        if (input._pendingDown)
        {
            input._pendingDown = false;
            var hit = RaycastTop(pos)?.gameObject;
            _data.pressPosition = pos;
            _data.pointerEnter = hit;
            _data.eligibleForClick = true;
            _data.dragging = false;
            _downHandler = HandlerOf<IPointerDownHandler>(hit);
            _clickHandler = HandlerOf<IPointerClickHandler>(hit);
            _dragHandler = HandlerOf<IDragHandler>(hit);
            // The click handler wins over the down handler; selection falls back further to the
            // hit object, and a press on nothing clears it.
            _data.pointerPress = _clickHandler ?? _downHandler;
            _data.pointerDrag = _dragHandler;
            currentSelectedGameObject = _data.pointerPress ?? hit;
            SetWorld(pos, hit);
            Send<IPointerDownHandler>(_downHandler, _data, static (h, d) => h.OnPointerDown(d));
            Send<IInitializePotentialDragHandler>(_dragHandler, _data, static (h, d) => h.OnInitializePotentialDrag(d));
            // Any raycast-target graphic under the pointer keeps the press from world colliders,
            // even if it has no handler.
            if (hit is null)
            {
                _mouseCollider = _rt.Physics.TopAt(WorldPointer(pos));
                if (_mouseCollider is not null) Mouse(_mouseCollider, static (m) => m.CallOnMouseDown());
            }
        }
        else if (input.PointerHeld)
        {
            if (_dragHandler is not null)
            {
                SetWorld(pos, _dragHandler);
                if (!_data.dragging && Vector2.Distance(pos, _data.pressPosition) >= DragThreshold)
                {
                    _data.dragging = true;
                    _data.eligibleForClick = false;
                    Send<IBeginDragHandler>(_dragHandler, _data, static (h, d) => h.OnBeginDrag(d));
                }
                // Crossing the threshold can send begin-drag and the first drag in the same call;
                // a still pointer sends no further drags.
                if (_data.dragging && _data.delta != Vector2.Zero) Send<IDragHandler>(_dragHandler, _data, static (h, d) => h.OnDrag(d));
            }
            if (_mouseCollider is not null) Mouse(_mouseCollider, static (m) => m.CallOnMouseDrag());
        }

        // Not an else branch, so a press and release both pending are handled in one call, in that
        // order.
        if (input._pendingUp)
        {
            input._pendingUp = false;
            var hit = RaycastTop(pos)?.gameObject;
            SetWorld(pos, _downHandler ?? hit);
            Send<IPointerUpHandler>(_downHandler, _data, static (h, d) => h.OnPointerUp(d));
            // Compares handler owners, not hit graphics: pressing a button's label and releasing
            // on its icon clicks, releasing outside the button does not.
            if (_clickHandler is not null && _data.eligibleForClick && HandlerOf<IPointerClickHandler>(hit) == _clickHandler)
                Send<IPointerClickHandler>(_clickHandler, _data, static (h, d) => h.OnPointerClick(d));
            // The dragging flag is cleared only afterwards, so up and end-drag handlers still see
            // it set.
            if (_data.dragging) Send<IEndDragHandler>(_dragHandler, _data, static (h, d) => h.OnEndDrag(d));
            if (_mouseCollider is not null) Mouse(_mouseCollider, static (m) => m.CallOnMouseUp());
            _downHandler = _clickHandler = _dragHandler = null;
            _mouseCollider = null;
            _data.dragging = false;
        }

        if (input.Wheel != 0)
        {
            var hit = RaycastTop(pos)?.gameObject;
            _data.scrollDelta = input.Wheel;
            Send<IScrollHandler>(HandlerOf<IScrollHandler>(hit), _data, static (h, d) => h.OnScroll(d));
        }
        _lastPos = pos;
    }

    /// <summary>
    /// With no main camera the window coordinates stand in as world coordinates.
    /// </summary>
    private static Vector3 WorldPointer(Vector2 screen) =>
        Camera.main?.ScreenToWorldPoint(new Vector3(screen, 0)) ?? new Vector3(screen, 0);

    private static void Mouse(Collider2D col, Action<MonoBehaviour> call)
    {
        if (col.Destroyed) return;
        foreach (var c in col.gameObject.Components.ToArray())
        {
            if (c is not MonoBehaviour mb || !mb.isActiveAndEnabled) continue;
            // Skips scripts whose type is not flagged for mouse callbacks.
            if ((Activation.CallbacksOf(mb.GetType()) & Callbacks.Mouse) == 0) continue;
            try { call(mb); }
            catch (Exception e) { Log.Exception(e, $"{mb.Path} {mb.GetType().Name} mouse handler"); }
        }
    }
}
