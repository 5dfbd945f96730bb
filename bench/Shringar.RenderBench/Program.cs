using System.Diagnostics;
using System.Globalization;
using Raylib_cs;
using Shringar.Art;
using Shringar.Desktop.Rendering;
using Shringar.Engine;

// Renderer figures, run under a display (Xvfb is fine):
//   frames [--msaa 0|4]  the hub, a match and the cake game as the game draws them vs a bare raylib loop
//              drawing their quads, same textures, same run; multisampling as the game's options set it
//   art        cold start vs warm start of the art library (each start is its own process)
//   gallery F  one frame of every drawing feature written to the PNG file F
//   match      opening a match scene with its art, cold and from the cache, its pictures uploaded and its
//              first frame drawn (without a display: read only, and it says so)
// Example: tools/drive.py --xvfb dotnet run -c Release --project bench/Shringar.RenderBench -- frames
var mode = args.Length > 0 ? args[0] : "all";
CultureInfo.DefaultThreadCurrentCulture = CultureInfo.InvariantCulture;
switch (mode)
{
    case "frames": Frames.Run(args[1..]); break;
    case "art": ArtStarts.Run(); break;
    case "art-start": ArtStarts.OneStart(args[1]); break;
    case "gallery": Gallery.Run(args.Length > 1 ? args[1] : "gallery.png"); break;
    case "match": MatchLoad.Run(); break;
    case "match-start": MatchLoad.OneStart(args[1]); break;
    default: Frames.Run([]); ArtStarts.Run(); break;
}

internal static class Frames
{
    private const int FramesPerBlock = 300, Blocks = 7;
    private static readonly string[] Scenes = ["MainSelection", "Multi-Indian Lehnga", "CakeMaking"];

    /// <summary>
    /// The hub, a match and the cake game as the game draws them (its scenes and pictures, the window's
    /// multisampling as the game's own options set it, or as <c>--msaa</c> asks), timed frame by frame (the
    /// game's step, the draw list and the renderer) against a bare raylib loop drawing the same quads with the
    /// same textures, without the game and without its texts; with the managed bytes each frame allocates.
    /// </summary>
    public static void Run(string[] gameOptions)
    {
        var options = Shringar.Desktop.Options.Parse(gameOptions);
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(options.Msaa > 0 ? ConfigFlags.Msaa4xHint : 0);
        Raylib.InitWindow(540, 960, "Shringar render bench");
        Raylib.SetTargetFPS(0);
        var cache = Path.Combine(Path.GetTempPath(), "shringar-renderbench-cache");
        var sprites = new ArtSprites(new ArtLibrary(cache));
        var fonts = new Fonts();
        Console.WriteLine($"frames at 540x960, multisampling {(options.Msaa > 0 ? $"{options.Msaa}x" : "off")} (the game's {(gameOptions.Length > 0 ? "option " + string.Join(' ', gameOptions) : "default")}), " +
                          $"{Blocks} blocks of {FramesPerBlock} frames; min / median / max ms per frame");
        foreach (var scene in Scenes) One(scene, sprites, fonts);
        sprites.Dispose();
        fonts.Dispose();
        Raylib.CloseWindow();
    }

    private static void One(string scene, ArtSprites sprites, Fonts fonts)
    {
        using var host = new Shringar.Engine.Hosting.HeadlessHost(width: 540, height: 960);
        host.Runtime.Sprites = sprites;
        Shringar.Game.GameSetup.Register(host.Runtime);
        host.Boot(scene);
        for (var i = 0; i < 180; i++) host.Frame();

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

        (double Ms, double Bytes) Block(Action frame)
        {
            for (var i = 0; i < 20; i++) frame();
            var bytes = GC.GetAllocatedBytesForCurrentThread();
            var sw = Stopwatch.StartNew();
            for (var i = 0; i < FramesPerBlock; i++) frame();
            return (sw.Elapsed.TotalMilliseconds / FramesPerBlock, (GC.GetAllocatedBytesForCurrentThread() - bytes) / (double)FramesPerBlock);
        }

        var ours = new List<double>();
        var bareTimes = new List<double>();
        var oursBytes = new List<double>();
        for (var b = 0; b < Blocks; b++)
        {
            // Alternate which goes first so drift on a shared machine hits both alike.
            (double Ms, double Bytes) o, r;
            if (b % 2 == 0) { o = Block(Ours); r = Block(Bare); }
            else { r = Block(Bare); o = Block(Ours); }
            ours.Add(o.Ms); oursBytes.Add(o.Bytes); bareTimes.Add(r.Ms);
        }
        ours.Sort(); bareTimes.Sort(); oursBytes.Sort();
        var om = ours[Blocks / 2];
        var bm = bareTimes[Blocks / 2];
        Console.WriteLine($"{scene} ({host.Runtime.Scenes.ActiveScene.name}):");
        Console.WriteLine($"  ours (step, draw list, renderer): {ours[0]:F3} / {om:F3} / {ours[^1]:F3} ms, {oursBytes[Blocks / 2]:0.#} B allocated per frame");
        Console.WriteLine($"  bare raylib, same {quads.Length} quads, no text: {bareTimes[0]:F3} / {bm:F3} / {bareTimes[^1]:F3} ms");
        Console.WriteLine($"  ratio of medians ours / bare: {om / bm:F3}; items drawn per frame: {renderer.LastItemCount}, area drawn: {renderer.LastArea / (540.0 * 960):F2} windows");
        renderer.Dispose();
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
