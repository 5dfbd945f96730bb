using System.Numerics;
using Shringar.Engine;

namespace Shringar.Game.Scenes.Match;

/// <summary>
/// The match in a window wider than tall: the portrait layout would leave the bride a small figure over a
/// wardrobe stretched across the whole width, all drawn at the scale that fits 1920 reference pixels into the
/// window's height. Here the bride takes the left half at full height and the wardrobe stands beside her on
/// the right, both scaled up so their text stays readable. A portrait window gets the built layout back.
/// </summary>
public sealed class WideLayout : MonoBehaviour
{
    public RectTransform? View, Wardrobe, Submit, Preview;
    /// <summary>The clock, score, coins and rival's badge at the top: grown in place from their corners.</summary>
    public RectTransform[] TopBar = [];

    private Vector2 _canvas = new(-1, -1);
    private Snapshot[] _portrait = [];

    private readonly record struct Snapshot(RectTransform Rect, Vector2 AnchorMin, Vector2 AnchorMax, Vector2 Pivot, Vector2 Size, Vector2 Position, Vector3 Scale);

    /// <summary>How much the wardrobe and the bride grow in a wide window (1 in a portrait one).</summary>
    public float Scale { get; private set; } = 1f;

    protected override void Start() => Apply();

    protected override void LateUpdate() => Apply();

    private void Apply()
    {
        var size = Runtime.Current.Screen.CanvasSize;
        if (size == _canvas) return;
        _canvas = size;
        if (_portrait.Length == 0)
            _portrait = [.. new[] { View, Wardrobe, Submit, Preview }.Concat(TopBar).OfType<RectTransform>()
                .Select(r => new Snapshot(r, r.anchorMin, r.anchorMax, r.pivot, r.sizeDelta, r.anchoredPosition, r.localScale))];
        foreach (var s in _portrait)
        {
            s.Rect.anchorMin = s.AnchorMin; s.Rect.anchorMax = s.AnchorMax; s.Rect.pivot = s.Pivot;
            s.Rect.sizeDelta = s.Size; s.Rect.anchoredPosition = s.Position; s.Rect.localScale = s.Scale;
        }
        Scale = 1f;
        // Wide enough that the wardrobe at its portrait width fits beside a full-height bride.
        if (size.X < size.Y * 1.2f || View is null || Wardrobe is null) return;

        const float bottom = MatchSceneBuilder.BannerStrip, wardrobeW = 1056f;
        var half = size.X / 2;
        // The wardrobe grows until it fills the right half's width or the height under the top bar.
        var k = MathF.Min((half - 60) / wardrobeW, (size.Y - 460 - bottom - 200) / MatchSceneBuilder.WardrobeHeight);
        k = Math.Clamp(k, 1f, 1.8f);
        Scale = k;
        var top = 230f * k;
        Place(Wardrobe, new Vector2(1, 0), new Vector2(-40, bottom + 40), new Vector2(wardrobeW, MatchSceneBuilder.WardrobeHeight), k);
        var wardrobeTop = bottom + 40 + MatchSceneBuilder.WardrobeHeight * k;
        if (Submit is not null) Place(Submit, new Vector2(1, 0), new Vector2(-40 - Submit.sizeDelta.X * k / 2, wardrobeTop + 40 + Submit.sizeDelta.Y * k / 2), Submit.sizeDelta, k, centred: true);

        // The bride's view: the left half, as tall as the window below the top bar, scaled to that height.
        var v = MathF.Min((size.Y - top) / MatchSceneBuilder.CharacterViewHeight, half / 1080f);
        v = MathF.Max(1f, v);
        View.anchorMin = View.anchorMax = new Vector2(0, 1);
        View.pivot = new Vector2(0.5f, 1);
        View.sizeDelta = new Vector2(half / v, MatchSceneBuilder.CharacterViewHeight);
        View.anchoredPosition = new Vector2(half / 2, -top / 2);
        View.localScale = new Vector3(v, v, 1);
        if (Preview is not null) Place(Preview, new Vector2(0, 0), new Vector2(100 * k, bottom + 120 * k), Preview.sizeDelta, k, centred: true);
        foreach (var r in TopBar)
        {
            r.anchoredPosition *= k;
            r.localScale = new Vector3(k, k, 1);
        }
    }

    private static void Place(RectTransform r, Vector2 corner, Vector2 position, Vector2 size, float scale, bool centred = false)
    {
        r.anchorMin = r.anchorMax = corner;
        r.pivot = centred ? new Vector2(0.5f, 0.5f) : corner;
        r.sizeDelta = size;
        r.anchoredPosition = position;
        r.localScale = new Vector3(scale, scale, 1);
    }
}
