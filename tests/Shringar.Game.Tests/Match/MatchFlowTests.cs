using Shringar.Game.Match;
using static Shringar.Game.Match.MatchPhase;
using E = Shringar.Game.Match.MatchEvent;

namespace Shringar.Game.Tests.Match;

/// <summary>The match's phases as plain state: the moves, the panels each phase shows and the clock, with no scene.</summary>
public sealed class MatchFlowTests
{
    public static TheoryData<MatchPhase, E, bool, MatchPhase?> Moves => new()
    {
        { Versus, E.PlayStarted, false, MatchPhase.DressUp },
        { Versus, E.ClockOut, false, null },          // no clock before play
        { Versus, E.ToMakeUp, false, null },          // the side changes, the phase does not
        { MatchPhase.DressUp, E.ToMakeUp, false, MakeUp },
        { MakeUp, E.ToDressUp, true, MatchPhase.DressUp },
        { MatchPhase.DressUp, E.SubmittedEarly, false, Submitted },
        { MakeUp, E.ClockOut, true, TimeUp },
        { Submitted, E.ClockOut, false, null },       // handed in: the clock running out changes nothing
        { Submitted, E.Judged, false, Reveal },
        { TimeUp, E.ExtraTimeGranted, true, ExtraTime },
        { Reveal, E.ExtraTimeGranted, false, ExtraTime }, // the scenario opponent's video after a lost judging
        { MatchPhase.DressUp, E.ExtraTimeGranted, false, null },
        { ExtraTime, E.ToDressUp, false, null },      // switching sides in extra time stays in extra time
        { ExtraTime, E.ClockOut, false, TimeUp },
        { TimeUp, E.Judged, false, Reveal },
        { ExtraTime, E.Judged, false, Reveal },
        { Reveal, E.Decided, false, Result },
        { Result, E.Paid, false, Rewards },
        { Reveal, E.Paid, false, Rewards },           // a scene without the opponent's reveal
        { Result, E.Resumed, false, MatchPhase.DressUp },
        { Result, E.Resumed, true, MakeUp },          // back to the side the player left
        { Rewards, E.Resumed, false, null },
        { Rewards, E.Judged, false, null },
        { Reveal, E.Judged, false, null },            // judged once
        { MakeUp, E.StyleJudged, true, Verdict },     // Done in a style-scored event
        { TimeUp, E.StyleJudged, false, Verdict },
        { Verdict, E.StyleJudged, false, null },      // a second Done waits for the verdict
        { Verdict, E.Resumed, true, MakeUp },         // no dress on: back to the side left
        { Verdict, E.Paid, false, Rewards },
        { Rewards, E.StyleJudged, false, null },
        { Versus, E.StyleJudged, false, null },
    };

    [Theory]
    [MemberData(nameof(Moves))]
    public void Each_phase_moves_by_the_table(MatchPhase from, E on, bool onMakeUp, MatchPhase? to) =>
        Assert.Equal(to, MatchFlow.Next(from, on, onMakeUp));

    public static TheoryData<MatchPhase, string[]> PanelsUp => new()
    {
        { Versus, ["TimerObj"] },
        { MatchPhase.DressUp, ["TimerObj"] },
        { MakeUp, ["TimerObj"] },
        { Submitted, ["WaitingPanel"] },
        { TimeUp, ["TimerObj", "TimesUpPanel"] },
        { ExtraTime, ["TimerObj"] },
        { Reveal, [] },
        { Verdict, ["TimerObj"] },                    // the stopped clock stays on screen while the style is judged
        { Result, [] },
        { Rewards, [] },
    };

    [Theory]
    [MemberData(nameof(PanelsUp))]
    public void Each_phase_shows_its_panels_and_no_others(MatchPhase phase, string[] up) =>
        Assert.Equal(up.Order(), MatchFlow.Panels.Keys.Where(p => MatchFlow.Shows(p, phase)).Order());

    [Fact]
    public void A_match_run_reports_each_move_once_and_remembers_the_side_and_the_time_up()
    {
        var flow = new MatchFlow();
        var moves = new List<(MatchPhase, MatchPhase)>();
        var submitted = 0;
        flow.PhaseChanged += (a, b) => moves.Add((a, b));
        flow.Submitted += () => submitted++;

        Assert.True(flow.Fire(E.PlayStarted));
        flow.Fire(E.ToMakeUp);
        flow.Fire(E.ClockOut);
        Assert.False(flow.Fire(E.ToDressUp)); // under the time's-up panel only the side changes
        Assert.Equal((TimeUp, false), (flow.Phase, flow.OnMakeUp));
        flow.Fire(E.ToMakeUp);
        flow.Fire(E.ExtraTimeGranted);
        flow.Fire(E.Judged);
        Assert.False(flow.Fire(E.Judged));
        flow.Fire(E.Decided);
        flow.Fire(E.Resumed);

        Assert.Equal([(Versus, MatchPhase.DressUp), (MatchPhase.DressUp, MakeUp), (MakeUp, TimeUp), (TimeUp, ExtraTime), (ExtraTime, Reveal), (Reveal, Result), (Result, MakeUp)], moves);
        Assert.Equal(1, submitted);
        Assert.True(flow.TimeWasUp);
        Assert.True(flow.OnMakeUp);
    }

    [Fact]
    public void The_clock_counts_sixty_one_tick_minutes_and_extra_time_stops_at_zero()
    {
        var flow = new MatchFlow();
        var readings = new List<int>();
        flow.ClockTicked += readings.Add;
        var ticks = 0;
        for (; flow.Minute >= 0; ticks++) Assert.True(flow.TickDown(extraTime: false));
        Assert.Equal(122, ticks); // 1:60 down to a minute past 0, which the match reads as time up
        Assert.Equal(119, readings[0]);
        Assert.Equal(2, readings.Count(r => r == 60)); // a minute's turn holds one reading twice
        Assert.Equal([0, 0], readings[^2..]);         // the minute past 0 reads time up
        flow.SetClock(-1, 0);
        Assert.False(flow.TickDown(false)); // a clock left past time up settles at 0:00
        Assert.Equal((0, 0, 0), (flow.Minute, flow.Second, readings[^1]));

        flow.SetClock(0, 2);
        Assert.True(flow.TickDown(extraTime: true));
        Assert.True(flow.TickDown(extraTime: true));
        Assert.False(flow.TickDown(extraTime: true));
        Assert.Equal(0, flow.SecondsLeft);
    }

    [Fact]
    public void Timed_steps_run_when_due_in_the_order_asked_and_a_step_asked_by_a_step_waits_a_run()
    {
        var flow = new MatchFlow();
        var ran = new List<string>();
        flow.After(10, 0.1f, () => ran.Add("b"));
        flow.After(10, 0.05f, () => ran.Add("a"));
        flow.After(10, 1f, () => ran.Add("late"));
        flow.After(10, 0f, () => flow.After(10, 0f, () => ran.Add("asked")));
        flow.RunDue(10.04);
        Assert.Empty(ran);
        Assert.Equal(4, flow.PendingSteps);
        flow.RunDue(10.2);
        Assert.Equal(["b", "a", "asked"], ran);
        var owner = new object();
        flow.After(10, 0.5f, () => ran.Add("cancelled"), owner);
        flow.CancelSteps(owner);
        flow.RunDue(11);
        Assert.Equal("late", ran[^1]);
        Assert.DoesNotContain("cancelled", ran);
        Assert.Equal(0, flow.PendingSteps);
    }
}
