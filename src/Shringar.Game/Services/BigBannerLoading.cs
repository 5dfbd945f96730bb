using Shringar.Engine;
using Shringar.Game.Monetization;

namespace Shringar.Game.Services;

/// <summary>Shows the MREC at the bottom while a loading screen is up; leaving sets it up for the centre.</summary>
public sealed class BigBannerLoading : MonoBehaviour
{
    protected override void OnEnable()
    {
        AdsManager.Instance?.RepositionMREC(AdPosition.Bottom);
        AdsManager.Instance?.ShowMREC();
    }

    protected override void OnDisable()
    {
        AdsManager.Instance?.RepositionMREC(AdPosition.Center);
        AdsManager.Instance?.HideMREC();
    }
}
