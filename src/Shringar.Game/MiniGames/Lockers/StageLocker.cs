using Shringar.Game.Core;

namespace Shringar.Game.MiniGames.Lockers;

/// <summary>The locker of the wedding stage game; its rows are the game's categories.</summary>
public sealed class StageLocker : DecorLocker
{
    public static StageLocker? instance => GameRun.Live<DecorLocker>() as StageLocker;
}
