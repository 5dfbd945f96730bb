using Shringar.Engine;

namespace Shringar.Game.Match;

/// <summary>
/// The wardrobe grids on screen: which grid list shows, the lit main category button, the ticks of the
/// counted categories and the lit item card. Follows the wardrobe model; glows are lit by the item taps.
/// </summary>
public sealed class GridNavigation : WardrobeView
{
    public Grids?[] AllGridBtns = [];
    public GameObject? TempSubGridHolder;
    public int TempMainGridSelectedBtn;
    public Image? TempMainGridBtnColor;
    public Image? tempMainGridIcon;

    public Sprite? ColorTick, NonColorTick;
    public Sprite? SelectedMainGridBtns, UnSelectedMainGridBtns;
    public Sprite? SelectedSubGridBtn, UnSelectedSubGridBtn;

    public Grids? Grid(int slot) => slot >= 0 && slot < AllGridBtns.Length ? AllGridBtns[slot] : null;
    public Grids? Open => Grid(Model.OpenSlot);

    /// <summary>The first grid list is the one showing before any category was chosen.</summary>
    public void Reset() => TempSubGridHolder = Grid(0)?.SubScroller;

    protected override void SlotOpened(int slot)
    {
        TempSubGridHolder?.SetActive(false);
        var grid = Grid(slot);
        grid?.SubScroller?.SetActive(true);
        TempSubGridHolder = grid?.SubScroller;
        if (Grid(TempMainGridSelectedBtn) is { } before) MarkMainButton(before, false);
        if (grid is not null) MarkMainButton(grid, true);
        TempMainGridSelectedBtn = slot;
    }

    private void MarkMainButton(Grids grid, bool lit)
    {
        if (grid.MainGridGlowBtn?.GetComponent<Image>() is { } btn)
        {
            btn.sprite = lit ? SelectedMainGridBtns : UnSelectedMainGridBtns;
            if (lit) TempMainGridBtnColor = btn;
        }
        // The glyph keeps its colours either way; the button's face shows which category is open.
        if (lit && grid.MainGridIcons?.GetComponent<Image>() is { } icon) tempMainGridIcon = icon;
    }

    protected override void ItemCounted(int slot, float points, string tag) => ShowTick(Grid(slot), Model.IsCounted(slot));

    protected override void SlotCleared(int slot)
    {
        ShowTick(Grid(slot), false);
        Unlight(Grid(slot));
    }

    private void ShowTick(Grids? grid, bool on)
    {
        if (grid?.Tick?.GetComponent<Image>() is not { } tick) return;
        var picture = on ? ColorTick : NonColorTick;
        // Without an "off" picture the tick simply disappears.
        tick.enabled = picture is not null;
        tick.sprite = picture;
    }

    private void Unlight(Grids? grid)
    {
        if (grid?.SelectedGlow is { } lit) lit.sprite = UnSelectedSubGridBtn;
    }

    /// <summary>The open category's tick shows whether it counts.</summary>
    public void RefreshTick() => ShowTick(Open, Model.IsCounted(Model.OpenSlot));

    /// <summary>The open grid shows nothing chosen: tick off, no card lit.</summary>
    public void ClearMarks()
    {
        ShowTick(Open, false);
        Unlight(Open);
    }

    /// <summary>Card <paramref name="num"/> (1-based) of the open grid counts with its tier and points.</summary>
    public void Count(int num)
    {
        if (Open is not { } grid || num < 1 || num > grid.Tags.Length) return;
        Model.Count(grid.Tags[num - 1], num - 1 < grid.GivenImagePoints.Length ? grid.GivenImagePoints[num - 1] : 0);
    }

    /// <summary>The open grid's item came off: nothing lit, and its points leave the total.</summary>
    public void Remove()
    {
        ClearMarks();
        Uncount();
    }

    /// <summary>The open slot stops counting (while anything counts); the tick follows.</summary>
    public void Uncount()
    {
        Model.Uncount();
        RefreshTick();
    }

    /// <summary>Lights card <paramref name="num"/> (1-based) of the open grid.</summary>
    public void LightCard(int num)
    {
        if (Open is not { } grid || num < 1 || num > grid.ObjectGlows.Length) return;
        Unlight(grid);
        grid.SelectedGlow = grid.ObjectGlows[num - 1];
        grid.SelectedGlow.sprite = SelectedSubGridBtn;
    }

    /// <summary>The glow object of card <paramref name="index"/> (0-based) of the open grid.</summary>
    public GameObject? Glow(int index)
    {
        var grid = Open;
        return grid is not null && index >= 0 && index < grid.ObjectGlows.Length ? grid.ObjectGlows[index].gameObject : null;
    }
}
