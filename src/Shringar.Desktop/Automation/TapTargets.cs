using System.Numerics;
using Shringar.Engine;

namespace Shringar.Desktop.Automation;

/// <summary>
/// Where a tap on an object lands and whether it would reach it: the centre of the object as drawn this
/// frame, refused when it lies off screen, outside the mask that clips it, or under another object.
/// The automation channel's taps and the player bot both aim through here.
/// </summary>
public sealed class TapTargets(Runtime runtime)
{
    private readonly DrawList _draw = new();
    private readonly Dictionary<GameObject, int> _first = [];
    private readonly Dictionary<GameObject, int> _clipped = [];

    /// <summary>Reads what is drawn now; every later question is about this frame.</summary>
    public void Refresh()
    {
        _draw.Build(runtime);
        _first.Clear();
        _clipped.Clear();
        var items = _draw.Items;
        for (var i = 0; i < items.Count; i++)
        {
            var it = items[i];
            if (it.Source is null || !it.Source.IsAlive) continue;
            var go = it.Source.gameObject;
            if (it.HasClip) _clipped.TryAdd(go, i);
            // The first visible item wins; an invisible hit area stands in until one is found.
            if (!_first.TryGetValue(go, out var seen)) _first[go] = i;
            else if (!items[seen].Visible && it.Visible) _first[go] = i;
        }
    }

    /// <summary>
    /// The window point (origin bottom-left, as the input takes it) at the centre of <paramref name="go"/>;
    /// null with the reason in <paramref name="why"/> when a tap could not be aimed at it.
    /// </summary>
    public Vector2? CentreOf(GameObject go, out string why)
    {
        why = "";
        if (!go.activeInHierarchy) { why = "is not visible (inactive)"; return null; }
        if (_first.TryGetValue(go, out var index))
        {
            var c = _draw.WindowRect(_draw.Items[index]).center;
            if (c.X < 0 || c.Y < 0 || c.X > runtime.Screen.width || c.Y > runtime.Screen.height || OutsideClip(go, c))
            {
                why = "is not visible (scrolled or placed out of view)";
                return null;
            }
            return new Vector2(c.X, runtime.Screen.height - c.Y);
        }
        if (go.GetComponent<Collider2D>() is { } col && Camera.main is { } cam)
        {
            var s = cam.WorldToScreenPoint(new Vector3(col.Bounds.center, 0));
            return new Vector2(s.X, s.Y);
        }
        why = "is not visible (nothing of it is drawn)";
        return null;
    }

    /// <summary>The object that would take a tap at <paramref name="point"/> instead of <paramref name="go"/>, or null when it reaches it.</summary>
    public GameObject? CoveredBy(GameObject go, Vector2 point) =>
        EventSystem.RaycastTop(point, _draw)?.gameObject is { } hit && !SameSubtree(hit, go) ? hit : null;

    /// <summary>Whether a window point lies outside the mask that clips the object (a list scrolled past it).</summary>
    private bool OutsideClip(GameObject go, Vector2 windowPoint)
    {
        if (!_clipped.TryGetValue(go, out var index)) return false;
        var it = _draw.Items[index];
        var m = _draw.WorldToWindowMatrix(it.Overlay);
        var a = Vector2.Transform(new Vector2(it.Clip.xMin, it.Clip.yMin), m);
        var b = Vector2.Transform(new Vector2(it.Clip.xMax, it.Clip.yMax), m);
        var clip = Rect.MinMax(MathF.Min(a.X, b.X), MathF.Min(a.Y, b.Y), MathF.Max(a.X, b.X), MathF.Max(a.Y, b.Y));
        return !clip.Contains(windowPoint);
    }

    /// <summary>Whether one object lies inside the other (a label inside its button takes the button's taps).</summary>
    private static bool SameSubtree(GameObject a, GameObject b) => Inside(a, b) || Inside(b, a);

    private static bool Inside(GameObject inner, GameObject outer)
    {
        for (var t = inner.transform; t is not null; t = t.parent)
            if (t.gameObject == outer) return true;
        return false;
    }
}
