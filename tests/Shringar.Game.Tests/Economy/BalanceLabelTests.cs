/*
 * Compares the coin and key counters on screen with the stored balances, in the shop panel, the
 * hub, the chest room and scenes left standing. Balances are written to the store before the scene
 * starts, then a tap or a wait follows and the label texts are read back. Two helpers serve the
 * tests: one tells whether a tap would really land on an object, the other gathers the visible
 * counters of the active scene.
 */
using Shringar.Engine;
using Shringar.Engine.Hosting;
using Shringar.Engine.Platform;
using Shringar.Game.Core;
using Shringar.Game.Economy;
using Shringar.Game.Tests.Match;
using Shringar.Game.Unlock;

namespace Shringar.Game.Tests.Economy;

/// <summary>Coin and key counters: every one moves with the wallet, in the same frame, shown one way, and only then.</summary>
public sealed class BalanceLabelTests : IDisposable
{
    /// <summary>
    /// The test runner builds a new instance of this class for each test case, so no balance
    /// carries over from one to the next.
    /// </summary>
    private readonly EconomyRig _rig = new();
    public void Dispose() => _rig.Dispose();

    private static string Text(HeadlessHost h, string path) => h.Find(path)!.GetComponent<Text>()!.text;

    [Fact]
    public void Buying_an_item_by_tap_moves_every_coin_counter_on_screen_at_once()
    {
        var store = new MemoryStore();
        store.SetInt(StoreKeys.TotalCoins, 200);
        using var m = new MatchHost("Multi-Indian Lehnga", services: new PlatformServices { Store = store }, locked: true);
        m.PastVersus();
        m.Open(0);
        // Item 4 of the lehnga costs 150 coins.
        var grid = m.Grid(0);
        // Index 3 is item 4, counted from zero; LockedBtnRef holds the path of the lock overlay
        // below that item.
        var overlay = grid.ObjectGlows[3].transform.Find(grid.LockedBtnRef[3])!.gameObject;
        // The grid scrolls sideways; item 4 starts past the right edge, so swipe it into reach.
        for (var swipe = 0; swipe < 6 && !Hittable(m, overlay); swipe++)
        {
            var from = new System.Numerics.Vector2(700, m.Host.ScreenCenter(overlay)!.Value.Y);
            m.Host.Drag(from, from - new System.Numerics.Vector2(150, 0));
            // A second for the grid to come to rest, since the overlay's position is measured
            // again afterwards.
            m.Host.Advance(1f);
        }
        m.Host.TapAt(m.Host.ScreenCenter(overlay)!.Value);
        var panel = LockingDressup.instance!.PurchasingPanel!;
        Assert.True(panel.activeInHierarchy);
        string[] counters = ["MatchCanvas/CoinsPanel/CoinsAre", $"{panel.Path}/Box/Balance/Coins"];
        foreach (var c in counters) Assert.Equal("200", Text(m.Host, c));

        Assert.True(m.Host.Tap($"{panel.Path}/Box/Coinpurchasebtn"));

        // 200 less the price of 150. No time is advanced between the tap and these checks, so a
        // counter that catches up later fails.
        Assert.Equal(50, store.GetInt(StoreKeys.TotalCoins));
        foreach (var c in counters) Assert.Equal("50", Text(m.Host, c));
    }

    [Theory]
    [InlineData(7, 0, "07", "0/3")]
    [InlineData(1234, 2, "1234", "2/3")]
    [InlineData(0, 5, "00", "3/3")] // keys past a set still read as a full bar
    public void The_hub_shows_coins_with_two_digits_and_keys_out_of_three(int coins, int keys, string coinText, string keyText)
    {
        _rig.Store.SetInt(StoreKeys.TotalCoins, coins);
        _rig.Store.SetInt(StoreKeys.Totalkeys, keys);
        _rig.Start("MainSelection");
        var hub = Game.Hub.MainSelection.Instance!;
        Assert.Equal(coinText, hub.CoinsAre!.text);
        Assert.Equal(keyText, hub.KeysText!.text);
    }

    [Fact]
    public void A_chest_prize_reaches_the_counter_when_its_coins_burst_out_not_before()
    {
        _rig.Store.SetInt(StoreKeys.TotalCoins, 5);
        _rig.Store.SetInt(StoreKeys.Totalkeys, 3);
        var h = _rig.Start(KeyChestRoom.SceneName);
        var counter = KeyChestRoom.instance!.CoinsAre!;
        Assert.Equal("05", counter.text);
        Assert.True(h.Tap("ChestRoomCanvas/Box1"));
        // The prize is stored at the tap, while the label waits for the animation; a stop in
        // between would not lose the coins.
        Assert.NotEqual(5, _rig.Store.Coins);
        Assert.Equal("05", counter.text);
        _rig.Wait(1.5f);
        Assert.Equal(Wallet.Format(Currency.Coins, _rig.Store.Coins), counter.text);
    }

    /// <summary>A counter left alone keeps the very string it was given: nothing rebuilds it frame after frame.</summary>
    [Theory]
    [InlineData("MainSelection")]
    [InlineData("CakeMaking")]
    [InlineData(KeyChestRoom.SceneName)]
    [InlineData("Multi-Indian Lehnga")]
    public void A_standing_balance_builds_no_text(string scene)
    {
        _rig.Store.SetInt(StoreKeys.TotalCoins, 420);
        var h = _rig.Start(scene);
        _rig.Wait(3f);
        var counters = Counters(h);
        // Without this, a scene with no counters would pass the loop below without checking
        // anything.
        Assert.NotEmpty(counters);
        var before = counters.Select(t => t.text).ToArray();
        _rig.Wait(3f);
        // Compares references, not contents: a label rebuilt with equal text holds a new string
        // and fails.
        for (var i = 0; i < counters.Length; i++) Assert.Same(before[i], counters[i].text);
    }

    /// <summary>
    /// The object's centre must be on screen and the topmost hit there must belong to it, so an
    /// overlay that is covered or scrolled out of view does not count.
    /// </summary>
    private static bool Hittable(MatchHost m, GameObject go) =>
        m.Host.ScreenCenter(go) is { } at && m.Host.Runtime.Events.RaycastTop(at) is { } top && top.transform.IsChildOf(go.transform);

    /// <summary>
    /// Finds counters by object name and skips inactive ones; a counter with another name goes
    /// unchecked until it is added here.
    /// </summary>
    private static Text[] Counters(HeadlessHost h) =>
        [.. h.Runtime.Scenes.ActiveScene.GetRootGameObjects()
            .SelectMany(g => g.GetComponentsInChildren<Text>(includeInactive: false))
            .Where(t => t.gameObject.name is "CoinsAre" or "KeysText")];
}
