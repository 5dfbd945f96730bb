using Shringar.Engine;

namespace Shringar.Game.Services;

public sealed class StartGameAnalytics : MonoBehaviour
{
    public static bool Initialized { get; private set; }

    protected override void Start()
    {
        Initialized = true;
        Log.Debug("GameAnalytics started");
    }
}
