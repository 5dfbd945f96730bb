/*
 * Runs the built program in child processes and judges it from outside, by its exit code, its
 * standard streams and the files it leaves. Start only describes a launch; a test may still add
 * environment variables before it starts the process. Commands travel as lines on standard input
 * and answers come back as lines on standard output, so a test writes, flushes and then reads, in
 * that order. Waits for an exit have a time limit, so a program that hangs there fails the test
 * instead of blocking the run.
 */
using System.Diagnostics;
using System.Text.Json;

namespace Shringar.Desktop.Tests;

/// <summary>The real program, started as a bot would start it, spoken to over its standard streams.</summary>
public sealed class HeadlessProgramTests
{
    /// <summary>
    /// Returns the description without starting anything, so that a caller can still change the
    /// child's environment. Redirected streams need UseShellExecute off.
    /// </summary>
    private static ProcessStartInfo Start(params string[] args)
    {
        var dll = typeof(Options).Assembly.Location;
        var start = new ProcessStartInfo("dotnet")
        {
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        // The dll comes before the options: dotnet would take options placed ahead of it as its
        // own. A list entry stays one argument, so a data path with spaces needs no quotes.
        start.ArgumentList.Add(dll);
        foreach (var a in args) start.ArgumentList.Add(a);
        return start;
    }

    [LinuxFact]
    public async Task Without_a_data_dir_each_file_goes_to_its_xdg_folder_and_an_old_cache_moves_out_of_the_data_folder()
    {
        using var dir = new TempFolder();
        var data = Path.Combine(dir.Path, "data", "shringar");
        // Plants the older layout, a cache inside the data folder, plus a photo that has to stay
        // where it is.
        Directory.CreateDirectory(Path.Combine(data, "cache"));
        File.WriteAllText(Path.Combine(data, "cache", "ui.v1.Button.px"), "pixels");
        Directory.CreateDirectory(Path.Combine(data, "Orchidane"));
        File.WriteAllText(Path.Combine(data, "Orchidane", "TempImages202435_9152.png"), "an earlier photo");
        var start = Start("--headless", "--automation", "--showcase");
        // With no --data-dir among the arguments, these variables decide the folders. All four
        // lead into the temporary folder, which keeps the run away from the real home of whoever
        // runs the test.
        start.Environment["HOME"] = Path.Combine(dir.Path, "home");
        start.Environment["XDG_DATA_HOME"] = Path.Combine(dir.Path, "data");
        start.Environment["XDG_CACHE_HOME"] = Path.Combine(dir.Path, "cache");
        start.Environment["XDG_STATE_HOME"] = Path.Combine(dir.Path, "state");
        using var p = Process.Start(start)!;
        // Reading starts before the wait, since a child that fills an unread pipe would block and
        // never exit. The text then serves as the failure message below.
        var stderr = p.StandardError.ReadToEndAsync();
        await p.StandardInput.WriteLineAsync("""{"cmd":"quit"}""");
        await p.StandardInput.FlushAsync();
        await p.WaitForExitAsync().WaitAsync(TimeSpan.FromMinutes(2));
        Assert.True(p.ExitCode == 0, await stderr);

        Assert.True(File.Exists(Path.Combine(data, "profile.db")));
        Assert.Single(Directory.GetFiles(Path.Combine(dir.Path, "state", "shringar"), "shringar-*.log"));
        Assert.Equal("pixels", File.ReadAllText(Path.Combine(dir.Path, "cache", "shringar", "ui.v1.Button.px")));
        Assert.False(Directory.Exists(Path.Combine(data, "cache")));
        Assert.False(Directory.Exists(Path.Combine(data, "logs")));
        Assert.Equal("an earlier photo", File.ReadAllText(Path.Combine(data, "Orchidane", "TempImages202435_9152.png")));
    }

    [Fact]
    public async Task A_headless_session_boots_the_showcase_answers_commands_and_quits_cleanly()
    {
        using var dir = new TempFolder();
        using var p = Process.Start(Start("--headless", "--automation", "--showcase", "--seed", "3", "--dev", "--data-dir", dir.Path))!;
        var stderr = p.StandardError.ReadToEndAsync();
        // Sends one line and takes the next output line as its answer, so a stray line on standard
        // output would shift the answers that follow. The end of the output, read as null, becomes
        // an exception. Clone frees the element from its document.
        async Task<JsonElement> Ask(string line)
        {
            await p.StandardInput.WriteLineAsync(line);
            await p.StandardInput.FlushAsync();
            var answer = await p.StandardOutput.ReadLineAsync() ?? throw new InvalidOperationException("the program closed its output");
            return JsonDocument.Parse(answer).RootElement.Clone();
        }

        var scene = await Ask("""{"cmd":"scene"}""");
        Assert.Equal("Showcase", scene.GetProperty("scene").GetString());
        Assert.False((await Ask("this is not json")).GetProperty("ok").GetBoolean());
        // A line past the cap gets its error answer, and the next command its own.
        var overlong = await Ask("""{"cmd":"set","key":"k","string":" """ + new string('x', Hosting.CommandReader.MaxLine) + "\"}");
        // The string value alone has MaxLine characters and a space, so the JSON around it puts
        // the line over the cap.
        Assert.Contains("longer than", overlong.GetProperty("error").GetString(), StringComparison.Ordinal);
        Assert.True((await Ask("""{"cmd":"advance","seconds":1.5}""")).GetProperty("ok").GetBoolean());
        Assert.True((await Ask("""{"cmd":"tap","path":"PlayButton"}""")).GetProperty("ok").GetBoolean());
        Assert.Equal(1, (await Ask("""{"cmd":"field","path":"Showcase","component":"ShowcaseController","name":"plays"}""")).GetProperty("value").GetInt32());
        var toasts = (await Ask("""{"cmd":"toasts"}""")).GetProperty("toasts");
        Assert.Equal("Let the wedding begin!", toasts[0].GetProperty("text").GetString());
        Assert.False((await Ask("""{"cmd":"screenshot","file":"x.png"}""")).GetProperty("ok").GetBoolean());
        // Read back by the second process below, which shares only the data folder with this one.
        Assert.True((await Ask("""{"cmd":"set","key":"Coins","int":77}""")).GetProperty("ok").GetBoolean());
        Assert.True((await Ask("""{"cmd":"quit"}""")).GetProperty("ok").GetBoolean());

        // Nothing else reaches standard output, even with the console log on.
        Assert.Null(await p.StandardOutput.ReadLineAsync());
        await p.WaitForExitAsync().WaitAsync(TimeSpan.FromMinutes(2));
        Assert.Equal(0, p.ExitCode);
        Assert.Contains("Shringar starting", await stderr, StringComparison.Ordinal);
        Assert.Single(Directory.GetFiles(Path.Combine(dir.Path, "logs")));

        // The profile outlived the process.
        using var again = Process.Start(Start("--headless", "--automation", "--showcase", "--data-dir", dir.Path))!;
        await again.StandardInput.WriteLineAsync("""{"cmd":"get","key":"Coins"}""");
        await again.StandardInput.FlushAsync();
        var got = JsonDocument.Parse((await again.StandardOutput.ReadLineAsync())!).RootElement;
        Assert.Equal(77, got.GetProperty("int").GetInt32());
        again.StandardInput.Close(); // the end of input ends a headless session too
        await again.WaitForExitAsync().WaitAsync(TimeSpan.FromMinutes(2));
        Assert.Equal(0, again.ExitCode);
    }

    [Fact]
    public async Task Help_lists_the_options_and_a_bad_option_fails()
    {
        using var help = Process.Start(Start("--help"))!;
        // Drains the output before waiting: with the pipe unread, a long text could keep the
        // program from exiting.
        var text = await help.StandardOutput.ReadToEndAsync();
        await help.WaitForExitAsync().WaitAsync(TimeSpan.FromMinutes(1));
        Assert.Equal(0, help.ExitCode);
        Assert.Contains("--memory-limit", text, StringComparison.Ordinal);

        using var bad = Process.Start(Start("--warp-drive"))!;
        var err = await bad.StandardError.ReadToEndAsync();
        await bad.WaitForExitAsync().WaitAsync(TimeSpan.FromMinutes(1));
        // Any code but zero will do; the message has to name the option that was refused.
        Assert.NotEqual(0, bad.ExitCode);
        Assert.Contains("--warp-drive", err, StringComparison.Ordinal);
    }
}
