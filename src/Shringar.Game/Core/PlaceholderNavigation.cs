using Shringar.Engine;

namespace Shringar.Game.Core;

/// <summary>Navigation of the stand-in screens.</summary>
public sealed class PlaceholderNavigation : MonoBehaviour
{
    public void Open(string scene) => SceneManager.LoadScene(scene);

    /// <summary>Opens a scene the way the hub does: through the loading screen.</summary>
    public void OpenThroughLoading(string scene)
    {
        GameManagerM.Instance.ScenetoLoad = scene;
        SceneManager.LoadScene("Loading2");
    }
}

/// <summary>Marks that the hub has been reached, so later launches know this is not the first run.</summary>
public sealed class HubArrival : MonoBehaviour
{
    protected override void Awake() => Profile.SetInt(StoreKeys.check, 1);
}
