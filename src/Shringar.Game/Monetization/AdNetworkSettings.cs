using System.Globalization;
using Shringar.Engine.Platform;

namespace Shringar.Game.Monetization;

/// <summary>How the simulated networks behave: load time, fill rate and what an impression earns.</summary>
public sealed record AdNetworkTuning(float LoadSeconds, float FillRate)
{
    public static readonly AdNetworkTuning Default = new(1.5f, 0.9f);

    public double RevenueOf(AdFormat format) => format switch
    {
        AdFormat.Banner => 0.0004,
        AdFormat.MREC => 0.0015,
        AdFormat.Interstitial or AdFormat.RewardedInt => 0.012,
        AdFormat.Rewarded => 0.02,
        AdFormat.AppOpen => 0.008,
        _ => 0,
    };
}

/// <summary>
/// The networks' settings from the local settings file. The SDK key and the test-device ids are
/// credentials: they are read here, handed to the networks, and never written to a log.
/// </summary>
public sealed class AdNetworkSettings
{
    public const string DefaultMaxSdkKey = "bl-max-sdk-key-shringar-desktop";
    public const string DefaultTestDeviceId = "33BE2250B43518CCDA7DE426D04EE231";

    public string MaxSDKKey { get; }
    public IReadOnlyList<string> TestDeviceIds { get; }
    public AdNetworkTuning Tuning { get; }

    public AdNetworkSettings(ILocalSettings file)
    {
        ArgumentNullException.ThrowIfNull(file);
        MaxSDKKey = NonEmpty(file.Get("MaxSDKKey")) ?? DefaultMaxSdkKey;
        var device = NonEmpty(file.Get("TestDeviceId")) ?? DefaultTestDeviceId;
        TestDeviceIds = ["SIMULATOR", device];
        Tuning = new AdNetworkTuning(
            Clamp(Number(file.Get("AdLoadSeconds")), 0f, 60f) ?? AdNetworkTuning.Default.LoadSeconds,
            Clamp(Number(file.Get("AdFillRate")), 0f, 1f) ?? AdNetworkTuning.Default.FillRate);
    }

    public override string ToString() => "AdNetworkSettings(credentials hidden)";

    private static string? NonEmpty(string? s) => string.IsNullOrWhiteSpace(s) ? null : s.Trim();

    private static float? Number(string? s) =>
        float.TryParse(s, NumberStyles.Float, CultureInfo.InvariantCulture, out var f) && float.IsFinite(f) ? f : null;

    private static float? Clamp(float? v, float lo, float hi) => v is { } f ? Math.Clamp(f, lo, hi) : null;
}
