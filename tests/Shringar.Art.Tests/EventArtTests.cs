/*
 * Tests the event card icons, avatars and opponents for square shape, clear corners and a solid
 * middle, and checks that they differ from one another. Sprites lists each name with its expected
 * side and feeds both tests, so a card added to s_cards is covered by both. Alpha and Difference
 * read the raw RGBA bytes.
 */
namespace Shringar.Art.Tests;

public class EventArtTests(SharedLibrary shared) : IClassFixture<SharedLibrary>
{
    private static readonly string[] s_cards =
        ["Lehnga", "Sari", "Sharara", "Suit", "Rajasthani", "Basant", "Princess", "Mehndi", "Box", "Car", "Stage", "Cake"];

    public static TheoryData<string, int> Sprites()
    {
        var data = new TheoryData<string, int>();
        foreach (var card in s_cards) data.Add("Icon/Event/" + card, 440);
        for (int n = 1; n <= Families.Events.AvatarFamily.Count; n++) data.Add("Avatar/" + n.ToString(System.Globalization.CultureInfo.InvariantCulture), 256);
        for (int n = 1; n <= Families.Duel.OpponentFamily.Count; n++) data.Add("Opponent/" + n.ToString(System.Globalization.CultureInfo.InvariantCulture), 256);
        return data;
    }

    [Theory]
    [MemberData(nameof(Sprites))]
    public void Draws_square_with_clear_corners_and_a_solid_middle(string name, int size)
    {
        Assert.Contains(name, shared.Library.KnownNames);
        var img = shared.Get(name);
        Assert.NotNull(img);
        Assert.Equal((size, size), (img.Width, img.Height));
        foreach (var (x, y) in new[] { (0, 0), (size - 1, 0), (0, size - 1), (size - 1, size - 1) })
            Assert.True(Alpha(img, x, y) == 0, $"{name} corner ({x},{y}) is not transparent");
        Assert.Equal(255, Alpha(img, size / 2, size / 2));
    }

    [Fact]
    public void Every_card_avatar_and_opponent_is_its_own_picture()
    {
        // Each row is an object array, so the name is cast back from its first cell.
        var names = Sprites().Select(row => (string)row[0]).ToArray();
        var pixels = names.Select(n => shared.Get(n)!.Rgba).ToArray();
        // Each pair is compared once. Cards at 440 and the others at 256 differ in length and are
        // skipped.
        for (int i = 0; i < names.Length; i++)
            for (int j = i + 1; j < names.Length; j++)
                if (pixels[i].Length == pixels[j].Length)
                    Assert.True(Difference(pixels[i], pixels[j]) > 0.05, $"{names[i]} looks like {names[j]}");
    }

    /// <summary>
    /// Four bytes a pixel, row by row, alpha last: (255,0) in a 256-wide picture reads index 1023.
    /// </summary>
    private static int Alpha(ArtImage img, int x, int y) => img.Rgba[(y * img.Width + x) * 4 + 3];

    /// <summary>Mean absolute channel difference, 0 (same) to 1.</summary>
    private static double Difference(byte[] a, byte[] b)
    {
        long sum = 0;
        // Walks the length of a, so the caller must pass arrays of equal length.
        for (int i = 0; i < a.Length; i++) sum += Math.Abs(a[i] - b[i]);
        return sum / (255.0 * a.Length);
    }
}
