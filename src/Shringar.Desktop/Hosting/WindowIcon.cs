using Raylib_cs;

namespace Shringar.Desktop.Hosting;

/// <summary>
/// The window's icon for the title bar, task bar and window switcher, from the PNGs that ride along in
/// the build folder's icons/. macOS takes the icon from the app bundle instead; a missing file leaves
/// the desktop's default icon and a note in the log.
/// </summary>
internal static class WindowIcon
{
    private static readonly int[] Sizes = [16, 32, 48, 64, 128, 256];

    public static unsafe void Apply()
    {
        if (OperatingSystem.IsMacOS()) return;
        var images = new List<Image>();
        try
        {
            foreach (var size in Sizes)
            {
                var path = Path.Combine(AppContext.BaseDirectory, "icons", "hicolor", $"{size}x{size}", "apps", "shringar.png");
                if (!File.Exists(path)) continue;
                var image = Raylib.LoadImage(path);
                if (image.Data == null) continue;
                Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
                images.Add(image);
            }
            if (images.Count == 0)
            {
                Engine.Log.Warning("The window icon was not found beside the program; the desktop shows its default.");
                return;
            }
            var array = images.ToArray();
            fixed (Image* first = array) Raylib.SetWindowIcons(first, array.Length);
        }
        finally
        {
            foreach (var image in images) Raylib.UnloadImage(image);
        }
    }
}
