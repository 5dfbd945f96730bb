namespace Shringar.Art;

/// <summary>Live counters of how sprites reached memory: drawn by a generator or read from the disk cache.</summary>
public sealed class ArtStats
{
    private int _drawn;
    private long _drawTicks;
    private int _loaded;
    private long _loadTicks;
    private int _rejected;
    private int _memoryHits;

    public int Drawn => Volatile.Read(ref _drawn);
    public double DrawMilliseconds => TicksToMs(Interlocked.Read(ref _drawTicks));
    public int LoadedFromDisk => Volatile.Read(ref _loaded);
    public double LoadMilliseconds => TicksToMs(Interlocked.Read(ref _loadTicks));

    /// <summary>Cache files that were present but unreadable (corrupt, truncated, stale) and so were redrawn.</summary>
    public int RejectedCacheFiles => Volatile.Read(ref _rejected);
    public int MemoryHits => Volatile.Read(ref _memoryHits);

    internal void AddDraw(long ticks) { Interlocked.Increment(ref _drawn); Interlocked.Add(ref _drawTicks, ticks); }
    internal void AddLoad(long ticks) { Interlocked.Increment(ref _loaded); Interlocked.Add(ref _loadTicks, ticks); }
    internal void AddLoadMiss(long ticks) => Interlocked.Add(ref _loadTicks, ticks);
    internal void AddRejected() => Interlocked.Increment(ref _rejected);
    internal void AddMemoryHit() => Interlocked.Increment(ref _memoryHits);

    private static double TicksToMs(long ticks) => ticks * 1000.0 / System.Diagnostics.Stopwatch.Frequency;

    public override string ToString() =>
        $"drawn {Drawn} in {DrawMilliseconds:F1} ms, loaded {LoadedFromDisk} in {LoadMilliseconds:F1} ms, rejected {RejectedCacheFiles}, memory hits {MemoryHits}";
}
