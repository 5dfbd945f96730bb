/*
 * Clones an object tree in stages: copy the objects and components, remap references, tell each
 * copied component, then wake the result. The map from each source to its copy links the stages:
 * CopyTree fills it, Remap reads it, and Instantiate uses it to find the copy to return.
 * BuildDepth stays raised until the tree is complete, so no Awake sees a half-linked copy.
 */
using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;

namespace Shringar.Engine;

/// <summary>
/// Copies a subtree with its components. Fields that point at objects or components inside the
/// subtree are remapped to the copies; references to anything outside stay as they were.
/// </summary>
internal static class Cloner
{
    private static readonly ConcurrentDictionary<Type, FieldInfo[]> FieldCache = new();
    /// <summary>
    /// The field walk stops at these types, so the state they declare, such as the owner and
    /// lifecycle flags, is left to ResetForClone and CopyTransform.
    /// </summary>
    private static readonly HashSet<Type> EngineBases =
        [typeof(EngineObject), typeof(Component), typeof(Behaviour), typeof(MonoBehaviour), typeof(Transform), typeof(RectTransform)];

    public static T Instantiate<T>(T original, Transform? parent, bool keepWorld) where T : EngineObject
    {
        // Given a component, its whole object is cloned, and the matching component of the copy is
        // returned at the end.
        var go = original as GameObject ?? (original as Component)?.gameObject
            ?? throw new ArgumentException("Only objects and components can be cloned", nameof(original));
        var rt = Runtime.Current;
        var map = new Dictionary<EngineObject, EngineObject>(ReferenceEqualityComparer.Instance);
        rt.Activation.BuildDepth++;
        GameObject copy;
        try
        {
            copy = CopyTree(go, parent, map);
            if (parent is not null && keepWorld)
            {
                // Only the world position is carried over; rotation and scale keep the local
                // values that CopyTree copied.
                copy.transform.position = go.transform.position;
            }
            // All fields are remapped before the first OnCloned, so that callback can follow
            // references to other copies. Transforms are left out, as CopyTransform has set them
            // up.
            foreach (var (src, dst) in map.ToArray())
                if (src is Component sc && dst is Component dc && sc is not Transform) Remap(dc, map);
            foreach (var (src, dst) in map)
                if (src is Component sc && dst is Component dc && sc is not Transform)
                {
                    try { dc.CallOnCloned(sc); } catch (Exception e) { Log.Exception(e, $"{dc.Path} clone"); }
                }
            // The suffix is not stacked: cloning "Gem(Clone)" gives "Gem(Clone)" again.
            if (!go.name.EndsWith("(Clone)", StringComparison.Ordinal)) copy.name = go.name + "(Clone)";
        }
        finally { rt.Activation.BuildDepth--; }
        // A clone made inside another build stays asleep here; the outermost build has to wake it.
        if (rt.Activation.BuildDepth == 0) rt.Activation.ActivateBuilt([copy]);
        return original is GameObject ? (T)(EngineObject)copy : (T)map[original];
    }

    private static GameObject CopyTree(GameObject src, Transform? parent, Dictionary<EngineObject, EngineObject> map)
    {
        var dst = new GameObject(src.name, parent, src.transform is RectTransform) { tag = src.tag, layer = src.layer };
        // Sets the flag without going through activation, which ActivateBuilt handles once the
        // tree is complete.
        dst.SetActiveSelfRaw(src.activeSelf);
        CopyTransform(src.transform, dst.transform);
        map[src] = dst;
        map[src.transform] = dst.transform;
        foreach (var c in src.Components)
        {
            if (c is Transform || c.Destroyed) continue;
            // The shallow copy still has the source's owner, lifecycle flags and reference fields.
            // ResetForClone must clear the first two before attaching; Remap deals with the fields
            // later.
            var clone = (Component)c.ShallowCopy();
            clone.ResetForClone();
            dst.AttachComponent(clone, null);
            map[c] = clone;
        }
        foreach (var child in src.transform.Children) CopyTree(child.gameObject, dst.transform, map);
        return dst;
    }

    private static void CopyTransform(Transform s, Transform d)
    {
        if (s is RectTransform rs && d is RectTransform rd)
        {
            rd.anchorMin = rs.anchorMin; rd.anchorMax = rs.anchorMax; rd.pivot = rs.pivot;
            rd.sizeDelta = rs.sizeDelta; rd.anchoredPosition3D = rs.anchoredPosition3D;
        }
        else d.localPosition = s.localPosition;
        d.localScale = s.localScale;
        d.localEulerAngles = s.localEulerAngles;
    }

    private static FieldInfo[] Fields(Type t) => FieldCache.GetOrAdd(t, static type =>
    {
        var list = new List<FieldInfo>();
        for (var x = type; x is not null && !EngineBases.Contains(x); x = x.BaseType)
            list.AddRange(x.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly));
        return [.. list];
    });

    private static void Remap(Component c, Dictionary<EngineObject, EngineObject> map)
    {
        foreach (var f in Fields(c.GetType()))
        {
            var v = f.GetValue(c);
            if (v is null) continue;
            var nv = RemapValue(v, f.FieldType, map);
            // Written back only if the value was replaced. Unchanged values, including boxed
            // numbers and structs, come back as the same reference and are skipped.
            if (!ReferenceEquals(nv, v)) f.SetValue(c, nv);
        }
    }

    private static object? RemapValue(object v, Type declared, Dictionary<EngineObject, EngineObject> map)
    {
        switch (v)
        {
            case EngineObject eo:
                // A target outside the cloned tree is not in the map, so the copy goes on pointing
                // at the same one as the source.
                return map.TryGetValue(eo, out var m) ? m : eo;
            case IDeepCloneable dc:
                return dc.DeepClone();
            // Copies arrays of engine objects or of object, so that remapping cannot alter the
            // source's array. Others, such as int[], reach the default case and are shared with
            // the source.
            case Array arr when arr.GetType().GetElementType() is { } et && (typeof(EngineObject).IsAssignableFrom(et) || et == typeof(object)):
            {
                var copy = (Array)arr.Clone();
                for (var i = 0; i < copy.Length; i++)
                    if (copy.GetValue(i) is EngineObject e && map.TryGetValue(e, out var me)) copy.SetValue(me, i);
                return copy;
            }
            // Lists follow the same rule: a List of components is rebuilt with remapped items,
            // while a List<int> stays shared by source and copy.
            case IList list when v.GetType().IsGenericType && v.GetType().GetGenericArguments()[0] is { } lt && typeof(EngineObject).IsAssignableFrom(lt):
            {
                var copy = (IList)Activator.CreateInstance(v.GetType())!;
                foreach (var item in list) copy.Add(item is EngineObject e && map.TryGetValue(e, out var me) ? me : item);
                return copy;
            }
            default:
                _ = declared;
                return v;
        }
    }
}
