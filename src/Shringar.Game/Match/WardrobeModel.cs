namespace Shringar.Game.Match;

/// <summary>
/// The player's side of one match's wardrobe as plain state: which slot's grid is open, and per slot the
/// counted item's points and tier, with the running total. The screen pieces listen to its events; the
/// wardrobe scripts change it. One per match scene.
/// </summary>
public sealed class WardrobeModel
{
    public WardrobeModel(int slots)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(slots);
        Points = new float[slots];
        Tags = Enumerable.Repeat("", slots).ToArray();
        Counted = new bool[slots];
    }

    /// <summary>The slot whose grid is open; any number, a slot outside the wardrobe counts nothing.</summary>
    public int OpenSlot { get; private set; }

    /// <summary>Points of the counted item per slot (0 when the slot is not counted).</summary>
    public float[] Points { get; }

    /// <summary>Tier of the item last counted per slot; a tag that is no tier is not kept.</summary>
    public string[] Tags { get; }

    /// <summary>The slot counts towards the total.</summary>
    public bool[] Counted { get; }

    /// <summary>The player's running total: the points of the counted slots.</summary>
    public float Total { get; private set; }

    public int Slots => Points.Length;

    public event Action<int>? SlotOpened;

    /// <summary>Slot, points and tag of an item that now counts.</summary>
    public event Action<int, float, string>? ItemCounted;

    public event Action<int>? SlotCleared;
    public event Action<float>? TotalChanged;

    public static bool IsTier(string tag) => tag is "Common" or "Hot" or "Premium";

    public bool IsCounted(int slot) => Has(slot) && Counted[slot];

    public void Open(int slot)
    {
        OpenSlot = slot;
        SlotOpened?.Invoke(slot);
    }

    /// <summary>Acts on a slot as if its grid were open, without opening it on screen (a lock's try-on).</summary>
    public void InSlot(int slot, Action act)
    {
        ArgumentNullException.ThrowIfNull(act);
        var before = OpenSlot;
        OpenSlot = slot;
        try { act(); }
        finally { OpenSlot = before; }
    }

    /// <summary>
    /// The item just put on in the open slot counts: its points replace whatever the slot counted before,
    /// so a category never counts twice.
    /// </summary>
    public void Count(string tag, int points)
    {
        var s = OpenSlot;
        if (!Has(s)) return;
        Tag(tag);
        if (Total > 0) Clear(s);
        Points[s] = points;
        Counted[s] = true;
        Total += points;
        ItemCounted?.Invoke(s, points, tag);
        TotalChanged?.Invoke(Total);
    }

    /// <summary>The open slot keeps a tier tag; any other tag changes nothing.</summary>
    public void Tag(string tag)
    {
        if (IsTier(tag) && Has(OpenSlot)) Tags[OpenSlot] = tag;
    }

    /// <summary>
    /// The open slot's item came off. Nothing is taken off a total of 0, so a slot's points are only
    /// cleared while something counts.
    /// </summary>
    public void Uncount()
    {
        if (Total > 0) TakeOut(OpenSlot);
    }

    /// <summary>A slot stops counting (also one that is not open: a dress replaced by another dress).</summary>
    public void TakeOut(int slot)
    {
        if (!Has(slot)) return;
        Clear(slot);
        SlotCleared?.Invoke(slot);
        TotalChanged?.Invoke(Total);
    }

    private void Clear(int slot)
    {
        Counted[slot] = false;
        Total -= Points[slot];
        Points[slot] = 0;
    }

    private bool Has(int slot) => slot >= 0 && slot < Points.Length;
}
