using System.Numerics;
using Shringar.Engine;

namespace Shringar.Game.Tests.Match;

/// <summary>The mouse over the wardrobe: the wheel moves a grid a card per notch, hovering marks the card a click would pick.</summary>
public sealed class WardrobeMouseTests : IDisposable
{
    private readonly MatchHost _m = new("Multi-Indian Lehnga");

    public void Dispose() => _m.Dispose();

    private Vector2 Centre(GameObject go) => _m.Host.ScreenCenter(go) ?? throw new InvalidOperationException(go.Path + " is not drawn");

    [Fact]
    public void The_wheel_scrolls_a_grid_one_card_per_notch_and_hover_shows_the_card_under_the_pointer()
    {
        _m.PastVersus();
        _m.Open(0);
        _m.Host.Frames(2);
        var scroll = _m.Grid(0).GetComponentInChildren<ScrollRect>()!;
        var content = scroll.content!;
        var card = _m.Grid(0).ObjectGlows[1].gameObject;
        var input = _m.Host.Runtime.Input;

        var at = Centre(card);
        input.MovePointer(at);
        _m.Host.Frame();
        Assert.Same(card, _m.Host.Runtime.Focus.Hovered);

        var start = content.anchoredPosition.X;
        var pitch = ((RectTransform)content.GetChild(2)).anchoredPosition.X - ((RectTransform)content.GetChild(1)).anchoredPosition.X;
        foreach (var notches in new[] { 1, 2, 3 })
        {
            input.Scroll(-1); // a notch towards the player: the grid moves on
            _m.Host.Frame();
            Assert.Equal(start - notches * pitch, content.anchoredPosition.X, 1);
        }
        // The pointer has not moved, but another card is under it now; the next move marks that one.
        input.MovePointer(at + new Vector2(1, 0));
        _m.Host.Frame();
        Assert.NotSame(card, _m.Host.Runtime.Focus.Hovered);
        Assert.Same(_m.Grid(0).ObjectGlows[4].gameObject, _m.Host.Runtime.Focus.Hovered);
    }
}
