using Shringar.Engine;

namespace Shringar.Game.Effects;

/// <summary>Animation event of a scrolling picture strip: this picture is done and steps aside.</summary>
public sealed class ScrollingImages : MonoBehaviour
{
    public void OtherImageOn() => gameObject.SetActive(false);
}
