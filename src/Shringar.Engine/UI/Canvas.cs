using System.Numerics;

namespace Shringar.Engine;

public enum RenderMode { ScreenSpaceOverlay, ScreenSpaceCamera, WorldSpace }

/// <summary>
/// A layer of UI drawn in hierarchy order. A root canvas spans the layout canvas (reference pixels,
/// scaled 1:100 into world units); a nested canvas with its own sorting draws as a separate layer.
/// </summary>
public sealed class Canvas : Behaviour
{
    public RenderMode renderMode = RenderMode.ScreenSpaceOverlay;
    public int sortingOrder;
    public bool overrideSorting;
    /// <summary>False for what lies over the game rather than in it (ads, prompts): photos of the game leave it out.</summary>
    public bool inPhotos = true;

    public bool isRootCanvas => transform.parent is null || transform.parent.gameObject.GetComponentInParent<Canvas>() is null;

    protected override void OnEnable()
    {
        var list = Runtime.Current.Canvases;
        if (!list.Contains(this)) list.Add(this);
        if (isRootCanvas) Fit(Runtime.Current.Screen);
    }

    protected override void OnDisable() => Runtime.Current.Canvases.Remove(this);
    protected override void OnDestroy() => Runtime.Current.Canvases.Remove(this);

    internal void Fit(ScreenInfo screen)
    {
        if (renderMode == RenderMode.WorldSpace || transform is not RectTransform rt) return;
        rt.anchorMin = rt.anchorMax = new Vector2(0.5f, 0.5f);
        rt.pivot = new Vector2(0.5f, 0.5f);
        rt.sizeDelta = screen.CanvasSize;
        if (transform.parent is null)
        {
            rt.anchoredPosition = Vector2.Zero;
            rt.localScale = new Vector3(1f / ScreenInfo.PixelsPerUnit, 1f / ScreenInfo.PixelsPerUnit, 1f);
        }
    }

    /// <summary>Keeps every root canvas the size of the window's layout canvas.</summary>
    internal static void FitAll(Runtime rt)
    {
        foreach (var c in rt.Canvases) if (c.isRootCanvas) c.Fit(rt.Screen);
    }
}

/// <summary>Fades and gates input for a whole subtree.</summary>
public sealed class CanvasGroup : Behaviour
{
    public float alpha = 1f;
    public bool interactable = true;
    public bool blocksRaycasts = true;
    public bool ignoreParentGroups;
}

/// <summary>Clips the drawing and hit testing of its children to its rectangle.</summary>
public sealed class RectMask2D : Behaviour { }

/// <summary>Same clipping as <see cref="RectMask2D"/>; kept as its own name for scenes that use it.</summary>
public sealed class Mask : Behaviour
{
    public bool showMaskGraphic = true;
}
