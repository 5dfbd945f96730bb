using Shringar.Art.Drawing;
using Shringar.Art.Families;
using SkiaSharp;

namespace Shringar.Art;

/// <summary>
/// The game's application icon: a gold "S" set in a kundan ring on a rani-pink tile edged in gold, over
/// a faint mandala. Drawn on a 1024-unit canvas; below 64 pixels the ring and the mandala go and the
/// letter grows, so it still reads at 16 pixels in a task bar.
/// </summary>
public static class AppIcon
{
    /// <summary>The square sizes the platforms ask for, smallest first.</summary>
    public static readonly int[] Sizes = [16, 24, 32, 48, 64, 128, 256, 512, 1024];

    public static ArtImage Draw(int size)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(size, 16);
        return Raster.Draw(size, size, c =>
        {
            c.Scale(size / 1024f);
            Paint(c, detail: size >= 64, tiny: size <= 32);
        });
    }

    private static void Paint(SKCanvas c, bool detail, bool tiny)
    {
        // macOS and most desktops draw icons with room around the tile; a task bar's 16 px needs every pixel.
        float m = tiny ? 24 : 84;
        var tile = new SKRect(m, m, 1024 - m, 1024 - m);
        float radius = tile.Width * 0.225f;
        var face = Chrome.GoldRim(c, tile, radius, detail ? 14 : 0, detail ? 18 : 0.1f, new SKColor(0x30, 0x04, 0x14, 0x90), tiny ? 44 : 26);
        using var facePath = P.RoundRect(face, radius - (tiny ? 40 : 24));
        using var field = P.Shade(P.Radial(512, 360, 760, [new SKColor(0xFF, 0x6A, 0x9C), Pal.Rani, Pal.Magenta, new SKColor(0x5A, 0x0A, 0x28)], [0, 0.3f, 0.62f, 1]));
        c.DrawPath(facePath, field);

        if (detail)
        {
            c.Save();
            c.ClipPath(facePath, SKClipOperation.Intersect, true);
            Motifs.Glow(c, 512, 500, 420, Pal.Haldi, 0.35f);
            Motifs.Rosette(c, 512, 512, 470, Pal.PaleGold, 0.16f, rings: 4, spin: 11);
            using var sheen = P.Shade(P.Vertical(face.Top, face.Top + face.Height * 0.45f, SKColors.White.A(0.22f), SKColors.White.A(0)));
            c.DrawRect(face, sheen);
            c.Restore();
            Chrome.KundanRing(c, 512, 512, 318, 44, Pal.Emerald, 12);
        }

        // The letter, centred on the tile's middle by its own outline.
        float letterSize = tiny ? 800 : detail ? 560 : 700;
        using var raw = Fonts.TextPath("S", Fonts.SerifBold, letterSize, 512, 0);
        var b = raw.TightBounds;
        using var letter = P.Transformed(raw, SKMatrix.CreateTranslation(0, 512 - (b.Top + b.Bottom) / 2));
        var lb = letter.TightBounds;
        LogoFamily.GoldText(c, letter, tiny ? 34 : detail ? 16 : 24, lb.Top, lb.Bottom);

        if (detail)
        {
            Motifs.Sparkle(c, 712, 300, 46, Pal.PaleGold);
            Motifs.Sparkle(c, 320, 740, 28, Pal.PaleGold, 0.85f);
        }
    }

    /// <summary>A Windows icon file holding each size as a PNG entry (sizes up to 256).</summary>
    public static byte[] Ico(IReadOnlyList<(int Size, byte[] Png)> images)
    {
        ArgumentNullException.ThrowIfNull(images);
        using var ms = new MemoryStream();
        using var w = new BinaryWriter(ms);
        w.Write((ushort)0);
        w.Write((ushort)1); // an icon, not a cursor
        w.Write((ushort)images.Count);
        var offset = 6 + 16 * images.Count;
        foreach (var (size, png) in images)
        {
            if (size is < 1 or > 256) throw new ArgumentOutOfRangeException(nameof(images), "An icon entry is 1 to 256 pixels.");
            w.Write((byte)(size == 256 ? 0 : size)); // 0 stands for 256
            w.Write((byte)(size == 256 ? 0 : size));
            w.Write((byte)0); // no palette
            w.Write((byte)0);
            w.Write((ushort)1); // colour planes
            w.Write((ushort)32); // bits per pixel
            w.Write(png.Length);
            w.Write(offset);
            offset += png.Length;
        }
        foreach (var (_, png) in images) w.Write(png);
        w.Flush();
        return ms.ToArray();
    }

    /// <summary>The icns element types that hold a PNG of each pixel size (the Retina "@2x" ones included).</summary>
    public static readonly (string Type, int Size)[] IcnsTypes =
    [
        ("icp4", 16), ("icp5", 32), ("icp6", 64), ("ic07", 128), ("ic08", 256), ("ic09", 512), ("ic10", 1024),
        ("ic11", 32), ("ic12", 64), ("ic13", 256), ("ic14", 512),
    ];

    /// <summary>A macOS icon file: big-endian elements of a type and a PNG each, after the "icns" header.</summary>
    public static byte[] Icns(Func<int, byte[]> pngOfSize)
    {
        ArgumentNullException.ThrowIfNull(pngOfSize);
        var elements = IcnsTypes.Select(t => (t.Type, Png: pngOfSize(t.Size))).ToList();
        var total = 8 + elements.Sum(e => 8 + e.Png.Length);
        var bytes = new byte[total];
        var at = 0;
        void Tag(string type, int length)
        {
            System.Text.Encoding.ASCII.GetBytes(type, bytes.AsSpan(at, 4));
            System.Buffers.Binary.BinaryPrimitives.WriteInt32BigEndian(bytes.AsSpan(at + 4, 4), length);
            at += 8;
        }
        Tag("icns", total);
        foreach (var (type, png) in elements)
        {
            Tag(type, 8 + png.Length);
            png.CopyTo(bytes, at);
            at += png.Length;
        }
        return bytes;
    }
}
