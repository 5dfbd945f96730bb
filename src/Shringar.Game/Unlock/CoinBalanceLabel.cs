using System.Globalization;
using Shringar.Engine;
using Shringar.Game.Economy;

namespace Shringar.Game.Unlock;

/// <summary>A label that shows the coin balance while it is up, so a price can be read against it.</summary>
public sealed class CoinBalanceLabel : MonoBehaviour
{
    public string Format = "{0}";

    protected override void OnEnable() => Update();

    protected override void Update()
    {
        if (GetComponent<Text>() is { } t) t.text = string.Format(CultureInfo.InvariantCulture, Format, Wallet.Balance(Currency.Coins));
    }
}
