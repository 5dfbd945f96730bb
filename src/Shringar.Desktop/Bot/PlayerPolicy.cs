using System.Numerics;
using Shringar.Desktop.Automation;
using Shringar.Engine;
using Shringar.Game.Events;

namespace Shringar.Desktop.Bot;

/// <summary>
/// The bot's player: looks at what can be tapped on screen (active, interactable, drawn and not covered)
/// and picks by the rules of a session — accept the policy, take gifts, pick an unlocked event, dress
/// with a pick in each category, submit or let the clock run out, go through the reveal and rewards —
/// with a random tap on anything else now and then. It knows objects only by their names on screen.
/// </summary>
public sealed class PlayerPolicy(System.Random rng, TapTargets targets)
{
    /// <summary>Buttons a player leaves for last: they leave the scene or open something outside the game.</summary>
    private static readonly string[] Shy = ["Home", "Back", "Quit", "Exit", "Rate", "Privacy", "MoreGames", "Share", "Link", "Sound", "Leave", "Cross", "Restyle", "Preview"];
    /// <summary>Buttons that end the bot's own run: a fresh profile would wipe the ledger it checks, quitting the session it plays.</summary>
    private static readonly HashSet<string> Never = new(StringComparer.Ordinal) { "StartOverYes", "QuitYes", "QuitButton" };
    /// <summary>Buttons that move a screen along.</summary>
    private static readonly string[] Onward = ["Accept", "Continue", "Next", "Claim", "Collect", "Done", "Ok", "Okay", "Close", "Tap", "Open", "Get", "Spin", "Watch", "Double", "Thanks", "Play", "Start", "Submit", "Finish", "Save", "Yes", "Unlock", "Buy"];

    private readonly List<(GameObject Go, Vector2 At)> _live = [];
    private int _picksWanted, _picks;
    private bool _letClockRun, _submitted;
    private string _scene = "";

    /// <summary>The event chosen for this activity and whether the bot has seen the end of it.</summary>
    public string? Picked { get; private set; }

    /// <summary>Starts the rules of a new scene.</summary>
    public void EnterScene(string scene)
    {
        _scene = scene;
        _picks = 0;
        _picksWanted = rng.Next(6, 22);
        _letClockRun = rng.NextDouble() < 0.25;
        _submitted = false;
        _dressed = false;
        _needItem = false;
        _visited.Clear();
        _video = null;
        _listSwiped = false;
    }

    public bool LetsClockRun => _letClockRun;

    /// <summary>The objects a tap would reach now.</summary>
    public IReadOnlyList<(GameObject Go, Vector2 At)> Live(Runtime rt)
    {
        _live.Clear();
        targets.Refresh();
        foreach (var root in rt.Scenes.AllRoots().ToArray())
            if (root.IsAlive && root.activeInHierarchy) Collect(root.transform);
        var screen = new HashCode();
        foreach (var (go, _) in _live)
            if (!go.Path.Contains("/Content/", StringComparison.Ordinal)) screen.Add(go.Path, StringComparer.Ordinal);
        Screen = screen.ToHashCode();
        return _live;
    }

    /// <summary>Which screen the last look found: its buttons outside scrolling lists (within one process only).</summary>
    public int Screen { get; private set; }

    private void Collect(Transform t)
    {
        var go = t.gameObject;
        if (!go.activeSelf) return;
        // A headless run has no frame to photograph: the photo buttons would wait for a picture forever.
        var tappable = go.GetComponent<Selectable>() is { } sel ? sel.IsInteractable() && !go.name.Contains("Photo", StringComparison.Ordinal) && !Never.Contains(go.name) : go.name == "TapHint";
        if (tappable && targets.CentreOf(go, out _) is { } at && targets.CoveredBy(go, at) is null) _live.Add((go, at));
        for (var i = 0; i < t.childCount; i++) Collect(t.GetChild(i));
    }

    public TapChoice Decide(Runtime rt, EventKind? kind, int keys)
    {
        var live = Live(rt);
        if (live.Count == 0) return TapChoice.Wait(1f, "nothing to tap");
        if (Ad(live) is { } ad) return ad;
        // Now and then any button at all, as a curious player would.
        if (rng.NextDouble() < 0.04) return TapChoice.Tap(live[rng.Next(live.Count)].Go, "random");
        // Now and then the back key in a match, as a player who thinks of leaving would.
        if (kind is EventKind.Match or EventKind.Princess && rng.NextDouble() < 0.004) return TapChoice.Press(KeyCode.Escape, "back key");
        return kind switch
        {
            EventKind.Match or EventKind.Princess when Find(live, "MatchCanvas/") => Dress(live),
            EventKind.Decoration => Decorate(live),
            _ when _scene == EventRegistry.Hub => Hub(live, keys),
            _ when _scene == EventRegistry.PrincessSelection => Pick(live, g => g.name.Contains("Princess", StringComparison.Ordinal) || g.name.Contains("Multi", StringComparison.Ordinal) ? 5 : Weight(g)),
            _ => Pick(live, Weight),
        };
    }

