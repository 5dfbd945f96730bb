using Shringar.Game.Core;

namespace Shringar.Game.Economy;

/// <summary>Members kept by name that nothing in this build calls yet.</summary>
public abstract partial class TimedGift
{
    public void OnChechCross()
    {
        Profile.SetInt(StoreKeys.Start2, 1);
        gameObject.SetActive(false);
    }
}
