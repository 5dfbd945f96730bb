/*
 * Holds one node of the scene tree: a list of components, a tag, a layer and a transform that
 * links it to parent and children. A new object without a parent is registered as a root with the
 * current Runtime, while a child takes over its parent's scene. Adding components, switching the
 * object on or off and destroying it are passed to Runtime's Activation; with no runtime the
 * object only updates its own flags. The component lookups read the list in order and skip
 * destroyed entries.
 */
namespace Shringar.Engine;

public sealed class GameObject : EngineObject
{
    private readonly List<Component> _components = [];
    private bool _activeSelf = true;
    /// <summary>
    /// Whether this object and its ancestors are all switched on, stored so that reads need not
    /// climb the tree. It can be false while _activeSelf is true, as for an enabled child of a
    /// disabled parent.
    /// </summary>
    internal bool ActiveInHierarchyCache;
    internal Scene? SceneRef;

    public string tag { get; set; } = "Untagged";
    public int layer { get; set; }
    public Transform transform { get; }

    public GameObject(string name = "GameObject") : this(name, null, rect: false) { }

    public GameObject(string name, Transform? parent, bool rect = false)
    {
        this.name = name;
        transform = rect ? new RectTransform() : new Transform();
        transform.AttachTo(this);
        // The transform goes straight into the list, ahead of other components, without passing
        // through AttachComponent.
        _components.Add(transform);
        var rt = Runtime.CurrentOrNull;
        if (parent is not null)
        {
            transform.SetParentRaw(parent);
            SceneRef = parent.gameObject.SceneRef;
        }
        else
        {
            rt?.Scenes.AddRoot(this);
        }
        // Must follow the parent choice above: a root starts active, while a child of an inactive
        // parent starts inactive although its own flag is true.
        ActiveInHierarchyCache = _activeSelf && (parent is null || parent.gameObject.activeInHierarchy);
    }

    /// <summary>Creates a UI object (with a rect transform) under a parent.</summary>
    public static GameObject CreateUI(string name, Transform? parent) => new(name, parent, rect: true);

    public bool activeSelf => _activeSelf;
    public bool activeInHierarchy => ActiveInHierarchyCache && !Destroyed;
    public Scene? scene => SceneRef;
    public IReadOnlyList<Component> Components => _components;

    public string Path
    {
        get
        {
            var parts = new Stack<string>();
            // Climbs from this object to the root. A stack is read back last in, first out, so
            // pushing Button, Panel, Canvas gives "Canvas/Panel/Button".
            for (var t = transform; t is not null; t = t.parent) parts.Push(t.gameObject.name);
            return string.Join('/', parts);
        }
    }

    public void SetActive(bool value)
    {
        if (Destroyed || _activeSelf == value) return;
        // Stored before Refresh, so code that runs from there already reads the new activeSelf.
        _activeSelf = value;
        Runtime.CurrentOrNull?.Activation.Refresh(this);
        if (Runtime.CurrentOrNull is null)
            ActiveInHierarchyCache = value && (transform.parent is null || transform.parent.gameObject.activeInHierarchy);
    }

    public bool CompareTag(string t) => string.Equals(tag, t, StringComparison.Ordinal);

    public T AddComponent<T>() where T : Component, new() => AddComponent<T>(null);

    /// <summary>Adds a component, setting its fields before it is created so they are in place when it wakes.</summary>
    public T AddComponent<T>(Action<T>? init) where T : Component, new()
    {
        var c = new T();
        AttachComponent(c, init is null ? null : x => init((T)x));
        return c;
    }

    public Component AddComponent(Type type)
    {
        // The type needs a public constructor without parameters and must derive from Component;
        // otherwise this line throws.
        var c = (Component)Activator.CreateInstance(type)!;
        AttachComponent(c, null);
        return c;
    }

    /// <summary>
    /// The order matters: init runs when the component already belongs to this object and is in its
    /// list, so it can look up its siblings, and Activation is told only afterwards.
    /// </summary>
    internal void AttachComponent(Component c, Action<Component>? init)
    {
        c.Attach(this);
        _components.Add(c);
        init?.Invoke(c);
        Runtime.CurrentOrNull?.Activation.ComponentAdded(c);
    }

    internal void RemoveComponentRaw(Component c) => _components.Remove(c);

