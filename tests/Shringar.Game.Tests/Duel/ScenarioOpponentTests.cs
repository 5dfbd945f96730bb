/*
 * Checks how OtherChareterData dresses the opponent from a stored scenario number, the preset
 * winner flag and the ScenarioTables lists. Figure builds an opponent by hand whose sprites carry
 * their index in their name, so a test can read back which item was drawn. Dress stores the
 * scenario and the flag first and activates the figure last, since activation is what starts the
 * dressing. Tests with random draws fix the host's seed or loop over many seeds.
 */
using Shringar.Engine;
using Shringar.Engine.Hosting;
using Shringar.Game.Core;
using Shringar.Game.Match;
using Shringar.Game.Opponent;

namespace Shringar.Game.Tests.Duel;

public sealed class ScenarioOpponentTests
{
    /// <summary>A scenario opponent whose slots each hold <paramref name="items"/> sprites named "slot i".</summary>
    private sealed class Figure
    {
        public OtherChareterData O { get; }
        public GameObject Root { get; }

        /// <summary>
        /// The root stays inactive while the slots are filled, so the component cannot start on
        /// half-assigned fields. Whoever builds a Figure must activate Root when the setup is
        /// complete.
        /// </summary>
        public Figure(int items = 30)
        {
            Root = new GameObject("Opponent");
            Root.SetActive(false);
            O = Root.AddComponent<OtherChareterData>();
            O.Otherlhanga = Slot<Lahnga>("lehnga", items);
            O.Othersuit = Slot<DrapedDress>("suit", items);
            O.othersari = Slot<DrapedDress>("sari", items);
            O.OtherShoes = Slot<CategoryScript>("shoes", items);
            O.OtherMangelSuter = Slot<CategoryScript>("mangalsutra", items);
            O.OtherMehndi = Slot<CategoryScript>("mehndi", items);
            O.OtherEaring = Slot<CategoryScript>("earring", items);
            O.otherMathaPati = Slot<CategoryScript>("mathapatti", items);
            O.OtherBag = Slot<CategoryScript>("bag", items);
            O.Othermala = Slot<CategoryScript>("mala", items);
            O.Otherkalrie = Slot<CategoryScript>("kalira", items);
            O.OtherBangles = Slot<CategoryScript>("bangles", items);
            O.OtherBindi = Slot<CategoryScript>("bindi", items);
            O.OtherNosePin = Slot<CategoryScript>("nosering", items);
            O.OtherNacklace = Slot<CategoryScript>("necklace", items);
            O.OtherBackDupatta = Slot<CategoryScript>("dupatta", items);
            O.OtherSkinTone = Slot<CategoryScript>("skin", items);
            O.OtherBlushOn = Slot<CategoryScript>("blush", items);
            O.OtherEyeShade = Slot<CategoryScript>("eyes", items);
            O.OtherLips = Slot<CategoryScript>("lips", items);
            // A name that differs from the numbered ones lets a test tell the resting lips from a
            // drawn item.
            O.OtherLips.GetComponent<CategoryScript>()!.RestPicture = new Sprite("default lips", 4, 4);
            O.Otherhairs = Slot<CategoryScript>("hair", items);
            O.OtherFace = new GameObject("face", Root.transform).AddComponent<Image>();
            O.OtherClosedEyes = new GameObject("closed", Root.transform).AddComponent<Image>();
            O.FaceImages = Sprites("face", 12);
            O.CloseEyeshadeAssign = Sprites("closed plain", 3);
            O.CloseCollerdEyeshadeAssign = Sprites("closed colour", 3);
        }

        /// <summary>
        /// Each slot starts hidden, so an active slot later proves that the dressing code switched
        /// it on. The sprites are assigned in the AddComponent callback, together with the
        /// component's creation.
        /// </summary>
        private Image Slot<T>(string name, int items) where T : DressUp, new()
        {
            var go = new GameObject(name, Root.transform);
            go.SetActive(false);
            var img = go.AddComponent<Image>();
            go.AddComponent<T>(s => s.TargetChObjectShapesAssign = Sprites(name, items));
            return img;
        }

