using System.Collections;
using Shringar.Engine;

namespace Shringar.Game.Economy;

/// <summary>The daily gift's burst. Nothing ever sets the daily reward number, so it bursts from the first box.</summary>
public sealed class CoinsAdding : CoinBurst
{
    protected override Transform? BurstBox => Box(Math.Max(0, Core.GameManagerM.Instance.DailyRewardNo - 1));

    protected override void OnFlight() => StartCoroutine(SoundLater());

    private IEnumerator SoundLater()
    {
        yield return new WaitForSeconds(1f);
        CoinsSound?.Play();
    }
}
