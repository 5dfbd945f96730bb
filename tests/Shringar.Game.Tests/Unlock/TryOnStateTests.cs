using Shringar.Game.Match;
using Shringar.Game.Tests.MiniGames;

namespace Shringar.Game.Tests.Unlock;

/// <summary>A try-on belongs to the panel it was opened in: nothing of it outlives its scene.</summary>
public sealed class TryOnStateTests
{
    [Fact]
    public void A_gift_box_finished_over_an_open_try_on_leaves_the_next_match_counting_items()
    {
        // The bot found it (seed 1, session 77): the box's chest takes a tap while a lock's panel is up.
        using var g = new MiniGameHost("Box-Decoration");
        // The bot's steps: the preview's Done finishes the box, whose chest comes up over the grid.
        foreach (var step in (string[])["Canvas/Previewbtn", "Canvas/PreviewPanel/Bar/DoneBtn", "", "Canvas/Grid/Scroller0/Viewport/Content/Box4",
            "Canvas/Grid/Scroller0/Viewport/Content/RemoveItem", "Canvas/Grid/Scroller0/Viewport/Content/Box3/" + g.Def.LockKey(0, 3)])
        {
            if (step.Length == 0) g.Host.Advance(1f);
            else Assert.True(g.Host.Tap(step), step);
            g.Host.Advance(0.3f);
        }
        Assert.True(g.Locker.PanelOn);
        Assert.True(g.Host.Tap("Canvas/ChestBox/Chest"));

        // The match comes the way every event comes: built behind the loading screen.
        Core.GameManagerM.Instance.ScenetoLoad = "Multi-Indian Lehnga";
        g.Host.Runtime.Scenes.LoadScene("Loading2");
        Assert.True(g.Host.RunUntil(() => g.Scene == "Multi-Indian Lehnga", 30f));
        g.Host.Frame();
        var ui = g.Host.Find("Match")!.GetComponent<UIControler>()!;
        var shoes = ui.Grid(1)!;
        Assert.True(g.Host.Press(shoes.MainGridGlowBtn!.Path));
        Assert.True(g.Host.Press(shoes.ObjectGlows[0].gameObject.Path));
        Assert.Equal(shoes.GivenImagePoints[0], ui.PointsBarValue);
    }
}
