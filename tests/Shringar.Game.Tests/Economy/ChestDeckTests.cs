/*
 * Covers how keys are spent in the chest room, where the gift box leads next, which event the
 * hub's deck deals and how evenly buttons are shuffled. Each test writes the deciding values to
 * the rig's store, starts the scene that reads them and drives it by taps or direct calls. Values
 * held by the running game, such as SceneSeq, are set after the start, because each start builds a
 * new game. Waits let the animations finish before results are read.
 */
using System.Numerics;
using Shringar.Engine;
using Shringar.Game.Core;
using Shringar.Game.Economy;
using Shringar.Game.Match;

namespace Shringar.Game.Tests.Economy;

/// <summary>The key chest room's key sets, the gift box's way on, and the hub's card deck and shuffled layouts.</summary>
public sealed class ChestDeckTests : IDisposable
{
    private readonly EconomyRig _rig = new();
    public void Dispose() => _rig.Dispose();

    /// <summary>
    /// The sets run 3 boxes and a refill, 3 boxes and a refill, then 3 boxes with the refill
    /// refused. The fourth round finds no box left and only asks for keys again, which must give
    /// nothing.
    /// </summary>
    [Fact]
    public void A_visit_gives_three_keys_then_at_most_two_video_refills()
    {
        _rig.Store.SetInt(StoreKeys.Totalkeys, 3);
        _rig.Start(KeyChestRoom.SceneName);
        var room = KeyChestRoom.instance!;
        var pay = AddCoinsAsReward.instance!;
        var opened = 0;
        for (var set = 0; set < 4; set++)
        {
            for (var k = 0; k < 3 && opened < room.Prizes.Length; k++)
            {
                Assert.True(_rig.Host.Tap($"ChestRoomCanvas/Box{++opened}"));
                _rig.Wait(1.5f);
            }
            pay.Give_Keys();
            pay.Give_Keys();                     // one video, one refill, however often the reward arrives
            _rig.Wait(0.5f);
        }
        Assert.Equal(2, room.DoubleRewardCounter);
        // Nine keys a visit, nine boxes: every key the player watched a video for opens a box.
        Assert.Equal(9, opened);
        // The store began without coins, so the balance must be exactly the sum of the prizes: no
        // box skipped and none paid twice.
        Assert.Equal(room.Prizes.Sum(), _rig.Store.Coins);
        Assert.Equal(0, _rig.Store.Keys);
        room.ShowPrize();
        Assert.False(room.Watchvideobtn!.transform.GetChild(0).GetComponent<Button>()!.interactable);
    }

    /// <summary>
    /// BoxSelected is called for four boxes, but a visit pays for three: one of the four keys stays
    /// in the store and box 4, at index 3, can still be chosen.
    /// </summary>
    [Fact]
    public void Four_keys_open_the_room_and_the_fourth_is_kept_for_later()
    {
        _rig.Store.SetInt(StoreKeys.Totalkeys, 4);
        _rig.Start("MainSelection");
        Assert.True(_rig.Host.Find("HubCanvas/KeyRewardPanel")!.activeSelf);
        _rig.Start(KeyChestRoom.SceneName);
        var room = KeyChestRoom.instance!;
        foreach (var box in new[] { 1, 2, 3, 4 }) room.BoxSelected(box);
        Assert.Equal(1, _rig.Store.Keys);
        Assert.Equal(room.Prizes.Take(3).Sum(), _rig.Store.Coins);
        Assert.True(room.Boxs_btn[3]!.interactable);
    }

