namespace Shringar.Game.Opponent;

/// <summary>
/// The opponent's named surface that nothing in this game calls. Listed in PartsWiringTests.
/// </summary>
public sealed partial class AIChar
{
    /// <summary>The player's part of the reveal without the opponent's.</summary>
    public void ShowMyCarPointsAfterComeBack()
    {
        LendPlayerFigure();
        ShowMyCharPoints();
    }
}
