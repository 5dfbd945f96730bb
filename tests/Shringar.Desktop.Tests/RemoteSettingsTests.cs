/*
 * Checks how JsonRemoteSettings reads its JSON file, reports the outcome and converts values,
 * using real files in a temp folder. Settings ties each instance to the shared folder, queue and
 * log; Fetch starts a read and then runs the posted callback on the test's own thread, as a main
 * loop would. RefusesToRead puts the same unreadable things in place of the remote file and of the
 * local settings file, which goes through LocalSettingsFile without a callback. The test class is
 * created anew for each case, so the log starts empty.
 */
using System.Collections.Concurrent;
using Shringar.Desktop.Platform;

namespace Shringar.Desktop.Tests;

public sealed class RemoteSettingsTests : IDisposable
{
    private readonly TempFolder _dir = new();
    /// <summary>
    /// Plays the main thread's work list: the settings add an action from whatever thread they read
    /// on, and Fetch blocks until it can take one.
    /// </summary>
    private readonly BlockingCollection<Action> _mainQueue = [];
    private readonly ConcurrentQueue<string> _log = new();

    public void Dispose()
    {
        _dir.Dispose();
        _mainQueue.Dispose();
    }

    private JsonRemoteSettings Settings() => new(_dir.Path, _mainQueue.Add, _log.Enqueue, TimeSpan.Zero);

    /// <summary>Fetches and pumps the fake main-thread queue; the callback must arrive through it.</summary>
    private bool Fetch(JsonRemoteSettings settings)
    {
        // Null means that the callback has not run yet, which keeps that state apart from a
        // reported false.
        bool? result = null;
        var mainThread = Environment.CurrentManagedThreadId;
        settings.Fetch(ok =>
        {
            Assert.Equal(mainThread, Environment.CurrentManagedThreadId);
            result = ok;
        });
        // The callback must not run inside the call itself, only once the queue is pumped.
        Assert.Null(result);
        Assert.True(_mainQueue.TryTake(out var posted, TimeSpan.FromSeconds(30)), "nothing was posted to the main thread");
        posted();
        // Still null here if the posted action did not call back, which fails the test instead of
        // passing for a refusal.
        return Assert.NotNull(result);
    }

    private void WriteFile(string json) => File.WriteAllText(_dir.File(JsonRemoteSettings.FileName), json);

    public static TheoryData<string, string, bool> Unreadable => Cases(("folder", "a folder"), ("too big", "at most"));

    public static TheoryData<string, string, bool> UnreadableSpecialFiles => Cases(("link to /dev/zero", "not a regular file"), ("fifo", "not a regular file"));

    /// <summary>
    /// Doubles the list: two kinds give four rows, each kind once with local false and once with
    /// local true.
    /// </summary>
    private static TheoryData<string, string, bool> Cases(params (string Kind, string Reason)[] kinds)
    {
        var cases = new TheoryData<string, string, bool>();
        // The remote settings and the local settings.json are read under the same limits.
        foreach (var local in (bool[])[false, true])
            foreach (var (kind, reason) in kinds) cases.Add(kind, reason, local);
        return cases;
    }

    [Theory]
    [MemberData(nameof(Unreadable))]
    public void Only_a_regular_file_within_the_cap_is_read_and_a_refusal_is_logged(string kind, string reason, bool local) =>
        RefusesToRead(kind, reason, local);

    [UnixTheory]
    [MemberData(nameof(UnreadableSpecialFiles))]
    public void A_device_or_a_fifo_is_refused_without_reading_it(string kind, string reason, bool local) =>
        RefusesToRead(kind, reason, local);

