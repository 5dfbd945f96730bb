/*
 * Runs the built game as a separate process on a virtual X display and watches how its art cache
 * gets filled. WindowRun owns both processes: Start launches the display and then the game, and
 * Ask sends one JSON command line and reads one answer line. ToHub, WaitForLog and WaitForHelper
 * are polling loops on top of Ask, which advance the game between looks and fail at a deadline.
 * The tests judge the result by the log text, the number of cache files and the process list under
 * /proc.
 */
using System.Diagnostics;
using System.Text.Json;

namespace Shringar.Desktop.Tests;

/// <summary>
/// A first start in a real window (under an Xvfb of the test's own) fills the art cache in a helper process
/// while the player goes on to the hub, and the game still fills it when that helper is killed.
/// </summary>
public sealed class ArtWarmUpTests
{
    /// <summary>
    /// Path of the privacy policy's accept button, which ToHub taps on each round until the hub is
    /// reached.
    /// </summary>
    internal const string PolicyAccept = "SplashCanvas/SplashScreen/PolicyPanel/Box/Accept";

    [XvfbFact]
    public async Task A_first_start_reaches_the_hub_while_a_helper_process_fills_the_art_cache()
    {
        using var temp = new TempFolder();
        await using var game = WindowRun.Start(temp.File("data"))
            ?? throw new InvalidOperationException("Xvfb did not start");
        await game.ToHub();
        // The ending in brackets ties the line to the helper, so pictures drawn by the game itself
        // would not satisfy this wait.
        var drew = await game.WaitForLog(@"Art warm-up drew (\d+) pictures in [0-9.]+ s \(helper process\)", TimeSpan.FromMinutes(4));
        Assert.True(int.Parse(drew.Groups[1].Value, System.Globalization.CultureInfo.InvariantCulture) > 1000, drew.Value);
        Assert.True(Directory.GetFiles(temp.File("data/cache")).Length > 1000);
        // Once the work is logged, no helper may still be running under the game.
        Assert.Empty(game.Helpers());
        Assert.Equal("MainSelection", (await game.Ask("""{"cmd":"scene"}""")).GetProperty("scene").GetString());
    }

    /// <summary>The program in a window on its own Xvfb, driven through the automation channel.</summary>
    internal sealed class WindowRun : IAsyncDisposable
    {
        private readonly Process _xvfb;
        private readonly Process _p;
        private readonly string _data;

        private WindowRun(Process xvfb, Process p, string data) => (_xvfb, _p, _data) = (xvfb, p, data);

