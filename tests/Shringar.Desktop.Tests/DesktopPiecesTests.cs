/*
 * Checks the desktop host's parts one by one: screenshot naming and saving, toasts, shake, log
 * files, command-line options, command input, text layout and drawing geometry. The tests share no
 * mutable state, so they can run in any order. Time comes in as a captured `now` variable or a
 * fixed `DateTime`, and text measuring and image writing are passed in as delegates, so no test
 * waits or needs a window. Tests that touch the disk work inside a `TempFolder` held by `using`.
 * The screenshot tests follow the service's two steps: `Capture` refuses or queues, then `Flush`
 * writes and reports through the callback.
 */
using System.Globalization;
using System.Numerics;
using System.Text.RegularExpressions;
using Shringar.Desktop.Hosting;
using Shringar.Desktop.Platform;
using Shringar.Desktop.Rendering;
using Shringar.Engine;

namespace Shringar.Desktop.Tests;

public sealed class ScreenshotNameTests
{
    /// <summary>
    /// A null expectation means the name is refused. Accepted names are trimmed and gain `.png`
    /// only when they lack it, compared without regard to case, so `Look 2.PNG` stays as it is.
    /// Backslashes and drive prefixes must be refused on every platform, not just where the system
    /// treats them as path syntax.
    /// </summary>
    [Theory]
    [InlineData("look", "look.png")]
    [InlineData("Look 2.PNG", "Look 2.PNG")]
    [InlineData("  bride.png ", "bride.png")]
    [InlineData("../escape.png", null)]
    [InlineData("..", null)]
    [InlineData("a/b.png", null)]
    [InlineData("a\\b.png", null)]
    [InlineData("/etc/passwd", null)]
    [InlineData("C:evil.png", null)]
    [InlineData(".hidden", null)]
    [InlineData("", null)]
    [InlineData("   ", null)]
    [InlineData("bad\nname", null)]
    public void Only_plain_names_inside_the_folder_pass(string name, string? expected) =>
        Assert.Equal(expected, ScreenshotService.SafeFileName(name));

    /// <summary>
    /// The last value is the must-be-new flag that `Target` returns with the path: false for a bare
    /// name that lands in the screenshot folder, true for a full path, where the caller may only
    /// create the file.
    /// </summary>
    [Theory]
    [InlineData("look", "shots/look.png", false)]
    [InlineData("new.png", "new.png", true)]          // a path to a new file
    [InlineData("old.txt", null, false)]              // an existing file is never overwritten
    [InlineData("sub", null, false)]                  // nor a folder
    [InlineData("missing/x.png", null, false)]        // and no folder is created
    public void Automation_screenshots_go_to_the_folder_or_only_to_a_new_file(string name, string? expected, bool mustBeNew)
    {
        using var dir = new TempFolder();
        File.WriteAllText(dir.File("old.txt"), "keep me");
        Directory.CreateDirectory(dir.File("sub"));
        var shots = new ScreenshotService(dir.File("shots"), hasWindow: true);
        // Only `look` goes in as a bare name. The other cases become full paths inside the
        // temporary folder, which selects the other branch of `Target`.
        var file = name == "look" ? name : Path.Combine(dir.Path, name);
        var target = shots.Target(file, out var refusal);
        if (expected is null)
        {
            // A refusal has two halves, a null target and a non-empty reason, and callers may rely
            // on both.
            Assert.Null(target);
            Assert.NotEmpty(refusal!);
        }
        else Assert.Equal((dir.File(expected), mustBeNew), target);
    }

