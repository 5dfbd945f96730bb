using Shringar.Engine.Platform;
using Shringar.Engine.Tweening;

namespace Shringar.Engine;

/// <summary>
/// One running game: its scenes, time, input, sequences, tweens and services. The static facades
/// (<see cref="Time"/>, <see cref="SceneManager"/>, <see cref="Input"/>…) reach the current one.
/// </summary>
public sealed class Runtime
{
    [ThreadStatic] private static Runtime? _threadCurrent;
    private static Runtime? _global;

    public static Runtime Current => _threadCurrent ?? _global ?? throw new InvalidOperationException("No game is running.");
    public static Runtime? CurrentOrNull => _threadCurrent ?? _global;

    internal readonly Activation Activation;
    internal readonly CoroutineRunner Coroutines;
    internal readonly InvokeScheduler Invokes;
    internal readonly Physics2D Physics;
    internal readonly List<Camera> Cameras = [];
    internal readonly List<Canvas> Canvases = [];
    internal readonly List<ParticleSystem> ParticleSystems = [];
    internal readonly List<Animator> Animators = [];
    internal readonly List<AudioSource> AudioSources = [];
    private readonly List<(EngineObject Obj, double At)> _delayedDestroy = [];
    private readonly List<EngineObject> _destroyQueue = [];
    private readonly List<Action> _endOfFrame = [];

    public TimeState Time { get; } = new();
    public SceneManagerState Scenes { get; }
    public RandomSource Random { get; }
    public InputState Input { get; } = new();
    public TweenManager Tweens { get; }
    public PlatformServices Services { get; }
    public ISpriteProvider Sprites { get; set; } = new NullSpriteProvider();
    public IAudioBackend Audio { get; set; } = new NullAudioBackend();
    public EventSystem Events { get; }
    public FocusNavigator Focus { get; }
    public ScreenInfo Screen { get; } = new();
    public float MasterVolume { get; set; } = 1f;
    public float MusicVolume { get; set; } = 1f;
    public float EffectsVolume { get; set; } = 1f;
    public bool Muted { get; set; }

    /// <summary>False when no frame is ever drawn (headless): per-frame work that only feeds the picture is skipped.</summary>
    public bool DrawsFrames { get; set; } = true;

    /// <summary>Raised at the end of each frame, after scene changes; the backend draws after it.</summary>
    public event Action? FrameEnded;

    static Runtime()
    {
        TweenManager.OnError ??= static (e, target) => Log.Exception(e, target is Component c ? $"{c.Path} tween" : "tween");
    }

    public Runtime(PlatformServices? services = null, int seed = 12345)
    {
        Services = services ?? new PlatformServices();
        Random = new RandomSource(seed);
        // Shakes and punches draw their own numbers; seeded too, so a seeded run moves every object the same way.
        Tweens = new TweenManager(unchecked(seed * 31 + 7));
        Activation = new Activation(this);
        Coroutines = new CoroutineRunner(this);
        Invokes = new InvokeScheduler(this);
        Physics = new Physics2D(this);
        Scenes = new SceneManagerState(this);
        Events = new EventSystem(this);
        Focus = new FocusNavigator(this);
        // A tween whose object was destroyed ends quietly.
        Tweens.TargetAliveCheck = static t => t is not EngineObject e || e.IsAlive;
    }

    /// <summary>Makes this runtime the current one for the calling thread (tests), or for every thread (the desktop program).</summary>
    public void MakeCurrent(bool global = false)
    {
        _threadCurrent = this;
        if (global) _global = this;
    }

    public static void ClearCurrent()
    {
        _threadCurrent = null;
        _global = null;
    }

    public int RunningSequences => Coroutines.Count;
    public int ScheduledCalls => Invokes.Count;

    internal void QueueDestroy(EngineObject o) => _destroyQueue.Add(o);
    internal void ScheduleDestroy(EngineObject o, float delay) => _delayedDestroy.Add((o, Time.time + delay));

    /// <summary>Runs an action once at the end of the current frame (after scene changes).</summary>
    public void AtEndOfFrame(Action a) => _endOfFrame.Add(a);

    internal void OnSceneSwapped() => Events.Reset();

