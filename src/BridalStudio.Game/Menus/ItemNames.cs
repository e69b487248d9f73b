using BridalStudio.Engine;
using BridalStudio.Game.Art;

namespace BridalStudio.Game.Menus;

/// <summary>The names of the wardrobe's items in the player's language, for every place that shows one.</summary>
public static class ItemNames
{
    /// <summary>The item's name in the current language; the catalogue's English name when the table lacks it.</summary>
    public static string Of(WardrobeItem item) =>
        LanguageHandler.HasText(item.NameKey) ? LanguageHandler.GetCurrentLanguageText(item.NameKey) : item.Name;

    /// <summary>
    /// Shows on <paramref name="label"/> the name of the item whose lock object is named <paramref name="lockKey"/>,
    /// following the language; a name that is no item's lock leaves the label empty.
    /// </summary>
    public static void ShowByLock(Label? label, string lockKey)
    {
        if (label == null) return;
        if (WardrobeCatalogue.All.FirstOrDefault(i => i.LockKey == lockKey) is { } item) UITextObserver.Follow(label, item.NameKey, item.Name);
        else UITextObserver.Follow(label, "", "");
    }
}
