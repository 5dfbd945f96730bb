using Shringar.Game.Monetization;

namespace Shringar.Game.Unlock;

/// <summary>What a lock overlay offers by name beyond its video button; no button of this game is bound to it.</summary>
public sealed partial class DestroyableRewardedAdCaller_CB
{
    public void RewardedVideoFailed() => MobileToast.Show("Rewarded Video Ad Failed", true);
}
