using BridalStudio.Engine;

namespace BridalStudio.Game.Menus;

/// <summary>
/// A view that follows the language: while enabled it is one of <see cref="LanguageHandler.observers"/>
/// and is handed the text for its <see cref="key"/> whenever the language changes.
/// </summary>
public abstract class Observer : Component
{
    /// <summary>The text-table key of this view.</summary>
    public string key = "";

    protected override void OnEnable()
    {
        LanguageHandler.Register(this);
        Refresh();
    }

    protected override void OnDisable() => LanguageHandler.Unregister(this);

    protected override void OnDestroy() => LanguageHandler.Unregister(this);

    /// <summary>Shows this view in the current language again (after its key changed).</summary>
    public void Refresh() => OnLanguageChanged(LanguageHandler.GetCurrentLanguageText(key));

    public abstract void OnLanguageChanged(string value);

    /// <summary>Shows a text on a label, right to left in Urdu so it also starts from the right.</summary>
    protected static void Show(Label? label, string value)
    {
        if (label == null) return;
        label.Text = value;
        label.Direction = LanguageHandler.IsRightToLeft ? TextDirection.RightToLeft : TextDirection.Auto;
    }
}
