using System.Numerics;

namespace Shringar.Game.Economy;

/// <summary>A spray scattered around its centre, each coin growing from nothing.</summary>
public sealed class CoinsGenerator : CoinSpray
{
    protected override Vector3 SpawnAt() =>
        startingPosition + new Vector3(Shringar.Engine.Random.Range(-80f, 80f), Shringar.Engine.Random.Range(-40f, 40f), 0);

    protected override Vector3 FirstScale() => Vector3.Zero;
}
