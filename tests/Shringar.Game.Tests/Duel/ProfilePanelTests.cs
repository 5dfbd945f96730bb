/*
 * Boots the MainSelection scene on a headless host with an in-memory store, and checks the profile
 * panel and the picture chooser against what is stored. Each test writes the keys it needs into
 * _store, calls Hub to build and boot the host, then opens a panel and reads its labels, sprites
 * and active flags. Values that a panel shows must be stored before it opens. The store, the
 * toasts and the host are shared by the helpers within one test, and xUnit creates a new instance
 * for each test case.
 */
using Shringar.Engine;
using Shringar.Engine.Hosting;
using Shringar.Engine.Platform;
using Shringar.Game.Core;
using Shringar.Game.Opponent;

namespace Shringar.Game.Tests.Duel;

public sealed class ProfilePanelTests : IDisposable
{
    private readonly MemoryStore _store = new();
    private HeadlessHost? _host;

    public void Dispose() => _host?.Dispose();

    private readonly FakeToast _toasts = new();

    /// <summary>
    /// The host is kept in a field so that Dispose can shut it down after the test. The fixed seed
    /// keeps random draws repeatable, and the store passed in is the one the tests read and write
    /// directly. Services and registrations are in place before Boot, and the extra frame lets the
    /// scene start.
    /// </summary>
    private HeadlessHost Hub()
    {
        var services = new PlatformServices { Store = _store, Network = new FakeNetwork(), RemoteSettings = new FakeRemoteSettings { Available = false }, Toast = _toasts };
        _host = new HeadlessHost(services, seed: 3);
        Monetization.AnalyticsGate.Of(_host.Runtime).Update(true, true, false);
        GameSetup.Register(_host.Runtime);
        _host.Boot("MainSelection");
        _host.Frame();
        return _host;
    }

    /// <summary>
    /// Opens the panel through its avatar button, as a player would, and runs a frame before
    /// handing out the component. The caller can then read labels that are already filled.
    /// </summary>
    private static ProfilePanel Open(HeadlessHost h)
    {
        Assert.True(h.Press("HubCanvas/TopBar/AvatarFrame"));
        h.Frame();
        return h.Find("HubCanvas/ProfilePanel")!.GetComponent<ProfilePanel>()!;
    }

    [Fact]
    public void A_fresh_profile_shows_picture_one_the_first_rank_at_level_zero_and_no_averages()
    {
        var h = Hub();
        var p = Open(h);
        Assert.Equal("Avatar/1", p.MyPic!.sprite!.name);
        Assert.Equal(("Immature", "0", "Immature"), (p.TagName, p.TagLevel, p.Tagtxt!.text));
        Assert.Equal("-", p.TotalScore!.text);
        Assert.Equal("0", p.TotalWins!.text);
        // The name the matches will show, not a placeholder of its own.
        var name = h.Find("HubCanvas/ProfilePanel")!.GetComponentsInChildren<Text>().Single(t => t.name == "Name").text;
        Assert.Contains(name, OpponentRoster.Default.PlayerNames);
        Assert.Equal(name, _store.GetString(StoreKeys.MyId));
        p.ProfileBackbtn();
        // Closing takes a moment, so the panel is only checked as hidden after half a second.
        h.Advance(0.5f);
        Assert.False(p.gameObject.activeSelf);
    }

    [Theory]
    [InlineData("Skilled", "", "Rank/Skilled", "5", "4")]
    [InlineData("Master", "8", "Rank/Master", "8", "4")]
    [InlineData("Queen", "", "Rank/Immature", "", "0")] // a tag outside the ranks leaves the level count alone
    public void A_played_profile_shows_its_rank_and_averages(string tag, string update, string badge, string level, string levelCount)
    {
        _store.SetInt(StoreKeys.LevelPlayed, 3);
        _store.SetInt(StoreKeys.TotalScoring, 250);
        _store.SetInt(StoreKeys.TotalFreeModeRatings, 20);
        _store.SetInt(StoreKeys.XplevelNo, 4);
        _store.SetString(StoreKeys.Tagname, tag);
        _store.SetString(StoreKeys.TagLevelUpdate, update);
        var p = Open(Hub());
        // Averages are totals divided by the levels played, with the fraction cut off: 250 / 3 =
        // 83.3 shows 83, and 20 / 3 = 6.7 shows 6 rather than 7.
        Assert.Equal(("83", "6"), (p.TotalScore!.text, p.TotalRating!.text));
        Assert.Equal(tag, p.Tagtxt!.text);
        Assert.Equal(badge, p.TagImage!.sprite!.name);
        Assert.Equal(level, p.TagLevel);
        Assert.Equal(levelCount, p.Levelcount!.text);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(99)]
    public void A_stored_picture_out_of_range_shows_the_first_with_one_log_line(int picNo)
    {
        // PicTrue marks that a picture was chosen, so the stored number is really consulted. The
        // two rows lie on either side of the valid range, which starts at 1.
        _store.SetInt(StoreKeys.PicTrue, 1);
        _store.SetInt(StoreKeys.PicNo, picNo);
        var h = Hub();
        // Capturing starts after the hub has booted, so the warning must come from opening the
        // panel.
        using var log = new LogCapture();
        var p = Open(h);
        Assert.Equal("Avatar/1", p.MyPic!.sprite!.name);
        Assert.Contains(log.Lines, l => l.Level == LogLevel.Warning && l.Text.Contains("avatar", StringComparison.Ordinal));
    }

