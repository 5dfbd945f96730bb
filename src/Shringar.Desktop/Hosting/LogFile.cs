using System.Globalization;
using System.Text;
using Shringar.Engine;

namespace Shringar.Desktop.Hosting;

/// <summary>
/// One log file per launch in the logs folder (the platform's state folder, or logs/ of an explicit
/// data folder), keeping the newest few files. Lines are
/// flushed as written so a crash still leaves the tail on disk. A file that grows past
/// <see cref="DefaultMaxBytes"/> is continued in a new part, so a long session cannot fill the disk.
/// When the folder cannot be written, lines go to standard error instead. Each file opens with the date,
/// the game's version and the level it keeps, since its entries carry only the time of day.
/// </summary>
public sealed class LogFile : IDisposable
{
    public const int Keep = 5;
    public const long DefaultMaxBytes = 2 * 1024 * 1024;
    private const string Prefix = "shringar-";
    private readonly object _gate = new();
    private readonly string _folder;
    private readonly string _stamp;
    private readonly long _maxBytes;
    private readonly TextWriter _fallback;
    private StreamWriter? _writer;
    private long _written;
    private int _part = 1;

    /// <summary>The file being written, or null while lines go to standard error.</summary>
    public string? Path { get; private set; }

    /// <summary>Why the log is not written to a file (null when it is).</summary>
    public string? Problem { get; private set; }

    /// <summary>The least important lines the file keeps.</summary>
    public LogLevel Level { get; }

    public LogFile(string logsFolder, DateTime? now = null, long maxBytes = DefaultMaxBytes, TextWriter? fallback = null, LogLevel level = LogLevel.Info)
    {
        Level = level;
        _folder = logsFolder ?? throw new ArgumentNullException(nameof(logsFolder));
        _stamp = (now ?? DateTime.Now).ToString("yyyyMMdd-HHmmss-fff", CultureInfo.InvariantCulture);
        _maxBytes = Math.Max(1024, maxBytes);
        _fallback = fallback ?? Console.Error;
        try
        {
            Directory.CreateDirectory(_folder);
            var path = System.IO.Path.Combine(_folder, $"{Prefix}{_stamp}.log");
            for (var n = 2; File.Exists(path); n++) path = System.IO.Path.Combine(_folder, $"{Prefix}{_stamp}-{n}.log");
            _ = Open(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Problem = $"the log cannot be written in {Log.Printable(_folder)} ({OneLine(e.Message)}); logging to standard error";
        }
    }

    private StreamWriter Open(string path)
    {
        Prune(_folder, Keep - 1);
        var options = new FileStreamOptions { Mode = FileMode.CreateNew, Access = FileAccess.Write, Share = FileShare.Read };
        if (!OperatingSystem.IsWindows()) options.UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;
        _writer = new StreamWriter(new FileStream(path, options), new UTF8Encoding(false)) { AutoFlush = true };
        _written = 0;
        Path = path;
        var now = DateTime.Now;
        var part = _part > 1 ? string.Create(CultureInfo.InvariantCulture, $", part {_part}") : "";
        WriteLine(_writer, Format(now, LogLevel.Info,
            string.Create(CultureInfo.InvariantCulture, $"Shringar {Application.version} log of {now:yyyy-MM-dd} (UTC{now:zzz}){part}, lines from {Level} up")));
        return _writer;
    }

    /// <summary>Deletes the oldest logs so that at most <paramref name="keep"/> remain.</summary>
    internal static void Prune(string folder, int keep)
    {
        // The names sort by launch time, and a launch's later parts after its first.
        var old = Directory.GetFiles(folder, Prefix + "*.log").Order(StringComparer.Ordinal).ToList();
        for (var i = 0; i < old.Count - keep; i++)
        {
            try { File.Delete(old[i]); }
            catch (IOException) { }
            catch (UnauthorizedAccessException) { }
        }
    }

    /// <summary>
    /// One entry as written: a line break inside the message starts an indented continuation, so no
    /// text inside a message can pass for an entry of its own; other control characters are escaped.
    /// </summary>
    internal static string Format(DateTime time, LogLevel level, string message)
    {
        var tag = level switch { LogLevel.Debug => "DEBUG", LogLevel.Warning => "WARN ", LogLevel.Error => "ERROR", _ => "INFO " };
        var lines = message.ReplaceLineEndings("\n").Split('\n').Select(l => Log.Printable(l, int.MaxValue));
        return string.Create(CultureInfo.InvariantCulture, $"{time:HH:mm:ss.fff} {tag} {string.Join("\n\t", lines)}");
    }

    public void Write(LogLevel level, string message)
    {
        if (level < Level) return;
        var line = Format(DateTime.Now, level, message);
        lock (_gate)
        {
            var writer = _writer;
            if (writer is null)
            {
                if (Problem is not null) _fallback.WriteLine(line);
                return;
            }
            try
            {
                if (_written > _maxBytes)
                {
                    writer.Dispose();
                    _writer = null;
                    writer = Open(System.IO.Path.Combine(_folder, $"{Prefix}{_stamp}_{++_part:000}.log"));
                }
                WriteLine(writer, line);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                _writer?.Dispose();
                _writer = null;
                Path = null;
                Problem = $"the log file could not be written ({OneLine(e.Message)}); logging to standard error";
                _fallback.WriteLine(Format(DateTime.Now, LogLevel.Warning, Problem));
                _fallback.WriteLine(line);
            }
        }
    }

    private void WriteLine(StreamWriter writer, string line)
    {
        writer.WriteLine(line);
        _written += Encoding.UTF8.GetByteCount(line) + 1;
    }

    private static string OneLine(string text) => text.ReplaceLineEndings(" ").Trim();

    public void Dispose()
    {
        lock (_gate)
        {
            _writer?.Dispose();
            _writer = null;
        }
    }
}
