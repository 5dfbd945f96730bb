using Shringar.Engine;

namespace Shringar.Game.Economy;

/// <summary>A coin counter that shows the balance every frame.</summary>
public sealed class CoinsGivingPanel : MonoBehaviour
{
    public Text? CoinsAre;
    public Currency Shows = Currency.Coins;

    protected override void Update()
    {
        if (CoinsAre != null) CoinsAre.text = Wallet.Format(Wallet.Balance(Shows));
    }
}
