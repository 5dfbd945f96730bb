using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using Raylib_cs;
using Shringar.Art;
using Shringar.Desktop.Rendering;
using Shringar.Engine;
using EColor = Shringar.Engine.Color;
using EImage = Shringar.Engine.Image;

// Renderer figures, run under a display (Xvfb is fine):
//   frames     the match as the game draws it vs a bare raylib loop drawing its quads, same textures, same run
//   art        cold start vs warm start of the art library (each start is its own process)
//   gallery F  one frame of every drawing feature written to the PNG file F
//   match      opening a match scene with its art, cold and from the cache (no display needed)
// Example: xvfb-run -a -s "-screen 0 1280x1024x24" dotnet run -c Release --project bench/Shringar.RenderBench -- frames
var mode = args.Length > 0 ? args[0] : "all";
CultureInfo.DefaultThreadCurrentCulture = CultureInfo.InvariantCulture;
switch (mode)
{
    case "frames": Frames.Run(); break;
    case "art": ArtStarts.Run(); break;
    case "art-start": ArtStarts.OneStart(args[1]); break;
    case "gallery": Gallery.Run(args.Length > 1 ? args[1] : "gallery.png"); break;
    case "match": MatchLoad.Run(); break;
    case "match-start": MatchLoad.OneStart(args[1]); break;
    default: Frames.Run(); ArtStarts.Run(); break;
}

internal static class Frames
{
    private const int FramesPerBlock = 300, Blocks = 7;
    private const string Scene = "Multi-Indian Lehnga";

    /// <summary>
    /// The match screen as the game draws it (its scene, its pictures, no multisampling), timed frame by
    /// frame (the game's step, the draw list and the renderer) against a bare raylib loop drawing the same
    /// quads with the same textures, without the game and without its texts.
    /// </summary>
    public static void Run()
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.InitWindow(540, 960, "Shringar render bench");
        Raylib.SetTargetFPS(0);

        var cache = Path.Combine(Path.GetTempPath(), "shringar-renderbench-cache");
        using var host = new Shringar.Engine.Hosting.HeadlessHost(width: 540, height: 960);
        var sprites = new ArtSprites(new ArtLibrary(cache));
        host.Runtime.Sprites = sprites;
        Shringar.Game.GameSetup.Register(host.Runtime);
        host.Boot(Scene);
        for (var i = 0; i < 180; i++) host.Frame();

        var fonts = new Fonts();
        var renderer = new Renderer(sprites, fonts);
        renderer.SetViewport(540, 960);
        var list = new DrawList();

        void Ours()
        {
            host.Frame();
            list.Build(host.Runtime);
            Raylib.BeginDrawing();
            Raylib.ClearBackground(new Raylib_cs.Color(40, 8, 22, 255));
            renderer.Begin();
            renderer.Draw(list);
            renderer.End();
            Raylib.EndDrawing();
        }

        // The same quads for the bare loop: whatever one frame of ours drew.
        for (var i = 0; i < 5; i++) Ours();
        var recipe = new FrameRecipe(null);
        renderer.Recording = recipe;
        Ours();
        renderer.Recording = null;
        var quads = recipe.Quads.ToArray();

        void Bare()
        {
            Raylib.BeginDrawing();
            Raylib.ClearBackground(new Raylib_cs.Color(40, 8, 22, 255));
            Raylib.BeginBlendMode(BlendMode.AlphaPremultiply);
            for (var i = 0; i < quads.Length; i++)
            {
                var q = quads[i];
                Rlgl.CheckRenderBatchLimit(4);
                Rlgl.SetTexture(q.Texture);
                Rlgl.Begin(DrawMode.Quads);
                Rlgl.Color4ub(q.C.R, q.C.G, q.C.B, q.C.A);
                Rlgl.TexCoord2f(q.UL, q.VT); Rlgl.Vertex2f(q.Tl.X, q.Tl.Y);
                Rlgl.TexCoord2f(q.UL, q.VB); Rlgl.Vertex2f(q.Bl.X, q.Bl.Y);
                Rlgl.TexCoord2f(q.UR, q.VB); Rlgl.Vertex2f(q.Br.X, q.Br.Y);
                Rlgl.TexCoord2f(q.UR, q.VT); Rlgl.Vertex2f(q.Tr.X, q.Tr.Y);
                Rlgl.End();
                Rlgl.SetTexture(0);
            }
            Raylib.EndBlendMode();
            Raylib.EndDrawing();
        }

