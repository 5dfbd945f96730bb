using Shringar.Engine;
using Shringar.Game.Core;
using Shringar.Game.Hub;
using Shringar.Game.Scenes;

namespace Shringar.Game;

/// <summary>The game's entry point: every scene by name and build index.</summary>
public static class GameSetup
{
    public const string FirstScene = SplashScene.Name;

    public static readonly string[] MatchScenes =
    [
        "Indian Princess", "Multi-Indian Princess", "Multi-Indian Lehnga", "Multi-Indian Sari",
        "Multi-Indian Sharary", "Multi-Indian Suit", "Multi-Indian Rajisthani", "Multi-Indian Basant",
    ];

    public static readonly string[] DecorationScenes =
    [
        "CakeMaking", "MehndiPlate-Decoration", "CardMaking", "Box-Decoration", "Car-Decoration", "Stage-Decoration",
    ];

    public static void Register(Runtime rt)
    {
        ArgumentNullException.ThrowIfNull(rt);
        // A launch starts from a clean run: nothing in memory outlives the app.
        GameManagerM.ResetForNewRun();
        GameConstants.ResetForNewRun();
        PerformanceHandler.ResetForNewRun();
        Monetization.AdsManager.ResetForNewRun();
        RemoteConfig.ResetForNewRun();
        RemoteConfig.Begin(rt.Services.RemoteSettings);

        var s = rt.Scenes;
        var index = 0;
        s.Register(FirstScene, index++, SplashScene.Build);
        s.Register("MainSelection", index++, HubScenes.BuildHub);
        s.Register("EventSelection", index++, HubScenes.BuildEventSelection);
        s.Register("Loading2", index++, LoadingScene.Build);
        s.Register("Loading", index++, LoadingScene.Build);
        foreach (var name in MatchScenes) s.Register(name, index++, () => Scenes.Match.MatchScenes.Build(name));
        foreach (var name in DecorationScenes) s.Register(name, index++, () => PlaceholderScene.Build(name, "Bg/Hub"));
    }
}
