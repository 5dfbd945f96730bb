using System.Collections.Concurrent;
using System.Diagnostics;
using Shringar.Art.Families;
using Shringar.Art.Families.Wardrobe;

namespace Shringar.Art;

/// <summary>
/// Every sprite of the game by resource path ("UI/ButtonPink", "Bg/Hub", ...). Sprites are drawn on first
/// use, kept in memory, and written to the disk cache so the next start only reads them back.
/// Safe to call from several threads.
/// </summary>
public sealed class ArtLibrary
{
    private readonly ISpriteFamily[] _families;
    private readonly DiskCache? _disk;
    private readonly ConcurrentDictionary<string, Lazy<ArtImage?>> _memory = new(StringComparer.Ordinal);
    private readonly ConcurrentDictionary<string, ArtShape> _shapes = new(StringComparer.Ordinal);
    // Every family's list of names is long to build and needed only by the cache's warm-up.
    private readonly Lazy<string[]> _known;

    public ArtLibrary(string? cacheDirectory) : this(cacheDirectory, DefaultFamilies()) { }

    internal ArtLibrary(string? cacheDirectory, IEnumerable<ISpriteFamily> families, long freeSpaceMargin = DiskCache.FreeSpaceMargin)
    {
        _families = families.ToArray();
        _known = new(() => _families.SelectMany(f => f.Names).Distinct(StringComparer.Ordinal).Order(StringComparer.Ordinal).ToArray());
        if (cacheDirectory is not null)
        {
            try { _disk = new DiskCache(cacheDirectory, freeSpaceMargin); }
            catch (IOException) { _disk = null; }
            catch (UnauthorizedAccessException) { _disk = null; }
        }
    }

    internal static ISpriteFamily[] DefaultFamilies()
    {
        var items = Catalogue.Families();
        return
        [
            new UiKitFamily(), new BackgroundFamily(), new SplashBgFamily(), new SplashGirlFamily(), new LogoFamily(),
            new CharacterFamily(), .. items, new IconFamily(items.SelectMany(f => f.Sets)), new WardrobeUiFamily(), new Families.Events.EventCardFamily(), new Families.Events.AvatarFamily(),
            new Families.Duel.OpponentFamily(), new Families.Duel.FlagFamily(), new Families.Duel.DuelFamily(),
            new Families.Rewards.RewardFamily(), new Families.Rewards.ChestFamily(),
            new Families.Rewards.DeckFamily(), new Families.Rewards.GiftFamily(), new Families.Duel.RankFamily(),
            .. Families.Decoration.DecorFamily.All(),
            new Families.Tools.ToolFamily(),
        ];
    }

    public IReadOnlyCollection<string> KnownNames => _known.Value;

    /// <summary>True once the disk got too full to cache on: pictures are drawn and kept in memory only.</summary>
    public bool CacheStopped => _disk is { Stopped: true };
    public ArtStats Stats { get; } = new();

    public bool Exists(string name) => FamilyOf(name) is not null;

    public ArtImage? Get(string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        if (_memory.TryGetValue(name, out var hit) && hit.IsValueCreated)
        {
            Stats.AddMemoryHit();
            return hit.Value;
        }
        var family = FamilyOf(name);
        if (family is null) return null;
        return _memory.GetOrAdd(name, n => new Lazy<ArtImage?>(() => Produce(family, n), LazyThreadSafetyMode.ExecutionAndPublication)).Value;
    }

    /// <summary>
    /// A sprite's shape without holding its pixels: the cache file's header is enough. A sprite not cached
    /// yet is drawn and stored, and its pixels are let go again once the disk holds them.
    /// </summary>
    public ArtShape? ShapeOf(string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        if (_shapes.TryGetValue(name, out var known)) return known;
        if (_memory.TryGetValue(name, out var hit) && hit.IsValueCreated)
            return hit.Value is { } held ? _shapes[name] = held.Shape : null;
        var family = FamilyOf(name);
        if (family is null) return null;
        if (_disk is not null && _disk.TryReadShape(family, name, out var shape)) return _shapes[name] = shape;
        if (Get(name) is not { } image) return null;
        if (_disk is not null && _disk.Has(family, name)) Forget(name);
        return _shapes[name] = image.Shape;
    }

    /// <summary>Straight RGBA pixels, valid only during the call.</summary>
    public delegate void PixelUse(int width, int height, ReadOnlySpan<byte> straightRgba);

    /// <summary>
    /// Hands a sprite's pixels to <paramref name="use"/> and keeps none of them afterwards: a cached sprite
    /// is read into a scratch buffer freed on return, so uploading a texture leaves no copy on the managed
    /// heap. Answers false when the sprite is unknown.
    /// </summary>
    public bool UsePixels(string name, PixelUse use)
    {
        ArgumentNullException.ThrowIfNull(name);
        ArgumentNullException.ThrowIfNull(use);
        var family = FamilyOf(name);
        if (family is null) return false;
        var triedDisk = false;
        if (!(_memory.TryGetValue(name, out var hit) && hit.IsValueCreated) && _disk is not null)
        {
            triedDisk = true;
            long t0 = Stopwatch.GetTimestamp();
            var outcome = _disk.TryUse(family, name, use);
            long dt = Stopwatch.GetTimestamp() - t0;
            if (outcome == DiskCache.Outcome.Loaded)
            {
                Stats.AddLoad(dt);
                return true;
            }
            Stats.AddLoadMiss(dt);
            if (outcome == DiskCache.Outcome.Rejected) Stats.AddRejected();
        }
        // A file just found missing or damaged is not read a second time.
        var image = triedDisk
            ? _memory.GetOrAdd(name, n => new Lazy<ArtImage?>(() => DrawAndStore(family, n), LazyThreadSafetyMode.ExecutionAndPublication)).Value
            : Get(name);
        if (image is null) return false;
        _shapes[name] = image.Shape;
        use(image.Width, image.Height, image.Rgba);
        Forget(name);
        return true;
    }

