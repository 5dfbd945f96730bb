/*
 * Plays the judging reveal on a DuelHost and checks its counting totals, flying score labels,
 * result banners and final verdict. Most tests submit a look, overwrite the points of both sides
 * with SetPoints, and let RunReveal play to the end; others start a single animation by hand and
 * step the host's clock. SetPoints must follow Submit and precede the reveal, which adds the
 * points up as it goes. GameConstants.winner is set first by the outfit check at submission and
 * again by the reveal, so its meaning depends on when it is read.
 */
using System.Globalization;
using Shringar.Engine;
using Shringar.Game.Core;
using Shringar.Game.Opponent;

namespace Shringar.Game.Tests.Duel;

public sealed class RevealTests
{
    [Fact]
    public void A_total_counts_up_by_500_a_frame_and_then_shows_the_total_in_any_culture()
    {
        // The culture is changed for the current thread, so the finally block has to restore it
        // even when an assertion fails, or later tests would run with these separators.
        var before = CultureInfo.CurrentCulture;
        // A culture that writes numbers its own way must not reach the labels.
        var local = (CultureInfo)CultureInfo.InvariantCulture.Clone();
        local.NumberFormat.NumberDecimalSeparator = ",";
        local.NumberFormat.NumberGroupSeparator = ".";
        local.NumberFormat.NegativeSign = "~";
        CultureInfo.CurrentCulture = local;
        try
        {
            using var d = new DuelHost();
            d.AI.Stage!.SetActive(true);
            foreach (var opponent in new[] { true, false })
            {
                var text = opponent ? d.AI.OponetTotalScoreText! : d.AI.YourTotalScoreText!;
                if (opponent) d.AI.tempPointsHolder = 1000; else d.AI.tempMycharPointsHolder = 1000;
                if (opponent) d.AI.ShowOponentScoreTextAnimation(); else d.AI.ShowYourScoreTextAnimation();
                var shown = new List<string>();
                // Ten frames are more than the count needs. Only changes of text are recorded, so
                // the list holds each distinct step once however long it stays on screen.
                for (var f = 0; f < 10; f++)
                {
                    d.M.Host.Frame();
                    if (shown.Count == 0 || shown[^1] != text.text) shown.Add(text.text);
                }
                // The player's total keeps its leading space; the opponent's loses it at the end.
                Assert.Equal([" 500", " 1000", " 1500", opponent ? "1000" : " 1000"], shown);
            }

            // A total already reached shows at once, and the shown count is never reset.
            d.AI.tempPointsHolder = 0;
            d.AI.ShowOponentScoreTextAnimation();
            d.M.Host.Frame();
            Assert.Equal("0", d.AI.OponetTotalScoreText!.text);
            Assert.Equal(0, d.AI.tempAnimNo);
        }
        finally { CultureInfo.CurrentCulture = before; }
    }

    [Theory]
    [InlineData(20000f, 10000f, "Duel/WinBanner", "Reward/CongratsBanner")]
    [InlineData(9000f, 10000f, "Duel/LoseBanner", "Reward/WellPlayedBanner")]   // "SO CLOSE!"
    [InlineData(1691f, 49119f, "Duel/TryAgainBanner", "Reward/WellPlayedBanner")] // a crushing loss is not close
    public void The_result_and_the_reward_screen_say_what_happened(float mine, float theirs, string result, string reward)
    {
        using var d = new DuelHost();
        d.DressFully();
        d.Submit();
        d.SetPoints(mine, theirs);
        d.RunReveal();
        // The same strict comparison that the reveal uses selects which result object and which
        // button the rest of the test looks at.
        var won = mine > theirs;
        var shown = (won ? d.AI.FinalWinnerObj : d.AI.FinalLoseObj)!.transform.Find("Banner")!.GetComponent<Image>()!;
        Assert.Equal(result, shown.sprite!.name);

        Assert.True(d.M.Host.Tap((won ? d.AI.NextbtnMultiEvent : d.AI.lostIt)!.Path));
        // The gift box opens some time after the tap, so the test waits for it, for at most 5
        // seconds, before reading the banner.
        Assert.True(d.M.Host.RunUntil(() => d.M.UI.ChestCanvas is { activeInHierarchy: true }, 5f));
        var banner = d.M.UI.ChestCanvas!.transform.Find("Congratulation_Banner")!.GetComponent<Image>()!;
        Assert.Equal(reward, banner.sprite!.name);
    }

