using System.Numerics;
using Shringar.Engine.Tweening;

namespace Shringar.Game.Effects;

/// <summary>An arrow that bobs down towards what it points at.</summary>
public sealed class DownArrowEffect : LoopingTween
{
    protected override Tween Begin()
    {
        var p = transform.position;
        return transform.DOMove(new Vector3(p.X, p.Y - 0.2f, 0f), 0.5f).SetEase(Ease.OutSine);
    }
}
