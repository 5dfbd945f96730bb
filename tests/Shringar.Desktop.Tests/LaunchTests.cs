/*
 * Plays launches of the game in child processes and checks what carries over from one to the next
 * through a shared data folder. Session wraps one process: its constructor starts it, Ask and the
 * helpers built on it exchange one line each way, and disposal quits the game and waits for its
 * exit. Tests move the game on with advance commands, whose seconds must be enough for the splash,
 * a panel or an ad to reach the state tested next. Sessions on one folder follow each other and do
 * not overlap, so a launch finds what the one before it saved.
 */
using System.Diagnostics;
using System.Text.Json;

namespace Shringar.Desktop.Tests;

/// <summary>Whole launches of the real game, headless, over one data folder, as a player's runs follow each other.</summary>
public sealed class LaunchTests
{
    private sealed class Session : IAsyncDisposable
    {
        private readonly Process _p;

        /// <param name="consentRegion">The --consent-region option, or null to let the system's locale decide.</param>
        /// <param name="locale">The locale variables of the launch (LANG and friends); others are cleared.</param>
        public Session(string dataDir, string? consentRegion = "out", IReadOnlyDictionary<string, string?>? locale = null)
        {
            var start = new ProcessStartInfo("dotnet")
            {
                RedirectStandardInput = true,
                RedirectStandardOutput = true,
                RedirectStandardError = true,
                UseShellExecute = false,
            };
            start.ArgumentList.Add(typeof(Options).Assembly.Location);
            // The same seed goes to all launches, so differences between them come from the data
            // folder, the region or the locale.
            foreach (var a in new[] { "--headless", "--automation", "--seed", "5", "--data-dir", dataDir }) start.ArgumentList.Add(a);
            if (consentRegion is not null) foreach (var a in new[] { "--consent-region", consentRegion }) start.ArgumentList.Add(a);
            if (locale is not null)
            {
                // Cleared before the new values go in: a variable inherited from the test machine,
                // such as LC_ALL, which outranks LANG, would otherwise decide the result.
                foreach (var v in new[] { "LC_ALL", "LC_MESSAGES", "LANG" }) start.Environment.Remove(v);
                foreach (var (k, v) in locale) start.Environment[k] = v;
            }
            _p = Process.Start(start)!;
            // Drained and thrown away, only so that a full error pipe cannot stall the game.
            _ = _p.StandardError.ReadToEndAsync();
        }

        /// <summary>
        /// Calls must not overlap, as an answer is matched to its command only by being the next
        /// line out. A null line means that the game has closed its output.
        /// </summary>
        public async Task<JsonElement> Ask(string line)
        {
            await _p.StandardInput.WriteLineAsync(line);
            await _p.StandardInput.FlushAsync();
            var answer = await _p.StandardOutput.ReadLineAsync() ?? throw new InvalidOperationException("the game closed its output");
            return JsonDocument.Parse(answer).RootElement.Clone();
        }

        /// <summary>
        /// The two dollar signs leave single braces as plain JSON text and fill in only double
        /// ones: for check the line sent is {"cmd":"get","key":"check"}.
        /// </summary>
        public async Task<int> Int(string key) => (await Ask($$"""{"cmd":"get","key":"{{key}}"}""")).GetProperty("int").GetInt32();

        public async Task<string?> Sprite(string path)
        {
            var tree = await Ask($$"""{"cmd":"tree","path":"{{path}}"}""");
            var first = tree.GetProperty("objects")[0];
            return first.GetProperty("sprite").GetString();
        }

        public async Task<string?> Scene() => (await Ask("""{"cmd":"scene"}""")).GetProperty("scene").GetString();

        /// <summary>
        /// Sends quit itself, so a test must not, and the game has to be answering still. Tests
        /// declare the session after the temporary folder, so it is disposed first and the process
        /// is gone when the folder is cleaned up.
        /// </summary>
        public async ValueTask DisposeAsync()
        {
            await Ask("""{"cmd":"quit"}""");
            await _p.WaitForExitAsync().WaitAsync(TimeSpan.FromMinutes(2));
            _p.Dispose();
        }
    }

