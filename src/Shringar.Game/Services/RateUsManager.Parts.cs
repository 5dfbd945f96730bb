namespace Shringar.Game.Services;

/// <summary>Members kept by name that nothing in this build calls yet.</summary>
public sealed partial class RateUsManager
{
    public void OnRateUsButtonClicked()
    {
        if (rateUsPopup != null) rateUsPopup.SetActive(false);
    }
}
