using System.Text.Json;

namespace Shringar.Game.Core;

/// <summary>How the files in Content/ are read: comments and trailing commas allowed, names in any case.</summary>
public static class ContentJson
{
    public static readonly JsonSerializerOptions Options = new()
    {
        PropertyNameCaseInsensitive = true,
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
    };

    /// <summary>Content/… under the program's folder.</summary>
    public static string PathOf(params string[] parts) => Path.Combine([AppContext.BaseDirectory, "Content", .. parts]);

    /// <summary>Reads one content file's JSON; an empty document is refused.</summary>
    public static T Parse<T>(string json, string what) where T : class =>
        JsonSerializer.Deserialize<T>(json, Options) ?? throw new InvalidDataException($"Empty {what}.");
}
