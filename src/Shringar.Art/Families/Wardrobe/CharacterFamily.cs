using Shringar.Art.Drawing;
using SkiaSharp;

namespace Shringar.Art.Families.Wardrobe;

/// <summary>
/// The bare bride and the defaults shown while a category is empty, all on the 1000×1600 Char/Frame:
/// Char/Body/1..12 (skin tones fair to deep), Char/Shadow, Char/DefaultDress, Char/DefaultHair,
/// Char/DefaultHairBack, Char/DefaultShoes, Char/DefaultEyes, Char/DefaultLens, Char/DefaultBrows, Char/DefaultLips.
/// Char/Frame itself is an empty sprite that only carries the frame size.
/// </summary>
internal sealed class CharacterFamily : TableFamily
{
    public CharacterFamily() : base(Table()) { }

    public override string Id => "char";
    public override int Version => 1;

    private static Dictionary<string, Func<ArtImage>> Table()
    {
        var t = new Dictionary<string, Func<ArtImage>>(StringComparer.Ordinal)
        {
            ["Char/Frame"] = () => Layer.Draw(new SKRectI(0, 0, 1, 1), 1, _ => { }),
            ["Char/Shadow"] = () => Layer.Draw(new SKRectI(200, 1480, 800, 1600), 1, Figure.DrawShadow),
            ["Char/DefaultDress"] = () => Layer.Draw(new SKRectI(250, 400, 750, 1400), 1, DefaultDress.Draw),
            ["Char/DefaultShoes"] = () => Layer.Draw(new SKRectI(380, 1380, 620, 1600), 1, ShoesSet.Default),
            ["Char/DefaultHair"] = () => Layer.Draw(Figure.HeadRegion, 1, c => Hair.Front(c, HairKind.Simple, Hair.Default, Tier.Common, new Rng(5))),
            ["Char/DefaultHairBack"] = () => Layer.Draw(new SKRectI(250, 40, 750, 800), 1, c => Hair.Back(c, HairKind.Simple, Hair.Default, Tier.Common, new Rng(6))),
            ["Char/DefaultEyes"] = () => Layer.Draw(Figure.HeadRegion, 2, c => Makeup.Eyes(c, Makeup.Brown)),
            ["Char/DefaultLens"] = () => Layer.Draw(Figure.HeadRegion, 2, c => { Makeup.IrisOnly(c, -1, Makeup.Brown); Makeup.IrisOnly(c, 1, Makeup.Brown); }),
            ["Char/DefaultBrows"] = () => Layer.Draw(Figure.HeadRegion, 2, Makeup.DefaultBrows),
            ["Char/DefaultLips"] = () => Layer.Draw(Figure.HeadRegion, 2, Makeup.DefaultLips),
        };
        for (int n = 1; n <= Skin.Count; n++)
        {
            int tone = n;
            t[$"Char/Body/{n}"] = () => Layer.Draw(Layer.Full, 1, c => Figure.DrawBody(c, Skin.Tone(tone)));
        }
        return t;
    }
}

/// <summary>
/// Wardrobe items on the character frame: Item/&lt;Set&gt;/&lt;n&gt;/&lt;Tier&gt;, and Item/&lt;Set&gt;/&lt;n&gt; for the
/// default tier of n. Sets are grouped into a few families so changing one group redraws only that group.
/// </summary>
internal sealed class ItemFamily : ISpriteFamily
{
    private readonly Dictionary<string, WardrobeSet> _sets;
    private readonly string[] _names;

    public ItemFamily(string id, int version, params WardrobeSet[] sets)
    {
        Id = id;
        Version = version;
        _sets = sets.ToDictionary(s => s.Name, StringComparer.Ordinal);
        _names = sets.SelectMany(s => Enumerable.Range(1, s.Count).SelectMany(n => Tiers.All.Select(t => $"Item/{s.Name}/{n}/{t}"))).ToArray();
    }

    public string Id { get; }
    public int Version { get; }
    public IReadOnlyCollection<string> Names => _names;
    public IEnumerable<WardrobeSet> Sets => _sets.Values;

    public bool Accepts(string name) => Parse(name, "Item/", _sets, out _, out _, out _);

    public ArtImage Draw(string name)
    {
        Parse(name, "Item/", _sets, out var set, out int n, out var tier);
        return Render(set!, n, tier);
    }

    public static ArtImage Render(WardrobeSet set, int n, Tier tier)
    {
        if (set is VenueSet venue) return venue.Draw(n, tier);
        var plan = set.Plan(n, tier);
        return Layer.Draw(plan.Region, plan.Density, plan.Draw);
    }

    /// <summary>Reads "Prefix/Set/n" or "Prefix/Set/n/Tier"; n must be written plainly (no sign, no leading zero).</summary>
    public static bool Parse(string name, string prefix, IReadOnlyDictionary<string, WardrobeSet> sets, out WardrobeSet? set, out int n, out Tier tier)
    {
        set = null; n = 0; tier = Tier.Common;
        if (!name.StartsWith(prefix, StringComparison.Ordinal)) return false;
        var parts = name[prefix.Length..].Split('/');
        if (parts.Length is < 2 or > 3) return false;
        if (!sets.TryGetValue(parts[0], out set)) return false;
        var num = parts[1];
        if (num.Length == 0 || num.Length > 3 || num[0] == '0' || !num.All(char.IsAsciiDigit)) { set = null; return false; }
        n = int.Parse(num, System.Globalization.CultureInfo.InvariantCulture);
        if (n > set.Count) { set = null; return false; }
        if (parts.Length == 3)
        {
            if (!Tiers.TryParse(parts[2], out tier)) { set = null; return false; }
        }
        else tier = Tiers.Default(n);
        return true;
    }
}
