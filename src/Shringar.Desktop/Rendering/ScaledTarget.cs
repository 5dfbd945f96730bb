using Raylib_cs;

namespace Shringar.Desktop.Rendering;

/// <summary>
/// A back buffer smaller than the window: the frame is drawn into it at a share of the window's pixels
/// and stretched over the window, so a low-memory guard saves pixels without touching the window.
/// </summary>
internal sealed class ScaledTarget : IDisposable
{
    private RenderTexture2D _target;
    private bool _loaded;

    /// <summary>Starts drawing into a buffer of the window's size times <paramref name="scale"/>.</summary>
    public void Begin(int windowWidth, int windowHeight, float scale)
    {
        var w = Math.Max(1, (int)(windowWidth * scale));
        var h = Math.Max(1, (int)(windowHeight * scale));
        if (!_loaded || _target.Texture.Width != w || _target.Texture.Height != h)
        {
            Dispose();
            _target = Raylib.LoadRenderTexture(w, h);
            Raylib.SetTextureFilter(_target.Texture, TextureFilter.Bilinear);
            _loaded = true;
        }
        Raylib.BeginTextureMode(_target);
    }

    /// <summary>Ends drawing into the buffer and stretches it over the window.</summary>
    public void End(int windowWidth, int windowHeight)
    {
        Raylib.EndTextureMode();
        var t = _target.Texture;
        // Render textures are stored upside down.
        Raylib.DrawTexturePro(t, new Rectangle(0, 0, t.Width, -t.Height), new Rectangle(0, 0, windowWidth, windowHeight), System.Numerics.Vector2.Zero, 0, Color.White);
    }

    public void Dispose()
    {
        if (!_loaded) return;
        Raylib.UnloadRenderTexture(_target);
        _loaded = false;
    }
}
