using Shringar.Engine;

namespace Shringar.Game.Match;

/// <summary>Members kept by name that nothing in this build calls yet.</summary>
public sealed partial class Checker
{
    public Text? RewardText;

    public GameObject? DresupHolderObjet(int slot) => dressUpManager?.Script(slot)?.gameObject;

    public void crossbtnDressUp() => crossbtn();

    public void crossbtnMakeUp() => crossbtn();

    /// <summary>The description's close runs once per match.</summary>
    public void LoadTimeScene()
    {
        if (gamecontroler is { jestOneTime: false } gc) gc.DescriptionCross();
    }
}
