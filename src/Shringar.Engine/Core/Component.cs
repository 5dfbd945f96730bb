/*
 * Defines the base classes of everything attached to a GameObject. Component forwards to its
 * owner, Behaviour adds the enabled flag and lifecycle state, and MonoBehaviour adds input and
 * trigger callbacks, coroutines and calls by name. These classes mostly hold state and pass
 * requests on: Activation decides when lifecycle callbacks run, and the runtime's Coroutines and
 * Invokes do the scheduling. The internal Call methods let the engine reach the protected
 * callbacks that scripts override.
 */
using System.Collections;
using System.Reflection;

namespace Shringar.Engine;

public abstract class Component : EngineObject
{
    private GameObject? _gameObject;

    /// <summary>
    /// Throws before Attach, whereas name and Path return an empty string, so a log message can be
    /// built for an unattached component.
    /// </summary>
    public GameObject gameObject => _gameObject ?? throw new InvalidOperationException("Component is not attached.");
    public Transform transform => gameObject.transform;
    public RectTransform? rectTransform => gameObject.transform as RectTransform;
    public override string name { get => _gameObject?.name ?? ""; set { if (_gameObject is not null) _gameObject.name = value; } }
    public string tag { get => gameObject.tag; set => gameObject.tag = value; }
    public string Path => _gameObject?.Path ?? "";

    internal void Attach(GameObject go) => _gameObject = go;

    /// <summary>
    /// Runs on a shallow copy, which still names the source's owner and carries its destroy flags.
    /// Overrides must call the base, or the copy would keep them.
    /// </summary>
    internal virtual void ResetForClone()
    {
        _gameObject = null;
        Destroyed = false;
        DestroyQueued = false;
    }
    internal bool IsAttached => _gameObject is not null;

    public T? GetComponent<T>() where T : class => gameObject.GetComponent<T>();
    public Component? GetComponent(Type t) => gameObject.GetComponent(t);
    public T[] GetComponents<T>() where T : class => gameObject.GetComponents<T>();
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class => gameObject.GetComponentInChildren<T>(includeInactive);
    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class => gameObject.GetComponentsInChildren<T>(includeInactive);
    public T? GetComponentInParent<T>() where T : class => gameObject.GetComponentInParent<T>();
    public bool CompareTag(string t) => gameObject.CompareTag(t);

    /// <summary>Called after a clone copied this component's fields, before the clone wakes.</summary>
    protected virtual void OnCloned(Component original) { }
    internal void CallOnCloned(Component original) => OnCloned(original);

    internal override void DestroyNow()
    {
        if (Destroyed || _gameObject is null) return;
        // An object cannot be without its transform, so destroying the transform destroys the
        // whole object.
        if (this is Transform) { _gameObject.DestroyNow(); return; }
        var rt = Runtime.CurrentOrNull;
        // With a runtime, Activation runs OnDisable and OnDestroy first. Without one, the
        // component is only marked and removed, with no callbacks.
        if (rt is not null) rt.Activation.DestroyComponent(this);
        else { Destroyed = true; _gameObject.RemoveComponentRaw(this); }
    }
}

public abstract class Behaviour : Component
{
    private bool _enabled = true;
    /// <summary>
    /// Activation owns these four flags. Awoken and Started go up once and stay up, StartQueued is
    /// true while waiting for Start, and EnabledCalled is true from OnEnable until the matching
    /// OnDisable, which keeps the two paired.
    /// </summary>
    internal bool Awoken;
    internal bool Started;
    internal bool StartQueued;
    internal bool EnabledCalled;

    public bool enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value) return;
            _enabled = value;
            // Before attachment only the flag is stored; Activation reads it when the component is
            // added. Setting the same value again has returned above, so it triggers no callback.
            if (IsAttached) Runtime.CurrentOrNull?.Activation.EnabledChanged(this);
        }
    }

    /// <summary>
    /// IsAttached has to be tested before gameObject, which throws on an unattached component.
    /// </summary>
    public bool isActiveAndEnabled => _enabled && IsAttached && gameObject.activeInHierarchy && !Destroyed;

    /// <summary>
    /// Changes the flag without telling Activation, so no OnEnable or OnDisable follows from this
    /// call.
    /// </summary>
    internal void SetEnabledRaw(bool v) => _enabled = v;

    internal override void ResetForClone()
    {
        base.ResetForClone();
        // The enabled flag is left out on purpose of the copy: a clone of a disabled component
        // starts disabled, but goes through its own Awake and Start.
        Awoken = Started = StartQueued = EnabledCalled = false;
    }

    // Lifecycle. Overridden ones are found once per type, so empty defaults cost nothing per frame.
    protected virtual void Awake() { }
    internal void CallAwake() => Awake();
    protected virtual void OnEnable() { }
    internal void CallOnEnable() => OnEnable();
    protected virtual void Start() { }
    internal void CallStart() => Start();
    /// <summary>
    /// Activation looks up Update, FixedUpdate, LateUpdate and the trigger and mouse callbacks by
    /// these names as text. Renaming one without changing CallbacksOf would silently stop its
    /// calls.
    /// </summary>
    protected virtual void Update() { }
    internal void CallUpdate() => Update();
    protected virtual void FixedUpdate() { }
    internal void CallFixedUpdate() => FixedUpdate();
    protected virtual void LateUpdate() { }
    internal void CallLateUpdate() => LateUpdate();
    protected virtual void OnDisable() { }
    internal void CallOnDisable() => OnDisable();
    protected virtual void OnDestroy() { }
    internal void CallOnDestroy() => OnDestroy();
}

