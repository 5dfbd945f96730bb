/*
 * Draws the same list of labels twice, first without Renderer.Prepare and then after repeated
 * Prepare calls, and compares the two screenshots. Run sets up the window, runtime and renderer,
 * the local Frame function draws and captures, and a byte loop counts the differing pixels and
 * paints them into a third image. Build provides a background and twelve labels that vary in text,
 * size, anchor and outline.
 */
using System.Numerics;
using Raylib_cs;
using Shringar.Art;
using Shringar.Desktop.Rendering;
using Shringar.Engine;
using EColor = Shringar.Engine.Color;
using EImage = Shringar.Engine.Image;

/// <summary>
/// Outlined labels drawn as text and drawn from their own textures, over a picture, compared pixel by
/// pixel: prints how many pixels differ and by how much, and writes both frames and their difference.
/// </summary>
internal static class LabelCheck
{
    public static void Run(string folder)
    {
        Directory.CreateDirectory(folder);
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.InitWindow(540, 960, "Shringar labels");
        Raylib.SetTargetFPS(0);
        var rt = new Runtime(seed: 1);
        rt.MakeCurrent();
        rt.Screen.width = 540; rt.Screen.height = 960;
        var sprites = new ArtSprites(new ArtLibrary(Path.Combine(Path.GetTempPath(), "shringar-renderbench-cache")));
        rt.Sprites = sprites;
        rt.Scenes.Register("Labels", 0, Build);
        rt.Boot("Labels");
        rt.Step(1f / 60);
        var fonts = new Fonts();
        var renderer = new Renderer(sprites, fonts);
        var list = new DrawList();
        // Built once and reused for all the frames, so a difference in pixels comes from how the
        // list is drawn and not from the scene.
        list.Build(rt);
        renderer.SetViewport(540, 960);

        // Draws the list once and returns the screen as an image in unmanaged memory, which the
        // caller has to unload.
        Raylib_cs.Image Frame(bool prepare)
        {
            if (prepare) renderer.Prepare(list);
            Raylib.BeginDrawing();
            Raylib.ClearBackground(new Raylib_cs.Color(40, 8, 22, 255));
            renderer.Begin(); renderer.Draw(list); renderer.End();
            // Pushes queued vertices to the screen first; otherwise the read-back could miss the
            // last of them.
            Rlgl.DrawRenderBatchActive();
            var img = Raylib.LoadImageFromScreen();
            Raylib.EndDrawing();
            return img;
        }

        // Must come first, before any Prepare call has had the chance to make textures.
        var direct = Frame(false);
        Frame(true); Frame(true);            // the look holds: the third frame makes the textures
        Raylib.UnloadImage(Frame(true));
        var textured = Frame(true);
        // Both images are brought to four bytes a pixel, which the 4 * i stride below depends on.
        Raylib.ImageFormat(ref direct, PixelFormat.UncompressedR8G8B8A8);
        Raylib.ImageFormat(ref textured, PixelFormat.UncompressedR8G8B8A8);
        int differ = 0, worst = 0, total = direct.Width * direct.Height;
        var diff = Raylib.GenImageColor(direct.Width, direct.Height, Raylib_cs.Color.Black);
        unsafe
        {
            var a = (byte*)direct.Data; var b = (byte*)textured.Data;
            for (var i = 0; i < total; i++)
            {
                var d = 0;
                // Takes the largest gap among red, green and blue and leaves alpha out: gaps of 2,
                // 0 and 5 give 5.
                for (var c = 0; c < 3; c++) d = Math.Max(d, Math.Abs(a[4 * i + c] - b[4 * i + c]));
                if (d == 0) continue;
                differ++;
                worst = Math.Max(worst, d);
                // Lifts small gaps into view: a gap of 1 becomes grey 60, 10 becomes 240, and from
                // 11 on it is capped at 255.
                var v = (byte)Math.Min(255, 40 + d * 20);
                // Turns the flat index into x and y: at a width of 540, pixel 1000 is x = 460, y =
                // 1.
                Raylib.ImageDrawPixel(ref diff, i % direct.Width, i / direct.Width, new Raylib_cs.Color(v, v, v, (byte)255));
            }
        }
        Raylib.ExportImage(direct, Path.Combine(folder, "labels-as-text.png"));
        Raylib.ExportImage(textured, Path.Combine(folder, "labels-from-textures.png"));
        Raylib.ExportImage(diff, Path.Combine(folder, "labels-difference.png"));
        Console.WriteLine($"labels: {differ} of {total} pixels differ ({100.0 * differ / total:0.000} %), by at most {worst} of 255; frames in {folder}");
        Raylib.UnloadImage(direct); Raylib.UnloadImage(textured); Raylib.UnloadImage(diff);
        renderer.Dispose(); sprites.Dispose(); fonts.Dispose();
        Raylib.CloseWindow();
    }

    private static void Build()
    {
        var canvas = GameObject.CreateUI("Canvas", null);
        canvas.AddComponent<Canvas>();
        var bg = GameObject.CreateUI("Bg", canvas.transform);
        bg.GetComponent<RectTransform>()!.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(1080, 1920));
        bg.AddComponent<EImage>(i => i.sprite = Resources.Load("Bg/Hub"));
        string[] texts = ["Play", "Daily Gift", "Lehnga\nevent", "1,250", "Out of time", "Decorations"];
        TextAnchor[] anchors = [TextAnchor.MiddleCenter, TextAnchor.UpperLeft, TextAnchor.LowerRight];
        // Two columns, with even labels on the left and odd ones on the right. Label 3, for
        // instance, lands at x = 251.11, y = 381.83.
        for (var i = 0; i < 12; i++)
        {
            var go = GameObject.CreateUI($"Label{i}", canvas.transform);
            // Fractional places and sizes, as layouts give them.
            go.GetComponent<RectTransform>()!.Place(new Vector2(0.5f, 0.5f), new Vector2(-250 + 500 * (i % 2) + 0.37f * i, 800 - 140 * i + 0.61f * i), new Vector2(420 + 3.3f * i, 120));
            var n = i;
            go.AddComponent<Text>(t =>
            {
                // Size grows from 28 to 105 while the remainders cycle through the other settings.
                // Label 7 is "Daily Gift", upper left, size 77, white, with a #7A1035 outline 5
                // wide.
                t.text = texts[n % texts.Length]; t.fontSize = 28 + 7 * n; t.alignment = anchors[n % anchors.Length];
                t.color = n % 2 == 0 ? EColor.Hex("#FFD45C") : EColor.white;
                t.outlineColor = n % 3 == 0 ? EColor.black : EColor.Hex("#7A1035"); t.outlineWidth = 2 + n % 4;
            });
        }
    }
}
