using Shringar.Engine;
using Shringar.Game.Core;
using Shringar.Game.Events;
using Shringar.Game.Hub;
using Shringar.Game.Scenes;

namespace Shringar.Game;

/// <summary>The game's entry point: every scene by name and build index.</summary>
public static class GameSetup
{
    public const string FirstScene = SplashScene.Name;

    /// <summary>
    /// Reads the content files the first scenes build from, once; safe on any thread, so a window can have
    /// them read on a worker while it opens instead of by the splash's first frame.
    /// </summary>
    public static void ReadContent()
    {
        _ = StartupContent.Current;
        _ = EventRegistry.Default;
    }

    public static void Register(Runtime rt)
    {
        ArgumentNullException.ThrowIfNull(rt);
        Application.identifier = "com.brightlark.shringar";
        ReadContent();
        RemoteConfig.Begin(GameRun.Of(rt), rt.Services.RemoteSettings);

        var s = rt.Scenes;
        var index = 0;
        s.Register(FirstScene, index++, SplashScene.Build);
        s.Register("MainSelection", index++, HubScenes.BuildHub);
        s.Register("EventSelection", index++, HubScenes.BuildEventSelection);
        s.Register("Loading2", index++, LoadingScene.Build);
        s.Register("Loading", index++, LoadingScene.Build);
        foreach (var e in EventRegistry.Default.Events)
        {
            var name = e.Scene;
            s.Register(name, index++, e.Kind != EventKind.Decoration ? () => Scenes.Match.MatchScenes.Build(name)
                : Scenes.MiniGames.MiniGameScene.Has(name) ? () => Scenes.MiniGames.MiniGameScene.Build(name)
                : () => PlaceholderScene.Build(name, "Bg/Hub"));
        }
        s.Register(Economy.KeyChestRoom.SceneName, index++, Scenes.Economy.ChestRoomScene.Build);
    }
}
