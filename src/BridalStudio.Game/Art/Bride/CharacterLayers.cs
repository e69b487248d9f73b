/*
 * Holds the character as a single ordered table of image layers, with lookups over it by name or
 * by wardrobe category. BrideLook fills its starting state from each entry's default sprite, uses
 * For to find the layer a worn item belongs to, and paints by walking the table, so an entry's
 * position is its depth. DressParts repeats names from the table, and wearing a dress-type item
 * clears the layers it lists. The names are keys shared with string literals in BrideLook and
 * ContactSheet, so a rename has to reach all of them.
 */
namespace BridalStudio.Game.Art;

/// <summary>The character's layers from back to front; the studio builder creates one image object per entry in this order.</summary>
public static class CharacterLayers
{
    /// <summary>
    /// Moving an entry changes what covers what: the hands follow the dresses so that they lie over
    /// the skirt, and the HandRight and HandLeft pieces come last so that they close over a
    /// bouquet. An entry with a null Category is out of reach of For, so OldHairBack, though marked
    /// Back, is set by name, and For(Hair, back: true) finds HairNewBack.
    /// </summary>
    public static readonly IReadOnlyList<CharacterLayer> BackToFront = new CharacterLayer[]
    {
        new("Bg", null, false, null, null),
        new("HairNewBack", WardrobeCategory.Hair, true, null, "HairsAssign"),
        new("OldHairBack", null, true, WardrobePaths.OldHairBack, null),
        new("Char", WardrobeCategory.SkinTone, false, WardrobePaths.Worn(WardrobeCategory.SkinTone, 1), "SkinToneAssign"),
        new("DefaultDress", null, false, WardrobePaths.DefaultDress, null),
        new("DefaultBlouse", null, false, WardrobePaths.DefaultBlouse, null),
        new("Dress", WardrobeCategory.Dress, false, null, "DressesAssign"),
        new("Mexi", WardrobeCategory.Sari, false, null, "MexiAssign"),
        new("ShortFroks", WardrobeCategory.ShortDress, false, null, "ShortFrokAssign"),
        new("LehngaDopata", null, false, null, null),
        new("SariDopata", null, false, null, null),
        new("Dpta8Part", null, false, null, null),
        new("Dpta9Part", null, false, null, null),
        new("DressPart5", null, false, null, null),
        new("DressPart7", null, false, null, null),
        new("DressPart10", null, false, null, null),
        new("DressPart13", null, false, null, null),
        new("Sari14part", null, false, null, null),
        new("Top", WardrobeCategory.Top, false, null, "TopAssign"),
        new("RightHand", null, false, WardrobePaths.RightHand(1), null),
        new("LeftHand", null, false, WardrobePaths.LeftHand(1), null),
        new("Gloves", WardrobeCategory.Gloves, false, null, "GlovesAssign"),
        new("Braclet", WardrobeCategory.Bracelet, false, null, "BracletAssign"),
        new("Maglsutr", WardrobeCategory.Mangalsutra, false, null, "MaglsutrRange"),
        new("Necklace", WardrobeCategory.Necklace, false, null, "NeclaceAssign"),
        new("Mala", WardrobeCategory.Mala, false, null, "Malas"),
        new("Blush", WardrobeCategory.Blush, false, null, "BlushAssign"),
        new("eyeShade", WardrobeCategory.EyeShade, false, WardrobePaths.DefaultEye, "EyeshadeAssign"),
        new("Lips", WardrobeCategory.Lipstick, false, WardrobePaths.DefaultLips, "LipsAssign"),
        new("Earings", WardrobeCategory.Earrings, false, null, "EaringAssign"),
        new("OldHair", null, false, WardrobePaths.OldHair, null),
        new("HairNew", WardrobeCategory.Hair, false, null, "HairsAssign"),
        new("Crown", WardrobeCategory.Crown, false, null, "CrownAssign"),
        new("Shoes", WardrobeCategory.Shoes, false, null, "ShoesAssign"),
        new("Bag", WardrobeCategory.Bag, false, null, "BagsAssign"),
        new("Bouquet", WardrobeCategory.Bouquet, false, null, "BouquetsAssign"),
        new("HandRightFront", null, false, WardrobePaths.RightHandFront(1), null),
        new("HandLeftFront", null, false, WardrobePaths.LeftHandFront(1), null),
        new("HandRightPart", null, false, WardrobePaths.RightHandPart(1), "HandRightParts"),
        new("HandLeftPart", null, false, WardrobePaths.LeftHandPart(1), "HandLeftParts"),
    };

    /// <summary>The dress parts that the dress animations switch on, each its own layer.</summary>
    public static readonly IReadOnlyList<string> DressParts = new[]
    {
        "LehngaDopata", "SariDopata", "Dpta8Part", "Dpta9Part", "DressPart5", "DressPart7", "DressPart10", "DressPart13", "Sari14part",
    };

    /// <summary>
    /// Matches the exact, case-sensitive name, so "eyeShade" finds its layer while "EyeShade" gives
    /// null. The first match wins, which is why names must stay unique in the table.
    /// </summary>
    public static CharacterLayer? Find(string name) => BackToFront.FirstOrDefault(l => l.Name == name);

    /// <summary>The layer that shows a category's items in front (or, with <paramref name="back"/>, behind the body).</summary>
    public static CharacterLayer? For(WardrobeCategory category, bool back = false) =>
        BackToFront.FirstOrDefault(l => l.Category == category && l.Back == back);
}
