namespace BridalStudio.Game.Ads;

public enum DebugGeography
{
    Disabled,
    EEA,
    NotEEA,
}

/// <summary>A test set-up of the consent platform: the region it pretends the listed test devices are in.</summary>
public sealed record ConsentDebugSettings(DebugGeography DebugGeography, IReadOnlyList<string> TestDeviceHashedIds);

/// <summary>What the game tells the consent platform when it asks for the consent state.</summary>
public sealed record ConsentRequestParameters(bool TagForUnderAgeOfConsent, ConsentDebugSettings? ConsentDebugSettings);
