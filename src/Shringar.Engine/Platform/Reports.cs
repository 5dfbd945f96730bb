namespace Shringar.Engine.Platform;

/// <summary>One request of the game to the ads layer; <paramref name="Personalised"/> is the consent state it carried.</summary>
public sealed record AdRequestRecord(string Op, string Placement, bool Shown, bool Personalised = true);
public sealed record AnalyticsRecord(string Service, string Name, IReadOnlyDictionary<string, object?> Params);
public sealed record ToastRecord(string Text, bool Long);

/// <summary>Records kept since a mark, the mark to ask from next time, and how many asked for were already dropped.</summary>
public readonly record struct ReportPage<T>(T[] Records, long Mark, long Dropped);

/// <summary>
/// What the game asked of the outside world (ad requests, analytics events, toasts), in order, so
/// the automation channel and tests can check it. Appends may come from any thread. Only the newest
/// <see cref="Kept"/> of each kind are kept, so a long session does not grow them without end; every
/// record has a running number, and a reader can ask for what came since the mark it was last given.
/// </summary>
public sealed class Reports
{
    public const int Kept = 1000;

    private readonly object _gate = new();
    private readonly Recent<AdRequestRecord> _ads = new();
    private readonly Recent<AnalyticsRecord> _events = new();
    private readonly Recent<ToastRecord> _toasts = new();

    public void Ad(string op, string placement, bool shown, bool personalised = true) { lock (_gate) _ads.Add(new(op, placement, shown, personalised)); }
    public void Event(string service, string name, IReadOnlyDictionary<string, object?> parameters) { lock (_gate) _events.Add(new(service, name, parameters)); }
    public void Toast(string text, bool longDuration) { lock (_gate) _toasts.Add(new(text, longDuration)); }

    public AdRequestRecord[] Ads => AdsSince(0).Records;
    public AnalyticsRecord[] Events => EventsSince(0).Records;
    public ToastRecord[] Toasts => ToastsSince(0).Records;

    public ReportPage<AdRequestRecord> AdsSince(long mark) { lock (_gate) return _ads.Since(mark); }
    public ReportPage<AnalyticsRecord> EventsSince(long mark) { lock (_gate) return _events.Since(mark); }
    public ReportPage<ToastRecord> ToastsSince(long mark) { lock (_gate) return _toasts.Since(mark); }

    /// <summary>Marks the most recent request of an operation as shown (an ad that actually appeared).</summary>
    public void MarkShown(string op)
    {
        lock (_gate)
        {
            var ads = _ads.Items;
            for (var i = ads.Count - 1; i >= 0; i--)
                if (ads[i].Op == op) { ads[i] = ads[i] with { Shown = true }; return; }
        }
    }

    /// <summary>The newest records of one kind; record n (from 0) is the n-th ever added.</summary>
    private sealed class Recent<T>
    {
        public readonly List<T> Items = [];
        private long _added;

        public void Add(T item)
        {
            if (Items.Count == Kept) Items.RemoveAt(0);
            Items.Add(item);
            _added++;
        }

        public ReportPage<T> Since(long mark)
        {
            mark = Math.Clamp(mark, 0, _added);
            var oldest = _added - Items.Count;
            var from = Math.Max(mark, oldest);
            return new ReportPage<T>([.. Items.Skip((int)(from - oldest))], _added, from - mark);
        }
    }
}
