using Shringar.Engine;
using Shringar.Game.Core;

namespace Shringar.Game.MiniGames;

/// <summary>The car decoration game's controller (its game is built elsewhere; this is the seam the backdrop wipe calls).</summary>
public class CarDecoration : MonoBehaviour
{
    public static CarDecoration? instance => GameRun.Live<CarDecoration>();

    protected override void Awake() => GameRun.SetLive(this);
    protected override void OnDestroy() => GameRun.ClearLive(this);

    /// <summary>The wipe over the backdrop has covered it: the new backdrop goes in underneath.</summary>
    public virtual void ChangeBgAfterEffect() { }
}
