using Shringar.Engine;

namespace Shringar.Game.Services;

/// <summary>A button that takes a plain screenshot.</summary>
public sealed class ShareScreenScript_CB : MonoBehaviour
{
    public void ShareScreenShot() => GeneralScript.instance?.TakeScreenShot(null, null);
}
