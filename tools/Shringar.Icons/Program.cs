/*
 * Draws the icon once per size, keeps the PNG bytes in a dictionary, and packs those same bytes
 * into the ico, the icns and the hicolor folders. Sheet reads the dictionary too, so the preview
 * shows exactly what was written. FindRepo runs first, even when an output folder is given, so the
 * solution file must be found in either case.
 */
using Shringar.Art;

using SkiaSharp;

// dotnet run --project tools/Shringar.Icons [-- OUTPUT_FOLDER] [--preview SHEET.png]
// Writes the icon of every platform from the art kit's one drawing: shringar.ico (Windows),
// shringar.icns (macOS) and hicolor/NxN/apps/shringar.png (Linux desktops and the window itself).
// --preview also writes a sheet of the small sizes blown up pixel for pixel, on light and dark.
var repo = FindRepo(AppContext.BaseDirectory);
var rest = args.ToList();
string? preview = null;
// Removing the flag and its path together leaves the output folder at rest[0], whether it came
// before or after them.
if (rest.IndexOf("--preview") is var at and >= 0 && at + 1 < rest.Count) { preview = rest[at + 1]; rest.RemoveRange(at, 2); }
var output = rest.Count > 0 ? Path.GetFullPath(rest[0]) : Path.Combine(repo, "src", "Shringar.Desktop", "Packaging");
Directory.CreateDirectory(output);

var png = AppIcon.Sizes.ToDictionary(size => size, size => AppIcon.Draw(size).EncodePng());
// Each size here must also be in AppIcon.Sizes, or the png lookup throws; the same holds for the
// sizes used in Sheet.
int[] ico = [16, 24, 32, 48, 64, 128, 256];
File.WriteAllBytes(Path.Combine(output, "shringar.ico"), AppIcon.Ico([.. ico.Select(s => (s, png[s]))]));
File.WriteAllBytes(Path.Combine(output, "shringar.icns"), AppIcon.Icns(s => png[s]));
foreach (var size in AppIcon.Sizes.Where(s => s <= 512))
{
    var dir = Path.Combine(output, "hicolor", $"{size}x{size}", "apps");
    Directory.CreateDirectory(dir);
    File.WriteAllBytes(Path.Combine(dir, "shringar.png"), png[size]);
}
Console.WriteLine($"Icons written to {output}");
if (preview is not null) Sheet(preview, png);

static void Sheet(string path, Dictionary<int, byte[]> png)
{
    int[] small = [16, 24, 32, 48, 64];
    const int cell = 160;
    using var surface = SKSurface.Create(new SKImageInfo(cell * (small.Length + 1), cell * 2))!;
    var c = surface.Canvas;
    c.Clear(new SKColor(0xEE, 0xEE, 0xEE));
    using (var dark = new SKPaint { Color = new SKColor(0x30, 0x30, 0x34) }) c.DrawRect(0, cell, cell * (small.Length + 1), cell, dark);
    for (var row = 0; row < 2; row++)
    {
        for (var i = 0; i < small.Length; i++)
        {
            using var img = SKImage.FromEncodedData(png[small[i]]);
            // Integer division keeps the scale whole, so each icon pixel becomes an even square
            // block: in the light row 16 gives 144 / 16 = 9 and 64 gives 2. The dark row stays at
            // actual size.
            var scale = row == 0 ? (cell - 16) / small[i] : 1;
            var s = small[i] * scale;
            var x = i * cell + (cell - s) / 2f;
            c.DrawImage(img, new SKRect(x, row * cell + (cell - s) / 2f, x + s, row * cell + (cell + s) / 2f), new SKSamplingOptions(SKFilterMode.Nearest));
        }
        // The last column shows 128 at actual size, as 16 + 128 = 144 leaves a margin of 16 on
        // both sides of the cell.
        using var big = SKImage.FromEncodedData(png[128]);
        c.DrawImage(big, new SKRect(small.Length * cell + 16, row * cell + 16, small.Length * cell + 144, row * cell + 144), new SKSamplingOptions(SKFilterMode.Linear));
    }
    using var data = surface.Snapshot().Encode(SKEncodedImageFormat.Png, 100);
    File.WriteAllBytes(path, data.ToArray());
}

// Climbs from the given folder to the drive root, so the result does not depend on the working
// directory.
static string FindRepo(string from)
{
    for (var dir = new DirectoryInfo(from); dir is not null; dir = dir.Parent)
        if (File.Exists(Path.Combine(dir.FullName, "Shringar.sln"))) return dir.FullName;
    throw new DirectoryNotFoundException("Shringar.sln not found above " + from);
}
