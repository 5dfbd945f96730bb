using System.Numerics;
using Shringar.Engine.Tweening;

namespace Shringar.Game.Effects;

/// <summary>A wiggle: tipped 5° one way at once, then swung to 5° the other way and back at 45° a second.</summary>
public sealed class ButtonEffect : LoopingTween
{
    public const float Tilt = 5f, DegreesPerSecond = 45f;

    protected override Tween Begin()
    {
        var e = transform.localEulerAngles;
        transform.localEulerAngles = e with { Z = e.Z + Tilt };
        return transform.DORotate(new Vector3(0f, 0f, -Tilt), DegreesPerSecond).SetSpeedBased().SetEase(Ease.Linear);
    }
}
