/*
 * Plays the hub screen on a headless host and checks what it shows, stores, reports and loads.
 * Most tests seed the store, call Hub to boot the main selection scene, then tap controls or
 * reload the scene. The store and the toast recorder belong to the test, while the host is
 * replaced on each call, so calling Hub twice acts as a restart with the profile kept. The
 * app-open test starts from the splash scene instead, because it depends on counting whole
 * launches.
 */
using Shringar.Engine;
using Shringar.Engine.Hosting;
using Shringar.Engine.Platform;
using Shringar.Game.Core;
using Shringar.Game.Hub;

namespace Shringar.Game.Tests.Hub;

public sealed class HubTests : IDisposable
{
    /// <summary>
    /// Outlives the hosts of a test, so a later host sees what an earlier one saved.
    /// </summary>
    private readonly MemoryStore _store = new();
    private HeadlessHost? _host;

    public void Dispose() => _host?.Dispose();

    /// <summary>
    /// Reports failure for every address, which drives the hub into showing the address as a toast.
    /// </summary>
    private sealed class NoBrowser : IUrlOpener
    {
        public bool Open(string address) => false;
    }

    private readonly FakeToast _toasts = new();

    /// <summary>
    /// Remote settings are unavailable unless a test passes its own, so the layout stays the
    /// default one. Values that the hub reads on arrival must be in the store before this call.
    /// </summary>
    private HeadlessHost Hub(FakeNetwork? network = null, FakeRemoteSettings? remote = null, IUrlOpener? opener = null)
    {
        // The previous host is disposed before its successor is built, so a test can restart the
        // game without cleaning up itself.
        _host?.Dispose();
        var services = new PlatformServices
        {
            Store = _store, Network = network ?? new FakeNetwork(), RemoteSettings = remote ?? new FakeRemoteSettings { Available = false },
            UrlOpener = opener ?? new FakeUrlOpener(), Toast = _toasts
        };
        _host = new HeadlessHost(services, seed: 3);
        // The gate is looked up by runtime, so each new host has to set it again, before the scene
        // boots.
        Monetization.AnalyticsGate.Of(_host.Runtime).Update(true, true, false);
        GameSetup.Register(_host.Runtime);
        _host.Boot("MainSelection");
        _host.Frame();
        return _host;
    }

    /// <summary>
    /// Each row is a sequence of taps. The privacy policy button sits inside the settings panel, so
    /// that row opens the panel first, and the wait after each tap gives it time to appear.
    /// </summary>
    [Theory]
    [InlineData("RateButton")]
    [InlineData("SettingsButton", "SettingsPanel/Box/PrivacyPolicyButton")]
    [InlineData("MoreGamesButton")]
    public void A_link_no_browser_opens_shows_its_address(params string[] buttons)
    {
        var h = Hub(opener: new NoBrowser());
        foreach (var button in buttons)
        {
            Assert.True(h.Tap("HubCanvas/" + button));
            h.Advance(0.6f);
        }
        Assert.Contains(_toasts.Shown, t => t.Text.Contains("https://", StringComparison.Ordinal));
    }

    [Fact]
    public void A_locked_decoration_says_the_level_and_the_duels_that_open_it()
    {
        // Inactive cards are included, so the hints can be read without opening the events panel.
        // The expected text is built from the same announcement table that holds the levels and
        // match counts.
        var h = Hub();
        var hints = h.Find("HubCanvas")!.GetComponentsInChildren<DecorationCard>(includeInactive: true)
            .ToDictionary(c => c.Key, c => c.Lock!.transform.Find("Hint")!.GetComponent<Text>()!.text);
        foreach (var a in Game.Economy.EconomyContent.Default.Announcements)
            Assert.Equal($"Reach level {a.Level}\nor play {a.Matches} duels", hints[a.Record.UnlockKey!]);
    }

