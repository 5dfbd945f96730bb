using Shringar.Game.Scenes.Economy;

namespace Shringar.Game.Scenes.Match;

/// <summary>Builds the reward screen that follows the payout (the gift box in reveal events, else the congratulations screen) as the match's chest canvas.</summary>
internal static class RewardScreens
{
    public static void Build(MatchScene scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        var screen = scene.IsReveal
            ? (Game.Economy.RewardScreen)RewardScreenBuilder.GiftBox(scene.Canvas.transform, scene.Game)
            : RewardScreenBuilder.Congratulations(scene.Canvas.transform);
        scene.Ui.ChestCanvas = screen.gameObject;
    }
}
