/*
 * Checks where the program keeps its data, cache, logs and pictures, and that quitting saves
 * before it stops. The path rules, Resolve and Elsewhere, get the system, the environment lookup
 * and the base folders as arguments, so those tests touch neither the real environment nor the
 * disk. Create and MoveOut do work on the disk, and their tests run them inside a temporary folder
 * of their own. The tests share nothing but the constant paths.
 */
using Shringar.Desktop.Platform;
using Shringar.Engine.Platform;

namespace Shringar.Desktop.Tests;

public sealed class DataFolderAndQuitTests
{
    /// <summary>
    /// Windows paths are written out with backslashes because the expected results are compared as
    /// plain text, on whatever machine the tests run.
    /// </summary>
    private const string Home = "/home/meera", WinHome = @"C:\Users\Meera";
    private const string AppData = @"C:\Users\Meera\AppData\Roaming", LocalAppData = @"C:\Users\Meera\AppData\Local";

    // Each system's paths are built by its own rules whatever this machine is, so every row runs everywhere.
    [Theory]
    [InlineData("Linux", null, "/home/meera/.local/share/shringar")]
    [InlineData("Linux", "/data/xdg", "/data/xdg/shringar")]
    [InlineData("Linux", "relative/xdg", "/home/meera/.local/share/shringar")]
    [InlineData("MacOS", null, "/home/meera/Library/Application Support/Shringar")]
    [InlineData("Windows", null, @"C:\Users\Meera\AppData\Roaming\Shringar")]
    [InlineData("Windows", "/xdg", @"C:\Users\Meera\AppData\Roaming\Shringar")]
    public void The_folder_follows_the_platform_convention(string os, string? xdg, string expected)
    {
        var system = Enum.Parse<DataFolder.Os>(os);
        // Only XDG_DATA_HOME gets an answer. The rows show that it counts on Linux alone, and
        // there only as an absolute path: "relative/xdg" falls back to .local/share under the home
        // folder.
        var env = (string name) => name == "XDG_DATA_HOME" ? xdg : null;
        Assert.Equal(expected, DataFolder.Resolve(null, system, env, system == DataFolder.Os.Windows ? WinHome : Home, AppData));
    }

    [Fact]
    public void An_explicit_path_wins_everywhere()
    {
        // The lookup below answers "/xdg" for every variable, so the explicit path is shown to win
        // even where the environment offers another.
        var explicitPath = Path.Combine(Path.GetTempPath(), "mine");
        foreach (var os in Enum.GetValues<DataFolder.Os>())
            Assert.Equal(explicitPath, DataFolder.Resolve(explicitPath, os, _ => "/xdg", Home, AppData));
    }

    [Theory]
    [InlineData("Linux", null, null, "/home/meera/.cache/shringar", "/home/meera/.local/state/shringar", "/home/meera/Pictures")]
    [InlineData("Linux", "/xdg", "/home/meera/Bilder", "/xdg/cache/shringar", "/xdg/state/shringar", "/home/meera/Bilder")]
    [InlineData("Linux", "relative", "relative/pics", "/home/meera/.cache/shringar", "/home/meera/.local/state/shringar", "/home/meera/Pictures")]
    [InlineData("MacOS", null, "/home/meera/Pictures", "/home/meera/Library/Caches/Shringar", "/home/meera/Library/Logs/Shringar", "/home/meera/Pictures")]
    [InlineData("Windows", "/xdg", @"D:\Fotos", @"C:\Users\Meera\AppData\Local\Shringar\Cache", @"C:\Users\Meera\AppData\Local\Shringar\Logs", @"D:\Fotos")]
    [InlineData("Windows", null, "/home/meera/Pictures", @"C:\Users\Meera\AppData\Local\Shringar\Cache", @"C:\Users\Meera\AppData\Local\Shringar\Logs", @"C:\Users\Meera\Pictures")]
    public void Cache_logs_and_photos_go_where_the_platform_keeps_them(string os, string? xdg, string? pictures, string cache, string logs, string photos)
    {
        var system = Enum.Parse<DataFolder.Os>(os);
        // One row value feeds two variables: "/xdg" gives "/xdg/cache" and "/xdg/state", to which
        // the program's own folder name is added. "relative" gives paths without a root, which
        // must be ignored in favour of the defaults under the home folder.
        var env = (string name) => xdg is null ? null : name switch
        {
            "XDG_CACHE_HOME" => xdg == "relative" ? "rel/cache" : xdg + "/cache",
            "XDG_STATE_HOME" => xdg == "relative" ? "rel/state" : xdg + "/state",
            _ => null,
        };
        var home = system == DataFolder.Os.Windows ? WinHome : Home;
        // The pictures folder the system reports is used only if it is a full path by that
        // system's own rules. "relative/pics" on Linux and "/home/meera/Pictures" on Windows both
        // fall back to Pictures under the home folder.
        Assert.Equal(new DataFolder.Places(cache, logs, photos), DataFolder.Elsewhere(system, env, home, LocalAppData, pictures));
    }

