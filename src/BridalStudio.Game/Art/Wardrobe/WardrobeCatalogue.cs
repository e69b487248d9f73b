/*
 * Turns a table of text lines into the wardrobe's list of WardrobeItem records, once, when the
 * type is initialised. Build walks s_table, Parse splits each line into its fields, and the result
 * stays in s_all, which the lookups scan afresh on each call. An item's number is not written in
 * its line: it is the line's position within its category, counted from 1, and the sprite paths,
 * lock key and name key are built from it. WardrobeArt.RegisterAll reads All to register the worn
 * layers and thumbnails.
 */
using System.Globalization;

namespace BridalStudio.Game.Art;

/// <summary>
/// Every wearable item of the game, category by category, as data: one line per item with its
/// name, colourway, motif, cut (the variant of the category's drawing) and how it is sold.
/// Adding an item is one line here; the art, the thumbnails and the registry follow.
/// </summary>
public static class WardrobeCatalogue
{
    /// <summary>
    /// Each line holds name, colourway, motif, cut and sale, separated by '|'. Inserting, removing
    /// or moving a line renumbers the lines after it, and so changes their paths, lock keys and
    /// name keys; adding at the end of a category leaves existing numbers alone. SpecialSari
    /// depends on this too: 8 is the eighth sari line, Maharani Sari. The cut is a separate number
    /// and may repeat, as the three Blush lines with cut 1 show. For SkinTone, the painter in
    /// WardrobeArt takes its tone from the item's number, so the order of those lines decides which
    /// skin is drawn.
    /// </summary>
    private static readonly (WardrobeCategory Category, string[] Lines)[] s_table =
    {
        (WardrobeCategory.Dress, new[]
        {
            "Ruby Paisley Lehenga     | Ruby        | Paisley | 0 | free",
            "Blush Floral Anarkali    | Blush       | Floral  | 2 | free",
            "Emerald Temple Lehenga   | Emerald     | Temple  | 1 | free",
            "Saffron Tiered Lehenga   | Saffron     | Butis   | 4 | coins 150",
            "Royal Blue Veil Lehenga  | RoyalBlue   | Jaal    | 0 | coins 200",
            "Ivory Pearl Gown         | Ivory       | Lotus   | 3 | video",
            "Maroon Train Lehenga     | Maroon      | Mandala | 1 | coins 250",
            "Peacock Sharara          | Peacock     | Peacock | 5 | coins 200",
            "Wine Velvet Anarkali     | Wine        | Paisley | 2 | video",
            "Coral Dupatta Lehenga    | Coral       | Floral  | 4 | coins 300",
            "Mint Chikan Gown         | Mint        | Jaal    | 3 | coins 250",
            "Lilac Lotus Lehenga      | Lilac       | Lotus   | 0 | video",
            "Mustard Cape Lehenga     | Mustard     | Temple  | 1 | coins 350",
            "Rani Pink Sharara        | RaniPink    | Chevron | 5 | coins 300",
            "Champagne Mermaid        | Champagne   | Mandala | 3 | video",
            "Navy Star Anarkali       | Navy        | Butis   | 2 | coins 350",
            "Bottle Green Tiers       | BottleGreen | Stripes | 4 | coins 400",
            "Sindoor Bridal Lehenga   | Sindoor     | Peacock | 1 | video",
            "Turquoise Gharara        | Turquoise   | Floral  | 5 | coins 400",
            "Plum Checked Lehenga     | Plum        | Checks  | 0 | coins 450",
        }),
        (WardrobeCategory.Sari, new[]
        {
            "Scarlet Banarasi         | Scarlet     | Paisley | 0 | free",
            "Emerald Kanjeevaram      | Emerald     | Temple  | 0 | free",
            "Ivory Red-Border Sari    | Ivory       | Butis   | 3 | free",
            "Magenta Seedha Pallu     | Magenta     | Floral  | 1 | coins 150",
            "Peach Lehenga Sari       | Peach       | Jaal    | 2 | coins 200",
            "Royal Blue Silk          | RoyalBlue   | Butis   | 0 | video",
            "Mustard Paithani         | Mustard     | Peacock | 1 | coins 250",
            "Maharani Sari            | Maroon      | Mandala | 4 | coins 500",
            "Lavender Chiffon         | Lavender    | Floral  | 2 | video",
            "Orange Bandhani          | Orange      | Butis   | 3 | coins 250",
            "Peacock Silk             | Peacock     | Peacock | 0 | coins 300",
            "Black Gold Sari          | Black       | Temple  | 1 | video",
            "Rose Organza             | Rose        | Lotus   | 2 | coins 350",
            "Gold Tissue Sari         | Gold        | Mandala | 0 | coins 400",
        }),
        (WardrobeCategory.ShortDress, new[]
        {
            "Coral Kurta Set          | Coral       | Butis   | 0 | free",
            "Mint Anarkali Suit       | Mint        | Floral  | 1 | free",
            "Mustard Palazzo Suit     | Mustard     | Stripes | 2 | coins 100",
            "Fuchsia Peplum Sharara   | Fuchsia     | Mandala | 3 | coins 150",
            "Sky Angrakha             | Sky         | Paisley | 4 | video",
            "Emerald Salwar Suit      | Emerald     | Jaal    | 5 | coins 200",
            "Lilac Frock Suit         | Lilac       | Chevron | 1 | video",
            "Orange Checked Kurta     | Orange      | Checks  | 2 | coins 250",
        }),
        (WardrobeCategory.Top, new[]
        {
            "Gold Bolero              | Gold        | Paisley | 0 | free",
            "Pearl Sheer Cape         | Pearl       | Floral  | 1 | free",
            "Maroon Koti              | Maroon      | Temple  | 2 | coins 100",
            "Blush Net Shrug          | Blush       | Butis   | 3 | coins 150",
            "Emerald Long Jacket      | Emerald     | Jaal    | 4 | video",
            "Navy Cape Collar         | Navy        | Mandala | 5 | coins 200",
        }),
        (WardrobeCategory.Gloves, new[]
        {
            "Ivory Lace Gloves        | Ivory       | Floral  | 0 | free",
            "Red Net Gloves           | Ruby        | Jaal    | 1 | free",
            "Gold Hathphool           | Gold        | Plain   | 2 | coins 100",
            "Pearl Mesh Gloves        | Pearl       | Butis   | 3 | video",
            "Henna Lace Gloves        | Maroon      | Paisley | 4 | coins 150",
        }),
        (WardrobeCategory.Mangalsutra, new[]
        {
            "Solitaire Mangalsutra    | Silver      | Plain   | 0 | free",
            "Twin Vati Mangalsutra    | Gold        | Plain   | 1 | free",
            "Leaf Mangalsutra         | Emerald     | Plain   | 2 | free",
            "Flower Mangalsutra       | Ruby        | Floral  | 3 | coins 100",
            "Heart Mangalsutra        | RaniPink    | Plain   | 4 | coins 100",
            "Paisley Mangalsutra      | RoyalBlue   | Paisley | 5 | coins 150",
            "Diamond Mangalsutra      | Pearl       | Plain   | 6 | video",
            "Double Strand            | Gold        | Plain   | 7 | coins 150",
            "Long Drop Mangalsutra    | Maroon      | Plain   | 8 | coins 200",
            "Coin Mangalsutra         | Mustard     | Temple  | 9 | video",
        }),
        (WardrobeCategory.Mala, new[]
        {
            "Marigold Varmala         | Marigold    | Floral  | 0 | free",
            "Red Rose Varmala         | Rose        | Floral  | 1 | free",
            "Jasmine Varmala          | Jasmine     | Floral  | 2 | coins 100",
            "Orchid Varmala           | Lilac       | Floral  | 3 | video",
            "Rose and Jasmine Varmala | Ruby        | Floral  | 4 | coins 150",
        }),
        (WardrobeCategory.Hair, new[]
        {
            "Jasmine Low Bun          | Jet         | Plain   | 0 | free",
            "Long Waves               | Espresso    | Plain   | 1 | free",
            "Parandi Braid            | Jet         | Plain   | 2 | free",
            "High Bun                 | Chestnut    | Plain   | 3 | coins 100",
            "Open Curls               | Auburn      | Plain   | 4 | coins 150",
            "Side Swept Waves         | Burgundy    | Plain   | 5 | video",
            "Rose Bun                 | Espresso    | Floral  | 6 | coins 150",
            "Fishtail Braid           | Caramel     | Plain   | 7 | coins 200",
            "Sleek Straight           | Espresso       | Plain   | 8 | video",
            "Crown Puff Curls         | Mocha       | Floral  | 9 | coins 250",
        }),
        (WardrobeCategory.Necklace, new[]
        {
            "Kundan Choker            | Ruby        | Plain   | 0 | free",
            "Rani Haar                | Emerald     | Plain   | 1 | free",
            "Temple Coin Necklace     | Gold        | Temple  | 2 | coins 150",
            "Polki Collar             | Pearl       | Plain   | 3 | coins 200",
            "Pearl Layers             | Pearl       | Plain   | 4 | video",
            "Emerald Drop             | Emerald     | Plain   | 5 | coins 250",
            "Satlada Strands          | RaniPink    | Plain   | 6 | coins 300",
            "Sapphire Bib             | RoyalBlue   | Floral  | 7 | video",
        }),
        (WardrobeCategory.Bracelet, new[]
        {
            "Red Ivory Choora         | Ruby        | Plain   | 0 | free",
            "Gold Kangan              | Gold        | Temple  | 1 | free",
            "Glass Bangles            | RaniPink    | Stripes | 2 | coins 100",
            "Stone Kada               | Emerald     | Plain   | 3 | coins 150",
            "Pearl Bracelet           | Pearl       | Plain   | 4 | video",
            "Emerald Bangles          | BottleGreen | Plain   | 5 | coins 150",
            "Kaleera Bangles          | Scarlet     | Plain   | 6 | coins 200",
            "Silver Cuff              | Silver      | Mandala | 7 | video",
        }),
        (WardrobeCategory.Earrings, new[]
        {
            "Gold Jhumka              | Ruby        | Plain   | 0 | free",
            "Chandbali                | Emerald     | Plain   | 1 | free",
            "Drop Studs               | RoyalBlue   | Plain   | 2 | coins 100",
            "Gold Hoops               | Gold        | Plain   | 3 | coins 100",
            "Sahara Jhumka            | Magenta     | Plain   | 4 | video",
            "Long Danglers            | Turquoise   | Plain   | 5 | coins 150",
            "Silk Tassels             | Saffron     | Plain   | 6 | coins 150",
            "Pearl Cluster            | Pearl       | Plain   | 7 | video",
        }),
        (WardrobeCategory.SkinTone, new[]
        {
            "Porcelain                | Tone1       | Plain   | 0 | free",
            "Ivory                    | Tone2       | Plain   | 1 | free",
            "Wheat                    | Tone3       | Plain   | 2 | free",
            "Honey                    | Tone4       | Plain   | 3 | free",
            "Caramel                  | Tone5       | Plain   | 4 | free",
            "Cinnamon                 | Tone6       | Plain   | 5 | free",
            "Mocha                    | Tone7       | Plain   | 6 | coins 100",
            "Espresso                 | Tone8       | Plain   | 7 | video",
        }),
        (WardrobeCategory.Blush, new[]
        {
            "Peach Glow               | Peach       | Plain   | 0 | free",
            "Rose Petal               | Rose        | Plain   | 1 | free",
            "Coral Sweep              | Coral       | Plain   | 1 | coins 100",
            "Berry Flush              | Wine        | Plain   | 2 | coins 100",
            "Bronze Sun               | Mustard     | Plain   | 1 | video",
            "Pink Heart               | RaniPink    | Plain   | 2 | coins 150",
        }),
        (WardrobeCategory.EyeShade, new[]
        {
            "Soft Gold                | Gold        | Plain   | 0 | free",
            "Bronze Wing              | Mustard     | Plain   | 1 | free",
            "Maroon Smoke             | Maroon      | Plain   | 2 | coins 100",
            "Emerald Glitter          | Emerald     | Plain   | 3 | coins 150",
            "Royal Blue Crease        | RoyalBlue   | Plain   | 4 | video",
            "Rose Shimmer             | Rose        | Plain   | 3 | coins 100",
            "Plum Wing                | Plum        | Plain   | 1 | coins 150",
            "Kohl Smoke               | Kohl        | Plain   | 2 | video",
        }),
        (WardrobeCategory.Lipstick, new[]
        {
            "Ruby Satin               | Ruby        | Plain   | 0 | free",
            "Maroon Matte             | Maroon      | Plain   | 2 | free",
            "Rani Pink Gloss          | RaniPink    | Plain   | 1 | coins 100",
            "Coral Shimmer            | Coral       | Plain   | 3 | coins 100",
            "Nude Satin               | Peach       | Plain   | 0 | video",
            "Berry Ombre              | Wine        | Plain   | 4 | coins 150",
            "Orange Gloss             | Orange      | Plain   | 1 | coins 150",
            "Plum Matte               | Plum        | Plain   | 2 | video",
        }),
        (WardrobeCategory.Crown, new[]
        {
            "Maang Tikka              | Ruby        | Plain   | 0 | free",
            "Matha Patti              | Emerald     | Plain   | 1 | free",
            "Pearl Tiara              | Pearl       | Plain   | 2 | coins 150",
            "Jhoomar Passa            | Gold        | Plain   | 3 | coins 200",
            "Rajasthani Borla         | Magenta     | Plain   | 4 | video",
            "Floral Crown             | Rose        | Floral  | 5 | coins 150",
            "Sheeshphool              | RoyalBlue   | Plain   | 6 | coins 250",
            "Maharani Crown           | Scarlet     | Temple  | 7 | video",
        }),
        (WardrobeCategory.Shoes, new[]
        {
            "Embroidered Jutti        | Ruby        | Paisley | 0 | free",
            "Gold Kolhapuri           | Gold        | Plain   | 1 | free",
            "Block Heels              | Blush       | Plain   | 2 | coins 100",
            "Stilettos                | Magenta     | Plain   | 3 | coins 150",
            "Pearl Wedges             | Pearl       | Butis   | 4 | video",
            "Platform Sandals         | Emerald     | Plain   | 5 | coins 150",
            "Peep Toes                | RoyalBlue   | Plain   | 6 | coins 200",
            "Ankle Strap Heels        | Silver      | Plain   | 7 | video",
        }),
        (WardrobeCategory.Bag, new[]
        {
            "Silk Potli               | Ruby        | Paisley | 0 | free",
            "Box Clutch               | Gold        | Temple  | 1 | free",
            "Envelope Clutch          | Emerald     | Floral  | 2 | coins 100",
            "Mini Handbag             | Blush       | Butis   | 3 | coins 150",
            "Bucket Pouch             | RoyalBlue   | Jaal    | 4 | video",
            "Tassel Potli             | Magenta     | Mandala | 5 | coins 200",
            "Jewelled Minaudiere      | Silver      | Plain   | 6 | video",
        }),
        (WardrobeCategory.Bouquet, new[]
        {
            "Red Rose Posy            | Rose        | Floral  | 0 | free",
            "White Cascade            | Jasmine     | Floral  | 1 | free",
            "Marigold Bunch           | Marigold    | Floral  | 2 | coins 100",
            "Lily Bouquet             | Peach       | Floral  | 3 | coins 150",
            "Orchid Spray             | Lilac       | Floral  | 4 | video",
            "Peony Mix                | RaniPink    | Floral  | 5 | coins 200",
        }),
    };

