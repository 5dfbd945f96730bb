using System.Numerics;
using Shringar.Engine.Tweening;

namespace Shringar.Game.Effects;

/// <summary>Breathes in by a little and out again: badges and the hub's key buttons.</summary>
public sealed class ScaleBreathing : LoopingTween
{
    protected override Tween Begin()
    {
        var s = transform.localScale;
        return transform.DOScale(new Vector3(s.X - 0.04f, s.Y - 0.04f, s.Z), 0.9f).SetEase(Ease.Linear);
    }
}
