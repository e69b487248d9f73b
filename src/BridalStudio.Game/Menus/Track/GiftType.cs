namespace BridalStudio.Game.Menus;

/// <summary>What a gift panel of the track gives: coins, or wardrobe items.</summary>
public enum GiftType
{
    Gems = 0,
    Item = 1,
}
