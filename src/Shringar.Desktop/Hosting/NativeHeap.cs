using System.Runtime;
using System.Runtime.InteropServices;

namespace Shringar.Desktop.Hosting;

/// <summary>
/// Keeps picture-sized native buffers from staying resident. glibc raises its mmap threshold each time a
/// big block is freed, after which every later picture buffer comes from the heap and lingers there as
/// fragments; pinning the threshold at 128 KiB hands each one back to the system as soon as it is freed.
/// </summary>
internal static partial class NativeHeap
{
    private const int M_MMAP_THRESHOLD = -3;

    public static void KeepBigBlocksOutOfTheHeap()
    {
        if (!OperatingSystem.IsLinux()) return;
        try { _ = mallopt(M_MMAP_THRESHOLD, 128 * 1024); }
        catch (DllNotFoundException) { }
        catch (EntryPointNotFoundException) { }
    }

    /// <summary>After a burst of drawing: compacts the managed heap and returns free native pages.</summary>
    public static void GiveBack()
    {
        GCSettings.LargeObjectHeapCompactionMode = GCLargeObjectHeapCompactionMode.CompactOnce;
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        if (!OperatingSystem.IsLinux()) return;
        try { _ = malloc_trim(0); }
        catch (DllNotFoundException) { }
        catch (EntryPointNotFoundException) { }
    }

    [LibraryImport("libc", EntryPoint = "mallopt")]
    private static partial int mallopt(int param, int value);

    [LibraryImport("libc", EntryPoint = "malloc_trim")]
    private static partial int malloc_trim(nuint pad);
}
