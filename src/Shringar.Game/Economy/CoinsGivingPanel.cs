using Shringar.Engine;

namespace Shringar.Game.Economy;

/// <summary>A counter panel whose text follows the balance it shows.</summary>
public sealed class CoinsGivingPanel : MonoBehaviour
{
    public Text? CoinsAre;
    public Currency Shows = Currency.Coins;

    protected override void Awake() => BalanceLabel.Attach(CoinsAre, Shows);
}
