using Shringar.Engine;
using Shringar.Engine.Platform;
using Shringar.Game.Core;
using Shringar.Game.Economy;
using Shringar.Game.Monetization;
using Shringar.Game.Tests.MiniGames;

namespace Shringar.Game.Tests.Economy;

/// <summary>The congratulations reward as a player meets it: after a finished decoration, its announcement, its avatar offer and its way out.</summary>
public sealed class RewardScreenReachTests
{
    private const string Reward = "Canvas/ChestCanvas";

    private static bool Up(Engine.Hosting.HeadlessHost h, string path) => h.Find(path) is { activeInHierarchy: true };

    /// <summary>An interstitial in the way is closed as a player closes it.</summary>
    private static void CloseAd(Engine.Hosting.HeadlessHost h)
    {
        for (var i = 0; i < 40 && Up(h, "AdsCanvas/Interstitial"); i++)
        {
            h.Tap("AdsCanvas/Interstitial/Close");
            h.Advance(0.5f);
        }
    }

    /// <summary>Finishes the stage from its preview and taps Continue under the piece.</summary>
    private static void FinishAndContinue(Engine.Hosting.HeadlessHost h)
    {
        Shringar.Game.MiniGames.DecorationGame.Current!.PreviewBtnClicked();
        h.Advance(0.5f);
        CloseAd(h);
        Assert.True(h.Tap("Canvas/PreviewPanel/Bar/DoneBtn"));
        h.Advance(0.5f);
        CloseAd(h);
        Assert.True(h.Tap("Canvas/NextBtn"));
        CloseAd(h);
        h.Frames(2);
        var reward = Shringar.Game.MiniGames.DecorationGame.Current!.RewardScreen;
        Assert.True(reward is { activeInHierarchy: true }, "no reward screen after the finished piece");
        Assert.Equal(Reward, reward.Path);
    }

    [Fact]
    public void A_finished_decoration_pays_on_the_reward_screen_announces_the_level_event_and_leaves_once()
    {
        var store = new MemoryStore();
        store.SetInt(StoreKeys.XplevelNo, 1);
        store.SetInt(StoreKeys.XpAmount, 90); // 75 more reaches level 2
        store.SetInt(StoreKeys.ratePopupCount, 1);
        using var g = new MiniGameHost("Stage-Decoration", store);
        Shringar.Game.Services.RatingScreens.Build();
        g.Host.Register("Loading2", 90, static () => { });
        FinishAndContinue(g.Host);
        var screen = g.Host.Find(Reward)!.GetComponent<CongratulationsREward>()!;
        Assert.Equal(2, store.GetInt(StoreKeys.XplevelNo));
        Assert.InRange(store.GetInt(StoreKeys.TotalCoins), 2 * screen.MinRange, 2 * (screen.MaxRange - 1));

        Assert.True(g.Host.RunUntil(() => Up(g.Host, Reward + "/NothanksBtn"), 15f));
        Assert.True(g.Host.Tap(Reward + "/NothanksBtn"));
        g.Host.Frames(2);
        Assert.True(Up(g.Host, Reward + "/UnlockEvent_Panel"), "level 2 announces the mehndi plate");
        Assert.Equal(1, store.GetInt("PopUpTrueMehndi"));

        // However often the way out is tapped while the screen is still up, it runs once.
        var path = g.Host.Find(Reward + "/UnlockEvent_Panel")!.GetComponentsInChildren<Button>().First(b => b.gameObject.name == "ContinueButton").gameObject.Path;
        for (var i = 0; i < 3; i++) g.Host.Tap(path);
        Assert.Equal(2, store.GetInt(StoreKeys.ratePopupCount));
        Assert.True(g.Host.RunUntil(() => g.Scene == "Loading2", 5f));
    }

