using Microsoft.Data.Sqlite;
using Shringar.Engine.Platform;

namespace Shringar.Desktop.Platform;

/// <summary>
/// The player profile in <c>profile.db</c>. Reads come from an in-memory copy loaded at open, so the
/// game never waits on the disk; writes are batched by a background writer and committed within a
/// fraction of a second, or at once by <see cref="Flush"/>. The writes of one game step always land in one
/// transaction. A write that fails (a full disk) is kept and tried again with a growing pause, so
/// everything is saved once the disk takes it again; <see cref="SavingProblem"/> says why meanwhile.
/// </summary>
public sealed partial class SqliteStore : IKeyValueStore, IStepStore, IDisposable
{
    public const string FileName = "profile.db";
    internal static readonly TimeSpan DefaultWriteDelay = TimeSpan.FromMilliseconds(200);
    internal static readonly TimeSpan FirstRetry = TimeSpan.FromMilliseconds(500);
    internal static readonly TimeSpan LongestRetry = TimeSpan.FromSeconds(8);

    private const string Upsert =
        "INSERT INTO kv (key, int_value, text_value) VALUES ($key, $int, $text) " +
        "ON CONFLICT(key) DO UPDATE SET int_value = excluded.int_value, text_value = excluded.text_value";

    private readonly Action<string> _log;
    private readonly TimeSpan _writeDelay;
    private readonly Action<SqliteConnection>? _configure;

    // _gate guards the values and the pending writes; _diskGate serialises commits, so a batch taken
    // by the writer is on disk before a later Flush takes the next one.
    private readonly object _gate = new();
    private readonly object _diskGate = new();
    private readonly Dictionary<string, Entry> _values = new(StringComparer.Ordinal);
    private Dictionary<string, Entry> _pending = new(StringComparer.Ordinal);
    private Dictionary<string, Entry> _spare = new(StringComparer.Ordinal);
    // The writes of the game step under way, held back from the writer until the step ends.
    private readonly Dictionary<string, Entry> _step = new(StringComparer.Ordinal);
    private int _stepThread, _stepDepth;
    private SqliteConnection? _db;
    // No connection, but the values in memory are the file's own: open it again when there is something to write.
    private bool _retryOpen;
    private TimeSpan _retryIn;
    private volatile bool _persisting;
    private volatile string? _problem;
    private bool _stopping;
    private bool _disposed;
    private readonly Thread? _writer;

    public SqliteStore(string dataFolder, Action<string>? log = null)
        : this(dataFolder, log, DefaultWriteDelay, null)
    {
    }

    /// <param name="configure">Runs on the connection once it is open; lets tests shape the database.</param>
    internal SqliteStore(string dataFolder, Action<string>? log, TimeSpan writeDelay, Action<SqliteConnection>? configure)
    {
        ArgumentNullException.ThrowIfNull(dataFolder);
        _log = log ?? (_ => { });
        _writeDelay = writeDelay;
        _configure = configure;
        FilePath = Path.Combine(dataFolder, FileName);

        _db = OpenProfile();
        _persisting = _db is not null || _retryOpen;
        if (_persisting)
        {
            _writer = new Thread(WriterLoop) { IsBackground = true, Name = "Profile writer" };
            _writer.Start();
        }
    }

    public string FilePath { get; }

    /// <summary>False when the profile lives in memory only for the whole session (it cannot be written at all).</summary>
    public bool IsPersisting => _persisting;

    /// <summary>Why the profile is not saved for this session, in words for the player; null when it is saved.</summary>
    public string? NotSavingReason { get; private set; }

    /// <summary>Why the last writes could not be saved yet, in words for the player; null while saving works.</summary>
    public string? SavingProblem => _problem;

    /// <summary>Saving has begun to fail (with the reason) or works again (null). Raised on the thread that wrote.</summary>
    public event Action<string?>? SavingProblemChanged;

