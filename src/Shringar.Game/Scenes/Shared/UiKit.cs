/*
 * Builds the cameras, canvases, pictures, labels, buttons and lists that scenes assemble in code.
 * Each builder creates its object under the given parent, places it and returns the object or its
 * main component for further changes. The layers build on each other: Node creates and places,
 * Picture and Label add the visible part, Press makes a picture tappable, and Button and
 * PillButton combine them all. Nothing is cached, so each call makes new objects.
 */
using System.Numerics;
using Shringar.Engine;
using Shringar.Game.Effects;
using static Shringar.Game.Scenes.Shared.Palette;

namespace Shringar.Game.Scenes.Shared;

/// <summary>Small builders for the objects every screen is made of, on the 1080×1920 reference canvas.</summary>
internal static class UiKit
{
    /// <summary>
    /// Anchors are fractions of the parent with y growing upwards, so Top has y = 1 and a position
    /// below it needs a negative y.
    /// </summary>
    public static readonly Vector2 Center = new(0.5f, 0.5f);
    public static readonly Vector2 Top = new(0.5f, 1f);
    public static readonly Vector2 Bottom = new(0.5f, 0f);

    /// <summary>Label outlines: a font size over this; the match screen's smaller text draws a heavier one.</summary>
    public const float HubOutline = 16f;
    /// <summary>
    /// The smaller divisor gives the thicker line: size 40 over 14 is about 2.9, where 16 would
    /// give 2.5.
    /// </summary>
    public const float MatchOutline = 14f;

    public static GameObject Camera(Color background)
    {
        var go = new GameObject("Main Camera") { tag = "MainCamera" };
        go.AddComponent<Camera>(c => c.backgroundColor = background);
        return go;
    }

    public static GameObject Canvas(string name, int sortingOrder = 0)
    {
        var go = GameObject.CreateUI(name, null);
        go.AddComponent<Canvas>(c => c.sortingOrder = sortingOrder);
        return go;
    }

    /// <summary>A node filling its parent.</summary>
    public static GameObject Node(Transform parent, string name, bool active = true)
    {
        // A stretched node follows its parent's size; the overload with anchor, position and size
        // makes a fixed one instead.
        var go = GameObject.CreateUI(name, parent);
        go.GetRect().Stretch();
        if (!active) go.SetActive(false);
        return go;
    }

    public static GameObject Node(Transform parent, string name, Vector2 anchor, Vector2 pos, Vector2 size, Vector2? pivot = null)
    {
        var go = GameObject.CreateUI(name, parent);
        go.GetRect().Place(anchor, pos, size, pivot);
        return go;
    }

    /// <summary>
    /// The cast throws for an object whose transform is not a RectTransform, so use it on objects
    /// made through CreateUI.
    /// </summary>
    public static RectTransform GetRect(this GameObject go) => (RectTransform)go.transform;

    public static RectTransform Rect(GameObject go) => go.GetRect();

    /// <summary>A picture on an object of its own; it takes no taps.</summary>
    public static Image Image(Transform parent, string name, string sprite, Vector2 anchor, Vector2 pos, Vector2 size, bool sliced = false) =>
        Picture(Node(parent, name, anchor, pos, size), sprite, sliced);

    /// <summary>
    /// Pictures ignore taps unless hits is set, so decoration can't block a button beneath it. A
    /// null sprite name skips the load and leaves the image without a sprite.
    /// </summary>
    public static Image Picture(GameObject go, string? sprite, bool sliced = false, bool hits = false) =>
        go.AddComponent<Image>(i =>
        {
            i.sprite = sprite is null ? null : Resources.Load(sprite);
            i.type = sliced ? ImageType.Sliced : ImageType.Simple;
            i.raycastTarget = hits;
        });

    /// <summary>A full-screen picture that keeps its proportions and covers any window shape.</summary>
    public static Image Backdrop(Transform parent, string name, string sprite)
    {
        // The reference size supplies the starting proportions; CoverParent then handles the fit
        // to the window.
        var img = Image(parent, name, sprite, Center, Vector2.Zero, new Vector2(ScreenInfo.ReferenceWidth, ScreenInfo.ReferenceHeight));
        img.gameObject.AddComponent<CoverParent>();
        return img;
    }

