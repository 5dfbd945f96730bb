/*
 * Turns a finished bot run into one Markdown text: headline totals, then milestones, coins,
 * sources, plays and coverage, then a findings section when there is something to list. It only
 * reads the tally and the logged problems and touches no file; BotRun.Run calls it after its
 * session loop and stores the returned string. The page follows the order of the appends.
 */
using System.Globalization;
using System.Text;

namespace Shringar.Desktop.Bot;

/// <summary>The bot run as a designer reads it: what a player reached after how many matches, and where the coins came from.</summary>
public static class BalanceReport
{
    public static string Write(BotTally t, int seed, double wallSeconds, LoggedProblems problems)
    {
        // Passed to the interpolated lines so the numbers read the same under any system language:
        // 12.5 wall seconds does not become "12,5".
        var c = CultureInfo.InvariantCulture;
        var s = new StringBuilder();
        s.AppendLine(c, $"# Balance report: {t.Sessions} sessions, seed {seed}");
        s.AppendLine();
        s.AppendLine(c, $"{t.Matches} matches ({t.Wins} won), {t.DecorationsByGame.Values.Sum()} decoration games, {t.Unlocked} items bought; {t.GameSeconds:0} game seconds in {wallSeconds:0.0} wall seconds ({t.GameSeconds / Math.Max(wallSeconds, 1e-6):0}× real time).");
        s.AppendLine(c, $"Errors logged: {problems.Count}. Ledger mismatches: {t.MismatchCount}. Stalls: {t.StallCount}.");
        s.AppendLine();
        s.AppendLine("## Matches needed to reach each milestone");
        s.AppendLine();
        s.AppendLine("Matches played over the run (all events) when the milestone was first seen at the end of a session.");
        s.AppendLine();
        s.AppendLine("| Milestone | Matches |");
        s.AppendLine("|---|---|");
        // Milestones met at the same match count are ordered by ordinal text, so a tie puts "level
        // 10" before "level 2".
        foreach (var (k, v) in t.FirstReached.OrderBy(x => x.Value).ThenBy(x => x.Key, StringComparer.Ordinal)) s.AppendLine(c, $"| {k} | {v} |");
        s.AppendLine();
        s.AppendLine("## Coins per match");
        s.AppendLine();
        if (t.MatchCoins.Count > 0)
        {
            // The median is the element at Count / 2, which for an even count is the upper of the
            // two middle ones: 10, 20, 30, 40 gives index 2, so 30.
            var sorted = t.MatchCoins.OrderBy(x => x).ToList();
            s.AppendLine(c, $"Mean {t.MatchCoins.Average():0}, median {sorted[sorted.Count / 2]}, lowest {sorted[0]}, highest {sorted[^1]} (the match payout alone, over {sorted.Count} matches).");
            // Adds what every source paid in coins and divides by all matches, including those
            // without a payout of their own. The divisor is at least 1 here, because BotSession
            // counts a match whenever it adds to MatchCoins.
            var income = t.BySource.Where(x => x.Key.Item1 == Shringar.Game.Economy.Currency.Coins).Sum(x => x.Value.Paid);
            s.AppendLine(c, $"All coin income per match: {income / (double)t.Matches:0}.");
        }
        else s.AppendLine("No match was paid.");
        s.AppendLine();
        s.AppendLine("## Coins and keys by source");
        s.AppendLine();
        s.AppendLine("| Currency | Source | Times | Paid | Spent |");
        s.AppendLine("|---|---|---|---|---|");
        foreach (var (k, v) in t.BySource.OrderBy(x => x.Key.Item1).ThenBy(x => x.Key.Item2)) s.AppendLine(c, $"| {k.Item1} | {k.Item2} | {v.Count} | {v.Paid} | {v.Spent} |");
        s.AppendLine();
        s.AppendLine("## Plays per event");
        s.AppendLine();
        s.AppendLine("| Event | Played |");
        s.AppendLine("|---|---|");
        foreach (var (k, v) in t.MatchesByScene.Concat(t.DecorationsByGame).OrderBy(x => x.Key, StringComparer.Ordinal)) s.AppendLine(c, $"| {k} | {v} |");
        s.AppendLine();
        s.AppendLine("## Coverage");
        s.AppendLine();
        var (unreached, unexplained) = t.Coverage.Unreached();
        s.AppendLine(c, $"Screens are counted each time they come up, buttons each time the bot taps them. Never reached: {unreached}, of which {unexplained} without a reason.");
        s.AppendLine();
        s.AppendLine("| Kind | Name | Where | Count |");
        s.AppendLine("|---|---|---|---|");
        foreach (var r in t.Coverage.Rows()) s.AppendLine(c, $"| {r.Kind} | {r.Name} | {r.Where} | {r.Count} |");
        s.AppendLine();
        s.AppendLine("### Never reached");
        s.AppendLine();
        var never = t.Coverage.Rows().Where(r => r.Count == 0).ToList();
        if (never.Count == 0) s.AppendLine("Every entry was reached.");
        foreach (var r in never) s.AppendLine(c, $"- {r.Kind} {r.Name} ({r.Where}): {r.Reason ?? "no reason: a finding"}");
        // BotTally keeps only the first 50 mismatch and stall lines while its counters go on, so
        // 73 stalls show as 73 in the headline and as 50 lines here.
        if (t.Stalls.Count + t.Mismatches.Count + problems.First.Count > 0)
        {
            s.AppendLine();
            s.AppendLine("## Findings (first of each kind; replay with the same --bot and --seed on an empty data folder)");
            s.AppendLine();
            foreach (var x in t.Mismatches) s.AppendLine("- mismatch: " + x);
            foreach (var x in t.Stalls) s.AppendLine("- stall: " + x);
            foreach (var x in problems.First) s.AppendLine("- error: " + x);
        }
        return s.ToString();
    }
}
