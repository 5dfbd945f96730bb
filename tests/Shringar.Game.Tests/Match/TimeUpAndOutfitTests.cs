/*
 * Plays matches by screen taps to test what happens when the clock runs out and when the player
 * hands in a look. The helpers find cards and locks in the open grid and hit-test them before
 * tapping, so a covered or scrolled-away object is not taken for a usable one. The first test
 * leaves a purchase panel open until time is up; the second wears one item in each of slots 0, 1
 * and 2 and submits. Both have to call PastVersus before they touch the wardrobe.
 */
using Shringar.Engine;
using Shringar.Game.Core;
using Shringar.Game.Economy;
using Shringar.Game.Events;

namespace Shringar.Game.Tests.Match;

/// <summary>Time-up over an open try-on, and the outfit check of every event, played by taps.</summary>
public sealed class TimeUpAndOutfitTests
{
    private const string Dressing = "MatchCanvas/Wardrobe/CanvasDressUpMainCanvse";
    private const string MakingUp = "MatchCanvas/Wardrobe/CanvasMakeUpMainCanvse";

    /// <summary>
    /// Adds MatchCanvas itself, so callers pass the path below it, unlike the two constants above.
    /// The object has to exist; being hidden is the state that gives false.
    /// </summary>
    private static bool Up(MatchHost m, string path) => m.Host.Find("MatchCanvas/" + path)!.activeInHierarchy;

    private static void TapCategory(MatchHost m, string canvas, int slot) =>
        Assert.True(m.Host.Tap($"{canvas}/MainButtons/Viewport/Content/Category{slot}/Button"), $"category {slot} not tappable");

    /// <summary>The open grid's items as the player sees them, free ones and locks.</summary>
    private static List<GameObject> Items(MatchHost m, int slot) =>
        [.. Enumerable.Range(0, m.Grid(slot).ObjectGlows.Length).Select(i => m.Grid(slot).ObjectGlows[i].gameObject)];

    /// <summary>The first lock the player can reach, swiping the grid along to it.</summary>
    private static GameObject FirstLock(MatchHost m, int slot)
    {
        // Each round searches before it swipes, so a lock already in view is found without moving
        // the grid. The swipe is measured from the first item: with its centre at x 150 the finger
        // goes from 550 to 100. The second afterwards gives the grid time to come to rest before
        // the next search.
        for (var swipe = 0; swipe < 4; swipe++)
        {
            if (VisibleLock(m, slot) is { } found) return found;
            var from = m.Host.ScreenCenter(Items(m, slot)[0])!.Value + new System.Numerics.Vector2(400, 0);
            m.Host.Drag(from, from - new System.Numerics.Vector2(450, 0));
            m.Host.Advance(1f);
        }
        throw new Xunit.Sdk.XunitException("no lock within reach");
    }

    /// <summary>
    /// Goes through the items in grid order and takes the first with an active child named
    /// Lock-something that a tap would reach. Null means that no lock is in reach yet, which makes
    /// FirstLock swipe.
    /// </summary>
    private static GameObject? VisibleLock(MatchHost m, int slot) =>
        Items(m, slot).Select(i => Enumerable.Range(0, i.transform.childCount).Select(c => i.transform.GetChild(c).gameObject)
            .FirstOrDefault(o => o.name.StartsWith("Lock", StringComparison.Ordinal) && o.activeSelf && Hittable(m, o))).FirstOrDefault(o => o is not null);

    /// <summary>
    /// The topmost object at the centre must belong to the given object's own subtree. Something
    /// lying over it, or a centre that is not on screen, gives false.
    /// </summary>
    private static bool Hittable(MatchHost m, GameObject go) =>
        m.Host.ScreenCenter(go) is { } at && m.Host.Runtime.Events.RaycastTop(at) is { } top && top.transform.IsChildOf(go.transform);

