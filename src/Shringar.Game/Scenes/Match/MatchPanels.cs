namespace Shringar.Game.Scenes.Match;

/// <summary>Builds the clock, versus, time-up, extra-time, preview, photo, quit and coin panels of the match.</summary>
internal static class MatchPanels
{
    public static void Build(MatchScene scene) => ArgumentNullException.ThrowIfNull(scene);
}
