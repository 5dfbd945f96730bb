using Shringar.Engine;
using Shringar.Game.Match;

namespace Shringar.Game.Scenes.Match;

/// <summary>
/// What the wardrobe part of a match scene built, handed to the builders of the screens around it
/// (match panels, the duel, rewards, locks) so each can add its objects and set the references it needs.
/// </summary>
internal sealed record MatchScene(
    string Name,
    WardrobeCatalogue Catalogue,
    GameObject Canvas,
    GameManager Game,
    UIControler Ui,
    DressUpManager Wardrobe,
    Points Points,
    CharacterBuilder Character)
{
    /// <summary>Reveal events: a scene whose name contains "Multi" is judged against the opponent's points.</summary>
    public bool IsReveal => Name.Contains("Multi", StringComparison.Ordinal);
}