    [Theory]
    [InlineData(5000f, 5000f, false)] // a tie is a loss
    [InlineData(5001f, 5000f, true)]
    [InlineData(4999f, 5000f, false)]
    public void The_player_wins_only_with_a_strictly_greater_total(float mine, float theirs, bool wins)
    {
        using var d = new DuelHost();
        d.DressFully();
        d.Submit();
        d.SetPoints(mine, theirs);
        d.RunReveal();

        // Both running totals must end exactly on the points set, which shows that no category was
        // added twice or left out.
        Assert.Equal(mine, d.AI.tempMycharPointsHolder);
        Assert.Equal(theirs, d.AI.tempPointsHolder);
        Assert.Equal(wins, GameConstants.winner);
        Assert.Equal(wins, d.Game.winingtrue);
        Assert.Equal(wins, d.AI.FinalWinnerObj!.activeSelf);
        Assert.Equal(!wins, d.AI.FinalLoseObj!.activeSelf);
        Assert.Equal(!wins, d.AI.GetExtraTimeBtn!.activeSelf);
        // A loss also offers extra time and sets the flag for coming back after losing; a win
        // leaves both off.
        Assert.Equal(!wins, GameConstants.isComeAfterLose);
        Assert.True(d.AI.ItemsToUnlockPanel!.activeSelf);
        Assert.Equal(wins, d.AI.NextbtnMultiEvent!.activeSelf);
    }

    [Fact]
    public void After_extra_time_the_pending_steps_are_dropped_and_a_second_reveal_judges_the_new_look()
    {
        using var d = new DuelHost();
        d.DressFully();
        d.Submit();
        // These totals would win, so any leftover step of the first reveal would show up as a
        // winner panel.
        d.SetPoints(9000, 1000);
        // Extra time in the middle of the reveal: nothing of the first reveal may play on afterwards.
        d.M.Host.Advance(9f);
        d.AI.GetExtraTime();
        Assert.Equal(5, d.Game.minute);
        Assert.True(d.Game.GamePlay1st);
        Assert.Equal("CharacterView", d.M.Character.transform.parent!.name); // the figure is back in the wardrobe
        // Thirty seconds give a step that was still scheduled enough time to run before the panels
        // are checked.
        d.M.Host.Advance(30f);
        Assert.False(d.AI.FinalWinnerObj!.activeSelf);
        Assert.False(d.AI.ItemsToUnlockPanel!.activeSelf);
        // The restyled look can be handed in before the five minutes are up.
        Assert.True(d.Game.uIControler!.submitBtn!.activeInHierarchy);

        // The second look scores less than the newly dressed opponent: the player loses this time.
        d.Submit();
        d.SetPoints(2000, 3000);
        d.RunReveal();
        Assert.Equal(2000, d.AI.tempMycharPointsHolder);
        Assert.False(GameConstants.winner);
        Assert.True(d.AI.FinalLoseObj!.activeSelf);
        // Exactly 2000 shows that the second reveal began counting from zero. Carrying over the
        // first look would have given up to 11000.
        Assert.Equal(" 2000", d.AI.YourTotalScoreText!.text);
    }

