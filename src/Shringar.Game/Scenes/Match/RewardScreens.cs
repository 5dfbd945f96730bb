using System.Numerics;
using Shringar.Game.Scenes.Economy;
using static Shringar.Game.Scenes.Shared.Palette;
using static Shringar.Game.Scenes.Shared.UiKit;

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
        if (!scene.IsReveal) StyleResult(screen.transform, scene.Game);
    }

    /// <summary>The style score and the tag it earned, under the banner of a style-scored match's reward.</summary>
    private static void StyleResult(Engine.Transform screen, Game.Match.GameManager gm)
    {
        var pill = Image(screen, "StyleResult", "UI/PanelMaroon", Top, new Vector2(0, -505), new Vector2(720, 96), sliced: true);
        Label(pill.transform, "StyleLabel", "Style", 40, Ivory, new Vector2(0, 0.5f), new Vector2(90, 2), new Vector2(150, 60));
        gm.StyleScoreText = Label(pill.transform, "StyleScore", "", 52, Haldi, new Vector2(0, 0.5f), new Vector2(250, 2), new Vector2(170, 70));
        gm.StyleTagText = Label(pill.transform, "StyleTag", "", 46, Haldi, new Vector2(1, 0.5f), new Vector2(-170, 2), new Vector2(300, 64));
        // Drawn under the box's light, above the dim; it shows once a verdict has filled it.
        pill.transform.SetSiblingIndex(3);
        pill.gameObject.SetActive(false);
    }
}
