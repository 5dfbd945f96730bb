/*
 * Plays matches by tapping buttons under MatchCanvas and compares Game.Flow.Phase with the panels
 * that are up. A reveal event runs from Versus through DressUp, Submitted, Reveal and Result to
 * Rewards, or comes to the reveal by way of TimeUp; a style-scored event goes through Verdict
 * instead. Each test calls PastVersus before it touches the match. Points are fixed with SetPoints
 * only once the rival is dressed, because dressing her writes her own points.
 */
using Shringar.Game.Match;

namespace Shringar.Game.Tests.Duel;

/// <summary>The match's phase follows what the player taps, and the phase's panels are the ones on screen.</summary>
public sealed class MatchPhaseTapTests
{
    private static bool Up(DuelHost d, string path) => d.M.Host.IsActive("MatchCanvas/" + path);

    /// <summary>
    /// Runs the host until the phase is met and returns false if the given seconds run out first.
    /// It stops as soon as the phase holds, so a test can still act at the start of that phase.
    /// </summary>
    private static bool Reaches(DuelHost d, MatchPhase phase, float seconds) => d.M.Host.RunUntil(() => d.Game.Flow.Phase == phase, seconds);

    [Fact]
    public void Submit_before_the_rival_is_ready_waits_then_reveals_decides_and_pays()
    {
        using var d = new DuelHost();
        Assert.Equal(MatchPhase.Versus, d.Game.Flow.Phase);
        d.M.PastVersus();
        Assert.True(d.Game.Flow.Phase is MatchPhase.DressUp);
        d.DressFully();
        // Submitting early takes two taps, since the first only opens the panel that asks whether
        // the player means it.
        Assert.True(d.M.Host.Tap("MatchCanvas/SubmitBtn"));
        Assert.True(d.M.Host.Tap("MatchCanvas/WantToSubmitPanelBeforeTime/Card/SubmitBtn"));
        Assert.Equal(MatchPhase.Submitted, d.Game.Flow.Phase);
        Assert.True(Up(d, "WaitingPanel"));
        Assert.False(Up(d, "TimerObj"));

        Assert.True(Reaches(d, MatchPhase.Reveal, 5f));
        Assert.False(Up(d, "WaitingPanel"));
        // Fixed once the reveal has begun, when the rival has her items: 20000 against 10000 makes
        // the win certain whatever the seed drew.
        d.SetPoints(20000f, 10000f);
        Assert.True(Reaches(d, MatchPhase.Result, 30f));
        Assert.True(d.Game.winingtrue);
        d.M.Host.Advance(4f); // the opponent-items panel with its Next
        Assert.True(d.M.Host.Tap(d.AI.NextbtnMultiEvent!.Path));
        Assert.Equal(MatchPhase.Rewards, d.Game.Flow.Phase);
    }

    [Fact]
    public void Time_up_shows_its_panel_submits_from_it_and_a_lost_reveal_resumes_on_the_side_left()
    {
        using var d = new DuelHost();
        d.M.PastVersus();
        d.DressFully();
        // The clock is left to run out by itself, and 200 seconds is an upper limit for that wait,
        // not the length of the match.
        Assert.True(Reaches(d, MatchPhase.TimeUp, 200f));
        Assert.True(Up(d, "TimesUpPanel"));
        Assert.True(d.Game.TimesUpPanelShow);
        Assert.False(Up(d, "TimesUpPanel/Card/Offers/NoThanksBtn"));
        d.M.Host.Advance(5.2f);
        Assert.True(Up(d, "TimesUpPanel/Card/Offers/NoThanksBtn")); // the way out comes after five seconds
        // Remembered because the match must resume on the side, dress or make-up, where the clock
        // ran out; the last slot that DressFully opened decides which one it is.
        var side = d.Game.Flow.OnMakeUp;

        Assert.True(d.M.Host.Tap("MatchCanvas/TimesUpPanel/Card/Offers/SubmitBtn"));
        Assert.Equal(MatchPhase.Reveal, d.Game.Flow.Phase);
        Assert.False(Up(d, "TimesUpPanel"));
        Assert.False(Up(d, "TimerObj"));
        // Submitting from this panel enters Reveal at once, so the phase does not yet tell that
        // the rival is dressed. The pause lets that happen before her points are overwritten.
        d.M.Host.Advance(1.5f);
        d.SetPoints(1000f, 10000f);
        Assert.True(Reaches(d, MatchPhase.Result, 30f));
        Assert.False(d.Game.winingtrue);

        d.M.Host.Advance(4f); // the opponent-items panel with its offer of more time
        Assert.True(d.AI.GetExtraTimeBtn!.activeInHierarchy);
        d.AI.GetExtraTime(); // the button's rewarded video paid out (this host has no ads)
        Assert.Equal(side ? MatchPhase.MakeUp : MatchPhase.DressUp, d.Game.Flow.Phase);
        Assert.True(Up(d, "TimerObj"));
        // The extra time puts the minute counter at 5, and the timer that the submit had hidden is
        // back on screen.
        Assert.Equal(5, d.Game.minute);
    }

