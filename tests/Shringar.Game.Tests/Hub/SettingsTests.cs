using System.Numerics;
using Shringar.Engine;
using Shringar.Engine.Hosting;
using Shringar.Engine.Platform;
using Shringar.Game.Core;

namespace Shringar.Game.Tests.Hub;

/// <summary>The hub's settings and its back key, played by taps and keys.</summary>
public sealed class SettingsTests : IDisposable
{
    private const string Box = "HubCanvas/SettingsPanel/Box/";
    private readonly MemoryStore _store = new();
    private readonly FakeScreen _screen = new();
    private readonly FakeQuit _quit = new();
    private HeadlessHost? _host;

    public void Dispose() => _host?.Dispose();

    /// <summary>A launch as a player's: the splash first (it applies what was kept), then the hub.</summary>
    private HeadlessHost Launch()
    {
        _host?.Dispose();
        _store.SetInt("PrivacyPolicy", 1);
        var services = new PlatformServices { Store = _store, Screen = _screen, Quit = _quit, RemoteSettings = new FakeRemoteSettings { Available = false } };
        _host = new HeadlessHost(services, seed: 3);
        _host.Runtime.FrameEnded += Monetization.BackgroundWork.Of(_host.Runtime).WaitIdle;
        GameSetup.Register(_host.Runtime);
        _host.Boot(GameSetup.FirstScene);
        Assert.True(_host.RunUntilScene("MainSelection", 60));
        _host.Advance(1);
        // The first hub visit may greet the player with popups of its own; they are not what is tested here.
        var hub = _host.Find("HubCanvas")!.GetComponent<Game.Hub.MainSelection>()!;
        hub.PopUPDailyReward?.SetActive(false);
        hub.KeyReward_Panel?.SetActive(false);
        _host.Find("HubCanvas/DailyRewardPanel")?.SetActive(false);
        return _host;
    }

    private void Tap(string path) => Assert.True(_host!.Tap(path), "could not tap " + path);

    private void OpenSettings()
    {
        Tap("HubCanvas/SettingsButton");
        _host!.Advance(0.6f);
        Assert.True(_host!.IsActive("HubCanvas/SettingsPanel"));
    }

    [Fact]
    public void Every_setting_is_kept_in_the_profile_and_applied_at_the_next_start()
    {
        var h = Launch();
        Assert.Equal((0.8f, 1f, false), (AudioMix.music, AudioMix.effects, AudioMix.muted));
        OpenSettings();
        Tap(Box + "MuteRow/MuteToggle");
        Tap(Box + "FullScreenRow/FullScreenToggle");
        // A tap near the left end of the music slider, a drag to the middle of the effects slider.
        var track = h.Runtime.Focus.WindowRectOf(h.Find(Box + "MusicRow/MusicSlider")!)!.Value;
        h.TapAt(new Vector2(track.x + track.width * 0.1f, h.Runtime.Screen.height - track.center.Y));
        var fx = h.Runtime.Focus.WindowRectOf(h.Find(Box + "EffectsRow/EffectsSlider")!)!.Value;
        var y = h.Runtime.Screen.height - fx.center.Y;
        h.Drag(new Vector2(fx.xMax - 2, y), new Vector2(fx.center.X, y));

        Assert.True(AudioMix.muted);
        Assert.True(_screen.FullScreen);
        Assert.Equal("On", h.Find(Box + "MuteRow/MuteToggle/Label")!.GetComponent<Text>()!.text);
        var music = PlayerSettings.Music;
        var effects = PlayerSettings.Effects;
        Assert.InRange(music, 5, 20);
        Assert.InRange(effects, 40, 60);
        // The hub's own sound switch shows the same mute.
        Assert.Same(h.Find("HubCanvas")!.GetComponent<Game.Hub.MainSelection>()!.OffS, h.Find("HubCanvas/SoundButton")!.GetComponent<Image>()!.sprite);

        _screen.SetResolution(0, 0, false); // a new launch opens a window that is not full screen yet
        h = Launch();
        Assert.Equal((music / 100f, effects / 100f, true), (AudioMix.music, AudioMix.effects, AudioMix.muted));
        Assert.True(_screen.FullScreen);
        Assert.Same(h.Find("HubCanvas")!.GetComponent<Game.Hub.MainSelection>()!.OffS, h.Find("HubCanvas/SoundButton")!.GetComponent<Image>()!.sprite);

        // F11 is the same switch, remembered as well.
        h.Key(KeyCode.F11);
        Assert.False(_screen.FullScreen);
        Assert.Equal(0, _store.GetInt(PlayerSettings.FullScreenKey));

        // The sound switch unmutes, and the settings show it.
        Tap("HubCanvas/SoundButton");
        Assert.False(AudioMix.muted);
        OpenSettings();
        Assert.Equal("Off", h.Find(Box + "MuteRow/MuteToggle/Label")!.GetComponent<Text>()!.text);
    }

