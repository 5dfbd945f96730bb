/*
 * Exercises the congratulations screen on a headless host: the draw and its level factor, the
 * one-time payments, the ways out, the event announcements and the avatar offers. Each test puts
 * its starting values in the store, opens the screen, calls its methods directly and reads the
 * results back from the same store. The order matters, because opening the screen already makes
 * the award and may change the level. Time moves only when a test advances the host, so waits are
 * in game time.
 */
using Shringar.Engine;
using Shringar.Engine.Hosting;
using Shringar.Engine.Platform;
using Shringar.Game.Core;
using Shringar.Game.Economy;
using Shringar.Game.Scenes.Economy;

namespace Shringar.Game.Tests.Economy;

/// <summary>The congratulations screen as a decoration game builds it, and the rules both reward screens share.</summary>
public sealed class RewardScreenTests : IDisposable
{
    private readonly MemoryStore _store = new();
    private readonly HeadlessHost _host;
    private const string Scene = "CakeMaking";

    /// <summary>
    /// Scenes are registered before the boot. Those a way out can lead to have empty builders, so
    /// leaving the screen really changes the scene without setting up another game.
    /// </summary>
    public RewardScreenTests()
    {
        _host = new HeadlessHost(new PlatformServices { Store = _store }, seed: 9);
        _host.Register(Scene, 0, () => GameObject.CreateUI("GameCanvas", null).AddComponent<Canvas>());
        _host.Register("MainSelection", 1, static () => { });
        _host.Register("Loading2", 2, static () => { });
        _host.Register("Box-Decoration", 3, static () => { });
        _host.Boot(Scene);
        _host.Frame();
    }

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Builds the screen under the game's canvas and shows it for a frame, which makes the award.
    /// The range is set before that, so the draw uses it. The upper bound is exclusive: 120 to 121
    /// can only draw 120, which makes the expected rewards exact.
    /// </summary>
    private CongratulationsREward Open(int min = 120, int max = 121)
    {
        var screen = RewardScreenBuilder.Congratulations(_host.Find("GameCanvas")!.transform);
        screen.MinRange = min;
        screen.MaxRange = max;
        screen.gameObject.SetActive(true);
        _host.Frame();
        return screen;
    }

    private int Coins => _store.GetInt(StoreKeys.TotalCoins);

    [Theory]
    [InlineData(0, 0, 1, 120)]       // first award: 110 experience lifts level 0 to 1 (10 left), the draw times 1
    [InlineData(5, 0, 5, 600)]       // level 5: 50..99 experience stays in the level, the draw times 5
    public void The_reward_is_the_draw_times_the_level_after_the_award(int level, int xp, int levelAfter, int reward)
    {
        _store.SetInt(StoreKeys.XplevelNo, level);
        _store.SetInt(StoreKeys.XpAmount, xp);
        var screen = Open();
        Assert.Equal(levelAfter, _store.GetInt(StoreKeys.XplevelNo));
        if (level == 0) Assert.Equal(10, _store.GetInt(StoreKeys.XpAmount));
        Assert.Equal(reward, screen.RewardValue);
        // The balance is compared after eight seconds rather than at once, so a second payment
        // within that time would show as well.
        _host.Advance(8f);
        Assert.Equal(reward, Coins);
    }

    [Fact]
    public void The_doubled_reward_pays_amount_times_multiplier_on_top_once()
    {
        _store.SetInt(StoreKeys.XplevelNo, 5);
        _store.SetInt(StoreKeys.XpAmount, 0);
        var screen = Open();
        _host.Advance(8f);
        var paid = Coins;
        screen.MultipleReward = 3;
        screen.DoubleRewardFun();
        screen.DoubleRewardFun();
        // At level 5 the draw of 120 gives a RewardValue of 600, so the multiplier 3 adds 1800 to
        // the 600 already paid. The second call must add nothing, which leaves 2400.
        Assert.Equal(paid + 3 * screen.RewardValue, Coins);
    }

    [Fact]
    public void Continue_leaves_once_however_often_it_is_called()
    {
        _store.SetInt(StoreKeys.TotalNoLevels_Avatar, 0);    // odd after this visit: straight on to the hub
        var screen = Open();
        _host.Advance(8f);
        var loads = 0;
        // Subscribed after the boot and the opening, so the count holds only the scene changes
        // that leaving causes.
        _host.Runtime.Scenes.SceneLoaded += _ => loads++;
        screen.Continue();
        screen.Continue();
        // The other way out is tried too: once Continue has left, it must not start another load.
        screen.GoBackToSelection();
        _host.Frames(2);
        Assert.Equal("Loading2", _host.Runtime.Scenes.ActiveScene.name);
        Assert.Equal(1, loads);
    }

