using Shringar.Engine;
using Shringar.Game.Services;

namespace Shringar.Game.Core;

/// <summary>Members kept by name that nothing in this build calls yet.</summary>
public sealed partial class UnscaleTime
{
    public void CallTimer()
    {
        RealTime -= 1f;
        Show();
        Log.Error("FPS Below 1");
        SendEvents.TaskBaseANREvent(SceneManager.GetActiveScene().name, "Critical FPS");
    }
}
