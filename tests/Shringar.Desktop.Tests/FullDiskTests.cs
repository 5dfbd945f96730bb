using System.Collections.Concurrent;
using System.Diagnostics;
using System.Text.Json;
using Microsoft.Data.Sqlite;
using Shringar.Desktop.Platform;
using Xunit.Abstractions;

namespace Shringar.Desktop.Tests;

/// <summary>A 2 MB tmpfs that can be filled to the last byte and freed again (needs root on Linux).</summary>
internal sealed class SmallDisk : IDisposable
{
    private SmallDisk(string path) => Path = path;

    public string Path { get; }

    private string Filler => System.IO.Path.Combine(Path, "filler");

    /// <summary>True where a tmpfs can be mounted: tried once, as root on Linux.</summary>
    public static bool CanMount => s_canMount.Value;

    private static readonly Lazy<bool> s_canMount = new(() =>
    {
        using var probe = Mount();
        return probe is not null;
    });

    /// <summary>A fresh small disk; tests that use it are skipped where <see cref="CanMount"/> is false.</summary>
    public static SmallDisk Use(int megabytes = 2) =>
        Mount(megabytes) ?? throw new InvalidOperationException("a tmpfs could not be mounted");

    private static SmallDisk? Mount(int megabytes = 2)
    {
        if (!OperatingSystem.IsLinux() || !Environment.IsPrivilegedProcess) return null;
        var path = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "shringar-disk-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(path);
        if (Run("mount", "-t", "tmpfs", "-o", $"size={megabytes}m", "tmpfs", path) != 0)
        {
            Directory.Delete(path);
            return null;
        }
        return new SmallDisk(path);
    }

    /// <summary>Writes zeros until the disk takes no more.</summary>
    public void Fill()
    {
        using var f = new FileStream(Filler, FileMode.Append, FileAccess.Write);
        var zeros = new byte[4096];
        try
        {
            while (true) { f.Write(zeros); f.Flush(); }
        }
        catch (IOException) { }
        // What the stream still held is gone with it; the disk itself is full.
        try { f.Dispose(); } catch (IOException) { }
    }

    public void Free() => File.Delete(Filler);

    public void Dispose()
    {
        Run("umount", "-l", Path);
        try { Directory.Delete(Path, recursive: true); } catch (IOException) { }
    }

    private static int Run(string file, params string[] args)
    {
        using var p = Process.Start(new ProcessStartInfo(file, args) { RedirectStandardError = true, UseShellExecute = false })!;
        p.WaitForExit();
        return p.ExitCode;
    }
}

/// <summary>
/// A full disk costs saving only while it lasts: the profile is never set aside for it, the player is
/// told once, and what was played meanwhile is saved once there is room again.
/// </summary>
public sealed class FullDiskTests
{
    private const string DiskFull = "Progress cannot be saved now: the disk is full. It is kept and saved as soon as possible.";

    [TmpfsFact]
    public async Task A_full_disk_at_start_keeps_the_profile_and_saves_the_session_once_space_is_back()
    {
        using var disk = SmallDisk.Use();
        var data = Path.Combine(disk.Path, "d");
        await using (var first = ProgramRun.Start(data))
        {
            await first.Ask("""{"cmd":"set","key":"TotalCoins","int":5000}""");
            await first.Ask("""{"cmd":"quit"}""");
            Assert.Equal(0, (await first.Exit()).Code);
        }

        disk.Fill();
        await using (var run = ProgramRun.Start(data))
        {
            await run.Ask("""{"cmd":"advance","seconds":1}""");
            Assert.Equal(5000, (await run.Ask("""{"cmd":"get","key":"TotalCoins"}""")).GetProperty("int").GetInt32());
            await run.Ask("""{"cmd":"set","key":"TotalCoins","int":5100}""");
            await run.Ask("""{"cmd":"advance","seconds":2}""");
            disk.Free();
            // The retries wait longer each time, never more than a few seconds.
            var deadline = DateTime.UtcNow.AddSeconds(30);
            while (ReadCoins(data) != 5100 && DateTime.UtcNow < deadline)
            {
                await run.Ask("""{"cmd":"frames","n":1}""");
                await Task.Delay(200);
            }
            Assert.Equal(5100, ReadCoins(data));
            await run.Ask("""{"cmd":"frames","n":2}""");
            Assert.Equal(new string?[] { DiskFull, "Progress is saved again." }, Toasts(await run.Ask("""{"cmd":"toasts"}""")));
            await run.Ask("""{"cmd":"quit"}""");
            Assert.Equal(0, (await run.Exit()).Code);
        }
        Assert.Empty(Directory.GetFileSystemEntries(data, "*.corrupt-*", SearchOption.AllDirectories));
    }