    /// <summary>
    /// Each row gives the level, the events already announced and the key expected to be set. Level
    /// 2 is enough for the first event, level 1 is not. At level 5 with that one already announced
    /// the next in order follows, and at level 10 with all five announced the panel stays shut.
    /// </summary>
    [Theory]
    [InlineData(2, new string[0], StoreKeys.PopUpTrueMehndi)]
    [InlineData(5, new string[0], StoreKeys.PopUpTrueMehndi)]                       // reached earlier, never announced
    [InlineData(5, new[] { StoreKeys.PopUpTrueMehndi }, StoreKeys.PopUpTrueBox)]
    [InlineData(1, new string[0], null)]
    [InlineData(10, new[] { StoreKeys.PopUpTrueMehndi, StoreKeys.PopUpTrueBox, StoreKeys.PopUpTrueCar, StoreKeys.PopUpTrueStage, StoreKeys.PopUpTrueCake }, null)]
    public void Continue_announces_the_first_event_reached_and_not_yet_announced(int level, string[] announced, string? expected)
    {
        _store.SetInt(StoreKeys.XplevelNo, level);
        _store.SetInt(StoreKeys.XpAmount, 0);
        foreach (var k in announced) _store.SetInt(k, 1);
        _store.SetInt(StoreKeys.UnlockAvatar_Counter, 99);                            // every avatar unlocked
        var screen = Open();
        // Opening the screen awards experience, so this makes sure that the award has not moved
        // the level away from the one the row is about.
        var levelNow = _store.GetInt(StoreKeys.XplevelNo);
        Assert.Equal(level, levelNow);
        screen.Continue();
        Assert.Equal(expected is not null, screen.UnlockEvent_Panel!.activeSelf);
        if (expected is not null) Assert.Equal(1, _store.GetInt(expected));
    }

    [Fact]
    public void The_avatar_offer_comes_every_second_visit_and_pays_once_per_offer()
    {
        var offered = new List<bool>();
        var numbers = new List<int>();
        // The visit count lives in the store and outlasts each screen, so four screens opened in
        // turn act as four visits, and the second and fourth bring the offer.
        for (var visit = 0; visit < 4; visit++)
        {
            var screen = Open();
            screen.ShowAvatarPanel();
            offered.Add(screen.AvatarPanel!.activeSelf);
            if (screen.AvatarPanel.activeSelf)
            {
                var before = _store.GetInt(StoreKeys.UnlockAvatar_Counter);
                AddCoinsAsReward.instance!.Unlock_Avartar_VideoWatch();
                AddCoinsAsReward.instance!.Unlock_Avartar_VideoWatch();
                // The video reward is called twice, yet the counter may rise only by the number of
                // avatars in this offer, held in rand.
                Assert.Equal(before + screen.rand, _store.GetInt(StoreKeys.UnlockAvatar_Counter));
                numbers.Add(_store.GetInt(StoreKeys.UnlockAvatar_RandomNumber));
            }
            // The old screen is destroyed and a frame is run before the next visit builds its own
            // under the same canvas.
            EngineObject.Destroy(screen.gameObject);
            _host.Frame();
        }
        Assert.Equal([false, true, false, true], offered);
        Assert.Equal([1, 2], numbers);
    }

    [Fact]
    public void Near_the_last_avatar_a_single_one_is_offered()
    {
        var screen = Open();
        var avatars = screen.AvatarImgs.Length;
        _store.SetInt(StoreKeys.TotalNoLevels_Avatar, 0);
        // With N pictures and N - 2 won, only the one at index N - 1 is left. The stored number 2
        // would otherwise call for a pair, so the offer has to drop to one. These values are set
        // after Open because N comes from the screen.
        _store.SetInt(StoreKeys.UnlockAvatar_Counter, avatars - 2);
        _store.SetInt(StoreKeys.UnlockAvatar_RandomNumber, 2);
        screen.ShowAvatarPanel();
        Assert.Equal(1, screen.rand);
        Assert.True(screen.AvatarImg1!.activeSelf);
        Assert.Same(screen.AvatarImgs[avatars - 1], screen.AvtarImgToBeUnlocked!.sprite);
    }

    [Fact]
    public void Double_reward_after_a_video_pays_twice_the_shown_amount_once()
    {
        var screen = Open();
        var pay = AddCoinsAsReward.instance!;
        pay.txt = screen.PanleCoinsText;
        pay.txt!.text = "150";
        var before = Coins;
        // The amount is taken from the label's text: 150 pays 300 and the label then reads 300. A
        // second payment would take that doubled figure as its base, so the repeat must change
        // neither the balance nor the label.
        pay.DoubleREward();
        pay.DoubleREward();
        Assert.Equal(before + 300, Coins);
        Assert.Equal("300", pay.txt.text);
        // Formatted coins have at least two digits: 5 is padded to 05, while 1234 stays as it is.
        Assert.Equal("05", Wallet.Format(Currency.Coins, 5));
        Assert.Equal("1234", Wallet.Format(Currency.Coins, 1234));
    }
}