    [Fact]
    public void A_capture_into_a_data_subfolder_never_replaces_an_earlier_picture_nor_leaves_the_data_folder()
    {
        using var dir = new TempFolder();
        // No album folder is given here, so a name with a subfolder resolves against the parent of
        // `screenshots`: `Orchidane/x.png` belongs in `dir/Orchidane`, not in
        // `dir/screenshots/Orchidane`.
        var shots = new ScreenshotService(dir.File("screenshots"), hasWindow: true);
        var results = new List<string?>();
        // Two captures whose stamps coincide (1 November and 11 January), in one frame and in a later one.
        shots.Capture("Orchidane/TempImages2024111_101.png", results.Add);
        // The same name is queued again before anything is written, so looking for existing files
        // on disk is not enough; names still pending must count as taken too.
        shots.Capture("Orchidane/TempImages2024111_101.png", results.Add);
        shots.Capture("../Orchidane/x.png", results.Add);
        shots.Capture("Orchidane/../../x.png", results.Add);
        // The two climbing paths have already reported null while the two good captures are still
        // queued. This puts the nulls first in `results`, which the `Skip(2)` below depends on.
        Assert.Equal([null, null], results);
        shots.Flush(p => { File.WriteAllText(p, "png"); return true; });
        // This time the clash is with files already on disk, since the queue was emptied by the
        // flush. Both `_101.png` and `_101_2.png` exist, so the next free suffix is `_3`.
        shots.Capture("Orchidane/TempImages2024111_101.png", results.Add);
        shots.Flush(p => { File.WriteAllText(p, "png"); return true; });

        var folder = Path.Combine(dir.Path, "Orchidane");
        string[] expected = ["TempImages2024111_101.png", "TempImages2024111_101_2.png", "TempImages2024111_101_3.png"];
        Assert.Equal(expected.Select(n => Path.Combine(folder, n)), results.Skip(2));
        Assert.Equal(expected, Directory.GetFiles(folder).Select(Path.GetFileName).Order(StringComparer.Ordinal));
        // The one entry is `Orchidane`. It also proves that the `screenshots` folder is not
        // created when no picture goes there.
        Assert.Single(Directory.GetFileSystemEntries(dir.Path)); // nothing was written beside it
    }

    [Fact]
    public void A_photo_goes_to_its_album_in_the_pictures_folder_and_nothing_into_the_data_folder()
    {
        using var dir = new TempFolder();
        var pictures = dir.File("Pictures"); // not there yet, as on a fresh system
        // With `albums` set, a name with a subfolder resolves against that folder instead of the
        // parent of the screenshot folder. The write in the flush callback succeeds only if the
        // service has created `Pictures/Orchidane` beforehand.
        var shots = new ScreenshotService(dir.File("data/screenshots"), hasWindow: true, albums: pictures);
        string? saved = null;
        shots.Capture("Orchidane/TempImages202435_9152.png", p => saved = p);
        shots.Flush(p => { File.WriteAllText(p, "png"); return true; });
        Assert.Equal(Path.Combine(pictures, "Orchidane", "TempImages202435_9152.png"), saved);
        Assert.True(File.Exists(saved));
        // Neither building the service nor saving to an album may create the data folder as a side
        // effect.
        Assert.False(Directory.Exists(dir.File("data")));
    }

    [Fact]
    public void Captures_wait_for_the_end_of_the_frame_and_land_in_the_folder()
    {
        using var dir = new TempFolder();
        var shots = new ScreenshotService(dir.Path, hasWindow: true);
        var results = new List<string?>();
        shots.Capture("one", results.Add);
        shots.Capture("../two", results.Add);
        Assert.Equal([null], results); // the bad name is refused at once
        Assert.True(shots.HasPending);

        var written = new List<string>();
        // The callback creates no file and just returns true, yet the path is reported below: the
        // service goes by the returned value for success.
        shots.Flush(p => { written.Add(p); return true; });
        Assert.Equal([Path.Combine(dir.Path, "one.png")], written);
        Assert.Equal([null, Path.Combine(dir.Path, "one.png")], results);
        Assert.False(shots.HasPending);

        // Without a window there is no frame to wait for, so the capture must answer null at once
        // and queue nothing. Starting from "unset" tells an answer of null apart from a callback
        // that never ran.
        var headless = new ScreenshotService(dir.Path, hasWindow: false);
        string? got = "unset";
        headless.Capture("x", p => got = p);
        Assert.Null(got);
        Assert.False(headless.HasPending);
    }
}

