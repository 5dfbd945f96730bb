using Shringar.Engine;
using Shringar.Game.Core;

namespace Shringar.Game.MiniGames.Lockers;

/// <summary>A mini-game lock overlay, named by its item's key: an owned item gets its button back when the grid is built.</summary>
public sealed class CoinLocker : MonoBehaviour
{
    protected override void OnEnable()
    {
        if (Profile.GetInt(gameObject.name, 0) != 1) return;
        if (transform.parent?.GetComponent<Button>() is { } button) button.interactable = true;
        gameObject.SetActive(false);
    }
}
