/*
 * Builds the wardrobe's sprite families, each an id, a version and the sets that ItemFamily
 * indexes by name to list and draw their sprites.
 */
namespace Shringar.Art.Families.Wardrobe;

/// <summary>Every wardrobe set, grouped into sprite families so a change to one group redraws only that group.</summary>
internal static class Catalogue
{
    /// <summary>
    /// Each call creates new families and sets. Set names must differ within one family, or
    /// ToDictionary throws, so both HairSet instances need their own name.
    /// </summary>
    public static ItemFamily[] Families() =>
    [
        new("dress", 2, new LahngaSet(), new SuitSet(), new SariSet(), new ShararaSet(), new RajasthaniSet(), new RajasthaniBackSet(),
            new BasantSet(), new BasantBackSet(), new PrincessSet(), new DupataSet(), new ShoesSet()),
        new("jewel", 2, new BangelSet(), new KarileSet(), new MehndiSet(), new BagSet(), new MalaSet(), new MangelSuterSet(), new NacklaceSet(),
            new EaringSet(), new NoseRingSet(), new BindiSet(), new MathapatiSet()),
        new("face", 2, new EyeShadSet(), new EyeLinerSet(), new EyeLashesSet(), new EyeBrowSet(), new EyeLensSet(), new LipsSet(), new BlushSet()),
        new("hair", 1, new HairSet(back: false), new HairSet(back: true)),
        new("skin", 1, new SkinSet()),
        new("venue", 1, new VenueSet()),
    ];
}
