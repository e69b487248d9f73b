using BridalStudio.Engine;

namespace BridalStudio.Game.Menus;

/// <summary>
/// A panel's label that follows the language: the label on its own object, else <see cref="textHolder"/>.
/// A text with {0}-style places shows <see cref="Arguments"/> in them (numbers keep their digits).
/// </summary>
public sealed class UITextObserver : Observer
{
    public Label? textHolder;

    /// <summary>Values for the text's {0}-style places; null shows the text as it is.</summary>
    public object?[]? Arguments;

    public override void OnLanguageChanged(string value) =>
        Show(GameObject.GetComponent<Label>() ?? textHolder, LanguageHandler.Fill(value, Arguments, key));

    /// <summary>Fills the text's places with new values and shows it at once.</summary>
    public void SetArguments(params object?[] args)
    {
        Arguments = args;
        Refresh();
    }
}
