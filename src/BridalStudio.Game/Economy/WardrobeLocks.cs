using BridalStudio.Game.Art;
using BridalStudio.Game.Core;

namespace BridalStudio.Game.Economy;

/// <summary>Whether a wardrobe item may be worn: free from the start, or opened for good under its lock key.</summary>
public static class WardrobeLocks
{
    public static bool IsUnlocked(WardrobeItem item) => item.Lock == LockKind.None || PlayerKeys.LockKey(item.LockKey).Get() == 1;

    public static bool IsUnlocked(WardrobeCategory category, int num) =>
        WardrobeCatalogue.Item(category, num) is { } item && IsUnlocked(item);

    /// <summary>The numbers of a category's items that may be worn, in order.</summary>
    public static IReadOnlyList<int> Unlocked(WardrobeCategory category) =>
        WardrobeCatalogue.Of(category).Where(IsUnlocked).Select(i => i.Index).ToList();
}
