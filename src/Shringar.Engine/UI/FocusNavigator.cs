using System.Numerics;

namespace Shringar.Engine;

/// <summary>Marks the button that is its panel's way back: the back key presses it while it is on top.</summary>
public sealed class BackKey : Behaviour { }

/// <summary>
/// Keyboard and gamepad play: a focus that moves over what a tap could reach (arrows by position, Tab in
/// reading order), Enter or Space taps the focused control through the pointer path, and the back key
/// presses the topmost visible way back. Only controls that are on top at their centre take focus, so an
/// open popup keeps the focus to itself; a control scrolled out of its list is scrolled into view.
/// </summary>
public sealed class FocusNavigator
{
    private readonly Runtime _rt;
    private readonly DrawList _list = new();
    private readonly List<Target> _targets = [];
    private readonly HashSet<GameObject> _seen = [];
    private Vector2 _lastPointer = new(float.NaN);
    private Vector2 _lastFocusCentre;
    private bool _hadFocus;

    internal FocusNavigator(Runtime rt) => _rt = rt;

    private readonly record struct Target(GameObject Owner, Rect Window, ScrollRect? Scroll, bool InView);

    private GameObject? _focused;

    /// <summary>The control keys move over; null until a navigation key is pressed, and once it is destroyed.</summary>
    public GameObject? Focused { get => _focused == null ? null : _focused; private set => _focused = value; }

    /// <summary>The focus is shown: a key moved or pressed it since the pointer last went down.</summary>
    public bool ShowFocus { get; private set; }

    /// <summary>The control a click would press now, when it sits in a scrolling list (a card of a grid).</summary>
    public GameObject? Hovered { get; private set; }

    /// <summary>A way back besides <see cref="BackKey"/>: the game names its close and stay buttons.</summary>
    public Func<GameObject, bool>? IsBackButton { get; set; }

    /// <summary>The window rectangle (origin top-left) of a control as drawn, or null when it is not drawn.</summary>
    public Rect? WindowRectOf(GameObject go)
    {
        ArgumentNullException.ThrowIfNull(go);
        _list.Build(_rt);
        return RectIn(go);
    }

    private Rect? RectIn(GameObject go)
    {
        Rect? best = null;
        foreach (var it in _list.Items)
        {
            if (it.Source.gameObject != go) continue;
            best = _list.WindowRect(it);
            if (it.Source is Graphic { raycastTarget: true }) break;
        }
        return best;
    }

    internal void Process()
    {
        var input = _rt.Input;
        if (input._pendingDown) ShowFocus = false;
        var tab = input.GetKeyDown(KeyCode.Tab);
        var dir = input.GetKeyDown(KeyCode.UpArrow) ? new Vector2(0, -1) : input.GetKeyDown(KeyCode.DownArrow) ? new Vector2(0, 1)
            : input.GetKeyDown(KeyCode.LeftArrow) ? new Vector2(-1, 0) : input.GetKeyDown(KeyCode.RightArrow) ? new Vector2(1, 0) : Vector2.Zero;
        var press = input.GetKeyDown(KeyCode.Return) || input.GetKeyDown(KeyCode.Space);
        var back = input.GetKeyDown(KeyCode.Escape);
        var moved = input.PointerPosition != _lastPointer;
        _lastPointer = input.PointerPosition;
        if (!tab && dir == Vector2.Zero && !press && !back)
        {
            // Hovering is looked at again now and then as well: a popup or a scroll can change what is under a still pointer.
            if ((moved || _rt.Time.frameCount % 6 == 3) && !input.PointerHeld) UpdateHover(input.PointerPosition);
            // The focused control went away or under a popup: the focus goes to the nearest one a tap could reach.
            if (ShowFocus && _rt.Time.frameCount % 6 == 0)
            {
                Collect();
                var f = Focused;
                if (f is null || !_targets.Exists(t => ReferenceEquals(t.Owner, f)))
                {
                    if (_targets.Count == 0) Focused = null;
                    else Focus(Nearest(_lastFocusCentre));
                }
            }
            return;
        }

        Collect();
        if (back && BackTarget() is { } way)
        {
            input.Consume(KeyCode.Escape);
            Tap(way);
            return;
        }
        if (!tab && dir == Vector2.Zero && !press) return;

        var focused = Focused;
        var current = focused is null ? -1 : _targets.FindIndex(t => ReferenceEquals(t.Owner, focused));
        var shown = ShowFocus;
        ShowFocus = true;
        // Nothing to press: a "tap anywhere" screen (the loading screen's "tap to continue") takes a tap in the middle.
        if (press && _targets.Count == 0)
        {
            input.Consume(KeyCode.Return);
            input.Consume(KeyCode.Space);
            var mid = new Vector2(_rt.Screen.width / 2f, _rt.Screen.height / 2f);
            input.PointerDown(mid);
            input.PointerUp(mid);
            return;
        }
        // The first key after the pointer, or after the focused control went away, only shows where the focus is:
        // the one nearest to where it was, or the first in reading order.
        if (current < 0 || !shown)
        {
            if (press) { input.Consume(KeyCode.Return); input.Consume(KeyCode.Space); }
            Focus(current >= 0 ? current : shown && focused is null && _hadFocus ? Nearest(_lastFocusCentre) : First());
            return;
        }
        if (press)
        {
            input.Consume(KeyCode.Return);
            input.Consume(KeyCode.Space);
            Tap(_targets[current]);
            return;
        }
        if (tab)
        {
            var order = ReadingOrder();
            var at = order.IndexOf(current);
            var shift = input.GetKey(KeyCode.LeftShift);
            Focus(order[(at + (shift ? order.Count - 1 : 1)) % order.Count]);
            return;
        }
        var slider = _targets[current].Owner.GetComponent<Slider>();
        if (slider is not null && dir.Y == 0)
        {
            slider.value += dir.X * (slider.wholeNumbers ? 1 : (slider.maxValue - slider.minValue) / 10f);
            return;
        }
        var next = Toward(current, dir);
        if (next >= 0) Focus(next);
    }

