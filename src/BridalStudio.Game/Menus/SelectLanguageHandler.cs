using BridalStudio.Engine;
using BridalStudio.Game.Core;

namespace BridalStudio.Game.Menus;

/// <summary>
/// The language drop-down: its options are the text table's language names, it shows the current
/// language when it wakes, and choosing an option switches every open view at once and keeps the
/// choice for the next start.
/// </summary>
public sealed class SelectLanguageHandler : Component
{
    public Dropdown? dropDownListMultiLanguage;

    protected override void Awake()
    {
        var drop = dropDownListMultiLanguage;
        if (drop == null) return;
        if (drop.Options.Count == 0) drop.AddOptions(TextReader.Table.Languages.Select(l => l.Caption));
        drop.SetValueWithoutNotify(LanguageHandler.currentLanguageIndex);
        drop.OnValueChanged.AddListener(_ => SelectLanguage());
    }

    /// <summary>Keeps showing the current language when something else (the start-up decision) changes it.</summary>
    protected override void Update()
    {
        var drop = dropDownListMultiLanguage;
        int index = LanguageHandler.currentLanguageIndex;
        if (drop != null && drop.Value != index && !drop.IsOpen) drop.SetValueWithoutNotify(index);
    }

    /// <summary>Bound to the drop-down's change: selects the language named by the chosen option.</summary>
    public void SelectLanguage()
    {
        if (dropDownListMultiLanguage == null) return;
        string caption = dropDownListMultiLanguage.CaptionText;
        var handler = LanguageHandler.Instance;
        if (handler != null) handler.SetLanguageIndex(caption);
        else LanguageHandler.SetLanguage(caption);
        PlayerKeys.LanguageChoice.Set(LanguageHandler.currentLanguageIndex);
    }
}
