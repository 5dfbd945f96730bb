/*
 * Checks how Profile reads absent keys and which writes reach the store at once, and how long
 * GameManagerM and GameConstants keep their values. Each test builds its own headless host,
 * because the run state belongs to a launch and to the thread it runs on. The flush tests count
 * flushes on a MemoryStore, and the state tests change values and then read them back after a
 * scene change, a new launch or a reset.
 */
using Shringar.Engine.Hosting;
using Shringar.Engine.Platform;
using Shringar.Game.Core;

namespace Shringar.Game.Tests;

/// <summary>What the profile store reads and flushes, and the run state that lives across scenes but not across launches.</summary>
public sealed class ProfileStoreAndRunStateTests
{
    [Fact]
    public void A_fresh_profile_reads_the_absent_values()
    {
        using var host = new HeadlessHost(new PlatformServices());
        // Reflection takes the constants of StoreKeys, so a newly added key is checked too and
        // must read 0 unless it is excluded by name here. The one integer default that differs is
        // ratePopupCount, which reads 1.
        var ints = typeof(StoreKeys).GetFields().Where(f => f.IsLiteral).Select(f => (string)f.GetValue(null)!)
            .Except(["MyId", "Tagname", "TagLevelUpdate", "dailyRewardSAveMilliSecondPref", "AdsSettings_Key", "InstallDate"]);
        foreach (var key in ints) Assert.Equal(key == "ratePopupCount" ? 1 : 0, Profile.GetInt(key));
        Assert.Equal("", Profile.GetString("MyId"));
        Assert.Equal("", Profile.GetString("InstallDate"));
        Assert.False(Profile.HasKey("FirstTimeHack"));
    }

    [Theory]
    [InlineData("PrivacyPolicy", true)]
    [InlineData("DevMode", true)]
    [InlineData("FirstTimeHack", true)]
    [InlineData("MY_REWARD_KEY", true)]
    [InlineData("TotalCoins", false)]
    [InlineData("check", false)]
    public void Only_the_listed_keys_are_flushed_at_once(string key, bool flushed)
    {
        var store = new MemoryStore();
        using var host = new HeadlessHost(new PlatformServices { Store = store });
        Profile.SetInt(key, 1);
        // The count is absolute, so this also requires that building the host flushes nothing by
        // itself.
        Assert.Equal(flushed ? 1 : 0, store.FlushCount);
    }

    [Fact]
    public void String_keys_that_must_survive_are_flushed_too()
    {
        var store = new MemoryStore();
        using var host = new HeadlessHost(new PlatformServices { Store = store });
        Profile.SetString("AdsSettings_Key", "{}");
        Profile.SetString("InstallDate", "638000000000000000");
        Profile.SetString("MyId", "Riya");
        // Three strings are written but two flushes are counted, so one of the writes does not
        // flush.
        Assert.Equal(2, store.FlushCount);
    }

    [Fact]
    public void Cross_scene_state_starts_fresh_each_launch_and_survives_scene_changes()
    {
        // The block disposes the first launch before the second begins, and each gets an empty
        // store, so the defaults read below can't come from saved data.
        using (var host = Launch.Host(new MemoryStore()))
        {
            var state = GameManagerM.Instance;
            state.SoundOn = false;
            state.ScenetoLoad = "EventSelection";
            host.Boot("Loading2");
            Assert.True(host.RunUntilScene("EventSelection", 30f));
            Assert.Same(state, GameManagerM.Instance);
        }
        using var next = Launch.Host(new MemoryStore());
        Assert.True(GameManagerM.Instance.SoundOn);
        Assert.Equal("MainMenu", GameManagerM.Instance.ScenetoLoad);
        Assert.Equal("MainMenu", GameConstants.ScenetoLoad);
    }

    [Fact]
    public void Games_on_two_threads_keep_their_own_run_state()
    {
        using var mine = Launch.Host(new MemoryStore());
        GameConstants.winner = true;
        GameManagerM.Instance.EventSelected = "CakeMaking";
        (bool, string) other = default;
        // The second host is built, read and disposed on its own thread, while the first stays
        // alive on this one. Join makes sure the tuple is filled before it is compared. Its event
        // name starts as null, so reading "Indian Princess" also proves that the thread ran.
        var thread = new Thread(() =>
        {
            using var host = Launch.Host(new MemoryStore());
            other = (GameConstants.winner, GameManagerM.Instance.EventSelected);
        });
        thread.Start();
        thread.Join();
        Assert.Equal((false, "Indian Princess"), other);
        Assert.True(GameConstants.winner);
        Assert.Equal("CakeMaking", GameManagerM.Instance.EventSelected);
    }

    [Fact]
    public void ResetValues_clears_only_the_panel_flags()
    {
        using var host = new HeadlessHost();
        GameConstants.isLockedClicked = GameConstants.isSumittedPanle = GameConstants.isBackBtnClicked = true;
        GameConstants.winner = GameConstants.isComeAfterLose = true;
        // Values outside the panel flags are moved to recognisable ones first, so a reset that
        // touched them would show.
        GameConstants.SelectedState = 9;
        GameConstants.FreeMode = false;
        GameConstants.ResetValues();
        Assert.False(GameConstants.isLockedClicked || GameConstants.isSumittedPanle || GameConstants.isBackBtnClicked);
        Assert.True(GameConstants.winner && GameConstants.isComeAfterLose);
        Assert.Equal(9, GameConstants.SelectedState);
        Assert.False(GameConstants.FreeMode);
    }
}
