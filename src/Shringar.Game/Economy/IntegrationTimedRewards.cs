/*
 * Listens to the run's timed rewards service between enable and disable; each claim arrives as an
 * index, which OnClaim uses to look up the prize.
 */
using System.Globalization;
using Shringar.Engine;
using Shringar.Game.Core;

namespace Shringar.Game.Economy;

/// <summary>While active, adds every claimed timed prize to "MY_REWARD_KEY" and saves at once.</summary>
public sealed class IntegrationTimedRewards : MonoBehaviour
{
    private static TimedRewardsService Service => GameRun.Current.Local<TimedRewardsService>();

    protected override void OnEnable() => Service.AddListener(OnClaim);
    protected override void OnDisable() => Service.RemoveListener(OnClaim);

    private void OnClaim(int index)
    {
        var prize = Service.GetPrize(index);
        Log.Info(prize.Unit + " " + prize.Amount.ToString(CultureInfo.InvariantCulture));
        // A negative amount counts as 0, so a claim cannot lower the stored total.
        Profile.SetInt(StoreKeys.MY_REWARD_KEY, Wallet.SaturatingAdd(Profile.GetInt(StoreKeys.MY_REWARD_KEY), Math.Max(0, prize.Amount)));
        Profile.Save();
    }
}
