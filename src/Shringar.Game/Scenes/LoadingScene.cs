/*
 * Lays out the loading screen and hands its live parts to one component. The nodes come first: a
 * tap catcher, the title, the spinner, a hidden tap hint, a tip line and the progress bar.
 * LoadingHandeler_CB then receives the bar, percentage, spinner, hint and button. The button's
 * listener is added last, because it calls a method on that component.
 */
using System.Numerics;
using Shringar.Engine;
using Shringar.Game.Core;
using Shringar.Game.Effects;
using Shringar.Game.Services;
using static Shringar.Game.Scenes.Shared.Palette;
using static Shringar.Game.Scenes.Shared.UiKit;

namespace Shringar.Game.Scenes;

/// <summary>"Loading2" (the scene the hub chose) and "Loading" (back to the hub) share one screen.</summary>
internal static class LoadingScene
{
    public static void Build()
    {
        Camera(DeepMaroon);
        var canvas = Canvas("LoadingCanvas");
        Backdrop(canvas.transform, "Bg", "Bg/Loading");

        var screen = Node(canvas.transform, "LoadingScreen");
        // The transparent image draws nothing but gives the button a target graphic, so the screen
        // node itself can be tapped.
        var catcher = screen.AddComponent<Image>(i => { i.sprite = Resources.Load("UI/White"); i.color = Color.clear; });
        var button = screen.AddComponent<Button>(b => b.targetGraphic = catcher);

        var title = Image(screen.transform, "Title", "Logo/Title", Top, new Vector2(0, -300), new Vector2(900, 324));
        title.gameObject.AddComponent<Pulse>(p => { p.Amount = 0.03f; p.Period = 1.4f; });

        var indicator = Node(screen.transform, "LoadingIndicator");
        indicator.GetRect().Place(Center, new Vector2(0, 280), new Vector2(220, 220));
        var ring = Image(indicator.transform, "Ring", "UI/LoadingRing", Center, Vector2.Zero, new Vector2(200, 200));
        ring.gameObject.AddComponent<Spin>();
        var heart = Image(indicator.transform, "Heart", "UI/Heart", Center, Vector2.Zero, new Vector2(80, 80));
        heart.gameObject.AddComponent<Pulse>(p => { p.Amount = 0.12f; p.Period = 0.5f; });

        // The hint shares the spinner's centre anchor and (0, 280) offset, so the two would
        // overlap if shown together. It starts inactive, and the loader holds both.
        var hint = Image(screen.transform, "TapHint", "UI/ButtonGold", Center, new Vector2(0, 280), new Vector2(640, 150), sliced: true);
        var hintText = Label(hint.transform, "Label", "TAP TO CONTINUE", 54, Ivory, Center, new Vector2(0, 4), new Vector2(560, 100));
        hintText.outlineColor = Color.Hex("#7A4A00");
        hint.gameObject.AddComponent<Pulse>();
        hint.gameObject.SetActive(false);

        var tip = Label(screen.transform, "Tip", "", 40, Ivory, Center, new Vector2(0, -60), new Vector2(940, 70));
        tip.outlineWidth = 2f;
        tip.gameObject.AddComponent<LoadingTip>();

        var back = Image(screen.transform, "BarBack", "UI/ProgressBack", Center, new Vector2(0, 30), new Vector2(860, 70), sliced: true);
        // As a child of the bar's back, the fill moves with it. Its zero width here agrees with
        // the "0%" label.
        var fill = Image(back.transform, "Fill", "UI/ProgressFill", Center, Vector2.Zero, new Vector2(0, -16), sliced: true);
        fill.gameObject.AddComponent<SlicedFill>();
        var percent = Label(screen.transform, "Percent", "0%", 64, Haldi, Center, new Vector2(0, 120), new Vector2(300, 90));

        var loader = screen.AddComponent<LoadingHandeler_CB>(l =>
        {
            l.sceneUnloking = SceneUnlocking.FromSceneString;
            l.slider = fill;
            l.sliderText = percent;
            l.loadingIndicator = indicator;
            l.tapHint = hint.gameObject;
            l.loadingButton = button;
        });
        // The listener is bound to this loader instance, so the component has to exist before this
        // line.
        button.onClick.AddListener(loader.LoadNextScene);
        // The medium rectangle sits in the lower half while the screen is up; the loading itself keeps above it.
        screen.AddComponent<BigBannerLoading>();
    }
}
