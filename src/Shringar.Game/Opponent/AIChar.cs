using Shringar.Engine;

namespace Shringar.Game.Opponent;

/// <summary>The opponent: dressed at submission, then its points are revealed against the player's.</summary>
public sealed class AIChar : MonoBehaviour
{
    /// <summary>Dresses the opponent with one item per category and draws its points.</summary>
    public void OtherCharacterGettingReady() { }
}
