/*
 * Gives engine tests a running headless host, a list of logged errors and a component that
 * journals its callbacks. The constructor boots the empty scene before a derived constructor runs,
 * so tests can create objects straight away.
 */
using Shringar.Engine.Hosting;

namespace Shringar.Engine.Tests;

/// <summary>A headless game with one empty scene loaded, and a log that tests can read.</summary>
public abstract class EngineFixture : IDisposable
{
    protected readonly HeadlessHost Host;
    protected readonly List<string> Errors = [];
    private readonly Action<LogLevel, string> _sink;
    /// <summary>
    /// Log sinks are shared by the process and xUnit can run test classes in parallel, so this
    /// thread id keeps other tests' errors out of Errors.
    /// </summary>
    private readonly int _thread = Environment.CurrentManagedThreadId;

    protected EngineFixture()
    {
        Host = new HeadlessHost();
        _sink = (level, msg) => { if (level == LogLevel.Error && Environment.CurrentManagedThreadId == _thread) lock (Errors) Errors.Add(msg); };
        Log.AddSink(_sink);
        Host.Register("Empty", 0, () => { });
        Host.Boot("Empty");
    }

    protected Runtime Rt => Host.Runtime;

    public void Dispose()
    {
        Log.RemoveSink(_sink);
        Host.Dispose();
        GC.SuppressFinalize(this);
    }
}

/// <summary>Records every lifecycle call into a shared journal.</summary>
public class Probe : MonoBehaviour
{
    public List<string> Journal = [];
    public string Label = "";
    /// <summary>
    /// Entries read "a:Awake", or ":Awake" when Label is empty; tests compare these exact strings.
    /// </summary>
    private void Note(string what) => Journal.Add(Label + ":" + what);
    protected override void Awake() => Note("Awake");
    protected override void OnEnable() => Note("OnEnable");
    protected override void Start() => Note("Start");
    protected override void FixedUpdate() => Note("FixedUpdate");
    protected override void Update() => Note("Update");
    protected override void LateUpdate() => Note("LateUpdate");
    protected override void OnDisable() => Note("OnDisable");
    protected override void OnDestroy() => Note("OnDestroy");
}