    [Fact]
    public void Privacy_choices_reopen_the_consent_form_and_keep_the_new_answer()
    {
        var h = Launch();
        OpenSettings();
        Tap(Box + "PrivacyChoicesButton");
        Assert.True(h.RunUntil(() => h.IsActive("AdsCanvas/ConsentForm"), 5));
        Assert.Equal(0f, Time.timeScale); // the hub waits under the form
        Tap("AdsCanvas/ConsentForm/Panel/DoNotConsent");
        Assert.True(h.RunUntil(() => !h.IsActive("AdsCanvas/ConsentForm"), 5));
        h.Frames(3);
        Assert.Equal(1f, Time.timeScale);
        Assert.Equal("00000000000", h.Services.ConsentPreferences.GetString(Monetization.ConsentManager.PurposeConsentsKey));
        Assert.True(h.IsActive("HubCanvas/SettingsPanel"));
    }

    [Fact]
    public void Start_over_asks_first_and_then_begins_a_fresh_profile()
    {
        _store.SetInt(StoreKeys.TotalCoins, 4321);
        _store.SetInt(StoreKeys.XplevelNo, 7);
        var h = Launch();
        OpenSettings();
        Tap(Box + "StartOverButton");
        Assert.True(h.IsActive("HubCanvas/StartOverConfirm"));
        Tap("HubCanvas/StartOverConfirm/Box/StayButton");
        Assert.False(h.IsActive("HubCanvas/StartOverConfirm"));
        Assert.Equal(4321, _store.GetInt(StoreKeys.TotalCoins));

        Tap(Box + "StartOverButton");
        Tap("HubCanvas/StartOverConfirm/Box/StartOverYes");
        h.Frames(2);
        Assert.Equal(GameSetup.FirstScene, h.ActiveScene());
        Assert.False(_store.HasKey(StoreKeys.TotalCoins));
        Assert.False(_store.HasKey(StoreKeys.XplevelNo));
        // A fresh profile is asked for the privacy policy again, as on the first launch.
        Assert.True(h.RunUntil(() => h.IsActive("SplashCanvas/SplashScreen/PolicyPanel"), 20));
    }

    [Fact]
    public void The_back_key_on_the_hub_asks_whether_to_leave_and_closes_what_is_on_top_first()
    {
        var h = Launch();
        OpenSettings();
        // The keys reach the popup's controls only, with the ring round the one they are on.
        for (var i = 0; i < 12; i++)
        {
            h.Key(i % 3 == 0 ? KeyCode.Tab : KeyCode.DownArrow);
            Assert.StartsWith("HubCanvas/SettingsPanel/", h.Runtime.Focus.Focused?.Path);
            Assert.True(h.IsActive("FocusCanvas/FocusRing"));
        }
        h.Key(KeyCode.Escape); // closes the settings, asks nothing
        h.Advance(1);
        Assert.False(h.IsActive("HubCanvas/SettingsPanel"));
        Assert.False(h.IsActive("HubCanvas/QuitConfirm"));

        h.Key(KeyCode.Escape);
        Assert.True(h.IsActive("HubCanvas/QuitConfirm"));
        h.Key(KeyCode.Escape); // the question's back answer is to stay
        Assert.False(h.IsActive("HubCanvas/QuitConfirm"));
        Assert.False(_quit.Quitted);

        // The profile panel closes with the back key too.
        Tap("HubCanvas/TopBar/AvatarFrame");
        h.Advance(0.5f);
        Assert.True(h.IsActive("HubCanvas/ProfilePanel"));
        h.Key(KeyCode.Escape);
        h.Advance(0.5f);
        Assert.False(h.IsActive("HubCanvas/ProfilePanel"));
        Assert.False(h.IsActive("HubCanvas/QuitConfirm"));

        h.Key(KeyCode.Escape);
        Tap("HubCanvas/QuitConfirm/Box/QuitYes");
        Assert.True(_quit.Quitted);
    }
}
