using System.Text.Json;
using Shringar.Engine.Platform;

namespace Shringar.Desktop.Platform;

/// <summary>
/// <c>settings.json</c> in the data folder: one JSON object of string, number and bool values, read once
/// at launch, with the same limits as the remote settings (a regular file of at most <see cref="MaxBytes"/>,
/// read within a time limit). It may hold credentials, so its values are never logged; only its problems are.
/// </summary>
public sealed class LocalSettingsFile : ILocalSettings
{
    public const string FileName = "settings.json";
    public const int MaxBytes = 64 * 1024;

    private readonly Dictionary<string, string> _values = new(StringComparer.Ordinal);

    public LocalSettingsFile(string dataFolder, Action<string>? log = null)
    {
        var path = Path.Combine(dataFolder, FileName);
        if (BoundedFile.Read(path, "Settings", MaxBytes, log ?? (_ => { })) is not { } json) return;
        try
        {
            using var doc = JsonDocument.Parse(json, new JsonDocumentOptions { AllowTrailingCommas = true, CommentHandling = JsonCommentHandling.Skip });
            if (doc.RootElement.ValueKind != JsonValueKind.Object) { log?.Invoke($"Settings: {FileName} is not a JSON object; ignored."); return; }
            foreach (var p in doc.RootElement.EnumerateObject())
            {
                var text = p.Value.ValueKind switch
                {
                    JsonValueKind.String => p.Value.GetString(),
                    JsonValueKind.Number => p.Value.GetRawText(),
                    JsonValueKind.True => "true",
                    JsonValueKind.False => "false",
                    _ => null,
                };
                if (text is not null) _values[p.Name] = text;
            }
        }
        catch (JsonException e)
        {
            log?.Invoke($"Settings: {FileName} could not be read ({e.GetType().Name}); the defaults apply.");
        }
    }

    public string? Get(string key) => _values.TryGetValue(key, out var v) ? v : null;
}

/// <summary>
/// Whether consent must be asked for: the --consent-region option, else the settings file's
/// "ConsentRegion", else the system's region. A region the system does not name counts as inside:
/// asking is the cautious default.
/// </summary>
public sealed class DesktopConsentRegion(bool? option, ILocalSettings settings, Func<string?>? systemRegion = null) : IConsentRegion
{
    // The EEA, the United Kingdom and Switzerland.
    private static readonly HashSet<string> Regions = new(StringComparer.OrdinalIgnoreCase)
    {
        "AT", "BE", "BG", "HR", "CY", "CZ", "DK", "EE", "FI", "FR", "DE", "GR", "HU", "IE", "IT", "LV", "LT", "LU",
        "MT", "NL", "PL", "PT", "RO", "SK", "SI", "ES", "SE", "IS", "LI", "NO", "GB", "CH",
    };

    public bool InConsentRegion { get; } = option ?? Parse(settings.Get("ConsentRegion")) ?? Inside((systemRegion ?? SystemRegion.Current)());

    internal static bool? Parse(string? text) => text?.Trim().ToLowerInvariant() switch
    {
        "true" or "yes" or "on" or "in" or "1" => true,
        "false" or "no" or "off" or "out" or "0" => false,
        _ => null,
    };

    internal static bool Inside(string? region) => region is null || Regions.Contains(region);
}
