using Shringar.Engine;

namespace Shringar.Game.Effects;

/// <summary>Members kept by name that nothing in this build calls yet.</summary>
public sealed partial class BgChangingCall
{
    public void CallBGChanger()
    {
        var scene = SceneManager.GetActiveScene().name;
        if (scene.Contains("Indian", StringComparison.Ordinal)) return;
        if (scene.Contains("Car-Decoration", StringComparison.Ordinal)) Car();
        else if (scene.Contains("Stage-Decoration", StringComparison.Ordinal)) Stage();
    }

    public void CallBGChangerstage() => Stage();
}
