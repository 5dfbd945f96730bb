using Shringar.Engine;

namespace Shringar.Game.Effects;

/// <summary>Members kept by name that nothing in this build calls yet.</summary>
#pragma warning disable CS8981 // the scenes address the popup pause by this name
public sealed partial class popupopen
{
    /// <summary>Animation event: the popup freezes the game while it is up.</summary>
    public void TimeStop()
    {
        Time.timeScale = 0f;
        _stoppedTime = true;
    }
}
