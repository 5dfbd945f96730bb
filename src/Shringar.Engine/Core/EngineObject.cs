/*
 * Gives scene objects their name, their notion of being alive, and the static calls that copy,
 * find and destroy them. Destruction has two stages: Destroy hands the object to Runtime, which
 * calls DestroyNow at the end of a frame, and until then the object still counts as alive.
 * Equality and the bool conversion both go through IsNullOrDead, whereas "is null" tests the bare
 * reference and does not see destruction.
 */
namespace Shringar.Engine;

/// <summary>
/// Base of everything that lives in a scene. A destroyed object compares equal to null, so that a
/// static <c>instance</c> left behind by an unloaded scene reads as gone rather than as a live object.
/// </summary>
public abstract class EngineObject
{
    private string _name = "";
    internal bool Destroyed;
    /// <summary>
    /// Set once the object is in the destroy queue, so that repeated Destroy calls do not queue it
    /// again.
    /// </summary>
    internal bool DestroyQueued;

    public virtual string name { get => _name; set => _name = value ?? ""; }

    /// <summary>False once the object has been destroyed.</summary>
    public bool IsAlive => !Destroyed;

    public static bool IsNullOrDead(EngineObject? o) => o is null || o.Destroyed;

    public static bool operator ==(EngineObject? a, EngineObject? b)
    {
        var an = IsNullOrDead(a);
        var bn = IsNullOrDead(b);
        // Two different destroyed objects are equal, because both count as null; a dead and a live
        // one never are.
        if (an || bn) return an && bn;
        return ReferenceEquals(a, b);
    }

    public static bool operator !=(EngineObject? a, EngineObject? b) => !(a == b);

    public static implicit operator bool(EngineObject? o) => !IsNullOrDead(o);

    public override bool Equals(object? obj) => obj is EngineObject o ? this == o : obj is null && Destroyed;
    public override int GetHashCode() => System.Runtime.CompilerServices.RuntimeHelpers.GetHashCode(this);
    public override string ToString() => $"{name} ({GetType().Name})";

    /// <summary>Destroys a game object or component at the end of the frame, optionally after a delay.</summary>
    public static void Destroy(EngineObject? obj, float delay = 0f)
    {
        // A delayed request does not set DestroyQueued, so a later Destroy without delay can still
        // overtake it. With no runtime there is no frame end to wait for, and the object goes at
        // once, whatever the delay.
        if (IsNullOrDead(obj) || obj!.DestroyQueued) return;
        var rt = Runtime.CurrentOrNull;
        if (rt is null) { obj.DestroyNow(); return; }
        if (delay > 0f) rt.ScheduleDestroy(obj, delay);
        else { obj.DestroyQueued = true; rt.QueueDestroy(obj); }
    }

    public static void DestroyImmediate(EngineObject? obj)
    {
        if (IsNullOrDead(obj)) return;
        obj!.DestroyNow();
    }

    internal abstract void DestroyNow();

    /// <summary>
    /// Copies references, not what they point to: lists held in fields are shared with the source
    /// until replaced, and the destruction flags are copied as they stand.
    /// </summary>
    internal EngineObject ShallowCopy() => (EngineObject)MemberwiseClone();

    public static T Instantiate<T>(T original, Transform? parent = null) where T : EngineObject =>
        Cloner.Instantiate(original, parent, keepWorld: false);

    public static T Instantiate<T>(T original, Transform parent, bool worldPositionStays) where T : EngineObject =>
        Cloner.Instantiate(original, parent, worldPositionStays);

    public static T Instantiate<T>(T original, System.Numerics.Vector3 position, Transform? parent = null) where T : EngineObject
    {
        var clone = Cloner.Instantiate(original, parent, keepWorld: false);
        // Anything that is not a GameObject must be a Component here, or the cast throws.
        var t = clone is GameObject g ? g.transform : ((Component)(object)clone).transform;
        t.position = position;
        return clone;
    }

    public static void DontDestroyOnLoad(EngineObject obj)
    {
        var go = obj as GameObject ?? (obj as Component)?.gameObject;
        if (go is null) return;
        // Marks the root of the tree, so passing a child keeps its whole hierarchy.
        Runtime.Current.Scenes.MarkKept(go.transform.root.gameObject);
    }

    public static T? FindObjectOfType<T>(bool includeInactive = false) where T : Component =>
        Runtime.Current.Scenes.FindObjectOfType<T>(includeInactive);

    public static List<T> FindObjectsOfType<T>(bool includeInactive = false) where T : Component =>
        Runtime.Current.Scenes.FindObjectsOfType<T>(includeInactive);
}
