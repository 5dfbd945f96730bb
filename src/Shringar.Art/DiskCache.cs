using System.Buffers.Binary;
using System.Numerics;
using System.Runtime.InteropServices;
using System.Text;
using K4os.Compression.LZ4;
using Microsoft.Win32.SafeHandles;

namespace Shringar.Art;

/// <summary>
/// RGBA files with a small header, the pixels packed with LZ4: the wardrobe's layers are mostly empty
/// frame and pack to a fraction, and LZ4 unpacks faster than the disk reads, so a second start stays a
/// plain read. Every file carries a checksum of the pixels, so a damaged one reads as a miss and gets redrawn.
/// The player's profile comes first: once the disk's free space falls under a margin, nothing more is
/// written for the session and the pictures are drawn on without caching. Files are the user's alone.
/// </summary>
internal sealed class DiskCache
{
    private const uint Magic = 0x54524153; // "SART"
    private const int FormatVersion = 3;
    // magic, format, family version, w, h, border ×4, frame w/h, trim ×4, density, checksum, name length
    private const int FixedHeader = 4 + 4 + 4 + 4 * 6 + 4 * 7 + 8 + 2;
    private const int FrameAt = 36, ChecksumAt = 64, NameAt = 74;

    /// <summary>Free space left to the rest of the game; the cache stops writing before it would eat into it.</summary>
    public const long FreeSpaceMargin = 64L * 1024 * 1024;

    private const UnixFileMode Private = UnixFileMode.UserRead | UnixFileMode.UserWrite;

    private readonly string _directory;
    private readonly long _margin;
    private volatile bool _stopped;

    public DiskCache(string directory, long freeSpaceMargin = FreeSpaceMargin)
    {
        _directory = directory;
        _margin = freeSpaceMargin;
        if (OperatingSystem.IsWindows()) Directory.CreateDirectory(directory);
        else Directory.CreateDirectory(directory, Private | UnixFileMode.UserExecute);
    }

    /// <summary>True once the disk was found too full: no more files are written.</summary>
    public bool Stopped => _stopped;

    public string PathFor(ISpriteFamily family, string name)
    {
        var safe = new StringBuilder(name.Length);
        foreach (var ch in name) safe.Append(char.IsAsciiLetterOrDigit(ch) || ch == '-' ? ch : '_');
        return Path.Combine(_directory, $"{family.Id}.v{family.Version}.{safe}.{Fnv(name):x16}.px");
    }

    public bool Has(ISpriteFamily family, string name) => File.Exists(PathFor(family, name));

    public enum Outcome { Missing, Loaded, Rejected }

    public Outcome TryLoad(ISpriteFamily family, string name, out ArtImage? image)
    {
        ArtImage? read = null;
        var outcome = Open(family, name, (handle, h) =>
        {
            var rgba = GC.AllocateUninitializedArray<byte>(checked(h.Width * h.Height * 4));
            if (!ReadPixels(handle, h, rgba)) return false;
            read = new ArtImage(h.Width, h.Height, rgba, h.Shape.FrameWidth, h.Shape.FrameHeight, h.Shape.Trim, h.Density, h.Shape.Border);
            return true;
        });
        image = read;
        return outcome;
    }

    /// <summary>The sprite's shape from its file's header alone; the pixels are checked when they are read.</summary>
    public bool TryReadShape(ISpriteFamily family, string name, out ArtShape shape)
    {
        ArtShape found = default;
        var outcome = Open(family, name, (_, h) => { found = h.Shape; return true; });
        shape = found;
        return outcome == Outcome.Loaded;
    }

    /// <summary>Reads the pixels into native memory, hands them to <paramref name="use"/> and frees them again.</summary>
    public unsafe Outcome TryUse(ISpriteFamily family, string name, ArtLibrary.PixelUse use) =>
        Open(family, name, (handle, h) =>
        {
            var size = checked(h.Width * h.Height * 4);
            var pixels = (byte*)NativeMemory.Alloc((nuint)size);
            try
            {
                var span = new Span<byte>(pixels, size);
                if (!ReadPixels(handle, h, span)) return false;
                use(h.Width, h.Height, span);
                return true;
            }
            finally { NativeMemory.Free(pixels); }
        });

    private readonly record struct Header(int Width, int Height, int Density, ArtShape Shape, ulong Checksum, long PixelsAt, long Packed);

    private delegate bool Reader(SafeFileHandle handle, Header header);

    private Outcome Open(ISpriteFamily family, string name, Reader read)
    {
        var path = PathFor(family, name);
        SafeFileHandle handle;
        try
        {
            handle = File.OpenHandle(path, FileMode.Open, FileAccess.Read, FileShare.Read, FileOptions.SequentialScan);
        }
        catch (FileNotFoundException) { return Outcome.Missing; }
        catch (DirectoryNotFoundException) { return Outcome.Missing; }
        catch (IOException) { return Outcome.Rejected; }
        catch (UnauthorizedAccessException) { return Outcome.Rejected; }

        using (handle)
        {
            try
            {
                return ReadHeader(handle, family, name) is { } h && read(handle, h) ? Outcome.Loaded : Outcome.Rejected;
            }
            catch (IOException) { return Outcome.Rejected; }
            catch (OverflowException) { return Outcome.Rejected; }
            catch (ArgumentException) { return Outcome.Rejected; }
        }
    }

