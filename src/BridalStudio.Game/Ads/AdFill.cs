namespace BridalStudio.Game.Ads;

/// <summary>How the simulated network answers: ads load and play, no ad is ever filled, or shows fail.</summary>
public enum AdFill
{
    Ready,
    None,
    Fail,
}
