using Shringar.Game.Core;
using Shringar.Game.Economy;
using Shringar.Game.Match;

namespace Shringar.Game.Tests.Economy;

/// <summary>
/// One scripted session over the stored profile: a won event match and its gift box with the doubled
/// reward, the key chest room with three keys, a timed gift and the next day's daily gift. Every change
/// of "TotalCoins" and "Totalkeys" must be a reward the game names, each paid once, and a stop between
/// any two steps (a new run on the stored profile) loses nothing.
/// </summary>
public sealed class CoinLedgerTests : IDisposable
{
    private readonly EconomyRig _rig = new();
    public void Dispose() => _rig.Dispose();

    private const string C = StoreKeys.TotalCoins, K = StoreKeys.Totalkeys;

    [Fact]
    public void A_session_pays_each_named_reward_once_and_survives_stops()
    {
        var content = EconomyContent.Default;
        var expected = new List<(string, int)>();

        // A won "Multi-Indian Lehnga" match: the payout pays its coins and key, then opens the gift box.
        var h = _rig.Start("Multi-Indian Lehnga");
        var game = _rig.Find<GameManager>("Match");
        game.Score1 = 420;
        game.winingtrue = true;
        Wallet.Pay(Currency.Coins, 420, WalletSource.MatchCoins);
        Wallet.Pay(Currency.Keys, 1, WalletSource.MatchWinKey);
        expected.AddRange([(C, 420), (K, 1)]);
        _rig.Find<UIControler>("Match").ChestPanelShow();
        h.Frame();
        var gift = GiftBoxScript.instance!;
        gift.CoinCardActive();
        gift.GiveRewardAsScore();          // an early start of the payment, before the animation's own
        _rig.Wait(8f);
        Assert.Equal(expected, _rig.Store.Changes);

        // The doubled reward: amount × the needle's multiplier on top, once, however often the reward arrives.
        gift.MultipleReward = 2;
        gift.DoubleRewardFun();
        gift.DoubleRewardFun();
        expected.Add((C, 840));
        Assert.Equal(expected, _rig.Store.Changes);

        // A stop here, then two more won matches bring the keys to three.
        _rig.Start("MainSelection");
        Assert.Equal(1260, _rig.Store.Coins);
        Wallet.Pay(Currency.Keys, 1, WalletSource.MatchWinKey);
        Wallet.Pay(Currency.Keys, 1, WalletSource.MatchWinKey);
        expected.AddRange([(K, 1), (K, 1)]);

        // The chest room: each key is written off before its prize is paid; a stop after the first box keeps both.
        _rig.Start(KeyChestRoom.SceneName);
        KeyChestRoom.instance!.BoxSelected(2);
        expected.AddRange([(K, -1), (C, content.ChestPrizes[1])]);
        _rig.Start(KeyChestRoom.SceneName);
        Assert.Equal(2, _rig.Store.Keys);
        var room = KeyChestRoom.instance!;
        room.BoxSelected(5);
        room.BoxSelected(7);
        room.BoxSelected(1);                // keys are gone: nothing more is paid
        expected.AddRange([(K, -1), (C, content.ChestPrizes[4]), (K, -1), (C, content.ChestPrizes[6])]);
        Assert.Equal(0, _rig.Store.Keys);
        Assert.Equal(expected, _rig.Store.Changes);

        // The hub's one-hour gift: ready after the hour, its prize card paid once.
        _rig.Start("MainSelection");
        _rig.Pass(TimeSpan.FromHours(1));
        Assert.Equal(1, Profile.GetInt(StoreKeys.GiftBoxReward));
        var pay = AddCoinsAsReward.instance!;
        pay.PrizeAmnt = content.GiftBoxPrizes[1];
        pay.AddPrizesReward();
        pay.AddPrizesReward();
        expected.Add((C, content.GiftBoxPrizes[1]));
        Assert.Equal(0, Profile.GetInt(StoreKeys.GiftBoxReward));

        // The daily gift from the second run on: today's once, then tomorrow's.
        Profile.SetInt(StoreKeys.isFirstTimeInGame, 1);
        _rig.Start("MainSelection");
        Collect();
        expected.Add((C, content.DailyGift));
        _rig.Start("MainSelection");
        Assert.False(_rig.Host.Find("HubCanvas/DailyRewardPanel")!.activeSelf);
        Collect();
        _rig.Clock.Advance(TimeSpan.FromDays(1));
        _rig.Start("MainSelection");
        Assert.True(_rig.Host.Find("HubCanvas/DailyRewardPanel")!.activeSelf);
        Collect();
        expected.Add((C, content.DailyGift));

        Assert.Equal(expected, _rig.Store.Changes);
        Assert.Equal(expected.Where(e => e.Item1 == C).Sum(e => e.Item2), _rig.Store.Coins);
    }

    private static void Collect() => GameObjectOf("HubCanvas").GetComponent<DailyRewardHandler>()!.Collect();

    private static Shringar.Engine.GameObject GameObjectOf(string path) => Shringar.Engine.GameObject.Find(path)!;
}
