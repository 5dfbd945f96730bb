/*
 * Lets a separate probe process write one value, kills it without any chance to clean up, and
 * opens the same folder with a SqliteStore here to see whether the value survived. The two cases
 * tell the guarantee of Flush apart from that of the background writer.
 */
using System.Diagnostics;
using System.Reflection;
using Shringar.Desktop.Platform;

namespace Shringar.Desktop.Tests;

/// <summary>Kills a separate writing process outright (SIGKILL on Unix) and checks what reached the disk.</summary>
public sealed class StoreCrashTests : IDisposable
{
    private readonly TempFolder _dir = new();

    public void Dispose() => _dir.Dispose();

    [Theory]
    [InlineData(false, 1200)] // the background writer alone has had time to commit
    [InlineData(true, 0)]     // Flush returned, so the write is already on disk
    public async Task A_write_survives_the_writer_being_killed(bool flush, int waitMs)
    {
        using (var probe = StartProbe("write", _dir.Path, "coins", "4242", flush ? "flush" : "nosync"))
        {
            // The probe's line is the go-ahead: killing it earlier could hit it before the write
            // was made.
            var line = await probe.StandardOutput.ReadLineAsync().WaitAsync(TimeSpan.FromSeconds(60));
            Assert.Equal("written", line);
            if (waitMs > 0) await Task.Delay(waitMs);
            probe.Kill();
            await probe.WaitForExitAsync();
            // A process ended by a signal reports 128 plus the signal number; 137 therefore proves
            // SIGKILL and not a normal exit, which could have saved on the way out.
            if (!OperatingSystem.IsWindows()) Assert.Equal(128 + 9, probe.ExitCode);
        }

        var log = new List<string>();
        using var store = new SqliteStore(_dir.Path, log.Add);
        Assert.Equal(4242, store.GetInt("coins", -1));
        // Files left behind by a killed writer must open without complaint and not be treated as a
        // damaged profile.
        Assert.Empty(log);
    }

    private static Process StartProbe(params string[] args)
    {
        // The path to the probe is stored in this assembly's metadata; Single throws if the entry
        // is missing or doubled.
        var dll = typeof(StoreCrashTests).Assembly.GetCustomAttributes<AssemblyMetadataAttribute>()
            .Single(a => a.Key == "StoreProbePath").Value!;
        Assert.True(File.Exists(dll), $"probe not built at {dll}");
        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add(dll);
        foreach (var a in args) start.ArgumentList.Add(a);
        var process = Process.Start(start)!;
        // Error output is read and dropped, because a redirected pipe that nobody empties can fill
        // up and block the probe.
        process.ErrorDataReceived += (_, _) => { };
        process.BeginErrorReadLine();
        return process;
    }
}
