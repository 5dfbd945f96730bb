/*
 * Creates cameras, canvases, images, labels and buttons in code, with the palette and anchor
 * points they share. The UI builders make an object with CreateUI, most of them place it by
 * anchor, position and size, and then they configure the component they add. Backdrop and Button
 * are composed from Image and Label, so a change to those two reaches them as well.
 */
using System.Numerics;
using Shringar.Engine;
using Shringar.Game.Effects;

namespace Shringar.Game.Scenes;

/// <summary>Small builders for the objects every screen is made of, on the 1080×1920 reference canvas.</summary>
internal static class SceneKit
{
    public static readonly Color Gold = Color.Hex("#D4AF37");
    public static readonly Color Haldi = Color.Hex("#FFC83D");
    public static readonly Color Ivory = Color.Hex("#FFF8E7");
    public static readonly Color Maroon = Color.Hex("#7B1E3A");
    public static readonly Color DeepMaroon = Color.Hex("#4A0C22");
    public static readonly Color Indigo = Color.Hex("#283593");

    /// <summary>
    /// Anchors are fractions of the parent with y growing upwards. An element anchored at Top
    /// therefore needs a negative y to move down into its parent, and one at Bottom a positive y.
    /// </summary>
    public static readonly Vector2 Center = new(0.5f, 0.5f);
    public static readonly Vector2 Top = new(0.5f, 1f);
    public static readonly Vector2 Bottom = new(0.5f, 0f);

    public static GameObject Camera(Color background)
    {
        var go = new GameObject("Main Camera") { tag = "MainCamera" };
        go.AddComponent<Camera>(c => c.backgroundColor = background);
        return go;
    }

    /// <summary>
    /// Created without a parent, so it is the root that the other builders' objects go under.
    /// </summary>
    public static GameObject Canvas(string name, int sortingOrder = 0)
    {
        var go = GameObject.CreateUI(name, null);
        go.AddComponent<Canvas>(c => c.sortingOrder = sortingOrder);
        return go;
    }

    /// <summary>
    /// Stretched over its whole parent, which makes it useful as a group that can be shown or
    /// hidden as one.
    /// </summary>
    public static GameObject Node(Transform parent, string name, bool active = true)
    {
        var go = GameObject.CreateUI(name, parent);
        go.GetRect().Stretch();
        if (!active) go.SetActive(false);
        return go;
    }

    /// <summary>
    /// The cast throws for an object whose transform is not a RectTransform, so use this only on UI
    /// objects such as those from CreateUI.
    /// </summary>
    public static RectTransform GetRect(this GameObject go) => (RectTransform)go.transform;

    /// <summary>
    /// Images ignore presses by default, so decoration does not block a control beneath it. A
    /// caller that wants presses must turn raycastTarget on, as Button does.
    /// </summary>
    public static Image Image(Transform parent, string name, string sprite, Vector2 anchor, Vector2 pos, Vector2 size, bool sliced = false)
    {
        var go = GameObject.CreateUI(name, parent);
        go.GetRect().Place(anchor, pos, size);
        return go.AddComponent<Image>(i =>
        {
            i.sprite = Resources.Load(sprite);
            i.type = sliced ? ImageType.Sliced : ImageType.Simple;
            i.raycastTarget = false;
        });
    }

    /// <summary>A full-screen picture that keeps its proportions and covers any window shape.</summary>
    public static Image Backdrop(Transform parent, string name, string sprite)
    {
        var img = Image(parent, name, sprite, Center, Vector2.Zero, new Vector2(ScreenInfo.ReferenceWidth, ScreenInfo.ReferenceHeight));
        img.gameObject.AddComponent<CoverParent>();
        return img;
    }

    public static Text Label(Transform parent, string name, string text, int fontSize, Color color, Vector2 anchor, Vector2 pos, Vector2 size)
    {
        var go = GameObject.CreateUI(name, parent);
        go.GetRect().Place(anchor, pos, size);
        return go.AddComponent<Text>(t =>
        {
            t.text = text;
            t.fontSize = fontSize;
            t.color = color;
            t.outlineColor = DeepMaroon.WithAlpha(0.85f);
            // The outline grows with the font but never drops below 2: size 72 gives 4.5, while
            // size 24 would give 1.5 and is raised to 2.
            t.outlineWidth = Math.Max(2f, fontSize / 16f);
            t.bestFit = true;
        });
    }

    public static Button Button(Transform parent, string name, string sprite, string label, Vector2 anchor, Vector2 pos, Vector2 size, Action onClick)
    {
        var img = Image(parent, name, sprite, anchor, pos, size, sliced: true);
        img.raycastTarget = true;
        var b = img.gameObject.AddComponent<Button>(b => b.targetGraphic = img);
        b.onClick.AddListener(onClick);
        // The label is inset by 60 across and 30 down to keep clear of the sprite's border, so a
        // 640 by 160 button leaves 580 by 130 for text. A button smaller than the inset would give
        // a negative size.
        var t = Label(img.transform, "Label", label, 54, Ivory, Center, new Vector2(0, 4), size - new Vector2(60, 30));
        t.outlineColor = Color.Hex("#860E3C");
        return b;
    }
}
