using Shringar.Game.Match;

namespace Shringar.Game.Unlock;

/// <summary>A lock row: the item buttons of this tag dress this category, their number after the first <see cref="P"/> characters of the name.</summary>
public sealed record LockRow(string Tag, myDress Category, int P);

/// <summary>The rows by which the lock controllers find an item's category and number from its button, read off the wardrobe's categories.</summary>
public static class LockRows
{
    private static readonly Lazy<IReadOnlyList<LockRow>> s_dressUp = new(() => Of(WardrobeCatalogue.Default, makeUp: false));
    private static readonly Lazy<IReadOnlyList<LockRow>> s_makeUp = new(() => Of(WardrobeCatalogue.Default, makeUp: true));

    public static IReadOnlyList<LockRow> DressUp => s_dressUp.Value;
    public static IReadOnlyList<LockRow> MakeUp => s_makeUp.Value;

    public static IReadOnlyList<LockRow> Of(WardrobeCatalogue wardrobe, bool makeUp)
    {
        ArgumentNullException.ThrowIfNull(wardrobe);
        return [.. wardrobe.LockRows(makeUp).Select(r => new LockRow(r.Tag, r.Category, r.NumberAfter))];
    }

    public static LockRow? Find(IReadOnlyList<LockRow> rows, string tag)
    {
        foreach (var r in rows) if (r.Tag == tag) return r;
        return null;
    }
}
