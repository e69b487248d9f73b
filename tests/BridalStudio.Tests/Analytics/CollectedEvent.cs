using System.Net;
using System.Net.Sockets;

namespace BridalStudio.Tests.Analytics;

/// <summary>One event as the backend stored it.</summary>
public sealed record CollectedEvent(string BatchId, long Id, string Name, IReadOnlyDictionary<string, string> Params);

public static class LoopbackPort
{
    /// <summary>A 127.0.0.1 port nobody listens on right now.</summary>
    public static int Free()
    {
        var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        int port = ((IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();
        return port;
    }
}
