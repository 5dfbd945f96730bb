/*
 * Launches the game from its first scene and checks what start-up shows, saves and keeps alive.
 * LaunchToHub plays one launch as far as the hub and returns the splash picture with the writes
 * made up to that moment. Tests that depend on an earlier run pass the same store to several
 * launches in turn; the others seed a store or start from an empty one.
 */
using Shringar.Engine;
using Shringar.Engine.Platform;
using Shringar.Game.Monetization;

namespace Shringar.Game.Tests;

public sealed class StartupTests
{
    private static (string Background, List<(string Key, object Value)> Writes) LaunchToHub(RecordingStore store)
    {
        // The store is shared between launches, so earlier writes are cleared to leave this
        // launch's alone.
        store.Writes.Clear();
        using var log = new LogCapture();
        using var host = Launch.Host(store);
        host.Boot(GameSetup.FirstScene);
        Assert.True(host.RunUntil(() => host.IsActive("SplashScreen"), 20f), "the splash picture never showed");
        // Picture and writes are read while the splash is up, before the hub loads. ToList takes a
        // copy, so writes made on the way to the hub stay out of the result.
        var bg = host.Find("SplashCanvas/SplashScreen/Bg")!.GetComponent<Image>()!.sprite!.name;
        var writes = store.Writes.ToList();
        Assert.True(host.RunUntilScene("MainSelection", 20f), "the splash never reached the hub");
        Assert.DoesNotContain(log.Lines, l => l.Level == LogLevel.Error);
        return (bg, writes);
    }

    [Fact]
    public void Launches_rotate_the_splash_picture_and_keep_start_up_markers()
    {
        var store = new RecordingStore(new MemoryStore());

        var first = LaunchToHub(store);
        var second = LaunchToHub(store);
        var third = LaunchToHub(store);
        var fourth = LaunchToHub(store);

        // Three pictures take turns through the shared store, so the fourth launch is back at the
        // first.
        Assert.Equal(["SplashBg/1", "SplashBg/2", "SplashBg/3", "SplashBg/1"],
            new[] { first, second, third, fourth }.Select(l => l.Background));

        // First run: markers written as "new"; nothing claims an earlier run.
        Assert.Contains(("check", (object)0), first.Writes);
        Assert.Contains(("Show_AppOpen_", (object)0), first.Writes);
        Assert.DoesNotContain(first.Writes, w => w.Key == "isFirstTimeInGame");

        // The first run reached the hub, so the second knows it is not the first.
        Assert.Contains(("Show_AppOpen_", (object)1), second.Writes);
        Assert.Contains(("isFirstTimeInGame", (object)1), second.Writes);
        Assert.DoesNotContain(second.Writes, w => w.Key == "check");
    }

    [Fact]
    public void A_run_that_never_reached_the_hub_leaves_the_next_one_a_first_run()
    {
        var store = new RecordingStore(new MemoryStore());
        using (var host = Launch.Host(store))
        {
            host.Boot(GameSetup.FirstScene);
            host.Advance(2f); // quit during the logo
        }
        store.Writes.Clear();
        using var again = Launch.Host(store);
        again.Boot(GameSetup.FirstScene);
        // Show_AppOpen_ is written as 1 even after a launch that stopped at the logo, so it can't
        // tell whether the hub was reached. The missing isFirstTimeInGame write is what shows
        // that.
        Assert.Contains(("Show_AppOpen_", (object)1), store.Writes);
        Assert.DoesNotContain(store.Writes, w => w.Key == "isFirstTimeInGame");
    }

    [Theory]
    [InlineData(3, "Girl3")]  // the last run quit between the picture and the girl
    [InlineData(7, null)]     // values no launch writes
    [InlineData(-2, null)]
    public void Unusual_picture_index_keeps_the_plain_backdrop_and_starts_over(int stored, string? girl)
    {
        var store = new MemoryStore();
        // The index must be in the store before the launch, because start-up reads it to choose
        // the picture.
        store.SetInt("FirstTime_CheckGirl", stored);
        using var host = Launch.Host(store);
        host.Boot(GameSetup.FirstScene);
        Assert.True(host.RunUntil(() => host.IsActive("SplashScreen"), 20f));
        Assert.Equal("Bg/Splash", host.Find("SplashCanvas/SplashScreen/Bg")!.GetComponent<Image>()!.sprite!.name);

        // The girl comes up after the picture, so the test waits a little over a second.
        // SingleOrDefault gives null when no girl is active and throws if two are, so it also
        // checks that they never overlap here. Each case must leave the index at 0, so 3 shows
        // Girl3 and then starts over.
        host.Advance(1.1f);
        var shown = host.Find("SplashCanvas/SplashScreen/Girls")!.transform.Children
            .Where(t => t.gameObject.activeSelf).Select(t => t.gameObject.name).SingleOrDefault();
        Assert.Equal(girl, shown);
        Assert.Equal(0, store.GetInt("FirstTime_CheckGirl"));
    }

    [Fact]
    public void Logo_letters_pop_in_one_after_another_then_the_studio_line()
    {
        using var host = Launch.Host(new MemoryStore());
        host.Boot(GameSetup.FirstScene);
        var letters = host.Find("SplashCanvas/LogoScreen/Letters")!.transform.Children.Select(t => t.gameObject).ToArray();
        var doneAt = new float?[letters.Length];
        float? textAt = null;
        // The condition doubles as a per-frame probe: it notes the first time each letter is at
        // full scale and stops once the studio line is active. The result is not checked here
        // because a timeout leaves textAt null, and the comparisons below then fail.
        host.RunUntil(() =>
        {
            for (var i = 0; i < letters.Length; i++)
                if (doneAt[i] is null && Math.Abs(letters[i].transform.localScale.X - 1f) < 1e-4f) doneAt[i] = host.Time.time;
            if (textAt is null && host.IsActive("LogoText")) textAt = host.Time.time;
            return textAt is not null;
        }, 10f);

        Assert.All(doneAt, t => Assert.NotNull(t));
        // The comparison is strict, so two letters finishing in the same frame fail.
        for (var i = 1; i < letters.Length; i++) Assert.True(doneAt[i] > doneAt[i - 1], $"letter {i} popped with or before letter {i - 1}");
        Assert.True(textAt >= doneAt[^1]);
        Assert.True(textAt <= SplashLogoEnds, "the studio line must be up before the logo fades");
    }

    /// <summary>
    /// Latest host time, in seconds from launch, at which the studio line may appear.
    /// </summary>
    private const float SplashLogoEnds = 4.8f;

    [Fact]
    public void Start_up_objects_outlive_the_first_scene_and_hide_the_banner()
    {
        using var host = Launch.Host(new MemoryStore());
        host.Boot(GameSetup.FirstScene);
        var ads = AdsManager.Instance;
        Assert.NotNull(ads);
        Assert.True(host.RunUntilScene("MainSelection", 20f));
        // The same instance on both sides of the scene change shows the object was carried over,
        // not rebuilt.
        Assert.Same(ads, AdsManager.Instance);
        Assert.NotNull(host.Find("PerformanceHandler"));
        Assert.Contains(host.Services.Reports.Ads, a => a.Op == "HideBanner");
        Assert.False(Input.multiTouchEnabled);
    }
}
