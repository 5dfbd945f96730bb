using Shringar.Engine;

namespace Shringar.Game.Services;

/// <summary>The 30-second ad panel: closes itself and names the placement for the next report.</summary>
public sealed class LoadingAdCounter : MonoBehaviour
{
    public int second, sec;

    public void ClosePanelCallAd()
    {
        Log.Info(" Showing Static Ad ... AdMob interstitial etc ");
        Invoke(nameof(DisbalePanel), 0.3f);
        SendEvents.IntersitialPlace = "Gameplay: 30 sec Ad";
    }

    public void DisbalePanel() => gameObject.SetActive(false);
}
