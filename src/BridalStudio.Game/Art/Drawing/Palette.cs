/*
 * Holds the fixed colours that painters look up by name or number. Items carry a colourway name,
 * which Colourway turns into a full set of fabric, accent and metal colours through a dictionary
 * built once from the table; Skin does the same for tone numbers. Both answer out-of-range
 * requests with a usable colour instead of throwing. The static fields depend on their order in
 * the class, because the dictionary is filled from the table above it.
 */
using SkiaSharp;

namespace BridalStudio.Game.Art;

/// <summary>
/// The wardrobe's colours: the named colourways with their metals, and the skin and hair of the people drawn;
/// the interface's colours are <see cref="Engine.UiPalette"/>.
/// </summary>
public static class Palette
{
    /// <summary>
    /// The metals are uint constants because Colourway.Of uses this one as a default parameter
    /// value, which must be a compile-time constant; an SKColor could not serve there.
    /// </summary>
    public const uint GoldHex = 0xE2B13C;
    public const uint AntiqueGoldHex = 0xC0923A;
    public const uint SilverHex = 0xD8DDE6;
    public const uint RoseGoldHex = 0xE6A88E;

    /// <summary>
    /// Same value as GoldHex, so an accent given as 0xE2B13C compares equal to it; BouquetArt
    /// relies on that to choose its ribbon.
    /// </summary>
    public static readonly SKColor Gold = Ink.Hex(GoldHex);
    public static readonly SKColor GoldLight = Ink.Hex(0xFBE7A1);
    public static readonly SKColor GoldDeep = Ink.Hex(0x9A6B1E);
    /// <summary>
    /// The fourth number is alpha: 150 of 255 lets about 41% of the colour beneath show through.
    /// </summary>
    public static readonly SKColor Outline = new(70, 30, 40, 150);
    public static readonly SKColor HairBlack = Ink.Hex(0x2A1B1C);

    /// <summary>
    /// Of works out the shadow and highlight from the main colour: Ruby's (181, 18, 47) gives a
    /// deep (112, 11, 29) and a light (203, 89, 109). The metal is gold unless a third colour is
    /// given. "Icon" calls the constructor because its shadow and highlight are chosen directly.
    /// Names must be unique, and "Ivory" must stay because it is the fallback.
    /// </summary>
    private static readonly Art.Colourway[] s_colourways =
    {
        Art.Colourway.Of("Ruby", 0xB5122F, 0xF3C14B),
        Art.Colourway.Of("Magenta", 0xC2186B, 0xF7B733),
        Art.Colourway.Of("Emerald", 0x0C7A4E, 0xE9436F),
        Art.Colourway.Of("Saffron", 0xF08A12, 0xC2185B),
        Art.Colourway.Of("RoyalBlue", 0x1F3FA6, 0xF5C242),
        Art.Colourway.Of("Ivory", 0xF6EAD2, 0xC9184A),
        Art.Colourway.Of("Maroon", 0x7A1027, 0xE8B04B),
        Art.Colourway.Of("Blush", 0xF2A7B8, 0x8E1E4A, Palette.RoseGoldHex),
        Art.Colourway.Of("Peacock", 0x0F6E7A, 0x6A2C91),
        Art.Colourway.Of("Wine", 0x5E1A3A, 0xE0A43A),
        Art.Colourway.Of("Coral", 0xF0685A, 0x0F6E7A),
        Art.Colourway.Of("Mint", 0x9ED9C3, 0xD6336C, Palette.SilverHex),
        Art.Colourway.Of("Lilac", 0xB79CD9, 0x5B2A86, Palette.SilverHex),
        Art.Colourway.Of("Mustard", 0xD9A21B, 0x8B1E3F),
        Art.Colourway.Of("RaniPink", 0xE0287A, 0x16A085),
        Art.Colourway.Of("Sindoor", 0xD7261E, 0x1E7D3A),
        Art.Colourway.Of("Champagne", 0xE9D3AE, 0x8C5A2B, Palette.AntiqueGoldHex),
        Art.Colourway.Of("Navy", 0x1B2452, 0xD94F70, Palette.SilverHex),
        Art.Colourway.Of("BottleGreen", 0x14532D, 0xE0B64B),
        Art.Colourway.Of("Turquoise", 0x1FB5B0, 0xE8588E),
        Art.Colourway.Of("Lavender", 0xCDB8E8, 0xC2185B, Palette.SilverHex),
        Art.Colourway.Of("Peach", 0xF7BE98, 0x1F7A6E, Palette.RoseGoldHex),
        Art.Colourway.Of("Plum", 0x6D2E6B, 0xF0B84A),
        Art.Colourway.Of("Orange", 0xEF5B1F, 0xF7D046),
        Art.Colourway.Of("Scarlet", 0xA3001B, 0xFFD467),
        Art.Colourway.Of("Fuchsia", 0xD1218A, 0x2AA876),
        Art.Colourway.Of("Sky", 0x7FB8E6, 0xE2508C, Palette.SilverHex),
        Art.Colourway.Of("Black", 0x23191F, 0xE2B13C),
        Art.Colourway.Of("Pearl", 0xF4F0EA, 0xB7A27A, Palette.SilverHex),
        Art.Colourway.Of("Gold", 0xD9A93A, 0xA3132E),
        Art.Colourway.Of("Silver", 0xC9CED8, 0x3A4D8F, Palette.SilverHex),
        Art.Colourway.Of("Rose", 0xD9577A, 0xFFE3A3, Palette.RoseGoldHex),
        Art.Colourway.Of("Jasmine", 0xFFFDF5, 0x3F8F4A),
        Art.Colourway.Of("Marigold", 0xF7A21B, 0xE3520F),
        Art.Colourway.Of("Onyx", 0x151015, 0xE2B13C),
        Art.Colourway.Of("Kohl", 0x2B2230, 0x7A5C8F),
        Art.Colourway.Of("Jet", 0x1E1416, 0xF4F0EA),
        Art.Colourway.Of("Espresso", 0x3B2419, 0xD9577A),
        Art.Colourway.Of("Chestnut", 0x5E3422, 0xF4F0EA),
        Art.Colourway.Of("Auburn", 0x7A3322, 0xF0B84A),
        Art.Colourway.Of("Burgundy", 0x4E1624, 0xFFFDF5),
        Art.Colourway.Of("Caramel", 0x8A5A34, 0xC2185B),
        Art.Colourway.Of("Mocha", 0x4A3026, 0xFFFDF5),
        new Art.Colourway("Icon", Engine.UiPalette.Ivory, Ink.Hex(0xE9C9A8), Ink.Hex(0xFFFFFF), Engine.UiPalette.Pink, Ink.Hex(GoldHex)),
    };