/// <summary>The base of game scripts: lifecycle, timed sequences and calls scheduled by name.</summary>
public abstract class MonoBehaviour : Behaviour
{
    internal List<Coroutine> Coroutines = [];

    internal override void ResetForClone()
    {
        base.ResetForClone();
        // The shallow copy shares the source's list, so without a new one the clone and its source
        // would track coroutines in the same place.
        Coroutines = [];
    }

    protected virtual void OnTriggerEnter2D(Collider2D other) { }
    internal void CallTriggerEnter(Collider2D o) => OnTriggerEnter2D(o);
    protected virtual void OnTriggerStay2D(Collider2D other) { }
    internal void CallTriggerStay(Collider2D o) => OnTriggerStay2D(o);
    protected virtual void OnTriggerExit2D(Collider2D other) { }
    internal void CallTriggerExit(Collider2D o) => OnTriggerExit2D(o);
    protected virtual void OnMouseDown() { }
    internal void CallOnMouseDown() => OnMouseDown();
    protected virtual void OnMouseDrag() { }
    internal void CallOnMouseDrag() => OnMouseDrag();
    protected virtual void OnMouseUp() { }
    internal void CallOnMouseUp() => OnMouseUp();
    protected virtual void OnApplicationPause(bool paused) { }
    internal void CallPause(bool p) => OnApplicationPause(p);
    protected virtual void OnApplicationFocus(bool focused) { }
    internal void CallFocus(bool f) => OnApplicationFocus(f);
    protected virtual void OnApplicationQuit() { }
    internal void CallOnApplicationQuit() => OnApplicationQuit();

    public Coroutine StartCoroutine(IEnumerator routine) => Runtime.Current.Coroutines.Start(this, routine);

    /// <summary>Starts a sequence by the name of a method of this component that returns an iterator.</summary>
    public Coroutine? StartCoroutine(string methodName)
    {
        var m = FindMethod(GetType(), methodName);
        // The return type is checked before the method is invoked, so a wrong name or an ordinary
        // method is logged and returns null without running.
        if (m is null || !typeof(IEnumerator).IsAssignableFrom(m.ReturnType))
        {
            Log.Error($"No sequence named {methodName} on {Path}");
            return null;
        }
        return StartCoroutine((IEnumerator)m.Invoke(this, null)!);
    }

    public void StopCoroutine(Coroutine? routine)
    {
        if (routine is not null) Runtime.Current.Coroutines.Stop(routine);
    }

    public void StopCoroutine(IEnumerator routine) => Runtime.Current.Coroutines.Stop(this, routine);

    /// <summary>Stops every sequence of this component; calls scheduled by name are left alone.</summary>
    public void StopAllCoroutines() => Runtime.Current.Coroutines.StopAll(this);

    /// <summary>
    /// Goes through the same Schedule call as InvokeRepeating, with -1 in place of the repeat rate.
    /// </summary>
    public void Invoke(string methodName, float time) => Runtime.Current.Invokes.Schedule(this, methodName, time, -1f);
    public void InvokeRepeating(string methodName, float time, float repeatRate) =>
        Runtime.Current.Invokes.Schedule(this, methodName, time, repeatRate);
    public void CancelInvoke() => Runtime.Current.Invokes.Cancel(this, null);
    public void CancelInvoke(string methodName) => Runtime.Current.Invokes.Cancel(this, methodName);
    public bool IsInvoking(string methodName) => Runtime.Current.Invokes.IsInvoking(this, methodName);
    public bool IsInvoking() => Runtime.Current.Invokes.IsInvoking(this, null);

    internal static MethodInfo? FindMethod(Type type, string name)
    {
        // Searches from the most derived type upwards, level by level, so private methods of base
        // scripts are found too and an override wins. It stops before MonoBehaviour, whose own
        // methods therefore cannot be called by name. Only overloads without parameters match.
        for (var t = type; t is not null && t != typeof(MonoBehaviour); t = t.BaseType)
        {
            var m = t.GetMethod(name, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly, null, Type.EmptyTypes, null);
            if (m is not null) return m;
        }
        return null;
    }

    /// <summary>Calls a parameterless method by name; exceptions are caught and logged with the object's path.</summary>
    public bool CallByName(string methodName)
    {
        var m = FindMethod(GetType(), methodName);
        // False means only that no such method exists; a method that was found but threw still
        // gives true.
        if (m is null) return false;
        try
        {
            // Reflection wraps what the method throws in a TargetInvocationException, so the inner
            // exception is logged to show the real cause.
            var result = m.Invoke(this, null);
            // A method that returns an iterator has not run its body yet; it is started as a
            // coroutine on this component.
            if (result is IEnumerator e) StartCoroutine(e);
        }
        catch (TargetInvocationException e) { Log.Exception(e.InnerException ?? e, $"{Path} {GetType().Name}.{methodName}"); }
        catch (Exception e) { Log.Exception(e, $"{Path} {GetType().Name}.{methodName}"); }
        return true;
    }

    public static void print(object? message) => Log.Info(message?.ToString() ?? "null");
}
