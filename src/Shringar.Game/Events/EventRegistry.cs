using Shringar.Game.Core;

namespace Shringar.Game.Events;

/// <summary>
/// Every event as data (Content/Events.json), read once: scene registration, the hub's cards and lists,
/// the princess selection and the start analytics all read it, so an event is added in one place.
/// </summary>
public sealed class EventRegistry
{
    public const string Hub = "MainSelection";
    public const string PrincessSelection = "EventSelection";

    public List<EventRecord> Events { get; init; } = [];

    private static readonly Lazy<EventRegistry> s_default = new(() => Load(DefaultPath));

    public static string DefaultPath => ContentJson.PathOf("Events.json");

    /// <summary>The shipped events, read once.</summary>
    public static EventRegistry Default => s_default.Value;

    public static EventRegistry Load(string path) => Parse(File.ReadAllText(path));

    public static EventRegistry Parse(string json)
    {
        var r = ContentJson.Parse<EventRegistry>(json, "event registry");
        r.Validate();
        return r;
    }

    public EventRecord? Find(string scene) => Events.Find(e => e.Scene == scene);

    /// <summary>The event whose finished matches are reported, or null for a scene that reports none.</summary>
    public EventRecord? Completion(string scene) => Find(scene) is { SelectionName: not null, CompleteEvent: not null } e ? e : null;

    public IEnumerable<EventRecord> OfKind(EventKind kind) => Events.Where(e => e.Kind == kind);

    /// <summary>The match events of the hub's cards, in card order.</summary>
    public IReadOnlyList<EventRecord> HubMatches => [.. Events.Where(e => e.Kind == EventKind.Match && e.From == Hub)];

    /// <summary>The decorations of the hub's list, in list order.</summary>
    public IReadOnlyList<EventRecord> HubDecorations =>
        [.. Events.Where(e => e.Kind == EventKind.Decoration && e.From == Hub).OrderBy(e => e.ListOrder)];

    /// <summary>The princess event that is always open, and its duel that opens with the royal rank.</summary>
    public EventRecord PrincessSolo => Events.First(e => e.Kind == EventKind.Princess && e.UnlockKey is null);
    public EventRecord PrincessDuel => Events.First(e => e.Kind == EventKind.Princess && e.UnlockKey is not null);

    private void Validate()
    {
        var seen = new HashSet<string>(StringComparer.Ordinal);
        foreach (var e in Events)
        {
            if (e.Scene.Length == 0 || !seen.Add(e.Scene))
                throw new InvalidDataException($"Event \"{e.Scene}\" is unnamed or listed twice.");
            if ((e.From is null) == (e.Follows is null))
                throw new InvalidDataException($"Event \"{e.Scene}\" needs exactly one of \"from\" and \"follows\".");
            if (e.From is not null and not Hub and not PrincessSelection)
                throw new InvalidDataException($"Event \"{e.Scene}\" is opened from \"{e.From}\", which has no event cards.");
            if (e.Kind == EventKind.Decoration && e.From == Hub && (e.ListOrder is null || e.UnlockKey is null || e.PopupKey is null || e.ScrollKey is null))
                throw new InvalidDataException($"Decoration \"{e.Scene}\" needs its list order and its unlock, popup and scroll keys.");
        }
        foreach (var e in Events)
        {
            if (e.Follows is { } f && Find(f)?.Next != e.Scene)
                throw new InvalidDataException($"Event \"{e.Scene}\" follows \"{f}\", which does not lead to it.");
            if (e.Next is { } n && Find(n)?.Follows != e.Scene)
                throw new InvalidDataException($"Event \"{e.Scene}\" leads to \"{n}\", which does not follow it.");
        }
        if (OfKind(EventKind.Princess).Count(e => e.UnlockKey is null) != 1 || OfKind(EventKind.Princess).Count(e => e.UnlockKey is not null) != 1)
            throw new InvalidDataException("The princess event needs one open and one unlockable form.");
    }
}
