using System.Globalization;
using System.Text;
using Shringar.Engine;

namespace Shringar.Desktop.Hosting;

/// <summary>
/// One log file per launch under the data folder's logs/, keeping the newest few launches.
/// Lines are flushed as written so a crash still leaves the tail on disk.
/// </summary>
public sealed class LogFile : IDisposable
{
    public const int Keep = 5;
    private const string Prefix = "shringar-";
    private readonly object _gate = new();
    private StreamWriter? _writer;

    public string Path { get; }

    public LogFile(string logsFolder, DateTime? now = null)
    {
        Directory.CreateDirectory(logsFolder);
        var stamp = (now ?? DateTime.Now).ToString("yyyyMMdd-HHmmss-fff", CultureInfo.InvariantCulture);
        var path = System.IO.Path.Combine(logsFolder, $"{Prefix}{stamp}.log");
        for (var n = 2; File.Exists(path); n++) path = System.IO.Path.Combine(logsFolder, $"{Prefix}{stamp}-{n}.log");
        Path = path;
        Prune(logsFolder, Keep - 1);
        _writer = new StreamWriter(new FileStream(path, FileMode.CreateNew, FileAccess.Write, FileShare.Read), new UTF8Encoding(false)) { AutoFlush = true };
    }

    /// <summary>Deletes the oldest logs so that at most <paramref name="keep"/> remain.</summary>
    internal static void Prune(string folder, int keep)
    {
        // The names sort by launch time.
        var old = Directory.GetFiles(folder, Prefix + "*.log").Order(StringComparer.Ordinal).ToList();
        for (var i = 0; i < old.Count - keep; i++)
        {
            try { File.Delete(old[i]); }
            catch (IOException) { }
            catch (UnauthorizedAccessException) { }
        }
    }

    public void Write(LogLevel level, string message)
    {
        var tag = level switch { LogLevel.Warning => "WARN ", LogLevel.Error => "ERROR", _ => "INFO " };
        var line = string.Create(CultureInfo.InvariantCulture, $"{DateTime.Now:HH:mm:ss.fff} {tag} {message}");
        lock (_gate) _writer?.WriteLine(line);
    }

    public void Dispose()
    {
        lock (_gate)
        {
            _writer?.Dispose();
            _writer = null;
        }
    }
}
