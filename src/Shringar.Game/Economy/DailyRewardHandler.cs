using System.Globalization;
using Shringar.Engine;
using Shringar.Game.Core;

namespace Shringar.Game.Economy;

/// <summary>
/// From the second run of the app on, the daily gift once a day, days being 24-hour steps from the first
/// visit. The last day paid is remembered, so a clock set back (a day number already passed, or negative)
/// pays nothing again; the days then count again from that moment, so the gift comes back a day later
/// however far the clock had run ahead. The gift is marked paid in the same step as it is paid.
/// </summary>
public sealed class DailyRewardHandler : MonoBehaviour
{
    /// <summary>The last day number whose gift was collected (absent before the first).</summary>
    public const string LastDayPaidKey = "dailyRewardLastDayPaid";

    public GameObject? giftPanle;
    public long currentDay;
    public int Amount = 200;
    public GameObject? Coins_Obj;
    public Text? AmountText;

    protected override void Start()
    {
        if (AmountText != null) AmountText.text = "+" + Amount.ToString(CultureInfo.InvariantCulture);
        if (Profile.GetInt(StoreKeys.isFirstTimeInGame) != 1) return;
        var timer = TimerHandler.Get();
        if (Profile.GetInt(StoreKeys.dailyRewardFirstDaySave) == 0)
        {
            Profile.SetInt(StoreKeys.dailyRewardFirstDaySave, 1);
            timer.saveCurrentMilliSeconds(StoreKeys.dailyRewardSAveMilliSecondPref);
        }
        currentDay = timer.GetCurrentDay(StoreKeys.dailyRewardSAveMilliSecondPref);
        if (Profile.HasKey(LastDayPaidKey) && currentDay < Profile.GetInt(LastDayPaidKey)) RestartDays(timer);
        if (!Due) return;
        var shown = StoreKeys.dailyRewardDaySave + currentDay.ToString(CultureInfo.InvariantCulture);
        if (Profile.GetInt(shown) == 0) Profile.SetInt(shown, 1);
        giftPanle?.SetActive(true);
    }

    /// <summary>
    /// The clock is behind the last day paid (it was set back, or one launch ran far ahead): the days count
    /// again from now, today counting as paid, so the next gift comes a day later instead of never.
    /// </summary>
    private void RestartDays(TimerHandler timer)
    {
        timer.saveCurrentMilliSeconds(StoreKeys.dailyRewardSAveMilliSecondPref);
        currentDay = 0;
        Profile.SetInt(LastDayPaidKey, 0);
    }

    /// <summary>Today's gift has not been collected and today is later than every day that was.</summary>
    public bool Due => !Profile.HasKey(LastDayPaidKey) || currentDay > Profile.GetInt(LastDayPaidKey);

    /// <summary>The gift panel's button: pays today's gift once and closes the panel when the coins have landed.</summary>
    public void Collect()
    {
        if (Due)
        {
            Profile.SetInt(LastDayPaidKey, (int)Math.Clamp(currentDay, int.MinValue, int.MaxValue));
            Wallet.Pay(Currency.Coins, Amount, WalletSource.DailyGift);
            if (Coins_Obj != null)
            {
                Coins_Obj.SetActive(false);
                Coins_Obj.SetActive(true);
                Invoke(nameof(Close), 2.2f);
                return;
            }
        }
        Close();
    }

    private void Close() => giftPanle?.SetActive(false);
}