    private bool _watching;
    private GameObject? _video;

    /// <summary>A full-screen ad: a rewarded video is mostly watched to its end, an interstitial closed.</summary>
    private TapChoice? Ad(IReadOnlyList<(GameObject Go, Vector2 At)> live)
    {
        foreach (var (go, _) in live)
        {
            if (!go.Path.StartsWith("AdsCanvas/", StringComparison.Ordinal) || go.name is not ("Close" or "Continue")) continue;
            if (go.Path.StartsWith("AdsCanvas/Rewarded/", StringComparison.Ordinal))
            {
                var video = go.transform.parent!.gameObject;
                if (!ReferenceEquals(_video, video)) { _video = video; _watching = rng.NextDouble() < 0.75; }
                var counting = FindCountdown(video) is { } c && c.text.StartsWith("Reward in", StringComparison.Ordinal);
                if (_watching && counting) return TapChoice.Wait(1f, "watching the video");
                _video = null;
                return TapChoice.Tap(go, _watching ? "video watched" : "video skipped");
            }
            return TapChoice.Tap(go, "closing the ad");
        }
        return null;
    }

    private static Text? FindCountdown(GameObject root)
    {
        foreach (var t in root.GetComponentsInChildren<Text>())
            if (t.gameObject.name == "Countdown") return t;
        return null;
    }

    private static bool Find(IReadOnlyList<(GameObject Go, Vector2 At)> live, string prefix)
    {
        foreach (var (go, _) in live) if (go.Path.StartsWith(prefix, StringComparison.Ordinal)) return true;
        return false;
    }

    private bool _listSwiped;

    private TapChoice Hub(IReadOnlyList<(GameObject Go, Vector2 At)> live, int keys)
    {
        // The decorations list shows two or three of its cards at a time: a player swipes it to the others.
        var cards = live.Where(x => x.Go.Path.Contains("EventsPanel/Box/List/Content/", StringComparison.Ordinal)).ToList();
        if (cards.Count == 0) _listSwiped = false;
        else if (!_listSwiped)
        {
            _listSwiped = true;
            if (rng.NextDouble() < 0.6)
                return TapChoice.SwipeFrom(cards[rng.Next(cards.Count)].Go, new Vector2(rng.Next(2) == 0 ? -rng.Next(150, 700) : rng.Next(150, 700), 0), "swiping the list");
        }
        return HubPick(live, keys);
    }

    private TapChoice HubPick(IReadOnlyList<(GameObject Go, Vector2 At)> live, int keys) => Pick(live, g =>
    {
        var n = g.name;
        var p = g.Path;
        if (p.Contains("Gift", StringComparison.Ordinal) || p.Contains("Spinner", StringComparison.Ordinal) || p.Contains("Daily", StringComparison.Ordinal) || p.Contains("Welcome", StringComparison.Ordinal)) return 30;
        if (g.Path.Contains("KeyReward", StringComparison.Ordinal) || g.Path.Contains("Chest", StringComparison.Ordinal)) return keys >= 3 ? 30 : 1;
        if (n.StartsWith("Card_", StringComparison.Ordinal) || n.Contains("Decor", StringComparison.Ordinal) || g.Path.Contains("Events", StringComparison.Ordinal)) return 8;
        if (n is "PrincessButton" or "EventsButton") return 3;
        return Weight(g);
    });

    private readonly HashSet<string> _visited = new(StringComparer.Ordinal);
    private bool _needItem, _swiped;

