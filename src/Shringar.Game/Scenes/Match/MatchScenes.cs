using Shringar.Game.Match;

namespace Shringar.Game.Scenes.Match;

/// <summary>The eight match scenes; each puts its own dress family at wardrobe grid 0.</summary>
public static class MatchScenes
{
    public static IReadOnlyList<string> Names { get; } =
    [
        "Indian Princess",
        "Multi-Indian Princess",
        "Multi-Indian Lehnga",
        "Multi-Indian Sari",
        "Multi-Indian Sharary",
        "Multi-Indian Suit",
        "Multi-Indian Rajisthani",
        "Multi-Indian Basant",
    ];

    public static void Build(string sceneName) => MatchSceneBuilder.Build(WardrobeCatalogue.Default, sceneName);
}
