/*
 * Switches scenes, keeps the lists of root objects and searches the object tree. LoadScene and
 * LoadSceneAsync only record a request; StepAsync advances the progress of background loads, and
 * EndOfFrame then starts at most one swap. Swap destroys the old roots, makes the new scene
 * active, runs its registered build delegate so that new roots land in it, then activates them and
 * raises SceneLoaded. Kept roots belong to no scene, so a swap leaves them alone, and searches
 * look through them first.
 */
namespace Shringar.Engine;

public sealed class Scene
{
    /// <summary>
    /// List order is sibling order for roots, and AllRoots yields them in it.
    /// </summary>
    internal readonly List<GameObject> Roots = [];
    internal Scene(string name, int buildIndex) { this.name = name; this.buildIndex = buildIndex; }
    public string name { get; }
    public int buildIndex { get; }
    /// <summary>
    /// Stays false while the build delegate runs, turns true just before the new roots are
    /// activated, and goes back to false when the scene is swapped out.
    /// </summary>
    public bool isLoaded { get; internal set; }
    public GameObject[] GetRootGameObjects() => [.. Roots];
}

/// <summary>A background scene load. Progress rises to 0.9 and holds there until activation is allowed.</summary>
public sealed class AsyncOperation
{
    internal readonly string? SceneName;
    internal double StartedAt;
    internal bool Swapped;

    internal AsyncOperation(string? sceneName) { SceneName = sceneName; }

    public float progress { get; internal set; }
    public bool isDone { get; internal set; }
    public bool allowSceneActivation { get; set; } = true;
    /// <summary>False when the scene asked for does not exist; such an operation never loads anything.</summary>
    public bool IsValid => SceneName is not null;
    public event Action<AsyncOperation>? completed;
    internal void RaiseCompleted()
    {
        // Handlers share one try, so a handler that throws is logged and stops those subscribed
        // after it, but the frame goes on.
        try { completed?.Invoke(this); }
        catch (Exception e) { Log.Exception(e, "scene load completion"); }
    }
}

public sealed class SceneManagerState
{
    private readonly Runtime _rt;
    private readonly Dictionary<string, (int Index, Action Build)> _byName = new(StringComparer.Ordinal);
    private readonly Dictionary<int, string> _byIndex = [];
    /// <summary>
    /// A root in here has a null SceneRef and is in no scene's Roots, which is how it survives
    /// Swap.
    /// </summary>
    private readonly List<GameObject> _kept = [];
    /// <summary>
    /// Starts as a loaded scene with index -1, so there is a place for roots made before the first
    /// load; the first Swap destroys them like those of a registered scene.
    /// </summary>
    private Scene _active = new("", -1) { isLoaded = true };
    /// <summary>
    /// Holds one name only, so the last LoadScene call before EndOfFrame wins.
    /// </summary>
    private string? _pendingPlain;
    private readonly List<AsyncOperation> _async = [];

    /// <summary>How long the simulated background read takes before progress reaches 0.9.</summary>
    public float BackgroundLoadSeconds { get; set; } = 0.25f;

    internal SceneManagerState(Runtime rt) => _rt = rt;

    public Scene ActiveScene => _active;
    public IReadOnlyList<GameObject> KeptRoots => _kept;
    public event Action<Scene>? SceneLoaded;
    public IEnumerable<string> RegisteredNames => _byName.Keys;

    public void Register(string name, int buildIndex, Action build)
    {
        // Registering a name or an index again replaces the earlier entry in that map.
        _byName[name] = (buildIndex, build);
        _byIndex[buildIndex] = name;
    }

    public bool IsRegistered(string name) => _byName.ContainsKey(name);
    public string? NameOfIndex(int index) => _byIndex.GetValueOrDefault(index);

    // ---- roots

    internal void AddRoot(GameObject go)
    {
        // A root already listed in its scene stays put. Otherwise, as when a child is detached
        // from its parent, the object and its whole subtree move to the active scene, even if they
        // came from under a kept root.
        if (go.SceneRef is null || !go.SceneRef.Roots.Contains(go))
        {
            go.SceneRef = _active;
            go.transform.SetSceneTree(_active);
            if (!_active.Roots.Contains(go)) _active.Roots.Add(go);
        }
    }

    internal void RemoveRoot(GameObject go)
    {
        go.SceneRef?.Roots.Remove(go);
        _kept.Remove(go);
    }

    /// <summary>
    /// Kept roots have no SceneRef and report 0.
    /// </summary>
    internal int RootIndex(GameObject go) => go.SceneRef?.Roots.IndexOf(go) ?? 0;

    internal void SetRootIndex(GameObject go, int index)
    {
        var roots = go.SceneRef?.Roots;
        // The root is taken out before clamping, so the limit is the shortened count. With three
        // roots, int.MaxValue clamps to 2 and the root goes last. Kept roots have no scene list
        // and are not reordered.
        if (roots is null || !roots.Remove(go)) return;
        roots.Insert(Math.Clamp(index, 0, roots.Count), go);
    }

