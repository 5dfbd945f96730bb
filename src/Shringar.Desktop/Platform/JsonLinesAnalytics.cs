using System.Text;
using Shringar.Engine.Platform;

namespace Shringar.Desktop.Platform;

/// <summary>
/// Keeps each analytics service's events as JSON lines in its own file under the data folder's
/// <c>analytics/</c>, so a session's reports can be read back after the game has closed.
/// </summary>
public sealed class JsonLinesAnalytics(string folder, Action<string>? log = null) : IAnalyticsWriter, IDisposable
{
    private readonly object _gate = new();
    private readonly Dictionary<string, StreamWriter> _files = new(StringComparer.Ordinal);
    private bool _failed;

    public void Append(string service, string jsonLine)
    {
        lock (_gate)
        {
            if (_failed) return;
            try
            {
                if (!_files.TryGetValue(service, out var w))
                {
                    Directory.CreateDirectory(folder);
                    var options = new FileStreamOptions { Mode = FileMode.Append, Access = FileAccess.Write, Share = FileShare.Read };
                    if (!OperatingSystem.IsWindows()) options.UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;
                    w = new StreamWriter(new FileStream(Path.Combine(folder, FileName(service)), options), new UTF8Encoding(false))
                    {
                        AutoFlush = true,
                    };
                    _files[service] = w;
                }
                // One event is one line: line breaks inside the text would split it.
                w.WriteLine(jsonLine.Replace('\n', ' ').Replace('\r', ' '));
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                _failed = true;
                log?.Invoke($"Analytics records are not written any more: {e.Message}");
            }
        }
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
            foreach (var w in _files.Values) w.Dispose();
            _files.Clear();
        }
    }
}
