using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using System.Runtime.InteropServices;
using Raylib_cs;
using Shringar.Art;
using Shringar.Desktop.Audio;
using Shringar.Desktop.Automation;
using Shringar.Desktop.Platform;
using Shringar.Desktop.Rendering;
using Shringar.Engine;
using Shringar.Engine.Platform;

namespace Shringar.Desktop.Hosting;

/// <summary>One launch of the game: services, runtime, then the window loop or the headless command loop.</summary>
public sealed partial class App : IDisposable
{
    /// <summary>The exit code when a window was asked for and none can be opened.</summary>
    public const int NoDisplayExitCode = 69;

    private readonly Options _o;
    private readonly DataFolder _folder;
    private readonly DataFolderLock _lock;
    private readonly LogFile _log;
    private Bot.PurchaseAudit? _botStore;
    private readonly MainThread _main = new();
    private readonly Stopwatch _clock = Stopwatch.StartNew();
    private readonly ToastService _toasts;
    private readonly ShakeVibration _shake;
    private readonly ScreenshotService _screenshots;
    private readonly DesktopDeviceInfo _device;
    private readonly TextWriter _answers;
    private bool _running = true;
    private int _stopLogged;
    private readonly List<PosixSignalRegistration> _signals = [];

    public App(Options options, TextWriter answers)
    {
        _o = options ?? throw new ArgumentNullException(nameof(options));
        NativeHeap.KeepBigBlocksOutOfTheHeap();
        _answers = answers ?? throw new ArgumentNullException(nameof(answers));
        _folder = DataFolder.Create(options.DataDir);
        // Before anything is read or written: a second copy on the folder stops here, having touched nothing.
        _lock = DataFolderLock.Take(_folder.Root);
        _log = new LogFile(_folder.Logs, level: options.LogLevel);
        Log.AddSink(_log.Write);
        // Without a log file its lines already go to standard error.
        Log.ConsoleEnabled = options.Dev && _log.Problem is null;
        Log.ConsoleLevel = options.LogLevel;
        Application.IsDevelopmentBuild = options.Dev;
        Log.Info(string.Create(CultureInfo.InvariantCulture, $"Shringar starting: version {Application.version}, {(options.Headless ? "headless" : "window")} {options.Width}x{options.Height}, data in {Log.Printable(_folder.Root, 1000)}, cache in {Log.Printable(_folder.Cache, 1000)}, photos in {Log.Printable(_folder.Pictures, 1000)}"));
        if (_folder.Problem is { } folderProblem) Log.Warning("Data folder: " + Log.Printable(folderProblem, 1000));
        if (_log.Problem is { } logProblem) Log.Warning("Log: " + logProblem);

        // A stop by signal or by the process ending must not lose the last writes.
        foreach (var signal in (PosixSignal[])[PosixSignal.SIGTERM, PosixSignal.SIGINT, PosixSignal.SIGHUP])
        {
            try { _signals.Add(PosixSignalRegistration.Create(signal, c => SaveAndLogStop($" by {c.Signal}"))); }
            catch (PlatformNotSupportedException) { }
        }
        AppDomain.CurrentDomain.ProcessExit += OnProcessExit;
        double Now() => _clock.Elapsed.TotalSeconds;
        _toasts = new ToastService(Now);
        _shake = new ShakeVibration(Now);
        _screenshots = new ScreenshotService(_folder.Screenshots, hasWindow: !options.Headless, albums: _folder.Pictures);
        _device = new DesktopDeviceInfo(options.MemoryLimitMb);
        // The art library, the profile, the settings and the game's services open on workers while the window opens.
        _art = Task.Run(() => new ArtLibrary(_folder.Cache));
        if (!options.Showcase) _ = Task.Run(Shringar.Game.GameSetup.ReadContent);
        _opening = Task.Run(Open);
    }

