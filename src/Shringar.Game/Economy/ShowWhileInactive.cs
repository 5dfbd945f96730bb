using Shringar.Engine;

namespace Shringar.Game.Economy;

/// <summary>Shows this object exactly while another one is hidden (a gift's title in place of its countdown).</summary>
public sealed class ShowWhileInactive : MonoBehaviour
{
    public GameObject? Other;
    private Graphic? _g;

    protected override void Awake() => _g = GetComponent<Graphic>();

    protected override void LateUpdate()
    {
        if (_g != null && Other != null) _g.enabled = !Other.activeSelf;
    }
}
