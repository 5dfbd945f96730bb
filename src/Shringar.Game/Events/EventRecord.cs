using System.Text.Json.Serialization;

namespace Shringar.Game.Events;

[JsonConverter(typeof(JsonStringEnumConverter<EventKind>))]
public enum EventKind { Match, Princess, Decoration }

/// <summary>One event of Content/Events.json: its scene, how it is shown and started, and what leads to it.</summary>
public sealed record EventRecord
{
    public string Scene { get; init; } = "";
    public EventKind Kind { get; init; }
    public string Title { get; init; } = "";
    public string Art { get; init; } = "";
    /// <summary>The scene whose card or button opens this event ("MainSelection" or "EventSelection").</summary>
    public string? From { get; init; }
    /// <summary>The event this one is reached from instead of a hub card.</summary>
    public string? Follows { get; init; }
    /// <summary>The event this one leads to when it ends.</summary>
    public string? Next { get; init; }
    /// <summary>Name the hub's start analytics use; null for events the hub does not report.</summary>
    public string? SelectionName { get; init; }
    /// <summary>Firebase event sent when the hub starts this event.</summary>
    public string? StartEvent { get; init; }
    /// <summary>Firebase event of a finished match (its completion is reported under SelectionName).</summary>
    public string? CompleteEvent { get; init; }
    /// <summary>Evaluated matches a player needs before the hub card opens (0: open from the start).</summary>
    public int MatchesNeeded { get; init; }
    /// <summary>Profile key that is non-zero once the event is unlocked.</summary>
    public string? UnlockKey { get; init; }
    /// <summary>Profile key that is 1 while the "unlocked!" announcement waits to be shown.</summary>
    public string? PopupKey { get; init; }
    /// <summary>Profile key that is 1 while the decorations list should slide to this event.</summary>
    public string? ScrollKey { get; init; }
    /// <summary>Position in the hub's decorations list.</summary>
    public int? ListOrder { get; init; }

    /// <summary>The player may start it: its unlock key is set, or enough matches were evaluated.</summary>
    public bool IsOpen => UnlockKey is { } key
        ? Core.Profile.GetInt(key) != 0
        : Core.Profile.GetInt(Core.StoreKeys.MultiLevelPlayed) >= MatchesNeeded;
}
