using System.Numerics;
using Shringar.Engine;

namespace Shringar.Game.Tests.Match;

/// <summary>The match in a landscape window, against the same scene in a portrait one.</summary>
public sealed class WideLayoutTests
{
    private static (Vector3[] View, Vector3[] Wardrobe, float MinLabelPx) Measure(int width, int height)
    {
        using var m = new MatchHost("Multi-Indian Lehnga", width: width, height: height);
        m.Host.Frames(3);
        var screen = m.Host.Runtime.Screen;
        float Px(float world) => world * screen.CanvasScale * ScreenInfo.PixelsPerUnit;
        Vector3[] Corners(string path)
        {
            var c = new Vector3[4];
            ((RectTransform)m.Host.Find(path)!.transform).GetWorldCorners(c);
            return [.. c.Select(v => new Vector3(Px(v.X), Px(v.Y), 0))];
        }
        // The labels of the wardrobe and the top bar, as the window draws them.
        var labels = new[] { "Wardrobe", "TimerObj", "OpponentBadge", "CoinsPanel" }
            .SelectMany(n => m.Host.Find("MatchCanvas/" + n)!.GetComponentsInChildren<Text>())
            .Where(t => t.gameObject.activeInHierarchy && t.text.Length > 0);
        return (Corners("MatchCanvas/CharacterView"), Corners("MatchCanvas/Wardrobe"), labels.Min(t => Px(t.fontSize * t.transform.lossyScale.Y)));
    }

    [Fact]
    public void A_wide_window_puts_the_wardrobe_beside_a_bride_as_tall_as_the_window_with_labels_of_14_px()
    {
        var (view, wardrobe, label) = Measure(1280, 720);
        Assert.True(view[2].X <= wardrobe[0].X + 1, $"the bride's view ({view[2].X:F0} px) runs into the wardrobe ({wardrobe[0].X:F0} px)");
        Assert.True(view[1].Y - view[0].Y >= 0.8f * 720, $"the bride's view is {view[1].Y - view[0].Y:F0} px tall");
        Assert.True(label >= 14, $"a label is {label:F1} px");

        // Portrait keeps the built layout: the wardrobe across the width, under the bride.
        (view, wardrobe, _) = Measure(540, 960);
        Assert.True(wardrobe[1].Y <= view[0].Y + 1 && wardrobe[2].X - wardrobe[0].X > 500);
    }
}
