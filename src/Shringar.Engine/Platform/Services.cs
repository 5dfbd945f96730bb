namespace Shringar.Engine.Platform;

/// <summary>The persistent player profile: 32-bit integers and strings by key, never deleted.</summary>
public interface IKeyValueStore
{
    int GetInt(string key, int defaultValue = 0);
    string GetString(string key, string defaultValue = "");
    bool HasKey(string key);
    void SetInt(string key, int value);
    void SetString(string key, string value);
    /// <summary>Makes every write so far durable before returning.</summary>
    void Flush();
    /// <summary>Forgets every key (a fresh profile); durable at the next flush.</summary>
    void DeleteAll();
}

/// <summary>
/// A store that keeps the writes of one game step together: they reach the disk in one transaction, so a
/// charge never lands without what it paid for.
/// </summary>
public interface IStepStore
{
    void BeginStep();
    void EndStep();
}

public interface IToastService
{
    void Show(string text, bool longDuration);
}

public interface IVibrationService
{
    void Vibrate();
}

public interface IUrlOpener
{
    /// <summary>
    /// Opens an http or https address in the desktop's browser; anything else is refused. False when the
    /// address was refused or could not be opened, and the opener logs which.
    /// </summary>
    bool Open(string address);
}

public interface IDeviceInfo
{
    /// <summary>Physical memory of the machine in megabytes.</summary>
    int SystemMemoryMb { get; }
    /// <summary>Raised on the main thread when the process runs low on memory.</summary>
    event Action? LowMemory;
}

public interface INetworkReachability
{
    bool IsReachable { get; }
}

public interface IRemoteSettings
{
    /// <summary>Fetches the settings; the callback receives false when they could not be read.</summary>
    void Fetch(Action<bool> completed);
    bool HasKey(string key);
    int GetInt(string key, int defaultValue = 0);
    string GetString(string key, string defaultValue = "");
}

public readonly record struct Resolution(int Width, int Height, int RefreshRate);

public interface IScreenService
{
    int Width { get; }
    int Height { get; }
    IReadOnlyList<Resolution> Resolutions { get; }
    Resolution Current { get; }
    void SetResolution(int width, int height, bool fullScreen);
    event Action? ResolutionChanged;
    /// <summary>The window covers its monitor.</summary>
    bool FullScreen { get; }
    /// <summary>The share of the window's pixels the frame is drawn at (1 = every pixel; lower saves memory).</summary>
    float RenderScale { get; }
    void SetRenderScale(float scale);
}

public interface IScreenshotService
{
    /// <summary>Captures the frame at its end and writes a PNG; the callback receives the file path or null.</summary>
    void Capture(string fileName, Action<string?>? completed = null);

    /// <summary>A photo of the game: only the part of the frame covered by <paramref name="frame"/>'s pictures
    /// (all of it when none is drawn), and none of what lies over the game (ads, prompts, toasts).</summary>
    void CapturePhoto(string fileName, IReadOnlyList<GameObject> frame, Action<string?>? completed = null) => Capture(fileName, completed);
}

/// <summary>Durable record of analytics events, one JSON line per event and service.</summary>
public interface IAnalyticsWriter
{
    void Append(string service, string jsonLine);
}

public interface IQuitService
{
    void Quit();
}

/// <summary>Every platform service the game reaches, in one bundle handed to the engine.</summary>
public sealed class PlatformServices
{
    public IKeyValueStore Store { get; init; } = new MemoryStore();
    private readonly IToastService _toast = new FakeToast();
    private IToastService? _recordedToast;

    /// <summary>The toast service; every toast shown through it is also kept in <see cref="Reports"/>.</summary>
    public IToastService Toast
    {
        get => _recordedToast ??= new RecordedToast(_toast, Reports);
        init => _toast = value;
    }
    public IVibrationService Vibration { get; init; } = new FakeVibration();
    public IUrlOpener UrlOpener { get; init; } = new FakeUrlOpener();
    public IDeviceInfo Device { get; init; } = new FakeDeviceInfo();
    public INetworkReachability Network { get; init; } = new FakeNetwork();
    public IRemoteSettings RemoteSettings { get; init; } = new FakeRemoteSettings();
    public IScreenService Screen { get; init; } = new FakeScreen();
    public IScreenshotService Screenshot { get; init; } = new FakeScreenshot();
    public IQuitService Quit { get; init; } = new FakeQuit();
    public IAnalyticsWriter Analytics { get; init; } = new FakeAnalyticsWriter();
    public IClock Clock { get; init; } = new ManualClock();
    public ILocalSettings Settings { get; init; } = new FakeLocalSettings();
    public IConsentRegion ConsentRegion { get; init; } = new FakeConsentRegion();
    /// <summary>The consent SDK's own preferences (the TCF v2 values), apart from the player profile.</summary>
    public IKeyValueStore ConsentPreferences { get; init; } = new MemoryStore();
    public Reports Reports { get; } = new();

    public static PlatformServices CreateFakes() => new();

    private sealed class RecordedToast(IToastService inner, Reports reports) : IToastService
    {
        public void Show(string text, bool longDuration)
        {
            reports.Toast(text, longDuration);
            inner.Show(text, longDuration);
        }
    }
}
