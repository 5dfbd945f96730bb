/*
 * Start launches Fly, which finds the path by the subclass's PathName, lets Aim adjust it, flies
 * the coin and destroys it.
 */
using System.Collections;
using System.Numerics;
using Shringar.Engine;
using Shringar.Engine.Tweening;

namespace Shringar.Game.Economy;

/// <summary>A coin that follows the scene's coin path to its target, tilting as it goes, and then removes itself.</summary>
public abstract class PathCoin : MonoBehaviour
{
    public Transform? target;

    protected abstract string PathName { get; }
    protected virtual void Aim(PathHandle path) { }

    protected override void Start() => StartCoroutine(Fly());

    private IEnumerator Fly()
    {
        // Point 4 is overwritten below, so a path needs at least five points; otherwise the coin
        // just waits.
        if (CoinPath.Named(PathName) is { Handle: { Count: >= 5 } path })
        {
            if (target != null) path[4] = target.position;
            Aim(path);
            yield return new WaitForSeconds(1f);
            transform.DOPath(path, 1.0f).SetEase(Ease.Linear);
            transform.DORotate(new Vector3(0, 0, -40f), 0.3f);
            yield return new WaitForSeconds(0.5f);
        }
        else yield return new WaitForSeconds(1.5f);
        // The coin is removed 1.1 seconds after a 1.0 second flight begins; both branches last 2.1
        // seconds in all.
        yield return new WaitForSeconds(0.6f);
        Destroy(gameObject);
    }
}
