/*
 * Checks the drawn app icon by sampling alpha at a few pixels, and the ICO and ICNS containers by
 * reading their headers back. The containers hold plain byte runs, so only their layout is judged.
 */
using System.Buffers.Binary;

namespace Shringar.Art.Tests;

public sealed class AppIconTests
{
    [Theory]
    [InlineData(16)]
    [InlineData(48)]
    [InlineData(256)]
    public void The_icon_is_an_opaque_tile_with_see_through_corners_at_every_size(int size)
    {
        var icon = AppIcon.Draw(size);
        Assert.Equal((size, size), (icon.Width, icon.Height));
        // Pixels lie row by row, four bytes each with alpha last: at size 16, pixel (1, 0) has its
        // alpha at index 7.
        byte Alpha(int x, int y) => icon.Rgba[(y * size + x) * 4 + 3];
        Assert.Equal(0, Alpha(0, 0));
        Assert.Equal(0, Alpha(size - 1, size - 1));
        Assert.Equal(255, Alpha(size / 2, size / 2));
        Assert.Equal(255, Alpha(size / 2, size / 5)); // the tile reaches up past the letter
    }

    [Fact]
    public void The_icon_files_index_every_picture_where_it_lies()
    {
        byte[] A(int size) => [.. Enumerable.Repeat((byte)size, size)];
        // The second picture claims size 256 but holds 200 bytes, so a length taken from the size
        // would show.
        var ico = AppIcon.Ico([(16, A(16)), (256, A(200))]);
        Assert.Equal(2, BinaryPrimitives.ReadUInt16LittleEndian(ico.AsSpan(4)));
        // Entry 2: width 0 means 256; its bytes lie at the offset it names.
        Assert.Equal(0, ico[6 + 16]);
        var length = BinaryPrimitives.ReadInt32LittleEndian(ico.AsSpan(6 + 16 + 8));
        var offset = BinaryPrimitives.ReadInt32LittleEndian(ico.AsSpan(6 + 16 + 12));
        // Offset 54 is the 6-byte header, two 16-byte entries and the first picture's 16 bytes.
        Assert.Equal((200, 6 + 32 + 16), (length, offset));
        Assert.Equal(ico.Length, offset + length);
        Assert.Throws<ArgumentOutOfRangeException>(() => AppIcon.Ico([(512, A(1))]));

        var icns = AppIcon.Icns(A);
        Assert.Equal("icns"u8.ToArray(), icns[..4]);
        Assert.Equal(icns.Length, BinaryPrimitives.ReadInt32BigEndian(icns.AsSpan(4)));
        // Chunks follow the 8-byte file header, and each chunk's length includes its own 8 header
        // bytes.
        var at = 8;
        foreach (var (type, size) in AppIcon.IcnsTypes)
        {
            Assert.Equal(type, System.Text.Encoding.ASCII.GetString(icns, at, 4));
            Assert.Equal(8 + size, BinaryPrimitives.ReadInt32BigEndian(icns.AsSpan(at + 4)));
            Assert.Equal((byte)size, icns[at + 8]);
            at += 8 + size;
        }
        Assert.Equal(icns.Length, at);
    }
}