    [Fact]
    public void An_explicit_folder_keeps_everything()
    {
        using var temp = new TempFolder();
        var root = temp.File("one");
        var folder = DataFolder.Create(root);
        // With an explicit folder, cache and logs become subfolders of it, while pictures go
        // straight into the root and not into a folder of their own.
        Assert.Equal((temp.File("one/cache"), temp.File("one/logs"), root), (folder.Cache, folder.Logs, folder.Pictures));
    }

    [Fact]
    public void The_cache_and_logs_of_an_earlier_version_move_out_of_the_data_folder()
    {
        using var temp = new TempFolder();
        var oldCache = Directory.CreateDirectory(temp.File("data/cache")).FullName;
        File.WriteAllText(Path.Combine(oldCache, "ui.v1.Button.px"), "pixels");
        var newCache = temp.File("xdg-cache/shringar");
        // A null answer means there is no problem to report. The checks after it prove the move
        // itself: the old folder is gone and the file arrived with its content.
        Assert.Null(DataFolder.MoveOut(oldCache, newCache));
        Assert.False(Directory.Exists(oldCache));
        Assert.Equal("pixels", File.ReadAllText(Path.Combine(newCache, "ui.v1.Button.px")));

        // Both there (an older version ran again): the stale copy goes, the new one is kept.
        Directory.CreateDirectory(oldCache);
        // The stale file has a different name from the kept one, so merging the two folders would
        // show up in the exact list of names below.
        File.WriteAllText(Path.Combine(oldCache, "stale.px"), "old");
        Assert.Null(DataFolder.MoveOut(oldCache, newCache));
        Assert.False(Directory.Exists(oldCache));
        Assert.Equal(["ui.v1.Button.px"], Directory.GetFiles(newCache).Select(Path.GetFileName));
        // The same folder (--data-dir) is left alone.
        Assert.Null(DataFolder.MoveOut(newCache, newCache + "/"));
        // The trailing slash makes the two texts differ although the folder is the same. Taken for
        // two folders, this would look like the case above, where the old copy is deleted, and the
        // only cache would be lost.
        Assert.True(Directory.Exists(newCache));
    }

    /// <summary>
    /// File.GetUnixFileMode is not supported on Windows, so the test runs on Unix only, and the
    /// second attribute tells the platform analyzer so.
    /// </summary>
    [UnixFact]
    [System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
    public void A_new_data_folder_is_for_the_user_alone_and_a_blocked_one_is_noted_not_thrown()
    {
        using var dir = new TempFolder();
        // The folders on the way that --data-dir makes are the user's alone too, whatever the umask.
        var folder = DataFolder.Create(Path.Combine(dir.Path, "new", "deeper", "data"));
        Assert.Null(folder.Problem);
        // Read, write and execute for the user and nothing for group or others is mode 700. The
        // equality is exact, so one extra bit on any of these folders fails the test, the two
        // parents made on the way included.
        foreach (var d in (string[])[dir.File("new"), Path.Combine(dir.Path, "new", "deeper"), folder.Root, folder.Analytics, folder.Screenshots, folder.Logs, folder.Cache, folder.Consent])
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute, File.GetUnixFileMode(d));

        // A file already holds the name, so the folder cannot be made. Create must still return,
        // with the reason in Problem, for the caller to look at.
        File.WriteAllText(dir.File("blocked"), "a file, not a folder");
        Assert.Contains("could not be created", DataFolder.Create(dir.File("blocked")).Problem, StringComparison.Ordinal);
    }

    /// <summary>
    /// Both spellings are read, the value as the next argument or after an equals sign. An option
    /// that comes last without a value gives null, as if it were absent, and must not read past the
    /// end of the array.
    /// </summary>
    [Theory]
    [InlineData(new[] { "--data-dir", "/tmp/x" }, "/tmp/x")]
    [InlineData(new[] { "--offline", "--data-dir=/tmp/y" }, "/tmp/y")]
    [InlineData(new[] { "--data-dir" }, null)]
    [InlineData(new[] { "--offline" }, null)]
    public void The_data_dir_option_is_read_from_the_command_line(string[] args, string? expected) =>
        Assert.Equal(expected, DataFolder.FromArgs(args));

    [Fact]
    public void Creating_the_folder_makes_its_subfolders()
    {
        using var temp = new TempFolder();
        // The space in the name checks that the path is used as it stands.
        var folder = DataFolder.Create(Path.Combine(temp.Path, "profile here"));
        foreach (var dir in (string[])[folder.Root, folder.Analytics, folder.Screenshots, folder.Logs, folder.Cache, folder.Consent])
            Assert.True(Directory.Exists(dir), dir);
        Assert.Equal(Path.Combine(temp.Path, "profile here", "screenshots"), folder.Screenshots);
    }

    [Fact]
    public void Quitting_flushes_the_store_before_stopping_the_loop()
    {
        var store = new MemoryStore();
        // The callback that stops the loop records how many flushes the store had seen by then.
        // The result is 1 if the flush came first, 0 if the loop stopped before it, and stays -1
        // if the callback never ran, so a wrong order and a missing stop both fail.
        var flushesWhenStopped = -1;
        new QuitService(store, () => flushesWhenStopped = store.FlushCount).Quit();
        Assert.Equal(1, flushesWhenStopped);
    }
}
