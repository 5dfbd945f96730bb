using Shringar.Engine;
using Shringar.Game.Core;

namespace Shringar.Game.Hub;

/// <summary>Shows the hub layout of the player's A/B group.</summary>
public sealed class SelectionAb_Test : MonoBehaviour
{
    public GameObject? default_Selection;
    public GameObject? abtest_Selection;

    protected override void OnEnable()
    {
        var ab = Profile.GetInt(StoreKeys.GameScenario) == 1;
        abtest_Selection?.SetActive(ab);
        default_Selection?.SetActive(!ab);
    }
}
