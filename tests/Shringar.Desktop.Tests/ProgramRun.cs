using System.Diagnostics;
using System.Text.Json;

namespace Shringar.Desktop.Tests;

/// <summary>The real program in headless automation mode, optionally as an unprivileged user.</summary>
internal sealed class ProgramRun : IAsyncDisposable
{
    private readonly Process _p;
    private readonly Task<string> _stderr;

    private ProgramRun(ProcessStartInfo start)
    {
        _p = Process.Start(start)!;
        _stderr = _p.StandardError.ReadToEndAsync();
    }

    public int Id => _p.Id;

    private static ProcessStartInfo StartInfo(string? asUser, string dataDir, bool defaultSignals = false, string[]? options = null)
    {
        var dll = typeof(Options).Assembly.Location;
        var start = new ProcessStartInfo(asUser is not null ? "setpriv" : defaultSignals ? "env" : "dotnet")
        {
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        if (asUser is not null)
        {
            foreach (var a in (string[])[$"--reuid={asUser}", $"--regid={asUser}", "--clear-groups", "dotnet"]) start.ArgumentList.Add(a);
            start.Environment["HOME"] = Path.GetTempPath();
        }
        else if (defaultSignals)
        {
            foreach (var a in (string[])["--default-signal=INT,TERM,HUP", "dotnet"]) start.ArgumentList.Add(a);
        }
        foreach (var a in (string[])[dll, "--headless", "--automation", "--seed", "1", "--data-dir", dataDir, .. options ?? []]) start.ArgumentList.Add(a);
        return start;
    }

    public static ProgramRun Start(string dataDir, params string[] options) => new(StartInfo(null, dataDir, options: options));

    /// <summary>
    /// Runs the program with the stop signals at their default disposition, whatever this process
    /// inherited: a shell starts a background job with SIGINT ignored, the runtime then leaves it ignored
    /// in the program too, and a test that sends it would wait for a stop that never comes.
    /// </summary>
    public static ProgramRun StartWithDefaultSignals(string dataDir) => new(StartInfo(null, dataDir, defaultSignals: EnvResetsSignals.Value));

    // GNU env has --default-signal; elsewhere the program starts as it would have.
    private static readonly Lazy<bool> EnvResetsSignals = new(() =>
    {
        try
        {
            using var p = Process.Start(new ProcessStartInfo("env", ["--default-signal=INT", "true"]) { RedirectStandardError = true, UseShellExecute = false })!;
            p.WaitForExit();
            return p.ExitCode == 0;
        }
        catch (System.ComponentModel.Win32Exception) { return false; }
    });

    /// <summary>The id of the unprivileged user the program runs as when the tests run as root (nobody).</summary>
    public const int NobodyId = 65534;

    /// <summary>
    /// Runs the program where permissions apply: as this user, or as nobody when the tests run as root
    /// (root ignores permissions). Tests that use it are skipped where <see cref="CanRunUnprivileged"/> is false.
    /// </summary>
    public static ProgramRun StartUnprivileged(string dataDir)
    {
        if (!CanRunUnprivileged) throw new InvalidOperationException("the program cannot be run without privileges here");
        if (!Environment.IsPrivilegedProcess) return Start(dataDir);
        return new ProgramRun(StartInfo(NobodyId.ToString(System.Globalization.CultureInfo.InvariantCulture), dataDir));
    }

    /// <summary>False on Windows, and as root where the privileges cannot be dropped.</summary>
    public static bool CanRunUnprivileged => !OperatingSystem.IsWindows() && (!Environment.IsPrivilegedProcess || CanDrop.Value);

    private static readonly Lazy<bool> CanDrop = new(() =>
    {
        try
        {
            var start = StartInfo(NobodyId.ToString(System.Globalization.CultureInfo.InvariantCulture), Path.GetTempPath());
            start.ArgumentList.Add("--help");
            using var p = Process.Start(start)!;
            p.StandardInput.Close();
            return p.WaitForExit(60_000) && p.ExitCode == 0;
        }
        catch (System.ComponentModel.Win32Exception) { return false; }
    });

    public async Task<JsonElement> Ask(string line)
    {
        await _p.StandardInput.WriteLineAsync(line);
        await _p.StandardInput.FlushAsync();
        var answer = await _p.StandardOutput.ReadLineAsync().WaitAsync(TimeSpan.FromMinutes(1))
            ?? throw new InvalidOperationException("the program closed its output: " + await _stderr);
        return JsonDocument.Parse(answer).RootElement.Clone();
    }

    /// <summary>Waits for the exit and answers the exit code and what reached standard error.</summary>
    public async Task<(int Code, string Stderr)> Exit()
    {
        await _p.WaitForExitAsync().WaitAsync(TimeSpan.FromMinutes(2));
        return (_p.ExitCode, await _stderr);
    }

    public async ValueTask DisposeAsync()
    {
        if (!_p.HasExited)
        {
            try { _p.StandardInput.Close(); } catch (IOException) { }
            if (!_p.WaitForExit(30_000)) _p.Kill();
        }
        await _p.WaitForExitAsync();
        _p.Dispose();
    }
}
