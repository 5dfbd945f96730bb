using System.Globalization;
using Shringar.Engine;
using Shringar.Game.Match;

namespace Shringar.Game.Unlock;

/// <summary>
/// The purchasing panels' picture of the item last tapped, its tier badge and points, filled for every tap
/// so a panel is ready when the item turns out to be locked. One set per panel (dress-up, make-up).
/// </summary>
public sealed class PurchasePreview : WardrobeView
{
    public Text? TotalPointsOnUnlockGridVedioDressUp, TotalPointsOnUnlockGridVedioMakeUp;
    public Image? TargetOnUnlockGridDressUp, TargetOnUnlockGridMakeUp;
    public Image? TagOnUnlockGridDressUp, TagOnUnlockGridMakeUp;
    public Sprite? CommonTag, HotTag, PremuimTag;

    private Image?[] Pictures => [TargetOnUnlockGridDressUp, TargetOnUnlockGridMakeUp];

    /// <summary>The points labels follow the item that counted last.</summary>
    protected override void ItemCounted(int slot, float points, string tag) => itemsPointsShowOnUnlockPanel((int)points);

    /// <summary>Item <paramref name="num"/> of a grid.</summary>
    public void Show(Grids grid, int num)
    {
        if (num < 1 || num > grid.GridIcons.Length) return;
        itemsPointsShowOnUnlockPanel(num - 1 < grid.GivenImagePoints.Length ? grid.GivenImagePoints[num - 1] : 0);
        var icon = grid.GridIcons[num - 1];
        TargetShowOnUnlockPanel(icon.GetComponent<Image>()?.sprite);
        if (num - 1 < grid.Tags.Length) TagSetOnUnlockPanel(grid.Tags[num - 1]);
        SetPostionAndScale(icon);
    }

    public void itemsPointsShowOnUnlockPanel(int point)
    {
        var text = point.ToString(CultureInfo.InvariantCulture);
        if (TotalPointsOnUnlockGridVedioDressUp is not null) TotalPointsOnUnlockGridVedioDressUp.text = text;
        if (TotalPointsOnUnlockGridVedioMakeUp is not null) TotalPointsOnUnlockGridVedioMakeUp.text = text;
    }

    public void TargetShowOnUnlockPanel(Sprite? sprite)
    {
        foreach (var img in Pictures)
        {
            if (img is null) continue;
            img.sprite = sprite;
            img.SetNativeSize();
        }
    }

    /// <summary>A tag that is no tier leaves the badges as they were.</summary>
    public void TagSetOnUnlockPanel(string tag)
    {
        var badge = tag switch { "Common" => CommonTag, "Hot" => HotTag, "Premium" => PremuimTag, _ => null };
        if (badge is null) return;
        if (TagOnUnlockGridDressUp is not null) TagOnUnlockGridDressUp.sprite = badge;
        if (TagOnUnlockGridMakeUp is not null) TagOnUnlockGridMakeUp.sprite = badge;
    }

    /// <summary>The pictures take the card icon's size, scale and place, inside a frame shaped like the card.</summary>
    public void SetPostionAndScale(GameObject target)
    {
        if (target.transform is not RectTransform src) return;
        foreach (var img in Pictures)
        {
            if (img?.rectTransform is not { } dst) continue;
            dst.SetSizeWithCurrentAnchors(Axis.Horizontal, src.rect.width);
            dst.SetSizeWithCurrentAnchors(Axis.Vertical, src.rect.height);
            dst.localScale = src.localScale;
            dst.localPosition = src.localPosition;
        }
    }
}
