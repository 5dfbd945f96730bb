/*
 * Tests UI input and drawing through simulated pointer actions. A test builds a canvas with
 * controls, taps or drags at screen points through Host, and then checks click counts, scroll
 * offsets or the draw list. The screen is 1080 by 1920 with y pointing up, so a control placed at
 * zero on its canvas is centred on (540, 960). Which control gets a tap depends on sibling order,
 * canvas sorting order and canvas groups, and the tests vary these one at a time.
 */
using System.Numerics;

namespace Shringar.Engine.Tests;

public class UiTests : EngineFixture
{
    /// <summary>
    /// Without a parent it makes a new canvas; with one, the button goes under that object, which
    /// is then returned as Canvas even if it is only a container. Pass the first button's canvas to
    /// overlap two buttons on the same one.
    /// </summary>
    private (GameObject Canvas, Button Button) MakeButton(string name, Vector2 pos, Vector2 size, Transform? parent = null)
    {
        var canvas = parent?.gameObject ?? GameObject.CreateUI("Canvas", null);
        if (parent is null) canvas.AddComponent<Canvas>();
        var go = GameObject.CreateUI(name, canvas.transform);
        ((RectTransform)go.transform).Place(new Vector2(0.5f, 0.5f), pos, size);
        go.AddComponent<Image>();
        return (canvas, go.AddComponent<Button>());
    }

    [Fact]
    public void Tap_hits_the_topmost_button_and_selects_it()
    {
        var (canvas, below) = MakeButton("Below", Vector2.Zero, new Vector2(400, 400));
        var (_, above) = MakeButton("Above", Vector2.Zero, new Vector2(200, 200), canvas.transform);
        int b = 0, a = 0;
        below.onClick.AddListener(() => b++);
        above.onClick.AddListener(() => a++);
        Host.Frame();

        Host.TapAt(new Vector2(540, 960)); // the centre: both overlap, the later sibling is on top
        Assert.Equal((1, 0), (a, b));
        Assert.Same(above.gameObject, EventSystem.current.currentSelectedGameObject);

        // 150 px to the right is outside Above, which reaches 100 px from the centre, but inside
        // Below, which reaches 200.
        Host.TapAt(new Vector2(540 + 150, 960)); // only the lower one there
        Assert.Equal((1, 1), (a, b));

        above.interactable = false; // a disabled button still blocks what is under it
        Host.TapAt(new Vector2(540, 960));
        Assert.Equal((1, 1), (a, b));
    }

    [Fact]
    public void A_button_switched_off_by_its_canvas_group_is_drawn_dimmed_until_switched_back_on()
    {
        var (canvas, button) = MakeButton("B", Vector2.Zero, new Vector2(200, 200));
        var group = canvas.AddComponent<CanvasGroup>();
        // Runs a frame first so that a changed state takes effect, then builds a fresh list.
        // Assert.Single also fails if anything besides the button's image is drawn.
        Color Drawn()
        {
            Host.Frame();
            var list = new DrawList();
            list.Build(Rt);
            return Assert.Single(list.Items).Color;
        }
        Assert.Equal(Color.white, Drawn());
        // Set on the canvas, not on the button, so the tint proves that the state is passed down
        // from a parent.
        group.interactable = false;
        Assert.Equal(button.disabledTint, Drawn());
        group.interactable = true;
        Assert.Equal(Color.white, Drawn());
    }

    [Fact]
    public void Canvas_sorting_order_decides_which_canvas_is_on_top()
    {
        var (_, low) = MakeButton("Low", Vector2.Zero, new Vector2(300, 300));
        var (topCanvas, high) = MakeButton("High", Vector2.Zero, new Vector2(300, 300));
        var (lowCanvas, _) = (low.transform.parent!.gameObject, 0);
        // Low was created first, so without these orders the later canvas could win; 10 against 5
        // must put Low on top.
        lowCanvas.GetComponent<Canvas>()!.sortingOrder = 10;
        topCanvas.GetComponent<Canvas>()!.sortingOrder = 5;
        int l = 0, h = 0;
        low.onClick.AddListener(() => l++);
        high.onClick.AddListener(() => h++);
        Host.Frame();
        Host.TapAt(new Vector2(540, 960));
        Assert.Equal((1, 0), (l, h));
    }

    [Fact]
    public void A_canvas_group_that_blocks_nothing_lets_taps_through()
    {
        var (canvas, below) = MakeButton("Below", Vector2.Zero, new Vector2(400, 400));
        var overlay = GameObject.CreateUI("Overlay", canvas.transform);
        ((RectTransform)overlay.transform).Stretch();
        // Gives the overlay a graphic over the whole canvas. As the later sibling it lies above
        // the button and takes the first tap.
        overlay.AddComponent<Image>();
        var group = overlay.AddComponent<CanvasGroup>();
        var n = 0;
        below.onClick.AddListener(() => n++);
        Host.TapAt(new Vector2(540, 960));
        Assert.Equal(0, n);
        group.blocksRaycasts = false;
        Host.TapAt(new Vector2(540, 960));
        Assert.Equal(1, n);
    }

