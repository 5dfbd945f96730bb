/*
 * Runs the purchase coin animation in an otherwise empty scene and checks it at three moments:
 * while coins are still flying, once the last has landed, and after it has switched itself off.
 * The moments are tied to the coins' own delays, so changing those delays means choosing new times
 * here.
 */
using System.Numerics;
using Shringar.Engine;
using Shringar.Engine.Hosting;
using Shringar.Game.Economy;

namespace Shringar.Game.Tests.Economy;

/// <summary>The coin animations pay nothing themselves; they run their timings and put themselves away.</summary>
public sealed class CoinAnimationTests : IDisposable
{
    private readonly HeadlessHost _host = new(seed: 4);
    public CoinAnimationTests()
    {
        _host.Register("Shop", 0, static () => { });
        _host.Boot("Shop");
        _host.Frame();
    }

    public void Dispose() => _host.Dispose();

    [Fact]
    public void The_purchase_coins_shrink_away_on_their_own_clocks_and_the_last_ends_it()
    {
        var item = new GameObject("Item", null, rect: true);
        item.transform.localPosition = new Vector3(300, -400, 0);
        new GameObject("Sparkle", item.transform, rect: true).AddComponent<ParticleSystem>();
        var anim = new GameObject("Purchase", null, rect: true);
        var coins = Enumerable.Range(0, 50).Select(i => new GameObject("Coin" + i, anim.transform, rect: true)).ToArray();
        // Kept inactive while the component gets its coins and target, so the animation starts at
        // SetActive with everything in place.
        anim.SetActive(false);
        var deduct = anim.AddComponent<CoinsMoveDeduct>(d => { d.Moving_Coins_Array = coins; d.ParticleToMove_Deduct = item.transform; });
        anim.SetActive(true);

        _host.Advance(1.45f);     // coins 7 and 8 (1.28 s, 1.32 s, shrinking 0.1 s) are gone; coin 9 (1.61 s) still flies
        // Coin 40 is done before coin 9, so the delays do not simply grow with the index.
        Assert.All(new[] { 7, 8, 40 }.Select(i => coins[i]), c => Assert.Equal(0f, c.transform.localScale.X, 3));
        Assert.NotEqual(0f, coins[9].transform.localScale.X);
        Assert.Same(item.transform, coins[9].transform.parent);

        // Now at 1.75 s, just past the 1.71 s at which coin 9 has finished shrinking.
        _host.Advance(0.3f);      // coin 9 has landed: every coin home again at its rest place
        Assert.All(coins, c => Assert.Same(anim.transform, c.transform.parent));
        Assert.Equal(deduct.Start_pos[12], coins[12].transform.localPosition);
        Assert.True(item.transform.GetChild(0).GetComponent<ParticleSystem>()!.isPlaying);
        _host.Advance(0.4f);
        Assert.False(anim.activeSelf);
    }
}
