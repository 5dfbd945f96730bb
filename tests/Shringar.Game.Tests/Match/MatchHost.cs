using Shringar.Engine;
using Shringar.Engine.Hosting;
using Shringar.Engine.Platform;
using Shringar.Game.Match;
using Shringar.Game.Scenes.Match;
using Shringar.Game.Unlock;

namespace Shringar.Game.Tests.Match;

/// <summary>A match scene on the headless host, with shortcuts to its wardrobe.</summary>
internal sealed class MatchHost : IDisposable
{
    public HeadlessHost Host { get; }

    /// <param name="locked">A fresh profile, every locked item still locked; otherwise the player owns every item.</param>
    public MatchHost(string scene, WardrobeCatalogue? catalogue = null, int seed = 7, PlatformServices? services = null, bool withAds = false, bool locked = false,
        int width = 1080, int height = 1920)
    {
        Host = new HeadlessHost(services, seed: seed, width: width, height: height);
        Host.Register(scene, 0, () =>
        {
            if (!locked) ItemLocks.Default.Unlock(ItemLocks.Default.Keys);
            if (withAds) new GameObject("AdsManager").AddComponent<Shringar.Game.Monetization.AdsManager>();
            if (catalogue is null) MatchScenes.Build(scene);
            else MatchSceneBuilder.Build(catalogue, scene);
        });
        Host.Register("Empty", 1, static () => { });
        Host.Boot(scene);
        Host.Frame();
    }

    /// <summary>The shipped wardrobe with every main dress in one scene: lehnga, suit and sari at slots 0, 1 and 2.</summary>
    public static WardrobeCatalogue AllDresses()
    {
        var d = WardrobeCatalogue.Default;
        CategoryEntry Row(string c, int slot) => d.Categories.Single(e => e.Category == c) with { Slot = slot, SceneDress = c == "Lahnga" };
        return new WardrobeCatalogue
        {
            Families = d.Families,
            Categories = [Row("Lahnga", 0), Row("Suit", 1), Row("Sari", 2), Row("Bangel", 5), Row("Bag", 3), Row("Skin", 7), Row("Lips", 10), Row("Blush", 8)],
            Scenes = new() { ["Dresses"] = new SceneDress { Category = "Lahnga", Family = "Lahnga" } },
        };
    }

    public GameObject Match => Host.Find("Match")!;
    public UIControler UI => Match.GetComponent<UIControler>()!;
    public DressUpManager Wardrobe => Match.GetComponent<DressUpManager>()!;
    public Points Points => Match.GetComponent<Points>()!;
    public GameObject Character => Wardrobe.character!;
    public float Total => UI.PointsBarValue;
    public Grids Grid(int slot) => UI.Grid(slot)!;
    public DressUp Script(int slot) => Wardrobe.Script(slot)!;
    public int PointsOf(int slot, int n) => Grid(slot).GivenImagePoints[n - 1];
    public bool IsMakeUp(int slot) => Grid(slot).transform.IsChildOf(UI.CanvasMakeUpMainCanvse!.transform);

    public GameManager Game => Match.GetComponent<GameManager>()!;

    /// <summary>Runs matchmaking and the versus panel's close until play has started (the clock shows).</summary>
    public void PastVersus() => Assert.True(Host.RunUntil(() => !Host.Find("MatchCanvas/Verses_Panel")!.activeSelf && Game.Dressing, 20f), "the versus panel never closed");

    public void Dispose()
    {
        // Unload the match so its single-instance components let go before the next test's scene.
        Host.Runtime.Scenes.LoadScene("Empty");
        Host.Frame();
        Host.Dispose();
    }

    /// <summary>Opens a category's grid the way its button does, switching canvas first when needed.</summary>
    public void Open(int slot)
    {
        var makeUp = IsMakeUp(slot);
        var canvas = makeUp ? UI.CanvasMakeUpMainCanvse! : UI.CanvasDressUpMainCanvse!;
        if (!canvas.activeInHierarchy)
        {
            if (makeUp) UI.ShowMakeUpGrids(); else UI.ShowDressUpGrids();
        }
        Click(Grid(slot).MainGridGlowBtn!);
    }

    /// <summary>Taps item n of the open grid (a press of its button, without hit testing).</summary>
    public void Apply(int slot, int n) => Click(Grid(slot).ObjectGlows[n - 1].gameObject);

    public void Remove(int slot) => Click(Grid(slot).GetComponentInChildren<ScrollRect>()!.content!.GetChild(0).gameObject);

    private static void Click(GameObject go)
    {
        var b = go.GetComponent<Button>()!;
        Assert.True(b.isActiveAndEnabled, $"{go.Path} is not pressable");
        b.OnPointerClick(new PointerEventData());
    }

    public bool TickOn(int slot) => Grid(slot).Tick!.GetComponent<Image>()!.enabled;
}
