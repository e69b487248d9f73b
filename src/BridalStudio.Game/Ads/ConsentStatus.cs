namespace BridalStudio.Game.Ads;

/// <summary>The consent state as the consent platform knows it.</summary>
public enum ConsentStatus
{
    Unknown,
    NotRequired,
    Required,
    Obtained,
}
