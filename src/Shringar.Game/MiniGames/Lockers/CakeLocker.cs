using Shringar.Game.Core;

namespace Shringar.Game.MiniGames.Lockers;

/// <summary>The locker of the cake game; its rows are the game's categories.</summary>
public sealed class CakeLocker : DecorLocker
{
    public static CakeLocker? instance => GameRun.Live<DecorLocker>() as CakeLocker;
}
