using Shringar.Engine;
using Shringar.Engine.Platform;

namespace Shringar.Desktop.Platform;

/// <summary>
/// Screenshots the game asks for: captured at the end of the frame into the data folder's
/// screenshots/, under a plain file name that cannot leave that folder. A name of the form
/// "Album/name.png" (both plain) is a photo: it goes to that album in <paramref name="albums"/> (the
/// user's pictures folder; the data folder when none is given) and never replaces an earlier picture
/// there: a taken name gets "_2", "_3", ... before its extension.
/// </summary>
public sealed class ScreenshotService(string folder, bool hasWindow, string? albums = null) : IScreenshotService
{
    private readonly List<(string Path, bool KeepEarlier, IReadOnlyList<GameObject> Frame, Action<string?>? Done)> _pending = [];
    private readonly object _gate = new();

    public string Folder { get; } = folder ?? throw new ArgumentNullException(nameof(folder));

    public void Capture(string fileName, Action<string?>? completed = null) => CapturePhoto(fileName, [], completed);

    public void CapturePhoto(string fileName, IReadOnlyList<GameObject> frame, Action<string?>? completed = null)
    {
        var safe = SafeFileName(fileName);
        if (safe is null && SubFolderTarget(fileName) is { } kept)
        {
            if (!hasWindow)
            {
                Log.Warning("Screenshot: there is no window to capture (headless).");
                completed?.Invoke(null);
                return;
            }
            lock (_gate) _pending.Add((kept, true, frame, completed));
            return;
        }
        if (safe is null)
        {
            Log.Warning($"Screenshot: refused the file name '{Log.Printable(fileName)}' (a plain name inside the screenshots folder is needed).");
            completed?.Invoke(null);
            return;
        }
        if (!hasWindow)
        {
            Log.Warning("Screenshot: there is no window to capture (headless).");
            completed?.Invoke(null);
            return;
        }
        lock (_gate) _pending.Add((Path.Combine(Folder, safe), false, frame, completed));
    }

    /// <summary>The album's path for "Album/name", or null unless both parts are plain names.</summary>
    private string? SubFolderTarget(string? name)
    {
        if (name is null) return null;
        var parts = name.Split('/');
        if (parts.Length != 2 || SafeFileName(parts[0]) is null || SafeFileName(parts[1]) is not { } file) return null;
        var root = albums ?? Path.GetDirectoryName(Path.GetFullPath(Folder));
        return root is null ? null : Path.Combine(root, parts[0].Trim(), file);
    }

    /// <summary>The path itself when free, else the first free "name_N.ext" beside it.</summary>
    public static string FreeName(string path)
    {
        if (!File.Exists(path)) return path;
        var dir = Path.GetDirectoryName(path) ?? "";
        var stem = Path.GetFileNameWithoutExtension(path);
        var ext = Path.GetExtension(path);
        for (var n = 2; ; n++)
        {
            var candidate = Path.Combine(dir, $"{stem}_{n}{ext}");
            if (!File.Exists(candidate)) return candidate;
        }
    }

    /// <summary>A plain file name ending in .png, or null when the name could point anywhere else.</summary>
    public static string? SafeFileName(string? name)
    {
        if (string.IsNullOrWhiteSpace(name)) return null;
        name = name.Trim();
        if (name.Contains('/', StringComparison.Ordinal) || name.Contains('\\', StringComparison.Ordinal) || name.Contains("..", StringComparison.Ordinal)) return null;
        if (name.Contains(':', StringComparison.Ordinal) || name.IndexOfAny(Path.GetInvalidFileNameChars()) >= 0 || name.Any(char.IsControl)) return null;
        if (name.StartsWith('.') || name.Length > 200) return null;
        return name.EndsWith(".png", StringComparison.OrdinalIgnoreCase) ? name : name + ".png";
    }

    /// <summary>
    /// Where an automation screenshot of <paramref name="file"/> goes: a plain name into the screenshots
    /// folder (replacing an earlier one of that name); any other path only as a new file in a folder that
    /// already exists. Null, with the reason, when the path is refused.
    /// </summary>
    public (string Path, bool MustBeNew)? Target(string file, out string? refusal)
    {
        refusal = null;
        if (!file.Contains('/', StringComparison.Ordinal) && !file.Contains('\\', StringComparison.Ordinal) && SafeFileName(file) is { } plain)
            return (Path.Combine(Folder, plain), false);
        string full;
        try { full = Path.GetFullPath(file); }
        catch (Exception e) when (e is ArgumentException or NotSupportedException or PathTooLongException)
        {
            refusal = $"'{Log.Printable(file)}' is not a usable path";
            return null;
        }
        if (file.Any(char.IsControl)) refusal = $"'{Log.Printable(file)}' holds control characters";
        else if (Directory.Exists(full) || File.Exists(full) || new FileInfo(full).LinkTarget is not null) refusal = $"{full} already exists; a path is only written as a new file (a plain name goes to {Folder})";
        else if (!Directory.Exists(Path.GetDirectoryName(full))) refusal = $"the folder of {full} does not exist; screenshots do not create folders";
        return refusal is null ? (full, true) : null;
    }

    public bool HasPending { get { lock (_gate) return _pending.Count > 0; } }

    public void Flush(Func<string, bool> write) => Flush((path, _) => write(path));

    /// <summary>Writes every pending capture with <paramref name="write"/> (path and the objects that frame it;
    /// true when the file was written), then reports back.</summary>
    public void Flush(Func<string, IReadOnlyList<GameObject>, bool> write)
    {
        (string Path, bool KeepEarlier, IReadOnlyList<GameObject> Frame, Action<string?>? Done)[] work;
        lock (_gate)
        {
            if (_pending.Count == 0) return;
            work = [.. _pending];
            _pending.Clear();
        }
        foreach (var (target, keepEarlier, frame, done) in work)
        {
            var ok = false;
            var path = target;
            try
            {
                if (keepEarlier)
                {
                    Directory.CreateDirectory(Path.GetDirectoryName(target)!);
                    path = FreeName(target);
                }
                else Directory.CreateDirectory(Folder);
                ok = write(path, frame);
            }
            catch (IOException e) { Log.Warning($"Screenshot: {e.Message}"); }
            catch (UnauthorizedAccessException e) { Log.Warning($"Screenshot: {e.Message}"); }
            if (!ok) Log.Warning($"Screenshot: could not write {path}.");
            try { done?.Invoke(ok ? path : null); }
            catch (Exception e) { Log.Exception(e, "screenshot callback"); }
        }
    }
}
