using Shringar.Engine;
using Shringar.Game.Core;
using Shringar.Game.Hub;
using Shringar.Game.Services;

namespace Shringar.Game.Economy;

/// <summary>Members kept by name that nothing in this build calls yet.</summary>
public sealed partial class AddCoinsAsReward
{
    /// <summary>Unlocks the locked item that was tapped.</summary>
    public void UnlockAfterWatchvideo()
    {
        if (Objbtn == null) return;
        var item = Objbtn;
        Objbtn = null;
        Profile.SetInt(item.name, 1);
        if (item.transform.parent?.GetComponent<Button>() is { } b) b.interactable = true;
        Destroy(item);
        SendEvents.RewardPlace = "Gameplay: Grid Items Unlocking";
        SendEvents.ReportRewardedAD();
    }

    public void WelcomeDoubleReward() => WelComeBackPanel.instance?.DoubleRewardAfterVideo();

    public void AddCoinsReward() { }
}
