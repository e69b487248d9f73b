using BridalStudio.Engine;

namespace BridalStudio.Game.Menus;

/// <summary>A world text placed among a panel's pictures that follows the language.</summary>
public sealed class UITextObserver3D : Observer
{
    public Label? textHolder;

    public override void OnLanguageChanged(string value) => Show(textHolder, value);
}
