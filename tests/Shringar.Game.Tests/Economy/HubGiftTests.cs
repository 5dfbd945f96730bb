/*
 * Checks two gifts on the hub scene, the spinner and the timed box, by tapping their icons and
 * reading the coin balance, the toasts and the scene objects. Each test starts a fresh rig, waits
 * a second of game time for the hub, and takes the balance before the tap so that the payout is
 * judged as a difference.
 */
using System.Numerics;
using Shringar.Engine;
using Shringar.Game.Core;

namespace Shringar.Game.Tests.Economy;

/// <summary>The hub's gifts do what they show: the spinner spins and its coins come out of it.</summary>
public sealed class HubGiftTests : IDisposable
{
    private readonly EconomyRig _rig = new();
    public void Dispose() => _rig.Dispose();

    [Fact]
    public void The_ready_spinner_turns_when_tapped_and_its_coins_spring_out_around_it()
    {
        // Stored before the hub starts, this one move makes the spinner ready; the countdown test
        // leaves it out.
        _rig.Store.SetInt(StoreKeys.SpinMoves, 1);
        var h = _rig.Start("MainSelection");
        _rig.Wait(1f);
        var icon = h.Find("HubCanvas/SpinnerGift/Icon")!.transform;
        var before = _rig.Store.Coins;
        Assert.True(h.Tap("HubCanvas/SpinnerGift/Icon"));
        _rig.Wait(0.5f);
        // The remainder by 360 keeps a whole turn from passing as a change of angle.
        Assert.NotEqual(0f, icon.localEulerAngles.Z % 360f);
        Assert.True(_rig.Store.Coins > before);

        // Mid-burst the coins hang around the spinner, not in another corner of the hub.
        var coins = h.Find("HubCanvas/SpinnerCoins")!.GetComponentsInChildren<Image>().Select(c => c.transform.position).ToList();
        Assert.NotEmpty(coins);
        var centre = coins.Aggregate(Vector3.Zero, (a, b) => a + b) / coins.Count;
        Assert.True(Vector3.Distance(centre, icon.position) < 2.5f, $"coins centred {centre}, spinner at {icon.position}");
    }

    [Fact]
    public void A_tap_on_a_gift_still_counting_down_says_how_long_it_is_to_wait_and_pays_nothing()
    {
        var h = _rig.Start("MainSelection");
        _rig.Wait(1f);
        var before = _rig.Store.Coins;
        Assert.True(h.Tap("HubCanvas/SpinnerGift/Icon"));
        Assert.True(h.Tap("HubCanvas/TimedGiftBox/Icon"));
        var toasts = h.Services.Reports.Toasts.Select(t => t.Text).ToList();
        // The seconds are left out of the match because they depend on how much time has run.
        Assert.Contains(toasts, t => t.StartsWith("Lucky Spin is ready in 02:59:", StringComparison.Ordinal));
        Assert.Contains(toasts, t => t.Contains("is ready in 00:59:", StringComparison.Ordinal));
        Assert.Equal(before, _rig.Store.Coins);
        Assert.False(h.IsActive("HubCanvas/PrizePanel"));
    }
}
