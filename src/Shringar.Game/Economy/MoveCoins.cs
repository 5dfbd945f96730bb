namespace Shringar.Game.Economy;

/// <summary>A coin paid in: along "Diamondpath" into the counter.</summary>
public sealed class MoveCoins : PathCoin
{
    protected override string PathName => CoinPath.Plus;
}
