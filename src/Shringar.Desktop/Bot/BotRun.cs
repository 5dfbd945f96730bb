using System.Diagnostics;
using System.Globalization;
using System.Text.Json;
using Shringar.Desktop.Hosting;
using Shringar.Engine;
using Shringar.Game.Core;
using Shringar.Game.Economy;
using Shringar.Game.Events;

namespace Shringar.Desktop.Bot;

/// <summary>
/// <c>--bot N</c>: N sessions of the game played by the bot over one data folder, then one JSON line on
/// standard output and the balance report. A run resumes where a stopped one left the profile: its
/// session count and clock are kept there.
/// </summary>
public sealed class BotRun(App app, Options options, TextWriter output)
{
    public const string SessionKey = "BotSession", ClockKey = "BotClockSeconds";

    public int Run(int sessions)
    {
        var seed = options.Seed ?? 1;
        var wall = Stopwatch.StartNew();
        var store = app.Store;
        var rules = LedgerRules.Load();
        var tally = new BotTally();
        var flushes = new FlushJournal(app.DataRoot);
        FlushJournal.Begin(store);
        var clock = new BotClock(TimeSpan.FromSeconds(store.GetInt(ClockKey)));
        var rng = new System.Random(seed);
        var first = store.GetInt(SessionKey) + 1;
        using var problems = new LoggedProblems();
        for (var n = first; n < first + sessions; n++)
        {
            new BotSession(app, clock, rules, tally, problems, seed, n).Play();
            tally.Sessions++;
            Milestones(store, tally);
            // Between launches the player is away for a while, now and then for a day or more.
            var away = rng.NextDouble() switch
            {
                < 0.3 => TimeSpan.FromHours(24 + rng.Next(0, 48)),
                < 0.6 => TimeSpan.FromMinutes(rng.Next(30, 300)),
                _ => TimeSpan.FromMinutes(rng.Next(1, 30)),
            };
            clock.Advance(away);
            store.SetInt(SessionKey, n);
            store.SetInt(ClockKey, (int)Math.Min(clock.Elapsed.TotalSeconds, int.MaxValue));
            flushes.Flush(store, store.GetInt(StoreKeys.TotalCoins), store.GetInt(StoreKeys.Totalkeys));
            if (tally.Sessions is 100 or 1000) tally.Memory[tally.Sessions] = Memory();
            // A long run says how far it is, on standard error so the JSON line stays alone on standard output.
            if (tally.Sessions % 250 == 0 && tally.Sessions < sessions)
                Console.Error.WriteLine(string.Create(CultureInfo.InvariantCulture,
                    $"bot: {tally.Sessions} of {sessions} sessions, {tally.GameSeconds / Math.Max(wall.Elapsed.TotalSeconds, 1e-3):0}x real time, {tally.MismatchCount} mismatches, {tally.StallCount} stalls"));
        }
        var seconds = wall.Elapsed.TotalSeconds;
        tally.Memory[0] = Memory();
        output.WriteLine(Json(tally, seed, seconds, problems));
        output.Flush();
        foreach (var line in tally.Mismatches) Console.Error.WriteLine("ledger mismatch: " + line);
        foreach (var line in tally.Stalls) Console.Error.WriteLine("stall: " + line);
        foreach (var line in problems.First) Console.Error.WriteLine("logged error: " + line);
        var report = options.BotReport ?? Path.Combine(app.DataRoot, "bot-report.md");
        try { File.WriteAllText(report, BalanceReport.Write(tally, seed, seconds, problems)); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { Log.Warning($"Bot report not written: {e.Message}"); }
        return problems.Count == 0 && tally.MismatchCount == 0 ? 0 : 1;
    }

    /// <summary>Resident and live managed memory after a full collection: what the run holds, not what it has yet to free.</summary>
    private static (long Rss, long Heap) Memory()
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        return (Environment.WorkingSet, GC.GetTotalMemory(false));
    }

