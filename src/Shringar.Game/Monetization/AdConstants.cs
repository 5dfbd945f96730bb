/*
 * Holds the environment checks and the fixed test units that the ads code consults. Each property
 * reads its source afresh on every access, so nothing here has to be refreshed or called in order.
 */
using Shringar.Engine;
using Shringar.Game.Core;

namespace Shringar.Game.Monetization;

public static class AdConstants
{
    public static bool InternetAvailable => Runtime.Current.Services.Network.IsReachable;

    public static bool PolicyAccepted => Profile.GetInt(StoreKeys.PrivacyPolicy) == 1;

    /// <summary>
    /// Either condition is enough. AdsManager.SwitchToDebugMode stores the flag and then quits, so
    /// the checks AdsManager makes in Awake and OnEnable see it on the next start.
    /// </summary>
    public static bool IsDebugBuild => Application.IsDevelopmentBuild || Profile.GetInt(StoreKeys.DevMode) == 1;

    public static void AcceptPolicy()
    {
        PlayerPrefs.SetInt(StoreKeys.PrivacyPolicy, 1);
        PlayerPrefs.Save();
    }

    /// <summary>Google's public sample unit of a format; null for formats it has none for.</summary>
    public static string? GetAdmobTestID(AdFormat format) => format switch
    {
        AdFormat.Banner or AdFormat.MREC => "ca-app-pub-3940256099942544/6300978111",
        AdFormat.Interstitial => "ca-app-pub-3940256099942544/1033173712",
        AdFormat.Rewarded => "ca-app-pub-3940256099942544/5224354917",
        AdFormat.AppOpen => "ca-app-pub-3940256099942544/9257395921",
        AdFormat.NativeAd => "ca-app-pub-3940256099942544/2247696110",
        _ => null,
    };
}
