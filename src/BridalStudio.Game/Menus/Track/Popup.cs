namespace BridalStudio.Game.Menus;

/// <summary>The four popups of the hub's track.</summary>
public enum Popup
{
    GiftReward = 0,
    Story = 1,
    Congratulations = 2,
    Competition = 3,
}
