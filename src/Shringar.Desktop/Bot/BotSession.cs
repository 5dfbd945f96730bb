using System.Globalization;
using Shringar.Desktop.Automation;
using Shringar.Desktop.Hosting;
using Shringar.Engine;
using Shringar.Engine.Platform;
using Shringar.Game;
using Shringar.Game.Core;
using Shringar.Game.Economy;
using Shringar.Game.Events;
using Shringar.Game.Match;
using Shringar.Game.MiniGames;

namespace Shringar.Desktop.Bot;

/// <summary>
/// One launch of the game played by the bot: a fresh game over the stored profile, booted at the splash,
/// played tap by tap until the session's activities are done, then flushed and dropped.
/// </summary>
public sealed class BotSession(App app, BotClock clock, LedgerRules rules, BotTally tally, LoggedProblems problems, int seed, int number)
{
    /// <summary>A session ends after this much play even if its activities are not done.</summary>
    public const float MaxGameSeconds = 1800;
    /// <summary>
    /// Game seconds a scene may stay without progress (a new screen, a coin or key change, a look handed
    /// in) before the watchdog steps in; the longest clock, 5 minutes of extra time, fits.
    /// </summary>
    public const float StallSeconds = 420;

    /// <summary>Each step on standard error (SHRINGAR_BOT_TRACE=1), to follow a replayed session.</summary>
    private static readonly bool Trace = Environment.GetEnvironmentVariable("SHRINGAR_BOT_TRACE") == "1";

    private Runtime _rt = null!;
    private HeadlessFrames _frames = null!;
    private bool _quit;
    private string Where => $"seed {seed} session {number}";

    public void Play()
    {
        var rng = new System.Random(unchecked(seed * 1_000_003 + number));
        _rt = app.NewSession(unchecked(seed * 7919 + number), clock, new FakeAnalyticsWriter(), () => _quit = true);
        _frames = new HeadlessFrames(_rt, () =>
        {
            clock.Advance(TimeSpan.FromSeconds(HeadlessFrames.FrameSeconds));
            app.BeforeFrame(_rt);
        });
        var targets = new TapTargets(_rt);
        var policy = new PlayerPolicy(rng, targets);
        var store = _rt.Services.Store;
        var ledger = new Ledger(rules, store.GetInt(StoreKeys.TotalCoins), store.GetInt(StoreKeys.Totalkeys), store.GetInt(StoreKeys.XplevelNo));
        var activities = rng.Next(1, 4);
        var step = 0;
        var scene = "";
        var sceneSince = 0f;
        var escaped = false;
        var handedIn = false;
        var screens = new HashSet<int>();
        long lastCounted = 0;
        var finishCounted = false;
        string? activity = null;
        var startTime = 0f;
        try
        {
            _rt.Boot(GameSetup.FirstScene);
            while (!_quit && _rt.Time.time - startTime < MaxGameSeconds)
            {
                step++;
                var now = _rt.Scenes.ActiveScene?.name ?? "";
                problems.Where = $"{Where} step {step} scene {now}";
                if (now != scene)
                {
                    if (now == EventRegistry.Hub && activity is not null && --activities <= 0) break;
                    var record = EventRegistry.Default.Find(now);
                    if (record is not null) activity = now;
                    scene = now;
                    sceneSince = _rt.Time.time;
                    escaped = false;
                    screens.Clear();
                    finishCounted = false;
                    policy.EnterScene(now);
                }
                tally.Coverage.Look(_rt, now);
                var kind = EventRegistry.Default.Find(now)?.Kind;
                var choice = policy.Decide(_rt, kind, store.GetInt(StoreKeys.Totalkeys));
                // A screen not seen before in this scene is progress; going back and forth between two is not.
                if (screens.Add(policy.Screen)) sceneSince = _rt.Time.time;
                if (Trace) Console.Error.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{Where} t={_rt.Time.time:0.0} {now}: {choice.Target?.Path ?? (choice.Key != KeyCode.None ? choice.Key.ToString() : "wait")} ({choice.Why})"));
                if (choice.Target is { } tapped && choice.Swipe == default) tally.Coverage.Tapped(tapped);
                if (choice.Target is { } from && choice.Swipe != default && targets.CentreOf(from, out _) is { } start)
                {
                    const int Steps = 8;
                    _rt.Input.PointerDown(start);
                    _frames.Frame();
                    for (var i = 1; i <= Steps; i++)
                    {
                        _rt.Input.MovePointer(start + choice.Swipe * (i / (float)Steps));
                        _frames.Frame();
                    }
                    _rt.Input.PointerUp(start + choice.Swipe);
                    _frames.Frame();
                }
                else if (choice.Target is { } target && targets.CentreOf(target, out _) is { } at)
                {
                    _rt.Input.PointerDown(at);
                    _frames.Frame();
                    _rt.Input.PointerUp(at);
                    _frames.Frame();
                }
                else if (choice.Key != KeyCode.None) Press(choice.Key);
                _frames.Advance(choice.WaitSeconds);
                tally.Coverage.Look(_rt, _rt.Scenes.ActiveScene?.name ?? "");

                var journal = GameRun.Of(_rt).Local<WalletJournal>();
                var moved = journal.Last != lastCounted;
                Count(journal.Since(lastCounted, out _), now);
                lastCounted = journal.Last;
                foreach (var p in ledger.Step(journal, store.GetInt(StoreKeys.TotalCoins), store.GetInt(StoreKeys.Totalkeys), store.GetInt(StoreKeys.XplevelNo)))
                    tally.Mismatch($"{Where} step {step} scene {now}: {p}");
                if (!finishCounted && kind == EventKind.Decoration && DecorationGame.Current is { Finished: true } game && game.Definition.Scene == now)
                {
                    finishCounted = true;
                    tally.DecorationsByGame[now] = tally.DecorationsByGame.GetValueOrDefault(now) + 1;
                }
                if (moved) sceneSince = _rt.Time.time;
                // Each round of a match lost and retried on extra time walks the same screens again; the
                // look handed in at its end is what moves the match on.
                var submitted = GameManager.instance?.SubmitTrue == true;
                if (submitted && !handedIn) sceneSince = _rt.Time.time;
                handedIn = submitted;

                // The watchdog: a scene that goes nowhere gets the back key, then the way home.
                if (_rt.Time.time - sceneSince > StallSeconds)
                {
                    tally.Stall($"{Where} step {step}: no progress in \"{now}\" for {StallSeconds:0} s{(escaped ? "; back did not help, going to the hub" : "; pressing back")}");
                    if (Trace) foreach (var (go, _) in policy.Live(_rt)) Console.Error.WriteLine("  live: " + go.Path);
                    if (Trace) foreach (var r in _rt.Scenes.AllRoots()) Dump(r.transform, 0);
                    if (Trace) Console.Error.WriteLine($"  timescale {_rt.Time.timeScale}");
                    if (!escaped) Press(KeyCode.Escape);
                    else _rt.Scenes.LoadScene(EventRegistry.Hub);
                    escaped = true;
                    sceneSince = _rt.Time.time;
                }
            }
        }
        catch (Exception e)
        {
            Log.Exception(e, Where);
        }
        finally
        {
            problems.Where = Where + " ending";
            tally.Add(ledger.BySource);
            tally.GameSeconds += _rt.Time.time;
            try { _rt.Quit(); } catch (Exception e) { Log.Exception(e, Where + " quitting"); }
            Runtime.ClearCurrent();
        }
    }

