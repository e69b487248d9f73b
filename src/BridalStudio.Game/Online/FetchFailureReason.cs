namespace BridalStudio.Game.Online;

/// <summary>Why the last fetch failed: an error of any kind, or the minimum interval between fetches.</summary>
public enum FetchFailureReason
{
    None,
    Error,
    Throttled,
}
