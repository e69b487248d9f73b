namespace BridalStudio.Game.Art;

/// <summary>The item categories of the wardrobe, in the order of the studio's category grids.</summary>
public enum WardrobeCategory
{
    Dress,
    Sari,
    ShortDress,
    Top,
    Gloves,
    Mangalsutra,
    Mala,
    Hair,
    Necklace,
    Bracelet,
    Earrings,
    SkinTone,
    Blush,
    EyeShade,
    Lipstick,
    Crown,
    Shoes,
    Bag,
    Bouquet,
}
