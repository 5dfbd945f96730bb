using System.Globalization;
using System.Numerics;
using Shringar.Engine;
using Shringar.Game.Services;
using static Shringar.Game.Scenes.Shared.Palette;
using static Shringar.Game.Scenes.Shared.UiKit;

namespace Shringar.Game.Monetization;

/// <summary>The no-internet popup: checked at every scene change, closed by a successful retry.</summary>
public sealed class NoInternetPopup : MonoBehaviour
{
    public GameObject? Popup;
    public bool PauseTimeScale = true;
    public bool MuteAudioListner = true;

    private float _volumeBefore = 1f;

    protected override void OnEnable() => Runtime.Current.Scenes.SceneLoaded += OnSceneChanged;

    protected override void OnDisable() => Runtime.Current.Scenes.SceneLoaded -= OnSceneChanged;

    private void OnSceneChanged(Scene _)
    {
        if (!AdConstants.IsDebugBuild) CheckInternet();
    }

    public void CheckInternet()
    {
        if (Time.realtimeSinceStartup < 3f || !AdsRemoteSettings.Instance.ShowInternetPopup || AdConstants.InternetAvailable) return;
        if (Popup != null && Popup.activeSelf) return;
        ShowPopup(true);
        AdsManager.Instance?.HideAllBanners();
    }

    public void ShowPopup(bool value)
    {
        if (Popup != null) Popup.SetActive(value);
        if (PauseTimeScale) Time.timeScale = value ? 0f : 1f;
        if (MuteAudioListner)
        {
            if (value) { _volumeBefore = AudioListener.volume; AudioListener.volume = 0f; }
            else AudioListener.volume = _volumeBefore;
        }
    }

    public void Retry()
    {
        if (!AdConstants.InternetAvailable)
        {
            ShowToast();
            return;
        }
        ShowPopup(false);
        AdsManager.Instance?.ResumeAllBanners();
    }

    public void ShowToast()
    {
        if (CultureInfo.CurrentUICulture.EnglishName.StartsWith("English", StringComparison.Ordinal)
            || CultureInfo.CurrentUICulture.Equals(CultureInfo.InvariantCulture))
        {
            MobileToast.Show("No Internet Connection!", false);
            return;
        }
        try { OpenWifiSettings(); }
        catch (NotSupportedException) { MobileToast.Show("No Internet Connection!", false); }
    }

    /// <summary>The desktop has no Wi-Fi picker to open.</summary>
    public static void OpenWifiSettings() => throw new NotSupportedException("no Wi-Fi picker on this platform");

    internal static GameObject BuildPopup(Transform canvas, NoInternetPopup owner)
    {
        var screen = Node(canvas, "NoInternet", active: false);
        var dim = screen.AddComponent<Image>(i => { i.sprite = Resources.Load("UI/White"); i.color = DeepMaroon.WithAlpha(0.75f); });
        dim.raycastTarget = true;
        var box = Image(screen.transform, "Box", "UI/PanelIvory", Center, Vector2.Zero, new Vector2(880, 720), sliced: true);
        var ribbon = Image(box.transform, "Ribbon", "UI/PanelMaroon", Top, new Vector2(0, 40), new Vector2(680, 140), sliced: true);
        Label(ribbon.transform, "Title", "No Internet", 62, Haldi, Center, new Vector2(0, 4), new Vector2(600, 100));
        var text = Label(box.transform, "Text", "Please check your connection and try again.", 46, DeepMaroon, Center, new Vector2(0, 40), new Vector2(760, 200));
        text.outlineWidth = 0f;
        Button(box.transform, "Retry", "UI/ButtonGreen", "Retry", Bottom, new Vector2(0, 110), new Vector2(520, 150), owner.Retry);
        return screen;
    }
}

/// <summary>
/// The always-on connectivity check: offline pauses the game and mutes it behind its popup. It acts
/// only when reachability changes, so it never un-pauses another popup or overrides the player's mute.
/// </summary>
public sealed class CheckInternet : MonoBehaviour
{
    public GameObject? obj;
    private bool? _reachable;
    private float _volumeBefore = 1f;

    protected override void Start()
    {
        DontDestroyOnLoad(gameObject);
        StartCoroutine(Checking());
    }

    private System.Collections.IEnumerator Checking()
    {
        while (true)
        {
            Check();
            yield return new WaitForSecondsRealtime(2f);
        }
    }

    public void Check()
    {
        var reachable = Runtime.Current.Services.Network.IsReachable;
        if (_reachable == reachable) return;
        var first = _reachable is null;
        _reachable = reachable;
        if (obj != null) obj.SetActive(!reachable);
        if (reachable && first) return; // online from the start: nothing to restore
        if (reachable)
        {
            AudioListener.volume = _volumeBefore;
            Time.timeScale = 1f;
        }
        else
        {
            _volumeBefore = AudioListener.volume;
            AudioListener.volume = 0f;
            Time.timeScale = 0f;
        }
        Log.Info(reachable ? "Connnected" : "Not Connnected");
    }
}

/// <summary>
/// The stall watchdog: a background thread that notices a frame of the main thread running far too
/// long, and the stall is reported once the main thread is back. Waiting between frames (a headless run
/// idling for its next command) is not a stall.
/// </summary>
public sealed class ANROperation : MonoBehaviour
{
    public float StallSeconds = 5f;

    private long _frameStartedTicks; // 0 between frames
    private volatile bool _stalled;
    private CancellationTokenSource? _stop;
    private Thread? _thread;

    /// <summary>Whether the watchdog thread is running; it ends when the game quits or this object goes.</summary>
    public bool IsWatching => _thread is { IsAlive: true };

    protected override void Awake() => DontDestroyOnLoad(gameObject);

    protected override void Start()
    {
        _stop = new CancellationTokenSource();
        var token = _stop.Token;
        var limitMs = (long)(StallSeconds * 1000);
        var thread = new Thread(() =>
        {
            while (!token.IsCancellationRequested)
            {
                var started = Interlocked.Read(ref _frameStartedTicks);
                if (started != 0 && Environment.TickCount64 - started > limitMs) _stalled = true;
                token.WaitHandle.WaitOne(500);
            }
        });
        thread.IsBackground = true;
        thread.Name = "Stall watchdog";
        _thread = thread;
        thread.Start();
    }

    protected override void Update()
    {
        Interlocked.Exchange(ref _frameStartedTicks, Environment.TickCount64);
        if (!_stalled) return;
        _stalled = false;
        Log.Error("ANR Generated");
        SendEvents.ANREvent(SceneManager.GetActiveScene().name);
    }

    protected override void LateUpdate() => Interlocked.Exchange(ref _frameStartedTicks, 0);

    // Quitting does not destroy objects kept across scenes, and a process that plays many launches (the
    // bot) would otherwise keep one sleeping thread per launch.
    protected override void OnApplicationQuit() => Stop();

    protected override void OnDestroy() => Stop();

    private void Stop()
    {
        if (_stop is null) return;
        _stop.Cancel();
        // Not disposed: a thread that has not yet seen the cancel may still wait on its handle once.
        _thread?.Join(TimeSpan.FromSeconds(1));
        _stop = null;
    }
}
