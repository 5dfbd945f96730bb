using Shringar.Engine;
using Shringar.Game.Core;

namespace Shringar.Game.Unlock;

/// <summary>A coin lock's overlay each time it shows: an item owned meanwhile is unlocked.</summary>
public sealed class UnlockPurchased : MonoBehaviour
{
    protected override void OnEnable()
    {
        if (transform.parent is not { } parent || Profile.GetInt(gameObject.name) != 1) return;
        if (parent.gameObject.GetComponent<Button>() is { } item) item.enabled = true;
        gameObject.SetActive(false);
    }
}