    [Fact]
    public async Task Four_launches_rotate_the_splash_and_keep_the_start_up_markers()
    {
        using var dir = new TempFolder();
        var backgrounds = new List<string?>();
        for (var launch = 1; launch <= 4; launch++)
        {
            await using var s = new Session(dir.Path);
            await s.Ask("""{"cmd":"advance","seconds":6}""");
            backgrounds.Add(await s.Sprite("SplashCanvas/SplashScreen/Bg"));
            // Only the first launch taps Accept; the later ones have to get past the splash
            // without it.
            if (launch == 1)
            {
                await s.Ask("""{"cmd":"tap","path":"SplashCanvas/SplashScreen/PolicyPanel/Box/Accept"}""");
                Assert.Equal(0, await s.Int("Show_AppOpen_"));
                Assert.Equal(0, await s.Int("check"));
            }
            if (launch == 2)
            {
                // Show_AppOpen_ read 0 throughout the check in the first launch, so the 1 here was
                // written after that and survived the restart.
                Assert.Equal(1, await s.Int("Show_AppOpen_"));
                Assert.Equal(1, await s.Int("isFirstTimeInGame"));
            }
            await s.Ask("""{"cmd":"advance","seconds":5}""");
            Assert.Equal("MainSelection", await s.Scene());
        }
        // Three backgrounds in turn, so the fourth launch is back at the first.
        Assert.Equal(["SplashBg/1", "SplashBg/2", "SplashBg/3", "SplashBg/1"], backgrounds);
    }

    [Fact]
    public async Task First_launch_in_the_consent_region_asks_twice_then_serves_ads_that_a_tap_closes()
    {
        using var dir = new TempFolder();
        await using var s = new Session(dir.Path, consentRegion: "in");
        await s.Ask("""{"cmd":"advance","seconds":6}""");
        // Before any consent the analytics folder may be missing or empty, but may not hold a
        // file. The last line of this test expects the opposite once consent is given.
        Assert.False(Directory.Exists(Path.Combine(dir.Path, "analytics")) && Directory.EnumerateFiles(Path.Combine(dir.Path, "analytics")).Any());
        Assert.True((await s.Ask("""{"cmd":"tap","path":"SplashCanvas/SplashScreen/PolicyPanel/Box/Accept"}""")).GetProperty("ok").GetBoolean());
        await s.Ask("""{"cmd":"advance","seconds":1}""");
        Assert.True((await s.Ask("""{"cmd":"tap","path":"AdsCanvas/ConsentForm/Panel/Consent"}""")).GetProperty("ok").GetBoolean());
        await s.Ask("""{"cmd":"advance","seconds":10}""");
        Assert.Equal("MainSelection", await s.Scene());
        await s.Ask("""{"cmd":"tap","path":"HubCanvas/Selection/DefaultSelection/Card_Lehnga"}""");
        await s.Ask("""{"cmd":"advance","seconds":7}""");
        await s.Ask("""{"cmd":"tap","path":"TapHint"}""");
        await s.Ask("""{"cmd":"advance","seconds":3}""");
        Assert.Equal("Multi-Indian Lehnga", await s.Scene());

        await s.Ask("""{"cmd":"call","path":"AdsManager","component":"AdsManager","method":"ShowInterstitial","args":["30Sec_InGameAd"]}""");
        var ads = (await s.Ask("""{"cmd":"ads"}""")).GetProperty("ads").EnumerateArray().ToArray();
        // The conditions run left to right and stop at the first false one, so placement is read
        // only from ShowInterstitial entries, and shown only from those with the right placement.
        Assert.Contains(ads, a => a.GetProperty("op").GetString() == "ShowInterstitial" && a.GetProperty("placement").GetString() == "30Sec_InGameAd" && a.GetProperty("shown").GetBoolean());
        Assert.True((await s.Ask("""{"cmd":"tap","path":"AdsCanvas/Interstitial/Close"}""")).GetProperty("ok").GetBoolean());

        await s.Ask("""{"cmd":"call","path":"AdsManager","component":"TestAds","method":"Rewarded"}""");
        // The rewarded ad is given 16 seconds before its Close is tapped, and the reward has to be
        // counted exactly once after that.
        await s.Ask("""{"cmd":"advance","seconds":16}""");
        Assert.True((await s.Ask("""{"cmd":"tap","path":"AdsCanvas/Rewarded/Close"}""")).GetProperty("ok").GetBoolean());
        await s.Ask("""{"cmd":"advance","seconds":1}""");
        Assert.Equal(1, (await s.Ask("""{"cmd":"field","path":"AdsManager","component":"TestAds","name":"rewardCount"}""")).GetProperty("value").GetInt32());
        Assert.True(Directory.EnumerateFiles(Path.Combine(dir.Path, "analytics")).Any());
    }

