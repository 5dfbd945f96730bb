using System.Numerics;
using Shringar.Engine;
using Shringar.Engine.Hosting;
using Shringar.Engine.Platform;
using Shringar.Game.Core;

namespace Shringar.Game.Tests;

public sealed class LayoutAndGuardTests
{
    private static (MultiResolution Layout, GameObject[] Items, GameObject[] Panels) MatchLayout(HeadlessHost host, bool withGap = false)
    {
        MultiResolution? layout = null;
        GameObject[] items = [], panels = [];
        host.Runtime.Build(() =>
        {
            var root = new GameObject("Match");
            items = [.. Enumerable.Range(0, 5).Select(i => new GameObject("Item" + i, root.transform))];
            foreach (var it in items) it.transform.localScale = new Vector3(2f, 2f, 2f);
            panels = [.. new[] { "Judges", "Mine", "Theirs" }.Select(n => new GameObject(n, root.transform))];
            var array = items.Cast<GameObject?>().ToArray();
            if (withGap) array[2] = null;
            layout = root.AddComponent<MultiResolution>(m =>
            {
                m.Scale_Minus_Amount = 0.1f;
                m.Objects_To_ReScale_Array = array;
                m.JudgesPanel = panels[0]; m.MyScorePanel = panels[1]; m.OtherScorePanel = panels[2];
            });
        });
        return (layout!, items, panels);
    }

    private const float T3 = 1.319445f;

    [Theory]
    [InlineData(1000, 1400, false)]  // exactly 1.4: phone
    [InlineData(1000, 1800, false)]  // exactly 1.8: phone
    [InlineData(1080, 2340, false)]  // taller than 1.8 keeps the phone layout
    [InlineData(1536, 2048, true)]   // 4:3 tablet
    [InlineData(1000, 1399, true)]
    public void Screen_ratio_picks_phone_or_tablet_layout(int width, int height, bool tablet)
    {
        using var host = new HeadlessHost(new PlatformServices(), width: width, height: height);
        var (_, items, panels) = MatchLayout(host);

        var scales = items.Select(i => i.transform.localScale).ToArray();
        var ys = panels.Select(p => p.transform.localPosition.Y).ToArray();
        if (tablet)
        {
            Assert.Equal(new Vector3(0.9f, 0.9f, 1f), scales[0]);
            Assert.Equal(new Vector3(0.85f, 0.85f, 0.85f), scales[1]);
            Assert.Equal(new Vector3(0.85f, 0.85f, 0.85f), scales[2]);
            Assert.Equal(new Vector3(T3, T3, 1f), scales[3]);
            Assert.Equal(new Vector3(0.93586f, 0.93586f, 1f), scales[4]);
            Assert.Equal([-739f, -539f, -539f], ys);
        }
        else
        {
            Assert.Equal([Vector3.One, Vector3.One, Vector3.One, new Vector3(1.3888889f, 1.3888889f, 1f), Vector3.One], scales);
            Assert.Equal([-939.9f, -777.9f, 777f], ys);
        }
    }

    [Fact]
    public void A_missing_entry_is_logged_and_the_scene_goes_on()
    {
        using var log = new LogCapture();
        using var host = new HeadlessHost(new PlatformServices(), width: 1536, height: 2048);
        var (layout, items, _) = MatchLayout(host, withGap: true);
        Assert.Contains(log.Lines, l => l.Level == LogLevel.Error && l.Text.Contains("entry 2", StringComparison.Ordinal));
        Assert.DoesNotContain(log.Lines, l => l.Text.StartsWith("Exception in", StringComparison.Ordinal));
        Assert.Equal(Vector3.One, items[0].transform.localScale); // steps before the gap still ran
        host.Frames(2);
        Assert.True(layout.isActiveAndEnabled);
    }

    [Theory]
    [InlineData(1024, true)]
    [InlineData(2099, true)]
    [InlineData(2100, false)]
    public void Small_devices_draw_half_the_pixels_of_their_window(int memoryMb, bool halved)
    {
        var screen = new FakeScreen { Width = 1080, Height = 1920 };
        using var host = Launch.Host(new MemoryStore(), device: new FakeDeviceInfo { SystemMemoryMb = memoryMb }, screen: screen);
        host.Boot(GameSetup.FirstScene);
        // Half the pixels are drawn; the window keeps its size and mode.
        Assert.Equal((halved ? 0.5f : 1f, 1080, 1920, false), (screen.RenderScale, screen.Width, screen.Height, screen.FullScreen));
    }

    [Fact]
    public void Only_the_first_low_memory_notice_lowers_the_render_scale_never_the_window_even_after_scene_changes()
    {
        var screen = new FakeScreen { Width = 1081, Height = 1921 };
        var device = new FakeDeviceInfo { SystemMemoryMb = 8192 };
        using var host = Launch.Host(new MemoryStore(), device: device, screen: screen);
        host.Boot(GameSetup.FirstScene);
        Assert.True(host.RunUntilScene("MainSelection", 20f));

        device.RaiseLowMemory();
        Assert.Equal((0.5f, 1081, 1921, false), (screen.RenderScale, screen.Width, screen.Height, screen.FullScreen));
        screen.SetRenderScale(1f);
        device.RaiseLowMemory(); // a second notice lowers nothing more
        Assert.Equal((1f, 1081, 1921, false), (screen.RenderScale, screen.Width, screen.Height, screen.FullScreen));
    }
}

public sealed class ProfileTests
{
    [Fact]
    public void A_fresh_profile_reads_the_absent_values()
    {
        using var host = new HeadlessHost(new PlatformServices());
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
        Assert.Equal(2, store.FlushCount);
    }

    [Fact]
    public void Cross_scene_state_starts_fresh_each_launch_and_survives_scene_changes()
    {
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
        GameConstants.SelectedState = 9;
        GameConstants.FreeMode = false;
        GameConstants.ResetValues();
        Assert.False(GameConstants.isLockedClicked || GameConstants.isSumittedPanle || GameConstants.isBackBtnClicked);
        Assert.True(GameConstants.winner && GameConstants.isComeAfterLose);
        Assert.Equal(9, GameConstants.SelectedState);
        Assert.False(GameConstants.FreeMode);
    }
}