    /// <summary>
    /// A match: every category of the dress-up side, then of the make-up side, gets a pick from its grid;
    /// then the look is submitted, or the clock is left to run out. Popups over the wardrobe are answered.
    /// </summary>
    private TapChoice Dress(IReadOnlyList<(GameObject Go, Vector2 At)> live)
    {
        var wardrobe = live.Where(x => x.Go.Path.Contains("/Wardrobe/", StringComparison.Ordinal)).ToList();
        // Back in the wardrobe after a submission (extra time after a lost reveal): dress again.
        if (_submitted && wardrobe.Count > 0)
        {
            _submitted = false;
            _visited.Clear();
            _picks = 0;
        }
        if (wardrobe.Count > 0 && !_dressed)
        {
            if (_needItem)
            {
                var items = wardrobe.Where(x => x.Go.Path.Contains("Scroller/Grid", StringComparison.Ordinal) && x.Go.name != "RemoveItem").ToList();
                // Half the time the grid is swiped along first, to the items (and locks) beyond the first few.
                if (!_swiped && items.Count > 0 && rng.NextDouble() < 0.5)
                {
                    _swiped = true;
                    return TapChoice.SwipeFrom(items[rng.Next(items.Count)].Go, new Vector2(-rng.Next(120, 420), 0), "swiping the grid");
                }
                _needItem = false;
                _swiped = false;
                if (items.Count > 0) { _picks++; return TapChoice.Tap(items[rng.Next(items.Count)].Go, "a pick"); }
            }
            var categories = wardrobe.Where(x => x.Go.Path.Contains("/MainButtons/", StringComparison.Ordinal) && !_visited.Contains(x.Go.Path)).ToList();
            if (categories.Count > 0)
            {
                var c = categories[rng.Next(categories.Count)].Go;
                _visited.Add(c.Path);
                _needItem = true;
                return TapChoice.Tap(c, "a category");
            }
            var side = wardrobe.FirstOrDefault(x => x.Go.name is "MakeUpBtn" or "DressUpBtn" && !_visited.Contains(x.Go.Path));
            if (side.Go is { } other)
            {
                _visited.Add(other.Path);
                return TapChoice.Tap(other, "the other side");
            }
            _dressed = true;
        }
        return Pick(live, g =>
        {
            var p = g.Path;
            var n = g.name;
            // A style-scored event hands the look in with Done instead of Submit.
            if (n is "SubmitBtn" or "DoneBtn") return _letClockRun && !p.Contains("Panel", StringComparison.Ordinal) ? 0 : 20;
            if (p.Contains("/Wardrobe/", StringComparison.Ordinal)) return _letClockRun ? 0 : 0.2;
            if (n == "PreviewBtn") return 0.5;
            // The rival's picture reopens the event's description: now and then, not at every look.
            if (p.Contains("/OpponentBadge/", StringComparison.Ordinal)) return 0.1;
            // Five more minutes after a lost reveal now and then; mostly the player moves on.
            if (n == "GetExtraTimeBtn") return 2;
            return Weight(g);
        }, _letClockRun ? 20 : WaitWeight) is var choice && choice.Target is { name: "SubmitBtn" or "DoneBtn" } ? Submitted(choice) : choice;
    }

    private bool _dressed;

    private TapChoice Submitted(TapChoice choice)
    {
        _submitted = true;
        _dressed = false;
        return choice;
    }

    private TapChoice Decorate(IReadOnlyList<(GameObject Go, Vector2 At)> live)
    {
        var decorating = _picks < _picksWanted;
        var choice = Pick(live, g =>
        {
            var n = g.name;
            if (Onward.Any(w => n.Contains(w, StringComparison.OrdinalIgnoreCase))) return decorating ? 1 : 20;
            if (Shy.Any(w => n.Contains(w, StringComparison.OrdinalIgnoreCase))) return 0.1;
            return decorating ? 6 : 1;
        });
        _picks++;
        return choice;
    }

    /// <summary>The weight of letting a second pass instead: a screen that offers only shy buttons is mostly waited out.</summary>
    private const double WaitWeight = 2;

    private TapChoice Pick(IReadOnlyList<(GameObject Go, Vector2 At)> live, Func<GameObject, double> weight, double wait = WaitWeight)
    {
        var total = wait;
        Span<double> w = live.Count <= 256 ? stackalloc double[live.Count] : new double[live.Count];
        for (var i = 0; i < live.Count; i++) total += w[i] = Math.Max(0, weight(live[i].Go));
        var x = rng.NextDouble() * total;
        for (var i = 0; i < live.Count; i++)
            if ((x -= w[i]) < 0) return TapChoice.Tap(live[i].Go, "rule");
        return TapChoice.Wait(1f, "waiting");
    }

    private static double Weight(GameObject g)
    {
        var n = g.name;
        foreach (var s in Shy) if (n.Contains(s, StringComparison.OrdinalIgnoreCase)) return 0.15;
        foreach (var s in Onward) if (n.Contains(s, StringComparison.OrdinalIgnoreCase)) return 10;
        return 1;
    }
}
