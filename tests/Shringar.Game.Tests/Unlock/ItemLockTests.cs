/*
 * Plays the wardrobe's item locks through a real match scene: buying with coins, unlocking by
 * video, and trying an item on until its panel closes. A test opens a grid, taps a lock with
 * TapLock to begin the try-on, then buys, rewards or closes through LockingDressup or the
 * overlay's ad caller. It then compares the stored key, the item's button, what is worn and the
 * match total. LockingMakeUp gets the same treatment for the lips, and the last test feeds bad
 * lock data to the parser.
 */
using Shringar.Engine;
using Shringar.Game.Core;
using Shringar.Game.Economy;
using Shringar.Game.Tests.Match;
using Shringar.Game.Unlock;

namespace Shringar.Game.Tests.Unlock;

public sealed class ItemLockTests
{
    private const string Scene = "Multi-Indian Lehnga";
    private const int Dress = 0;
    // Lehnga locks in the shipped data: 4 costs 150 coins, 6 a permanent video, 10 a video for this visit,
    // 14 three videos; 1 to 3 and 5 are free.
    private const int CoinItem = 4, Price = 150, PermanentItem = 6, TempItem = 10, CountedItem = 14, Counted = 3;

    /// <summary>
    /// Items are numbered from 1 while the grid's arrays start at 0, so item 4 is at index 3.
    /// </summary>
    private static string Key(MatchHost m, int n) => m.Grid(Dress).LockedBtnRef[n - 1];
    /// <summary>
    /// The overlay is a child of the item's button and bears the lock's key as its name. It must
    /// still exist: after an unlock has destroyed it, this lookup fails.
    /// </summary>
    private static GameObject Overlay(MatchHost m, int n) => m.Grid(Dress).ObjectGlows[n - 1].transform.Find(Key(m, n))!.gameObject;
    private static LockingDressup Locks => LockingDressup.instance!;
    private static GameObject Panel => Locks.PurchasingPanel!;
    private static int Coins => Wallet.Balance(Currency.Coins);
    /// <summary>
    /// Gives the number of the picture on the target, or 0 when the selected flag is down, whatever
    /// sprite the target still has.
    /// </summary>
    private static int Worn(MatchHost m) => m.Script(Dress).isTargetChObjectSelected ? PictureNumberOfDress(m) : 0;
    private static int PictureNumberOfDress(MatchHost m) => Game.Match.PictureNumber.Of(m.Script(Dress).targetChObject!.GetComponent<Image>()!.sprite);

    /// <summary>A tap on an item's lock, passing <paramref name="argument"/> as the overlay's button does.</summary>
    private static void TapLock(MatchHost m, int n, int argument)
    {
        // LockedItems receives just a number, so the tapped item has to come from the event
        // system's selection, which must be set before the call.
        EventSystem.current.currentSelectedGameObject = Overlay(m, n);
        Locks.LockedItems(argument);
    }

    /// <summary>
    /// Looks up the lock's own price and doubles it, the form in which the overlay passes it.
    /// </summary>
    private static void TapLock(MatchHost m, int n) => TapLock(m, n, Game.Unlock.ItemLocks.Default.ByKey(Key(m, n))!.Price * 2);

