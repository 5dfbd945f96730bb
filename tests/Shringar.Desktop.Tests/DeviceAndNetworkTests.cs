/*
 * Checks the low-memory notice, the cached reachability answer and the rule for which addresses
 * count as a connection. Memory use, the network probe and the clock are passed in as delegates
 * over captured variables, so a test moves time by assigning `now` and then polls or reads again.
 */
using System.Net;
using Shringar.Desktop.Platform;

namespace Shringar.Desktop.Tests;

public sealed class DeviceAndNetworkTests
{
    private const long Mb = 1024 * 1024;

    [Fact]
    public void Low_memory_fires_once_per_crossing_and_samples_at_most_every_two_seconds()
    {
        long workingSet = 100 * Mb, now = 0;
        var device = new DesktopDeviceInfo(500, () => workingSet, () => now);
        var raised = 0;
        device.LowMemory += () => raised++;

        // (time ms, working set MB, notices so far)
        (long At, long Used, int Expected)[] frames =
        [
            (0, 100, 0),
            (100, 600, 0),    // over, but sampled 100 ms ago
            (2000, 600, 1),   // crossing seen
            (4000, 700, 1),   // still over: no repeat
            (6000, 480, 1),   // just under: not yet re-armed
            (8000, 600, 1),
            (10000, 300, 1),  // well under: re-armed
            (12000, 501, 2),  // a new crossing
        ];
        // The rows form one sequence on one device, so their order matters: each result depends on
        // the last sample time and on whether the notice is armed.
        foreach (var (at, used, expected) in frames)
        {
            now = at;
            workingSet = used * Mb;
            device.Poll();
            Assert.Equal(expected, raised);
        }
    }

    [Fact]
    public void A_zero_limit_never_raises_and_memory_size_is_plausible()
    {
        // The working set is as large as possible, so any limit other than "off" would raise the
        // notice.
        var device = new DesktopDeviceInfo(0, () => long.MaxValue, () => 0);
        device.LowMemory += () => Assert.Fail("raised with the notice turned off");
        device.Poll();
        Assert.InRange(new DesktopDeviceInfo(512).SystemMemoryMb, 64, int.MaxValue);
    }

    [Fact]
    public void Reachability_is_cached_for_two_seconds_and_offline_wins()
    {
        var probes = 0;
        long now = 0;
        // The probe answers true on odd calls and false on even ones, so a changed answer proves a
        // new probe ran.
        var network = new DesktopNetwork(false, () => ++probes % 2 == 1, () => now);
        Assert.True(network.IsReachable);
        now = 1999;
        Assert.True(network.IsReachable);
        Assert.Equal(1, probes);
        now = 2000;
        Assert.False(network.IsReachable);
        Assert.Equal(2, probes);

        var offline = new DesktopNetwork(true, () => { probes++; return true; }, () => now);
        Assert.False(offline.IsReachable);
        // The count is still 2: offline mode answers without probing at all.
        Assert.Equal(2, probes);

        _ = new DesktopNetwork().IsReachable; // the real interface scan must not throw here
    }

    [Theory]
    [InlineData("127.0.0.1", false)]
    [InlineData("::1", false)]
    [InlineData("169.254.10.20", false)]
    [InlineData("fe80::1", false)]
    [InlineData("192.168.1.20", true)]
    [InlineData("2001:db8::5", true)]
    public void Only_routable_addresses_count(string address, bool routable) =>
        Assert.Equal(routable, DesktopNetwork.IsRoutable(IPAddress.Parse(address)));
}
