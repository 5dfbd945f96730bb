using Shringar.Engine;

namespace Shringar.Game.Effects;

#pragma warning disable CS8981 // scenes address this component by this name
/// <summary>Removes a short-lived object (a burst, a flying label) a set time after it is shown.</summary>
public sealed class destroySelf : MonoBehaviour
{
    public float time = 1f;

    protected override void OnEnable() => Destroy(gameObject, time);
}
#pragma warning restore CS8981
