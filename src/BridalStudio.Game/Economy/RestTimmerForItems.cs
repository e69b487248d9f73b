using BridalStudio.Engine;

namespace BridalStudio.Game.Economy;

/// <summary>Re-arms the reward opener when it becomes active, and activates it.</summary>
public sealed class RestTimmerForItems : Component
{
    public GameObject? DailyRewardHandler;

    protected override void OnEnable()
    {
        if (DailyRewardHandler?.GetComponent<TimedUnlock>() is not { } timer) return;
        Prefs.SetInts((timer.unlockPrefString, 2), (timer.RunTimmerBoolValue, 1));
        timer.RunTimmer = true;
        DailyRewardHandler.SetActive(true);
    }
}
