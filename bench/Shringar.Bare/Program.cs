/*
 * Opens a window, loads the recipe when a folder is given, then runs the branch named by the first
 * argument. A measuring branch calls Frame.Draw and leaves a JSON fragment in answer, which the
 * end of the program wraps in braces with the memory figure. Frame.Load turns the text recipe into
 * quads, text lines and an ordered list of steps that point into them by index, and Draw walks
 * that list. Loading and unloading touch the GPU, so both must happen between InitWindow and
 * CloseWindow.
 */
using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using System.Text;
using Raylib_cs;

// A bare raylib program replaying one frame the game drew (a recipe written by the game's `perf` automation
// command: its textures as PNGs, its quads and text lines), so the game's window can be compared with the
// same pixels drawn by nothing but raylib. One JSON line on standard output per run:
//   start  [RECIPE]          seconds from process start to the first drawn frame
//   frames RECIPE N          N frames as fast as they go: ms per frame, managed bytes per frame
//   rest   RECIPE SECONDS    paced at 60 Hz: the process's CPU in cores
//   shot   RECIPE FILE       one frame written to the PNG FILE, to hold beside the game's own picture of it
// Each answer carries the process's resident high-water mark (VmHWM, MB).
CultureInfo.DefaultThreadCurrentCulture = CultureInfo.InvariantCulture;
var mode = args.Length > 0 ? args[0] : "start";
var recipe = args.Length > 1 ? args[1] : null;
Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
Raylib.SetConfigFlags(ConfigFlags.VSyncHint | ConfigFlags.ResizableWindow);
Raylib.InitWindow(540, 960, "bare");
// Without a recipe the frame has no steps, so Draw just clears the screen. Load uploads textures
// and therefore has to follow InitWindow.
var frame = recipe is null ? new Frame([], []) : Frame.Load(recipe);
string answer;
switch (mode)
{
    case "start":
    {
        Raylib.SetTargetFPS(60);
        frame.Draw();
        // The time since the process started covers runtime start-up, window creation and recipe
        // loading as well as the draw. StartTime is local time, hence DateTime.Now.
        answer = FormattableString.Invariant($"\"firstFrame\":{(DateTime.Now - Process.GetCurrentProcess().StartTime).TotalSeconds:0.000}");
        break;
    }
    case "frames":
    {
        var n = int.Parse(args[2], CultureInfo.InvariantCulture);
        // Zero switches off raylib's own frame limiter, which would otherwise add its waiting to
        // the times.
        Raylib.SetTargetFPS(0);
        // Thirty unmeasured frames take JIT compilation and first-use costs out of the figures.
        for (var i = 0; i < 30; i++) frame.Draw();
        var times = new double[n];
        // Read after the times array is allocated, so that array is not counted against the
        // frames.
        var bytes0 = GC.GetAllocatedBytesForCurrentThread();
        var all = Stopwatch.StartNew();
        for (var i = 0; i < n; i++)
        {
            var t0 = all.Elapsed.TotalMilliseconds;
            frame.Draw();
            times[i] = all.Elapsed.TotalMilliseconds - t0;
        }
        var wall = all.Elapsed.TotalMilliseconds;
        var bytes = GC.GetAllocatedBytesForCurrentThread() - bytes0;
        // Sorting puts the median in the middle: n = 5 reads index 2, and an even n = 4 also reads
        // index 2, the upper of the two middle values. n must be at least 1.
        Array.Sort(times);
        answer = FormattableString.Invariant($"\"ms\":{wall / n:0.000},\"medianMs\":{times[n / 2]:0.000},\"bytes\":{(double)bytes / n:0.0},\"quads\":{frame.Quads.Length},\"texts\":{frame.Texts.Length}");
        break;
    }
    case "rest":
    {
        var seconds = double.Parse(args[2], CultureInfo.InvariantCulture);
        Raylib.SetTargetFPS(60);
        for (var i = 0; i < 30; i++) frame.Draw();
        var cpu0 = Process.GetCurrentProcess().TotalProcessorTime;
        var all = Stopwatch.StartNew();
        var frames = 0;
        while (all.Elapsed.TotalSeconds < seconds) { frame.Draw(); frames++; }
        // Processor time is summed over the process's threads, so dividing it by wall time gives
        // cores: 150 ms of CPU over 3000 ms is 0.050.
        var cpu = (Process.GetCurrentProcess().TotalProcessorTime - cpu0).TotalMilliseconds;
        answer = FormattableString.Invariant($"\"cores\":{cpu / all.Elapsed.TotalMilliseconds:0.000},\"fps\":{frames / all.Elapsed.TotalSeconds:0.0}");
        break;
    }
    case "shot":
    {
        // Read back before the buffers swap, as the game's own screenshot is.
        frame.Draw();
        // Leaves the frame open with its batch already flushed, so the pixels are there to be
        // read; the EndDrawing below closes it.
        frame.Draw(present: false);
        var img = Raylib.LoadImageFromScreen();
        Raylib.ExportImage(img, args[2]);
        Raylib.UnloadImage(img);
        Raylib.EndDrawing();
        answer = FormattableString.Invariant($"\"shot\":\"{args[2]}\"");
        break;
    }
    default:
        Console.Error.WriteLine("usage: Shringar.Bare start [RECIPE] | frames RECIPE N | rest RECIPE SECONDS | shot RECIPE FILE");
        return 2;
}
// GPU objects have to go while the window's graphics context still exists.
frame.Unload();
Raylib.CloseWindow();
Console.WriteLine("{" + answer + FormattableString.Invariant($",\"hwmMb\":{HighWaterMb():0.0}") + "}");
return 0;

