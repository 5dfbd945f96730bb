using Shringar.Engine;

namespace Shringar.Game.Core;

/// <summary>Guards memory for the whole run: half resolution on small devices and at the first low-memory notice.</summary>
public sealed class PerformanceHandler : MonoBehaviour
{
    public const int LowMemoryMb = 2100;
    public const float Factor = 0.5f;

    /// <summary>The resolution was already lowered because of a low-memory notice.</summary>
    public static bool resFlag { get => GameRun.Current.ResolutionLowered; set => GameRun.Current.ResolutionLowered = value; }

    private static PerformanceHandler? s_live { get => GameRun.Live<PerformanceHandler>(); set => GameRun.SetLive(value); }
    private bool _listening;

    protected override void Awake()
    {
        if (s_live != null && s_live != this) { Destroy(gameObject); return; }
        s_live = this;
        DontDestroyOnLoad(gameObject);
        if (Runtime.Current.Services.Device.SystemMemoryMb < LowMemoryMb) LowerResolution(Factor);
    }

    protected override void OnEnable()
    {
        if (s_live != this || _listening) return;
        Runtime.Current.Services.Device.LowMemory += OnLowMemory;
        _listening = true;
    }

    protected override void OnDisable() => StopListening();

    protected override void OnDestroy()
    {
        StopListening();
        if (ReferenceEquals(s_live, this)) s_live = null;
    }

    private void StopListening()
    {
        if (!_listening) return;
        if (Runtime.CurrentOrNull is { } rt) rt.Services.Device.LowMemory -= OnLowMemory;
        _listening = false;
    }

    private void OnLowMemory()
    {
        Resources.UnloadUnusedAssets();
        if (resFlag) return;
        resFlag = true;
        LowerResolution(Factor);
    }

    public static void LowerResolution(float factor)
    {
        var screen = Runtime.Current.Services.Screen;
        var list = screen.Resolutions;
        if (list.Count == 0) return;
        var r = list.Count == 1 ? list[0] : list[^1];
        screen.SetResolution((int)MathF.Floor(r.Width * factor), (int)MathF.Floor(r.Height * factor), fullScreen: true);
    }
}