    /// <summary>Runs one frame that took <paramref name="realDelta"/> seconds of real time.</summary>
    public void Step(float realDelta)
    {
        var store = Services.Store as IStepStore;
        store?.BeginStep();
        try { StepOnce(realDelta); }
        finally { store?.EndStep(); }
    }

    private void StepOnce(float realDelta)
    {
        MakeCurrentForStep();
        var t = Time;
        t.frameCount++;
        realDelta = Math.Max(0f, realDelta);
        t.unscaledDeltaTime = realDelta;
        t.unscaledTime += realDelta;
        t.realtimeSinceStartup += realDelta;
        var dt = t.Held ? 0f : Math.Min(realDelta, TimeState.MaximumDeltaTime) * t.timeScale;
        t.deltaTime = dt;
        t.time += dt;

        Activation.RunStarts();

        // Fixed steps of game time catch up after a long frame, but never more than a few per frame.
        t.FixedAccumulator += dt;
        var steps = 0;
        while (t.FixedAccumulator >= TimeState.FixedStep - 1e-6f && steps < TimeState.MaxFixedStepsPerFrame)
        {
            t.InFixedStep = true;
            t.fixedTime += TimeState.FixedStep;
            Activation.RunFixedUpdate();
            Physics.Step();
            t.InFixedStep = false;
            t.FixedAccumulator -= TimeState.FixedStep;
            steps++;
        }
        if (steps == TimeState.MaxFixedStepsPerFrame) t.FixedAccumulator = Math.Min(t.FixedAccumulator, TimeState.FixedStep);

        Focus.Process();
        Events.Process();
        Input.DispatchBackKey();
        Activation.RunStarts();
        Activation.RunUpdate();
        Coroutines.Step(endOfFrame: false);
        Invokes.Step();
        Tweens.Update(dt, realDelta);
        Animator.StepAll(this, dt, realDelta);
        Activation.RunLateUpdate();
        ParticleSystem.StepAll(this, dt);
        Scenes.StepAsync();
        Input.EndFrame();

        // End of frame: end-of-frame waits, destruction, scene changes.
        Coroutines.Step(endOfFrame: true);
        for (var i = _delayedDestroy.Count - 1; i >= 0; i--)
        {
            if (_delayedDestroy[i].At > t.time) continue;
            var o = _delayedDestroy[i].Obj;
            _delayedDestroy.RemoveAt(i);
            o.DestroyNow();
        }
        if (_destroyQueue.Count > 0)
        {
            var queue = _destroyQueue.ToArray();
            _destroyQueue.Clear();
            foreach (var o in queue) o.DestroyNow();
        }
        Scenes.EndOfFrame();
        if (_endOfFrame.Count > 0)
        {
            var actions = _endOfFrame.ToArray();
            _endOfFrame.Clear();
            foreach (var a in actions)
            {
                try { a(); } catch (Exception e) { Log.Exception(e, "end of frame"); }
            }
        }
        FrameEnded?.Invoke();
    }

    private void MakeCurrentForStep()
    {
        if (_threadCurrent != this && _global != this) _threadCurrent = this;
    }

    /// <summary>Builds the given scene at once and brings it to life (the first scene of a launch).</summary>
    public void Boot(string sceneName)
    {
        MakeCurrentForStep();
        // The first scene's start-up writes are one step too.
        var store = Services.Store as IStepStore;
        store?.BeginStep();
        try { Scenes.LoadImmediately(sceneName); }
        finally { store?.EndStep(); }
    }

    /// <summary>Runs a scene-building block: objects made inside it wake together when it ends.</summary>
    public void Build(Action build)
    {
        MakeCurrentForStep();
        var before = new HashSet<GameObject>(Scenes.AllRoots());
        Activation.BuildDepth++;
        try { build(); }
        finally { Activation.BuildDepth--; }
        var fresh = Scenes.AllRoots().Where(r => !before.Contains(r)).ToList();
        Activation.ActivateBuilt(fresh);
    }

    private static readonly object PausedHold = new();

    /// <summary>The player left the game (window minimised or put aside) and, with <c>false</c>, came back:
    /// game time and sound stop meanwhile, and every component hears it as the application's pause.</summary>
    public bool Paused { get; private set; }

