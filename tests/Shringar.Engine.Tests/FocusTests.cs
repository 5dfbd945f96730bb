/*
 * Tests keyboard focus by sending keys through Host.Key and reading Rt.Focus. Make creates buttons
 * that add their name to _clicks, so a test can tell which button was pressed and how often. The
 * cases are movement across a grid, a popup that holds the focus, and a scrolling list that must
 * bring the focused card into view. KeyWatcher plays the part of scene code that polls the back
 * key itself.
 */
using System.Numerics;

namespace Shringar.Engine.Tests;

/// <summary>Keyboard play: the focus moves over what a tap could reach, Enter taps it, the back key closes what is on top.</summary>
public class FocusTests : EngineFixture
{
    private readonly List<string> _clicks = [];
    private readonly GameObject _canvas;

    public FocusTests()
    {
        _canvas = GameObject.CreateUI("Canvas", null);
        _canvas.AddComponent<Canvas>();
    }

    /// <summary>
    /// Places the button by its offset from the parent's centre, with y upwards; without a parent
    /// it goes straight onto the canvas.
    /// </summary>
    private Button Make(string name, Vector2 pos, Vector2 size, Transform? parent = null)
    {
        var go = GameObject.CreateUI(name, parent ?? _canvas.transform);
        ((RectTransform)go.transform).Place(new Vector2(0.5f, 0.5f), pos, size);
        go.AddComponent<Image>();
        var b = go.AddComponent<Button>();
        b.onClick.AddListener(() => _clicks.Add(name));
        return b;
    }

    private string? Focused => Rt.Focus.Focused?.name;

    private void Grid()
    {
        // A B
        // C D   (D switched off: keys pass over it)
        Make("A", new Vector2(-300, 300), new Vector2(300, 200));
        Make("B", new Vector2(300, 300), new Vector2(300, 200));
        Make("C", new Vector2(-300, -300), new Vector2(300, 200));
        Make("D", new Vector2(300, -300), new Vector2(300, 200)).interactable = false;
        // Runs a frame so the new buttons are live before the first key arrives.
        Host.Frame();
    }

    [Fact]
    public void Keys_move_the_focus_by_position_and_reading_order_and_Enter_taps_it_once()
    {
        Grid();
        // The rows form one walk: each starts from the focus the previous row left, so adding or
        // moving a row changes what the later ones should expect.
        var steps = new (KeyCode Key, string Focus)[]
        {
            (KeyCode.Tab, "A"), // the first key shows the focus on the first control
            (KeyCode.RightArrow, "B"),
            (KeyCode.DownArrow, "C"), // D is switched off: the nearest control below is C
            (KeyCode.LeftArrow, "C"), // nothing to the left: the focus stays
            (KeyCode.UpArrow, "A"),
            (KeyCode.Tab, "B"),
            (KeyCode.Tab, "C"),
            (KeyCode.Tab, "A"), // C is last in reading order: Tab wraps
            (KeyCode.RightArrow, "B"),
        };
        foreach (var (key, focus) in steps)
        {
            Host.Key(key);
            Assert.True(focus == Focused, $"after {key}: {Focused}, wanted {focus}");
        }
        Assert.Empty(_clicks);
        Assert.True(Rt.Focus.ShowFocus);

        // The walk ended on B, so Return and Space must each click B once.
        Host.Key(KeyCode.Return);
        Host.Key(KeyCode.Space);
        Assert.Equal(["B", "B"], _clicks);

        // Here y counts from the bottom: (240, 660) is 300 left of and 300 below the middle of a
        // 1080x1920 window, the centre of C.
        Host.TapAt(new Vector2(540 - 300, 960 - 300)); // the pointer takes over: the focus is no longer shown
        Assert.Equal(["B", "B", "C"], _clicks);
        Assert.False(Rt.Focus.ShowFocus);
    }

