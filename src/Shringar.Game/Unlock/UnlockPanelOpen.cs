using Shringar.Engine;

namespace Shringar.Game.Unlock;

/// <summary>Freezes game time while an unlock panel is open.</summary>
public sealed class UnlockPanelOpen : MonoBehaviour
{
    public void TimeStop() => Time.timeScale = 0f;

    protected override void OnDisable() => Time.timeScale = 1f;
}
