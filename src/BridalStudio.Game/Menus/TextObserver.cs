using BridalStudio.Engine;

namespace BridalStudio.Game.Menus;

/// <summary>A text in the scene's world (not on a panel) that follows the language.</summary>
public sealed class TextObserver : Observer
{
    public Label? textHolder;

    public override void OnLanguageChanged(string value) => Show(textHolder, value);
}
