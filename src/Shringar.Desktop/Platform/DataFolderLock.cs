namespace Shringar.Desktop.Platform;

/// <summary>
/// One running copy per data folder: each copy holds the profile in memory and writes it back, so a second
/// one would undo the first one's progress. The lock is the operating system's on an open file, so it
/// goes with the process however that ends, and a stale file never blocks a start.
/// </summary>
public sealed class DataFolderLock : IDisposable
{
    public const string FileName = "shringar.lock";

    private readonly FileStream? _file;

    private DataFolderLock(FileStream? file) => _file = file;

    /// <summary>
    /// Takes the folder for this process. Throws <see cref="AlreadyRunningException"/> when another copy holds
    /// it. A folder where the file cannot be made (read-only) is not locked: nothing can be written there anyway.
    /// </summary>
    public static DataFolderLock Take(string folder)
    {
        var path = Path.Combine(folder, FileName);
        try
        {
            var options = new FileStreamOptions { Mode = FileMode.OpenOrCreate, Access = FileAccess.ReadWrite, Share = FileShare.None };
            if (!OperatingSystem.IsWindows()) options.UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;
            return new DataFolderLock(new FileStream(path, options));
        }
        catch (UnauthorizedAccessException) when (File.Exists(path))
        {
            return TakeReadOnly(path);
        }
        catch (UnauthorizedAccessException)
        {
            return new DataFolderLock(null);
        }
        catch (DirectoryNotFoundException)
        {
            return new DataFolderLock(null);
        }
        catch (IOException e) when (HeldElsewhere(e))
        {
            throw new AlreadyRunningException(folder);
        }
        catch (IOException)
        {
            return new DataFolderLock(null); // a full disk cannot make the file; the profile says so
        }
    }

    private static DataFolderLock TakeReadOnly(string path)
    {
        try
        {
            return new DataFolderLock(new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.None));
        }
        catch (IOException e) when (HeldElsewhere(e))
        {
            throw new AlreadyRunningException(Path.GetDirectoryName(path)!);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return new DataFolderLock(null);
        }
    }

    // EWOULDBLOCK from the lock on Unix, a sharing violation on Windows.
    private static bool HeldElsewhere(IOException e) =>
        e is not FileNotFoundException and not DirectoryNotFoundException and not PathTooLongException
        && (e.HResult & 0xFFFF) is 11 or 32 or 33;

    public void Dispose() => _file?.Dispose();
}

/// <summary>Another copy of the game is running on the same data folder.</summary>
public sealed class AlreadyRunningException(string folder)
    : Exception($"Shringar is already running on the data folder {Engine.Log.Printable(folder, 1000)}; close that copy first.")
{
    /// <summary>The exit code of a copy that did not start because another one runs.</summary>
    public const int ExitCode = 75;
}
