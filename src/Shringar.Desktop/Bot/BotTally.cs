using Shringar.Game.Economy;

namespace Shringar.Desktop.Bot;

/// <summary>What a bot run counted, for its JSON line and its balance report.</summary>
public sealed class BotTally
{
    public int Sessions;
    public Dictionary<string, int> MatchesByScene { get; } = new(StringComparer.Ordinal);
    public Dictionary<string, int> DecorationsByGame { get; } = new(StringComparer.Ordinal);
    public int Wins;
    public int Unlocked;
    public double GameSeconds;
    public List<string> Mismatches { get; } = [];
    public int MismatchCount;
    public List<string> Stalls { get; } = [];
    public int StallCount;
    /// <summary>Resident and managed bytes after sessions 100 and 1000, and at the end (key 0).</summary>
    public Dictionary<int, (long Rss, long Heap)> Memory { get; } = [];
    public Dictionary<(Currency, WalletSource), (long Paid, long Spent, int Count)> BySource { get; } = [];

    /// <summary>Matches played over the whole run when each milestone was first reached ("level 3", "event Multi-Indian Sari", …).</summary>
    public Dictionary<string, int> FirstReached { get; } = new(StringComparer.Ordinal);
    /// <summary>Coins paid by each match's payout, in order.</summary>
    public List<int> MatchCoins { get; } = [];

    public int Matches => MatchesByScene.Values.Sum();

    /// <summary>The screens met and the buttons tapped over the run.</summary>
    public Coverage Coverage { get; } = new();

    public void Add(Dictionary<(Currency, WalletSource), (long Paid, long Spent, int Count)> session)
    {
        foreach (var (k, v) in session)
        {
            BySource.TryGetValue(k, out var s);
            BySource[k] = (s.Paid + v.Paid, s.Spent + v.Spent, s.Count + v.Count);
        }
    }

    public void Mismatch(string line)
    {
        MismatchCount++;
        if (Mismatches.Count < 50) Mismatches.Add(line);
    }

    public void Stall(string line)
    {
        StallCount++;
        if (Stalls.Count < 50) Stalls.Add(line);
    }

    public void Reached(string milestone)
    {
        FirstReached.TryAdd(milestone, Matches);
    }
}
