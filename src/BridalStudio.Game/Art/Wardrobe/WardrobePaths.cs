namespace BridalStudio.Game.Art;

/// <summary>
/// Sprite registry paths of the wardrobe: "wardrobe/&lt;category&gt;/&lt;n&gt;" for the worn layer,
/// ".../back" for the part of an item worn behind the body, ".../thumb" for the button picture,
/// "category/&lt;category&gt;" for the main grid icon and "wardrobe/part/&lt;name&gt;" for dress parts.
/// </summary>
public static class WardrobePaths
{
    private static readonly string[] s_keys =
    {
        "dress", "sari", "shortdress", "top", "gloves", "mangalsutra", "mala", "hair", "necklace", "bracelet",
        "earrings", "skin", "blush", "eyeshade", "lipstick", "crown", "shoes", "bag", "bouquet",
    };

    public static string Key(WardrobeCategory category) => s_keys[(int)category];

    public static string Worn(WardrobeCategory category, int n) => $"wardrobe/{Key(category)}/{n}";

    public static string Back(WardrobeCategory category, int n) => $"wardrobe/{Key(category)}/{n}/back";

    public static string Thumb(WardrobeCategory category, int n) => $"wardrobe/{Key(category)}/{n}/thumb";

    public static string Icon(WardrobeCategory category) => $"category/{Key(category)}";

    public static string Part(string partName) => $"wardrobe/part/{partName}";

    public const string DefaultEye = "wardrobe/default/eye";
    public const string DefaultLips = "wardrobe/default/lips";
    public const string DefaultDress = "wardrobe/default/dress";
    public const string DefaultBlouse = "wardrobe/default/blouse";
    public const string OldHair = "wardrobe/default/hair";
    public const string OldHairBack = "wardrobe/default/hair/back";

    /// <summary>The forearm and back of the hand of the bride's right arm (screen left) in tone n.</summary>
    public static string RightHand(int tone) => $"hands/ch{tone}";

    public static string LeftHand(int tone) => $"handleft/ch{tone}";

    /// <summary>The fingers that close over whatever the hands hold.</summary>
    public static string RightHandFront(int tone) => $"frontRight/{tone}";

    public static string LeftHandFront(int tone) => $"frontLeft/{tone}";

    /// <summary>The thumbs, the last piece in front of a held bouquet or bag strap.</summary>
    public static string RightHandPart(int tone) => $"handpart/right/{tone}";

    public static string LeftHandPart(int tone) => $"handpart/left/{tone}";

    /// <summary>Her closed eyes in tone n, shown for a blink.</summary>
    public static string Eyelids(int tone) => $"eyelids/{tone}";
}
