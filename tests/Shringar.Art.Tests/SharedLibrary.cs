using System.Diagnostics;

namespace Shringar.Art.Tests;

/// <summary>
/// The art tests' view of one library shared by the whole test process. A sprite is drawn the first time
/// any test asks for it, stored in a disk cache of the suite's own and read back from there afterwards;
/// no pixels are kept in memory (held all at once they come to several gigabytes). Meanwhile a warm-up
/// draws the rest over every core, so the tests that walk every sprite mostly read, and a test that needs
/// a handful of sprites starts at once instead of waiting for all of them.
/// </summary>
public sealed class SharedLibrary
{
    private const string Prefix = "shringar-art-tests-";
    private static readonly Lazy<Shared> s_shared = new(Open, LazyThreadSafetyMode.ExecutionAndPublication);

    public ArtLibrary Library => s_shared.Value.Library;

    public IReadOnlyCollection<string> KnownNames => Library.KnownNames;

    public bool Exists(string name) => Library.Exists(name);

    public ArtImage? Get(string name)
    {
        var image = Library.Get(name);
        Library.Forget(name);
        return image;
    }

    /// <summary>Stops the warm-up and removes the cache; called once, when every test has run.</summary>
    internal static void Close()
    {
        if (!s_shared.IsValueCreated) return;
        var shared = s_shared.Value;
        shared.Stop.Cancel();
        shared.Warm.Wait(TimeSpan.FromSeconds(30));
        Remove(shared.Cache);
    }

    private sealed record Shared(ArtLibrary Library, string Cache, CancellationTokenSource Stop, Task Warm);

    private static Shared Open()
    {
        RemoveLeftovers();
        var cache = Directory.CreateTempSubdirectory($"{Prefix}{Environment.ProcessId}-").FullName;
        var library = new ArtLibrary(cache);
        var stop = new CancellationTokenSource();
        // Through Get, so a test asking for a sprite the warm-up is drawing waits for that one drawing.
        var warm = Task.Run(() =>
        {
            try
            {
                Parallel.ForEach(library.KnownNames, new ParallelOptions { CancellationToken = stop.Token }, n =>
                {
                    library.Get(n);
                    library.Forget(n);
                });
            }
            catch (OperationCanceledException) { }
        });
        return new Shared(library, cache, stop, warm);
    }

    /// <summary>Caches of runs that were killed before they could clean up.</summary>
    private static void RemoveLeftovers()
    {
        foreach (var dir in Directory.EnumerateDirectories(Path.GetTempPath(), Prefix + "*"))
        {
            var pid = Path.GetFileName(dir)[Prefix.Length..].Split('-')[0];
            if (int.TryParse(pid, out var id) && !Running(id)) Remove(dir);
        }
    }

    private static bool Running(int pid)
    {
        try
        {
            using var process = Process.GetProcessById(pid);
            return !process.HasExited;
        }
        catch (ArgumentException) { return false; }
        catch (InvalidOperationException) { return false; }
    }

    private static void Remove(string directory)
    {
        try { Directory.Delete(directory, recursive: true); }
        catch (IOException) { }
        catch (UnauthorizedAccessException) { }
    }
}
