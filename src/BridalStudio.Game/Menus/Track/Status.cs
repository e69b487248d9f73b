namespace BridalStudio.Game.Menus;

/// <summary>Where a panel of the hub's track stands; the names are what is stored under the panel's name.</summary>
public enum Status
{
    Compleated = 0,
    Unlocked = 1,
    Locked = 2,
}
