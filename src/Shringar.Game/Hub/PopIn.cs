using System.Numerics;
using Shringar.Engine;
using Shringar.Engine.Tweening;

namespace Shringar.Game.Hub;

/// <summary>Pops a panel in with an overshoot whenever it is shown.</summary>
public sealed class PopIn : MonoBehaviour
{
    public float Duration = 0.35f;

    protected override void OnEnable()
    {
        transform.DOKill();
        transform.localScale = new Vector3(0.6f, 0.6f, 1f);
        transform.DOScale(1f, Duration).SetEase(Ease.OutBack).SetUpdate(true);
    }
}
