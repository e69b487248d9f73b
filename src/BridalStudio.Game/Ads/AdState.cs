namespace BridalStudio.Game.Ads;

/// <summary>Where one ad slot of the simulated network stands.</summary>
public enum AdState
{
    NotLoaded,
    Loading,
    Ready,
    Showing,
    /// <summary>A rewarded kind whose countdown has ended: still on screen, reward earned.</summary>
    Rewarded,
    Closed,
    Failed,
}
