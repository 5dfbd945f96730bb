using Shringar.Engine;

namespace Shringar.Game.Core;

/// <summary>Opens the scene with build index 1 (the hub).</summary>
public sealed class LoadScene : MonoBehaviour
{
    public void LoadMe() => SceneManager.LoadScene(1);
}
