using System.Globalization;

namespace Shringar.Engine;

public enum LogLevel { Info, Warning, Error }

/// <summary>
/// Logging facade. Every line reaches the sinks (log file, tests); the console echo is on only in
/// development builds or when the player profile switches debug mode on.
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

    public static void AddSink(Action<LogLevel, string> sink) { lock (Gate) Sinks.Add(sink); }
    public static void RemoveSink(Action<LogLevel, string> sink) { lock (Gate) Sinks.Remove(sink); }

    public static void Info(string message) => Write(LogLevel.Info, message);
    public static void Warning(string message) => Write(LogLevel.Warning, message);
    public static void Error(string message) => Write(LogLevel.Error, message);

    public static void Exception(Exception e, string where) =>
        Write(LogLevel.Error, string.Create(CultureInfo.InvariantCulture, $"Exception in {where}: {e.GetType().Name}: {e.Message}\n{e.StackTrace}"));

    public static void Write(LogLevel level, string message)
    {
        Action<LogLevel, string>[] sinks;
        lock (Gate) sinks = [.. Sinks];
        foreach (var s in sinks)
        {
            try { s(level, message); } catch { /* a broken sink must not break the game */ }
        }
        if (ConsoleEnabled)
        {
            var tag = level switch { LogLevel.Warning => "warn", LogLevel.Error => "error", _ => "info" };
            Console.Error.WriteLine($"[{tag}] {message}");
        }
    }
}