    private static void Milestones(Engine.Platform.IKeyValueStore store, BotTally tally)
    {
        // Levels 1 to 10 each, then every tenth: the table stays readable when levels come fast.
        for (var level = 1; level <= store.GetInt(StoreKeys.XplevelNo); level++)
            if (level <= 10 || level % 10 == 0) tally.Reached($"level {level}");
        // An event opens by its key (decorations, the princess duel) or by evaluated matches (the hub's events).
        foreach (var e in EventRegistry.Default.Events)
        {
            if (e.UnlockKey is { } k && store.GetInt(k) > 0) tally.Reached($"event {e.Scene}");
            else if (e.PopupKey is { } p && store.GetInt(p) > 0) tally.Reached($"event {e.Scene}");
            else if (e.MatchesNeeded > 0 && store.GetInt(StoreKeys.MultiLevelPlayed) >= e.MatchesNeeded) tally.Reached($"event {e.Scene}");
        }
    }

    /// <summary>The run's one line of results.</summary>
    public static string Json(BotTally t, int seed, double wallSeconds, LoggedProblems problems)
    {
        using var buffer = new MemoryStream();
        using (var w = new Utf8JsonWriter(buffer))
        {
            w.WriteStartObject();
            w.WriteNumber("seed", seed);
            w.WriteNumber("sessions", t.Sessions);
            w.WriteNumber("matches", t.Matches);
            Counts(w, "matchesPerScene", t.MatchesByScene);
            Counts(w, "decorationGames", t.DecorationsByGame);
            w.WriteNumber("wins", t.Wins);
            foreach (var currency in Enum.GetValues<Currency>())
            {
                var name = currency.ToString().ToLowerInvariant();
                w.WriteStartObject(name + "Paid");
                foreach (var (k, v) in t.BySource.OrderBy(x => x.Key.Item2)) if (k.Item1 == currency && v.Paid > 0) w.WriteNumber(k.Item2.ToString(), v.Paid);
                w.WriteEndObject();
                w.WriteStartObject(name + "Spent");
                foreach (var (k, v) in t.BySource.OrderBy(x => x.Key.Item2)) if (k.Item1 == currency && v.Spent > 0) w.WriteNumber(k.Item2.ToString(), v.Spent);
                w.WriteEndObject();
            }
            w.WriteNumber("unlockedItems", t.Unlocked);
            w.WriteNumber("gameSeconds", Math.Round(t.GameSeconds, 1));
            w.WriteNumber("wallSeconds", Math.Round(wallSeconds, 2));
            w.WriteNumber("gamePerWall", Math.Round(t.GameSeconds / Math.Max(wallSeconds, 1e-6), 1));
            w.WriteNumber("exceptions", problems.Exceptions);
            w.WriteNumber("errorsLogged", problems.Count - problems.Exceptions);
            w.WriteNumber("expectedErrorsLogged", problems.ExpectedCount);
            w.WriteNumber("ledgerMismatches", t.MismatchCount);
            w.WriteNumber("stalls", t.StallCount);
            var (unreached, unexplained) = t.Coverage.Unreached();
            w.WriteNumber("unreached", unreached);
            w.WriteNumber("unreachedWithoutReason", unexplained);
            foreach (var (at, name) in (ValueTuple<int, string>[])[(100, "At100"), (1000, "At1000"), (0, "AtEnd")])
            {
                var m = t.Memory.TryGetValue(at, out var v) ? v : ((long, long)?)null;
                Mb(w, "rssMb" + name, m?.Item1);
                Mb(w, "heapMb" + name, m?.Item2);
            }
            w.WriteEndObject();
        }
        return System.Text.Encoding.UTF8.GetString(buffer.ToArray());
    }

    private static void Counts(Utf8JsonWriter w, string name, Dictionary<string, int> counts)
    {
        w.WriteStartObject(name);
        foreach (var (k, v) in counts.OrderBy(x => x.Key, StringComparer.Ordinal)) w.WriteNumber(k, v);
        w.WriteEndObject();
    }

    private static void Mb(Utf8JsonWriter w, string name, long? bytes)
    {
        if (bytes is { } b) w.WriteNumber(name, Math.Round(b / 1048576.0, 1));
        else w.WriteNull(name);
    }
}
