namespace Shringar.Game.Services;

/// <summary>Members kept by name that nothing in this build calls yet.</summary>
public sealed partial class RateUsCheckObj
{
    public void RateUsActiveFalse()
    {
        gameObject.SetActive(false);
        RateUsManager.ToHub();
    }
}
