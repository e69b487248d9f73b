using System.Collections;
using BridalStudio.Engine;
using BridalStudio.Game.Core;

namespace BridalStudio.Game.Economy;

/// <summary>
/// Opens a reward panel: when it becomes active, at the first start, on a new day of the player's own
/// calendar, or while the calendar's reward still waits; and on demand after a count-down in real time.
/// </summary>
public sealed class TimedUnlock : Component
{
    private TimeSpan timeSpan;
    private DateTime dateTime;

    public string timePrefString = PlayerKeys.DefaultTimedUnlockKey;
    public string unlockPrefString = PlayerKeys.DefaultUnlockStatusKey;
    public string RunTimmerBoolValue = PlayerKeys.DefaultRunTimerKey;
    public string NewTimerBoolValue = PlayerKeys.DefaultNewTimerKey;
    public int minutesToUnlock = 10;
    public Label? timerTextComponent;
    public GameObject? RewardPannel;
    public bool RunTimmer;

    /// <summary>The time left of the running count-down (never below zero).</summary>
    public TimeSpan TimeLeft => timeSpan < TimeSpan.Zero ? TimeSpan.Zero : timeSpan;

    protected override void OnEnable()
    {
        if (!PlayerKeys.IsfirstTime.Exists)
        {
            PlayerKeys.IsfirstTime.Set(1);
            EnableItemPaannel();
            return;
        }
        int d = GetdateDifferne();
        if (d != 0 || PlayerKeys.RewardReady.Get() != 2)
        {
            EnableItemPaannel();
            Log.Message("Enter in day ************" + d);
        }
    }

    /// <summary>
    /// Whole days from the calendar's last showing to today, both the player's local dates (so the day turns
    /// at her midnight). No stored date, or one that cannot be read, counts as a new day. A stored date after
    /// today (a clock set back) counts as today and is left as it is: nothing is offered again, and the clock
    /// put right finds the same date, so a real day never pays twice.
    /// </summary>
    public int GetdateDifferne()
    {
        if (GameDates.ShownDate() is not { } shown) return 1;
        return Math.Max(0, (GameDates.Today - shown).Days);
    }

    /// <summary>Starts the count-down to the stored deadline, storing one <see cref="minutesToUnlock"/> from now if there is none.</summary>
    public void startTimmer()
    {
        RunTimmer = true;
        PlayerKeys.UnlockStatus(unlockPrefString).Set(0);
        var deadlineKey = PlayerKeys.TimedUnlock(timePrefString);
        var length = TimeSpan.FromMinutes(minutesToUnlock);
        // The deadline is kept once written, also when a clock set back puts it further off than a count-down.
        if (GameDates.ReadInstant(deadlineKey.Get()) is not { } deadline)
        {
            deadline = GameDates.Plus(Clock.UtcNow, length);
            deadlineKey.Set(GameDates.Instant(deadline.ToLocalTime()));
        }
        dateTime = deadline;
        timeSpan = dateTime - Clock.UtcNow;
        StopAllRoutines();
        StartRoutine(CountDown());
    }

    public void CloseReward() => RewardPannel?.SetActive(false);

    public void EnableItemPaannel() => RewardPannel?.SetActive(true);

    private IEnumerator CountDown()
    {
        RewardPannel?.SetActive(false);
        while (true)
        {
            if (timeSpan <= TimeSpan.FromSeconds(-1))
            {
                Prefs.SetInts((unlockPrefString, 1), (RunTimmerBoolValue, 2), (NewTimerBoolValue, 1));
                RunTimmer = false;
                EnableItemPaannel();
                GameObject.SetActive(false);
                yield break;
            }
            if (timerTextComponent != null) timerTextComponent.Text = GameDates.Countdown(timeSpan);
            yield return new WaitForSecondsRealtime(1f);
            timeSpan = dateTime - Clock.UtcNow;
        }
    }
}
