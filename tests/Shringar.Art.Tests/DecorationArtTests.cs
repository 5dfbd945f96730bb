/*
 * Tests the decoration pictures of the six games: which numbers exist, what size and frame each
 * picture has, and whether pieces laid on one another line up. Categories feeds the existence and
 * look-alike tests, while Footings pairs pieces with the base they stand on. Item turns a row into
 * a library name, and IsScreen splits whole-screen pictures from the others. Trim rectangles can
 * be compared between pieces because they are measured in one common frame.
 */
namespace Shringar.Art.Tests;

public class DecorationArtTests(SharedLibrary shared) : IClassFixture<SharedLibrary>
{
    /// <summary>
    /// Canvas shared by the trimmed pieces. A piece drawn for another size would land in the wrong
    /// place when laid over its base.
    /// </summary>
    private const int FrameW = 1080, FrameH = 1200;

    /// <summary>Whole-screen decoration pictures: opaque 1080×1920 like the other backgrounds.</summary>
    public static bool IsScreen(string name) =>
        name.StartsWith("StageBg/", StringComparison.Ordinal) || name.StartsWith("Decor/Car/Bg/", StringComparison.Ordinal)
        || name == "Decor/Stage/PlainBg" || name.StartsWith("Decor/", StringComparison.Ordinal) && name.EndsWith("/Scene", StringComparison.Ordinal);

    /// <summary>Every category the six games index, with the highest number they use and whether it has a grid of its own.</summary>
    public static TheoryData<string, string, int, bool> Categories() => new()
    {
        { "Cake", "Cake", 10, true }, { "Cake", "CakeFlower", 10, true }, { "Cake", "CakeTop", 10, true }, { "Cake", "Tray", 11, true },
        { "Cake", "SideDecoration", 10, true }, { "Cake", "Table", 11, true }, { "Cake", "TableFlowers", 10, true }, { "Cake", "Box", 10, true },
        { "Mehndi", "Plate", 16, true }, { "Mehndi", "Mehndi", 10, true }, { "Mehndi", "Ghara", 10, true }, { "Mehndi", "Candel", 10, true },
        { "Mehndi", "Flame", 10, false }, { "Mehndi", "Sweets", 10, true }, { "Mehndi", "Flowers", 10, true }, { "Mehndi", "TableFlower", 10, true },
        { "Card", "Card", 14, true }, { "Card", "Sticker", 10, true }, { "Card", "Texure", 10, true }, { "Card", "Envelop", 10, true },
        { "Card", "EnvelopFront", 10, true }, { "Card", "Stamp", 10, true },
        { "Box", "Box", 11, true }, { "Box", "BoxFront", 11, false }, { "Box", "BoxBackLid", 11, false }, { "Box", "BoxCloseLid", 11, false },
        { "Box", "Sweets", 10, true }, { "Box", "Accessories", 10, true }, { "Box", "Envelope", 10, false }, { "Box", "Ribbon", 10, false },
        { "Car", "Car", 15, true }, { "Car", "Flowers", 10, true }, { "Car", "Rangoli", 10, true }, { "Car", "Bg", 11, true },
        { "Stage", "Sofa", 10, true }, { "Stage", "Table", 10, true }, { "Stage", "Bouquet", 10, true }, { "Stage", "Backdrop", 10, true },
    };

    /// <summary>
    /// Backdrops have a prefix of their own and ignore the game: Stage, Backdrop, 3 gives
    /// StageBg/3, while Cake, Tray, 3 gives Decor/Cake/Tray/3.
    /// </summary>
    private static string Item(string game, string category, int n) =>
        category == "Backdrop" ? $"StageBg/{n}" : $"Decor/{game}/{category}/{n}";

    [Theory]
    [MemberData(nameof(Categories))]
    public void Every_number_has_its_picture_on_the_game_frame_and_its_icon(string game, string category, int count, bool grid)
    {
        var lib = shared;
        // Numbers start at 1 and the row's count is the exact end: with 11 trays, Tray/12 and
        // Tray/0 must both be unknown.
        Assert.False(lib.Exists(Item(game, category, count + 1)));
        Assert.False(lib.Exists(Item(game, category, 0)));
        for (int n = 1; n <= count; n++)
        {
            var name = Item(game, category, n);
            Assert.Contains(name, lib.KnownNames);
            var img = lib.Get(name)!;
            // Three kinds of picture: whole screens, envelopes and ribbons left untrimmed, and
            // pieces trimmed from the common frame. A trim must exceed 20 in both directions,
            // which catches a picture that came out nearly blank.
            if (IsScreen(name)) Assert.Equal((1080, 1920), (img.Width, img.Height));
            else if (category is "Envelope" or "Ribbon") Assert.False(img.IsTrimmed, name);
            else
            {
                Assert.Equal((FrameW, FrameH), (img.FrameWidth, img.FrameHeight));
                Assert.True(img.IsTrimmed && img.Trim.W > 20 && img.Trim.H > 20, $"{name} trim {img.Trim}");
            }
            var icon = $"DecorIcon/{game}/{category}/{n}";
            // Checked both ways: a category without a grid, such as Flame, must have no numbered
            // icon.
            Assert.Equal(grid, lib.Exists(icon));
            if (grid) Assert.Equal((240, 240), (lib.Get(icon)!.Width, lib.Get(icon)!.Height));
        }
        Assert.Equal(grid, lib.Exists($"DecorIcon/{game}/{category}"));
    }

