using System.Globalization;
using BridalStudio.Engine;
using BridalStudio.Game.Core;
using BridalStudio.Game.Menus;

namespace BridalStudio.Game.Economy;

/// <summary>
/// How the economy stores and compares times. An instant is stored as a 64-bit date-time value in decimal
/// text (<see cref="DateTime.ToBinary"/> of the local time, which carries the instant and reads back in any
/// zone) and compared with the UTC clock; a day is the player's own local calendar date, so her rewards turn
/// over at her midnight wherever she is and whatever the daylight-saving rule does.
/// </summary>
public static class GameDates
{
    /// <summary>The stored form of an instant.</summary>
    public static string Instant(DateTime local) => local.ToBinary().ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// The UTC instant of a stored time: the binary form (local, UTC or plain ticks read as local time) or a
    /// written-out date; null when it is none of them.
    /// </summary>
    public static DateTime? ReadInstant(string? text)
    {
        if (string.IsNullOrWhiteSpace(text)) return null;
        if (long.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out long binary))
        {
            try
            {
                var t = DateTime.FromBinary(binary);
                return t.Kind == DateTimeKind.Utc ? t : DateTime.SpecifyKind(t, DateTimeKind.Local).ToUniversalTime();
            }
            catch (ArgumentException)
            {
                return null;
            }
        }
        if (DateTime.TryParse(text, CultureInfo.InvariantCulture, DateTimeStyles.RoundtripKind, out var parsed))
            return parsed.Kind == DateTimeKind.Utc ? parsed : DateTime.SpecifyKind(parsed, DateTimeKind.Local).ToUniversalTime();
        return null;
    }

    /// <summary>
    /// <paramref name="time"/> moved by <paramref name="by"/>, stopping at the first or last instant there is: a
    /// clock set near the end of the calendar (9999) counts on to its end instead of failing.
    /// </summary>
    public static DateTime Plus(DateTime time, TimeSpan by)
    {
        long ticks = by.Ticks;
        if (ticks > 0 && ticks > DateTime.MaxValue.Ticks - time.Ticks) return DateTime.SpecifyKind(DateTime.MaxValue, time.Kind);
        if (ticks < 0 && ticks < DateTime.MinValue.Ticks - time.Ticks) return DateTime.SpecifyKind(DateTime.MinValue, time.Kind);
        return time.AddTicks(ticks);
    }

    /// <summary>The player's local calendar date of today.</summary>
    public static DateTime Today => Clock.Now.Date;

    /// <summary>The date the calendar was last shown ("year", "month", "day"), or null when absent or unreadable.</summary>
    public static DateTime? ShownDate()
    {
        static int? Number(StringKey key) =>
            key.Exists && int.TryParse(key.Get(), NumberStyles.Integer, CultureInfo.InvariantCulture, out int n) ? n : null;
        if (Number(PlayerKeys.SavedYear) is not { } y || Number(PlayerKeys.SavedMonth) is not { } m || Number(PlayerKeys.SavedDay) is not { } d) return null;
        if (y is < 1 or > 9999 || m is < 1 or > 12 || d < 1 || d > DateTime.DaysInMonth(y, m)) return null;
        return new DateTime(y, m, d);
    }

    /// <summary>
    /// Records a showing of the calendar on <paramref name="localDate"/>, unless the date stored is later (the
    /// clock was set back): a stored date is never moved earlier, so setting the clock back and then right
    /// again never makes a second new day.
    /// </summary>
    public static void MarkShown(DateTime localDate)
    {
        if (ShownDate() is { } stored && stored > localDate.Date) return;
        StoreShownDate(localDate);
    }

    /// <summary>Stores a local date as the calendar's last showing ("yyyy", "MM", "dd").</summary>
    public static void StoreShownDate(DateTime localDate)
    {
        PlayerKeys.SavedYear.Set(localDate.ToString("yyyy", CultureInfo.InvariantCulture));
        PlayerKeys.SavedMonth.Set(localDate.ToString("MM", CultureInfo.InvariantCulture));
        PlayerKeys.SavedDay.Set(localDate.ToString("dd", CultureInfo.InvariantCulture));
    }

    /// <summary>
    /// A time left as two-digit hours, minutes and seconds; with the days in front when it is a day or more.
    /// Never negative: a time already past reads 00:00:00.
    /// </summary>
    public static string Countdown(TimeSpan left)
    {
        if (left < TimeSpan.Zero) left = TimeSpan.Zero;
        string clock = string.Format(CultureInfo.InvariantCulture, "{0:00}:{1:00}:{2:00}", left.Hours, left.Minutes, left.Seconds);
        return left.Days > 0 ? LanguageHandler.Format("timer.days", left.Days, clock) : clock;
    }
}
