namespace BridalStudio.Game.Ads;

/// <summary>What the game tells the consent platform when it asks for the consent state.</summary>
public sealed record ConsentRequestParameters(bool TagForUnderAgeOfConsent, ConsentDebugSettings? ConsentDebugSettings);
