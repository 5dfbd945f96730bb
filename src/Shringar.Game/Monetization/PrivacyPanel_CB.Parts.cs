using Shringar.Engine;

namespace Shringar.Game.Monetization;

/// <summary>Members kept by name that nothing in this build calls yet.</summary>
public sealed partial class PrivacyPanel_CB
{
    public void AcceptOurPrivacyPolicy()
    {
        Fire();
        PlayerPrefs.SetInt(Core.StoreKeys.PrivacyPolicy, 1);
        if (PPPanel != null) PPPanel.SetActive(false);
        ConsentManager.OpenAnalytics();
    }
}
