using Shringar.Engine;
using Shringar.Game.Core;

namespace Shringar.Game.Unlock;

/// <summary>Hides the purchasing panel (the end of its closing animation, or a button).</summary>
public sealed class purchasingOff : MonoBehaviour
{
    public void PanelOff()
    {
        gameObject.SetActive(false);
        GameManagerM.Instance.LockedPanelIs = false;
    }

    protected override void OnDisable() => GameManagerM.Instance.LockedPanelIs = false;
}
