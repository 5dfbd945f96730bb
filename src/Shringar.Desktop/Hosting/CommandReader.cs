using System.Collections.Concurrent;
using System.Text;

namespace Shringar.Desktop.Hosting;

/// <summary>
/// Reads automation lines on a background thread so the window keeps drawing while it waits. Empty lines
/// are skipped; any other line, whitespace only included, is passed on so that it gets an answer. A line
/// longer than <see cref="MaxLine"/> is never held whole: it is read to its end and passed on as
/// <see cref="Overlong"/>, which the channel answers with an error.
/// </summary>
public sealed class CommandReader : IDisposable
{
    /// <summary>The longest command line read, in characters; no command needs near this much.</summary>
    public const int MaxLine = 1 << 20;

    /// <summary>Stands for a line that was too long (compared by reference, so no input can forge it).</summary>
    public static readonly string Overlong = new(['\0', 'o', 'v', 'e', 'r', 'l', 'o', 'n', 'g']);

    private readonly BlockingCollection<string> _lines = new();
    private readonly Thread _thread;

    public CommandReader(TextReader input, int maxLine = MaxLine)
    {
        ArgumentNullException.ThrowIfNull(input);
        _thread = new Thread(() =>
        {
            try { ReadLines(input, maxLine); }
            catch (IOException) { }
            catch (ObjectDisposedException) { }
            finally { _lines.CompleteAdding(); }
        });
        _thread.IsBackground = true;
        _thread.Name = "automation-stdin";
        _thread.Start();
    }

    private void ReadLines(TextReader input, int maxLine)
    {
        var line = new StringBuilder();
        var tooLong = false;
        var chunk = new char[4096];
        int n;
        while ((n = input.Read(chunk, 0, chunk.Length)) > 0)
        {
            var from = 0;
            for (var i = 0; i < n; i++)
            {
                if (chunk[i] != '\n') continue;
                Take(chunk.AsSpan(from, i - from));
                End();
                from = i + 1;
            }
            Take(chunk.AsSpan(from, n - from));
        }
        End();

        void Take(ReadOnlySpan<char> part)
        {
            if (tooLong) return;
            if (line.Length + part.Length > maxLine + 1) { tooLong = true; line.Clear(); return; }
            line.Append(part);
        }

        void End()
        {
            if (line.Length > 0 && line[^1] == '\r') line.Length--;
            if (tooLong) _lines.Add(Overlong);
            else if (line.Length > maxLine) _lines.Add(Overlong);
            else if (line.Length > 0) _lines.Add(line.ToString());
            line.Clear();
            tooLong = false;
        }
    }

    /// <summary>True once the input has ended and every line was taken.</summary>
    public bool Ended => _lines.IsCompleted;

    /// <summary>Waits for the next line; null when the input has ended.</summary>
    public string? Take()
    {
        try { return _lines.Take(); }
        catch (InvalidOperationException) { return null; }
    }

    public bool TryTake(out string? line) => _lines.TryTake(out line);

    public void Dispose() => _lines.Dispose();
}
