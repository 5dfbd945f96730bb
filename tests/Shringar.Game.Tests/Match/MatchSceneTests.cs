/*
 * Builds match scenes on the headless host and checks the wardrobe: item numbers and locks, back
 * pieces, zooms, the change between dress-up and make-up, and points. Tests of the wardrobe alone
 * call its scripts or MatchHost's shortcuts straight after the build. Tests that tap objects by
 * path first run PastVersus, so that play has started. Each scene is held by a using, since the
 * host must unload one match before the next is built.
 */
using Shringar.Engine;
using Shringar.Game.Match;
using Shringar.Game.Scenes.Match;

namespace Shringar.Game.Tests.Match;

public sealed class MatchSceneTests
{
    // Lock rows find an item's number after the first P characters of its button's name.
    private static readonly Dictionary<string, int> NumberAfter = new(StringComparer.Ordinal)
    {
        ["Dresses"] = 8, ["Shoes"] = 7, ["HairTag"] = 6, ["Braclet"] = 10, ["Bags"] = 6, ["Mehndi"] = 10, ["Sarii"] = 8,
        ["Suit"] = 8, ["Manglsutr"] = 6, ["Mala"] = 6, ["kaleery"] = 6, ["Dopata"] = 6, ["Bgs"] = 6, ["Crown"] = 10,
        ["Earing"] = 9, ["SkinTone"] = 8, ["NosePin"] = 6, ["Neclace"] = 10, ["Bindi"] = 10, ["Lips"] = 7, ["EyeShade"] = 5, ["BlushOn"] = 8,
    };

    [Fact]
    public void Every_match_scene_builds_its_own_dress_at_grid_zero_with_lockable_items()
    {
        foreach (var scene in MatchScenes.Names)
        {
            // The host unlocks every item unless told otherwise, so locked is needed to check the
            // scene as a fresh profile meets it.
            using var m = new MatchHost(scene, locked: true);
            var dress = WardrobeCatalogue.Default.Scenes[scene];
            var script = m.Script(0);
            Assert.Equal(dress.Category, script.Category.ToString());
            Assert.All(script.TargetChObjectShapesAssign, p => Assert.StartsWith($"Item/{dress.Family}/", p!.name, StringComparison.Ordinal));

            // Gathered over all the grids of one scene, to be counted once they have been walked.
            var tags = new HashSet<string>(StringComparer.Ordinal);
            foreach (var grid in m.UI.AllGridBtns)
            {
                Assert.NotNull(grid);
                // As many different lock names as tags: two items sharing a lock name would make
                // the distinct count fall short.
                Assert.Equal(grid.Tags.Length, grid.LockedBtnRef.Distinct(StringComparer.Ordinal).Count());
                for (var j = 0; j < grid.Tags.Length; j++)
                {
                    var button = grid.ObjectGlows[j].gameObject;
                    Assert.NotNull(button.transform.Find(grid.LockedBtnRef[j]));
                    // Buttons whose tag has no lock row are passed over; their names need not end
                    // in a number.
                    if (!NumberAfter.TryGetValue(button.tag, out var p)) continue;
                    tags.Add(button.tag);
                    // For the tag Shoes the first 7 characters are skipped and the rest must read
                    // 1 for the first button, 2 for the second. Text left in the remainder makes
                    // the parse throw.
                    Assert.Equal(j + 1, int.Parse(button.name[p..], System.Globalization.CultureInfo.InvariantCulture));
                }
            }
            // The table has 22 rows, and a scene carries one main dress of three, which leaves 20.
            Assert.Equal(20, tags.Count); // every lock row but the two other main dresses
        }
    }

