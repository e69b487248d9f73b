using System.Globalization;
using System.Text;
using BridalStudio.Game.Art;

namespace BridalStudio.Game.Studio;

/// <summary>
/// A look kept in the wardrobe: the item worn in each category (from 1) and the studio background
/// (0: none chosen). Stored as text such as <c>dress=3;hair=2;bg=4</c>, with the wardrobe's own
/// category keys, so a stored look stays readable as the catalogue grows.
/// </summary>
public sealed record SavedLook(IReadOnlyDictionary<WardrobeCategory, int> Items, int Background)
{
    public const string BackgroundKey = "bg";

    public static SavedLook Empty { get; } = new(new Dictionary<WardrobeCategory, int>(), 0);

    public bool IsEmpty => Items.Count == 0;

    public int this[WardrobeCategory category] => Items.TryGetValue(category, out int n) ? n : 0;

    public string Format()
    {
        var text = new StringBuilder();
        foreach (var category in WardrobeCatalogue.Categories)
            if (this[category] > 0) Append(text, WardrobePaths.Key(category), this[category]);
        if (Background > 0) Append(text, BackgroundKey, Background);
        return text.ToString();
    }

    /// <summary>
    /// Reads a stored look; null when the text is not one (an unknown category, an item or background
    /// the game does not have, a repeated category, a broken entry), so a damaged value is never half worn.
    /// </summary>
    public static SavedLook? Parse(string text, int backgroundCount)
    {
        var items = new Dictionary<WardrobeCategory, int>();
        int background = 0;
        foreach (var entry in text.Split(';', StringSplitOptions.RemoveEmptyEntries))
        {
            var parts = entry.Split('=');
            if (parts.Length != 2 || !int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out int n)) return null;
            if (parts[0] == BackgroundKey)
            {
                if (n < 1 || n > backgroundCount || background != 0) return null;
                background = n;
                continue;
            }
            if (CategoryOf(parts[0]) is not { } category || n < 1 || n > WardrobeCatalogue.Count(category) || !items.TryAdd(category, n))
                return null;
        }
        return items.Count == 0 ? null : new SavedLook(items, background);
    }

    private static WardrobeCategory? CategoryOf(string key)
    {
        foreach (var category in WardrobeCatalogue.Categories)
            if (WardrobePaths.Key(category) == key) return category;
        return null;
    }

    private static void Append(StringBuilder text, string key, int value)
    {
        if (text.Length > 0) text.Append(';');
        text.Append(key).Append('=').Append(value.ToString(CultureInfo.InvariantCulture));
    }
}
