using System.Numerics;
using Shringar.Engine.Tweening;

namespace Shringar.Game.Effects;

/// <summary>A springy swell to 1.1 and back: buttons that want the press.</summary>
public sealed class ScaleBtnEffect : LoopingTween
{
    protected override Tween Begin() =>
        transform.DOScale(new Vector3(1.1f, 1.1f, transform.localScale.Z), 0.5f).SetEase(Ease.OutElastic);
}
