namespace BridalStudio.Game.Online;

/// <summary>Where an active remote value came from.</summary>
public enum ValueSource
{
    /// <summary>No default and nothing fetched: the value reads as false, 0 or "".</summary>
    Static,
    Default,
    Remote,
}
