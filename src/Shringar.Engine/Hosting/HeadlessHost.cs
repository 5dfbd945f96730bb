using System.Numerics;
using Shringar.Engine.Platform;

namespace Shringar.Engine.Hosting;

/// <summary>
/// The engine without a window: frames of a fixed length on a manual clock, a seeded random source,
/// and helpers to press buttons and tap objects through the real input path.
/// </summary>
public sealed class HeadlessHost : IDisposable
{
    public const float DefaultFrame = 1f / 60f;

    public Runtime Runtime { get; }
    public float FrameSeconds { get; set; } = DefaultFrame;
    private readonly DrawList _draw = new();

    public HeadlessHost(PlatformServices? services = null, int seed = 12345, int width = 1080, int height = 1920)
    {
        Runtime = new Runtime(services ?? new PlatformServices(), seed);
        Runtime.Screen.width = width;
        Runtime.Screen.height = height;
        Runtime.MakeCurrent();
    }

    public PlatformServices Services => Runtime.Services;
    public TimeState Time => Runtime.Time;

    public void Register(string scene, int buildIndex, Action build) => Runtime.Scenes.Register(scene, buildIndex, build);
    public void Boot(string scene) => Runtime.Boot(scene);

    public void Frame() => Runtime.Step(FrameSeconds);

    public void Frames(int n)
    {
        for (var i = 0; i < n; i++) Frame();
    }

    /// <summary>Runs frames until at least <paramref name="seconds"/> of real time have passed.</summary>
    public void Advance(float seconds)
    {
        var frames = (int)Math.Ceiling(seconds / FrameSeconds - 1e-4);
        Frames(Math.Max(frames, 0));
    }

    /// <summary>Runs frames until the condition holds or the time runs out; answers whether it held.</summary>
    public bool RunUntil(Func<bool> condition, float maxSeconds = 60f)
    {
        var limit = Runtime.Time.unscaledTime + maxSeconds;
        while (!condition())
        {
            if (Runtime.Time.unscaledTime >= limit) return false;
            Frame();
        }
        return true;
    }

    public GameObject? Find(string path) => Runtime.Scenes.Find(path, includeInactive: true);

    /// <summary>The window point (origin bottom-left) at the centre of an object as drawn, or null when it is not visible.</summary>
    public Vector2? ScreenCenter(GameObject go)
    {
        _draw.Build(Runtime);
        foreach (var it in _draw.Items)
        {
            if (it.Source.gameObject != go) continue;
            var r = _draw.WindowRect(it);
            return new Vector2(r.center.X, Runtime.Screen.height - r.center.Y);
        }
        if (go.GetComponent<Collider2D>() is { } col && go.activeInHierarchy && Camera.main is { } cam)
        {
            var c = col.Bounds.center;
            var s = cam.WorldToScreenPoint(new Vector3(c, 0));
            return new Vector2(s.X, s.Y);
        }
        return null;
    }

    /// <summary>Presses and releases at a window point (origin bottom-left), a frame each.</summary>
    public void TapAt(Vector2 screen)
    {
        Runtime.Input.PointerDown(screen);
        Frame();
        Runtime.Input.PointerUp(screen);
        Frame();
    }

    /// <summary>Taps the centre of an object by path; false when it is missing or not visible.</summary>
    public bool Tap(string path)
    {
        var go = Find(path);
        if (go is null || !go.activeInHierarchy) return false;
        var p = ScreenCenter(go);
        if (p is null) return false;
        TapAt(p.Value);
        return true;
    }

    public void Drag(Vector2 from, Vector2 to, int steps = 10)
    {
        Runtime.Input.PointerDown(from);
        Frame();
        for (var i = 1; i <= steps; i++)
        {
            Runtime.Input.MovePointer(Vector2.Lerp(from, to, i / (float)steps));
            Frame();
        }
        Runtime.Input.PointerUp(to);
        Frame();
    }

    /// <summary>Fires a button's handlers directly, as a click would, without hit testing.</summary>
    public bool Press(string path)
    {
        var b = Find(path)?.GetComponent<Button>();
        if (b is null || !b.isActiveAndEnabled || !b.IsInteractable()) return false;
        b.OnPointerClick(new PointerEventData());
        return true;
    }

    public void Key(KeyCode k)
    {
        Runtime.Input.KeyDown(k);
        Frame();
        Runtime.Input.KeyUp(k);
        Frame();
    }

    public void Dispose()
    {
        if (Runtime.CurrentOrNull == Runtime) Runtime.ClearCurrent();
    }
}
