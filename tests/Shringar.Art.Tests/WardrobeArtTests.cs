/*
 * Checks the wardrobe sprites that the art library draws: names, sizes, placement in the shared
 * frame, and that items can be told apart by eye. The theories take a family name and its item
 * count from one table, build names of the form Item/family/number/tier and fetch the images
 * through the SharedLibrary fixture. Size checks read the frame, trim and density of an image,
 * while the likeness checks pass two images to Difference. Difference calls Sample on both images
 * at the same frame points, so sprites trimmed to different rectangles or drawn at different
 * densities can still be compared.
 */
namespace Shringar.Art.Tests;

public class WardrobeArtTests(SharedLibrary shared) : IClassFixture<SharedLibrary>
{
    /// <summary>
    /// Frame in reference pixels that every item except a background is placed in. Trim rectangles
    /// are measured in this space, not in the pixels of the stored image.
    /// </summary>
    private const int FrameW = 1000, FrameH = 1600;

    /// <summary>
    /// Families expected at density 2, that is two stored pixels per reference pixel each way. A
    /// family not listed here is expected at density 1.
    /// </summary>
    private static readonly string[] s_faceFamilies =
        ["EyeShad", "EyeLiner", "EyeLashes", "EyeBrow", "EyeLens", "Lips", "Blush", "Bindi", "NoseRing", "Earing", "Mathapati"];

    /// <summary>
    /// Family name with its exact number of items, fed to two theories. The count is a strict
    /// bound: items 1 to count must be known and count + 1 must not exist, so adding an item means
    /// raising its number here.
    /// </summary>
    public static TheoryData<string, int> Families() => new()
    {
        { "Lahnga", 27 }, { "Suit", 20 }, { "Sari", 16 }, { "Sharara", 12 }, { "Rajasthani", 12 }, { "RajasthaniBack", 12 },
        { "Basant", 12 }, { "BasantBack", 4 }, { "Princess", 12 }, { "Dupata", 12 }, { "Shoes", 12 }, { "Bangel", 12 },
        { "Karile", 12 }, { "Mehndi", 12 }, { "Bag", 8 }, { "Mala", 12 }, { "MangelSuter", 12 }, { "Nacklace", 20 },
        { "Earing", 20 }, { "NoseRing", 12 }, { "Bindi", 12 }, { "Mathapati", 12 }, { "Hair", 12 }, { "HairBack", 12 },
        { "EyeShad", 13 }, { "EyeLiner", 12 }, { "EyeLashes", 12 }, { "EyeBrow", 12 }, { "EyeLens", 12 }, { "Lips", 15 },
        { "Blush", 12 }, { "Skin", 12 }, { "Bg", 12 },
    };

    private static readonly string[] s_tiers = ["Common", "Hot", "Premium"];

    [Theory]
    [MemberData(nameof(Families))]
    public void Family_has_every_item_and_tier_on_the_right_frame(string family, int count)
    {
        var lib = shared;
        // Probes one past the end, for example Item/Lahnga/28/Hot for a count of 27, so a family
        // that grew without its table entry fails.
        Assert.False(lib.Exists($"Item/{family}/{count + 1}/Hot"));
        for (int n = 1; n <= count; n++)
            foreach (var tier in s_tiers)
            {
                var name = $"Item/{family}/{n}/{tier}";
                Assert.Contains(name, lib.KnownNames);
                var img = lib.Get(name)!;
                var icon = lib.Get($"Icon/{family}/{n}/{tier}")!;
                Assert.Equal((220, 220), (icon.Width, icon.Height));
                // A background fills the whole screen at its own size and density 1, so the frame
                // and trim checks below do not apply to it.
                if (family == "Bg")
                {
                    Assert.Equal((1080, 1920, 1), (img.Width, img.Height, img.Density));
                    continue;
                }
                Assert.Equal((FrameW, FrameH), (img.FrameWidth, img.FrameHeight));
                var (x, y, w, h) = img.Trim;
                // The trim must lie wholly inside the frame. Requiring more than one pixel each
                // way also catches an item that was drawn empty or nearly so.
                Assert.True(x >= 0 && y >= 0 && w > 1 && h > 1 && x + w <= FrameW && y + h <= FrameH, $"{name} trim {img.Trim}");
                Assert.Equal(s_faceFamilies.Contains(family) ? 2 : 1, img.Density);
                // Stored pixels cover the trim only: a 200 by 300 trim at density 2 must be a 400
                // by 600 image.
                Assert.Equal((w * img.Density, h * img.Density), (img.Width, img.Height));
                Assert.True(img.IsTrimmed, name);
            }
        // A name without a tier must give the same pixels as the Hot tier.
        Assert.Equal(lib.Get($"Item/{family}/2/Hot")!.Rgba, lib.Get($"Item/{family}/2")!.Rgba);
        Assert.NotNull(lib.Get($"Icon/Category/{family}"));
    }

