using Shringar.Engine;
using Shringar.Game.Hub;

namespace Shringar.Game.Economy;

/// <summary>The welcome-back gift box's animation event: the coins come out.</summary>
public sealed class GiftBoxAnim : MonoBehaviour
{
    public void AddCoins() => WelComeBackPanel.instance?.CoinsAddActive();
}
