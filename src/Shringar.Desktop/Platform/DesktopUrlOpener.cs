using System.ComponentModel;
using System.Diagnostics;
using Shringar.Engine;
using Shringar.Engine.Platform;

namespace Shringar.Desktop.Platform;

/// <summary>
/// Opens web addresses in the desktop's browser. The address only ever travels as one argument, never
/// through a shell, and the opener is the one found on the system's PATH, named by its absolute path: a
/// bare name would be looked for in the program's and the working folder first.
/// </summary>
public sealed class DesktopUrlOpener : IUrlOpener
{
    private readonly Action<string> _log;
    private readonly Func<ProcessStartInfo, bool> _launch;
    private readonly Func<string?> _searchPath;

    /// <param name="launch">Starts the opener process; replaceable so tests never open a browser.</param>
    /// <param name="searchPath">The PATH to find the opener on (default: the environment's).</param>
    public DesktopUrlOpener(Action<string>? log = null, Func<ProcessStartInfo, bool>? launch = null, Func<string?>? searchPath = null)
    {
        _log = log ?? (_ => { });
        _launch = launch ?? Launch;
        _searchPath = searchPath ?? (() => Environment.GetEnvironmentVariable("PATH"));
    }

    public bool Open(string address)
    {
        if (!SafeAddress.IsWebAddress(address))
        {
            _log($"Links: refused to open '{Log.Printable(address)}' (only http and https addresses are opened).");
            return false;
        }
        // Hand over the canonical form of what was checked: escaped, no stray whitespace or control characters.
        var canonical = new Uri(address, UriKind.Absolute).AbsoluteUri;
        if (StartInfoFor(canonical, _searchPath()) is not { } start)
        {
            _log($"Links: no '{OpenerName}' on the system's PATH to open {canonical}.");
            return false;
        }
        try
        {
            if (_launch(start)) return true;
            _log($"Links: '{start.FileName}' did not start for {canonical}.");
        }
        catch (Exception ex) when (ex is Win32Exception or InvalidOperationException or PlatformNotSupportedException)
        {
            // Typically the desktop's opener (xdg-open) is not installed.
            _log($"Links: could not start '{start.FileName}' to open {canonical} ({Log.Printable(ex.Message)}).");
        }
        return false;
    }

    internal static string OpenerName => OperatingSystem.IsMacOS() ? "open" : "xdg-open";

    /// <summary>How the address is handed over, or null when no opener is on the PATH.</summary>
    internal static ProcessStartInfo? StartInfoFor(string address, string? searchPath)
    {
        if (OperatingSystem.IsWindows())
        {
            // ShellExecute with the address as the "file" opens the default handler without cmd.exe.
            return new ProcessStartInfo { FileName = address, UseShellExecute = true };
        }
        if (FindOnPath(OpenerName, searchPath) is not { } opener) return null;
        var start = new ProcessStartInfo { FileName = opener, UseShellExecute = false };
        start.ArgumentList.Add(address);
        return start;
    }

    /// <summary>
    /// The first executable of that name in the PATH's absolute folders. Empty and relative entries are
    /// skipped: they name the working folder, wherever the game was started from.
    /// </summary>
    internal static string? FindOnPath(string name, string? searchPath)
    {
        foreach (var dir in (searchPath ?? "").Split(Path.PathSeparator))
        {
            if (dir.Length == 0 || !Path.IsPathFullyQualified(dir)) continue;
            var candidate = Path.Combine(dir, name);
            try
            {
                if (!OperatingSystem.IsWindows() && File.Exists(candidate) && (File.GetUnixFileMode(candidate) & (UnixFileMode.UserExecute | UnixFileMode.GroupExecute | UnixFileMode.OtherExecute)) != 0)
                    return candidate;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
        }
        return null;
    }

    private static bool Launch(ProcessStartInfo start)
    {
        using var process = Process.Start(start);
        return process is not null;
    }
}