    /// <summary>
    /// A fresh game over the same profile, as a new launch of the program would make it: the bot plays
    /// each session on one. It replaces <see cref="Runtime"/> as the current game.
    /// </summary>
    internal Runtime NewSession(int seed, IClock clock, IAnalyticsWriter analytics, Action quit)
    {
        _botStore ??= new Bot.PurchaseAudit(_store);
        var rt = new Runtime(NewServices(clock, analytics, new QuitService(_store, quit), _botStore), seed);
        rt.MakeCurrent(global: true);
        rt.Screen.width = _o.Width;
        rt.Screen.height = _o.Height;
        rt.Sprites = _sprites;
        rt.DrawsFrames = false;
        Shringar.Game.GameSetup.Register(rt);
        return rt;
    }

    /// <summary>What a headless frame does before the game's step (see <see cref="BeforeFrame"/>).</summary>
    internal void BeforeFrame(Runtime rt)
    {
        Shringar.Game.Monetization.BackgroundWork.Of(rt).WaitIdle();
        _botRemote?.Deliver();
        _main.Drain();
        _device.Poll();
    }

    internal IKeyValueStore Store => _store;
    internal string DataRoot => _folder.Root;

    /// <summary>Registers the game's scenes (or the showcase) and answers the first scene's name.</summary>
    private string RegisterScenes()
    {
        if (!_o.Showcase)
        {
            Shringar.Game.GameSetup.Register(Runtime);
            return Shringar.Game.GameSetup.FirstScene;
        }
        Showcase.Register(Runtime);
        return Showcase.SceneName;
    }

    public int Run()
    {
        try
        {
            if (_o.Bot is not null || _o.Headless) WaitOpened();
            if (_o.Bot is { } sessions) return new Bot.BotRun(this, _o, _answers).Run(sessions);
            if (_o.Headless) return RunHeadless(RegisterScenes());
            return RunWindow();
        }
        finally
        {
            WaitOpenedQuietly();
            SaveAndLogStop("");
        }
    }

    /// <summary>Writes the profile's pending changes and logs the stop, once however the program ends.</summary>
    private void SaveAndLogStop(string how)
    {
        // Also from the exit handler of a launch whose start-up failed half-way, before either store was made.
        try { _store?.Flush(); _consentPrefs?.Flush(); } catch (Exception e) { Log.Exception(e, "saving the profile"); }
        if (Interlocked.Exchange(ref _stopLogged, 1) == 0) Log.Info($"Shringar stopped{how}.");
    }

    private void OnProcessExit(object? sender, EventArgs e) => SaveAndLogStop(" as the process exited");

    // ---- headless

    private int RunHeadless(string first)
    {
        if (!_o.Automation) Log.Warning("--headless without --automation has nothing to drive it; reading commands anyway.");
        Runtime.DrawsFrames = false;
        var frames = new HeadlessFrames(Runtime, BeforeFrame);
        var channel = new AutomationChannel(Runtime, frames);
        Runtime.Boot(first);
        using var reader = new CommandReader(Console.In);
        while (_running && reader.Take() is { } line)
        {
            Answer(channel.Handle(line));
            if (channel.QuitRequested) break;
        }
        return 0;
    }

    private void BeforeFrame()
    {
        // Headless time moves only by command: let the simulated services' worker threads deliver first,
        // so a run's frames see the same callbacks however fast the machine is.
        if (_o.Headless) Shringar.Game.Monetization.BackgroundWork.Of(Runtime).WaitIdle();
        _main.Drain();
        _device.Poll();
    }

    private void Answer(string json)
    {
        _answers.WriteLine(json);
        _answers.Flush();
    }

    // ---- window

    private Renderer? _renderer;
    private ScaledTarget? _scaled;
    private ToastPainter? _toastPainter;
    private RaylibAudio? _audio;
    private readonly DrawList _draw = new();
    private (string Path, bool MustBeNew)? _captureFile;
    private bool _captureOk;
    private bool _inFrame;
    private string? _drawnScene;
    private int _trimInFrames;
    private double _lastFrameAt = -1;

