using System.Globalization;
using Microsoft.Data.Sqlite;

namespace Shringar.Desktop.Platform;

/// <summary>
/// Opening the profile, and what is done with one that cannot be opened. Only a file that SQLite reads and
/// finds malformed is damage and is set aside; a full disk, an I/O error or a permission problem never moves
/// a profile: it is read where it can be and left as it is.
/// </summary>
public sealed partial class SqliteStore
{
    // SQLITE_CORRUPT and SQLITE_NOTADB: the file was read and is not a sound database.
    private static readonly int[] DamageErrors = [11, 26];
    // Permission denied, read-only, cannot open, not authorised: the file may be fine, it is only out of reach.
    private static readonly int[] AccessErrors = [3, 8, 14, 23];

    private SqliteConnection? OpenProfile()
    {
        if (Directory.Exists(FilePath) && !SetFolderAside()) return null;
        try
        {
            return OpenAndLoad(load: true);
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
                return OpenAndLoad(load: true);
            }
            catch (Exception again) when (again is SqliteException or IOException or UnauthorizedAccessException)
            {
                lock (_gate) _values.Clear();
                return Unopened(again);
            }
        }
        catch (Exception ex) when (ex is SqliteException or IOException or UnauthorizedAccessException)
        {
            lock (_gate) _values.Clear();
            return Unopened(ex);
        }
    }

    /// <summary>
    /// The disk failed while opening (full, or an I/O error): the profile is left as it is. When its values
    /// can be read (or there is none yet), the game plays them and keeps its writes until the file opens.
    /// </summary>
    private SqliteConnection? Unopened(Exception ex)
    {
        var readable = !File.Exists(FilePath) || TryLoadReadOnly();
        if (readable)
        {
            _retryOpen = true;
            Trouble(ex, "could not be opened");
            return null;
        }
        _log($"Profile: {FilePath} could not be opened ({OneLine(ex.Message)}); left it untouched and playing without saving.");
        NotSavingReason = ReasonFor(ex) ?? "the profile could not be opened";
        return null;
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
        NotSavingReason = ex is ReadOnlyProfileException ? "the profile file is read-only"
            : !File.Exists(FilePath) || readable ? "the data folder cannot be written" : "the profile cannot be read";
        _log(readable ? $"Profile: {FilePath} cannot be written ({OneLine(ex.Message)}); playing it read-only, without saving."
            : File.Exists(FilePath) ? $"Profile: {FilePath} cannot be opened ({OneLine(ex.Message)}); left it untouched and playing without saving."
            : $"Profile: a profile cannot be created at {FilePath} ({OneLine(ex.Message)}); playing without saving.");
        return null;
    }

    private bool TryLoadReadOnly()
    {
        if (!File.Exists(FilePath)) return false;
        // A profile left in WAL mode needs its shared-memory file, which a read-only folder or a full disk
        // cannot hold; opened as immutable it is read as the main file stands.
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
        UnauthorizedAccessException or ReadOnlyProfileException => true,
        SqliteException s => AccessErrors.Contains(s.SqliteErrorCode),
        _ => false,
    };

    private static bool IsDamage(Exception ex) => ex switch
    {
        DamagedProfileException => true,
        SqliteException s => DamageErrors.Contains(s.SqliteErrorCode),
        // Values that do not fit the schema surface as conversion errors while loading.
        InvalidCastException or FormatException or OverflowException => true,
        _ => false,
    };

    /// <param name="load">False when the values in memory are newer than the file's (opening again after a failure).</param>
    private SqliteConnection OpenAndLoad(bool load)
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
            // A file without write permission in a writable folder opens read-only without a word.
            if (SQLitePCL.raw.sqlite3_db_readonly(db.Handle, "main") == 1)
                throw new ReadOnlyProfileException("the profile file is read-only");
            // Check and load before switching the journal mode, so a damaged file is set aside as it was found.
            var check = Scalar(db, "PRAGMA quick_check");
            if (!string.Equals(check, "ok", StringComparison.Ordinal))
                throw new DamagedProfileException($"integrity check failed: {check}");
            CheckSchema(db);
            Execute(db, "CREATE TABLE IF NOT EXISTS kv (key TEXT NOT NULL PRIMARY KEY, int_value INTEGER, text_value TEXT)");
            if (load) Load(db);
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

    /// <summary>A table of the profile's name that lacks its columns is some other program's database.</summary>
    private static void CheckSchema(SqliteConnection db)
    {
        using var cmd = db.CreateCommand();
        cmd.CommandText = "SELECT name FROM pragma_table_info('kv')";
        var columns = new HashSet<string>(StringComparer.OrdinalIgnoreCase);
        using (var reader = cmd.ExecuteReader())
            while (reader.Read()) columns.Add(reader.GetString(0));
        if (columns.Count > 0 && !columns.IsSupersetOf(["key", "int_value", "text_value"]))
            throw new DamagedProfileException("not a profile: its kv table has other columns");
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

    private sealed class DamagedProfileException(string message) : Exception(message);

    private sealed class ReadOnlyProfileException(string message) : Exception(message);
}
