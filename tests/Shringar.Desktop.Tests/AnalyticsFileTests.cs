using System.Text.Json;
using Shringar.Desktop.Platform;

namespace Shringar.Desktop.Tests;

public sealed class AnalyticsFileTests
{
    [Fact]
    public void Events_are_kept_as_one_json_line_per_event_in_a_file_per_service()
    {
        using var dir = new TempFolder();
        var folder = Path.Combine(dir.Path, "analytics");
        using (var w = new JsonLinesAnalytics(folder))
        {
            w.Append("AppMetrica", """{"name":"GamePlay","params":{"Lehnga":"Start"}}""");
            w.Append("Firebase", """{"name":"Lehnga_Start"}""");
            w.Append("AppMetrica", "{\"name\":\"two\nlines\"}");
            w.Append("../../evil", """{"name":"x"}""");
        }
        var lines = File.ReadAllLines(Path.Combine(folder, "AppMetrica.jsonl"));
        Assert.Equal(2, lines.Length);
        Assert.Equal("GamePlay", JsonDocument.Parse(lines[0]).RootElement.GetProperty("name").GetString());
        Assert.Single(File.ReadAllLines(Path.Combine(folder, "Firebase.jsonl")));
        // A strange service name stays a plain file inside the folder.
        Assert.Equal(["AppMetrica.jsonl", "Firebase.jsonl", "______evil.jsonl"], Directory.GetFiles(folder).Select(Path.GetFileName).Order(StringComparer.Ordinal));
        if (OperatingSystem.IsWindows()) return;
        foreach (var f in Directory.GetFiles(folder)) Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(f));
    }
}
