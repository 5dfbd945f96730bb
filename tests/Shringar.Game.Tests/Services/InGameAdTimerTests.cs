/*
 * Runs AdManager's timer in a small scene and watches its label and the interstitial requests it
 * leaves in the reports. The constructor registers and boots the scene, then picks up the manager
 * and the label; each test starts the timer through StartPlay and moves the host's clock. A cycle
 * is about 30 seconds of play, a countdown from 3 to 0, and one request.
 */
using Shringar.Engine;
using Shringar.Engine.Hosting;
using Shringar.Game.Monetization;
using Shringar.Game.Services;

namespace Shringar.Game.Tests.Services;

/// <summary>The in-game ad timer's countdown, in game time, over the ads object's request record.</summary>
public sealed class InGameAdTimerTests : IDisposable
{
    private readonly HeadlessHost _host = new(seed: 3);
    private readonly AdManager _ads;
    private readonly Text _label;

    public InGameAdTimerTests()
    {
        // AdManager is added last because its set-up needs the label and background already built;
        // both begin hidden.
        _host.Register("Play", 0, static () =>
        {
            new GameObject("AdsManager").AddComponent<AdsManager>();
            var canvas = GameObject.CreateUI("Canvas", null);
            canvas.AddComponent<Canvas>();
            var bg = GameObject.CreateUI("LoadIngTextBg", canvas.transform);
            var text = GameObject.CreateUI("LoadingAdText", canvas.transform);
            text.AddComponent<Text>();
            bg.SetActive(false);
            text.SetActive(false);
            new GameObject("AdManager").AddComponent<AdManager>(a => { a.loadingAdText = text; a.loadIngTextBg = bg; });
        });
        _host.Boot("Play");
        _host.Frame();
        _ads = AdManager.instance!;
        _label = _host.Find("Canvas/LoadingAdText")!.GetComponent<Text>()!;
    }

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Filtering by operation and placement keeps other ad traffic out of the count.
    /// </summary>
    private int Requests() => _host.Services.Reports.Ads.Count(a => a.Op == "ShowInterstitial" && a.Placement == AdManager.Placement);

    /// <summary>
    /// A hidden label reads as null whatever text it still holds.
    /// </summary>
    private string? Shown() => _label.gameObject.activeSelf ? _label.text : null;

    private void StartPlay()
    {
        _ads.StartAdTime();
        _ads.StartTime();
    }

    [Fact]
    public void After_30_seconds_of_play_it_counts_3_2_1_0_then_asks_for_one_interstitial_and_counts_again()
    {
        StartPlay();
        _host.Advance(29.8f);
        Assert.Null(Shown());
        var seen = new List<string?>();
        // These 240 frames cover the countdown that starts just after the 29.8 seconds already
        // played. Only changes are recorded, and an empty list also gives null, so the hidden
        // start adds nothing.
        for (var i = 0; i < 60 * 4; i++)
        {
            _host.Frame();
            if (seen.LastOrDefault() != Shown()) seen.Add(Shown());
        }
        Assert.Equal(["Loading Ad in 3", "Loading Ad in 2", "Loading Ad in 1", "Loading Ad in 0", null], seen.SkipWhile(s => s is null));
        Assert.Equal(1, Requests());
        _host.Advance(30f);
        Assert.Equal("Loading Ad in 3", Shown());
    }

    [Fact]
    public void A_paused_game_holds_the_count_and_the_countdown()
    {
        StartPlay();
        _host.Advance(20f);
        // With time scale 0 the 30 seconds add nothing: 20 + 10.5 gives 30.5 seconds of play,
        // which is inside the "3" second.
        Time.timeScale = 0f;
        _host.Advance(30f);
        Assert.Null(Shown());
        Time.timeScale = 1f;
        _host.Advance(10.5f);
        Assert.Equal("Loading Ad in 3", Shown());
        Time.timeScale = 0f;
        _host.Advance(10f);
        Assert.Equal("Loading Ad in 3", Shown());
        Assert.Equal(0, Requests());
        Time.timeScale = 1f;
        // Play now totals 34 seconds, enough for the countdown to end and the request to go out.
        _host.Advance(3.5f);
        Assert.Null(Shown());
        Assert.Equal(1, Requests());
    }

    [Fact]
    public void Stopping_during_a_countdown_lets_it_finish_but_starts_no_new_count_until_the_timer_is_started()
    {
        StartPlay();
        _host.Advance(31.5f);
        Assert.Equal("Loading Ad in 2", Shown());
        // Stopped at 31.5 seconds, the countdown still runs to its request. The next 60 seconds
        // would hold another cycle if counting had gone on.
        _ads.StopTime();
        _host.Advance(3f);
        Assert.Equal(1, Requests());
        Assert.True(Core.GameConstants.hastoshowAd);
        _host.Advance(60f);
        Assert.Equal(1, Requests());
        _ads.StartAdTime();
        // The count begins from zero again, so 30.5 seconds after the restart the label is back at
        // 3.
        _host.Advance(30.5f);
        Assert.Equal("Loading Ad in 3", Shown());
    }
}
