/*
 * Holds the item indices from which the scenario opponent's fixed losing and winning looks are
 * drawn. Load reads the file and Parse validates the result before handing it out, so the draw
 * methods can index without checks of their own. Default does this once, on first use, and shares
 * the result.
 */
using Shringar.Game.Core;
using Random = Shringar.Engine.Random;

namespace Shringar.Game.Opponent;

/// <summary>
/// The fixed looks of the scenario opponent (Content/ScenarioOpponent.json), read once and checked on
/// load. Each draw is uniform over a table's positions; the lehnga tables skip their first position.
/// </summary>
public sealed class ScenarioTables
{
    public int[] lhangaTypeloss { get; init; } = [];
    public int[] ShoesTypeloss { get; init; } = [];
    public int[] EaringTypeloss { get; init; } = [];
    public int[] lhangaTypeWin { get; init; } = [];
    public int[] ShoesTypeWin { get; init; } = [];
    public int[] EaringTypeWin { get; init; } = [];
    public int[] EyeTypeWin { get; init; } = [];
    public int[] lipsTypeWin { get; init; } = [];
    public int[] hairTypeWin { get; init; } = [];

    /// <summary>
    /// Lazy also keeps an exception from the factory, so a bad file fails again on each later
    /// access without being reread.
    /// </summary>
    private static readonly Lazy<ScenarioTables> s_default = new(() => Load(ContentJson.PathOf("ScenarioOpponent.json")));

    public static ScenarioTables Default => s_default.Value;

    public static ScenarioTables Load(string path) => Parse(File.ReadAllText(path));

    public static ScenarioTables Parse(string json)
    {
        var t = ContentJson.Parse<ScenarioTables>(json, "scenario opponent tables");
        t.Validate();
        return t;
    }

    private void Validate()
    {
        foreach (var (name, table, skip) in All)
        {
            // A lehnga table skips one position and so needs at least two entries; the others need
            // one.
            if (table.Length <= skip)
                throw new InvalidDataException($"Scenario table {name} has {table.Length} entries; it draws from position {skip}.");
            // Only the lower bound can be checked here; an index beyond a scene's list is caught
            // when the item is placed.
            if (table.Any(v => v < 0))
                throw new InvalidDataException($"Scenario table {name} holds a negative item index.");
        }
    }

    /// <summary>
    /// A new table must be listed here with its skip, or it goes unvalidated.
    /// </summary>
    private IEnumerable<(string Name, int[] Table, int Skip)> All =>
    [
        (nameof(lhangaTypeloss), lhangaTypeloss, 1), (nameof(ShoesTypeloss), ShoesTypeloss, 0),
        (nameof(EaringTypeloss), EaringTypeloss, 0), (nameof(lhangaTypeWin), lhangaTypeWin, 1),
        (nameof(ShoesTypeWin), ShoesTypeWin, 0), (nameof(EaringTypeWin), EaringTypeWin, 0),
        (nameof(EyeTypeWin), EyeTypeWin, 0), (nameof(lipsTypeWin), lipsTypeWin, 0), (nameof(hairTypeWin), hairTypeWin, 0),
    ];

    /// <summary>An item of a lehnga table: any position but the first.</summary>
    public static int DrawLehnga(int[] table) => table[Random.Range(1, table.Length)];

    /// <summary>
    /// An empty table would fail on the index; validation rules that out for parsed tables.
    /// </summary>
    public static int Draw(int[] table) => table[Random.Range(0, table.Length)];
}
