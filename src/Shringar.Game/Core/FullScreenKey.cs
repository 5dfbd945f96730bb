using Shringar.Engine;

namespace Shringar.Game.Core;

/// <summary>F11 switches full screen on every screen, as the settings' switch does, so it is remembered too.</summary>
public sealed class FullScreenKey : MonoBehaviour
{
    private sealed class RunState { public bool Built; }

    public static void Build()
    {
        var s = GameRun.Current.Local<RunState>();
        if (s.Built) return;
        s.Built = true;
        new GameObject("FullScreenKey").AddComponent<FullScreenKey>();
    }

    protected override void Awake() => DontDestroyOnLoad(gameObject);

    protected override void Update()
    {
        if (Input.GetKeyDown(KeyCode.F11)) PlayerSettings.SetFullScreen(!PlayerSettings.FullScreen);
    }
}
