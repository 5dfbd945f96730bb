using Shringar.Game.Economy;

namespace Shringar.Desktop.Bot;

/// <summary>
/// The bot's own account of one session: the balances at launch plus every change the wallet reported,
/// each checked against its rule, compared with the profile after every step. A change the wallet did
/// not report (a write past it) shows as a difference between the two.
/// </summary>
public sealed class Ledger
{
    private readonly LedgerRules _rules;
    private readonly List<int> _paid = [];
    private long _seen;
    private int _level;

    public Ledger(LedgerRules rules, int coins, int keys, int level)
    {
        _rules = rules;
        Coins = coins;
        Keys = keys;
        _level = level;
    }

    public int Coins { get; private set; }
    public int Keys { get; private set; }

    /// <summary>Coins and keys by source over the session: paid (positive) and spent (negative) apart.</summary>
    public Dictionary<(Currency, WalletSource), (long Paid, long Spent, int Count)> BySource { get; } = [];

    /// <summary>Takes in the wallet's new entries and compares with the profile; answers each problem found.</summary>
    public List<string> Step(WalletJournal journal, int profileCoins, int profileKeys, int profileLevel)
    {
        var problems = new List<string>();
        var entries = journal.Since(_seen, out var dropped);
        if (dropped > 0) problems.Add($"{dropped} wallet entries were dropped before the bot read them");
        var levels = (Math.Min(_level, profileLevel), Math.Max(_level, profileLevel));
        foreach (var e in entries)
        {
            _seen = e.Seq;
            if (_rules.Check(e, levels, _paid) is { } why) problems.Add(why);
            if (e.Currency == Currency.Coins) Coins = (int)Math.Min((long)Coins + e.Amount, int.MaxValue);
            else Keys = (int)Math.Min((long)Keys + e.Amount, int.MaxValue);
            if (e.Currency == Currency.Coins && e.Asked > 0) _paid.Add(e.Asked);
            BySource.TryGetValue((e.Currency, e.Source), out var s);
            BySource[(e.Currency, e.Source)] = e.Amount >= 0 ? (s.Paid + e.Amount, s.Spent, s.Count + 1) : (s.Paid, s.Spent - e.Amount, s.Count + 1);
        }
        _level = profileLevel;
        if (profileCoins != Coins) problems.Add($"the profile holds {profileCoins} coins, the ledger {Coins}");
        if (profileKeys != Keys) problems.Add($"the profile holds {profileKeys} keys, the ledger {Keys}");
        // One report per difference: from here the ledger follows the profile again.
        Coins = profileCoins;
        Keys = profileKeys;
        return problems;
    }
}
