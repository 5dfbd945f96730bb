/*
 * Checks the event registry from two sides: that the hub and princess screens reach the scenes the
 * game registers, and that malformed registry JSON is refused. The walk boots a headless hub over
 * a store with the events unlocked, invokes card buttons and reads the chosen scene back from the
 * shared GameManagerM instance. The scene names collected that way must equal the registered names
 * minus the screens that are not events. The parsing test needs no host and feeds JSON straight to
 * the parser.
 */
using Shringar.Engine;
using Shringar.Engine.Hosting;
using Shringar.Engine.Platform;
using Shringar.Game.Core;
using Shringar.Game.Events;

namespace Shringar.Game.Tests.Hub;

public sealed class EventRegistryTests
{
    /// <summary>
    /// Registered scenes that no card is expected to open. They are taken out before the
    /// comparison, so a new scene that is not an event must be listed here or the equality fails.
    /// </summary>
    private static readonly string[] Screens = [GameSetup.FirstScene, EventRegistry.Hub, EventRegistry.PrincessSelection, "Loading", "Loading2", Shringar.Game.Economy.KeyChestRoom.SceneName];

    /// <summary>
    /// The handler is invoked directly rather than by a tap, so the cards of the events panel can
    /// be clicked without opening it first.
    /// </summary>
    private static void Click(HeadlessHost h, string path) =>
        (h.Find(path) ?? throw new InvalidOperationException("no " + path)).GetComponent<Button>()!.onClick.Invoke();

    private static IEnumerable<string> CardPaths(HeadlessHost h, string parent, string prefix) =>
        h.Find(parent)!.transform.Children.Select(c => c.gameObject.name).Where(n => n.StartsWith(prefix, StringComparison.Ordinal))
            .Select(n => parent + "/" + n).ToList();

    [Fact]
    public void Every_registered_scene_is_reached_from_the_hub_and_every_card_opens_a_registered_scene()
    {
        var store = new MemoryStore();
        store.SetInt(StoreKeys.MultiLevelPlayed, 99);
        foreach (var e in EventRegistry.Default.Events)
        {
            // The walk clicks each card, so nothing may be locked. A popup key at 2 counts as
            // already announced.
            if (e.UnlockKey is { } k) store.SetInt(k, 2);
            if (e.PopupKey is { } p) store.SetInt(p, 2);
        }
        using var h = new HeadlessHost(new PlatformServices { Store = store, RemoteSettings = new FakeRemoteSettings { Available = false } }, seed: 5);
        GameSetup.Register(h.Runtime);
        var gm = GameManagerM.Instance;
        var reached = new HashSet<string>(StringComparer.Ordinal);

        h.Boot(EventRegistry.Hub);
        h.Frame();
        foreach (var card in CardPaths(h, "HubCanvas/Selection/DefaultSelection", "Card_")
                     .Concat(CardPaths(h, "HubCanvas/EventsPanel/Box/List/Content", "Event_")))
        {
            Click(h, card);
            reached.Add(gm.EventSelected);
        }
        Click(h, "HubCanvas/PrincessButton");
        Assert.Equal(EventRegistry.PrincessSelection, gm.EventSelected);

        SceneManager.LoadScene(EventRegistry.PrincessSelection);
        h.Frame();
        Click(h, "EventCanvas/SinglePlayer");
        reached.Add(gm.ScenetoLoad);
        // The duel button swaps in the multiplayer princess only while the princess is the
        // selected event, so the selection has to be set before the next click.
        gm.EventSelected = gm.ScenetoLoad;
        Click(h, "EventCanvas/MultiPlayer");
        reached.Add(gm.ScenetoLoad);

        // Scenes reached from another event rather than from a card.
        foreach (var scene in reached.ToList())
            if (EventRegistry.Default.Find(scene)?.Next is { } next) reached.Add(next);

        var registered = h.Runtime.Scenes.RegisteredNames.Except(Screens).ToHashSet();
        Assert.Equal(registered.Order(StringComparer.Ordinal), reached.Order(StringComparer.Ordinal));
    }

    /// <summary>
    /// The rows break one rule each: a scene listed twice, no "from", an unknown "from", a "next"
    /// whose target follows another scene, and a list order of 0.
    /// </summary>
    [Theory]
    [InlineData("""[{ "scene": "A", "kind": "match", "from": "MainSelection" }, { "scene": "A", "kind": "match", "from": "MainSelection" }]""")]
    [InlineData("""[{ "scene": "A", "kind": "match" }]""")]
    [InlineData("""[{ "scene": "A", "kind": "match", "from": "Stage" }]""")]
    [InlineData("""[{ "scene": "A", "kind": "decoration", "from": "MainSelection", "next": "B" }, { "scene": "B", "kind": "decoration", "follows": "C" }]""")]
    [InlineData("""[{ "scene": "A", "kind": "decoration", "from": "MainSelection", "listOrder": 0 }]""")]
    public void Broken_registries_are_refused_on_load(string events)
    {
        const string princess = """{ "scene": "P", "kind": "princess", "from": "EventSelection" }, { "scene": "D", "kind": "princess", "from": "EventSelection", "unlockKey": "k" }""";
        // Trim takes the outer array brackets off the row so its entries can follow the two
        // princess entries. Those two parse on their own, as the last assertion shows, so the
        // refusal comes from the row.
        var json = """{ "events": [""" + princess + ", " + events.Trim('[', ']') + "] }";
        Assert.Throws<InvalidDataException>(() => EventRegistry.Parse(json));
        Assert.NotNull(EventRegistry.Parse("""{ "events": [""" + princess + "] }"));
    }
}
