using Shringar.Game.Core;

namespace Shringar.Game.MiniGames.Lockers;

/// <summary>The locker of the invitation card game; its rows are the game's categories.</summary>
public sealed class CardsLocker : DecorLocker
{
    public static CardsLocker? instance => GameRun.Live<DecorLocker>() as CardsLocker;
}
