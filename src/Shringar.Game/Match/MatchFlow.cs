using System.Globalization;

namespace Shringar.Game.Match;

/// <summary>Where a match stands. The wardrobe side the player left is kept apart (<see cref="MatchFlow.OnMakeUp"/>).</summary>
public enum MatchPhase
{
    /// <summary>The versus hand-over, before the clock starts.</summary>
    Versus,
    /// <summary>Dressing on the dress-up side with the clock running.</summary>
    DressUp,
    /// <summary>Dressing on the make-up side with the clock running.</summary>
    MakeUp,
    /// <summary>Handed in before the opponent is ready: the waiting panel counts the opponent down.</summary>
    Submitted,
    /// <summary>The clock ran out before the look was handed in.</summary>
    TimeUp,
    /// <summary>Bought or granted seconds count down in the wardrobe.</summary>
    ExtraTime,
    /// <summary>The look is with the judges: the opponent dresses and both looks are shown.</summary>
    Reveal,
    /// <summary>The winner is shown.</summary>
    Result,
    /// <summary>A style-scored event judges the look handed in with Done; its clock has stopped.</summary>
    Verdict,
    /// <summary>The payout is made and the reward screen is up.</summary>
    Rewards,
}

/// <summary>What moves a match from one phase to the next.</summary>
public enum MatchEvent
{
    PlayStarted,
    ToDressUp,
    ToMakeUp,
    SubmittedEarly,
    ClockOut,
    ExtraTimeGranted,
    Judged,
    StyleJudged,
    Decided,
    Paid,
    Resumed,
}

/// <summary>
/// The match as plain state: the phase, the clock and the events the screen listens to. The phase moves in
/// one place, <see cref="Fire"/>, by one table; whoever shows the match follows <see cref="PhaseChanged"/>.
/// </summary>
public sealed class MatchFlow
{
    /// <summary>
    /// Every move a match can make. "DressUp" as a target stands for the wardrobe side the player left, so
    /// time bought in the make-up side goes on in the make-up side. An event a phase has no row for is ignored.
    /// </summary>
    public static readonly IReadOnlyDictionary<(MatchPhase From, MatchEvent On), MatchPhase> Moves = new Dictionary<(MatchPhase, MatchEvent), MatchPhase>
    {
        [(MatchPhase.Versus, MatchEvent.PlayStarted)] = MatchPhase.DressUp,
        [(MatchPhase.DressUp, MatchEvent.ToMakeUp)] = MatchPhase.MakeUp,
        [(MatchPhase.MakeUp, MatchEvent.ToDressUp)] = MatchPhase.DressUp,
        [(MatchPhase.DressUp, MatchEvent.SubmittedEarly)] = MatchPhase.Submitted,
        [(MatchPhase.MakeUp, MatchEvent.SubmittedEarly)] = MatchPhase.Submitted,
        [(MatchPhase.DressUp, MatchEvent.ClockOut)] = MatchPhase.TimeUp,
        [(MatchPhase.MakeUp, MatchEvent.ClockOut)] = MatchPhase.TimeUp,
        [(MatchPhase.ExtraTime, MatchEvent.ClockOut)] = MatchPhase.TimeUp,
        [(MatchPhase.TimeUp, MatchEvent.ExtraTimeGranted)] = MatchPhase.ExtraTime,
        // The scenario opponent's lost judging offers a video's seconds too.
        [(MatchPhase.Reveal, MatchEvent.ExtraTimeGranted)] = MatchPhase.ExtraTime,
        [(MatchPhase.Result, MatchEvent.ExtraTimeGranted)] = MatchPhase.ExtraTime,
        [(MatchPhase.DressUp, MatchEvent.Judged)] = MatchPhase.Reveal,
        [(MatchPhase.MakeUp, MatchEvent.Judged)] = MatchPhase.Reveal,
        [(MatchPhase.Submitted, MatchEvent.Judged)] = MatchPhase.Reveal,
        [(MatchPhase.TimeUp, MatchEvent.Judged)] = MatchPhase.Reveal,
        [(MatchPhase.ExtraTime, MatchEvent.Judged)] = MatchPhase.Reveal,
        [(MatchPhase.Reveal, MatchEvent.Decided)] = MatchPhase.Result,
        [(MatchPhase.DressUp, MatchEvent.StyleJudged)] = MatchPhase.Verdict,
        [(MatchPhase.MakeUp, MatchEvent.StyleJudged)] = MatchPhase.Verdict,
        [(MatchPhase.TimeUp, MatchEvent.StyleJudged)] = MatchPhase.Verdict,
        [(MatchPhase.ExtraTime, MatchEvent.StyleJudged)] = MatchPhase.Verdict,
        [(MatchPhase.Verdict, MatchEvent.Paid)] = MatchPhase.Rewards,
        // A scene without the opponent's reveal pays from the judging itself.
        [(MatchPhase.Reveal, MatchEvent.Paid)] = MatchPhase.Rewards,
        [(MatchPhase.Result, MatchEvent.Paid)] = MatchPhase.Rewards,
        // Back to dressing: five minutes after a lost reveal, or a style verdict that found no dress on.
        [(MatchPhase.Result, MatchEvent.Resumed)] = MatchPhase.DressUp,
        [(MatchPhase.Reveal, MatchEvent.Resumed)] = MatchPhase.DressUp,
        [(MatchPhase.Verdict, MatchEvent.Resumed)] = MatchPhase.DressUp,
    };

