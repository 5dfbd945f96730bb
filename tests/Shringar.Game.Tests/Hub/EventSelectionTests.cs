/*
 * Plays the princess selection screen and the hub's welcome-back panel on a headless host, reading
 * results from the store, the recorded ad reports and the shared GameManagerM instance. Each test
 * gets its own store and host, built in the constructor and disposed afterwards. The selection
 * tests enter through Open, which brings up an ads object before loading the screen. The
 * welcome-back test boots the hub directly instead.
 */
using Shringar.Engine;
using Shringar.Engine.Hosting;
using Shringar.Engine.Platform;
using Shringar.Game.Core;
using Shringar.Game.Hub;
using Shringar.Game.Monetization;

namespace Shringar.Game.Tests.Hub;

public sealed class EventSelectionTests : IDisposable
{
    private readonly MemoryStore _store = new();
    private readonly HeadlessHost _host;

    public EventSelectionTests()
    {
        _host = new HeadlessHost(new PlatformServices { Store = _store }, seed: 4);
        GameSetup.Register(_host.Runtime);
    }

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// The flag is set after the first boot and before the load, because the selection screen has
    /// to find it when it starts.
    /// </summary>
    private EventSelection Open(bool fromHub)
    {
        // The ads object lives from the first scene on; bring one along for the interstitial.
        _host.Register("WithAds", 99, () =>
        {
            new GameObject("AdsManager").AddComponent<AdsManager>();
        });
        _host.Boot("WithAds");
        _host.Frame();
        GameManagerM.Instance.FromMainSelection = fromHub;
        SceneManager.LoadScene("EventSelection");
        _host.Frame();
        return _host.Find("EventCanvas")!.GetComponent<EventSelection>()!;
    }

    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void Entering_from_the_hub_asks_for_the_selection_interstitial_after_a_moment(bool fromHub, int expected)
    {
        Open(fromHub);
        // Nothing may be requested on the entering frame itself; the request has to come within
        // the next 0.3 seconds.
        Assert.DoesNotContain(_host.Services.Reports.Ads, a => a.Placement == "SelectionScene_Ad");
        Time.timeScale = 0f; // real time: a paused game still gets there
        _host.Advance(0.3f);
        Time.timeScale = 1f;
        Assert.Equal(expected, _host.Services.Reports.Ads.Count(a => a.Op == "ShowInterstitial" && a.Placement == "SelectionScene_Ad"));
    }

    /// <summary>
    /// With the princess selected, the scene to load is overwritten, whatever it was. With another
    /// event selected, the value already there is kept.
    /// </summary>
    [Theory]
    [InlineData("Indian Princess", "Somewhere", "Multi-Indian Princess")]
    [InlineData("Multi-Indian Sari", "Multi-Indian Lehnga", "Multi-Indian Lehnga")]
    public void The_duel_button_loads_the_multiplayer_princess_only_for_the_princess(string selected, string before, string expected)
    {
        var sel = Open(false);
        GameManagerM.Instance.EventSelected = selected;
        GameManagerM.Instance.ScenetoLoad = before;
        sel.LoadMultiplyarScene();
        Assert.True(_host.RunUntil(() => SceneManager.GetActiveScene().name == "Loading2", 2));
        Assert.Equal(expected, GameManagerM.Instance.ScenetoLoad);
    }

    [Fact]
    public void The_back_key_leads_home()
    {
        Open(false);
        _host.Key(KeyCode.Escape);
        Assert.True(_host.RunUntil(() => _host.Runtime.Scenes.ActiveScene.name == "MainSelection", 5));
    }

    [Fact]
    public void The_duel_unlocks_and_announces_itself_once()
    {
        // A value of 1 in both keys means unlocked but not yet announced. Opening the screen shows
        // the panel and raises the popup key to 2, which keeps the second load quiet.
        _store.SetInt(StoreKeys.MultiPlayerIndianPrincess, 1);
        _store.SetInt(StoreKeys.PopUpTrueIndia, 1);
        var sel = Open(false);
        Assert.True(sel.MultiIndiabtn!.interactable);
        Assert.False(sel.MultiIndiaLock!.activeSelf);
        Assert.True(sel.congoUnlockPanel!.activeSelf);
        Assert.Equal(2, _store.GetInt(StoreKeys.PopUpTrueIndia));
        SceneManager.LoadScene("EventSelection");
        _host.Frame();
        Assert.False(_host.Find("EventCanvas")!.GetComponent<EventSelection>()!.congoUnlockPanel!.activeSelf);
    }

    [Fact]
    public void Welcome_back_coins_arrive_after_their_animation_and_the_double_pays_the_multiplier()
    {
        _host.Boot("MainSelection");
        _host.Frame();
        _host.Find("HubCanvas/WelcomeBackPanel")!.SetActive(true); // the gift box shows it
        var panel = WelComeBackPanel.instance!;
        Assert.Equal(100, panel.AddCoinsAsReward);
        panel.CoinsAddActive();
        // The two steps bracket the payment: nothing at 2.0 seconds, 100 coins by 2.4.
        _host.Advance(2f);
        Assert.Equal(0, _store.GetInt(StoreKeys.TotalCoins));
        _host.Advance(0.4f);
        Assert.Equal(100, _store.GetInt(StoreKeys.TotalCoins));

        // The multiplier applies to the base reward and adds to what was already paid: 100 + 3 ×
        // 100 = 400. The button is already disabled before those coins arrive.
        panel.MultipleReward = 3;
        panel.DoubleRewardAfterVideo();
        Assert.False(panel.DoubleReward_Btn!.interactable);
        _host.Advance(2.1f);
        Assert.Equal(400, _store.GetInt(StoreKeys.TotalCoins));
    }
}
