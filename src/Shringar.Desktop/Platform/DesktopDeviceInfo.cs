using System.Diagnostics;
using System.Globalization;
using Shringar.Engine.Platform;

namespace Shringar.Desktop.Platform;

/// <summary>
/// Machine memory and the low-memory notice. The main loop calls <see cref="Poll"/> every frame;
/// the working set is sampled at most every two seconds, and the notice fires once each time the
/// limit is passed (it re-arms after use falls back below 90% of the limit, so hovering at the
/// line does not repeat it).
/// </summary>
public sealed class DesktopDeviceInfo : IDeviceInfo
{
    internal const long SampleIntervalMs = 2000;

    private readonly long _limitBytes;
    private readonly Func<long> _workingSet;
    private readonly Func<long> _nowMs;
    private long _nextSampleMs = long.MinValue;
    private bool _over;

    /// <param name="lowMemoryLimitMb">Working set above which the game is told to shed memory; 0 or less turns the notice off.</param>
    public DesktopDeviceInfo(int lowMemoryLimitMb)
        : this(lowMemoryLimitMb, () => Environment.WorkingSet, () => Environment.TickCount64)
    {
    }

    internal DesktopDeviceInfo(int lowMemoryLimitMb, Func<long> workingSetBytes, Func<long> nowMs)
    {
        _limitBytes = lowMemoryLimitMb > 0 ? lowMemoryLimitMb * 1024L * 1024L : long.MaxValue;
        _workingSet = workingSetBytes;
        _nowMs = nowMs;
        SystemMemoryMb = ReadSystemMemoryMb();
    }

    public int SystemMemoryMb { get; }

    public event Action? LowMemory;

    /// <summary>Call once per frame on the main thread; raises <see cref="LowMemory"/> there.</summary>
    public void Poll()
    {
        if (_limitBytes == long.MaxValue) return;
        var now = _nowMs();
        if (now < _nextSampleMs) return;
        _nextSampleMs = now + SampleIntervalMs;

        var used = _workingSet();
        if (!_over && used > _limitBytes)
        {
            _over = true;
            LowMemory?.Invoke();
        }
        else if (_over && used < _limitBytes / 10 * 9)
        {
            _over = false;
        }
    }

    private static int ReadSystemMemoryMb()
    {
        // /proc/meminfo is the machine's memory; the GC figure can be a container or heap limit.
        if (OperatingSystem.IsLinux() && TryReadMemInfoKb(out var kb)) return ClampMb(kb / 1024);
        return ClampMb(GC.GetGCMemoryInfo().TotalAvailableMemoryBytes / (1024 * 1024));
    }

    private static bool TryReadMemInfoKb(out long kb)
    {
        kb = 0;
        try
        {
            foreach (var line in File.ReadLines("/proc/meminfo"))
            {
                if (!line.StartsWith("MemTotal:", StringComparison.Ordinal)) continue;
                var digits = line["MemTotal:".Length..].Trim().Split(' ')[0];
                return long.TryParse(digits, NumberStyles.None, CultureInfo.InvariantCulture, out kb) && kb > 0;
            }
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Debug.WriteLine($"meminfo: {ex.Message}");
        }
        return false;
    }

    private static int ClampMb(long mb) => (int)Math.Clamp(mb, 1, int.MaxValue);
}