    [Theory]
    [InlineData(0, 1)] // the first offer: one avatar
    [InlineData(1, 2)] // two avatars
    [InlineData(2, 2)] // one left to win: a single avatar whatever the alternation says
    public void The_avatar_offered_is_the_avatar_given_and_the_chooser_unlocks_it(int won, int alternation)
    {
        using var rig = new Ads.AdsRig(before: r =>
        {
            r.Store.SetInt(StoreKeys.TotalNoLevels_Avatar, 1); // this visit is the second: an offer
            r.Store.SetInt(StoreKeys.UnlockAvatar_Counter, won);
            r.Store.SetInt(StoreKeys.UnlockAvatar_RandomNumber, alternation);
        });
        var store = rig.Store;
        var h = rig.Host;
        h.Register("Loading2", 90, static () => { });
        h.Runtime.Scenes.LoadScene("Stage-Decoration");
        h.Frames(2);
        FinishAndContinue(h);
        var screen = h.Find(Reward)!.GetComponent<CongratulationsREward>()!;
        Assert.True(h.RunUntil(() => Up(h, Reward + "/NothanksBtn"), 15f));
        Assert.True(h.Tap(Reward + "/NothanksBtn"));
        h.Advance(0.5f);
        Assert.True(Up(h, Reward + "/AvatarPanel"));
        var offered = new[] { screen.AvtarImgToBeUnlocked!, screen.AvtarImgToBeUnlocked1!, screen.AvtarImgToBeUnlocked2! }
            .Where(i => i.gameObject.activeInHierarchy).Select(i => i.sprite!.name).ToList();
        Assert.Equal(won == 2 ? 1 : alternation, offered.Count);
        // Never a picture the player already has: the first ones are free, the ones won before are had.
        var free = screen.FreeAvatars;
        var expected = Enumerable.Range(free + 1 + won, offered.Count).Select(n => "Avatar/" + n).ToList();
        Assert.Equal(expected, offered);

        var unlock = h.Find(Reward + "/AvatarPanel")!.GetComponentsInChildren<Button>().First(b => b.gameObject.name == "UnlockButton").gameObject.Path;
        Assert.True(h.Tap(unlock));
        // The networks answer from worker threads: the rig's steps wait for them.
        Assert.True(rig.RunUntil(() => Up(h, "AdsCanvas/Rewarded"), 10f), "no video");
        Assert.True(rig.RunUntil(() => h.Find("AdsCanvas/Rewarded/Countdown")!.GetComponent<Text>()!.text == "Reward earned!", AdsOverlay.RewardedSeconds + 5f));
        Assert.True(h.Tap("AdsCanvas/Rewarded/Close"));
        Assert.True(rig.RunUntil(() => store.GetInt(StoreKeys.PicTrue) == 1, 5f), "the video's reward never came");
        var pic = store.GetInt(StoreKeys.PicNo);
        Assert.Contains("Avatar/" + pic, offered);
        Assert.Equal(1, store.GetInt(StoreKeys.PicTrue));
        Assert.Equal(won + offered.Count, store.GetInt(StoreKeys.UnlockAvatar_Counter));

        // The chooser on the hub lets the player pick that very picture.
        using var hub = new Engine.Hosting.HeadlessHost(new PlatformServices { Store = store, RemoteSettings = new FakeRemoteSettings { Available = false } }, seed: 3);
        GameSetup.Register(hub.Runtime);
        hub.Boot("MainSelection");
        hub.Frame();
        var chooser = hub.Runtime.Scenes.Find("PicturePanel", includeInactive: true)!;
        chooser.SetActive(true);
        hub.Frame();
        var slot = chooser.GetComponentsInChildren<Button>(true).First(b => b.gameObject.name == "Avatar" + pic);
        Assert.True(slot.IsInteractable(), $"picture {pic} is still locked in the chooser");
        Assert.False(slot.transform.Find("Lock")?.gameObject.activeSelf ?? false);
    }

    [Theory]
    [InlineData(0, "Box-Decoration")] // a visit without an avatar offer: on to the box game
    [InlineData(1, "offer")]          // the second visit offers an avatar first
    public void The_card_games_reward_leads_on_to_the_box_game(int visits, string next)
    {
        var store = new MemoryStore();
        store.SetInt(StoreKeys.TotalNoLevels_Avatar, visits);
        using var g = new MiniGameHost("CardMaking", store);
        FinishAndContinue(g.Host);
        Assert.True(g.Host.RunUntil(() => Up(g.Host, Reward + "/NothanksBtn"), 15f));
        Assert.True(g.Host.Tap(Reward + "/NothanksBtn"));
        g.Host.Advance(0.5f);
        if (next == "offer") Assert.True(Up(g.Host, Reward + "/AvatarPanel"));
        else Assert.True(g.Host.RunUntil(() => g.Scene == next, 5f), $"went to {g.Scene}");
    }
}
