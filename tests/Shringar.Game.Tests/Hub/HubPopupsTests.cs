using Shringar.Game.Core;
using Shringar.Game.Tests.Economy;

namespace Shringar.Game.Tests.Hub;

/// <summary>What the hub shows on arrival after a match or a reward screen, played by taps over starts of the game.</summary>
public sealed class HubPopupsTests : IDisposable
{
    private readonly EconomyRig _rig = new();

    public void Dispose() => _rig.Dispose();

    private bool Up(string path) => _rig.Host.Find(path) is { activeInHierarchy: true };

    [Fact]
    public void The_first_match_popup_pays_nothing_and_the_first_days_gift_comes_on_the_next_start()
    {
        _rig.Store.SetInt(StoreKeys.isDailyRewardAvelable, 1); // the first match was paid
        _rig.Start("MainSelection");
        Assert.True(Up("HubCanvas/FirstMatchPopup"));
        Assert.False(Up("HubCanvas/DailyRewardPanel"));
        Assert.True(_rig.Host.Tap("HubCanvas/FirstMatchPopup/Box/OkButton"));
        _rig.Wait(3f);
        Assert.Equal(0, _rig.Store.Coins);
        Assert.False(_rig.Store.HasKey(Shringar.Game.Economy.DailyRewardHandler.LastDayPaidKey));

        // The second start of the game: the splash marks it, and the day-0 gift is there.
        _rig.Store.SetInt(StoreKeys.isFirstTimeInGame, 1);
        _rig.Start("MainSelection");
        Assert.False(Up("HubCanvas/FirstMatchPopup"));
        Assert.True(Up("HubCanvas/DailyRewardPanel"));
        Assert.True(_rig.Host.Tap("HubCanvas/DailyRewardPanel/Box/ActionButton"));
        _rig.Wait(3f);
        Assert.Equal(Shringar.Game.Economy.EconomyContent.Default.DailyGift, _rig.Store.Coins);
    }

    [Fact]
    public void An_unlocked_decoration_is_announced_once_and_play_now_leads_into_it()
    {
        _rig.Store.SetInt("PopUpTrueMehndi", 1); // unlocked by a reward screen
        var h = _rig.Start("MainSelection");
        h.Register("Loading2", 90, static () => { });
        Assert.True(Up("HubCanvas/UnlockEventPanel"));
        var shown = Enumerable.Range(0, 5).Where(i => Up($"HubCanvas/UnlockEventPanel/Card_{i}")).ToList();
        Assert.Single(shown);
        Assert.Equal(2, _rig.Store.GetInt("PopUpTrueMehndi"));
        Assert.True(h.Tap("HubCanvas/UnlockEventPanel/PlayButton"));
        Assert.True(h.RunUntil(() => h.Runtime.Scenes.ActiveScene.name == "Loading2", 3f));
        Assert.Equal("MehndiPlate-Decoration", GameManagerM.Instance.ScenetoLoad);

        // Announced: the next visit of the hub goes without it.
        _rig.Start("MainSelection");
        Assert.False(Up("HubCanvas/UnlockEventPanel"));
    }

    [Fact]
    public void A_player_back_after_two_days_is_welcomed_with_coins_once()
    {
        _rig.Start("MainSelection");
        Assert.False(Up("HubCanvas/WelcomeBackPanel")); // the first visit is no return
        _rig.Clock.Advance(TimeSpan.FromHours(47));
        _rig.Start("MainSelection");
        Assert.False(Up("HubCanvas/WelcomeBackPanel"));

        _rig.Clock.Advance(TimeSpan.FromHours(49));
        _rig.Start("MainSelection");
        Assert.True(Up("HubCanvas/WelcomeBackPanel"));
        var before = _rig.Store.Coins;
        _rig.Wait(4f);
        Assert.Equal(before + 100, _rig.Store.Coins);
        Assert.True(_rig.Host.Tap("HubCanvas/WelcomeBackPanel/Box/Close"));
        _rig.Wait(2f);
        Assert.False(Up("HubCanvas/WelcomeBackPanel"));
        Assert.Equal(before + 100, _rig.Store.Coins);

        _rig.Start("MainSelection");
        Assert.False(Up("HubCanvas/WelcomeBackPanel"));
    }
}
