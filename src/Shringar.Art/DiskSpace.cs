namespace Shringar.Art;

/// <summary>Free space where a folder lives, for writers that must leave room for the player's profile.</summary>
public static class DiskSpace
{
    /// <summary>Bytes this user may still write on the folder's file system, or null when it cannot be told.</summary>
    public static long? FreeBytes(string folder)
    {
        try
        {
            var full = Path.GetFullPath(folder);
            // The folder itself may not exist yet: its nearest existing parent lives on the same disk.
            while (!Directory.Exists(full) && Path.GetDirectoryName(full) is { } parent) full = parent;
            return new DriveInfo(full).AvailableFreeSpace;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException)
        {
            return null;
        }
    }
}
