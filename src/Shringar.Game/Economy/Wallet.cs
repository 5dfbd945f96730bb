using Shringar.Game.Core;

namespace Shringar.Game.Economy;

/// <summary>The player's two balances.</summary>
public enum Currency
{
    /// <summary>"TotalCoins".</summary>
    Coins,
    /// <summary>"Totalkeys".</summary>
    Keys,
}

/// <summary>
/// The one place where balances change: every payment to the player and every charge goes through here.
/// Each call reads the balance, adds and writes it back at once, so no frame sees a half-done change.
/// Balances saturate at <see cref="int.MaxValue"/> instead of wrapping into a negative number that would
/// then be saved. Every change names its <see cref="WalletSource"/> and is recorded in the run's
/// <see cref="WalletJournal"/>, and announced by <see cref="Changed"/>.
/// </summary>
public static class Wallet
{
    /// <summary>
    /// A balance changed: the currency and its new balance. Raised after the new balance is written, only
    /// when it differs. Each running game has its own listeners, so games on different threads never hear
    /// each other.
    /// </summary>
    public static event Action<Currency, int>? Changed
    {
        add => GameRun.Current.Local<Listeners>().Changed += value;
        remove
        {
            // A label torn down after its game ended has nobody left to unhook from.
            if (GameRun.CurrentOrNull is { } run) run.Local<Listeners>().Changed -= value;
        }
    }

    private sealed class Listeners
    {
        public Action<Currency, int>? Changed;
    }

    /// <summary>The profile key that holds a balance.</summary>
    public static string KeyOf(Currency currency) => currency switch
    {
        Currency.Coins => StoreKeys.TotalCoins,
        Currency.Keys => StoreKeys.Totalkeys,
        _ => throw new ArgumentOutOfRangeException(nameof(currency)),
    };

    /// <summary>The balance as the profile holds it now.</summary>
    public static int Balance(Currency currency) => Profile.GetInt(KeyOf(currency));

    /// <summary>Pays <paramref name="amount"/> (zero or more) to the player for <paramref name="source"/> and answers the new balance.</summary>
    public static int Pay(Currency currency, int amount, WalletSource source)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(amount);
        var key = KeyOf(currency);
        var before = Profile.GetInt(key);
        var balance = SaturatingAdd(before, amount);
        Profile.SetInt(key, balance);
        WalletJournal.Current.Add(currency, source, balance - before, balance, amount);
        if (balance != before) Announce(currency, balance);
        return balance;
    }

    /// <summary>
    /// Charges <paramref name="price"/> (zero or more) when the balance is at least the price (equal is
    /// enough) for <paramref name="source"/> and answers true; otherwise leaves the balance alone and answers false.
    /// </summary>
    public static bool TryCharge(Currency currency, int price, WalletSource source)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(price);
        var key = KeyOf(currency);
        var balance = Profile.GetInt(key);
        if (balance < price) return false;
        Profile.SetInt(key, balance - price);
        WalletJournal.Current.Add(currency, source, -price, balance - price, -price);
        if (price != 0) Announce(currency, balance - price);
        return true;
    }

    /// <summary>
    /// A balance as every counter shows it: coins with at least two digits (7 shows as 07), keys as the
    /// plain count the key bar's "n/3" reads.
    /// </summary>
    public static string Format(Currency currency, int balance) =>
        balance.ToString(currency == Currency.Coins ? "00" : "0", System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>
    /// Tells the counters both stored balances again, after the profile was edited outside the wallet (a
    /// script's direct write of a balance key through the automation channel).
    /// </summary>
    public static void AnnounceStored()
    {
        foreach (var currency in Enum.GetValues<Currency>()) Announce(currency, Balance(currency));
    }

    private static void Announce(Currency currency, int balance) =>
        GameRun.Current.Local<Listeners>().Changed?.Invoke(currency, balance);

    /// <summary><paramref name="balance"/> plus a non-negative <paramref name="amount"/>, held at <see cref="int.MaxValue"/>.</summary>
    internal static int SaturatingAdd(int balance, int amount) =>
        (int)Math.Min((long)balance + amount, int.MaxValue);
}
