/*
 * Implements the platform interfaces in memory, so the engine can run without a real device, disk
 * or network. PlatformServices uses these classes wherever the host supplies nothing else. Most
 * calls either change a property or add to a list, which a test can set beforehand or inspect
 * afterwards, and callbacks run before the call returns.
 */
namespace Shringar.Engine.Platform;

public sealed class MemoryStore : IKeyValueStore
{
    private readonly Dictionary<string, int> _ints = new(StringComparer.Ordinal);
    private readonly Dictionary<string, string> _strings = new(StringComparer.Ordinal);
    public int FlushCount { get; private set; }

    public int GetInt(string key, int defaultValue = 0) => _ints.TryGetValue(key, out var v) ? v : defaultValue;
    public string GetString(string key, string defaultValue = "") => _strings.TryGetValue(key, out var v) ? v : defaultValue;
    public bool HasKey(string key) => _ints.ContainsKey(key) || _strings.ContainsKey(key);
    /// <summary>
    /// A key has one type at a time: writing an int drops the string under the same key, and the
    /// reverse. After SetString("a", "5"), GetInt("a") therefore returns the default, not 5.
    /// </summary>
    public void SetInt(string key, int value) { _strings.Remove(key); _ints[key] = value; }
    public void SetString(string key, string value) { _ints.Remove(key); _strings[key] = value; }
    public void Flush() => FlushCount++;
    public void DeleteAll() { _ints.Clear(); _strings.Clear(); }
}

public sealed class FakeToast : IToastService
{
    public List<(string Text, bool Long)> Shown { get; } = [];
    public void Show(string text, bool longDuration) => Shown.Add((text, longDuration));
}

public sealed class FakeVibration : IVibrationService
{
    public int Count { get; private set; }
    public void Vibrate() => Count++;
}

public sealed class FakeUrlOpener : IUrlOpener
{
    public List<string> Opened { get; } = [];
    public bool Open(string address)
    {
        // A refused address is not recorded, so Opened lists only those that passed the check.
        if (!SafeAddress.IsWebAddress(address)) return false;
        Opened.Add(address);
        return true;
    }
}

/// <summary>
/// The scheme test is needed because file paths and mail links can also be absolute. Uri
/// lower-cases the scheme, so capitals in it still pass; null fails.
/// </summary>
public static class SafeAddress
{
    /// <summary>True only for absolute http or https addresses; nothing else may reach the desktop's opener.</summary>
    public static bool IsWebAddress(string? address) =>
        Uri.TryCreate(address, UriKind.Absolute, out var uri)
        && (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps)
        && !string.IsNullOrEmpty(uri.Host);
}

public sealed class FakeDeviceInfo : IDeviceInfo
{
    public int SystemMemoryMb { get; set; } = 4096;
    public event Action? LowMemory;
    public void RaiseLowMemory() => LowMemory?.Invoke();
}

public sealed class FakeNetwork : INetworkReachability
{
    public bool IsReachable { get; set; } = true;
}

public sealed class FakeRemoteSettings : IRemoteSettings
{
    public Dictionary<string, string> Values { get; } = new(StringComparer.Ordinal);
    public bool Available { get; set; } = true;
    public void Fetch(Action<bool> completed) => completed(Available);
    /// <summary>
    /// While Available is false each key reads as unset and the getters give their defaults, though
    /// Values keeps its entries.
    /// </summary>
    public bool HasKey(string key) => Available && Values.ContainsKey(key);
    /// <summary>
    /// Text that is not a whole 32-bit number gives the default: "42" reads as 42, "4.2" does not
    /// parse.
    /// </summary>
    public int GetInt(string key, int defaultValue = 0) =>
        HasKey(key) && int.TryParse(Values[key], System.Globalization.NumberStyles.Integer, System.Globalization.CultureInfo.InvariantCulture, out var v) ? v : defaultValue;
    public string GetString(string key, string defaultValue = "") => HasKey(key) ? Values[key] : defaultValue;
}

public sealed class FakeScreen : IScreenService
{
    public int Width { get; set; } = 1080;
    public int Height { get; set; } = 1920;
    public IReadOnlyList<Resolution> Resolutions => [Current];
    public Resolution Current => new(Width, Height, 60);
    public event Action? ResolutionChanged;
    public bool FullScreen { get; set; }
    public float RenderScale { get; private set; } = 1f;
    /// <summary>
    /// Keeps the scale between a quarter and full size: 0.1 becomes 0.25 and 2 becomes 1.
    /// </summary>
    public void SetRenderScale(float scale) => RenderScale = Math.Clamp(scale, 0.25f, 1f);
    /// <summary>
    /// A zero or negative side leaves both sizes as they were, but the full-screen flag is still
    /// set and the event still raised. Setting Width or Height directly raises nothing.
    /// </summary>
    public void SetResolution(int width, int height, bool fullScreen)
    {
        if (width > 0 && height > 0) { Width = width; Height = height; }
        FullScreen = fullScreen;
        ResolutionChanged?.Invoke();
    }
}

public sealed class FakeScreenshot : IScreenshotService
{
    public List<string> Captured { get; } = [];
    /// <summary>
    /// Writes no image; the callback receives the requested name as if it were the path.
    /// CapturePhoto's default body also ends here.
    /// </summary>
    public void Capture(string fileName, Action<string?>? completed = null)
    {
        Captured.Add(fileName);
        completed?.Invoke(fileName);
    }
}

public sealed class FakeQuit : IQuitService
{
    public bool Quitted { get; private set; }
    public void Quit() => Quitted = true;
}

public sealed class FakeAnalyticsWriter : IAnalyticsWriter
{
    public List<(string Service, string Line)> Lines { get; } = [];
    /// <summary>
    /// The list is its own lock, so code that reads Lines while other threads append must lock it
    /// too.
    /// </summary>
    public void Append(string service, string jsonLine) { lock (Lines) Lines.Add((service, jsonLine)); }
}
