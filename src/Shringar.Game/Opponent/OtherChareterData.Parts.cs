using Shringar.Engine;

namespace Shringar.Game.Opponent;

/// <summary>Members kept by name that nothing in this build calls yet.</summary>
public sealed partial class OtherChareterData
{
    public Text? OponentName, PlayerName, YourTotalScoreText, OponetTotalScoreText;
}
