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

    /// <summary>
    /// Shows the table's text for <paramref name="key"/> on <paramref name="label"/> and keeps it following the
    /// language; when the table has no such key, <paramref name="fallback"/> (or the key) shows as it is.
    /// Nothing changes when the label already shows that key with those values.
    /// </summary>
    public static void Follow(Label? label, string key, string? fallback = null, params object?[] args)
    {
        if (label == null) return;
        var observer = label.GameObject.GetComponent<UITextObserver>();
        if (!LanguageHandler.HasText(key))
        {
            if (observer != null) observer.Enabled = false;
            label.Text = LanguageHandler.Fill(fallback ?? key, args, key);
            return;
        }
        observer ??= label.GameObject.AddComponent<UITextObserver>();
        if (observer.Enabled && observer.key == key && SameValues(observer.Arguments, args)) return;
        observer.key = key;
        observer.Arguments = args.Length == 0 ? null : args;
        observer.Enabled = true;
        observer.Refresh();
    }

    private static bool SameValues(object?[]? shown, object?[] args) =>
        (shown ?? Array.Empty<object?>()).SequenceEqual(args);

    /// <summary>Fills the text's places with new values and shows it at once.</summary>
    public void SetArguments(params object?[] args)
    {
        Arguments = args;
        Refresh();
    }
}