    [Fact]
    public void Character_layers_share_the_frame_and_face_layers_are_dense()
    {
        string[] face = ["Char/DefaultEyes", "Char/DefaultLens", "Char/DefaultBrows", "Char/DefaultLips"];
        string[] body = ["Char/Body/1", "Char/Body/12", "Char/Shadow", "Char/DefaultDress", "Char/DefaultHair", "Char/DefaultHairBack", "Char/DefaultShoes"];
        foreach (var name in face.Concat(body))
        {
            var img = shared.Get(name)!;
            Assert.Equal((FrameW, FrameH), (img.FrameWidth, img.FrameHeight));
            Assert.Equal(face.Contains(name) ? 2 : 1, img.Density);
            Assert.Equal(img.Trim.W * img.Density, img.Width);
        }
        // The bride stands full length: about 1450 reference pixels from the crown of her hair to her toes, centred.
        var hairBack = shared.Get("Char/DefaultHairBack")!.Trim;
        var bodyTrim = shared.Get("Char/Body/6")!.Trim;
        // Height is measured over two layers, because the top comes from the hair and the toes
        // from the body. A hair top at 110 and a body ending at 1560 would give 1450.
        int top = hairBack.Y, bottom = bodyTrim.Y + bodyTrim.H;
        Assert.InRange(bottom - top, 1400, 1500);
        Assert.InRange(bottom, 1540, 1600);
        // The middle of the body may stray at most 10 pixels from 500, the centre of the 1000 wide
        // frame.
        Assert.InRange(bodyTrim.X + bodyTrim.W / 2.0, 490, 510);
    }

    [Theory]
    [MemberData(nameof(Families))]
    public void Items_of_a_family_and_tiers_of_an_item_look_different(string family, int count)
    {
        var lib = shared;
        // Neighbouring skin tones, and lenses that share the same eye whites, are close by design.
        double apart = family is "Skin" or "EyeLens" ? 0.025 : 0.06;
        // Compares each item with its next neighbour only, so a family of 12 takes 11 comparisons.
        for (int n = 1; n < count; n++)
        {
            double d = Difference(lib.Get($"Item/{family}/{n}/Hot")!, lib.Get($"Item/{family}/{n + 1}/Hot")!);
            Assert.True(d > apart, $"{family} {n} and {n + 1} differ by only {d:F3}");
        }
        // Tiers are compared on the first and last item only, to limit the drawing. The two inner
        // loops visit the pairs 0-1, 0-2 and 1-2 once each.
        foreach (int n in new[] { 1, count })
            for (int a = 0; a < 3; a++)
                for (int b = a + 1; b < 3; b++)
                {
                    double d = Difference(lib.Get($"Item/{family}/{n}/{s_tiers[a]}")!, lib.Get($"Item/{family}/{n}/{s_tiers[b]}")!);
                    Assert.True(d > 0.015, $"{family} {n}: {s_tiers[a]} and {s_tiers[b]} differ by only {d:F3}");
                }
    }

