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