    private int RunWindow()
    {
        if (DisplayProbe.WhyNoWindow() is { } noWindow) return NoWindow(noWindow);
        // The display can vanish between the probe and the window: then stop cleanly before raylib crashes.
        RaylibLog.Install(_ => Environment.Exit(NoWindow("the window system could not start")));
        Raylib.SetConfigFlags((_o.Msaa > 0 ? ConfigFlags.Msaa4xHint : 0) | ConfigFlags.VSyncHint | ConfigFlags.ResizableWindow | ConfigFlags.HighDpiWindow);
        Raylib.InitWindow(_o.Width, _o.Height, "Shringar");
        DisplayProbe.Release();
        if (!Raylib.IsWindowReady()) return NoWindow("the window library could not start");
        DisplayProbe.WhenLost(() =>
        {
            SaveAndLogStop(": the display connection was lost");
            Environment.Exit(NoDisplayExitCode);
        });
        // Asked of the window system while the profile may still be opening; the size kept there comes after.
        (int X, int Y, int Width, int Height, bool Known)? area = _o.SizeGiven ? null : WindowPlacement.WorkArea();
        // The profile opened (and the scenes were registered) while the window did.
        var first = WaitOpened();
        if (area is { } a) WindowPlacement.Fit(a, _store);
        Raylib.SetExitKey(KeyboardKey.Null); // Escape is the game's back key
        Raylib.SetWindowMinSize(240, 320);
        Raylib.SetTargetFPS(Math.Max(30, Application.targetFrameRate));
        var fonts = new Fonts();
        // With the high-DPI flag raylib scales window pixels to the screen's; text picks atlases to match.
        fonts.PixelDensity = Raylib.GetWindowScaleDPI().X;
        _renderer = new Renderer(_sprites, fonts);
        _toastPainter = new ToastPainter(_renderer, _toasts, _sprites);
        // The sound device opens and the sounds are made on a worker: a sound asked for sooner waits for its own.
        _audio = new RaylibAudio();
        Runtime.Audio = _audio;
        _audio.SetMasterVolume(Runtime.MasterVolume);
        Runtime.Screen.width = Raylib.GetScreenWidth();
        Runtime.Screen.height = Raylib.GetScreenHeight();

        Runtime.Boot(first ?? RegisterScenes());
        AutomationChannel? channel = null;
        CommandReader? reader = null;
        if (_o.Automation)
        {
            channel = new AutomationChannel(Runtime, new WindowFrames(this));
            reader = new CommandReader(Console.In);
        }
        try
        {
            while (_running)
            {
                if (reader is not null && channel is not null)
                {
                    while (_running && reader.TryTake(out var line) && line is not null)
                    {
                        Answer(channel.Handle(line));
                        if (channel.QuitRequested) _running = false;
                    }
                }
                if (!_running) break;
                Frame();
            }
            if (channel is not { QuitRequested: true }) Runtime.Quit();
        }
        finally
        {
            _warmUp?.Dispose();
            reader?.Dispose();
            _audio.Dispose();
            _sprites.Dispose();
            _scaled?.Dispose();
            _renderer.Dispose();
            fonts.Dispose(); // GPU resources go before the context does
            if (!_o.SizeGiven) WindowPlacement.Remember(_store);
            Raylib.CloseWindow();
        }
        return 0;
    }

    private ArtWarmUp? _warmUp;

    /// <summary>
    /// What the first frame does not need, done once it is up: the window's icon, the first pictures'
    /// mipmaps and the art cache's warm-up. The game's clock starts again after it, so the splash's first
    /// moves are not skipped over.
    /// </summary>
    private void AfterFirstFrame()
    {
        WindowIcon.Apply();
        _sprites.MakeDeferredMipmaps();
        if (!_o.Showcase) _warmUp = ArtWarmUp.Start(_sprites.Art, _folder.Cache);
        _lastFrameAt = _clock.Elapsed.TotalSeconds;
    }

    private static int NoWindow(string why)
    {
        var message = $"Could not open a window: {why}. Run with a display, or with --headless (and --automation) to play without one.";
        Log.Error(message);
        if (!Log.ConsoleEnabled) Console.Error.WriteLine(message); // the player ran it from a terminal
        return NoDisplayExitCode;
    }

