using BridalStudio.Engine;

#pragma warning disable CS8981 // the game's own lower-case name

namespace BridalStudio.Game.Menus;

/// <summary>A popup that stops game time while it is open.</summary>
public sealed class popupopen : Component
{
    /// <summary>The dress-items unlock popup lets the game run on behind it.</summary>
    public const string RunningPopupName = "UnlcokpanelDressItems";

    protected override void OnEnable()
    {
        if (GameObject.Name != RunningPopupName) Time.TimeScale = 0;
    }

    protected override void OnDisable() => Time.TimeScale = 1;

    public void TimeStop() => Time.TimeScale = 0;

    public void DisablePop() => Time.TimeScale = 1;
}
