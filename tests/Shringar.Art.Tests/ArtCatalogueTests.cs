/*
 * Checks the art library's catalogue against its pictures: names that must be known, names that
 * must be refused, and the size, alpha and borders of what gets drawn. AllNames turns the known
 * names into theory rows, and the two theories fed by it fetch each picture through the shared
 * fixture. s_nineSlice serves twice, as part of the required names and as the list of sprites that
 * have a border. The remaining tests cover the letter family, PNG encoding and repeatable drawing.
 */
using SkiaSharp;

namespace Shringar.Art.Tests;

public class ArtCatalogueTests(SharedLibrary shared) : IClassFixture<SharedLibrary>
{
    /// <summary>
    /// Sprites that must carry a border on all four sides; a known sprite missing from this list
    /// must have none.
    /// </summary>
    private static readonly string[] s_nineSlice =
    [
        "UI/PanelIvory", "UI/PanelMaroon", "UI/ButtonPink", "UI/ButtonGreen", "UI/ButtonGold", "UI/ButtonGrey",
        "UI/ProgressBack", "UI/ProgressFill", "UI/Toast", "UI/RoundRect", "UI/FocusRing", "UI/ItemCard", "UI/ItemGlow", "UI/GridPanel", "UI/ScoreBar",
        "Duel/NamePlatePlayer", "Duel/NamePlateRival", "Duel/ClockBadge", "Duel/ScorePlate", "Gift/TimerPill",
    ];

    private static readonly string[] s_required =
    [
        .. s_nineSlice, "UI/Coin", "UI/Key", "UI/Star", "UI/StarEmpty", "UI/Tick", "UI/Glow", "UI/Close", "UI/LoadingRing",
        "UI/Lock", "UI/Sparkle", "UI/Heart", "UI/SoundOn", "UI/SoundOff", "UI/Back", "UI/White", "UI/Circle", "UI/Confetti", "UI/Particle",
        "Bg/Hub", "Bg/Loading", "Bg/Splash", "Bg/Events", "Bg/Stage",
        "SplashBg/1", "SplashBg/2", "SplashBg/3", "SplashGirl/1", "SplashGirl/2", "SplashGirl/3",
        "Logo/Mark", "Logo/Title", "Logo/Letter_B", "Logo/Letter_r", "Logo/Letter_i", "Logo/Letter_g", "Logo/Letter_h",
        "Logo/Letter_t", "Logo/Letter_l", "Logo/Letter_a", "Logo/Letter_k",
        "Char/Frame", "Char/Shadow", "Char/Body/1", "Char/Body/12", "Char/DefaultDress", "Char/DefaultHair", "Char/DefaultHairBack",
        "Char/DefaultShoes", "Char/DefaultEyes", "Char/DefaultLens", "Char/DefaultBrows", "Char/DefaultLips",
        "UI/TagCommon", "UI/TagHot", "UI/TagPremium", "UI/CategoryButton", "UI/CategoryGlow", "UI/RemoveItem",
        "Icon/Category/Lahnga", "Icon/Category/Lips",
        "Tool/Lipstick", "Tool/EyebrowPencil", "Tool/LashBrush", "Tool/BlushBrush",
    ];

    /// <summary>
    /// xunit reads member data from a static member, which cannot reach the fixture, so this builds
    /// its own library with no disk cache and takes only the names from it.
    /// </summary>
    public static TheoryData<string> AllNames() => new(new ArtLibrary(null).KnownNames);

    [Fact]
    public void Catalogue_lists_every_name_the_game_asks_for()
    {
        var known = shared.Library.KnownNames;
        // Except leaves the required names the library lacks; known names beyond the list are
        // allowed.
        Assert.Empty(s_required.Except(known));
        Assert.All(known, n => Assert.True(shared.Library.Exists(n), n));
    }

