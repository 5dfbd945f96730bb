/*
 * Plays a style-scored match through its buttons, from Done to the verdict, and follows each of
 * the ways it can end. A dressed look leads to the congratulations reward and home; a look without
 * a dress leads to the failed panel, whose Okay button resumes the match or, once time is up,
 * opens a last popup. Each test first gets past the versus screen, then taps and runs the host
 * until the expected panel is up. The time limits passed to RunUntil turn a panel that never comes
 * into a failed assertion.
 */
using Shringar.Engine;
using Shringar.Game.Core;
using Shringar.Game.Economy;

namespace Shringar.Game.Tests.Duel;

/// <summary>The single-player event played by taps: Done, the style verdict, the congratulations reward and the way home.</summary>
public sealed class StyleScoredPathTests
{
    private const string Scene = "Indian Princess";

    /// <summary>
    /// False for a path that finds nothing as well as for a hidden object, so Assert.False on it
    /// proves only that nothing is shown there.
    /// </summary>
    private static bool Up(DuelHost d, string path) => d.M.Host.Find(path) is { activeInHierarchy: true };

    [Fact]
    public void Done_judges_the_look_by_style_and_opens_the_congratulations_reward()
    {
        using var d = new DuelHost(Scene);
        // An empty scene is enough here: the way home only has to arrive in it, and the real
        // destination is read from ScenetoLoad at the end.
        d.M.Host.Register("Loading2", 3, static () => { });
        // Starting from zero lets the balance be compared with the reward alone further down.
        PlayerPrefs.SetInt(StoreKeys.TotalCoins, 0);
        d.M.PastVersus();
        foreach (var slot in new[] { 0, 13, 10 })
        {
            d.M.Open(slot);
            d.M.Apply(slot, 1);
        }
        Assert.False(Up(d, "MatchCanvas/SubmitBtn")); // no duel to submit to
        Assert.True(d.M.Host.Tap("MatchCanvas/DoneBtn"));
        Assert.True(d.M.Host.RunUntil(() => Up(d, "MatchCanvas/ChestCanvas"), 5f), "no reward screen");
        d.M.Host.Frames(2);

        Assert.False(Up(d, "MatchCanvas/JudgingStage")); // no reveal in a style-scored event
        Assert.InRange(d.Game.StyleScore, 8, 9);
        Assert.Equal($"{d.Game.StyleScore}/10", d.Game.StyleScoreText!.text);
        Assert.Equal("Immature", Profile.GetString(StoreKeys.Tagname));
        Assert.Equal("Immature", d.Game.StyleTagText!.text);
        Assert.Equal(1, Profile.GetInt(StoreKeys.HighSchoolDressLevelPlayed));
        Assert.Equal(d.Game.StyleScore, Profile.GetInt(StoreKeys.TotalFreeModeRatings));
        Assert.Equal(1, Profile.GetInt(StoreKeys.PopUpTrue));
        Assert.Equal(1, Profile.GetInt(StoreKeys.MultiInternationalCelebrity));

        // The screen pays its own reward and experience, and leads home.
        var reward = d.M.Host.Find("MatchCanvas/ChestCanvas")!.GetComponent<CongratulationsREward>()!;
        // The lower bound of 1 matters: with a reward of 0 the balance check below would pass
        // although nothing was paid.
        Assert.InRange(reward.RewardValue, 1, int.MaxValue);
        Assert.Equal(reward.RewardValue, Wallet.Balance(Currency.Coins));
        Assert.Equal(1, Profile.GetInt(StoreKeys.XplevelNo));
        Assert.True(d.M.Host.RunUntil(() => Up(d, "MatchCanvas/ChestCanvas/NothanksBtn"), 15f));
        Assert.True(d.M.Host.Tap("MatchCanvas/ChestCanvas/NothanksBtn"));
        Assert.True(d.M.Host.RunUntil(() => d.M.Host.Runtime.Scenes.ActiveScene.name == "Loading2", 5f));
        Assert.Equal("MainSelection", GameManagerM.Instance.ScenetoLoad);
    }

    [Fact]
    public void Done_without_a_dress_shows_the_failed_panel_and_the_match_goes_on()
    {
        using var d = new DuelHost(Scene);
        d.M.PastVersus();
        Assert.True(d.M.Host.Tap("MatchCanvas/DoneBtn"));
        Assert.True(d.M.Host.RunUntil(() => Up(d, "MatchCanvas/FailedPanel"), 3f));
        Assert.InRange(Profile.GetInt(StoreKeys.EarnedCoins), 10, 17);
        Assert.True(d.M.Host.Tap("MatchCanvas/FailedPanel/Board/Okay"));
        // Folds minutes and seconds into one falling number, so the difference holds across a
        // change of minute: minute 1, second 0 gives 61, and minute 0, second 60 gives 60, one
        // step apart.
        var clock = d.Game.second + 61 * d.Game.minute;
        d.M.Host.Advance(3f);
        // Three seconds may show only two ticks, depending on where within a second the reading
        // was taken.
        Assert.InRange(clock - (d.Game.second + 61 * d.Game.minute), 2, 3); // the clock goes on

        d.M.Open(0);
        d.M.Apply(0, 1);
        // The failed attempt must not use up the match: the same Done button judges the look again
        // once a dress is on.
        Assert.True(d.M.Host.Tap("MatchCanvas/DoneBtn"));
        Assert.True(d.M.Host.RunUntil(() => Up(d, "MatchCanvas/ChestCanvas"), 5f));
        Assert.InRange(d.Game.StyleScore, 4, 6);
    }

    [Fact]
    public void Out_of_time_without_a_dress_ends_in_the_out_of_time_popup_instead_of_a_screen_with_nothing_to_tap()
    {
        using var d = new DuelHost(Scene);
        d.M.PastVersus();
        Assert.True(d.M.Host.RunUntil(() => Up(d, "MatchCanvas/TimesUpPanel"), 200f), "the clock never ran out");
        Assert.True(d.M.Host.Tap("MatchCanvas/TimesUpPanel/Card/Offers/SubmitBtn"));
        Assert.True(d.M.Host.RunUntil(() => Up(d, "MatchCanvas/FailedPanel"), 3f));
        Assert.True(d.M.Host.Tap("MatchCanvas/FailedPanel/Board/Okay"));
        d.M.Host.Frames(2);
        Assert.True(Up(d, "MatchCanvas/FailedPopUpAfterTime"), "out of time, Okay led to nothing");
    }
}
