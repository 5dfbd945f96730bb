using BenchmarkDotNet.Attributes;
using Shringar.Engine.Hosting;
using Shringar.Game.Match;
using Shringar.Game.Scenes.Match;

namespace Shringar.Bench;

/// <summary>
/// 600 frames of a running match on the headless host: the clock and the opponent's time ticking, the
/// in-game ad timer counting, the coin counter polling. Target: nothing allocated on the managed heap.
/// Run quickly with <c>dotnet run -c Release -- match-frames</c>, or under BenchmarkDotNet.
/// </summary>
[MemoryDiagnoser]
public class MatchPlayBench
{
    public const int Frames = 600;
    private HeadlessHost _host = null!;

    [GlobalSetup]
    public void Setup() => _host = StartMatch();

    /// <summary>A match past its versus panel, a dress on, the clock running.</summary>
    public static HeadlessHost StartMatch()
    {
        _ = WardrobeCatalogue.Default;
        var host = new HeadlessHost();
        host.Register("Multi-Indian Lehnga", 0, static () => MatchScenes.Build("Multi-Indian Lehnga"));
        host.Boot("Multi-Indian Lehnga");
        host.Frame();
        var gm = GameManager.instance!;
        if (!host.RunUntil(() => gm.Dressing, 20f)) throw new InvalidOperationException("the match never started");
        gm.dressUpManager!.Script(0)!.ApplyDress(2);
        gm.minute = 50; // long enough for every run
        host.Frames(120);
        return host;
    }

    [Benchmark(OperationsPerInvoke = Frames)]
    public void RunningMatchFrames() => _host.Frames(Frames);

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    /// <summary>Bytes allocated per frame over 600 frames, after a warm-up of the same length.</summary>
    public static double BytesPerFrame()
    {
        using var host = StartMatch();
        host.Frames(Frames);
        var before = GC.GetAllocatedBytesForCurrentThread();
        host.Frames(Frames);
        return (GC.GetAllocatedBytesForCurrentThread() - before) / (double)Frames;
    }
}
