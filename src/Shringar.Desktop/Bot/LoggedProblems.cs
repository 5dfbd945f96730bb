using Shringar.Engine;

namespace Shringar.Desktop.Bot;

/// <summary>Counts the errors and exceptions the game logs, keeping the first few lines to name them.</summary>
public sealed class LoggedProblems : IDisposable
{
    private readonly List<string> _first = [];
    private readonly Action<LogLevel, string> _sink;

    public LoggedProblems()
    {
        _sink = OnLine;
        Log.AddSink(_sink);
    }

    /// <summary>Errors the rules themselves log: the gift box's countdown reports its end as an error.</summary>
    public static readonly string[] Expected = ["remaining time <= 0"];

    /// <summary>Exceptions and errors not named in <see cref="Expected"/>: each is a finding.</summary>
    public int Count { get; private set; }
    /// <summary>Of <see cref="Count"/>, the lines that report an exception.</summary>
    public int Exceptions { get; private set; }
    /// <summary>The errors the rules log on purpose (<see cref="Expected"/>).</summary>
    public int ExpectedCount { get; private set; }
    public IReadOnlyList<string> First => _first;

    /// <summary>Where the bot is, prefixed to every line it keeps (seed, session, scene).</summary>
    public string Where { get; set; } = "";

    private void OnLine(LogLevel level, string line)
    {
        if (level < LogLevel.Error) return;
        lock (_first)
        {
            if (Array.IndexOf(Expected, line) >= 0) { ExpectedCount++; return; }
            Count++;
            if (line.StartsWith("Exception in ", StringComparison.Ordinal)) Exceptions++;
            if (_first.Count < 20) _first.Add($"{Where}: {line}");
        }
    }

    public void Dispose() => Log.RemoveSink(_sink);
}