    public static Text Label(Transform parent, string name, string text, int fontSize, Color color, Vector2 anchor, Vector2 pos, Vector2 size,
        float outline = HubOutline)
    {
        var go = Node(parent, name, anchor, pos, size);
        return go.AddComponent<Text>(t =>
        {
            t.text = text;
            t.fontSize = fontSize;
            t.color = color;
            t.outlineColor = DeepMaroon.WithAlpha(0.85f);
            // The outline scales with the text but never drops below 2: size 54 over 16 gives
            // 3.375, while size 20 would give 1.25 and is raised to 2.
            t.outlineWidth = Math.Max(2f, fontSize / outline);
            t.bestFit = true;
        });
    }

    /// <summary>Makes an object's picture a button.</summary>
    public static Button Press(GameObject go, Image face, Action onClick)
    {
        // Picture turns raycasts off by default, so without this line the button would receive no
        // taps.
        face.raycastTarget = true;
        var b = go.AddComponent<Button>(b => b.targetGraphic = face);
        b.onClick.AddListener(onClick);
        return b;
    }

    /// <summary>The hub's large buttons.</summary>
    public static Button Button(Transform parent, string name, string sprite, string label, Vector2 anchor, Vector2 pos, Vector2 size, Action onClick)
    {
        var img = Image(parent, name, sprite, anchor, pos, size, sliced: true);
        var b = Press(img.gameObject, img, onClick);
        // The text box is 60 narrower and 30 lower than the button, so a 400×120 button leaves
        // 340×90 for its label. Sizes at or below that margin leave no room.
        var t = Label(img.transform, "Label", label, 54, Ivory, Center, new Vector2(0, 4), size - new Vector2(60, 30));
        // Replaces the outline colour Label has just set, so it has to follow that call.
        t.outlineColor = Color.Hex("#860E3C");
        return b;
    }

    /// <summary>The match screen's smaller buttons.</summary>
    public static Button PillButton(Transform parent, string name, string sprite, string text, Vector2 anchor, Vector2 pos, Vector2 size, Action onClick)
    {
        var go = Node(parent, name, anchor, pos, size);
        // The picture and the button share one object here, and the label becomes its child, so
        // moving or hiding that object takes all three along.
        var b = Press(go, Picture(go, sprite, sliced: true), onClick);
        Label(go.transform, "Label", text, 40, Ivory, Center, new Vector2(0, 3), size - new Vector2(50, 24), MatchOutline);
        return b;
    }

    /// <summary>A horizontal list that scrolls inside a masked viewport, one <paramref name="step"/> per wheel notch; answers its content.</summary>
    public static RectTransform HorizontalList(GameObject host, float contentWidth, float step)
    {
        var viewport = Node(host.transform, "Viewport");
        viewport.AddComponent<RectMask2D>();
        // A clear backing so a drag anywhere along the row scrolls it.
        Picture(viewport, "UI/White", hits: true).color = Color.clear;
        var content = GameObject.CreateUI("Content", viewport.transform);
        var rt = content.GetRect();
        // Anchored to the viewport's left edge over its full height. With both x anchors equal,
        // sizeDelta.x is the real width, and its y of 0 means exactly the viewport's height. The
        // left pivot keeps the start of the list in place when the width changes.
        rt.anchorMin = new Vector2(0, 0);
        rt.anchorMax = new Vector2(0, 1);
        rt.pivot = new Vector2(0, 0.5f);
        rt.sizeDelta = new Vector2(contentWidth, 0);
        rt.anchoredPosition = Vector2.Zero;
        host.AddComponent<ScrollRect>(s =>
        {
            s.horizontal = true;
            s.vertical = false;
            s.content = rt;
            s.viewport = Rect(viewport);
            s.scrollSensitivity = step;
        });
        // Callers parent their items to this content and place them themselves; nothing here lays
        // them out.
        return rt;
    }
}
