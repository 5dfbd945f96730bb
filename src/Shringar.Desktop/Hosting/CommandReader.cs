using System.Collections.Concurrent;

namespace Shringar.Desktop.Hosting;

/// <summary>
/// Reads automation lines on a background thread so the window keeps drawing while it waits. Empty lines
/// are skipped; any other line, whitespace only included, is passed on so that it gets an answer.
/// </summary>
public sealed class CommandReader : IDisposable
{
    private readonly BlockingCollection<string> _lines = new();
    private readonly Thread _thread;

    public CommandReader(TextReader input)
    {
        ArgumentNullException.ThrowIfNull(input);
        _thread = new Thread(() =>
        {
            try
            {
                while (input.ReadLine() is { } line)
                    if (line.Length > 0) _lines.Add(line);
            }
            catch (IOException) { }
            catch (ObjectDisposedException) { }
            finally { _lines.CompleteAdding(); }
        }) { IsBackground = true, Name = "automation-stdin" };
        _thread.Start();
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
