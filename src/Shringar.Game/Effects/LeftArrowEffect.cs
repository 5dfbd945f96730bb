using System.Numerics;
using Shringar.Engine.Tweening;

namespace Shringar.Game.Effects;

/// <summary>An arrow that nudges sideways towards what it points at.</summary>
public sealed class LeftArrowEffect : LoopingTween
{
    protected override Tween Begin()
    {
        var p = transform.position;
        return transform.DOMove(new Vector3(p.X + 0.2f, p.Y, 0f), 0.5f).SetEase(Ease.OutSine);
    }
}
