using Shringar.Game.Core;

namespace Shringar.Game.Economy;

/// <summary>One change of a balance as the wallet made it.</summary>
/// <param name="Seq">Running number within the run, from 1.</param>
/// <param name="Amount">Paid (positive) or charged (negative).</param>
/// <param name="Balance">The balance after the change.</param>
/// <param name="Asked">What the rule paid or charged; more than <paramref name="Amount"/> only when a balance
/// held at <see cref="int.MaxValue"/> took less.</param>
public readonly record struct WalletEntry(long Seq, Currency Currency, WalletSource Source, int Amount, int Balance, int Asked);

/// <summary>
/// The run's record of every balance change, for a reader that takes them in order (the player bot).
/// It keeps only the newest entries, so a run nobody reads costs a fixed amount of memory.
/// </summary>
public sealed class WalletJournal
{
    public const int Kept = 4096;

    private readonly Queue<WalletEntry> _entries = new();
    private long _seq;

    /// <summary>The journal of the game running on this thread.</summary>
    public static WalletJournal Current => GameRun.Current.Local<WalletJournal>();

    /// <summary>The number of the newest entry (0 before any).</summary>
    public long Last => _seq;

    internal void Add(Currency currency, WalletSource source, int amount, int balance, int asked)
    {
        if (_entries.Count == Kept) _entries.Dequeue();
        _entries.Enqueue(new WalletEntry(++_seq, currency, source, amount, balance, asked));
    }

    /// <summary>The entries after <paramref name="seq"/> still kept, oldest first; <paramref name="dropped"/> counts those no longer kept.</summary>
    public List<WalletEntry> Since(long seq, out long dropped)
    {
        var list = new List<WalletEntry>();
        foreach (var e in _entries) if (e.Seq > seq) list.Add(e);
        var first = list.Count > 0 ? list[0].Seq : _seq + 1;
        dropped = Math.Max(0, first - seq - 1);
        return list;
    }
}
