namespace BridalStudio.Game.Art;

/// <summary>
/// One wearable item: its category, its number within the category (from 1, the studio's
/// <c>num</c>), how it looks (colourway, motif and cut, the variant of the category's drawing)
/// and how it is sold.
/// </summary>
public sealed record WardrobeItem(
    WardrobeCategory Category,
    int Index,
    string Name,
    string Colourway,
    Motif Motif,
    int Cut,
    LockKind Lock,
    int Price)
{
    /// <summary>The lock key of the item (the name of its lock object), unique across the game.</summary>
    public string LockKey => $"Lock{WardrobePaths.Key(Category)}{Index}";

    /// <summary>The text-table key of the item's name as the player reads it; <see cref="Name"/> is its English text.</summary>
    public string NameKey => $"item.{WardrobePaths.Key(Category)}.{Index}";

    /// <summary>Registry path of the layer worn on the character.</summary>
    public string WornPath => WardrobePaths.Worn(Category, Index);

    /// <summary>Registry path of the square button picture.</summary>
    public string ThumbPath => WardrobePaths.Thumb(Category, Index);
}
