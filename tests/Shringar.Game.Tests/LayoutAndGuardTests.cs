/*
 * Runs two sets of checks on headless hosts. The layout tests build a small scene of five items
 * and three panels around a MultiResolution, record the item scales and panel heights it leaves,
 * and compare them with those from a 1000 by 1600 window, which serves as the phone reference. The
 * remaining tests boot the game on a fake screen and device and watch when the render scale drops
 * to half while the window stays as it was.
 */
using System.Numerics;
using Shringar.Engine;
using Shringar.Engine.Hosting;
using Shringar.Engine.Platform;
using Shringar.Game.Core;

namespace Shringar.Game.Tests;

public sealed class LayoutAndGuardTests
{
    /// <summary>
    /// The scene is created inside the Build callback and handed out through captured locals. With
    /// withGap the null goes only into slot 2 of the component's own array, so items still holds
    /// all five objects for measuring.
    /// </summary>
    private static (MultiResolution Layout, GameObject[] Items, GameObject[] Panels) MatchLayout(HeadlessHost host, bool withGap = false)
    {
        MultiResolution? layout = null;
        GameObject[] items = [], panels = [];
        host.Runtime.Build(() =>
        {
            var root = new GameObject("Match");
            items = [.. Enumerable.Range(0, 5).Select(i => new GameObject("Item" + i, root.transform))];
            // Starting at 2 on each axis makes a rescaled entry recognisable: the missing-entry
            // test expects the first item to end at exactly 1.
            foreach (var it in items) it.transform.localScale = new Vector3(2f, 2f, 2f);
            panels = [.. new[] { "Judges", "Mine", "Theirs" }.Select(n => new GameObject(n, root.transform))];
            var array = items.Cast<GameObject?>().ToArray();
            if (withGap) array[2] = null;
            layout = root.AddComponent<MultiResolution>(m =>
            {
                m.Scale_Minus_Amount = 0.1f;
                m.Objects_To_ReScale_Array = array;
                m.JudgesPanel = panels[0]; m.MyScorePanel = panels[1]; m.OtherScorePanel = panels[2];
            });
        });
        return (layout!, items, panels);
    }

    private readonly record struct Layout(Vector3[] Scales, float[] PanelYs);

    private static Layout Measure(GameObject[] items, GameObject[] panels) =>
        new([.. items.Select(i => i.transform.localScale)], [.. panels.Select(p => p.transform.localPosition.Y)]);

    /// <summary>
    /// The ratio here is 1600 / 1000 = 1.6, well inside the phone range. Measure returns arrays of
    /// plain values, so the result stays usable after this second host is disposed, and the
    /// caller's own host keeps running meanwhile.
    /// </summary>
    private static Layout PhoneLayout()
    {
        using var host = new HeadlessHost(new PlatformServices(), width: 1000, height: 1600);
        var (_, items, panels) = MatchLayout(host);
        return Measure(items, panels);
    }

    /// <summary>
    /// The ratio is height over width: 2048 / 1536 is about 1.33 and 2340 / 1080 about 2.17. A
    /// height of 1399 on a width of 1000 gives 1.399, one pixel short of the phone limit, and pins
    /// the edge from below.
    /// </summary>
    [Theory]
    [InlineData(1000, 1400, false)]  // exactly 1.4: phone
    [InlineData(1000, 1800, false)]  // exactly 1.8: phone
    [InlineData(1080, 2340, false)]  // taller than 1.8 keeps the phone layout
    [InlineData(1536, 2048, true)]   // 4:3 tablet
    [InlineData(1000, 1399, true)]
    public void Screen_ratio_picks_phone_or_tablet_layout(int width, int height, bool tablet)
    {
        using var host = new HeadlessHost(new PlatformServices(), width: width, height: height);
        var (layout, items, panels) = MatchLayout(host);
        var phone = PhoneLayout();
        var seen = Measure(items, panels);
        if (!tablet)
        {
            Assert.Equal(phone, seen, LayoutsAlike);
            return;
        }
        // On the shorter screen the first entry loses the amount set for it, and nothing grows.
        var less = layout.Scale_Minus_Amount;
        // The first entry is compared exactly: 0.1 comes off X and Y, and Z keeps its phone value.
        Assert.Equal(phone.Scales[0] - new Vector3(less, less, 0f), seen.Scales[0]);
        Assert.All(seen.Scales.Zip(phone.Scales), s => Assert.True(s.First.X <= s.Second.X && s.First.Y <= s.Second.Y && s.First.Z <= s.Second.Z, $"{s.First} grew from {s.Second}"));
        // Entry 0 was checked exactly above, so it is skipped; the others only have to be strictly
        // narrower than on a phone.
        Assert.True(seen.Scales.Zip(phone.Scales).Skip(1).All(s => s.First.X < s.Second.X), "the other entries shrink too");
        // The judges and my score come up; the rival's score leaves the top and joins mine.
        var (judges, mine, theirs) = (seen.PanelYs[0], seen.PanelYs[1], seen.PanelYs[2]);
        Assert.True(judges > phone.PanelYs[0] && mine > phone.PanelYs[1], $"panels at {judges}, {mine}");
        Assert.True(phone.PanelYs[2] > 0 && phone.PanelYs[1] < 0, "on a phone the scores sit at opposite ends");
        Assert.Equal(mine, theirs);
    }

