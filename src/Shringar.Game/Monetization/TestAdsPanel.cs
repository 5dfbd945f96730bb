/*
 * Forwards each test button to the current AdsManager, looked up afresh on every call, so a press
 * does nothing while there is no instance; only the consent form still runs then.
 */
using System.Globalization;
using Shringar.Engine;

namespace Shringar.Game.Monetization;

/// <summary>The developer test panel: each handler asks the ads object for one thing.</summary>
public sealed class TestAds : MonoBehaviour
{
    public Text? RewardCounter;
    public int rewardCount;

    private static AdsManager? Ads => AdsManager.Instance;

    public void ConsentForm()
    {
        // The queue is taken here because the consent callback may arrive on a worker thread,
        // which cannot look up the current run.
        var queue = ThreadDispatcher.Current;
        ConsentManager.GatherConsent(Ads?.TestAds ?? false, false, (_, message) => queue.Enqueue(() => MonetizationLogger.Log(message)));
    }

    public void Interstitial() => Ads?.ShowInterstitial("TestAds");

    public void Rewarded() => Ads?.ShowRewarded(() =>
    {
        // Counted inside the reward callback, so the total rises even when no counter text is
        // assigned.
        rewardCount++;
        if (RewardCounter != null) RewardCounter.text = "Reward Count : " + rewardCount.ToString(CultureInfo.InvariantCulture);
    }, "TestAds_Count");

    public void BannerShow() => Ads?.ShowBanner();
    public void BannerHide() => Ads?.HideBanner();
    public void BannerDestroy() => Ads?.DestroyBanner();
    public void MrecShow() => Ads?.ShowMREC();
    public void MrecHide() => Ads?.HideMREC();
    public void MrecDestroy() => Ads?.DestroyMREC();
    public void AppOpen() => Ads?.ShowAppOpen();
    public void PrivacyPolicy() => Ads?.VisitPrivacyPolicy();
}
