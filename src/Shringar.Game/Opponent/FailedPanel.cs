using Shringar.Engine;

namespace Shringar.Game.Opponent;

/// <summary>The failed panel of a look that never got dressed; the clock has nothing left to show.</summary>
public sealed class FailedPanel : MonoBehaviour
{
    public GameObject? TimerPanel;

    protected override void OnEnable() => TimerPanel?.SetActive(false);
}
