using Shringar.Engine;
using Shringar.Engine.Platform;
using Shringar.Game.Match;
using Shringar.Game.Monetization;
using Shringar.Game.Unlock;

namespace Shringar.Game.Tests.Match;

/// <summary>A full-screen ad takes the player away from the match: her clock, the rival's and the ad timer wait.</summary>
public sealed class AdsStopTheMatchTests
{
    private const string Scene = "Multi-Indian Lehnga";
    private const int Dress = 0, VideoItem = 6; // a lehnga a video unlocks

    private static int Clock(GameManager gm) => gm.second + 61 * gm.minute;

    private static MatchHost StartedMatch()
    {
        var settings = new FakeLocalSettings();
        settings.Values["AdFillRate"] = "1";
        settings.Values["AdLoadSeconds"] = "0.5";
        var m = new MatchHost(Scene, services: new PlatformServices { Settings = settings }, withAds: true, locked: true);
        m.Host.Runtime.FrameEnded += BackgroundWork.Of(m.Host.Runtime).WaitIdle;
        var ads = AdsManager.Instance!;
        ads.Initialize_AdNetworks();
        Assert.True(m.Host.RunUntil(() => ads.Applovin!.HasInterstitial(false) && ads.Applovin.HasRewarded(false), 20f), "no ad loaded");
        // The versus panel's closing brings its own interstitial; the player closes it, and play begins.
        Assert.True(m.Host.RunUntil(() =>
        {
            if (m.Host.IsActive("AdsCanvas/Interstitial")) m.Host.Tap("AdsCanvas/Interstitial/Close");
            return !m.Host.Find("MatchCanvas/Verses_Panel")!.activeSelf && m.Game.Dressing;
        }, 30f), "play never began");
        m.Host.Advance(1f);
        return m;
    }

    /// <summary>Runs while the ad is up and answers how far the player's clock, the rival's and the ad timer moved.</summary>
    private static (int Clock, int Rival, float AdTimer) MovedFor(MatchHost m, float seconds)
    {
        var (clock, rival, timer) = (Clock(m.Game), m.Game.oppotime, Core.GameConstants.timeElapsed);
        m.Host.Advance(seconds);
        return (clock - Clock(m.Game), rival - m.Game.oppotime, Core.GameConstants.timeElapsed - timer);
    }

    /// <summary>Once the ad is closed, the clock and the rival move with game time again.</summary>
    private static void TheMatchGoesOn(MatchHost m)
    {
        m.Host.Advance(0.5f);
        var (clock, rival, _) = MovedFor(m, 5f);
        Assert.InRange(clock, 4, 5);
        Assert.InRange(rival, 4, 5);
    }

    [Fact]
    public void The_in_game_interstitial_stops_the_clock_the_rival_and_the_ad_timer_until_it_is_closed()
    {
        using var m = StartedMatch();
        Assert.True(m.Host.RunUntil(() => m.Host.IsActive("AdsCanvas/Interstitial"), 40f), "the 30-second interstitial never came");

        Assert.Equal((0, 0, 0f), MovedFor(m, 8f));

        Assert.True(m.Host.Tap("AdsCanvas/Interstitial/Close"));
        TheMatchGoesOn(m);
    }

    [Fact]
    public void A_rewarded_video_stops_the_clock_and_the_rival_and_the_match_goes_on_after_it()
    {
        using var m = StartedMatch();
        m.Open(Dress);
        var overlay = m.Grid(Dress).ObjectGlows[VideoItem - 1].transform.Find(m.Grid(Dress).LockedBtnRef[VideoItem - 1])!.gameObject;
        // The card's own press, as ItemLockTests make it; the panel's video button is tapped.
        EventSystem.current.currentSelectedGameObject = overlay;
        LockingDressup.instance!.LockedItems(ItemLocks.Default.ByKey(overlay.name)!.Price * 2);
        m.Host.Frames(2);
        Assert.True(LockingDressup.instance!.PanelOn, "no lock panel");
        Assert.True(m.Host.Tap(Path(LockedItemsButton.instance!.WatchVideoBtn!)), "no video button on the lock panel");
        m.Host.Frames(3);
        Assert.True(m.Host.IsActive("AdsCanvas/Rewarded"), "the video did not start");

        Assert.Equal((0, 0, 0f), MovedFor(m, 6f));

        // Watched to the end, it pays and closes; game time comes back with the close.
        Assert.True(m.Host.RunUntil(() => m.Host.Find("AdsCanvas/Rewarded/Countdown")!.GetComponent<Text>()!.text == "Reward earned!", 20f));
        Assert.Equal((0, 0, 0f), MovedFor(m, 1f));
        Assert.True(m.Host.Tap("AdsCanvas/Rewarded/Close"));
        TheMatchGoesOn(m);
    }

    [Fact]
    public void No_interstitial_lands_on_the_leave_dialog_and_the_count_waits_for_it()
    {
        using var m = StartedMatch();
        var ads = m.Host.Services.Reports;
        var shown = ads.Ads.Count(a => a.Shown);
        Assert.True(m.Host.RunUntil(() => Core.GameConstants.timeElapsed > 28f, 40f));
        m.Host.Key(KeyCode.Escape);
        Assert.True(m.Host.IsActive("MatchCanvas/QuitPanel"), "Escape did not ask");
        m.Host.Advance(15f);
        Assert.False(m.Host.IsActive("AdsCanvas/Interstitial"));
        Assert.False(m.Host.IsActive("MatchCanvas/LoadingAdText"));
        Assert.Equal(shown, ads.Ads.Count(a => a.Shown));
    }

    private static string Path(GameObject go)
    {
        var names = new List<string>();
        for (var t = go.transform; t != null; t = t.parent) names.Add(t.gameObject.name);
        names.Reverse();
        return string.Join('/', names);
    }

    [Fact]
    public void The_hold_is_apart_from_the_time_scale_a_popup_sets()
    {
        using var m = new MatchHost(Scene);
        var t = m.Host.Time;
        var owner = new object();
        t.Hold(owner);
        Time.timeScale = 0f;
        Time.timeScale = 1f; // a popup closing under the ad gives back its own pause only
        var before = t.time;
        m.Host.Advance(2f);
        Assert.Equal(before, t.time);
        t.Release(owner);
        m.Host.Advance(1f);
        Assert.InRange(t.time - before, 0.95f, 1.05f);
    }
}
