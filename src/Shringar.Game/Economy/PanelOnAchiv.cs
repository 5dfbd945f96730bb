using System.Numerics;
using Shringar.Engine;
using Shringar.Engine.Tweening;

namespace Shringar.Game.Economy;

/// <summary>An achievement banner that slides down into view each time it opens.</summary>
public sealed class PanelOnAchiv : MonoBehaviour
{
    public static readonly Vector3 From = new(299.4f, 915f, 0), To = new(299.4f, 15.90007f, 0);
    public Transform? Content;

    protected override void OnEnable()
    {
        if (Content is null) return;
        Content.localPosition = From;
        Content.DOLocalMove(To, 1f).SetEase(Ease.Linear);
    }
}
