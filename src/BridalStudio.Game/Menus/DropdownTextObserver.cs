using BridalStudio.Engine;

namespace BridalStudio.Game.Menus;

/// <summary>
/// A drop-down list whose options are texts of the table: when the language changes its options are
/// written again in the new language and the chosen one stays chosen. <see cref="Observer.key"/> is
/// the prompt the caption shows before any choice.
/// </summary>
public sealed class DropdownTextObserver : Observer
{
    public Dropdown? list;

    /// <summary>The text-table keys of the options, in their order.</summary>
    public IReadOnlyList<string> optionKeys = Array.Empty<string>();

    /// <summary>The age input whose prompt follows the language too.</summary>
    public AgeSave? ageSave;

    public override void OnLanguageChanged(string value)
    {
        if (list == null) return;
        int chosen = list.Value;
        list.ClearOptions();
        list.AddOptions(optionKeys.Select(LanguageHandler.GetCurrentLanguageText));
        if (ageSave != null)
        {
            ageSave.Prompt = value;
            ageSave.ShowStored();
        }
        else list.SetValueWithoutNotify(chosen);
    }
}
