/*
 * Grants rewards: one method unlocks the tapped item, another pays double the shown coin amount.
 * Both use up their trigger, Objbtn or _doubled, before granting anything, so a repeated call
 * grants nothing more. The welcome-back reward is handed to its panel.
 */
using System.Globalization;
using System.Numerics;
using Shringar.Engine;
using Shringar.Engine.Tweening;
using Shringar.Game.Core;
using Shringar.Game.Hub;
using Shringar.Game.Services;

namespace Shringar.Game.Economy;

/// <summary>Members kept by name that nothing in this build calls yet.</summary>
public sealed partial class AddCoinsAsReward
{
    /// <summary>Unlocks the locked item that was tapped.</summary>
    public void UnlockAfterWatchvideo()
    {
        if (Objbtn == null) return;
        var item = Objbtn;
        Objbtn = null;
        // The object's name is the profile key, so renaming the object loses the saved unlock.
        Profile.SetInt(item.name, 1);
        if (item.transform.parent?.GetComponent<Button>() is { } b) b.interactable = true;
        Destroy(item);
        SendEvents.RewardPlace = "Gameplay: Grid Items Unlocking";
        SendEvents.ReportRewardedAD();
    }

    public void WelcomeDoubleReward() => WelComeBackPanel.instance?.DoubleRewardAfterVideo();

    public void AddCoinsReward() { }

    /// <summary>Doubles the amount shown in <see cref="txt"/>: pays twice it once, and the button is spent.</summary>
    public void DoubleREward()
    {
        // NumberStyles.None takes digits alone: "250" parses, while "1,000" or "+250" returns
        // before the flag is set, so a later call can still pay.
        if (_doubled || txt is null || !int.TryParse(txt.text, NumberStyles.None, CultureInfo.InvariantCulture, out var shown)) return;
        _doubled = true;
        DoubledValue = shown;
        // Doubling as a long avoids overflow: 1,500,000,000 gives 3,000,000,000, which is capped
        // at 2,147,483,647.
        var twice = (int)Math.Min(2L * shown, int.MaxValue);
        Wallet.Pay(Currency.Coins, twice, WalletSource.DoubleReward);
        txt.text = twice.ToString(CultureInfo.InvariantCulture);
        if (DoubleRewardbtn != null)
        {
            DoubleRewardbtn.interactable = false;
            // Tweens and pulses are stopped first, as they could overwrite the fixed scale set
            // below.
            DoubleRewardbtn.DOKill();
            DoubleRewardbtn.transform.DOKill();
            foreach (var p in DoubleRewardbtn.GetComponents<Effects.Pulse>()) p.enabled = false;
            DoubleRewardbtn.transform.localScale = new Vector3(DoubledButtonScale, DoubledButtonScale, DoubledButtonScale);
        }
        CoinSound?.Play();
        CoinsP?.Play();
    }
}
