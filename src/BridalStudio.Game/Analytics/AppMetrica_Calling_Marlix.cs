using BridalStudio.Engine;

#pragma warning disable CS8981 // the game's own lower-case name

namespace BridalStudio.Game.Analytics;

/// <summary>
/// The analytics front's records of the privacy panel and the mode starts, recorded with the other analytics
/// events (and sent with them when the player allows it).
/// </summary>
public static class AppMetrica_Calling_Marlix
{
    public enum Scenes
    {
        SplashLoading = 1,
        MainSelection = 2,
    }

    public enum privacystate
    {
        Accepted = 1,
        VisitWebsite = 2,
        AdsPersonalized = 3,
        NonPersonalized = 4,
    }

    /// <summary>The record scene → ("PrivacyPolicyPanel" → state).</summary>
    public static void ReportPrivacyEvent(Scenes Scene, privacystate PrivacyState) =>
        AnalyticsLog.Event(Scene.ToString(), "PrivacyPolicyPanel", PrivacyState.ToString());

    /// <summary>The mode-selection record "MainSelection" → (selection → status).</summary>
    public static void SendEvent_MainSelection(string MainSelection, string SelectionName, string status)
    {
        try { AnalyticsLog.Event(MainSelection, SelectionName, status); }
        catch (Exception e) { Log.Message(e.Message); }
    }

    /// <summary>Kept for callers; records nothing.</summary>
    public static void ReportEvent(string myevent)
    {
    }
}
