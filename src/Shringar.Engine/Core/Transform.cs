/*
 * Keeps the parent and child links of the object tree and converts between local and world space.
 * Only local values are stored; world position, rotation and scale are worked out on each read by
 * going up the parents. SetParent does the main work: it relinks the object, updates the scene's
 * root lists, restores the world values if asked, then refreshes the active state. A parentless
 * object has its sibling order in its scene's Roots instead of a ChildList.
 */
using System.Numerics;

namespace Shringar.Engine;

/// <summary>
/// Position, rotation and scale of an object in its parent's space. The game is 2D: z of position and
/// scale is kept (the game sets it) but only x and y and the z rotation reach the picture.
/// </summary>
public class Transform : Component
{
    /// <summary>
    /// Order is sibling order. A child's _parent and its place here must change together, which
    /// SetParentRaw does.
    /// </summary>
    internal readonly List<Transform> ChildList = [];
    private Transform? _parent;
    protected Vector3 LocalPos;
    private Vector3 _localScale = Vector3.One;
    private Vector3 _localEuler;

    public Transform? parent
    {
        get => _parent;
        set => SetParent(value, true);
    }

    public IReadOnlyList<Transform> Children => ChildList;
    public int childCount => ChildList.Count;
    public Transform GetChild(int index) => ChildList[index];

    public Transform root
    {
        get { var t = this; while (t._parent is not null) t = t._parent; return t; }
    }

    internal void AttachTo(GameObject go) => Attach(go);

    /// <summary>
    /// Virtual, so the matrix and position code reads this property, not LocalPos, to respect
    /// overrides.
    /// </summary>
    public virtual Vector3 localPosition { get => LocalPos; set => LocalPos = value; }
    public Vector3 localScale { get => _localScale; set => _localScale = value; }
    public Vector3 localEulerAngles { get => _localEuler; set => _localEuler = value; }

    public Vector3 eulerAngles
    {
        get => new(_localEuler.X, _localEuler.Y, WorldRotationZ);
        set
        {
            var parentZ = _parent?.WorldRotationZ ?? 0f;
            // Only z is combined with the parents; x and y are stored as given. Under a parent at
            // 30 degrees, setting z to 90 stores 60. Angles are not wrapped.
            _localEuler = new Vector3(value.X, value.Y, value.Z - parentZ);
        }
    }

    internal float WorldRotationZ => (_parent?.WorldRotationZ ?? 0f) + _localEuler.Z;

    public Vector3 lossyScale
    {
        get
        {
            var s = _localScale;
            // Multiplies scales axis by axis and leaves rotation out.
            for (var p = _parent; p is not null; p = p._parent) s *= p._localScale;
            return s;
        }
    }

    /// <summary>The matrix that takes this object's local space into its parent's space.</summary>
    public Matrix3x2 LocalMatrix
    {
        get
        {
            var lp = localPosition;
            // System.Numerics multiplies row vectors, so the leftmost matrix applies first: scale,
            // rotate, then move. With scale 2, 90 degrees and position (5, 0), the point (1, 0)
            // becomes (2, 0), (0, 2) and finally (5, 2).
            return Matrix3x2.CreateScale(_localScale.X, _localScale.Y)
                 * Matrix3x2.CreateRotation(_localEuler.Z * Mathf.Deg2Rad)
                 * Matrix3x2.CreateTranslation(lp.X, lp.Y);
        }
    }

    public Matrix3x2 LocalToWorld => _parent is null ? LocalMatrix : LocalMatrix * _parent.LocalToWorld;

    public Vector3 position
    {
        get
        {
            var lp = localPosition;
            if (_parent is null) return lp;
            // The local position is already in the parent's space, so the parent's matrix is used,
            // not this object's own. Z is simply added up the chain, unscaled.
            var w = Vector2.Transform(new Vector2(lp.X, lp.Y), _parent.LocalToWorld);
            return new Vector3(w.X, w.Y, lp.Z + _parent.position.Z);
        }
        set
        {
            if (_parent is null) { localPosition = value; return; }
            Matrix3x2.Invert(_parent.LocalToWorld, out var inv);
            var l = Vector2.Transform(new Vector2(value.X, value.Y), inv);
            localPosition = new Vector3(l.X, l.Y, value.Z - _parent.position.Z);
        }
    }

    public Vector3 TransformPoint(Vector3 local)
    {
        var w = Vector2.Transform(new Vector2(local.X, local.Y), LocalToWorld);
        return new Vector3(w.X, w.Y, position.Z + local.Z);
    }

    public Vector3 InverseTransformPoint(Vector3 world)
    {
        Matrix3x2.Invert(LocalToWorld, out var inv);
        var l = Vector2.Transform(new Vector2(world.X, world.Y), inv);
        return new Vector3(l.X, l.Y, world.Z - position.Z);
    }

    public void Translate(Vector3 delta) => position += delta;
    public void Rotate(Vector3 euler) => _localEuler += euler;

    public void SetParent(Transform? newParent) => SetParent(newParent, true);

