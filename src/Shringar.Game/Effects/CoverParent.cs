using System.Numerics;
using Shringar.Engine;

namespace Shringar.Game.Effects;

/// <summary>Keeps a 1080×1920 picture covering its parent whatever the window's proportions.</summary>
public sealed class CoverParent : MonoBehaviour
{
    protected override void LateUpdate() => Fit();
    protected override void Start() => Fit();

    private void Fit()
    {
        if (rectTransform is not { } rt) return;
        var p = rt.ParentSize;
        if (p.X <= 0 || p.Y <= 0) return;
        var s = MathF.Max(p.X / ScreenInfo.ReferenceWidth, p.Y / ScreenInfo.ReferenceHeight);
        rt.sizeDelta = new Vector2(ScreenInfo.ReferenceWidth * s, ScreenInfo.ReferenceHeight * s);
        if (KeepTop) rt.anchoredPosition = new Vector2(rt.anchoredPosition.X, (p.Y - rt.sizeDelta.Y) / 2);
    }

    /// <summary>A wide window crops the picture's top and bottom; this keeps its top (a garland, a sky) in view.</summary>
    public bool KeepTop;
}
