/*
 * Moves a manual clock forwards and backwards and checks what the timed gifts and the daily gift
 * make of it. Pass changes the wall clock and runs two frames, so a running scene notices; Wait
 * runs game time, which the spinner needs for its next reading. Clock.Advance followed by Start
 * stands for closing the game and coming back later. The store and clock survive such a restart,
 * but the scene does not, so the helpers look their objects up on each use.
 */
using Shringar.Game.Core;
using Shringar.Game.Economy;

namespace Shringar.Game.Tests.Economy;

/// <summary>The timed gifts' countdowns and the daily gift's days, on the clock the tests move.</summary>
public sealed class GiftClockTests : IDisposable
{
    private readonly EconomyRig _rig = new();
    public void Dispose() => _rig.Dispose();

    private Claimed_Controller1 GiftBox => _rig.Find<Claimed_Controller1>("HubCanvas/TimedGiftBox");
    private Claimed_Controller Spinner => _rig.Find<Claimed_Controller>("HubCanvas/SpinnerGift");
    private string Shown => _rig.Find<Shringar.Engine.Text>("HubCanvas/TimedGiftBox/Timer/timerText").text;

    [Fact]
    public void The_hour_gift_reads_one_second_less_than_remains_and_is_ready_when_that_reaches_zero()
    {
        _rig.Start("MainSelection");
        _rig.Pass(TimeSpan.FromSeconds(1));
        Assert.Equal("00:59:58", Shown);
        _rig.Pass(TimeSpan.FromSeconds(1));
        Assert.Equal("00:59:57", Shown);
        // 3598 s have passed in all: two remain and one is shown, so the gift is not ready yet.
        _rig.Pass(TimeSpan.FromSeconds(3596));
        Assert.False(GiftBox.Ready);
        _rig.Pass(TimeSpan.FromSeconds(1));      // 3599 s: one second left, shown as none
        Assert.True(GiftBox.Ready);
        Assert.True(GiftBox.SpinnerBtn!.interactable);
        // 3725 is one hour (3600), two minutes (120) and five seconds.
        Assert.Equal("01:02:05", TimedGift.Format(3725));
    }

    [Fact]
    public void Each_countdown_keeps_its_own_start_so_both_finish()
    {
        _rig.Start("MainSelection");
        _rig.Pass(TimeSpan.FromHours(1));
        Assert.True(GiftBox.Ready);
        Assert.False(Spinner.Ready);
        _rig.Pass(TimeSpan.FromSeconds(1));      // the spinner reads once a second
        _rig.Wait(1.1f);
        // 7198 s shown means 7199 s left; with the 3601 s already gone that makes a countdown of
        // three hours.
        Assert.Equal("01:59:58", _rig.Find<Shringar.Engine.Text>("HubCanvas/SpinnerGift/Timer/timerText").text);
        _rig.Pass(TimeSpan.FromHours(2));
        _rig.Wait(1.1f);
        Assert.True(Spinner.Ready);
    }

    [Theory]
    [InlineData(-30)]        // set back a month: the countdown starts again, never runs forever
    [InlineData(-1)]
    public void A_clock_set_back_neither_readies_the_gift_early_nor_strands_it(int days)
    {
        _rig.Start("MainSelection");
        _rig.Pass(TimeSpan.FromMinutes(30));
        // The clock now stands before the stored start. The countdown takes this moment as its new
        // start, hence the full 3600 s below and a gift that is ready one hour later.
        _rig.Pass(TimeSpan.FromDays(days));
        Assert.False(GiftBox.Ready);
        Assert.Equal(3600, GiftBox.Remaining());
        _rig.Pass(TimeSpan.FromHours(1));
        Assert.True(GiftBox.Ready);
    }

    [Fact]
    public void A_clock_far_ahead_readies_the_gift_without_overflowing()
    {
        _rig.Start("MainSelection");
        // 73,000 days are about 6.3 billion seconds, more than an int can hold; the remaining time
        // must still come out as 0, not as a negative or wrapped number.
        _rig.Pass(TimeSpan.FromDays(365 * 200));
        Assert.True(GiftBox.Ready);
        Assert.Equal(0, GiftBox.Remaining());
    }