    public int GetInt(string key, int defaultValue = 0)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (_gate)
            return _values.TryGetValue(key, out var e) && e.Text is null ? e.Number : defaultValue;
    }

    public string GetString(string key, string defaultValue = "")
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (_gate)
            return _values.TryGetValue(key, out var e) && e.Text is not null ? e.Text : defaultValue;
    }

    public bool HasKey(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (_gate)
            return _values.ContainsKey(key);
    }

    public void SetInt(string key, int value)
    {
        ArgumentNullException.ThrowIfNull(key);
        Set(key, new Entry(null, value));
    }

    public void SetString(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(key);
        ArgumentNullException.ThrowIfNull(value);
        Set(key, new Entry(value, 0));
    }

    /// <summary>
    /// Writes what is pending. Asked by the game inside its step, the step's writes so far go too; asked
    /// from elsewhere (a signal), only whole steps do, so a charge never reaches the disk without its item.
    /// </summary>
    public void Flush()
    {
        lock (_gate)
            if (_stepDepth > 0 && _stepThread == Environment.CurrentManagedThreadId) CloseStep();
        WritePending();
    }

    public void BeginStep()
    {
        lock (_gate)
        {
            if (_stepDepth++ == 0) _stepThread = Environment.CurrentManagedThreadId;
        }
    }

    public void EndStep()
    {
        lock (_gate)
        {
            if (_stepDepth == 0 || --_stepDepth > 0) return;
            CloseStep();
            _stepThread = 0;
        }
    }

    // Caller holds _gate.
    private void CloseStep()
    {
        if (_step.Count == 0) return;
        var was = _pending.Count;
        foreach (var (k, e) in _step) _pending[k] = e;
        _step.Clear();
        if (was == 0) Monitor.Pulse(_gate);
    }

    public void DeleteAll()
    {
        lock (_diskGate)
        {
            lock (_gate)
            {
                _values.Clear();
                _pending.Clear();
                _step.Clear();
            }
            try
            {
                if (_db is null) return;
                using var cmd = _db.CreateCommand();
                cmd.CommandText = "DELETE FROM kv";
                cmd.ExecuteNonQuery();
            }
            catch (Exception ex) when (ex is SqliteException or IOException or InvalidOperationException or UnauthorizedAccessException)
            {
                // The old profile would come back on the next start: the player is told, as for any failed write.
                Trouble(ex, "could not be cleared");
            }
        }
    }

    public void Dispose()
    {
        lock (_gate)
        {
            if (_disposed) return;
            CloseStep();
            _disposed = true;
            _stopping = true;
            Monitor.PulseAll(_gate);
        }
        _writer?.Join();
        WritePending();
        lock (_diskGate)
        {
            // Closing the last connection checkpoints the WAL back into the main file.
            try { _db?.Dispose(); }
            catch (SqliteException) { }
            _db = null;
            _persisting = false;
        }
    }

    private void Set(string key, Entry entry)
    {
        lock (_gate)
        {
            _values[key] = entry;
            if (!_persisting || _disposed) return;
            if (_stepDepth > 0 && _stepThread == Environment.CurrentManagedThreadId)
            {
                _step[key] = entry;
                return;
            }
            _pending[key] = entry;
            if (_pending.Count == 1) Monitor.Pulse(_gate);
        }
    }

    private void WriterLoop()
    {
        while (true)
        {
            lock (_gate)
            {
                while (!_stopping && _pending.Count == 0) Monitor.Wait(_gate);
                if (_stopping) return;
                // Let the writes of the next few frames join this batch; after a failure, wait longer each time.
                Monitor.Wait(_gate, _problem is null ? _writeDelay : _retryIn);
                if (_stopping) return; // Dispose writes what is left
            }
            WritePending();
        }
    }

    private void WritePending()
    {
        lock (_diskGate)
        {
            Dictionary<string, Entry> batch;
            lock (_gate)
            {
                if (_pending.Count == 0 || !_persisting) return;
                batch = _pending;
                _pending = _spare;
                _spare = batch;
            }
            try
            {
                if (_db is null && _retryOpen)
                {
                    _db = OpenAndLoad(load: false);
                    _retryOpen = false;
                }
                if (_db is not null) Commit(_db, batch);
                batch.Clear();
                Recovered();
            }
            catch (Exception ex) when (ex is SqliteException or IOException or InvalidOperationException or UnauthorizedAccessException
                                           or DamagedProfileException or ReadOnlyProfileException)
            {
                Failed(ex, batch);
            }
        }
    }

    private static void Commit(SqliteConnection db, Dictionary<string, Entry> batch)
    {
        using var tx = db.BeginTransaction();
        using var cmd = db.CreateCommand();
        cmd.Transaction = tx;
        cmd.CommandText = Upsert;
        var key = cmd.Parameters.Add("$key", SqliteType.Text);
        var number = cmd.Parameters.Add("$int", SqliteType.Integer);
        var text = cmd.Parameters.Add("$text", SqliteType.Text);
        foreach (var (k, e) in batch)
        {
            key.Value = k;
            number.Value = e.Text is null ? e.Number : DBNull.Value;
            text.Value = (object?)e.Text ?? DBNull.Value;
            cmd.ExecuteNonQuery();
        }
        tx.Commit();
    }

    /// <summary>
    /// A commit failed: its writes go back in front of the newer ones, the connection is dropped (opened
    /// again on the next try) and the next try waits twice as long. Caller holds _diskGate.
    /// </summary>
    private void Failed(Exception ex, Dictionary<string, Entry> batch)
    {
        lock (_gate)
        {
            foreach (var (k, e) in _pending) batch[k] = e;
            (_pending, _spare) = (batch, _pending);
            _spare.Clear();
            // The writer may be waiting for writes that a Flush took: these are its to try again now.
            Monitor.Pulse(_gate);
        }
        try { _db?.Dispose(); }
        catch (SqliteException) { }
        if (_db is not null) _retryOpen = true;
        _db = null;
        Trouble(ex, "could not be saved");
    }

    private void Trouble(Exception ex, string what)
    {
        _retryIn = _problem is null ? FirstRetry : TimeSpan.FromTicks(Math.Min(_retryIn.Ticks * 2, LongestRetry.Ticks));
        if (_problem is not null) return;
        _problem = ReasonFor(ex) ?? "the disk could not be written";
        _log($"Profile: {FilePath} {what} ({OneLine(ex.Message)}); the changes are kept and saving is tried again.");
        SavingProblemChanged?.Invoke(_problem);
    }

    private void Recovered()
    {
        if (_problem is null) return;
        _problem = null;
        _log($"Profile: {FilePath} is saved again.");
        SavingProblemChanged?.Invoke(null);
    }

    /// <summary>The player's words for a failed write, or null when nothing more precise can be said.</summary>
    private string? ReasonFor(Exception ex)
    {
        var full = ex is SqliteException { SqliteErrorCode: 13 }
                   || ex is IOException io && (io.HResult & 0xFFFF) == 28 // ENOSPC
                   || Shringar.Art.DiskSpace.FreeBytes(Path.GetDirectoryName(FilePath)!) is < 64 * 1024;
        if (full) return "the disk is full";
        return IsAccessProblem(ex) ? "the profile cannot be written" : null;
    }

    private static string OneLine(string text) => text.ReplaceLineEndings(" ").Trim();

    /// <summary>An int when <see cref="Text"/> is null, otherwise a string.</summary>
    private readonly record struct Entry(string? Text, int Number);
}