    /// <summary>One full frame in the window: input, the game's step, drawing, and end-of-frame captures.</summary>
    private void Frame()
    {
        if (_inFrame) return;
        _inFrame = true;
        try
        {
            if (Raylib.WindowShouldClose()) { _running = false; return; }
            if (Raylib.IsWindowResized() && Runtime.Services.Screen is WindowScreen ws) ws.NotifyResized();
            Runtime.Screen.width = Math.Max(1, Raylib.GetScreenWidth());
            Runtime.Screen.height = Math.Max(1, Raylib.GetScreenHeight());
            // The game switches full screen itself (and remembers it); the showcase has only this.
            if (_o.Showcase && Raylib.IsKeyPressed(KeyboardKey.F11)) Raylib.ToggleBorderlessWindowed();
            PollInput();
            _main.Drain();
            // Our own clock: a frame that is not drawn has no raylib frame time.
            var now = _clock.Elapsed.TotalSeconds;
            FollowWindowState(now);
            var dt = _lastFrameAt < 0 ? 1f / 60 : (float)(now - _lastFrameAt);
            _lastFrameAt = now;
            Runtime.Step(Math.Clamp(dt, 0f, 0.25f));

            // Minimised or hidden: the game goes on but nothing is drawn, and the loop idles instead of spinning.
            // A screenshot asked for still draws.
            if ((Raylib.IsWindowMinimized() || Raylib.IsWindowHidden()) && _captureFile is null && !_screenshots.HasPending)
            {
                Raylib.PollInputEvents();
                Raylib.WaitTime(1.0 / 30);
                _audio?.Update();
                _device.Poll();
                return;
            }

            _draw.Build(Runtime);
            if (Runtime.Scenes.ActiveScene.name != _drawnScene)
            {
                _drawnScene = Runtime.Scenes.ActiveScene.name;
                _sprites.KeepOnly(_draw);
                _trimInFrames = 90;
            }
            // Once the new scene's pictures are up, the buffers they were decoded and uploaded from go back.
            if (_trimInFrames > 0 && --_trimInFrames == 0) NativeHeap.GiveBack();
            if (!MustDraw(now))
            {
                // Nothing on screen moved: the last frame stays up, and the loop sleeps out the frame instead.
                Raylib.PollInputEvents();
                var rest = 1.0 / Math.Max(30, Application.targetFrameRate) - (_clock.Elapsed.TotalSeconds - now);
                if (rest > 0.0005) Thread.Sleep(TimeSpan.FromSeconds(rest));
                _audio?.Update();
                _device.Poll();
                return;
            }
            _renderer!.SetViewport(Runtime.Screen.width, Runtime.Screen.height);
            Raylib.BeginDrawing();
            // The camera's colour when the scene has one; a deep maroon behind pure UI scenes.
            var clear = _draw.Camera is { } cam
                ? new Raylib_cs.Color((byte)(Math.Clamp(cam.backgroundColor.r, 0f, 1f) * 255), (byte)(Math.Clamp(cam.backgroundColor.g, 0f, 1f) * 255), (byte)(Math.Clamp(cam.backgroundColor.b, 0f, 1f) * 255), (byte)255)
                : new Raylib_cs.Color(40, 8, 22, 255);
            if (_screenshots.HasPending) TakeGamePhotos(clear);
            Raylib.ClearBackground(clear);
            // The low-memory guard draws fewer pixels into a smaller back buffer; the window keeps its size.
            var scale = Runtime.Services.Screen.RenderScale;
            if (scale < 1f)
            {
                (_scaled ??= new ScaledTarget()).Begin(Runtime.Screen.width, Runtime.Screen.height, scale);
                Raylib.ClearBackground(clear);
            }
            var shake = _shake.Offset();
            // A shaking view moves the background off an edge of the window: what lies under it shows there.
            _renderer.SkipHidden = shake == Vector2.Zero;
            Rlgl.PushMatrix();
            if (scale < 1f) Rlgl.Scalef(scale, scale, 1);
            Rlgl.PushMatrix();
            Rlgl.Translatef(shake.X, shake.Y, 0);
            // The first frame's pictures get their mipmaps once it is up (see AfterFirstFrame).
            if (_drawnFrames == 0) _sprites.DeferMipmaps = _captureFile is null && !_screenshots.HasPending;
            _renderer.Begin();
            _renderer.ClipScale = scale;
            _renderer.Draw(_draw);
            Rlgl.PopMatrix();
            _toastPainter!.Draw(Runtime.Screen.width, Runtime.Screen.height);
            _renderer.End();
            Rlgl.PopMatrix();
            if (scale < 1f) _scaled!.End(Runtime.Screen.width, Runtime.Screen.height);
            if (_captureFile is { } f) { _captureOk = WriteScreen(f.Path, f.MustBeNew); _captureFile = null; }
            Raylib.EndDrawing();
            _drawnAt = now;
            _drawnSignature = _signature;
            _drawnIncomplete = _renderer.LastFrameIncomplete;
            if (_drawnFrames++ == 0)
            {
                Log.Info(string.Create(CultureInfo.InvariantCulture, $"First frame drawn {(DateTime.Now - Process.GetCurrentProcess().StartTime).TotalSeconds:0.000} s after the process started"));
                AfterFirstFrame();
            }

            _audio?.Update();
            _device.Poll();
        }
        finally { _inFrame = false; }
    }

