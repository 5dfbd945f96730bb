using System.ComponentModel;
using System.Diagnostics;
using Shringar.Engine;
using Shringar.Engine.Platform;

namespace Shringar.Desktop.Platform;

/// <summary>Opens web addresses in the desktop's browser. The address only ever travels as one argument, never through a shell.</summary>
public sealed class DesktopUrlOpener : IUrlOpener
{
    private readonly Action<string> _log;
    private readonly Func<ProcessStartInfo, bool> _launch;

    /// <param name="launch">Starts the opener process; replaceable so tests never open a browser.</param>
    public DesktopUrlOpener(Action<string>? log = null, Func<ProcessStartInfo, bool>? launch = null)
    {
        _log = log ?? (_ => { });
        _launch = launch ?? Launch;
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
        var start = StartInfoFor(canonical);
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

    internal static ProcessStartInfo StartInfoFor(string address)
    {
        if (OperatingSystem.IsWindows())
        {
            // ShellExecute with the address as the "file" opens the default handler without cmd.exe.
            return new ProcessStartInfo { FileName = address, UseShellExecute = true };
        }
        var start = new ProcessStartInfo
        {
            FileName = OperatingSystem.IsMacOS() ? "open" : "xdg-open",
            UseShellExecute = false,
        };
        start.ArgumentList.Add(address);
        return start;
    }

    private static bool Launch(ProcessStartInfo start)
    {
        using var process = Process.Start(start);
        return process is not null;
    }
}
