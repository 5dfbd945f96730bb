using Shringar.Engine;

namespace Shringar.Game.Economy;

/// <summary>Relays the reward animation's moments to the scene's reward screen: the gift box in "Multi" scenes, else the congratulations screen.</summary>
public sealed class CoinCard : MonoBehaviour
{
    private static bool Reveal => SceneManager.GetActiveScene().name.Contains("Multi", StringComparison.Ordinal);
    private static RewardScreen? Screen => Reveal ? GiftBoxScript.instance : CongratulationsREward.instance;

    public void KeyAdd()
    {
        if (Reveal) GiftBoxScript.instance?.AddKeyValues();
    }

    public void DiamondAdd() => Screen?.GiveRewardAsScore();
    public void XpCoinsAdd() => Screen?.AddXpAmount();
    public void XpPanelShow() => Screen?.XpFnCall();
    public void CoinBoardShow() => Screen?.CoinCardActive();
}
