using Shringar.Engine;
using Shringar.Game.Services;

namespace Shringar.Game.Monetization;

/// <summary>The first scene's objects that outlive every scene change: the connectivity popup, the stall watchdog and the rating screens.</summary>
internal static class PersistentServices
{
    private sealed class RunState { public bool Built; }

    public static void Build()
    {
        var s = RunLocal<RunState>.Current;
        if (s.Built) return;
        s.Built = true;

        var net = Scenes.SceneKit.Canvas("ConnectivityCanvas", 950);
        EngineObject.DontDestroyOnLoad(net);
        var popup = net.AddComponent<NoInternetPopup>();
        popup.Popup = NoInternetPopup.BuildPopup(net.transform, popup);

        var watchdog = new GameObject("ANROperation");
        watchdog.AddComponent<ANROperation>();

        RatingScreens.Build();
    }
}