    [Theory]
    [InlineData(3, 0, 0, false, "KeysPanel")]                 // the third key goes to the chest even with every avatar unlocked
    [InlineData(1, 6, 0, false, "UnlockEvent_Panel")]         // six matches reached: the box event, whatever the visit
    [InlineData(1, 6, 1, true, "UnlockEvent_Panel")]
    public void The_gift_box_leads_on_by_keys_then_announcements(int keys, int matches, int visits, bool mehndiSeen, string panel)
    {
        _rig.Store.SetInt(StoreKeys.UnlockAvatar_Counter, 99);
        _rig.Store.SetInt(StoreKeys.MultiLevelPlayed, matches);
        _rig.Store.SetInt(StoreKeys.TotalNoLevels_Avatar, visits);
        if (mehndiSeen) _rig.Store.SetInt(StoreKeys.PopUpTrueMehndi, 1);
        var h = _rig.Start("Multi-Indian Lehnga");
        // Set only now, after the start and before the chest panel opens, so this is the count
        // that the gift box goes by.
        _rig.Store.SetInt(StoreKeys.Totalkeys, keys);
        _rig.Find<UIControler>("Match").ChestPanelShow();
        h.Frame();
        var gift = GiftBoxScript.instance!;
        gift.Continue();
        Assert.True(h.Find("MatchCanvas/ChestCanvas/" + panel)!.activeSelf);
        // The same panel announces one of two things: mehndi while it has not been seen, the box
        // after that. Each marks its own pop-up and scroll keys, so the next visit can tell them
        // apart.
        if (panel == "UnlockEvent_Panel")
        {
            var key = mehndiSeen ? StoreKeys.PopUpTrueBox : StoreKeys.PopUpTrueMehndi;
            Assert.Equal(1, _rig.Store.GetInt(key));
            Assert.Equal(1, _rig.Store.GetInt(mehndiSeen ? StoreKeys.ScrollBox : StoreKeys.ScrollMehndi));
        }
    }

    /// <summary>
    /// With firstCheck at 0 the stored position is ignored and event 0 is dealt. With 1 the deal is
    /// the position after it: 2 gives 3, and 5, the last, wraps to 0.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0)]
    [InlineData(0, 4, 0)]     // before a first completed match: always the first event
    [InlineData(1, 2, 3)]
    [InlineData(1, 5, 0)]     // round the cycle
    public void The_deck_deals_the_next_event_of_the_cycle(int firstCheck, int seq, int dealt)
    {
        _rig.Store.SetInt(StoreKeys.FirstCheck, firstCheck);
        _rig.Start("MainSelection");
        GameManagerM.Instance.SceneSeq = seq;
        var panel = _rig.Host.Find("HubCanvas/CardDeckPanel")!;
        panel.SetActive(true);
        // The deck chooses and turns its cards over time; the dealt event is read once that has
        // ended.
        _rig.Wait(2.5f);
        var deck = panel.GetComponentInChildren<CardsShuffle>()!;
        Assert.Equal(EconomyContent.Default.Deck[dealt].Scene, GameManagerM.Instance.EventSelected);
        Assert.Equal(dealt, GameManagerM.Instance.SceneSeq);
        Assert.Same(deck.Cards[dealt], deck.CardBtn!.sprite);
        // Changing the card is offered only after a first completed match.
        Assert.Equal(firstCheck == 1, deck.ChangeBtn!.gameObject.activeSelf);
        if (dealt == 0) Assert.Same(deck.Cards[2], deck.ThirdLastCard!.sprite);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(3)]
    public void Shuffled_buttons_take_every_order_alike(int n)
    {
        var h = _rig.Start("MainSelection");
        var holder = new GameObject("Holder");
        var buttons = Enumerable.Range(0, n).Select(i => new GameObject("B" + i, holder.transform).transform).ToArray();
        for (var i = 0; i < n; i++) buttons[i].localPosition = new Vector3(i * 100, 0, 0);
        var seen = new Dictionary<string, int>();
        var layout = holder.AddComponent<ShuffleEconomy>(s => s.ButtonsPos = buttons);
        for (var trial = 0; trial < 600; trial++)
        {
            // Switching the holder off and on sets off a new shuffle, which stands in for opening
            // the layout again.
            holder.SetActive(false);
            holder.SetActive(true);
            h.Advance(0.25f);
            // Lists the positions in the order of the buttons, so "100,0,200" means that the first
            // two changed places.
            var order = string.Join(",", buttons.Select(b => b.localPosition.X));
            seen[order] = seen.GetValueOrDefault(order) + 1;
            // Back to the starting row, so each trial shuffles the same arrangement and the counts
            // stay comparable.
            for (var i = 0; i < n; i++) buttons[i].localPosition = new Vector3(i * 100, 0, 0);
        }
        // The factorial of n, with Math.Max giving 1 for an empty layout as well. Three buttons
        // have 6 orders, about 100 of the 600 trials each, and counts from 50 to 200 pass.
        var orders = Enumerable.Range(1, Math.Max(1, n)).Aggregate(1, (a, b) => a * b);
        Assert.Equal(orders, seen.Count);
        Assert.All(seen.Values, c => Assert.InRange(c, 600 / orders / 2, 600 / orders * 2));
    }
}
