/*
 * Checks what single games add to the common select and clear behaviour: a lamp flame that lights
 * late, choices that reach the next scene, and backdrops that change after an effect. Tests call
 * Select and Clear, let the host run for a chosen time and read sprites by layer name. Choices
 * that outlive a scene sit in GameManagerM.Instance, so some tests read it beside the screen.
 */
using Shringar.Engine;
using Shringar.Game.Core;
using Shringar.Game.MiniGames;

namespace Shringar.Game.Tests.MiniGames;

/// <summary>What each game does beyond the pattern.</summary>
public sealed class GameDifferencesTests
{
    /// <summary>
    /// Category indexes, not item numbers: Lamp belongs to the mehndi game, Envelope and Stamp to
    /// the card game.
    /// </summary>
    private const int Lamp = 3, Envelope = 3, Stamp = 4;

    [Fact]
    public void Lamp_2_then_lamp_3_within_a_second_lights_only_flame_3()
    {
        using var g = new MiniGameHost("MehndiPlate-Decoration");
        // Gathers the flame sprite frame by frame, because a short flash of flame 2 would be
        // missed by one look at the end.
        var seen = new HashSet<string?>();
        g.Game.Select(Lamp, 2);
        // These 30 frames must end before the flame of lamp 2 is due. Picking lamp 3 then has to
        // cancel it, and the 90 frames after that leave time for flame 3.
        for (var i = 0; i < 30; i++) { g.Host.Frame(); if (g.Showing("Flame")) seen.Add(g.Sprite("Flame")); }
        g.Game.Select(Lamp, 3);
        for (var i = 0; i < 90; i++) { g.Host.Frame(); if (g.Showing("Flame")) seen.Add(g.Sprite("Flame")); }
        Assert.Equal(["Decor/Mehndi/Flame/3"], seen);
    }

    [Fact]
    public void Deleting_the_lamp_before_any_or_within_the_delay_lights_nothing()
    {
        using var g = new MiniGameHost("MehndiPlate-Decoration");
        g.Game.Clear(Lamp);
        g.Game.Select(Lamp, 4);
        // The clear comes 0.5 s after the pick, inside the delay; the 1.5 s that follow would let
        // a flame still pending show itself.
        g.Host.Advance(0.5f);
        g.Game.Clear(Lamp);
        g.Host.Advance(1.5f);
        Assert.False(g.Showing("Flame"));
        Assert.False(g.Showing("Candel"));
    }

    [Fact]
    public void Each_mehndi_visit_starts_with_the_default_plate()
    {
        using var first = new MiniGameHost("MehndiPlate-Decoration");
        first.Game.Select(0, 5);
        Assert.True(GameManagerM.Instance.Mehndicheck);
        Assert.Equal(5, GameManagerM.Instance.MehndiPlateNo);
        // Loading the scene again makes a second visit within one running game, so plate 5 would
        // survive in GameManagerM if the visit did not reset it.
        SceneManager.LoadScene("MehndiPlate-Decoration");
        first.Host.Frame();
        first.Host.Frame();
        Assert.False(GameManagerM.Instance.Mehndicheck);
        Assert.Equal("Decor/Mehndi/Plate/16", first.Sprite("Plate"));
        first.Game.Clear(0);
        Assert.Equal("Decor/Mehndi/Plate/16", first.Sprite("Plate"));
    }

    [Fact]
    public void Envelope_2_and_stamp_3_travel_to_the_box_as_envelope_2_and_ribbon_3()
    {
        using var g = new MiniGameHost("CardMaking");
        var card = g.Game;
        card.MainSelectionButton(Envelope);
        card.Select(Envelope, 2);
        Assert.True(g.Showing("Envelop") && g.Showing("EnvelopFront"));
        card.MainSelectionButton(Stamp);
        card.Select(Stamp, 1);
        // The stamp's number is kept as RibbonNo, which is why stamp 3 below arrives in the box
        // scene as Ribbon/3.
        Assert.Equal(1, GameManagerM.Instance.RibbonNo);

        // Leaving the stamp tab clears the stamp; coming back shows the envelope without one.
        card.MainSelectionButton(Envelope);
        Assert.False(g.Showing("Stamp"));
        Assert.False(card.Check[Stamp]);
        card.MainSelectionButton(Stamp);
        Assert.True(g.Showing("Envelop"));
        Assert.False(g.Showing("Stamp"));
        card.MainSelectionButton(0);
        Assert.False(g.Showing("Envelop"));

        card.MainSelectionButton(Stamp);
        card.Select(Stamp, 3);
        // The pick is repeated after the lock key is set to 1, the value that marks an item as
        // owned, so stamp 3 counts as bought when the scene is left.
        g.Store.SetInt(g.Def.LockKey(Stamp, 3), 1);
        card.Select(Stamp, 3);
        card.ShowFinalScene();
        card.NextSceneLoad();
        Assert.True(g.Host.RunUntil(() => g.Scene == "Box-Decoration", 5));
        g.Host.Frame();
        Assert.Equal("Decor/Box/Envelope/2", g.Sprite("Card"));
        Assert.Equal("Decor/Box/Ribbon/3", g.Sprite("Ribbon"));
    }