    /// <summary>
    /// Taps by position after checking what lies on top, so a failure names the covering object
    /// instead of showing up later as an item that was not worn.
    /// </summary>
    private static void TapItem(MatchHost m, GameObject item)
    {
        var at = m.Host.ScreenCenter(item);
        Assert.True(at is not null, $"{item.Path} not on screen");
        var top = m.Host.Runtime.Events.RaycastTop(at!.Value);
        Assert.True(top is not null && top.transform.IsChildOf(item.transform), $"{item.Path} is covered by {top?.gameObject.Path}");
        m.Host.TapAt(at.Value);
    }

    [Theory]
    [InlineData(false, 0)] // a locked lehnga
    [InlineData(true, 10)] // a locked lipstick
    public void Time_up_closes_an_open_try_on_and_the_offers_answer(bool makeUp, int slot)
    {
        using var m = new MatchHost("Multi-Indian Lehnga", locked: true);
        // Set before the match gets going. The same 10 is expected at the end, so neither the
        // try-on nor the time-up may spend or add coins.
        PlayerPrefs.SetInt(StoreKeys.TotalCoins, 10);
        m.PastVersus();
        if (makeUp) Assert.True(m.Host.Tap(Dressing + "/Header/MakeUpBtn"));
        m.Host.Advance(0.5f);
        TapCategory(m, makeUp ? MakingUp : Dressing, slot);
        m.Host.Advance(0.5f);
        var locked = FirstLock(m, slot);
        TapItem(m, locked);
        var panel = makeUp ? "PurchasingPanelMakeUp" : "PurchasingPanelDressUp";
        Assert.True(Up(m, panel));
        Assert.True(m.Script(slot).isTargetChObjectSelected); // the try-on is worn

        // The 200 seconds are a ceiling; the run stops as soon as the panel is up.
        Assert.True(m.Host.RunUntil(() => Up(m, "TimesUpPanel"), 200f));
        Assert.False(Up(m, panel));
        Assert.False(m.Script(slot).isTargetChObjectSelected);
        Assert.Equal(0, m.Total);

        // The offers are on top: with nothing owned worn, handing in ends in the failed popup.
        Assert.True(m.Host.Tap("MatchCanvas/TimesUpPanel/Card/Offers/SubmitBtn"));
        Assert.True(Up(m, "FailedPopUpAfterTime"));
        Assert.Equal(10, Wallet.Balance(Currency.Coins));
    }

    /// <summary>
    /// The "or" belongs to the pattern and binds tighter than &amp;&amp;, so both kinds also need
    /// Multi in their scene name.
    /// </summary>
    public static TheoryData<string> EveryEvent() =>
        [.. EventRegistry.Default.Events.Where(e => e.Kind is EventKind.Match or EventKind.Princess && e.Scene.Contains("Multi", StringComparison.Ordinal)).Select(e => e.Scene)];

    [Theory]
    [MemberData(nameof(EveryEvent))]
    public void Dress_shoes_and_hair_pass_the_outfit_check_in_every_event(string scene)
    {
        using var m = new MatchHost(scene);
        m.PastVersus();
        foreach (var slot in new[] { 0, 1, 2 })
        {
            TapCategory(m, Dressing, slot);
            m.Host.Advance(0.5f);
            TapItem(m, Items(m, slot)[0]);
            m.Host.Advance(0.5f);
            Assert.True(m.Script(slot).isTargetChObjectSelected, $"slot {slot} not worn");
        }
        // The submit button is tapped once Othercheck is set, with up to 70 seconds allowed for
        // that.
        Assert.True(m.Host.RunUntil(() => m.Game.Othercheck, 70f));
        Assert.True(m.Host.Tap("MatchCanvas/SubmitBtn"));
        m.Host.Advance(0.5f);
        Assert.False(m.Game.GamePlay); // the check ran
        Assert.True(m.Game.Winner, $"{scene}: a dressed look failed the outfit check");
        // Noted before the wait, so keys already in the wallet cannot pass for the new one.
        var keys = Wallet.Balance(Currency.Keys);
        Assert.True(m.Host.RunUntil(() => Wallet.Balance(Currency.Keys) > keys, 40f), "no style-bar key");
    }
}
