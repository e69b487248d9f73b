using BridalStudio.Engine;

#pragma warning disable CS8981 // the game's own lower-case name

namespace BridalStudio.Game.Analytics;

/// <summary>
/// The analytics front's records of the privacy panel and the mode starts. They go to the local
/// analytics log only; no analytics service receives them.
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
}