        /// <summary>
        /// Starts the display first, since the game needs its number. Gives null when the system is
        /// not Linux, when Xvfb cannot be launched or when it reports no display; otherwise the
        /// caller owns the run and must dispose it.
        /// </summary>
        public static WindowRun? Start(string data)
        {
            if (!OperatingSystem.IsLinux()) return null;
            Process xvfb;
            try
            {
                // The server writes the display number it picked to standard output.
                xvfb = Process.Start(new ProcessStartInfo("Xvfb", "-displayfd 1 -screen 0 1280x1024x24 -nolisten tcp")
                { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false })!;
            }
            catch (System.ComponentModel.Win32Exception) { return null; }
            // Blocks until the server has written its number or closed its output. In the second
            // case the line is null and the server is cleaned up below.
            var display = xvfb.StandardOutput.ReadLine();
            if (string.IsNullOrWhiteSpace(display)) { xvfb.Kill(); xvfb.Dispose(); return null; }
            var start = new ProcessStartInfo("dotnet")
            { RedirectStandardInput = true, RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
            // The fixed seed, consent region and window size keep runs alike, and the data folder
            // keeps cache and logs inside the test's own directory.
            foreach (var a in (string[])[typeof(Options).Assembly.Location, "--automation", "--seed", "1", "--consent-region", "out", "--size", "540x960", "--data-dir", data])
                start.ArgumentList.Add(a);
            start.Environment["DISPLAY"] = ":" + display.Trim();
            var p = Process.Start(start)!;
            // Error output is read and thrown away, because a redirected pipe that nobody empties
            // fills up and would block the game.
            p.ErrorDataReceived += (_, _) => { };
            p.BeginErrorReadLine();
            return new WindowRun(xvfb, p, data);
        }

        /// <summary>
        /// Answers are matched to commands only by order, so a call must finish before the next one
        /// starts. A game that closes its output gives an InvalidOperationException, and a silent
        /// one a TimeoutException after two minutes. The element is cloned so that it does not
        /// depend on its document.
        /// </summary>
        public async Task<JsonElement> Ask(string line)
        {
            await _p.StandardInput.WriteLineAsync(line);
            await _p.StandardInput.FlushAsync();
            var answer = await _p.StandardOutput.ReadLineAsync().WaitAsync(TimeSpan.FromMinutes(2))
                ?? throw new InvalidOperationException("the game closed its output");
            return JsonDocument.Parse(answer).RootElement.Clone();
        }

        /// <summary>Through the splash as a player: the privacy policy accepted if it is asked.</summary>
        public async Task ToHub()
        {
            var until = DateTime.UtcNow.AddMinutes(2);
            while ((await Ask("""{"cmd":"scene"}""")).GetProperty("scene").GetString() != "MainSelection")
            {
                Assert.True(DateTime.UtcNow < until, "the splash did not reach the hub");
                // The answer is not looked at: while the panel is not showing, the tap may be
                // refused and the loop just goes on.
                await Ask($$"""{"cmd":"tap","path":"{{PolicyAccept}}"}""");
                await Ask("""{"cmd":"advance","seconds":0.5}""");
            }
        }

        public async Task<System.Text.RegularExpressions.Match> WaitForLog(string pattern, TimeSpan timeout)
        {
            var until = DateTime.UtcNow + timeout;
            while (true)
            {
                var logs = Path.Combine(_data, "logs");
                // Reads all log files again on each round, so a line is found whichever file it is
                // in and even if it was written before the wait began.
                var text = Directory.Exists(logs) ? string.Concat(Directory.GetFiles(logs).Select(Read)) : "";
                var m = System.Text.RegularExpressions.Regex.Match(text, pattern);
                if (m.Success) return m;
                Assert.True(DateTime.UtcNow < until, $"no log line /{pattern}/ in time:\n{text}");
                // The window keeps drawing meanwhile: the game is played, not paused.
                await Ask("""{"cmd":"advance","seconds":0.5}""");
            }
        }

        private static string Read(string file)
        {
            // The game may still have the log open for writing, so the sharing flags allow others
            // to write, rename or delete it during the read.
            using var s = new FileStream(file, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
            return new StreamReader(s).ReadToEnd();
        }

        /// <summary>The game's helper processes drawing the art cache.</summary>
        public int[] Helpers() => Directory.GetDirectories("/proc")
            .Select(d => int.TryParse(Path.GetFileName(d), out var pid) ? pid : 0)
            .Where(pid => pid > 0 && ParentOf(pid) == _p.Id && CommandLine(pid).Contains("--draw-art-cache", StringComparison.Ordinal))
            .ToArray();

        public async Task<int> WaitForHelper(TimeSpan timeout)
        {
            var until = DateTime.UtcNow + timeout;
            while (true)
            {
                // Takes the first helper found; an empty array does not match the pattern and the
                // loop goes on.
                if (Helpers() is [var pid, ..]) return pid;
                Assert.True(DateTime.UtcNow < until, "no helper process was started");
                await Ask("""{"cmd":"advance","seconds":0.1}""");
            }
        }

        private static int ParentOf(int pid)
        {
            // A process can end between the listing and this read. It then gets parent 0, which is
            // never the game's id, and drops out of the helper list.
            try
            {
                // For "123 (my app) S 45 ..." the text after the last parenthesis and its space
                // splits into "S", "45" and so on, so the parent is field 1.
                var stat = File.ReadAllText($"/proc/{pid}/stat");
                // "pid (name) state ppid ...": the name may hold spaces, so count from its closing parenthesis.
                var fields = stat[(stat.LastIndexOf(')') + 2)..].Split(' ');
                return int.Parse(fields[1], System.Globalization.CultureInfo.InvariantCulture);
            }
            catch (IOException) { return 0; }
        }

        private static string CommandLine(int pid)
        {
            // The arguments are separated by null characters, which does not matter to the
            // caller's search for a single option. An unreadable or vanished process gives an
            // empty text and so no match.
            try { return File.ReadAllText($"/proc/{pid}/cmdline"); }
            catch (IOException) { return ""; }
            catch (UnauthorizedAccessException) { return ""; }
        }

        /// <summary>
        /// Asks the game to quit, gives it a minute and then kills it with its child processes. The
        /// display goes last, because the game draws on it until it ends.
        /// </summary>
        public async ValueTask DisposeAsync()
        {
            try
            {
                if (!_p.HasExited) await Ask("""{"cmd":"quit"}""");
            }
            catch (Exception e) when (e is IOException or InvalidOperationException or TimeoutException) { }
            if (!_p.WaitForExit(60_000)) _p.Kill(entireProcessTree: true);
            _p.Dispose();
            _xvfb.Kill();
            _xvfb.WaitForExit();
            _xvfb.Dispose();
        }
    }
}

/// <summary>Killing the art helper process neither stops the game nor leaves its cache unfilled.</summary>
// A class of its own, so its window run goes alongside the other one.
public sealed class ArtWarmUpFallbackTests
{
    [XvfbFact]
    public async Task A_killed_helper_process_leaves_the_game_playing_and_drawing_the_cache_itself()
    {
        using var temp = new TempFolder();
        await using var game = ArtWarmUpTests.WindowRun.Start(temp.File("data"))
            ?? throw new InvalidOperationException("Xvfb did not start");
        // The helper must be caught before anything else is awaited, since it ends by itself once
        // the cache is full.
        var helper = await game.WaitForHelper(TimeSpan.FromMinutes(1));
        Process.GetProcessById(helper).Kill();
        await game.WaitForLog("Art warm-up: the helper process stopped", TimeSpan.FromMinutes(1));
        await game.ToHub();
        // The pattern needs a line break straight after the seconds, so a line ending in "(helper
        // process)" cannot match; this one must come from the game itself.
        var drew = await game.WaitForLog(@"Art warm-up drew (\d+) pictures in [0-9.]+ s\n", TimeSpan.FromMinutes(4));
        // Any number above zero will do, because the helper may have drawn part of the pictures
        // before it was killed. The full amount is checked by the file count below.
        Assert.True(int.Parse(drew.Groups[1].Value, System.Globalization.CultureInfo.InvariantCulture) > 0, drew.Value);
        Assert.True(Directory.GetFiles(temp.File("data/cache")).Length > 1000);
        Assert.Equal("MainSelection", (await game.Ask("""{"cmd":"scene"}""")).GetProperty("scene").GetString());
    }
}
