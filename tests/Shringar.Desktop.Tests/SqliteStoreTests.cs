/*
 * Exercises SqliteStore against real database files in a temp folder. The usual path is to write
 * through one store, dispose it, and read back through a second one from Open, so that the answer
 * must come from disk. ReadDirect looks past the store's memory while the store is still open,
 * which is how background commits and step boundaries are checked. MakeDamaged prepares broken
 * profiles for the recovery test. Stores opened through Open share one log, so an empty log covers
 * all of a test's openings.
 */
using System.Collections.Concurrent;
using Microsoft.Data.Sqlite;
using Shringar.Desktop.Platform;

namespace Shringar.Desktop.Tests;

public sealed class SqliteStoreTests : IDisposable
{
    private readonly TempFolder _dir = new();
    private readonly List<string> _log = [];

    public void Dispose() => _dir.Dispose();

    private SqliteStore Open() => new(_dir.Path, _log.Add);

    /// <summary>
    /// Each row is a key and a value that would break SQL built by joining strings, be taken for a
    /// parameter name, or be cut at a NUL. The last value is 100,000 characters of three UTF-8
    /// bytes each, about 300 kB.
    /// </summary>
    public static TheoryData<string, string> AwkwardText => new()
    {
        { "x'); DROP TABLE kv; --", "x'); DROP TABLE kv; --" },
        { "\"double\" 'single' ;;; `tick`", "'; DELETE FROM kv WHERE '1'='1" },
        { "$key", "@text :int ?1" },
        { "श्रृंगार.पोशाक", "साड़ी 👗💄 ünïcödé 漢字" },
        { "with\0nul", "line1\nline2\r\n\ttab" },
        { "", "" },
        { "long", new string('ह', 100_000) },
    };

    [Theory]
    [MemberData(nameof(AwkwardText))]
    public void Awkward_keys_and_values_round_trip_through_the_file(string key, string value)
    {
        using (var store = Open())
        {
            store.SetString(key, value);
            store.SetInt(key + "#n", -123456789);
            // An unrelated row, read back later to show that DROP or DELETE text in a key or value
            // did not touch the rest of the table.
            store.SetString("neighbour", "still here");
            store.Flush();
        }

        using var reopened = Open();
        Assert.Equal(value, reopened.GetString(key, "missing"));
        Assert.Equal(-123456789, reopened.GetInt(key + "#n"));
        Assert.Equal("still here", reopened.GetString("neighbour"));
        Assert.Empty(_log);
    }

    [Fact]
    public void A_key_holds_one_type_and_the_other_type_reads_as_the_default()
    {
        using (var store = Open())
        {
            store.SetString("a", "text");
            store.SetInt("a", 5);           // int replaces string within one pending batch
            store.SetInt("b", 7);
            store.Flush();
            store.SetString("b", "seven");  // string replaces an int already on disk
            // Keys are case-sensitive: these are two rows, read back below as 1 and 2.
            store.SetInt("Case", 1);
            store.SetInt("case", 2);

            // The latest writes have not been flushed explicitly here, so reads must already
            // reflect them; the reopened store has to give the same answers.
            Assert.Equal(5, store.GetInt("a"));
            Assert.Equal("dflt", store.GetString("a", "dflt"));
            Assert.Equal(-1, store.GetInt("b", -1));
            Assert.Equal("seven", store.GetString("b"));
            Assert.Equal(0, store.GetInt("nothing"));
            Assert.Equal("", store.GetString("nothing"));
            Assert.False(store.HasKey("nothing"));
        }

        using var reopened = Open();
        Assert.Equal(5, reopened.GetInt("a"));
        Assert.Equal("dflt", reopened.GetString("a", "dflt"));
        Assert.Equal(-1, reopened.GetInt("b", -1));
        Assert.Equal("seven", reopened.GetString("b"));
        Assert.Equal((1, 2), (reopened.GetInt("Case"), reopened.GetInt("case")));
        Assert.True(reopened.HasKey("a"));
        // Both ends of the int range must survive the trip through SQLite's 64-bit column.
        Assert.Equal(int.MinValue, Roundtrip(int.MinValue));
        Assert.Equal(int.MaxValue, Roundtrip(int.MaxValue));
    }

    private int Roundtrip(int value)
    {
        // There is no Flush here, so saving is left to Dispose at the end of this statement.
        using (var store = Open()) store.SetInt("edge", value);
        using var reopened = Open();
        return reopened.GetInt("edge");
    }

    [Fact]
    public void Writes_from_many_threads_all_reach_the_file_and_dispose_saves_without_flush()
    {
        using (var store = Open())
        {
            // Eight threads write 500 keys each, 4,000 in all, with no key shared. Each thread
            // flushes at i = 0, 100, 200, 300 and 400, so flushes overlap with other threads'
            // writes, and a thread must read its own value whether or not it is on disk yet.
            Parallel.For(0, 8, t =>
            {
                for (var i = 0; i < 500; i++)
                {
                    store.SetInt($"t{t}.{i}", i);
                    if (i % 100 == 0) store.Flush();
                    Assert.Equal(i, store.GetInt($"t{t}.{i}", -1));
                }
            });
            store.SetString("last", "unflushed");
        }

        using var reopened = Open();
        for (var t = 0; t < 8; t++)
            for (var i = 0; i < 500; i++)
                Assert.Equal(i, reopened.GetInt($"t{t}.{i}", -1));
        Assert.Equal("unflushed", reopened.GetString("last"));
    }