    /// <summary>
    /// The rows sit on the thresholds: 14 matches still leave one mode locked and 15 open all five.
    /// Each mode shows either its green circle or its lock, so 14 gives four circles and one lock.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(3, 1)]
    [InlineData(6, 2)]
    [InlineData(14, 4)]
    [InlineData(15, 5)]
    public void Modes_open_by_matches_played(int played, int open)
    {
        _store.SetInt(StoreKeys.MultiLevelPlayed, played);
        var h = Hub();
        var modes = h.Find("HubCanvas/Selection/DefaultSelection")!.GetComponent<ModeSelection>()!;
        Assert.Equal(open, modes.OpenModes);
        Assert.Equal(open, modes.GreenCircle.Count(g => g!.activeSelf));
        Assert.Equal(5 - open, modes.Locked_Modes.Count(g => g!.activeSelf));
    }

    [Fact]
    public void Tapping_a_locked_mode_says_which_rank_opens_it()
    {
        // The store is empty, so no match has been played and the Sari card is locked. The tap
        // must only explain itself, without leaving the hub.
        var h = Hub();
        Assert.True(h.Tap("HubCanvas/Selection/DefaultSelection/Card_Sari/Locked"));
        Assert.Contains(h.Services.Reports.Toasts, t => t.Text == "Unlock on Rank : 3" && t.Long);
        Assert.Equal("MainSelection", h.Runtime.Scenes.ActiveScene.name);
    }

    [Theory]
    [InlineData(3, true)]
    [InlineData(4, true)]
    [InlineData(2, false)]
    public void Key_chest_offer_from_three_keys_on(int keys, bool shown)
    {
        _store.SetInt(StoreKeys.Totalkeys, keys);
        var h = Hub();
        Assert.Equal(shown, h.Find("HubCanvas/KeyRewardPanel")!.activeSelf);
    }

    [Fact]
    public void Returning_from_a_decoration_event_opens_the_events_panel_once()
    {
        var h = Hub();
        // A one-time flag: the hub opens the panel on arrival and clears the flag, so the second
        // load finds nothing to act on.
        GameManagerM.Instance.FromEvents = true;
        SceneManager.LoadScene("MainSelection");
        h.Frame();
        Assert.True(h.Find("HubCanvas/EventsPanel")!.activeSelf);
        Assert.False(GameManagerM.Instance.FromEvents);
        SceneManager.LoadScene("MainSelection");
        h.Frame();
        Assert.False(h.Find("HubCanvas/EventsPanel")!.activeSelf);
    }

    [Fact]
    public void Events_list_goes_to_the_first_newly_unlocked_event_only()
    {
        // Both events are waiting to be scrolled to. The list picks index 1 and marks only that
        // key as 2, so the cake's key stays at 1.
        _store.SetInt(StoreKeys.ScrollBox, 1);
        _store.SetInt(StoreKeys.ScrollCake, 1);
        var h = Hub();
        h.Find("HubCanvas/EventsPanel")!.SetActive(true);
        var scroll = h.Find("HubCanvas/EventsPanel/Box/List")!.GetComponent<EventScroll>()!;
        Assert.Equal(1, scroll.Target);
        h.Advance(1.2f);
        // The position is compared to one decimal place, after 1.2 seconds for the scroll to
        // finish.
        Assert.Equal(scroll.Position_To_Event[1].X, h.Find("HubCanvas/EventsPanel/Box/List/Content")!.transform.localPosition.X, 1);
        Assert.Equal(2, _store.GetInt(StoreKeys.ScrollBox));
        Assert.Equal(1, _store.GetInt(StoreKeys.ScrollCake));
    }

    [Fact]
    public void Starting_an_event_reports_it_then_loads_through_the_loading_scene()
    {
        var h = Hub();
        Assert.True(h.Tap("HubCanvas/Selection/DefaultSelection/Card_Lehnga"));
        Assert.True(h.RunUntil(() => h.Runtime.Scenes.ActiveScene.name == "Loading2", 5));
        // Read as soon as the loading scene is active, so both reports must have gone out before
        // the event scene itself opens.
        var events = h.Services.Reports.Events;
        Assert.Equal(2, events.Length);
        Assert.Equal(("AppMetrica", "GamePlay", "Start"), (events[0].Service, events[0].Name, (string?)events[0].Params["Lehnga"]));
        Assert.Equal(("Firebase", "Lehnga_Start"), (events[1].Service, events[1].Name));
        Assert.True(GameManagerM.Instance.FromMainSelection);
        Assert.True(h.RunUntil(() => h.Runtime.Scenes.ActiveScene.name == "Multi-Indian Lehnga", 30));
    }

