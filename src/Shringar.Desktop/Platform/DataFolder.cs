using System.Runtime.InteropServices;

namespace Shringar.Desktop.Platform;

/// <summary>
/// Where the game keeps the profile, analytics, screenshots, logs and cache. Folders it creates are for
/// the user alone on Unix; a folder that cannot be created is noted, never fatal.
/// </summary>
public sealed class DataFolder
{
    public const string Option = "--data-dir";

    private DataFolder(string root)
    {
        Root = root;
        Analytics = Path.Combine(root, "analytics");
        Screenshots = Path.Combine(root, "screenshots");
        Logs = Path.Combine(root, "logs");
        Cache = Path.Combine(root, "cache");
        Consent = Path.Combine(root, "consent");
    }

    public string Root { get; }
    public string Analytics { get; }
    public string Screenshots { get; }
    public string Logs { get; }
    public string Cache { get; }
    /// <summary>The consent answer and its TCF values, kept apart from the player profile.</summary>
    public string Consent { get; }

    /// <summary>The first folder that could not be created and why, or null when all are in place.</summary>
    public string? Problem { get; private set; }

    internal const UnixFileMode Private = UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute;

    /// <summary>Resolves the folder (an explicit path wins over the platform's convention) and creates it with its subfolders.</summary>
    public static DataFolder Create(string? explicitPath = null)
    {
        var folder = new DataFolder(Resolve(explicitPath, CurrentOs(), Environment.GetEnvironmentVariable,
            Environment.GetFolderPath(Environment.SpecialFolder.UserProfile),
            Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData)));
        foreach (var dir in (string[])[folder.Root, folder.Analytics, folder.Screenshots, folder.Logs, folder.Cache, folder.Consent])
        {
            try
            {
                if (OperatingSystem.IsWindows()) Directory.CreateDirectory(dir);
                else CreatePrivately(dir);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                folder.Problem ??= $"{dir} could not be created ({e.Message.ReplaceLineEndings(" ")})";
            }
        }
        return folder;
    }

    /// <summary>
    /// Makes the folder and every missing one on the way to it for the user alone: the mode is set
    /// after each is made, so neither the umask nor the parents' defaults decide it.
    /// </summary>
    [System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
    internal static void CreatePrivately(string dir)
    {
        if (Directory.Exists(dir)) return;
        var parent = Path.GetDirectoryName(Path.TrimEndingDirectorySeparator(dir));
        if (!string.IsNullOrEmpty(parent)) CreatePrivately(parent);
        try
        {
            Directory.CreateDirectory(dir, Private);
        }
        catch (IOException) when (Directory.Exists(dir))
        {
            return; // made meanwhile by someone else: theirs to decide
        }
        File.SetUnixFileMode(dir, Private);
    }

    /// <summary>The value of <c>--data-dir PATH</c> or <c>--data-dir=PATH</c>, or null when absent.</summary>
    public static string? FromArgs(IReadOnlyList<string> args)
    {
        ArgumentNullException.ThrowIfNull(args);
        string? found = null;
        for (var i = 0; i < args.Count; i++)
        {
            if (args[i] == Option && i + 1 < args.Count) found = args[++i];
            else if (args[i].StartsWith(Option + "=", StringComparison.Ordinal)) found = args[i][(Option.Length + 1)..];
        }
        return string.IsNullOrWhiteSpace(found) ? null : found;
    }

    internal enum Os { Linux, Windows, MacOS }

    internal static Os CurrentOs() =>
        OperatingSystem.IsWindows() ? Os.Windows : OperatingSystem.IsMacOS() ? Os.MacOS : Os.Linux;

    internal static string Resolve(string? explicitPath, Os os, Func<string, string?> env, string home, string appData)
    {
        if (!string.IsNullOrWhiteSpace(explicitPath)) return Path.GetFullPath(explicitPath);
        switch (os)
        {
            case Os.Windows:
                return Path.Combine(appData, "Shringar");
            case Os.MacOS:
                return Path.Combine(home, "Library", "Application Support", "Shringar");
            default:
                // A relative XDG_DATA_HOME is invalid and must be ignored.
                var xdg = env("XDG_DATA_HOME");
                return !string.IsNullOrEmpty(xdg) && Path.IsPathRooted(xdg)
                    ? Path.Combine(xdg, "shringar")
                    : Path.Combine(home, ".local", "share", "shringar");
        }
    }
}
