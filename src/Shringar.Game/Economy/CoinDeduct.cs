using System.Numerics;

namespace Shringar.Game.Economy;

/// <summary>A spray stacked on one point, each coin starting at the template's size.</summary>
public sealed class CoinDeduct : CoinSpray
{
    protected override Vector3 SpawnAt() => startingPosition;
    protected override Vector3 FirstScale() => coin!.transform.localScale;
}
