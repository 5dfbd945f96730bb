using System.Numerics;
using Shringar.Engine;
using Shringar.Engine.Tweening;

namespace Shringar.Game.Effects;

/// <summary>A panel that shrinks away when it is put away.</summary>
public sealed class ClosePanel : MonoBehaviour
{
    public const float Duration = 0.6f;

    protected override void OnDisable() => transform.DOScale(Vector3.Zero, Duration).SetEase(Ease.OutBack);
}
