using System.Text;
using Shringar.Engine;

namespace Shringar.Desktop.Platform;

/// <summary>
/// A small text file from the data folder, read so that nothing placed there can hang or swamp the game:
/// only a regular file (a link is judged by its target) of at most a set size is read, within a time
/// limit. A refusal is logged under the reader's name; a missing file is no refusal.
/// </summary>
internal static class BoundedFile
{
    public static readonly TimeSpan ReadLimit = TimeSpan.FromSeconds(2);

    /// <summary>The file's text, or null when it is absent or refused.</summary>
    public static string? Read(string path, string reader, int maxBytes, Action<string> log)
    {
        var where = Log.Printable(path);
        try
        {
            if (Directory.Exists(path))
            {
                log($"{reader}: refused {where} (a folder, not a file).");
                return null;
            }
            var info = new FileInfo(path);
            if (!info.Exists) return null;
            if (info.LinkTarget is not null && info.ResolveLinkTarget(returnFinalTarget: true) is FileInfo target) info = target;
            if (!info.Exists) return null;
            // Devices, pipes and sockets report no size: only a regular file with something in it is opened.
            if (info.Length == 0)
            {
                log($"{reader}: refused {where} (empty, or not a regular file).");
                return null;
            }
            if (info.Length > maxBytes)
            {
                log($"{reader}: refused {where} ({info.Length} bytes; at most {maxBytes} are read).");
                return null;
            }
            var read = Task.Run(() => ReadCapped(path, maxBytes));
            if (!read.Wait(ReadLimit))
            {
                log($"{reader}: refused {where} (reading it took longer than {ReadLimit.TotalSeconds:0.#} s).");
                return null;
            }
            if (read.Result is not { } text)
            {
                log($"{reader}: refused {where} (it grew past {maxBytes} bytes while being read).");
                return null;
            }
            return text;
        }
        catch (Exception ex) when (ex is FileNotFoundException or DirectoryNotFoundException
                                   || ex is AggregateException { InnerException: FileNotFoundException or DirectoryNotFoundException })
        {
            return null;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException
                                   || ex is AggregateException { InnerException: IOException or UnauthorizedAccessException })
        {
            log($"{reader}: could not read {where} ({Log.Printable((ex.InnerException ?? ex).Message)}).");
            return null;
        }
    }

    /// <summary>The file's text, or null when it holds more than <paramref name="maxBytes"/>.</summary>
    private static string? ReadCapped(string path, int maxBytes)
    {
        using var file = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        var buffer = new byte[maxBytes + 1];
        var n = file.ReadAtLeast(buffer, buffer.Length, throwOnEndOfStream: false);
        return n > maxBytes ? null : new UTF8Encoding(false).GetString(buffer, 0, n);
    }
}
