/*
 * Covers the try-on cycle: LockedItems puts a locked item on and opens the purchase panel, then
 * BuyItems pays and keeps it or CrossLockedPanel puts back what the category had before. The lock
 * overlay passed in identifies the item, and its name is also the store key that marks it as
 * owned. PanelOn stays true while a try-on is open, even after a purchase that failed for lack of
 * coins. Balances are written straight to TotalCoins, so a test can choose how they compare with
 * the price.
 */
using Shringar.Engine;

namespace Shringar.Game.Tests.MiniGames;

/// <summary>The one locker: try a locked item on, buy it or close and get back what was there.</summary>
public sealed class LockerTests
{
    /// <summary>
    /// Category indexes of the cake game.
    /// </summary>
    private const int Cake = 0, Tray = 3;

    [Fact]
    public void Closing_an_unbought_try_on_brings_back_cake_3()
    {
        using var g = new MiniGameHost("CakeMaking");
        g.Game.Select(Cake, 3);
        g.Locker.LockedItems(g.Overlay(Cake, 6), 300);
        Assert.Equal("Decor/Cake/Cake/6", g.Sprite("Cake"));
        Assert.True(g.Game.PurchasingPanel!.activeSelf);
        // With the preview button hidden, the player cannot use it while wearing an unpaid item;
        // closing the panel brings it back.
        Assert.False(g.Game.Previewbtn!.activeSelf);
        Assert.Equal("300", g.Locker.btn_On_Price!.text);

        g.Locker.CrossLockedPanel();
        Assert.Equal("Decor/Cake/Cake/3", g.Sprite("Cake"));
        // The glow index is the item number less one, so cake 3 is index 2.
        Assert.Equal("Decor/UI/ItemSelected", g.Game.Glows[Cake][2]!.sprite?.name);
        Assert.False(g.Locker.PanelOn);
        Assert.False(g.Game.PurchasingPanel.activeSelf);
        Assert.True(g.Game.Previewbtn.activeSelf);
    }

    // The tray and the car are never hidden; what was worn comes from the category, not the display.
    [Theory]
    [InlineData("CakeMaking", "cake", 3, null)]
    [InlineData("CakeMaking", "tray", 3, "Decor/Cake/Tray/11")]
    [InlineData("Car-Decoration", "car", 6, "Decor/Car/Car/15")]
    [InlineData("Box-Decoration", "box", 9, "Decor/Box/Box/11")]
    public void Closing_with_nothing_worn_before_clears_the_category(string scene, string category, int locked, string? plain)
    {
        using var g = new MiniGameHost(scene);
        var k = g.Cat(category);
        var display = g.Game.Displays[k][0];
        g.Locker.LockedItems(g.Overlay(k, locked), 300);
        g.Locker.CrossLockedPanel();
        Assert.Equal("Decor/UI/GreyDot", g.Dot(k));
        Assert.False(g.Game.Check[k]);
        // A null plain stands for a category that hides its display when empty, as the cake does;
        // the others must show their plain sprite again.
        if (plain is null) Assert.False(display.gameObject.activeSelf);
        else Assert.Equal(plain, display.sprite?.name);
        Assert.False(g.Locker.PanelOn);
    }

    [Fact]
    public void A_second_try_on_in_the_same_row_still_reverts_to_the_item_before_both()
    {
        using var g = new MiniGameHost("CakeMaking");
        g.Game.Select(Cake, 1);
        g.Locker.LockedItems(g.Overlay(Cake, 3), 300);
        // Cake 3 was itself only tried on, so this second try-on must not record it as the one to
        // return to; closing skips it and lands on cake 1.
        g.Locker.LockedItems(g.Overlay(Cake, 6), 300);
        g.Locker.CrossLockedPanel();
        Assert.Equal("Decor/Cake/Cake/1", g.Sprite("Cake"));

        // A free item picked while the panel is open is the one a later try-on goes back to.
        g.Locker.LockedItems(g.Overlay(Cake, 3), 300);
        g.Game.Select(Cake, 5);
        g.Locker.LockedItems(g.Overlay(Cake, 9), 300);
        g.Locker.CrossLockedPanel();
        Assert.Equal("Decor/Cake/Cake/5", g.Sprite("Cake"));
    }

