using BridalStudio.Engine;

namespace BridalStudio.Game.Analytics;

public enum AdType
{
    Banner = 0,
    Interstitial = 1,
    Rewarded = 2,
}

public enum AdAction
{
    Request = 0,
    Loaded = 1,
    Show = 2,
    Clicked = 3,
}

/// <summary>Writes one line for every ad event, what kind of ad and what happened to it, and records it as the analytics event "Ads".</summary>
public sealed class AddReporting
{
    public static AddReporting instace { get; } = new();

    /// <summary>Logs "Ads : " and the one-entry record, as in "Ads : {"Interstitial":"Request"}".</summary>
    public void ReportAdEvent(AdType adType, AdAction adAction)
    {
        Log.Message("Ads : {\"" + adType + "\":\"" + adAction + "\"}");
        AnalyticsLog.Event(EventName, adType.ToString(), adAction.ToString());
    }

    public const string EventName = "Ads";
}
