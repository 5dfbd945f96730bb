/*
 * Checks the ad manager's rules for rewards, pacing, start-up, view visibility and event reporting
 * against simulated ad networks on a headless host. Each test builds its own AdsRig, which by
 * default returns with the networks started and ads loaded, then asks for an ad, advances frames,
 * and reads the result from the ad canvas or the recorded reports. Time is simulated: rig.Run
 * turns seconds into frames, so a wait of 20 seconds is a frame count, not a real delay. State
 * held in statics, such as Time.timeScale and AnalyticsManager.PlacementName, is set directly by
 * the tests that need it.
 */
using Shringar.Engine;
using Shringar.Game.Monetization;

namespace Shringar.Game.Tests.Ads;

public sealed class AdsManagerTests
{
    public enum Ending { WatchedToTheEnd, ClosedEarly, FallbackClosedAtOnce }

    /// <summary>
    /// The reward callback records its thread and frame, so one list shows how often, where and
    /// when it was paid. The ending decides the steps before Close is tapped: a wait past the full
    /// length, a wait of 3 seconds, or no wait.
    /// </summary>
    [Theory]
    [InlineData(Ending.WatchedToTheEnd, 1)]
    [InlineData(Ending.ClosedEarly, 0)]
    [InlineData(Ending.FallbackClosedAtOnce, 1)] // the interstitial stand-in pays even when closed at once
    public void A_reward_is_paid_at_most_once_in_a_later_frame_on_the_main_thread(Ending ending, int expected)
    {
        using var rig = new AdsRig();
        if (ending == Ending.FallbackClosedAtOnce)
        {
            // No video on either network.
            rig.Ads.Applovin!.RewardedID = "";
            // A zero rate stops later loads from filling, and dropping the waiting fills removes
            // those already loaded, so both steps are needed to leave this network empty. The
            // first network lost only its rewarded ID and keeps the interstitial the rig waited
            // for, which is what stands in.
            rig.Ads.Admob!.Sdk!.FillRate = 0f;
            rig.Ads.Admob.Sdk.DropWaitingFills();
        }
        var mainThread = Environment.CurrentManagedThreadId;
        var paid = new List<(int Thread, int Frame)>();
        var askedAt = Time.frameCount;

        rig.Ads.ShowRewarded(() => paid.Add((Environment.CurrentManagedThreadId, Time.frameCount)), "SubGrid_ItemUnlock");
        // ShowRewarded must return before paying: a callback run inside the call would already be
        // in the list here.
        Assert.Empty(paid);
        var view = ending == Ending.FallbackClosedAtOnce ? "Interstitial" : "Rewarded";
        Assert.True(rig.Showing(view));
        if (ending == Ending.WatchedToTheEnd)
        {
            Assert.Contains("Reward in 15", rig.Host.Find("AdsCanvas/Rewarded/Countdown")!.GetComponent<Text>()!.text);
            rig.Run(AdsOverlay.RewardedSeconds + 0.5f);
            Assert.Equal("Reward earned!", rig.Host.Find("AdsCanvas/Rewarded/Countdown")!.GetComponent<Text>()!.text);
        }
        else if (ending == Ending.ClosedEarly) rig.Run(3f);
        Assert.True(rig.Host.Tap($"AdsCanvas/{view}/Close"));
        rig.Run(1f);

        Assert.False(rig.Showing(view));
        Assert.Equal(expected, paid.Count);
        Assert.All(paid, p => Assert.Equal(mainThread, p.Thread));
        // With the request made in frame 100, the earliest accepted payment is frame 102. For the
        // early close the list is empty, so these two checks pass trivially and the count above
        // carries the result.
        Assert.All(paid, p => Assert.True(p.Frame > askedAt + 1));
        if (expected == 1)
        {
            rig.Ads.InvokeReward(); // a later close or grant finds nothing left to pay
            Assert.Single(paid);
        }
        Assert.Contains(rig.Reports.Ads, a => a is { Op: "ShowRewarded", Shown: true });
    }

