namespace BridalStudio.Game.Core;

/// <summary>
/// Every key of the player state with its type and the value readers get while it is absent.
/// Values are written when they change and read where they are used; nothing here caches them.
/// Keys noted "presence" are only tested with <see cref="PlayerKey.Exists"/>.
/// </summary>
public static class PlayerKeys
{
    public static readonly IntKey TotalCoins = new("TotalCoins");
    public static readonly IntKey EarnedCoins = new("EarnedCoins");
    public static readonly IntKey EarnedCoinsMulti = new("EarnedCoinsMulti");
    public static readonly IntKey TotalFreeModeRatings = new("TotalFreeModeRatings");
    public static readonly IntKey TotalRatings = new("TotalRatings");
    public static readonly IntKey TotalWins = new("TotalWins");
    /// <summary>Shown on the profile but never written, so it always reads 0.</summary>
    public static readonly IntKey TotalScoring = new("TotalScoring");
    public static readonly IntKey LevelPlayed = new("LevelPlayed");
    public static readonly IntKey MultiLevelPlayed = new("MultiLevelPlayed");
    public static readonly IntKey TotalNoLevels = new("TotalNoLevels");
    public static readonly IntKey TotalXPoints = new("TotalXPoints");
    public static readonly IntKey LevelXPCount = new("LevelXPCount");
    public static readonly FloatKey BarFillingXpoint = new("BarFillingXpoint");
    public static readonly StringKey Tagname = new("Tagname");
    public static readonly IntKey HighSchoolDressLevelPlayed = new("HighSchoolDressLevelPlayed");
    public static readonly IntKey HighSchoolDressScore = new("HighSchoolDressScore");
    public static readonly IntKey MultiHighSchoolPlayed = new("Multi-HighSchoolPlayed");
    public static readonly IntKey MultiInternationalCelebrityScore = new("Multi-International CelebrityScore");
    /// <summary>1 once a free-mode play reached the congratulation panel: opens the competition mode.</summary>
    public static readonly IntKey MultiInternationalCelebrity = new("Multi-International Celebrity");
    public static readonly IntKey PopUpTrue = new("PopUpTrue");
    public static readonly StringKey MyId = new("MyId");
    public static readonly IntKey CLock = new("CLock");
    public static readonly IntKey PicNo = new("PicNo");
    public static readonly IntKey PicTrue = new("PicTrue");
    public static readonly IntKey Gender = new("Gender");
    public static readonly IntKey AgeNo = new("AgeNo");
    public static readonly IntKey EditPopupCount = new("EditPopupCount", 1);
    public static readonly IntKey Language = new("language");
    /// <summary>The language index the player picked by hand; absent until she does. It wins over the device's language at start.</summary>
    public static readonly IntKey LanguageChoice = new("LanguageChoice", -1);
    public static readonly IntKey GameScenario = new("GameScenario");
    public static readonly IntKey StoryMode = new("StoryMode");
    public static readonly IntKey CurrentStory = new("CurrentStory", -1);
    public static readonly IntKey StoryPlayed = new("StoryPlayed");
    public static readonly IntKey CStarted = new("CStarted");
    public static readonly IntKey CScore = new("CScore");
    public static readonly IntKey MenId = new("MenId");
    public static readonly IntKey Nextstory = new("Nextstory");
    public static readonly IntKey TwoXInter = new("2xInter");
    public static readonly IntKey PolicyAccepted = new("PolicyAccepted");
    public static readonly IntKey PermissionPopUpTrue = new("PermissionPopUpTrue");
    public static readonly IntKey PermissionAccepted = new("PermissionAccepted");
    public static readonly IntKey Level3 = new("Level3");
    public static readonly IntKey Level3Ad = new("Level3Ad");
    public static readonly IntKey WatchVideoValue = new("WatchVideoValue");
    /// <summary>Absent value is the rewarded-video component's own setting: read with <see cref="IntKey.Get(int)"/>.</summary>
    public static readonly IntKey NumberofVideo = new("NumberofVideo");
    /// <summary>Absent value is the menu's default background: read with <see cref="IntKey.Get(int)"/>.</summary>
    public static readonly IntKey CurrentBackgroundImage = new("CurrentBackgroundImage");
    /// <summary>Presence: the daily-reward calendar has been set up (stored as 1).</summary>
    public static readonly IntKey DailyReward = new("DailyReward");
    public static readonly IntKey Day = new("Day");
    public static readonly IntKey ISWeek = new("ISWeek");
    public static readonly IntKey RewardReady = new("RewardReady");
    public static readonly StringKey SavedYear = new("year");
    public static readonly StringKey SavedMonth = new("month");
    public static readonly StringKey SavedDay = new("day");
    /// <summary>Presence: the daily-reward opener has run once.</summary>
    public static readonly IntKey IsfirstTime = new("IsfirstTime");
    public static readonly IntKey PrivacyPolicy = new("PrivacyPolicy");
    public static readonly IntKey AppRate = new("AppRate");
    public static readonly IntKey RatePopupCount = new("ratePopupCount", 1);
    public static readonly IntKey ABTest4 = new("ABTest4");
    public static readonly IntKey NewValue = new("NewValue", 1);
    public static readonly IntKey GameLaunchQuorvel = new("GameLaunchQuorvel");
    /// <summary>Presence matters: local time of the first start as <see cref="DateTime.Ticks"/> in decimal text.</summary>
    public static readonly StringKey StartDate = new("StartDate");
    public static readonly IntKey AccountSubcribed = new("AccountSubcribed");

