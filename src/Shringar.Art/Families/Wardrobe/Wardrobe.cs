using Shringar.Art.Drawing;
using SkiaSharp;

namespace Shringar.Art.Families.Wardrobe;

internal enum Tier { Common, Hot, Premium }

/// <summary>What one wardrobe item is drawn as: a region of the frame that surely holds it, a density and the drawing.</summary>
internal sealed record LayerSpec(SKRectI Region, int Density, Action<SKCanvas> Draw);

/// <summary>How an item's icon is framed: fitted to its painted bounds, or a fixed crop with something under it.</summary>
internal sealed record IconView(SKRect? Crop, Action<SKCanvas>? Under, Action<SKCanvas>? Over = null);

/// <summary>One wardrobe category: how many items it has and how item n at a tier is drawn.</summary>
internal abstract class WardrobeSet
{
    public abstract string Name { get; }
    public abstract int Count { get; }
    public virtual bool Face => false;
    public abstract LayerSpec Plan(int n, Tier tier);
    public virtual IconView Icon(int n, Tier tier) => new(null, null);

    /// <summary>A tighter crop for the category glyph, where the item's own icon view would come out small.</summary>
    public virtual SKRect? GlyphCrop => null;

    public int Density => Face ? 2 : 1;
}

internal static class Tiers
{
    public static readonly Tier[] All = [Tier.Common, Tier.Hot, Tier.Premium];

    /// <summary>The tier an item has when the name does not say: the first of each three is plain, then hot, then premium.</summary>
    public static Tier Default(int n) => All[(n - 1) % 3];

    public static bool TryParse(string s, out Tier tier)
    {
        switch (s)
        {
            case "Common": tier = Tier.Common; return true;
            case "Hot": tier = Tier.Hot; return true;
            case "Premium": tier = Tier.Premium; return true;
            default: tier = Tier.Common; return false;
        }
    }

    public static SKColor Rim(Tier t) => t switch
    {
        Tier.Common => new SKColor(0x7F, 0xB8, 0xA4),
        Tier.Hot => new SKColor(0xF0, 0x4C, 0x8C),
        _ => Pal.Gold,
    };
}

/// <summary>Seeded choices so item n always looks the same and its neighbours look different.</summary>
internal static class Pick
{
    public static Rng Rng(string family, int n, Tier tier) =>
        new((ulong)(Hash(family) * 31 + (ulong)n * 7919 + (ulong)tier * 104729));

    public static ulong Hash(string s)
    {
        ulong h = 1469598103934665603UL;
        foreach (var ch in s) { h ^= ch; h *= 1099511628211UL; }
        return h;
    }

    /// <summary>Entry n (1-based) of a list, wrapping; a stride keeps neighbours apart when the list is long.</summary>
    public static T Of<T>(IReadOnlyList<T> list, int n, int stride = 1) => list[(int)(((long)(n - 1) * stride) % list.Count)];
}