public sealed class ToastAndShakeTests
{
    [Fact]
    public void Toasts_are_recorded_and_shown_one_after_another_with_fades()
    {
        var now = 0.0;
        var toasts = new ToastService(() => now);
        // Showing through `services` rather than `toasts` lets one call be checked twice: in the
        // recorded reports and in what is on screen.
        var services = new Shringar.Engine.Platform.PlatformServices { Toast = toasts };
        Assert.Null(toasts.Current());

        services.Toast.Show("short", false);
        services.Toast.Show("long", true);
        Assert.Equal([("short", false), ("long", true)], services.Reports.Toasts.Select(t => (t.Text, t.Long)));

        var first = toasts.Current()!.Value;
        Assert.Equal("short", first.Text);
        // At age zero the fade-in has just begun, so the toast is current but still fully
        // transparent.
        Assert.Equal(0f, first.Alpha);
        now = 1.0;
        Assert.Equal(1f, toasts.Current()!.Value.Alpha);
        // Halfway through the fade-out the alpha should be near 0.5; the range leaves room for
        // rounding and for the shape of the fade.
        now = ToastService.ShortSeconds - ToastService.FadeOut / 2;
        Assert.InRange(toasts.Current()!.Value.Alpha, 0.4f, 0.6f);

        now = ToastService.ShortSeconds + 0.01;
        Assert.Equal("long", toasts.Current()!.Value.Text);
        // The long toast's time counts from its turn, not from `Show`: counted from zero it would
        // have run out by now. The next step of 0.6 carries it 0.1 second past its full length.
        now += ToastService.LongSeconds - 0.5;
        Assert.Equal("long", toasts.Current()!.Value.Text);
        now += 0.6;
        Assert.Null(toasts.Current());
    }

    [Fact]
    public void A_vibration_shakes_the_view_briefly()
    {
        var now = 10.0;
        var shake = new ShakeVibration(() => now);
        Assert.Equal(Vector2.Zero, shake.Offset());
        shake.Vibrate();
        // The offset must be non-zero at the very instant of the call, so a shake that starts from
        // zero would fail here.
        Assert.NotEqual(Vector2.Zero, shake.Offset());
        now += ShakeVibration.Seconds + 0.001;
        Assert.Equal(Vector2.Zero, shake.Offset());
        // `Count` follows calls to `Vibrate`; reading the offset three times has not changed it.
        Assert.Equal(1, shake.Count);
    }
}

public sealed class LogFileTests
{
    [Fact]
    public void Each_launch_gets_a_file_and_only_the_newest_five_stay()
    {
        using var dir = new TempFolder();
        var start = new DateTime(2025, 3, 1, 10, 0, 0);
        string last = "";
        // Eight launches a minute apart, each log closed before the next opens. With five kept,
        // launches 0 to 2 are pruned, so the oldest remaining file holds launch 3 (8 - 5).
        for (var i = 0; i < 8; i++)
        {
            using var log = new LogFile(dir.Path, start.AddMinutes(i));
            log.Write(LogLevel.Warning, $"launch {i}");
            last = log.Path!;
        }
        // Ordinal order of the file names has to match launch order, since the first and last
        // entries are taken as oldest and newest.
        var files = Directory.GetFiles(dir.Path).Order(StringComparer.Ordinal).ToArray();
        Assert.Equal(LogFile.Keep, files.Length);
        Assert.Equal(last, files[^1]);
        Assert.Contains("WARN  launch 7", File.ReadAllText(last), StringComparison.Ordinal);
        Assert.Contains("launch 3", File.ReadAllText(files[0]), StringComparison.Ordinal);
    }

