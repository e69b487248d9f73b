/*
 * Passes gameplay events to AnalyticsLog and reports player retention. The service's Start calls
 * SendRetentionEvent, which measures from a first-start stamp kept in PlayerKeys as invariant tick
 * text.
 */
using System.Globalization;
using BridalStudio.Engine;
using BridalStudio.Game.Analytics;
using BridalStudio.Game.Core;

namespace BridalStudio.Game.Ads;

public sealed partial class AssignAdIds_CB
{
    public void SendAnalytics(string eventName, string callingFrom, string anyValue) =>
        AnalyticsLog.Event(eventName, callingFrom, anyValue);

    public void LevelStart(string LevelName, string LevelNum = "") =>
        AnalyticsLog.Event("LevelStart", new Dictionary<string, string> { ["LevelName"] = LevelName, ["LevelNum"] = LevelNum });

    public void LevelComplete(string LevelName, string LevelNum = "") =>
        AnalyticsLog.Event("LevelComplete", new Dictionary<string, string> { ["LevelName"] = LevelName, ["LevelNum"] = LevelNum });

    /// <summary>
    /// Remembers the first start and reports the days since it, fractional, every time the service starts.
    /// </summary>
    private static void SendRetentionEvent()
    {
        var now = Clock.Now;
        if (!TryReadStartDate(out var first))
        {
            // A missing or unreadable stamp is replaced by the current time, so this start reports
            // 0 days and later ones count from here.
            first = now;
            PlayerKeys.StartDate.Set(now.Ticks.ToString(CultureInfo.InvariantCulture));
        }
        // A start 36 hours after the stamp reports 1.5; a clock set back before the stamp gives a
        // negative number.
        double days = (now - first).TotalDays;
        AnalyticsLog.Event("Self Retention", "AssignAdIds", days.ToString("R", CultureInfo.InvariantCulture));
    }

    private static bool TryReadStartDate(out DateTime first)
    {
        first = default;
        if (!PlayerKeys.StartDate.Exists) return false;
        string text = PlayerKeys.StartDate.Get();
        // The range test comes before the DateTime constructor, which throws on ticks outside
        // these bounds.
        if (long.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out long ticks)
            && ticks >= DateTime.MinValue.Ticks && ticks <= DateTime.MaxValue.Ticks)
        {
            first = new DateTime(ticks, DateTimeKind.Local);
            return true;
        }
        Log.Warning($"StartDate \"{text}\" is not a time stamp; counting retention from now.");
        return false;
    }
}