    /// <summary>Sets grown past their first round of shapes and colours: a later item must not repeat any earlier one.</summary>
    [Theory]
    [InlineData("Lahnga", 27, 20)]
    [InlineData("Nacklace", 20, 12)]
    [InlineData("Earing", 20, 12)]
    [InlineData("EyeShad", 13, 12)]
    [InlineData("Lips", 15, 12)]
    public void Items_past_the_first_round_repeat_no_earlier_item(string family, int count, int firstRound)
    {
        var lib = shared;
        // Each later item meets all items before it, not just its neighbour. For Lahnga, items 21
        // to 27 against their predecessors come to 161 comparisons.
        for (int n = firstRound + 1; n <= count; n++)
            for (int m = 1; m < n; m++)
            {
                double d = Difference(lib.Get($"Item/{family}/{m}/Hot")!, lib.Get($"Item/{family}/{n}/Hot")!);
                Assert.True(d > 0.04, $"{family} {m} and {n} differ by only {d:F3}");
            }
    }

    /// <summary>
    /// Mean colour difference over the painted area of either sprite, sampled on a coarse grid of frame space:
    /// 0 when identical, about 1 when two opaque sprites of opposite colours cover the same ground.
    /// </summary>
    internal static double Difference(ArtImage a, ArtImage b)
    {
        // Looks at every third reference pixel each way, which for a 1000 by 1600 frame is 334 by
        // 534 samples instead of 1.6 million.
        const int step = 3;
        double sum = 0;
        int covered = 0;
        int fw = Math.Max(a.FrameWidth, b.FrameWidth), fh = Math.Max(a.FrameHeight, b.FrameHeight);
        // Allocated once outside the loops, since stack memory is given back only when the method
        // returns.
        Span<float> pa = stackalloc float[4], pb = stackalloc float[4];
        for (int y = 0; y < fh; y += step)
            for (int x = 0; x < fw; x += step)
            {
                Sample(a, x, y, pa);
                Sample(b, x, y, pb);
                // Points where both sprites are almost transparent are left out of the mean.
                // Otherwise a small item such as a bindi would seem alike to any other, because
                // most of its frame is empty.
                if (pa[3] < 0.05f && pb[3] < 0.05f) continue;
                covered++;
                // Mean of the four channel differences. Opaque red against opaque green gives (1 +
                // 1 + 0 + 0) / 4 = 0.5, and opaque white against nothing gives 1.
                sum += (Math.Abs(pa[0] - pb[0]) + Math.Abs(pa[1] - pb[1]) + Math.Abs(pa[2] - pb[2]) + Math.Abs(pa[3] - pb[3])) / 4;
            }
        // Two blank sprites cover no point, and count as identical rather than dividing by zero.
        return covered == 0 ? 0 : sum / covered;
    }

    private static void Sample(ArtImage img, int fx, int fy, Span<float> px)
    {
        // The caller reuses the buffer, so it is cleared first; a point outside the trim then
        // reads as fully transparent.
        px.Clear();
        // Turns a frame point into a stored pixel. With a trim starting at x 300 and density 2,
        // frame x 310 becomes pixel 20.
        int x = (fx - img.Trim.X) * img.Density, y = (fy - img.Trim.Y) * img.Density;
        if (x < 0 || y < 0 || x >= img.Width || y >= img.Height) return;
        int i = (y * img.Width + x) * 4;
        float alpha = img.Rgba[i + 3] / 255f;
        // Colours are multiplied by alpha, so the colour stored under a transparent pixel does not
        // count as a visible difference.
        px[0] = img.Rgba[i] / 255f * alpha;
        px[1] = img.Rgba[i + 1] / 255f * alpha;
        px[2] = img.Rgba[i + 2] / 255f * alpha;
        px[3] = alpha;
    }
}