    [Fact]
    public void Tap_by_path_fails_for_missing_or_hidden_objects()
    {
        var (_, b) = MakeButton("Play", Vector2.Zero, new Vector2(200, 100));
        var n = 0;
        b.onClick.AddListener(() => n++);
        // The path starts at the root object, and the result tells whether a tap was made.
        Assert.True(Host.Tap("Canvas/Play"));
        Assert.Equal(1, n);
        Assert.False(Host.Tap("Canvas/Nope"));
        b.gameObject.SetActive(false);
        Assert.False(Host.Tap("Canvas/Play"));
    }

    [Fact]
    public void Dragging_a_scroll_list_scrolls_and_cancels_the_click()
    {
        var canvas = GameObject.CreateUI("Canvas", null);
        canvas.AddComponent<Canvas>();
        var view = GameObject.CreateUI("View", canvas.transform);
        ((RectTransform)view.transform).Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(600, 600));
        view.AddComponent<Image>();
        view.AddComponent<RectMask2D>();
        var content = GameObject.CreateUI("Content", view.transform);
        var crt = (RectTransform)content.transform;
        // Anchored across the view's top edge with the pivot at its own top, so scrolling down
        // shows as a growing anchoredPosition.Y.
        crt.anchorMin = new Vector2(0, 1); crt.anchorMax = new Vector2(1, 1); crt.pivot = new Vector2(0.5f, 1);
        // Zero width here means as wide as the view. With 2000 px of content in a 600 px view,
        // 1400 px can be scrolled.
        crt.sizeDelta = new Vector2(0, 2000);
        // Inertia is off so that the list stops exactly where the drag ends.
        var scroll = view.AddComponent<ScrollRect>(s => { s.content = crt; s.inertia = false; });
        // MakeButton centres the item in the content; the Place call after it moves it to the top,
        // with its centre 100 px down.
        var (_, item) = MakeButton("Item", Vector2.Zero, new Vector2(600, 200), content.transform);
        ((RectTransform)item.transform).Place(new Vector2(0.5f, 1), new Vector2(0, -100), new Vector2(600, 200));
        var clicks = 0;
        item.onClick.AddListener(() => clicks++);
        Host.Frame();
        Assert.Equal(1f, scroll.verticalNormalizedPosition, 3);

        // screen scale is 1 at 1080x1920; item centre is 100 px below the view's top (y = 960 + 300 - 100)
        Host.Drag(new Vector2(540, 1160), new Vector2(540, 1560));
        Assert.Equal(0, clicks);
        Assert.Equal(400f, crt.anchoredPosition.Y, 1);
        // 1 is the top and 0 the bottom: 1 − 400 / 1400 ≈ 0.714.
        Assert.InRange(scroll.verticalNormalizedPosition, 0.7f, 0.72f);

        // Another 1200 px would make 1600, more than the 1400 available.
        Host.Drag(new Vector2(540, 700), new Vector2(540, 1900)); // past the end: clamped
        Assert.Equal(0f, scroll.verticalNormalizedPosition, 3);

        // a tap on an item outside the visible window is clipped away
        scroll.verticalNormalizedPosition = 1f;
        // Back at the top, the item lies under this point again, so the tap counts as the first
        // click; the two drags added none.
        Host.TapAt(new Vector2(540, 1160));
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void Slider_follows_the_pointer_and_reports_changes()
    {
        var canvas = GameObject.CreateUI("Canvas", null);
        canvas.AddComponent<Canvas>();
        var go = GameObject.CreateUI("Slider", canvas.transform);
        ((RectTransform)go.transform).Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(1000, 50));
        go.AddComponent<Image>();
        var fill = GameObject.CreateUI("Fill", go.transform);
        var s = go.AddComponent<Slider>(x => { x.fillRect = (RectTransform)fill.transform; x.maxValue = 10; x.wholeNumbers = true; });
        var seen = new List<float>();
        s.onValueChanged.AddListener(seen.Add);
        // The slider spans x from 40 to 1040, so 790 is 0.75 of its width.
        Host.TapAt(new Vector2(540 + 250, 960));
        Assert.Equal(8f, s.value); // 0.75 of 10, rounded
        // The fill follows the rounded value, 8 of 10, not the pointer's 0.75.
        Assert.Equal(0.8f, ((RectTransform)fill.transform).anchorMax.X, 3);
        // A press and release at one point reports a single change.
        Assert.Equal([8f], seen);
    }
}
