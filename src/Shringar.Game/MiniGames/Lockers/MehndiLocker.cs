using Shringar.Engine;
using Shringar.Game.Core;

namespace Shringar.Game.MiniGames.Lockers;

/// <summary>The locker of the mehndi plate game; its rows are the game's categories.</summary>
public sealed class MehndiLocker : DecorLocker
{
    public static MehndiLocker? instance => GameRun.Live<DecorLocker>() as MehndiLocker;

    protected override void Start()
    {
        base.Start();
        Log.Info("Start call ");
    }
}