    /// <summary>The match panels that follow the phase: each is up exactly in the phases listed.</summary>
    public static readonly IReadOnlyDictionary<string, MatchPhase[]> Panels = new Dictionary<string, MatchPhase[]>
    {
        ["TimesUpPanel"] = [MatchPhase.TimeUp],
        ["WaitingPanel"] = [MatchPhase.Submitted],
        ["TimerObj"] = [MatchPhase.Versus, MatchPhase.DressUp, MatchPhase.MakeUp, MatchPhase.TimeUp, MatchPhase.ExtraTime, MatchPhase.Verdict],
    };

    public MatchPhase Phase { get; private set; } = MatchPhase.Versus;

    /// <summary>The wardrobe side the player is on, or goes back to; it outlives time-up and the reveal.</summary>
    public bool OnMakeUp { get; private set; }

    /// <summary>The clock has run out at least once in this match.</summary>
    public bool TimeWasUp { get; private set; }

    /// <summary>The phase moved: from, to.</summary>
    public event Action<MatchPhase, MatchPhase>? PhaseChanged;

    /// <summary>The clock's reading changed (seconds left in all).</summary>
    public event Action<int>? ClockTicked;

    /// <summary>The look went to the judges.</summary>
    public event Action? Submitted;

    /// <summary>The phase an event leads to from a phase (the player on the make-up side or not), or null where the event does nothing there.</summary>
    public static MatchPhase? Next(MatchPhase from, MatchEvent on, bool onMakeUp = false)
    {
        if (!Moves.TryGetValue((from, on), out var to)) return null;
        if (on is MatchEvent.ToMakeUp or MatchEvent.ToDressUp) return to;
        return to == MatchPhase.DressUp && onMakeUp ? MatchPhase.MakeUp : to;
    }

    /// <summary>Whether a panel of <see cref="Panels"/> is up in a phase.</summary>
    public static bool Shows(string panel, MatchPhase phase) => Panels.TryGetValue(panel, out var at) && Array.IndexOf(at, phase) >= 0;

    /// <summary>Moves the phase by the table; answers whether it moved.</summary>
    public bool Fire(MatchEvent on)
    {
        if (on is MatchEvent.ToMakeUp or MatchEvent.ToDressUp) OnMakeUp = on == MatchEvent.ToMakeUp;
        if (Next(Phase, on, OnMakeUp) is not { } to) return false;
        var from = Phase;
        Phase = to;
        if (to == MatchPhase.TimeUp) TimeWasUp = true;
        PhaseChanged?.Invoke(from, to);
        if (to == MatchPhase.Reveal) Submitted?.Invoke();
        return true;
    }

    // ---- the clock: minutes of 61 ticks, its seconds running 60 down to 0, as the match has always counted

    /// <summary>The clock's hands; setting them shows nothing until <see cref="ShowClock"/>.</summary>
    public int Minute { get; set; } = 1;
    public int Second { get; set; } = 60;

    /// <summary>Sets both hands and shows the reading.</summary>
    public void SetClock(int minute, int second)
    {
        Minute = minute;
        Second = second;
        ShowClock();
    }

    /// <summary>
    /// Seconds left as a player reads the clock: 1 and 60 reads 2:00, 0 and 90 reads 1:30. A minute turned
    /// past 0 is time up and reads 0:00, not the 1:00 its fresh 60 would show for the frame before time-up.
    /// </summary>
    public int SecondsLeft => Minute < 0 ? 0 : Minute * 60 + Math.Max(0, Second);

    /// <summary>Time is left on the clock (at 1:00 there still is).</summary>
    public bool ClockRunning => Minute > 0 || (Minute == 0 && Second > 0);

    public void ShowClock() => ClockTicked?.Invoke(SecondsLeft);

    private static readonly string[] Digits = Enumerable.Range(0, 100).Select(i => i.ToString("00", CultureInfo.InvariantCulture)).ToArray();

    /// <summary>A clock number as two digits, without a new string for the usual ones.</summary>
    public static string TwoDigits(int v) => v >= 0 && v < Digits.Length ? Digits[v] : v.ToString("00", CultureInfo.InvariantCulture);

    /// <summary>
    /// One second off the clock; answers false once it can go no further. Extra time ends at 0 seconds; the
    /// match's own time turns its minute past 0 to −1, which the match reads as time up.
    /// </summary>
    public bool TickDown(bool extraTime)
    {
        if (Second > 0) Second--;
        else if (extraTime) return false;
        else if (Minute < 0)
        {
            SetClock(0, 0);
            return false;
        }
        else
        {
            Minute--;
            Second = 60;
        }
        ShowClock();
        return true;
    }

    // ---- timed steps: what follows a move a moment later (the versus closing, a video's time, the payout)

    private sealed class Step
    {
        public required double Due;
        public required Action Run;
        public object? Owner;
        public bool Done;
    }

    private readonly List<Step> _steps = [];

    /// <summary>Asks for a step <paramref name="seconds"/> of game time after <paramref name="now"/>; an owner may cancel its own.</summary>
    public void After(double now, float seconds, Action step, object? owner = null) =>
        _steps.Add(new Step { Due = now + Math.Max(0f, seconds), Run = step, Owner = owner });

    /// <summary>Drops the steps an owner asked for and that have not run yet.</summary>
    public void CancelSteps(object owner)
    {
        foreach (var s in _steps)
            if (ReferenceEquals(s.Owner, owner)) s.Done = true;
    }

    public int PendingSteps => _steps.Count(s => !s.Done);

    /// <summary>Runs the steps due by <paramref name="now"/> in the order asked; one a step asks for waits for the next run.</summary>
    public void RunDue(double now)
    {
        var n = _steps.Count;
        for (var i = 0; i < n; i++)
        {
            var s = _steps[i];
            if (s.Done || s.Due > now) continue;
            s.Done = true;
            s.Run();
        }
        _steps.RemoveAll(static s => s.Done);
    }
}
