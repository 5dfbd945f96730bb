/*
 * Calls the duel's scoring and payout handlers directly on a DuelHost, without tapping through a
 * match, and checks the scores, coins and tags they leave in the game and the profile. The
 * handlers work over game time, so a test starts one, advances the host and only then reads the
 * result. The last test needs no duel: it builds a bare needle over four multipliers and follows
 * the one it touches.
 */
using Shringar.Engine;
using Shringar.Engine.Hosting;
using Shringar.Game.Core;
using Shringar.Game.Opponent;

namespace Shringar.Game.Tests.Duel;

public sealed class StyleScoreTests
{
    [Theory]
    [InlineData(new int[0], 0, 0)]                      // no dress: the failed panel
    [InlineData(new[] { 0 }, 4, 6)]                     // a dress alone
    [InlineData(new[] { 0, 13, 10 }, 8, 9)]             // dress, jewellery and make-up
    public void A_style_scored_look_gets_its_score_band(int[] slots, int min, int max)
    {
        using var d = new DuelHost("Indian Princess");
        foreach (var s in slots)
        {
            d.M.Open(s);
            d.M.Apply(s, 1);
        }
        d.Game.StyleScoring();
        // The 20 draws need game time to run out; the scores and the profile are read only after
        // this second.
        d.M.Host.Advance(1f);
        Assert.Equal(20, d.Game.countscoring); // every draw counts, so the loop ends
        if (slots.Length == 0)
        {
            Assert.True(d.Game.FailedPanel!.activeSelf);
            Assert.InRange(d.Game.Score1, 10, 17);
            Assert.Equal(d.Game.Score1, Profile.GetInt(StoreKeys.EarnedCoins));
            return;
        }
        Assert.InRange(d.Game.StyleScore, min, max);
        // Together with the check below, this means three times a whole number from 18 (54) to 29
        // (87).
        Assert.InRange(d.Game.Score1, 54, 87);
        Assert.Equal(0, d.Game.Score1 % 3);
        Assert.Equal(d.Game.StyleScore, Profile.GetInt(StoreKeys.HighSchoolDressScore));
        Assert.Equal(d.Game.StyleScore, Profile.GetInt(StoreKeys.TotalFreeModeRatings));
    }

    [Fact]
    public void After_the_congratulation_panel_takes_the_character_away_later_handlers_still_run()
    {
        using var d = new DuelHost("Indian Princess");
        using var log = new LogCapture();
        d.M.Open(0);
        d.M.Apply(0, 1);
        d.Game.CongratesPanelOn();
        d.M.Host.Frame();
        Assert.False(d.Game.MainCharacter);
        d.Game.StyleScoring();
        d.Game.ScoringChecking();
        d.M.Host.Advance(0.1f);
        Assert.True(d.Game.FailedPanel!.activeSelf); // with the character gone nothing counts as worn
        d.Game.NextbtnClicked();
        d.M.Host.Advance(2f);
        Assert.DoesNotContain(log.Lines, l => l.Level == LogLevel.Error);
    }

    /// <summary>
    /// The second row is the contrast: there the same click leaves the player in the scene they
    /// were in.
    /// </summary>
    [Theory]
    [InlineData("Indian Princess", "MainSelection")]
    [InlineData("Multi-Indian Lehnga", "Multi-Indian Lehnga")]
    public void After_the_payout_a_scene_without_a_reward_screen_goes_on_to_the_hub(string scene, string after)
    {
        using var d = new DuelHost(scene);
        d.Game.NextbtnClicked();
        d.M.Host.Advance(2f);
        Assert.Equal(after, SceneManager.GetActiveScene().name);
    }

    [Fact]
    public void The_tag_climbs_one_rank_per_style_match_and_stays_master_after_seven()
    {
        using var d = new DuelHost("Indian Princess");
        var tags = new List<string>();
        // Nine calls against seven ranks: the seventh reaches Master, and the last two prove that
        // the climb stops there instead of running past the end.
        for (var i = 0; i < 9; i++)
        {
            d.Game.StyleScoreAddSave();
            tags.Add(Profile.GetString(StoreKeys.Tagname));
        }
        Assert.Equal(["Immature", "Young", "Mature", "Adult", "Skilled", "Expert", "Master", "Master", "Master"], tags);
    }

    [Fact]
    public void The_needle_turns_clockwise_and_hands_the_hub_panel_the_multiplier_it_touches()
    {
        using var host = new HeadlessHost();
        var needle = new GameObject("Needle");
        // Four multipliers share the circle, 90 degrees each, so 0 degrees touches the 2, 100 the
        // 3 and 200 the 5.
        var segments = RewardDialSegments.Parse("{ \"multipliers\": [2, 3, 5, 4] }").Build(needle.transform);
        needle.AddComponent<GetImage_Id>();
        var z = needle.AddComponent<Z>(z => z.Segments = segments);
        host.Frame();
        Assert.Equal(2, GetImage_Id.CurrentId);
        host.Advance(0.5f); // 100 degrees clockwise: the second quarter
        // Clockwise counts as negative here: half a second brings the value to about -100, with 4
        // degrees of slack for frame steps.
        Assert.InRange(z.speed, -104f, -96f);
        Assert.Equal(3, GetImage_Id.CurrentId);
        host.Advance(0.5f); // 200 degrees: the third
        Assert.Equal(5, GetImage_Id.CurrentId);
    }
}