    /// <summary>
    /// Days round down, not towards zero: one minute before the first moment is already day -1,
    /// exactly 24 hours before is still -1, and one minute more is -2.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(23 * 60 + 59, 0)]
    [InlineData(24 * 60, 1)]
    [InlineData(-1, -1)]
    [InlineData(-24 * 60, -1)]
    [InlineData(-24 * 60 - 1, -2)]
    public void Days_are_whole_24_hour_steps_from_the_first_moment(int minutes, long day)
    {
        _rig.Start("MainSelection");
        var timer = TimerHandler.Get();
        timer.saveCurrentMilliSeconds("first");
        _rig.Clock.Advance(TimeSpan.FromMinutes(minutes));
        Assert.Equal(day, timer.GetCurrentDay("first"));
    }

    [Fact]
    public void The_daily_gift_waits_for_the_second_run_and_a_clock_set_back_pays_nothing_again()
    {
        _rig.Start("MainSelection");
        Assert.False(Panel);
        Profile.SetInt(StoreKeys.isFirstTimeInGame, 1);
        _rig.Start("MainSelection");
        Assert.True(Panel);
        Collect();
        _rig.Clock.Advance(TimeSpan.FromDays(-3));
        _rig.Start("MainSelection");
        Assert.False(Panel);
        // Collect is called although the panel is hidden, to show that the payment itself refuses
        // a second gift and does not rely on the panel.
        Collect();
        Assert.Equal(EconomyContent.Default.DailyGift, _rig.Store.Coins);
    }

    /// <summary>
    /// Three gifts in all: one today, one on the day ahead, and one 24 hours after the clock has
    /// come back. The 23-hour check pins the wait to a whole day, however far ahead the clock had
    /// been.
    /// </summary>
    [Theory]
    [InlineData(365)] // one launch with the clock a year ahead
    [InlineData(3)]
    public void A_clock_moved_back_restarts_the_daily_gift_a_day_later(int daysAhead)
    {
        _rig.Start("MainSelection");
        Profile.SetInt(StoreKeys.isFirstTimeInGame, 1);
        _rig.Start("MainSelection");
        Collect();
        _rig.Clock.Advance(TimeSpan.FromDays(daysAhead));
        _rig.Start("MainSelection");
        Assert.True(Panel);
        Collect();
        _rig.Clock.Advance(TimeSpan.FromDays(-daysAhead));
        _rig.Start("MainSelection");
        Assert.False(Panel);                       // today was paid, on whichever clock
        _rig.Clock.Advance(TimeSpan.FromHours(23));
        _rig.Start("MainSelection");
        Assert.False(Panel);
        _rig.Clock.Advance(TimeSpan.FromHours(1));
        _rig.Start("MainSelection");
        Assert.True(Panel);
        Collect();
        Assert.Equal(3 * EconomyContent.Default.DailyGift, _rig.Store.Coins);
    }

    private bool Panel => _rig.Host.Find("HubCanvas/DailyRewardPanel")!.activeSelf;
    private void Collect() => _rig.Find<DailyRewardHandler>("HubCanvas").Collect();

    /// <summary>
    /// The amounts 50 and 100 are added under MY_REWARD_KEY, and the coin balance stays at 0: a
    /// claim here does not pay into the wallet.
    /// </summary>
    [Fact]
    public void Claimed_timed_prizes_add_up_in_their_own_key()
    {
        _rig.Start("MainSelection");
        var service = GameRun.Current.Local<TimedRewardsService>();
        service.Prizes[0] = new("Coins", 50);
        service.Prizes[1] = new("Coins", 100);
        service.Claim(0);
        service.Claim(1);
        Assert.Equal(150, Profile.GetInt(StoreKeys.MY_REWARD_KEY));
        Assert.Equal(0, _rig.Store.Coins);
    }
}
