using BenchmarkDotNet.Attributes;
using Shringar.Art;
using Shringar.Engine;
using Shringar.Engine.Hosting;
using Shringar.Game.Match;
using Shringar.Game.Scenes.Match;

namespace Shringar.Bench;

/// <summary>
/// Building a whole match scene headless: every object and component of the character and both wardrobe
/// canvases, with each sprite looked up through a provider backed by the art library (names it does not
/// draw yet resolve to nothing, as they do in the game).
/// </summary>
[MemoryDiagnoser]
public class MatchSceneBench
{
    private sealed class LibrarySprites(ArtLibrary art) : ISpriteProvider
    {
        private readonly Dictionary<string, Sprite?> _byName = new(StringComparer.Ordinal);
        public int Lookups;

        public Sprite? Load(string path)
        {
            Lookups++;
            if (_byName.TryGetValue(path, out var s)) return s;
            var img = art.Exists(path) ? art.Get(path) : null;
            return _byName[path] = img is null ? null : new Sprite(path, img.Width, img.Height);
        }

        public Sprite? LoadPng(string filePath) => null;
        public void ReleaseUnused() { }
    }

    private HeadlessHost _host = null!;
    private int _n;

    [Params("Multi-Indian Lehnga", "Multi-Indian Rajisthani")]
    public string Scene { get; set; } = "";

    [GlobalSetup]
    public void Setup()
    {
        _ = WardrobeCatalogue.Default;
        _host = new HeadlessHost();
        _host.Runtime.Sprites = new LibrarySprites(new ArtLibrary(null));
        for (var i = 0; i < 2; i++) _host.Register(Name(i), i, () => MatchScenes.Build(Scene));
        _host.Boot(Name(0));
        _host.Frame();
    }

    private static string Name(int i) => i == 0 ? "A" : "B";

    /// <summary>One scene change into a fresh match: the old one unloads, the new one builds and wakes.</summary>
    [Benchmark]
    public void LoadMatchScene()
    {
        _n ^= 1;
        SceneManager.LoadScene(Name(_n));
        _host.Frame();
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();
}
