/*
 * Drives each scene listed in MiniGameDefinition.All through one set of theories, then checks
 * single behaviours in named scenes and the trip from the hub and back. A test builds its own
 * host, acts on the game by direct calls or by taps on hierarchy paths, and moves time itself with
 * Advance, Frame or RunUntil before it reads the result. Expected sprites, flags and reports come
 * from the scene's definition, so the same assertions fit games with different categories. Some
 * theories give Box-Decoration two seconds first, because its grid stays hidden until the card has
 * landed.
 */
using Shringar.Engine;
using Shringar.Engine.Platform;
using Shringar.Game.Core;
using Shringar.Game.Economy;
using Shringar.Game.MiniGames;

namespace Shringar.Game.Tests.MiniGames;

/// <summary>The one decoration pattern, driven with every game's data.</summary>
public sealed class DecorationPatternTests
{
    /// <summary>
    /// The keys of the definition table are the test data, so a game added there is picked up by
    /// the theories without a new row.
    /// </summary>
    public static TheoryData<string> Scenes => [.. MiniGameDefinition.All.Keys];

    [Fact]
    public void Every_decoration_event_has_a_game()
    {
        // Both sides are sorted because only the names matter: an event without a game, a game
        // without an event or two events for one scene breaks the equality.
        var decorations = Events.EventRegistry.Default.OfKind(Events.EventKind.Decoration).Select(e => e.Scene);
        Assert.Equal(decorations.Order(), MiniGameDefinition.All.Keys.Order());
    }

    [Theory]
    [MemberData(nameof(Scenes))]
    public void Tabs_items_and_dots_follow_the_choices(string scene)
    {
        using var g = new MiniGameHost(scene);
        if (scene == "Box-Decoration") g.Host.Advance(2f);
        var game = g.Game;
        for (var k = 0; k < g.Def.Categories.Count; k++)
        {
            var c = g.Def.Categories[k];
            game.MainSelectionButton(k);
            Assert.Equal(k, game.MainScrollerNum);
            Assert.Single(game.Scrollers, s => s.activeSelf);
            Assert.True(game.Scrollers[k].activeSelf);
            Assert.Equal(Engine.Color.white, game.MainIcon[k]!.color);
            game.Clear(k); // nothing chosen or remembered yet
            Assert.Equal("Decor/UI/GreyDot", g.Dot(k));

            // The repeated call checks that picking the same item again leaves it chosen instead
            // of toggling it off.
            game.Select(k, 2);
            game.Select(k, 2);
            Assert.Equal(c.ItemSprite(g.Def.Game, 2), game.Displays[k][0].sprite?.name);
            Assert.True(game.Displays[k][0].gameObject.activeSelf);
            Assert.Equal("Decor/UI/GreenDot", g.Dot(k));
            // A category whose SetsFlag is false shows its item too, but its Check entry has to
            // stay false.
            Assert.Equal(c.SetsFlag, game.Check[k]);
            // Item numbers start at 1 and glow indexes at 0, so item 2 gives GlowNo 1 and lights
            // Glows[k][1].
            Assert.Equal(1, game.GlowNo[k]);
            Assert.Equal("Decor/UI/ItemSelected", game.Glows[k][1]!.sprite?.name);

            // Moving to item 1 must turn the old glow off as well as the new one on, or the row
            // would show two choices.
            game.Select(k, 1);
            Assert.Equal("Decor/UI/ItemUnselected", game.Glows[k][1]!.sprite?.name);
            Assert.Equal("Decor/UI/ItemSelected", game.Glows[k][0]!.sprite?.name);

            game.Clear(k);
            Assert.Equal("Decor/UI/GreyDot", g.Dot(k));
            Assert.False(game.Check[k]);
            Assert.Equal("Decor/UI/ItemUnselected", game.Glows[k][0]!.sprite?.name);
            // With a Plain number above zero a clear falls back to that item's sprite; otherwise
            // the display is hidden, except that a Screen category makes no such promise here.
            if (c.Plain > 0) Assert.Equal(c.ItemSprite(g.Def.Game, c.Plain), game.Displays[k][0].sprite?.name);
            else if (!c.Screen) Assert.False(game.Displays[k][0].gameObject.activeSelf);
        }
    }

