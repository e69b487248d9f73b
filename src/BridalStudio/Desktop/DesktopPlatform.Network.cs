using System.Net.NetworkInformation;
using BridalStudio.Engine;

namespace BridalStudio.Desktop;

internal sealed partial class DesktopPlatform
{
    private const int PingTimeoutMs = 2000;

    /// <summary>A desktop counts as connected; --network off puts an offline network in its place.</summary>
    public NetworkReachability Reachability => NetworkReachability.LocalArea;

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
}
