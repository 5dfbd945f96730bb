using System.Text.Json;
using Shringar.Game.Core;
using Shringar.Game.Economy;

namespace Shringar.Desktop.Bot;

/// <summary>
/// What the rules allow each source to pay or charge, read from the game's content where the tables
/// live there. The bot checks the game against these, so they are its own reading of the rules rather
/// than the game's code.
/// </summary>
public sealed class LedgerRules
{
    /// <summary>20 more seconds on the time's-up panel cost 300 coins.</summary>
    public const int ExtraTimePrice = 300;
    /// <summary>The fixed gift and the welcome-back coins before any multiplier.</summary>
    public const int CoinGift = 100, WelcomeBack = 100;
    /// <summary>A match pays 3 × a draw: 100..149 won, 50..99 lost; a style-scored event draws 18..29.</summary>
    public const int MatchDrawMin = 18, MatchDrawMax = 149;

    public required EconomyContent Economy { get; init; }
    public required IReadOnlySet<int> Multipliers { get; init; }
    public required IReadOnlySet<int> ItemPrices { get; init; }
    public required IReadOnlySet<int> DecorationPrices { get; init; }

    public static LedgerRules Load() => new()
    {
        Economy = EconomyContent.Default,
        Multipliers = Shringar.Game.Opponent.RewardDialSegments.Default.Multipliers.ToHashSet(),
        ItemPrices = Prices(ContentJson.PathOf("Wardrobe", "locks.json")),
        DecorationPrices = Directory.GetFiles(ContentJson.PathOf("MiniGames"), "*.json").SelectMany(Prices).ToHashSet(),
    };

    /// <summary>Every "price" in a content file, wherever it sits.</summary>
    private static HashSet<int> Prices(string file)
    {
        using var doc = JsonDocument.Parse(File.ReadAllText(file), new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true });
        var found = new HashSet<int>();
        void Walk(JsonElement e)
        {
            if (e.ValueKind == JsonValueKind.Object)
                foreach (var p in e.EnumerateObject())
                {
                    if (p.Name == "price" && p.Value.ValueKind == JsonValueKind.Number) found.Add(p.Value.GetInt32());
                    else Walk(p.Value);
                }
            else if (e.ValueKind == JsonValueKind.Array)
                foreach (var x in e.EnumerateArray()) Walk(x);
        }
        Walk(doc.RootElement);
        return found;
    }

    /// <summary>
    /// Why <paramref name="entry"/> breaks its source's rule, or null when it keeps it.
    /// <paramref name="levels"/> are the player levels that may multiply it (before and after the step);
    /// <paramref name="paid"/> the coin payments earlier in the session that a multiplier may apply to.
    /// </summary>
    public string? Check(WalletEntry entry, (int Low, int High) levels, IReadOnlyCollection<int> paid)
    {
        // The rule named what it paid; a balance held at the top may have taken less.
        var a = entry.Asked;
        var ok = (entry.Source, entry.Currency) switch
        {
            (WalletSource.MatchCoins, Currency.Coins) => Multiplied(a, 3, MatchDrawMin, MatchDrawMax, levels),
            (WalletSource.CongratulationsReward, Currency.Coins) => Multiplied(a, 1, Economy.Congratulations.MinRange, Economy.Congratulations.MaxRange - 1, levels),
            (WalletSource.MatchWinKey or WalletSource.StyleBarsKey, Currency.Keys) => a == 1,
            (WalletSource.MultipliedReward, Currency.Coins) => Multipliers.Any(m => a % m == 0 && paid.Contains(a / m)),
            (WalletSource.DoubleReward, Currency.Coins) => a > 0 && a % 2 == 0,
            (WalletSource.CoinGift, Currency.Coins) => a == CoinGift,
            (WalletSource.PrizeCard, Currency.Coins) => Economy.GiftBoxPrizes.Contains(a),
            (WalletSource.TimedGift, Currency.Coins) => a == Economy.SpinnerPrize,
            (WalletSource.DailyGift, Currency.Coins) => a == Economy.DailyGift,
            (WalletSource.WelcomeBack, Currency.Coins) => a == WelcomeBack || Multipliers.Any(m => a == m * WelcomeBack),
            (WalletSource.ChestOpen, Currency.Keys) => a == -1,
            (WalletSource.ChestPrize, Currency.Coins) => Economy.ChestPrizes.Contains(a),
            (WalletSource.ChestVideoKeys, Currency.Keys) => a == 3,
            (WalletSource.ExtraTime, Currency.Coins) => a == -ExtraTimePrice,
            (WalletSource.ItemUnlock, Currency.Coins) => ItemPrices.Contains(-a),
            (WalletSource.DecorationUnlock, Currency.Coins) => DecorationPrices.Contains(-a),
            _ => false,
        };
        return ok ? null : $"{entry.Source} {(a >= 0 ? "paid" : "charged")} {Math.Abs(a)} {entry.Currency.ToString().ToLowerInvariant()}, which its rule does not allow";
    }

    /// <summary>Whether <paramref name="amount"/> = factor × a draw in min..max × a level multiplier (the level, or 1 at level 0).</summary>
    private static bool Multiplied(int amount, int factor, int min, int max, (int Low, int High) levels)
    {
        for (var level = Math.Max(1, levels.Low); level <= Math.Max(1, levels.High); level++)
        {
            var unit = factor * level;
            if (amount % unit == 0 && amount / unit is var draw && draw >= min && draw <= max) return true;
        }
        return false;
    }
}
