/*
 * Boots one decoration scene in a headless host and gives tests short ways to reach its game,
 * locker, layers and lock overlays. The constructor does the whole set-up in order: store,
 * platform services, analytics gate, scene registration, boot, then one frame. The accessors look
 * up the live objects again on each read, so Scene follows a scene change, while Game and Locker
 * need a decoration scene to be loaded.
 */
using Shringar.Engine;
using Shringar.Engine.Hosting;
using Shringar.Engine.Platform;
using Shringar.Game.MiniGames;
using Shringar.Game.MiniGames.Lockers;

namespace Shringar.Game.Tests.MiniGames;

/// <summary>A decoration scene booted straight from the game's registration, analytics open.</summary>
internal sealed class MiniGameHost : IDisposable
{
    public HeadlessHost Host { get; }
    public MemoryStore Store { get; }

    public MiniGameHost(string scene, MemoryStore? store = null, IScreenshotService? screenshots = null)
    {
        Store = store ?? new MemoryStore();
        // A fixed seed makes a run repeatable, and passing in a store lets a test seed or inspect
        // what is saved.
        Host = new HeadlessHost(new PlatformServices { Store = Store, RemoteSettings = new FakeRemoteSettings { Available = false }, Screenshot = screenshots ?? new FakeScreenshot() }, seed: 5);
        Shringar.Game.Monetization.AnalyticsGate.Of(Host.Runtime).Update(true, true, false);
        GameSetup.Register(Host.Runtime);
        Host.Boot(scene);
        Host.Frame();
    }

    public DecorationGame Game => DecorationGame.Current!;
    public DecorLocker Locker => Host.Runtime.Scenes.Find("MiniGame", includeInactive: true)!.GetComponent<DecorLocker>()!;
    public MiniGameDefinition Def => Game.Definition;
    public int Cat(string name) => Game.CategoryIndex(name);
    public string? Sprite(string layer) => Game.Layer(layer).sprite?.name;
    public bool Showing(string layer) => Game.Layer(layer).gameObject.activeInHierarchy;
    public string? Dot(int tab) => Game.MainTick[tab]!.sprite?.name;
    public string Scene => Host.Runtime.Scenes.ActiveScene.name;

    /// <summary>The lock overlay of item n of a category, as the grid built it.</summary>
    public GameObject Overlay(int cat, int n)
    {
        var c = Def.Categories[cat];
        // Item numbers go into the button's name as given, so item 3 of a category whose Button is
        // "Box" is looked up under Box3.
        return Host.Find($"Canvas/Grid/Scroller{cat}/Viewport/Content/{c.Button}{n}/{Def.LockKey(cat, n)}")!;
    }

    public void Dispose() => Host.Dispose();
}
