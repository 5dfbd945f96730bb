using System.Collections;
using Shringar.Engine;
using Shringar.Game.Core;
using Shringar.Game.Monetization;
using Shringar.Game.Services;

namespace Shringar.Game.Economy;

/// <summary>
/// The rewarded-video payouts of a scene. Each handler runs when its video pays out, and pays once for
/// that reward: a handler that runs again (a second binding, a late callback) finds nothing left to pay.
/// </summary>
public sealed partial class AddCoinsAsReward : MonoBehaviour
{
    public static AddCoinsAsReward? instance { get => GameRun.Live<AddCoinsAsReward>(); set => GameRun.SetLive(value); }

    public const float DoubledButtonScale = 0.7617201f;

    public ParticleSystem? CoinsP;
    public int DoubledValue;
    public Button? DoubleRewardbtn;
    /// <summary>The prize chosen on a prize card; cleared once it is paid.</summary>
    public int PrizeAmnt;
    public Text? txt;
    public AudioSource? CoinSound;
    /// <summary>The locked item's button being unlocked.</summary>
    public GameObject? Objbtn;

    private bool _doubled;

    protected override void Start()
    {
        instance ??= this;
        DoubledValue = 0;
        StartCoroutine(ReclaimMemory());
    }

    protected override void OnDestroy() => GameRun.ClearLive(this);

    /// <summary>Shows a rewarded video whose reward runs <paramref name="handler"/> at most once.</summary>
    public static void Offer(string placement, Action handler)
    {
        ArgumentNullException.ThrowIfNull(handler);
        var paid = false;
        void Once()
        {
            if (paid) return;
            paid = true;
            handler();
        }
        if (AdsManager.Instance is { } ads) ads.ShowRewarded(Once, placement);
        else Log.Warning($"No ads layer for the rewarded video \"{placement}\".");
    }

    /// <summary>Pays the chosen prize card and restarts the gift countdown.</summary>
    public void AddPrizesReward()
    {
        var prize = PrizeAmnt;
        if (prize <= 0) return;
        PrizeAmnt = 0;
        // The gift is spent before it is paid, so a stop in between never leaves it ready and paid.
        Profile.SetInt(StoreKeys.GiftBoxReward, 0);
        Profile.SetInt(StoreKeys.TimeStart, 0);
        Profile.SetInt(StoreKeys.Start2, 0);
        Wallet.Pay(Currency.Coins, prize, WalletSource.PrizeCard);
        CoinSound?.Play();
        Claimed_Controller1.instance?.StartTimerAgain();
    }

    /// <summary>The avatar video: one or two more avatars, as the reward screen offered.</summary>
    public void Unlock_Avartar_VideoWatch()
    {
        var screen = RewardScreen.Current;
        if (screen is null || !screen.TakeAvatarReward()) return;
        var next = Profile.GetInt(StoreKeys.UnlockAvatar_RandomNumber) == 1 ? 2 : 1;
        Profile.SetInt(StoreKeys.UnlockAvatar_RandomNumber, next);
        Profile.SetInt(StoreKeys.UnlockAvatar_Counter, Wallet.SaturatingAdd(Profile.GetInt(StoreKeys.UnlockAvatar_Counter), screen.rand == 1 ? 1 : 2));
        SendEvents.RewardPlace = "Final Scene: Avatar Unlock Reward";
        SendEvents.ReportRewardedAD();
    }

    /// <summary>Three more keys in the chest room, when the room still offers them.</summary>
    public void Give_Keys()
    {
        if (KeyChestRoom.instance is not { CanRefill: true } room) return;
        Wallet.Pay(Currency.Keys, KeyChestRoom.KeysPerSet, WalletSource.ChestVideoKeys);
        room.AfterWatchVideoKeys();
    }

    private static IEnumerator ReclaimMemory()
    {
        while (true)
        {
            yield return new WaitForSecondsRealtime(5f);
            GC.Collect(0, GCCollectionMode.Optimized, blocking: false);
        }
    }
}
