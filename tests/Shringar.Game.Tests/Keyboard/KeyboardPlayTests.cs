using Shringar.Engine;
using Shringar.Engine.Hosting;
using Shringar.Engine.Platform;
using Shringar.Game.Core;
using Shringar.Game.Events;

namespace Shringar.Game.Tests.Keyboard;

/// <summary>A player with only a keyboard: Tab, arrows, Enter and Escape, nothing else.</summary>
public sealed class KeyboardPlayTests : IDisposable
{
    private readonly MemoryStore _store = new();
    private HeadlessHost? _host;

    public void Dispose() => _host?.Dispose();

    private HeadlessHost H => _host!;

    private bool AdUp => H.IsActive("AdsCanvas/Interstitial") || H.IsActive("AdsCanvas/Rewarded") || H.IsActive("AdsCanvas/AppOpen");

    /// <summary>The controls Tab visits, in its order, once round.</summary>
    private List<string> TabRound()
    {
        var seen = new List<string>();
        for (var i = 0; i < 80; i++)
        {
            // An ad that comes up while the player looks round is closed first; the round starts again.
            if (AdUp) { CloseAds(); seen.Clear(); }
            H.Key(KeyCode.Tab);
            var p = H.Runtime.Focus.Focused?.Path;
            if (p is null || seen.Contains(p)) break;
            seen.Add(p);
        }
        return seen;
    }

    /// <summary>Tabs to a control (once round at most) and presses Enter on it.</summary>
    private void Press(string path)
    {
        for (var i = 0; i < 80; i++)
        {
            CloseAds();
            if (H.Runtime.Focus.Focused?.Path == path) break;
            H.Key(KeyCode.Tab);
        }
        if (H.Runtime.Focus.Focused?.Path != path) Assert.Fail($"Tab never reached {path}; it goes round {string.Join(", ", TabRound())}");
        H.Key(KeyCode.Return);
    }

    /// <summary>A full-screen ad in the way is closed with the back key.</summary>
    private void CloseAds()
    {
        for (var i = 0; i < 20 && AdUp; i++)
        {
            H.Key(KeyCode.Escape);
            H.Advance(0.5f);
        }
        Assert.False(AdUp, "the back key did not close the ad");
    }

    private const string Wardrobe = "MatchCanvas/Wardrobe/";

    /// <summary>A category's button, then down into its grid and along to the first item that is not locked.</summary>
    private void Pick(string side, int category)
    {
        Press($"{Wardrobe}{side}/MainButtons/Viewport/Content/Category{category}/Button");
        H.Advance(0.5f);
        CloseAds();
        H.Key(KeyCode.DownArrow);
        static bool Item(string? p) => p is not null && p.Contains("Scroller/Grid", StringComparison.Ordinal) && !p.EndsWith("RemoveItem", StringComparison.Ordinal) && !p.Contains("/Lock", StringComparison.Ordinal);
        for (var i = 0; i < 12 && !Item(H.Runtime.Focus.Focused?.Path); i++) H.Key(KeyCode.RightArrow);
        Assert.True(Item(H.Runtime.Focus.Focused?.Path), $"no item of grid {category} reached: {H.Runtime.Focus.Focused?.Path}");
        H.Key(KeyCode.Return);
        H.Advance(0.3f);
    }

