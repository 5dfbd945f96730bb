/*
 * Drives the real program against a data folder with one path locked by Unix permissions, then
 * compares what the player is told with what is left on disk. Each row of Cases picks the locked
 * path and carries the expected notice and reading. SaveK prepares a profile through a normal run
 * before the lock, and ReadK looks into the database after the unlock. The order matters: save,
 * hand over ownership, copy the bytes, lock, play, unlock, compare.
 */
using System.Diagnostics;
using Microsoft.Data.Sqlite;
using Shringar.Desktop.Platform;

namespace Shringar.Desktop.Tests;

/// <summary>
/// A data folder the player cannot write is no damage: the game starts, keeps the profile as it is,
/// plays without saving and says so once. Run as an unprivileged user, since root ignores permissions.
/// </summary>
public sealed class ReadOnlyDataFolderTests
{
    public enum Locked { NewFolder, TopFolder, Profile, ReadOnlyProfile, LogsFolder }

    /// <summary>
    /// Without the write bit no entry can be created in the folder; the execute bit still lets
    /// existing files in it be opened.
    /// </summary>
    private const UnixFileMode ReadAndEnter = UnixFileMode.UserRead | UnixFileMode.UserExecute;
    private const string CannotWrite = "Progress will not be saved: the data folder cannot be written.";
    private const string CannotRead = "Progress will not be saved: the profile cannot be read.";
    private const string ReadOnlyFile = "Progress will not be saved: the profile file is read-only.";

    /// <summary>
    /// A null notice means that no toast may appear, and a null reading means that K must be
    /// reported as absent.
    /// </summary>
    public static TheoryData<Locked, string?, int?> Cases => new()
    {
        // What is locked, the notice the player gets, and the "K" the game reads (42 was saved before).
        { Locked.NewFolder, CannotWrite, null },
        { Locked.TopFolder, CannotWrite, 42 },
        { Locked.Profile, CannotRead, null },
        // 0444 in a writable folder: SQLite would open it read-only without a word and fail every write.
        { Locked.ReadOnlyProfile, ReadOnlyFile, 42 },
        { Locked.LogsFolder, null, 42 },
    };

    [UnprivilegedTheory]
    [MemberData(nameof(Cases))]
    [System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
    public async Task A_folder_that_cannot_be_written_is_played_without_saving_and_said_once(Locked locked, string? notice, int? reads)
    {
        using var dir = new TempFolder();
        var data = Path.Combine(dir.Path, "data");
        var profile = Path.Combine(data, SqliteStore.FileName);
        if (locked == Locked.NewFolder) Directory.CreateDirectory(data);
        else await SaveK(data, 42);
        // The modes set below grant rights to the owner, so when the test runs as root the files
        // must first belong to the user the game will run as.
        if (Environment.IsPrivilegedProcess) GiveToNobody(dir.Path);
        var (path, mode) = locked switch
        {
            Locked.Profile => (profile, UnixFileMode.None),
            Locked.ReadOnlyProfile => (profile, UnixFileMode.UserRead | UnixFileMode.GroupRead | UnixFileMode.OtherRead),
            Locked.LogsFolder => (Path.Combine(data, "logs"), ReadAndEnter),
            _ => (data, ReadAndEnter),
        };
        // Copied before the lock, since mode None would also stop an ordinary user's test from
        // reading the profile. It is null for NewFolder, where no profile exists yet.
        var before = File.Exists(profile) ? File.ReadAllBytes(profile) : null;
        File.SetUnixFileMode(path, mode);
        try
        {
            await using var run = ProgramRun.StartUnprivileged(data);
            await run.Ask("""{"cmd":"advance","seconds":1}""");
            var toasts = (await run.Ask("""{"cmd":"toasts"}""")).GetProperty("toasts").EnumerateArray().Select(t => t.GetProperty("text").GetString()).ToArray();
            // The whole list is compared, so a notice shown twice fails just like a missing one.
            Assert.Equal(notice is null ? [] : [notice], toasts);
            var k = await run.Ask("""{"cmd":"get","key":"K"}""");
            Assert.Equal(reads, k.GetProperty("present").GetBoolean() ? k.GetProperty("int").GetInt32() : null);
            await run.Ask("""{"cmd":"set","key":"K","int":7}""");
            await run.Ask("""{"cmd":"quit"}""");
            var (code, stderr) = await run.Exit();
            Assert.Equal(0, code);
            // In these two cases no log file can be created, so the starting line is looked for on
            // stderr.
            if (locked is Locked.NewFolder or Locked.LogsFolder) Assert.Contains("Shringar starting", stderr, StringComparison.Ordinal);
        }
        finally
        {
            // Runs even after a failed assertion, so that the checks below and the removal of the
            // temp folder have access again. A folder gets 0700 and a file 0600.
            File.SetUnixFileMode(path, UnixFileMode.UserRead | UnixFileMode.UserWrite | (locked is Locked.Profile or Locked.ReadOnlyProfile ? 0 : UnixFileMode.UserExecute));
        }

        Assert.Empty(Directory.GetFileSystemEntries(data, "*.corrupt-*"));
        // A locked logs folder does not stop saving, so the 7 set during play must have replaced
        // 42. In the remaining cases the profile must be unchanged byte for byte.
        if (locked == Locked.NewFolder) Assert.Empty(Directory.GetFileSystemEntries(data));
        else if (locked == Locked.LogsFolder) Assert.Equal(7, ReadK(profile));
        else Assert.Equal(before, File.ReadAllBytes(profile));
    }

    private static async Task SaveK(string data, int value)
    {
        await using var run = ProgramRun.Start(data);
        await run.Ask($$"""{"cmd":"set","key":"K","int":{{value}}}""");
        await run.Ask("""{"cmd":"quit"}""");
        // Waiting for the exit ensures that the profile is no longer in use when the caller copies
        // and locks it.
        await run.Exit();
    }

    private static int? ReadK(string profile)
    {
        using var db = new SqliteConnection($"Data Source={profile};Mode=ReadOnly;Pooling=False");
        db.Open();
        using var cmd = db.CreateCommand();
        cmd.CommandText = "SELECT int_value FROM kv WHERE key = 'K'";
        // SQLite integers arrive as long; a missing row or a NULL column fails the pattern and
        // gives null.
        return cmd.ExecuteScalar() is long v ? (int)v : null;
    }

    private static void GiveToNobody(string path)
    {
        using var chown = Process.Start("chown", ["-R", $"{ProgramRun.NobodyId}:{ProgramRun.NobodyId}", path]);
        chown.WaitForExit();
    }
}
