using Raylib_cs;
using Shringar.Engine;

namespace Shringar.Desktop.Hosting;

/// <summary>The game's photos: a frame drawn once more without what lies over the game, cut to its frame.</summary>
public sealed partial class App
{
    /// <summary>
    /// The game's own photos hold the game's picture only: this frame drawn once without the canvases that lie
    /// over the game (ads, prompts), without toasts and without the shake, read back, then drawn over as usual.
    /// </summary>
    private void TakeGamePhotos(Raylib_cs.Color clear)
    {
        Raylib.ClearBackground(clear);
        _draw.Build(Runtime, photo: true);
        _renderer!.Begin();
        _renderer.SetViewport(Runtime.Screen.width, Runtime.Screen.height);
        _renderer.Draw(_draw);
        _renderer.End();
        _screenshots.Flush((p, frame) => WriteScreen(p, mustBeNew: false, FrameRect(frame)));
        _draw.Build(Runtime);
    }

    /// <summary>The window rectangle (origin top-left, whole pixels) covered by the pictures of the given objects.</summary>
    private Raylib_cs.Rectangle? FrameRect(IReadOnlyList<GameObject> frame)
    {
        if (frame.Count == 0) return null;
        float x0 = float.MaxValue, y0 = float.MaxValue, x1 = float.MinValue, y1 = float.MinValue;
        foreach (var it in _draw.Items)
        {
            if (!frame.Contains(it.Source.gameObject)) continue;
            var r = _draw.WindowRect(it);
            x0 = Math.Min(x0, r.xMin); y0 = Math.Min(y0, r.yMin); x1 = Math.Max(x1, r.xMax); y1 = Math.Max(y1, r.yMax);
        }
        x0 = MathF.Floor(Math.Max(x0, 0)); y0 = MathF.Floor(Math.Max(y0, 0));
        x1 = MathF.Ceiling(Math.Min(x1, Runtime.Screen.width)); y1 = MathF.Ceiling(Math.Min(y1, Runtime.Screen.height));
        return x1 - x0 >= 2 && y1 - y0 >= 2 ? new Raylib_cs.Rectangle(x0, y0, x1 - x0, y1 - y0) : null;
    }
}
