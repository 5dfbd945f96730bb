/*
 * Prints the quick allocation report for the lone argument match-frames, otherwise hands the
 * arguments to BenchmarkDotNet.
 */
using BenchmarkDotNet.Running;
using Shringar.Bench;

if (args is ["match-frames"])
{
    Console.WriteLine($"running match: {MatchPlayBench.BytesPerFrame():0.##} B allocated per frame over {MatchPlayBench.Frames} frames");
    return;
}
BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
