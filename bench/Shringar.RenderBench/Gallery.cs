/*
 * Renders a single frame of a hand-built scene and saves it as a PNG. Run opens the window, makes
 * a runtime current, registers Build as the scene and boots it; one step later the DrawList is
 * built from the runtime and the Renderer paints it. The picture is read from the screen before
 * EndDrawing. Build lays out the samples, using Img for those that are images.
 */
using System.Numerics;
using Raylib_cs;
using Shringar.Art;
using Shringar.Desktop.Rendering;
using Shringar.Engine;
using EColor = Shringar.Engine.Color;
using EImage = Shringar.Engine.Image;

/// <summary>One frame of every drawing feature (fills, masks, world sprites, rotated and wrapped text) to a PNG, for looking at.</summary>
internal static class Gallery
{
    public static void Run(string output)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.Msaa4xHint);
        Raylib.InitWindow(540, 960, "Shringar gallery");
        var rt = new Runtime(seed: 1);
        rt.MakeCurrent();
        // Kept equal to the window size, so that layout and pixels agree.
        rt.Screen.width = 540; rt.Screen.height = 960;
        // The art cache sits in the temp folder under a fixed name, so a later run can find what
        // an earlier one left there.
        var sprites = new ArtSprites(new ArtLibrary(Path.Combine(Path.GetTempPath(), "shringar-renderbench-cache")));
        rt.Sprites = sprites;
        rt.Scenes.Register("Gallery", 0, Build);
        rt.Boot("Gallery");
        // The scene is stepped once before the draw list is built from it.
        rt.Step(1f / 60);
        var fonts = new Fonts();
        var renderer = new Renderer(sprites, fonts);
        var list = new DrawList();
        list.Build(rt);
        Raylib.BeginDrawing();
        Raylib.ClearBackground(new Raylib_cs.Color(30, 20, 40, 255));
        renderer.Begin(); renderer.Draw(list); renderer.End();
        // Reads the back buffer, so it has to come after renderer.End and before EndDrawing swaps
        // the buffers.
        var img = Raylib.LoadImageFromScreen();
        Raylib.ExportImage(img, output);
        Raylib.UnloadImage(img);
        Raylib.EndDrawing();
        // The renderer goes before the sprites and fonts it was given, and all three before the
        // window whose graphics context they use.
        renderer.Dispose(); sprites.Dispose(); fonts.Dispose();
        Raylib.CloseWindow();
        Console.WriteLine($"gallery written to {output}");
    }

    /// <summary>
    /// Fills the scene from top to bottom of the canvas, with the world sprites placed apart from
    /// it. Positions are spaced so that samples can be told apart; a new one needs a free spot,
    /// except where overlap is the point.
    /// </summary>
    private static void Build()
    {
        var cam = new GameObject("Main Camera") { tag = "MainCamera" };
        cam.AddComponent<Camera>();
        var heart = new GameObject("Heart");
        heart.transform.localPosition = new Vector3(-2.5f, -6.5f, 0);
        heart.transform.localEulerAngles = new Vector3(0, 0, 30);
        heart.AddComponent<SpriteRenderer>(s => { s.sprite = Resources.Load("UI/Heart"); s.size = new Vector2(2, 2); });
        var key = new GameObject("KeyFlipped");
        key.transform.localPosition = new Vector3(2.5f, -6.5f, 0);
        // Same size and height as the heart on the other side, but mirrored, to show flipX.
        key.AddComponent<SpriteRenderer>(s => { s.sprite = Resources.Load("UI/Key"); s.size = new Vector2(2, 2); s.flipX = true; });

        var canvas = GameObject.CreateUI("Canvas", null);
        canvas.AddComponent<Canvas>();
        float[] amounts = [0.25f, 0.6f, 0.9f];
        // Places the circles at x = -300, 0 and 300, filled to 0.25, 0.6 and 0.9.
        for (var i = 0; i < 3; i++)
        {
            var a = amounts[i];
            Img(canvas.transform, $"Radial{i}", "UI/Circle", new Vector2(-300 + i * 300, 760), new Vector2(220, 220), img =>
            {
                img.type = ImageType.Filled; img.fillMethod = FillMethod.Radial360; img.fillAmount = a; img.fillOrigin = 2;
                img.color = EColor.Hex("#E91E63");
            });
        }
        Img(canvas.transform, "Horizontal", "UI/ProgressFill", new Vector2(-200, 520), new Vector2(400, 80), img => { img.type = ImageType.Filled; img.fillMethod = FillMethod.Horizontal; img.fillAmount = 0.5f; });
        Img(canvas.transform, "Vertical", "UI/Coin", new Vector2(250, 520), new Vector2(160, 160), img => { img.type = ImageType.Filled; img.fillMethod = FillMethod.Vertical; img.fillAmount = 0.5f; });
        Img(canvas.transform, "Aspect", "UI/Coin", new Vector2(0, 300), new Vector2(600, 160), img => { img.preserveAspect = true; });
        // Covers the same 600 by 160 box as the coin above with faint white, so the picture shows
        // how much of the box the kept aspect ratio leaves empty.
        Img(canvas.transform, "AspectFrame", null, new Vector2(0, 300), new Vector2(600, 160), img => img.color = new EColor(1, 1, 1, 0.15f));
        // A small and a large sliced button show whether the borders keep their look while the
        // middle stretches.
        Img(canvas.transform, "SlicedSmall", "UI/ButtonGold", new Vector2(-300, 80), new Vector2(120, 60), img => img.type = ImageType.Sliced);
        Img(canvas.transform, "SlicedBig", "UI/ButtonGreen", new Vector2(120, 80), new Vector2(520, 200), img => img.type = ImageType.Sliced);

        var rotated = GameObject.CreateUI("Rotated", canvas.transform);
        rotated.GetComponent<RectTransform>()!.Place(new Vector2(0.5f, 0.5f), new Vector2(0, -150), new Vector2(700, 120));
        rotated.transform.localEulerAngles = new Vector3(0, 0, 12);
        rotated.AddComponent<Text>(t => { t.text = "Tilted and outlined"; t.fontSize = 64; t.color = EColor.Hex("#FFD45C"); t.outlineColor = EColor.black; t.outlineWidth = 4; });

        // The mask is itself a visible image, so the edge where its child is cut can be seen in
        // the picture.
        var mask = Img(canvas.transform, "Mask", null, new Vector2(0, -420), new Vector2(700, 200), img => img.color = new EColor(0.2f, 0.05f, 0.1f, 0.9f));
        mask.gameObject.AddComponent<RectMask2D>();
        var clipped = GameObject.CreateUI("Clipped", mask.transform);
        // At 400 the text box is twice as tall as the 200 of its mask, so it must reach past the
        // mask and be clipped.
        clipped.GetComponent<RectTransform>()!.Place(new Vector2(0.5f, 0.5f), new Vector2(0, 40), new Vector2(660, 400));
        clipped.AddComponent<Text>(t =>
        {
            t.text = "A long paragraph wraps to the width of its box and is cut off by the mask around it, line after line after line.";
            t.fontSize = 48; t.alignment = TextAnchor.UpperLeft; t.color = EColor.white;
        });

        var fit = GameObject.CreateUI("BestFit", canvas.transform);
        fit.GetComponent<RectTransform>()!.Place(new Vector2(0.5f, 0.5f), new Vector2(0, -620), new Vector2(500, 90));
        // Starts from size 80 in a box of 500 by 90, with 20 as the lower limit for the shrinking.
        fit.AddComponent<Text>(t => { t.text = "Best fit shrinks this long label"; t.fontSize = 80; t.bestFit = true; t.minFontSize = 20; t.color = EColor.Hex("#FFF8E7"); });
    }

    /// <summary>
    /// Creates a centre-anchored UI object with an image on it. A null sprite gives an image
    /// without a picture. The sprite is set before init runs, so init can rely on it or replace it,
    /// and the returned image lets the caller add to its object.
    /// </summary>
    private static EImage Img(Shringar.Engine.Transform parent, string name, string? sprite, Vector2 pos, Vector2 size, Action<EImage> init)
    {
        var go = GameObject.CreateUI(name, parent);
        go.GetComponent<RectTransform>()!.Place(new Vector2(0.5f, 0.5f), pos, size);
        return go.AddComponent<EImage>(i => { i.sprite = sprite is null ? null : Resources.Load(sprite); init(i); });
    }
}
