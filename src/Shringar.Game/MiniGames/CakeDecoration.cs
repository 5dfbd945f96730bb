/*
 * Slides the tray away and lowers the cake layers while grid 7 is open, and returns them for any
 * other grid, whether reached by tab or by step.
 */
using System.Numerics;
using Shringar.Engine.Tweening;

namespace Shringar.Game.MiniGames;

/// <summary>The wedding cake: opening the box tab (or step) moves the tray off to the left and lowers the cake.</summary>
public sealed class CakeDecoration : DecorationGame
{
    public static CakeDecoration? instance => Current as CakeDecoration;

    private const int BoxTab = 7;
    private static readonly string[] s_cake = ["Cake", "CakeFlower", "CakeTop"];

    protected override void OnTabOpened(int num) => MakeRoomForBox(num == BoxTab);

    protected override void OnGridShown(int grid) => MakeRoomForBox(grid == BoxTab);

    private void MakeRoomForBox(bool box)
    {
        if (!box) Layer("Box").gameObject.SetActive(false);
        var tray = LayerRect("Tray");
        // Stops a slide still running, so quick switching leaves no two tweens pulling the tray to
        // different places.
        tray.DOKill();
        if (box) tray.DOAnchorPos(new Vector2(-1570, 0), 0.8f).SetEase(Ease.OutBack);
        else tray.DOAnchorPos(Vector2.Zero, 0.5f);
        foreach (var name in s_cake)
        {
            var rt = LayerRect(name);
            rt.DOKill();
            // Targets are absolute, so repeated calls do not add up.
            rt.DOAnchorPos(box ? new Vector2(0, -108) : Vector2.Zero, 0.5f);
        }
    }
}