    /// <summary>
    /// Walks to the last step and back, with one call too many at each end. With LastGrid 2, Gridno
    /// goes 1, 2, stays 2 while NextBtn appears, then goes 1, 0 and stays 0.
    /// </summary>
    [Theory]
    [MemberData(nameof(Scenes))]
    public void Steps_walk_the_scrollers_and_end_on_the_next_button(string scene)
    {
        using var g = new MiniGameHost(scene);
        var game = g.Game;
        var last = g.Def.LastGrid;
        // A negative LastGrid means the game has no steps, and then it must have no next arrow
        // either.
        if (last < 0)
        {
            Assert.Null(game.NextGridBtn);
            return;
        }
        for (var step = 1; step <= last; step++)
        {
            game.NextGrids();
            Assert.Equal(step, game.Gridno);
            Assert.True(game.Scrollers[step].activeSelf);
            Assert.True(game.NextGridBtn!.interactable);
            Assert.True(game.Backwardbtn!.gameObject.activeSelf);
        }
        // Reaching the last step does not finish the game yet; that takes one more NextGrids,
        // which leaves Gridno where it is.
        Assert.False(game.NextBtn!.activeSelf);
        game.NextGrids();
        Assert.Equal(last, game.Gridno);
        Assert.True(game.NextBtn.activeSelf);
        for (var step = last - 1; step >= 0; step--) game.BackWardGrids();
        Assert.Equal(0, game.Gridno);
        Assert.False(game.Backwardbtn!.gameObject.activeSelf);
        game.BackWardGrids();
        Assert.Equal(0, game.Gridno);
    }

    [Theory]
    [MemberData(nameof(Scenes))]
    public void The_next_arrow_stays_live_before_and_after_a_pick_on_every_step(string scene)
    {
        using var g = new MiniGameHost(scene);
        if (scene == "Box-Decoration") g.Host.Advance(2f);
        var game = g.Game;
        if (g.Def.LastGrid < 0) return;
        // The arrow counts as live only if its parents are active too, since an interactable
        // button under a hidden parent is out of the player's reach.
        bool Live() => game.NextGridBtn!.gameObject.activeInHierarchy && game.NextGridBtn.interactable;
        for (var step = 0; step <= g.Def.LastGrid; step++)
        {
            Assert.Equal(step, game.Gridno);
            Assert.True(Live(), $"{scene}: the arrow is grey on step {step} before a pick");
            var c = g.Def.Categories[step];
            // Tapping item 1 by its path, instead of calling Select, covers the button's wiring
            // too. Shown then holds the item number, counted from 1.
            Assert.True(g.Host.Tap($"Canvas/Grid/Scroller{step}/Viewport/Content/{c.Button}1"));
            Assert.Equal(1, game.Shown[step]);
            Assert.True(Live(), $"{scene}: the arrow is grey on step {step} after a pick");
            // On the last step this same tap ends the game, which the NextBtn check after the loop
            // relies on.
            Assert.True(g.Host.Tap("Canvas/NextGridBtn"));
            g.Host.Advance(0.3f);
        }
        Assert.True(game.NextBtn!.activeSelf, $"{scene}: past the last step the game is finished");
    }

    [Fact]
    public void The_leaving_dialog_puts_stay_first_as_the_match_does_and_stay_keeps_the_game()
    {
        using var g = new MiniGameHost("MehndiPlate-Decoration");
        g.Host.Key(Engine.KeyCode.Escape);
        Assert.True(g.Game.QuitPanel!.activeSelf);
        // The order is judged by where the buttons are drawn: No stays, Yes leaves, and the
        // smaller X is further left.
        var stay = g.Host.ScreenCenter(g.Host.Find("Canvas/QuitPanel/Box/No")!)!.Value;
        var leave = g.Host.ScreenCenter(g.Host.Find("Canvas/QuitPanel/Box/Yes")!)!.Value;
        Assert.True(stay.X < leave.X);
        Assert.True(g.Host.Tap("Canvas/QuitPanel/Box/No"));
        Assert.False(g.Game.QuitPanel.activeSelf);
        Assert.Equal("MehndiPlate-Decoration", g.Scene);
    }

