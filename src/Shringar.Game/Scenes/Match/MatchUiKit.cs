/*
 * Creates the match screen's UI objects in code and keeps full-screen art filling its parent. Node
 * makes a child object, stretched or placed at an anchor; Picture, Label and Press put an image, a
 * text or a button on one; PillButton and HorizontalList combine these into finished controls. The
 * builders share no state beyond the fixed colours, but a button needs its image to exist first.
 * FullScreenCover stands apart from them: it resizes its own rect at start and again in every
 * LateUpdate.
 */
using System.Numerics;
using Shringar.Engine;

namespace Shringar.Game.Scenes.Match;

/// <summary>Small builders for the match screen, on the 1080×1920 reference canvas.</summary>
internal static class MatchUiKit
{
    public static readonly Color Gold = Color.Hex("#D4AF37");
    public static readonly Color Haldi = Color.Hex("#FFC83D");
    public static readonly Color Ivory = Color.Hex("#FFF8E7");
    public static readonly Color Maroon = Color.Hex("#7B1E3A");
    public static readonly Color DeepMaroon = Color.Hex("#4A0C22");
    public static readonly Color Rani = Color.Hex("#E91E63");

    public static GameObject Node(Transform parent, string name, bool active = true)
    {
        var go = GameObject.CreateUI(name, parent);
        Rect(go).Stretch();
        if (!active) go.SetActive(false);
        return go;
    }

    public static GameObject Node(Transform parent, string name, Vector2 anchor, Vector2 pos, Vector2 size, Vector2? pivot = null)
    {
        var go = GameObject.CreateUI(name, parent);
        Rect(go).Place(anchor, pos, size, pivot);
        return go;
    }

    public static RectTransform Rect(GameObject go) => (RectTransform)go.transform;

    /// <summary>
    /// A null sprite gives an Image with no picture, for callers that set one later. Raycast hits
    /// are off unless asked for, so decoration does not take taps meant for controls beneath it.
    /// </summary>
    public static Image Picture(GameObject go, string? sprite, bool sliced = false, bool hits = false)
    {
        return go.AddComponent<Image>(i =>
        {
            i.sprite = sprite is null ? null : Resources.Load(sprite);
            i.type = sliced ? ImageType.Sliced : ImageType.Simple;
            i.raycastTarget = hits;
        });
    }

    public static Image Picture(Transform parent, string name, string sprite, Vector2 anchor, Vector2 pos, Vector2 size, bool sliced = false) =>
        Picture(Node(parent, name, anchor, pos, size), sprite, sliced);

    public static Text Label(Transform parent, string name, string text, int fontSize, Color color, Vector2 anchor, Vector2 pos, Vector2 size)
    {
        var go = Node(parent, name, anchor, pos, size);
        return go.AddComponent<Text>(t =>
        {
            t.text = text;
            t.fontSize = fontSize;
            t.color = color;
            t.outlineColor = DeepMaroon.WithAlpha(0.85f);
            // The outline grows with the text but stays at least 2 units wide: size 56 gives 4,
            // while sizes up to 28 give 2.
            t.outlineWidth = Math.Max(2f, fontSize / 14f);
            t.bestFit = true;
        });
    }

    public static Button Press(GameObject go, Image face, Action onClick)
    {
        // Picture leaves raycasts off by default, so the face has to be switched on here or the
        // button would get no taps.
        face.raycastTarget = true;
        var b = go.AddComponent<Button>(b => b.targetGraphic = face);
        b.onClick.AddListener(onClick);
        return b;
    }

    public static Button PillButton(Transform parent, string name, string sprite, string text, Vector2 anchor, Vector2 pos, Vector2 size, Action onClick)
    {
        var go = Node(parent, name, anchor, pos, size);
        var b = Press(go, Picture(go, sprite, sliced: true), onClick);
        // The text area is 50 narrower and 24 shorter than the button, so a 300×130 button leaves
        // 250×106 for its label.
        Label(go.transform, "Label", text, 40, Ivory, new Vector2(0.5f, 0.5f), new Vector2(0, 3), size - new Vector2(50, 24));
        return b;
    }

    /// <summary>A horizontal list that scrolls inside a masked viewport; answers its content.</summary>
    public static RectTransform HorizontalList(GameObject host, float contentWidth)
    {
        var viewport = Node(host.transform, "Viewport");
        viewport.AddComponent<RectMask2D>();
        // A clear backing so a drag anywhere along the row scrolls it.
        Picture(viewport, "UI/White", hits: true).color = Color.clear;
        var content = GameObject.CreateUI("Content", viewport.transform);
        var rt = Rect(content);
        // Anchored to the viewport's left edge over its full height, so a sizeDelta of
        // (contentWidth, 0) means exactly that width and the viewport's own height. The width is
        // not measured from the children; the caller must work it out.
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
        });
        return rt;
    }
}

/// <summary>Keeps a 1080×1920 picture covering its parent whatever the window's proportions.</summary>
public sealed class FullScreenCover : MonoBehaviour
{
    protected override void Start() => Fit();
    protected override void LateUpdate() => Fit();

    private void Fit()
    {
        if (rectTransform is not { } rt) return;
        var p = rt.ParentSize;
        // A parent without a size yet leaves the rect as it is; the next LateUpdate tries again.
        if (p.X <= 0 || p.Y <= 0) return;
        // The larger ratio fills both directions and lets the other overflow. A 1920×1080 parent
        // gives max(1.78, 0.56), so the picture becomes 1920×3413; the smaller ratio would leave
        // bars at the sides.
        var s = MathF.Max(p.X / ScreenInfo.ReferenceWidth, p.Y / ScreenInfo.ReferenceHeight);
        rt.sizeDelta = new Vector2(ScreenInfo.ReferenceWidth * s, ScreenInfo.ReferenceHeight * s);
    }
}