    [Fact]
    public void The_background_writer_commits_without_a_flush()
    {
        using var store = Open();
        store.SetInt("coins", 42);
        var deadline = DateTime.UtcNow.AddSeconds(10);
        // The store stays open and nothing calls Flush, so only the background writer can make the
        // row appear. The ten seconds merely bound a failing run.
        while (ReadDirect(_dir.File(SqliteStore.FileName), "coins") is null && DateTime.UtcNow < deadline)
            Thread.Sleep(50);
        Assert.Equal(42L, ReadDirect(_dir.File(SqliteStore.FileName), "coins"));
    }

    [Fact]
    public void A_steps_writes_reach_the_disk_together_whoever_writes_or_flushes_meanwhile()
    {
        var path = _dir.File(SqliteStore.FileName);
        // With a delay of 5 ms instead of the default, the 300 ms sleep below spans some sixty
        // write delays, so a step that leaked would show.
        using var store = new SqliteStore(_dir.Path, _log.Add, TimeSpan.FromMilliseconds(5), null);
        store.SetInt("TotalCoins", 1000);
        store.Flush();

        store.BeginStep();
        store.SetInt("TotalCoins", 850); // the charge ...
        Thread.Sleep(300);               // ... while the writer has long had time for a batch
        Assert.Equal(1000L, ReadDirect(path, "TotalCoins"));
        // A flush from another thread (a stop by signal) writes whole steps only.
        var signal = new Thread(store.Flush);
        signal.Start();
        // Once joined, the flush has returned, so the old value below is its final result and not
        // a matter of timing.
        signal.Join();
        Assert.Equal(1000L, ReadDirect(path, "TotalCoins"));
        store.SetInt("Dress_7", 1);      // ... and what it paid for
        store.EndStep();

        // Nothing flushes after EndStep; the background writer has to pick up the finished step.
        // As soon as the dress is visible the lower coin count must be too, so the expected pair
        // is 850 and 1.
        var deadline = DateTime.UtcNow.AddSeconds(10);
        while (ReadDirect(path, "Dress_7") is null && DateTime.UtcNow < deadline) Thread.Sleep(20);
        Assert.Equal((850L, 1L), ((long)ReadDirect(path, "TotalCoins")!, (long)ReadDirect(path, "Dress_7")!));

        // The game's own flush inside its step writes the step so far: it asked for it.
        store.BeginStep();
        store.SetInt("TotalCoins", 900);
        // Called on the thread that began the step, unlike the signal thread above, whose flush
        // had to leave the open step out.
        store.Flush();
        Assert.Equal(900L, ReadDirect(path, "TotalCoins"));
        store.EndStep();
    }

