using BenchmarkDotNet.Attributes;
using Shringar.Game.Monetization;

namespace Shringar.Bench;

/// <summary>The main-thread queue: an idle frame should cost one volatile read; a busy one a lock per frame.</summary>
[MemoryDiagnoser]
public class DispatcherBench
{
    private readonly ThreadDispatcher.Queue _queue = new();
    private static readonly Action<Exception> Ignore = _ => { };
    private static readonly Action Nothing = () => { };
    private int _ran;

    [Benchmark(Baseline = true)]
    public void IdleFrame() => _queue.Drain(Ignore);

    [Benchmark]
    public int TenCallbacksThenDrain()
    {
        for (var i = 0; i < 10; i++) _queue.Enqueue(Nothing);
        _queue.Drain(Ignore);
        return ++_ran;
    }
}
