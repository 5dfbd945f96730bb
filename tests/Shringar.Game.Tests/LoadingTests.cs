/*
 * Drives the loading screen through its whole sequence on a headless host: the bar fills, a pause
 * follows at full, then a tap or a timeout opens the next scene. Enter sets the wanted scene,
 * boots the loading scene and stops game time, so whatever still moves must run on unscaled time.
 * The last test covers the loader's other mode, in which it shows a banner and leaves the scene
 * alone.
 */
using Shringar.Engine;
using Shringar.Engine.Hosting;
using Shringar.Engine.Platform;
using Shringar.Game.Core;

namespace Shringar.Game.Tests;

public sealed class LoadingTests
{
    /// <summary>
    /// ScenetoLoad is set before Boot, so the loader can read it as soon as its scene starts.
    /// Frames of 0.005 s are much shorter than the 0.05 s margins the tests use around each
    /// deadline. The caller owns the returned host and disposes it.
    /// </summary>
    private static HeadlessHost Enter(string loadingScene, string scenetoLoad)
    {
        var host = Launch.Host(new MemoryStore());
        host.FrameSeconds = 0.005f;
        GameManagerM.Instance.ScenetoLoad = scenetoLoad;
        host.Boot(loadingScene);
        // A popup that pauses the game must not hold the loading screen.
        Time.timeScale = 0f;
        return host;
    }

    private static LoadingHandeler_CB Loader(HeadlessHost h) => h.Find("LoadingCanvas/LoadingScreen")!.GetComponent<LoadingHandeler_CB>()!;

    /// <summary>
    /// The "Loading" row ends in MainSelection although EventSelection was asked for, so the result
    /// depends on the loading scene as well as on ScenetoLoad.
    /// </summary>
    [Theory]
    [InlineData("Loading2", "EventSelection", "EventSelection")]
    [InlineData("Loading2", "Multi-Indian Sari", "Multi-Indian Sari")]
    [InlineData("Loading", "EventSelection", "MainSelection")]
    [InlineData("Loading2", "No Such Scene", "MainSelection")] // never strand the player on the bar
    public void Loading_scene_opens_its_next_scene_by_itself_in_real_time(string loading, string scenetoLoad, string expected)
    {
        using var host = Enter(loading, scenetoLoad);
        var start = host.Time.unscaledTime;
        var loader = Loader(host);
        var fill = host.Find("LoadingCanvas/LoadingScreen/BarBack/Fill")!.GetComponent<Image>()!;
        var percent = host.Find("LoadingCanvas/LoadingScreen/Percent")!.GetComponent<Text>()!;

        // The bar gains at most 0.01 per 0.022 s step, so it cannot be full before 100 steps.
        host.Advance(100 * LoadingHandeler_CB.StepSeconds - 0.05f);
        // With steps of 0.022 s this is checked at about 2.15 s, just before the hundredth step
        // could fill the bar.
        Assert.True(fill.fillAmount < 1f);
        Assert.False(host.IsActive("TapHint"));
        Assert.True(host.RunUntil(() => fill.fillAmount >= 1f, 5f));
        var full = host.Time.unscaledTime;
        Assert.Equal("100%", percent.text);

        // Three seconds at full before the tap is offered.
        host.Advance(LoadingHandeler_CB.FullPauseSeconds - 0.05f);
        Assert.False(loader.IsReady);
        Assert.False(host.Find("LoadingCanvas/LoadingScreen")!.GetComponent<Button>()!.enabled);
        Assert.True(host.RunUntil(() => loader.IsReady, 0.2f));
        Assert.True(host.IsActive("TapHint"));
        Assert.False(host.IsActive("LoadingIndicator"));

        // Nobody taps: ten seconds later it goes on by itself.
        host.Advance(LoadingHandeler_CB.AutoSwitchSeconds - 0.05f);
        // Checked 0.05 s before the deadline, then given 0.2 s to switch, which pins the timeout
        // from both sides.
        Assert.Equal(loading, host.ActiveScene());
        Assert.True(host.RunUntilScene(expected, 0.2f));
        // Game time never moved from zero, so the whole sequence ran in real time.
        Assert.Equal(0f, host.Time.time);
        Assert.True(full - start >= 100 * LoadingHandeler_CB.StepSeconds);
    }

    [Fact]
    public void A_tap_switches_at_once_once_ready_and_not_before()
    {
        using var host = Enter("Loading2", "EventSelection");
        host.Advance(1f);
        // The early tap does land on the screen, yet three frames later the scene is unchanged; it
        // must be ignored, not kept for later.
        Assert.True(host.Tap("LoadingScreen"));
        host.Frames(3);
        Assert.Equal("Loading2", host.ActiveScene());

        Assert.True(host.RunUntil(() => Loader(host).IsReady, 10f));
        Assert.True(host.Tap("TapHint"));
        host.Frame();
        Assert.Equal("EventSelection", host.ActiveScene());
    }

    [Fact]
    public void Cross_promotion_loader_only_shows_the_banner()
    {
        using var host = Launch.Host(new MemoryStore());
        host.Boot("MainSelection");
        var holder = new GameObject("Promo");
        holder.AddComponent<Monetization.AdsManager>();
        host.Runtime.Build(() => new GameObject("Loader").AddComponent<LoadingHandeler_CB>(l => l.IsForCrossPromotion = true));
        // An ordinary loader needs at least about 2.2 + 3 + 10 = 15.2 s before it switches by
        // itself, so 20 s would reveal one that still changes scene.
        host.Advance(20f);
        Assert.Equal("MainSelection", host.ActiveScene());
        Assert.Null(host.Find("Loader")!.GetComponent<LoadingHandeler_CB>()!.sceneToLoad);
        Assert.Contains(host.Services.Reports.Ads, a => a.Op == "ShowBanner");
    }
}