    [Fact]
    public void An_exact_balance_buys_once_and_the_item_stays()
    {
        using var g = new MiniGameHost("CakeMaking");
        // The balance equals the price, so the purchase has to accept equality, and 300 - 300
        // leaves 0.
        g.Store.SetInt("TotalCoins", 300);
        var overlay = g.Overlay(Tray, 3);
        g.Locker.LockedItems(overlay, 300);
        g.Locker.BuyItems();
        Assert.Equal(0, g.Store.GetInt("TotalCoins"));
        Assert.Equal(1, g.Store.GetInt(overlay.name));
        Assert.False(overlay.activeSelf);
        // The button under the lock must come alive, or the bought item could not be picked again
        // from the grid.
        Assert.True(overlay.transform.parent!.GetComponent<Button>()!.interactable);
        Assert.False(g.Locker.PanelOn);
        Assert.False(g.Game.PurchasingPanel!.activeSelf);
        Assert.Equal("Decor/Cake/Tray/3", g.Sprite("Tray"));

        // The item is owned by now, so a second round through the locker must not charge: 900
        // stays 900 although the price could be paid.
        g.Store.SetInt("TotalCoins", 900);
        g.Locker.LockedItems(overlay, 300);
        g.Locker.BuyItems();
        Assert.Equal(900, g.Store.GetInt("TotalCoins"));
        Assert.Equal("Decor/Cake/Tray/3", g.Sprite("Tray"));
    }

    [Fact]
    public void Too_few_coins_spend_nothing_and_the_next_tab_change_reverts()
    {
        using var g = new MiniGameHost("Stage-Decoration");
        // One coin short of the price.
        g.Store.SetInt("TotalCoins", 299);
        g.Game.Select(0, 2);
        g.Locker.LockedItems(g.Overlay(0, 9), 300);
        g.Locker.BuyItems();
        Assert.Equal(299, g.Store.GetInt("TotalCoins"));
        Assert.True(g.Game.NeedMoreCoinsPanel!.activeSelf);
        Assert.False(g.Game.PurchasingPanel!.activeSelf);
        // The try-on is still open behind the coins panel, so the tab change below has something
        // to revert.
        Assert.True(g.Locker.PanelOn);

        g.Game.MainSelectionButton(1);
        Assert.Equal("Decor/Stage/Sofa/2", g.Sprite("Sofa"));
        Assert.False(g.Locker.PanelOn);
        Assert.Equal(0, g.Store.GetInt(g.Def.LockKey(0, 9)));
    }

    [Fact]
    public void An_owned_item_loses_its_lock_when_the_grid_is_built()
    {
        var store = new Engine.Platform.MemoryStore();
        // Stored before the host is built, because the locks follow the store when the grid is
        // made. The key is spelled out and compared with LockKey, so a changed key format, which
        // would lose saved purchases, fails here.
        store.SetInt("DecorCarFlowers3", 1);
        using var g = new MiniGameHost("Car-Decoration", store);
        Assert.Equal("DecorCarFlowers3", g.Def.LockKey(1, 3));
        g.Game.MainSelectionButton(1);
        Assert.False(g.Overlay(1, 3).activeSelf);
        Assert.True(g.Overlay(1, 3).transform.parent!.GetComponent<Button>()!.interactable);
        // Item 6 has no entry in the store and serves as the contrast: its lock stays and its
        // button is dead.
        Assert.True(g.Overlay(1, 6).activeSelf);
        Assert.False(g.Overlay(1, 6).transform.parent!.GetComponent<Button>()!.interactable);
    }

    [Fact]
    public void An_untagged_item_only_logs_and_closing_still_closes()
    {
        using var log = new LogCapture();
        using var g = new MiniGameHost("Box-Decoration");
        var overlay = g.Overlay(0, 3);
        // The tag sits on the item's button, the parent of the overlay. Without a known one the
        // locker cannot tell what to put on, so the plain box 11 stays.
        overlay.transform.parent!.gameObject.tag = "Untagged";
        g.Locker.LockedItems(overlay, 300);
        Assert.Equal("Decor/Box/Box/11", g.Sprite("Box"));
        g.Locker.CrossLockedPanel();
        // Counts the opening and the closing together; the missing tag must not keep the panel
        // from closing.
        Assert.Equal(2, log.Lines.Count(l => l.Text == "Untagged Item Found"));
        Assert.False(g.Locker.PanelOn);
        Assert.False(g.Game.PurchasingPanel!.activeSelf);
    }

    [Fact]
    public void Tapping_a_lock_opens_the_panel_with_the_try_on()
    {
        using var g = new MiniGameHost("MehndiPlate-Decoration");
        // The lamp tab has to be open first, so that the lock is on screen for the tap. The tap
        // goes through the overlay's own wiring, where the other tests call LockedItems directly.
        g.Game.MainSelectionButton(3);
        var overlay = g.Overlay(3, 3);
        Assert.True(g.Host.Tap(overlay.Path));
        Assert.True(g.Locker.PanelOn);
        Assert.Equal("Decor/Mehndi/Candel/3", g.Sprite("Candel"));
        Assert.True(g.Game.PurchasingPanel!.activeSelf);
    }
}
