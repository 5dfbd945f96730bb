/*
 * Plays matches on a headless host and checks what moves, stops or ends the player's clock, and
 * what a submission does in each state. Most tests get past the versus panel first, then either
 * let game time run or set minute and second directly to come close to the end. Time is measured
 * as the difference between two Remaining values, and panels are looked up by their path under
 * MatchCanvas.
 */
using Shringar.Engine;
using Shringar.Engine.Platform;
using Shringar.Game.Core;
using Shringar.Game.Match;

namespace Shringar.Game.Tests.Match;

/// <summary>The player's clock, the popup pause, submission and extra time on the headless host (game time).</summary>
public sealed class MatchClockTests
{
    private const string Scene = "Multi-Indian Lehnga";

    // The clock's own count: 61-second minutes, so each tick takes exactly one off.
    private static int Remaining(GameManager gm) => gm.second + 61 * gm.minute;

    /// <summary>
    /// Reads the panel's own switch and ignores its parents, so it tells whether the game turned
    /// the panel on, not whether it can be seen.
    /// </summary>
    private static bool Up(MatchHost m, string path) => m.Host.Find("MatchCanvas/" + path)!.activeSelf;

    /// <summary>
    /// Puts on one dress, which is enough for a submission to be accepted instead of refused as
    /// undressed.
    /// </summary>
    private static void Dress(MatchHost m) => m.Script(0).ApplyDress(2);

    [Fact]
    public void From_one_sixty_time_runs_out_after_122_seconds_and_not_before()
    {
        using var m = new MatchHost(Scene);
        m.PastVersus();
        // By the 61-second count this is 60 + 61 = 121 ticks, which is why the run below has to
        // last between 121 and 123 seconds.
        Assert.Equal((1, 60), (m.Game.minute, m.Game.second));
        var start = m.Host.Time.time;
        Assert.True(m.Host.RunUntil(() => Up(m, "TimesUpPanel"), 200f));
        Assert.InRange(m.Host.Time.time - start, 121f, 123f);
        Assert.Equal("00", m.UI.Min!.text);
        Assert.Equal("00", m.UI.sec!.text);
        Assert.True(m.Game.TimesUpPanelShow);
    }

    private static string Reading(MatchHost m) => m.UI.Min!.text + ":" + m.UI.sec!.text;

    [Fact]
    public void The_clock_reads_as_a_player_reads_time_from_two_minutes_down()
    {
        using var m = new MatchHost(Scene);
        m.PastVersus();
        var readings = new List<string> { Reading(m) };
        // The cap of 200 readings ends the loop if the panel never comes up; the check for a final
        // 00:00 then fails.
        while (!Up(m, "TimesUpPanel") && readings.Count < 200)
        {
            m.Host.Advance(1f);
            readings.Add(Reading(m));
        }
        Assert.Equal("02:00", readings[0]);
        Assert.Contains("01:30", readings);
        // Readings have the form mm:ss, so r[3..] is the seconds part. The raw count may hold 60,
        // but the label must not show it.
        Assert.All(readings, r => Assert.True(int.Parse(r[3..], System.Globalization.CultureInfo.InvariantCulture) < 60, r));
        var seconds = readings.Select(r => int.Parse(r[..2], System.Globalization.CultureInfo.InvariantCulture) * 60 + int.Parse(r[3..], System.Globalization.CultureInfo.InvariantCulture)).ToList();
        Assert.Equal(seconds.OrderByDescending(x => x), seconds); // never jumps back up
        Assert.Equal("00:00", readings[^1]);

        // Ninety seconds of video time read 01:30.
        m.Game.GetTimeByVideo();
        // Long enough for the label to be redrawn, but short of the first tick that would turn it
        // into 01:29.
        m.Host.Advance(0.2f);
        Assert.Equal("01:30", Reading(m));
    }

