using Shringar.Engine;

namespace Shringar.Game.Core;

/// <summary>Guards memory for the whole run: half the drawn pixels on small devices and at the first low-memory notice.</summary>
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

    /// <summary>
    /// Draws the frame at a share of the window's pixels. On a phone this is a lower screen resolution; a
    /// desktop window keeps its size and mode (a "resolution" there is a whole monitor in full screen,
    /// which would draw more, not less).
    /// </summary>
    public static void LowerResolution(float factor) => Runtime.Current.Services.Screen.SetRenderScale(factor);
}
