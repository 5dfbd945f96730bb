using System.Text.Json.Serialization;
using Shringar.Game.Core;

namespace Shringar.Game.Match;

/// <summary>
/// The wardrobe as data (Content/Wardrobe/wardrobe.json): item families with their counts, tiers and lock
/// keys, the categories of the two wardrobe canvases, and the dress each match scene puts at grid 0.
/// Item n of a family is entry n − 1 everywhere: grid, character pictures and the opponent's pools.
/// </summary>
public sealed class WardrobeCatalogue
{
    public Dictionary<string, ItemFamily> Families { get; init; } = [];
    public List<CategoryEntry> DressUp { get; init; } = [];
    public List<CategoryEntry> MakeUp { get; init; } = [];
    public Dictionary<string, SceneDress> Scenes { get; init; } = [];

    /// <summary>Stands for the scene's own dress in the canvas lists.</summary>
    public const string SceneDressMark = "$dress";

    private static readonly Lazy<WardrobeCatalogue> s_default = new(() => Load(DefaultPath));

    public static string DefaultPath => ContentJson.PathOf("Wardrobe", "wardrobe.json");

    /// <summary>The shipped catalogue, read once.</summary>
    public static WardrobeCatalogue Default => s_default.Value;

    public static WardrobeCatalogue Load(string path) => Parse(File.ReadAllText(path));

    public static WardrobeCatalogue Parse(string json)
    {
        var c = ContentJson.Parse<WardrobeCatalogue>(json, "wardrobe catalogue");
        c.Validate();
        return c;
    }

    public ItemFamily Family(string name) =>
        Families.TryGetValue(name, out var f) ? f : throw new KeyNotFoundException($"No item family \"{name}\" in the wardrobe.");

    /// <summary>The categories of one canvas for a scene, with the scene's dress filled in.</summary>
    public IReadOnlyList<CategoryEntry> CanvasFor(string scene, bool makeUp)
    {
        var dress = Scenes.TryGetValue(scene, out var d) ? d : throw new KeyNotFoundException($"No wardrobe for scene \"{scene}\".");
        return (makeUp ? MakeUp : DressUp).Select(e => e.Category == SceneDressMark
            ? e with { Category = dress.Category, Family = dress.Family, Tag = dress.Tag, Prefix = dress.Prefix }
            : e).ToList();
    }

    private void Validate()
    {
        foreach (var (name, f) in Families)
        {
            if (f.Count <= 0 || f.Tiers.Count != f.Count)
                throw new InvalidDataException($"Family \"{name}\": {f.Tiers.Count} tiers for {f.Count} items.");
            if (f.Backs is { } b && (b.Items.Any(n => n < 1 || n > f.Count) || b.Hidden.Any(n => !b.Items.Contains(n))))
                throw new InvalidDataException($"Family \"{name}\": a back piece names an item it does not have.");
        }
        foreach (var e in DressUp.Concat(MakeUp))
        {
            if (e.Category != SceneDressMark && !Enum.TryParse<myDress>(e.Category, out _))
                throw new InvalidDataException($"Unknown category \"{e.Category}\".");
            if (e.Family != SceneDressMark && !Families.ContainsKey(e.Family))
                throw new InvalidDataException($"Category \"{e.Category}\" uses the unknown family \"{e.Family}\".");
        }
        foreach (var (scene, d) in Scenes)
            if (!Families.ContainsKey(d.Family) || !Enum.TryParse<myDress>(d.Category, out _))
                throw new InvalidDataException($"Scene \"{scene}\" has an unknown dress.");
    }
}

public sealed class ItemFamily
{
    public int Count { get; init; }
    /// <summary>Store key of item n's lock, "{0}" standing for n.</summary>
    public string LockKey { get; init; } = "";
    public List<string> Tiers { get; init; } = [];
    /// <summary>A second layer that goes with some items (back pieces, the back of the hair).</summary>
    public BackPieces? Backs { get; init; }

    public string Tier(int n) => Tiers[n - 1];
    public string LockKeyOf(int n) => string.Format(System.Globalization.CultureInfo.InvariantCulture, LockKey, n);
}

public sealed class BackPieces
{
    public string Family { get; init; } = "";
    /// <summary>The item numbers that carry a piece, in the order of the pieces.</summary>
    public List<int> Items { get; init; } = [];
    /// <summary>Items whose piece is drawn but never worn.</summary>
    public List<int> Hidden { get; init; } = [];
}

public sealed record CategoryEntry
{
    public int Slot { get; init; }
    public string Category { get; init; } = "";
    public string Family { get; init; } = "";
    /// <summary>Tag of the item buttons (the lock rows find the category by it).</summary>
    public string Tag { get; init; } = "Untagged";
    /// <summary>Item buttons are named this prefix followed by the item number.</summary>
    public string Prefix { get; init; } = "";
    public string Label { get; init; } = "";
    /// <summary>"hair" where opening the category zooms the camera to the head; otherwise the whole figure.</summary>
    public string? View { get; init; }

    [JsonIgnore] public bool ZoomsToHair => View == HairView;
    public const string HairView = "hair";

    [JsonIgnore] public myDress Kind => Enum.Parse<myDress>(Category);
}

public sealed record SceneDress
{
    public string Category { get; init; } = "";
    public string Family { get; init; } = "";
    public string Tag { get; init; } = "";
    public string Prefix { get; init; } = "";
}
