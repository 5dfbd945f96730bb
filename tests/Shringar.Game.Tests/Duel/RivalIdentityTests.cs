/*
 * Checks that the rival picked by matchmaking and the player's own name stay the same on the
 * versus panel, the in-game badge, the waiting panel and the reveal's score bar. The rival is
 * looked up in OpponentRoster by the index held in GameManagerM, and each screen is then compared
 * with that entry. PastVersus has to run first, because the search is still cycling through faces
 * before it.
 */
using Shringar.Engine;
using Shringar.Engine.Platform;
using Shringar.Game.Core;
using Shringar.Game.Opponent;

namespace Shringar.Game.Tests.Duel;

/// <summary>One rival per match and one player name, on every screen that shows them.</summary>
public sealed class RivalIdentityTests
{
    /// <summary>
    /// Both helpers take paths below MatchCanvas. A renamed or missing node makes them throw, so
    /// the test fails instead of passing on an empty value.
    /// </summary>
    private static string Text(DuelHost d, string path) => d.M.Host.Find("MatchCanvas/" + path)!.GetComponent<Text>()!.text;
    private static Sprite? Picture(DuelHost d, string path) => d.M.Host.Find("MatchCanvas/" + path)!.GetComponent<Image>()!.sprite;

    [Theory]
    [InlineData(3)]
    [InlineData(11)]
    [InlineData(29)]
    public void Versus_badge_waiting_panel_and_reveal_show_the_rival_matchmaking_found(int seed)
    {
        using var d = new DuelHost(seed: seed);
        // While the search runs the ring shows faces, never an empty frame.
        d.M.Host.Advance(1.2f);
        var searching = d.M.Host.Find("MatchCanvas/Verses_Panel/Versus/bg/OtherPanel/Portrait")!.GetComponent<Image>()!;
        Assert.True(searching.enabled);
        Assert.StartsWith("Opponent/", searching.sprite!.name, StringComparison.Ordinal);
        d.M.PastVersus();
        var rival = OpponentRoster.Default.Rival(GameManagerM.Instance.OtherOpponent);
        var face = Resources.Load(rival.Avatar);
        Assert.Equal(rival.Name, Text(d, "Verses_Panel/Versus/bg/OtherPanel/Name"));
        // Same compares references, so the screen must hold the very sprite object that
        // Resources.Load returns for the rival's avatar.
        Assert.Same(face, Picture(d, "Verses_Panel/Versus/bg/OtherPanel/Portrait"));
        Assert.Equal(rival.Name, d.M.UI.Id!.text);
        Assert.Same(face, d.M.UI.SceneOtherIcon!.sprite);

        // Submitting before she is ready: the waiting panel shows her face.
        d.DressFully();
        Assert.True(d.M.Host.Tap("MatchCanvas/SubmitBtn"));
        Assert.True(d.M.Host.Tap("MatchCanvas/WantToSubmitPanelBeforeTime/Card/SubmitBtn"));
        Assert.True(d.M.Host.IsActive("MatchCanvas/WaitingPanel"));
        Assert.Same(face, Picture(d, "WaitingPanel/Opponent"));

        // The score bar appears only when the wait for the rival is over, so its texts are read
        // after it becomes active.
        Assert.True(d.M.Host.RunUntil(() => d.M.Host.IsActive("MatchCanvas/JudgingStage/ScoreBar"), 10f));
        Assert.Equal(rival.Name, Text(d, "JudgingStage/ScoreBar/Other/NamePlate/Name"));
        Assert.Same(face, Picture(d, "JudgingStage/ScoreBar/Other/Photo"));
        Assert.Same(Resources.Load(rival.Flag), Picture(d, "JudgingStage/ScoreBar/Other/Flag"));
    }

    [Fact]
    public void The_player_has_one_name_on_the_versus_panel_and_the_reveal_drawn_once_for_a_fresh_profile()
    {
        // An empty store has no name yet. One is drawn from the roster and saved under MyId, and
        // both screens must show that saved name rather than draw again.
        var store = new MemoryStore();
        using var d = new DuelHost(services: new PlatformServices { Store = store });
        d.M.PastVersus();
        var name = Profile.GetString(StoreKeys.MyId);
        Assert.Contains(name, OpponentRoster.Default.PlayerNames);
        Assert.Equal(name, Text(d, "Verses_Panel/Versus/bg/MyPanel/Name"));
        Assert.Equal(name, Text(d, "JudgingStage/ScoreBar/Mine/NamePlate/Name"));
    }
}