    private static unsafe bool WriteScreen(string path, bool mustBeNew, Raylib_cs.Rectangle? crop = null)
    {
        Rlgl.DrawRenderBatchActive();
        var img = Raylib.LoadImageFromScreen();
        if (crop is { } c) Raylib.ImageCrop(&img, c);
        try
        {
            var size = 0;
            var ext = ".png"u8;
            sbyte* e = stackalloc sbyte[5];
            for (var i = 0; i < 4; i++) e[i] = (sbyte)ext[i];
            e[4] = 0;
            var data = Raylib.ExportImageToMemory(img, e, &size);
            if (data is null || size <= 0) return false;
            try
            {
                var options = new FileStreamOptions { Mode = mustBeNew ? FileMode.CreateNew : FileMode.Create, Access = FileAccess.Write };
                if (!OperatingSystem.IsWindows()) options.UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;
                using var file = new FileStream(path, options);
                file.Write(new ReadOnlySpan<byte>(data, size));
                return true;
            }
            finally { Raylib.MemFree(data); }
        }
        catch (IOException ex) { Log.Warning($"Screenshot: {ex.Message}"); return false; }
        catch (UnauthorizedAccessException ex) { Log.Warning($"Screenshot: {ex.Message}"); return false; }
        finally { Raylib.UnloadImage(img); }
    }

    private WindowInput? _input;

    private void PollInput() => (_input ??= new WindowInput()).Poll(Runtime.Input, Runtime.Screen.height);

    /// <summary>Automation frames in the window: real frames, drawn and paced by the display.</summary>
    private sealed class WindowFrames(App app) : IFrameDriver
    {
        public bool HasWindow => true;
        public void Frame() => app.Frame();

        public void Advance(float seconds)
        {
            var sw = Stopwatch.StartNew();
            do app.Frame();
            while (app._running && sw.Elapsed.TotalSeconds < seconds);
        }

        public string? Screenshot(string file, out string written)
        {
            written = "";
            if (app._screenshots.Target(file, out var refusal) is not { } target) return refusal;
            if (!target.MustBeNew)
            {
                try { Directory.CreateDirectory(app._screenshots.Folder); }
                catch (Exception e) when (e is IOException or UnauthorizedAccessException) { return $"could not write {target.Path} ({e.Message})"; }
            }
            app._captureFile = target;
            app._captureOk = false;
            app.Frame();
            app._captureFile = null;
            written = target.Path;
            return app._captureOk ? null : $"could not write {target.Path}";
        }

        public FrameFigures? Measure(int frames, bool paced, string? recipeFolder) => app.Measure(frames, paced, recipeFolder);
    }

    public void Dispose()
    {
        foreach (var s in _signals) s.Dispose();
        AppDomain.CurrentDomain.ProcessExit -= OnProcessExit;
        WaitOpenedQuietly();
        _store?.Dispose();
        _consentPrefs?.Dispose();
        _analytics?.Dispose();
        Log.RemoveSink(_log.Write);
        _log.Dispose();
        if (Runtime.CurrentOrNull == Runtime) Runtime.ClearCurrent();
        _lock.Dispose();
    }
}
