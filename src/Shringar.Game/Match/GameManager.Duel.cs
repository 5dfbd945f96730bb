namespace Shringar.Game.Match;

/// <summary>The photo the reveal's camera focus ends in.</summary>
public sealed partial class GameManager
{
    /// <summary>The automatic screenshot of the finished look, shown in the scene's photo panel.</summary>
    public void TakeAutoScreenShot() => Services.GeneralScript.instance?.TakeAutoScreenShot(null, null);
}