// Finds the VmHWM line and takes its second field, which is in kB: "VmHWM:   204800 kB" gives 200.
// Where the file can't be read, or has no such line, the result is 0.
static double HighWaterMb()
{
    try
    {
        foreach (var line in File.ReadLines("/proc/self/status"))
            if (line.StartsWith("VmHWM:", StringComparison.Ordinal))
                return double.Parse(line.Split(' ', StringSplitOptions.RemoveEmptyEntries)[1], CultureInfo.InvariantCulture) / 1024;
    }
    catch (IOException) { }
    return 0;
}

/// <summary>
/// Texture is an index into the frame's textures, or -1 for a plain coloured quad. P and Uv hold
/// four entries each, and entry k of both belongs to the same corner.
/// </summary>
internal readonly record struct Quad(int Texture, Vector2[] P, Vector2[] Uv, Color C);

/// <summary>
/// Font is an index into the frame's fonts. Utf8 must end in a zero byte, because raylib gets a
/// bare pointer with no length.
/// </summary>
internal readonly record struct TextLine(int Font, float Size, Vector2 At, float Rotation, Color C, byte[] Utf8);

/// <summary>
/// Index points into Quads or Texts depending on Kind; the rectangle has meaning for kind 2 alone.
/// </summary>
internal readonly record struct Step(int Kind, int Index, int X, int Y, int W, int H); // 0 quad, 1 text, 2 scissor, 3 no scissor

internal sealed class Frame(Quad[] quads, TextLine[] texts)
{
    public Quad[] Quads { get; } = quads;
    public TextLine[] Texts { get; } = texts;
    /// <summary>
    /// Painting order. Quads and texts sit in separate arrays, so this list is what keeps their
    /// overlap and the scissor changes in sequence.
    /// </summary>
    private Step[] _steps = [];
    private Texture2D[] _textures = [];
    private Font[] _fonts = [];
    private Color _clear = new(40, 8, 22, 255);