    [Fact]
    public void A_keyboard_alone_plays_a_match_collects_its_rewards_and_opens_a_decoration_game()
    {
        _store.SetInt("PrivacyPolicy", 1);
        var decoration = EventRegistry.Default.HubDecorations[0];
        _store.SetInt(decoration.UnlockKey!, 1); // a decoration won earlier
        _store.SetInt(decoration.PopupKey!, 2);
        var services = new PlatformServices { Store = _store, RemoteSettings = new FakeRemoteSettings { Available = false } };
        _host = new HeadlessHost(services, seed: 3);
        _host.Runtime.FrameEnded += Monetization.BackgroundWork.Of(_host.Runtime).WaitIdle;
        GameSetup.Register(_host.Runtime);
        _host.Boot(GameSetup.FirstScene);
        Assert.True(_host.RunUntilScene("MainSelection", 60));
        H.Advance(2);
        CloseAds();
        var coins = _store.GetInt(StoreKeys.TotalCoins);

        // The hub: Tab to the first event, Enter; Enter again on the loading screen's "tap to continue".
        Press("HubCanvas/Selection/DefaultSelection/Card_Lehnga");
        Assert.True(H.RunUntilScene("Loading2", 10));
        Assert.True(H.RunUntil(() => H.IsActive("TapHint"), 30));
        H.Key(KeyCode.Return);
        Assert.True(H.RunUntilScene("Multi-Indian Lehnga", 10));
        var gm = H.Find("Match")!.GetComponent<Game.Match.GameManager>()!;
        // The versus panel's interstitial holds the match until the back key closes it.
        Assert.True(H.RunUntil(() =>
        {
            if (AdUp) CloseAds();
            return gm.Dressing;
        }, 30));

        // Dress: each scored category and the skin, by arrows from its button into its grid.
        foreach (var c in new[] { 0, 1, 2 }) Pick("CanvasDressUpMainCanvse", c);
        Press(Wardrobe + "CanvasDressUpMainCanvse/Header/MakeUpBtn");
        H.Advance(1);
        foreach (var c in new[] { 7, 9, 10, 12, 13 }) Pick("CanvasMakeUpMainCanvse", c);
        Assert.True(H.Find("Match")!.GetComponent<Game.Match.UIControler>()!.PointsBarValue > 0, "the keys dressed nothing");
        // The back key asks before leaving, and asked again it stays.
        H.Key(KeyCode.Escape);
        Assert.True(H.IsActive("MatchCanvas/QuitPanel"));
        H.Key(KeyCode.Escape);
        Assert.False(H.IsActive("MatchCanvas/QuitPanel"));
        Assert.Equal("Multi-Indian Lehnga", H.ActiveScene());
        Press("MatchCanvas/SubmitBtn");
        Press("MatchCanvas/WantToSubmitPanelBeforeTime/Card/SubmitBtn");

        // The reveal, then whatever screen moves the player on, to the reward and back to the hub.
        string[] onward = ["Claim", "Collect", "Continue", "Nothanks", "lostIt", "Next", "Done", "Ok"];
        var pressed = new List<string>();
        for (var t = 0; t < 60 && H.ActiveScene() != "MainSelection"; t++)
        {
            H.Advance(1);
            var round = TabRound();
            var next = onward.Select(w => round.FirstOrDefault(p => p.Split('/')[^1].Contains(w, StringComparison.OrdinalIgnoreCase))).FirstOrDefault(p => p is not null);
            if (next is null) continue;
            Press(next);
            pressed.Add(next);
        }
        Assert.True(H.RunUntilScene("MainSelection", 30), "never back on the hub after " + string.Join(", ", pressed));
        Assert.Contains(pressed, p => p.StartsWith("MatchCanvas/ChestCanvas/", StringComparison.Ordinal));
        Assert.Equal(1, _store.GetInt(StoreKeys.MultiLevelPlayed));
        Assert.True(_store.GetInt(StoreKeys.TotalCoins) > coins, $"coins {coins} -> {_store.GetInt(StoreKeys.TotalCoins)}");

        // The hub greets the player with the day's gift: collected by keys too, then the decorations.
        H.Advance(2);
        CloseAds();
        if (H.IsActive("HubCanvas/DailyRewardPanel")) Press("HubCanvas/DailyRewardPanel/Box/ActionButton");
        H.Advance(1);
        Press("HubCanvas/EventsButton");
        H.Advance(1);
        var card = TabRound().First(p => p.StartsWith("HubCanvas/EventsPanel/Box/List/Content/", StringComparison.Ordinal));
        Press(card);
        Assert.True(H.RunUntilScene("Loading2", 10));
        Assert.True(H.RunUntil(() => H.IsActive("TapHint"), 30));
        H.Key(KeyCode.Return);
        Assert.True(H.RunUntilScene(decoration.Scene, 15), "in " + H.ActiveScene());
    }
}