    public T? GetComponent<T>() where T : class
    {
        // T may be an interface or a base class; the match added first wins.
        foreach (var c in _components) if (c is T t && !c.Destroyed) return t;
        return null;
    }

    public Component? GetComponent(Type type)
    {
        foreach (var c in _components) if (type.IsInstanceOfType(c) && !c.Destroyed) return c;
        return null;
    }

    /// <summary>Looks a component up by its type name (the automation channel names components by type).</summary>
    public Component? GetComponent(string typeName)
    {
        foreach (var c in _components)
        {
            if (c.Destroyed) continue;
            // Climbs the base types, so a base class name also finds a derived component. The
            // order of the list decides between several matches, not how close the type is.
            for (var t = c.GetType(); t is not null && t != typeof(object); t = t.BaseType)
                if (t.Name == typeName || t.FullName == typeName) return c;
        }
        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        return component is not null;
    }

    public T[] GetComponents<T>() where T : class
    {
        var list = new List<T>();
        foreach (var c in _components) if (c is T t && !c.Destroyed) list.Add(t);
        return [.. list];
    }

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        // An inactive object ends the search of its whole branch, since nothing below it can be
        // active either. The search is depth first: this object, then each child's full subtree in
        // turn.
        if (!includeInactive && !activeInHierarchy) return null;
        var own = GetComponent<T>();
        if (own is not null) return own;
        foreach (var child in transform.Children)
        {
            var found = child.gameObject.GetComponentInChildren<T>(includeInactive);
            if (found is not null) return found;
        }
        return null;
    }

    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        CollectInChildren(list, includeInactive);
        return [.. list];
    }

    /// <summary>
    /// Fills one shared list during the recursion, in the same order as GetComponentInChildren
    /// searches.
    /// </summary>
    private void CollectInChildren<T>(List<T> list, bool includeInactive) where T : class
    {
        if (!includeInactive && !activeInHierarchy) return;
        foreach (var c in _components) if (c is T t && !c.Destroyed) list.Add(t);
        foreach (var child in transform.Children) child.gameObject.CollectInChildren(list, includeInactive);
    }

    public T? GetComponentInParent<T>() where T : class
    {
        // Starts with this object itself and, unlike the searches downwards, pays no heed to
        // inactive objects.
        for (var t = transform; t is not null; t = t.parent)
        {
            var c = t.gameObject.GetComponent<T>();
            if (c is not null) return c;
        }
        return null;
    }

    /// <summary>Finds an object by path from a root ("Canvas/Panel/Button"), or the first active object of a bare name.</summary>
    public static GameObject? Find(string path) => Runtime.Current.Scenes.Find(path);

    public static GameObject? FindWithTag(string tag) => Runtime.Current.Scenes.FindWithTag(tag);
    public static GameObject? FindGameObjectWithTag(string tag) => FindWithTag(tag);
    public static GameObject[] FindGameObjectsWithTag(string tag) => Runtime.Current.Scenes.FindAllWithTag(tag);

    /// <summary>Sends a message to every component that has a public or private method of that name with no parameters.</summary>
    public void SendMessage(string methodName)
    {
        // Walks a copy, because a called method may add or remove components.
        foreach (var c in _components.ToArray())
            if (c is MonoBehaviour mb) mb.CallByName(methodName);
    }

    internal override void DestroyNow()
    {
        // Makes repeated calls harmless, for instance when a delayed destruction comes due after
        // the object has already gone.
        if (Destroyed) return;
        var rt = Runtime.CurrentOrNull;
        if (rt is not null) rt.Activation.DestroyTree(this);
        else MarkDestroyedTree();
    }

    /// <summary>
    /// Used when there is no runtime: sets the flags on children first, then on components and this
    /// object, without telling Activation.
    /// </summary>
    internal void MarkDestroyedTree()
    {
        foreach (var child in transform.Children.ToArray()) child.gameObject.MarkDestroyedTree();
        foreach (var c in _components) c.Destroyed = true;
        Destroyed = true;
    }

    /// <summary>
    /// Changes only the flag; the caller has to see to ActiveInHierarchyCache and activation.
    /// </summary>
    internal void SetActiveSelfRaw(bool v) => _activeSelf = v;
}
