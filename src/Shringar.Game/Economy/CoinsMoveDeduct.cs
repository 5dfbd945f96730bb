/*
 * Activating the object runs the whole animation: OnEnable resets the coins and notes their
 * places, Fly hands them to the destination and starts the flights, and the ending coin's arrival
 * calls Landed, which takes them back and hides the object. ParticleToMove_Deduct must be set
 * before activation. No money moves here.
 */
using System.Collections;
using System.Numerics;
using Shringar.Engine;
using Shringar.Engine.Tweening;

namespace Shringar.Game.Economy;

/// <summary>
/// The purchase animation: fifty coins leave the counter for the bought item, each shrinking away as it
/// arrives; when the last lands, a sparkle and a cheer, and the animation puts itself away.
/// </summary>
public sealed class CoinsMoveDeduct : MonoBehaviour
{
    public const float CoinScale = 0.79871f;

    public GameObject?[] Moving_Coins_Array = [];
    public Transform? target;
    /// <summary>The destination, placed on the bought item by the purchase; its child 0 sparkles.</summary>
    public Transform? ParticleToMove_Deduct;
    public AudioSource? CoinSound, confetisound;
    public Vector3[] Start_pos = [];

    protected override void OnEnable()
    {
        foreach (var c in Moving_Coins_Array)
        {
            if (c == null) continue;
            c.SetActive(true);
            // The previous run shrank the coins to nothing, so full size has to be restored before
            // each flight.
            c.transform.localScale = new Vector3(CoinScale, CoinScale, CoinScale);
        }
        // Read while the coins still sit under their own parent; after Fly reparents them, local
        // positions would be relative to the destination and Landed could not restore the layout.
        Start_pos = [.. Moving_Coins_Array.Select(c => c != null ? c.transform.localPosition : Vector3.Zero)];
        target = ParticleToMove_Deduct;
        StartCoroutine(Fly());
    }

    private IEnumerator Fly()
    {
        if (ParticleToMove_Deduct == null) yield break;
        foreach (var c in Moving_Coins_Array) c?.transform.SetParent(ParticleToMove_Deduct, true);
        yield return new WaitForSeconds(0.01f);
        CoinSound?.Play();
        var t = EconomyContent.Default.Purchase;
        for (var i = 0; i < Moving_Coins_Array.Length && i < t.Flights.Length; i++)
        {
            if (Moving_Coins_Array[i] is not { } coin) continue;
            var shrink = t.Shrink[i];
            var last = i == t.LastCoin;
            // The coins are children of the destination by now, so local zero is the destination
            // itself.
            coin.transform.DOLocalMove(Vector3.Zero, t.Flights[i]).SetEase(Ease.Linear).SetDelay(i == 0 ? 0.1f : 0f)
                .OnComplete(() =>
                {
                    if (last) Landed();
                    else coin.transform.DOScale(0f, shrink).SetEase(Ease.OutBack);
                });
        }
    }

    private void Landed()
    {
        for (var i = 0; i < Moving_Coins_Array.Length; i++)
        {
            if (Moving_Coins_Array[i] is not { } c) continue;
            // Shrinks begun by coins that landed shortly before may still be running; they are
            // stopped before the coins are put back.
            c.transform.DOKill();
            c.transform.SetParent(transform, Vector3.Zero, Vector3.Zero);
            if (i < Start_pos.Length) c.transform.localPosition = Start_pos[i];
        }
        if (ParticleToMove_Deduct is { childCount: > 0 } p && p.GetChild(0).GetComponent<ParticleSystem>() is { } sparkle) sparkle.Play();
        confetisound?.Play();
        Invoke(nameof(Hide), 0.3f);
    }

    private void Hide() => gameObject.SetActive(false);
}