    internal void MarkKept(GameObject root)
    {
        if (_kept.Contains(root)) return;
        // Must come before SetSceneTree(null), which clears the SceneRef needed to find the list.
        root.SceneRef?.Roots.Remove(root);
        _kept.Add(root);
        root.transform.SetSceneTree(null);
    }

    /// <summary>Every root in draw order: kept objects first, then the active scene's.</summary>
    public IEnumerable<GameObject> AllRoots()
    {
        // Runs lazily over the live lists, so adding or removing roots during the loop makes the
        // enumerator throw. CollectRoots copies them instead.
        foreach (var k in _kept) yield return k;
        foreach (var r in _active.Roots) yield return r;
    }

    internal void CollectRoots(List<GameObject> into)
    {
        into.AddRange(_kept);
        into.AddRange(_active.Roots);
    }

    // ---- loading

    public void LoadScene(string name)
    {
        if (!_byName.ContainsKey(name)) { Log.Error($"Scene \"{name}\" is not registered; staying in \"{_active.name}\""); return; }
        _pendingPlain = name;
    }

    public void LoadScene(int buildIndex)
    {
        if (!_byIndex.TryGetValue(buildIndex, out var name)) { Log.Error($"No scene with build index {buildIndex}; staying in \"{_active.name}\""); return; }
        _pendingPlain = name;
    }

    public AsyncOperation LoadSceneAsync(string name)
    {
        if (!_byName.ContainsKey(name))
        {
            Log.Error($"Scene \"{name}\" is not registered; staying in \"{_active.name}\"");
            // This operation is born done and never joins the list, so EndOfFrame does not pick it
            // up or raise its completed event; callers can tell by IsValid.
            return new AsyncOperation(null) { isDone = true };
        }
        var op = new AsyncOperation(name) { StartedAt = _rt.Time.unscaledTime };
        _async.Add(op);
        return op;
    }

    /// <summary>
    /// An unknown index goes on as a name such as "#7", so that the name overload logs the error
    /// and returns the invalid operation.
    /// </summary>
    public AsyncOperation LoadSceneAsync(int buildIndex) =>
        _byIndex.TryGetValue(buildIndex, out var n) ? LoadSceneAsync(n) : LoadSceneAsync("#" + buildIndex);

    /// <summary>Builds and starts a scene at once (used for the first scene).</summary>
    public void LoadImmediately(string name)
    {
        if (!_byName.ContainsKey(name)) { Log.Error($"Scene \"{name}\" is not registered"); return; }
        Swap(name);
    }

    internal void StepAsync()
    {
        foreach (var op in _async)
        {
            if (op.isDone) continue;
            // Worked out afresh from elapsed unscaled time, so the time scale has no effect. With
            // 0.25 seconds set and 0.125 elapsed, t is 0.5 and progress 0.45. A setting of zero or
            // less gives 1 and avoids the division.
            var t = BackgroundLoadSeconds <= 0 ? 1f : (float)((_rt.Time.unscaledTime - op.StartedAt) / BackgroundLoadSeconds);
            op.progress = Math.Min(0.9f, 0.9f * Math.Clamp(t, 0f, 1f));
        }
    }

    /// <summary>Scene changes happen here, at the end of the frame.</summary>
    internal void EndOfFrame()
    {
        AsyncOperation? ready = null;
        // The first eligible operation in start order is taken. If a plain load is also pending,
        // that load goes ahead and Swap drops this operation with the rest.
        foreach (var op in _async)
            if (!op.isDone && op.progress >= 0.9f && op.allowSceneActivation) { ready = op; break; }

        if (_pendingPlain is not null)
        {
            var n = _pendingPlain;
            // Cleared before Swap, so a LoadScene call made by the build or by a handler survives
            // until the next EndOfFrame.
            _pendingPlain = null;
            Swap(n);
        }
        else if (ready is not null)
        {
            _async.Remove(ready);
            Swap(ready.SceneName!);
            // Set only after the swap, so isDone is still false during the build and the
            // SceneLoaded handlers; completed is raised after both.
            ready.progress = 1f;
            ready.isDone = true;
            ready.RaiseCompleted();
        }
    }

