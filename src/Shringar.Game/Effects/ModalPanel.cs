using Shringar.Engine;

namespace Shringar.Game.Effects;

/// <summary>
/// Marks a panel that covers the screen and answers the back key while it is up: the top one open takes
/// the key (its <see cref="Back"/>, or nothing), so no panel opens unseen behind it.
/// </summary>
public sealed class ModalPanel : MonoBehaviour
{
    /// <summary>What the back key does on this panel; null keeps the player on it.</summary>
    public Action? Back;

    /// <summary>The open panel drawn on top: the highest sorting canvas, then the latest in the hierarchy.</summary>
    public static ModalPanel? Top()
    {
        ModalPanel? top = null;
        (int Order, string Path) best = default;
        foreach (var m in FindObjectsOfType<ModalPanel>())
        {
            if (!m.isActiveAndEnabled) continue;
            var key = (Order(m.transform), SiblingPath(m.transform));
            if (top is null || key.Item1 > best.Order || (key.Item1 == best.Order && string.CompareOrdinal(key.Item2, best.Path) > 0))
                (top, best) = (m, key);
        }
        return top;
    }

    private static int Order(Transform t)
    {
        for (var p = t; p is not null; p = p.parent)
            if (p.gameObject.GetComponent<Canvas>() is { enabled: true } c && (c.overrideSorting || p.parent is null)) return c.sortingOrder;
        return 0;
    }

    // Sibling indices from the root, fixed width so that ordinal order is hierarchy order.
    private static string SiblingPath(Transform t)
    {
        var s = "";
        for (var p = t; p is not null; p = p.parent) s = p.GetSiblingIndex().ToString("D4", System.Globalization.CultureInfo.InvariantCulture) + s;
        return s;
    }
}
