/*
 * Builds small scenes, lets DrawList turn them into draw items and checks the items' order, an
 * item's window rectangle and the signature that tells one visible frame from another. Scenes are
 * set up first and Build is called after, because the list is read from the scene; a later change
 * needs another Build before the signature is compared.
 */
using System.Numerics;

namespace Shringar.Engine.Tests;

public class DrawOrderTests : EngineFixture
{
    [Fact]
    public void World_sprites_sort_by_order_under_overlay_canvases_which_sort_by_their_own_order()
    {
        // The higher order is created first, here and for the two canvases below, so creation
        // order alone cannot give the expected list.
        var a = new GameObject("SpriteHigh").AddComponent<SpriteRenderer>(s => { s.sprite = new Sprite("x", 10, 10); s.sortingOrder = 26; });
        var b = new GameObject("SpriteLow").AddComponent<SpriteRenderer>(s => { s.sprite = new Sprite("x", 10, 10); s.sortingOrder = 24; });
        var top = GameObject.CreateUI("Top", null);
        top.AddComponent<Canvas>(c => c.sortingOrder = 5);
        GameObject.CreateUI("TopImg", top.transform).AddComponent<Image>();
        var low = GameObject.CreateUI("Low", null);
        low.AddComponent<Canvas>(c => c.sortingOrder = 1);
        var lowImg = GameObject.CreateUI("LowImg", low.transform);
        lowImg.AddComponent<Image>();
        var nested = GameObject.CreateUI("Nested", lowImg.transform);
        // Nested sits inside Low, but overrideSorting makes its own order of 9 count, which lifts
        // it above Top's 5.
        nested.AddComponent<Canvas>(c => { c.overrideSorting = true; c.sortingOrder = 9; });
        GameObject.CreateUI("NestedImg", nested.transform).AddComponent<Image>();
        // Inline has no canvas of its own, so it draws with Low, straight after its parent LowImg.
        GameObject.CreateUI("Inline", lowImg.transform).AddComponent<Image>();

        var list = new DrawList();
        list.Build(Rt);
        var names = list.Items.Select(i => i.Source.name).ToList();
        Assert.Equal(["SpriteLow", "SpriteHigh", "LowImg", "Inline", "TopImg", "NestedImg"], names);
        _ = (a, b);
    }

    [Fact]
    public void Sparkles_in_a_canvas_draw_in_hierarchy_order_so_a_later_panel_covers_them()
    {
        var canvas = GameObject.CreateUI("Canvas", null);
        canvas.AddComponent<Canvas>();
        GameObject.CreateUI("Bride", canvas.transform).AddComponent<Image>();
        // A burst of 3 with a rate of 0 yields exactly three particles, hence three "Sparkles"
        // items between the two images.
        var sparkles = GameObject.CreateUI("Sparkles", canvas.transform).AddComponent<ParticleSystem>(p => { p.sprite = "x"; p.burst = 3; p.rate = 0; });
        GameObject.CreateUI("Modal", canvas.transform).AddComponent<Image>();
        sparkles.Play();
        Rt.Step(0.1f);

        var list = new DrawList();
        list.Build(Rt);
        var names = list.Items.Select(i => i.Source.name).ToList();
        Assert.Equal(["Bride", "Sparkles", "Sparkles", "Sparkles", "Modal"], names);
    }

    [Fact]
    public void Window_rect_of_a_centred_ui_image_at_half_scale()
    {
        // Half of the 1080x1920 reference size, so a reference pixel covers half a window pixel.
        Rt.Screen.width = 540;
        Rt.Screen.height = 960;
        var canvas = GameObject.CreateUI("Canvas", null);
        canvas.AddComponent<Canvas>();
        var go = GameObject.CreateUI("Box", canvas.transform);
        ((RectTransform)go.transform).Place(new Vector2(0.5f, 1f), new Vector2(0, -100), new Vector2(200, 100), new Vector2(0.5f, 1f));
        go.AddComponent<Image>();
        var list = new DrawList();
        list.Build(Rt);
        var r = list.WindowRect(list.Items.Single());
        // The 200x100 box becomes 100x50. Centred, its left edge is 540 / 2 - 50 = 220, and 100
        // reference pixels below the top gives y = 50, counted downwards. Rounding absorbs float
        // error.
        Assert.Equal(new Rect(220, 50, 100, 50), new Rect(MathF.Round(r.x), MathF.Round(r.y), MathF.Round(r.width), MathF.Round(r.height)));
    }

    /// <summary>
    /// A name added here needs its own case in the switch below; without one nothing changes and
    /// the final NotEqual fails.
    /// </summary>
    public static TheoryData<string> Visible_changes() => ["move", "tint", "fill", "text", "outline", "hide", "camera"];

    [Theory]
    [MemberData(nameof(Visible_changes))]
    public void The_signature_holds_still_for_an_unchanged_frame_and_moves_with_whatever_would_show(string change)
    {
        Rt.Screen.width = 540;
        Rt.Screen.height = 960;
        var cam = new GameObject("Cam").AddComponent<Camera>();
        var canvas = GameObject.CreateUI("Canvas", null);
        canvas.AddComponent<Canvas>();
        var box = GameObject.CreateUI("Box", canvas.transform);
        var img = box.AddComponent<Image>(i => { i.type = ImageType.Filled; i.fillAmount = 0.5f; });
        var label = GameObject.CreateUI("Label", canvas.transform).AddComponent<Text>(t => t.text = "Play");
        var list = new DrawList();
        list.Build(Rt);
        var before = list.Signature();
        // A second build of the untouched scene must give the same signature, or an idle frame
        // would look like a changed one.
        list.Build(Rt);
        Assert.Equal(before, list.Signature());

        switch (change)
        {
            // Half a reference pixel is a quarter of a window pixel here, so even movement below
            // one pixel has to count.
            case "move": box.transform.localPosition += new Vector3(0.5f, 0, 0); break;
            case "tint": img.color = new Color(1, 0.9f, 0.9f, 1); break;
            case "fill": img.fillAmount = 0.51f; break;
            case "text": label.text = "Play!"; break;
            case "outline": label.outlineWidth = 2; label.outlineColor = Color.black; break;
            case "hide": box.SetActive(false); break;
            // The scene holds no world sprites, yet moving the camera must still change the
            // signature.
            case "camera": cam.transform.position += new Vector3(0.1f, 0, 0); break;
        }
        list.Build(Rt);
        Assert.NotEqual(before, list.Signature());
    }
}