    [Theory]
    [InlineData(false)] // a popup up for a few seconds
    [InlineData(true)]  // a popup up and down within one second, the way a second clock used to start
    public void A_popup_stops_the_clock_and_its_close_resumes_it_without_doubling(bool quick)
    {
        using var m = new MatchHost(Scene);
        m.PastVersus();
        var popup = m.Game.UndressedPanel!;
        for (var cycle = 0; cycle < 3; cycle++)
        {
            popup.SetActive(true);
            var atOpen = Remaining(m.Game);
            m.Host.Advance(quick ? 0.3f : 4f);
            // One tick may already be due when the popup opens. A clock that kept running would
            // lose about four in the slow case.
            Assert.InRange(atOpen - Remaining(m.Game), 0, 1);
            popup.SetActive(false);
        }
        // Half a second lets the resumed clock settle and keeps both readings away from a tick, so
        // the ten seconds below give exactly 10. A second clock started by any of the three cycles
        // would give 20 or more.
        m.Host.Advance(0.5f);
        var before = Remaining(m.Game);
        m.Host.Advance(10f);
        Assert.Equal(10, before - Remaining(m.Game));
    }

    [Fact]
    public void Destroying_an_open_popup_gives_the_clock_back()
    {
        using var m = new MatchHost(Scene);
        m.PastVersus();
        var popup = m.Game.QuitPanel!;
        popup.SetActive(true);
        m.Host.Advance(2f);
        // Destroyed without being deactivated first, so the pause must be given back on this path
        // too, or the clock would stay stopped for the rest of the match.
        EngineObject.Destroy(popup);
        m.Host.Advance(0.5f);
        var before = Remaining(m.Game);
        m.Host.Advance(5f);
        Assert.Equal(5, before - Remaining(m.Game));
    }

    /// <summary>
    /// The description can be opened during play, so closing it must not start the timers again.
    /// Both counts must fall by exactly 10 in ten seconds; a duplicate would double its own.
    /// </summary>
    [Fact]
    public void Opening_the_description_after_play_began_starts_no_second_clock_or_opponent_timer()
    {
        using var m = new MatchHost(Scene);
        m.PastVersus();
        m.Game.DescriptionOpen();
        m.Game.DescriptionCross();
        m.Host.Advance(0.5f);
        var (clock, opponent) = (Remaining(m.Game), m.Game.oppotime);
        m.Host.Advance(10f);
        Assert.Equal(10, clock - Remaining(m.Game));
        Assert.Equal(10, opponent - m.Game.oppotime);
    }

    /// <summary>
    /// Exactly 300 coins are enough and leave 0. With 299 nothing is taken, the time-up panel
    /// stays, and the panel asking for more coins opens.
    /// </summary>
    [Theory]
    [InlineData(300, 0, true)]
    [InlineData(299, 299, false)]
    public void Extra_time_for_coins_needs_300_and_runs_out_21_seconds_later(int coins, int left, bool granted)
    {
        using var m = new MatchHost(Scene);
        m.PastVersus();
        m.Host.Services.Store.SetInt("TotalCoins", coins);
        // Setting the clock to two seconds reaches the time-up panel quickly without playing the
        // match through.
        m.Game.minute = 0;
        m.Game.second = 2;
        Assert.True(m.Host.RunUntil(() => Up(m, "TimesUpPanel"), 10f));
        m.Host.Advance(1f);

        m.Game.GetMoreTimes();
        Assert.Equal(left, m.Host.Services.Store.GetInt("TotalCoins"));
        Assert.Equal(granted, !Up(m, "TimesUpPanel"));
        Assert.Equal(!granted, Up(m, "NeedMoreCoinsPanel"));
        if (!granted)
        {
            m.Host.Advance(30f);
            Assert.Equal((0, 0), (m.Game.minute, m.Game.second)); // nothing started
            return;
        }
        var start = m.Host.Time.time;
        Assert.True(m.Host.RunUntil(() => Up(m, "TimesUpPanel"), 40f));
        Assert.InRange(m.Host.Time.time - start, 20.5f, 21.5f);
    }

