/*
 * Ties a screen piece to one wardrobe model at a time: Use moves the four event subscriptions to
 * the new model, and destruction drops them.
 */
using Shringar.Engine;

namespace Shringar.Game.Match;

/// <summary>A piece of the match screen that follows the wardrobe model: it overrides the changes it shows.</summary>
public abstract class WardrobeView : MonoBehaviour
{
    /// <summary>
    /// Starts as an empty model with no slots, so the first Use has something to detach from.
    /// </summary>
    protected WardrobeModel Model { get; private set; } = new(0);

    public void Use(WardrobeModel model)
    {
        ArgumentNullException.ThrowIfNull(model);
        // Must run before Model changes, since Listen acts on the current Model; otherwise the old
        // one would keep calling this view.
        Listen(false);
        Model = model;
        Listen(true);
    }

    protected override void OnDestroy() => Listen(false);

    protected virtual void SlotOpened(int slot) { }
    protected virtual void ItemCounted(int slot, float points, string tag) { }
    protected virtual void SlotCleared(int slot) { }
    protected virtual void TotalChanged(float total) { }

    private void Listen(bool on)
    {
        var m = Model;
        if (on)
        {
            m.SlotOpened += SlotOpened;
            m.ItemCounted += ItemCounted;
            m.SlotCleared += SlotCleared;
            m.TotalChanged += TotalChanged;
        }
        else
        {
            m.SlotOpened -= SlotOpened;
            m.ItemCounted -= ItemCounted;
            m.SlotCleared -= SlotCleared;
            m.TotalChanged -= TotalChanged;
        }
    }
}
