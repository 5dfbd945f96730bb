/*
 * Stops a running game with a real signal just after it has acknowledged a write, then opens the
 * database and the log directly to see that the value was saved and the signal named. Both are
 * read only after the process has exited.
 */
using System.Diagnostics;
using Microsoft.Data.Sqlite;
using Shringar.Desktop.Platform;

namespace Shringar.Desktop.Tests;

public sealed class SignalTests
{
    /// <summary>
    /// The full name is expected in the log, while kill receives it without its first three
    /// letters: SIGTERM is sent as TERM.
    /// </summary>
    [UnixTheory]
    [InlineData("SIGTERM")]
    [InlineData("SIGINT")]
    [InlineData("SIGHUP")]
    public async Task A_stop_by_signal_right_after_a_write_keeps_the_write_and_is_logged(string name)
    {
        using var dir = new TempFolder();
        await using (var run = ProgramRun.StartWithDefaultSignals(dir.Path))
        {
            await run.Ask("""{"cmd":"set","key":"K","int":42}""");
            // Well inside the writer's batching delay: only the signal handler can have saved it.
            using (var kill = Process.Start("kill", ["-s", name[3..], run.Id.ToString(System.Globalization.CultureInfo.InvariantCulture)]))
            {
                await kill.WaitForExitAsync();
                Assert.Equal(0, kill.ExitCode);
            }
            await run.Exit();
        }

        using (var db = new SqliteConnection($"Data Source={dir.File(SqliteStore.FileName)};Pooling=False"))
        {
            db.Open();
            using var cmd = db.CreateCommand();
            cmd.CommandText = "SELECT int_value FROM kv WHERE key = 'K'";
            Assert.Equal(42L, cmd.ExecuteScalar());
        }
        // A single run must leave exactly one log file, and the stop line has to be in it.
        var log = File.ReadAllText(Assert.Single(Directory.GetFiles(Path.Combine(dir.Path, "logs"))));
        Assert.Contains($"Shringar stopped by {name}.", log, StringComparison.Ordinal);
    }
}
