using Shringar.Engine;

namespace Shringar.Game.Effects;

#pragma warning disable CS8981 // scenes address this component by this name
/// <summary>An overlay that takes its parent's picture each time it is shown (the backdrop wipe starts from the old one).</summary>
public sealed class bgchanger : MonoBehaviour
{
    protected override void OnEnable()
    {
        if (GetComponent<Image>() is { } own && transform.parent?.gameObject.GetComponent<Image>() is { } parent) own.sprite = parent.sprite;
    }
}
#pragma warning restore CS8981
