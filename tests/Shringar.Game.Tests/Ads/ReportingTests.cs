/*
 * Pins down the exact text of ad and analytics reports, and how ad settings arrive from remote
 * values and the local settings file. The revenue tests note how many events exist before they act
 * and flatten only the later ones with Line, so start-up events do not disturb the comparison
 * while the order still counts. The settings tests compare two places that can differ: the live
 * AdsRemoteSettings.Instance and the text stored under AdsSettings_Key.
 */
using Shringar.Engine.Platform;
using Shringar.Game.Monetization;

namespace Shringar.Game.Tests.Ads;

public sealed class ReportingTests
{
    /// <summary>
    /// Flattens a record to "Service Name key=value,key=value" with the parameters in their own
    /// order. The invariant culture keeps 0.02 from turning into 0,02 on some machines.
    /// </summary>
    private static string Line(AnalyticsRecord e) =>
        e.Service + " " + e.Name + " " + string.Join(",", e.Params.Select(p => p.Key + "=" + Convert.ToString(p.Value, System.Globalization.CultureInfo.InvariantCulture)));

    [Fact]
    public void A_shown_rewarded_video_reports_its_revenue_in_order_with_the_placement_lower_cased()
    {
        using var rig = new AdsRig();
        rig.Run(2f); // Firebase is up
        var before = rig.Reports.Events.Length;
        rig.Ads.ShowRewarded(() => { }, "SubGrid_ItemUnlock");
        rig.Run(1f);
        rig.Host.Tap("AdsCanvas/Rewarded/Close");
        rig.Run(1f);
        var lines = rig.Reports.Events.Skip(before).Select(Line).ToArray();
        // The revenue lines that carry a placement have it lower-cased, while the Placements
        // payload keeps the caller's spelling, so the two cannot be matched by exact text.
        Assert.Equal(
        [
            "Firebase ad_impression ad_platform=AppLovin,ad_source=AppLovin,ad_unit_name=Rewarded_Bidding_house_bl-max-rewarded,ad_format=Applovin_Rewarded,value=0.02,currency=USD,ad_placement=subgrid_itemunlock",
            "Adjust ad_revenue source=applovin_max_sdk,revenue=0.02,currency=USD,network=AppLovin,unit=Rewarded_bl-max-rewarded",
            "AppMetrica ad_revenue amount=0.02,currency=USD,ad_type=Rewarded,ad_network=AppLovin,ad_unit_id=bl-max-rewarded,ad_placement_name=subgrid_itemunlock",
            "AppMetrica Placements payload={\"Rewarded\":\"SubGrid_ItemUnlock\"}",
        ], lines);
    }

    [Fact]
    public void Admob_revenue_converts_micros_keeps_its_currency_for_firebase_and_says_dollars_elsewhere()
    {
        using var rig = new AdsRig();
        rig.Run(2f);
        var before = rig.Reports.Events.Length;
        AnalyticsManager.PlacementName = null; // a caller that cleared it: the line is still reported
        AnalyticsManager.ReportRevenue_Admob(new AdValue(1500, "EUR"), new AdImpressionData("unit-7", AdFormat.Rewarded));
        AnalyticsManager.ReportRevenue_Admob(null, new AdImpressionData("unit-7", AdFormat.Rewarded));
        var lines = rig.Reports.Events.Skip(before).Select(Line).ToArray();
        // All three lines come from the first call; a null value reports nothing and does not
        // throw.
        Assert.Equal(3, lines.Length);
        // 1500 micros divided by 1,000,000 is 0.0015. The extra digits are those of the nearest
        // float widened to a double, so doing the conversion in another number type would change
        // this text.
        Assert.Equal("Firebase ad_impression ad_platform=Admob,ad_source=Simple Admob,ad_unit_name=Rewarded_unit-7,ad_format=Admob_Rewarded,value=0.001500000013038516,currency=EUR,ad_placement=none", lines[0]);
        Assert.Contains("revenue=0.001500000013038516,currency=USD", lines[1]);
        Assert.EndsWith("ad_type=Rewarded,ad_network=Admob_Native,ad_unit_id=unit-7,ad_placement_name=none", lines[2]);
    }

    /// <summary>
    /// Known networks map to a class whatever their letter case; an unknown one comes back as its
    /// own name in lower case.
    /// </summary>
    [Theory]
    [InlineData("Google AdMob", "Bidding")]
    [InlineData("Unity Ads", "Waterfall")]
    [InlineData("Some New Net", "some new net")]
    public void Mediation_networks_are_classed_by_their_lower_cased_name(string network, string expected) =>
        Assert.Equal(expected, AnalyticsManager.GetMaxNetworkType(network));

