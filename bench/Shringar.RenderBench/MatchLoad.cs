using System.Diagnostics;
using Raylib_cs;
using Shringar.Art;
using Shringar.Desktop.Rendering;
using Shringar.Engine;
using Shringar.Engine.Hosting;

/// <summary>
/// Opening a match scene with its art: the scene is built and every picture its first frame shows is
/// read (warm, from the disk cache) or drawn (cold). Each start is its own process, as a player's is.
/// </summary>
internal static class MatchLoad
{
    private const string Scene = "Multi-Indian Lehnga";

    public static void Run()
    {
        var cache = Path.Combine(Path.GetTempPath(), "shringar-matchbench-" + Environment.ProcessId);
        try
        {
            var cold = Start(cache);
            var warm = Start(cache);
            var what = HasDisplay() ? "read or drawn, uploaded as textures and the frame drawn" : "read or drawn only: no display, so no upload (run under tools/drive.py --xvfb)";
            Console.WriteLine($"match scene with its first frame's art ({what}): cold {cold:0} ms, from the cache {warm:0} ms");
        }
        finally
        {
            try { Directory.Delete(cache, recursive: true); } catch (IOException) { }
        }
    }

    private static bool HasDisplay() => !OperatingSystem.IsLinux() || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"));

    private static double Start(string cache)
    {
        var self = Environment.ProcessPath!;
        var dll = typeof(MatchLoad).Assembly.Location;
        var psi = new ProcessStartInfo(self) { RedirectStandardOutput = true, UseShellExecute = false };
        if (Path.GetFileNameWithoutExtension(self) == "dotnet") psi.ArgumentList.Add(dll);
        psi.ArgumentList.Add("match-start");
        psi.ArgumentList.Add(cache);
        using var p = Process.Start(psi)!;
        var line = p.StandardOutput.ReadToEnd().Trim();
        p.WaitForExit();
        return double.Parse(line.Split('\n')[^1], System.Globalization.CultureInfo.InvariantCulture);
    }

    public static void OneStart(string cache)
    {
        // With a display the first frame is drawn in a hidden window, so the pictures' upload counts too.
        var window = HasDisplay();
        Fonts? fonts = null;
        Renderer? renderer = null;
        using var host = new HeadlessHost(width: 540, height: 960);
        var sprites = new ArtSprites(new ArtLibrary(cache));
        if (window)
        {
            Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
            Raylib.SetConfigFlags(ConfigFlags.HiddenWindow);
            Raylib.InitWindow(540, 960, "match bench");
            fonts = new Fonts();
            // The hub has drawn text at these sizes before any match opens.
            foreach (var style in (FontStyle[])[FontStyle.Bold, FontStyle.Normal])
                foreach (var size in (int[])[30, 60, 120]) fonts.Pick(style, size);
            renderer = new Renderer(sprites, fonts);
            renderer.SetViewport(540, 960);
        }
        host.Runtime.Sprites = sprites;
        Shringar.Game.GameSetup.Register(host.Runtime);
        var list = new DrawList();
        var clock = Stopwatch.StartNew();
        host.Boot(Scene);
        host.Frame();
        list.Build(host.Runtime);
        var built = clock.Elapsed.TotalMilliseconds;
        var pictures = 0;
        if (renderer is not null)
        {
            Raylib.BeginDrawing();
            renderer.Begin();
            renderer.Draw(list);
            renderer.End();
            Raylib.EndDrawing();
            pictures = sprites.TextureCount;
        }
        else
        {
            foreach (var item in list.Items)
            {
                if (item.Sprite is not { } s) continue;
                // What the renderer needs of a shown picture before it can upload it: its shape and pixels.
                _ = s.Trim;
                if (sprites.Art.Get(s.name) is not null) pictures++;
            }
        }
        clock.Stop();
        var what = renderer is null ? "pictures read (no display: not uploaded)" : "pictures read, uploaded and the frame drawn";
        Console.Error.WriteLine($"{pictures} pictures; scene built and woken in {built:0} ms, {what} in {clock.Elapsed.TotalMilliseconds - built:0} ms");
        Console.WriteLine(clock.Elapsed.TotalMilliseconds.ToString(System.Globalization.CultureInfo.InvariantCulture));
        renderer?.Dispose();
        sprites.Dispose();
        fonts?.Dispose();
        if (window) Raylib.CloseWindow();
    }
}
