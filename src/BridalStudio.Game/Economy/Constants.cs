using BridalStudio.Engine;

namespace BridalStudio.Game.Economy;

/// <summary>The daily bonus's key names and their accessors.</summary>
public static class Constants
{
    public static string DAILY_BONUS_DONT_SHOW_AGAIN = "DAILY_BONUS_DONT_SHOW_AGAIN";
    public static string DAILY_BONUS_NUMBER = "DAILY_BONUS_NUMBER_";
    public static string DAILY_BONUS_LAST_TIME = "DAILY_BONUS_LAST_TIME_";

    public static void SetDailyBonusDontShowAgain(int value) => Prefs.SetInt(DAILY_BONUS_DONT_SHOW_AGAIN, value);

    /// <summary>
    /// A missing key reads as 1, the value DailyBonus needs before it offers a bonus.
    /// </summary>
    public static int GetDailyBonusDontShowAgain() => Prefs.GetInt(DAILY_BONUS_DONT_SHOW_AGAIN, 1);

    public static void SetDailyBonusNumber(int value) => Prefs.SetInt(DAILY_BONUS_NUMBER, value);

    public static int GetDailyBonusNumber() => Prefs.GetInt(DAILY_BONUS_NUMBER, 0);

    public static void SetDailyBonusLastTime(string value) => Prefs.SetString(DAILY_BONUS_LAST_TIME, value);

    public static string GetDailyBonusLastTime() => Prefs.GetString(DAILY_BONUS_LAST_TIME, "");

    /// <summary>Whether a last bonus time is stored that can be read: one that cannot (damaged, or of another type) counts as none.</summary>
    public static bool HasDailyBonusLastTime() => GameDates.ReadInstant(GetDailyBonusLastTime()) != null;
}