    private static Header? ReadHeader(SafeFileHandle handle, ISpriteFamily family, string name)
    {
        var length = RandomAccess.GetLength(handle);
        var nameBytes = Encoding.UTF8.GetBytes(name);
        var headerLength = FixedHeader + nameBytes.Length;
        if (length < headerLength) return null;

        Span<byte> header = stackalloc byte[headerLength];
        if (RandomAccess.Read(handle, header, 0) != headerLength) return null;
        if (BinaryPrimitives.ReadUInt32LittleEndian(header) != Magic) return null;
        if (BinaryPrimitives.ReadInt32LittleEndian(header[4..]) != FormatVersion) return null;
        if (BinaryPrimitives.ReadInt32LittleEndian(header[8..]) != family.Version) return null;
        int w = BinaryPrimitives.ReadInt32LittleEndian(header[12..]);
        int h = BinaryPrimitives.ReadInt32LittleEndian(header[16..]);
        var border = (BinaryPrimitives.ReadInt32LittleEndian(header[20..]), BinaryPrimitives.ReadInt32LittleEndian(header[24..]),
                      BinaryPrimitives.ReadInt32LittleEndian(header[28..]), BinaryPrimitives.ReadInt32LittleEndian(header[32..]));
        var f = header[FrameAt..];
        int frameW = BinaryPrimitives.ReadInt32LittleEndian(f), frameH = BinaryPrimitives.ReadInt32LittleEndian(f[4..]);
        var trim = (BinaryPrimitives.ReadInt32LittleEndian(f[8..]), BinaryPrimitives.ReadInt32LittleEndian(f[12..]),
                    BinaryPrimitives.ReadInt32LittleEndian(f[16..]), BinaryPrimitives.ReadInt32LittleEndian(f[20..]));
        int density = BinaryPrimitives.ReadInt32LittleEndian(f[24..]);
        ulong checksum = BinaryPrimitives.ReadUInt64LittleEndian(header[ChecksumAt..]);
        int nameLength = BinaryPrimitives.ReadUInt16LittleEndian(header[(ChecksumAt + 8)..]);
        if (nameLength != nameBytes.Length || !header[NameAt..].SequenceEqual(nameBytes)) return null;
        if (w <= 0 || h <= 0 || w > 16384 || h > 16384) return null;
        if (density < 1 || density > 8 || trim.Item3 * density != w || trim.Item4 * density != h) return null;

        long payload = (long)w * h * 4;
        long packed = length - headerLength;
        if (packed <= 0 || packed > LZ4Codec.MaximumOutputSize((int)payload)) return null;
        return new Header(w, h, density, new ArtShape(frameW, frameH, trim, border, density), checksum, headerLength, packed);
    }

    /// <summary>Unpacks the pixels into <paramref name="rgba"/> (exactly width × height × 4 bytes) and checks them.</summary>
    private static unsafe bool ReadPixels(SafeFileHandle handle, in Header h, Span<byte> rgba)
    {
        var packed = (int)h.Packed;
        // Native scratch rather than a pooled array: a pool would keep the biggest picture's buffer for good.
        var buffer = (byte*)NativeMemory.Alloc((nuint)packed);
        try
        {
            var span = new Span<byte>(buffer, packed);
            int read = 0;
            while (read < packed)
            {
                int n = RandomAccess.Read(handle, span[read..], h.PixelsAt + read);
                if (n <= 0) return false;
                read += n;
            }
            int decoded;
            try { decoded = LZ4Codec.Decode(span, rgba); }
            catch (Exception e) when (e is InvalidOperationException or IndexOutOfRangeException) { return false; }
            if (decoded != rgba.Length) return false;
        }
        finally
        {
            NativeMemory.Free(buffer);
        }
        return Checksum(rgba) == h.Checksum;
    }

