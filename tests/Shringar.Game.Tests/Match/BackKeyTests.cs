using Shringar.Engine;
using Shringar.Game.Tests.Duel;

namespace Shringar.Game.Tests.Match;

/// <summary>The back arrow and the back key ask before the match is left; an open panel keeps the key to itself.</summary>
public sealed class BackKeyTests
{
    private const string Quit = "MatchCanvas/QuitPanel";

    [Fact]
    public void The_back_arrow_asks_like_the_back_key_and_a_second_back_key_stays()
    {
        using var m = new MatchHost("Multi-Indian Lehnga");
        m.PastVersus();
        Assert.True(m.Host.Tap("MatchCanvas/Homebtn"));
        m.Host.Frame();
        Assert.Equal("Multi-Indian Lehnga", m.Host.ActiveScene());
        // Drawn on top of the match: its buttons are the ones a tap reaches.
        Assert.True(m.Host.IsActive(Quit));
        m.Host.Key(KeyCode.Escape);
        m.Host.Frame();
        Assert.False(m.Host.IsActive(Quit));

        m.Host.Key(KeyCode.Escape);
        m.Host.Frame();
        Assert.True(m.Host.IsActive(Quit));
        Assert.True(m.Host.Tap(Quit + "/Card/StayBtn"));
        Assert.False(m.Host.IsActive(Quit));
        Assert.True(m.Game.Dressing);
    }

    [Fact]
    public void The_back_key_on_the_versus_panel_or_the_reward_screen_opens_nothing_behind_it()
    {
        using var d = new DuelHost();
        Assert.True(d.M.Host.IsActive("MatchCanvas/Verses_Panel"));
        d.M.Host.Key(KeyCode.Escape);
        d.M.Host.Frame();
        Assert.False(d.M.Host.IsActive(Quit));

        d.M.PastVersus();
        d.DressFully();
        d.Submit();
        d.RunReveal();
        Assert.True(d.M.Host.Tap("MatchCanvas/ItemsToUnlockPanel/NextbtnMultiEvent"));
        d.M.Host.Advance(1.5f);
        Assert.True(d.M.UI.ChestCanvas is { activeInHierarchy: true });
        d.M.Host.Key(KeyCode.Escape);
        d.M.Host.Advance(0.5f);
        Assert.False(d.M.Host.IsActive(Quit));
        Assert.True(d.M.UI.ChestCanvas.activeInHierarchy);
    }
}
