using Shringar.Engine;
using Shringar.Game.Core;

namespace Shringar.Game.Hub;

/// <summary>
/// Decides once which hub layout this player gets, from the remote value "GLMisWorld"; without the
/// remote value it writes group 0 and tries again next time.
/// </summary>
public sealed class ABTestingScript : MonoBehaviour
{
    protected override void Awake()
    {
        if (Profile.GetInt(StoreKeys.GameLaunchMisWold) != 0) return;
        var group = 0;
        if (Application.InternetReachable && RemoteConfig.IsReady)
        {
            Profile.SetInt(StoreKeys.GameLaunchMisWold, 1);
            group = RemoteConfig.GetString("GLMisWorld", "0") == "1" ? 1 : 0;
        }
        Profile.SetInt(StoreKeys.GameScenario, group);
    }
}