    [Fact]
    public void A_second_submit_from_the_preview_after_the_rival_is_ready_leaves_no_waiting_panel_over_the_reveal_or_the_wardrobe()
    {
        using var d = new DuelHost(scene: "Multi-Indian Rajisthani");
        d.M.PastVersus();
        d.DressFully();
        Assert.True(d.M.Host.Tap("MatchCanvas/SubmitBtn"));
        Assert.True(d.M.Host.Tap("MatchCanvas/WantToSubmitPanelBeforeTime/Card/SubmitBtn"));
        d.M.Host.Advance(0.3f);
        Assert.True(d.M.Host.Tap("MatchCanvas/PreviewBtn"));
        d.M.Host.Advance(3.5f); // the rival is ready and the reveal has begun under the preview
        Assert.Equal(MatchPhase.Reveal, d.Game.Flow.Phase);
        // This tap arrives when nobody is left to wait for. If it raised the WaitingPanel again,
        // nothing later would take it down, as the moment that hides it has passed.
        Assert.True(d.M.Host.Tap("MatchCanvas/ReviewActionBar/SubmitBtn"));
        d.M.Host.Advance(1f);
        Assert.False(Up(d, "WaitingPanel"));

        d.SetPoints(1000f, 10000f);
        Assert.True(Reaches(d, MatchPhase.Result, 30f));
        d.M.Host.Advance(4f);
        d.AI.GetExtraTime(); // the lose screen's video paid out
        d.M.Host.Advance(0.3f);
        Assert.False(Up(d, "WaitingPanel")); // it sat over the wardrobe's category row
    }

    [Fact]
    public void Done_in_a_style_scored_event_judges_once_goes_back_to_dressing_without_a_dress_and_pays_with_one()
    {
        using var d = new DuelHost("Indian Princess");
        d.M.Host.Register("Loading2", 3, static () => { });
        d.M.PastVersus();
        Assert.True(d.M.Host.Tap("MatchCanvas/DoneBtn"));
        Assert.Equal(MatchPhase.Verdict, d.Game.Flow.Phase);
        // The timer stays up during the verdict, unlike after a submit, because a failed verdict
        // sends the player back to dressing.
        Assert.True(Up(d, "TimerObj"));
        d.M.Host.Advance(0.5f);
        // A second tap in the middle of the verdict must not start another one; the match still
        // comes to a single return to DressUp.
        Assert.True(d.M.Host.Tap("MatchCanvas/DoneBtn"));
        Assert.True(d.M.Host.RunUntil(() => Up(d, "FailedPanel"), 3f));
        Assert.Equal(MatchPhase.DressUp, d.Game.Flow.Phase);
        Assert.True(d.M.Host.Tap("MatchCanvas/FailedPanel/Board/Okay"));

        // With an item put on, the same button now leads to Rewards, so the earlier failure has
        // left nothing behind that blocks a new verdict.
        d.M.Open(0);
        d.M.Apply(0, 1);
        Assert.True(d.M.Host.Tap("MatchCanvas/DoneBtn"));
        Assert.True(Reaches(d, MatchPhase.Rewards, 5f));
        Assert.True(Up(d, "ChestCanvas"));
    }

    [Fact]
    public void At_time_up_the_clock_reads_down_to_zero_frame_by_frame_and_never_flashes_a_minute()
    {
        using var d = new DuelHost();
        d.M.PastVersus();
        // Two seconds are left, so the end comes well within the 300 frames that the loop allows,
        // and a clock that never stops fails the phase check instead of hanging the test.
        d.Game.minute = 0;
        d.Game.second = 2;
        var readings = new List<string>();
        for (var f = 0; f < 5 * 60 && d.Game.Flow.Phase != MatchPhase.TimeUp; f++)
        {
            d.M.Host.Frame();
            // The text is read after every single frame, because a wrong reading may last for only
            // one. The loop ends after the frame that reaches TimeUp has been read, so the last
            // entry is the text shown at that moment.
            readings.Add(d.M.UI.Min!.text + ":" + d.M.UI.sec!.text);
        }
        Assert.Equal(MatchPhase.TimeUp, d.Game.Flow.Phase);
        Assert.DoesNotContain("01:00", readings);
        Assert.Equal("00:00", readings[^1]);
    }
}
