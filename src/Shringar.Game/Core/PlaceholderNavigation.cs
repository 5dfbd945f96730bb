using Shringar.Engine;

namespace Shringar.Game.Core;

/// <summary>Navigation of the stand-in screens.</summary>
public sealed class PlaceholderNavigation : MonoBehaviour
{
    public void Open(string scene) => SceneManager.LoadScene(scene);
}
