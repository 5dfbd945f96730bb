using System.Diagnostics;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Shringar.Desktop.Tests;

/// <summary>The real program as the player bot: a short run ends cleanly and a seed replays it exactly.</summary>
public sealed class BotRunTests
{
    private static (int Code, string Line, string Errors) Bot(string dataDir, string report)
    {
        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var a in (string[])[typeof(Options).Assembly.Location, "--bot", "2", "--seed", "4", "--data-dir", dataDir, "--bot-report", report])
            start.ArgumentList.Add(a);
        using var p = Process.Start(start)!;
        var errors = p.StandardError.ReadToEndAsync();
        var output = p.StandardOutput.ReadToEnd();
        if (!p.WaitForExit(TimeSpan.FromMinutes(3))) { p.Kill(true); Assert.Fail("the bot did not finish"); }
        return (p.ExitCode, output.Trim(), errors.Result);
    }

    /// <summary>The line without what depends on the machine: wall time, speed and memory.</summary>
    private static string WithoutWallFields(string line)
    {
        var o = JsonNode.Parse(line)!.AsObject();
        foreach (var k in o.Select(p => p.Key).Where(k => k is "wallSeconds" or "gamePerWall" || k.StartsWith("rssMb", StringComparison.Ordinal) || k.StartsWith("heapMb", StringComparison.Ordinal)).ToList()) o.Remove(k);
        return o.ToJsonString();
    }

    [Fact]
    public void Two_sessions_play_cleanly_and_the_seed_replays_them()
    {
        using var a = new TempFolder();
        using var b = new TempFolder();
        var first = Bot(a.File("data"), a.File("report.md"));
        Assert.True(first.Code == 0, $"exit {first.Code}: {first.Line}\n{first.Errors}");
        using (var doc = JsonDocument.Parse(first.Line))
        {
            var r = doc.RootElement;
            Assert.Equal(2, r.GetProperty("sessions").GetInt32());
            Assert.Equal(0, r.GetProperty("exceptions").GetInt32());
            Assert.Equal(0, r.GetProperty("ledgerMismatches").GetInt32());
            Assert.True(r.GetProperty("gameSeconds").GetDouble() > 30, "the sessions played no time");
            // Two sessions reach a few screens: the rest are counted as never reached, the ones by design apart.
            var unreached = r.GetProperty("unreached").GetInt32();
            Assert.InRange(r.GetProperty("unreachedWithoutReason").GetInt32(), 1, unreached - 1);
        }
        var report = File.ReadAllText(a.File("report.md"));
        Assert.Contains("# Balance report: 2 sessions, seed 4", report, StringComparison.Ordinal);
        Assert.Contains("| screen | MainSelection | hub | ", report, StringComparison.Ordinal);
        Assert.Contains("- screen GetLevelGif (rewards): no operation of the game writes", report, StringComparison.Ordinal);
        // The consent values have a store of their own beside the profile.
        Assert.True(File.Exists(Path.Combine(a.File("data"), "consent", "profile.db")));
        // Each flush proved on disk, with the profile's sequence number past it.
        Assert.Equal(2, File.ReadAllLines(Path.Combine(a.File("data"), "bot-flushes.jsonl")).Length);

        var replay = Bot(b.File("data"), b.File("report.md"));
        Assert.Equal(WithoutWallFields(first.Line), WithoutWallFields(replay.Line));
    }
}
