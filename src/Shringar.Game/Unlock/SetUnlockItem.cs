using Shringar.Engine;
using Shringar.Game.Core;

namespace Shringar.Game.Unlock;

/// <summary>A coin lock's overlay when its grid is built: the item stays locked under key 0, else it is owned.</summary>
public sealed class SetUnlockItem : MonoBehaviour
{
    protected override void Awake()
    {
        var item = transform.parent?.gameObject.GetComponent<Button>();
        if (Profile.GetInt(gameObject.name) == 0)
        {
            if (item is not null) item.enabled = false;
            return;
        }
        Profile.SetInt(gameObject.name, 1);
        if (item is not null) item.enabled = true;
        gameObject.SetActive(false);
    }
}
