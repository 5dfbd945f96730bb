using System.Text.Json.Serialization;
using Shringar.Game.Core;

namespace Shringar.Game.Match;

/// <summary>
/// The wardrobe as data (Content/Wardrobe/wardrobe.json): item families with their counts, tiers and lock
/// keys; the categories, one row each, with everything the match builds from it (grid, character layer,
/// effects, how it dresses); and the dress each match scene puts at grid 0.
/// Item n of a family is entry n − 1 everywhere: grid, character pictures and the opponent's pools.
/// </summary>
public sealed class WardrobeCatalogue
{
    public Dictionary<string, ItemFamily> Families { get; init; } = [];

    /// <summary>One row per category, each canvas's rows in the order of their category buttons.</summary>
    public List<CategoryEntry> Categories { get; init; } = [];

    public Dictionary<string, SceneDress> Scenes { get; init; } = [];

    /// <summary>The one category of <see cref="myDress"/> that no wardrobe dresses.</summary>
    public const myDress Undressed = myDress.Eye;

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

    /// <summary>The categories of one canvas for a scene: of the scene dresses only the scene's own, in its family.</summary>
    public IReadOnlyList<CategoryEntry> CanvasFor(string scene, bool makeUp)
    {
        var dress = Scenes.TryGetValue(scene, out var d) ? d : throw new KeyNotFoundException($"No wardrobe for scene \"{scene}\".");
        return Categories.Where(e => e.MakeUp == makeUp && (!e.SceneDress || e.Category == dress.Category))
            .Select(e => e.SceneDress ? e with { Family = dress.Family } : e).ToList();
    }

    /// <summary>The lock rows of one canvas: every tagged category, its item number after its button prefix.</summary>
    public IEnumerable<(string Tag, myDress Category, int NumberAfter)> LockRows(bool makeUp) =>
        Categories.Where(e => e.MakeUp == makeUp && e.Tag != CategoryEntry.NoTag).Select(e => (e.Tag, e.Kind, e.Prefix.Length));

    private void Validate()
    {
        foreach (var (name, f) in Families)
        {
            if (f.Count <= 0 || f.Tiers.Count != f.Count)
                throw new InvalidDataException($"Family \"{name}\": {f.Tiers.Count} tiers for {f.Count} items.");
            if (f.Backs is { } b && (b.Items.Any(n => n < 1 || n > f.Count) || b.Hidden.Any(n => !b.Items.Contains(n))))
                throw new InvalidDataException($"Family \"{name}\": a back piece names an item it does not have.");
        }
        foreach (var e in Categories)
        {
            if (!Enum.TryParse<myDress>(e.Category, out var kind) || kind == Undressed)
                throw new InvalidDataException($"Unknown category \"{e.Category}\".");
            if (!Families.ContainsKey(e.Family))
                throw new InvalidDataException($"Category \"{e.Category}\" uses the unknown family \"{e.Family}\".");
            if (e.Layer.Length == 0) throw new InvalidDataException($"Category \"{e.Category}\" names no layer.");
            if (e.SceneDress && !CategoryEntry.Dresses.Contains(kind))
                throw new InvalidDataException($"Category \"{e.Category}\" is no dress a scene can choose.");
        }
        if (Categories.GroupBy(e => e.Category).FirstOrDefault(g => g.Count() > 1) is { } twice)
            throw new InvalidDataException($"Category \"{twice.Key}\" has two rows.");
        if (Categories.Where(e => !e.SceneDress).GroupBy(e => e.Slot).FirstOrDefault(g => g.Count() > 1 || Categories.Any(d => d.SceneDress && d.Slot == g.Key)) is { } shared)
            throw new InvalidDataException($"Two categories share grid {shared.Key}.");
        if (Categories.Where(e => e.Tag != CategoryEntry.NoTag).GroupBy(e => e.Tag).FirstOrDefault(g => g.Count() > 1) is { } tag)
            throw new InvalidDataException($"Two categories share the button tag \"{tag.Key}\".");
        foreach (var (scene, d) in Scenes)
            if (!Families.ContainsKey(d.Family) || !Categories.Any(e => e.SceneDress && e.Category == d.Category))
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

/// <summary>One wardrobe category: its grid, the character layer it dresses and how.</summary>
public sealed record CategoryEntry
{
    public int Slot { get; init; }
    public string Category { get; init; } = "";
    public string Family { get; init; } = "";
    /// <summary>On the make-up canvas; otherwise on the dress-up one.</summary>
    public bool MakeUp { get; init; }
    /// <summary>One of the dresses a scene chooses from: a scene's wardrobe holds only its own, at its slot.</summary>
    public bool SceneDress { get; init; }
    /// <summary>Tag of the item buttons (the lock rows find the category by it); <see cref="NoTag"/> has no lock row.</summary>
    public string Tag { get; init; } = NoTag;
    /// <summary>Item buttons are named this prefix followed by the item number.</summary>
    public string Prefix { get; init; } = "";
    public string Label { get; init; } = "";
    /// <summary>"hair" where opening the category zooms the camera to the head; otherwise the whole figure.</summary>
    public string? View { get; init; }
    /// <summary>The character layer that shows the item; <see cref="BackdropLayer"/> is the scene's backdrop.</summary>
    public string Layer { get; init; } = "";
    /// <summary>The sparkle of putting an item on: an effect's name, <see cref="MakeUpEffect"/> or <see cref="DressEffect"/> (a random one of the set).</summary>
    public string? Effect { get; init; }
    /// <summary>"shine" or "sway": the layer's looping animation, started again with each item.</summary>
    public string? Animation { get; init; }
    /// <summary>The picture the layer shows with nothing on; without one the layer hides.</summary>
    public string? Rest { get; init; }
    /// <summary>A plain piece of the character shown while nothing of the category is on.</summary>
    public string? StandIn { get; init; }
    /// <summary>A category that dresses in its own way: "hair", "necklace" or "backdrop".</summary>
    public string? Look { get; init; }

    [JsonIgnore] public bool ZoomsToHair => View == HairView;
    public const string HairView = "hair";
    public const string NoTag = "Untagged";
    public const string BackdropLayer = "Backdrop";
    public const string MakeUpEffect = "makeUp", DressEffect = "dress";

    /// <summary>The main dresses; one is on at a time.</summary>
    public static readonly IReadOnlyList<myDress> Dresses = [myDress.Lahnga, myDress.Suit, myDress.Sari];

    [JsonIgnore] public myDress Kind => Enum.Parse<myDress>(Category);
}

/// <summary>A scene's own dress: the category at grid 0 and the family its items come from.</summary>
public sealed record SceneDress
{
    public string Category { get; init; } = "";
    public string Family { get; init; } = "";
}
