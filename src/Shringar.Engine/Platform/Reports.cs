namespace Shringar.Engine.Platform;

public sealed record AdRequestRecord(string Op, string Placement, bool Shown);
public sealed record AnalyticsRecord(string Service, string Name, IReadOnlyDictionary<string, object?> Params);
public sealed record ToastRecord(string Text, bool Long);

/// <summary>
/// What the game asked of the outside world (ad requests, analytics events, toasts), in order, so
/// the automation channel and tests can check it. Appends may come from any thread.
/// </summary>
public sealed class Reports
{
    private readonly object _gate = new();
    private readonly List<AdRequestRecord> _ads = [];
    private readonly List<AnalyticsRecord> _events = [];
    private readonly List<ToastRecord> _toasts = [];

    public void Ad(string op, string placement, bool shown) { lock (_gate) _ads.Add(new(op, placement, shown)); }
    public void Event(string service, string name, IReadOnlyDictionary<string, object?> parameters) { lock (_gate) _events.Add(new(service, name, parameters)); }
    public void Toast(string text, bool longDuration) { lock (_gate) _toasts.Add(new(text, longDuration)); }

    public AdRequestRecord[] Ads { get { lock (_gate) return [.. _ads]; } }
    public AnalyticsRecord[] Events { get { lock (_gate) return [.. _events]; } }
    public ToastRecord[] Toasts { get { lock (_gate) return [.. _toasts]; } }

    /// <summary>Marks the most recent request of an operation as shown (an ad that actually appeared).</summary>
    public void MarkShown(string op)
    {
        lock (_gate)
        {
            for (var i = _ads.Count - 1; i >= 0; i--)
                if (_ads[i].Op == op) { _ads[i] = _ads[i] with { Shown = true }; return; }
        }
    }
}
