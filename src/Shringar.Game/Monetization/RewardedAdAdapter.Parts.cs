namespace Shringar.Game.Monetization;

/// <summary>Members kept by name that nothing in this build calls yet.</summary>
public sealed partial class RewardedAdAdapter
{
    public void CallRewardedAd() => AdsManager.Instance?.ShowRewarded(() =>
    {
        foreach (var handler in OnRewardComplete) handler();
    }, PlacementName);
}
