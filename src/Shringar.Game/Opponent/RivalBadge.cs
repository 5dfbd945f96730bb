using Shringar.Engine;
using Shringar.Game.Core;

namespace Shringar.Game.Opponent;

/// <summary>
/// A rival's portrait, flag and name on a screen built before matchmaking draws her (the waiting panel,
/// the description, the reveal's header): each shows the rival of this match when it comes up.
/// </summary>
public sealed class RivalBadge : MonoBehaviour
{
    public Image? Portrait, Flag;
    public Text? Name;

    protected override void OnEnable() => Show();

    public void Show()
    {
        var rival = OpponentRoster.Default.Rival(GameManagerM.Instance.OtherOpponent);
        if (Portrait is not null) Portrait.sprite = Resources.Load(rival.Avatar);
        if (Flag is not null) Flag.sprite = Resources.Load(rival.Flag);
        if (Name is not null) Name.text = rival.Name;
    }
}