    /// <summary>
    /// The component has already laid itself out once at tablet size. The ratios then go tablet,
    /// phone, tablet, tablet, and the last repeat matters: if the 0.1 were taken from the current
    /// scale instead of a fixed base, the first item would end 0.1 too small there.
    /// </summary>
    [Fact]
    public void Laying_out_again_never_shrinks_twice()
    {
        using var host = new HeadlessHost(new PlatformServices(), width: 1536, height: 2048);
        var (layout, items, panels) = MatchLayout(host);
        var tablet = Measure(items, panels);
        var phone = PhoneLayout();
        foreach (var (ratio, expected) in new[] { (4 / 3f, tablet), (1.6f, phone), (4 / 3f, tablet), (4 / 3f, tablet) })
        {
            layout.Apply(ratio);
            Assert.Equal(expected, Measure(items, panels), LayoutsAlike);
        }
    }

    /// <summary>
    /// The equality generated for the record struct compares its arrays by reference, so two equal
    /// measurements would differ; this comparer goes element by element. Hashing by the number of
    /// scales is coarse but valid, since equal layouts have equal counts.
    /// </summary>
    private static readonly IEqualityComparer<Layout> LayoutsAlike = EqualityComparer<Layout>.Create(
        (a, b) => a.Scales.SequenceEqual(b.Scales) && a.PanelYs.SequenceEqual(b.PanelYs),
        l => l.Scales.Length);

    [Fact]
    public void A_missing_entry_is_logged_and_the_scene_goes_on()
    {
        // Opened before the host and, as using disposes in reverse order, closed after it, so what
        // is logged while the scene is built is captured.
        using var log = new LogCapture();
        using var host = new HeadlessHost(new PlatformServices(), width: 1536, height: 2048);
        var (layout, items, _) = MatchLayout(host, withGap: true);
        Assert.Contains(log.Lines, l => l.Level == LogLevel.Error && l.Text.Contains("entry 2", StringComparison.Ordinal));
        // The gap has to be reported as an ordinary error line; a line starting with "Exception
        // in" would mean that it was thrown instead.
        Assert.DoesNotContain(log.Lines, l => l.Text.StartsWith("Exception in", StringComparison.Ordinal));
        Assert.Equal(Vector3.One, items[0].transform.localScale); // steps before the gap still ran
        host.Frames(2);
        Assert.True(layout.isActiveAndEnabled);
    }

    /// <summary>
    /// The limit is 2100 MB and is itself not halved: 2099 draws at 0.5, 2100 at 1.
    /// </summary>
    [Theory]
    [InlineData(1024, true)]
    [InlineData(2099, true)]
    [InlineData(2100, false)]
    public void Small_devices_draw_half_the_pixels_of_their_window(int memoryMb, bool halved)
    {
        var screen = new FakeScreen { Width = 1080, Height = 1920 };
        using var host = Launch.Host(new MemoryStore(), device: new FakeDeviceInfo { SystemMemoryMb = memoryMb }, screen: screen);
        host.Boot(GameSetup.FirstScene);
        // Half the pixels are drawn; the window keeps its size and mode.
        Assert.Equal((halved ? 0.5f : 1f, 1080, 1920, false), (screen.RenderScale, screen.Width, screen.Height, screen.FullScreen));
    }

    /// <summary>
    /// With 8192 MB the start-up rule leaves the scale at 1, so only the notice can lower it. The
    /// notice comes after the move to MainSelection, so the handler must outlive the first scene.
    /// The odd window sizes would show any halving or rounding of the window itself.
    /// </summary>
    [Fact]
    public void Only_the_first_low_memory_notice_lowers_the_render_scale_never_the_window_even_after_scene_changes()
    {
        var screen = new FakeScreen { Width = 1081, Height = 1921 };
        var device = new FakeDeviceInfo { SystemMemoryMb = 8192 };
        using var host = Launch.Host(new MemoryStore(), device: device, screen: screen);
        host.Boot(GameSetup.FirstScene);
        Assert.True(host.RunUntilScene("MainSelection", 20f));

        device.RaiseLowMemory();
        Assert.Equal((0.5f, 1081, 1921, false), (screen.RenderScale, screen.Width, screen.Height, screen.FullScreen));
        // Put back to full by hand, because a second halving could not be told from the first if
        // the scale were still 0.5.
        screen.SetRenderScale(1f);
        device.RaiseLowMemory(); // a second notice lowers nothing more
        Assert.Equal((1f, 1081, 1921, false), (screen.RenderScale, screen.Width, screen.Height, screen.FullScreen));
    }
}
