using Shringar.Game.Events;
using Shringar.Game.Match;

namespace Shringar.Game.Scenes.Match;

/// <summary>The match scenes; each puts its own dress family at wardrobe grid 0.</summary>
public static class MatchScenes
{
    /// <summary>The match and princess events, in registration order.</summary>
    public static IReadOnlyList<string> Names { get; } =
        [.. EventRegistry.Default.Events.Where(e => e.Kind != EventKind.Decoration).Select(e => e.Scene)];

    public static void Build(string sceneName) => MatchSceneBuilder.Build(WardrobeCatalogue.Default, sceneName);

    /// <summary>Every picture the match scenes can show: the items on the character, their cards and the category icons.</summary>
    public static IEnumerable<string> PictureNames()
    {
        var catalogue = WardrobeCatalogue.Default;
        foreach (var (family, items) in catalogue.Families)
        {
            for (var n = 1; n <= items.Count; n++)
            {
                yield return MatchSceneBuilder.IconPicture(family, n, items.Tier(n));
                yield return MatchSceneBuilder.ItemPicture(family, n, items.Tier(n));
            }
            if (items.Backs is { } backs)
                foreach (var n in backs.Items) yield return MatchSceneBuilder.ItemPicture(backs.Family, n, items.Tier(n));
            yield return "Icon/Category/" + family;
        }
    }
}
