using BridalStudio.Engine;

namespace BridalStudio.Game.Analytics;

/// <summary>
/// The attribution events. Their tokens are settings of the attribution account ("attribution.*"); an
/// event is recorded locally with its single partner parameter.
/// </summary>
public static class AdjustEventsManager
{
    public static string adjustEventModeCompetition => Token("adjustEventModeCompetition");
    public static string adjustEventModeStories => Token("adjustEventModeStories");
    public static string adjustEventModeWardrobe => Token("adjustEventModeWardrobe");

    public static void CallCustomEvent(string eventToken, string eventName, string message)
    {
        AnalyticsLog.Event("attribution", new Dictionary<string, string> { ["token"] = eventToken, [eventName] = message });
        Log.Message("Adjust custom event sent, token: " + eventToken + " eventName: " + eventName + " message: " + message);
    }

    public static string message(string message) => "User " + message;

    private static string Token(string name) => Settings.GetString("attribution." + name, "");
}
