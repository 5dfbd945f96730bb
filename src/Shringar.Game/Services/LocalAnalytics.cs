using System.Globalization;
using System.Text.Json;
using Shringar.Engine;

namespace Shringar.Game.Services;

/// <summary>
/// Our stand-in for the analytics services: every event is kept for inspection and written as one
/// JSON line per service, so a session's reports can be read back after the game closes.
/// </summary>
public static class LocalAnalytics
{
    public const string AppMetrica = "AppMetrica";
    public const string Firebase = "Firebase";
    public const string GameAnalytics = "GameAnalytics";
    public const string Adjust = "Adjust";

    private static readonly IReadOnlyDictionary<string, object?> NoParams = new Dictionary<string, object?>();

    public static void Send(string service, string name, IReadOnlyDictionary<string, object?>? parameters = null)
    {
        var rt = Runtime.CurrentOrNull;
        if (rt is null) return;
        var p = parameters ?? NoParams;
        // Nothing leaves before the privacy policy is accepted and consent is known.
        Monetization.AnalyticsGate.Of(rt).Pass(() => Write(rt, service, name, p));
    }

    private static void Write(Runtime rt, string service, string name, IReadOnlyDictionary<string, object?> p)
    {
        rt.Services.Reports.Event(service, name, p);
        try
        {
            var line = JsonSerializer.Serialize(new Dictionary<string, object?>
            {
                ["time"] = DateTime.UtcNow.ToString("o", CultureInfo.InvariantCulture),
                ["service"] = service,
                ["name"] = name,
                ["params"] = p,
            });
            rt.Services.Analytics.Append(service, line);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException or JsonException)
        {
            Log.Warning($"Analytics event {name} not written: {e.Message}");
        }
    }
}
