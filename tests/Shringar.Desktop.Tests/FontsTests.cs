using Shringar.Desktop.Rendering;

namespace Shringar.Desktop.Tests;

public sealed class FontsTests
{
    [Theory]
    [InlineData(true, "/usr/share/fonts/truetype/dejavu/DejaVuSans-Bold.ttf")]
    [InlineData(false, "/opt/share/fonts/dejavu/DejaVuSans.ttf")]
    public void The_system_face_is_found_by_its_file_without_fontconfig(bool bold, string expected)
    {
        string[] files =
        [
            "/usr/share/fonts/truetype/liberation/LiberationSans-Bold.ttf",
            "/usr/share/fonts/truetype/dejavu/DejaVuSans-Bold.ttf",
            "/usr/share/fonts/opentype/noto/NotoSansCJK-Regular.ttc",
            "/usr/share/fonts/truetype/liberation/LiberationSans-Regular.ttf",
            "/opt/share/fonts/dejavu/DejaVuSans.ttf",
        ];
        Assert.Equal(expected, Fonts.Choose(files, bold));
        // Without DejaVu the next sans stands in; collections and other faces are never picked.
        Assert.Equal("/usr/share/fonts/truetype/liberation/LiberationSans-Bold.ttf", Fonts.Choose(files.Where(f => !f.Contains("DejaVu", StringComparison.Ordinal)), bold: true));
        Assert.Null(Fonts.Choose(["/usr/share/fonts/opentype/noto/NotoSansCJK-Regular.ttc", "/x/Comic.ttf"], bold));
    }

    [Fact]
    public void Font_folders_follow_the_data_folders_of_the_desktop()
    {
        var dirs = Environment.GetEnvironmentVariable("XDG_DATA_DIRS");
        try
        {
            Environment.SetEnvironmentVariable("XDG_DATA_DIRS", "/a/share:/b/share");
            var folders = Fonts.FontFolders().ToList();
            Assert.Equal(["/a/share/fonts", "/b/share/fonts"], folders.TakeLast(2));
            Environment.SetEnvironmentVariable("XDG_DATA_DIRS", null);
            Assert.Equal(["/usr/local/share/fonts", "/usr/share/fonts"], Fonts.FontFolders().TakeLast(2));
        }
        finally { Environment.SetEnvironmentVariable("XDG_DATA_DIRS", dirs); }
    }

    /// <summary>
    /// The outline is drawn from how near each atlas pixel is to a glyph's edge: a block half covered at its
    /// edge column, with pixels at known distances to the left, above and diagonally from its corner.
    /// </summary>
    [Fact]
    public void Nearness_falls_with_the_distance_from_the_glyph_edge()
    {
        const int W = 40, H = 40;
        var cover = new byte[W * H];
        for (var y = 10; y < 30; y++)
            for (var x = 20; x < 30; x++)
                cover[y * W + x] = x == 20 ? (byte)128 : (byte)255;
        var near = GlyphAtlas.Nearness(cover, W, H);
        float Distance(int x, int y) => (1f - near[y * W + x] / 255f) * GlyphAtlas.Spread;

        Assert.Equal(255, near[20 * W + 25]); // inside
        Assert.InRange(Distance(20, 20), -0.1f, 0.1f); // the half-covered column is the edge
        Assert.InRange(Distance(16, 20), 3.9f, 4.1f); // four pixels left of the edge
        Assert.InRange(Distance(25, 6), 3.4f, 3.6f); // above the full row at 10: its edge half a pixel up
        Assert.InRange(Distance(26, 36), 6.4f, 6.6f); // below the last row (29)
        Assert.InRange(Distance(33, 33), MathF.Sqrt(4 * 4 + 4 * 4) - 0.6f, MathF.Sqrt(4 * 4 + 4 * 4) - 0.4f); // off the corner (29, 29)
        Assert.Equal(0, near[0]); // farther than the spread
    }
}
