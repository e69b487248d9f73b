using System.Globalization;
using BridalStudio.Game.Art;

namespace BridalStudio.Game.Economy;

/// <summary>
/// The item locks of the eight wedding events as data, one row per event. Each category line reads
/// "coin items | video items" by item number; a coin item costs its catalogue price, so the same lock key
/// asks the same price in every scene. Items an event does not list are free in that event's studio.
/// </summary>
public static class EventLocks
{
    /// <summary>
    /// The wardrobe grid each lock category of the events stands on. The events' jackets are our gloves,
    /// their sticks our bouquets, their veils our varmalas and their jeans our trouser suits; the wardrobe
    /// has no glasses, so that category holds nothing.
    /// </summary>
    public static readonly IReadOnlyDictionary<string, WardrobeCategory?> Wardrobe = new Dictionary<string, WardrobeCategory?>
    {
        ["dresses"] = WardrobeCategory.Dress,
        ["skirts"] = WardrobeCategory.Sari,
        ["tops"] = WardrobeCategory.Top,
        ["shoes"] = WardrobeCategory.Shoes,
        ["necklaces"] = WardrobeCategory.Necklace,
        ["earrings"] = WardrobeCategory.Earrings,
        ["bracelets"] = WardrobeCategory.Bracelet,
        ["skin tones"] = WardrobeCategory.SkinTone,
        ["blushes"] = WardrobeCategory.Blush,
        ["eye shades"] = WardrobeCategory.EyeShade,
        ["lipsticks"] = WardrobeCategory.Lipstick,
        ["wigs"] = WardrobeCategory.Hair,
        ["glasses"] = null,
        ["crowns"] = WardrobeCategory.Crown,
        ["jeans"] = WardrobeCategory.ShortDress,
        ["jackets"] = WardrobeCategory.Gloves,
        ["bags"] = WardrobeCategory.Bag,
        ["sticks"] = WardrobeCategory.Bouquet,
        ["veils"] = WardrobeCategory.Mala,
    };