    [Theory]
    [InlineData(LogLevel.Info)]
    [InlineData(LogLevel.Debug)]
    [InlineData(LogLevel.Error)]
    public void A_file_opens_with_date_version_and_level_and_keeps_only_lines_from_that_level_up(LogLevel level)
    {
        using var dir = new TempFolder();
        string path;
        using (var log = new LogFile(dir.Path, level: level))
        {
            foreach (var l in Enum.GetValues<LogLevel>()) log.Write(l, $"a {l} line");
            path = log.Path!;
        }
        var lines = File.ReadAllLines(path);
        // The header is marked INFO whatever the chosen level, so a file limited to errors still
        // states its version, date and UTC offset.
        Assert.Matches($@"^\d\d:\d\d:\d\d\.\d{{3}} INFO  Shringar {Regex.Escape(Application.version)} log of (\d{{4}}-\d\d-\d\d) \(UTC[+-]\d\d:\d\d\), lines from {level} up$", lines[0]);
        var day = DateTime.ParseExact(Regex.Match(lines[0], @"\d{4}-\d\d-\d\d").Value, "yyyy-MM-dd", CultureInfo.InvariantCulture);
        // A difference of one day is allowed because midnight may pass between opening the log and
        // this check.
        Assert.InRange((DateTime.Today - day).TotalDays, 0, 1);
        // The prefix is 19 characters: 12 for the time, a space, the level padded to 5, and a
        // space. Changing the line format means changing this number. The comparison also relies
        // on `LogLevel` values rising with severity.
        Assert.Equal(Enum.GetValues<LogLevel>().Where(l => l >= level).Select(l => $"a {l} line"), lines.Skip(1).Select(l => l[19..]));
    }

    [Fact]
    public void Two_launches_in_the_same_millisecond_do_not_share_a_file()
    {
        using var dir = new TempFolder();
        var t = new DateTime(2025, 3, 1, 10, 0, 0);
        // Both logs stay open together with the same start time, so the file name needs more than
        // the timestamp to tell them apart.
        using var a = new LogFile(dir.Path, t);
        using var b = new LogFile(dir.Path, t);
        Assert.NotEqual(a.Path, b.Path);
    }

    [Fact]
    public void Text_inside_a_message_cannot_pass_for_an_entry_of_its_own()
    {
        var entry = LogFile.Format(new DateTime(2025, 3, 1, 10, 0, 0), LogLevel.Info, "key 'a\n10:00:00.000 ERROR forged\r\u001b[31m'");
        Assert.Equal(["10:00:00.000 INFO  key 'a", "\t10:00:00.000 ERROR forged", "\t\\u001b[31m'"], entry.Split('\n'));
    }

    [Theory]
    [InlineData('\u202E')] // right-to-left override: "gpj.exe" would read as "exe.jpg"
    [InlineData('\u2067')] // right-to-left isolate
    [InlineData('\u200F')] // right-to-left mark
    [InlineData('\u200B')] // zero-width space
    [InlineData('\uFEFF')] // byte order mark
    [InlineData('\u061C')] // Arabic letter mark
    public void Format_characters_are_escaped_so_a_name_reads_as_it_is(char c)
    {
        var entry = LogFile.Format(new DateTime(2025, 3, 1, 10, 0, 0), LogLevel.Info, $"file 'photo{c}gpj.exe'");
        Assert.Equal($"10:00:00.000 INFO  file 'photo\\u{(int)c:x4}gpj.exe'", entry);
    }

