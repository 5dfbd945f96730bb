/*
 * Tests the object tree: cloning a subtree, changing a parent, and laying out UI rectangles from
 * anchors, pivot and size. Linker holds references in several shapes, so the clone test can tell
 * which ones should follow the copy and which should keep their target. The layout tests use a
 * root canvas, whose size comes from the window, as the parent rectangle.
 */
using System.Numerics;

namespace Shringar.Engine.Tests;

public class SceneGraphTests : EngineFixture
{
    /// <summary>
    /// Covers a single object, a transform, a component, an array, a list and a plain number, as
    /// cloning has to handle each shape.
    /// </summary>
    private sealed class Linker : MonoBehaviour
    {
        public GameObject? Inside;
        public Transform? Outside;
        public Image? Picture;
        public GameObject[] Many = [];
        public List<Transform> List = [];
        public int Number;
    }

    [Fact]
    public void Cloning_copies_components_and_remaps_references_inside_the_subtree_only()
    {
        var outside = new GameObject("Outside").transform;
        var root = new GameObject("Card");
        var icon = GameObject.CreateUI("Icon", root.transform);
        var img = icon.AddComponent<Image>();
        img.color = Color.red;
        var link = root.AddComponent<Linker>(l =>
        {
            l.Inside = icon;
            l.Outside = outside;
            l.Picture = img;
            // One target inside the subtree and one outside, so remapping has to be decided
            // element by element.
            l.Many = [icon, outside.gameObject];
            l.List = [icon.transform];
            l.Number = 7;
        });
        root.transform.localPosition = new Vector3(1, 2, 0);

        var copy = EngineObject.Instantiate(root);
        var cl = copy.GetComponent<Linker>()!;
        // Looked up through the copy, so this is the cloned icon that remapped references should
        // point to.
        var copyIcon = copy.transform.Find("Icon")!.gameObject;
        Assert.NotSame(link, cl);
        Assert.Same(copyIcon, cl.Inside);
        Assert.Same(copyIcon.GetComponent<Image>(), cl.Picture);
        Assert.Equal(Color.red, cl.Picture!.color);
        Assert.Same(outside, cl.Outside);
        Assert.Same(copyIcon, cl.Many[0]);
        Assert.Same(outside.gameObject, cl.Many[1]);
        Assert.Same(icon, link.Many[0]); // the original's array is untouched
        Assert.Same(copyIcon.transform, cl.List[0]);
        Assert.Equal(7, cl.Number);
        Assert.Equal(new Vector3(1, 2, 0), copy.transform.localPosition);
    }

    [Fact]
    public void Cloned_component_wakes_after_its_fields_are_copied()
    {
        var journal = new List<string>();
        var src = new GameObject("Src");
        src.SetActive(false);
        src.AddComponent<Probe>(p => { p.Journal = journal; p.Label = "x"; });
        var copy = EngineObject.Instantiate(src);
        Assert.Empty(journal); // an inactive template clones inactive
        copy.SetActive(true);
        // The label shows that fields were copied before Awake. The entries land in the test's own
        // list, so the clone's Journal refers to that same list.
        Assert.Equal(["x:Awake", "x:OnEnable"], journal);
    }

    [Fact]
    public void Reparenting_keeps_world_position_or_takes_the_given_local_values()
    {
        var a = new GameObject("A");
        a.transform.localPosition = new Vector3(5, 0, 0);
        a.transform.localScale = new Vector3(2, 2, 1);
        var b = new GameObject("B");
        b.transform.position = new Vector3(7, 3, 0);
        // Passing true keeps the world position. Under A, at x = 5 with scale 2, local x becomes
        // (7 - 5) / 2 = 1 and local scale 1 / 2 = 0.5.
        b.transform.SetParent(a.transform, true);
        Assert.Equal(7f, b.transform.position.X, 4);
        Assert.Equal(3f, b.transform.position.Y, 4);
        Assert.Equal(1f, b.transform.localPosition.X, 4);
        Assert.Equal(0.5f, b.transform.localScale.X, 4);

        // Here the local position and scale are given outright. World x is 5 + 1 * 2 = 7, the same
        // as before.
        b.transform.SetParent(a.transform, new Vector3(1, 1, 0), new Vector3(1, 1, 0));
        Assert.Equal(new Vector3(1, 1, 0), b.transform.localScale);
        Assert.Equal(7f, b.transform.position.X, 4);
        Assert.Equal(0, b.transform.GetSiblingIndex());
    }

    [Fact]
    public void Rect_transform_lays_out_by_anchors_pivot_and_size()
    {
        var canvas = GameObject.CreateUI("Canvas", null);
        canvas.AddComponent<Canvas>();
        var canvasRt = (RectTransform)canvas.transform;
        Assert.Equal(new Vector2(1080, 1920), canvasRt.Size);

        var bar = GameObject.CreateUI("Bar", canvas.transform);
        var rt = (RectTransform)bar.transform;
        rt.anchorMin = new Vector2(0, 1);
        rt.anchorMax = new Vector2(1, 1);
        rt.pivot = new Vector2(0.5f, 1);
        // The anchors span the parent's width, so -40 means 1080 - 40 = 1040. Vertically they meet
        // in one line, so 150 is the height itself.
        rt.sizeDelta = new Vector2(-40, 150);
        rt.anchoredPosition = new Vector2(0, -10);
        Assert.Equal(new Vector2(1040, 150), rt.Size);
        // The canvas's top edge is 1920 / 2 = 960 above its centre; the offset of -10 puts the
        // bar's top pivot at 950.
        Assert.Equal(new Vector3(0, 950, 0), rt.localPosition);
        // 100 reference pixels to a world unit
        Assert.Equal(9.5f, rt.position.Y, 4);
        // Setting the world position must work back to the anchored one: x = 1 is 100 reference
        // pixels, and the unchanged y gives -10 again.
        rt.position = new Vector3(1, 9.5f, 0);
        Assert.Equal(new Vector2(100, -10), rt.anchoredPosition);
    }

    [Fact]
    public void Tablet_window_expands_the_layout_canvas_sideways()
    {
        Rt.Screen.width = 768;
        Rt.Screen.height = 1024;
        var canvas = GameObject.CreateUI("Canvas", null);
        canvas.AddComponent<Canvas>();
        // The window is 3:4, wider than the 9:16 reference. Height stays at 1920 and width grows
        // to 1920 * 768 / 1024 = 1440.
        Assert.Equal(1440f, ((RectTransform)canvas.transform).Size.X, 2);
        Assert.Equal(1920f, ((RectTransform)canvas.transform).Size.Y, 2);
    }
}
