/*
 * Turns ad revenue, placements and custom events into parameter sets and hands them to
 * LocalAnalytics under the service each is meant for. A revenue report goes to Adjust and
 * AppMetrica at once, but to Firebase only after FirebaseManager's background start-up has raised
 * its flag. The placement is run-wide state read at the moment of reporting, so it has to be set
 * before the report that should carry it. FirebaseManager also passes the player's consent on, and
 * MonetizationLogger prefixes the ads layer's log lines.
 */
using System.Globalization;
using System.Text;
using Shringar.Engine;
using Shringar.Game.Core;
using Shringar.Game.Services;

namespace Shringar.Game.Monetization;

/// <summary>What a revenue report names: the ad unit and its format.</summary>
public sealed record AdImpressionData(string AdUnit, AdFormat Format);

/// <summary>An AdMob paid event: the value in micro-units of its currency.</summary>
public sealed record AdValue(long Value, string CurrencyCode);

/// <summary>A mediation revenue event: US dollars, the serving network, the unit and the waterfall's test name.</summary>
public sealed record MaxAdInfo(double Revenue, string NetworkName, string AdUnitIdentifier, string WaterfallTestName);

/// <summary>Ad revenue, placements and small custom events, to the analytics services.</summary>
public static class AnalyticsManager
{
    private sealed class RunState
    {
        /// <summary>
        /// A run that has not set a placement yet reports "none".
        /// </summary>
        public string? PlacementName = "none";
    }

    private static RunState S => GameRun.Current.Local<RunState>();

    /// <summary>The placement of the latest interstitial or rewarded request.</summary>
    public static string? PlacementName
    {
        get => S.PlacementName;
        set => S.PlacementName = value;
    }

    /// <summary>
    /// Names are lower-cased before the lookup and compared exactly, so entries here and in
    /// Waterfall must be written in lower case.
    /// </summary>
    private static readonly HashSet<string> Bidding = new(StringComparer.Ordinal)
    {
        "inmobi", "tapjoy", "facebook", "applovin_exchange", "google admob", "applovin", "pangle",
        "liftoff monetize", "mintegral", "smaato", "adcolony", "smaato native",
    };

    /// <summary>
    /// Whole names are matched, not prefixes: "google admob native" belongs here although "google
    /// admob" counts as bidding.
    /// </summary>
    private static readonly HashSet<string> Waterfall = new(StringComparer.Ordinal)
    {
        "google admob native", "dt exchange", "google ad manager", "google ad manager native", "unity ads", "ironsource",
    };

    /// <summary>
    /// Used for AppMetrica's ad_type. RewardedInt is counted as an interstitial, and formats not
    /// listed, such as AppOpen, become "Other".
    /// </summary>
    public static string GetAdType(AdFormat format) => format switch
    {
        AdFormat.Banner => "Banner",
        AdFormat.MREC => "Mrec",
        AdFormat.Interstitial or AdFormat.RewardedInt => "Interstitial",
        AdFormat.Rewarded => "Rewarded",
        AdFormat.NativeAd => "Native",
        _ => "Other",
    };

    public static string GetMaxNetworkType(string NetworkName)
    {
        var name = (NetworkName ?? "").ToLowerInvariant();
        if (Bidding.Contains(name)) return "Bidding";
        if (Waterfall.Contains(name)) return "Waterfall";
        return name;
    }

    /// <summary>AppMetrica's placement rule; Firebase names a placement only for interstitials and rewarded videos.</summary>
    public static bool isValidPlacementName(AdFormat format) =>
        format is AdFormat.Interstitial or AdFormat.Rewarded or AdFormat.RewardedInt;

    /// <summary>
    /// Narrower than isValidPlacementName: a RewardedInt ad carries its placement to AppMetrica but
    /// not to Firebase.
    /// </summary>
    private static bool FirebasePlacement(AdFormat format) => format is AdFormat.Interstitial or AdFormat.Rewarded;

    // A caller that cleared the placement is reported as no placement at all, rather than losing the line.
    private static string PlacementText => (PlacementName ?? "none").ToLowerInvariant();