    public void SetPaused(bool paused)
    {
        if (paused == Paused) return;
        MakeCurrentForStep();
        Paused = paused;
        if (paused) Time.Hold(PausedHold); else Time.Release(PausedHold);
        // The sound stops without touching the game's own volume, which popups set.
        Audio.SetMasterVolume(paused ? 0f : MasterVolume);
        foreach (var root in Scenes.AllRoots().ToArray())
            SceneManagerState.Walk(root, g =>
            {
                foreach (var c in g.Components.ToArray())
                    if (c is MonoBehaviour mb && mb.Awoken) Activation.Safe(mb, "OnApplicationPause", x => ((MonoBehaviour)x).CallPause(paused));
            });
    }

    public void Quit()
    {
        foreach (var root in Scenes.AllRoots().ToArray())
            SceneManagerState.Walk(root, g =>
            {
                foreach (var c in g.Components.ToArray())
                    if (c is MonoBehaviour mb && mb.Awoken) Activation.Safe(mb, "OnApplicationQuit", static x => ((MonoBehaviour)x).CallOnApplicationQuit());
            });
        Services.Quit.Quit();
    }
}

public sealed class ScreenInfo
{
    public int width = 1080;
    public int height = 1920;
    /// <summary>Reference pixels of the layout canvas.</summary>
    public const float ReferenceWidth = 1080f, ReferenceHeight = 1920f;
    public const float PixelsPerUnit = 100f;

    /// <summary>Reference pixels to window pixels: the whole reference canvas always fits.</summary>
    public float CanvasScale => Math.Min(width / ReferenceWidth, height / ReferenceHeight);
    /// <summary>Size of the layout canvas in reference pixels: the reference size, expanded along the longer side.</summary>
    public System.Numerics.Vector2 CanvasSize => new(width / CanvasScale, height / CanvasScale);
    public float dpi = 96f;
}

public static class Screen
{
    public static int width => Runtime.Current.Screen.width;
    public static int height => Runtime.Current.Screen.height;
    public static float dpi => Runtime.Current.Screen.dpi;
}

public static class Application
{
    public static void Quit() => Runtime.Current.Quit();
    /// <summary>Opens a web address; when no browser opens it, the player is shown the address to open by hand.</summary>
    public static bool OpenURL(string url)
    {
        var services = Runtime.Current.Services;
        if (services.UrlOpener.Open(url)) return true;
        // The opener has logged why (refused, or the desktop could not open it).
        Log.Warning($"The link \"{Log.Printable(url)}\" was not opened.");
        if (SafeAddress.IsWebAddress(url)) services.Toast.Show("No browser opened. The address: " + url, true);
        return false;
    }
    public static bool isMobilePlatform => false;
    /// <summary>The game's version as the build stamped it, with the commit shortened: "1.0.0+6f4318b".</summary>
    public static string version { get; set; } = VersionOf(typeof(Application).Assembly);

    internal static string VersionOf(System.Reflection.Assembly assembly)
    {
        var text = System.Reflection.CustomAttributeExtensions.GetCustomAttribute<System.Reflection.AssemblyInformationalVersionAttribute>(assembly)?.InformationalVersion
            ?? assembly.GetName().Version?.ToString(3) ?? "0.0.0";
        var plus = text.IndexOf('+', StringComparison.Ordinal);
        return plus >= 0 && text.Length > plus + 8 ? text[..(plus + 8)] : text;
    }
    public static string identifier { get; set; } = "";
    public static int targetFrameRate { get; set; } = 60;
    public static bool isEditor => false;
    public static bool IsDevelopmentBuild { get; set; }
    public static bool InternetReachable => Runtime.Current.Services.Network.IsReachable;
}

public static class PlayerPrefs
{
    private static IKeyValueStore S => Runtime.Current.Services.Store;
    public static int GetInt(string key, int defaultValue = 0) => S.GetInt(key, defaultValue);
    public static string GetString(string key, string defaultValue = "") => S.GetString(key, defaultValue);
    public static bool HasKey(string key) => S.HasKey(key);
    public static void SetInt(string key, int value) => S.SetInt(key, value);
    public static void SetString(string key, string value) => S.SetString(key, value);
    public static void Save() => S.Flush();
}

public static class Resources
{
    public static Sprite? Load(string path) => Runtime.Current.Sprites.Load(path);
    public static void UnloadUnusedAssets() => Runtime.Current.Sprites.ReleaseUnused();
}
