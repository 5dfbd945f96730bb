/*
 * Checks that the bot's ledger agrees with what the wallet did. The constructor opens a runtime
 * over an in-memory store and a ledger on the same balances, 1000 coins and 2 keys. A test then
 * moves money through the static Wallet, or writes to the store behind its back, and calls Step,
 * which hands the ledger the journal and the balances now in the store. Step answers with a list
 * of problems: an empty list means that the entries keep their rules and the totals match.
 */
using Shringar.Desktop.Bot;
using Shringar.Engine;
using Shringar.Engine.Platform;
using Shringar.Game.Core;
using Shringar.Game.Economy;

namespace Shringar.Desktop.Tests;

/// <summary>The bot's ledger against the wallet's journal and the profile, on a bare game with an in-memory profile.</summary>
public sealed class BotLedgerTests : IDisposable
{
    private readonly MemoryStore _store = new();
    private readonly Runtime _rt;
    private readonly Ledger _ledger;

    public BotLedgerTests()
    {
        // The static Wallet and WalletJournal work on the current runtime, so it has to be made
        // current before a test pays or charges anything. Dispose clears it again, so that it does
        // not outlive the test.
        _rt = new Runtime(new PlatformServices { Store = _store });
        _rt.MakeCurrent();
        _store.SetInt(StoreKeys.TotalCoins, 1000);
        _store.SetInt(StoreKeys.Totalkeys, 2);
        _ledger = new Ledger(LedgerRules.Load(), 1000, 2, level: 0);
    }

    public void Dispose() => Runtime.ClearCurrent();

    /// <summary>
    /// Balances and level are read from the store at the moment of the call, so a value a test
    /// writes there directly reaches the ledger only at the next Step.
    /// </summary>
    private List<string> Step() => _ledger.Step(WalletJournal.Current, _store.GetInt(StoreKeys.TotalCoins), _store.GetInt(StoreKeys.Totalkeys), _store.GetInt(StoreKeys.XplevelNo));

    [Fact]
    public void Changes_made_through_the_wallet_by_their_rules_balance()
    {
        Wallet.Pay(Currency.Coins, 200, WalletSource.DailyGift);
        Wallet.Pay(Currency.Coins, 3 * 120, WalletSource.MatchCoins);
        Wallet.Pay(Currency.Keys, 1, WalletSource.MatchWinKey);
        Assert.True(Wallet.TryCharge(Currency.Keys, 1, WalletSource.ChestOpen));
        Wallet.Pay(Currency.Coins, 500, WalletSource.ChestPrize);
        Assert.True(Wallet.TryCharge(Currency.Coins, 300, WalletSource.ExtraTime));
        Assert.Empty(Step());
        // Coins: 1000 + 200 + 360 + 500 - 300 = 1760. Keys: 2 + 1 - 1 = 2.
        Assert.Equal((1760, 2), (_ledger.Coins, _ledger.Keys));
        // Each entry holds the total paid in, the total charged and the number of changes for one
        // currency and source.
        Assert.Equal((500L, 0L, 1), _ledger.BySource[(Currency.Coins, WalletSource.ChestPrize)]);
        Assert.Equal((0L, 300L, 1), _ledger.BySource[(Currency.Coins, WalletSource.ExtraTime)]);
    }

    [Fact]
    public void Payments_to_a_balance_held_at_the_top_keep_their_rules_and_balance()
    {
        _store.SetInt(StoreKeys.TotalCoins, int.MaxValue - 50);
        // The shared ledger opened at 1000 coins and would report the raised balance as a
        // mismatch, so this test opens its own on the balance just written.
        var ledger = new Ledger(LedgerRules.Load(), int.MaxValue - 50, 2, level: 0);
        Wallet.Pay(Currency.Coins, 200, WalletSource.DailyGift);   // takes 50
        Wallet.Pay(Currency.Coins, 200, WalletSource.DailyGift);   // takes nothing
        var problems = ledger.Step(WalletJournal.Current, _store.GetInt(StoreKeys.TotalCoins), _store.GetInt(StoreKeys.Totalkeys), 0);
        Assert.Empty(problems);
        Assert.Equal(int.MaxValue, ledger.Coins);
    }

    [Fact]
    public void A_balance_written_past_the_wallet_is_a_mismatch_reported_once()
    {
        Wallet.Pay(Currency.Coins, 200, WalletSource.DailyGift);
        _store.SetInt(StoreKeys.TotalCoins, _store.GetInt(StoreKeys.TotalCoins) + 50);
        _store.SetInt(StoreKeys.Totalkeys, 7);
        var problems = Step();
        Assert.Equal(["the profile holds 1250 coins, the ledger 1200", "the profile holds 7 keys, the ledger 2"], problems);
        // The profile still differs from what the wallet paid, yet a difference already reported
        // must not come back at the next step.
        Assert.Empty(Step());
    }

    [Theory]
    [InlineData(Currency.Coins, WalletSource.DailyGift, 150)]        // the day's gift is 200
    [InlineData(Currency.Coins, WalletSource.MatchCoins, 3 * 200)]    // a draw of at most 149, at level 0
    [InlineData(Currency.Coins, WalletSource.ChestPrize, 60)]         // not behind any chest
    [InlineData(Currency.Keys, WalletSource.ChestVideoKeys, 2)]       // a video gives three
    [InlineData(Currency.Keys, WalletSource.DailyGift, 200)]          // the gift is coins, not keys
    [InlineData(Currency.Coins, WalletSource.MultipliedReward, 700)]  // no earlier payment times a dial segment
    public void An_amount_its_rule_does_not_allow_is_reported(Currency currency, WalletSource source, int amount)
    {
        Wallet.Pay(currency, amount, source);
        // The wallet makes the payment whatever the rule says, so the totals still agree and the
        // broken rule is the single problem.
        var problem = Assert.Single(Step());
        Assert.Contains(source.ToString(), problem, StringComparison.Ordinal);
    }

    [Theory]
    [InlineData(Currency.Coins, WalletSource.ItemUnlock, 175)]
    [InlineData(Currency.Coins, WalletSource.ExtraTime, 200)]
    [InlineData(Currency.Keys, WalletSource.ChestOpen, 2)]
    public void A_charge_its_rule_does_not_allow_is_reported(Currency currency, WalletSource source, int price)
    {
        // The opening 1000 coins and 2 keys cover every price here, so the charge goes through and
        // only the ledger objects to it.
        Assert.True(Wallet.TryCharge(currency, price, source));
        Assert.Single(Step());
    }

    [Fact]
    public void The_level_multiplies_match_coins_and_a_multiplier_applies_to_an_earlier_payment()
    {
        // The level must be in the store before Step reads it, since the ledger was opened at
        // level 0. At level 4 the top match payment is 3 * 149 * 4 = 1788, and five times that,
        // 8940, is accepted because the 1788 came before it.
        _store.SetInt(StoreKeys.XplevelNo, 4);
        Wallet.Pay(Currency.Coins, 3 * 149 * 4, WalletSource.MatchCoins);
        Wallet.Pay(Currency.Coins, 3 * 149 * 4 * 5, WalletSource.MultipliedReward);
        Assert.Empty(Step());
    }
}
