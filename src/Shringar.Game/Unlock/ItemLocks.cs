using System.Text.Json.Serialization;
using Shringar.Game.Core;
using Shringar.Game.Match;

namespace Shringar.Game.Unlock;

/// <summary>One locked wardrobe item: a coin price, or the kind of rewarded video that unlocks it.</summary>
public sealed record ItemLock
{
    public int Item { get; init; }
    /// <summary>Coins; 0 for an item unlocked by videos.</summary>
    public int Price { get; init; }
    [JsonConverter(typeof(JsonStringEnumConverter<RewardedVideoType>))]
    public RewardedVideoType? Video { get; init; }
    /// <summary>Videos needed by a <see cref="RewardedVideoType.VideoCountUnlock"/> lock.</summary>
    public int Videos { get; init; }
}

/// <summary>
/// Which wardrobe items are locked (Content/Wardrobe/locks.json): per item family, the locked item numbers
/// with their coin price or video kind. The first items of every family are free, so a first match can be
/// dressed well. Keys are the wardrobe's own lock keys.
/// </summary>
public sealed class ItemLocks
{
    public int FreeFirst { get; init; }
    public Dictionary<string, List<ItemLock>> Families { get; init; } = [];

    private readonly Dictionary<string, ItemLock> _byKey = new(StringComparer.Ordinal);

    private static readonly Lazy<ItemLocks> s_default = new(() => Load(DefaultPath, WardrobeCatalogue.Default));

    public static string DefaultPath => ContentJson.PathOf("Wardrobe", "locks.json");

    /// <summary>The shipped locks, read once and checked against the shipped wardrobe.</summary>
    public static ItemLocks Default => s_default.Value;

    public static ItemLocks Load(string path, WardrobeCatalogue wardrobe) => Parse(File.ReadAllText(path), wardrobe);

    public static ItemLocks Parse(string json, WardrobeCatalogue wardrobe)
    {
        var locks = ContentJson.Parse<ItemLocks>(json, "item locks");
        locks.Validate(wardrobe);
        return locks;
    }

    /// <summary>Item n's lock in a family, or null when it is free.</summary>
    public ItemLock? Of(string family, int n) =>
        Families.TryGetValue(family, out var list) ? list.Find(l => l.Item == n) : null;

    /// <summary>The lock stored under a key, or null for a free item or a key of no wardrobe item.</summary>
    public ItemLock? ByKey(string key) => _byKey.GetValueOrDefault(key);

    public IEnumerable<string> Keys => _byKey.Keys;

    /// <summary>
    /// Unlocks items for good, as the reward that gives the player the opponent's items does. A counted
    /// video lock reads its key as videos watched, so it gets its full count rather than the 1 that means
    /// "owned" to every other lock; a stored profile keeps reading both as before.
    /// </summary>
    public void Unlock(IEnumerable<string> keys)
    {
        foreach (var key in keys)
        {
            if (string.IsNullOrEmpty(key)) continue;
            var value = ByKey(key) is { Video: RewardedVideoType.VideoCountUnlock } l ? Math.Max(l.Videos, Profile.GetInt(key)) : 1;
            Profile.SetInt(key, value);
        }
    }

    /// <summary>The item under a key is unlocked for good.</summary>
    public bool Owned(string key)
    {
        var n = Profile.GetInt(key);
        return ByKey(key) is { Video: RewardedVideoType.VideoCountUnlock } l ? n >= l.Videos : n == 1;
    }

    private void Validate(WardrobeCatalogue wardrobe)
    {
        if (FreeFirst < 1) throw new InvalidDataException("Item locks: at least the first item of every grid must be free.");
        foreach (var (name, list) in Families)
        {
            if (!wardrobe.Families.TryGetValue(name, out var family))
                throw new InvalidDataException($"Item locks name the unknown family \"{name}\".");
            if (list.Count == 0) continue;
            if (wardrobe.Categories.Any(e => e.Family == name && e.Tag == CategoryEntry.NoTag))
                throw new InvalidDataException($"Family \"{name}\" has locks but a category whose tag no lock row knows.");
            foreach (var l in list)
            {
                var what = $"Lock of {name} item {l.Item}";
                if (l.Item <= FreeFirst || l.Item > family.Count) throw new InvalidDataException($"{what}: outside {FreeFirst + 1}..{family.Count}.");
                if ((l.Price > 0) == l.Video.HasValue) throw new InvalidDataException($"{what}: needs either a price or a video.");
                if (l.Price < 0) throw new InvalidDataException($"{what}: negative price.");
                if ((l.Video == RewardedVideoType.VideoCountUnlock) != (l.Videos > 0) || l.Videos == 1)
                    throw new InvalidDataException($"{what}: a counted video lock needs two or more videos, and only it has a count.");
                if (!_byKey.TryAdd(family.LockKeyOf(l.Item), l)) throw new InvalidDataException($"{what}: listed twice.");
            }
        }
    }
}
