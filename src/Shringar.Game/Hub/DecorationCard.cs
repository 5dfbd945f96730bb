using Shringar.Engine;
using Shringar.Game.Core;

namespace Shringar.Game.Hub;

/// <summary>A decoration event card: locked until its event has been unlocked by a reward screen.</summary>
public sealed class DecorationCard : MonoBehaviour
{
    public string Key = "";
    public GameObject? Lock;
    public Button? Card;

    public bool IsOpen => Profile.GetInt(Key) != 0;

    protected override void OnEnable()
    {
        Lock?.SetActive(!IsOpen);
        if (Lock != null && Lock.GetComponent<Image>() is { } veil) veil.raycastTarget = !IsOpen;
    }
}