    /// <summary>
    /// Items count from 1 and pieces from 0, with -1 for no piece showing.
    /// </summary>
    [Theory]
    [InlineData("Multi-Indian Rajisthani", 1, 0)]
    [InlineData("Multi-Indian Rajisthani", 2, -1)] // its piece is drawn but stays off
    [InlineData("Multi-Indian Rajisthani", 5, 4)]
    [InlineData("Multi-Indian Basant", 3, 0)]
    [InlineData("Multi-Indian Basant", 4, -1)]
    [InlineData("Multi-Indian Basant", 10, 3)]
    [InlineData("Multi-Indian Lehnga", 3, -1)]
    public void A_dress_wears_its_own_back_piece_only(string scene, int item, int piece)
    {
        using var m = new MatchHost(scene);
        var dress = (Lahnga)m.Script(0);
        dress.ApplyDress(1);
        // Dress 1 goes on first so that a piece it shows has to be taken off again: in Rajisthani
        // it shows piece 0, and item 2 must then leave none. The case for item 1 puts the same
        // dress on twice and must keep its piece.
        dress.ApplyDress(item);
        var shown = Array.FindIndex(dress.DressesBack, b => b!.activeSelf);
        Assert.Equal(piece, shown);
        // The first and last active piece being the same proves that no second one is showing;
        // with none active both searches give -1.
        Assert.Equal(shown, Array.FindLastIndex(dress.DressesBack, b => b!.activeSelf));
    }

    [Fact]
    public void Hair_and_head_jewellery_grids_zoom_to_the_head_and_others_zoom_back_out()
    {
        using var m = new MatchHost("Multi-Indian Lehnga");
        var animator = m.Character.GetComponent<Animator>()!;
        int Slot(myDress c) => Array.FindIndex(m.Wardrobe.DressUpHolder, d => d?.Category == c);
        // Sets a known starting view, because the animation a grid plays depends on the one opened
        // before it.
        m.Open(Slot(myDress.Shoes));
        (myDress Category, string State)[] steps =
        [
            (myDress.Hair, "CharHairZooming"), (myDress.Shoes, "CharHairToDressUpZooming"),
            (myDress.Earing, "CharMakeupToHairZooming"), (myDress.Lips, "CharHairToMakeUp"),
            (myDress.Mathapati, "CharMakeupToHairZooming"), (myDress.Nacklace, "CharMakeupToHairZooming"),
        ];
        // The steps run as one chain and cannot be reordered: Shoes expects its state because Hair
        // came just before. The last two both expect the same state, so going from one head grid
        // to another must not zoom out.
        foreach (var (category, state) in steps)
        {
            m.Open(Slot(category));
            Assert.True(animator.IsPlaying(state), $"{category}: {animator.CurrentState}, wanted {state}");
        }
    }

    [Theory]
    [InlineData("Multi-Indian Lehnga")]
    [InlineData("Multi-Indian Rajisthani")]
    [InlineData("Multi-Indian Basant")]
    public void A_dress_put_on_ends_fully_shown(string scene)
    {
        using var m = new MatchHost(scene);
        m.UI.MainSelectionButtonDressup(0);
        m.Script(0).ApplyDress(3);
        // Gives the dress time to finish appearing; the checks below are on its final state.
        m.Host.Advance(1f);
        var dress = m.Script(0).targetChObject!;
        Assert.True(dress.activeInHierarchy);
        var img = dress.GetComponent<Image>()!;
        Assert.Equal(1f, img.color.a, 3);
        Assert.Equal(1f, img.fillAmount, 3);
        // The default dress has to be off once a chosen one is worn, or both would be drawn.
        Assert.False(m.Wardrobe.DefaultDress!.activeSelf);
    }

    [Fact]
    public void Going_to_make_up_and_back_shows_one_wardrobe_at_a_time()
    {
        using var m = new MatchHost("Multi-Indian Lehnga");
        m.PastVersus();
        var host = m.Host;
        var dress = m.UI.CanvasDressUpMainCanvse!;
        var makeUp = m.UI.CanvasMakeUpMainCanvse!;
        Assert.True(host.Tap(dress.transform.Find("Header/MakeUpBtn")!.gameObject.Path));
        host.Advance(1.5f);
        // Both canvases are checked after each change, since showing one without hiding the other
        // would pass a single check.
        Assert.True(makeUp.activeSelf);
        Assert.False(dress.activeSelf);
        Assert.True(host.Tap(makeUp.transform.Find("Header/DressUpBtn")!.gameObject.Path));
        host.Advance(1.5f);
        Assert.True(dress.activeSelf);
        Assert.False(makeUp.activeSelf);
    }

