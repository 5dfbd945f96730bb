/*
 * Runs whole duels through DuelHost and checks what the payout leaves in the stored profile:
 * coins, experience, level, wins, keys and reported events. A test dresses the figure or clears
 * the undressed flag, submits, sets both totals with SetPoints, plays the reveal, then reaches the
 * payout through NextBtnClicked. That order matters, because the payout reads the result that the
 * reveal decided. The last test skips the reveal and calls ScoringChecking directly.
 */
using Shringar.Game.Core;

namespace Shringar.Game.Tests.Duel;

public sealed class PayoutTests
{
    [Fact]
    public void A_won_reveal_on_a_fresh_profile_pays_once_however_often_next_is_reached()
    {
        using var d = new DuelHost();
        d.DressFully();
        d.Submit();
        d.SetPoints(30000, 1000);
        d.RunReveal();
        Assert.True(GameConstants.winner);

        // Three routes lead into the same payout, so each counter below must have moved only once.
        d.AI.NextBtnClicked();
        d.AI.NextBtnClicked(); // a double tap
        d.AI.LoadChestPanel(); // and the chest path
        d.M.Host.Advance(1.5f);

        Assert.InRange(Profile.GetInt(StoreKeys.TotalCoins), 300, 447); // 110 experience reaches level 1: × 1
        Assert.Equal(10, Profile.GetInt(StoreKeys.XpAmount));
        Assert.Equal(1, Profile.GetInt(StoreKeys.XplevelNo));
        Assert.Equal(1, Profile.GetInt(StoreKeys.TotalWins));
        Assert.Equal(2, Profile.GetInt(StoreKeys.Totalkeys)); // one from the style bars for the outfit, one from the win
        Assert.Equal(1, Profile.GetInt(StoreKeys.MultiLevelPlayed));
        Assert.Equal(Profile.GetInt(StoreKeys.TotalCoins), Profile.GetInt(StoreKeys.EarnedCoinsMulti));
        Assert.Equal(0, Profile.GetInt(StoreKeys.EarnedCoins));
        Assert.Equal(1, Profile.GetInt(StoreKeys.FirstCheck));
        Assert.Equal(1, Profile.GetInt(StoreKeys.isDailyRewardAvelable));
        var events = d.M.Host.Services.Reports.Events;
        Assert.Single(events, e => e.Name == "Lehnga_Complete");
        Assert.Single(events, e => e.Name == "GamePlay" && e.Params.TryGetValue("Lehnga", out var v) && Equals(v, "Complete"));
        Assert.True(d.M.UI.ChestCanvas is { activeInHierarchy: true }); // the payout hands over to the gift box
    }

    [Theory]
    [InlineData(0, 0, 1, 10, 10)]    // a first payout gives 110: level 1 with 10 left
    [InlineData(2, 30, 3, 5, 5)]     // levels 1 to 3 gain 75
    [InlineData(5, 0, 5, 50, 99)]    // from level 4 on 50..99, no level-up from 0
    [InlineData(5, 90, 6, 40, 89)]   // ... and always one from 90
    public void A_lost_reveal_pays_by_the_level_after_its_experience(int level, int xp, int levelAfter, int xpMin, int xpMax)
    {
        using var d = new DuelHost();
        // Level and experience are stored before the reveal because the payout adds to them. Row
        // two: 30 + 75 = 105, which is one level up with 5 left.
        Profile.SetInt(StoreKeys.XplevelNo, level);
        Profile.SetInt(StoreKeys.XpAmount, xp);
        d.Game.Undressed = false;
        d.Submit();
        d.SetPoints(1000, 1000);
        d.RunReveal();
        d.AI.NextBtnClicked();

        Assert.False(GameConstants.winner);
        Assert.Equal(0, Profile.GetInt(StoreKeys.TotalWins));
        Assert.Equal(0, Profile.GetInt(StoreKeys.Totalkeys));
        Assert.Equal(levelAfter, Profile.GetInt(StoreKeys.XplevelNo));
        Assert.InRange(Profile.GetInt(StoreKeys.XpAmount), xpMin, xpMax);
        var coins = Profile.GetInt(StoreKeys.TotalCoins);
        // The level reached is the factor, not the level before: row one starts at level 0 and
        // still earns 150 to 297 coins. Row two ends at level 3, so it earns 450 to 891 in steps
        // of 9.
        Assert.InRange(coins, 150 * levelAfter, 297 * levelAfter);
        Assert.Equal(0, coins % (3 * levelAfter));
    }

    [Fact]
    public void The_outfit_check_runs_once_and_needs_dress_shoes_and_some_make_up()
    {
        using var d = new DuelHost();
        d.M.Open(0);
        d.M.Apply(0, 1);
        d.M.Open(1);
        d.M.Apply(1, 1);
        d.Game.ScoringChecking();
        Assert.False(GameConstants.winner); // no make-up or hair yet
        d.M.Open(10);
        d.M.Apply(10, 1);
        // The outfit would now qualify, so a second evaluation would set winner to true.
        d.Game.ScoringChecking();
        Assert.False(GameConstants.winner); // the check ran once already
        Assert.Equal(1, Profile.GetInt(StoreKeys.MultiLevelPlayed));
    }
}