    /// <summary>
    /// Reads frame.txt line by line, loading a texture or font at its first mention and reusing its
    /// index afterwards. The window must be open. The returned frame owns what was loaded until
    /// Unload.
    /// </summary>
    public static Frame Load(string folder)
    {
        var quads = new List<Quad>();
        var texts = new List<TextLine>();
        var steps = new List<Step>();
        var textures = new Dictionary<string, int>();
        var fonts = new Dictionary<string, int>();
        var texList = new List<Texture2D>();
        var fontList = new List<Font>();
        var clear = new Color(40, 8, 22, 255);
        static float F(string s) => float.Parse(s, CultureInfo.InvariantCulture);
        static byte B(string s) => byte.Parse(s, CultureInfo.InvariantCulture);
        foreach (var line in File.ReadLines(Path.Combine(folder, "frame.txt")))
        {
            // The first field picks the kind of line; a blank or unknown one matches no case and
            // is skipped.
            var f = line.Split(' ');
            switch (f[0])
            {
                case "clear": clear = new Color(B(f[1]), B(f[2]), B(f[3]), (byte)255); break;
                case "scissor": steps.Add(new Step(2, 0, int.Parse(f[1], CultureInfo.InvariantCulture), int.Parse(f[2], CultureInfo.InvariantCulture), int.Parse(f[3], CultureInfo.InvariantCulture), int.Parse(f[4], CultureInfo.InvariantCulture))); break;
                case "noscissor": steps.Add(new Step(3, 0, 0, 0, 0, 0)); break;
                case "q":
                {
                    // A "-" short-circuits the lookup, so -1 survives as the mark for no texture.
                    // A failed lookup sets tex to 0, which the new index then replaces.
                    var tex = -1;
                    if (f[1] != "-" && !textures.TryGetValue(f[1], out tex))
                    {
                        // Mipmapped and trilinear where the game's picture was, bilinear where not.
                        var t = Raylib.LoadTexture(Path.Combine(folder, f[1]));
                        if (f[1].Contains("-mips", StringComparison.Ordinal)) Raylib.GenTextureMipmaps(ref t);
                        Raylib.SetTextureFilter(t, t.Mipmaps > 1 ? TextureFilter.Trilinear : TextureFilter.Bilinear);
                        texList.Add(t);
                        tex = textures[f[1]] = texList.Count - 1;
                    }
                    var p = new Vector2[4];
                    var uv = new Vector2[4];
                    // A corner takes four fields, x y u v: corner 0 reads fields 2 to 5, corner 3
                    // reads 14 to 17, and the colour follows in 18 to 21.
                    for (var k = 0; k < 4; k++)
                    {
                        p[k] = new Vector2(F(f[2 + 4 * k]), F(f[3 + 4 * k]));
                        uv[k] = new Vector2(F(f[4 + 4 * k]), F(f[5 + 4 * k]));
                    }
                    // Added before the quad itself, so quads.Count is the index the quad is about
                    // to get.
                    steps.Add(new Step(0, quads.Count, 0, 0, 0, 0));
                    quads.Add(new Quad(tex, p, uv, new Color(B(f[18]), B(f[19]), B(f[20]), B(f[21]))));
                    break;
                }
                case "t":
                {
                    // Fields are split at spaces, so a path carries its own spaces as no-break
                    // spaces, turned back here.
                    var path = f[1].Replace('\u00a0', ' ');
                    if (!fonts.TryGetValue(path, out var font))
                    {
                        // One atlas per face at a middle size, premultiplied for the blend below.
                        var loaded = path == "-" ? Raylib.GetFontDefault() : Raylib.LoadFontEx(path, 64, null, 0);
                        // The built-in font belongs to raylib and keeps its atlas. For a loaded
                        // face the atlas is read back, premultiplied and uploaded again, and the
                        // new texture replaces the old one in the struct so that UnloadFont later
                        // frees it.
                        if (path != "-")
                        {
                            var img = Raylib.LoadImageFromTexture(loaded.Texture);
                            Raylib.ImageAlphaPremultiply(ref img);
                            Raylib.UnloadTexture(loaded.Texture);
                            loaded.Texture = Raylib.LoadTextureFromImage(img);
                            Raylib.UnloadImage(img);
                            Raylib.GenTextureMipmaps(ref loaded.Texture);
                            Raylib.SetTextureFilter(loaded.Texture, TextureFilter.Trilinear);
                        }
                        fontList.Add(loaded);
                        font = fonts[path] = fontList.Count - 1;
                    }
                    // The text comes last and may hold spaces, which the split broke up. Joining
                    // from field 10 restores it, double spaces included, since empty fields are
                    // kept.
                    var text = string.Join(' ', f, 10, f.Length - 10);
                    steps.Add(new Step(1, texts.Count, 0, 0, 0, 0));
                    texts.Add(new TextLine(font, F(f[2]), new Vector2(F(f[3]), F(f[4])), F(f[5]), new Color(B(f[6]), B(f[7]), B(f[8]), B(f[9])),
                        [.. Encoding.UTF8.GetBytes(text), 0]));
                    break;
                }
            }
        }
        return new Frame([.. quads], [.. texts]) { _steps = [.. steps], _textures = [.. texList], _fonts = [.. fontList], _clear = clear };
    }

