namespace BridalStudio.Game.Ads;

/// <summary>What the caller of one show hears back. Each notice comes at most once per show.</summary>
public sealed class AdShowCallbacks
{
    public Action? Shown { get; init; }

    public Action? Rewarded { get; init; }

    public Action? Closed { get; init; }

    public Action<string>? Failed { get; init; }

    /// <summary>The network counted the impression's revenue.</summary>
    public Action? Paid { get; init; }
}
