/*
 * Writes one debug line when the component starts, nothing more.
 */
using Shringar.Engine;

namespace Shringar.Game.Services;

public sealed class StartGameAnalytics : MonoBehaviour
{
    protected override void Start()
    {
        Log.Debug("GameAnalytics started");
    }
}
