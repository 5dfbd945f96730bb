using Shringar.Engine;

namespace Shringar.Game.Effects;

/// <summary>Keeps a placeholder particle object from ever showing: it hides itself whenever it is shown.</summary>
public sealed class ParticleCheck : MonoBehaviour
{
    protected override void OnEnable() => gameObject.SetActive(false);
}