    [Fact]
    public void Choosing_a_picture_stores_it_and_rewards_unlock_the_locked_ones_in_order()
    {
        _store.SetInt(StoreKeys.UnlockAvatar_Counter, 2);
        var h = Hub();
        var chooser = h.Find("HubCanvas/PicturePanel")!;
        chooser.SetActive(true);
        h.Frame();
        var pick = chooser.GetComponent<PictureSelection>()!;
        Assert.True(pick.Ticks[0]!.activeSelf);
        // Two rewards open the first two of the three locked pictures, and the third keeps both
        // its lock and its disabled button.
        Assert.Equal([false, false, true], pick.AvtarLocks.Select(l => l!.activeSelf));
        Assert.True(pick.AvtarLocks[1]!.transform.parent!.GetComponent<Button>()!.interactable);
        Assert.False(pick.AvtarLocks[2]!.transform.parent!.GetComponent<Button>()!.interactable);

        pick.SelectPic(4);
        Assert.Equal((1, 4), (_store.GetInt(StoreKeys.PicTrue), _store.GetInt(StoreKeys.PicNo)));
        // Picture numbers start at 1 and the tick array at 0, so picture 4 lights the tick at
        // index 3 and the earlier tick goes out.
        Assert.Equal([3], pick.Ticks.Select((t, i) => (t, i)).Where(x => x.t!.activeSelf).Select(x => x.i));
        Assert.Equal("Avatar/4", pick.MyPic!.sprite!.name);
        Assert.True(GameManagerM.Instance.PicSelected);
        // The profile panel opens after the choice and must pick up the same picture from what was
        // stored.
        Assert.Equal("Avatar/4", Open(h).MyPic!.sprite!.name);
    }

    [Fact]
    public void The_chooser_takes_the_profiles_place_and_the_profile_comes_back_with_the_new_picture()
    {
        var h = Hub();
        Open(h);
        Assert.True(h.Tap("HubCanvas/ProfilePanel/Board/ChangePicture"));
        h.Frame();
        // One panel on screen: one ribbon, one close button.
        Assert.False(h.IsActive("HubCanvas/ProfilePanel"));
        Assert.True(h.IsActive("HubCanvas/PicturePanel"));
        Assert.True(h.Tap("HubCanvas/PicturePanel/Board/Avatar2"));
        Assert.True(h.Tap("HubCanvas/PicturePanel/Board/Close"));
        // The profile returns only once the chooser has finished closing.
        h.Advance(0.5f);
        Assert.False(h.IsActive("HubCanvas/PicturePanel"));
        Assert.True(h.IsActive("HubCanvas/ProfilePanel"));
        Assert.Equal("Avatar/2", h.Find("HubCanvas/ProfilePanel")!.GetComponent<ProfilePanel>()!.MyPic!.sprite!.name);
    }

    [Fact]
    public void A_locked_avatar_answers_a_tap_with_how_it_is_won_and_stays_unchosen()
    {
        var h = Hub();
        var chooser = h.Find("HubCanvas/PicturePanel")!;
        chooser.SetActive(true);
        h.Frame();
        var last = chooser.GetComponent<PictureSelection>()!.AvtarLocks[^1]!;
        Assert.True(h.Tap(last.Path));
        Assert.Contains(_toasts.Shown, t => t.Text.Contains("Locked", StringComparison.Ordinal));
        // PicTrue still at 0 proves that the tap stored no choice.
        Assert.Equal(0, _store.GetInt(StoreKeys.PicTrue));
    }
}
