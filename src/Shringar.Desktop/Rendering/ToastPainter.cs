using System.Numerics;
using Shringar.Desktop.Platform;
using Shringar.Engine;
using EColor = Shringar.Engine.Color;

namespace Shringar.Desktop.Rendering;

/// <summary>Draws the current toast as a bubble above the bottom of the window, over everything else.</summary>
public sealed class ToastPainter(Renderer renderer, ToastService toasts, ISpriteProvider sprites)
{
    private const float FontSize = 44f, PadX = 56f, PadY = 34f, Bottom = 190f;
    private Engine.Sprite? _bubble;
    private bool _looked;
    private string? _laidText;
    private float _laidWidth, _textWidth;
    private TextLayout.Result _layout;

    public void Draw(int windowWidth, int windowHeight)
    {
        if (toasts.Current() is not { } t || t.Alpha <= 0.001f) return;
        if (!_looked) { _bubble = sprites.Load("UI/Toast"); _looked = true; }
        // Laid out in reference pixels, like the game's UI, so it keeps its size relative to the view.
        var s = Math.Min(windowWidth / ScreenInfo.ReferenceWidth, windowHeight / ScreenInfo.ReferenceHeight);
        var refW = windowWidth / s;
        var refH = windowHeight / s;
        var maxText = MathF.Min(refW * 0.84f, 900f) - 2 * PadX;
        // Laid out once per toast and width, not every frame it shows.
        if (t.Text != _laidText || maxText != _laidWidth)
        {
            _layout = renderer.Lay(t.Text, FontStyle.Bold, FontSize, maxText);
            _textWidth = 0;
            foreach (var l in _layout.Lines) _textWidth = MathF.Max(_textWidth, renderer.Measure(l, FontStyle.Bold, FontSize));
            _laidText = t.Text;
            _laidWidth = maxText;
        }
        var layout = _layout;
        var textW = _textWidth;
        var w = MathF.Max(textW + 2 * PadX, 260f);
        var h = layout.BlockHeight + 2 * PadY;
        var x = (refW - w) / 2;
        var y = refH - Bottom - h + (1 - t.Rise) * 40f;
        var m = Matrix3x2.CreateScale(s, -s);
        var local = new Rect(x, -(y + h), w, h);
        renderer.DrawSpriteAt(_bubble, local, m, _bubble is null ? new EColor(0.3f, 0.05f, 0.15f, 0.92f * t.Alpha) : new EColor(1, 1, 1, t.Alpha));
        var textRect = new Rect(x, -(y + h) + 4f, w, h);
        renderer.DrawTextBlock(layout, FontStyle.Bold, TextAnchor.MiddleCenter, textRect, m, new EColor(1f, 0.97f, 0.9f, t.Alpha), null, 0);
    }
}
