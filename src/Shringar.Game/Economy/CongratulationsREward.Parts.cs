using Shringar.Engine;

namespace Shringar.Game.Economy;

/// <summary>Members kept by name that nothing in this build calls yet.</summary>
public sealed partial class CongratulationsREward
{
    public GameObject? CoinsGenrateOb, DoubleRewardDiamond, DoubleRewardIcon;

    public void StopTween()
    {
        foreach (var p in DoubleRewardBtn?.GetComponents<Effects.Pulse>() ?? []) p.enabled = false;
    }
}
