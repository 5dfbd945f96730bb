using System.Diagnostics;
using BenchmarkDotNet.Attributes;
using Shringar.Art;

namespace Shringar.Bench;

/// <summary>
/// First start (every sprite drawn, cache written) against second start (every sprite read from the disk
/// cache). Run with BenchmarkDotNet for stable numbers, or call <see cref="ArtStartupTiming.Run"/> for a
/// quick one-shot Stopwatch report of both figures.
/// </summary>
[SimpleJob(launchCount: 1, warmupCount: 1, iterationCount: 5)]
[MemoryDiagnoser]
public class ArtBench
{
    private string _warmDir = "";
    private string _coldDir = "";
    private string[] _names = [];

    [GlobalSetup]
    public void Setup()
    {
        _names = [.. new ArtLibrary(null).KnownNames];
        _warmDir = Directory.CreateTempSubdirectory("shringar-art-warm-").FullName;
        new ArtLibrary(_warmDir).Preload(_names);
    }

    [IterationSetup(Target = nameof(FirstStartDrawAll))]
    public void FreshColdDir() => _coldDir = Directory.CreateTempSubdirectory("shringar-art-cold-").FullName;

    [IterationCleanup(Target = nameof(FirstStartDrawAll))]
    public void DropColdDir() => Directory.Delete(_coldDir, true);

    [GlobalCleanup]
    public void Cleanup() => Directory.Delete(_warmDir, true);

    [Benchmark(Baseline = true)]
    public int FirstStartDrawAll()
    {
        var lib = new ArtLibrary(_coldDir);
        lib.Preload(_names);
        return lib.Stats.Drawn;
    }

    [Benchmark]
    public int SecondStartLoadAll()
    {
        var lib = new ArtLibrary(_warmDir);
        lib.Preload(_names);
        return lib.Stats.LoadedFromDisk;
    }
}

public static class ArtStartupTiming
{
    /// <summary>
    /// Prints draw vs load figures for the full catalogue, parallel (as the game preloads) and serial.
    /// Each figure is the median of several starts: a shared machine is noisy.
    /// </summary>
    public static void Run(TextWriter output, int rounds = 5)
    {
        ArgumentNullException.ThrowIfNull(output);
        string[] names = [.. new ArtLibrary(null).KnownNames];
        Start(Directory.CreateTempSubdirectory("shringar-art-jit-").FullName, names, true, deleteAfter: true); // JIT and native init
        foreach (bool parallel in new[] { true, false })
        {
            var first = new List<(double Wall, double Work)>();
            var second = new List<(double Wall, double Work)>();
            for (int r = 0; r < rounds; r++)
            {
                var dir = Directory.CreateTempSubdirectory("shringar-art-timing-").FullName;
                var (w1, s1) = Start(dir, names, parallel);
                first.Add((w1, s1.DrawMilliseconds));
                var (w2, s2) = Start(dir, names, parallel, deleteAfter: true);
                if (s2.Drawn != 0) throw new InvalidOperationException("Second start drew sprites: the cache missed.");
                second.Add((w2, s2.LoadMilliseconds));
            }
            double fw = Median(first.Select(x => x.Wall)), fd = Median(first.Select(x => x.Work));
            double sw = Median(second.Select(x => x.Wall)), sl = Median(second.Select(x => x.Work));
            output.WriteLine($"{(parallel ? "parallel" : "serial")}, {names.Length} sprites, median of {rounds} starts");
            output.WriteLine($"  first start : {fw,8:F1} ms wall, {fd,8:F1} ms summed drawing");
            output.WriteLine($"  second start: {sw,8:F1} ms wall, {sl,8:F1} ms summed loading");
            output.WriteLine($"  second/first: {100 * sw / fw,7:F1} % wall, {100 * sl / fd,7:F1} % summed");
        }
    }

    private static double Median(IEnumerable<double> xs)
    {
        var a = xs.Order().ToArray();
        return a.Length % 2 == 1 ? a[a.Length / 2] : (a[a.Length / 2 - 1] + a[a.Length / 2]) / 2;
    }

    private static (double Wall, ArtStats Stats) Start(string dir, string[] names, bool parallel, bool deleteAfter = false)
    {
        // A real start is a fresh process: don't bill it for the previous start's garbage.
        GC.Collect();
        GC.WaitForPendingFinalizers();
        var sw = Stopwatch.StartNew();
        var lib = new ArtLibrary(dir);
        if (parallel) lib.Preload(names);
        else foreach (var n in names) lib.Get(n);
        var wall = sw.Elapsed.TotalMilliseconds;
        if (deleteAfter) Directory.Delete(dir, true);
        return (wall, lib.Stats);
    }
}
