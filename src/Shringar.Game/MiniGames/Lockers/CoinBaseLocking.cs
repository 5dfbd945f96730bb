using Shringar.Game.Core;

namespace Shringar.Game.MiniGames.Lockers;

/// <summary>The locker of the gift box game; its rows are the game's categories.</summary>
public sealed class CoinBaseLocking : DecorLocker
{
    public static CoinBaseLocking? instance => GameRun.Live<DecorLocker>() as CoinBaseLocking;
}