    [Theory]
    [InlineData(Price, 1, 0, 1, false)] // the balance equal to the price is enough
    [InlineData(Price - 1, 1, Price - 1, 0, true)] // one short: nothing charged
    [InlineData(2 * Price, 2, Price, 1, false)] // a second tap on an owned item charges nothing
    public void Buying_with_coins(int balance, int taps, int left, int key, bool needMoreCoins)
    {
        using var m = new MatchHost(Scene, locked: true);
        PlayerPrefs.SetInt(StoreKeys.TotalCoins, balance);
        m.Open(Dress);
        // 301 is one more than twice the price; halving it as an integer still gives 150, so the
        // odd coin must not show on the label.
        TapLock(m, CoinItem, 301);
        Assert.Equal("150", LockedItemsButton.instance!.btn_On_Price!.text); // the overlay passes twice the price
        // The taps come with no frame between them, so with 300 coins the second one finds the
        // item already owned and 150 remain.
        for (var i = 0; i < taps; i++) Locks.BuyItems();

        Assert.Equal(left, Coins);
        Assert.Equal(key, PlayerPrefs.GetInt(Key(m, CoinItem)));
        Assert.Equal(needMoreCoins, m.UI.NeedMoreCoinsPanel!.activeSelf);
        // The item's own button works only once the item is owned.
        Assert.Equal(!needMoreCoins, m.Grid(Dress).ObjectGlows[CoinItem - 1].GetComponent<Button>()!.enabled);
        // Either way the try-on is still worn: a failed purchase keeps it until the panel's close.
        Assert.Equal(CoinItem, Worn(m));
        Assert.True(Locks.PanelOn);

        // Sixty frames let the panel finish closing. After a purchase that ends the try-on too,
        // but when coins are short PanelOn stays up until CrossLockedPanel is called, and that
        // call takes the item off again.
        m.Host.Frames(60);
        Assert.False(Panel.activeSelf);
        Assert.False(Locks.PanelOpen);
        if (needMoreCoins) Locks.CrossLockedPanel();
        Assert.False(Locks.PanelOn);
        Assert.Equal(needMoreCoins ? 0 : CoinItem, Worn(m));
        Assert.Equal(needMoreCoins ? 0 : m.PointsOf(Dress, CoinItem), m.Total);
    }

    [Theory]
    [InlineData(Scene, 0)] // nothing worn: the close leaves the slot empty
    [InlineData(Scene, 2)]
    [InlineData(Scene, 5)]
    [InlineData("Multi-Indian Sari", 0)]
    [InlineData("Multi-Indian Sari", 2)] // no worn flag is ever raised for a sari: the close must not take it off
    public void Closing_a_try_on_puts_back_what_was_worn_and_the_total(string scene, int before)
    {
        using var m = new MatchHost(scene, locked: true);
        m.Open(Dress);
        if (before > 0) m.Apply(Dress, before);
        m.Open(1);
        m.Apply(1, 2); // points in another slot, untouched throughout
        // The dress grid is opened again so that the lock tap falls on it and not on the other
        // slot's grid.
        m.Open(Dress);
        var total = m.Total;

        TapLock(m, CoinItem);
        Assert.Equal(CoinItem, Worn(m));
        // The preview shows the tried item's points while the match total stays as it was, so a
        // try-on can't score before the item is owned.
        Assert.Equal(m.PointsOf(Dress, CoinItem).ToString(System.Globalization.CultureInfo.InvariantCulture),
            m.UI.purchasePreview!.TotalPointsOnUnlockGridVedioDressUp!.text);
        Assert.Equal(total, m.Total);

        Locks.CrossLockedPanel();
        m.Host.Frames(60);
        Assert.Equal(before, Worn(m));
        // The default dress is visible exactly when no dress was worn before the try-on.
        Assert.Equal(before == 0, m.Wardrobe.DefaultDress!.activeSelf);
        Assert.Equal(total, m.Total);
        Assert.False(Panel.activeSelf);
        Assert.Equal(0, PlayerPrefs.GetInt(Key(m, CoinItem)));
    }

    [Fact]
    public void A_video_unlock_during_the_try_on_keeps_the_item_and_the_close_finishes()
    {
        using var m = new MatchHost(Scene, locked: true);
        m.Open(Dress);
        m.Apply(Dress, 2);
        TapLock(m, TempItem);
        Assert.True(LockedItemsButton.instance!.WatchVideoBtn!.activeSelf);
        Assert.False(LockedItemsButton.instance.Coinpurchasebtn!.activeSelf);

        // Calling VideoWatches directly delivers the reward without playing an ad.
        Overlay(m, TempItem).GetComponent<DestroyableRewardedAdCaller_CB>()!.VideoWatches();
        m.Host.Frame(); // the overlay is destroyed; the panel closes by itself on the unlock
        Assert.False(Locks.PanelOn);
        Assert.Equal(TempItem, Worn(m));
        Assert.Equal(m.PointsOf(Dress, TempItem), m.Total);
        Assert.Equal(0, PlayerPrefs.GetInt(Key(m, TempItem))); // nothing stored for this visit's unlock
        Locks.CrossLockedPanel(); // a late close (time-up) with no try-on only closes
        Assert.Equal(TempItem, Worn(m));
    }

