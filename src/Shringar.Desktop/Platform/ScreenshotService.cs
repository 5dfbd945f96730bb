using Shringar.Engine;
using Shringar.Engine.Platform;

namespace Shringar.Desktop.Platform;

/// <summary>
/// Screenshots the game asks for: captured at the end of the frame into the data folder's
/// screenshots/, under a plain file name that cannot leave that folder.
/// </summary>
public sealed class ScreenshotService(string folder, bool hasWindow) : IScreenshotService
{
    private readonly List<(string Path, Action<string?>? Done)> _pending = [];
    private readonly object _gate = new();

    public string Folder { get; } = folder ?? throw new ArgumentNullException(nameof(folder));

    public void Capture(string fileName, Action<string?>? completed = null)
    {
        var safe = SafeFileName(fileName);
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
        lock (_gate) _pending.Add((Path.Combine(Folder, safe), completed));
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

    public bool HasPending { get { lock (_gate) return _pending.Count > 0; } }

    /// <summary>Writes every pending capture with <paramref name="write"/> (true when the file was written), then reports back.</summary>
    public void Flush(Func<string, bool> write)
    {
        (string Path, Action<string?>? Done)[] work;
        lock (_gate)
        {
            if (_pending.Count == 0) return;
            work = [.. _pending];
            _pending.Clear();
        }
        foreach (var (path, done) in work)
        {
            var ok = false;
            try
            {
                Directory.CreateDirectory(Folder);
                ok = write(path);
            }
            catch (IOException e) { Log.Warning($"Screenshot: {e.Message}"); }
            catch (UnauthorizedAccessException e) { Log.Warning($"Screenshot: {e.Message}"); }
            if (!ok) Log.Warning($"Screenshot: could not write {path}.");
            try { done?.Invoke(ok ? path : null); }
            catch (Exception e) { Log.Exception(e, "screenshot callback"); }
        }
    }
}