    public void Preload(IEnumerable<string> names)
    {
        ArgumentNullException.ThrowIfNull(names);
        var list = names.Distinct(StringComparer.Ordinal).Where(n => !_memory.ContainsKey(n) && Exists(n)).ToArray();
        // Cached sprites are read on few threads: reading is bound by memory bandwidth and page faults, and
        // more readers only contend. Drawing is CPU-bound, so the misses fan out over every core, biggest first.
        var cached = _disk is null ? [] : list.Where(n => _disk.Has(FamilyOf(n)!, n)).ToArray();
        Parallel.ForEach(cached, new ParallelOptions { MaxDegreeOfParallelism = LoadThreads }, n => Get(n));
        var toDraw = list.Except(cached, StringComparer.Ordinal)
            .OrderByDescending(n => n.StartsWith("UI/", StringComparison.Ordinal) ? 0 : 1).ToArray();
        Parallel.ForEach(toDraw, new ParallelOptions { MaxDegreeOfParallelism = Math.Max(1, Environment.ProcessorCount - 1) }, n => Get(n));
    }

    private const int LoadThreads = 2;

    public void ReleaseMemory() => _memory.Clear();

    /// <summary>How many of the named pictures the disk cache does not hold yet (none without a disk cache).</summary>
    public int MissingFromDisk(IEnumerable<string> names)
    {
        ArgumentNullException.ThrowIfNull(names);
        if (_disk is null) return 0;
        return names.Distinct(StringComparer.Ordinal).Count(n => FamilyOf(n) is { } f && !_disk.Has(f, n));
    }

    /// <summary>
    /// Draws into the disk cache every named sprite it does not hold yet, without keeping the pixels in
    /// memory, so that pictures shown later load instead of being drawn in the middle of play, in the order
    /// given. Meant for a
    /// background thread; stops early when cancelled. Answers how many sprites it drew.
    /// </summary>
    public int WarmDiskCache(IEnumerable<string> names, int threads, CancellationToken cancel)
    {
        ArgumentNullException.ThrowIfNull(names);
        if (_disk is null) return 0;
        var drawn = 0;
        var todo = names.Distinct(StringComparer.Ordinal)
            .Select(n => (Name: n, Family: FamilyOf(n)))
            .Where(x => x.Family is not null && !_memory.ContainsKey(x.Name) && !_disk.Has(x.Family!, x.Name))
            .ToArray();
        try
        {
            // One at a time, in the caller's order: what is shown soonest is cached first.
            var inOrder = Partitioner.Create(todo, EnumerablePartitionerOptions.NoBuffering);
            Parallel.ForEach(inOrder, new ParallelOptions { MaxDegreeOfParallelism = Math.Max(1, threads), CancellationToken = cancel }, x =>
            {
                if (_disk.Stopped || _memory.ContainsKey(x.Name) || _disk.Has(x.Family!, x.Name)) return;
                long d0 = Stopwatch.GetTimestamp();
                var image = x.Family!.Draw(x.Name);
                Stats.AddDraw(Stopwatch.GetTimestamp() - d0);
                _disk.Store(x.Family, x.Name, image);
                Interlocked.Increment(ref drawn);
            });
        }
        catch (OperationCanceledException) { }
        return drawn;
    }

    /// <summary>Drops one sprite's pixels from memory (once they live on the GPU); the disk cache keeps them.</summary>
    public void Forget(string name) => _memory.TryRemove(name, out _);

    private ISpriteFamily? FamilyOf(string name)
    {
        foreach (var f in _families)
            if (f.Accepts(name)) return f;
        return null;
    }

    private ArtImage? Produce(ISpriteFamily family, string name)
    {
        if (_disk is not null)
        {
            long t0 = Stopwatch.GetTimestamp();
            var outcome = _disk.TryLoad(family, name, out var cached);
            long dt = Stopwatch.GetTimestamp() - t0;
            if (outcome == DiskCache.Outcome.Loaded)
            {
                Stats.AddLoad(dt);
                return cached;
            }
            Stats.AddLoadMiss(dt);
            if (outcome == DiskCache.Outcome.Rejected) Stats.AddRejected();
        }
        return DrawAndStore(family, name);
    }

    private ArtImage DrawAndStore(ISpriteFamily family, string name)
    {
        long d0 = Stopwatch.GetTimestamp();
        var image = family.Draw(name);
        Stats.AddDraw(Stopwatch.GetTimestamp() - d0);
        _disk?.Store(family, name, image);
        return image;
    }
}