    /// <summary>
    /// Takes the whole way out in one run: preview, photo frame, shot, back to the preview, final
    /// scene, next scene. The order counts, as the panels checked at one stage were opened or
    /// hidden by the call before.
    /// </summary>
    [Theory]
    [MemberData(nameof(Scenes))]
    public void Preview_photo_finish_and_leave(string scene)
    {
        using var g = new MiniGameHost(scene);
        if (scene == "Box-Decoration") g.Host.Advance(2f);
        var game = g.Game;
        game.Select(0, 1);
        game.PreviewBtnClicked();
        g.Host.Advance(0.5f);
        Assert.True(game.PreviewPanel!.activeSelf);
        Assert.False(game.MainGrid!.activeSelf);
        game.GoForSS();
        Assert.True(game.PhotoFrame!.activeSelf);
        Assert.False(game.CoinBar!.activeSelf);
        Assert.True(g.Host.Tap("Canvas/PhotoFrame/TakePhoto"));
        g.Host.Frame();
        Assert.True(game.PanelForCapture!.activeSelf);
        // Ends the photo step by hand, without waiting on the capture panel, and gives the screen
        // back to the preview.
        game.AfterPicTake();
        Assert.True(game.PreviewPanel.activeSelf);
        game.ShowFinalScene();
        Assert.True(game.NextBtn!.activeSelf);
        Assert.False(game.MainGrid.activeSelf);

        var d = g.Def;
        // Flattens each report to one string for Contains: a Firebase event keeps just its name,
        // and another service gets its name followed by key=value pairs joined with commas.
        var events = g.Host.Services.Reports.Events.Select(e => e.Service == "Firebase" ? "Firebase " + e.Name : $"{e.Service} {string.Join(",", e.Params.Select(p => p.Key + "=" + p.Value))}").ToList();
        if (d.StartEvents) Assert.Contains($"Firebase {d.FirebaseStart}", events);
        // Comparing with the flag checks both directions: a game with the flag must report, and
        // one without it must stay silent.
        Assert.Equal(d.StartEvents, events.Contains($"AppMetrica {d.Analytics}=Start"));
        Assert.Equal(d.CompleteEvents, events.Contains($"Firebase {d.CompleteName}_Complete"));

        game.NextSceneLoad();
        // FromEvents has to be set as soon as the call returns, while the scene may take up to
        // five seconds to change.
        Assert.Equal(d.Next.FromEvents, GameManagerM.Instance.FromEvents);
        Assert.True(g.Host.RunUntil(() => g.Scene == d.Next.Scene, 5));
    }

    /// <summary>
    /// Reports failure by calling back with null from inside Capture, so the game has its answer
    /// without any wait.
    /// </summary>
    private sealed class FailingShots : IScreenshotService
    {
        public void Capture(string fileName, Action<string?>? completed = null) => completed?.Invoke(null);
    }

    /// <summary>
    /// A null answer must undo the photo step: both photo panels close, the coin bar that GoForSS
    /// hid returns with the preview, and a toast tells the player.
    /// </summary>
    [Fact]
    public void A_photo_that_cannot_be_saved_gives_the_preview_back()
    {
        using var g = new MiniGameHost("CakeMaking", screenshots: new FailingShots());
        var game = g.Game;
        game.Select(0, 1);
        game.PreviewBtnClicked();
        g.Host.Advance(0.5f);
        game.GoForSS();
        Assert.True(g.Host.Tap("Canvas/PhotoFrame/TakePhoto"));
        g.Host.Frame();
        Assert.False(game.PanelForCapture!.activeSelf);
        Assert.False(game.PhotoFrame!.activeSelf);
        Assert.True(game.PreviewPanel!.activeSelf && game.CoinBar!.activeSelf);
        Assert.Contains(g.Host.Services.Reports.Toasts, t => t.Text == "The photo could not be saved.");
    }

    [Fact]
    public void The_coin_label_follows_the_balance_with_two_digits()
    {
        using var g = new MiniGameHost("CakeMaking");
        // Pays the gap between the stored balance and 5, so the sums are known: 5 is padded to 05,
        // and 5 + 1229 = 1234 is shown in full. The label gets 1.1 s to catch up each time.
        Wallet.Pay(Currency.Coins, 5 - g.Store.GetInt("TotalCoins"), WalletSource.CoinGift);
        g.Host.Advance(1.1f);
        Assert.Equal("05", g.Game.CoinsAre!.text);
        Wallet.Pay(Currency.Coins, 1229, WalletSource.CoinGift);
        g.Host.Advance(1.1f);
        Assert.Equal("1234", g.Game.CoinsAre.text);
    }