    [Fact]
    public void A_long_session_continues_in_new_parts_and_old_parts_are_pruned()
    {
        using var dir = new TempFolder();
        var first = "";
        using (var log = new LogFile(dir.Path, new DateTime(2025, 3, 1, 10, 0, 0), maxBytes: 4096))
        {
            first = log.Path!;
            // Each line takes roughly 108 bytes, so 400 lines come to about 43 KB, over ten parts
            // of 4096 bytes. That is enough to force pruning within a single session.
            for (var i = 0; i < 400; i++) log.Write(LogLevel.Info, $"line {i} " + new string('x', 80));
            // `Path` follows the part being written, so a value read earlier can name a file that
            // has since been pruned, as `first` does below.
            Assert.NotEqual(first, log.Path);
            Assert.Contains("line 399", File.ReadAllText(log.Path!), StringComparison.Ordinal);
        }
        var files = Directory.GetFiles(dir.Path).Order(StringComparer.Ordinal).ToArray();
        Assert.Equal(LogFile.Keep, files.Length);
        Assert.DoesNotContain(first, files);
        // The extra 200 bytes leave room for a part to pass the limit by one line of this length.
        Assert.All(files, f => Assert.InRange(new FileInfo(f).Length, 1, 4096 + 200));
        // Every part says what it is, as the first did.
        Assert.All(files, f => Assert.Contains($"Shringar {Application.version} log of ", File.ReadLines(f).First(), StringComparison.Ordinal));
        Assert.Contains(", part ", File.ReadLines(files[^1]).First(), StringComparison.Ordinal);
        Assert.Contains("line 399", File.ReadAllText(files[^1]), StringComparison.Ordinal);
    }

    [Fact]
    public void When_the_folder_cannot_be_written_lines_go_to_standard_error()
    {
        using var dir = new TempFolder();
        var blocker = dir.File("logs");
        // An ordinary file takes the folder's name, so the folder cannot be created, whatever
        // rights the test runs with.
        File.WriteAllText(blocker, "a file where the folder should be");
        var stderr = new StringWriter();
        using var log = new LogFile(blocker, fallback: stderr);
        log.Write(LogLevel.Warning, "still heard");
        // Failure to open does not throw: `Path` stays null, `Problem` holds the cause, and lines
        // reach the fallback writer in the same format.
        Assert.Null(log.Path);
        Assert.NotNull(log.Problem);
        Assert.Contains("WARN  still heard", stderr.ToString(), StringComparison.Ordinal);
    }

    [UnixFact]
    [System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
    public void Log_files_are_for_the_user_alone()
    {
        using var dir = new TempFolder();
        using var log = new LogFile(dir.Path);
        // The comparison is exact, so any permission for group or others, or an execute bit, fails
        // the test.
        Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(log.Path!));
    }
}

public sealed class OptionsTests
{
    [Fact]
    public void Defaults_are_a_portrait_window()
    {
        var o = Options.Parse([]);
        Assert.Equal((540, 960), (o.Width, o.Height));
        Assert.False(o.Headless || o.Automation || o.Showcase || o.Offline || o.Dev || o.Help);
        Assert.Null(o.Seed);
        Assert.Equal(0, o.Msaa);
    }

    [Fact]
    public void Every_option_is_read()
    {
        // Covers both ways to give a value, as the next argument and after `=`. The `-42` shows
        // that an argument starting with a dash is still taken as a value when the option needs
        // one.
        var o = Options.Parse(["--size", "768x1024", "--data-dir=/tmp/s", "--headless", "--automation", "--seed", "-42", "--offline", "--showcase", "--memory-limit", "512", "--dev", "--msaa", "4", "--log-level", "Debug"]);
        Assert.Equal((768, 1024), (o.Width, o.Height));
        Assert.Equal("/tmp/s", o.DataDir);
        Assert.True(o.Headless && o.Automation && o.Offline && o.Showcase && o.Dev);
        Assert.Equal(-42, o.Seed);
        Assert.Equal(512, o.MemoryLimitMb);
        Assert.Equal(4, o.Msaa);
        Assert.Equal(LogLevel.Debug, o.LogLevel);
        Assert.Equal(LogLevel.Info, Options.Parse([]).LogLevel);
        foreach (var name in (string[])["--size", "--data-dir", "--headless", "--automation", "--seed", "--offline", "--showcase", "--memory-limit", "--dev", "--msaa", "--bot", "--bot-report", "--log-level"])
            Assert.Contains(name, Options.HelpText, StringComparison.Ordinal);
    }

