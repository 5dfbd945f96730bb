using Shringar.Engine;

namespace Shringar.Game.Match;

/// <summary>The opponent-items card panel: one card per scored item the opponent wore.</summary>
public sealed class ItemsToUnlock : MonoBehaviour
{
    public Image[] itemsImages = [];
    public Image[] Tag = [];
    public GameObject[] Unlocked = [];
    public Text[] ItemsPoints = [];
    public Sprite? HotTag;
    public Sprite? PremiumTag;
}
