namespace BridalStudio.Game.Art;

/// <summary>How an item is opened: free from the start, bought with coins, or unlocked by a rewarded video.</summary>
public enum LockKind
{
    None,
    Coins,
    Video,
}