    /// <summary>
    /// The write count is taken after the versus panel, so only writes from the refusal onwards
    /// matter. The refusal must neither judge the look nor stop the watch that ends the match at
    /// zero.
    /// </summary>
    [Fact]
    public void Submitting_undressed_is_refused_changes_no_profile_key_and_leaves_the_time_up_watch_armed()
    {
        var store = new RecordingStore(new MemoryStore());
        using var m = new MatchHost(Scene, services: new PlatformServices { Store = store });
        m.PastVersus();
        // Confirms the starting state: a missing holder counts as nothing chosen.
        foreach (var d in m.Wardrobe.DressUpHolder) Assert.False(d?.isTargetChObjectSelected ?? false);
        var writes = store.Writes.Count;

        Assert.True(m.Host.Tap("MatchCanvas/SubmitBtn"));
        Assert.True(Up(m, "UndressedPanel"));
        Assert.False(Up(m, "JudgingPanel"));

        // Refused during bought time too: the clock still runs out afterwards.
        m.Game.AlreadyGetTime = true;
        m.Game.SubmitPanelActive();
        Assert.False(m.Game.SubmitTrue);
        m.Game.UndressedPanel!.SetActive(false);
        m.Game.minute = 0;
        m.Game.second = 2;
        Assert.True(m.Host.RunUntil(() => Up(m, "TimesUpPanel"), 10f));
        Assert.False(Up(m, "JudgingPanel"));
        Assert.Equal(writes, store.Writes.Count);
    }

    /// <summary>
    /// Opening 7 moves the match to the make-up canvas, and the preview must return to that one,
    /// not always to the dress canvas. Checking activeInHierarchy also counts a canvas hidden
    /// through its parent.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Back_from_the_preview_shows_the_wardrobe_of_the_phase_again(bool makeUp)
    {
        using var m = new MatchHost(Scene);
        m.PastVersus();
        m.Open(1);
        m.Apply(1, 1);
        if (makeUp) m.Open(7);
        var canvas = makeUp ? m.UI.CanvasMakeUpMainCanvse! : m.UI.CanvasDressUpMainCanvse!;
        m.Game.CameraZoomingOfchar();
        // Gives the camera move time to finish; the canvas must be put away by then.
        m.Host.Advance(3.5f);
        Assert.False(canvas.activeInHierarchy);

        Assert.True(m.Host.Tap("MatchCanvas/ReviewActionBar/BackBtn"));
        m.Host.Advance(1f);
        Assert.True(canvas.activeInHierarchy);
        Assert.False(Up(m, "ReviewActionBar"));
    }

    [Fact]
    public void Submitting_undressed_from_the_preview_leads_back_to_the_wardrobe()
    {
        using var m = new MatchHost(Scene);
        m.PastVersus();
        // Shoes on but no dress: the preview puts the wardrobe away.
        m.Open(1);
        m.Apply(1, 1);
        m.Game.CameraZoomingOfchar();
        m.Host.Advance(3.5f);
        Assert.False(m.UI.CanvasDressUpMainCanvse!.activeInHierarchy);

        Assert.True(m.Host.Tap("MatchCanvas/ReviewActionBar/SubmitBtn"));
        Assert.True(Up(m, "UndressedPanel"));
        Assert.True(m.Host.Tap("MatchCanvas/UndressedPanel/Card/OkBtn"));
        m.Host.Advance(1f);
        Assert.False(Up(m, "UndressedPanel"));
        Assert.True(m.UI.CanvasDressUpMainCanvse!.activeInHierarchy);
        Assert.True(Up(m, "SubmitBtn"));
    }

    /// <summary>
    /// Undressed is forced to false although no dress was put on, so a submission that relied on
    /// the flag alone would pass for a dressed one. With time already up there is no wardrobe to
    /// return to, hence the failed popup and not the undressed one.
    /// </summary>
    [Fact]
    public void Out_of_time_undressed_after_a_lost_round_ends_in_the_failed_popup_not_a_dead_end()
    {
        using var m = new MatchHost(Scene);
        m.PastVersus();
        // What a dressed submission leaves behind: the retry on extra time starts from it.
        m.Game.Undressed = false;
        m.Game.minute = 0;
        m.Game.second = 2;
        Assert.True(m.Host.RunUntil(() => Up(m, "TimesUpPanel"), 10f));

        Assert.True(m.Host.Tap("MatchCanvas/TimesUpPanel/Card/Offers/SubmitBtn"));
        Assert.True(Up(m, "FailedPopUpAfterTime"));
        Assert.False(Up(m, "UndressedPanel"));
        Assert.False(m.Game.SubmitTrue);
    }