    [Fact]
    public void An_unpaid_envelope_try_on_stays_in_the_card_game_and_a_bought_one_travels()
    {
        using var g = new MiniGameHost("CardMaking");
        g.Game.MainSelectionButton(Envelope);
        g.Game.Select(Envelope, 2);
        // Envelope 6 is only tried on, so the number to carry over has to stay 2 even while 6 is
        // worn.
        g.Locker.LockedItems(g.Overlay(Envelope, 6), 300);
        Assert.Equal(2, GameManagerM.Instance.EnvelopeNo);
        g.Locker.CrossLockedPanel();
        Assert.Equal("Decor/Card/Envelop/2", g.Sprite("Envelop"));

        // Exactly the price, so envelope 9 can be bought and replaces 2 as the one to carry over.
        g.Store.SetInt("TotalCoins", 300);
        g.Locker.LockedItems(g.Overlay(Envelope, 9), 300);
        g.Locker.BuyItems();
        Assert.Equal(9, GameManagerM.Instance.EnvelopeNo);
    }

    [Fact]
    public void The_box_tabs_appear_once_the_card_has_landed()
    {
        using var g = new MiniGameHost("Box-Decoration");
        // With no card made beforehand, the scene falls back to envelope 1.
        Assert.Equal("Decor/Box/Envelope/1", g.Sprite("Card"));
        Assert.False(g.Game.MainGrid!.activeSelf);
        g.Host.Advance(1.6f);
        Assert.True(g.Game.MainGrid.activeSelf);
        Assert.True(g.Game.Scrollers[0].activeSelf);
        g.Game.Select(0, 4);
        // A clear does not hide the box; its front goes back to the plain number 11.
        g.Game.Clear(0);
        Assert.True(g.Showing("Box"));
        Assert.Equal("Decor/Box/BoxFront/11", g.Sprite("BoxFront"));
        g.Game.ShowFinalScene();
        g.Host.Advance(0.7f);
        Assert.True(g.Showing("BoxCloseLid"));
        Assert.True(((BoxDecoration)g.Game).ChestBox!.activeSelf);

        // "Your gift is ready!": the chest opens on the way on, as "Continue" does: the piece's reward screen.
        Assert.True(g.Host.Tap("Canvas/ChestBox/Chest"));
        Assert.True(g.Host.RunUntil(() => g.Game.RewardScreen!.activeInHierarchy, 5));
    }

    [Fact]
    public void The_car_background_changes_after_its_effect()
    {
        using var g = new MiniGameHost("Car-Decoration");
        g.Game.Select(3, 4);
        // The new picture goes on Bg2 at once, while Bg keeps the plain 11 until the effect is
        // over, within 0.7 s.
        Assert.Equal("Decor/Car/Bg/4", g.Sprite("Bg2"));
        Assert.Equal("Decor/Car/Bg/11", g.Sprite("Bg"));
        g.Host.Advance(0.7f);
        Assert.Equal("Decor/Car/Bg/4", g.Sprite("Bg"));
        g.Game.Clear(3);
        Assert.Equal("Decor/Car/Bg/11", g.Sprite("Bg"));
        Assert.False(g.Showing("Bg2"));
        Assert.Equal("Decor/Car/Car/15", g.Sprite("Car"));
    }

    [Fact]
    public void Stage_backdrop_4_is_StageBg_4_and_a_clear_during_the_effect_shows_the_plain_one()
    {
        using var g = new MiniGameHost("Stage-Decoration");
        g.Game.Select(3, 4);
        Assert.Equal("StageBg/4", g.Sprite("Bg2Effect"));
        g.Host.Advance(0.7f);
        Assert.Equal("StageBg/4", g.Sprite("Bg"));
        g.Game.Select(3, 7);
        // The clear falls 0.2 s into the effect for backdrop 7. The second that follows shows that
        // the pending change was dropped and does not overwrite the plain backdrop.
        g.Host.Advance(0.2f);
        g.Game.Clear(3);
        g.Host.Advance(1f);
        Assert.Equal("Decor/Stage/PlainBg", g.Sprite("Bg"));
        Assert.False(g.Showing("Bg2Effect"));
    }
}
