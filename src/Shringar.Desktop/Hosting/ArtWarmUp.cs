using System.Diagnostics;
using System.Globalization;
using Shringar.Art;
using Shringar.Engine;

namespace Shringar.Desktop.Hosting;

/// <summary>
/// Draws the pictures of the screens and the wardrobe into the disk cache while the player is on the
/// splash and the hub, so opening a grid later reads its cards instead of drawing them mid-play. The
/// drawing happens in a helper process of the game (this program with <c>--draw-art-cache</c>): its
/// buffers go back to the system when it ends, so a first start holds no more memory than a later one.
/// Where no process can be started it runs on a thread of the game instead.
/// </summary>
internal sealed class ArtWarmUp : IDisposable
{
    // The splash's other variants first: the next start shows one of them straight from the cache.
    private static readonly string[] Screens = ["SplashBg/", "SplashGirl/", "Logo/", "UI/", "Bg/", "Char/", "Avatar/", "Icon/Event/", "Opponent/", "Flag/", "Duel/", "Rank/", "Reward/", "Chest/", "Deck/", "Gift/", "Decor/", "DecorIcon/", "StageBg/"];

    private readonly CancellationTokenSource _cancel = new();
    private Process? _child;
    private readonly object _gate = new();

    private ArtWarmUp() { }

    private static IEnumerable<string> Names(ArtLibrary art) =>
        art.KnownNames.Where(n => Screens.Any(p => n.StartsWith(p, StringComparison.Ordinal)))
            .OrderBy(n => Array.FindIndex(Screens, p => n.StartsWith(p, StringComparison.Ordinal)))
            .Concat(Shringar.Game.Scenes.Match.MatchScenes.PictureNames());

    private static int Threads => Math.Clamp(Environment.ProcessorCount / 4, 1, 4);

    /// <summary>Starts filling the cache behind the game, if anything is missing from it; dispose to stop.</summary>
    public static ArtWarmUp Start(ArtLibrary art, string cacheFolder)
    {
        var warmUp = new ArtWarmUp();
        var thread = new Thread(() => warmUp.Run(art, cacheFolder))
        { IsBackground = true, Priority = ThreadPriority.BelowNormal, Name = "Art warm-up" };
        thread.Start();
        return warmUp;
    }

    private void Run(ArtLibrary art, string cacheFolder)
    {
        try
        {
            if (art.MissingFromDisk(Names(art)) == 0 || _cancel.IsCancellationRequested) return;
            var clock = Stopwatch.StartNew();
            if (StartChild(cacheFolder) is { } child)
            {
                var drawn = child.StandardOutput.ReadToEnd().Trim();
                child.WaitForExit();
                if (child.ExitCode == 0 && int.TryParse(drawn, CultureInfo.InvariantCulture, out var n))
                {
                    Log.Info(string.Create(CultureInfo.InvariantCulture, $"Art warm-up drew {n} pictures in {clock.Elapsed.TotalSeconds:0.0} s (helper process)"));
                    return;
                }
                if (_cancel.IsCancellationRequested) return;
                Log.Warning($"Art warm-up: the helper process stopped ({child.ExitCode}); drawing in the game instead.");
            }
            var inGame = art.WarmDiskCache(Names(art), Threads, _cancel.Token);
            if (art.CacheStopped) Log.Warning("Art cache: the disk is nearly full, so pictures are drawn without caching them; the profile keeps the space.");
            if (inGame > 0)
            {
                Log.Info(string.Create(CultureInfo.InvariantCulture, $"Art warm-up drew {inGame} pictures in {clock.Elapsed.TotalSeconds:0.0} s"));
                NativeHeap.GiveBack();
            }
        }
        catch (Exception e)
        {
            Log.Warning("Art warm-up stopped: " + e.Message);
        }
    }

    private Process? StartChild(string cacheFolder)
    {
        var host = Environment.ProcessPath;
        if (host is null) return null;
        var start = new ProcessStartInfo(host) { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true, RedirectStandardInput = true };
        // Run as `dotnet Shringar.Desktop.dll` the program is the first argument; a published build is its own program.
        if (Path.GetFileNameWithoutExtension(host).Equals("dotnet", StringComparison.OrdinalIgnoreCase))
            start.ArgumentList.Add(Environment.GetCommandLineArgs()[0]);
        start.ArgumentList.Add("--draw-art-cache");
        start.ArgumentList.Add(cacheFolder);
        lock (_gate)
        {
            if (_cancel.IsCancellationRequested) return null;
            try
            {
                _child = Process.Start(start);
                if (_child is null) return null;
                _child.StandardInput.Close();
                _child.ErrorDataReceived += (_, _) => { };
                _child.BeginErrorReadLine();
                try { _child.PriorityClass = ProcessPriorityClass.BelowNormal; }
                catch (Exception e) when (e is InvalidOperationException or System.ComponentModel.Win32Exception or PlatformNotSupportedException) { }
                return _child;
            }
            catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException or IOException)
            {
                Log.Warning("Art warm-up: no helper process (" + e.Message + "); drawing in the game instead.");
                return null;
            }
        }
    }

    /// <summary>The helper process: draws every missing picture into the cache folder and prints how many.</summary>
    public static int DrawAll(string cacheFolder)
    {
        Log.ConsoleEnabled = false;
        var art = new ArtLibrary(cacheFolder);
        var drawn = art.WarmDiskCache(Names(art), Threads, CancellationToken.None);
        Console.WriteLine(drawn.ToString(CultureInfo.InvariantCulture));
        return 0;
    }

    public void Dispose()
    {
        lock (_gate)
        {
            _cancel.Cancel();
            // What the helper had finished is in the cache; the picture it was drawing is redrawn next time.
            try { if (_child is { HasExited: false }) _child.Kill(); }
            catch (Exception e) when (e is InvalidOperationException or System.ComponentModel.Win32Exception) { }
        }
    }
}
