using BridalStudio.Engine;

namespace BridalStudio.Game.Economy;

/// <summary>
/// The clock of the daily bonus: one instance for the whole run (a second copy destroys itself), measuring
/// the time since the last bonus on the UTC clock, so 24 hours are 24 real hours across a daylight-saving change.
/// </summary>
public sealed class TimeManagement : Component
{
    public static TimeManagement? instance { get => s_instance.Value; set => s_instance.Value = value; }
    private static readonly GameLocal<TimeManagement?> s_instance = new();

    private bool isNotFirstTime;
    private string nextBonusTimer = "";
    private float timespent;
    private DateTime currentDate;
    public TimeSpan bonusTimeDifference;
    public TimeSpan bonusTime;

    /// <summary>The time left until the next bonus, as written each second.</summary>
    public string NextBonusTimer => nextBonusTimer;

    protected override void Awake()
    {
        if (instance != null && instance != this)
        {
            Destroy(GameObject);
            return;
        }
        instance = this;
        DontDestroyOnLoad(GameObject);
        GetTheTimeDifference();
    }

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    /// <summary>
    /// Measures the time since the last bonus and, a whole day or more after it, lets a bonus be offered. A
    /// last time after now (a clock set back) offers nothing and is left as it is, so the clock put right
    /// finds the same time and a real day never pays twice; a wrong clock ahead waits until that time is past.
    /// </summary>
    public void GetTheTimeDifference()
    {
        currentDate = Clock.UtcNow;
        bool stored = Constants.HasDailyBonusLastTime();
        var last = LastBonusTime() ?? currentDate;
        bonusTimeDifference = last > currentDate ? TimeSpan.Zero : currentDate - last;
        if (stored)
        {
            isNotFirstTime = true;
            timespent = Time.TimeSinceStart - 1f;
        }
        if (bonusTimeDifference.Days > 0) Constants.SetDailyBonusDontShowAgain(1);
    }

    protected override void Update()
    {
        if (!isNotFirstTime || Time.TimeSinceStart - timespent < 1f) return;
        timespent = Time.TimeSinceStart;
        if (LastBonusTime() is not { } last) return;
        bonusTime = GameDates.Plus(last, TimeSpan.FromDays(1)) - Clock.UtcNow;
        nextBonusTimer = GameDates.Countdown(bonusTime);
    }

    /// <summary>The last bonus's instant (UTC), or null when none is stored or it cannot be read.</summary>
    public static DateTime? LastBonusTime() => GameDates.ReadInstant(Constants.GetDailyBonusLastTime());
}