        double Block(Action frame)
        {
            for (var i = 0; i < 20; i++) frame();
            var sw = Stopwatch.StartNew();
            for (var i = 0; i < FramesPerBlock; i++) frame();
            return sw.Elapsed.TotalMilliseconds / FramesPerBlock;
        }

        var ours = new List<double>();
        var bareTimes = new List<double>();
        for (var b = 0; b < Blocks; b++)
        {
            // Alternate which goes first so drift on a shared machine hits both alike.
            if (b % 2 == 0) { ours.Add(Block(Ours)); bareTimes.Add(Block(Bare)); }
            else { bareTimes.Add(Block(Bare)); ours.Add(Block(Ours)); }
        }
        ours.Sort(); bareTimes.Sort();
        var o = ours[Blocks / 2];
        var bb = bareTimes[Blocks / 2];
        Console.WriteLine($"frames: the match ({Scene}) at 540x960, no multisampling, {Blocks} blocks of {FramesPerBlock} frames; min / median / max ms per frame");
        Console.WriteLine($"  ours (step, draw list, renderer): {ours[0]:F3} / {o:F3} / {ours[^1]:F3}");
        Console.WriteLine($"  bare raylib, same {quads.Length} quads, no text: {bareTimes[0]:F3} / {bb:F3} / {bareTimes[^1]:F3}");
        Console.WriteLine($"  ratio of medians ours / bare: {o / bb:F3}");
        Console.WriteLine($"  items drawn per frame: {renderer.LastItemCount}, area drawn: {renderer.LastArea / (540.0 * 960):F2} windows");

        renderer.Dispose();
        sprites.Dispose();
        fonts.Dispose();
        Raylib.CloseWindow();
    }
}

internal static class ArtStarts
{
    public static void Run()
    {
        var dir = Path.Combine(Path.GetTempPath(), "shringar-artbench-" + Guid.NewGuid().ToString("N"));
        try
        {
            var cold = Start(dir);
            var warm = Start(dir);
            Console.WriteLine("art: every known sprite, each start a fresh process on the same cache folder");
            Console.WriteLine($"  first start (cold): wall {cold.Wall:F1} ms, drawing {cold.Draw:F1} ms ({cold.Drawn} drawn)");
            Console.WriteLine($"  second start (warm): wall {warm.Wall:F1} ms, loading {warm.Load:F1} ms ({warm.Loaded} from disk, {warm.Drawn} drawn)");
            Console.WriteLine($"  second start wall / first start drawing: {100 * warm.Wall / cold.Draw:F1} %  (target <= 10 %)");
        }
        finally
        {
            try { Directory.Delete(dir, true); } catch (IOException) { }
        }
    }

    private static (double Wall, double Draw, double Load, int Drawn, int Loaded) Start(string dir)
    {
        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, UseShellExecute = false };
        start.ArgumentList.Add(typeof(ArtStarts).Assembly.Location);
        start.ArgumentList.Add("art-start");
        start.ArgumentList.Add(dir);
        using var p = Process.Start(start)!;
        var line = p.StandardOutput.ReadToEnd().Trim().Split(' ');
        p.WaitForExit();
        return (double.Parse(line[0], CultureInfo.InvariantCulture), double.Parse(line[1], CultureInfo.InvariantCulture),
                double.Parse(line[2], CultureInfo.InvariantCulture), int.Parse(line[3], CultureInfo.InvariantCulture), int.Parse(line[4], CultureInfo.InvariantCulture));
    }

    /// <summary>One launch's worth of art, one sprite after another as the game asks for them.</summary>
    public static void OneStart(string dir)
    {
        var lib = new ArtLibrary(dir);
        var sw = Stopwatch.StartNew();
        foreach (var name in lib.KnownNames) lib.Get(name);
        var wall = sw.Elapsed.TotalMilliseconds;
        Console.WriteLine(FormattableString.Invariant($"{wall:F2} {lib.Stats.DrawMilliseconds:F2} {lib.Stats.LoadMilliseconds:F2} {lib.Stats.Drawn} {lib.Stats.LoadedFromDisk}"));
    }
}