    [Fact]
    public void The_box_tab_moves_the_tray_away_and_other_tabs_hide_the_box()
    {
        using var g = new MiniGameHost("CakeMaking");
        var game = g.Game;
        // Tab 7 is the box. The tray needs time to slide, so it is read a second after each
        // change, and its return to zero is compared to one decimal place.
        game.MainSelectionButton(7);
        game.Select(7, 2);
        g.Host.Advance(1f);
        Assert.True(((Engine.RectTransform)game.Layer("Tray").transform).anchoredPosition.X < -1000);
        game.MainSelectionButton(0);
        g.Host.Advance(1f);
        Assert.False(g.Showing("Box"));
        Assert.Equal(0, ((Engine.RectTransform)game.Layer("Tray").transform).anchoredPosition.X, 1);
    }
    [Theory]
    [MemberData(nameof(Scenes))]
    public void The_ad_timer_counts_down_on_screen_before_its_interstitial_and_waits_in_the_leave_dialog(string scene)
    {
        using var g = new MiniGameHost(scene);
        var text = g.Host.Find("Canvas/LoadingAdText")!;
        // Forty seconds is a ceiling, not the expected time. RunUntil stops as soon as the text
        // shows, which is why it still reads 3.
        Assert.True(g.Host.RunUntil(() => text.activeInHierarchy, 40f), "no countdown after 30 s of play");
        Assert.Equal("Loading Ad in 3", text.GetComponent<Text>()!.text);
        Assert.True(g.Host.ScreenCenter(text) is not null, "the countdown is not drawn");
        Assert.True(g.Host.RunUntil(() => !text.activeInHierarchy, 5f));

        // The leave dialog holds the count: no countdown comes while it is up.
        g.Host.Key(KeyCode.Escape);
        Assert.True(g.Game.QuitPanel!.activeInHierarchy);
        // Long enough for another countdown if the timer kept running, so a hidden text shows that
        // it is held.
        g.Host.Advance(40f);
        Assert.False(text.activeInHierarchy);
    }
}

/// <summary>
/// Enters a decoration game through the hub instead of booting its scene, so the event card, the
/// reward screen and the way home run in one host.
/// </summary>
public sealed class DecorationFromHubTests
{
    [Fact]
    public void The_hub_card_opens_the_game_and_continue_returns_with_the_events_list_open()
    {
        var store = new Engine.Platform.MemoryStore();
        store.SetInt("PopUpTrueStage", 2); // unlocked and announced
        // The prepared store goes in before the boot, so the hub finds the stage event already
        // unlocked; the fixed seed makes runs repeatable.
        using var h = new Engine.Hosting.HeadlessHost(new Engine.Platform.PlatformServices { Store = store, RemoteSettings = new Engine.Platform.FakeRemoteSettings { Available = false } }, seed: 3);
        Shringar.Game.Monetization.AnalyticsGate.Of(h.Runtime).Update(true, true, false);
        GameSetup.Register(h.Runtime);
        h.Boot("MainSelection");
        h.Frame();
        h.Find("HubCanvas/EventsPanel")!.SetActive(true);
        h.Frame();
        Assert.True(h.Tap("HubCanvas/EventsPanel/Box/List/Content/Event_Stage"));
        Assert.True(h.RunUntil(() => h.Runtime.Scenes.ActiveScene.name == "Stage-Decoration", 30));
        h.Frame();
        Assert.IsType<StageDecoration>(DecorationGame.Current);
        // Jumps to the end without decorating, as only the way out matters here and NextBtn
        // belongs to the final scene.
        DecorationGame.Current!.ShowFinalScene();
        Assert.True(h.Tap("Canvas/NextBtn"));
        // The finished piece is rewarded first; the reward screen's way on leads home.
        Assert.True(h.RunUntil(() => h.Find("Canvas/ChestCanvas/NothanksBtn")!.activeInHierarchy, 15));
        Assert.True(h.Tap("Canvas/ChestCanvas/NothanksBtn"));
        Assert.True(h.RunUntil(() => h.Runtime.Scenes.ActiveScene.name == "MainSelection", 20));
        h.Frame();
        Assert.True(h.Find("HubCanvas/EventsPanel")!.activeSelf);
    }
}