    public static readonly IntKey DailyBonusDontShowAgain = new("DAILY_BONUS_DONT_SHOW_AGAIN", 1);
    public static readonly IntKey DailyBonusNumber = new("DAILY_BONUS_NUMBER_");
    /// <summary>Presence: time of the last daily bonus; deleted on reset.</summary>
    public static readonly StringKey DailyBonusLastTime = new("DAILY_BONUS_LAST_TIME_");
    /// <summary>Presence: the story flags have been set up (stored as 0).</summary>
    public static readonly IntKey Storyid = new("Storyid");

    public const string PanelCompleted = "Compleated";
    public const string PanelUnlocked = "Unlocked";
    public const string PanelLocked = "Locked";

    public const string DefaultTimedUnlockKey = "TIMED_UNLOCK_";
    public const string DefaultUnlockStatusKey = "UNLOCK_STATUS_";
    public const string DefaultRunTimerKey = "RUN_TIMER_";
    public const string DefaultNewTimerKey = "NEW_TIMER_";

    /// <summary>An item's lock key, named after its lock object: 1 = unlocked for good (a video-count reward keeps its count here).</summary>
    public static IntKey LockKey(string lockObjectName) => new(lockObjectName);

    /// <summary>An event's unlock flag, named after its scene: 1 = the event can be played.</summary>
    public static IntKey EventUnlock(string eventName) => new(eventName);

    /// <summary>A wedding event's win, by its number: 1 once the player has won it, so the events list can say so.</summary>
    public static IntKey EventWon(int number) => new("EventWon" + number);

    /// <summary>A level lock, named after its lock object: 1 = open (created with 0 when its scene first starts).</summary>
    public static IntKey LevelLock(string levelLockName) => new(levelLockName);

    /// <summary>A main-selection panel's status: <see cref="PanelCompleted"/>, <see cref="PanelUnlocked"/> or <see cref="PanelLocked"/>.</summary>
    public static StringKey PanelStatus(string panelName) => new(panelName, PanelLocked);

    public static IntKey ClaimDay(int day) => new("ClaimDay" + day);

    /// <summary>N + "Day": cleared at a week restart, read by nobody.</summary>
    public static IntKey DayMark(int day) => new(day + "Day");

    public static IntKey BackgroundUnlocked(int index) => new("BackgroundUnlocked" + index);

    /// <summary>Saved look <paramref name="slot"/> (1 to 6) of the wardrobe mode, as <c>SavedLook</c> text; absent = an empty slot.</summary>
    public static StringKey ClosetLook(int slot) => new("ClosetLook" + slot);

    /// <summary>A timed unlock's deadline (a <see cref="DateTime"/> binary value as decimal text).</summary>
    public static StringKey TimedUnlock(string key = DefaultTimedUnlockKey) => new(key);

    public static IntKey UnlockStatus(string key = DefaultUnlockStatusKey) => new(key);

    public static IntKey RunTimer(string key = DefaultRunTimerKey) => new(key);

    public static IntKey NewTimer(string key = DefaultNewTimerKey) => new(key);

    /// <summary>Videos watched towards unlocking story N.</summary>
    public static IntKey StoryVideos(int story) => new("Storyid" + story);

    public static IntKey UnlockStoryID(int story) => new("UnlockStoryID" + story);
}
