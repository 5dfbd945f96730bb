using Shringar.Engine;
using Shringar.Engine.Hosting;
using Shringar.Engine.Platform;


namespace Shringar.Game.Tests;

/// <summary>Records every write so a launch's bookkeeping can be checked, over a store that outlives launches.</summary>
internal sealed class RecordingStore(MemoryStore inner) : IKeyValueStore
{
    public MemoryStore Inner { get; } = inner;
    public List<(string Key, object Value)> Writes { get; } = [];
    public int GetInt(string key, int defaultValue = 0) => Inner.GetInt(key, defaultValue);
    public string GetString(string key, string defaultValue = "") => Inner.GetString(key, defaultValue);
    public bool HasKey(string key) => Inner.HasKey(key);
    public void SetInt(string key, int value) { Writes.Add((key, value)); Inner.SetInt(key, value); }
    public void SetString(string key, string value) { Writes.Add((key, value)); Inner.SetString(key, value); }
    public void Flush() => Inner.Flush();
    public void DeleteAll() => Inner.DeleteAll();
}

internal static class Launch
{
    /// <summary>A new game process over the given profile, registered but not yet booted.</summary>
    public static HeadlessHost Host(IKeyValueStore store, FakeNetwork? network = null, FakeDeviceInfo? device = null,
        FakeScreen? screen = null, int width = 1080, int height = 1920, bool policyAccepted = true, bool inConsentRegion = false)
    {
        // Most launches are past the privacy popup; the first-launch flow has tests of its own.
        if (policyAccepted) (store is RecordingStore r ? r.Inner : store).SetInt("PrivacyPolicy", 1);
        var services = new PlatformServices
        {
            Store = store,
            Network = network ?? new FakeNetwork(),
            Device = device ?? new FakeDeviceInfo(),
            Screen = screen ?? new FakeScreen(),
            ConsentRegion = new FakeConsentRegion { InConsentRegion = inConsentRegion },
        };
        var host = new HeadlessHost(services, seed: 7, width, height);
        // The simulated services answer from worker threads; each frame waits for them, so a busy machine
        // cannot make a launch slower in game time.
        var work = Game.Monetization.BackgroundWork.Of(host.Runtime);
        host.Runtime.FrameEnded += work.WaitIdle;
        GameSetup.Register(host.Runtime);
        return host;
    }

    public static string ActiveScene(this HeadlessHost h) => h.Runtime.Scenes.ActiveScene.name;

    public static bool IsActive(this HeadlessHost h, string path) => h.Find(path) is { activeInHierarchy: true };

    public static bool RunUntilScene(this HeadlessHost h, string scene, float maxSeconds = 60f) =>
        h.RunUntil(() => h.ActiveScene() == scene, maxSeconds);
}

/// <summary>Collects log lines while a test runs.</summary>
internal sealed class LogCapture : IDisposable
{
    private readonly Action<LogLevel, string> _sink;
    public List<(LogLevel Level, string Text)> Lines { get; } = [];
    public LogCapture()
    {
        // Tests run side by side; each keeps the lines of its own game, which runs on its thread.
        var thread = Environment.CurrentManagedThreadId;
        _sink = (l, t) => { if (Environment.CurrentManagedThreadId == thread) lock (Lines) Lines.Add((l, t)); };
        Log.AddSink(_sink);
    }
    public void Dispose() => Log.RemoveSink(_sink);
}