    /// <summary>
    /// Must stay below the table, since static fields are set in textual order. A duplicate name
    /// would throw here and make the whole class unusable. Lookup is case-sensitive, so "ruby" is
    /// unknown.
    /// </summary>
    private static readonly Dictionary<string, Art.Colourway> s_byName = s_colourways.ToDictionary(c => c.Name, StringComparer.Ordinal);

    /// <summary>A colourway by name; an unknown name gives ivory rather than failing a drawing.</summary>
    public static Art.Colourway Colourway(string name) => s_byName.TryGetValue(name, out var c) ? c : s_byName["Ivory"];

    /// <summary>
    /// Tells a real "Ivory" from the fallback, which Colourway's result alone cannot.
    /// </summary>
    public static bool HasColourway(string name) => s_byName.ContainsKey(name);

    /// <summary>Skin tones, fairest first; tone n of the studio is element n - 1.</summary>
    public static readonly SKColor[] SkinTones =
    {
        Ink.Hex(0xF8DCC8),
        Ink.Hex(0xF0C7A6),
        Ink.Hex(0xE3B08A),
        Ink.Hex(0xD39B72),
        Ink.Hex(0xBF8358),
        Ink.Hex(0xA36A43),
        Ink.Hex(0x865234),
        Ink.Hex(0x653B25),
    };

    /// <summary>
    /// Clamps after shifting to zero-based: tone 1 gives element 0, tone 0 also gives element 0,
    /// and tone 9 gives the last, element 7.
    /// </summary>
    public static SKColor Skin(int tone) => SkinTones[Math.Clamp(tone - 1, 0, SkinTones.Length - 1)];

    /// <summary>Skin tones of the faces on the interface (the avatars, the rivals, the story pictures), light to deep.</summary>
    public static readonly SKColor[] FaceSkins =
    {
        new(255, 222, 196), new(244, 200, 164), new(226, 172, 130),
        new(198, 140, 100), new(160, 106, 72), new(120, 78, 52),
    };

    /// <summary>
    /// Only the array reference is read-only; a caller that writes to an element changes it for
    /// everyone.
    /// </summary>
    public static readonly SKColor[] FaceHair =
    {
        new(30, 20, 20), new(58, 34, 24), new(92, 54, 30), new(20, 16, 30), new(120, 60, 30), new(44, 28, 36),
    };
}
