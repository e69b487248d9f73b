namespace BridalStudio.Game.Online;

/// <summary>Where the fetching of the remote values stands: the last fetch's status, the last good fetch's time and version, and a throttle's end.</summary>
public sealed record ConfigInfo(
    LastFetchStatus LastFetchStatus,
    FetchFailureReason LastFetchFailureReason,
    DateTime FetchTime,
    DateTime ThrottledEndTime,
    long Version)
{
    public static ConfigInfo Start { get; } = new(LastFetchStatus.None, FetchFailureReason.None, DateTime.MinValue, DateTime.MinValue, 0);
}
