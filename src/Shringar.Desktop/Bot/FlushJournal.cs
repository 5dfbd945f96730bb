using System.Globalization;
using Shringar.Engine.Platform;

namespace Shringar.Desktop.Bot;

/// <summary>
/// Proof of what the bot saved: after each flush of the profile completes, a line
/// {"seq":n,"coins":c,"keys":k} is appended to a file and forced to disk. The profile carries the same
/// seq (written just before the flush) and, at once after it and at every start, the next seq, so any
/// later write the store saves on its own shows a larger seq. After a crash the profile's seq must be at least the file's
/// last, and when equal its balances must be those of the line.
/// </summary>
public sealed class FlushJournal(string dataRoot)
{
    public const string FileName = "bot-flushes.jsonl";
    public const string SeqKey = "BotFlushSeq";

    public string Path { get; } = System.IO.Path.Combine(dataRoot, FileName);

    /// <summary>At a start: what this run writes before its first flush is no longer the last flush's state.</summary>
    public static void Begin(IKeyValueStore store) => store.SetInt(SeqKey, store.GetInt(SeqKey) + 1);

    public void Flush(IKeyValueStore store, int coins, int keys)
    {
        var seq = store.GetInt(SeqKey) + 1;
        store.SetInt(SeqKey, seq);
        store.Flush();
        using (var f = new FileStream(Path, FileMode.Append, FileAccess.Write, FileShare.Read))
        {
            var line = string.Create(CultureInfo.InvariantCulture, $"{{\"seq\":{seq},\"coins\":{coins},\"keys\":{keys}}}\n");
            f.Write(System.Text.Encoding.ASCII.GetBytes(line));
            f.Flush(flushToDisk: true);
        }
        store.SetInt(SeqKey, seq + 1);
    }
}
