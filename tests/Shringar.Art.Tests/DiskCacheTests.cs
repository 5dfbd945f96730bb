/*
 * Tests how ArtLibrary uses its disk cache: pictures survive a restart, damaged or outdated files
 * are redrawn, and an unusable or full disk still leaves the caller with a picture. A restart is
 * played by building another ArtLibrary on the same directory, since the new object starts with
 * nothing in memory. The Stats counters then tell whether a picture was drawn or read back, which
 * the pixels alone cannot show. TempDir gives a test its own directory, and StubFamily supplies
 * small pictures whose draw count carries across libraries when the same instance is passed on.
 */
namespace Shringar.Art.Tests;

public sealed class TempDir : IDisposable
{
    /// <summary>
    /// Each instance makes a uniquely named directory, so tests running at the same time do not see
    /// each other's cache files.
    /// </summary>
    public string Path { get; } = Directory.CreateTempSubdirectory("shringar-art-").FullName;
    public void Dispose() => Directory.Delete(Path, recursive: true);
}

/// <summary>A tiny family whose version the test controls; each draw is counted.</summary>
internal sealed class StubFamily(string id, int version, byte shade) : ISpriteFamily
{
    /// <summary>
    /// A field rather than a property, because Interlocked.Increment needs a reference to it; draws
    /// may come from several threads at once.
    /// </summary>
    public int Draws;
    public string Id => id;
    public int Version => version;
    public IReadOnlyCollection<string> Names => [$"{id}/A", $"{id}/B"];
    public bool Accepts(string name) => Names.Contains(name);

    public ArtImage Draw(string name)
    {
        Interlocked.Increment(ref Draws);
        var px = new byte[6 * 5 * 4];
        // Gives a repeatable pattern that depends on shade and on the name's last letter: with
        // shade 10, stub/A starts at 10 + 0 + 65 = 75 and ends at 10 + 119 + 65 = 194, and stub/B
        // is one higher throughout.
        for (int i = 0; i < px.Length; i++) px[i] = (byte)(shade + i + name[^1]);
        return new ArtImage(6, 5, px, (1, 2, 1, 1));
    }
}

public class DiskCacheTests
{
    private static string SoleCacheFile(string dir, string fragment) =>
        Assert.Single(Directory.GetFiles(dir), f => f.Contains(fragment, StringComparison.Ordinal));

    [Fact]
    public void Second_start_reads_back_identical_sprites_without_drawing()
    {
        using var dir = new TempDir();
        string[] names = ["UI/PanelMaroon", "UI/Coin", "Logo/Letter_B", "Bg/Events"];
        var first = new ArtLibrary(dir.Path);
        first.Preload(names);
        Assert.Equal(names.Length, first.Stats.Drawn);

        var second = new ArtLibrary(dir.Path);
        second.Preload(names);
        Assert.Equal(0, second.Stats.Drawn);
        Assert.Equal(names.Length, second.Stats.LoadedFromDisk);
        foreach (var n in names)
        {
            var a = first.Get(n)!;
            var b = second.Get(n)!;
            Assert.Equal((a.Width, a.Height, a.Border), (b.Width, b.Height, b.Border));
            Assert.Equal(a.Rgba, b.Rgba);
        }
        Assert.Empty(Directory.GetFiles(dir.Path, "*.tmp"));
    }

    [Fact]
    public void Cache_keeps_frame_trim_and_density()
    {
        using var dir = new TempDir();
        string[] names = ["Item/Lips/3/Hot", "Item/Shoes/2/Premium", "Char/Body/7"];
        var first = new ArtLibrary(dir.Path);
        first.Preload(names);
        var second = new ArtLibrary(dir.Path);
        second.Preload(names);
        Assert.Equal((0, names.Length), (second.Stats.Drawn, second.Stats.LoadedFromDisk));
        foreach (var n in names)
        {
            var a = first.Get(n)!;
            var b = second.Get(n)!;
            Assert.Equal((a.FrameWidth, a.FrameHeight, a.Trim, a.Density), (b.FrameWidth, b.FrameHeight, b.Trim, b.Density));
            Assert.Equal(a.Rgba, b.Rgba);
        }
        // Pins real values: two libraries that had both lost the density or the trim would still
        // agree with each other above.
        Assert.Equal(2, second.Get("Item/Lips/3/Hot")!.Density);
        Assert.True(second.Get("Item/Shoes/2/Premium")!.IsTrimmed);
    }

    [Fact]
    public void Release_memory_keeps_the_disk_copy()
    {
        using var dir = new TempDir();
        var lib = new ArtLibrary(dir.Path);
        var before = lib.Get("UI/Star")!;
        Assert.Same(before, lib.Get("UI/Star"));
        lib.ReleaseMemory();
        var after = lib.Get("UI/Star")!;
        // A different object shows the memory copy was really dropped; the counters below show the
        // replacement was read from disk, not drawn again.
        Assert.NotSame(before, after);
        Assert.Equal(before.Rgba, after.Rgba);
        Assert.Equal((1, 1), (lib.Stats.Drawn, lib.Stats.LoadedFromDisk));
    }

