using System.Runtime.InteropServices;

namespace Shringar.Desktop.Hosting;

/// <summary>
/// The Windows build is a windowed program, which has no console of its own: started from a terminal,
/// it writes --help, --version, the automation answers and the bot's results to that terminal. Streams
/// the caller redirected (a pipe, a file) are left as they are; only the missing ones are pointed at
/// the terminal. Started from the desktop there is no terminal, and nothing changes.
/// </summary>
internal static partial class ConsoleAttach
{
    private const int StdInput = -10, StdOutput = -11, StdError = -12;
    private const uint AttachParentProcess = unchecked((uint)-1);
    private const uint GenericRead = 0x80000000, GenericWrite = 0x40000000, ShareReadWrite = 3, OpenExisting = 3;

    public static void ToParentTerminal()
    {
        if (!OperatingSystem.IsWindows()) return;
        int[] streams = [StdInput, StdOutput, StdError];
        var missing = streams.Where(s => !Valid(GetStdHandle(s))).ToList();
        if (missing.Count == 0 || !AttachConsole(AttachParentProcess)) return;
        foreach (var stream in missing)
        {
            if (Valid(GetStdHandle(stream))) continue; // the attach filled it in
            var handle = CreateFileW(stream == StdInput ? "CONIN$" : "CONOUT$", GenericRead | GenericWrite, ShareReadWrite, IntPtr.Zero, OpenExisting, 0, IntPtr.Zero);
            if (Valid(handle)) _ = SetStdHandle(stream, handle);
        }
    }

    private static bool Valid(IntPtr handle) => handle != IntPtr.Zero && handle != new IntPtr(-1);

    [LibraryImport("kernel32.dll", SetLastError = true)]
    private static partial IntPtr GetStdHandle(int handle);

    [LibraryImport("kernel32.dll", SetLastError = true)]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static partial bool SetStdHandle(int handle, IntPtr value);

    [LibraryImport("kernel32.dll", SetLastError = true)]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static partial bool AttachConsole(uint processId);

    [LibraryImport("kernel32.dll", SetLastError = true, StringMarshalling = StringMarshalling.Utf16)]
    private static partial IntPtr CreateFileW(string name, uint access, uint share, IntPtr security, uint disposition, uint flags, IntPtr template);
}
