using System.Diagnostics;
using Shringar.Desktop.Platform;

namespace Shringar.Desktop.Tests;

/// <summary>One copy of the game per data folder: a second one is refused before it reads or opens anything.</summary>
public sealed class SecondCopyTests
{
    public static TheoryData<string[]> SecondCopies => new()
    {
        { ["--headless", "--automation"] },
        // A window asked for on no display at all: the refusal comes first, no window is tried.
        { ["--automation"] },
        { ["--bot", "3", "--seed", "2"] },
    };

    [Theory]
    [MemberData(nameof(SecondCopies))]
    public async Task A_second_copy_on_the_same_folder_says_the_game_is_running_and_exits_with_its_own_code(string[] args)
    {
        using var dir = new TempFolder();
        await using var first = ProgramRun.Start(dir.Path);
        await first.Ask("""{"cmd":"set","key":"TotalCoins","int":1300}""");
        var logsBefore = Directory.GetFiles(Path.Combine(dir.Path, "logs")).Length;

        var start = new ProcessStartInfo("dotnet") { RedirectStandardInput = true, RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var a in (string[])[typeof(Options).Assembly.Location, .. args, "--data-dir", dir.Path]) start.ArgumentList.Add(a);
        start.Environment["DISPLAY"] = "";
        using var second = Process.Start(start)!;
        second.StandardInput.WriteLine("""{"cmd":"set","key":"TotalCoins","int":0}""");
        second.StandardInput.Close();
        var stdout = second.StandardOutput.ReadToEndAsync();
        var stderr = await second.StandardError.ReadToEndAsync();
        await second.WaitForExitAsync().WaitAsync(TimeSpan.FromMinutes(1));

        Assert.Equal(AlreadyRunningException.ExitCode, second.ExitCode);
        Assert.Contains("already running", stderr, StringComparison.Ordinal);
        Assert.Equal("", await stdout);
        Assert.Equal(logsBefore, Directory.GetFiles(Path.Combine(dir.Path, "logs")).Length);
        Assert.Equal(1300, (await first.Ask("""{"cmd":"get","key":"TotalCoins"}""")).GetProperty("int").GetInt32());
        await first.Ask("""{"cmd":"quit"}""");
        Assert.Equal(0, (await first.Exit()).Code);

        // Once the first copy is gone, the folder is free again.
        await using var next = ProgramRun.Start(dir.Path);
        Assert.Equal(1300, (await next.Ask("""{"cmd":"get","key":"TotalCoins"}""")).GetProperty("int").GetInt32());
        await next.Ask("""{"cmd":"quit"}""");
    }
}