    /// <summary>
    /// The toast list is compared whole, so a second toast would fail too. OnRewardComplete must be
    /// null afterwards, otherwise the refused request would leave a reward that a later ad could
    /// pay out.
    /// </summary>
    [Fact]
    public void Offline_a_rewarded_request_toasts_and_shows_nothing()
    {
        using var rig = new AdsRig();
        rig.Net.IsReachable = false;
        var paid = 0;
        rig.Ads.ShowRewarded(() => paid++, "CogoPanel_Ad");
        rig.Run(1f);
        Assert.Equal([("Sorry, No Internet Connection!", true)], rig.Toasts.Shown);
        Assert.False(rig.Showing("Rewarded") || rig.Showing("Interstitial"));
        Assert.Null(rig.Ads.OnRewardComplete);
        Assert.Equal(0, paid);
    }

    /// <summary>
    /// Counted from the first show, with a delay of 10 s: a request at 3 s is refused, a paused
    /// stretch adds nothing, and at 3 + 7.5 = 10.5 s the ad shows. That show takes up the new 30 s
    /// delay, so 20 s is refused and 20 + 11 = 31 s passes. The refused requests must not restart
    /// the count, or the 10.5 s request would fail.
    /// </summary>
    [Fact]
    public void Interstitials_keep_their_pace_in_game_time_and_take_a_new_delay_from_the_next_show()
    {
        using var rig = new AdsRig();
        void CloseIfShown() { if (rig.Showing("Interstitial")) rig.Host.Tap("AdsCanvas/Interstitial/Close"); }

        rig.Ads.ShowInterstitial("ExitLevel");
        Assert.True(rig.Showing("Interstitial"));
        CloseIfShown();
        rig.Run(3f);
        rig.Ads.ShowInterstitial("ExitLevel");
        Assert.False(rig.Showing("Interstitial"));

        // Paused, the pacing clock stands still however long real time runs.
        Time.timeScale = 0f;
        rig.Run(20f);
        // The scale has to be back at 1 before the next waits, because the pacing clock would
        // otherwise not advance during them.
        Time.timeScale = 1f;
        rig.Ads.ShowInterstitial("ExitLevel");
        Assert.False(rig.Showing("Interstitial"));

        FetchAdsRemoteSettings.ParseData("""{"NextInterstitialDelay":30}""");
        rig.Run(7.5f);
        rig.Ads.ShowInterstitial("ExitLevel");
        Assert.True(rig.Showing("Interstitial")); // the old 10 s still governed this one
        CloseIfShown();
        rig.Run(20f);
        rig.Ads.ShowInterstitial("ExitLevel");
        Assert.False(rig.Showing("Interstitial"));
        rig.Run(11f);
        rig.Ads.ShowInterstitial("ExitLevel");
        Assert.True(rig.Showing("Interstitial"));
    }

    /// <summary>
    /// The gap is measured in game time from the last ad or from a visit to the privacy policy.
    /// </summary>
    [Fact]
    public void An_app_open_ad_never_follows_another_ad_within_three_seconds()
    {
        using var rig = new AdsRig();
        rig.Ads.ShowInterstitial("ExitLevel");
        rig.Host.Tap("AdsCanvas/Interstitial/Close");
        rig.Run(2.5f);
        rig.Ads.ShowAppOpen();
        Assert.False(rig.Showing("AppOpen"));
        // Visiting the policy restarts the gap. The next request comes 5 s after the interstitial
        // but only 2.5 s after this visit, so it is refused; one second later, at 3.5 s, the ad
        // shows.
        rig.Ads.VisitPrivacyPolicy();
        rig.Run(2.5f);
        rig.Ads.ShowAppOpen();
        Assert.False(rig.Showing("AppOpen"));
        rig.Run(1f);
        rig.Ads.ShowAppOpen();
        Assert.True(rig.Showing("AppOpen"));
        Assert.True(rig.Host.Tap("AdsCanvas/AppOpen/Panel/Continue"));
        // Five seconds exceed the three-second gap, so the refusal that follows comes from the
        // family flag and not from pacing.
        rig.Ads.IsForFamily = true;
        rig.Run(5f);
        rig.Ads.ShowAppOpen();
        Assert.False(rig.Showing("AppOpen"));
    }

