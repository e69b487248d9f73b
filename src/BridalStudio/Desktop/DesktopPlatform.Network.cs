using System.Net.NetworkInformation;
using BridalStudio.Engine;

namespace BridalStudio.Desktop;

internal sealed partial class DesktopPlatform
{
    private const int PingTimeoutMs = 2000;

    /// <summary>
    /// What the system's own network interfaces say, so no packet leaves the machine to find out:
    /// a mobile-broadband link is a carrier, any other working link a local area; --network off puts an
    /// offline network in its place.
    /// </summary>
    public NetworkReachability Reachability => ReachabilityOf(Interfaces());

    public async Task<int?> PingAsync(string host)
    {
        if (string.IsNullOrWhiteSpace(host)) return null;
        try
        {
            using var ping = new Ping();
            var reply = await ping.SendPingAsync(host, PingTimeoutMs).ConfigureAwait(false);
            return reply.Status == IPStatus.Success ? (int)Math.Min(int.MaxValue, reply.RoundtripTime) : null;
        }
        catch (Exception e) when (e is PingException or ArgumentException or InvalidOperationException or NotSupportedException or System.Net.Sockets.SocketException)
        {
            Log.Message($"Ping {host}: no reply ({e.Message})");
            return null;
        }
    }

    /// <summary>The best link among the interfaces that are up; the loopback and tunnels reach no one.</summary>
    internal static NetworkReachability ReachabilityOf(IEnumerable<(NetworkInterfaceType Type, OperationalStatus Status)> interfaces)
    {
        var best = NetworkReachability.NotReachable;
        foreach (var (type, status) in interfaces)
        {
            if (status != OperationalStatus.Up || type is NetworkInterfaceType.Loopback or NetworkInterfaceType.Tunnel) continue;
            if (type is NetworkInterfaceType.Wwanpp or NetworkInterfaceType.Wwanpp2) best = best == NetworkReachability.NotReachable ? NetworkReachability.Carrier : best;
            else best = NetworkReachability.LocalArea;
        }
        return best;
    }

    private static IEnumerable<(NetworkInterfaceType, OperationalStatus)> Interfaces()
    {
        try
        {
            return NetworkInterface.GetAllNetworkInterfaces().Select(n => (n.NetworkInterfaceType, n.OperationalStatus)).ToArray();
        }
        catch (NetworkInformationException e)
        {
            Log.Message($"Network interfaces cannot be listed ({e.Message}); counted as offline.");
            return Array.Empty<(NetworkInterfaceType, OperationalStatus)>();
        }
    }
}
