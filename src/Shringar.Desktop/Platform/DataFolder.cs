namespace Shringar.Desktop.Platform;

/// <summary>
/// Where the game keeps its files, each where the platform expects it: the profile, consent and
/// analytics in the data folder, the art cache (large, redrawn when lost) in the cache folder, the logs
/// in the state folder, and photos in an album of the user's pictures folder. An explicit folder
/// (<c>--data-dir</c>) holds all of them. Folders it creates are for the user alone on Unix; a folder
/// that cannot be created is noted, never fatal.
/// </summary>
public sealed class DataFolder
{
    public const string Option = "--data-dir";

    private DataFolder(string root, Places elsewhere)
    {
        Root = root;
        Analytics = Path.Combine(root, "analytics");
        Screenshots = Path.Combine(root, "screenshots");
        Consent = Path.Combine(root, "consent");
        Logs = elsewhere.Logs;
        Cache = elsewhere.Cache;
        Pictures = elsewhere.Pictures;
    }

    public string Root { get; }
    public string Analytics { get; }
    public string Screenshots { get; }
    public string Logs { get; }
    public string Cache { get; }
    /// <summary>The consent answer and its TCF values, kept apart from the player profile.</summary>
    public string Consent { get; }
    /// <summary>The folder photo albums go in (created with the first photo).</summary>
    public string Pictures { get; }

    /// <summary>The first folder that could not be created and why, or null when all are in place.</summary>
    public string? Problem { get; private set; }

    internal const UnixFileMode Private = UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute;

    /// <summary>The folders that live outside the data folder unless one folder was asked for.</summary>
    internal readonly record struct Places(string Cache, string Logs, string Pictures);

    /// <summary>Resolves the folders (an explicit path wins over the platform's convention) and creates them.</summary>
    public static DataFolder Create(string? explicitPath = null)
    {
        var os = CurrentOs();
        var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        var root = Resolve(explicitPath, os, Environment.GetEnvironmentVariable, home,
            Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData));
        var places = string.IsNullOrWhiteSpace(explicitPath)
            ? Elsewhere(os, Environment.GetEnvironmentVariable, home,
                Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify),
                Environment.GetFolderPath(Environment.SpecialFolder.MyPictures, Environment.SpecialFolderOption.DoNotVerify))
            : Within(root);
        var folder = new DataFolder(root, places);
        // Earlier versions kept the cache and the logs in the data folder: they move to their new places.
        folder.Problem = MoveOut(Within(root).Cache, folder.Cache) ?? MoveOut(Within(root).Logs, folder.Logs);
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

    /// <summary>Every folder inside the one data folder, as <c>--data-dir</c> keeps them.</summary>
    internal static Places Within(string root) => new(Path.Combine(root, "cache"), Path.Combine(root, "logs"), root);

    /// <summary>
    /// Moves a folder the data folder used to hold to where it now lives: renamed when the new place is
    /// free, deleted when it is taken (the cache is redrawn, and logs are only kept a few launches).
    /// Answers what went wrong, or null.
    /// </summary>
    internal static string? MoveOut(string old, string now)
    {
        static string Full(string p) => Path.TrimEndingDirectorySeparator(Path.GetFullPath(p));
        if (string.Equals(Full(old), Full(now), OperatingSystem.IsLinux() ? StringComparison.Ordinal : StringComparison.OrdinalIgnoreCase) || !Directory.Exists(old)) return null;
        try
        {
            if (!Directory.Exists(now))
            {
                try
                {
                    if (Path.GetDirectoryName(now) is { } parent) Directory.CreateDirectory(parent);
                    Directory.Move(old, now);
                    return null;
                }
                catch (IOException) { } // another disk: the copy is not worth it
            }
            Directory.Delete(old, recursive: true);
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return $"{old} could not be moved to {now} ({e.Message.ReplaceLineEndings(" ")})";
        }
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
                return Join(os, appData, "Shringar");
            case Os.MacOS:
                return Join(os, home, "Library", "Application Support", "Shringar");
            default:
                // A relative XDG_DATA_HOME is invalid and must be ignored.
                var xdg = env("XDG_DATA_HOME");
                return Absolute(os, xdg) ? Join(os, xdg!, "shringar") : Join(os, home, ".local", "share", "shringar");
        }
    }

    /// <summary>
    /// The cache, logs and pictures folders by the platform's convention. <paramref name="pictures"/> is
    /// the user's pictures folder as the system names it (on Linux from user-dirs.dirs, as
    /// <c>xdg-user-dir PICTURES</c> reads it); when it names none, ~/Pictures.
    /// </summary>
    internal static Places Elsewhere(Os os, Func<string, string?> env, string home, string localAppData, string? pictures)
    {
        var photos = Absolute(os, pictures) ? pictures! : Join(os, home, "Pictures");
        switch (os)
        {
            case Os.Windows:
                return new(Join(os, localAppData, "Shringar", "Cache"), Join(os, localAppData, "Shringar", "Logs"), photos);
            case Os.MacOS:
                return new(Join(os, home, "Library", "Caches", "Shringar"), Join(os, home, "Library", "Logs", "Shringar"), photos);
            default:
                string Xdg(string name, params string[] fallback) =>
                    env(name) is { } v && Absolute(os, v) ? Join(os, v, "shringar") : Join(os, [home, .. fallback, "shringar"]);
                return new(Xdg("XDG_CACHE_HOME", ".cache"), Xdg("XDG_STATE_HOME", ".local", "state"), photos);
        }
    }

    // Paths are joined and judged by the rules of the system they are for, not of the one this runs on,
    // so every system's choice can be checked on any machine.
    private static string Join(Os os, params string[] parts)
    {
        var separator = os == Os.Windows ? '\\' : '/';
        var path = new System.Text.StringBuilder(parts[0]);
        foreach (var part in parts.AsSpan(1))
        {
            if (path.Length > 0 && path[^1] is not ('\\' or '/')) path.Append(separator);
            path.Append(part);
        }
        return path.ToString();
    }

    private static bool Absolute(Os os, string? path) => os == Os.Windows
        ? path is [_, ':', '\\' or '/', ..] || path?.StartsWith(@"\\", StringComparison.Ordinal) == true
        : path?.StartsWith('/') == true;
}
