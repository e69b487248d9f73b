using BridalStudio.Engine;

namespace BridalStudio.Game.Menus;

/// <summary>An unlock panel that can stop game time; hiding it lets time run again.</summary>
public sealed class UnlockPanelOpen : Component
{
    public void TimeStop() => Time.TimeScale = 0;

    protected override void OnDisable() => Time.TimeScale = 1;
}
