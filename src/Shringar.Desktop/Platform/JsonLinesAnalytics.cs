using System.Text;
using Shringar.Engine.Platform;

namespace Shringar.Desktop.Platform;

/// <summary>
/// Keeps each analytics service's events as JSON lines in its own file under the data folder's
/// <c>analytics/</c>, so a session's reports can be read back after the game has closed. Like the log,
/// a file that grows past <see cref="DefaultMaxBytes"/> is rotated ("AppMetrica.jsonl" becomes
/// "AppMetrica.1.jsonl", the older parts move up one) and only the newest <see cref="Keep"/> parts of a
/// service are kept, so years of play cannot fill the disk.
/// </summary>
public sealed class JsonLinesAnalytics(string folder, Action<string>? log = null, long maxBytes = JsonLinesAnalytics.DefaultMaxBytes) : IAnalyticsWriter, IDisposable
{
    public const int Keep = 5;
    public const long DefaultMaxBytes = 2 * 1024 * 1024;
    private readonly object _gate = new();
    private readonly Dictionary<string, (StreamWriter Writer, long Length)> _files = new(StringComparer.Ordinal);
    private readonly long _maxBytes = Math.Max(256, maxBytes);
    private bool _failed;

    public void Append(string service, string jsonLine)
    {
        // One event is one line: line breaks inside the text would split it.
        var line = jsonLine.Replace('\n', ' ').Replace('\r', ' ');
        var bytes = Encoding.UTF8.GetByteCount(line) + 1;
        lock (_gate)
        {
            if (_failed) return;
            try
            {
                var name = FileName(service);
                if (!_files.TryGetValue(service, out var file)) file = Open(name);
                else if (file.Length + bytes > _maxBytes && file.Length > 0)
                {
                    file.Writer.Dispose();
                    file = Open(name, rotate: true);
                }
                file.Writer.WriteLine(line);
                _files[service] = (file.Writer, file.Length + bytes);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                _failed = true;
                log?.Invoke($"Analytics records are not written any more: {e.Message}");
            }
        }
    }

    /// <summary>Opens a service's file for appending, rotating it first when asked or when an earlier run left it full.</summary>
    private (StreamWriter Writer, long Length) Open(string name, bool rotate = false)
    {
        Directory.CreateDirectory(folder);
        var path = Path.Combine(folder, name);
        if (rotate || (File.Exists(path) && new FileInfo(path).Length >= _maxBytes)) Rotate(folder, name);
        var options = new FileStreamOptions { Mode = FileMode.Append, Access = FileAccess.Write, Share = FileShare.Read };
        if (!OperatingSystem.IsWindows()) options.UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;
        var stream = new FileStream(path, options);
        return (new StreamWriter(stream, new UTF8Encoding(false)) { AutoFlush = true }, stream.Length);
    }

    /// <summary>Moves "x.jsonl" to "x.1.jsonl" and each older part up one, dropping the parts past <see cref="Keep"/>.</summary>
    internal static void Rotate(string folder, string name)
    {
        var stem = Path.GetFileNameWithoutExtension(name);
        string Part(int n) => Path.Combine(folder, n == 0 ? name : $"{stem}.{n}.jsonl");
        File.Delete(Part(Keep - 1));
        for (var n = Keep - 2; n >= 0; n--)
            if (File.Exists(Part(n))) File.Move(Part(n), Part(n + 1));
    }

    /// <summary>A plain file name whatever the service is called.</summary>
    internal static string FileName(string service)
    {
        var sb = new StringBuilder();
        foreach (var ch in service) sb.Append(char.IsAsciiLetterOrDigit(ch) || ch is '-' or '_' ? ch : '_');
        return (sb.Length == 0 ? "events" : sb.ToString()) + ".jsonl";
    }

    public void Dispose()
    {
        lock (_gate)
        {
            foreach (var (w, _) in _files.Values) w.Dispose();
            _files.Clear();
        }
    }
}