    /// <summary>
    /// Static field initialisers run in the order they are written, so this line has to stay below
    /// s_table. Placed above it, Build would loop over a null table and throw. An exception from
    /// Build, a malformed line included, reaches the first user of the class as a
    /// TypeInitializationException, and the class stays unusable for the rest of the run.
    /// </summary>
    private static readonly IReadOnlyList<WardrobeItem> s_all = Build();

    /// <summary>
    /// Hands out the same list on each read, so item instances are shared between callers. The
    /// order is that of the table: categories as they are listed there, and ascending numbers
    /// within each.
    /// </summary>
    public static IReadOnlyList<WardrobeItem> All => s_all;

    /// <summary>
    /// Taken from the enum, not from s_table, in ascending value, which is the declaration order. A
    /// category added to the enum alone would therefore appear here with an empty Of and a Count of
    /// 0. It also needs an entry in WardrobeArt's s_kinds, because HasBack and RegisterAll index
    /// that dictionary directly, and one in WardrobePaths' key array, which is indexed by the
    /// enum's numeric value and so must keep the same order.
    /// </summary>
    public static IEnumerable<WardrobeCategory> Categories => Enum.GetValues<WardrobeCategory>();

    /// <summary>The items of a category, item n at element n - 1.</summary>
    public static IReadOnlyList<WardrobeItem> Of(WardrobeCategory category) => s_all.Where(i => i.Category == category).ToList();