    /// <summary>
    /// 2048 MB counts as a small device and 2150 MB does not, so only the first depends on the
    /// stored setting. Where mediation stays off, the rig stops waiting once game time passes 4 s,
    /// and the interstitial request must then show nothing.
    /// </summary>
    [Theory]
    [InlineData(2048, false, false)]
    [InlineData(2150, false, true)]
    [InlineData(2048, true, true)]
    public void Mediation_starts_on_small_devices_only_when_the_settings_allow(int memoryMb, bool onTwoGb, bool started)
    {
        // The setting goes into the store through the before hook because the host, and the ads
        // object that reads it, are created after that hook runs.
        using var rig = new AdsRig(memoryMb: memoryMb, before: r =>
            r.Store.SetString("AdsSettings_Key", $$"""{"ShowMediationOn2GB":{{(onTwoGb ? "true" : "false")}}}"""));
        Assert.Equal(started, rig.Ads.MediationStarted);
        Assert.Equal(started, rig.Ads.Applovin!.isInitialized);
        rig.Ads.ShowInterstitial("ExitLevel");
        Assert.Equal(started, rig.Showing("Interstitial"));
    }

    [Fact]
    public void The_admob_adapter_announces_its_start_once()
    {
        // The rig is built without starting the networks so that the handler is attached before
        // the start; a rig that had already started would have raised the event unheard.
        using var rig = new AdsRig(start: false);
        var heard = 0;
        AdsManager.OnAdmobInitSuccess += () => heard++;
        rig.Ads.Initialize_AdNetworks();
        Assert.True(rig.RunUntil(() => rig.Ads.Admob!.isInitialized), "AdMob never started");
        // Three more frames give a repeated announcement the chance to arrive before the count is
        // read.
        rig.Step(3);
        Assert.Equal(1, heard);
    }

    /// <summary>
    /// With a fill rate of 0 the rig skips its wait for loaded ads. Once the rate becomes 1, no
    /// show or load is requested here, so an interstitial can only appear if the adapter is still
    /// retrying by itself.
    /// </summary>
    [Fact]
    public void Interstitials_keep_loading_after_failed_loads()
    {
        using var rig = new AdsRig(fill: 0f);
        var sdk = rig.Ads.Applovin!;
        rig.Run(6f); // two failed loads and their retries at least
        Assert.False(sdk.HasInterstitial(false));
        sdk.Sdk!.FillRate = 1f;
        Assert.True(rig.RunUntil(() => sdk.HasInterstitial(false), 10f), "loading stopped after the failures");
    }

    /// <summary>
    /// The callback counts before it throws, so a second attempt would show as 2. The reward must
    /// therefore be cleared even when its callback fails, and the exception must not escape into
    /// the frame loop, where it would end the test.
    /// </summary>
    [Fact]
    public void A_playing_video_keeps_its_reward_through_an_interstitial_request_and_a_throwing_reward_is_not_paid_twice()
    {
        using var rig = new AdsRig();
        var calls = 0;
        rig.Ads.ShowRewarded(() => { calls++; throw new InvalidOperationException("boom"); }, "Extra_Time");
        rig.Run(2f);
        rig.Ads.ShowInterstitial("30Sec_InGameAd"); // the match countdown ends while the video plays
        Assert.NotNull(rig.Ads.OnRewardComplete);
        Assert.False(rig.Showing("Interstitial"));
        // Together with the 2 s already run, this takes the video past its full length before
        // Close is tapped.
        rig.Run(AdsOverlay.RewardedSeconds);
        rig.Host.Tap("AdsCanvas/Rewarded/Close");
        rig.Run(1f);
        rig.Ads.InvokeReward();
        Assert.Equal(1, calls);
    }

