using System.Globalization;

namespace Shringar.Engine;

/// <summary>How much a line matters, least first: Debug lines are for a developer following the game step by step.</summary>
public enum LogLevel { Debug, Info, Warning, Error }

/// <summary>
/// Logging facade. Every line reaches the sinks (log file, tests), each keeping what it wants; the console
/// echo is on only in development builds or when the player profile switches debug mode on, and shows
/// lines from <see cref="ConsoleLevel"/> up.
/// </summary>
public static class Log
{
    private static readonly object Gate = new();
    private static readonly List<Action<LogLevel, string>> Sinks = [];

    /// <summary>Whether lines are echoed to the console (standard error).</summary>
    public static bool ConsoleEnabled { get; set; } =
#if DEBUG
        true;
#else
        false;
#endif

    /// <summary>The least important lines the console echo shows.</summary>
    public static LogLevel ConsoleLevel { get; set; } = LogLevel.Info;

    public static void AddSink(Action<LogLevel, string> sink) { lock (Gate) Sinks.Add(sink); }
    public static void RemoveSink(Action<LogLevel, string> sink) { lock (Gate) Sinks.Remove(sink); }

    public static void Debug(string message) => Write(LogLevel.Debug, message);
    public static void Info(string message) => Write(LogLevel.Info, message);
    public static void Warning(string message) => Write(LogLevel.Warning, message);
    public static void Error(string message) => Write(LogLevel.Error, message);

    public static void Exception(Exception e, string where) =>
        Write(LogLevel.Error, string.Create(CultureInfo.InvariantCulture, $"Exception in {where}: {e.GetType().Name}: {e.Message}\n{e.StackTrace}"));

    /// <summary>
    /// Text from outside the game (a file, a link, a command) made safe to quote in one log line: control
    /// and format characters are escaped, so the text cannot start a line of its own, and it is clipped to
    /// <paramref name="max"/> characters.
    /// </summary>
    public static string Printable(string? text, int max = 200)
    {
        if (text is null) return "(null)";
        var sb = new System.Text.StringBuilder(Math.Min(text.Length, max) + 8);
        foreach (var c in text.Length > max ? text[..max] : text)
        {
            switch (c)
            {
                case '\n': sb.Append("\\n"); break;
                case '\r': sb.Append("\\r"); break;
                case '\t': sb.Append("\\t"); break;
                default:
                    // Controls, line and paragraph separators and format characters (bidirectional overrides
                    // such as U+202E, zero-width marks) could make a line read as something it is not.
                    if (char.GetUnicodeCategory(c) is UnicodeCategory.Control or UnicodeCategory.Format
                        or UnicodeCategory.LineSeparator or UnicodeCategory.ParagraphSeparator)
                        sb.Append(CultureInfo.InvariantCulture, $"\\u{(int)c:x4}");
                    else sb.Append(c);
                    break;
            }
        }
        if (text.Length > max) sb.Append('…');
        return sb.ToString();
    }

    public static void Write(LogLevel level, string message)
    {
        Action<LogLevel, string>[] sinks;
        lock (Gate) sinks = [.. Sinks];
        foreach (var s in sinks)
        {
            try { s(level, message); } catch { /* a broken sink must not break the game */ }
        }
        if (ConsoleEnabled && level >= ConsoleLevel)
        {
            var tag = level switch { LogLevel.Debug => "debug", LogLevel.Warning => "warn", LogLevel.Error => "error", _ => "info" };
            Console.Error.WriteLine($"[{tag}] {message}");
        }
    }
}
