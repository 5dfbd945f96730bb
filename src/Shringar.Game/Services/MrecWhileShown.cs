using Shringar.Engine;
using Shringar.Game.Monetization;

namespace Shringar.Game.Services;

/// <summary>Shows the MREC at one place while its screen is up, and leaves it set up for the other place.</summary>
public abstract class MrecWhileShown : MonoBehaviour
{
    protected abstract AdPosition Shown { get; }
    protected abstract AdPosition Left { get; }

    protected override void OnEnable()
    {
        AdsManager.Instance?.RepositionMREC(Shown);
        AdsManager.Instance?.ShowMREC();
    }

    protected override void OnDisable()
    {
        AdsManager.Instance?.RepositionMREC(Left);
        AdsManager.Instance?.HideMREC();
    }
}
