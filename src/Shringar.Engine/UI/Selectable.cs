/*
 * Decides whether a control may be used and tints its graphic to match. Changing the flags or
 * Pressed does not recolour anything by itself; the tint follows when ApplyTint runs.
 */
namespace Shringar.Engine;

public abstract class Selectable : Behaviour
{
    public bool interactable = true;
    public Graphic? targetGraphic;
    public Color pressedTint = new(0.8f, 0.8f, 0.8f, 1f);
    public Color disabledTint = new(0.6f, 0.6f, 0.6f, 0.85f);
    internal bool Pressed;

    /// <summary>Interactable itself and not switched off by an enclosing canvas group.</summary>
    public bool IsInteractable()
    {
        if (!interactable) return false;
        for (var t = transform; t is not null; t = t.parent)
        {
            var g = t.gameObject.GetComponent<CanvasGroup>();
            if (g is not null && !g.interactable) return false;
            // This group's own flag has already been checked, so ignoring parents only shields
            // from groups further up.
            if (g is not null && g.ignoreParentGroups) break;
        }
        return true;
    }

    internal void ApplyTint()
    {
        var g = targetGraphic ?? GetComponent<Graphic>();
        if (g is null) return;
        // Disabled wins over pressed, and white leaves the colour unchanged.
        g.TransitionTint = !IsInteractable() ? disabledTint : Pressed ? pressedTint : Color.white;
    }
}