    /// <summary>
    /// A reading of 1:00 still holds 61 ticks although second is 0, so looking at the seconds alone
    /// would take it for time up. The rival's 20 seconds keep her unfinished, which is the case
    /// where the early-submit panel asks first.
    /// </summary>
    [Fact]
    public void At_one_minute_nought_seconds_the_clock_is_still_running_so_the_early_submit_panel_shows()
    {
        using var m = new MatchHost(Scene);
        m.PastVersus();
        Dress(m);
        m.Game.minute = 1;
        m.Game.second = 0;
        m.Game.oppotime = 20;
        m.Game.Submitbtnclick();
        Assert.True(Up(m, "WantToSubmitPanelBeforeTime"));
        Assert.False(Up(m, "JudgingPanel"));
    }

    /// <summary>
    /// With 0 the test waits until the opponent is ready, so nothing is left to wait for. With 45
    /// the player confirms an early submission, which cuts the opponent's time to 3 and shows the
    /// waiting panel until it has passed.
    /// </summary>
    [Theory]
    [InlineData(0, 0f)]    // the opponent is ready: judged at once
    [InlineData(45, 3.5f)] // cut to 3 seconds, then judged
    public void A_submission_runs_once_and_hands_over_to_the_reveal(int opponentLeft, float judgedWithin)
    {
        using var m = new MatchHost(Scene);
        m.PastVersus();
        Dress(m);
        // The opponent must be ready within 70 seconds, well before the player's own 121 ticks are
        // used up.
        if (opponentLeft == 0) m.Host.RunUntil(() => m.Game.Othercheck, 70f);
        else m.Game.oppotime = opponentLeft;
        var audio = (NullAudioBackend)m.Host.Runtime.Audio;
        var completions = audio.Played.Count(c => c == m.Game.CompletionSound);

        m.Game.Submitbtnclick();
        if (opponentLeft > 0)
        {
            Assert.True(Up(m, "WantToSubmitPanelBeforeTime"));
            m.Game.SubmitBeforeTime();
            Assert.Equal(3, m.Game.oppotime);
            Assert.True(Up(m, "WaitingPanel"));
        }
        m.Host.Advance(judgedWithin + 0.2f);
        Assert.True(m.Game.isChestPanelApper); // the opponent is dressed and the reveal takes over
        Assert.False(Up(m, "JudgingPanel"));
        Assert.False(Up(m, "TimerObj"));
        // Five more seconds would expose a second run of the submission, which would play the
        // completion sound again.
        m.Host.Advance(5f);
        Assert.Equal(completions + 1, audio.Played.Count(c => c == m.Game.CompletionSound));
        Assert.False(m.Game.GamePlayed);
    }

    [Fact]
    public void The_match_shows_the_opponent_matchmaking_drew_not_the_previous_one()
    {
        using var m = new MatchHost(Scene);
        // A stale value that the draw has to replace. The name and the icon are then checked
        // against the drawn index, so a match that read it too early would still show opponent 13.
        GameManagerM.Instance.OtherOpponent = 13; // from the match before
        m.PastVersus();
        var drawn = GameManagerM.Instance.OtherOpponent;
        Assert.NotEqual(13, drawn);
        Assert.Equal(drawn, m.Game.rr);
        Assert.Equal(m.UI.Id_Array[drawn], m.UI.Id!.text);
        Assert.Same(m.UI.Icons_Array[drawn], m.UI.SceneOtherIcon!.sprite);
    }

    [Fact]
    public void Every_back_key_release_opens_the_quit_panel_with_one_click()
    {
        using var m = new MatchHost(Scene);
        m.PastVersus();
        var audio = (NullAudioBackend)m.Host.Runtime.Audio;
        for (var i = 0; i < 5; i++)
        {
            // Closed directly before each press, so every Escape has to open the panel again.
            // Clicks are counted per press, and a handler added twice would show as two.
            m.Game.QuitPanel!.SetActive(false);
            var clicks = audio.Played.Count(c => c == "click");
            m.Host.Key(KeyCode.Escape);
            Assert.True(m.Game.QuitPanel.activeSelf);
            Assert.Equal(clicks + 1, audio.Played.Count(c => c == "click"));
        }
    }
}