    public static void ReportRevenue_Admob(AdValue? admobAd, AdImpressionData data)
    {
        if (admobAd is null) return;
        // Micro-units to whole units: 1,250,000 becomes 1.25. The division is done in float, so
        // the result holds about seven significant digits even though it is passed on as a double.
        var revenue = (double)((float)admobAd.Value / 1_000_000f);
        var format = data.Format.ToString();
        // Impressions reported before the flag is up are not kept for later; they are left out of
        // Firebase, while the two services below still get them.
        if (FirebaseManager.hasInitialized)
        {
            var p = new Dictionary<string, object?>
            {
                ["ad_platform"] = "Admob",
                ["ad_source"] = "Simple Admob",
                ["ad_unit_name"] = string.Format(CultureInfo.InvariantCulture, "{0}_{1}", format, data.AdUnit),
                ["ad_format"] = "Admob_" + format,
                ["value"] = revenue,
                ["currency"] = admobAd.CurrencyCode,
            };
            AddFirebasePlacement(p, data.Format);
            LocalAnalytics.Send(LocalAnalytics.Firebase, "ad_impression", p);
        }
        // The maker's dashboards read these two as dollars whatever the currency was.
        LocalAnalytics.Send(LocalAnalytics.Adjust, "ad_revenue", new Dictionary<string, object?>
        {
            ["source"] = "admob_sdk", ["revenue"] = revenue, ["currency"] = "USD",
        });
        // The network name is fixed here whatever the ad format, since a paid event names no
        // serving network.
        SendAppMetricaRevenue(revenue, data.Format, "Admob_Native", data.AdUnit);
    }

    public static void ReportRevenue_Applovin(MaxAdInfo? maxAd, AdFormat format)
    {
        if (maxAd is null) return;
        // Already in dollars, so unlike the AdMob value it is not scaled.
        var revenue = maxAd.Revenue;
        var name = format.ToString();
        if (FirebaseManager.hasInitialized)
        {
            // The unit name joins format, network type, test name and unit: an interstitial from
            // "Unity Ads" with test "T" and unit "U" becomes "Interstitial_Waterfall_T_U".
            var p = new Dictionary<string, object?>
            {
                ["ad_platform"] = "AppLovin",
                ["ad_source"] = maxAd.NetworkName,
                ["ad_unit_name"] = string.Format(CultureInfo.InvariantCulture, "{0}_{1}_{2}_{3}", name,
                    GetMaxNetworkType(maxAd.NetworkName), maxAd.WaterfallTestName, maxAd.AdUnitIdentifier),
                ["ad_format"] = "Applovin_" + name,
                ["value"] = revenue,
                ["currency"] = "USD",
            };
            AddFirebasePlacement(p, format);
            LocalAnalytics.Send(LocalAnalytics.Firebase, "ad_impression", p);
        }
        LocalAnalytics.Send(LocalAnalytics.Adjust, "ad_revenue", new Dictionary<string, object?>
        {
            ["source"] = "applovin_max_sdk", ["revenue"] = revenue, ["currency"] = "USD",
            ["network"] = maxAd.NetworkName,
            ["unit"] = string.Format(CultureInfo.InvariantCulture, "{0}_{1}", name, maxAd.AdUnitIdentifier),
        });
        SendAppMetricaRevenue(revenue, format, maxAd.NetworkName, maxAd.AdUnitIdentifier);
    }

    /// <summary>
    /// Puts in exactly one of the two keys, so an impression without a placement is marked as such
    /// instead of merely lacking the key.
    /// </summary>
    private static void AddFirebasePlacement(Dictionary<string, object?> p, AdFormat format)
    {
        if (FirebasePlacement(format)) p["ad_placement"] = PlacementText;
        else p["no_placement"] = "nothing";
    }

    private static void SendAppMetricaRevenue(double revenue, AdFormat format, string network, string unit)
    {
        var p = new Dictionary<string, object?>
        {
            ["amount"] = revenue, ["currency"] = "USD", ["ad_type"] = GetAdType(format),
            ["ad_network"] = network, ["ad_unit_id"] = unit,
        };
        // Here the key is left out when the format has no placement; there is no counterpart to
        // Firebase's no_placement.
        if (isValidPlacementName(format)) p["ad_placement_name"] = PlacementText;
        LocalAnalytics.Send(LocalAnalytics.AppMetrica, "ad_revenue", p);
    }

