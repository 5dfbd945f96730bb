using Shringar.Engine;

namespace Shringar.Game.Economy;

/// <summary>Relays the box-opening animation's event to the chest room.</summary>
public sealed class KeyRewardCall : MonoBehaviour
{
    public void GetCoinsAnimation() => KeyChestRoom.instance?.AddRewardAsCoins();
}
