using Shringar.Engine;
using Shringar.Game.Core;
using Random = Shringar.Engine.Random;

namespace Shringar.Game.Opponent;

/// <summary>
/// The rivals of the matchmaking panel, the names a new player is given and the profile's rank tags
/// (Content/Opponents.json), read once and checked on load.
/// </summary>
public sealed class OpponentRoster
{
    /// <summary>The matchmaking draw needs this many rivals: its index runs 0..13.</summary>
    public const int Rivals = 14;
    public const int PlayerNameCount = 15;
    public const int RankCount = 7;

    public List<Rival> Opponents { get; init; } = [];
    public List<string> PlayerNames { get; init; } = [];
    public List<string> Ranks { get; init; } = [];

    private static readonly Lazy<OpponentRoster> s_default = new(() => Load(ContentJson.PathOf("Opponents.json")));

    public static OpponentRoster Default => s_default.Value;

    public static OpponentRoster Load(string path) => Parse(File.ReadAllText(path));

    public static OpponentRoster Parse(string json)
    {
        var r = ContentJson.Parse<OpponentRoster>(json, "opponent roster");
        r.Validate();
        return r;
    }

    private void Validate()
    {
        if (Opponents.Count < Rivals)
            throw new InvalidDataException($"{Opponents.Count} opponents; matchmaking draws from {Rivals}.");
        foreach (var o in Opponents)
            if (string.IsNullOrWhiteSpace(o.Name) || string.IsNullOrWhiteSpace(o.Avatar) || string.IsNullOrWhiteSpace(o.Flag))
                throw new InvalidDataException("An opponent without a name, avatar or flag.");
        if (PlayerNames.Count != PlayerNameCount || PlayerNames.Any(string.IsNullOrWhiteSpace))
            throw new InvalidDataException($"{PlayerNames.Count} player names; a new player draws one of {PlayerNameCount}.");
        if (Ranks.Count != RankCount || Ranks.Distinct(StringComparer.Ordinal).Count() != RankCount)
            throw new InvalidDataException($"The profile needs {RankCount} distinct rank tags.");
    }

    /// <summary>The matchmaking draw: a rival index uniform in 0..13.</summary>
    public static int DrawRival() => Random.Range(0, Rivals);

    /// <summary>A new player's name: one of the 15, drawn over 0..14.</summary>
    public string DrawPlayerName() => PlayerNames[Random.Range(0, PlayerNameCount)];

    /// <summary>
    /// The player's one name, on the profile, the versus panel and the reveal alike: the stored one, or one
    /// drawn and stored the first time any screen needs it.
    /// </summary>
    public string PlayerName()
    {
        if (Profile.GetString(StoreKeys.MyId) is { Length: > 0 } name) return name;
        name = DrawPlayerName();
        Profile.SetString(StoreKeys.MyId, name);
        return name;
    }

    /// <summary>Rival <paramref name="index"/>; an index past the list falls back to the first with one log line.</summary>
    public Rival Rival(int index) => Opponents[Checked(index, Opponents.Count, "opponent")];

    /// <summary>The rank tag's index, or −1 for a tag outside the list.</summary>
    public int RankIndex(string tag) => Ranks.IndexOf(tag);

    /// <summary>
    /// An index into a list of <paramref name="count"/> entries. A stored or drawn number out of range
    /// (an old profile, a picture removed) shows the first entry rather than stopping the screen.
    /// </summary>
    public static int Checked(int index, int count, string what)
    {
        if (index >= 0 && index < count) return index;
        Log.Warning($"No {what} {index}; showing the first.");
        return 0;
    }
}

public sealed record Rival
{
    public string Name { get; init; } = "";
    public string Avatar { get; init; } = "";
    public string Flag { get; init; } = "";
}
