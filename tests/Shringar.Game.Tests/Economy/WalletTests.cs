/*
 * Pins down the wallet's arithmetic: payments stop at the largest int, charges need a covering
 * balance, negative amounts throw, and the journal lists what really changed. Wallet's methods are
 * static, yet they work on the store given to the host built in the constructor, so tests set
 * balances there and read them back. Only the welcome-back test boots a scene; the others need
 * just the host.
 */
using Shringar.Engine.Hosting;
using Shringar.Engine.Platform;
using Shringar.Game.Core;
using Shringar.Game.Economy;
using Shringar.Game.Hub;

namespace Shringar.Game.Tests.Economy;

public sealed class WalletTests : IDisposable
{
    private readonly MemoryStore _store = new();
    private readonly HeadlessHost _host;

    public WalletTests()
    {
        _host = new HeadlessHost(new PlatformServices { Store = _store }, seed: 5);
        GameSetup.Register(_host.Runtime);
    }

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// In the second row 2147483600 + 100 would pass 2147483647, so the balance stops there instead
    /// of wrapping. A negative balance is not raised to zero first: -5 and 10 make 5.
    /// </summary>
    [Theory]
    [InlineData(0, 100, 100)]
    [InlineData(2147483600, 100, int.MaxValue)]
    [InlineData(int.MaxValue, 1, int.MaxValue)]
    [InlineData(-5, 10, 5)]
    public void Payments_add_and_hold_at_the_largest_balance(int start, int amount, int expected)
    {
        foreach (var currency in Enum.GetValues<Currency>())
        {
            _store.SetInt(Wallet.KeyOf(currency), start);
            Assert.Equal(expected, Wallet.Pay(currency, amount, WalletSource.CoinGift));
            Assert.Equal(expected, _store.GetInt(Wallet.KeyOf(currency)));
        }
    }

    /// <summary>
    /// An exact balance is enough and leaves 0. A refused charge leaves the balance untouched, and
    /// a balance of -1 does not cover even a price of 0.
    /// </summary>
    [Theory]
    [InlineData(100, 100, true, 0)]
    [InlineData(99, 100, false, 99)]
    [InlineData(int.MaxValue, 1, true, int.MaxValue - 1)]
    [InlineData(-1, 0, false, -1)]
    public void A_charge_is_paid_only_when_the_balance_covers_the_price(int start, int price, bool paid, int after)
    {
        _store.SetInt(StoreKeys.Totalkeys, start);
        Assert.Equal(paid, Wallet.TryCharge(Currency.Keys, price, WalletSource.ChestOpen));
        Assert.Equal(after, _store.GetInt(StoreKeys.Totalkeys));
    }

    [Fact]
    public void Negative_amounts_are_refused()
    {
        Assert.Throws<ArgumentOutOfRangeException>(() => Wallet.Pay(Currency.Coins, -1, WalletSource.CoinGift));
        Assert.Throws<ArgumentOutOfRangeException>(() => Wallet.TryCharge(Currency.Coins, -1, WalletSource.ExtraTime));
        // The missing key shows that the refusal comes before anything is written.
        Assert.False(_store.HasKey(StoreKeys.TotalCoins));
    }

    [Fact]
    public void Welcome_back_coins_near_the_limit_do_not_wrap_negative()
    {
        _store.SetInt(StoreKeys.TotalCoins, 2147483600);
        _host.Boot("MainSelection");
        _host.Frame();
        _host.Find("HubCanvas/WelcomeBackPanel")!.SetActive(true);
        WelComeBackPanel.instance!.CoinsAddActive();
        _host.Advance(3f);
        Assert.Equal(int.MaxValue, _store.GetInt(StoreKeys.TotalCoins));
    }

    /// <summary>
    /// Entries are numbered from 1 and hold the change made, the balance after it and the amount
    /// asked for. The first payment asks for 100 but has room for 10. The refused key charge leaves
    /// no entry, so the coin charge is number 2.
    /// </summary>
    [Fact]
    public void The_journal_records_what_each_change_really_did()
    {
        _store.SetInt(StoreKeys.TotalCoins, int.MaxValue - 10);
        Wallet.Pay(Currency.Coins, 100, WalletSource.DailyGift);      // held at the top: only 10 were paid
        Assert.False(Wallet.TryCharge(Currency.Keys, 1, WalletSource.ChestOpen));
        Assert.True(Wallet.TryCharge(Currency.Coins, 300, WalletSource.ExtraTime));
        var entries = WalletJournal.Current.Since(0, out var dropped);
        Assert.Equal(0, dropped);
        Assert.Equal(
            [new WalletEntry(1, Currency.Coins, WalletSource.DailyGift, 10, int.MaxValue, 100),
             new WalletEntry(2, Currency.Coins, WalletSource.ExtraTime, -300, int.MaxValue - 300, -300)],
            entries);
        // Since returns only entries after the given number, so asking from the last one gives
        // none.
        Assert.Empty(WalletJournal.Current.Since(2, out _));
    }
}