    /// <summary>
    /// The rig has already called Initialize_AdNetworks once, so these are the second and third
    /// calls. The start-up sends custom_dimension_01, and a repeated run would send it again.
    /// </summary>
    [Fact]
    public void The_start_up_runs_once_per_run()
    {
        using var rig = new AdsRig();
        rig.Ads.Initialize_AdNetworks();
        rig.Ads.Initialize_AdNetworks();
        rig.Run(5f);
        Assert.Equal(1, rig.Reports.Events.Count(e => e.Name == "custom_dimension_01"));
    }

    /// <summary>
    /// Hiding comes before the load can finish: the rig sets the load time to 0.5 s, and the 1.5 s
    /// wait lets the late load arrive while the view is unwanted.
    /// </summary>
    [Fact]
    public void An_mrec_that_loads_after_the_game_hid_it_stays_hidden_and_a_failed_one_is_no_longer_wanted()
    {
        using var rig = new AdsRig();
        rig.Ads.RepositionMREC(AdPosition.Center);
        rig.Ads.ShowMREC();
        rig.Ads.HideMREC();
        rig.Run(1.5f);
        Assert.False(rig.Showing("MREC"));
        rig.Ads.ShowMREC();
        // Two frames are about 0.03 s, far less than a load takes, so the view can only appear if
        // the one loaded while hidden was kept.
        rig.Step(2);
        Assert.True(rig.Showing("MREC"));

        rig.Ads.Admob!.Sdk!.FillRate = 0f;
        rig.Ads.RepositionMREC(AdPosition.Top); // a new position loads a new view
        rig.Ads.ShowMREC();
        rig.Run(1.5f);
        Assert.False(rig.Showing("MREC"));
        // After the failed load the wanted flag must be down as well; checking visibility alone
        // would not tell a failed view from one still waiting.
        Assert.False(rig.Ads.MrecStatus);
    }

    /// <summary>
    /// 12288 MB is 12 GB and is reported as 8GB, the cap; 3700 MB is about 3.6 GB and is reported
    /// as 4GB, not cut down to 3. Single also fails if either dimension is sent twice.
    /// </summary>
    [Theory]
    [InlineData(12288, "8GB")]
    [InlineData(3700, "4GB")]
    public void The_device_report_names_the_memory_in_whole_gigabytes_up_to_eight(int memoryMb, string dimension)
    {
        using var rig = new AdsRig(memoryMb: memoryMb);
        var e = rig.Reports.Events.Single(x => x.Name == "custom_dimension_01");
        Assert.Equal(dimension, e.Params["value"]);
        Assert.Equal("NotRequired", rig.Reports.Events.Single(x => x.Name == "custom_dimension_02").Params["value"]);
    }

    /// <summary>
    /// Both actions are queued before one frame runs, so the second can only run if the dispatcher
    /// catches the first one's exception and carries on in the same frame. The scene in the message
    /// is the name the rig registers, and the placement is the static set here.
    /// </summary>
    [Fact]
    public void A_queued_action_that_throws_is_reported_with_scene_and_placement_and_the_next_one_runs()
    {
        using var rig = new AdsRig();
        AnalyticsManager.PlacementName = "ExitLevel";
        var ran = false;
        ThreadDispatcher.Enqueue(() => throw new InvalidOperationException("bad ad event"));
        ThreadDispatcher.Enqueue(() => ran = true);
        rig.Step();
        Assert.True(ran);
        var report = rig.Reports.Events.Single(x => x.Name == "Exception");
        Assert.Equal("Dispatcher : Message = bad ad event, Scene = AdsRig, AdPlacement = ExitLevel.\n", report.Params["message"]);
    }

