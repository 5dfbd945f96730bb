namespace Shringar.Desktop.Automation;

/// <summary>How the automation channel moves time: fixed frames headless, real rendered frames in the window.</summary>
public interface IFrameDriver
{
    bool HasWindow { get; }
    /// <summary>Runs one frame.</summary>
    void Frame();
    /// <summary>Runs frames until the given seconds of real time have passed (headless: frames of 1/60 s).</summary>
    void Advance(float seconds);
    /// <summary>
    /// Writes a PNG of the current frame for a plain name or a path (see <c>ScreenshotService.Target</c>);
    /// answers an error message, or null on success with the file written in <paramref name="written"/>.
    /// </summary>
    string? Screenshot(string file, out string written);
    /// <summary>
    /// Times the next frames (paced at the game's frame rate, or as fast as they go); with a folder, the
    /// first of them is written down there as a <c>FrameRecipe</c>. Null without a window.
    /// </summary>
    FrameFigures? Measure(int frames, bool paced, string? recipeFolder);
}

/// <summary>What a run of window frames cost: per frame wall time and managed allocation, the process's CPU, pixels drawn.</summary>
public readonly record struct FrameFigures(int Frames, int Drawn, double MsPerFrame, double MedianMs, double BytesPerFrame,
    double CpuCores, double WindowsOfArea, int Items);

/// <summary>Frames of exactly 1/60 s on the game's own clock; nothing moves between commands.</summary>
public sealed class HeadlessFrames(Shringar.Engine.Runtime runtime, Action? beforeFrame = null) : IFrameDriver
{
    public const float FrameSeconds = 1f / 60f;

    public bool HasWindow => false;

    public void Frame()
    {
        beforeFrame?.Invoke();
        runtime.Step(FrameSeconds);
    }

    public void Advance(float seconds)
    {
        var frames = (int)Math.Ceiling(seconds / FrameSeconds - 1e-4);
        for (var i = 0; i < frames; i++) Frame();
    }

    public string? Screenshot(string file, out string written)
    {
        written = "";
        return "screenshots need a window; this run is headless";
    }

    public FrameFigures? Measure(int frames, bool paced, string? recipeFolder) => null;
}
