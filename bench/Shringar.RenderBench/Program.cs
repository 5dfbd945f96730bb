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
//   frames     our renderer vs a bare raylib loop, 500 sprites, same textures, same run
//   art        cold start vs warm start of the art library (each start is its own process)
//   gallery F  one frame of every drawing feature written to the PNG file F
//   match      opening a match scene with its art, cold and from the cache (no display needed)
//   labels D   outlined labels drawn as text and from their own textures, pixels compared (frames into D)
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
    case "labels": LabelCheck.Run(args.Length > 1 ? args[1] : "labels"); break;
    case "match-start": MatchLoad.OneStart(args[1]); break;
    default: Frames.Run(); ArtStarts.Run(); break;
}

internal static class Frames
{
    private const int Sprites = 500, FramesPerBlock = 300, Blocks = 7;

    public static void Run()
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.Msaa4xHint);
        Raylib.InitWindow(540, 960, "Shringar render bench");
        Raylib.SetTargetFPS(0);

        var rt = new Runtime(seed: 1);
        rt.MakeCurrent();
        rt.Screen.width = 540;
        rt.Screen.height = 960;
        var cache = Path.Combine(Path.GetTempPath(), "shringar-renderbench-cache");
        var sprites = new ArtSprites(new ArtLibrary(cache));
        rt.Sprites = sprites;
        string[] names = ["UI/Coin", "UI/Key", "UI/Star", "UI/StarEmpty", "UI/Tick", "UI/Heart", "UI/Sparkle", "UI/Lock", "UI/Circle", "UI/Particle"];
        var rng = new System.Random(5);
        var placed = new List<(Sprite S, Vector2 Pos, float Size, float Angle, EColor Tint)>();
        rt.Scenes.Register("Bench", 0, () =>
        {
            var canvas = GameObject.CreateUI("Canvas", null);
            canvas.AddComponent<Canvas>();
            for (var i = 0; i < Sprites; i++)
            {
                var s = Resources.Load(names[i % names.Length])!;
                var pos = new Vector2(rng.Next(-480, 480), rng.Next(-900, 900));
                var size = rng.Next(60, 160);
                var angle = rng.Next(0, 360);
                var tint = new EColor(1, 1, 1, 0.6f + 0.4f * (float)rng.NextDouble());
                var go = GameObject.CreateUI($"S{i}", canvas.transform);
                var r = go.GetComponent<RectTransform>()!;
                r.Place(new Vector2(0.5f, 0.5f), pos, new Vector2(size, size));
                r.localEulerAngles = new Vector3(0, 0, angle);
                go.AddComponent<EImage>(img => { img.sprite = s; img.color = tint; });
                placed.Add((s, pos, size, angle, tint));
            }
        });
        rt.Boot("Bench");
        rt.Step(1f / 60);

        var fonts = new Fonts();
        var renderer = new Renderer(sprites, fonts);
        var list = new DrawList();

        // The same textures for the bare loop: whatever our renderer made for each sprite.
        list.Build(rt);
        Raylib.BeginDrawing();
        renderer.Begin(); renderer.Draw(list); renderer.End();
        Raylib.EndDrawing();
        var textures = placed.Select(p => sprites.Texture(p.S)!.Value).ToArray();
        // Reference pixels to window pixels at 540x960 is 0.5; the canvas centre is the window centre.
        var bare = placed.Select(p => (Dest: new Rectangle(270 + p.Pos.X * 0.5f, 480 - p.Pos.Y * 0.5f, p.Size * 0.5f, p.Size * 0.5f), p.Angle, Tint: Renderer.Premultiplied(p.Tint))).ToArray();

        void Ours()
        {
            list.Build(rt);
            Raylib.BeginDrawing();
            Raylib.ClearBackground(Raylib_cs.Color.Black);
            renderer.Begin();
            renderer.Draw(list);
            renderer.End();
            Raylib.EndDrawing();
        }

        void Bare()
        {
            Raylib.BeginDrawing();
            Raylib.ClearBackground(Raylib_cs.Color.Black);
            Raylib.BeginBlendMode(BlendMode.AlphaPremultiply);
            for (var i = 0; i < bare.Length; i++)
            {
                var t = textures[i];
                var d = bare[i].Dest;
                // Counter-clockwise on screen for a positive engine angle, as ours draws it.
                Raylib.DrawTexturePro(t, new Rectangle(0, 0, t.Width, t.Height), d, new Vector2(d.Width / 2, d.Height / 2), -bare[i].Angle, bare[i].Tint);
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
        Console.WriteLine($"frames: {Sprites} sprites at 540x960, {Blocks} blocks of {FramesPerBlock} frames, median per-frame time");
        Console.WriteLine($"  ours (draw list + renderer): {o:F3} ms   [{string.Join(", ", ours.Select(x => x.ToString("F3")))}]");
        Console.WriteLine($"  bare raylib loop:            {bb:F3} ms   [{string.Join(", ", bareTimes.Select(x => x.ToString("F3")))}]");
        Console.WriteLine($"  ratio ours / bare:           {o / bb:F3}  (target <= 1.25)");
        Console.WriteLine($"  items drawn per frame: {renderer.LastItemCount}");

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