    public void SetParent(Transform? newParent, bool worldPositionStays)
    {
        // Refusing itself or a descendant as parent keeps the tree free of cycles, which would
        // make the walks up the parents endless.
        if (newParent == _parent || newParent == this || (newParent is not null && newParent.IsChildOf(this))) return;
        Vector3 wp = default, ws = default; float wr = 0;
        // Read before relinking, since afterwards these would be computed through the new parent.
        if (worldPositionStays) { wp = position; ws = lossyScale; wr = WorldRotationZ; }
        var wasRoot = _parent is null;
        SetParentRaw(newParent);
        var rt = Runtime.CurrentOrNull;
        if (rt is not null)
        {
            // A detached object joins the active scene's roots, and a former root leaves the root
            // or kept list. A move from one parent to another touches neither.
            if (newParent is null) rt.Scenes.AddRoot(gameObject);
            else if (wasRoot) rt.Scenes.RemoveRoot(gameObject);
            // The whole subtree takes the new parent's scene, which is null under a kept root.
            if (newParent is not null) SetSceneTree(newParent.gameObject.SceneRef);
        }
        if (worldPositionStays)
        {
            var ps = newParent?.lossyScale ?? Vector3.One;
            // Dividing by the new parent's scale keeps the world scale: 2 under a parent of 4
            // gives a local 0.5. Where the parent's scale is 0, Div returns the world value
            // undivided.
            _localScale = new Vector3(Div(ws.X, ps.X), Div(ws.Y, ps.Y), Div(ws.Z, ps.Z));
            _localEuler = new Vector3(_localEuler.X, _localEuler.Y, wr - (newParent?.WorldRotationZ ?? 0f));
            position = wp;
        }
        OnParentChanged();
        // Runs after OnParentChanged, so overrides act before the active state is refreshed. With
        // no runtime, the flag is worked out here from the new parent.
        if (rt is not null) rt.Activation.Refresh(gameObject);
        else gameObject.ActiveInHierarchyCache = gameObject.activeSelf && (newParent is null || newParent.gameObject.activeInHierarchy);
    }

    /// <summary>Re-parents and sets the local position and scale in one step, as prefab placement does.</summary>
    public void SetParent(Transform? newParent, Vector3 localPos, Vector3 localScl)
    {
        // Passes false because the local position and scale are overwritten straight after; the
        // local rotation stays as it was.
        SetParent(newParent, false);
        localPosition = localPos;
        localScale = localScl;
    }

    private static float Div(float a, float b) => b == 0 ? a : a / b;

    internal void SetParentRaw(Transform? newParent)
    {
        _parent?.ChildList.Remove(this);
        _parent = newParent;
        // Appends, so a newly attached child becomes the last sibling.
        newParent?.ChildList.Add(this);
    }

    internal void SetSceneTree(Scene? scene)
    {
        gameObject.SceneRef = scene;
        foreach (var c in ChildList) c.SetSceneTree(scene);
    }

    protected virtual void OnParentChanged() { }

    public bool IsChildOf(Transform other)
    {
        for (var t = this; t is not null; t = t._parent) if (t == other) return true;
        return false;
    }

    /// <summary>
    /// Falls back to the place among the scene's roots when there is no parent, and to 0 when there
    /// is no runtime.
    /// </summary>
    public int GetSiblingIndex() => _parent?.ChildList.IndexOf(this) ?? Runtime.CurrentOrNull?.Scenes.RootIndex(gameObject) ?? 0;

    public void SetSiblingIndex(int index)
    {
        if (_parent is null) { Runtime.CurrentOrNull?.Scenes.SetRootIndex(gameObject, index); return; }
        var list = _parent.ChildList;
        list.Remove(this);
        // The index counts positions after removal: moving A to 1 in A, B, C gives B, A, C.
        // Clamping lets SetAsLastSibling pass int.MaxValue.
        list.Insert(Math.Clamp(index, 0, list.Count), this);
    }

    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);
    public void SetAsFirstSibling() => SetSiblingIndex(0);

    /// <summary>Finds a descendant by a relative path of names, inactive ones included.</summary>
    public Transform? Find(string path)
    {
        var t = this;
        foreach (var part in path.Split('/', StringSplitOptions.RemoveEmptyEntries))
        {
            Transform? next = null;
            // Takes the first live match at each level and does not back up. If two children are
            // named A and only the second has a B, "A/B" gives null. An empty path returns this
            // transform.
            foreach (var c in t.ChildList) if (c.gameObject.name == part && !c.Destroyed) { next = c; break; }
            if (next is null) return null;
            t = next;
        }
        return t;
    }

    public Transform? FindDeep(string childName)
    {
        foreach (var c in ChildList)
        {
            if (c.gameObject.name == childName) return c;
            // Searches a child's whole subtree before the next sibling, so a deep match under the
            // first child beats a direct second child.
            var d = c.FindDeep(childName);
            if (d is not null) return d;
        }
        return null;
    }

    /// <summary>
    /// Enumerates a copy, so a foreach body may reparent or remove children.
    /// </summary>
    public IEnumerator<Transform> GetEnumerator() => ChildList.ToList().GetEnumerator();
}