    [Theory]
    [MemberData(nameof(AllNames))]
    public void Every_sprite_draws_with_plausible_size_and_alpha(string name)
    {
        var img = shared.Get(name);
        Assert.NotNull(img);
        // Checked by its frame size alone, returning before the limits on stored pixels apply.
        if (name == "Char/Frame")
        {
            Assert.Equal((1000, 1600), (img.FrameWidth, img.FrameHeight));
            return;
        }
        Assert.InRange(img.Width, 4, 2048);
        Assert.InRange(img.Height, 4, 2048);
        Assert.Equal(img.Width * img.Height * 4, img.Rgba.Length);

        int opaque = 0, clear = 0;
        // Alpha is the fourth byte of each pixel, hence the start at 3 and the step of 4. Partly
        // transparent pixels land in neither count.
        for (int i = 3; i < img.Rgba.Length; i += 4)
        {
            if (img.Rgba[i] == 255) opaque++;
            else if (img.Rgba[i] == 0) clear++;
        }
        bool fullScreen = name.StartsWith("Bg/", StringComparison.Ordinal) || name.StartsWith("SplashBg/", StringComparison.Ordinal)
            || name.StartsWith("Item/Bg/", StringComparison.Ordinal) || DecorationArtTests.IsScreen(name);
        if (fullScreen)
        {
            Assert.Equal((1080, 1920), (img.Width, img.Height));
            Assert.Equal(img.Width * img.Height, opaque);
        }
        else if (name is "UI/White")
        {
            // A solid 4×4 sprite gives 16, the smallest size the range check above lets through.
            Assert.Equal(16, opaque);
        }
        else
        {
            // Glow-like sprites fade out and may have no fully solid pixel, but must have a solid-ish core;
            // blush and the floor shadow are washes by nature and only need to be visible.
            Assert.True(opaque > 0 || MaxAlpha(img) > (name.StartsWith("Item/Blush/", StringComparison.Ordinal) || name == "Char/Shadow" ? 60 : 200), $"{name} has no solid pixels");
            Assert.True(clear > 0, $"{name} has no transparent pixels");
        }
    }

    [Theory]
    [MemberData(nameof(AllNames))]
    public void Nine_slice_borders_fit_inside_the_sprite(string name)
    {
        var img = shared.Get(name)!;
        var (l, t, r, b) = img.Border;
        if (!s_nineSlice.Contains(name))
        {
            Assert.Equal(default, img.Border);
            return;
        }
        Assert.True(l > 0 && t > 0 && r > 0 && b > 0, $"{name} border {img.Border}");
        // Strictly less, so at least one column is left to stretch: borders of 20 and 20 fit a
        // width of 41 but not 40.
        Assert.True(l + r < img.Width, $"{name} horizontal border {l}+{r} >= {img.Width}");
        Assert.True(t + b < img.Height, $"{name} vertical border {t}+{b} >= {img.Height}");
    }

    [Theory]
    [InlineData("UI/Nope")]
    [InlineData("Bg/")]
    [InlineData("")]
    [InlineData("ui/coin")]
    [InlineData("Logo/Letter_")]
    [InlineData("Logo/Letter_ab")]
    [InlineData("Item/Lahnga/28/Hot")]
    [InlineData("Item/Lahnga/0")]
    [InlineData("Item/Lahnga/01")]
    [InlineData("Item/Lahnga/1/Gold")]
    [InlineData("Item/Lahnga/1/Hot/x")]
    [InlineData("Item/Gown/1")]
    [InlineData("Icon/BasantBack/5")]
    [InlineData("Icon/Category/Nope")]
    [InlineData("Avatar/11")]
    [InlineData("Opponent/0")]
    [InlineData("Opponent/15")]
    [InlineData("Flag/15")]
    [InlineData("Rank/Novice")]
    public void Unknown_names_give_null(string name)
    {
        // Exists and Get must agree on the refusal, and Get must return null, not throw. The rows
        // include the empty name, wrong case, a leading zero and an extra segment.
        Assert.False(shared.Library.Exists(name));
        Assert.Null(shared.Get(name));
    }

    [Fact]
    public void Letter_family_draws_letters_beyond_the_studio_name()
    {
        // A name can be drawable without being listed, so KnownNames is not the full set that
        // Exists accepts.
        Assert.DoesNotContain("Logo/Letter_Z", shared.Library.KnownNames);
        Assert.True(shared.Library.Exists("Logo/Letter_Z"));
        Assert.NotNull(shared.Get("Logo/Letter_Z"));
    }

    [Fact]
    public void Png_encoding_round_trips_the_pixels()
    {
        var img = shared.Get("UI/Heart")!;
        // Unpremultiplied RGBA is asked for to match the layout of Rgba; premultiplied colours
        // change wherever alpha is below 255, and the bytes would not compare equal.
        using var decoded = SKBitmap.Decode(img.EncodePng(), new SKImageInfo(img.Width, img.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul));
        Assert.NotNull(decoded);
        Assert.Equal(img.Rgba, decoded.Bytes);
    }

    [Fact]
    public void Drawing_is_deterministic()
    {
        // A second library with no disk cache has to draw these itself, so equal bytes mean equal
        // drawing rather than a shared copy.
        var again = new ArtLibrary(null);
        foreach (var name in new[] { "Bg/Hub", "UI/Confetti", "SplashGirl/2" })
            Assert.Equal(shared.Get(name)!.Rgba, again.Get(name)!.Rgba);
    }

    private static int MaxAlpha(ArtImage img)
    {
        int max = 0;
        for (int i = 3; i < img.Rgba.Length; i += 4) max = Math.Max(max, img.Rgba[i]);
        return max;
    }
}
