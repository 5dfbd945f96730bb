using Shringar.Engine;
using Shringar.Game.Core;
using Shringar.Game.Services;

namespace Shringar.Game.Monetization;

/// <summary>
/// Objects the ads object brings along that outlive every scene change: the connectivity popup, the stall
/// watchdog and the rating screens. Made while the ads object wakes, so they are awake at once as well.
/// </summary>
internal static class PersistentServices
{
    private sealed class RunState { public bool Built; }

    public static void Build()
    {
        var s = GameRun.Current.Local<RunState>();
        if (s.Built) return;
        s.Built = true;

        var net = Scenes.Shared.UiKit.Canvas("ConnectivityCanvas", 950);
        EngineObject.DontDestroyOnLoad(net);
        var popup = net.AddComponent<NoInternetPopup>();
        popup.Popup = NoInternetPopup.BuildPopup(net.transform, popup);

        var watchdog = new GameObject("ANROperation");
        watchdog.AddComponent<ANROperation>();

        RatingScreens.Build();
    }
}