    public static readonly IReadOnlyList<EventLockRow> All =
    [
        Row(1, true, false,
            ("dresses", "4 11 16 | 6"), ("skirts", "4 7 13 | 6"), ("tops", "3 4 | 5"), ("shoes", "3 6 | 5"),
            ("necklaces", "3 6 | 5"), ("earrings", "3 6 | 5"), ("bracelets", "3 6 | 5"), ("skin tones", "7 | 8"),
            ("blushes", "3 4 | 5"), ("eye shades", "3 4 | 5"), ("lipsticks", "3 6 | 5"), ("wigs", "4 5 8 | 6"),
            ("glasses", "|"), ("crowns", "3 4 | 5"), ("jeans", "3 6 | 5")),
        Row(2, true, false,
            ("dresses", "5 10 17 | 9"), ("skirts", "5 10 14 | 9"), ("tops", "3 6 | 5"), ("shoes", "4 7 | 8"),
            ("necklaces", "4 7 | 8"), ("earrings", "4 7 | 8"), ("bracelets", "4 7 | 8"), ("skin tones", "7 | 8"),
            ("blushes", "3 6 | 5"), ("eye shades", "6 7 | 8"), ("lipsticks", "4 7 | 8"), ("wigs", "4 7 10 | 9"),
            ("jeans", "4 8 | 7"), ("glasses", "|"), ("jackets", "3 5 | 4"), ("bags", "3 6 | 7")),
        Row(3, true, false,
            ("dresses", "8 14 19 | 12"), ("skirts", "4 8 11 | 12"), ("tops", "3 4 | 5"), ("shoes", "3 6 | 5"),
            ("necklaces", "3 6 | 5"), ("earrings", "3 6 | 5"), ("bracelets", "3 6 | 5"), ("skin tones", "7 | 8"),
            ("blushes", "3 4 | 5"), ("eye shades", "3 4 | 5"), ("lipsticks", "3 6 | 5"), ("wigs", "4 5 8 | 6"),
            ("sticks", "3 4 | 5"), ("jackets", "3 5 | 4"), ("bags", "3 4 | 5"), ("crowns", "3 4 | 5")),
        Row(4, true, false,
            ("dresses", "7 13 20 | 15"), ("skirts", "5 7 13 | 6"), ("shoes", "4 7 | 8"), ("earrings", "4 7 | 8"),
            ("bracelets", "4 7 | 8"), ("skin tones", "7 | 8"), ("blushes", "3 6 | 5"), ("eye shades", "6 7 | 8"),
            ("lipsticks", "4 7 | 8"), ("wigs", "4 7 10 | 9"), ("jackets", "3 5 | 4"), ("bags", "3 6 | 7"),
            ("crowns", "6 7 | 8"), ("necklaces", "4 7 | 8"), ("glasses", "|")),
        // The Baraat's studio buys without its click, and leaves its jackets and sticks to a scene control.
        Row(5, false, false, ["jackets", "sticks"],
            ("dresses", "4 11 16 | 18"), ("skirts", "4 10 14 | 9"), ("tops", "3 4 | 5"), ("shoes", "3 6 | 5"),
            ("necklaces", "3 6 | 5"), ("earrings", "3 6 | 5"), ("bracelets", "3 6 | 5"), ("skin tones", "7 | 8"),
            ("blushes", "3 4 | 5"), ("eye shades", "3 4 | 5"), ("lipsticks", "3 6 | 5"), ("wigs", "4 5 8 | 6"),
            ("bags", "3 4 | 5"), ("crowns", "3 4 | 5"), ("veils", "3 5 | 4"),
            ("jackets", "3 5 | 4"), ("sticks", "3 4 | 5")),
        Row(6, true, false,
            ("dresses", "5 10 17 | 6"), ("tops", "3 6 | 5"), ("shoes", "4 7 | 8"), ("necklaces", "4 7 | 8"),
            ("earrings", "4 7 | 8"), ("bracelets", "4 7 | 8"), ("skin tones", "7 | 8"), ("blushes", "3 6 | 5"),
            ("eye shades", "6 7 | 8"), ("lipsticks", "4 7 | 8"), ("wigs", "4 7 10 | 9"), ("sticks", "3 6 | 5"),
            ("bags", "3 6 | 7"), ("crowns", "6 7 | 8"), ("glasses", "|"), ("jackets", "3 5 | 4")),
        // The Walima's studio closes its unlock pop-ups after every press, bought or not.
        Row(7, true, true,
            ("dresses", "8 14 19 | 9"), ("tops", "3 4 | 5"), ("shoes", "3 6 | 5"), ("necklaces", "3 6 | 5"),
            ("earrings", "3 6 | 5"), ("bracelets", "3 6 | 5"), ("skin tones", "7 | 8"), ("blushes", "3 4 | 5"),
            ("eye shades", "3 4 | 5"), ("lipsticks", "3 6 | 5"), ("wigs", "4 5 8 | 6"), ("sticks", "3 4 | 5"),
            ("bags", "3 4 | 5"), ("crowns", "3 4 | 5"), ("glasses", "|"), ("jackets", "3 5 | 4"),
            ("skirts", "4 7 13 | 6"), ("jeans", "3 6 | 5")),
        Row(8, true, false,
            ("dresses", "7 13 20 | 12"), ("skirts", "5 10 14 | 9"), ("tops", "3 6 | 5"), ("shoes", "4 7 | 8"),
            ("necklaces", "4 7 | 8"), ("earrings", "4 7 | 8"), ("bracelets", "4 7 | 8"), ("skin tones", "7 | 8"),
            ("blushes", "3 6 | 5"), ("eye shades", "6 7 | 8"), ("lipsticks", "4 7 | 8"), ("wigs", "4 7 10 | 9"),
            ("sticks", "3 6 | 5"), ("jackets", "3 5 | 4"), ("bags", "3 6 | 7"), ("crowns", "6 7 | 8"), ("glasses", "|")),
    ];

    /// <summary>The row of event <paramref name="number"/> (from 1), or null.</summary>
    public static EventLockRow? Of(int number) => All.FirstOrDefault(r => r.Event == number);

    /// <summary>The wardrobe items an event sells, coin items and video items alike, with the category that holds each.</summary>
    public static IEnumerable<(EventLockCategory Category, WardrobeItem Item)> Items(EventLockRow row)
    {
        foreach (var category in row.Categories)
        {
            if (Wardrobe[category.Name] is not { } wardrobe) continue;
            foreach (int n in category.CoinItems.Concat(category.VideoItems))
                if (WardrobeCatalogue.Item(wardrobe, n) is { } item) yield return (category, item);
        }
    }

    private static EventLockRow Row(int number, bool click, bool closePopUps, params (string Name, string Items)[] categories) =>
        Row(number, click, closePopUps, [], categories);

    /// <summary>A row whose <paramref name="notAtStart"/> categories are held but not reopened by the start passes.</summary>
    private static EventLockRow Row(int number, bool click, bool closePopUps, string[] notAtStart, params (string Name, string Items)[] categories) =>
        new(number, "Locking" + number, categories.Select(c => Category(c.Name, c.Items, !notAtStart.Contains(c.Name))).ToList(), click, closePopUps);

    private static EventLockCategory Category(string name, string items, bool atStart)
    {
        var halves = items.Split('|');
        static int[] Numbers(string s) => s.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(n => int.Parse(n, CultureInfo.InvariantCulture)).ToArray();
        return new EventLockCategory(name, Numbers(halves[0]), Numbers(halves[1]), atStart);
    }
}
