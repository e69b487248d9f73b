namespace BridalStudio.Game.Online;

/// <summary>How the last fetch of the remote values ended.</summary>
public enum LastFetchStatus
{
    /// <summary>No fetch has ended yet.</summary>
    None,
    Success,
    Failure,
    Pending,
}
