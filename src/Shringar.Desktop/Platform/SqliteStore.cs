using System.Globalization;
using Microsoft.Data.Sqlite;
using Shringar.Engine.Platform;

namespace Shringar.Desktop.Platform;

/// <summary>
/// The player profile in <c>profile.db</c>. Reads come from an in-memory copy loaded at open, so the
/// game never waits on the disk; writes are batched by a background writer and committed within a
/// fraction of a second, or at once by <see cref="Flush"/>. A damaged file (or a folder in its place) is
/// set aside and a fresh profile starts. A permission problem is never damage: the file is left as it
/// is, read where it can be, and the session plays without saving. A disk that fails later only costs
/// persistence, never the session.
/// </summary>
public sealed class SqliteStore : IKeyValueStore, IDisposable
{
    public const string FileName = "profile.db";
    internal static readonly TimeSpan DefaultWriteDelay = TimeSpan.FromMilliseconds(200);

    private const string Upsert =
        "INSERT INTO kv (key, int_value, text_value) VALUES ($key, $int, $text) " +
        "ON CONFLICT(key) DO UPDATE SET int_value = excluded.int_value, text_value = excluded.text_value";

    // Busy/locked/full/out-of-memory say nothing about the file itself: such a profile is left alone.
    private static readonly int[] TransientErrors = [5, 6, 7, 13];
    // Permission denied, read-only, cannot open, not authorised: the file may be fine, it is only out of reach.
    private static readonly int[] AccessErrors = [3, 8, 14, 23];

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
    private SqliteConnection? _db;
    private volatile bool _persisting;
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
        _persisting = _db is not null;
        if (_persisting)
        {
            _writer = new Thread(WriterLoop) { IsBackground = true, Name = "Profile writer" };
            _writer.Start();
        }
    }

    public string FilePath { get; }

    /// <summary>False once the profile lives in memory only (the disk could not be used).</summary>
    public bool IsPersisting => _persisting;

    /// <summary>Why the profile was not saved from the start, in words for the player; null when it is saved.</summary>
    public string? NotSavingReason { get; private set; }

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

    public void Flush() => WritePending();

    public void DeleteAll()
    {
        lock (_diskGate)
        {
            lock (_gate)
            {
                _values.Clear();
                _pending.Clear();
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
                DiskFailed(ex);
            }
        }
    }

    public void Dispose()
    {
        lock (_gate)
        {
            if (_disposed) return;
            _disposed = true;
            _stopping = true;
            Monitor.PulseAll(_gate);
        }
        _writer?.Join();
        WritePending();
        lock (_diskGate)
        {
            // Closing the last connection checkpoints the WAL back into the main file.
            _db?.Dispose();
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
                // Let the writes of the next few frames join this batch.
                Monitor.Wait(_gate, _writeDelay);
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
                if (_pending.Count == 0) return;
                batch = _pending;
                _pending = _spare;
                _spare = batch;
            }
            try
            {
                if (_db is not null) Commit(_db, batch);
            }
            catch (Exception ex) when (ex is SqliteException or IOException or InvalidOperationException or UnauthorizedAccessException)
            {
                DiskFailed(ex);
            }
            finally
            {
                batch.Clear();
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

    // Caller holds _diskGate.
    private void DiskFailed(Exception ex)
    {
        lock (_gate)
        {
            _persisting = false;
            _pending.Clear();
        }
        try { _db?.Dispose(); }
        catch (SqliteException) { }
        _db = null;
        _log($"Profile: saving to {FilePath} failed ({OneLine(ex.Message)}); progress is kept in memory for this session only.");
    }

    private SqliteConnection? OpenProfile()
    {
        if (Directory.Exists(FilePath) && !SetFolderAside()) return null;
        try
        {
            return OpenAndLoad();
        }
        catch (Exception ex) when (IsAccessProblem(ex))
        {
            return OutOfReach(ex);
        }
        catch (Exception ex) when (IsDamage(ex) && File.Exists(FilePath))
        {
            lock (_gate) _values.Clear();
            string keptAs;
            try
            {
                keptAs = MoveAside();
            }
            catch (Exception moveEx) when (moveEx is IOException or UnauthorizedAccessException)
            {
                _log($"Profile: {FilePath} is unreadable ({OneLine(ex.Message)}) and could not be moved aside ({OneLine(moveEx.Message)}); playing without saving.");
                NotSavingReason = "the profile is damaged and could not be set aside";
                return null;
            }
            _log($"Profile: {FilePath} was unreadable ({OneLine(ex.Message)}); kept it as {Path.GetFileName(keptAs)} and started a fresh profile.");
            try
            {
                return OpenAndLoad();
            }
            catch (Exception again) when (again is SqliteException or IOException or UnauthorizedAccessException)
            {
                lock (_gate) _values.Clear();
                _log($"Profile: a fresh profile could not be created at {FilePath} ({OneLine(again.Message)}); playing without saving.");
                NotSavingReason = "a new profile could not be created";
                return null;
            }
        }
        catch (Exception ex) when (ex is SqliteException or IOException or UnauthorizedAccessException)
        {
            lock (_gate) _values.Clear();
            _log($"Profile: {FilePath} could not be opened ({OneLine(ex.Message)}); left it untouched and playing without saving.");
            NotSavingReason = "the profile could not be opened";
            return null;
        }
    }

    /// <summary>A folder where the profile belongs is in the way: kept aside like a damaged file.</summary>
    private bool SetFolderAside()
    {
        try
        {
            var target = AsideName();
            Directory.Move(FilePath, target);
            _log($"Profile: {FilePath} was a folder, not a profile; kept it as {Path.GetFileName(target)} and started a fresh profile.");
            return true;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            _log($"Profile: {FilePath} is a folder, not a profile, and could not be moved aside ({OneLine(ex.Message)}); playing without saving.");
            NotSavingReason = "a folder is in the way of the profile";
            return false;
        }
    }

    /// <summary>
    /// The profile cannot be opened for writing because of permissions: it is left as it is, what can be
    /// read of it is played, and nothing is saved.
    /// </summary>
    private SqliteConnection? OutOfReach(Exception ex)
    {
        lock (_gate) _values.Clear();
        var readable = TryLoadReadOnly();
        NotSavingReason = !File.Exists(FilePath) || readable ? "the data folder cannot be written" : "the profile cannot be read";
        _log(readable ? $"Profile: {FilePath} cannot be written ({OneLine(ex.Message)}); playing it read-only, without saving."
            : File.Exists(FilePath) ? $"Profile: {FilePath} cannot be opened ({OneLine(ex.Message)}); left it untouched and playing without saving."
            : $"Profile: a profile cannot be created at {FilePath} ({OneLine(ex.Message)}); playing without saving.");
        return null;
    }

    private bool TryLoadReadOnly()
    {
        if (!File.Exists(FilePath)) return false;
        // A profile left in WAL mode needs its shared-memory file, which a read-only folder cannot hold;
        // opened as immutable it is read as the main file stands.
        foreach (var source in (string[])[FilePath, new Uri(Path.GetFullPath(FilePath)).AbsoluteUri + "?immutable=1"])
        {
            try
            {
                using var db = new SqliteConnection(new SqliteConnectionStringBuilder
                {
                    DataSource = source,
                    Mode = SqliteOpenMode.ReadOnly,
                    Pooling = false,
                    DefaultTimeout = 5,
                }.ToString());
                db.Open();
                Load(db);
                return true;
            }
            catch (Exception e) when (e is SqliteException or IOException or UnauthorizedAccessException or InvalidCastException or FormatException or OverflowException)
            {
                lock (_gate) _values.Clear();
            }
        }
        return false;
    }

    private static bool IsAccessProblem(Exception ex) => ex switch
    {
        UnauthorizedAccessException => true,
        SqliteException s => AccessErrors.Contains(s.SqliteErrorCode),
        _ => false,
    };

    private static bool IsDamage(Exception ex) => ex switch
    {
        DamagedProfileException => true,
        SqliteException s => !TransientErrors.Contains(s.SqliteErrorCode),
        // Values that do not fit the schema surface as conversion errors while loading.
        InvalidCastException or FormatException or OverflowException => true,
        _ => false,
    };

    private SqliteConnection OpenAndLoad()
    {
        CheckHeader();
        CreatePrivately();
        var cs = new SqliteConnectionStringBuilder
        {
            DataSource = FilePath,
            Mode = SqliteOpenMode.ReadWriteCreate,
            // Pooling would keep the file open after Dispose, which blocks moving it aside.
            Pooling = false,
            DefaultTimeout = 5,
        }.ToString();
        var db = new SqliteConnection(cs);
        try
        {
            db.Open();
            // Check and load before switching the journal mode, so a damaged file is set aside as it was found.
            var check = Scalar(db, "PRAGMA quick_check");
            if (!string.Equals(check, "ok", StringComparison.Ordinal))
                throw new DamagedProfileException($"integrity check failed: {check}");
            Execute(db, "CREATE TABLE IF NOT EXISTS kv (key TEXT NOT NULL PRIMARY KEY, int_value INTEGER, text_value TEXT)");
            Load(db);
            Execute(db, "PRAGMA journal_mode=WAL");
            // FULL: every commit is synced, so Flush and the writer's batches survive a power cut too.
            Execute(db, "PRAGMA synchronous=FULL");
            _configure?.Invoke(db);
            return db;
        }
        catch
        {
            db.Dispose();
            throw;
        }
    }

    // Judged before SQLite sees the file: opening a non-database next to a -wal file deletes that
    // companion on close, and it belongs with what is set aside.
    private void CheckHeader()
    {
        Span<byte> header = stackalloc byte[SqliteHeader.Length];
        int read;
        try
        {
            using var file = new FileStream(FilePath, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
            if (file.Length == 0) return; // SQLite takes an empty file as an empty database
            read = file.ReadAtLeast(header, header.Length, throwOnEndOfStream: false);
        }
        catch (Exception ex) when (ex is FileNotFoundException or DirectoryNotFoundException)
        {
            return;
        }
        if (read < header.Length || !header.SequenceEqual(SqliteHeader))
            throw new DamagedProfileException("not a database");
    }

    /// <summary>A new profile is created for the user alone; SQLite gives its journal files the same mode.</summary>
    private void CreatePrivately()
    {
        if (OperatingSystem.IsWindows() || File.Exists(FilePath)) return;
        try
        {
            using var _ = new FileStream(FilePath, new FileStreamOptions
            {
                Mode = FileMode.CreateNew,
                Access = FileAccess.Write,
                UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite,
            });
        }
        catch (DirectoryNotFoundException) { } // SQLite reports the missing folder
        catch (IOException) when (File.Exists(FilePath)) { } // made meanwhile
    }

    private static ReadOnlySpan<byte> SqliteHeader => "SQLite format 3\0"u8;

    private void Load(SqliteConnection db)
    {
        using var cmd = db.CreateCommand();
        cmd.CommandText = "SELECT key, int_value, text_value FROM kv";
        using var reader = cmd.ExecuteReader();
        lock (_gate)
        {
            _values.Clear();
            while (reader.Read())
            {
                if (reader.IsDBNull(0)) continue;
                var key = reader.GetString(0);
                if (!reader.IsDBNull(1))
                {
                    var wide = reader.GetInt64(1);
                    if (wide is >= int.MinValue and <= int.MaxValue) _values[key] = new Entry(null, (int)wide);
                }
                else if (!reader.IsDBNull(2))
                {
                    _values[key] = new Entry(reader.GetString(2), 0);
                }
            }
        }
    }

    private string AsideName()
    {
        var stamp = DateTime.UtcNow.ToString("yyyyMMddHHmmss", CultureInfo.InvariantCulture);
        var target = $"{FilePath}.corrupt-{stamp}";
        for (var n = 2; File.Exists(target) || Directory.Exists(target); n++) target = $"{FilePath}.corrupt-{stamp}-{n}";
        return target;
    }

    private string MoveAside()
    {
        var target = AsideName();
        File.Move(FilePath, target);
        foreach (var suffix in (string[])["-wal", "-shm"])
        {
            if (File.Exists(FilePath + suffix)) File.Move(FilePath + suffix, target + suffix);
        }
        return target;
    }

    private static void Execute(SqliteConnection db, string sql)
    {
        using var cmd = db.CreateCommand();
        cmd.CommandText = sql;
        cmd.ExecuteNonQuery();
    }

    private static string? Scalar(SqliteConnection db, string sql)
    {
        using var cmd = db.CreateCommand();
        cmd.CommandText = sql;
        return Convert.ToString(cmd.ExecuteScalar(), CultureInfo.InvariantCulture);
    }

    private static string OneLine(string text) => text.ReplaceLineEndings(" ").Trim();

    /// <summary>An int when <see cref="Text"/> is null, otherwise a string.</summary>
    private readonly record struct Entry(string? Text, int Number);

    private sealed class DamagedProfileException(string message) : Exception(message);
}