    /// <summary>
    /// Also the highest valid number of the category, because numbering starts at 1 and has no
    /// gaps: Sari has 14 lines, so Item finds numbers 1 to 14 and returns null for 0 or 15. A
    /// category without lines gives 0.
    /// </summary>
    public static int Count(WardrobeCategory category) => s_all.Count(i => i.Category == category);

    /// <summary>Item n (from 1) of a category, or null when the category has no such item.</summary>
    public static WardrobeItem? Item(WardrobeCategory category, int n) =>
        s_all.FirstOrDefault(i => i.Category == category && i.Index == n);

    /// <summary>The sari that the stories ask for.</summary>
    public const int SpecialSari = 8;

    /// <summary>
    /// Flattens the table into one list. Numbering restarts with each table entry, so a category
    /// must keep all its lines in a single entry: split over two, it would produce number 1 twice,
    /// giving two items the same paths and keys, and Item would find only the first. Nothing is
    /// caught here, so one bad line stops the whole catalogue from being built.
    /// </summary>
    private static List<WardrobeItem> Build()
    {
        var items = new List<WardrobeItem>();
        // The appending order matters, since Of filters the list without sorting it and promises
        // item n at element n - 1. The i + 1 turns the array position into the item number: the
        // dress line at i = 3, Saffron Tiered Lehenga, becomes dress 4 with the worn path
        // "wardrobe/dress/4".
        foreach (var (category, lines) in s_table)
            for (int i = 0; i < lines.Length; i++)
                items.Add(Parse(category, i + 1, lines[i]));
        return items;
    }

