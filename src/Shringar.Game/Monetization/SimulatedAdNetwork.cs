using Shringar.Engine;

namespace Shringar.Game.Monetization;

public enum AdEvent { Loaded, LoadFailed, Displayed, Hidden, RewardReceived, RevenuePaid }

/// <summary>What a simulated SDK reports with an event: the unit, its format, and revenue when paid.</summary>
public sealed record AdEventArgs(string AdUnit, AdFormat Format, AdEvent Kind, double Revenue = 0, string Error = "");

/// <summary>
/// Our stand-in for an ad SDK. Loads take a while and fill at a set rate; the outcome is drawn on the
/// main thread from the game's seeded random source, and every event is delivered from a worker thread,
/// as a real SDK does. Ads appear on the ads overlay inside the window.
/// </summary>
public sealed class SimulatedAdNetwork
{
    private sealed class Unit(string id, AdFormat format)
    {
        public readonly string Id = id;
        public readonly AdFormat Format = format;
        public bool Loaded, Loading, OnScreen;
        /// <summary>The current fill has been paid for: a banner hidden and shown again is the same impression.</summary>
        public bool Paid;
        /// <summary>The consent state the current fill was asked with: "npa" = "1" is a non-personalised request.</summary>
        public bool Personalised;
        public float DueAt;
        public bool WillFill;
    }

    private readonly Dictionary<string, Unit> _units = new(StringComparer.Ordinal);
    private readonly BackgroundWork _work = BackgroundWork.Current;
    private readonly List<AdEventArgs> _outbox = [];
    // Its own seeded source, so ad fills never shift the game's draws.
    private readonly System.Random _random;
    private readonly List<Action<AdEventArgs>> _handlers = [];

    public string Name { get; }
    public AdNetworkTuning Tuning { get; }
    /// <summary>Share of loads that fill, 0..1; starts from the settings and may be changed while running.</summary>
    public float FillRate { get; set; }
    public bool Initialized { get; private set; }
    public AdsOverlay Overlay { get; }

    public SimulatedAdNetwork(string name, AdNetworkTuning tuning, AdsOverlay overlay)
    {
        Name = name;
        Tuning = tuning;
        FillRate = tuning.FillRate;
        _random = new System.Random(name.Length * 7919);
        Overlay = overlay;
    }

    /// <summary>Registers a handler; it is called on a worker thread.</summary>
    public void OnEvent(Action<AdEventArgs> handler) { lock (_handlers) _handlers.Add(handler); }

    public void RemoveHandlers() { lock (_handlers) _handlers.Clear(); }

    public void Initialize(Action onInitialized)
    {
        Post(() =>
        {
            Initialized = true;
            onInitialized();
        });
    }

    /// <summary>Asks for a fill; <paramref name="npa"/> "1" asks for a non-personalised ad, as the player's consent has it.</summary>
    public void Load(string unitId, AdFormat format, string npa)
    {
        if (string.IsNullOrEmpty(unitId)) return;
        var u = UnitOf(unitId, format);
        if (u.Loading || u.Loaded || u.OnScreen) return;
        u.Loading = true;
        u.Personalised = npa != "1";
        u.DueAt = Time.unscaledTime + Tuning.LoadSeconds;
        // No fill without a network, and at the configured rate otherwise.
        u.WillFill = AdConstants.InternetAvailable && _random.NextSingle() < FillRate;
    }

    public bool IsReady(string unitId) => _units.TryGetValue(unitId, out var u) && u.Loaded && !u.OnScreen;

    /// <summary>A changed consent answer: fills waiting to be shown were asked for under the old answer and are
    /// thrown away, so the next ad shown follows the new one. Ads on screen stay until they close.</summary>
    public void DropWaitingFills()
    {
        foreach (var u in _units.Values)
        {
            if (u.OnScreen) continue;
            u.Loaded = false;
            u.Loading = false;
        }
    }

    public bool IsOnScreen(AdFormat format) => _units.Values.Any(u => u.Format == format && u.OnScreen);

    /// <summary>Called every frame on the main thread: hands finished loads to a worker thread.</summary>
    public void Tick()
    {
        Deliver();
        foreach (var u in _units.Values)
        {
            if (!u.Loading || Time.unscaledTime < u.DueAt) continue;
            u.Loading = false;
            u.Loaded = u.WillFill;
            if (u.WillFill) u.Paid = false;
            var args = new AdEventArgs(u.Id, u.Format, u.WillFill ? AdEvent.Loaded : AdEvent.LoadFailed,
                Error: u.WillFill ? "" : "No Fill");
            Raise(args);
        }
    }

    /// <summary>Shows a loaded full-screen ad; closing it and earning its reward come back as events.</summary>
    public void ShowFullScreen(string unitId)
    {
        if (!_units.TryGetValue(unitId, out var u) || !u.Loaded || u.OnScreen) return;
        u.Loaded = false;
        u.OnScreen = true;
        Raise(new AdEventArgs(u.Id, u.Format, AdEvent.Displayed));
        Raise(new AdEventArgs(u.Id, u.Format, AdEvent.RevenuePaid, Tuning.RevenueOf(u.Format)));
        Overlay.ShowFullScreen(u.Format, Name, u.Personalised,
            rewarded: () => Raise(new AdEventArgs(u.Id, u.Format, AdEvent.RewardReceived)),
            closed: () =>
            {
                u.OnScreen = false;
                Raise(new AdEventArgs(u.Id, u.Format, AdEvent.Hidden));
            });
    }

    /// <summary>A banner-like view (banner strip or MREC box) that stays until hidden; paid once per fill.</summary>
    public void Display(string unitId, bool visible)
    {
        if (!_units.TryGetValue(unitId, out var u) || !u.Loaded) return;
        var wasOn = u.OnScreen;
        u.OnScreen = visible;
        Overlay.SetBannerView(u.Format, visible, Name, u.Personalised);
        if (!visible || wasOn || u.Paid) return;
        u.Paid = true;
        Raise(new AdEventArgs(u.Id, u.Format, AdEvent.RevenuePaid, Tuning.RevenueOf(u.Format)));
    }

    public void Destroy(string unitId)
    {
        if (!_units.Remove(unitId, out var u)) return;
        if (u.Format is AdFormat.Banner or AdFormat.MREC) Overlay.SetBannerView(u.Format, false, Name, u.Personalised);
    }

    private Unit UnitOf(string id, AdFormat format)
    {
        if (!_units.TryGetValue(id, out var u)) _units[id] = u = new Unit(id, format);
        return u;
    }

    // Events leave at the next frame's tick, so no reaction ever runs inside the call that caused it.
    private void Raise(AdEventArgs args) => _outbox.Add(args);

    private void Deliver()
    {
        if (_outbox.Count == 0) return;
        Action<AdEventArgs>[] handlers;
        lock (_handlers) handlers = [.. _handlers];
        AdEventArgs[] batch = [.. _outbox];
        _outbox.Clear();
        // One worker per batch keeps the events of a frame in the order they happened.
        Post(() =>
        {
            foreach (var args in batch)
                foreach (var h in handlers) h(args);
        });
    }

    private void Post(Action work) => _work.Run(work);
}