    [Fact]
    public void The_bot_runs_headless_and_only_on_a_data_folder_of_its_own()
    {
        var o = Options.Parse(["--bot", "20", "--bot-report", "/tmp/r.md", "--data-dir", "/tmp/bot"]);
        Assert.Equal(20, o.Bot);
        Assert.Equal("/tmp/r.md", o.BotReport);
        // `--headless` was not given; `--bot` switches it on by itself.
        Assert.True(o.Headless);
        Assert.Null(Options.Parse([]).Bot);
        // The same bot option without a data folder is an error rather than a fall back to the
        // default folder, and the message must name the missing option.
        var e = Assert.Throws<FormatException>(() => Options.Parse(["--bot", "20"]));
        Assert.Contains("--data-dir", e.Message, StringComparison.Ordinal);
    }

    [Theory]
    [InlineData("--size", "540")]
    [InlineData("--size", "0x960")]
    [InlineData("--size", "axb")]
    [InlineData("--seed", "many")]
    [InlineData("--fly", "")]
    [InlineData("--seed", null)]
    [InlineData("--data-dir", "")]
    [InlineData("--data-dir", "  ")]
    [InlineData("--data-dir=", null)]
    [InlineData("--msaa", "2")]
    [InlineData("--bot", "0")]
    [InlineData("--bot", "some")]
    [InlineData("--bot-report", " ")]
    [InlineData("--log-level", "verbose")]
    [InlineData("--log-level", null)]
    public void Bad_options_are_refused_with_a_message(string option, string? value)
    {
        // A null value leaves the option as the last argument with nothing after it, which differs
        // from passing an empty string.
        string[] args = value is null ? [option] : [option, value];
        var e = Assert.Throws<FormatException>(() => Options.Parse(args));
        Assert.NotEmpty(e.Message);
    }
}

public sealed class CommandReaderTests
{
    [Fact]
    public void Every_line_but_an_empty_one_is_passed_on_so_that_it_is_answered()
    {
        // Only the zero-length line is dropped. Lines of spaces or a tab are passed on untrimmed,
        // and `Take` returns null once the input ends.
        using var reader = new CommandReader(new StringReader("{\"cmd\":\"scene\"}\n\n   \n\t\nlast\n"));
        var lines = new List<string>();
        while (reader.Take() is { } line) lines.Add(line);
        Assert.Equal(["{\"cmd\":\"scene\"}", "   ", "\t", "last"], lines);
    }

    [Fact]
    public void A_line_past_the_cap_is_never_held_and_is_passed_on_as_overlong()
    {
        // The cap is inclusive: 16 characters at a cap of 16 pass, while 10,000 are replaced by
        // the marker. Reading then resumes at the next line, and the `\r` of a `\r\n` ending is
        // not part of the line.
        var text = "short\r\n" + new string('x', 10_000) + "\n" + new string('y', 16) + "\nnext";
        using var reader = new CommandReader(new StringReader(text), maxLine: 16);
        var lines = new List<string>();
        while (reader.Take() is { } line) lines.Add(line);
        Assert.Equal(["short", CommandReader.Overlong, new string('y', 16), "next"], lines);
        // The marker is recognised by reference, not by its text, so callers must compare with
        // `ReferenceEquals`; `==` would also match typed input.
        Assert.Same(CommandReader.Overlong, lines[1]);
        // The same text from the input is an ordinary (bad) command, never the marker.
        Assert.NotSame(CommandReader.Overlong, new string(CommandReader.Overlong));
    }
}

public sealed class TextLayoutTests
{
    // Every character is half the size wide.
    private static float Measure(string s, float size) => s.Length * size * 0.5f;

