using Shringar.Engine;

namespace Shringar.Game.Unlock;

/// <summary>
/// Hides the purchasing panel (the end of its closing animation, or a button), and tells its lock controller
/// whenever the panel shows or goes, by any means: the try-on lasts exactly as long as the panel is up.
/// </summary>
public sealed class purchasingOff : MonoBehaviour
{
    public event Action<bool>? Shown;

    public void PanelOff()
    {
        gameObject.SetActive(false);
        Shown?.Invoke(false);
    }

    protected override void OnEnable() => Shown?.Invoke(true);

    protected override void OnDisable() => Shown?.Invoke(false);
}
