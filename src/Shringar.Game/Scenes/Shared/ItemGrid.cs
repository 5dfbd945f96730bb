using System.Globalization;
using System.Numerics;
using Shringar.Engine;
using static Shringar.Game.Scenes.Shared.Palette;
using static Shringar.Game.Scenes.Shared.UiKit;

namespace Shringar.Game.Scenes.Shared;

/// <summary>One item card of a grid: its face (the glow target), icon, points label and hidden lock.</summary>
internal readonly record struct ItemCard(GameObject Card, Image Face, Image Icon, Text Points);

/// <summary>
/// Builds the scrolling rows of item cards the wardrobe shows, and any screen that lets the player pick
/// one of a numbered set: a remove card first, then item n at position n.
/// </summary>
internal static class ItemGrid
{
    public const float CardWidth = 220f, CardHeight = 290f, CardGap = 18f;

    /// <summary>A hidden row with room for a remove card and <paramref name="items"/> items; answers the row and its content.</summary>
    public static (GameObject Row, RectTransform Content) Row(Transform parent, string name, int items)
    {
        var go = Node(parent, name, active: false);
        return (go, HorizontalList(go, (items + 1) * (CardWidth + CardGap) + CardGap, CardWidth + CardGap));
    }

    /// <summary>The card at a position of the row (0: the remove card).</summary>
    public static GameObject Card(RectTransform content, string name, int index, Sprite? face, out Image image)
    {
        var x = CardGap + index * (CardWidth + CardGap) + CardWidth / 2;
        var card = Node(content, name, new Vector2(0, 0.5f), new Vector2(x, 0), new Vector2(CardWidth, CardHeight));
        image = card.AddComponent<Image>(i => { i.sprite = face; i.type = ImageType.Sliced; i.raycastTarget = true; });
        return card;
    }

    public static GameObject RemoveCard(RectTransform content, Sprite? face, Action onRemove)
    {
        var remove = Card(content, "RemoveItem", 0, face, out var removeFace);
        Image(remove.transform, "Icon", "UI/RemoveItem", Center, new Vector2(0, 25), new Vector2(150, 150));
        Label(remove.transform, "Label", "Remove", 34, Ivory, new Vector2(0.5f, 0), new Vector2(0, 36), new Vector2(190, 46), MatchOutline);
        Press(remove, removeFace, onRemove);
        return remove;
    }

    /// <summary>Item <paramref name="n"/>: its icon, an optional tier badge, a points label and a lock overlay named by its key.</summary>
    public static ItemCard Item(RectTransform content, string prefix, int n, Sprite? face, string icon, string? badge, string lockKey, Action onPress)
    {
        var card = Card(content, prefix + n.ToString(CultureInfo.InvariantCulture), n, face, out var faceImage);
        var pic = Image(card.transform, "Icon", icon, Center, new Vector2(0, 30), new Vector2(190, 190));
        pic.preserveAspect = true;
        if (badge is { Length: > 0 })
            Image(card.transform, "Tier", badge, new Vector2(0, 1), new Vector2(58, -24), new Vector2(104, 42));
        Image(card.transform, "Star", "UI/Star", new Vector2(0.5f, 0), new Vector2(-62, 36), new Vector2(40, 40));
        var pts = Label(card.transform, "Points", "", 32, Haldi, new Vector2(0.5f, 0), new Vector2(20, 36), new Vector2(140, 44), MatchOutline);
        var lockOverlay = Node(card.transform, lockKey, active: false);
        Image(lockOverlay.transform, "Padlock", "UI/Lock", new Vector2(1, 1), new Vector2(-36, -36), new Vector2(64, 64));
        Press(card, faceImage, onPress);
        return new ItemCard(card, faceImage, pic, pts);
    }
}
