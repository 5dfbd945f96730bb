/*
 * Pulses a button through a recursive chain: showing the object starts it, and each finished scale
 * starts the next.
 */
using System.Numerics;
using Shringar.Engine;
using Shringar.Engine.Tweening;

namespace Shringar.Game.Effects;

/// <summary>A button that pulses twice every 3.6 s: a chain of six short scales that starts itself again.</summary>
public sealed class ButtonAnim : MonoBehaviour
{
    public Vector3 Obj_Size = Vector3.One;
    public Vector3 Obj_EffectSize = new(1.1f, 1.1f, 1f);

    protected override void OnEnable() => EffectPlay();

    public void EffectPlay()
    {
        (float Delay, bool Swell)[] steps = [(1.5f, false), (0.15f, false), (0.15f, true), (0.15f, false), (0.3f, true), (0.15f, false)];
        Step(steps, 0);
    }

    private void Step((float Delay, bool Swell)[] steps, int i)
    {
        // After the sixth step the chain restarts: 2.4 s of delays plus six 0.2 s scales make 3.6
        // s.
        if (i == steps.Length) { EffectPlay(); return; }
        // Sizes are read as each step begins, so a change shows from the next step.
        transform.DOScale(steps[i].Swell ? Obj_EffectSize : Obj_Size, 0.2f).SetEase(Ease.Linear).SetDelay(steps[i].Delay)
            .OnComplete(() => Step(steps, i + 1));
    }
}