    private static object? ReadDirect(string path, string key)
    {
        // Read-only mode neither creates nor changes the file, and without pooling the connection
        // really closes on dispose. A key without a row gives null, which the polling loops rely
        // on.
        using var db = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = path, Pooling = false, Mode = SqliteOpenMode.ReadOnly }.ToString());
        db.Open();
        using var cmd = db.CreateCommand();
        cmd.CommandText = "SELECT int_value FROM kv WHERE key = $k";
        cmd.Parameters.AddWithValue("$k", key);
        return cmd.ExecuteScalar();
    }

    /// <summary>
    /// Garbage is not a database at all, ForeignSchema is a sound database whose kv table has other
    /// columns, and BrokenPages is a real profile with overwritten pages in the middle.
    /// </summary>
    public enum Damage { Garbage, ForeignSchema, BrokenPages }

    [Theory]
    [InlineData(Damage.Garbage)]
    [InlineData(Damage.ForeignSchema)]
    [InlineData(Damage.BrokenPages)]
    public void A_damaged_profile_is_kept_aside_and_a_fresh_one_starts(Damage damage)
    {
        var path = _dir.File(SqliteStore.FileName);
        MakeDamaged(path, damage);
        // Taken before the store opens the file, so the copy kept aside can be compared byte for
        // byte with what was there.
        var original = File.ReadAllBytes(path);

        using (var store = Open())
        {
            Assert.True(store.IsPersisting);
            Assert.False(store.HasKey("row0"));
            store.SetString("fresh", "yes");
            store.Flush();
        }

        var line = Assert.Single(_log);
        Assert.Contains("corrupt-", line, StringComparison.Ordinal);
        // A -wal file is moved along with its database under the same new name, so it is filtered
        // out before counting the kept profiles.
        var kept = Assert.Single(Directory.GetFiles(_dir.Path, "profile.db.corrupt-*"), f => !f.EndsWith("-wal", StringComparison.Ordinal));
        Assert.Matches(@"profile\.db\.corrupt-\d{14}$", kept);
        Assert.Equal(original, File.ReadAllBytes(kept));
        if (damage == Damage.Garbage) Assert.True(File.Exists(kept + "-wal"));

        // Cleared so that the check at the end covers the second opening alone: the fresh profile
        // must not be taken for damaged again.
        _log.Clear();
        using var reopened = Open();
        Assert.Equal("yes", reopened.GetString("fresh"));
        Assert.Empty(_log);
    }

    private void MakeDamaged(string path, Damage damage)
    {
        switch (damage)
        {
            case Damage.Garbage:
                var junk = new byte[8192];
                // The fixed seed gives the same bytes on every run.
                new Random(7).NextBytes(junk);
                File.WriteAllBytes(path, junk);
                File.WriteAllBytes(path + "-wal", junk[..1000]);
                break;
            case Damage.ForeignSchema:
                using (var db = new SqliteConnection($"Data Source={path};Pooling=False"))
                {
                    db.Open();
                    using var cmd = db.CreateCommand();
                    cmd.CommandText = "CREATE TABLE kv (a INTEGER, b BLOB); INSERT INTO kv VALUES (1, x'00')";
                    cmd.ExecuteNonQuery();
                }
                break;
            case Damage.BrokenPages:
                using (var store = Open())
                {
                    // These values alone come to 300,000 bytes, so the file reaches well beyond
                    // the range overwritten below.
                    for (var i = 0; i < 3000; i++) store.SetString($"row{i}", new string('r', 100));
                }
                using (var file = new FileStream(path, FileMode.Open, FileAccess.Write))
                {
                    // Overwrites bytes 40,960 up to 122,880. The start of the file with the SQLite
                    // header stays intact, so the damage is not visible from the header.
                    file.Position = 4096 * 10;
                    file.Write(Enumerable.Repeat((byte)0x5A, 4096 * 20).ToArray());
                }
                break;
        }
    }

    [Fact]
    public void A_folder_in_the_profiles_place_is_kept_aside_and_a_fresh_profile_is_private()
    {
        var path = _dir.File(SqliteStore.FileName);
        // The subfolder makes the folder non-empty, which lets the test see that it was moved with
        // its contents and not replaced by an empty one.
        Directory.CreateDirectory(Path.Combine(path, "inside"));
        using (var store = Open())
        {
            Assert.True(store.IsPersisting);
            Assert.Null(store.NotSavingReason);
            store.SetInt("fresh", 1);
        }
        Assert.Contains("was a folder", Assert.Single(_log), StringComparison.Ordinal);
        var kept = Assert.Single(Directory.GetDirectories(_dir.Path, "profile.db.corrupt-*"));
        Assert.True(Directory.Exists(Path.Combine(kept, "inside")));
        using (var reopened = Open()) Assert.Equal(1, reopened.GetInt("fresh"));
        // Unix modes cannot be queried on Windows. Elsewhere the new profile must be 0600,
        // readable and writable by its owner only.
        if (!OperatingSystem.IsWindows())
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(path));
    }

    [Fact]
    public void A_write_that_keeps_failing_is_logged_once_kept_and_tried_again()
    {
        // A full database is a real write error: cap the file at the pages it already has, on every opening.
        static void Cap(SqliteConnection db)
        {
            using var cmd = db.CreateCommand();
            cmd.CommandText = "PRAGMA page_count";
            var pages = (long)cmd.ExecuteScalar()!;
            // SQLite keeps this limit per connection and not in the file, so it has to be set
            // again each time. Any write that needs another page then fails as if the disk were
            // full.
            cmd.CommandText = $"PRAGMA max_page_count = {pages}";
            cmd.ExecuteNonQuery();
        }

        var log = new ConcurrentQueue<string>();
        using var store = new SqliteStore(_dir.Path, log.Enqueue, SqliteStore.DefaultWriteDelay, Cap);
        // About 250,000 characters, far more than fits in the pages of a newly created profile.
        for (var i = 0; i < 50; i++) store.SetString($"big{i}", new string('x', 5000));
        store.Flush();
        Assert.Equal("the disk is full", store.SavingProblem);
        // A failed write does not switch the store to memory only: it reports the problem and goes
        // on trying.
        Assert.True(store.IsPersisting);
        store.SetInt("after", 3);
        store.Flush();
        Thread.Sleep(1500); // the writer's own retries

        // Two flushes and the background retries have failed by now, yet there is one log line,
        // and the unsaved values are still served from memory.
        Assert.Single(log);
        Assert.Equal(new string('x', 5000), store.GetString("big49"));
        Assert.Equal(3, store.GetInt("after"));
    }

    [Fact]
    public void A_missing_folder_is_logged_and_the_game_runs_in_memory()
    {
        using var store = new SqliteStore(Path.Combine(_dir.Path, "no", "such", "folder"), _log.Add);
        store.SetInt("k", 1);
        store.Flush();
        Assert.Equal(1, store.GetInt("k"));
        // Unlike a failing write, a folder that cannot be opened turns persistence off for this
        // store. Flush then returns without an error, and no file may appear anywhere below the
        // temp folder.
        Assert.False(store.IsPersisting);
        Assert.Single(_log);
        Assert.Empty(Directory.GetFiles(_dir.Path, "*", SearchOption.AllDirectories));
    }
}
