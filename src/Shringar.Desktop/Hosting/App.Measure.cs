using System.Diagnostics;
using Raylib_cs;
using Shringar.Desktop.Automation;
using Shringar.Desktop.Rendering;
using Shringar.Engine;

namespace Shringar.Desktop.Hosting;

/// <summary>The window's own figures for the frame benchmark (automation <c>perf</c>, bench/window.py).</summary>
public sealed partial class App
{
    private int _drawnFrames;

    /// <summary>
    /// The current frame drawn twice without a step between, once with everything under an opaque
    /// full-window picture and once without it, each written as a PNG: the two must match.
    /// </summary>
    private void CompareHidden(string folder)
    {
        _draw.Build(Runtime);
        _renderer!.SetViewport(Runtime.Screen.width, Runtime.Screen.height);
        foreach (var (skip, name) in (ReadOnlySpan<(bool, string)>)[(false, "all.png"), (true, "skipped.png")])
        {
            Raylib.BeginDrawing();
            Raylib.ClearBackground(new Raylib_cs.Color(40, 8, 22, 255));
            _renderer.SkipHidden = skip;
            _renderer.Begin();
            _renderer.Draw(_draw);
            _renderer.End();
            WriteScreen(Path.Combine(folder, name), mustBeNew: false);
            Raylib.EndDrawing();
        }
        _renderer!.SkipHidden = true;
    }

    /// <summary>Times real window frames for the frame benchmark (bench/window.py).</summary>
    private FrameFigures Measure(int frames, bool paced, string? recipeFolder)
    {
        if (recipeFolder is not null)
        {
            CompareHidden(recipeFolder);
            var recipe = new FrameRecipe(recipeFolder);
            _renderer!.Recording = recipe;
            try { Frame(); } finally { _renderer.Recording = null; }
            recipe.Save();
        }
        // Unpaced, every frame is rasterised: the figure is what a moving frame costs.
        if (!paced) { Raylib.SetTargetFPS(0); _drawEveryFrame = true; }
        var times = new double[frames];
        var area = 0.0;
        var items = 0;
        var drawn0 = _drawnFrames;
        var cpu0 = Process.GetCurrentProcess().TotalProcessorTime;
        var bytes0 = GC.GetAllocatedBytesForCurrentThread();
        var all = Stopwatch.StartNew();
        for (var i = 0; i < frames && _running; i++)
        {
            var t0 = all.Elapsed.TotalMilliseconds;
            var before = _drawnFrames;
            Frame();
            times[i] = all.Elapsed.TotalMilliseconds - t0;
            if (_drawnFrames != before) { area += _renderer!.LastArea; items += _renderer.LastItemCount; }
        }
        var bytes = GC.GetAllocatedBytesForCurrentThread() - bytes0;
        var wall = all.Elapsed.TotalMilliseconds;
        var cpu = (Process.GetCurrentProcess().TotalProcessorTime - cpu0).TotalMilliseconds;
        Raylib.SetTargetFPS(Math.Max(30, Application.targetFrameRate));
        _drawEveryFrame = false;
        var drawn = _drawnFrames - drawn0;
        Array.Sort(times);
        var pixels = Math.Max(1.0, (double)Runtime.Screen.width * Runtime.Screen.height);
        return new FrameFigures(frames, drawn, wall / frames, times[frames / 2], (double)bytes / frames, cpu / wall,
            drawn == 0 ? 0 : area / drawn / pixels, drawn == 0 ? 0 : items / drawn);
    }
}
