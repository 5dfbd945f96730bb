using System.Collections;
using Shringar.Engine;

namespace Shringar.Game.Effects;

/// <summary>Four bursts in a 3.4 s cycle, each with its bang, for as long as the object is shown.</summary>
public sealed class FireWorks : MonoBehaviour
{
    public ParticleSystem?[] FireWorksCount = new ParticleSystem?[4];
    public AudioSource? FireWorksSound;

    /// <summary>The wait after each burst.</summary>
    public static readonly float[] Gaps = [1f, 0.2f, 0.1f, 2.1f];

    // A sequence ends when its object is hidden, so each showing (every win) starts the cycle afresh.
    protected override void OnEnable() => StartCoroutine(Cycle());

    private IEnumerator Cycle()
    {
        while (true)
        {
            for (var i = 0; i < Gaps.Length; i++)
            {
                if (i < FireWorksCount.Length) FireWorksCount[i]?.Play();
                FireWorksSound?.Play();
                yield return new WaitForSeconds(Gaps[i]);
            }
            FireWorksSound?.Stop();
        }
    }
}
