/*
 * Puts up a screen made of a camera, a canvas with a backdrop and title panel, and one button that
 * opens the MainSelection scene. Build calls Frame first, because the button needs the canvas as
 * its parent and the navigation component that Frame attaches to it.
 */
using System.Numerics;
using Shringar.Engine;
using Shringar.Game.Core;
using static Shringar.Game.Scenes.Shared.Palette;
using static Shringar.Game.Scenes.Shared.UiKit;

namespace Shringar.Game.Scenes;

/// <summary>Stand-in screens for scenes still to come: a themed backdrop, the scene's name and a way on.</summary>
internal static class PlaceholderScene
{
    public static void Build(string sceneName, string backdrop)
    {
        var (canvas, nav) = Frame(sceneName, backdrop);
        Button(canvas.transform, "BackButton", "UI/ButtonPink", "Back to Hub", Bottom, new Vector2(0, 420), new Vector2(640, 160),
            () => nav.Open("MainSelection"));
    }

    private static (GameObject Canvas, PlaceholderNavigation Nav) Frame(string sceneName, string backdrop)
    {
        Camera(DeepMaroon);
        var canvas = Canvas("Canvas");
        // The backdrop comes before the title panel so that the panel is drawn over it.
        Backdrop(canvas.transform, "Bg", backdrop);
        var panel = Image(canvas.transform, "TitlePanel", "UI/PanelMaroon", Top, new Vector2(0, -330), new Vector2(940, 260), sliced: true);
        Label(panel.transform, "Title", sceneName, 72, Haldi, Center, Vector2.Zero, new Vector2(860, 180));
        var nav = canvas.AddComponent<PlaceholderNavigation>();
        return (canvas, nav);
    }
}
