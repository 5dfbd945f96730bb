using System.Numerics;
using Shringar.Engine;
using Shringar.Engine.Tweening;

namespace Shringar.Game.Match.Tools;

/// <summary>A grid that slides in from above each time it is shown.</summary>
public sealed class GridMove : MonoBehaviour
{
    public static readonly Vector3 From = new(-4.825f, 256f, 0f), To = new(-4.825f, -293.1554f, 0f);

    protected override void OnEnable()
    {
        transform.localPosition = From;
        transform.DOLocalMove(To, 0.4f).SetEase(Ease.Linear);
    }
}
