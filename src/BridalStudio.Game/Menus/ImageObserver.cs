using BridalStudio.Engine;

namespace BridalStudio.Game.Menus;

/// <summary>A panel picture drawn per language (one that carries words): shows the current language's sprite.</summary>
public sealed class ImageObserver : Observer
{
    public Image? targetImg;

    /// <summary>One sprite per language index.</summary>
    public Sprite?[] sourceSprites = Array.Empty<Sprite?>();

    public override void OnLanguageChanged(string value) => ShowSprite(targetImg, sourceSprites);

    internal static void ShowSprite(Image? target, Sprite?[] sprites)
    {
        int index = LanguageHandler.currentLanguageIndex;
        if (target == null) return;
        if (index < 0 || index >= sprites.Length)
        {
            Log.Warning($"{target.GameObject.Path} has no picture for language {index}.");
            return;
        }
        target.Sprite = sprites[index];
    }
}