    public static void ReportPlacementEvent(AdNetwork network, AdFormat format)
    {
        _ = network;
        // The doubled braces are escapes for single ones, giving for example {"Rewarded":"Shop"}.
        // The placement keeps its own letter case here, and a null one becomes an empty text.
        var json = string.Format(CultureInfo.InvariantCulture, "{{\"{0}\":\"{1}\"}}", format, PlacementName);
        LocalAnalytics.Send(LocalAnalytics.AppMetrica, "Placements", new Dictionary<string, object?> { ["payload"] = json });
    }

    /// <summary>Sends nested JSON to AppMetrica from any thread: the work itself runs on the main thread.</summary>
    public static void ReportCustomEvent(AnalyticsType type, string[]? data)
    {
        if (IsNullOrEmpty(data)) return;
        // Copied because the JSON is built later on the main thread, and the caller may have
        // reused its array by then.
        var copy = (string[])data!.Clone();
        ThreadDispatcher.Enqueue(() =>
            LocalAnalytics.Send(LocalAnalytics.AppMetrica, type.ToString(), new Dictionary<string, object?> { ["payload"] = GetJsonFromParams(copy) }));
    }

    public static bool IsNullOrEmpty(string[]? value) => value is null || value.Length == 0;

    /// <summary>
    /// Nests each entry inside the one before: "shop", "open", "sari" gives
    /// {"shop":{"open":"sari"}}, with one closing brace for every entry but the last. A single
    /// entry comes out as a quoted text without braces. The array must not be empty, because the
    /// last entry is read unconditionally; ReportCustomEvent checks that first.
    /// </summary>
    public static string GetJsonFromParams(string[] data)
    {
        var b = new StringBuilder();
        for (var i = 0; i < data.Length - 1; i++) b.Append('{').Append('"').Append(data[i]).Append('"').Append(':');
        b.Append('"').Append(data[^1]).Append('"');
        b.Append('}', data.Length - 1);
        return b.ToString();
    }
}

/// <summary>Firebase start-up: the dependency check finishes on a worker thread and sets one flag.</summary>
public static class FirebaseManager
{
    /// <summary>
    /// Volatile because a worker thread writes the flag and other threads read it without a lock.
    /// </summary>
    private sealed class RunState { public volatile bool Ready; }

    private static RunState S => GameRun.Current.Local<RunState>();

    public static bool hasInitialized => S.Ready;

    public static void Initialize()
    {
        // The run state and the queue are fetched before the work is handed over, so the worker
        // uses those of the run that called Initialize, whatever is current when it executes.
        var s = S;
        // A repeated Initialize closes the Firebase branch of the revenue reports again until the
        // new work finishes.
        s.Ready = false;
        var queue = ThreadDispatcher.Current;
        BackgroundWork.Current.Run(() =>
        {
            // The local service has nothing to resolve. The consent hand-over touches game state, so it goes to the main thread.
            queue.Enqueue(() =>
            {
                Log.Info("Enabling firebase Analytics");
                UpdateConsentStatus();
            });
            // Set after the enqueue, so whoever reads true knows the consent hand-over is already
            // in the queue, though it may not have run yet.
            s.Ready = true;
        });
    }

    public static void UpdateConsentStatus()
    {
        // One answer decides all four consent signals. It is read at the time of the call, so a
        // changed answer reaches Firebase only through another call.
        var state = ConsentManager.isPersonalized ? "granted" : "denied";
        LocalAnalytics.Send(LocalAnalytics.Firebase, "consent", new Dictionary<string, object?>
        {
            ["ad_storage"] = state, ["analytics_storage"] = state, ["ad_user_data"] = state, ["ad_personalization"] = state,
        });
    }
}

/// <summary>The ads layer's own log channel.</summary>
public static class MonetizationLogger
{
    /// <summary>
    /// Engine.Log is written out because plain Log inside this class means the method itself.
    /// </summary>
    public static void Log(string message) => Engine.Log.Info("[Monetization] " + message);
    public static void Debug(string message) => Engine.Log.Debug("[Monetization] " + message);
}
