using Shringar.Engine;

namespace Shringar.Game.Effects;

/// <summary>Animation events at the end of a panel's animation: put away its parent, or itself.</summary>
public sealed class AnimComplete : MonoBehaviour
{
    public void PanelBack() => transform.parent?.gameObject.SetActive(false);

    public void PanelFalse() => gameObject.SetActive(false);
}