    private void UpdateHover(Vector2 pointer)
    {
        _list.Build(_rt);
        var hit = EventSystem.RaycastTop(pointer, _list)?.gameObject;
        var owner = ClickOwner(hit);
        Hovered = owner is not null && owner.GetComponentInParent<ScrollRect>() is not null && Usable(owner) ? owner : null;
    }

    /// <summary>Every control a tap could reach now, topmost first.</summary>
    private void Collect()
    {
        _targets.Clear();
        _seen.Clear();
        _list.Build(_rt);
        var items = _list.Items;
        var h = _rt.Screen.height;
        for (var i = items.Count - 1; i >= 0; i--)
        {
            var it = items[i];
            if (it.Source is not Graphic { raycastTarget: true } || !it.BlocksRaycasts) continue;
            var owner = ClickOwner(it.Source.gameObject);
            if (owner is null || _seen.Contains(owner) || !Usable(owner)) continue;
            var r = _list.WindowRect(it);
            if (r.width < 2 || r.height < 2) continue;
            var centre = new Vector2(r.center.X, h - r.center.Y);
            if (ClickOwner(EventSystem.RaycastTop(centre, _list)?.gameObject) == owner)
            {
                _seen.Add(owner);
                _targets.Add(new Target(owner, r, owner.GetComponentInParent<ScrollRect>(), true));
                continue;
            }
            // Scrolled out of its list: reachable when the list itself is in view.
            if (!it.HasClip || owner.GetComponentInParent<ScrollRect>() is not { } scroll) continue;
            var view = (scroll.viewport ?? scroll.rectTransform)?.gameObject;
            if (view is null || RectIn(view) is not { } vr) continue;
            var vc = new Vector2(vr.center.X, h - vr.center.Y);
            var top = EventSystem.RaycastTop(vc, _list)?.gameObject;
            if (top is null || !top.transform.IsChildOf(view.transform)) continue;
            _seen.Add(owner);
            _targets.Add(new Target(owner, r, scroll, false));
        }
    }

    private static bool Usable(GameObject owner) =>
        owner.activeInHierarchy && (owner.GetComponent<Selectable>() is not { } s || (s.isActiveAndEnabled && s.IsInteractable()));

    private static GameObject? ClickOwner(GameObject? go)
    {
        for (var t = go?.transform; t is not null; t = t.parent)
        {
            // Indexed: a foreach over the read-only list would box an enumerator per object on the way up.
            var components = t.gameObject.Components;
            for (var i = 0; i < components.Count; i++)
                if (components[i] is IPointerClickHandler or Slider && components[i] is Behaviour b && b.isActiveAndEnabled) return t.gameObject;
        }
        return null;
    }

    private Target? BackTarget()
    {
        foreach (var t in _targets)
            if (t.InView && (t.Owner.GetComponent<BackKey>() is not null || IsBackButton?.Invoke(t.Owner) == true)) return t;
        return null;
    }

    private void Focus(int index)
    {
        if (index < 0 || index >= _targets.Count) return;
        var t = _targets[index];
        Focused = t.Owner;
        _hadFocus = true;
        _lastFocusCentre = t.Window.center;
        if (!t.InView && t.Scroll is not null && t.Owner.transform is RectTransform rt) t.Scroll.ScrollIntoView(rt);
    }

    private int First()
    {
        var order = ReadingOrder();
        return order.Count == 0 ? -1 : order[0];
    }

    private List<int> ReadingOrder()
    {
        // Rows first, top to bottom, then left to right; controls within a quarter of a control's height share a row.
        var order = Enumerable.Range(0, _targets.Count).ToList();
        order.Sort((a, b) =>
        {
            var ra = _targets[a].Window; var rb = _targets[b].Window;
            var band = Math.Max(8f, Math.Min(ra.height, rb.height) / 4f);
            if (Math.Abs(ra.center.Y - rb.center.Y) > band) return ra.center.Y.CompareTo(rb.center.Y);
            return ra.center.X.CompareTo(rb.center.X);
        });
        return order;
    }

    private int Nearest(Vector2 p)
    {
        var best = -1;
        var bestD = float.MaxValue;
        for (var i = 0; i < _targets.Count; i++)
        {
            var d = Vector2.DistanceSquared(_targets[i].Window.center, p);
            if (d < bestD) { bestD = d; best = i; }
        }
        return best;
    }

    /// <summary>The control nearest in a direction (window axes, y down): distance along it, sideways offset weighed double.</summary>
    private int Toward(int from, Vector2 dir)
    {
        var c = _targets[from].Window.center;
        var best = -1;
        var bestScore = float.MaxValue;
        for (var i = 0; i < _targets.Count; i++)
        {
            if (i == from) continue;
            var d = _targets[i].Window.center - c;
            var along = Vector2.Dot(d, dir);
            if (along <= 1f) continue;
            var side = MathF.Abs(dir.X != 0 ? d.Y : d.X);
            var score = along + 2f * side;
            if (score < bestScore) { bestScore = score; best = i; }
        }
        return best;
    }

    private void Tap(Target t)
    {
        var r = t.Window;
        if (!t.InView && t.Scroll is not null && t.Owner.transform is RectTransform rt)
        {
            t.Scroll.ScrollIntoView(rt);
            if (WindowRectOf(t.Owner) is { } moved) r = moved;
        }
        var p = new Vector2(r.center.X, _rt.Screen.height - r.center.Y);
        _rt.Input.PointerDown(p);
        _rt.Input.PointerUp(p);
    }
}