    [Fact]
    public async Task A_consent_answer_on_a_new_data_folder_lasts_to_the_next_launch()
    {
        using var dir = new TempFolder();
        await using (var first = new Session(dir.Path, consentRegion: "in"))
        {
            await first.Ask("""{"cmd":"advance","seconds":6}""");
            await first.Ask("""{"cmd":"tap","path":"SplashCanvas/SplashScreen/PolicyPanel/Box/Accept"}""");
            await first.Ask("""{"cmd":"advance","seconds":1}""");
            Assert.True((await first.Ask("""{"cmd":"tap","path":"AdsCanvas/ConsentForm/Panel/Consent"}""")).GetProperty("ok").GetBoolean());
            await first.Ask("""{"cmd":"advance","seconds":2}""");
        }
        await using var second = new Session(dir.Path, consentRegion: "in");
        await second.Ask("""{"cmd":"advance","seconds":8}""");
        // The form is neither shown nor even built once the answer is known.
        var form = await second.Ask("""{"cmd":"tree","path":"AdsCanvas/ConsentForm"}""");
        // Passes in two cases: the answer has no objects, where the second half is not evaluated,
        // or the first object listed is inactive.
        Assert.False(form.TryGetProperty("objects", out var objects) && objects[0].GetProperty("active").GetBoolean());
    }

    [Theory]
    [InlineData("LANG", "de_DE.UTF-8", true)]
    [InlineData("LANG", "fr_FR.UTF-8", true)]
    [InlineData("LC_ALL", "C", true)] // the system names no region: asking is the cautious default
    [InlineData("LANG", "", true)]
    [InlineData("LANG", "en_IN.UTF-8", false)]
    [InlineData("LANG", "en_US.UTF-8", false)]
    public async Task The_system_locale_decides_whether_a_first_launch_asks_for_consent(string variable, string value, bool asks)
    {
        using var dir = new TempFolder();
        // No region option, so the one variable of the row is what the game has to go on; Session
        // removes the other two.
        await using var s = new Session(dir.Path, consentRegion: null, locale: new Dictionary<string, string?> { [variable] = value });
        await s.Ask("""{"cmd":"advance","seconds":6}""");
        await s.Ask("""{"cmd":"tap","path":"SplashCanvas/SplashScreen/PolicyPanel/Box/Accept"}""");
        await s.Ask("""{"cmd":"advance","seconds":1}""");
        var form = await s.Ask("""{"cmd":"tree","path":"AdsCanvas/ConsentForm"}""");
        // The form counts as asking only when it is present and active. For en_IN a missing form
        // gives false, which equals the expected false; for de_DE it has to be there and active.
        Assert.Equal(asks, form.TryGetProperty("objects", out var objects) && objects[0].GetProperty("active").GetBoolean());
    }
}