    [Fact]
    public void Words_wrap_to_the_width_and_newlines_always_break()
    {
        // At size 10 each character is 5 wide: "one two" takes 35 of 40, and adding "three" would
        // need 65.
        Assert.Equal(["one two", "three", "four"], TextLayout.Wrap("one two three\nfour", 10, 40, Measure));
        // A word wider than the limit (55 against 30) gets a line of its own and is not split. A
        // width of 0, as below, turns wrapping off.
        Assert.Equal(["unbreakable", "x"], TextLayout.Wrap("unbreakable x", 10, 30, Measure));
        Assert.Equal(["no limit at all"], TextLayout.Wrap("no limit at all", 10, 0, Measure));
    }

    [Fact]
    public void Best_fit_shrinks_until_the_block_fits_but_not_below_the_minimum()
    {
        // At size 40 the text is 380 wide and wraps to three lines within 200, so the height of 50
        // forces a smaller size. The half-unit margins below allow for rounding.
        var big = TextLayout.Lay("a long line of text", 40, 200, 50, bestFit: true, minSize: 8, lineSpacing: 1, Measure);
        Assert.True(big.Size < 40);
        Assert.True(big.BlockHeight <= 50.5f);
        Assert.All(big.Lines, l => Assert.True(Measure(l, big.Size) <= 200.5f));

        // Nothing near size 12 fits a 20 by 5 box, so the minimum wins and the text overflows.
        var floor = TextLayout.Lay("a long line of text", 40, 20, 5, bestFit: true, minSize: 12, lineSpacing: 1, Measure);
        Assert.Equal(12, floor.Size);

        var plain = TextLayout.Lay("a long line of text", 40, 200, 50, bestFit: false, minSize: 8, lineSpacing: 1, Measure);
        Assert.Equal(40, plain.Size);
    }
}

public sealed class RendererGeometryTests
{
    private static readonly Rect Box = new(0, 0, 100, 100);

    /// <summary>
    /// Adds up the triangles between the pivot and each pair of neighbouring fan points. The
    /// absolute value makes the result the same for both winding directions; fewer than two points
    /// give 0.
    /// </summary>
    private static float Area(Vector2 pivot, List<Vector2> fan)
    {
        var a = 0f;
        for (var i = 0; i + 1 < fan.Count; i++)
        {
            var u = fan[i] - pivot; var v = fan[i + 1] - pivot;
            a += MathF.Abs(u.X * v.Y - u.Y * v.X) / 2;
        }
        return a;
    }

    [Theory]
    [InlineData(FillMethod.Radial360, 0, true, 0.25f)]
    [InlineData(FillMethod.Radial360, 2, false, 0.5f)]
    [InlineData(FillMethod.Radial360, 1, true, 0.75f)]
    [InlineData(FillMethod.Radial360, 3, true, 1f)]
    [InlineData(FillMethod.Radial180, 0, true, 0.5f)]
    [InlineData(FillMethod.Radial90, 0, false, 0.5f)]
    public void A_radial_fill_covers_its_share_of_the_rect(FillMethod method, int origin, bool clockwise, float amount)
    {
        // The two steps belong together: `RadialWedge` turns the fill settings into a pivot and
        // angles, and `Wedge` turns those into outline points on the rect. The pivot is not in
        // `fan`, so it is passed on separately.
        var (pivot, start, sweep) = Renderer.RadialWedge(Box, method, origin, clockwise, amount);
        var fan = new List<Vector2>();
        Renderer.Wedge(Box, pivot, start, sweep, fan);
        Assert.All(fan, p => Assert.True(p.X >= 0 && p.X <= 100 && p.Y >= 0 && p.Y <= 100));
        // Radial fills sweep angle, not area; at these amounts the two agree by symmetry.
        Assert.Equal(100 * 100 * amount, Area(pivot, fan), 0);
    }

    [Fact]
    public void Radial360_from_the_bottom_clockwise_fills_the_left_half_first()
    {
        var (pivot, start, sweep) = Renderer.RadialWedge(Box, FillMethod.Radial360, 0, true, 0.5f);
        var fan = new List<Vector2>();
        Renderer.Wedge(Box, pivot, start, sweep, fan);
        Assert.All(fan, p => Assert.True(p.X <= 50.01f));
        // Y grows upwards here, so (50, 0) is the middle of the bottom edge. The points run in
        // sweep order, from there to the middle of the top edge.
        Assert.True(Vector2.Distance(new Vector2(50, 0), fan[0]) < 1e-3f);
        Assert.True(Vector2.Distance(new Vector2(50, 100), fan[^1]) < 1e-3f);
    }

