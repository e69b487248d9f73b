namespace BridalStudio.Game.Art;

/// <summary>
/// One image layer of the character. <see cref="Name"/> is the studio's slot object
/// (<c>Dress</c>, <c>Mexi</c>, <c>eyeShade</c> ...); <see cref="Category"/> is the wardrobe
/// category whose items it shows (null for the background, the hands and the dress parts);
/// <see cref="Back"/> marks the layer that shows the behind-the-body piece of the category's items;
/// <see cref="DefaultSprite"/> is what it shows when the scene starts (null: hidden at start);
/// <see cref="SpriteArray"/> names the studio's sprite array that feeds it.
/// </summary>
/// <remarks>
/// A layer object covers the character box; a sprite is placed inside it at <c>Sprite.Offset</c>
/// with its own Width and Height, so every item fits the body wherever the box is drawn.
/// </remarks>
public sealed record CharacterLayer(string Name, WardrobeCategory? Category, bool Back, string? DefaultSprite, string? SpriteArray)
{
    public bool VisibleAtStart => DefaultSprite != null;
}
