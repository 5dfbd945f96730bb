using Shringar.Engine;
using Shringar.Game.Core;
using Shringar.Game.MiniGames;

namespace Shringar.Game.Effects;

/// <summary>Animation event of the backdrop wipe: tells the decoration game in this scene to swap its backdrop.</summary>
public sealed partial class BgChangingCall : MonoBehaviour
{
    private static void Car()
    {
        if (CarDecoration.instance is { } car) car.ChangeBgAfterEffect();
        else Missing.Once("car");
    }

    private static void Stage()
    {
        if (StageDecoration.instance is { } stage) stage.ChangeBgAfterEffect();
        else Missing.Once("stage");
    }

    /// <summary>A wipe played where its game is not running (a stray event) is dropped, and said once per run.</summary>
    private sealed class Missing
    {
        private readonly HashSet<string> _said = [];

        public static void Once(string game)
        {
            var m = GameRun.Current.Local<Missing>();
            lock (m._said)
            {
                if (!m._said.Add(game)) return;
            }
            Log.Warning($"The backdrop wipe asked for the {game} decoration game, which is not running here; nothing changes.");
        }
    }
}
