using System.Text.Json;
using System.Text.Json.Serialization;
using Shringar.Engine;

namespace Shringar.Game.Core;

/// <summary>Start-up tunables a designer edits in Content/Startup.json; built-in values stand in when the file is missing or broken.</summary>
public sealed class StartupContent
{
    [JsonPropertyName("privacyPolicy")] public string PrivacyPolicy { get; init; } = "https://brightlark.games/shringar/privacy";
    [JsonPropertyName("storePage")] public string StorePage { get; init; } = "https://brightlark.games/shringar";
    /// <summary>How long the finished logo stays before it fades into the splash.</summary>
    [JsonPropertyName("logoHoldSeconds")] public float LogoHoldSeconds { get; init; } = 0.4f;
    /// <summary>How long the splash picture shows before its bar appears.</summary>
    [JsonPropertyName("splashSeconds")] public float SplashSeconds { get; init; } = 2.0f;
    [JsonPropertyName("loadingTips")] public string[] LoadingTips { get; init; } = ["Premium pieces are worth the most points!"];

    private static readonly Lazy<StartupContent> s_loaded = new(() => Load(Path.Combine(AppContext.BaseDirectory, "Content", "Startup.json")));

    public static StartupContent Current => s_loaded.Value;

    public static StartupContent Load(string file)
    {
        try
        {
            if (File.Exists(file))
                return JsonSerializer.Deserialize<StartupContent>(File.ReadAllText(file)) ?? new StartupContent();
            Log.Warning($"{file} is missing; using built-in start-up values");
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException)
        {
            Log.Warning($"{file} could not be read ({e.Message}); using built-in start-up values");
        }
        return new StartupContent();
    }
}
