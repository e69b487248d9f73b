namespace BridalStudio.Engine;

/// <summary>A network that is never reachable.</summary>
public sealed class OfflineNetwork : INetwork
{
    public NetworkReachability Reachability => NetworkReachability.NotReachable;

    public Task<int?> PingAsync(string host) => Task.FromResult<int?>(null);
}