    public static TheoryData<string> Damage() => ["truncate-payload", "truncate-header", "empty", "flip-pixel", "bad-magic", "wrong-size-field"];

    /// <summary>
    /// Each kind of damage must lead to the same outcome: the file is rejected, the picture is
    /// redrawn and a good file takes its place.
    /// </summary>
    [Theory]
    [MemberData(nameof(Damage))]
    public void Damaged_cache_file_is_redrawn_and_replaced(string damage)
    {
        using var dir = new TempDir();
        var stub = new StubFamily("stub", 1, 10);
        var original = new ArtLibrary(dir.Path, [stub]).Get("stub/A")!;
        var file = SoleCacheFile(dir.Path, "stub");
        var bytes = File.ReadAllBytes(file);
        switch (damage)
        {
            case "truncate-payload": bytes = bytes[..^7]; break;
            case "truncate-header": bytes = bytes[..20]; break;
            case "empty": bytes = []; break;
            // One flipped bit near the end leaves the length and the header intact, so only a
            // check that covers the pixel data can notice it.
            case "flip-pixel": bytes[^9] ^= 0x40; break;
            case "bad-magic": bytes[0] ^= 0xFF; break;
            case "wrong-size-field": bytes[12] = 7; break;
        }
        File.WriteAllBytes(file, bytes);

        var reopened = new ArtLibrary(dir.Path, [stub]);
        var redrawn = reopened.Get("stub/A")!;
        Assert.Equal(original.Rgba, redrawn.Rgba);
        Assert.Equal((1, 1, 0), (reopened.Stats.Drawn, reopened.Stats.RejectedCacheFiles, reopened.Stats.LoadedFromDisk));

        // Had the bad file stayed in place, this library would have to draw again; 0 drawn and 1
        // loaded show that it was replaced.
        var third = new ArtLibrary(dir.Path, [stub]);
        Assert.Equal(original.Rgba, third.Get("stub/A")!.Rgba);
        Assert.Equal((0, 1), (third.Stats.Drawn, third.Stats.LoadedFromDisk));
    }

    [Fact]
    public void Shapes_come_from_the_headers_and_pixels_are_streamed_without_being_kept()
    {
        using var dir = new TempDir();
        string[] names = ["Item/Lips/3/Hot", "UI/PanelMaroon", "Char/Body/7"];
        var first = new ArtLibrary(dir.Path);
        var drawn = names.ToDictionary(n => n, n => first.Get(n)!);

        var second = new ArtLibrary(dir.Path);
        // ShapeOf answers from the file header, so asking for three shapes leaves both counters at
        // 0.
        foreach (var n in names) Assert.Equal(drawn[n].Shape, second.ShapeOf(n));
        Assert.Equal((0, 0), (second.Stats.Drawn, second.Stats.LoadedFromDisk));

        foreach (var n in names)
        {
            byte[]? seen = null;
            // The pixels are copied inside the callback because they are compared only after it
            // has returned.
            Assert.True(second.UsePixels(n, (w, h, rgba) => { Assert.Equal((drawn[n].Width, drawn[n].Height), (w, h)); seen = rgba.ToArray(); }));
            Assert.Equal(drawn[n].Rgba, seen);
        }
        // Three loads, one for each UsePixels call, and no memory hits: the earlier ShapeOf calls
        // left no picture behind to reuse.
        Assert.Equal((0, names.Length, 0), (second.Stats.Drawn, second.Stats.LoadedFromDisk, second.Stats.MemoryHits));
        Assert.False(second.UsePixels("UI/NoSuchThing", (_, _, _) => Assert.Fail("unknown sprite")));
    }

    [Fact]
    public void Streaming_a_file_with_a_sound_header_but_damaged_pixels_redraws_it()
    {
        using var dir = new TempDir();
        var stub = new StubFamily("stub", 1, 10);
        var original = new ArtLibrary(dir.Path, [stub]).Get("stub/A")!;
        var file = SoleCacheFile(dir.Path, "stub");
        var bytes = File.ReadAllBytes(file);
        bytes[^9] ^= 0x40;
        File.WriteAllBytes(file, bytes);

        var reopened = new ArtLibrary(dir.Path, [stub]);
        // The shape is still right because the damaged byte lies outside the header; the damage
        // comes to light only when the pixels are read.
        Assert.Equal(original.Shape, reopened.ShapeOf("stub/A"));
        byte[]? seen = null;
        Assert.True(reopened.UsePixels("stub/A", (_, _, rgba) => seen = rgba.ToArray()));
        Assert.Equal(original.Rgba, seen);
        Assert.Equal((1, 1), (reopened.Stats.Drawn, reopened.Stats.RejectedCacheFiles));
        Assert.Equal(original.Rgba, new ArtLibrary(dir.Path, [stub]).Get("stub/A")!.Rgba);
    }

