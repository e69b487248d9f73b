using BridalStudio.Engine;

namespace BridalStudio.Game.Menus;

/// <summary>A scene sprite drawn per language: shows the current language's sprite.</summary>
public sealed class SpriteeObserver : Observer
{
    public Image? targetImg;

    /// <summary>One sprite per language index.</summary>
    public Sprite?[] sourceSprites = Array.Empty<Sprite?>();

    public override void OnLanguageChanged(string value) => ImageObserver.ShowSprite(targetImg, sourceSprites);
}