    [Fact]
    public void A_scene_outside_the_event_table_loads_without_an_event()
    {
        // The princess button leads to a selection screen, which is not an event itself, so
        // neither analytics service may receive a start.
        var h = Hub();
        Assert.True(h.Tap("HubCanvas/PrincessButton"));
        Assert.True(h.RunUntil(() => h.Runtime.Scenes.ActiveScene.name == "EventSelection", 30));
        Assert.Empty(h.Services.Reports.Events);
    }

    [Fact]
    public void Sound_button_mutes_and_unmutes()
    {
        var h = Hub();
        Assert.True(h.Tap("HubCanvas/SoundButton"));
        Assert.Equal(0f, AudioListener.volume);
        Assert.False(GameManagerM.Instance.SoundOn);
        Assert.Equal("UI/SoundOff", h.Find("HubCanvas/SoundButton")!.GetComponent<Image>()!.sprite!.name);
        Assert.True(h.Tap("HubCanvas/SoundButton"));
        Assert.Equal(1f, AudioListener.volume);
    }

    [Fact]
    public void The_layout_group_is_read_once_from_the_remote_value_and_kept()
    {
        // The remote value is present but the network is down, so it must not be used: both keys
        // stay at 0 and the default layout shows.
        var offline = Hub(new FakeNetwork { IsReachable = false }, new FakeRemoteSettings { Values = { ["GLMisWorld"] = "1" } });
        Assert.Equal(0, _store.GetInt(StoreKeys.GameScenario));
        Assert.Equal(0, _store.GetInt(StoreKeys.GameLaunchMisWold)); // left open for the next start
        Assert.True(offline.Find("HubCanvas/Selection/DefaultSelection")!.activeSelf);

        var remote = new FakeRemoteSettings();
        remote.Values["GLMisWorld"] = "1";
        var online = Hub(remote: remote);
        Assert.Equal(1, _store.GetInt(StoreKeys.GameScenario));
        Assert.True(online.Find("HubCanvas/Selection/AbTestSelection")!.activeSelf);
        Assert.False(online.Find("HubCanvas/Selection/DefaultSelection")!.activeSelf);

        remote.Values["GLMisWorld"] = "0"; // decided once: a later value changes nothing
        Hub(remote: remote);
        Assert.Equal(1, _store.GetInt(StoreKeys.GameScenario));
    }

    [Fact]
    public void App_open_ad_is_asked_three_seconds_after_the_first_hub_start_of_a_second_run_only()
    {
        // Counts requests to show the ad, so the assertions do not depend on the ad appearing.
        static int AppOpens(HeadlessHost h) => h.Services.Reports.Ads.Count(a => a.Op == "ShowAppOpen");

        // Both launches share the store, which is how the second one knows it is not the first.
        // This host is not kept in the field, so the test disposes it by hand.
        var first = Launch.Host(_store);
        first.Boot(GameSetup.FirstScene);
        Assert.True(first.RunUntilScene("MainSelection"));
        first.Advance(5f);
        Assert.Equal(0, AppOpens(first));
        first.Dispose();

        var second = Launch.Host(_store);
        _host = second;
        second.Boot(GameSetup.FirstScene);
        Assert.True(second.RunUntilScene("MainSelection"));
        // The two steps bracket the three seconds: no request at 2.8, exactly one by 3.2.
        second.Advance(2.8f);
        Assert.Equal(0, AppOpens(second));
        second.Advance(0.4f);
        Assert.Equal(1, AppOpens(second));
        // Coming back to the hub within the same run must not ask again, even after a wait longer
        // than the delay.
        SceneManager.LoadScene("MainSelection");
        second.Advance(4f);
        Assert.Equal(1, AppOpens(second));
        Assert.Equal(2, _store.GetInt(StoreKeys.Show_AppOpen_));
    }
}