    [Fact]
    public void An_open_popup_keeps_the_focus_and_the_back_key_presses_its_way_back_unseen_by_the_scene()
    {
        Grid();
        // Created after the grid, so it is the canvas's last child and lies over the buttons.
        var popup = GameObject.CreateUI("Popup", _canvas.transform);
        ((RectTransform)popup.transform).Stretch();
        popup.AddComponent<Image>(); // the dim takes every tap under the popup
        Make("Ok", new Vector2(0, 0), new Vector2(300, 150), popup.transform);
        var close = Make("X", new Vector2(300, 400), new Vector2(100, 100), popup.transform);
        // Makes X the button that Escape presses while the popup is open.
        close.gameObject.AddComponent<BackKey>();
        // This listener joins the one from Make, so a press both records "X" and hides the popup.
        close.onClick.AddListener(() => popup.SetActive(false));
        var sceneSawBack = 0;
        var watcher = new GameObject("Watcher").AddComponent<KeyWatcher>();
        watcher.Seen = () => sceneSawBack++;
        Host.Frame();

        // A, B and C are still switched on under the popup, so focus that leaked out would land on
        // one of them.
        foreach (var key in new[] { KeyCode.Tab, KeyCode.Tab, KeyCode.DownArrow, KeyCode.LeftArrow })
        {
            Host.Key(key);
            Assert.Contains(Focused, new[] { "Ok", "X" });
        }

        Host.Key(KeyCode.Escape);
        Assert.Equal(["X"], _clicks);
        Assert.False(popup.activeSelf);
        // The watcher looks for the key's release, so zero means the scene missed the whole press,
        // not just its start.
        Assert.Equal(0, sceneSawBack);

        // Nothing on top any more: the back key is the scene's.
        Host.Key(KeyCode.Escape);
        Assert.Equal(1, sceneSawBack);
        Assert.Equal(["X"], _clicks);
    }

    [Fact]
    public void A_card_scrolled_out_of_its_list_is_reached_and_scrolled_into_view()
    {
        var view = GameObject.CreateUI("List", _canvas.transform);
        ((RectTransform)view.transform).Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(600, 300));
        view.AddComponent<Image>();
        view.AddComponent<RectMask2D>();
        var content = GameObject.CreateUI("Content", view.transform);
        var crt = (RectTransform)content.transform;
        // Pinned to the view's left edge and stretched to its height; the pivot on the left makes
        // the 2000 pixel width extend to the right of a 600 pixel view.
        crt.anchorMin = new Vector2(0, 0); crt.anchorMax = new Vector2(0, 1); crt.pivot = new Vector2(0, 0.5f);
        crt.sizeDelta = new Vector2(2000, 0);
        var scroll = view.AddComponent<ScrollRect>(s => { s.content = crt; s.horizontal = true; s.vertical = false; });
        for (var i = 0; i < 6; i++)
        {
            // Make's centred placement is replaced on the next line by one from the left edge.
            // Card centres fall at 150 + i * 320, so Card5 spans 1625 to 1875, far outside the
            // view at first.
            var b = Make("Card" + i, Vector2.Zero, new Vector2(250, 250), content.transform);
            ((RectTransform)b.transform).Place(new Vector2(0, 0.5f), new Vector2(150 + i * 320, 0), new Vector2(250, 250));
        }
        Host.Frame();

        Host.Key(KeyCode.Tab);
        Assert.Equal("Card0", Focused);
        for (var i = 1; i < 6; i++) Host.Key(KeyCode.RightArrow);
        Assert.Equal("Card5", Focused);
        var card = Rt.Focus.WindowRectOf(Rt.Focus.Focused!)!.Value;
        var list = Rt.Focus.WindowRectOf(view)!.Value;
        // Half a pixel of slack allows for float error in the two window rectangles.
        Assert.True(card.xMin >= list.xMin - 0.5f && card.xMax <= list.xMax + 0.5f, $"card {card} outside the list {list}");
        // The content can scroll 2000 - 600 = 1400. Showing Card5's right edge takes at least 1875
        // - 600 = 1275, about 0.91 of that range.
        Assert.True(scroll.horizontalNormalizedPosition > 0.5f);

        Host.Key(KeyCode.Return);
        Assert.Equal(["Card5"], _clicks);
    }

    private sealed class KeyWatcher : MonoBehaviour
    {
        public Action? Seen;
        protected override void Update()
        {
            if (Input.GetKeyUp(KeyCode.Escape)) Seen?.Invoke();
        }
    }
}
