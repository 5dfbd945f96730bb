using Shringar.Engine;
using Shringar.Engine.Hosting;
using Shringar.Engine.Platform;
using Shringar.Game.Core;

namespace Shringar.Game.Tests.Economy;

/// <summary>A profile that outlives the game: each <see cref="Start"/> is a new process on the same stored values, with a movable clock.</summary>
internal sealed class EconomyRig : IDisposable
{
    /// <summary>Every change of the two balances, in order.</summary>
    public sealed class LedgerStore : IKeyValueStore
    {
        private readonly MemoryStore _inner = new();
        public List<(string Key, int Delta)> Changes { get; } = [];
        public int GetInt(string key, int defaultValue = 0) => _inner.GetInt(key, defaultValue);
        public string GetString(string key, string defaultValue = "") => _inner.GetString(key, defaultValue);
        public bool HasKey(string key) => _inner.HasKey(key);
        public void SetString(string key, string value) => _inner.SetString(key, value);
        public void Flush() => _inner.Flush();
        public void DeleteAll() => _inner.DeleteAll();

        public void SetInt(string key, int value)
        {
            if (key is StoreKeys.TotalCoins or StoreKeys.Totalkeys && value != _inner.GetInt(key))
                Changes.Add((key, value - _inner.GetInt(key)));
            _inner.SetInt(key, value);
        }

        public int Coins => GetInt(StoreKeys.TotalCoins);
        public int Keys => GetInt(StoreKeys.Totalkeys);
    }

    public LedgerStore Store { get; } = new();
    public ManualClock Clock { get; } = new();
    public HeadlessHost Host { get; private set; } = null!;

    /// <summary>A fresh run of the game on the stored profile, opening <paramref name="scene"/>.</summary>
    public HeadlessHost Start(string scene)
    {
        Host?.Dispose();
        Host = new HeadlessHost(new PlatformServices { Store = Store, Clock = Clock, RemoteSettings = new FakeRemoteSettings { Available = false } }, seed: 11);
        GameSetup.Register(Host.Runtime);
        Host.Boot(scene);
        Host.Frame();
        return Host;
    }

    public void Wait(float seconds) => Host.Advance(seconds);

    /// <summary>Moves the wall clock and lets the game see it.</summary>
    public void Pass(TimeSpan t)
    {
        Clock.Advance(t);
        Host.Frames(2);
    }

    public T Find<T>(string path) where T : Component => Host.Find(path)!.GetComponent<T>()!;

    public void Dispose() => Host?.Dispose();
}
