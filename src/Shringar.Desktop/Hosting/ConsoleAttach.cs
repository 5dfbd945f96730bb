using System.Runtime.InteropServices;

namespace Shringar.Desktop.Hosting;

/// <summary>
/// The Windows build is a windowed program, which has no console of its own: started from a terminal,
/// it writes --help, --version, the automation answers and the bot's results to that terminal. Handles
/// the caller redirected (a pipe, a file) are left as they are.
/// </summary>
internal static partial class ConsoleAttach
{
    private const int StdOutput = -11;
    private const uint AttachParentProcess = unchecked((uint)-1);

    public static void ToParentTerminal()
    {
        if (!OperatingSystem.IsWindows()) return;
        var output = GetStdHandle(StdOutput);
        if (output == IntPtr.Zero || output == new IntPtr(-1)) _ = AttachConsole(AttachParentProcess);
    }

    [LibraryImport("kernel32.dll", SetLastError = true)]
    private static partial IntPtr GetStdHandle(int handle);

    [LibraryImport("kernel32.dll", SetLastError = true)]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static partial bool AttachConsole(uint processId);
}