    /// <summary>
    /// The name must be registered, which callers check first. Operations dropped here keep isDone
    /// false and get no completed event from this class.
    /// </summary>
    private void Swap(string name)
    {
        var (index, build) = _byName[name];
        var old = _active;
        // Loops over a copy, so the root list may change while trees are destroyed.
        foreach (var root in old.Roots.ToArray()) _rt.Activation.DestroyTree(root);
        old.Roots.Clear();
        old.isLoaded = false;
        // Background loads started from the scene that just went away are abandoned with it, pending or not.
        _async.Clear();

        var scene = new Scene(name, index);
        // Must be set before build runs, because AddRoot puts new roots into the active scene.
        _active = scene;
        _rt.Activation.BuildDepth++;
        // A build that throws is logged and the swap carries on with the roots made so far; the
        // old scene is already gone. The finally block lowers BuildDepth in either case.
        try { build(); }
        catch (Exception e) { Log.Exception(e, $"building scene \"{name}\""); }
        finally { _rt.Activation.BuildDepth--; }
        scene.isLoaded = true;
        _rt.Activation.ActivateBuilt(scene.Roots);
        _rt.OnSceneSwapped();
        try { SceneLoaded?.Invoke(scene); }
        catch (Exception e) { Log.Exception(e, "scene loaded handler"); }
    }

    // ---- finding

    /// <summary>Path from a root ("A/B/C"), or a bare name for the first object of that name.</summary>
    public GameObject? Find(string path, bool includeInactive = false)
    {
        if (string.IsNullOrEmpty(path)) return null;
        var trimmed = path.TrimStart('/');
        var parts = trimmed.Split('/');
        // "A" searches at any depth, while "/A" matches roots only and "A/B" starts from a root
        // named A.
        if (parts.Length == 1 && !path.StartsWith('/'))
        {
            foreach (var root in AllRoots())
            {
                var f = FindByName(root, parts[0], includeInactive);
                if (f is not null) return f;
            }
            return null;
        }
        foreach (var root in AllRoots())
        {
            if (root.name != parts[0] || root.Destroyed) continue;
            // The root's own name is already matched, so only the rest of the path is passed on.
            // Transform.Find also returns inactive objects, hence the check on the next line. A
            // failed path moves on to the next root.
            var t = parts.Length == 1 ? root.transform : root.transform.Find(string.Join('/', parts, 1, parts.Length - 1));
            if (t is not null && (includeInactive || t.gameObject.activeInHierarchy)) return t.gameObject;
        }
        return null;
    }

    private static GameObject? FindByName(GameObject go, string name, bool includeInactive)
    {
        // Rejecting an object skips its whole subtree. The search is depth first, parent before
        // children.
        if (go.Destroyed || (!includeInactive && !go.activeInHierarchy)) return null;
        if (go.name == name) return go;
        foreach (var c in go.transform.ChildList)
        {
            var f = FindByName(c.gameObject, name, includeInactive);
            if (f is not null) return f;
        }
        return null;
    }

    public GameObject? FindWithTag(string tag)
    {
        foreach (var root in AllRoots())
        {
            var f = FindTag(root, tag);
            if (f is not null) return f;
        }
        return null;
    }

    private static GameObject? FindTag(GameObject go, string tag)
    {
        if (!go.activeInHierarchy) return null;
        if (go.CompareTag(tag)) return go;
        foreach (var c in go.transform.ChildList)
        {
            var f = FindTag(c.gameObject, tag);
            if (f is not null) return f;
        }
        return null;
    }

    public GameObject[] FindAllWithTag(string tag)
    {
        var list = new List<GameObject>();
        // Walk also visits inactive objects, so the lambda filters them out.
        foreach (var root in AllRoots()) Walk(root, g => { if (g.activeInHierarchy && g.CompareTag(tag)) list.Add(g); });
        return [.. list];
    }

    public T? FindObjectOfType<T>(bool includeInactive) where T : Component
    {
        foreach (var root in AllRoots())
        {
            var c = root.GetComponentInChildren<T>(includeInactive);
            if (c is not null) return c;
        }
        return null;
    }

    public List<T> FindObjectsOfType<T>(bool includeInactive) where T : Component
    {
        var list = new List<T>();
        foreach (var root in AllRoots()) list.AddRange(root.GetComponentsInChildren<T>(includeInactive));
        return list;
    }

    public static void Walk(GameObject go, Action<GameObject> visit)
    {
        visit(go);
        // The children are copied after visit has run on the parent, so visit may add or remove
        // children; ones it adds to the visited object are walked too.
        foreach (var c in go.transform.ChildList.ToArray()) Walk(c.gameObject, visit);
    }
}

public static class SceneManager
{
    public static void LoadScene(string name) => Runtime.Current.Scenes.LoadScene(name);
    public static void LoadScene(int buildIndex) => Runtime.Current.Scenes.LoadScene(buildIndex);
    public static AsyncOperation LoadSceneAsync(string name) => Runtime.Current.Scenes.LoadSceneAsync(name);
    public static AsyncOperation LoadSceneAsync(int buildIndex) => Runtime.Current.Scenes.LoadSceneAsync(buildIndex);
    public static Scene GetActiveScene() => Runtime.Current.Scenes.ActiveScene;
}
