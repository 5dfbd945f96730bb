using Shringar.Engine;

namespace Shringar.Desktop.Tests;

/// <summary>A played session's log: its first line dates it, and the step-by-step lines come only when asked for.</summary>
public sealed class LogLevelTests
{
    [Theory]
    [InlineData(null, false)]
    [InlineData("debug", true)]
    [InlineData("warning", false)]
    public async Task The_log_opens_with_its_date_and_version_and_keeps_debug_lines_only_at_debug(string? level, bool debugLines)
    {
        using var dir = new TempFolder();
        await using (var run = level is null ? ProgramRun.Start(dir.Path) : ProgramRun.Start(dir.Path, "--log-level", level))
        {
            await run.Ask("""{"cmd":"advance","seconds":2}""");
            await run.Ask("""{"cmd":"quit"}""");
            Assert.Equal(0, (await run.Exit()).Code);
        }
        var lines = File.ReadAllLines(Assert.Single(Directory.GetFiles(Path.Combine(dir.Path, "logs"))));
        // Today's date, or yesterday's for a run across midnight.
        Assert.True(new[] { DateTime.Now, DateTime.Now.AddDays(-1) }.Any(d => lines[0].Contains($"Shringar {Application.version} log of {d:yyyy-MM-dd}", StringComparison.Ordinal)), lines[0]);
        // The hub's start announces the analytics at Debug: there at debug, gone otherwise.
        Assert.Equal(debugLines, lines.Any(l => l.Contains(" DEBUG ", StringComparison.Ordinal) && l.EndsWith("GameAnalytics started", StringComparison.Ordinal)));
        Assert.Equal(level != "warning", lines.Any(l => l.Contains(" INFO  Shringar starting", StringComparison.Ordinal)));
    }
}
