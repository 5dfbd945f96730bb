using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;
using Shringar.Engine;

namespace Shringar.Desktop.Hosting;

/// <summary>
/// Sends raylib's own messages to the game's log instead of standard output, which belongs to the
/// automation channel's answers.
/// </summary>
internal static unsafe partial class RaylibLog
{
    private static bool _formatBroken;
    private static Action<string>? _windowFailed;

    /// <param name="windowFailed">
    /// Called when the window system cannot start; it must not return, since raylib would go on into a
    /// missing graphics context and crash the process.
    /// </param>
    public static void Install(Action<string> windowFailed)
    {
        _windowFailed = windowFailed;
        Raylib.SetTraceLogLevel(TraceLogLevel.Info);
        Raylib.SetTraceLogCallback(&OnLog);
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnLog(int level, sbyte* text, sbyte* args)
    {
        try
        {
            var message = Format(text, args);
            // raylib's info lines (GL extensions, texture uploads) are for following a start-up, not for every log.
            var lv = level >= (int)TraceLogLevel.Error ? LogLevel.Error : level == (int)TraceLogLevel.Warning ? LogLevel.Warning : LogLevel.Debug;
            Log.Write(lv, "raylib: " + message);
            if (message.StartsWith("GLFW: Failed to initialize GLFW", StringComparison.Ordinal)) _windowFailed?.Invoke(message);
        }
        catch
        {
            // Nothing may escape into native code.
        }
    }

    private static string Format(sbyte* text, sbyte* args)
    {
        if (!_formatBroken)
        {
            try
            {
                const int Size = 1024;
                var buffer = stackalloc byte[Size];
                var n = OperatingSystem.IsWindows() ? WinFormat(buffer, Size, text, args) : PosixFormat(buffer, Size, text, args);
                if (n >= 0) return Marshal.PtrToStringUTF8((nint)buffer) ?? "";
            }
            catch (DllNotFoundException) { _formatBroken = true; }
            catch (EntryPointNotFoundException) { _formatBroken = true; }
        }
        return Marshal.PtrToStringUTF8((nint)text) ?? "";
    }

    [LibraryImport("libc", EntryPoint = "vsnprintf")]
    private static partial int PosixFormat(byte* buffer, nuint size, sbyte* format, sbyte* args);

    [LibraryImport("msvcrt", EntryPoint = "_vsnprintf")]
    private static partial int WinFormat(byte* buffer, nuint size, sbyte* format, sbyte* args);
}
