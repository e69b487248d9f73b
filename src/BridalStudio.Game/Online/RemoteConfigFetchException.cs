namespace BridalStudio.Game.Online;

/// <summary>Why a fetch of the remote values failed, in a sentence for the log.</summary>
public sealed class RemoteConfigFetchException(string message, FetchFailureReason reason = FetchFailureReason.Error) : Exception(message)
{
    public FetchFailureReason Reason { get; } = reason;
}
