namespace BridalStudio.Game.Ads;

/// <summary>One impression as the ad network reports it: who served it, in which slot, of what kind, for how much.</summary>
public sealed record AdImpression(string AdSource, string InstanceName, AdKind Kind, double? RevenueUsd)
{
    /// <summary>The network's name for itself.</summary>
    public const string SimulatedSource = "SimulatedNetwork";
}