    /// <summary>
    /// The number of ad_impression events after the first showing is taken as the baseline, and
    /// three rounds of hiding and showing must leave it unchanged. Comparing with the baseline
    /// instead of 1 allows for more than one event per paid impression.
    /// </summary>
    [Theory]
    [InlineData("Banner")]
    [InlineData("MREC")]
    public void A_view_hidden_and_shown_again_is_paid_once_for_its_fill(string view)
    {
        using var rig = new AdsRig();
        AnalyticsGate.Of(rig.Host.Runtime).Update(true, true, false);
        void Show() { if (view == "Banner") rig.Ads.ShowBanner(); else rig.Ads.ShowMREC(); }
        void Hide() { if (view == "Banner") rig.Ads.HideBanner(); else rig.Ads.HideMREC(); }
        Show();
        Assert.True(rig.RunUntil(() => rig.Showing(view), 5f));
        rig.Run(0.5f);
        var paid = rig.Reports.Events.Count(e => e.Name == "ad_impression");
        Assert.True(paid > 0, "the first showing was not paid");
        for (var i = 0; i < 3; i++)
        {
            Hide();
            rig.Step(2);
            Show();
            rig.Step(2);
        }
        rig.Run(0.5f);
        Assert.True(rig.Showing(view));
        Assert.Equal(paid, rig.Reports.Events.Count(e => e.Name == "ad_impression"));
    }

    /// <summary>
    /// The pause must stop game time, mute the sound and tell components once per change. On
    /// return, an app-open ad is due only if more than three seconds of game time have passed since
    /// the last ad.
    /// </summary>
    [Fact]
    public void Leaving_the_game_pauses_time_and_sound_and_coming_back_follows_the_app_open_rule()
    {
        using var rig = new AdsRig();
        var rt = rig.Host.Runtime;
        var audio = (NullAudioBackend)rt.Audio;
        rig.Run(4f);
        var listener = new GameObject("Listener").AddComponent<PauseListener>();
        rig.Step();

        rt.SetPaused(true);
        var at = Time.time;
        rig.Run(20f);
        Assert.Equal(at, Time.time);
        Assert.Equal(0f, audio.MasterVolume);
        Assert.Equal([true], listener.Heard);

        rt.SetPaused(false);
        rig.Step(3);
        Assert.Equal([true, false], listener.Heard);
        Assert.Equal(1f, audio.MasterVolume);
        Assert.True(rig.Showing("AppOpen"), "no app-open ad on return");
        Assert.True(rig.Host.Tap("AdsCanvas/AppOpen/Panel/Continue"));

        // Back within three seconds of game time after an ad: no app-open, however long the player was away.
        rt.SetPaused(true);
        rig.Run(30f);
        rt.SetPaused(false);
        // The 30 s away add no game time, so only these three frames, 0.05 s, have passed since
        // the ad was closed.
        rig.Step(3);
        Assert.False(rig.Showing("AppOpen"));
    }

    private sealed class PauseListener : MonoBehaviour
    {
        /// <summary>
        /// Keeps the calls in order, so a missing, repeated or swapped notification changes the
        /// list.
        /// </summary>
        public List<bool> Heard { get; } = [];
        protected override void OnApplicationPause(bool paused) => Heard.Add(paused);
    }

    /// <summary>
    /// The second network must be loaded before the first is emptied; otherwise neither would have
    /// an ad and the test would say nothing about standing in.
    /// </summary>
    [Fact]
    public void What_counts_as_ready_is_shown_the_second_networks_ads_stand_in_for_the_first()
    {
        using var rig = new AdsRig();
        Assert.True(rig.RunUntil(() => rig.Ads.Admob!.HasInterstitial(false) && rig.Ads.Admob.HasRewarded(false)));
        var first = rig.Ads.Applovin!.Sdk!;
        first.FillRate = 0f;
        first.DropWaitingFills();
        rig.Step(2);
        Assert.True(rig.Ads.HasInterstitial);
        rig.Ads.ShowInterstitial("ExitLevel");
        rig.Step(2);
        Assert.True(rig.Showing("Interstitial"), "an interstitial counted as ready but none showed");
        Assert.True(rig.Host.Tap("AdsCanvas/Interstitial/Close"));
        rig.Step(2);

        var paid = 0;
        rig.Ads.ShowRewarded(() => paid++, "Test");
        rig.Step(2);
        Assert.True(rig.Showing("Rewarded"), "a rewarded video counted as ready but none showed");
        rig.Run(AdsOverlay.RewardedSeconds + 0.5f);
        // Close is not tapped in this test: the reward is paid once the video has run its length,
        // not when the player dismisses it.
        Assert.Equal(1, paid);
    }
}
