using BridalStudio.Engine;

namespace BridalStudio.Game.Analytics;

/// <summary>
/// The attribution events. Their tokens are settings of the attribution account ("attribution.*"); an
/// event is recorded under its name with its single partner parameter and its token, and leaves the machine
/// with the other analytics events.
/// </summary>
public static class AdjustEventsManager
{
    public static string adjustEventModeCompetition => Token("adjustEventModeCompetition");
    public static string adjustEventModeStories => Token("adjustEventModeStories");
    public static string adjustEventModeWardrobe => Token("adjustEventModeWardrobe");
    public static string adjustEventStoryColorfulBridesmaids => Token("adjustEventStoryColorfulBridesmaids");
    public static string adjustEventStoryElegantLook => Token("adjustEventStoryElegantLook");
    public static string adjustEventStorySummerWedding => Token("adjustEventStorySummerWedding");
    public static string adjustEventStoryMargueriteWedding => Token("adjustEventStoryMargueriteWedding");
    public static string adjustEventStoryElegantBride => Token("adjustEventStoryElegantBride");
    public static string adjustEventStoryRepublicDay => Token("adjustEventStoryRepublicDay");
    public static string adjustEventLookSubmited => Token("adjustEventLookSubmited");

    /// <summary>The parameter that carries an attribution event's token beside its partner parameter.</summary>
    public const string TokenParameter = "adjust_token";

    public static void CallCustomEvent(string eventToken, string eventName, string message)
    {
        AnalyticsLog.Event(eventName, new Dictionary<string, string> { [eventName] = message, [TokenParameter] = eventToken });
        Log.Message("Adjust custom event sent, token: " + eventToken + " eventName: " + eventName + " message: " + message);
    }

    public static string message(string message) => "User " + message;

    /// <summary>
    /// The property's name is the end of the setting's key: adjustEventModeStories reads
    /// "attribution.adjustEventModeStories".
    /// </summary>
    private static string Token(string name) => Settings.GetString("attribution." + name, "");
}
