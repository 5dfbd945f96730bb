using System.Numerics;

namespace Shringar.Engine;

/// <summary>
/// A transform laid out in its parent rectangle by anchors, pivot and size, in reference pixels.
/// The anchored position is the stored value; the local position follows from it and the parent.
/// </summary>
public sealed class RectTransform : Transform
{
    private Vector2 _anchorMin = new(0.5f, 0.5f);
    private Vector2 _anchorMax = new(0.5f, 0.5f);
    private Vector2 _pivot = new(0.5f, 0.5f);
    private Vector2 _sizeDelta = new(100, 100);
    private Vector2 _anchoredPosition;
    private float _z;

    public Vector2 anchorMin { get => _anchorMin; set => _anchorMin = value; }
    public Vector2 anchorMax { get => _anchorMax; set => _anchorMax = value; }
    public Vector2 pivot { get => _pivot; set => _pivot = value; }
    public Vector2 sizeDelta { get => _sizeDelta; set => _sizeDelta = value; }
    public Vector2 anchoredPosition { get => _anchoredPosition; set => _anchoredPosition = value; }
    public Vector3 anchoredPosition3D
    {
        get => new(_anchoredPosition, _z);
        set { _anchoredPosition = new Vector2(value.X, value.Y); _z = value.Z; }
    }

    private RectTransform? RectParent => parent as RectTransform;

    public Vector2 ParentSize => RectParent?.Size ?? Vector2.Zero;

    /// <summary>Width and height of this rectangle.</summary>
    public Vector2 Size
    {
        get
        {
            var p = RectParent;
            return p is null ? _sizeDelta : p.Size * (_anchorMax - _anchorMin) + _sizeDelta;
        }
    }

    /// <summary>The rectangle in local space (the pivot at the origin).</summary>
    public Rect rect
    {
        get
        {
            var s = Size;
            return new Rect(-_pivot.X * s.X, -_pivot.Y * s.Y, s.X, s.Y);
        }
    }

    private Vector2 AnchorReference
    {
        get
        {
            var p = RectParent;
            if (p is null) return Vector2.Zero;
            var pr = p.rect;
            var ps = new Vector2(pr.width, pr.height);
            var a = _anchorMin + (_anchorMax - _anchorMin) * _pivot;
            return new Vector2(pr.x, pr.y) + ps * a;
        }
    }

    public override Vector3 localPosition
    {
        get { var r = AnchorReference + _anchoredPosition; return new Vector3(r.X, r.Y, _z); }
        set { _anchoredPosition = new Vector2(value.X, value.Y) - AnchorReference; _z = value.Z; }
    }

    public void SetSizeWithCurrentAnchors(Axis axis, float size)
    {
        var ps = ParentSize;
        if (axis == Axis.Horizontal) _sizeDelta.X = size - ps.X * (_anchorMax.X - _anchorMin.X);
        else _sizeDelta.Y = size - ps.Y * (_anchorMax.Y - _anchorMin.Y);
    }

    /// <summary>Stretches to fill the parent with the given insets.</summary>
    public void Stretch(float left = 0, float bottom = 0, float right = 0, float top = 0)
    {
        _anchorMin = Vector2.Zero; _anchorMax = Vector2.One;
        _pivot = new Vector2(0.5f, 0.5f);
        _sizeDelta = new Vector2(-(left + right), -(top + bottom));
        _anchoredPosition = new Vector2((left - right) / 2f, (bottom - top) / 2f);
    }

    /// <summary>Places the rectangle at an anchor point with a size (all in reference pixels).</summary>
    public void Place(Vector2 anchor, Vector2 anchoredPos, Vector2 size, Vector2? pivotPoint = null)
    {
        _anchorMin = _anchorMax = anchor;
        _pivot = pivotPoint ?? new Vector2(0.5f, 0.5f);
        _sizeDelta = size;
        _anchoredPosition = anchoredPos;
    }

    /// <summary>The four corners in world space: bottom-left, top-left, top-right, bottom-right.</summary>
    public void GetWorldCorners(Span<Vector3> corners)
    {
        var r = rect;
        var m = LocalToWorld;
        var z = position.Z;
        corners[0] = V(Vector2.Transform(new Vector2(r.xMin, r.yMin), m), z);
        corners[1] = V(Vector2.Transform(new Vector2(r.xMin, r.yMax), m), z);
        corners[2] = V(Vector2.Transform(new Vector2(r.xMax, r.yMax), m), z);
        corners[3] = V(Vector2.Transform(new Vector2(r.xMax, r.yMin), m), z);
        static Vector3 V(Vector2 v, float z) => new(v.X, v.Y, z);
    }

    public bool ContainsWorldPoint(Vector2 world)
    {
        if (!Matrix3x2.Invert(LocalToWorld, out var inv)) return false;
        return rect.Contains(Vector2.Transform(world, inv));
    }
}

public enum Axis { Horizontal, Vertical }
