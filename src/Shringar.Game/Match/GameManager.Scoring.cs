namespace Shringar.Game.Match;

/// <summary>The result side of the match: the outfit check, the style score and the payout.</summary>
public sealed partial class GameManager
{
    // Result and reward state, read by the reveal and the reward screens.
    public bool Winner;
    public bool winingtrue;
    public int Score1;
    public int countscoring;
    public int StyleScore;
    public int XPValue;
    public bool LevelUp;
    public string Tag = "";

    /// <summary>The outfit check at submission; runs once per match scene.</summary>
    public void ScoringChecking() { }

    /// <summary>The payout after the reveal.</summary>
    public void NextbtnClicked() { }
}