    private static void Dump(Transform t, int depth)
    {
        if (!t.gameObject.activeInHierarchy || depth > 3) return;
        Console.Error.WriteLine("  active: " + t.gameObject.Path);
        for (var i = 0; i < t.childCount; i++) Dump(t.GetChild(i), depth + 1);
    }

    private void Press(KeyCode key)
    {
        _rt.Input.KeyDown(key);
        _frames.Frame();
        _rt.Input.KeyUp(key);
        _frames.Frame();
    }

    /// <summary>Counts matches, wins and purchases from the wallet's entries of this step.</summary>
    private void Count(List<WalletEntry> entries, string scene)
    {
        foreach (var e in entries)
        {
            switch (e.Source)
            {
                case WalletSource.MatchCoins:
                    tally.MatchesByScene[scene] = tally.MatchesByScene.GetValueOrDefault(scene) + 1;
                    tally.MatchCoins.Add(e.Asked);
                    break;
                // A style-scored match is paid by its congratulations screen.
                case WalletSource.CongratulationsReward when EventRegistry.Default.Find(scene)?.Kind is EventKind.Match or EventKind.Princess:
                    tally.MatchesByScene[scene] = tally.MatchesByScene.GetValueOrDefault(scene) + 1;
                    break;
                case WalletSource.MatchWinKey: tally.Wins++; break;
                case WalletSource.ItemUnlock or WalletSource.DecorationUnlock:
                    tally.Unlocked++;
                    if (tally.Unlocked is 1 or 5 or 10 or 25 or 50 || tally.Unlocked % 100 == 0) tally.Reached($"{tally.Unlocked} items bought");
                    break;
            }
        }
    }
}
