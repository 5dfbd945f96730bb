/*
 * Handler lists for events without and with an argument. Invoke runs handlers in the order they
 * were added and logs what they throw. DeepClone gives the copy its own list, so later additions
 * or removals on one do not reach the other.
 */
namespace Shringar.Engine;

/// <summary>A list of handlers; each runs isolated, so one failing handler neither stops the others nor the frame.</summary>
public class UnityEvent : IDeepCloneable
{
    private readonly List<Action> _listeners = [];
    public int ListenerCount => _listeners.Count;
    public void AddListener(Action a) => _listeners.Add(a);
    public void RemoveListener(Action a) => _listeners.Remove(a);
    public void RemoveAllListeners() => _listeners.Clear();
    public void Invoke()
    {
        // Iterates over a copy, so a handler may add or remove listeners; the change takes effect
        // from the next Invoke.
        foreach (var l in _listeners.ToArray())
        {
            try { l(); }
            catch (Exception e) { Log.Exception(e, $"handler {l.Method.DeclaringType?.Name}.{l.Method.Name}"); }
        }
    }
    public object DeepClone()
    {
        // MemberwiseClone keeps the runtime type but shares the list. The field is readonly, hence
        // reflection to replace it. The delegates themselves are the same, so they still call
        // their original targets.
        var c = (UnityEvent)MemberwiseClone();
        typeof(UnityEvent).GetField(nameof(_listeners), System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Instance)!
            .SetValue(c, new List<Action>(_listeners));
        return c;
    }
}

public class UnityEvent<T> : IDeepCloneable
{
    private List<Action<T>> _listeners = [];
    public void AddListener(Action<T> a) => _listeners.Add(a);
    public void RemoveListener(Action<T> a) => _listeners.Remove(a);
    public void RemoveAllListeners() => _listeners.Clear();
    public void Invoke(T value)
    {
        foreach (var l in _listeners.ToArray())
        {
            try { l(value); }
            catch (Exception e) { Log.Exception(e, $"handler {l.Method.DeclaringType?.Name}.{l.Method.Name}"); }
        }
    }
    public object DeepClone()
    {
        var c = (UnityEvent<T>)MemberwiseClone();
        c._listeners = [.. _listeners];
        return c;
    }
}
