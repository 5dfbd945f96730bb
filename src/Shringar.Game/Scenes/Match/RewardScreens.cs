namespace Shringar.Game.Scenes.Match;

/// <summary>Builds the reward screens that follow the payout: the gift box and the congratulations screen.</summary>
internal static class RewardScreens
{
    public static void Build(MatchScene scene) => ArgumentNullException.ThrowIfNull(scene);
}