    /// <summary>
    /// Builds one item from its line and the number Build gives it. For example, dress number 4,
    /// "Saffron Tiered Lehenga | Saffron | Butis | 4 | coins 150", becomes an item with colourway
    /// "Saffron", Motif.Butis, cut 4, LockKind.Coins and price 150. The line must have at least
    /// five fields; with fewer, reading f[4] throws.
    /// </summary>
    private static WardrobeItem Parse(WardrobeCategory category, int index, string line)
    {
        // Trimming makes the column padding purely visual, so the wider gap in the Sleek Straight
        // line still yields "Espresso". Names may contain spaces but not '|', which would push the
        // later fields out of place.
        var f = line.Split('|', StringSplitOptions.TrimEntries);
        // Splits the sale field into words: "coins 150" gives "coins" and "150", while "free"
        // gives a single word. A blank field gives an empty array, and sale[0] on the next line
        // then throws.
        var sale = f[4].Split(' ', StringSplitOptions.RemoveEmptyEntries);
        // The match is case-sensitive and has no error branch: "free", like any word other than
        // "coins" and "video", gives LockKind.None. A new way of selling needs its own arm here as
        // well as a LockKind member.
        var lockKind = sale[0] switch { "coins" => LockKind.Coins, "video" => LockKind.Video, _ => LockKind.None };
        // The second word is read only for coin items, so free and video items have price 0 and
        // need no number. A coin item without one throws. The invariant culture keeps the parsing
        // independent of the player's regional settings.
        int price = lockKind == LockKind.Coins ? int.Parse(sale[1], CultureInfo.InvariantCulture) : 0;
        // The motif must match a Motif member in spelling and case, or Enum.Parse throws; the
        // colourway stays plain text and is not checked here. The arguments are positional, with
        // neighbours of the same type, so swapping name and colourway would still compile.
        return new WardrobeItem(category, index, f[0], f[1], Enum.Parse<Motif>(f[2]), int.Parse(f[3], CultureInfo.InvariantCulture), lockKind, price);
    }
}
