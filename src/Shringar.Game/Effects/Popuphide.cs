using Shringar.Engine;

namespace Shringar.Game.Effects;

/// <summary>Animation events of a popup: play its closing state, then put it away.</summary>
public sealed class Popuphide : MonoBehaviour
{
    public const string CloseState = "popUpClose";

    public void PopupDisapear() => GetComponent<Animator>()?.Play(CloseState);

    public void PopupDeactive() => gameObject.SetActive(false);
}
