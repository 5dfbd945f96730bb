/*
 * Holds the display state of images and texts: a shared colour and raycast flag, plus the settings
 * each kind adds. Setting a field only stores it; nothing here draws or lays out. The button tint
 * is kept apart from the colour, so pressing or disabling a control leaves the chosen colour
 * untouched.
 */
using System.Numerics;
using Shringar.Engine.Tweening;

namespace Shringar.Engine;

public abstract class Graphic : Behaviour
{
    public Color color = Color.white;
    public bool raycastTarget = true;
    /// <summary>Multiplied into the colour by a button's pressed and disabled states.</summary>
    internal Color TransitionTint = Color.white;

    public float alpha
    {
        get => color.a;
        set => color = color.WithAlpha(value);
    }

    /// <summary>
    /// The tween is started here but not returned, so the caller gets no handle for stopping it.
    /// </summary>
    public void CrossFadeAlpha(float target, float duration, bool ignoreTimeScale) =>
        TweenExtensions.DOFade(this, target, duration).SetUpdate(ignoreTimeScale);
}

public enum ImageType { Simple, Sliced, Tiled, Filled }
public enum FillMethod { Horizontal, Vertical, Radial90, Radial180, Radial360 }

public sealed class Image : Graphic
{
    private Sprite? _sprite;
    public ImageType type = ImageType.Simple;
    public FillMethod fillMethod = FillMethod.Radial360;
    public float fillAmount = 1f;
    /// <summary>Horizontal: 0 left, 1 right. Vertical: 0 bottom, 1 top. Radial360: 0 bottom, 1 right, 2 top, 3 left.</summary>
    public int fillOrigin;
    public bool fillClockwise = true;
    public bool preserveAspect;

    public Sprite? sprite
    {
        get => _sprite;
        set => _sprite = value;
    }

    /// <summary>Sets the sprite by resource name; an unknown name leaves no sprite.</summary>
    public void SetSprite(string resourcePath) => _sprite = Resources.Load(resourcePath);

    public void SetNativeSize()
    {
        if (_sprite is null || rectTransform is not { } rt) return;
        // Size is the parent's size times the anchor spread, plus sizeDelta, so the anchors must
        // coincide before sizeDelta alone is the size. Stretched from 0 to 1 in a parent 400 wide,
        // a sprite 64 wide would come out at 464.
        rt.anchorMax = rt.anchorMin;
        rt.sizeDelta = new Vector2(_sprite.Width, _sprite.Height);
    }
}

public enum TextAnchor { UpperLeft, UpperCenter, UpperRight, MiddleLeft, MiddleCenter, MiddleRight, LowerLeft, LowerCenter, LowerRight }
public enum FontStyle { Normal, Bold, Italic, BoldAndItalic }

public sealed class Text : Graphic
{
    public string text = "";
    public int fontSize = 40;
    public FontStyle fontStyle = FontStyle.Bold;
    public TextAnchor alignment = TextAnchor.MiddleCenter;
    public Color outlineColor = Color.clear;
    public float outlineWidth;
    public float lineSpacing = 1f;
    /// <summary>Shrinks the font so the text fits its rectangle.</summary>
    public bool bestFit;
    public int minFontSize = 10;

    /// <summary>
    /// Overrides the base default of true; text that should take the pointer must set raycastTarget
    /// after construction.
    /// </summary>
    public Text() => raycastTarget = false;
}
