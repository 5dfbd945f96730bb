namespace Shringar.Game.Monetization;

/// <summary>Members kept by name that nothing in this build calls yet.</summary>
public sealed partial class AdNetworkAppLovin
{
    public bool HasBanner()
    {
        if (bannerCreated) return bannerLoaded;
        if (isInitialized) InitializeBannerAds();
        return false;
    }
}
