/*
 * Opens the match at three window sizes and compares the world-space box of each listed label with
 * that of its panel, shrunk by the panel's rim. Paths in Cases are relative to MatchCanvas, and a
 * path that no longer resolves fails the test too.
 */
using System.Numerics;
using Shringar.Engine;

namespace Shringar.Game.Tests.Match;

/// <summary>Labels of the match's panels sit inside their panel's rim at portrait, tablet and landscape sizes.</summary>
public sealed class LayoutFitTests
{
    /// <summary>
    /// Corners 0 and 2 are diagonally opposite, so they are enough for an unrotated rectangle.
    /// Taking the minimum and maximum per axis keeps the box ordered even if a scale is mirrored.
    /// </summary>
    private static (Vector2 Min, Vector2 Max) Bounds(RectTransform rt)
    {
        Span<Vector3> c = stackalloc Vector3[4];
        rt.GetWorldCorners(c);
        var min = new Vector2(MathF.Min(c[0].X, c[2].X), MathF.Min(c[0].Y, c[2].Y));
        var max = new Vector2(MathF.Max(c[0].X, c[2].X), MathF.Max(c[0].Y, c[2].Y));
        return (min, max);
    }

    // (label, panel it must stay inside, the panel's rim in its own units)
    private static readonly (string Label, string Panel, float Rim)[] Cases =
    [
        ("ReviewActionBar/BackBtn/Caption", "ReviewActionBar", 12),
        ("ReviewActionBar/CameraBtn/Caption", "ReviewActionBar", 12),
        ("ReviewActionBar/Title", "ReviewActionBar", 12),
        ("TimesUpPanel/Card/Offers/CoinsOffer", "TimesUpPanel/Card", 40),
        ("TimesUpPanel/Card/Offers/VideoOffer", "TimesUpPanel/Card", 40),
        ("TimesUpPanel/Card/Offers/VideoHint", "TimesUpPanel/Card", 40),
        ("TimesUpPanel/Card/Look", "TimesUpPanel/Card", 40),
        ("WaitingPanel/Title", "WaitingPanel", 40),
    ];

    [Theory]
    [InlineData(540, 960)]
    [InlineData(768, 1024)]
    [InlineData(1280, 720)]
    public void Panel_labels_stay_inside_the_panel_rim(int width, int height)
    {
        using var m = new MatchHost("Multi-Indian Lehnga", width: width, height: height);
        m.Host.Frame();
        foreach (var (label, panel, rim) in Cases)
        {
            var p = (RectTransform)m.Host.Find("MatchCanvas/" + panel)!.transform;
            var (pMin, pMax) = Bounds(p);
            // Converts the rim from the panel's own units to world units. A panel 600 units wide
            // that covers 300 in the world turns a rim of 40 into 20. The same inset is used
            // vertically, which relies on the panel being scaled evenly.
            var inset = rim * (pMax.X - pMin.X) / p.rect.width;
            var (lMin, lMax) = Bounds((RectTransform)m.Host.Find("MatchCanvas/" + label)!.transform);
            Assert.True(lMin.X >= pMin.X + inset && lMax.X <= pMax.X - inset && lMin.Y >= pMin.Y + inset && lMax.Y <= pMax.Y - inset,
                $"{label} ({lMin}..{lMax}) leaves {panel}'s rim ({pMin}..{pMax}, rim {inset})");
        }
    }
}
