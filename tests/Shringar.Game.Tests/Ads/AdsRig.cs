/*
 * Builds the ads object on a headless host with fake platform services and drives it frame by
 * frame for the ad tests. The constructor fills the fakes, lets the caller change them, creates
 * the host from them, boots a scene holding the ads object and, unless told not to, starts the
 * networks and waits for loaded ads. Tests then move time with Step, Run or RunUntil, which count
 * 60 frames to the second. Stores are wrapped in ThreadCheckedStore, so WriterThreads shows which
 * threads wrote through the game.
 */
using System.Globalization;
using Shringar.Engine;
using Shringar.Engine.Hosting;
using Shringar.Engine.Platform;
using Shringar.Game.Monetization;

namespace Shringar.Game.Tests.Ads;

/// <summary>The ads object over the simulated networks, started and loaded, on the headless host.</summary>
internal sealed class AdsRig : IDisposable
{
    public readonly FakeNetwork Net = new();
    public readonly FakeDeviceInfo Device = new();
    public readonly FakeLocalSettings Settings = new();
    public readonly MemoryStore Store = new();
    public readonly FakeConsentRegion Region = new();
    public readonly MemoryStore ConsentPrefs = new();
    public readonly FakeToast Toasts = new();
    public readonly FakeRemoteSettings Remote = new() { Available = false };
    /// <summary>Every thread that wrote to the profile or the consent preferences.</summary>
    public readonly HashSet<int> WriterThreads = [];
    public HeadlessHost Host { get; }
    public AdsManager Ads { get; }

    public AdsRig(float fill = 1f, int memoryMb = 4096, bool start = true, Action<AdsRig>? before = null)
    {
        // The invariant culture keeps the decimal point, so 0.5 is not written as 0,5 on a machine
        // with another locale.
        Settings.Values["AdFillRate"] = fill.ToString(CultureInfo.InvariantCulture);
        Settings.Values["AdLoadSeconds"] = "0.5";
        Device.SystemMemoryMb = memoryMb;
        Store.SetInt("PrivacyPolicy", 1);
        // The hook sees the fakes but not Host or Ads, which are still null. It runs after the
        // defaults, so it can override them, as with a PrivacyPolicy of 0.
        before?.Invoke(this);
        WriterThreads.Clear();
        Host = new HeadlessHost(new PlatformServices
        {
            Store = new ThreadCheckedStore(Store, WriterThreads), Network = Net, Device = Device, Settings = Settings,
            ConsentRegion = Region, ConsentPreferences = new ThreadCheckedStore(ConsentPrefs, WriterThreads), Toast = Toasts, RemoteSettings = Remote,
        }, seed: 11);
        GameSetup.Register(Host.Runtime);
        Host.Register("AdsRig", 99, () => new GameObject("AdsManager").AddComponent<AdsManager>());
        Host.Boot("AdsRig");
        Host.Frame();
        Ads = AdsManager.Instance!;
        if (!start) return;
        Ads.Initialize_AdNetworks();
        // Passing 4 s of game time also ends the wait, so a device on which mediation stays off
        // gets through construction with MediationStarted false.
        Assert.True(RunUntil(() => Ads.MediationStarted || Time.time > 4f), "the start-up never reached the networks");
        // With no fill or no mediation nothing would load, and waiting here would fail.
        if (fill > 0f && Ads.MediationStarted)
            Assert.True(RunUntil(() => Ads.Applovin!.HasInterstitial(false) && Ads.Applovin.HasRewarded(false)), "nothing loaded");
    }

    public Reports Reports => Host.Services.Reports;

    /// <summary>One frame, after every callback already handed to a worker thread has arrived.</summary>
    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            BackgroundWork.Of(Host.Runtime).WaitIdle();
            Host.Frame();
        }
    }

    /// <summary>
    /// Rounds up, so a positive time runs at least one frame: 2.5 s gives 150 frames and 0.01 s
    /// gives 1.
    /// </summary>
    public void Run(float seconds) => Step((int)MathF.Ceiling(seconds * 60f));

    /// <summary>
    /// Tests the condition before each frame, so one that already holds costs no frame, and once
    /// more after the last. The limit is in frames: 5 s allows 300.
    /// </summary>
    public bool RunUntil(Func<bool> condition, float seconds = 30f)
    {
        for (var i = 0; i < seconds * 60f; i++)
        {
            if (condition()) return true;
            Step();
        }
        return condition();
    }

    public bool Showing(string view) => Host.IsActive("AdsCanvas/" + view);

    public void Dispose() => Host.Dispose();
}

/// <summary>Notes the thread of every write.</summary>
internal sealed class ThreadCheckedStore(MemoryStore inner, HashSet<int> writers) : IKeyValueStore
{
    /// <summary>
    /// Reads pass straight through unrecorded; the four changing calls below note their thread
    /// first.
    /// </summary>
    public int GetInt(string key, int defaultValue = 0) => inner.GetInt(key, defaultValue);
    public string GetString(string key, string defaultValue = "") => inner.GetString(key, defaultValue);
    public bool HasKey(string key) => inner.HasKey(key);
    public void SetInt(string key, int value) { Note(); inner.SetInt(key, value); }
    public void SetString(string key, string value) { Note(); inner.SetString(key, value); }
    public void Flush() { Note(); inner.Flush(); }
    public void DeleteAll() { Note(); inner.DeleteAll(); }
    /// <summary>
    /// Writes can come from several threads at once and HashSet does not support concurrent
    /// changes, hence the lock.
    /// </summary>
    private void Note() { lock (writers) writers.Add(Environment.CurrentManagedThreadId); }
}
