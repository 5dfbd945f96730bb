using Shringar.Engine;
using Shringar.Engine.Tweening;

namespace Shringar.Game.Economy;

/// <summary>A coin spent: along "DiamondpathMinus" from <see cref="Parent"/> to the item.</summary>
public sealed class MoveMinurCoin : PathCoin
{
    public Transform? Parent;
    protected override string PathName => CoinPath.Minus;
    protected override void Aim(PathHandle path)
    {
        if (Parent != null) path[0] = Parent.position;
    }
}