    /// <summary>
    /// Replays the steps in order. With present false the caller must call EndDrawing itself.
    /// </summary>
    public unsafe void Draw(bool present = true)
    {
        Raylib.BeginDrawing();
        Raylib.ClearBackground(_clear);
        Raylib.BeginBlendMode(BlendMode.AlphaPremultiply);
        // Mirrored quads wind the other way round and would vanish with culling on.
        Rlgl.DisableBackfaceCulling();
        for (var i = 0; i < _steps.Length; i++)
        {
            var s = _steps[i];
            switch (s.Kind)
            {
                case 0:
                {
                    var q = Quads[s.Index];
                    // Flushes the batch if four more vertices don't fit. It has to come before
                    // Begin, so that a quad is not split.
                    Rlgl.CheckRenderBatchLimit(4);
                    // The default texture is plain white, so an untextured quad shows its own
                    // colour.
                    Rlgl.SetTexture(q.Texture < 0 ? Rlgl.GetTextureIdDefault() : _textures[q.Texture].Id);
                    Rlgl.Begin(DrawMode.Quads);
                    Rlgl.Color4ub(q.C.R, q.C.G, q.C.B, q.C.A);
                    for (var k = 0; k < 4; k++)
                    {
                        Rlgl.TexCoord2f(q.Uv[k].X, q.Uv[k].Y);
                        Rlgl.Vertex2f(q.P[k].X, q.P[k].Y);
                    }
                    Rlgl.End();
                    Rlgl.SetTexture(0);
                    break;
                }
                case 1:
                {
                    var t = Texts[s.Index];
                    fixed (byte* p = t.Utf8)
                        Raylib.DrawTextPro(_fonts[t.Font], (sbyte*)p, t.At, Vector2.Zero, t.Rotation, t.Size, 0, t.C);
                    break;
                }
                case 2: Raylib.BeginScissorMode(s.X, s.Y, s.W, s.H); break;
                default: Raylib.EndScissorMode(); break;
            }
        }
        // Lifts a clip the recipe may have left on, so it can't reach the next frame.
        Raylib.EndScissorMode();
        // rlgl queues vertices and applies culling and blending when it draws them, so the queue
        // has to be flushed before either is restored.
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
        Raylib.EndBlendMode();
        if (present) Raylib.EndDrawing();
    }

    public void Unload()
    {
        foreach (var t in _textures) Raylib.UnloadTexture(t);
        // The default font is recognised by its texture id and left for raylib to free.
        foreach (var f in _fonts) if (f.Texture.Id != Raylib.GetFontDefault().Texture.Id) Raylib.UnloadFont(f);
    }
}