    [Fact]
    public void Preserve_aspect_fits_and_centres()
    {
        // The ratio is width over height. A ratio of 1 in 200×100 gives 100×100 with 50 spare on
        // each side; a ratio of 2 in 100×300 gives a height of 50, placed at (300 - 50) / 2 = 125.
        var r = Renderer.FitAspect(new Rect(0, 0, 200, 100), 1f);
        Assert.Equal(new Rect(50, 0, 100, 100), r);
        r = Renderer.FitAspect(new Rect(0, 0, 100, 300), 2f);
        Assert.Equal(new Rect(0, 125, 100, 50), r);
    }

    [Fact]
    public void Art_borders_are_reordered_for_the_engine()
    {
        // Art: left, top, right, bottom. Engine: left, bottom, right, top.
        Assert.Equal(new Vector4(1, 4, 3, 2), ArtSprites.ToEngineBorder((1, 2, 3, 4)));
    }

    [Fact]
    public void Halving_a_picture_weights_by_alpha_and_keeps_an_odd_edge()
    {
        // 3×3: an opaque red pixel among transparent green ones, and an opaque blue corner left over by the odd size.
        byte[] clear = [0, 255, 0, 0], red = [255, 0, 0, 255], blue = [0, 0, 255, 255];
        byte[][] rows = [[.. red, .. clear, .. clear], [.. clear, .. clear, .. clear], [.. clear, .. clear, .. blue]];
        // Odd sizes round up, so 3×3 becomes 2×2 at four bytes per pixel.
        var half = new byte[2 * 2 * 4];
        ArtSprites.HalvePremultiplied(3, 3, rows.SelectMany(r => r).ToArray(), half);
        // One opaque pixel in four gives 255 / 4 = 63.75, rounded to 64, in both red and alpha,
        // because the output is premultiplied.
        Assert.Equal([64, 0, 0, 64], half[..4]);      // a quarter-covered red, with no green bleeding in
        Assert.Equal([0, 0, 0, 0], half[4..8]);
        Assert.Equal([0, 0, 255, 255], half[12..16]); // the corner pairs with itself
    }

    [Theory]
    [InlineData(ImageType.Simple, 1080, 0.5f, 0.5f)]   // a background filling a 540-pixel window
    [InlineData(ImageType.Simple, 540, 1f, 0.5f)]      // the same picture in a half-width rect at full scale
    [InlineData(ImageType.Sliced, 540, 2f, 2f)]        // a sliced panel goes by its matrix: corners keep their size
    public void Draw_scale_is_window_pixels_per_reference_pixel(ImageType type, float rectWidth, float scale, float expected)
    {
        var sprite = new Sprite("pic", 1080, 1920);
        var r = new Rect(0, 0, rectWidth, rectWidth * 1920 / 1080);
        // A simple image counts its stretch as well as the matrix: 540 / 1080 × 1 = 0.5. The rect
        // keeps the sprite's proportions, so width and height give the same answer.
        Assert.Equal(expected, Renderer.ScreenPixelsPerReferencePixel(type, sprite, r, Matrix3x2.CreateScale(scale)), 3);
    }

    [Fact]
    public void Colours_are_premultiplied_for_blending()
    {
        var c = Renderer.Premultiplied(new Color(1f, 0.5f, 0f, 0.5f));
        // Colour is multiplied by alpha before rounding: green is 0.5 × 0.5 × 255 = 63.75, so 64,
        // while alpha itself is 127.5, so 128.
        Assert.Equal((128, 64, 0, 128), (c.R, c.G, c.B, c.A));
    }
}