    [Fact]
    public void Tapping_one_item_in_every_category_adds_up_their_points()
    {
        using var m = new MatchHost("Multi-Indian Lehnga");
        m.PastVersus();
        var host = m.Host;
        var expected = 0;
        foreach (var makeUp in new[] { false, true })
        {
            var canvas = makeUp ? m.UI.CanvasMakeUpMainCanvse! : m.UI.CanvasDressUpMainCanvse!;
            // The make-up round starts from the dress-up header, so this tap has to come after all
            // the dress-up grids are done.
            if (makeUp) Assert.True(host.Tap(m.UI.CanvasDressUpMainCanvse!.transform.Find("Header/MakeUpBtn")!.gameObject.Path));
            Assert.True(canvas.activeInHierarchy);
            var row = canvas.transform.Find("MainButtons")!.gameObject.GetComponent<ScrollRect>()!;
            var buttons = m.UI.AllGridBtns.Where(g => g!.transform.IsChildOf(canvas.transform)).ToList();
            // Sorted by place in the row, because the scroll position below is worked out from
            // that place and not from the grid's number.
            var order = buttons.OrderBy(g => g!.MainGridGlowBtn!.transform.parent!.GetSiblingIndex()).ToList();
            for (var i = 0; i < order.Count; i++)
            {
                var grid = order[i]!;
                // Scrolls the button into view before the tap. With five buttons the third sits at
                // 2 / 4 = 0.5; a lone button takes 0, which avoids dividing by zero.
                row.horizontalNormalizedPosition = order.Count == 1 ? 0 : i / (float)(order.Count - 1);
                Assert.True(host.Tap(grid.MainGridGlowBtn!.Path), grid.MainGridGlowBtn!.Path);
                Assert.True(grid.gameObject.activeInHierarchy);
                var n = 1 + i % 3; // one of the cards in view
                Assert.True(host.Tap(grid.ObjectGlows[n - 1].gameObject.Path));
                // Cards count from 1 and the points array from 0. One item per category is worn,
                // so the sum never has to allow for a replaced item.
                expected += grid.GivenImagePoints[n - 1];
            }
        }
        Assert.Equal(expected, m.Total);
        // The bar is compared with the game's own sum as well, so the shown total and the counted
        // one cannot drift apart.
        Assert.Equal(m.Points.CheckedSum(), m.Total);
        // Leaving loads this scene, so it must be registered before the button is tapped.
        host.Register("Loading", 2, static () => { });
        Assert.True(host.Tap("MatchCanvas/Homebtn"));
        Assert.True(host.Tap("MatchCanvas/QuitPanel/Card/LeaveBtn")); // the way home asks first
        host.Frame();
        Assert.Equal("Loading", host.Runtime.Scenes.ActiveScene.name);
    }

    /// <summary>
    /// The number may be the last part or be followed by a word such as Hot; a name without a
    /// number gives 0, which is no item, as items start at 1.
    /// </summary>
    [Theory]
    [InlineData("Item/Hair/7/Hot", 7)]
    [InlineData("Char/Body/12", 12)]
    [InlineData("Item/Bg/3/Premium", 3)]
    [InlineData("Char/DefaultHair", 0)]
    [InlineData("", 0)]
    public void Pictures_read_back_their_item_number(string name, int number) => Assert.Equal(number, PictureNumber.Of(name));

    [Fact]
    public void The_rivals_picture_opens_the_event_description_and_play_closes_it()
    {
        using var m = new MatchHost("Multi-Indian Lehnga");
        m.PastVersus();
        var at = m.Host.ScreenCenter(m.Host.Find("MatchCanvas/OpponentBadge/Frame")!)!.Value;
        // Proves that nothing lies over the picture at its centre, so a failure here points to the
        // layout and not to the button's action.
        Assert.Equal("MatchCanvas/OpponentBadge/Frame", m.Host.Runtime.Events.RaycastTop(at)?.gameObject.Path);
        Assert.True(m.Host.Tap("MatchCanvas/OpponentBadge/Frame"));
        Assert.True(m.Host.Find("MatchCanvas/DescriptionPanel")!.activeInHierarchy);
        Assert.True(m.Host.Tap("MatchCanvas/DescriptionPanel/Board/Play"));
        m.Host.Advance(1f);
        Assert.False(m.Host.Find("MatchCanvas/DescriptionPanel")!.activeInHierarchy);
        // Closing the description must leave the player in play.
        Assert.True(m.Game.Dressing);
    }
}
