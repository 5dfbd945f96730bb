using Shringar.Engine;
using Shringar.Game.Monetization;

namespace Shringar.Game.Services;

/// <summary>Shows the MREC in the centre while an exit screen is up; leaving sets it up for the bottom.</summary>
public sealed class BigBannerExit : MonoBehaviour
{
    protected override void OnEnable()
    {
        AdsManager.Instance?.RepositionMREC(AdPosition.Center);
        AdsManager.Instance?.ShowMREC();
    }

    protected override void OnDisable()
    {
        AdsManager.Instance?.RepositionMREC(AdPosition.Bottom);
        AdsManager.Instance?.HideMREC();
    }
}
