namespace BridalStudio.Game.Analytics;

/// <summary>One analytics event as recorded: its name, its parameters and the local time it was sent.</summary>
public sealed record AnalyticsEvent(string Name, IReadOnlyDictionary<string, string> Parameters, DateTime At);
