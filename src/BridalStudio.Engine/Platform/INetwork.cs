namespace BridalStudio.Engine;

public interface INetwork
{
    NetworkReachability Reachability { get; }

    /// <summary>Round-trip time to <paramref name="host"/> in milliseconds, or null when no answer came.</summary>
    Task<int?> PingAsync(string host);
}
