using Shringar.Engine;

namespace Shringar.Game.Services;

/// <summary>An offline popup: while it is up the game is silent and paused.</summary>
public sealed class popNet : MonoBehaviour
{
    protected override void OnEnable()
    {
        AudioListener.volume = 0f;
        Time.timeScale = 0f;
    }

    protected override void OnDisable()
    {
        Time.timeScale = 1f;
        AudioListener.volume = 1f;
    }
}
