using Shringar.Game.Core;

namespace Shringar.Game.MiniGames.Lockers;

/// <summary>The locker of the wedding car game; its rows are the game's categories.</summary>
public sealed class CarLocker : DecorLocker
{
    public static CarLocker? instance => GameRun.Live<DecorLocker>() as CarLocker;
}
