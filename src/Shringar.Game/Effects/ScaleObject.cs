using System.Numerics;
using Shringar.Engine.Tweening;

namespace Shringar.Game.Effects;

/// <summary>Swells by a tenth with a small wind-up, and back.</summary>
public sealed class ScaleObject : LoopingTween
{
    protected override Tween Begin()
    {
        var s = transform.localScale;
        return transform.DOScale(new Vector3(s.X + 0.1f, s.Y + 0.1f, s.Z), 0.5f).SetEase(Ease.InBack);
    }
}