    [Fact]
    public void A_counted_video_lock_opens_after_its_number_of_rewards_and_not_before()
    {
        using var m = new MatchHost(Scene, locked: true);
        m.Open(Dress);
        // Fetched once and kept through the loop, so that the last round can see it destroyed.
        var caller = Overlay(m, CountedItem).GetComponent<DestroyableRewardedAdCaller_CB>()!;
        Assert.Equal("0/3", caller.textToShowCount!.text);
        for (var i = 1; i <= Counted; i++)
        {
            TapLock(m, CountedItem);
            caller!.VideoWatches();
            m.Host.Frame();
            var open = i == Counted;
            // The key stores the number of videos watched, so it reads 1, 2, 3, and the button
            // opens at 3 only.
            Assert.Equal(i, PlayerPrefs.GetInt(Key(m, CountedItem)));
            Assert.Equal(open, m.Grid(Dress).ObjectGlows[CountedItem - 1].GetComponent<Button>()!.enabled);
            // The variable is never reassigned; it equals null on the last round because the
            // engine's equality treats a destroyed component as null.
            Assert.Equal(open, caller == null);
            if (!open)
            {
                Assert.Equal($"{i}/3", caller!.textToShowCount!.text);
                // Before the lock opens, closing the panel takes the item off, so each round
                // begins with nothing worn.
                Locks.CrossLockedPanel();
                m.Host.Frames(60);
                Assert.Equal(0, Worn(m));
            }
        }
        Assert.Equal(CountedItem, Worn(m));
    }

    [Fact]
    public void A_visit_unlock_is_gone_next_match_and_a_permanent_one_is_not()
    {
        using var m = new MatchHost(Scene, locked: true);
        m.Open(Dress);
        // The permanent item comes last, so it is the one worn when the loop ends.
        foreach (var n in new[] { TempItem, PermanentItem })
        {
            TapLock(m, n);
            Overlay(m, n).GetComponent<DestroyableRewardedAdCaller_CB>()!.VideoWatches();
            m.Host.Frame();
        }
        Assert.Equal(PermanentItem, Worn(m)); // chosen at once by its reward

        // Reloading the scene stands for the next match on the same saved data: the visit's unlock
        // was never stored, so its overlay is back, while the permanent item is built without one.
        m.Host.Runtime.Scenes.LoadScene(Scene);
        m.Host.Frame();
        m.Open(Dress);
        m.Host.Frame();
        Assert.False(m.Grid(Dress).ObjectGlows[TempItem - 1].GetComponent<Button>()!.enabled);
        Assert.True(Overlay(m, TempItem).activeSelf);
        Assert.True(m.Grid(Dress).ObjectGlows[PermanentItem - 1].GetComponent<Button>()!.enabled);
        Assert.Null(m.Grid(Dress).ObjectGlows[PermanentItem - 1].transform.Find(Key(m, PermanentItem)));
    }

    [Fact]
    public void The_opponent_items_unlock_opens_counted_locks_without_changing_what_their_keys_mean()
    {
        using var m = new MatchHost(Scene, locked: true);
        var locks = Game.Unlock.ItemLocks.Default;
        var coin = Key(m, CoinItem);
        var counted = Key(m, CountedItem);
        // Each key gets the value that means owned for its kind of lock: 1 for coins, the full 3
        // for the counted video.
        locks.Unlock([coin, counted]);
        Assert.Equal(1, PlayerPrefs.GetInt(coin));
        Assert.Equal(Counted, PlayerPrefs.GetInt(counted));
        Assert.True(locks.Owned(coin));
        Assert.True(locks.Owned(counted));

        // A stored 1 on a counted lock is still one video watched.
        PlayerPrefs.SetInt(counted, 1);
        Assert.False(locks.Owned(counted));
        m.Host.Runtime.Scenes.LoadScene(Scene);
        m.Host.Frame();
        m.Open(Dress);
        Assert.Equal("1/3", Overlay(m, CountedItem).GetComponent<DestroyableRewardedAdCaller_CB>()!.textToShowCount!.text);
        // A coin item that is owned keeps its overlay in the hierarchy, only switched off.
        Assert.False(m.Grid(Dress).ObjectGlows[CoinItem - 1].transform.Find(coin)!.gameObject.activeSelf);
    }

