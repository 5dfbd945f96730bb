/*
 * Start runs a single coroutine that clones the template coin under the parent, one clone per
 * wait, and bounces each up to CoinScale. Subclasses supply only the landing point and first
 * scale, which Spray asks for anew for every coin.
 */
using System.Collections;
using System.Numerics;
using Shringar.Engine;
using Shringar.Engine.Tweening;

namespace Shringar.Game.Economy;

/// <summary>Copies of a coin popping up one after another under a parent; the kinds differ in where each lands and its first scale.</summary>
public abstract class CoinSpray : MonoBehaviour
{
    public const float CoinScale = 0.67f;

    public Vector3 startingPosition;
    public Transform? parent;
    public GameObject? coin;
    public int totalNumOfCoins;
    public float waitInGenerate = 0.125f;
    public GameObject? tempCoins;

    protected abstract Vector3 SpawnAt();
    protected abstract Vector3 FirstScale();

    protected override void Start() => StartCoroutine(Spray());

    private IEnumerator Spray()
    {
        for (var i = 0; i < totalNumOfCoins; i++)
        {
            yield return new WaitForSeconds(waitInGenerate);
            // The wait has already passed here, so a missing template still uses up its turn: 8
            // turns at 0.125 take about a second regardless.
            if (coin == null) continue;
            tempCoins = Instantiate(coin, parent);
            tempCoins.SetActive(true);
            var at = SpawnAt();
            tempCoins.transform.localPosition = new Vector3(at.X, at.Y, 0);
            tempCoins.transform.localScale = FirstScale();
            tempCoins.transform.DOScale(CoinScale, 0.3f).SetEase(Ease.OutBounce);
        }
    }
}