    [Fact]
    public void A_complete_outfit_turns_every_card_premium_even_when_the_points_are_lost()
    {
        using var d = new DuelHost();
        d.DressFully();
        d.Submit();
        Assert.True(GameConstants.winner); // the outfit check passed
        d.SetPoints(1000, 2000);
        d.RunReveal();
        Assert.False(GameConstants.winner);
        // The key is granted for the outfit, so it stays although the reveal has turned winner
        // back to false.
        Assert.Equal(1, Profile.GetInt(StoreKeys.Totalkeys)); // the outfit's key from the style bars, lost or not
        var cards = d.AI.itemsToUnlock!;
        for (var k = 0; k < AIChar.Scored.Length; k++)
        {
            var slot = AIChar.Scored[k];
            Assert.Equal("Premium", d.Points.OPonentlasttag[slot]);
            // The upper bound of the premium range is exclusive, hence the 1 taken off for
            // InRange, which includes both ends.
            Assert.InRange(d.Points.OPonentlastPoints[slot], GameConstants.PremiumMinValue, GameConstants.PremiumMaxValue - 1);
            Assert.Equal(d.Points.OPonentlastPoints[slot].ToString(CultureInfo.InvariantCulture), cards.ItemsPoints[k].text);
        }
    }

    [Fact]
    public void Group_labels_fly_to_the_total_and_skip_empty_categories_except_the_dress()
    {
        using var d = new DuelHost();
        // With this flag cleared the look can be submitted without dressing the figure first.
        d.Game.Undressed = false;
        d.Submit();
        d.SetPoints(0, 0);
        // This must come after SetPoints, which has just set both sides to 0. Lips is now the only
        // category with points, and it belongs to the make-up group.
        d.Points.OPonentlastPoints[AIChar.Lips] = 2000;
        var keys = d.AI.SCORGenrater!;
        keys.endingPosition = d.AI.OponetTotalScoreText!.transform;
        // The dress label flies even for 0 points, so one label is in the air. The opponent's
        // make-up adds a second for its 2000, and the player's empty make-up adds none.
        keys.DressScore();
        Assert.Single(keys.InFlight);
        keys.MakeUpScoreForOponet();
        Assert.Equal(2, keys.InFlight.Count);
        keys.MakeUpScore(); // the player has no make-up points
        Assert.Equal(2, keys.InFlight.Count);
        d.M.Host.Advance(2f);
        Assert.Empty(keys.InFlight);
        // Labels must be destroyed on arrival, not just dropped from the InFlight list, or they
        // would pile up under the total.
        Assert.Equal(0, d.AI.OponetTotalScoreText.transform.childCount);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(3)]
    public void Picking_an_item_sends_its_points_as_labels_from_the_item_to_the_total(int labels)
    {
        using var d = new DuelHost();
        var keys = d.AI.SCORGenrater!;
        keys.Score = d.AI.PointTexts[AIChar.Dress];
        // The number of labels per pick is a setting, and 0 must work without leaving anything in
        // flight.
        keys.totalNumofScore = labels;
        keys.gameObject.SetActive(true);
        d.AI.Stage!.SetActive(true);
        d.M.Open(AIChar.Shoes);
        d.M.Apply(AIChar.Shoes, 2);
        // The total may have children of its own, so the end check compares against this count
        // rather than against zero.
        var before = d.M.UI.TotalScore!.transform.childCount;
        keys.ShowScoreAdding();
        d.M.Host.Advance(0.5f);
        Assert.Equal(labels, keys.InFlight.Count);
        Assert.All(keys.InFlight, l => Assert.Same(d.M.UI.TotalScore!.transform, l.transform.parent));
        d.M.Host.Advance(2f);
        Assert.Equal(before, d.M.UI.TotalScore.transform.childCount); // every label is gone again
    }

    [Fact]
    public void The_players_dress_is_judged_after_the_rival_steps_back_and_she_steps_up()
    {
        using var d = new DuelHost();
        d.M.PastVersus();
        d.DressFully();
        d.Submit();
        var ai = d.AI;
        // The player's half begins when the opponent's points have been counted and her side is
        // greyed out. The time is taken at that moment.
        Assert.True(d.M.Host.RunUntil(() => ai.tempPointsHolder > 0 && ai.GreyImgOther is { activeSelf: true }, 20f), "the player's half never began");
        var begun = d.M.Host.Time.time;
        Assert.True(d.M.Host.RunUntil(() => ai.tempMycharPointsHolder > 0, 5f));
        // Two moves of 0.7 s each: the rival's, then the player's.
        Assert.InRange(d.M.Host.Time.time - begun, 1.35f, 1.5f);
    }
}
