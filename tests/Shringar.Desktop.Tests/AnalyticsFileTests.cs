/*
 * Checks the files that JsonLinesAnalytics writes for analytics events, each test in a temporary
 * folder of its own. One test covers the split into one file per service, the one-line-per-event
 * format, odd service names and file permissions. The other fills the files over three writer
 * lifetimes to check rotation and how many old parts are kept. Both let the writer be disposed
 * before they read the folder.
 */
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
            // The event text holds a real line break, yet it must still take up a single line, so
            // the count below stays at two.
            w.Append("AppMetrica", "{\"name\":\"two\nlines\"}");
            // The six dots and slashes each become an underscore, which gives ______evil.jsonl in
            // the listing below.
            w.Append("../../evil", """{"name":"x"}""");
        }
        var lines = File.ReadAllLines(Path.Combine(folder, "AppMetrica.jsonl"));
        Assert.Equal(2, lines.Length);
        Assert.Equal("GamePlay", JsonDocument.Parse(lines[0]).RootElement.GetProperty("name").GetString());
        Assert.Single(File.ReadAllLines(Path.Combine(folder, "Firebase.jsonl")));
        // A strange service name stays a plain file inside the folder.
        Assert.Equal(["AppMetrica.jsonl", "Firebase.jsonl", "______evil.jsonl"], Directory.GetFiles(folder).Select(Path.GetFileName).Order(StringComparer.Ordinal));
        // Unix file modes exist only off Windows; there the owner alone may read and write the
        // files.
        if (!OperatingSystem.IsWindows())
            foreach (var f in Directory.GetFiles(folder)) Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(f));
    }

    [Fact]
    public void A_full_file_is_rotated_and_only_the_newest_parts_are_kept_across_launches()
    {
        using var dir = new TempFolder();
        // 9 characters before the filler, 88 of filler and 2 after it make 99, plus the line
        // break.
        var line = "{\"name\":\"" + new string('x', 88) + "\"}"; // 100 bytes with its line break
        for (var launch = 0; launch < 3; launch++)
        {
            // A new writer per launch has to carry on with the half-filled file that the last one
            // left.
            using var w = new JsonLinesAnalytics(dir.Path, maxBytes: 1000);
            for (var i = 0; i < 25; i++) w.Append("Firebase", line);
        }
        // 75 events of 100 bytes in files of at most 1000: the newest five parts survive, none over the cap.
        var names = Directory.GetFiles(dir.Path).Select(f => Path.GetFileName(f)).Order(StringComparer.Ordinal).ToList();
        Assert.Equal(["Firebase.1.jsonl", "Firebase.2.jsonl", "Firebase.3.jsonl", "Firebase.4.jsonl", "Firebase.jsonl"], names);
        Assert.All(Directory.GetFiles(dir.Path), f => Assert.InRange(new FileInfo(f).Length, 100, 1000));
        // Ten lines of 100 bytes fill a file. 75 events make seven full files and five lines in
        // the current one; the three oldest full files are gone.
        Assert.Equal(10, File.ReadAllLines(dir.File("Firebase.1.jsonl")).Length);
        Assert.Equal(5, File.ReadAllLines(dir.File("Firebase.jsonl")).Length);
    }
}
