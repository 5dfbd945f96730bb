using System.Net;
using System.Net.NetworkInformation;
using System.Net.Sockets;
using Shringar.Engine.Platform;

namespace Shringar.Desktop.Platform;

/// <summary>
/// Reachability as the machine's interfaces tell it: some interface is up, is not loopback or a
/// tunnel, and has a routable unicast address. Re-checked at most every two seconds.
/// </summary>
public sealed class DesktopNetwork : INetworkReachability
{
    internal const long CacheMs = 2000;

    private readonly bool _forceOffline;
    private readonly Func<bool> _probe;
    private readonly Func<long> _nowMs;
    private readonly object _gate = new();
    private long _validUntilMs = long.MinValue;
    private bool _reachable;

    /// <param name="forceOffline">The --offline option: the game behaves as if there were no network.</param>
    public DesktopNetwork(bool forceOffline = false)
        : this(forceOffline, HasUsableInterface, () => Environment.TickCount64)
    {
    }

    internal DesktopNetwork(bool forceOffline, Func<bool> probe, Func<long> nowMs)
    {
        _forceOffline = forceOffline;
        _probe = probe;
        _nowMs = nowMs;
    }

    public bool IsReachable
    {
        get
        {
            if (_forceOffline) return false;
            lock (_gate)
            {
                var now = _nowMs();
                if (now >= _validUntilMs)
                {
                    _reachable = _probe();
                    _validUntilMs = now + CacheMs;
                }
                return _reachable;
            }
        }
    }

    internal static bool HasUsableInterface()
    {
        try
        {
            foreach (var nic in NetworkInterface.GetAllNetworkInterfaces())
            {
                if (nic.OperationalStatus != OperationalStatus.Up) continue;
                if (nic.NetworkInterfaceType is NetworkInterfaceType.Loopback or NetworkInterfaceType.Tunnel) continue;
                foreach (var unicast in nic.GetIPProperties().UnicastAddresses)
                {
                    if (IsRoutable(unicast.Address)) return true;
                }
            }
        }
        catch (NetworkInformationException)
        {
        }
        return false;
    }

    // Link-local addresses appear on cables with nothing behind them.
    internal static bool IsRoutable(IPAddress address) => address.AddressFamily switch
    {
        AddressFamily.InterNetwork => !IPAddress.IsLoopback(address) && !(address.GetAddressBytes() is [169, 254, ..]),
        AddressFamily.InterNetworkV6 => !IPAddress.IsLoopback(address) && !address.IsIPv6LinkLocal,
        _ => false,
    };
}