    [Fact]
    public void Bumping_a_family_version_redraws_only_that_family()
    {
        using var dir = new TempDir();
        var first = new ArtLibrary(dir.Path, [new StubFamily("one", 1, 0), new StubFamily("two", 1, 50)]);
        first.Preload(["one/A", "two/A"]);

        // Same id and shade as before, so the redraw can be put down to the version alone. Both
        // stubs are new, so their counts start at 0.
        var bumped = new StubFamily("one", 2, 0);
        var unchanged = new StubFamily("two", 1, 50);
        var second = new ArtLibrary(dir.Path, [bumped, unchanged]);
        second.Preload(["one/A", "two/A"]);
        Assert.Equal((1, 0), (bumped.Draws, unchanged.Draws));
        Assert.Equal(1, second.Stats.LoadedFromDisk);
    }

    [Fact]
    public void Unwritable_cache_directory_still_serves_sprites()
    {
        using var dir = new TempDir();
        // A plain file where the directory should be makes the cache unusable whatever rights the
        // user has.
        var blocker = Path.Combine(dir.Path, "file-not-dir");
        File.WriteAllText(blocker, "x");
        var lib = new ArtLibrary(blocker);
        Assert.NotNull(lib.Get("UI/Tick"));
    }

    [Fact]
    public void Concurrent_gets_of_one_name_draw_it_once()
    {
        var stub = new StubFamily("par", 1, 3);
        var lib = new ArtLibrary(null, [stub]);
        var results = new ArtImage?[32];
        // Many of these calls may arrive before the picture exists; they must share one draw and
        // receive the same object.
        Parallel.For(0, results.Length, i => results[i] = lib.Get("par/B"));
        Assert.Equal(1, stub.Draws);
        Assert.All(results, r => Assert.Same(results[0], r));
    }
}

public class WarmUpTests
{
    [Fact]
    public void Warm_up_draws_only_what_the_disk_lacks_and_keeps_nothing_in_memory()
    {
        using var dir = new TempDir();
        var family = new StubFamily("Stub", 1, 10);
        var lib = new ArtLibrary(dir.Path, [family]);
        lib.Get("Stub/A"); // already drawn and cached
        // Stub/A is on disk already and Nope/C belongs to no family, so only Stub/B is drawn: the
        // result is 1 and the draws in all are 2.
        Assert.Equal(1, lib.WarmDiskCache(["Stub/A", "Stub/B", "Nope/C"], 2, CancellationToken.None));
        Assert.Equal(2, family.Draws);
        Assert.Equal(0, lib.WarmDiskCache(["Stub/A", "Stub/B"], 2, CancellationToken.None));

        // A later start reads the warmed picture instead of drawing it.
        var later = new ArtLibrary(dir.Path, [family]);
        Assert.NotNull(later.Get("Stub/B"));
        Assert.Equal(2, family.Draws);
        Assert.Equal(1, later.Stats.LoadedFromDisk);
    }

    [Fact]
    public void A_cancelled_warm_up_stops_without_throwing()
    {
        using var dir = new TempDir();
        using var cancel = new CancellationTokenSource();
        // Cancelled before the call, so nothing is drawn and the result is 0 rather than an
        // exception.
        cancel.Cancel();
        var lib = new ArtLibrary(dir.Path, [new StubFamily("Stub", 1, 10)]);
        Assert.Equal(0, lib.WarmDiskCache(["Stub/A", "Stub/B"], 2, cancel.Token));
        Assert.Equal(0, new ArtLibrary(null).WarmDiskCache(["UI/Coin"], 1, CancellationToken.None)); // no disk, nothing to warm
    }
}

public class CacheSpaceTests
{
    [Fact]
    public void Under_the_free_space_margin_nothing_is_cached_and_the_pictures_are_still_drawn()
    {
        using var dir = new TempDir();
        var family = new StubFamily("Stub", 1, 10);
        // A margin larger than any disk: the cache is always "nearly full".
        var art = new ArtLibrary(dir.Path, [family], freeSpaceMargin: long.MaxValue / 2);
        Assert.NotNull(art.Get("Stub/A"));
        // Nothing can be stored, so warming does no work. Were Stub/B drawn here as well, the
        // final count would be 3 instead of 2.
        Assert.Equal(0, art.WarmDiskCache(["Stub/B"], 1, CancellationToken.None));
        Assert.True(art.CacheStopped);
        Assert.Empty(Directory.GetFiles(dir.Path));
        Assert.NotNull(art.Get("Stub/B"));
        Assert.Equal(2, family.Draws);
    }

    [UnixFact]
    [System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
    public void Cache_files_are_the_users_alone()
    {
        using var dir = new TempDir();
        // A subdirectory that does not exist yet, so that the library creates it and the mode
        // tested is the one the library gives it, not that of the temporary directory.
        var cache = Path.Combine(dir.Path, "cache");
        new ArtLibrary(cache, [new StubFamily("Stub", 1, 10)]).Get("Stub/A");
        Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute, File.GetUnixFileMode(cache));
        Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(Assert.Single(Directory.GetFiles(cache))));
    }
}