    [Theory]
    [MemberData(nameof(Categories))]
    public void Neighbouring_items_of_a_category_look_different(string game, string category, int count, bool grid)
    {
        // The rows carry four values and xunit needs a parameter for each, so grid is accepted and
        // discarded.
        _ = grid;
        var lib = shared;
        for (int n = 1; n < count; n++)
        {
            ArtImage a = lib.Get(Item(game, category, n))!, b = lib.Get(Item(game, category, n + 1))!;
            // RawDifference compares bytes at equal offsets, which suits screens of one fixed
            // size. Trimmed pieces can vary in size, and it would score those as wholly different
            // without looking.
            double d = IsScreen(Item(game, category, n)) ? RawDifference(a, b) : WardrobeArtTests.Difference(a, b);
            Assert.True(d > 0.04, $"{game} {category} {n} and {n + 1} differ by only {d:F3}");
        }
    }

    /// <summary>Pieces that must land on their base when both are laid on the frame: the piece's foot, the middle of its bottom edge, lies on the base's picture.</summary>
    public static TheoryData<string, string> Footings() => new()
    {
        { "Decor/Cake/CakeTop/{n}", "Decor/Cake/Cake/1" }, { "Decor/Cake/CakeFlower/{n}", "Decor/Cake/Cake/7" },
        { "Decor/Cake/Cake/{n}", "Decor/Cake/Table/11" }, { "Decor/Cake/Tray/{n}", "Decor/Cake/Table/11" },
        { "Decor/Cake/SideDecoration/{n}", "Decor/Cake/Table/11" }, { "Decor/Cake/Box/{n}", "Decor/Cake/Table/11" },
        { "Decor/Mehndi/Mehndi/{n}", "Decor/Mehndi/Plate/16" }, { "Decor/Mehndi/Ghara/{n}", "Decor/Mehndi/Plate/16" },
        { "Decor/Mehndi/Candel/{n}", "Decor/Mehndi/Plate/16" }, { "Decor/Mehndi/Sweets/{n}", "Decor/Mehndi/Plate/16" },
        { "Decor/Mehndi/Flame/{n}", "Decor/Mehndi/Candel/{n}" },
        { "Decor/Card/Sticker/{n}", "Decor/Card/Card/14" }, { "Decor/Card/Texure/{n}", "Decor/Card/Card/14" },
        { "Decor/Card/EnvelopFront/{n}", "Decor/Card/Envelop/{n}" }, { "Decor/Card/Stamp/{n}", "Decor/Card/EnvelopFront/1" },
        { "Decor/Box/Box/{n}", "Decor/Box/BoxFront/{n}" }, { "Decor/Box/BoxCloseLid/{n}", "Decor/Box/BoxFront/{n}" },
        { "Decor/Box/Sweets/{n}", "Decor/Box/BoxFront/11" }, { "Decor/Box/Accessories/{n}", "Decor/Box/BoxFront/11" },
        { "Decor/Car/Flowers/{n}", "Decor/Car/Car/15" },
        { "Decor/Stage/Sofa/{n}", "Decor/Stage/Platform" }, { "Decor/Stage/Table/{n}", "Decor/Stage/Platform" }, { "Decor/Stage/Bouquet/{n}", "Decor/Stage/Platform" },
    };

    [Theory]
    [MemberData(nameof(Footings))]
    public void Pieces_stand_on_their_base(string piece, string basePattern)
    {
        var lib = shared;
        // Runs until the first number the library lacks, so the numbering must have no gaps. A
        // base without {n} stays the same for every piece; one with it is paired by number, as
        // Flame/3 with Candel/3.
        for (int n = 1; lib.Exists(piece.Replace("{n}", $"{n}", StringComparison.Ordinal)); n++)
        {
            var p = lib.Get(piece.Replace("{n}", $"{n}", StringComparison.Ordinal))!.Trim;
            var b = lib.Get(basePattern.Replace("{n}", $"{n}", StringComparison.Ordinal))!.Trim;
            int footX = p.X + p.W / 2, footY = p.Y + p.H;
            // The slack applies to height only: a base from y 700 to 1000 accepts a foot from 680
            // to 1020, but sideways the foot must lie within the base's edges. A piece trimmed at
            // (400,300) and sized 200×500 has its foot at (500,800).
            const int slack = 20;
            Assert.True(footX >= b.X && footX <= b.X + b.W && footY >= b.Y - slack && footY <= b.Y + b.H + slack,
                $"{piece} {n}: foot ({footX},{footY}) is off {basePattern} {b}");
        }
    }

    [Fact]
    public void The_ribbon_lies_over_the_envelope_it_is_tied_to()
    {
        for (int n = 1; n <= 10; n++)
        {
            var envelope = shared.Get($"Decor/Box/Envelope/{n}")!;
            var ribbon = shared.Get($"Decor/Box/Ribbon/{n}")!;
            // Neither picture is trimmed, so with equal sizes they can be drawn at one position
            // and still line up.
            Assert.Equal((envelope.Width, envelope.Height), (ribbon.Width, ribbon.Height));
        }
    }

    /// <summary>
    /// Mean red, green and blue difference, taken from one pixel in seven; alpha is left out.
    /// Pictures of different length score 1, which also keeps the loop from reading past the end of
    /// b.
    /// </summary>
    private static double RawDifference(ArtImage a, ArtImage b)
    {
        if (a.Rgba.Length != b.Rgba.Length) return 1;
        long sum = 0;
        for (int i = 0; i < a.Rgba.Length; i += 4 * 7) sum += Math.Abs(a.Rgba[i] - b.Rgba[i]) + Math.Abs(a.Rgba[i + 1] - b.Rgba[i + 1]) + Math.Abs(a.Rgba[i + 2] - b.Rgba[i + 2]);
        // For 1080×1920 the length is 8,294,400 bytes, so the divisor counts 296,228 samples of
        // three channels.
        return sum / (255.0 * 3 * (a.Rgba.Length / (4 * 7)));
    }
}
