using System.Globalization;
using Shringar.Art;
using Shringar.Desktop.Platform;
using Shringar.Desktop.Rendering;
using Shringar.Engine;
using Shringar.Engine.Platform;

namespace Shringar.Desktop.Hosting;

/// <summary>
/// The launch's profile, settings and services, opened on a worker while the window opens: together
/// they take about as long as the window itself, and neither needs the other until the first scene.
/// </summary>
public sealed partial class App
{
    private readonly Task<string?> _opening;
    private readonly Task<ArtLibrary> _art;
    // Written once by the opening worker, read only after it has been waited for.
    private SqliteStore _store = null!;
    private SqliteStore _consentPrefs = null!;
    private LocalSettingsFile _settings = null!;
    private JsonRemoteSettings _remote = null!;
    private Bot.FrameTimedRemoteSettings? _botRemote;
    private JsonLinesAnalytics _analytics = null!;
    private ArtSprites _sprites = null!;
    private int _seed;

    public Runtime Runtime { get; private set; } = null!;

    /// <summary>
    /// Opens everything the game runs on; for a window it also registers the scenes and answers the first
    /// one's name. Nothing here may make the runtime current: a worker thread would keep it as its own.
    /// </summary>
    private string? Open()
    {
        _store = new SqliteStore(_folder.Root, Log.Warning);
        _settings = new LocalSettingsFile(_folder.Root, Log.Warning);
        // The consent SDK keeps its TCF values apart from the player profile, in the data folder's own subfolder.
        _consentPrefs = new SqliteStore(_folder.Consent, Log.Warning);
        _remote = new JsonRemoteSettings(_folder.Root, _main.Post, Log.Warning);
        if (_o.Bot is not null) _botRemote = new Bot.FrameTimedRemoteSettings(_folder.Root, Log.Warning);
        _analytics = new JsonLinesAnalytics(_folder.Analytics, Log.Warning);
        var services = NewServices(new ShiftedClock(), _analytics, new QuitService(_store, () => _running = false));

        if (_store.NotSavingReason is { } why)
        {
            // Told once, where the player looks; the log has the details.
            Log.Warning($"Progress will not be saved: {why}.");
            services.Toast.Show($"Progress will not be saved: {why}.", true);
        }
        else
        {
            if (_store.SavingProblem is { } problem) TellSaving(services.Toast, problem);
            // Through the running game's services, so the toast is recorded like every other.
            _store.SavingProblemChanged += p => _main.Post(() => TellSaving(Runtime.CurrentOrNull?.Services.Toast ?? services.Toast, p));
        }


        _seed = _o.Seed ?? unchecked(Environment.TickCount ^ (int)DateTime.UtcNow.Ticks);
        var rt = new Runtime(services, _seed);
        rt.Screen.width = _o.Width;
        rt.Screen.height = _o.Height;
        _sprites = new ArtSprites(_art.GetAwaiter().GetResult());
        rt.Sprites = _sprites;
        Runtime = rt;

        return _o.Headless || _o.Bot is not null ? null : RegisterScenes();
    }

    /// <summary>Waits for <see cref="Open"/> (its failure is this launch's) and makes its game the current one.</summary>
    private string? WaitOpened()
    {
        var first = _opening.GetAwaiter().GetResult();
        if (Runtime.CurrentOrNull != Runtime)
        {
            Runtime.MakeCurrent(global: true);
            Log.Info(string.Create(CultureInfo.InvariantCulture, $"Seed {_seed}"));
        }
        return first;
    }

    /// <summary>For the way out: whatever was opened gets saved and closed, whether or not opening failed.</summary>
    private void WaitOpenedQuietly()
    {
        try { _opening.Wait(); }
        catch (AggregateException) { }
    }

    /// <summary>Once when saving starts to fail, once when it works again.</summary>
    private static void TellSaving(IToastService toast, string? problem) =>
        toast.Show(problem is null ? "Progress is saved again." : $"Progress cannot be saved now: {problem}. It is kept and saved as soon as possible.", true);

    /// <summary>The platform as the game sees it, over this launch's profile, settings and data folder.</summary>
    private PlatformServices NewServices(IClock clock, IAnalyticsWriter analytics, IQuitService quit, IKeyValueStore? store = null) => new()
    {
        Settings = _settings,
        ConsentRegion = new DesktopConsentRegion(_o.ConsentRegion, _settings),
        Clock = clock,
        ConsentPreferences = _consentPrefs,
        Store = store ?? _store,
        Toast = _toasts,
        Vibration = _shake,
        // The bot plays as a player would, but opens no browser.
        UrlOpener = _o.Bot is null ? new DesktopUrlOpener(Log.Warning) : new FakeUrlOpener(),
        Device = _device,
        Network = new DesktopNetwork(_o.Offline),
        RemoteSettings = (IRemoteSettings?)_botRemote ?? _remote,
        Screen = _o.Headless ? new FakeScreen { Width = _o.Width, Height = _o.Height } : new WindowScreen(),
        Screenshot = _screenshots,
        Quit = quit,
        Analytics = analytics,
    };
}
