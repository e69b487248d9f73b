namespace BridalStudio.Game.Ads;

/// <summary>The region the consent platform pretends a test device is in.</summary>
public enum DebugGeography
{
    Disabled,
    EEA,
    NotEEA,
}
