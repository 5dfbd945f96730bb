using Shringar.Engine;

namespace Shringar.Game.Services;

/// <summary>The cross-promotion link button; the address goes through the safe opener.</summary>
public sealed class CrossPromotionObj : MonoBehaviour
{
    public string url = "";

    public void CrossPromtionInvoke()
    {
        Application.OpenURL(url);
        Log.Info("Goto The URL");
    }
}
