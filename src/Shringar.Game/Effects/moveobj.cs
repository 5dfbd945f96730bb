using System.Numerics;
using Shringar.Engine.Tweening;

namespace Shringar.Game.Effects;

#pragma warning disable CS8981 // scenes address this component by this name
/// <summary>
/// A tiny jitter. Its target is its local position nudged by 0.01 and used as a world position, so it
/// belongs on objects whose parent sits at the world's origin.
/// </summary>
public sealed class moveobj : LoopingTween
{
    protected override Tween Begin()
    {
        var l = transform.localPosition;
        return transform.DOMove(new Vector3(l.X + 0.01f, l.Y + 0.01f, 0f), 0.5f).SetEase(Ease.InBack);
    }
}
#pragma warning restore CS8981