    /// <summary>
    /// The last string is the value and each one before it becomes a key around it, so a, b, c
    /// gives an object within an object. A single string has no key to sit under and stays a quoted
    /// string.
    /// </summary>
    [Theory]
    [InlineData(new[] { "Consent", "Accepted" }, "{\"Consent\":\"Accepted\"}")]
    [InlineData(new[] { "a", "b", "c" }, "{\"a\":{\"b\":\"c\"}}")]
    [InlineData(new[] { "Rateus_clicked_2" }, "\"Rateus_clicked_2\"")] // a bare string, as the dashboards expect
    public void Custom_events_nest_their_strings(string[] data, string json) =>
        Assert.Equal(json, AnalyticsManager.GetJsonFromParams(data));

    [Fact]
    public void Remote_settings_apply_only_what_a_value_carries_and_ignore_empty_ones()
    {
        using var rig = new AdsRig(start: false);
        var live = AdsRemoteSettings.Instance;
        FetchAdsRemoteSettings.ParseData("{}");
        FetchAdsRemoteSettings.ParseData("");
        Assert.Equal("""{"ShowInternetPopup":true,"ShowMediationOn2GB":true,"NextInterstitialDelay":10}""", rig.Store.GetString("AdsSettings_Key"));
        FetchAdsRemoteSettings.ParseData("""{"ShowInternetPopup":false}""");
        FetchAdsRemoteSettings.ParseData("""{"NextInterstitialDelay":30}""");
        // The two partial values add up: the second one, which carries only the delay, does not
        // set ShowInternetPopup back to true.
        Assert.Equal((false, true, 30), (live.ShowInternetPopup, live.ShowMediationOn2GB, live.NextInterstitialDelay));
        // A value of the wrong type must neither throw nor reset the delay, which stays at the 30
        // applied before.
        FetchAdsRemoteSettings.ParseData("""{"NextInterstitialDelay":"soon"}""");
        Assert.Equal(30, live.NextInterstitialDelay);
        // ParseData changes only the live settings. The stored text still holds the defaults after
        // all five calls.
        Assert.Equal("""{"ShowInternetPopup":true,"ShowMediationOn2GB":true,"NextInterstitialDelay":10}""", rig.Store.GetString("AdsSettings_Key"));
    }

    [Fact]
    public void The_remote_fetch_stores_the_ads_settings_it_finds()
    {
        // The remote values are set in the before hook because the fetch belongs to the rig's
        // start; set afterwards, they would come too late.
        using var rig = new AdsRig(before: r =>
        {
            r.Remote.Available = true;
            r.Remote.Values["AdsSettings"] = """{"NextInterstitialDelay":25}""";
        });
        Assert.Equal(25, AdsRemoteSettings.Instance.NextInterstitialDelay);
        // The fetched text is stored as it came, with its one key, and is not merged with the
        // defaults.
        Assert.Equal("""{"NextInterstitialDelay":25}""", rig.Store.GetString("AdsSettings_Key"));
    }

    [Fact]
    public void Credentials_of_the_networks_come_from_the_settings_file_and_stay_out_of_the_log()
    {
        var file = new FakeLocalSettings();
        file.Values["MaxSDKKey"] = "secret-key-123";
        file.Values["TestDeviceId"] = "0123456789ABCDEF0123456789ABCDEF";
        // The capture opens before the rig, so that lines logged during start-up, when the
        // credentials are read, are searched too.
        using var log = new LogCapture();
        using var rig = new AdsRig(before: r => { foreach (var (k, v) in file.Values) r.Settings.Values[k] = v; });
        Assert.Equal("secret-key-123", rig.Ads.Networks.MaxSDKKey);
        Assert.Equal(["SIMULATOR", "0123456789ABCDEF0123456789ABCDEF"], ConsentManager.GetDebugSettings().TestDeviceHashedIds);
        Assert.Equal(AdNetworkSettings.DefaultMaxSdkKey, new AdNetworkSettings(new FakeLocalSettings()).MaxSDKKey);
        // The device id is searched by its first sixteen characters, so a log line that prints it
        // cut short is caught as well.
        Assert.DoesNotContain(log.Lines, l => l.Text.Contains("secret-key-123", StringComparison.Ordinal) || l.Text.Contains("0123456789ABCDEF", StringComparison.Ordinal));
    }
}