    [Fact]
    public void The_make_up_panel_closes_at_once_when_coins_are_short_and_its_close_reverts_the_lips()
    {
        const int Lips = 10, Item = 4;
        using var m = new MatchHost(Scene, locked: true);
        m.Open(Lips);
        m.Apply(Lips, 2);
        var total = m.Total;
        var key = m.Grid(Lips).LockedBtnRef[Item - 1];
        // One coin short of the price, so the purchase must fail.
        PlayerPrefs.SetInt(StoreKeys.TotalCoins, Game.Unlock.ItemLocks.Default.ByKey(key)!.Price - 1);
        EventSystem.current.currentSelectedGameObject = m.Grid(Lips).ObjectGlows[Item - 1].transform.Find(key)!.gameObject;
        var locks = LockingMakeUp.instance!;
        locks.LockedItems(2 * (Game.Unlock.ItemLocks.Default.ByKey(key)!.Price));
        Assert.Equal(Item, m.Script(Lips).tempNoforPriviousTarget);

        locks.BuyItems();
        // No frame passes between the purchase and this check, so the panel has to close within
        // the call. The try-on itself stays open, as MakeUpPanelOn shows.
        Assert.False(locks.PurchasingPanel!.activeSelf);
        Assert.True(m.UI.NeedMoreCoinsPanel!.activeSelf);
        // The -1 makes the test fail if the vibration service is not the fake that counts.
        Assert.Equal(1, m.Host.Services.Vibration is Shringar.Engine.Platform.FakeVibration v ? v.Count : -1);
        Assert.True(locks.MakeUpPanelOn);

        m.Open(7); // another make-up grid: its button closes the open try-on first
        Assert.False(locks.MakeUpPanelOn);
        // The lips' item number went from 2 to 4 on the try-on and must be back at 2, with the
        // total unchanged.
        Assert.Equal(2, m.Script(Lips).tempNoforPriviousTarget);
        Assert.Equal(total, m.Total);
    }

    [Fact]
    public void The_video_button_without_a_network_only_says_so()
    {
        using var m = new MatchHost(Scene, locked: true);
        m.Open(Dress);
        ((Shringar.Engine.Platform.FakeNetwork)m.Host.Services.Network).IsReachable = false;
        TapLock(m, PermanentItem);
        LockedItemsButton.instance!.WatchVideo();
        // One toast and nothing else: the key stays at 0 and the try-on stays open.
        Assert.Equal([new Shringar.Engine.Platform.ToastRecord("No, Network Available", true)], m.Host.Services.Reports.Toasts);
        Assert.Equal(0, PlayerPrefs.GetInt(Key(m, PermanentItem)));
        Assert.True(Locks.PanelOn);
    }

    /// <summary>
    /// Each row breaks one rule. Those without a note are: both a price and a video, a counted lock
    /// of a single video, a video count on a visit unlock, the same item twice, and a family name
    /// that doesn't exist.
    /// </summary>
    [Theory]
    [InlineData("Shoes", "{ \"item\": 2, \"price\": 100 }")] // among the free first items
    [InlineData("Shoes", "{ \"item\": 40, \"price\": 100 }")] // past the family's items
    [InlineData("Shoes", "{ \"item\": 5 }")] // neither price nor video
    [InlineData("Shoes", "{ \"item\": 5, \"price\": 100, \"video\": \"TempUnlock\" }")]
    [InlineData("Shoes", "{ \"item\": 5, \"video\": \"VideoCountUnlock\", \"videos\": 1 }")]
    [InlineData("Shoes", "{ \"item\": 5, \"video\": \"TempUnlock\", \"videos\": 3 }")]
    [InlineData("Shoes", "{ \"item\": 5, \"price\": 100 }, { \"item\": 5, \"price\": 200 }")]
    [InlineData("EyeLiner", "{ \"item\": 5, \"price\": 100 }")] // its buttons carry no lock row's tag
    [InlineData("Shoe", "{ \"item\": 5, \"price\": 100 }")]
    public void Lock_data_that_would_break_a_grid_is_refused_on_load(string family, string locks)
    {
        // The text goes inside the family's array, so one row can hold two locks. With freeFirst
        // at 3, item 2 is refused and item 5 is far enough along to test the other rules.
        var json = "{ \"freeFirst\": 3, \"families\": { \"" + family + "\": [" + locks + "] } }";
        Assert.Throws<InvalidDataException>(() => Game.Unlock.ItemLocks.Parse(json, Game.Match.WardrobeCatalogue.Default));
    }
}
