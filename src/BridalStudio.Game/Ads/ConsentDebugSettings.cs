namespace BridalStudio.Game.Ads;

/// <summary>A test set-up of the consent platform: the region it pretends the listed test devices are in.</summary>
public sealed record ConsentDebugSettings(DebugGeography DebugGeography, IReadOnlyList<string> TestDeviceHashedIds);
