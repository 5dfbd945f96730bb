using System.Numerics;
using Shringar.Desktop.Hosting;
using Shringar.Engine;
using Shringar.Engine.Hosting;

namespace Shringar.Desktop.Tests;

/// <summary>Presses from the window system, as they come, reach the game each once, even within one frame.</summary>
public sealed class WindowInputTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private int _clicks;

    public WindowInputTests()
    {
        _host.Register("Buttons", 0, () =>
        {
            var canvas = GameObject.CreateUI("Canvas", null);
            canvas.AddComponent<Canvas>();
            var go = GameObject.CreateUI("Button", canvas.transform);
            ((RectTransform)go.transform).Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(400, 400));
            go.AddComponent<Image>();
            go.AddComponent<Button>().onClick.AddListener(() => _clicks++);
        });
        _host.Boot("Buttons");
        _host.Frame();
    }

    public void Dispose() => _host.Dispose();

    private static readonly Vector2 Centre = new(540, 960);

    /// <summary>One frame: the window's events since the last one go to the game, then the game steps.</summary>
    private void Frame(List<bool> pending)
    {
        WindowInput.FeedButtons(_host.Runtime.Input, Centre, pending);
        _host.Frame();
    }

    [Theory]
    [InlineData(new[] { true, false }, 1, 1)]              // a touchpad's tap: press and release within one frame
    [InlineData(new[] { true, false, true, false }, 2, 2)] // a double tap within one frame: the second click waits a frame
    [InlineData(new[] { true }, 0, 1)]                     // held over the frame: no click yet
    public void A_press_and_release_within_one_frame_is_one_click(bool[] events, int clicks, int framesWithEvents)
    {
        var pending = new List<bool>(events);
        var frames = 0;
        while (pending.Count > 0 && frames < 10) { Frame(pending); frames++; }
        Assert.Equal(framesWithEvents, frames);
        Assert.Equal(clicks, _clicks);
        Frame(pending);
        Assert.Equal(clicks, _clicks); // nothing counts twice
    }

    [Fact]
    public void A_key_pressed_and_released_within_one_frame_is_seen_down_and_up_once()
    {
        var input = _host.Runtime.Input;
        var seen = new List<string>();
        void Step(IReadOnlyList<KeyCode> pressed, bool held)
        {
            WindowInput.FeedKeys(input, pressed, k => held && k == KeyCode.F1);
            if (input.GetKeyDown(KeyCode.F1)) seen.Add("down");
            if (input.GetKeyUp(KeyCode.F1)) seen.Add("up");
            _host.Frame();
        }

        Step([KeyCode.F1], held: false); // the press queued, the key already up again
        Step([], held: false);
        Assert.Equal(["down", "up"], seen);

        seen.Clear();
        Step([KeyCode.F1], held: true); // a slow press: down in one frame, up in a later one
        Step([], held: true);
        Step([], held: false);
        Assert.Equal(["down", "up"], seen);
    }
}

/// <summary>The window opens to fit the screen: the size last left when it still fits, else the largest 9:16.</summary>
public sealed class WindowPlacementTests
{
    [Theory]
    [InlineData(1366, 768, 0, 0, 409, 728)]      // a small laptop: 540x960 would run 192 px past its edge
    [InlineData(1920, 1040, 0, 0, 562, 1000)]    // a full-HD screen under a panel
    [InlineData(1920, 1040, 600, 900, 600, 900)] // the size the player left it at
    [InlineData(1366, 768, 1080, 1920, 409, 728)] // a size kept from a bigger screen no longer fits
    [InlineData(300, 1200, 0, 0, 300, 533)]      // a narrow portrait monitor: the width decides
    public void Opens_at_the_size_that_fits(int areaW, int areaH, int savedW, int savedH, int w, int h) =>
        Assert.Equal((w, h), WindowPlacement.Choose(areaW, areaH, savedW, savedH));
}
