using Shringar.Engine;
using Shringar.Engine.Tweening;

namespace Shringar.Game.Effects;

/// <summary>
/// The shape every looping effect shares: one tween begun when the object starts, run to its target and
/// back for as long as the object lives.
/// </summary>
public abstract class LoopingTween : MonoBehaviour
{
    // A tween ends quietly with its object, so nothing needs to stop it.
    protected override void Start() => Begin().SetLoops(-1, LoopType.Yoyo);

    /// <summary>One leg of the loop: from where the object is now to the effect's target.</summary>
    protected abstract Tween Begin();
}