        /// <summary>
        /// The sizes grow with the index, so no two sprites of a slot are alike in size either.
        /// </summary>
        private static Sprite?[] Sprites(string name, int n) =>
            Enumerable.Range(0, n).Select(i => (Sprite?)new Sprite($"{name} {i}", 10 + i, 10 + i)).ToArray();

        /// <summary>
        /// Reads the number after the last space, so "lehnga 16" gives 16. A name without a number,
        /// such as "default lips", makes it throw.
        /// </summary>
        public static int Item(Image? slot) => int.Parse(slot!.sprite!.name.Split(' ')[^1], System.Globalization.CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// The caller must have created the host already, as the profile and the figure belong to its
    /// runtime. The 0.2 seconds let the dressing finish before the slots are read.
    /// </summary>
    private static Figure Dress(HeadlessHost host, int scenario, bool playerWins, int items = 30)
    {
        Profile.SetInt(OtherChareterData.ScenarioKey, scenario);
        GameConstants.winner = playerWins;
        var f = new Figure(items);
        f.Root.SetActive(true);
        host.Advance(0.2f);
        return f;
    }

    [Theory]
    [InlineData(3)]
    [InlineData(4)]
    public void Scenario_3_or_4_with_the_player_winning_dresses_the_opponent_from_the_loss_table(int scenario)
    {
        var loss = ScenarioTables.Default.lhangaTypeloss;
        var seen = new HashSet<int>();
        // One seed shows a single draw. Forty of them make it likely that a wrongly included first
        // entry would turn up in the set.
        for (var seed = 1; seed <= 40; seed++)
        {
            using var host = new HeadlessHost(seed: seed);
            var o = Dress(host, scenario, playerWins: true).O;
            var lehnga = Figure.Item(o.Otherlhanga);
            // The first entry of a lehnga table is never drawn, so only the rest of the list is
            // allowed here.
            Assert.Contains(lehnga, loss[1..]);
            seen.Add(lehnga);
            Assert.True(o.Otherlhanga!.gameObject.activeSelf);
            Assert.False(o.Othersuit!.gameObject.activeSelf);
            Assert.Contains(Figure.Item(o.OtherShoes), ScenarioTables.Default.ShoesTypeloss);
            // Shoes get a sprite from the loss table but stay hidden, so both the picture and the
            // active flag are checked.
            Assert.False(o.OtherShoes!.gameObject.activeSelf);
            Assert.False(o.OtherEaring!.gameObject.activeSelf);
            Assert.False(o.OtherNacklace!.gameObject.activeSelf);
            Assert.Equal(0, Figure.Item(o.OtherEyeShade));
            Assert.Equal("closed plain 0", o.OtherClosedEyes!.sprite!.name);
            Assert.Equal("default lips", o.OtherLips!.sprite!.name);
            Assert.InRange(Figure.Item(o.OtherSkinTone), 2, 11);
        }
        Assert.DoesNotContain(loss[0], seen);
    }

    [Fact]
    public void Scenario_3_with_the_opponent_winning_wears_the_win_looks_and_the_result_is_a_loss_even_on_points()
    {
        using var host = new HeadlessHost(seed: 5);
        var o = Dress(host, 3, playerWins: false).O;
        // These are the entries of the lehnga win table after its first, 1, which is skipped just
        // as in the loss table.
        Assert.Contains(Figure.Item(o.Otherlhanga), new[] { 4, 13 });
        Assert.Contains(Figure.Item(o.Otherhairs), new[] { 5, 8 });
        Assert.Contains(Figure.Item(o.OtherLips), ScenarioTables.Default.lipsTypeWin);
        Assert.True(o.OtherEaring!.gameObject.activeSelf);

        // With 50000 against 0 a comparison of points would call this a win, so the loss can only
        // come from the scenario.
        o.tempMycharPointsHolder = 50000; // the outcome was fixed before the points
        o.ShowWinOrLoseAndNext();
        Assert.False(GameConstants.winner);
        Assert.True(GameConstants.isComeAfterLose);
    }

    [Fact]
    public void Without_a_scenario_the_opponent_is_dressed_once_on_its_first_run_and_its_result_is_a_loss()
    {
        using var host = new HeadlessHost(seed: 3);
        GameConstants.winner = true;
        var f = new Figure();
        f.Root.SetActive(true);
        host.Advance(0.2f);
        // randDressNo tells which garment was drawn: 1 is the suit, any other value the lehnga.
        var look = (f.O.randDressNo == 1 ? f.O.Othersuit : f.O.Otherlhanga)!;
        Assert.True(look.gameObject.activeSelf);
        Assert.InRange(Figure.Item(look), 1, 19);
        var first = look.sprite;

        // Switching the figure off and on again must not draw a second look, so the sprite has to
        // be the same object as before.
        f.Root.SetActive(false);
        f.Root.SetActive(true);
        host.Advance(0.2f);
        Assert.Same(first, look.sprite);

        // winner was set to true at the start, so false here shows that the result was decided
        // anew, with 0 against 0 counting as a loss.
        f.O.ShowWinOrLoseAndNext(); // both totals at 0
        Assert.False(GameConstants.winner);
        Assert.True(f.O.LoseText == null || f.O.LoseText.activeSelf);
    }

    [Fact]
    public void A_table_naming_an_item_past_the_slots_list_shows_the_first_item_with_one_log_line()
    {
        using var host = new HeadlessHost(seed: 9);
        using var log = new LogCapture();
        // Three lehngas against a loss table whose only drawable entry names item 26.
        Profile.SetInt(OtherChareterData.ScenarioKey, 3);
        GameConstants.winner = true;
        var f = new Figure(items: 30);
        // The list is cut to indexes 0 to 2 while the figure is still inactive. The table below
        // leaves only 26 to draw, which is past the end, so item 0 has to stand in.
        f.O.Otherlhanga!.GetComponent<Lahnga>()!.TargetChObjectShapesAssign = f.O.Otherlhanga.GetComponent<Lahnga>()!.TargetChObjectShapesAssign[..3];
        f.O.Tables = ScenarioTables.Parse("""{"lhangaTypeloss":[0,26],"ShoesTypeloss":[0],"EaringTypeloss":[0],"lhangaTypeWin":[0,1],"ShoesTypeWin":[0],"EaringTypeWin":[0],"EyeTypeWin":[0],"lipsTypeWin":[0],"hairTypeWin":[0]}""");
        f.Root.SetActive(true);
        host.Advance(0.2f);
        Assert.Equal(0, Figure.Item(f.O.Otherlhanga));
        Assert.Single(log.Lines, l => l.Level == LogLevel.Warning);
    }

    [Fact]
    public void The_tables_load_with_their_fixed_values_and_refuse_a_lehnga_table_with_nothing_to_draw()
    {
        var t = ScenarioTables.Default;
        Assert.Equal([0, 3, 8, 9, 16, 17, 20, 23, 25, 26], t.lhangaTypeloss);
        Assert.Equal([5, 8], t.hairTypeWin);
        var json = File.ReadAllText(ContentJson.PathOf("ScenarioOpponent.json"));
        // The replacements rely on the exact spelling of the lists in the JSON file. If its
        // spacing changes, nothing is replaced, Parse succeeds and the assertion fails. A lehnga
        // list with one entry is refused because the first is never drawn, which leaves no choice.
        Assert.Throws<InvalidDataException>(() => ScenarioTables.Parse(json.Replace("[1, 4, 13]", "[1]", StringComparison.Ordinal)));
        Assert.Throws<InvalidDataException>(() => ScenarioTables.Parse(json.Replace("[5, 8]", "[]", StringComparison.Ordinal)));
        // A negative entry cannot be an index into a sprite list, so parsing refuses it rather
        // than leaving it to fail during dressing.
        Assert.Throws<InvalidDataException>(() => ScenarioTables.Parse(json.Replace("[5, 8]", "[5, -8]", StringComparison.Ordinal)));
    }
}
