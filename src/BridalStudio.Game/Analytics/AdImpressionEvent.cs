/*
 * Turns an ad impression into one analytics event whose values are all strings, with revenue
 * formatted the same under any system culture.
 */
using System.Globalization;
using BridalStudio.Game.Ads;

namespace BridalStudio.Game.Analytics;

/// <summary>The ad-revenue event, sent for every impression the ad network reports.</summary>
public static class AdImpressionEvent
{
    public const string Name = "AD_IMPRESSION";

    /// <summary>
    /// Unknown revenue (null) goes out as an empty value, which keeps it distinct from a reported
    /// zero, sent as "0".
    /// </summary>
    public static void Send(AdImpression impression) =>
        AnalyticsLog.Event(Name, new Dictionary<string, string>
        {
            ["ad_platform"] = "ironSource",
            ["ad_source"] = impression.AdSource,
            ["ad_unit_name"] = impression.InstanceName,
            ["ad_format"] = impression.Kind.ToString(),
            ["currency"] = "USD",
            ["value"] = impression.RevenueUsd is { } revenue ? revenue.ToString("R", CultureInfo.InvariantCulture) : "",
        });
}