    internal static int? ReadCoins(string data)
    {
        try
        {
            using var db = new SqliteConnection($"Data Source={Path.Combine(data, SqliteStore.FileName)};Mode=ReadOnly;Pooling=False");
            db.Open();
            using var cmd = db.CreateCommand();
            cmd.CommandText = "SELECT int_value FROM kv WHERE key = 'TotalCoins'";
            return cmd.ExecuteScalar() is long v ? (int)v : null;
        }
        catch (SqliteException) { return null; }
    }

    private static string?[] Toasts(JsonElement answer) =>
        answer.GetProperty("toasts").EnumerateArray().Select(t => t.GetProperty("text").GetString()).ToArray();
}

/// <summary>
/// The store and the art cache on a full disk, apart from the program's run above so that the two slow
/// waits for the store's retries run side by side.
/// </summary>
public sealed class FullDiskStoreTests(ITestOutputHelper output)
{
    [TmpfsFact]
    public void Writes_that_fail_mid_session_are_kept_told_once_and_saved_when_space_is_back()
    {
        using var disk = SmallDisk.Use();
        var told = new ConcurrentQueue<string?>();
        using (var store = new SqliteStore(disk.Path, output.WriteLine))
        {
            store.SavingProblemChanged += told.Enqueue;
            store.SetInt("TotalCoins", 2000);
            store.Flush();
            disk.Fill();
            for (var i = 0; i < 5; i++)
            {
                store.SetString($"look{i}", new string('x', 64 * 1024));
                store.SetInt("TotalCoins", 2000 + i * 1000);
                store.Flush();
            }
            Assert.Equal("the disk is full", store.SavingProblem);
            Assert.Equal(new string?[] { "the disk is full" }, told.ToArray());
            disk.Free();
            var deadline = DateTime.UtcNow.AddSeconds(30);
            while (store.SavingProblem is not null && DateTime.UtcNow < deadline) Thread.Sleep(100);
            Assert.Null(store.SavingProblem);
            Assert.Equal(new string?[] { "the disk is full", null }, told.ToArray());
        }
        Assert.Equal(6000, FullDiskTests.ReadCoins(disk.Path));
        using var reopened = new SqliteStore(disk.Path, _ => { });
        Assert.Equal(new string('x', 64 * 1024), reopened.GetString("look4"));
    }

    [TmpfsFact]
    public void The_art_cache_leaves_a_small_disk_to_the_profile_and_draws_on()
    {
        using var disk = SmallDisk.Use(8);
        var art = new Shringar.Art.ArtLibrary(Path.Combine(disk.Path, "cache"));
        Assert.NotNull(art.Get("UI/PanelMaroon"));
        Assert.Equal(0, art.WarmDiskCache(art.KnownNames.Take(50), 2, CancellationToken.None));
        Assert.True(art.CacheStopped);
        Assert.Empty(Directory.GetFiles(Path.Combine(disk.Path, "cache")));
        using var store = new SqliteStore(disk.Path, _ => { });
        store.SetInt("TotalCoins", 100);
        store.Flush();
        Assert.Null(store.SavingProblem);
    }
}
