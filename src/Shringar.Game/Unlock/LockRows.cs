using Shringar.Game.Match;

namespace Shringar.Game.Unlock;

/// <summary>A lock row: the item buttons of this tag dress this category, their number after the first <see cref="P"/> characters of the name.</summary>
public sealed record LockRow(string Tag, myDress Category, int P);

/// <summary>The rows by which the lock controllers find an item's category and number from its button.</summary>
public static class LockRows
{
    public static readonly IReadOnlyList<LockRow> DressUp =
    [
        new("Dresses", myDress.Lahnga, 8), new("Shoes", myDress.Shoes, 7), new("HairTag", myDress.Hair, 6),
        new("Braclet", myDress.Bangel, 10), new("Bags", myDress.Bag, 6), new("Mehndi", myDress.Mehndi, 10),
        new("Sarii", myDress.Sari, 8), new("Suit", myDress.Suit, 8), new("Manglsutr", myDress.MangelSuter, 6),
        new("Mala", myDress.Mala, 6), new("kaleery", myDress.Karile, 6), new("Dopata", myDress.Dupata, 6),
        new("Bgs", myDress.Bg, 6),
    ];

    public static readonly IReadOnlyList<LockRow> MakeUp =
    [
        new("Crown", myDress.Mathapati, 10), new("Earing", myDress.Earing, 9), new("SkinTone", myDress.Skin, 8),
        new("NosePin", myDress.NoseRing, 6), new("Neclace", myDress.Nacklace, 10), new("Bindi", myDress.Bindi, 10),
        new("Lips", myDress.Lips, 7), new("EyeShade", myDress.EyeShad, 5), new("BlushOn", myDress.Blush, 8),
    ];

    /// <summary>Every tag a lock row knows.</summary>
    public static readonly IReadOnlySet<string> Tags = DressUp.Concat(MakeUp).Select(r => r.Tag).ToHashSet(StringComparer.Ordinal);

    public static LockRow? Find(IReadOnlyList<LockRow> rows, string tag)
    {
        foreach (var r in rows) if (r.Tag == tag) return r;
        return null;
    }
}
