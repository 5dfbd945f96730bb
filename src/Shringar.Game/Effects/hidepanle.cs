using Shringar.Engine;
using Shringar.Game.Monetization;

namespace Shringar.Game.Effects;

#pragma warning disable CS8981 // scenes address this component by this name
/// <summary>The avatar offer's buttons: a toast that says what the reward is, and hiding the other popups.</summary>
public sealed class hidepanle : MonoBehaviour
{
    public const string AvatarRewardToast = "Avatar will be given as a Reward";

    public GameObject?[] Popups = [];

    public void ActivePopUp() => MobileToast.Show(AvatarRewardToast, true);

    public void FalseOtherAll()
    {
        foreach (var p in Popups) p?.SetActive(false);
    }
}
#pragma warning restore CS8981
