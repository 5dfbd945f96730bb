namespace Shringar.Game.Scenes.Match;

/// <summary>Builds matchmaking, the opponent, the reveal and its results, the profile photo moment.</summary>
internal static class DuelScreens
{
    public static void Build(MatchScene scene) => ArgumentNullException.ThrowIfNull(scene);
}
