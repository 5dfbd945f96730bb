/*
 * Exercises the calls that the game makes on AdsManager while no ad network is running. With no
 * video to finish, a reward stays pending until a test calls InvokeReward itself. Surface builds a
 * host on fakes with one AdsManager in it, and the tests read the results from the manager's
 * state, the recorded toasts and the host's reports.
 */
using Shringar.Engine;
using Shringar.Engine.Hosting;
using Shringar.Engine.Platform;
using Shringar.Game.Monetization;

namespace Shringar.Game.Tests;

public sealed class AdsSurfaceTests
{
    /// <summary>
    /// The host comes first because the game object is created in it. A caller can pass a store
    /// with values already set, which the manager then finds as it is created. The caller owns the
    /// host and has to dispose it.
    /// </summary>
    private static (HeadlessHost Host, AdsManager Ads, FakeNetwork Net, FakeToast Toasts) Surface(MemoryStore? store = null)
    {
        var net = new FakeNetwork();
        var toasts = new FakeToast();
        var host = new HeadlessHost(new PlatformServices { Network = net, Toast = toasts, Store = store ?? new MemoryStore() });
        GameSetup.Register(host.Runtime);
        var ads = new GameObject("AdsManager").AddComponent<AdsManager>();
        return (host, ads, net, toasts);
    }

    [Fact]
    public void Rewarded_with_internet_waits_unpaid_and_an_interstitial_that_cannot_show_keeps_it()
    {
        var (host, ads, _, toasts) = Surface();
        using var _h = host;
        var paid = 0;
        ads.ShowRewarded(() => paid++, "SubGrid_ItemUnlock");
        host.Frames(10);
        Assert.Equal(0, paid);
        Assert.NotNull(ads.OnRewardComplete);
        Assert.Equal("SubGrid_ItemUnlock", ads.PlacementName);

        // No network is running, so no interstitial shows and nothing may drop the pending reward.
        ads.ShowInterstitial("ExitLevel");
        Assert.NotNull(ads.OnRewardComplete);
        Assert.Empty(toasts.Shown);
        // Both attempts are recorded although neither ad was shown; the false at the end of each
        // entry says so.
        Assert.Equal([("ShowRewarded", "SubGrid_ItemUnlock", false), ("ShowInterstitial", "ExitLevel", false)],
            host.Services.Reports.Ads.Select(a => (a.Op, a.Placement, a.Shown)));
    }

    [Fact]
    public void Rewarded_without_internet_toasts_and_never_pays()
    {
        var (host, ads, net, toasts) = Surface();
        using var _h = host;
        net.IsReachable = false;
        var paid = 0;
        ads.ShowRewarded(() => paid++, "CogoPanel_Ad");
        // The network is back before InvokeReward, so a zero here means that the offline request
        // was dropped and not merely put off until the connection returned.
        net.IsReachable = true;
        ads.InvokeReward();
        Assert.Equal(0, paid);
        Assert.Equal([("Sorry, No Internet Connection!", true)], toasts.Shown);
        Assert.Equal([new ToastRecord("Sorry, No Internet Connection!", true)], host.Services.Reports.Toasts);
    }

    [Fact]
    public void A_pending_reward_is_paid_once()
    {
        var (host, ads, _, _) = Surface();
        using var _h = host;
        var paid = 0;
        ads.ShowRewarded(() => paid++, "ExitLevel");
        ads.InvokeReward();
        // The first call pays and uses up the pending reward; the second finds none, so a doubled
        // callback cannot pay twice.
        ads.InvokeReward();
        Assert.Equal(1, paid);
    }

    [Fact]
    public void Hiding_all_banners_remembers_what_was_wanted()
    {
        var (host, ads, _, _) = Surface();
        using var _h = host;
        ads.HideBanner(); // before any ShowBanner: nothing to undo
        ads.ShowMREC();
        ads.HideAllBanners();
        Assert.False(ads.BannerStatus || ads.MrecStatus);
        // Only the MREC was asked for, so only that one may return. Resuming both would put up a
        // banner that nobody had requested.
        ads.ResumeAllBanners();
        Assert.False(ads.BannerStatus);
        Assert.True(ads.MrecStatus);
    }

    [Fact]
    public void Privacy_policy_opens_or_says_it_is_missing()
    {
        var (host, ads, _, toasts) = Surface();
        using var _h = host;
        ads.VisitPrivacyPolicy();
        Assert.Equal([ads.PrivacyPolicy], ((FakeUrlOpener)host.Services.UrlOpener).Opened);
        // With no address to open, the player gets a toast instead of a tap that seems to do
        // nothing.
        ads.PrivacyPolicy = "";
        ads.VisitPrivacyPolicy();
        Assert.Equal([("PrivacyPolicy is missing!", false)], toasts.Shown);
    }

    [Fact]
    public void Second_ads_object_gives_way_to_the_first()
    {
        var (host, ads, _, _) = Surface();
        using var _h = host;
        var other = new GameObject("AdsManager2").AddComponent<AdsManager>();
        // The frame gives the removal of the second object time to take effect before IsAlive is
        // read.
        host.Frame();
        Assert.Same(ads, AdsManager.Instance);
        Assert.False(other.IsAlive);
    }

    [Fact]
    public void Debug_mode_turns_the_console_log_on()
    {
        // ConsoleEnabled is static and outlives the test, so its old value is kept here and put
        // back in the finally block even when an assertion fails.
        var before = Log.ConsoleEnabled;
        try
        {
            // Switched off first, so that a true afterwards can come only from the stored DevMode,
            // which has to be set before Surface creates the manager.
            Log.ConsoleEnabled = false;
            var store = new MemoryStore();
            store.SetInt("DevMode", 1);
            var (host, _, _, _) = Surface(store);
            using var _h = host;
            Assert.True(Log.ConsoleEnabled);
            Assert.True(AdConstants.IsDebugBuild);
        }
        finally { Log.ConsoleEnabled = before; }
    }
}
