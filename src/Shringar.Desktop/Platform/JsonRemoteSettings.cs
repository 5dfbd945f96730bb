using System.Globalization;
using System.Text.Json;
using Shringar.Engine;
using Shringar.Engine.Platform;

namespace Shringar.Desktop.Platform;

/// <summary>
/// Remote settings from <c>remote-settings.json</c> (one JSON object of string, number and bool
/// values) in the data folder. The file is read off the main thread after a short delay, as a
/// network fetch would take; results and the callback arrive on the main thread. Only a regular file
/// of at most <see cref="MaxBytes"/> is read, within <see cref="ReadLimit"/>; anything else is refused
/// and logged.
/// </summary>
public sealed class JsonRemoteSettings : IRemoteSettings
{
    public const string FileName = "remote-settings.json";
    public static readonly TimeSpan DefaultDelay = TimeSpan.FromSeconds(0.5);
    public const int MaxBytes = 64 * 1024;
    public static readonly TimeSpan ReadLimit = BoundedFile.ReadLimit;

    private readonly string _path;
    private readonly Action<Action> _postToMainThread;
    private readonly Action<string> _log;
    private readonly TimeSpan _delay;

    // Replaced whole on the main thread, so readers there always see one consistent fetch.
    private IReadOnlyDictionary<string, Setting> _values = new Dictionary<string, Setting>(StringComparer.Ordinal);

    public JsonRemoteSettings(string dataFolder, Action<Action> postToMainThread, Action<string>? log = null, TimeSpan? delay = null)
    {
        ArgumentNullException.ThrowIfNull(dataFolder);
        ArgumentNullException.ThrowIfNull(postToMainThread);
        _path = Path.Combine(dataFolder, FileName);
        _postToMainThread = postToMainThread;
        _log = log ?? (_ => { });
        _delay = delay ?? DefaultDelay;
    }

    public void Fetch(Action<bool> completed)
    {
        ArgumentNullException.ThrowIfNull(completed);
        _ = Task.Run(async () =>
        {
            if (_delay > TimeSpan.Zero) await Task.Delay(_delay).ConfigureAwait(false);
            var values = Read();
            _postToMainThread(() =>
            {
                _values = values ?? new Dictionary<string, Setting>(StringComparer.Ordinal);
                completed(values is not null);
            });
        });
    }

    public bool HasKey(string key) => _values.ContainsKey(key);

    public int GetInt(string key, int defaultValue = 0) =>
        _values.TryGetValue(key, out var s) && s.Number is { } n ? n : defaultValue;

    public string GetString(string key, string defaultValue = "") =>
        _values.TryGetValue(key, out var s) ? s.Text : defaultValue;

    private Dictionary<string, Setting>? Read()
    {
        var where = Log.Printable(_path);
        if (BoundedFile.Read(_path, "Remote settings", MaxBytes, _log) is not { } json) return null;

        try
        {
            using var doc = JsonDocument.Parse(json, new JsonDocumentOptions { AllowTrailingCommas = true, CommentHandling = JsonCommentHandling.Skip });
            if (doc.RootElement.ValueKind != JsonValueKind.Object)
            {
                _log($"Remote settings: {where} is not a JSON object; ignored.");
                return null;
            }
            var values = new Dictionary<string, Setting>(StringComparer.Ordinal);
            foreach (var property in doc.RootElement.EnumerateObject())
            {
                if (ToSetting(property.Value) is { } setting) values[property.Name] = setting;
                else _log($"Remote settings: '{Log.Printable(property.Name)}' has a {property.Value.ValueKind} value; only strings, numbers and bools are read.");
            }
            return values;
        }
        catch (JsonException ex)
        {
            _log($"Remote settings: {where} is not valid JSON ({Log.Printable(ex.Message)}); ignored.");
            return null;
        }
    }

    private static Setting? ToSetting(JsonElement value) => value.ValueKind switch
    {
        JsonValueKind.String => FromText(value.GetString()!),
        JsonValueKind.Number => value.TryGetInt32(out var i)
            ? new Setting(i.ToString(CultureInfo.InvariantCulture), i)
            : new Setting(value.GetRawText(), null),
        JsonValueKind.True => new Setting("true", 1),
        JsonValueKind.False => new Setting("false", 0),
        // Nested records (the ads settings) are read as their JSON text.
        JsonValueKind.Object => new Setting(value.GetRawText(), null),
        _ => null,
    };

    private static Setting FromText(string text) =>
        new(text, int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var n) ? n : null);

    /// <summary>Every value reads as text; it reads as an int when it is a whole 32-bit number (bools as 1 and 0).</summary>
    private readonly record struct Setting(string Text, int? Number);
}
