namespace BridalStudio.Game.Economy;

/// <summary>One category an event's locks hold: the items sold for coins and for a video, and whether its pass runs at start.</summary>
public sealed record EventLockCategory(string Name, IReadOnlyList<int> CoinItems, IReadOnlyList<int> VideoItems, bool RestoreAtStart);
