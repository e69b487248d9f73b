using BridalStudio.Game.Art;

namespace BridalStudio.Game.Menus;

/// <summary>The names of the wardrobe's items in the player's language, for every place that shows one.</summary>
public static class ItemNames
{
    /// <summary>The item's name in the current language; the catalogue's English name when the table lacks it.</summary>
    public static string Of(WardrobeItem item) =>
        LanguageHandler.HasText(item.NameKey) ? LanguageHandler.GetCurrentLanguageText(item.NameKey) : item.Name;
}
