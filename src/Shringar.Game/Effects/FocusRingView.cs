using System.Numerics;
using Shringar.Engine;
using Shringar.Game.Core;

namespace Shringar.Game.Effects;

/// <summary>
/// Draws the keyboard's focus as a gold ring round the control it is on, over every screen and popup,
/// and a fainter one round the card a click would pick. Lives for the whole run.
/// </summary>
public sealed class FocusRingView : MonoBehaviour
{
    /// <summary>How far the ring stands out round its control, in window pixels per reference pixel.</summary>
    private const float Margin = 14f;

    private sealed class RunState { public bool Built; }

    /// <summary>
    /// The game's names for the ways back out of its popups. Not the Time's Up "NoThanksBtn": that one
    /// leaves the match, which a back key pressed out of habit must not do.
    /// </summary>
    private static readonly HashSet<string> BackNames = new(StringComparer.Ordinal)
    {
        "Close", "CloseButton", "CloseBtn", "popUpClose", "Stay", "StayBtn", "StayButton", "NoThanks", "NothanksBtn", "NotNow",
    };

    public Image? Ring;
    public Image? Hover;

    public static void Build()
    {
        var s = GameRun.Current.Local<RunState>();
        if (s.Built) return;
        s.Built = true;
        Runtime.Current.Focus.IsBackButton = go => BackNames.Contains(go.name);
        var canvas = Scenes.Shared.UiKit.Canvas("FocusCanvas", 32000);
        var view = canvas.AddComponent<FocusRingView>();
        view.Ring = Ring9(canvas.transform, "FocusRing", 1f);
        view.Hover = Ring9(canvas.transform, "HoverRing", 0.55f);
    }

    private static Image Ring9(Transform parent, string name, float alpha)
    {
        var img = Scenes.Shared.UiKit.Image(parent, name, "UI/FocusRing", Scenes.Shared.UiKit.Center, Vector2.Zero, new Vector2(100, 100), sliced: true);
        img.color = Color.white.WithAlpha(alpha);
        img.gameObject.SetActive(false);
        return img;
    }

    // Kept once awake: a scene being built wakes only the objects still in it.
    protected override void Awake() => DontDestroyOnLoad(gameObject);

    protected override void LateUpdate()
    {
        var nav = Runtime.Current.Focus;
        var focused = nav.ShowFocus ? nav.Focused : null;
        Place(Ring, focused);
        // While the keys lead, the pointer's mark would only compete with the ring.
        Place(Hover, focused == null ? nav.Hovered : null);
    }

    private static void Place(Image? ring, GameObject? on)
    {
        if (ring == null) return;
        Rect? r = on != null && on.activeInHierarchy ? Runtime.Current.Focus.WindowRectOf(on) : null;
        if (r is not { } w)
        {
            if (ring.gameObject.activeSelf) ring.gameObject.SetActive(false);
            return;
        }
        var screen = Runtime.Current.Screen;
        var k = screen.CanvasScale;
        var rt = ring.rectTransform!;
        rt.anchoredPosition = new Vector2((w.center.X - screen.width / 2f) / k, (screen.height / 2f - w.center.Y) / k);
        rt.sizeDelta = new Vector2(w.width / k + 2 * Margin, w.height / k + 2 * Margin);
        if (!ring.gameObject.activeSelf) ring.gameObject.SetActive(true);
    }
}