    /// <summary>Writes next to the target and renames, so a reader never sees half a file.</summary>
    public unsafe void Store(ISpriteFamily family, string name, ArtImage image)
    {
        var path = PathFor(family, name);
        var temp = $"{path}.{Environment.ProcessId}.{Environment.CurrentManagedThreadId}.{Guid.NewGuid():N}.tmp";
        var nameBytes = Encoding.UTF8.GetBytes(name);
        var header = new byte[FixedHeader + nameBytes.Length];
        BinaryPrimitives.WriteUInt32LittleEndian(header, Magic);
        BinaryPrimitives.WriteInt32LittleEndian(header.AsSpan(4), FormatVersion);
        BinaryPrimitives.WriteInt32LittleEndian(header.AsSpan(8), family.Version);
        BinaryPrimitives.WriteInt32LittleEndian(header.AsSpan(12), image.Width);
        BinaryPrimitives.WriteInt32LittleEndian(header.AsSpan(16), image.Height);
        BinaryPrimitives.WriteInt32LittleEndian(header.AsSpan(20), image.Border.Left);
        BinaryPrimitives.WriteInt32LittleEndian(header.AsSpan(24), image.Border.Top);
        BinaryPrimitives.WriteInt32LittleEndian(header.AsSpan(28), image.Border.Right);
        BinaryPrimitives.WriteInt32LittleEndian(header.AsSpan(32), image.Border.Bottom);
        var f = header.AsSpan(FrameAt);
        BinaryPrimitives.WriteInt32LittleEndian(f, image.FrameWidth);
        BinaryPrimitives.WriteInt32LittleEndian(f[4..], image.FrameHeight);
        BinaryPrimitives.WriteInt32LittleEndian(f[8..], image.Trim.X);
        BinaryPrimitives.WriteInt32LittleEndian(f[12..], image.Trim.Y);
        BinaryPrimitives.WriteInt32LittleEndian(f[16..], image.Trim.W);
        BinaryPrimitives.WriteInt32LittleEndian(f[20..], image.Trim.H);
        BinaryPrimitives.WriteInt32LittleEndian(f[24..], image.Density);
        BinaryPrimitives.WriteUInt64LittleEndian(header.AsSpan(ChecksumAt), Checksum(image.Rgba));
        BinaryPrimitives.WriteUInt16LittleEndian(header.AsSpan(ChecksumAt + 8), checked((ushort)nameBytes.Length));
        nameBytes.CopyTo(header, NameAt);
        var capacity = LZ4Codec.MaximumOutputSize(image.Rgba.Length);
        var buffer = (byte*)NativeMemory.Alloc((nuint)capacity);
        try
        {
            var span = new Span<byte>(buffer, capacity);
            var packed = LZ4Codec.Encode(image.Rgba, span, LZ4Level.L00_FAST);
            if (packed <= 0 || !RoomFor(header.Length + packed)) return;
            var options = new FileStreamOptions
            {
                Mode = FileMode.CreateNew, Access = FileAccess.Write, Share = FileShare.None,
                PreallocationSize = header.Length + packed,
            };
            if (!OperatingSystem.IsWindows()) options.UnixCreateMode = Private;
            using (var file = new FileStream(temp, options))
            {
                RandomAccess.Write(file.SafeFileHandle, header, 0);
                RandomAccess.Write(file.SafeFileHandle, span[..packed], header.Length);
            }
            File.Move(temp, path, overwrite: true);
        }
        catch (IOException e)
        {
            TryDelete(temp);
            if ((e.HResult & 0xFFFF) == 28) _stopped = true; // ENOSPC: the margin was not enough after all
        }
        catch (UnauthorizedAccessException) { TryDelete(temp); }
        finally { NativeMemory.Free(buffer); }
    }

    private bool RoomFor(long bytes)
    {
        if (_stopped) return false;
        if (DiskSpace.FreeBytes(_directory) is { } free && free - bytes < _margin) _stopped = true;
        return !_stopped;
    }

    private static void TryDelete(string path)
    {
        try { File.Delete(path); }
        catch (IOException) { }
        catch (UnauthorizedAccessException) { }
    }

    /// <summary>
    /// Fletcher-style running sums over 32-bit words, vectorised so it keeps up with the read. It catches
    /// flipped, shifted and zeroed bytes; it need not resist tampering, only damage.
    /// </summary>
    internal static ulong Checksum(ReadOnlySpan<byte> data)
    {
        var words = MemoryMarshal.Cast<byte, uint>(data);
        var vectors = MemoryMarshal.Cast<uint, Vector<uint>>(words);
        var sum = Vector<uint>.Zero;
        var sumOfSums = Vector<uint>.Zero;
        var mix = new Vector<uint>(0x9E3779B1u);
        foreach (var v in vectors)
        {
            sum += v ^ mix;
            sumOfSums += sum;
        }
        ulong h = 0xCBF29CE484222325UL;
        for (int lane = 0; lane < Vector<uint>.Count; lane++)
            h = (h ^ (((ulong)sumOfSums[lane] << 32) | sum[lane])) * 0x100000001B3UL + (ulong)lane;
        for (int i = vectors.Length * Vector<uint>.Count; i < words.Length; i++) h = (h ^ words[i]) * 0x100000001B3UL;
        for (int j = words.Length * 4; j < data.Length; j++) h = (h ^ data[j]) * 0x100000001B3UL;
        h ^= (ulong)data.Length;
        h ^= h >> 33; h *= 0xC2B2AE3D27D4EB4FUL; h ^= h >> 29;
        return h;
    }

    private static ulong Fnv(string s)
    {
        ulong h = 14695981039346656037UL;
        foreach (var ch in s) { h ^= ch; h *= 1099511628211UL; }
        return h;
    }
}