    private void RefusesToRead(string kind, string reason, bool local)
    {
        var path = _dir.File(local ? LocalSettingsFile.FileName : JsonRemoteSettings.FileName);
        switch (kind)
        {
            case "folder": Directory.CreateDirectory(path); break;
            // Valid JSON in plain ASCII that is eight bytes over the cap (six before the x's and
            // two after), so size is the only ground for refusal.
            case "too big": File.WriteAllText(path, "{\"a\":\"" + new string('x', JsonRemoteSettings.MaxBytes) + "\"}"); break;
            // This device never reaches an end, so reading it to the end would not finish.
            case "link to /dev/zero": File.CreateSymbolicLink(path, "/dev/zero"); break;
            // Nobody opens the fifo for writing, so a plain blocking open for reading would hang.
            case "fifo":
                using (var mk = System.Diagnostics.Process.Start("mkfifo", [path])) mk.WaitForExit();
                break;
        }
        var clock = System.Diagnostics.Stopwatch.StartNew();
        // The oversized file does contain the key "a", so null shows that its content was not
        // used.
        if (local) Assert.Null(new LocalSettingsFile(_dir.Path, _log.Enqueue).Get("a"));
        else Assert.False(Fetch(Settings()));
        // Allows the reader its own limit plus five seconds of slack, so a read that hangs and
        // returns late fails too.
        Assert.True(clock.Elapsed < JsonRemoteSettings.ReadLimit + TimeSpan.FromSeconds(5), $"took {clock.Elapsed}");
        var line = Assert.Single(_log);
        Assert.Contains("refused", line, StringComparison.Ordinal);
        Assert.Contains(reason, line, StringComparison.Ordinal);
    }

    [Fact]
    public void Key_names_are_logged_with_their_line_breaks_escaped()
    {
        // The file holds the JSON escape \n, which parses to a real line break inside the key.
        // Logged raw, it would start a second line that looks like a genuine error entry.
        WriteFile("{\"x\\n12:00:00.000 ERROR forged\": [1]}");
        Assert.True(Fetch(Settings()));
        var line = Assert.Single(_log);
        Assert.DoesNotContain('\n', line);
        Assert.Contains("x\\n12:00:00.000 ERROR forged", line, StringComparison.Ordinal);
    }

    [Fact]
    public void An_absent_file_reports_false_quietly()
    {
        // Unlike unusable JSON, a missing file is a normal state: the result is false as well, but
        // nothing is logged.
        var settings = Settings();
        Assert.False(Fetch(settings));
        Assert.False(settings.HasKey("anything"));
        Assert.Empty(_log);
    }

    /// <summary>
    /// The array is well-formed JSON and still unusable, because the settings need an object at the
    /// top level.
    /// </summary>
    [Theory]
    [InlineData("{\"sale\": true,")]
    [InlineData("not json at all")]
    [InlineData("[1, 2, 3]")]
    [InlineData("")]
    public void Unusable_json_reports_false_and_is_logged(string json)
    {
        WriteFile(json);
        var settings = Settings();
        Assert.False(Fetch(settings));
        Assert.False(settings.HasKey("sale"));
        Assert.Single(_log);
    }

    [Fact]
    public void A_good_file_yields_its_values_and_a_later_failure_clears_them()
    {
        WriteFile("""
            {
              "title": "Festive Week",
              "coins": 250,
              "ratio": 1.5,
              "sale": true,
              "retired": false,
              "numeric": "42",
              "nested": { "x": 1 }
            }
            """);
        var settings = Settings();
        Assert.True(Fetch(settings));

        // Conversion follows the stored value: the text "42" reads as the number 42, true and
        // false as 1 and 0, while other text and the fraction 1.5 give the caller's default
        // instead of a rounded number.
        Assert.Equal("Festive Week", settings.GetString("title"));
        Assert.Equal(-1, settings.GetInt("title", -1));
        Assert.Equal(250, settings.GetInt("coins"));
        Assert.Equal("250", settings.GetString("coins"));
        Assert.Equal("1.5", settings.GetString("ratio"));
        Assert.Equal(-1, settings.GetInt("ratio", -1));
        Assert.Equal((1, 0), (settings.GetInt("sale"), settings.GetInt("retired")));
        Assert.Equal("true", settings.GetString("sale"));
        Assert.Equal(42, settings.GetInt("numeric"));
        Assert.Equal("""{ "x": 1 }""", settings.GetString("nested")); // a nested record reads as its JSON text
        Assert.Equal("fallback", settings.GetString("absent", "fallback"));

        // The same instance fetches again, so this shows that values from the earlier success are
        // dropped, not kept as a cache.
        File.Delete(_dir.File(JsonRemoteSettings.FileName));
        Assert.False(Fetch(settings));
        Assert.False(settings.HasKey("title"));
    }
}
