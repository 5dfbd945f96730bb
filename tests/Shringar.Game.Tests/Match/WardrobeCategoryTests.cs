using Shringar.Engine;
using Shringar.Game.Match;
using Shringar.Game.Scenes.Match;

namespace Shringar.Game.Tests.Match;

/// <summary>Every row of the wardrobe's category table, played by taps: its grid, its item on the character, and what is left once it is removed.</summary>
public sealed class WardrobeCategoryTests
{
    [Fact]
    public void The_category_table_names_every_wardrobe_category_once()
    {
        var rows = WardrobeCatalogue.Default.Categories.Select(e => e.Kind).ToList();
        // Both lists are sorted but not made distinct, so a missing category, a second row for
        // one, and a row for the undressed value each fail.
        Assert.Equal(Enum.GetValues<myDress>().Where(c => c != WardrobeCatalogue.Undressed).Order(), rows.Order());
    }

    // Between them the three scenes hold every row: the rows of the other canvas and their own dress.
    [Theory]
    [InlineData("Multi-Indian Lehnga")]
    [InlineData("Multi-Indian Sari")]
    [InlineData("Multi-Indian Suit")]
    public void Each_row_builds_its_grid_and_dresses_its_layer_through_taps(string scene)
    {
        using var m = new MatchHost(scene);
        m.PastVersus();
        var catalogue = WardrobeCatalogue.Default;
        // Carried through both canvases. Each row adds its item's points and takes them off again,
        // so a category that leaves points behind is caught at once.
        var total = 0f;
        // The dress canvas has to come first, as the button that leads to make-up sits in its
        // header.
        foreach (var makeUp in new[] { false, true })
        {
            if (makeUp)
            {
                Assert.True(m.Host.Tap(m.UI.CanvasDressUpMainCanvse!.transform.Find("Header/MakeUpBtn")!.gameObject.Path));
                m.Host.Advance(1f);
            }
            var canvas = makeUp ? m.UI.CanvasMakeUpMainCanvse! : m.UI.CanvasDressUpMainCanvse!;
            var buttons = canvas.transform.Find("MainButtons")!.gameObject.GetComponent<ScrollRect>()!;
            var rows = catalogue.CanvasFor(scene, makeUp);
            for (var i = 0; i < rows.Count; i++)
            {
                var e = rows[i];
                var family = catalogue.Family(e.Family);
                var grid = m.Grid(e.Slot);
                Assert.True(grid.transform.IsChildOf(canvas.transform), $"{e.Category}: grid {e.Slot} on the other canvas");
                Assert.Equal(family.Count, grid.ObjectGlows.Length);
                // Item names and the numbers given to PointsOf count from 1 while the array counts
                // from 0, so index 1 and item 2 are the same card.
                Assert.Equal($"{e.Prefix}2", grid.ObjectGlows[1].gameObject.name);
                Assert.Equal(e.Tag, grid.ObjectGlows[1].gameObject.tag);

                // Scrolls the row of buttons so that this one can be tapped. With five rows the
                // third gets 2 / 4 = 0.5; a single row would divide by zero and so gets 0.
                buttons.horizontalNormalizedPosition = rows.Count == 1 ? 0 : i / (float)(rows.Count - 1);
                Assert.True(m.Host.Tap(grid.MainGridGlowBtn!.Path), $"{e.Category}: its button");
                m.Host.Advance(0.5f);
                var layer = m.Script(e.Slot).targetChObject!;
                var picture = layer.GetComponent<Image>()!;
                var standIn = e.StandIn is { } s ? m.Character.transform.Find(s)!.gameObject : null;

                Assert.True(m.Host.Tap(grid.ObjectGlows[1].gameObject.Path), $"{e.Category}: item 2");
                total += m.PointsOf(e.Slot, 2);
                Assert.True(layer.activeSelf, $"{e.Category}: its layer hides the item");
                Assert.Equal(MatchSceneBuilder.ItemPicture(e.Family, 2, family.Tier(2)), picture.sprite!.name);
                Assert.True(m.TickOn(e.Slot), $"{e.Category}: no tick");
                Assert.Equal(total, m.Total);
                Assert.False(standIn?.activeSelf ?? false, $"{e.Category}: the stand-in stays on with the item");
                if (e.Effect is { } effect && m.Character.transform.Find(effect) is { } sparkle)
                    Assert.True(sparkle.GetComponent<ParticleSystem>()!.particleCount > 0, $"{e.Category}: no sparkle");

                m.Host.Advance(1f); // the backdrop's and the dresses' own motions finish
                m.Remove(e.Slot);
                total -= m.PointsOf(e.Slot, 2);
                Assert.Equal(total, m.Total);
                Assert.False(m.TickOn(e.Slot), $"{e.Category}: still ticked");
                // A layer with a rest picture stays on and goes back to that picture, while one
                // without is switched off. The layer's active state alone therefore does not tell
                // whether something is worn.
                if (e.Rest is { } rest)
                {
                    Assert.True(layer.activeSelf, $"{e.Category}: its rest picture hides");
                    Assert.Equal(rest, picture.sprite!.name);
                }
                else Assert.False(layer.activeSelf, $"{e.Category}: the layer stays on with nothing worn");
                if (standIn is not null) Assert.True(standIn.activeSelf, $"{e.Category}: the stand-in does not come back");
                if (e.SceneDress) Assert.True(m.Wardrobe.DefaultDress!.activeSelf, "the plain dress does not come back");
            }
        }
    }
}
